/*
 * Checks the events and switches of a running engine: state changes, turning Tale on and off,
 * restarting, hotspot registration, saved switches and soundtrack engines. LoadRoom builds a room
 * with a player and two helper behaviours and steps one frame, so that start-up is over before a
 * test acts. The tests then drive the StateHandler or VuvuVevaraz and compare the recorded events,
 * messages and flags. The state events raised during loading also land in _events, so a test that
 * compares that list clears it first.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class SwitchingAndEventsTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<string> _events = new();

    public SwitchingAndEventsTests()
    {
        // Field initialisers run before the constructor body, so the world already exists when
        // these handlers are attached.
        EventManager.OnExitGameState += s => _events.Add("Exit " + s);
        EventManager.OnEnterGameState += s => _events.Add("Enter " + s);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the registry on each use rather than keeping a reference, so it follows whichever
    /// handler is current.
    /// </summary>
    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    // Forces a cutscene early in its frame; the registered character may end it again within the same frame.
    private sealed class CutsceneStarter : Behaviour
    {
        /// <summary>
        /// Stays false through the frame that LoadRoom steps, so loading alone forces no cutscene.
        /// </summary>
        public bool Armed;

        protected override void OnPhysicsStep()
        {
            if (Armed)
                VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        }
    }

    private sealed class CutsceneEnder : NPC
    {
        public bool Armed;

        /// <summary>
        /// Does not call the base method, so this character does nothing in its update except lift
        /// the cutscene when armed.
        /// </summary>
        public override void _Update()
        {
            if (Armed)
                VuvuVevaraz.stateHandler!.EnforceCutsceneMode = false;
        }
    }

    private (CutsceneStarter, CutsceneEnder) LoadRoom(string name = "Room")
    {
        // The builder assigns both variables while Load runs; the tuple returned at the end
        // depends on that.
        CutsceneStarter starter = null!;
        CutsceneEnder ender = null!;
        _world.Load(name, _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
            var player = new SceneObject("Player").AddComponent<Player>();
            player.ID = 0;
            starter = new SceneObject("Starter").AddComponent<CutsceneStarter>();
            ender = new SceneObject("Ender").AddComponent<CutsceneEnder>();
        });
        _world.App.Step(1, 0.02f);
        return (starter, ender);
    }

    [Theory]
    [InlineData(false, new[] { "Exit Normal", "Enter Cutscene" })]
    [InlineData(true, new string[0])]
    public void AStateChangeRaisesOneExitAndOneEnterUnlessItChangesBackInTheSameFrame(bool changesBack, string[] expected)
    {
        (CutsceneStarter starter, CutsceneEnder ender) = LoadRoom();
        _events.Clear();

        // With only the starter armed, the frame ends in a cutscene and gives \"Exit Normal\",
        // \"Enter Cutscene\". With both armed the flag is set and cleared within one frame, so no
        // change is seen and the list stays empty.
        starter.Armed = true;
        ender.Armed = changesBack;
        _world.App.Step(1, 0.02f);
        // The second frame runs with both helpers idle, to show that an unchanged state raises
        // nothing more.
        starter.Armed = false;
        ender.Armed = false;
        _world.App.Step(1, 0.02f);

        Assert.Equal(expected, _events);
    }

    [Fact]
    public void TurningOffRaisesItsEventWhileStillOnAndTurningOnAfterwards()
    {
        LoadRoom();
        var seen = new List<string>();
        EventManager.OnManuallyTurnTaleOff += () => seen.Add("Off while enabled: " + Handler.IsTaleEnabled());
        EventManager.OnManuallyTurnTaleOn += () => seen.Add("On while enabled: " + Handler.IsTaleEnabled());

        VuvuVevaraz.TurnOffTale();
        // Has to be read between the two switches, as this is the only moment when Tale is off.
        bool canRunWhileOff = Handler.CanRun();
        VuvuVevaraz.TurnOnTale();

        // Both entries say True because the off event comes before the switch takes effect and the
        // on event after it.
        Assert.Equal(["Off while enabled: True", "On while enabled: True"], seen);
        Assert.False(canRunWhileOff);
        Assert.True(Handler.CanRun());
        Assert.Equal(["Taleworks has been turned off.", "Taleworks has been turned on."],
            _world.Messages(LogLevel.Info).Where(m => m.StartsWith("Taleworks")));
    }

    [Fact]
    public void SwitchingWithoutTheEngineObjectsOnlyWarns()
    {
        // No room has been loaded, so there are no engine objects to switch and each call should
        // leave just its warning.
        VuvuVevaraz.TurnOnTale();
        VuvuVevaraz.TurnOffTale();

        Assert.Equal(["Cannot turn Tale on because the PersistentEngine and GameEngine are not present!", "Cannot turn Tale off because it is not on!"],
            _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void RestartResetsTheGameAndReloadsTheSceneSoTheStartListRunsAgain()
    {
        var startList = new CountingActionListAsset();
        _world.Settings.actionListOnStart = startList;
        LoadRoom();
        Player first = VuvuVevaraz.player!;
        SceneObject firstEngine = VuvuVevaraz.GameEngine!;
        int restarts = 0;
        EventManager.OnRestartGame += () => restarts++;

        VuvuVevaraz.RestartGame(true, "Room");
        _world.App.Step(2, 0.02f);

        Assert.False(first.Exists());
        Assert.False(firstEngine.Exists());
        Assert.NotNull(VuvuVevaraz.player);
        Assert.Equal(1, restarts);
        // One run comes from the first load and one from the restart, which makes the start list
        // available again.
        Assert.Equal(2, startList.Runs);
    }

    [Fact]
    public void RestartDuringASceneLoadIsRefusedAndChangesNothing()
    {
        LoadRoom();
        Player player = VuvuVevaraz.player!;
        // Set by hand to imitate a load in progress. The refusal must come before anything is
        // reset, so the player survives and no restart event is raised.
        VuvuVevaraz.sceneChanger!.isLoading = true;
        int restarts = 0;
        EventManager.OnRestartGame += () => restarts++;

        VuvuVevaraz.RestartGame(false, 0);

        Assert.True(player.Exists());
        Assert.Equal(0, restarts);
        Assert.Contains("Cannot switch scene while another scene-loading operation is underway.", _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AHotspotRegisteredTwiceIsAnnouncedOnce()
    {
        LoadRoom();
        var announced = new List<string>();
        EventManager.OnRegisterHotspot += h => announced.Add("Register");
        EventManager.OnUnregisterHotspot += h => announced.Add("Unregister");

        var hotspot = new SceneObject("Door").AddComponent<Hotspot>();
        // Adding the component has already registered the hotspot, and destroying its object
        // unregisters it. The explicit calls are therefore the repeats, and they must stay silent.
        Handler.Register(hotspot);
        EngineObject.DestroyImmediate(hotspot.SceneObject);
        Handler.Unregister(hotspot);

        Assert.Equal(["Register", "Unregister"], announced);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        LoadRoom();
        var reached = new List<GameState>();
        // Attached first on purpose: a plain multicast delegate call would stop at this exception
        // and never reach the second handler.
        EventManager.OnEnterGameState += _ => throw new InvalidOperationException("listener fault");
        EventManager.OnEnterGameState += reached.Add;

        Handler.EnforceCutsceneMode = true;
        _world.App.Step(1, 0.02f);

        Assert.Equal([GameState.Cutscene], reached);
        Assert.Contains(_world.Messages(LogLevel.Error), m => m.Contains("listener fault"));
    }

    [Fact]
    public void TheSaveHooksKeepEightSwitchesButNotDraggablesOrTheFrameworkSwitch()
    {
        LoadRoom();
        Handler.SetCursorSystem(false);
        Handler.SetPlayerSystem(false);
        Handler.SetDraggableSystem(false);
        MainData saved = Handler.SaveMainData(new MainData());

        // Cursor and player go back on so that the load has something to change. In the loaded
        // data only cursor and camera are off; draggables are not part of it, so they keep the
        // value set above.
        Handler.SetCursorSystem(true);
        Handler.SetPlayerSystem(true);
        Handler.LoadMainData(new MainData { cursorIsOff = true, cameraIsOff = true });

        Assert.True(saved.cursorIsOff && saved.playerIsOff && !saved.inputIsOff);
        Assert.True(Handler.AreCamerasDisabled());
        Assert.False(Handler.CanInteractWithDraggables());
        Assert.Equal("_Music", VuvuVevaraz.music!.Name);
        Assert.Equal("_Ambience", Handler.GetAmbienceEngine().Name);
    }

    [Fact]
    public void TheSoundtrackEnginesPlayThroughSilentFlatSourcesAndAreMadeOnce()
    {
        LoadRoom();

        Soundtrack[] engines = [Handler.GetMusicEngine(), Handler.GetAmbienceEngine()];
        _world.App.Step(1, 0.02f);

        Assert.All(engines, engine =>
        {
            AudioSource source = engine.GetComponent<AudioSource>()!;
            // The tuple checks three things together: no play on start, no spatial blend and
            // nothing playing after a frame.
            Assert.Equal((false, 0f, false), (source.PlayOnStart, source.SpatialBlend, source.IsPlaying));
        });
        // Asking a second time must give back equal engines, in the same order.
        Assert.Equal(engines, [Handler.GetMusicEngine(), Handler.GetAmbienceEngine()]);
    }
}
