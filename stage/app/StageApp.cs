using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// One running game: its objects, scenes, clocks, routines and subsystems. Headless by default; the desktop
/// program plugs its backends in and drives <see cref="Step(float)"/> with real time.
/// There is one current app per process: creating an app makes it current and shuts the previous one down.
/// </summary>
public sealed class StageApp : IDisposable
{
    /// <summary>The most physics steps one frame runs, so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private static StageApp? s_current;

    private readonly List<EngineSystem> _systems = new();
    private EngineSystem[] _systemOrder = [];
    private float _physicsAccumulator;
    private bool _disposed;
    private readonly Action<Component> _drawGui;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Creates a headless app and makes it current.</summary>
    public StageApp()
    {
        s_current?.Dispose();
        s_current = this;
        Time = new TimeState();
        World = new World(this);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneSet(this);
        _drawGui = c =>
        {
            BeforeComponentDrawsGui?.Invoke(c);
            Component.s_callOnDrawGui(c);
        };
    }

    /// <summary>Called before each component's <c>OnDrawGui</c>, so that per-component drawing state starts fresh.</summary>
    internal Action<Component>? BeforeComponentDrawsGui { get; set; }

    /// <summary>The current app; a headless one is made if there is none.</summary>
    public static StageApp Current => s_current ?? new StageApp();

    /// <summary>The current app, or null when there is none; unlike <see cref="Current"/> it never makes one, so any thread may ask.</summary>
    public static StageApp? Running => Volatile.Read(ref s_current);

    /// <summary>Whether the caller runs on the main thread: the one that made this app and drives its frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>
    /// Queues <paramref name="work"/> to run on the main thread at the start of the next frame, in the order posted.
    /// Any thread may post; this is how work done elsewhere hands its results back to the objects of the app.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _posted.Enqueue(work);
    }

    internal TimeState Time { get; }
    internal World World { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneSet Scenes { get; }

    /// <summary>The project's settings (window, layers, tags, input axes, physics).</summary>
    public ProjectSettings Project { get; set; } = new();

    /// <summary>
    /// Reads the game in <paramref name="folder"/>: project.json into <see cref="Project"/> (and its physics step into the
    /// fixed step), build.json into the build list, and each scene from scenes/&lt;Name&gt;.scene.json when it loads.
    /// Missing or malformed files are logged and the rest still loads.
    /// </summary>
    public void LoadProject(string folder) => ProjectLoader.Load(this, folder);

    /// <summary>How many immediate-mode drawing passes each frame has (the desktop may use more for input events).</summary>
    public int GuiPassCount { get; set; } = 1;

    /// <summary>The pass being drawn, from 0, during the drawing passes.</summary>
    public int CurrentGuiPass { get; private set; } = -1;

    /// <summary>True once something asked the app to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the app has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the app is paused by its host.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The subsystem of type <typeparamref name="T"/>, made on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (EngineSystem s in _systemOrder)
            if (s is T found)
                return found;
        var system = new T { App = this };
        _systems.Add(system);
        _systemOrder = _systems.OrderBy(static s => s.Order).ToArray();
        return system;
    }

    /// <summary>The subsystem of type <typeparamref name="T"/> if one has been made.</summary>
    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (EngineSystem s in _systemOrder)
            if (s is T found)
                return found;
        return null;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> real seconds each.</summary>
    public void Step(int frames, float delta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
            Step(delta);
    }

    /// <summary>
    /// Runs <paramref name="draw"/> as one drawing pass of its own, outside a frame, so that a benchmark can measure the
    /// immediate-mode drawing of a part without the rest of the frame.
    /// </summary>
    internal void DrawGuiPass(Action draw)
    {
        CurrentGuiPass = 0;
        foreach (EngineSystem s in _systemOrder) s.BeginGuiPass(0);
        draw();
        foreach (EngineSystem s in _systemOrder) s.EndGuiPass(0);
        CurrentGuiPass = -1;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds: clocks, work posted from other threads, input, pending
    /// first frames, physics steps, <c>OnFrame</c>, routines, animation, <c>OnLateFrame</c>, rendering, drawing passes,
    /// end-of-frame routines and deferred destruction.
    /// </summary>
    public void Step(float realDelta)
    {
        // Each point of the frame reads the systems afresh, so a system made during a frame joins at the next point.
        Time.Advance(realDelta);
        RunPosted();
        foreach (EngineSystem s in _systemOrder) s.BeginFrame();
        Scenes.Advance();
        World.RunPendingFirstFrames();

        RunPhysicsSteps();

        World.InvokeAll(World.Frame, Component.s_callOnFrame);
        Routines.ResumeFrame();
        foreach (EngineSystem s in _systemOrder) s.Animate();
        World.InvokeAll(World.LateFrame, Component.s_callOnLateFrame);
        foreach (EngineSystem s in _systemOrder) s.Render();

        for (int pass = 0; pass < GuiPassCount; pass++)
        {
            CurrentGuiPass = pass;
            foreach (EngineSystem s in _systemOrder) s.BeginGuiPass(pass);
            World.InvokeAll(World.DrawGui, _drawGui);
            foreach (EngineSystem s in _systemOrder) s.EndGuiPass(pass);
        }
        CurrentGuiPass = -1;

        Routines.ResumeEndOfFrame();
        foreach (EngineSystem s in _systemOrder) s.EndFrame();
        World.ProcessDestroyQueue();
    }

    // Only what was posted before the frame began runs now; work posted meanwhile waits for the next frame.
    private void RunPosted()
    {
        for (int pending = _posted.Count; pending > 0 && _posted.TryDequeue(out Action? work); pending--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void RunPhysicsSteps()
    {
        float step = Time.FixedDelta;
        _physicsAccumulator += Time.Delta;
        int steps = 0;
        while (_physicsAccumulator >= step && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= step;
            steps++;
            Time.FixedNow += step;
            Time.InPhysicsStep = true;
            try
            {
                World.InvokeAll(World.PhysicsStep, Component.s_callOnPhysicsStep);
                foreach (EngineSystem s in _systemOrder) s.PhysicsStep(step);
                foreach (EngineSystem s in _systemOrder) s.EndPhysicsStep();
                Routines.ResumePhysicsStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        if (steps == MaxPhysicsStepsPerFrame)
            _physicsAccumulator = Math.Min(_physicsAccumulator, step);
    }

    /// <summary>
    /// Drives frames with real time until quit is asked or <paramref name="keepRunning"/> says stop.
    /// <paramref name="nextDelta"/> gives the real seconds of each frame (it may wait for the display).
    /// </summary>
    public void Run(Func<bool> keepRunning, Func<float> nextDelta)
    {
        while (!QuitRequested && keepRunning())
            Step(nextDelta());
    }

    /// <summary>Asks the app to quit; <see cref="Run"/> returns after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells the app it gained or lost focus; components hear <c>OnAppFocus</c>.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        World.InvokeAll(World.AppFocus, hasFocus, Component.s_callOnAppFocus);
    }

    /// <summary>Tells the app it was paused or resumed by its host; components hear <c>OnAppPause</c>.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.InvokeAll(World.AppPause, paused, Component.s_callOnAppPause);
    }

    /// <summary>
    /// Shuts the app down: the objects of its scenes are destroyed as closing a scene destroys them (components hear
    /// <c>OnDeactivate</c> and <c>OnDestroyed</c>, so what they hooked into static events lets go), every subsystem
    /// hears <see cref="EngineSystem.Shutdown"/>, and whatever is left counts as destroyed, so that nothing held on to
    /// from this app passes the existence test later.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (s_current == this)
            World.DestroyAllObjects();
        foreach (EngineSystem s in _systemOrder)
        {
            try
            {
                s.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        World.MarkAllDestroyed();
        if (s_current == this)
            s_current = null;
    }
}
