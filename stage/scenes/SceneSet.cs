/*
 * Opens and closes scenes at once through Load and Unload, or over several frames through
 * operations that Advance moves on and ends by calling those same two methods. A single load
 * closes the listed scenes first; the new scene is then listed, built with the lifecycle held, run
 * through its lifecycle and announced. The persistent and template scenes stay outside the list,
 * so no load closes them and they cannot become active. Event handlers run in the middle of these
 * steps, so the loops that can raise events go over copies.
 */
namespace Stage;

/// <summary>The open scenes of one app, the build list, and the loads in progress.</summary>
internal sealed class SceneSet
{
    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly StageApp _app;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _persistent;
    /// <summary>
    /// Set only while a populate callback runs; it then overrides the active scene as the place for
    /// new objects.
    /// </summary>
    private Scene? _building;
    private Scene? _templates;

    /// <summary>
    /// One empty scene is open from the start, so Active has a value before the first load.
    /// </summary>
    public SceneSet(StageApp app)
    {
        _app = app;
        Active = new Scene("Untitled", -1);
        _loaded.Add(Active);
    }

    public BuildList Build { get; } = new();

    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    public Scene Persistent => _persistent ??= new Scene(Scenes.PersistentSceneName, -1);

    public Scene SceneForNewObjects => _building ?? Active;

    /// <summary>The hidden scene of templates (objects loaded as resources, copied when instantiated).</summary>
    public Scene Templates => _templates ??= new Scene("Templates", -1) { HoldsTemplates = true };

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>
    /// Leaves the template scene out, and does not create the persistent scene just to return it.
    /// </summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (Scene s in _loaded.ToArray())
            yield return s;
        if (_persistent is not null)
            yield return _persistent;
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
            return false;
        if (scene == Active)
            return true;
        Scene previous = Active;
        Active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public int ResolveIndex(int buildIndex, string caller)
    {
        if (buildIndex >= 0 && buildIndex < Build.Count)
            return buildIndex;
        Log.Error($"{caller}: no scene has build index {buildIndex}.");
        return -1;
    }

    public int ResolveName(string? name, string caller)
    {
        int index = name is null ? -1 : Build.IndexOf(name);
        if (index < 0)
            Log.Error($"{caller}: the scene '{name}' is not in the build list.");
        return index;
    }

    public Scene Load(int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            CancelPendingSingleLoads();
        // Looked up before closing, so an index out of range throws while the open scenes are
        // still there.
        BuildEntry entry = Build[buildIndex];
        if (mode == LoadSceneMode.Single)
            foreach (Scene s in _loaded.ToArray())
                Close(s);

        var scene = new Scene(entry.Name, buildIndex);
        // Must come before SetActive, which refuses a scene that is not in the list.
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single)
            SetActive(scene);

        BuildInto(scene, entry.Populate);
        // Also reached when populate threw: BuildInto logs the exception, and the scene stays open
        // with what was made so far.
        _app.World.RunLifecycle(scene.GetRootObjects());
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Runs <paramref name="populate"/> with new objects going into <paramref name="scene"/> and the lifecycle held.</summary>
    public void BuildInto(Scene scene, Action<Scene> populate)
    {
        // Builds can nest: if populating A loads B, new objects go to B until it is built, then to
        // A again.
        Scene? outer = _building;
        _building = scene;
        _app.World.Suspend();
        try
        {
            populate(scene);
        }
        catch (Exception e)
        {
            Log.Error($"The scene '{scene.Name}' failed to build: {e.Message}");
            Log.Exception(e);
        }
        finally
        {
            _app.World.Resume();
            _building = outer;
        }
    }

    public SceneLoadOperation LoadAsync(int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            CancelPendingSingleLoads();
        var op = new SceneLoadOperation(Build[buildIndex].Name, buildIndex, mode, isUnload: false);
        _pending.Add(op);
        return op;
    }

    public bool Unload(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            Log.Error($"The scene '{scene.Name}' is not open.");
            return false;
        }
        if (_loaded.Count == 1)
        {
            Log.Error($"The scene '{scene.Name}' is the only open scene and cannot be closed.");
            return false;
        }
        Close(scene);
        // Close leaves Active alone, so it can still point at the closed scene here; the scene
        // open the longest then takes over.
        if (Active == scene)
            SetActive(_loaded[0]);
        return true;
    }

    public SceneLoadOperation? UnloadAsync(Scene scene)
    {
        if (!_loaded.Contains(scene) || _loaded.Count == 1)
        {
            // Neither case can close the scene; the call is made for the error it logs.
            Unload(scene);
            return null;
        }
        var op = new SceneLoadOperation(scene.Name, scene.BuildIndex, LoadSceneMode.Additive, isUnload: true) { Scene = scene };
        _pending.Add(op);
        return op;
    }

    /// <summary>Advances the loads in progress by one frame.</summary>
    public void Advance()
    {
        if (_pending.Count == 0)
            return;
        foreach (SceneLoadOperation op in _pending.ToArray())
        {
            if (op.IsDone)
                continue;
            if (op.IsUnload)
            {
                // The scene may have closed since the request, for example through a single load;
                // the operation then just finishes.
                if (op.Scene is { IsLoaded: true } scene)
                    Unload(scene);
                op.Progress = 1f;
                op.Finish();
                continue;
            }
            op._framesLoading++;
            // With 3 load frames, progress goes 0.3, 0.6, 0.9 and is capped there; the scene opens
            // on the fourth call at the earliest, or on the first later one that finds activation
            // allowed.
            op.Progress = Math.Min(0.9f, 0.9f * op._framesLoading / AsyncLoadFrames);
            if (op._framesLoading > AsyncLoadFrames && op.AllowActivation)
            {
                // Taken off the list first, because a single Load cancels the pending single loads
                // and would otherwise cancel the very operation it is serving.
                _pending.Remove(op);
                op.Scene = Load(op.BuildIndex, op.Mode);
                op.Progress = 1f;
                op.Finish();
            }
        }
        _pending.RemoveAll(static op => op.IsDone);
    }

    public void MoveObjectToScene(SceneObject obj, Scene scene)
    {
        if (obj.Transform.Parent is not null)
        {
            Log.Error($"Only a root object can move to another scene; '{obj.Name}' has a parent.", obj);
            return;
        }
        if (obj.Scene == scene)
            return;
        // Both root lists and the transform's own scene must change together, or the object would
        // be listed in one scene and report another.
        obj.Scene.RemoveRoot(obj);
        scene.AddRoot(obj);
        obj.Transform.SetScene(scene);
    }

    public void MoveToPersistent(SceneObject root) => MoveObjectToScene(root, Persistent);

    private void CancelPendingSingleLoads()
    {
        foreach (SceneLoadOperation op in _pending.ToArray())
            if (!op.IsUnload && op.Mode == LoadSceneMode.Single)
                op.Cancel();
        _pending.RemoveAll(static op => op.IsDone);
    }

    /// <summary>
    /// Marks the scene unloaded and unlists it before raising the event, so handlers already see it
    /// as closed. Callers must see to Active themselves.
    /// </summary>
    private void Close(Scene scene)
    {
        foreach (SceneObject root in scene.GetRootObjects())
            root.DestroyNow();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }
}
