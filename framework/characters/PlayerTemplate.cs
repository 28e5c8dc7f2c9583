using Stage;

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
    /// <summary>Build index of the scene the player starts in.</summary>
    public int startingSceneIndex;
    /// <summary>Whether the starting scene is given by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>Name of the scene the player starts in.</summary>
    public string startingSceneName = "";
    /// <summary>The player starts at the scene's default start point.</summary>
    public bool useSceneDefaultPlayerStart = true;
    /// <summary>Constant identifier of the start point otherwise.</summary>
    public int startingPlayerStartID;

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

    /// <summary>The player in the open scenes with this entry's identifier; else, when asked, one spawned from the template.</summary>
    public Player? GetSceneInstance(bool spawnIfNotPresent = false)
    {
        foreach (Player player in EngineObject.FindAll<Player>())
            if (player.id == ID)
                return player;
        return spawnIfNotPresent && playerOb.Exists() ? Player.SpawnFromTemplate(playerOb, ID) : null;
    }

    /// <summary>Gets or spawns the instance, optionally makes it the active player, then loads its record.</summary>
    public Player? SpawnInScene(bool makeActivePlayer)
    {
        if (!playerOb.Exists())
            return null;
        Player? instance = GetSceneInstance(true);
        if (instance is null)
            return null;
        if (makeActivePlayer)
            VuvuVevaraz.player = instance;
        LoadRecord(instance);
        return instance;
    }

    /// <summary>Gets or spawns the instance, moves it into <paramref name="scene"/>, then loads its record.</summary>
    public Player? SpawnInScene(Scene scene)
    {
        if (!playerOb.Exists())
            return null;
        Player? instance = GetSceneInstance(true);
        if (instance is null)
            return null;
        Scenes.MoveObjectToScene(instance.Transform.Root.SceneObject, scene);
        LoadRecord(instance);
        return instance;
    }

    private void LoadRecord(Player instance)
    {
        if (VuvuVevaraz.saveSystem?.GetPlayerData(ID) is { } record)
            instance.LoadData(record);
    }

    /// <summary>Writes the entry's starting scene and start point into <paramref name="playerData"/>.</summary>
    public void SetInitialPosition(PlayerData playerData)
    {
        if (VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name)
            playerData.currentSceneName = StartingSceneName;
        else
            playerData.currentScene = StartingSceneIndex;
        playerData.tempTeleportPlayerStartMethod = useSceneDefaultPlayerStart ? TeleportPlayerStartMethod.SceneDefault : TeleportPlayerStartMethod.EnteredHere;
        playerData.tempPlayerStart = useSceneDefaultPlayerStart ? 0 : startingPlayerStartID;
    }

    /// <summary>The starting scene's name: empty for the default entry.</summary>
    public string StartingSceneName
    {
        get
        {
            if (isDefault)
                return "";
            if (chooseSceneBy == ChooseSceneBy.Name)
                return startingSceneName;
            return VuvuVevaraz.sceneChanger?.IndexToName(startingSceneIndex) ?? "";
        }
        set
        {
            startingSceneName = value;
            chooseSceneBy = ChooseSceneBy.Name;
        }
    }

    /// <summary>The starting scene's build index: -1 for the default entry.</summary>
    public int StartingSceneIndex
    {
        get
        {
            if (isDefault)
                return -1;
            if (chooseSceneBy == ChooseSceneBy.Number)
                return startingSceneIndex;
            return VuvuVevaraz.sceneChanger?.NameToIndex(startingSceneName) ?? -1;
        }
        set
        {
            startingSceneIndex = value;
            chooseSceneBy = ChooseSceneBy.Number;
        }
    }

    /// <summary>Removes the instance from the scene, when there is one.</summary>
    public void RemoveFromScene() => GetSceneInstance(false)?.RemoveFromScene();
}
