namespace Tale;

/// <summary>The settings' entry for one switchable player.</summary>
public class PlayerTemplate
{
    /// <summary>The player object to spawn.</summary>
    public Player? playerOb;
    /// <summary>The player's identifier.</summary>
    public int ID;
    /// <summary>The default player.</summary>
    public bool isDefault;

    /// <summary>Spawns the player into the scene and, when asked, makes it the active player.</summary>
    public Player? SpawnInScene(bool makeActivePlayer)
    {
        Player? spawned = Player.SpawnFromTemplate(playerOb, ID);
        if (makeActivePlayer && spawned is not null)
            VuvuVevaraz.player = spawned;
        return spawned;
    }

    /// <summary>An empty entry.</summary>
    public PlayerTemplate() { }

    /// <summary>
    /// A new entry for a list whose identifiers are <paramref name="idArray"/> (ascending): the lowest identifier not in
    /// use, and the default only when the list is empty.
    /// </summary>
    public PlayerTemplate(int[] idArray)
    {
        foreach (int existing in idArray)
            if (ID == existing)
                ID = existing + 1;
        isDefault = idArray.Length == 0;
    }
}
