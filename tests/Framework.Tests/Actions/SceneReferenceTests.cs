/*
 * Checks how an action settles on the object, component, player or variable it works with, given a
 * parameter list, a parameter ID, a constant ID and the field set on the action itself. Each test
 * builds candidates with distinct names, calls one of the Assign methods on a bare ActionTestCount
 * and tells from the name which candidate won. ListScene supplies the world, its settings and the
 * logged messages; the last test runs a whole list to check its comment logging.
 */
using Stage;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Actions;

public sealed class SceneReferenceTests : IDisposable
{
    private readonly ListScene _scene = new();
    private readonly ActionTestCount _action = new();

    public void Dispose() => _scene.Dispose();

    private static SceneObject WithConstantID(string name, int constantID)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddComponent<ConstantID>().constantID = constantID;
        return sceneObject;
    }

    /// <summary>
    /// Row by row for SceneObject parameters: an identifier that is found (5) wins over all else.
    /// If 9 is not found, the Transform form prefers the field and uses the parameter's own object
    /// only without one, while the object form goes straight to the parameter's object. An empty
    /// parameter gives null in the object form, although a field is set.
    /// </summary>
    [Theory]
    [InlineData(true, ParameterType.SceneObject, 5, true, true, 0, "Tagged")]
    [InlineData(true, ParameterType.SceneObject, 9, true, true, 0, "Authored")]
    [InlineData(false, ParameterType.SceneObject, 9, true, true, 0, "Own")]
    [InlineData(true, ParameterType.SceneObject, 9, true, false, 0, "Own")]
    [InlineData(false, ParameterType.SceneObject, 0, false, true, 0, null)]
    [InlineData(false, ParameterType.Integer, 5, true, true, 5, "Tagged")]
    [InlineData(true, ParameterType.Integer, 5, true, true, 0, "Authored")]
    [InlineData(false, ParameterType.ComponentVariable, 0, true, true, 0, "Holder")]
    [InlineData(true, ParameterType.ComponentVariable, 0, false, true, 5, "Authored")]
    public void ASceneReferenceResolvesThroughItsParameter(bool transformForm, ParameterType type, int intValue, bool parameterObjectSet, bool fieldSet, int constantID, string? expected)
    {
        // This object exists in every row, so a null or another name means that identifier 5 was
        // not used.
        WithConstantID("Tagged", 5);
        var own = new SceneObject("Own");
        var holder = new SceneObject("Holder").AddComponent<Variables>();
        SceneObject? field = fieldSet ? new SceneObject("Authored") : null;
        // The ID 3 must equal the parameter ID passed to AssignFile below, or the parameter would
        // not be picked.
        var parameter = new ActionParameter(3) { parameterType = type, intValue = intValue };
        if (parameterObjectSet)
        {
            parameter.sceneObject = own;
            parameter.variables = holder;
        }
        _scene.Step();
        List<ActionParameter> parameters = [parameter];

        string? name = transformForm
            ? _action.AssignFile(parameters, 3, constantID, field?.Transform)?.SceneObject.Name
            : _action.AssignFile(parameters, 3, constantID, field)?.Name;

        Assert.Equal(expected, name);
    }

    /// <summary>
    /// The result is null either way, since Own has no Variables component; doLog decides only
    /// whether the warning is written.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AComponentMissingOnTheParameterObjectIsNamedWhenAsked(bool doLog, bool warned)
    {
        var parameter = new ActionParameter(3) { parameterType = ParameterType.SceneObject, intValue = 0, sceneObject = new SceneObject("Own") };

        Variables? found = _action.AssignFile<Variables>([parameter], 3, 0, null, doLog);

        Assert.Null(found);
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains("No Variables component attached to Own!"));
    }

    [Fact]
    public void TheConstantIDFormGivesTheFieldWhenNothingCarriesTheIdentifier()
    {
        SceneObject tagged = WithConstantID("Tagged", 5);
        var field = new SceneObject("Authored");
        _scene.Step();

        // Nothing carries identifier 6, so the second call falls back to the field.
        Assert.Equal((tagged, field), (_action.AssignFile(5, field), _action.AssignFile(6, field)));
    }

    /// <summary>
    /// A parameter value of -1 means that no parameter is passed. A parameter overrides playerID,
    /// so 7 with parameter 2 finds Second. With -1 for both, or when switching is not allowed, the
    /// active player is given.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.Allow, 2, -1, "Second")]
    [InlineData(PlayerSwitching.Allow, 7, 2, "Second")]
    [InlineData(PlayerSwitching.Allow, 7, -1, null)]
    [InlineData(PlayerSwitching.Allow, -1, -1, "Active")]
    [InlineData(PlayerSwitching.DoNotAllow, 2, -1, "Active")]
    public void APlayerIsFoundByTemplateWhenPlayersMaySwitch(PlayerSwitching switching, int playerID, int parameterValue, string? expected)
    {
        _scene.World.Settings.playerSwitching = switching;
        _scene.World.Settings.players.Add(new PlayerTemplate { ID = 2 });
        _scene.World.Settings.players.Add(new PlayerTemplate { ID = 6 });
        var active = new SceneObject("Active").AddComponent<Player>();
        active.ID = 6;
        // Second is found through its ID 2, which matches the first template; there is no template
        // 7.
        new SceneObject("Second").AddComponent<Player>().ID = 2;
        VuvuVevaraz.player = active;
        List<ActionParameter> parameters = parameterValue < 0 ? [] : [new ActionParameter(1) { parameterType = ParameterType.Integer, intValue = parameterValue }];

        Player? player = _action.AssignPlayer(playerID, parameters, 1);

        Assert.Equal(expected, player?.SceneObject.Name);
        // The warning must appear in the null row and in no other, so this checks both directions.
        Assert.Equal(expected is null, _scene.World.Messages(LogLevel.Warning).Contains("No Player template found with ID = 7"));
    }

    /// <summary>
    /// A parameter that matches by ID replaces the field even when it holds no variable: the
    /// Integer row gives null, not "authored". Only the empty list, from a null type, leaves the
    /// field in place.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.ComponentVariable, "door")]
    [InlineData(ParameterType.Integer, null)]
    [InlineData(null, "authored")]
    public void AnyParameterOverridesAVariableWithTheVariableItHolds(ParameterType? type, string? expected)
    {
        var variables = new SceneObject("Holder").AddComponent<Variables>();
        variables.vars.Add(new GVar { id = 4, label = "door" });
        var field = new GVar { label = "authored" };
        List<ActionParameter> parameters = type is { } t ? [new ActionParameter(1) { parameterType = t, intValue = 4, variables = variables }] : [];

        GVar? variable = _action.AssignVariable(parameters, 1, field);

        Assert.Equal(expected, variable?.label);
    }

    /// <summary>
    /// Unlike a single variable, the component keeps its authored value when the parameter is of
    /// another type, even though that parameter has variables set.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.ComponentVariable, "Holder")]
    [InlineData(ParameterType.SceneObject, "Authored")]
    public void OnlyAComponentVariableParameterOverridesAVariablesComponent(ParameterType type, string expected)
    {
        var variables = new SceneObject("Holder").AddComponent<Variables>();
        var field = new SceneObject("Authored").AddComponent<Variables>();

        Variables? found = _action.AssignVariablesComponent([new ActionParameter(1) { parameterType = type, variables = variables }], 1, field);

        Assert.Equal(expected, found?.SceneObject.Name);
    }

    [Fact]
    public void ACommentIsLoggedWithTheListsParameterTokensReplaced()
    {
        _scene.World.Settings.actionCommentLogging = ActionCommentLogging.Always;
        Cutscene list = Add<Cutscene>("List", new ActionTestCount { comment = "Open [param:0]" });
        list.useParameters = true;
        list.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.String, stringValue = "the door" });

        list.Interact();

        // The text between these two ends is left unchecked, so the test does not depend on how
        // the action is named in the log.
        Assert.Contains(_scene.World.Messages(LogLevel.Info), m => m.StartsWith("Open the door\n(From Action '(0) ") && m.EndsWith("' in ActionList 'List')"));
    }
}
