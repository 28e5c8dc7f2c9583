/*
 * Plays authored scenes from the Fixtures folder, each running one family of actions, and checks
 * what they leave behind. The constructor sets up a world with three global variables and loads
 * the project; each test then calls Play, which loads a scene, steps it and fails on any logged
 * error. After that the tests read the "done" message, the local and global variables and the
 * state of the managers. The world and the time scale are shared through statics, so Dispose has
 * to put them back.
 */
using Stage;

namespace Tale.Tests.ActionLibrary;

/// <summary>
/// One authored list per family of actions, each in a scene file of its own that runs every kind of the family and
/// logs an error on any branch where a check fails.
/// </summary>
public sealed class ActionFixtureTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();

    public ActionFixtureTests()
    {
        // The action types are registered before LoadProject, so that they are known when the
        // scene files are read.
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        // The tests read these back by id: 1 and 2 are the flags that the scene and engine
        // families must have set by their end.
        _world.References.variablesManager!.vars.AddRange(
        [
            new GVar { id = 0, label = "Round", type = VariableType.Integer },
            new GVar { id = 1, label = "SubStarted", type = VariableType.Boolean },
            new GVar { id = 2, label = "Passed", type = VariableType.Boolean },
        ]);
        _world.App.LoadProject(Path.Combine(AppContext.BaseDirectory, "ActionLibrary", "Fixtures"));
    }

    public void Dispose()
    {
        // The scale is static and the engine scene changes it, so a test that failed halfway would
        // otherwise slow or speed up the next one.
        Time.Scale = 1f;
        _world.Dispose();
    }

    /// <summary>
    /// Steps at 60 frames a second, so 120 frames are two seconds of play. The error check covers
    /// the whole log since the world was made, loading included.
    /// </summary>
    private void Play(string scene, int frames)
    {
        Scenes.Load(scene);
        _world.App.Step(frames, Frame);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }

    private IEnumerable<string> Infos => _world.Messages(LogLevel.Info);

    /// <summary>
    /// A label missing from the scene makes this throw instead of giving 0.
    /// </summary>
    private static int Local(string label) => LocalVariables.GetVariable(label)!.val;

    private static GVar Global(int id) => GlobalVariables.GetVariable(id)!;

    [Fact]
    public void TheActionListFamilyRunsPausesKillsAndJoinsLists()
    {
        Play("ActionLists", 120);

        Assert.Contains("Action lists done: 3", Infos);
        Assert.Equal((3, 2, 1), (Local("Total"), Local("BlockerSteps"), Local("Joins")));
        // The "Endless" list must have been stopped by another list, as the scene has to leave it
        // not running.
        Assert.False(VuvuVevaraz.actionListManager!.IsListRunning(EngineObject.FindAll<Cutscene>().Single(c => c.Name == "Endless")));
    }

    [Fact]
    public void TheVariableFamilySetsChecksCopiesAndBranches()
    {
        Play("Variables", 30);

        Assert.Contains("Variables done: Room 8", Infos);
        Assert.Equal((100, 2, 2, 111, 3, 1), (Local("Coins"), Local("Colour"), Local("Copy"), Local("Branches"), Local("Place"), Local("Passed")));
        Assert.Equal(2f, LocalVariables.GetVariable("Speed")!.floatVal);
        // Either value is accepted, so the test does not depend on which one was drawn.
        Assert.Contains(Local("Last drawn"), new[] { 0, 1 });
        Assert.True(EngineObject.FindFirst<Variables>()!.GetVariable("Light")!.BooleanValue);
    }

    [Fact]
    public void TheCustomFamilyWaitsBranchesAndCallsTheOutsidePackageBridge()
    {
        Play("Custom", 10);

        Assert.Contains("Custom done", Infos);
        Assert.Equal(1, Local("Passed"));
    }

    [Fact]
    public void TheSceneFamilyAddsASubSceneSwitchesAwayAndComesBack()
    {
        Play("ScenesA", 240);

        Assert.Contains("Scenes done", Infos);
        // The active and previous names together prove the round trip: the scene was left for
        // ScenesB and entered again.
        Assert.Equal("ScenesA", Scenes.Active.Name);
        Assert.Equal("ScenesB", VuvuVevaraz.sceneChanger!.PreviousSceneName);
        Assert.True(Global(1).BooleanValue);
        Assert.True(Global(2).BooleanValue);
        Assert.Equal("Back door", VuvuVevaraz.sceneSettings!.defaultPlayerStart!.Name);
        Assert.Empty(VuvuVevaraz.sceneChanger.SubScenes);
    }

    [Fact]
    public void TheEngineFamilyPlaysMediaChangesTimeResetsTheSceneAndQuits()
    {
        Play("Engine", 240);

        Assert.Contains("Engine done", Infos);
        Assert.True(Global(2).BooleanValue);
        Assert.True(_world.App.QuitRequested);
        Assert.True(VuvuVevaraz.stateHandler!.AreTriggersDisabled());
        Assert.True(VuvuVevaraz.stateHandler.MovementIsOff);
        // The scene changes the time scale on its way, so it must also have set it back.
        Assert.Equal(1f, Time.Scale);
    }
}
