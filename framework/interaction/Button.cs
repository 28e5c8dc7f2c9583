namespace Tale;

/// <summary>One interaction of a hotspot.</summary>
public class Button
{
    /// <summary>The list run when the hotspot's lists live in the scene.</summary>
    public Interaction? interaction;
    /// <summary>The list run when the hotspot's lists are assets.</summary>
    public ActionListAsset? assetFile;
    /// <summary>The interaction is switched off.</summary>
    public bool isDisabled;
    /// <summary>The cursor icon of the interaction.</summary>
    public int iconID = -1;
    /// <summary>For an item button, the item's identifier.</summary>
    public int invID;
    /// <summary>For an item button, how the item is to be held.</summary>
    public SelectItemMode selectItemMode = SelectItemMode.Use;
}
