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

    /// <summary>Spawns the player into the scene (or takes the one already there) and, when asked, makes it the active player.</summary>
    public Player? SpawnInScene(bool makeActivePlayer)
    {
        Player? spawned = GetSceneInstance() ?? Player.SpawnFromTemplate(playerOb, ID);
        if (makeActivePlayer && spawned is not null)
            VuvuVevaraz.player = spawned;
        return spawned;
    }

    /// <summary>The player with this entry's ID in the loaded scenes, or nothing.</summary>
    public Player? GetSceneInstance()
    {
        foreach (Player candidate in Stage.EngineObject.FindAll<Player>())
            if (candidate.ID == ID)
                return candidate;
        return null;
    }

    /// <summary>Removes this entry's player from the scene, unless it is the active player.</summary>
    public void RemoveFromScene()
    {
        if (GetSceneInstance() is { } instance && instance != VuvuVevaraz.player)
            instance.RemoveFromScene();
    }

    /// <summary>Gives a new record the player's starting scene and start point; entries carry none yet, so the record stays as made.</summary>
    public void SetInitialPosition(PlayerData playerData) { }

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
