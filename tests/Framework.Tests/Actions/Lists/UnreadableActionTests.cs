/*
 * Checks what happens when an authored action cannot be read: it is dropped, an error names its
 * place, and jumps are renumbered so the remaining list runs as authored. The scene tests go
 * through StartHarbour, which writes a game folder, loads the project and then the scene; the last
 * test loads an asset directly. Reaching the scene "Lighthouse" is the sign that the rest of a
 * list really ran.
 */
using Stage;
using Tale.Tests.SceneChanges;

namespace Tale.Tests.Actions;

/// <summary>Actions that content cannot read leave their list with one line each; the list runs the rest.</summary>
public sealed class UnreadableActionTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    /// <summary>
    /// Lets the asset content below name ActionTestCheck by its class.
    /// </summary>
    public UnreadableActionTests() => TypeCatalog.Register(typeof(ActionTestCheck).Assembly);

    public void Dispose()
    {
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Puts the given JSON in as the start cutscene's actions. The folder must be complete before
    /// the project is loaded, and the cutscene is returned before any frame has been stepped.
    /// </summary>
    private Cutscene StartHarbour(string actions)
    {
        HarbourGame.Write(_game, actions);
        _world.App.LoadProject(_game.Root);
        Scenes.Load("Harbour");
        return SceneObject.Find("Start cutscene")!.GetComponent<Cutscene>()!;
    }

    private IEnumerable<string> Errors => _world.Messages(LogLevel.Error);

    /// <summary>
    /// The four cases are a misspelt class, a known class that is not an action, an object without
    /// a class, and a value that is no object at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"$type\": \"Tale.ActionPuase\" }", "the class 'Tale.ActionPuase' is not a known class (expected a Tale.Action). Did you mean 'Tale.ActionPause'?")]
    [InlineData("{ \"$type\": \"Tale.SceneSettings\" }", "the class 'Tale.SceneSettings' is refused: it is not a Tale.Action.")]
    [InlineData("{ \"timeToPause\": 1 }", "Action is abstract, so the value needs a \"$type\".")]
    [InlineData("\"pause\"", "expected an object for Action.")]
    public void AnUnreadableActionIsDroppedWithOneLineAndTheListRunsTheRest(string unreadable, string reason)
    {
        // With two dollar signs only doubled braces insert a value, so the JSON's single braces
        // stay as they are.
        Cutscene start = StartHarbour($$"""
            [ { "$type": "Tale.ActionPause", "timeToPause": 0.5 }, {{unreadable}},
              { "$type": "Tale.ActionScene", "chooseSceneBy": "Name", "sceneName": "Lighthouse" } ]
            """);

        Assert.Equal(["ActionPause", "ActionScene"], start.actions.Select(a => a!.GetType().Name));
        // The index in the message is the position in the authored text, before anything was
        // dropped.
        Assert.Equal([$"scenes/Harbour.scene.json > 'Start cutscene' > Cutscene > actions[1]: {reason} It is dropped from the list."], Errors);
        // Sixty frames make one second, enough for the half-second pause and the scene change.
        _world.App.Step(60, Frame);
        Assert.Equal("Lighthouse", Scenes.Active.Name);
    }

    [Fact]
    public void JumpsOverADroppedActionStillLandOnTheActionsTheyNamed()
    {
        Cutscene start = StartHarbour("""
            [ { "$type": "Tale.ActionPause", "timeToPause": 0.1, "endings": [ { "resultAction": "Skip", "skipAction": 3 } ] },
              { "$type": "NoSuchAction" },
              { "$type": "Tale.ActionScene", "chooseSceneBy": "Name", "sceneName": "Harbour", "endings": [ { "resultAction": "Skip", "skipAction": 1 } ] },
              { "$type": "Tale.ActionScene", "chooseSceneBy": "Name", "sceneName": "Lighthouse" } ]
            """);

        // Dropping index 1 moves later actions down by one, so the jump to 3 becomes 2. The jump
        // to 1 named the dropped action itself and stays 1, where the action that followed it now
        // stands.
        Assert.Equal([2, 1], start.actions.Take(2).Select(a => a!.endings[0].skipAction));
        _world.App.Step(30, Frame);
        // Had the first jump kept its 3, it would point past the three remaining actions and this
        // scene would not be reached.
        Assert.Equal("Lighthouse", Scenes.Active.Name);
    }

    [Fact]
    public void AListOfNothingReadableSaysItIsEmptyAndEndsAtOnce()
    {
        Cutscene start = StartHarbour("""[ { "$type": "ActionPuase" }, { "$type": "ActionSnece" } ]""");

        Assert.Empty(start.actions);
        // The summary line comes after the lines for the single actions, hence the last error.
        Assert.Equal("scenes/Harbour.scene.json > 'Start cutscene' > Cutscene > actions: no item could be read, so the list is empty.", Errors.Last());
        _world.App.Step(2, Frame);
        Assert.False(VuvuVevaraz.actionListManager!.IsListRunning(start));
    }

    [Fact]
    public void AListAssetDropsItsUnreadableActionsAndMendsItsJumps()
    {
        HarbourGame.Write(_game);
        _game.Write("assets/Bell.asset.json", """
            { "$type": "Tale.ActionListAsset", "actions": [ { "$type": "Tale.ActionPuase" },
              { "$type": "Tale.Tests.Actions.ActionTestCheck", "skipActionFail": 2 }, { "$type": "Tale.ActionPause", "skipAction": 2 } ] }
            """);
        _world.App.LoadProject(_game.Root);

        ActionListAsset bell = ContentFiles.Load<ActionListAsset>("assets/Bell.asset.json")!;

        // Two actions remain. Jumps stored directly on an action, such as skipActionFail and
        // skipAction, are moved from 2 to 1 just as those inside endings are.
        Assert.Equal((2, 1, 1), (bell.actions.Count, ((ActionTestCheck)bell.actions[0]!).skipActionFail, bell.actions[1]!.skipAction));
        Assert.Single(Errors, e => e.StartsWith("assets/Bell.asset.json > ActionListAsset > actions[0]: the class 'Tale.ActionPuase'", StringComparison.Ordinal));
    }
}
