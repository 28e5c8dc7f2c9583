/*
 * Checks how loading a scene fills the static registry VuvuVevaraz, and when start-up is refused
 * or cut short. Each test prepares a TaleWorld, loads a scene through LoadRoom or directly, steps
 * frames where the outcome needs them, then reads the registry and the logged messages. Settings,
 * references and event handlers must be in place before the load, because start-up reads them
 * while the scene comes up. xUnit creates a new instance for each test case, so each case has its
 * own world, which Dispose ends.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class StartUpTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The extras run inside the scene builder, after the engine and camera, so what they create
    /// belongs to the scene being loaded.
    /// </summary>
    private Scene LoadRoom(string name = "Room", System.Action? extras = null) => _world.Load(name, _ =>
    {
        TaleWorld.AddGameEngine();
        TaleWorld.AddMainCamera();
        extras?.Invoke();
    });

    /// <summary>
    /// Transform is left out so that the result can be compared with
    /// TaleWorld.PersistentComponents, element by element and in order.
    /// </summary>
    private static Type[] PersistentTypes(SceneObject engine) =>
        engine.Components.Where(c => c is not Transform).Select(c => c.GetType()).ToArray();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void StartUpBuildsThePersistentEngineWithItsTwelveComponentsInOrder(bool tryTemplate, bool warns)
    {
        // No template is supplied in either row. With false it is never asked for and nothing is
        // logged; with true the lookup fails, a warning follows and the same engine is built from
        // scratch.
        _world.Settings.spawnPersistentEngineTemplate = tryTemplate;

        LoadRoom();

        SceneObject engine = Assert.IsType<SceneObject>(VuvuVevaraz.PersistentEngine);
        Assert.Equal("PersistentEngine", engine.Name);
        Assert.Equal(TaleWorld.PersistentComponents, PersistentTypes(engine));
        Assert.Same(Scenes.Persistent, engine.Scene);
        Assert.Equal(warns, _world.Messages(LogLevel.Warning).Contains("Could not locate Resources/PersistentEngine template - generating from scratch."));
    }

    [Fact]
    public void TheTemplateIsCopiedAndNamedWhenSupplied()
    {
        _world.UsePersistentTemplate(typeof(RecordingPlayerMenus));

        LoadRoom();

        SceneObject engine = VuvuVevaraz.PersistentEngine!;
        Assert.Equal("PersistentEngine", engine.Name);
        // IsType demands the exact type, so this passes only if the menus came from the supplied
        // template.
        Assert.IsType<RecordingPlayerMenus>(VuvuVevaraz.playerMenus);
        Assert.DoesNotContain("Could not locate Resources/PersistentEngine template - generating from scratch.", _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ThePersistentEngineSurvivesASceneLoadAndTheSecondSceneReusesIt()
    {
        LoadRoom();
        SceneObject engine = VuvuVevaraz.PersistentEngine!;
        StateHandler handler = VuvuVevaraz.stateHandler!;
        PlayerInput firstInput = VuvuVevaraz.playerInput!;
        _world.App.Step(2, 0.02f);
        // Filled by the builder of the second scene, so the test can later ask whether the
        // surviving handler knows an object from that scene.
        ConstantID? marker = null;

        LoadRoom("Hall", () => marker = new SceneObject("Marker").AddComponent<ConstantID>());
        _world.App.Step(1, 0.02f);

        Assert.True(engine.Exists());
        Assert.Same(engine, VuvuVevaraz.PersistentEngine);
        Assert.Single(EngineObject.FindAll<StateHandler>());
        Assert.Same(handler, VuvuVevaraz.stateHandler);
        // PlayerInput sits on the scene's own GameEngine, so it changes with the scene, while
        // StateHandler stays with the persistent engine.
        Assert.NotSame(firstInput, VuvuVevaraz.playerInput);
        Assert.Equal("Hall", VuvuVevaraz.GameEngine!.Scene.Name);
        Assert.True(handler.CanRun());
        Assert.True(handler.ConstantIDs.Contains(marker));
    }

    [Theory]
    [InlineData(new[] { "settingsManager" }, "Settings")]
    [InlineData(new[] { "sceneManager", "menuManager" }, "Scene, Menu")]
    [InlineData(new[] { "actionsManager", "variablesManager", "inventoryManager", "speechManager", "cursorManager" }, "Actions, Variables, Inventory, Speech, Cursor")]
    public void MissingManagersLogTheListAndStopStartUp(string[] missing, string list)
    {
        // The strings must be names of public fields of References: GetField returns null for an
        // unknown name, and the SetValue call would then throw.
        foreach (string field in missing)
            typeof(References).GetField(field)!.SetValue(_world.References, null);

        LoadRoom();
        _world.App.Step(1, 0.02f);

        Assert.Contains("Unassigned Tale Manager(s): " + list + " - all Managers must be assigned in the Tale Game Editor window for Tale to initialise",
            _world.Messages(LogLevel.Error));
        Assert.Null(EngineObject.FindFirst<StateHandler>());
        Assert.False(EngineObject.FindFirst<MultiSceneChecker>()!.runStart);
    }

    [Fact]
    public void WithoutReferencesStartUpDoesNotRun()
    {
        // Must come after the world is constructed and before the load, which is when the missing
        // object is noticed.
        Resource.References = null;

        LoadRoom();

        Assert.Contains("No References object found. Please set one using the main Taleworks window", _world.Messages(LogLevel.Error));
        Assert.Null(EngineObject.FindFirst<StateHandler>());
    }

    [Fact]
    public void AGameEngineWithoutItsCheckerIsReported()
    {
        // Builds the engine object by hand with only VuvuVevaraz on it, since AddGameEngine would
        // bring the checker along.
        _world.Load("Room", _ => new SceneObject("GameEngine").AddComponent<VuvuVevaraz>());

        Assert.Contains("A 'MultiSceneChecker' component must be attached to the GameEngine template - please re-import Tale.", _world.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnAdditiveSceneBecomesASubSceneAndDoesNotStartUp()
    {
        LoadRoom();
        SceneObject mainEngine = VuvuVevaraz.GameEngine!;
        // The index returned by Add is used both to load the scene and to form the expected name,
        // \"SubScene \" plus that index.
        int index = Scenes.Build.Add("Cellar", _ => TaleWorld.AddGameEngine());

        Scene cellar = Scenes.Load(index, LoadSceneMode.Additive)!;

        SubScene sub = Assert.Single(EngineObject.FindAll<SubScene>());
        Assert.Equal("SubScene " + index, sub.Name);
        Assert.Same(cellar, sub.SceneObject.Scene);
        // Two GameEngine objects exist now; the registry must keep pointing at the one from the
        // first scene.
        Assert.Same(mainEngine, VuvuVevaraz.GameEngine);
        Assert.False(cellar.Roots.Single(r => r.Name == "GameEngine").GetComponent<MultiSceneChecker>()!.runStart);
    }

    [Fact]
    public void TheFirstFrameRunsTheAfterLoadStepAndTheStartListOnce()
    {
        var startList = new CountingActionListAsset();
        _world.Settings.actionListOnStart = startList;
        int initialised = 0;
        var reached = new List<LoadingGame>();
        EventManager.OnInitialiseScene += () => initialised++;
        EventManager.OnAfterChangeScene += reached.Add;

        // Two loads raise each scene event twice, but the start list runs once, because the
        // handler that survives into Hall has already used it. The last assertion asks that
        // handler again and gets false.
        LoadRoom();
        _world.App.Step(1, 0.02f);
        LoadRoom("Hall");
        _world.App.Step(1, 0.02f);

        Assert.Equal(2, initialised);
        Assert.Equal([LoadingGame.No, LoadingGame.No], reached);
        Assert.Equal(1, startList.Runs);
        Assert.False(VuvuVevaraz.stateHandler!.PlayGlobalOnStart());
    }

    [Fact]
    public void InTheLoadingSceneStartUpIsBypassed()
    {
        _world.Settings.useLoadingScreen = true;
        _world.Settings.loadingSceneIs = ChooseSceneBy.Name;
        // Has to equal the name passed to LoadRoom below; the match is what triggers the bypass.
        _world.Settings.loadingSceneName = "Loading";

        LoadRoom("Loading");

        Assert.Contains("Bypassing regular Tale startup because the current scene is the 'Loading' scene.", _world.Messages(LogLevel.Info));
        Assert.Null(EngineObject.FindFirst<StateHandler>());
    }

    [Fact]
    public void AMissingMainCameraIsReported()
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());

        Assert.Contains("No MainCamera found - please organise the scene at the top of the Scene Manager to create one.", _world.Messages(LogLevel.Warning));
        // A missing camera only warns, so start-up still has to finish.
        Assert.NotNull(VuvuVevaraz.stateHandler);
    }

    [Fact]
    public void ADestroyedCachedComponentIsLookedUpAgain()
    {
        LoadRoom();
        // This read makes the registry hold the first component, so the later read has to notice
        // that it was destroyed.
        PlayerInput first = VuvuVevaraz.playerInput!;
        SceneObject engine = VuvuVevaraz.GameEngine!;

        EngineObject.DestroyImmediate(first);
        PlayerInput second = engine.AddComponent<PlayerInput>();

        Assert.Same(second, VuvuVevaraz.playerInput);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRenderingCameraIsTheEnginesMainCameraCachedOnlyWhenAsked(bool cache)
    {
        // Both rows expect the same result: even with caching on, a destroyed camera must give way
        // to the new one.
        _world.Settings.cacheCameraMain = cache;
        LoadRoom("Room", () => new SceneObject("Eye") { Tag = "MainCamera" }.AddComponent<Camera>());
        Camera first = VuvuVevaraz.CameraMain!;

        EngineObject.DestroyImmediate(first.SceneObject);
        Camera second = new SceneObject("Eye2") { Tag = "MainCamera" }.AddComponent<Camera>();

        Assert.Same(second, VuvuVevaraz.CameraMain);
        Assert.Same(second.Transform, VuvuVevaraz.CameraMainTransform);
    }
}
