using System.Collections;
using System.Globalization;
using Stage;

namespace Tale;

public partial class SceneChanger
{
    /// <summary>The open sub-scenes.</summary>
    public List<SubScene> SubScenes => subScenes;

    /// <summary>Fills <see cref="buildScenes"/> from the build list; an empty build gives one record of index 0 and no name.</summary>
    public virtual void PopulateBuildSceneData()
    {
        buildScenes.Clear();
        BuildList build = Scenes.Build;
        for (int i = 0; i < build.Count; i++)
        {
            string? name = build.NameAt(i);
            if (!string.IsNullOrEmpty(name))
                buildScenes.Add(new SceneInfo(i, name));
        }
        if (build.Count == 0)
            buildScenes.Add(new SceneInfo(0, ""));
    }

    /// <summary>The build scene with that index, or nothing with a warning.</summary>
    public SceneInfo? GetSceneInfo(int sceneIndex)
    {
        foreach (SceneInfo info in buildScenes)
            if (info.buildIndex == sceneIndex)
                return info;
        TaleDebug.LogWarning("The scene with build index " + sceneIndex + " was not found in the Build settings.");
        return null;
    }

    /// <summary>A record of the name alone (build index -1); it opens only when the name is a build entry.</summary>
    public SceneInfo GetSceneInfo(string sceneName, bool requireInBuildSettings = true) => new(-1, sceneName ?? "");

    /// <summary>The build index of a scene name (after token conversion); 0 with a warning when no build scene has it.</summary>
    public int NameToIndex(string sceneName)
    {
        string name = TaleGame.ConvertTokens(sceneName ?? "");
        foreach (SceneInfo info in buildScenes)
            if (info.filename == name)
                return info.buildIndex;
        if (Settings is not { loadScenesFromAssetCatalog: true, referenceScenesInSave: ChooseSceneBy.Name })
            TaleDebug.LogWarning("The scene named '" + name + "' was not found in the Build settings.");
        return 0;
    }

    /// <summary>The name of the build scene at an index, or an empty text.</summary>
    public string IndexToName(int sceneIndex) => GetSceneInfo(sceneIndex)?.filename ?? "";

    /// <summary>Opens the build scene at an index beside the main one; false when it is open already or unknown.</summary>
    public bool AddSubScene(int subSceneIndex)
    {
        if (subSceneIndex == CurrentSceneIndex || GetSubScene(subSceneIndex) is not null)
            return false;
        if (GetSceneInfo(subSceneIndex) is not { } record)
            return false;
        return record.Open(false, LoadSceneMode.Additive);
    }

    /// <summary>Opens the build scene named <paramref name="subSceneName"/> beside the main one; false when it is open already or unknown.</summary>
    public bool AddSubScene(string subSceneName)
    {
        if (string.IsNullOrEmpty(subSceneName) || subSceneName == CurrentSceneName || GetSubScene(subSceneName) is not null)
            return false;
        if (!IsBuildScene(subSceneName))
            return false;
        return GetSceneInfo(subSceneName).Open(false, LoadSceneMode.Additive);
    }

    /// <summary>Closes an open scene by build index; the only open scene cannot be removed.</summary>
    public bool RemoveScene(int sceneIndex)
    {
        if (sceneIndex == CurrentSceneIndex)
        {
            if (!CanRemoveActive(sceneIndex.ToString(CultureInfo.InvariantCulture)))
                return false;
            VuvuVevaraz.actionListManager?.KillAllFromScene(sceneIndex);
            VuvuVevaraz.levelStorage?.StoreCurrentLevelData();
            StartRoutine(CloseScene(sceneIndex, null));
            return true;
        }
        if (GetSubScene(sceneIndex) is not { } subScene)
            return false;
        VuvuVevaraz.actionListManager?.KillAllFromScene(sceneIndex);
        VuvuVevaraz.levelStorage?.StoreSubSceneData(subScene);
        StartRoutine(CloseScene(subScene.sceneIndex, null));
        subScenes.Remove(subScene);
        return true;
    }

    /// <summary>Closes an open scene by name; the only open scene cannot be removed.</summary>
    public bool RemoveScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
            return false;
        if (sceneName == CurrentSceneName)
        {
            if (!CanRemoveActive(sceneName))
                return false;
            VuvuVevaraz.actionListManager?.KillAllFromScene(sceneName);
            VuvuVevaraz.levelStorage?.StoreCurrentLevelData();
            StartRoutine(CloseScene(-1, sceneName));
            return true;
        }
        if (GetSubScene(sceneName) is not { } subScene)
            return false;
        VuvuVevaraz.actionListManager?.KillAllFromScene(sceneName);
        VuvuVevaraz.levelStorage?.StoreSubSceneData(subScene);
        StartRoutine(CloseScene(-1, subScene.sceneName));
        subScenes.Remove(subScene);
        return true;
    }

    // Refused before anything of the scene is touched, so the lists of the only open scene keep running.
    private bool CanRemoveActive(string scene)
    {
        if (SubScenesAreOpen())
            return true;
        TaleDebug.LogWarning("Cannot remove scene " + scene + ", as it is the only one open!");
        return false;
    }

    private IEnumerator CloseScene(int sceneIndex, string? sceneName)
    {
        yield return Wait.EndOfFrame;
        SceneInfo? record = sceneName is null ? GetSceneInfo(sceneIndex) : GetSceneInfo(sceneName);
        record?.Close(true);
    }

    /// <summary>Adds an open sub-scene once per scene, restores its level data and raises <c>OnAddSubScene</c>.</summary>
    public void RegisterSubScene(SubScene? subScene)
    {
        if (subScene is null || subScenes.Contains(subScene))
            return;
        bool byName = ByName;
        foreach (SubScene open in subScenes)
            if (byName ? open.sceneName == subScene.sceneName : open.sceneIndex == subScene.sceneIndex)
                return;
        subScenes.Add(subScene);
        VuvuVevaraz.saveSystem?.SaveNonPlayerData(false);
        VuvuVevaraz.levelStorage?.ReturnSubSceneData(subScene);
        VuvuVevaraz.eventManager?.Call_OnAddSubScene(subScene);
    }

    /// <summary>Removes a sub-scene from the open ones.</summary>
    public void UnregisterSubScene(SubScene? subScene)
    {
        if (subScene is not null)
            subScenes.Remove(subScene);
    }

    /// <summary>The open sub-scene with that build index, or nothing.</summary>
    public SubScene? GetSubScene(int sceneIndex)
    {
        foreach (SubScene subScene in subScenes)
            if (subScene.Exists() && subScene.sceneIndex == sceneIndex)
                return subScene;
        return null;
    }

    /// <summary>The open sub-scene with that name, or nothing.</summary>
    public SubScene? GetSubScene(string sceneName)
    {
        foreach (SubScene subScene in subScenes)
            if (subScene.Exists() && subScene.sceneName == sceneName)
                return subScene;
        return null;
    }

    /// <summary>Whether any sub-scene is open.</summary>
    public bool SubScenesAreOpen() => subScenes.Count > 0;

    /// <summary>Writes the open sub-scenes into a player's record.</summary>
    public PlayerData SavePlayerData(PlayerData playerData)
    {
        var indices = new List<string>(subScenes.Count);
        var names = new List<string>(subScenes.Count);
        foreach (SubScene subScene in subScenes)
        {
            indices.Add(subScene.sceneIndex.ToString(CultureInfo.InvariantCulture));
            names.Add(subScene.sceneName);
        }
        playerData.openSubScenes = string.Join("|", indices);
        playerData.openSubSceneNames = string.Join("|", names);
        return playerData;
    }

    /// <summary>Closes the open sub-scenes and, when asked, opens those of a player's record (build scenes only).</summary>
    public void LoadPlayerData(PlayerData playerData, bool loadSubScenes)
    {
        foreach (SubScene subScene in subScenes.ToArray())
            if (subScene.Exists())
                (ByName ? GetSceneInfo(subScene.sceneName) : GetSceneInfo(subScene.sceneIndex))?.Close(false);
        subScenes.Clear();
        if (!loadSubScenes)
            return;

        if (ByName)
        {
            foreach (string item in Items(playerData.openSubSceneNames))
                AddSubScene(item);
            return;
        }
        foreach (string item in Items(playerData.openSubScenes))
            if (int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                AddSubScene(index);
    }

    // Each "|" item's last ":" part; empty parts are skipped.
    private static IEnumerable<string> Items(string? text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (string item in text.Split('|'))
        {
            string last = item[(item.LastIndexOf(':') + 1)..];
            if (last.Length > 0)
                yield return last;
        }
    }

    /// <summary>The scene lines of the status window: shown only while sub-scenes are open.</summary>
    public List<string> GetStatusLines()
    {
        var lines = new List<string>(2);
        if (!SubScenesAreOpen())
            return lines;
        lines.Add("Active scene: " + EngineVersionHandler.GetCurrentSceneName());
        var names = new List<string>(subScenes.Count);
        foreach (SubScene subScene in subScenes)
            if (subScene.Exists())
                names.Add(subScene.SceneObject.Scene.Name);
        lines.Add("Sub-scenes: " + string.Join(", ", names));
        return lines;
    }

    /// <summary>Draws the scene lines of the status window; they are made anew only when the scenes they name change.</summary>
    public virtual void DrawStatus()
    {
        if (!SubScenesAreOpen())
            return;
        if (StatusNamesChanged())
        {
            _statusLines.Clear();
            _statusLines.AddRange(GetStatusLines());
        }
        foreach (string line in _statusLines)
            GuiLayout.Label(line);
    }

    private readonly List<string> _statusLines = new(2);
    private readonly List<string> _statusNames = new();

    // The scene names the lines show, the current scene's first; true (and remembered) when any differs from the last frame's.
    private bool StatusNamesChanged()
    {
        int count = 0;
        bool changed = NoteStatusName(EngineVersionHandler.GetCurrentSceneName(), ref count);
        foreach (SubScene subScene in subScenes)
            if (subScene.Exists())
                changed |= NoteStatusName(subScene.SceneObject.Scene.Name, ref count);
        if (count < _statusNames.Count)
        {
            _statusNames.RemoveRange(count, _statusNames.Count - count);
            changed = true;
        }
        return changed;
    }

    private bool NoteStatusName(string name, ref int count)
    {
        bool same = count < _statusNames.Count && _statusNames[count] == name;
        if (count == _statusNames.Count)
            _statusNames.Add(name);
        else
            _statusNames[count] = name;
        count++;
        return !same;
    }

    /// <summary>The active scene changed: loading ends, an activated sub-scene becomes the main one, and a still-open old scene becomes a sub-scene.</summary>
    public void OnActiveSceneChanged(Scene oldScene, Scene newScene)
    {
        loadingProgress = 0f;
        isLoading = false;
        if (EngineVersionHandler.GetSceneInstance<SubScene>(newScene) is { } promoted)
            promoted.MakeMain();

        if (!oldScene.IsLoaded || (oldScene.Name.Length == 0 && oldScene.BuildIndex < 0))
            return;
        if (EngineVersionHandler.GetSceneInstance<MultiSceneChecker>(oldScene) is not { } checker)
            return;
        if ((ByName ? GetSceneInfo(oldScene.Name) : GetSceneInfo(oldScene.BuildIndex)) is null)
            return;
        SubScene.Create(checker);
    }
}
