using Stage;

namespace Tale;

/// <summary>
/// The stored state of the scenes the player has left; lives on the persistent engine object. One record per scene,
/// filled from its recording components, scene settings, running lists and local variables, and applied again when
/// the scene is entered or a save is loaded. It also records the components on the players and on the objects that
/// survive scene changes.
/// </summary>
public class LevelStorage : Behaviour
{
    private const string TemplatesFolder = "SaveableData/Templates";

    /// <summary>One record per stored scene, in the order the scenes were first stored.</summary>
    public List<SingleLevelData> allLevelData = new();

    private static bool ByName => VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;

    /// <summary>Forgets every record.</summary>
    public virtual void OnInitPersistentEngine() => ClearAllLevelData();

    /// <summary>Forgets every record.</summary>
    public virtual void ClearAllLevelData() => allLevelData = new List<SingleLevelData>();

    /// <summary>Stores the main scene.</summary>
    public virtual void StoreCurrentLevelData() => SaveSceneData(null);

    /// <summary>Stores one open sub-scene.</summary>
    public virtual void StoreSubSceneData(SubScene subScene) => SaveSceneData(subScene);

    /// <summary>Stores the main scene and then every open sub-scene, in the order they opened.</summary>
    public virtual void StoreAllOpenLevelData()
    {
        StoreCurrentLevelData();
        if (VuvuVevaraz.sceneChanger is { } changer)
            foreach (SubScene subScene in changer.subScenes)
                if (subScene.Exists())
                    StoreSubSceneData(subScene);
    }

    /// <summary>Applies the main scene's record, when there is one.</summary>
    public virtual void ReturnCurrentLevelData()
    {
        if (GetLevelData() is not { } levelData)
            return;
        LoadSceneData(levelData, null);
        AssetLoader.UnloadAssets();
    }

    /// <summary>Applies a sub-scene's record, when there is one.</summary>
    public virtual void ReturnSubSceneData(SubScene subScene)
    {
        if (!subScene.Exists() || (ByName ? GetLevelData(subScene.sceneName) : GetLevelData(subScene.sceneIndex)) is not { } levelData)
            return;
        LoadSceneData(levelData, subScene);
        AssetLoader.UnloadAssets();
    }

    /// <summary>The open main scene's record, or nothing.</summary>
    public SingleLevelData? GetLevelData() => ByName ? GetLevelData(SceneChanger.CurrentSceneName) : GetLevelData(SceneChanger.CurrentSceneIndex);

    /// <summary>The record of the scene with that name, or nothing.</summary>
    public SingleLevelData? GetLevelData(string sceneName) => Levels.Find(l => l.sceneName == sceneName);

    /// <summary>The record of the scene with that number, or nothing.</summary>
    public SingleLevelData? GetLevelData(int sceneNumber) => Levels.Find(l => l.sceneNumber == sceneNumber);

    private List<SingleLevelData> Levels
    {
        get
        {
            allLevelData ??= new List<SingleLevelData>();
            allLevelData.RemoveAll(static l => l is null);
            return allLevelData;
        }
    }

    /// <summary>Forgets the open main scene's record.</summary>
    public virtual void ClearCurrentLevelData()
    {
        if (GetLevelData() is { } levelData)
            Levels.Remove(levelData);
    }

    /// <summary>Forgets the record of the scene with that number.</summary>
    public void ClearLevelData(int sceneNumber) => Levels.RemoveAll(l => l.sceneNumber == sceneNumber);

    /// <summary>Forgets the record of the scene with that name.</summary>
    public void ClearLevelData(string sceneName) => Levels.RemoveAll(l => l.sceneName == sceneName);

    /// <summary>Removes every script and transform record of a constant ID from the open scene's record.</summary>
    public void RemoveDataFromCurrentLevelData(int constantID) => GetLevelData()?.RemoveDataForID(constantID);

    private void SaveSceneData(SubScene? subScene)
    {
        Scene scene = subScene.Exists() ? subScene.SceneObject.Scene : SceneChanger.CurrentScene;
        SceneSettings? settings = subScene.Exists() ? subScene.sceneSettings : VuvuVevaraz.sceneSettings;
        LocalVariables? locals = subScene.Exists() ? subScene.localVariables : VuvuVevaraz.localVariables;

        var levelData = new SingleLevelData
        {
            sceneNumber = subScene.Exists() ? subScene.sceneIndex : SceneChanger.CurrentSceneIndex,
            sceneName = subScene.Exists() ? subScene.sceneName : SceneChanger.CurrentSceneName,
            activeLists = VuvuVevaraz.actionListManager?.GetSaveData(subScene) ?? "",
        };
        // One search of the objects serves both kinds: places are stored whether their objects are active or not, the
        // other records only of active objects, all in the order the objects are found.
        var remembers = new List<Remember>();
        foreach (ConstantID identifier in EngineObject.FindAll<ConstantID>(true))
        {
            if (identifier.SceneObject.Scene != scene)
                continue;
            if (identifier is RememberTransform transform && HasID(transform))
                levelData.allTransformData.Add(transform.SaveTransformData());
            else if (identifier is Remember remember && remember.SceneObject.ActiveInHierarchy)
                remembers.Add(remember);
        }
        foreach (Remember remember in remembers)
            if (remember.Enabled && HasID(remember))
                levelData.allScriptData.Add(new ScriptData(remember.constantID, remember.SaveData()));
        if (settings.Exists())
        {
            levelData.navMesh = IDOf(settings.navMesh);
            levelData.playerStart = IDOf(settings.defaultPlayerStart);
            levelData.sortingMap = IDOf(settings.sortingMap);
            levelData.tintMap = IDOf(settings.tintMap);
            levelData.onLoadCutscene = IDOf(settings.cutsceneOnLoad);
            levelData.onStartCutscene = IDOf(settings.cutsceneOnStart);
        }
        if (locals.Exists())
            levelData.localVariablesData = SaveSystem.CreateVariablesData(locals.localVars, false, VariableLocation.Local);

        List<SingleLevelData> levels = Levels;
        int index = levels.FindIndex(l => l.DataMatchesScene(levelData));
        if (index >= 0)
            levels[index] = levelData;
        else
            levels.Add(levelData);
    }

    private static int IDOf(Component? component) => component.Exists() ? Serializer.GetConstantID(component.SceneObject, false) : 0;

    // A recording component without an identifier cannot be stored.
    private static bool HasID(ConstantID component)
    {
        if (component.constantID != 0)
            return true;
        TaleDebug.LogWarning("SceneObject " + component.Name + " was not saved because its ConstantID has not been set!", component);
        return false;
    }

    private void LoadSceneData(SingleLevelData levelData, SubScene? subScene)
    {
        Scene scene = subScene.Exists() ? subScene.SceneObject.Scene : SceneChanger.CurrentScene;
        SceneSettings? settings = subScene.Exists() ? subScene.sceneSettings : VuvuVevaraz.sceneSettings;
        LocalVariables? locals = subScene.Exists() ? subScene.localVariables : VuvuVevaraz.localVariables;

        VuvuVevaraz.actionListManager?.LoadData(levelData.activeLists, subScene);
        if (settings.Exists())
            ApplySceneSettings(levelData, settings, scene);
        UnloadTransformData(levelData.allTransformData ?? new List<TransformData>(), scene);
        if (levelData.allScriptData is { } scripts)
        {
            // Every component with the record's identifier takes it, in the order they are found.
            var remembers = new Dictionary<int, List<Remember>>();
            foreach (Remember remember in EngineObject.FindAll<Remember>())
            {
                if (remember.SceneObject.Scene != scene || !remember.Enabled)
                    continue;
                if (!remembers.TryGetValue(remember.constantID, out List<Remember>? sharing))
                    remembers[remember.constantID] = sharing = new List<Remember>(1);
                sharing.Add(remember);
            }
            foreach (ScriptData script in scripts)
                if (!string.IsNullOrEmpty(script.data) && remembers.TryGetValue(script.objectID, out List<Remember>? targets))
                    foreach (Remember remember in targets)
                        remember.LoadData(script.data);
        }
        if (locals.Exists())
            SaveSystem.UnloadVariablesData(levelData.localVariablesData, true, locals.localVars, false);
    }

    private static void ApplySceneSettings(SingleLevelData levelData, SceneSettings settings, Scene scene)
    {
        if (Find<ActionList>(levelData.onLoadCutscene, scene) is { } onLoad)
            settings.cutsceneOnLoad = onLoad;
        if (Find<ActionList>(levelData.onStartCutscene, scene) is { } onStart)
            settings.cutsceneOnStart = onStart;
        if (Find<PlayerStart>(levelData.playerStart, scene) is { } start)
            settings.defaultPlayerStart = start;
        if (Find<SortingMap>(levelData.sortingMap, scene) is { } sortingMap)
            (VuvuVevaraz.sceneSettings ?? settings).SetSortingMap(sortingMap);
        if (Find<TintMap>(levelData.tintMap, scene) is { } tintMap)
            settings.SetTintMap(tintMap);
        if (settings.navigationMethod != Tale_NavigationMethod.EngineNavigation && Find<NavigationMesh>(levelData.navMesh, scene) is { } navMesh)
        {
            if (settings.navMesh.Exists())
                settings.navMesh.TurnOff();
            navMesh.TurnOn();
            settings.navMesh = navMesh;
            navMesh.TurnOff();
            navMesh.TurnOn();
        }
    }

    private static T? Find<T>(int constantID, Scene scene) where T : class =>
        constantID == 0 ? null : ConstantID.GetComponent<T>(constantID, scene);

    private static void UnloadTransformData(List<TransformData> records, Scene scene)
    {
        List<RememberTransform> transforms = EngineObject.FindAll<RememberTransform>(true).FindAll(t => t.SceneObject.Scene == scene);
        // The last record of each identifier, and the first component that has it.
        var lastRecords = new Dictionary<int, TransformData>();
        foreach (TransformData record in records)
            if (record is not null)
                lastRecords[record.objectID] = record;
        var firstTransforms = new Dictionary<int, RememberTransform>();
        foreach (RememberTransform transform in transforms)
        {
            firstTransforms.TryAdd(transform.constantID, transform);
            if (!transform.saveScenePresence)
                continue;
            if (!lastRecords.TryGetValue(transform.constantID, out TransformData? last) || last.savePrevented)
                VuvuVevaraz.sceneChanger?.ScheduleForDeletion(transform.SceneObject);
        }

        List<SceneObject>? templates = null;
        foreach (TransformData record in records)
        {
            if (record is null)
                continue;
            RememberTransform? found = firstTransforms.GetValueOrDefault(record.objectID);
            if (found is null && record.bringBack && !record.savePrevented)
                found = BringBack(record, templates ??= LoadTemplates());
            found?.LoadTransformData(record);
        }
        if (templates is not null)
            AssetLoader.UnloadAssets();
        VuvuVevaraz.stateHandler?.IgnoreNavMeshCollisions();
    }

    private static List<SceneObject> LoadTemplates()
    {
        List<SceneObject> templates = Resources.LoadAll<SceneObject>(TemplatesFolder);
        return templates.Count > 0 ? templates : Resources.LoadAll<SceneObject>("");
    }

    private static RememberTransform? BringBack(TransformData record, List<SceneObject> templates)
    {
        int templateID = record.linkedTemplateID != 0 ? record.linkedTemplateID : record.objectID;
        foreach (SceneObject template in templates)
        {
            if (template.GetComponent<RememberTransform>() is not { } remembered || remembered.constantID != templateID)
                continue;
            SceneObject copy = EngineObject.Instantiate(template);
            copy.Name = template.Name;
            if (record.linkedTemplateID != 0)
                foreach (ConstantID identifier in copy.GetComponents<ConstantID>())
                    identifier.constantID = record.objectID;
            return copy.GetComponent<RememberTransform>();
        }
        TaleDebug.LogWarning("Could not find Resources template with ID " + InvariantText.ToText(templateID) + " - is it placed in a Resources folder?");
        return null;
    }

    /// <summary>Stores the records of the recording components on a player object into its record.</summary>
    public PlayerData SavePlayerData(Player player, PlayerData playerData)
    {
        playerData.playerScriptData = SaveScripts(player.SceneObject.GetComponentsInChildren<Remember>());
        return playerData;
    }

    /// <summary>Gives each recording component on a player object its stored text.</summary>
    public void LoadPlayerData(Player player, PlayerData playerData)
    {
        LoadScripts(player.SceneObject.GetComponentsInChildren<Remember>(), playerData.playerScriptData);
        AssetLoader.UnloadAssets();
    }

    /// <summary>Stores the records of the recording components on objects that survive scene changes (not on players).</summary>
    public MainData SavePersistentData(MainData mainData)
    {
        mainData.persistentScriptData = SaveScripts(PersistentRemembers());
        return mainData;
    }

    /// <summary>Gives each recording component on a surviving object its stored text.</summary>
    public void LoadPersistentData(MainData mainData)
    {
        LoadScripts(PersistentRemembers(), mainData.persistentScriptData);
        AssetLoader.UnloadAssets();
    }

    private static IEnumerable<Remember> PersistentRemembers() =>
        (IEnumerable<Remember>?)ConstantIDManagerOf()?.GetPersistentButNotPlayerComponents<Remember>() ?? Array.Empty<Remember>();

    private static ConstantIDManager? ConstantIDManagerOf() => VuvuVevaraz.stateHandler?.ConstantIDManager;

    private static List<ScriptData> SaveScripts(IEnumerable<Remember> remembers)
    {
        var scripts = new List<ScriptData>();
        foreach (Remember remember in remembers)
        {
            if (!HasID(remember))
                continue;
            if (!remember.retainInTemplate)
            {
                TaleDebug.LogWarning("Could not save SceneObject " + remember.Name + " because 'Retain in template?' is not checked!", remember);
                continue;
            }
            scripts.Add(new ScriptData(remember.constantID, remember.SaveData()));
        }
        return scripts;
    }

    private static void LoadScripts(IEnumerable<Remember> remembers, List<ScriptData>? scripts)
    {
        if (scripts is null)
            return;
        var list = new List<Remember>(remembers);
        foreach (ScriptData script in scripts)
            if (!string.IsNullOrEmpty(script.data))
                foreach (Remember remember in list)
                    if (remember.constantID == script.objectID)
                        remember.LoadData(script.data);
    }
}
