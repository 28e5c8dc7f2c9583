/*
 * Tests the actions that add or remove sub-scenes, return to the previous scene and check which
 * scene is open or was open before. SceneFlow supplies the scenes and the scene changer, and a
 * test opens the room with Start before it runs anything. Loading and closing take frames, so
 * tests call Step between giving an order and reading its result. List tests read the order of
 * events from ListScene.Runs, while the checks are asked directly through CheckCondition.
 */
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.SceneChanges;

namespace Tale.Tests.ActionLibrary;

/// <summary>Sub-scenes, going back to the previous scene, and checking scenes.</summary>
public sealed class SceneActionTests : IDisposable
{
    private readonly SceneFlow _flow = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup is repeated every time, and
    /// the cellar's content is registered before a test starts the flow.
    /// </summary>
    public SceneActionTests()
    {
        TypeCatalog.Register(typeof(SceneActionTests).Assembly);
        // The trace is static, so entries from an earlier test would otherwise still be there.
        Trace.Clear();
        // The cellar's own start cutscene counts its runs.
        _flow.With("Cellar", () =>
        {
            Cutscene start = ListScene.Add<Cutscene>("Cellar start", ListScene.Count("cellar start"));
            start.actionListType = ActionListType.RunInBackground;
            // More than one scene can be open when the cellar loads, so the settings are matched
            // by scene. Single fails loudly if the cellar has none or several.
            EngineObject.FindAll<SceneSettings>().Single(s => s.SceneObject.Scene == start.SceneObject.Scene).cutsceneOnStart = start;
        });
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Starts a list of the given actions at once, running in the background. Their first runs
    /// happen inside Interact, so a test can look at the immediate effects before it steps.
    /// </summary>
    private static Cutscene Run(params Action[] actions)
    {
        Cutscene list = ListScene.Add<Cutscene>("List", actions);
        list.actionListType = ActionListType.RunInBackground;
        list.Interact();
        return list;
    }

    /// <summary>
    /// The two flags are separate: one asks for the start cutscene at all, and the other extends
    /// that to a scene that is already open.
    /// </summary>
    private static ActionSceneAdd Add(bool runCutscene, bool evenIfOpen = false)
    {
        ActionSceneAdd add = ActionSceneAdd.CreateNew_Add("Cellar", runCutscene);
        add.runCutsceneIfAlreadyOpen = evenIfOpen;
        return add;
    }

    [Fact]
    public void AnAddedSceneRunsItsStartCutsceneWhenAskedAndTheListGoesOn()
    {
        _flow.Start(SceneFlow.Room);

        Run(Add(runCutscene: true), ListScene.Count("after"));
        _flow.Step(3);

        Assert.Single(_flow.Changer.SubScenes);
        // The order matters: the cellar's cutscene has run before the list reaches its next
        // action.
        Assert.Equal(["run cellar start", "run after"], ListScene.Runs);
    }

    [Theory]
    [InlineData(true, true, new[] { "run cellar start", "run after" })]
    [InlineData(true, false, new[] { "run after" })]
    [InlineData(false, true, new[] { "run after" })]
    public void AddingASceneThatIsOpenEndsAtOnceRunningItsStartCutsceneOnlyWithBothOptions(bool runCutscene, bool evenIfOpen, string[] runs)
    {
        _flow.Start(SceneFlow.Room);
        _flow.Changer.AddSubScene("Cellar");
        _flow.Step(1);

        // No step follows, so the list must get past the action within Interact. A wait of even
        // one frame would leave "run after" missing.
        Run(Add(runCutscene, evenIfOpen), ListScene.Count("after"));

        Assert.Equal(runs, ListScene.Runs);
    }

    [Fact]
    public void AnActionWhoseSceneNeverReportsEndsOnItsFiftiethRunAfterTheFirst()
    {
        _flow.Start(SceneFlow.Room);
        // The hall is not open, so removing it is never reported.
        ActionSceneAdd remove = ActionSceneAdd.CreateNew_Remove("Hall");
        remove.chooseSceneBy = ChooseSceneBy.Name;

        Run(remove, ListScene.Count("after"));
        // Interact made the first run and the 49 steps make 49 more, so the count stands at 49 and
        // the list still waits. The next step makes the fiftieth repeat, which gives up and lets
        // the list go on.
        _flow.Step(49);
        Assert.Empty(ListScene.Runs);
        Assert.Equal(49, remove.numIterations);
        _flow.Step(1);

        Assert.Equal(["run after"], ListScene.Runs);
    }

    [Fact]
    public void AnAddThatEndedAtOnceNoLongerHearsOfLaterLoads()
    {
        _flow.Start(SceneFlow.Room);
        _flow.Changer.AddSubScene("Cellar");
        _flow.Step(1);
        // The cellar is open here, so the action ends at once without running the cutscene. It did
        // ask for the start cutscene, so a listener left behind would run it on the later load.
        Run(Add(runCutscene: true));
        _flow.Changer.RemoveScene("Cellar");
        // The removal must be complete before the cellar is added again, or the second add would
        // not be a fresh load.
        _flow.Step(2);

        _flow.Changer.AddSubScene("Cellar");
        _flow.Step(2);

        Assert.Empty(ListScene.Runs);
    }

    [Fact]
    public void RemovingAnOpenSceneWaitsUntilItHasClosed()
    {
        _flow.Start(SceneFlow.Room);
        _flow.Changer.AddSubScene("Cellar");
        _flow.Step(1);

        Run(ActionSceneAdd.CreateNew_Remove("Cellar"), ListScene.Count("after"));
        // Before any step the scene is still closing, so an empty trace shows that the list is
        // being held.
        Assert.Empty(ListScene.Runs);
        _flow.Step(3);

        Assert.Empty(_flow.Changer.SubScenes);
        Assert.Null(Scenes.GetLoadedByName("Cellar"));
        Assert.Equal(["run after"], ListScene.Runs);
    }

    [Fact]
    public void GoingBackOpensThePreviousScene()
    {
        _flow.Start(SceneFlow.Room);
        _flow.Changer.ChangeScene(SceneFlow.Hall, true, false, false);
        _flow.Step(3);
        // Forgets the openings made so far, so the final check sees just the one caused by going
        // back.
        _flow.Opened.Clear();

        Run(ActionSceneSwitchPrevious.CreateNew());
        _flow.Step(3);

        Assert.Equal(["Room"], _flow.Opened);
    }

    [Fact]
    public void GoingBackFromTheFirstSceneIsReported()
    {
        _flow.Start(SceneFlow.Room);

        Run(ActionSceneSwitchPrevious.CreateNew());
        _flow.Step(3);

        // Nothing may open when there is no previous scene, and the warning is the only outcome.
        Assert.Empty(_flow.Opened);
        Assert.Contains("Cannot load previous scene as there is no data stored - is this the first scene in the game?", _flow.Warnings);
    }

    [Fact]
    public void APreloadPlacedRelativeToAMarkerChangesSceneInstead()
    {
        // Asynchronous loading is turned on before the flow starts, so that a preload would be
        // possible and its absence means something.
        _flow.Settings.useAsyncLoading = true;
        _flow.Start(SceneFlow.Room);
        _flow.Changer.ChangeScene(SceneFlow.Hall, true, false, false);
        _flow.Step(10);
        _flow.Opened.Clear();
        // The two options conflict: a preload opens nothing, while relative placement belongs to
        // an actual change of scene. The change wins.
        var back = new ActionSceneSwitchPrevious { onlyPreload = true, relativePosition = true };

        Run(back);
        _flow.Step(10);

        Assert.Equal(["Room"], _flow.Opened);
        // An index of -1 shows that no preload was left pending beside the scene change.
        Assert.Equal(-1, _flow.Changer.preloadSceneIndex);
    }

    /// <summary>
    /// The room is the open scene, so "Hall" fails EqualTo and passes NotEqualTo. A row fills in
    /// either the name or the number, and chooseSceneBy tells the check which of them to read.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Name, "Room", -1, ActionSceneCheck.IntCondition.EqualTo, true)]
    [InlineData(ChooseSceneBy.Name, "Hall", -1, ActionSceneCheck.IntCondition.EqualTo, false)]
    [InlineData(ChooseSceneBy.Name, "Hall", -1, ActionSceneCheck.IntCondition.NotEqualTo, true)]
    [InlineData(ChooseSceneBy.Number, "", SceneFlow.Room, ActionSceneCheck.IntCondition.EqualTo, true)]
    [InlineData(ChooseSceneBy.Number, "", SceneFlow.Cellar, ActionSceneCheck.IntCondition.EqualTo, false)]
    public void TheCurrentSceneIsCheckedByNameOrNumber(ChooseSceneBy by, string name, int number, ActionSceneCheck.IntCondition condition, bool holds)
    {
        _flow.Start(SceneFlow.Room);
        var check = new ActionSceneCheck { chooseSceneBy = by, sceneName = name, sceneNumber = number, intCondition = condition };

        check.AssignValues(null);

        Assert.Equal(holds, check.CheckCondition());
    }

    [Theory]
    [InlineData(false, ActionSceneCheck.IntCondition.EqualTo, true)]
    [InlineData(true, ActionSceneCheck.IntCondition.EqualTo, false)]
    [InlineData(true, ActionSceneCheck.IntCondition.NotEqualTo, true)]
    public void AnEmptyPreviousNameAsksWhetherThereIsNoPreviousScene(bool wentBack, ActionSceneCheck.IntCondition condition, bool holds)
    {
        _flow.Start(SceneFlow.Room);
        if (wentBack)
        {
            _flow.Changer.ChangeScene(SceneFlow.Hall, true, false, false);
            _flow.Step(3);
        }
        // The scene name is left unset. With no previous scene EqualTo holds; after the move to
        // the hall the previous scene is the room, so EqualTo fails and NotEqualTo holds.
        var check = new ActionSceneCheck { chooseSceneBy = ChooseSceneBy.Name, sceneToCheck = ActionSceneCheck.SceneToCheck.Previous, intCondition = condition };

        Assert.Equal(holds, check.CheckCondition());
    }

    [Fact]
    public void APreviousSceneByNumberIsFalseAndReportedBeforeAnyChange()
    {
        _flow.Start(SceneFlow.Room);
        // The room is the current scene, so a check that looked at the wrong scene would return
        // true here.
        ActionSceneCheck check = ActionSceneCheck.CreateNew(SceneFlow.Room, ActionSceneCheck.SceneToCheck.Previous);

        Assert.False(check.CheckCondition());
        Assert.Contains("The Previous scene's Build Index is currently -1 - is this the game's first scene?", _flow.Warnings);
    }

    /// <summary>
    /// Player 3 is recorded in the cellar while the room is open. Asking for the cellar therefore
    /// holds, asking for the room does not, and CurrentMain is false because the record differs
    /// from the open scene.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Number, ActionSceneCheck.ChooseSceneByPlayerSwitching.Number, "", SceneFlow.Cellar, true)]
    [InlineData(ChooseSceneBy.Number, ActionSceneCheck.ChooseSceneByPlayerSwitching.Number, "", SceneFlow.Room, false)]
    [InlineData(ChooseSceneBy.Name, ActionSceneCheck.ChooseSceneByPlayerSwitching.Name, "Cellar", -1, true)]
    [InlineData(ChooseSceneBy.Name, ActionSceneCheck.ChooseSceneByPlayerSwitching.Name, "Room", -1, false)]
    [InlineData(ChooseSceneBy.Number, ActionSceneCheck.ChooseSceneByPlayerSwitching.CurrentMain, "", -1, false)]
    [InlineData(ChooseSceneBy.Name, ActionSceneCheck.ChooseSceneByPlayerSwitching.CurrentMain, "", -1, false)]
    public void AnotherPlayersSceneIsCheckedFromItsRecordByNumberNameOrAgainstTheMainScene(ChooseSceneBy stored, ActionSceneCheck.ChooseSceneByPlayerSwitching by, string name, int number, bool holds)
    {
        _flow.Settings.playerSwitching = PlayerSwitching.Allow;
        // This setting says whether saved scenes are referred to by number or by name, so the
        // CurrentMain comparison has to work both ways.
        _flow.Settings.referenceScenesInSave = stored;
        _flow.Start(SceneFlow.Room);
        // The record is added by hand after the start, so the check has a stored location for a
        // player who is not in play.
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(new PlayerData { playerID = 3, currentScene = SceneFlow.Cellar, currentSceneName = "Cellar" });
        var check = new ActionSceneCheck { playerID = 3, chooseSceneByPlayerSwitching = (int)by, sceneName = name, sceneNumber = number };

        check.AssignValues(null);

        Assert.Equal(holds, check.CheckCondition());
    }

    [Theory]
    [InlineData(ChooseSceneBy.Number)]
    [InlineData(ChooseSceneBy.Name)]
    public void AnotherPlayerInTheMainSceneIsThereByEitherReference(ChooseSceneBy stored)
    {
        _flow.Settings.playerSwitching = PlayerSwitching.Allow;
        _flow.Settings.referenceScenesInSave = stored;
        _flow.Start(SceneFlow.Room);
        // Number and name both point to the room, so either kind of reference must match the open
        // scene.
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(new PlayerData { playerID = 3, currentScene = SceneFlow.Room, currentSceneName = "Room" });
        var check = new ActionSceneCheck { playerID = 3, chooseSceneByPlayerSwitching = (int)ActionSceneCheck.ChooseSceneByPlayerSwitching.CurrentMain };

        check.AssignValues(null);

        Assert.True(check.CheckCondition());
    }

    [Fact]
    public void WithoutPlayerSwitchingThePlayerIsIgnoredAndTheOpenSceneChecked()
    {
        _flow.Start(SceneFlow.Room);
        // Player 3 has been given no record here. The check can hold only by passing over playerID
        // and comparing the open scene's name.
        var check = new ActionSceneCheck { playerID = 3, chooseSceneBy = ChooseSceneBy.Name, sceneName = "Room", chooseSceneByPlayerSwitching = (int)ActionSceneCheck.ChooseSceneByPlayerSwitching.Name };

        check.AssignValues(null);

        Assert.True(check.CheckCondition());
    }
}
