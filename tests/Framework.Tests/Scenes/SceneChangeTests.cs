/*
 * Drives the SceneChanger through its ways of opening a scene: at once, in the background, through
 * a loading scene, and from a preload. Each test applies settings, opens Room with
 * SceneFlow.Start, asks for a change and steps frames until it should be done. The outcome is read
 * from the events, opened scenes and warnings SceneFlow has recorded since Start, so those lists
 * hold only what the test itself caused. Refused changes are checked as closely as successful
 * ones, for their return value and for what they leave untouched.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class SceneChangeTests : IDisposable
{
    private readonly SceneFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Preloaded uses the same settings as Async and differs only in that the test calls
    /// PreloadScene before the change.
    /// </summary>
    public enum Route { Direct, Async, LoadingScene, Preloaded }

    private void Use(Route route)
    {
        // The loading scene is tested with background loading on. The loadingScene index is set
        // for every route, but matters only while useLoadingScreen is on.
        _flow.Settings.useAsyncLoading = route is Route.Async or Route.Preloaded or Route.LoadingScene;
        _flow.Settings.useLoadingScreen = route == Route.LoadingScene;
        _flow.Settings.loadingScene = SceneFlow.Loading;
    }

    [Theory]
    [InlineData(Route.Direct, false)]
    [InlineData(Route.Direct, true)]
    [InlineData(Route.Async, false)]
    [InlineData(Route.Async, true)]
    [InlineData(Route.LoadingScene, false)]
    [InlineData(Route.LoadingScene, true)]
    [InlineData(Route.Preloaded, false)]
    [InlineData(Route.Preloaded, true)]
    public void EachRouteOpensTheSceneAndRaisesTheEventsInOrder(Route route, bool byName)
    {
        Use(route);
        _flow.Start(SceneFlow.Room);
        if (route == Route.Preloaded)
        {
            if (byName)
                _flow.Changer.PreloadScene("Hall");
            else
                _flow.Changer.PreloadScene(SceneFlow.Hall);
            // Gives the background preload time to finish, so that its event comes before the
            // change begins.
            _flow.Step(5);
        }

        bool started = byName
            ? _flow.Changer.ChangeScene("Hall", false, false, false)
            : _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false);
        _flow.Step(10);

        Assert.True(started);
        Assert.Equal("Hall", Scenes.Active.Name);
        // The loading scene adds no events of its own: Initialise and Start are expected once, for
        // Hall.
        string[] expected = route == Route.Preloaded
            ? ["Preloaded Hall", "Before Hall", "Initialise", "Start", "After No"]
            : ["Before Hall", "Initialise", "Start", "After No"];
        Assert.Equal(expected, _flow.Events);
        Assert.Equal(route == Route.LoadingScene ? ["Loading", "Hall"] : ["Hall"], _flow.Opened);
        // The previous scene must be Room on the loading route too, not the loading scene passed
        // through on the way.
        Assert.Equal(SceneFlow.Room, _flow.Changer.PreviousSceneIndex);
        Assert.Equal("Room", _flow.Changer.PreviousSceneName);
        Assert.False(_flow.Changer.IsLoading());
        Assert.Equal("Hall", VuvuVevaraz.GameEngine!.Scene.Name);
    }

    /// <summary>
    /// The exit is instant only with neither background loading nor an overlay, so only the first
    /// row expects a fade-out.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void OnlyAnInstantExitBlacksOutTheScreen(bool useAsync, bool doOverlay, int fadeOuts)
    {
        _flow.Settings.useAsyncLoading = useAsync;
        _flow.Start(SceneFlow.Room);
        // Fetched before the change, since opening Hall builds another camera. The cast holds
        // because SceneFlow gives its scenes a FadeCountingCamera.
        var camera = (FadeCountingCamera)VuvuVevaraz.mainCamera!;

        _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, doOverlay);

        // No frame has been stepped, so the fade must have been asked for inside ChangeScene
        // itself.
        Assert.Equal(fadeOuts, camera.FadeOuts);
        Assert.Equal(fadeOuts == 1 ? ["out 0 True Cancel no curve"] : new List<string>(), camera.Fades);
    }

    /// <summary>
    /// The build list has indexes 0 to 3, so 9 lies outside it. A null name means the row changes
    /// by index; otherwise the index is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 9, null, "The scene with build index 9 was not found in the Build settings.")]
    [InlineData(true, 9, null, "The scene with build index 9 was not found in the Build settings.")]
    [InlineData(false, 0, "Attic", "The scene named 'Attic' was not found in the Build settings.")]
    [InlineData(true, 0, "../Attic", "The scene named '../Attic' was not found in the Build settings.")]
    public void AChangeToAnUnknownSceneIsRefusedWithNothingTornDown(bool useAsync, int index, string? name, string warning)
    {
        _flow.Settings.useAsyncLoading = useAsync;
        _flow.Start(SceneFlow.Room);
        // An open sub-scene gives the refused change something it could wrongly tear down.
        _flow.Changer.AddSubScene(SceneFlow.Cellar);
        _flow.Step(1);
        var camera = (FadeCountingCamera)VuvuVevaraz.mainCamera!;
        Player player = VuvuVevaraz.player!;
        // Drops whatever opening the sub-scene raised, so the later check for no events covers
        // only the refused change.
        _flow.Events.Clear();

        bool started = name is null
            ? _flow.Changer.ChangeScene(index, true, false, false)
            : _flow.Changer.ChangeScene(name, true, false, false);
        // The frames after the refusal would bring out any work that was queued in spite of it.
        _flow.Step(6);

        Assert.False(started);
        Assert.Contains(warning, _flow.Warnings);
        Assert.Empty(_flow.Events);
        Assert.Equal(0, camera.FadeOuts);
        Assert.True(player.Exists());
        Assert.Single(_flow.Changer.SubScenes);
        Assert.False(_flow.Changer.IsLoading());
        Assert.Equal("Room", Scenes.Active.Name);
    }

    [Fact]
    public void ASecondChangeWhileLoadingIsRefusedWithTheWarning()
    {
        _flow.Start(SceneFlow.Room);

        Assert.True(_flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false));
        // No frame passes between the two calls, so the first change is still under way and the
        // second must be turned away.
        Assert.False(_flow.Changer.ChangeScene(SceneFlow.Cellar, false, false, false));
        _flow.Step(3);

        Assert.Contains("Cannot switch scene while another scene-loading operation is underway.", _flow.Warnings);
        Assert.Equal("Hall", Scenes.Active.Name);
        // A single set of events shows that the refused change left no trace in the sequence.
        Assert.Equal(["Before Hall", "Initialise", "Start", "After No"], _flow.Events);
    }

    /// <summary>
    /// The rows are a negative index, an empty name, the current scene by index and by name, and
    /// the current scene with a forced reload. Only the last may start.
    /// </summary>
    [Theory]
    [InlineData(-1, null, false)]
    [InlineData(0, "", false)]
    [InlineData(SceneFlow.Room, null, false)]
    [InlineData(0, "Room", false)]
    [InlineData(SceneFlow.Room, null, true)]
    public void NegativeEmptyOrCurrentScenesAreRefusedSilentlyUnlessReloadIsForced(int index, string? name, bool forceReload)
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Start(SceneFlow.Room);

        bool started = name is null
            ? _flow.Changer.ChangeScene(index, false, forceReload, false)
            : _flow.Changer.ChangeScene(name, false, forceReload, false);
        _flow.Step(2);

        Assert.Equal(forceReload, started);
        Assert.Equal(new string[0], _flow.Warnings);
        // A forced reload takes the direct route even with background loading on: it is back after two frames.
        Assert.Equal(forceReload ? ["Room"] : [], _flow.Opened);
    }

    [Fact]
    public void AManualActivationHoldsTheLoadAtFullProgressUntilReleased()
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Settings.manualSceneActivation = true;
        _flow.Start(SceneFlow.Room);

        _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false);
        // Ten frames are enough for a background load to open Hall in the route test, so here only
        // the manual activation is holding it back.
        _flow.Step(10);

        Assert.Equal("Room", Scenes.Active.Name);
        Assert.Equal(1f, _flow.Changer.GetLoadingProgress());
        Assert.Equal(["Before Hall", "Await Hall"], _flow.Events);

        _flow.Changer.ActivateLoadedScene();
        _flow.Step(4);

        Assert.Equal("Hall", Scenes.Active.Name);
        // The list was not cleared after the wait, so it also shows that Before and Await are not
        // raised again on release.
        Assert.Equal(["Before Hall", "Await Hall", "Initialise", "Start", "After No"], _flow.Events);
    }

    [Fact]
    public void APreloadedSceneIsUsedWithoutWaitingForManualActivation()
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Settings.manualSceneActivation = true;
        _flow.Start(SceneFlow.Room);
        _flow.Changer.PreloadScene(SceneFlow.Hall);
        _flow.Step(5);
        // Asking again for a scene already preloaded does no new work and logs the Info line
        // checked at the end.
        _flow.Changer.PreloadScene(SceneFlow.Hall);

        _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false);
        _flow.Step(3);

        Assert.Equal("Hall", Scenes.Active.Name);
        Assert.DoesNotContain("Await Hall", _flow.Events);
        Assert.Contains("Skipping preload of scene '1' - already preloaded.", _flow.World.Messages(LogLevel.Info));
    }

    /// <summary>
    /// Scene 1 is Hall and 2 is Cellar. The first two rows preload the wrong scene; the third
    /// preloads the right one, which is still discarded because the loading scene takes over.
    /// </summary>
    [Theory]
    [InlineData(false, SceneFlow.Cellar, "Opening scene 1, but have preloaded scene 2.  Preloaded data will be scrapped.")]
    [InlineData(true, SceneFlow.Cellar, "Opening scene 1, but have preloaded scene 2.  Preloaded data will be scrapped.")]
    [InlineData(true, SceneFlow.Hall, "Cannot use preloaded scene 1 because the loading scene overrides it - discarding preloaded data.")]
    public void AScrappedPreloadNeverOpensAndDoesNotHoldUpTheChange(bool throughLoadingScene, int preloaded, string warning)
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Settings.useLoadingScreen = throughLoadingScene;
        _flow.Settings.loadingScene = SceneFlow.Loading;
        _flow.Start(SceneFlow.Room);
        _flow.Changer.PreloadScene(preloaded);
        _flow.Step(5);

        Assert.True(_flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false));
        _flow.Step(12);

        Assert.Contains(warning, _flow.Warnings);
        // Cellar is missing from the expected list, so a scrapped preload that opened even briefly
        // would fail here.
        Assert.Equal(throughLoadingScene ? ["Loading", "Hall"] : ["Hall"], _flow.Opened);
        Assert.Equal("Hall", Scenes.Active.Name);
        // With the index back at -1 and the operation gone, a later change finds no preload to use
        // or warn about.
        Assert.Equal(-1, _flow.Changer.preloadSceneIndex);
        Assert.Null(_flow.Changer.preloadAsync);
    }

    [Fact]
    public void AChangeByNameScrapsAPreloadOfAnotherNameAndNamesBothScenes()
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Start(SceneFlow.Room);
        _flow.Changer.PreloadScene("Cellar");
        _flow.Step(5);

        Assert.True(_flow.Changer.ChangeScene("Hall", false, false, false));
        _flow.Step(12);

        Assert.Contains("Opening scene 'Hall', but have preloaded scene 'Cellar'.  Preloaded data will be scrapped.", _flow.Warnings);
        // Only Hall may open: the scrapped Cellar must not appear even after twelve frames.
        Assert.Equal(["Hall"], _flow.Opened);
        Assert.Equal("", _flow.Changer.preloadSceneName);
        Assert.Null(_flow.Changer.preloadAsync);
    }

    [Fact]
    public void ALoadingDelayKeepsTheLoadingSceneForRealSecondsEvenWhenTimeIsStopped()
    {
        _flow.Settings.useAsyncLoading = true;
        _flow.Settings.useLoadingScreen = true;
        _flow.Settings.loadingScene = SceneFlow.Loading;
        _flow.Settings.loadingDelay = 1f;
        _flow.Start(SceneFlow.Room);

        _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false);
        // Set once the change has begun. Scaled time then stands still, so a delay measured in it
        // would never end.
        Time.Scale = 0f;
        // 60 frames of 0.02 s are 1.2 s, longer than the 1 s delay alone, yet the loading scene
        // must still be up. After 120 frames, 2.4 s, Hall must have opened.
        _flow.Step(60);

        Assert.Equal("Loading", Scenes.Active.Name);

        _flow.Step(60);

        Assert.Equal("Hall", Scenes.Active.Name);
    }

    [Fact]
    public void ResetWhileLoadingIsRefusedBeforeThePlayerIsDestroyed()
    {
        _flow.Start(SceneFlow.Room);
        Player player = VuvuVevaraz.player!;
        // Raises the flag by hand, so the reset meets a load in progress without one really
        // running.
        _flow.Changer.isLoading = true;

        _flow.Changer.ResetCurrentScene();

        // A reset that goes ahead destroys the player, so the check for a running load has to come
        // first.
        Assert.True(player.Exists());
        Assert.Contains("Cannot switch scene while another scene-loading operation is underway.", _flow.Warnings);
    }

    [Fact]
    public void ResetReloadsTheCurrentScene()
    {
        _flow.Start(SceneFlow.Room);
        Player player = VuvuVevaraz.player!;

        _flow.Changer.ResetCurrentScene();
        _flow.Step(2);

        // This is the player from before the reset; populating the room again creates a new one.
        Assert.False(player.Exists());
        Assert.Equal(["Room"], _flow.Opened);
        Assert.Equal(["Before Room", "Initialise", "Start", "After No"], _flow.Events);
    }

    [Fact]
    public void TheProgressNeedsBackgroundLoading()
    {
        _flow.Start(SceneFlow.Room);

        // Without background loading there is no progress to read, so the answer is 0 together
        // with a warning.
        Assert.Equal(0f, _flow.Changer.GetLoadingProgress());
        Assert.Contains("Cannot get the loading progress because asynchronous loading is not enabled in the Settings Manager.", _flow.Warnings);
    }
}
