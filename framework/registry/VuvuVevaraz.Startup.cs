/*
 * Brings a main scene up and decides who the active player is. Initialise empties the registry's
 * caches, records the scene's own engine object, finds or builds the persistent one, picks the
 * player and only then notifies the camera, input, variables and scene settings. Each stage reads
 * the static caches filled by the one before, so the order matters. Every assignment to player
 * goes through SetActivePlayer, which retires the old player, swaps inventory and camera data when
 * switching is allowed, and raises the event last.
 */
using Stage;

namespace Tale;

public partial class VuvuVevaraz
{
    private const string LoadingSceneBypass = "Bypassing regular Tale startup because the current scene is the 'Loading' scene.";

    /// <summary>Start-up of a main scene: records the engine objects, prepares the player and the per-scene components.</summary>
    public void Initialise()
    {
        // Tested before anything is cleared, so passing through the loading scene leaves the
        // registry's caches as they were.
        if (settingsManager is { } settings && settings.IsInLoadingScene())
        {
            TaleDebug.Log(LoadingSceneBypass);
            return;
        }
        ClearVariables();
        // ClearVariables has just searched for any loaded SceneSettings, which could sit in
        // another scene; passing this object explicitly pins the registry to the scene being
        // started.
        SetGameEngine(SceneObject);
        SetPersistentEngine();
        CheckRequiredManagerPackage(sceneSettings?.requiredManagerPackage);
        PreparePlayer();
        if (mainCamera is { } camera)
            camera.OnInitGameEngine();
        else
            TaleDebug.LogWarning("No MainCamera found - please organise the scene at the top of the Scene Manager to create one.");
        playerInput?.OnInitGameEngine();
        localVariables?.OnInitGameEngine();
        sceneSettings?.OnInitGameEngine();
    }

    /// <summary>Finds the persistent engine object, or builds it from its template or from scratch and initialises it.</summary>
    public static void SetPersistentEngine()
    {
        // Initialise has emptied this cache, so an engine object that survived from an earlier
        // scene is found again through its StateHandler.
        if (!s_persistentEngine.Exists())
            s_persistentEngine = EngineObject.FindFirst<StateHandler>()?.SceneObject;
        if (s_persistentEngine.Exists())
        {
            // A surviving engine keeps its running state: it only registers identifiers here and
            // is not initialised again.
            stateHandler?.RegisterInitialConstantIDs();
            return;
        }

        SettingsManager? settings = settingsManager;
        SceneObject? engine = null;
        if (settings is null || settings.spawnPersistentEngineTemplate)
        {
            engine = CopyPersistentEngineTemplate();
            if (engine is null)
                TaleDebug.LogWarning("Could not locate Resources/PersistentEngine template - generating from scratch.");
        }
        if (engine is null)
        {
            engine = new SceneObject(Resource.persistentEngine);
            // s_persistentEngine is still unset at this point, so writing each cache directly is
            // what lets the accessors return components already added while later ones are being
            // created.
            s_options = engine.AddComponent<Options>();
            s_runtimeInventory = engine.AddComponent<RuntimeInventory>();
            s_runtimeVariables = engine.AddComponent<RuntimeVariables>();
            s_stateHandler = engine.AddComponent<StateHandler>();
            s_sceneChanger = engine.AddComponent<SceneChanger>();
            s_saveSystem = engine.AddComponent<SaveSystem>();
            s_levelStorage = engine.AddComponent<LevelStorage>();
            s_playerMenus = engine.AddComponent<PlayerMenus>();
            s_runtimeLanguages = engine.AddComponent<RuntimeLanguages>();
            s_actionListAssetManager = engine.AddComponent<ActionListAssetManager>();
            s_runtimeDocuments = engine.AddComponent<RuntimeDocuments>();
            s_runtimeObjectives = engine.AddComponent<RuntimeObjectives>();
        }
        // Must come before the next line: for a copied template no component cache is filled, and
        // stateHandler is looked up through this object.
        s_persistentEngine = engine;
        stateHandler?.Initialise(true);
    }

    /// <summary>
    /// Returns null both when there is no template and when copying throws, so the caller falls
    /// back to building the object from scratch and start-up continues.
    /// </summary>
    private static SceneObject? CopyPersistentEngineTemplate()
    {
        try
        {
            SceneObject? template = Resource.Load<SceneObject>(Resource.persistentEngine);
            if (template is null)
                return null;
            SceneObject copy = EngineObject.Instantiate(template);
            copy.Name = Resource.persistentEngine;
            return copy;
        }
        catch (Exception e)
        {
            TaleDebug.LogWarning("The PersistentEngine template could not be copied: " + e.Message);
            return null;
        }
    }

    /// <summary>Chooses the active player at start-up.</summary>
    public static void PreparePlayer()
    {
        // Spawning comes first so that the list taken below includes the spawned players.
        saveSystem?.SpawnAllPlayers();
        List<Player> players = EngineObject.FindAll<Player>();
        SettingsManager? settings = settingsManager;

        // Without switching, the order of preference is a scene player with ID -1, then one with
        // ID 0, then the default player spawned as 0.
        if (settings is null || settings.playerSwitching == PlayerSwitching.DoNotAllow)
        {
            foreach (Player candidate in players)
                if (candidate.ID == -1)
                {
                    // The ID has to be final before the assignment, because SetActivePlayer copies
                    // it into the save system's CurrentPlayerID.
                    candidate.ID = LocalPlayerID();
                    player = candidate;
                    return;
                }
            foreach (Player candidate in players)
                if (candidate.ID == 0)
                {
                    player = candidate;
                    return;
                }
            if (settings?.GetDefaultPlayer(true) is { } defaultPlayer)
                player = Player.SpawnFromTemplate(defaultPlayer, 0);
        }
        else
        {
            foreach (Player candidate in players)
                if (candidate.ID < 0)
                    TaleDebug.LogWarning("Local Player " + candidate.Name + " found in scene " + candidate.SceneObject.Scene.Name
                        + ". This is not allowed when Player Switching is enabled - in this mode, Players can only be spawned in.", candidate);
            // Nothing is assigned to player here; the code below reads whichever player is active
            // once the spawn has returned.
            settings.GetPlayerTemplate(saveSystem?.CurrentPlayerID ?? 0)?.SpawnInScene(true);
        }

        Player? active = player;
        if (active is null)
        {
            if (settings is not null && settings.movementMethod != MovementMethod.None)
                TaleDebug.LogWarning("No Player found - this can be assigned in the Settings Manager.");
        }
        else
        {
            active.EndPath();
            active.Halt(false);
        }
        saveSystem?.SpawnFollowingPlayers();
    }

    /// <summary>
    /// The identifier of a scene's own player: -2 minus the scene key. The key is the build index, or a stable hash
    /// of the scene name folded so that the identifier stays at -2 or below without overflowing.
    /// </summary>
    private static int LocalPlayerID()
    {
        // With names, the key lies between 0 and 2147483645, so the lowest result is -2147483647,
        // still within int. A hash of -1 becomes 4294967295, folds to 3 and gives -5. With
        // indices, scene 3 also gives -5, and a negative index counts as 0 and gives -2. Starting
        // at -2 keeps clear of -1, which PreparePlayer looks for, and of IDs from 0 up.
        int key;
        if (settingsManager?.referenceScenesInSave == ChooseSceneBy.Name)
            key = (int)(unchecked((uint)StableHash.Of(SceneChanger.CurrentScene.Name)) % (uint)(int.MaxValue - 1));
        else
            key = Math.Max(0, SceneChanger.CurrentSceneIndex);
        return -2 - key;
    }


    /// <summary>The player the user controls; setting it makes that player active.</summary>
    public static Player? player
    {
        get => s_player.Exists() ? s_player : null;
        set => SetActivePlayer(value);
    }

    /// <summary>
    /// Null clears the active player without raising the event or changing the saved ID, whereas a
    /// destroyed player is ignored and the current one stays.
    /// </summary>
    private static void SetActivePlayer(Player? value)
    {
        Player? current = player;
        if (current == value || (value is not null && !value.Exists()))
            return;
        if (current is not null)
        {
            // A player kept across loads can sit outside the current scene; moving its root brings
            // the whole hierarchy back into it.
            SceneObject root = current.Transform.Root.SceneObject;
            if (root.Scene != SceneChanger.CurrentScene)
                Scenes.MoveObjectToScene(root, SceneChanger.CurrentScene);
        }
        // Stored before the steps below, so code they call already sees the new player through the
        // property.
        s_player = value;
        if (value is null)
            return;

        SettingsManager? settings = settingsManager;
        if (value.IsLocalPlayer)
        {
            // A local player excludes all others and, unlike the branch below, is not kept across
            // scene loads.
            foreach (Player other in EngineObject.FindAll<Player>())
                if (other != value)
                    other.RemoveFromScene();
            if (settings?.GetDefaultPlayer(false) is { } defaultPlayer)
                TaleDebug.Log("Local player " + value.Name + " found - this will override the default, " + defaultPlayer.Name
                    + ", for the duration of scene " + SceneChanger.CurrentScene.Name, value);
        }
        else
        {
            // The record is fetched by the new player's own ID, so this works although
            // CurrentPlayerID still names the previous one.
            if (settings is not null && settings.playerSwitching == PlayerSwitching.Allow)
                TakeOverPlayerRecord(value, settings);
            EngineObject.KeepAcrossLoads(value);
        }

        stateHandler?.IgnoreNavMeshCollisions();
        stateHandler?.UpdateAllMaxVolumes();
        if (stateHandler is { } handler)
            foreach (_Camera camera in handler.Cameras)
                camera.ResetTarget();
        if (saveSystem is { } save)
            save.CurrentPlayerID = value.ID;
        // Raised last, so listeners find the inventory, camera targets and saved ID already
        // switched.
        eventManager?.Call_OnSetPlayer(value);
    }

    /// <summary>
    /// Replaces the previous player's belongings with those in the new player's save record;
    /// without a record nothing is touched.
    /// </summary>
    private static void TakeOverPlayerRecord(Player value, SettingsManager settings)
    {
        PlayerData? playerData = saveSystem?.GetPlayerData(value.ID);
        if (playerData is null)
        {
            TaleDebug.LogWarning("No save record found for player " + value.Name + " - its inventory and camera are left as they are.", value);
            return;
        }
        // With a shared inventory, items, documents and objectives all stay, and only the camera
        // data below is loaded.
        if (!settings.shareInventory && runtimeInventory is { } inventory)
        {
            // The old player's state is emptied before the record is assigned, so nothing carries
            // over from one player to the next.
            inventory.SetNull();
            inventory.RemoveRecipes();
            runtimeObjectives?.ClearUniqueToPlayer();
            inventory.localItems.Clear();
            runtimeDocuments?.ClearCollection();
            inventory.AssignPlayerInventory(InvCollection.LoadData(playerData.inventoryData));
            runtimeDocuments?.AssignPlayerDocuments(playerData);
            runtimeObjectives?.AssignPlayerObjectives(playerData);
            // A scroll offset made for the old item list need not fit the new one.
            if (playerMenus is { } menus)
                foreach (Menu menu in menus.GetMenus(false))
                    foreach (MenuElement element in menu.elements)
                        if (element is MenuInventoryBox box)
                            box.ResetOffset();
        }
        mainCamera?.LoadData(playerData, false);
    }
}
