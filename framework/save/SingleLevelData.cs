namespace Tale;

/// <summary>The stored state of one scene: its recording components, scene settings, lists and local variables.</summary>
public class SingleLevelData
{
    /// <summary>Records of the scene's recording components.</summary>
    public List<ScriptData> allScriptData = new();
    /// <summary>Transform records of the scene's transform-recording components.</summary>
    public List<TransformData> allTransformData = new();
    /// <summary>The scene's build index.</summary>
    public int sceneNumber;
    /// <summary>The scene's name.</summary>
    public string sceneName = "";
    /// <summary>Constant ID of the active navigation mesh; 0 for none.</summary>
    public int navMesh;
    /// <summary>Constant ID of the default start point.</summary>
    public int playerStart;
    /// <summary>Constant ID of the sorting map.</summary>
    public int sortingMap;
    /// <summary>Constant ID of the tint map.</summary>
    public int tintMap;
    /// <summary>Constant ID of the on-load cutscene.</summary>
    public int onLoadCutscene;
    /// <summary>Constant ID of the on-start cutscene.</summary>
    public int onStartCutscene;
    /// <summary>The running scene action lists.</summary>
    public string activeLists = "";
    /// <summary>The scene's local variables in the variable text.</summary>
    public string localVariablesData = "";

    /// <summary>Whether <paramref name="other"/> is of the same scene, by name or by number as the settings reference scenes.</summary>
    public bool DataMatchesScene(SingleLevelData other) =>
        VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name ? sceneName == other.sceneName : sceneNumber == other.sceneNumber;

    /// <summary>Removes every script and transform record of <paramref name="constantID"/>.</summary>
    public void RemoveDataForID(int constantID)
    {
        allScriptData?.RemoveAll(d => d.objectID == constantID);
        allTransformData?.RemoveAll(d => d is not null && d.objectID == constantID);
    }
}
