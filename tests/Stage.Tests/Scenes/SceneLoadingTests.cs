/*
 * Exercises scene loading by name and by index, in single, additive and asynchronous form. The
 * constructor fills the build list with two scenes, each making one marker object, so a test can
 * tell what is open by searching for InFirst or InSecond. Synchronous loads take effect during the
 * call, while asynchronous ones advance as the app steps and can be held back before they open.
 * Log entries are collected because refused requests return null or false and are explained there.
 */
namespace Stage.Tests.Loading;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _log = new();

    public SceneLoadingTests()
    {
        Log.Written += _log.Add;
        // The order of adding gives the index: First is 0 and Second is 1, which Load(1) relies
        // on.
        Scenes.Build.Add("First", _ => new SceneObject("InFirst"));
        Scenes.Build.Add("Second", _ => new SceneObject("InSecond"));
    }

    public void Dispose()
    {
        Log.Written -= _log.Add;
        _app.Dispose();
    }

    [Fact]
    public void SingleLoadClosesOpenScenesAndMakesTheNewOneActive()
    {
        var events = new List<string>();
        Scenes.Loaded += (s, m) => events.Add($"loaded {s.Name} {m}");
        Scenes.Unloaded += s => events.Add($"unloaded {s.Name}");
        Scenes.ActiveChanged += (a, b) => events.Add($"active {a.Name}->{b.Name}");

        Scenes.Load("First");
        Scenes.Load(1);

        // The old scene is unloaded before the new one becomes active, and Loaded comes last, so a
        // Loaded handler already sees the new scene as active. Untitled is the scene that was open
        // before the first load.
        Assert.Equal(["unloaded Untitled", "active Untitled->First", "loaded First Single",
            "unloaded First", "active First->Second", "loaded Second Single"], events);
        Assert.Null(SceneObject.Find("InFirst"));
        Assert.NotNull(SceneObject.Find("InSecond"));
        Assert.Equal(1, Scenes.LoadedCount);
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveScene()
    {
        Scene first = Scenes.Load("First")!;
        Scene second = Scenes.Load("Second", LoadSceneMode.Additive)!;

        Assert.Same(first, Scenes.Active);
        Assert.Equal(2, Scenes.LoadedCount);
        // Unloading the active scene hands its role to the remaining one. That one is then the
        // last, and unloading it is refused, since a scene must stay open.
        Assert.True(Scenes.Unload(first));
        Assert.Same(second, Scenes.Active);
        Assert.False(Scenes.Unload(second));
        Assert.Contains(_log, e => e.Message.Contains("only open scene"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("game/scenes/First")]
    [InlineData("../First")]
    public void NamesOutsideTheBuildListLoadNothing(string name)
    {
        Scene first = Scenes.Load("First")!;

        // Even a path ending in a listed name is refused, as names have to match an entry. Index 7
        // lies beyond the two entries, and in each case the open scene is left untouched.
        Assert.Null(Scenes.Load(name));
        Assert.Null(Scenes.LoadAsync(name));
        Assert.Null(Scenes.Load(7));
        Assert.Same(first, Scenes.Active);
        Assert.NotNull(SceneObject.Find("InFirst"));
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message.Contains("not in the build list"));
    }

    [Fact]
    public void PersistentObjectsSurviveSingleLoads()
    {
        Scenes.Load("First");
        var kept = new SceneObject("Kept");
        EngineObject.KeepAcrossLoads(kept);

        Scenes.Load("Second");

        Assert.True(kept.Exists());
        // The object no longer belongs to First but to a separate persistent scene, which is why
        // closing First does not destroy it.
        Assert.Equal(Scenes.PersistentSceneName, kept.Scene.Name);
        Assert.Same(kept, SceneObject.Find("Kept"));
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilAllowed()
    {
        Scenes.Load("First");
        SceneLoadOperation op = Scenes.LoadAsync("Second")!;
        op.AllowActivation = false;

        // Ten frames are more than the load needs, so 0.9 shows that it is waiting for permission;
        // the old scene stays open meanwhile.
        _app.Step(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(SceneObject.Find("InFirst"));

        op.AllowActivation = true;
        // Once allowed, a single frame is enough to finish and swap the scenes.
        _app.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", Scenes.Active.Name);
        Assert.Null(SceneObject.Find("InFirst"));
    }

    [Fact]
    public void AHeldLoadReplacedByAnotherIsCancelledAndNeverOpens()
    {
        SceneLoadOperation held = Scenes.LoadAsync("Second")!;
        held.AllowActivation = false;
        _app.Step(5);

        SceneLoadOperation next = Scenes.LoadAsync("First")!;
        // Checked before any step: asking for the next load ends the held one at once. A cancelled
        // load also counts as done, so code waiting on IsDone should look at IsCancelled too.
        Assert.True(held.IsDone);
        Assert.True(held.IsCancelled);
        _app.Step(5);

        Assert.True(next.IsDone);
        Assert.Equal("First", Scenes.Active.Name);
        Assert.Null(SceneObject.Find("InSecond"));
    }

    [Fact]
    public void ADroppedHeldLoadDoesNotBlockASynchronousLoad()
    {
        SceneLoadOperation held = Scenes.LoadAsync("Second")!;
        held.AllowActivation = false;
        _app.Step(5);

        Scenes.Load("First");
        // Permission given after the cancellation must not revive the load, or Second would
        // replace First in the steps that follow.
        held.AllowActivation = true;
        _app.Step(5);

        Assert.True(held.IsCancelled);
        Assert.Null(held.Scene);
        Assert.Equal("First", Scenes.Active.Name);
    }

    [Fact]
    public void ARoutineCanWaitForAnAsyncLoad()
    {
        var waiter = new SceneObject("Waiter");
        // The single load closes the scene the waiter was made in, and its routine must outlive
        // that to record the name.
        EngineObject.KeepAcrossLoads(waiter);
        var behaviour = waiter.AddComponent<Plain>();
        string? seen = null;
        System.Collections.IEnumerator Body()
        {
            SceneLoadOperation op = Scenes.LoadAsync("Second")!;
            // The routine resumes only when the operation is done, so the active scene read next
            // is already Second.
            yield return op;
            seen = Scenes.Active.Name;
        }

        behaviour.StartRoutine(Body());
        _app.Step(6);
        Assert.Equal("Second", seen);
    }

    /// <summary>
    /// An empty behaviour is enough, as the test only needs a component on which to start the
    /// routine.
    /// </summary>
    private sealed class Plain : Behaviour
    {
    }
}
