/*
 * Sets up four small scenes in the build list and records what happens when they open, for tests
 * of scene changes and player starts. The constructor registers the scenes and subscribes to the
 * scene events, whose handlers append short texts to Events and Opened. A test then sets Settings,
 * calls Start, acts through Changer and steps frames before reading the lists. FadeCountingCamera
 * stands in as the main camera and logs fades instead of performing them.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.SceneChanges;

/// <summary>A build list of small framework scenes, and the scene events in the order they were raised.</summary>
internal sealed class SceneFlow : IDisposable
{
    /// <summary>
    /// The numbers are build indexes and must follow the order of Names, because the constructor
    /// adds the scenes in that order.
    /// </summary>
    public const int Room = 0, Hall = 1, Cellar = 2, Loading = 3;
    public static readonly string[] Names = ["Room", "Hall", "Cellar", "Loading"];

    public readonly TaleWorld World = new();
    public readonly List<string> Events = new();
    public readonly List<string> Opened = new();
    /// <summary>
    /// Holds one callback for each scene name, so a second With for the same scene replaces the
    /// first.
    /// </summary>
    private readonly Dictionary<string, System.Action> _extras = new();

    public SceneFlow()
    {
        // Only registers a callback: the objects are made anew by Populate whenever the scene
        // opens.
        foreach (string name in Names)
            Scenes.Build.Add(name, _ => Populate(name));
        // These events are static and outlive this object, so each subscription needs its
        // counterpart in Dispose.
        Scenes.Loaded += OnLoaded;
        EventManager.OnBeforeChangeScene += OnBefore;
        EventManager.OnAwaitSceneActivation += OnAwait;
        EventManager.OnCompleteScenePreload += OnPreloaded;
        EventManager.OnInitialiseScene += OnInitialise;
        EventManager.OnStartScene += OnStart;
        EventManager.OnAfterChangeScene += OnAfter;
    }

    public SettingsManager Settings => World.Settings;
    /// <summary>
    /// Looked up on every use, so the answer is the current changer and not one remembered from
    /// before.
    /// </summary>
    public SceneChanger Changer => VuvuVevaraz.sceneChanger!;

    /// <summary>Adds objects to a scene each time it opens.</summary>
    public void With(string scene, System.Action extras) => _extras[scene] = extras;

    /// <summary>Opens a scene directly and lets its start-up finish.</summary>
    public void Start(int index)
    {
        Scenes.Load(index);
        Step(1);
        // The lists are emptied after the start-up frame, so a test sees only what follows its own
        // call.
        Events.Clear();
        Opened.Clear();
        World.Logs.Clear();
    }

    /// <summary>
    /// A frame lasts 0.02 s, so 50 frames make one second.
    /// </summary>
    public void Step(int frames) => World.App.Step(frames, 0.02f);

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    private void Populate(string name)
    {
        SceneObject engine = TaleWorld.AddGameEngine();
        // Left with previousScene at -1, so it matches no earlier scene and serves only as the
        // scene's default.
        PlayerStart fallback = AddStart("Default start", Vector3.Zero);
        fallback.cameraOnStart = new SceneObject("Game camera").AddComponent<_Camera>();
        SceneSettings sceneSettings = engine.GetComponent<SceneSettings>()!;
        sceneSettings.defaultPlayerStart = fallback;
        // These rooms have no navigation mesh, which only the engine's own navigation does without.
        sceneSettings.navigationMethod = Tale_NavigationMethod.EngineNavigation;
        // Tests cast the main camera to this type to read its fades.
        TaleWorld.AddMainCamera(typeof(FadeCountingCamera));
        new SceneObject("Player").AddComponent<Player>();
        // Runs last, so the extras can find and change the engine, camera and player already made.
        if (_extras.TryGetValue(name, out System.Action? extras))
            extras();
    }

    /// <summary>A list in the active scene, registered as running with the main scene's manager.</summary>
    public static ActionList AddRunningList(string name)
    {
        ActionList list = new SceneObject(name).AddComponent<Cutscene>();
        // Needs the list manager to exist, so a scene must have been started first.
        VuvuVevaraz.actionListManager!.AddToList(list, false, 0);
        return list;
    }

    public static PlayerStart AddStart(string name, Vector3 position, int previousScene = -1)
    {
        var start = new SceneObject(name).AddComponent<PlayerStart>();
        start.Transform.Position = position;
        start.previousScene = previousScene;
        return start;
    }

    /// <summary>
    /// The load mode is ignored, so a scene is recorded in whichever way it was loaded.
    /// </summary>
    private void OnLoaded(Scene scene, LoadSceneMode mode) => Opened.Add(scene.Name);
    private void OnBefore(string next) => Events.Add("Before " + next);
    private void OnAwait(string next) => Events.Add("Await " + next);
    private void OnPreloaded(string name) => Events.Add("Preloaded " + name);
    private void OnInitialise() => Events.Add("Initialise");
    private void OnStart() => Events.Add("Start");
    private void OnAfter(LoadingGame loadingGame) => Events.Add("After " + loadingGame);

    public void Dispose()
    {
        // The handlers are removed before the world is disposed, so nothing raised during its
        // teardown is recorded.
        Scenes.Loaded -= OnLoaded;
        EventManager.OnBeforeChangeScene -= OnBefore;
        EventManager.OnAwaitSceneActivation -= OnAwait;
        EventManager.OnCompleteScenePreload -= OnPreloaded;
        EventManager.OnInitialiseScene -= OnInitialise;
        EventManager.OnStartScene -= OnStart;
        EventManager.OnAfterChangeScene -= OnAfter;
        World.Dispose();
    }
}

/// <summary>A main camera that counts its fade-outs and writes down every fade it is asked for.</summary>
internal sealed class FadeCountingCamera : MainCamera
{
    public int FadeOuts;
    public readonly List<string> Fades = new();

    /// <summary>
    /// The base method is not called, so the request is written down but no fade takes place.
    /// </summary>
    public override void FadeIn(float duration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour pauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? curve = null) =>
        Fades.Add(Describe("in", duration, forceCompleteTransition, pauseBehaviour, curve));

    public override void FadeOut(float duration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour pauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? curve = null)
    {
        FadeOuts++;
        Fades.Add(Describe("out", duration, forceCompleteTransition, pauseBehaviour, curve));
    }

    /// <summary>
    /// Formatted with the invariant culture so the text is the same on every machine, for example
    /// "out 0 True Cancel no curve".
    /// </summary>
    private static string Describe(string kind, float duration, bool force, CameraFadePauseBehaviour pause, AnimationCurve? curve) =>
        FormattableString.Invariant($"{kind} {duration} {force} {pause} {(curve is null ? "no curve" : "curve")}");
}
