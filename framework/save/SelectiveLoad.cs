namespace Tale;

/// <summary>What a load restores; everything by default.</summary>
public class SelectiveLoad
{
    /// <summary>Restore the variables.</summary>
    public bool loadVariables = true;
    /// <summary>Restore the inventory, documents and objectives.</summary>
    public bool loadInventory = true;
    /// <summary>Restore the player.</summary>
    public bool loadPlayer = true;
    /// <summary>Change to the saved scene.</summary>
    public bool loadScene = true;
    /// <summary>Reopen the saved sub-scenes.</summary>
    public bool loadSubScenes = true;
    /// <summary>Restore the recorded scene objects.</summary>
    public bool loadSceneObjects = true;
}
