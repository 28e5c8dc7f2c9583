namespace Stage;

/// <summary>
/// Scene management of the running app. Scenes open only from the build list, by index or by name;
/// anything else opens nothing and is logged.
/// </summary>
public static class Scenes
{
    /// <summary>The name of the scene that holds objects kept across loads.</summary>
    public const string PersistentSceneName = "PersistentScene";

    private static SceneSet Set => StageApp.Current.Scenes;

    /// <summary>The build list.</summary>
    public static BuildList Build => Set.Build;

    /// <summary>The active scene, where new objects go.</summary>
    public static Scene Active => Set.Active;

    /// <summary>The scene of objects kept across loads.</summary>
    public static Scene Persistent => Set.Persistent;

    /// <summary>The number of open scenes, not counting the persistent scene.</summary>
    public static int LoadedCount => Set.Loaded.Count;

    /// <summary>The open scene at <paramref name="index"/>, in the order they opened.</summary>
    public static Scene GetLoaded(int index) => Set.Loaded[index];

    /// <summary>The first open scene named <paramref name="name"/>, or null.</summary>
    public static Scene? GetLoadedByName(string name)
    {
        foreach (Scene s in Set.Loaded)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>The first open scene with build index <paramref name="buildIndex"/>, or null.</summary>
    public static Scene? GetLoadedByBuildIndex(int buildIndex)
    {
        foreach (Scene s in Set.Loaded)
            if (s.BuildIndex == buildIndex)
                return s;
        return null;
    }

    /// <summary>Raised after a scene has opened and its objects have been created and activated.</summary>
    public static event Action<Scene, LoadSceneMode>? Loaded
    {
        add => Set.SceneLoaded += value;
        remove => Set.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene has closed.</summary>
    public static event Action<Scene>? Unloaded
    {
        add => Set.SceneUnloaded += value;
        remove => Set.SceneUnloaded -= value;
    }

    /// <summary>Raised when the active scene changes, with the previous and the new one.</summary>
    public static event Action<Scene, Scene>? ActiveChanged
    {
        add => Set.ActiveSceneChanged += value;
        remove => Set.ActiveSceneChanged -= value;
    }

    /// <summary>Makes an open scene active; false when it is not open.</summary>
    public static bool SetActive(Scene scene) => Set.SetActive(scene);

    /// <summary>Opens the scene at a build index now; null (and a log line) when there is none.</summary>
    public static Scene? Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = Set.ResolveIndex(buildIndex, "Load");
        return index < 0 ? null : Set.Load(index, mode);
    }

    /// <summary>Opens the scene of the build list named <paramref name="name"/> now; null (and a log line) when there is none.</summary>
    public static Scene? Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = Set.ResolveName(name, "Load");
        return index < 0 ? null : Set.Load(index, mode);
    }

    /// <summary>Starts opening the scene at a build index over the next frames; null (and a log line) when there is none.</summary>
    public static SceneLoadOperation? LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = Set.ResolveIndex(buildIndex, "LoadAsync");
        return index < 0 ? null : Set.LoadAsync(index, mode);
    }

    /// <summary>Starts opening the scene named <paramref name="name"/> over the next frames; null (and a log line) when it is not in the build list.</summary>
    public static SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = Set.ResolveName(name, "LoadAsync");
        return index < 0 ? null : Set.LoadAsync(index, mode);
    }

    /// <summary>Closes an open scene now; the only open scene cannot be closed. Another open scene becomes active if it was.</summary>
    public static bool Unload(Scene scene) => Set.Unload(scene);

    /// <summary>Closes an open scene in the next frame; null (and a log line) when it cannot be closed.</summary>
    public static SceneLoadOperation? UnloadAsync(Scene scene) => Set.UnloadAsync(scene);

    /// <summary>Moves a root object and its hierarchy to another open scene.</summary>
    public static void MoveObjectToScene(SceneObject obj, Scene scene) => Set.MoveObjectToScene(obj, scene);
}
