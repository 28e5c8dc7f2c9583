/*
 * Checks the small action kinds that mostly pass control on: the templates, the sequencer and
 * visual script actions, and actions created from class names in JSON. Lists are built with
 * ListScene's Add, and Count actions write to the shared Runs log, so the log shows how far a list
 * got.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>The blank templates, the inert outside-package kinds, and kinds named in content.</summary>
public sealed class TemplateActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Interact starts the list but stops at the template, so the log is still empty; one step
    /// later the next action runs.
    /// </summary>
    [Fact]
    public void TheTemplateWaitsOneFrame()
    {
        Cutscene list = Add<Cutscene>("List", new ActionTemplate(), Count("after"));

        list.Interact();
        Assert.Empty(Runs);
        _scene.Step();

        Assert.Equal(["run after"], Runs);
    }

    /// <summary>
    /// Output 1 is the check's failure side. For the multiple template, 100 draws from a fixed seed
    /// make the result repeatable and must yield exactly the indices 0, 1 and 2.
    /// </summary>
    [Fact]
    public void TheCheckTemplateTakesItsFailureOutputAndTheMultipleOneAnyOfItsThree()
    {
        Rng.InitState(3);
        var multiple = new ActionCheckMultipleTemplate();

        int[] drawn = Enumerable.Range(0, 100).Select(_ => multiple.GetNextOutputIndex()).Distinct().Order().ToArray();

        Assert.Equal(1, new ActionCheckTemplate().GetNextOutputIndex());
        Assert.Equal(3, multiple.NumSockets);
        Assert.Equal([0, 1, 2], drawn);
    }

    /// <summary>
    /// No step is taken after Interact, so "after" in the log proves that neither action waits even
    /// one frame.
    /// </summary>
    [Fact]
    public void TheOutsidePackageKindsDoNothingAndGoOn()
    {
        var target = new SceneObject("Machine");
        Cutscene list = Add<Cutscene>("List", new ActionCinemaSequencer(), ActionVisualScript.CreateNew(target, "Open"), Count("after"));

        list.Interact();

        Assert.Equal(["run after"], Runs);
        Assert.Empty(_scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AVisualScriptEventForThePlayerNeedsAPlayer()
    {
        var action = new ActionVisualScript { isPlayer = true, eventName = "Wave" };

        action.AssignValues(null);
        action.Run();

        Assert.Contains("Cannot use Player's FSM since no Player was found!", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The three names stand for a class that is not an action, a class from an assembly that is
    /// not registered, and a class that does not exist. Each must be reported in an error naming
    /// it, without spoiling its neighbours.
    /// </summary>
    [Theory]
    [InlineData("Tale.GVar")]
    [InlineData("System.IO.FileInfo")]
    [InlineData("Tale.NoSuchAction")]
    public void AClassNamedInContentIsMadeOnlyWhenItIsAnActionOfARegisteredAssemblyAndIsDroppedOtherwise(string className)
    {
        Cutscene list = Add<Cutscene>("List");
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        StageJson.FromJsonOverwrite($$"""
            { "actions": [
                { "$type": "Tale.ActionTemplate" },
                { "$type": "{{className}}" },
                { "$type": "Tale.Tests.Actions.ActionTestCount", "label": "after" } ] }
            """, list);

        list.Interact();
        _scene.Step(2);

        // The refused one is dropped from the list, which runs the rest.
        Assert.Collection(list.actions, a => Assert.IsType<ActionTemplate>(a), a => Assert.IsType<ActionTestCount>(a));
        Assert.Single(Runs);
        Assert.Contains(_scene.World.Messages(LogLevel.Error), m => m.Contains(className));
    }
}
