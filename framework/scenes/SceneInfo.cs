using Stage;

namespace Tale;

/// <summary>
/// The record of one build scene, and where a scene is opened, opened beside the others, opened in the background
/// and closed. Scenes open only through the build list: a record of a name that is no build entry opens nothing.
/// </summary>
public class SceneInfo
{
    /// <summary>The scene's build index; -1 for a record made from a name alone.</summary>
    public int buildIndex;
    /// <summary>The scene's name.</summary>
    public string filename;

    /// <summary>A record of a scene; whether it was added to the build is not kept.</summary>
    public SceneInfo(int buildIndex, string filename, bool addedToBuildSettings = true)
    {
        this.buildIndex = buildIndex;
        this.filename = filename ?? "";
    }

    /// <summary>The scene's build index.</summary>
    public int BuildIndex => buildIndex;

    /// <summary>The scene's name.</summary>
    public string Filename => filename;

    // A record made from a name alone can only be opened by its name.
    private bool OpensByName => buildIndex < 0 || VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;

    /// <summary>Whether this is the active scene.</summary>
    public bool IsCurrentActive()
    {
        Scene active = SceneChanger.CurrentScene;
        return VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name
            ? filename == active.Name
            : buildIndex == active.BuildIndex;
    }

    /// <summary>Opens the scene in place of the open ones; false when nothing opened.</summary>
    public bool Open(bool forceReload) => Open(forceReload, LoadSceneMode.Single);

    /// <summary>Opens the scene in the given mode; false when nothing opened.</summary>
    public bool Open(bool forceReload, LoadSceneMode loadSceneMode)
    {
        if (VuvuVevaraz.settingsManager is not { reloadSceneWhenLoading: true } && !forceReload && IsCurrentActive())
            return false;
        Scene? opened = OpensByName ? Scenes.Load(filename, loadSceneMode) : Scenes.Load(buildIndex, loadSceneMode);
        if (opened is not null)
            return true;
        Log.Warning("Error when opening scene " + buildIndex + ": the scene is not in the build list.");
        return false;
    }

    /// <summary>Opens the scene beside the open ones.</summary>
    public void Add() => Open(false, LoadSceneMode.Additive);

    /// <summary>Starts opening the scene in the background in place of the open ones; nothing when it cannot start.</summary>
    public SceneLoadOperation? OpenAsync() => OpensByName ? Scenes.LoadAsync(filename) : Scenes.LoadAsync(buildIndex);

    /// <summary>Closes the scene when it is open; the active scene only with <paramref name="evenIfCurrent"/>.</summary>
    public void Close(bool evenIfCurrent)
    {
        if (!evenIfCurrent && IsCurrentActive())
            return;
        Scene? open = OpensByName ? Scenes.GetLoadedByName(filename) : Scenes.GetLoadedByBuildIndex(buildIndex);
        if (open is not null)
            Scenes.UnloadAsync(open);
    }

    /// <inheritdoc />
    public override string ToString() => filename + " (" + buildIndex + ")";
}
