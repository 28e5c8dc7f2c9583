/*
 * Checks what actions share through their base: creation by class name, default values, the
 * upgrade of older fields into outputs, copying through JsonAction, and parameter overrides. Two
 * small test actions stand for the two shapes, one with a single output and one that checks a
 * condition and has two. The tests call actions directly without running a list, and warnings are
 * read from the scene's world.
 */
using Stage;

namespace Tale.Tests.Actions;

public sealed class ActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The test class lives in Tale.Tests.Actions, yet its bare name and the name with only "Tale."
    /// in front are found too. Cutscene is an existing type but not an action, so it is refused
    /// like an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Tale.Tests.Actions.ActionTestCount", true)]
    [InlineData("ActionTestCount", true)]
    [InlineData("Tale.ActionTestCount", true)]
    [InlineData("Cutscene", false)]
    [InlineData("NoSuchAction", false)]
    public void KindsAreMadeByClassNameAndOnlyActionsAreMade(string className, bool made)
    {
        Assert.Equal(made, Action.CreateNew(className) is ActionTestCount);
    }

    [Fact]
    public void ANewActionHasTheDefaultsOfTheBase()
    {
        var action = Action.CreateNew<ActionTestCount>();

        Assert.Equal((ActionCategory.Custom, "Untitled", 1, -1), (action.Category, action.Title, action.NumSockets, action.GetNextOutputIndex()));
    }

    /// <summary>
    /// Upgrade is called twice to show that a second call adds no more outputs. A check gets two,
    /// Continue for the first and Stop for the second.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheLegacyFieldsBecomeOutputsOnce(bool isCheck, int outputs)
    {
        Action action = isCheck ? new ActionTestCheck() : new ActionTestCount();

        action.Upgrade();
        action.Upgrade();

        Assert.Equal(outputs, action.endings.Count);
        if (isCheck)
            Assert.Equal([ResultAction.Continue, ResultAction.Stop], action.endings.Select(e => e.resultAction));
    }

    /// <summary>
    /// The action has one socket, so two outputs are one too many. The mismatch is only reported,
    /// and the list is not shortened.
    /// </summary>
    [Fact]
    public void SettingMoreOutputsThanSocketsWarnsAndKeepsThem()
    {
        var action = new ActionTestCount();

        action.SetOutputs(new ActionEnd(false), new ActionEnd(true));

        Assert.Equal(2, action.endings.Count);
        Assert.Contains("Ending mismatch - setting 2 outputs for Action, but only 1 are supported", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The copy is a new object with equal fields, but the action that its ending skips to is the
    /// same instance, not a copy of it. The last line shows that a leading "Tale." is removed from
    /// the stored class name.
    /// </summary>
    [Fact]
    public void ACopyThroughTextKeepsTheFieldsAndSharesReferencesToActions()
    {
        var target = new ActionTestCount { label = "target" };
        var original = new ActionTestCount { label = "copied", comment = "note" };
        original.SetOutputs(new ActionEnd(target));

        var copy = (ActionTestCount?)JsonAction.CreateCopy(original);

        Assert.NotNull(copy);
        Assert.NotSame(original, copy);
        Assert.Equal(("copied", "note", ResultAction.Skip), (copy.label, copy.comment, copy.endings[0].resultAction));
        Assert.Same(target, copy.endings[0].skipActionActual);
        Assert.Equal("ActionPause", new JsonAction("Tale.ActionPause", "{}", 1).className);
    }

    /// <summary>
    /// A null list of endings comes back empty, while a null entry inside a list keeps its place.
    /// The count stays 2 and the target is still found at index 1.
    /// </summary>
    [Fact]
    public void ACopyOfAnActionWithNullOrMissingEndingsIsMade()
    {
        var target = new ActionTestCount { label = "target" };
        var withoutEndings = new ActionTestCount { label = "none", endings = null! };
        var withAGap = new ActionTestCount { label = "gap", endings = [null!, new ActionEnd(target)] };

        var first = (ActionTestCount?)JsonAction.CreateCopy(withoutEndings);
        var second = (ActionTestCount?)JsonAction.CreateCopy(withAGap);

        Assert.Equal(("none", 0), (first!.label, first.endings.Count));
        Assert.Equal(("gap", 2), (second!.label, second.endings.Count));
        Assert.Same(target, second.endings[1].skipActionActual);
    }

    /// <summary>
    /// The parameter is found by its ID, 3, not by its position, 0. A boolean parameter is true
    /// only at 1, so 2 gives false, and an integer parameter is ignored even at 1, leaving the
    /// passed default of false.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Boolean, 1, true)]
    [InlineData(ParameterType.Boolean, 2, false)]
    [InlineData(ParameterType.Integer, 1, false)]
    public void ABooleanParameterOverridesOnlyWithItsOwnTypeAndOnlyOneIsTrue(ParameterType type, int value, bool expected)
    {
        var parameters = new List<ActionParameter> { new() { ID = 3, parameterType = type, intValue = value } };

        Assert.Equal(expected, new ActionTestCount().AssignBoolean(parameters, 3, false));
    }

    /// <summary>
    /// Global and local variable parameters replace the passed id 4 with their value, 9. An integer
    /// parameter holds the same 9 but is not a variable reference, so 4 stays.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.GlobalVariable, 9)]
    [InlineData(ParameterType.LocalVariable, 9)]
    [InlineData(ParameterType.Integer, 4)]
    public void AVariableIDIsTakenFromAVariableParameterOnly(ParameterType type, int expected)
    {
        var parameters = new List<ActionParameter> { new() { ID = 0, parameterType = type, intValue = 9 } };

        Assert.Equal(expected, new ActionTestCount().AssignVariableID(parameters, 0, 4));
    }
}
