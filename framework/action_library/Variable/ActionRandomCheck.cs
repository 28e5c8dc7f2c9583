using Stage;

namespace Tale;

/// <summary>Follows one of its outputs at random, optionally never the same one twice in a row.</summary>
public class ActionRandomCheck : Action
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;
    /// <summary>The same output is never drawn twice in a row.</summary>
    public bool disallowSuccessive;
    /// <summary>The last output is kept in an Integer variable rather than in the action.</summary>
    public bool saveToVariable = true;
    /// <summary>The last output drawn; -1 for none.</summary>
    public int ownVarValue = -1;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation location = VariableLocation.Global;
    /// <summary>The variable's ID.</summary>
    public int variableID;
    /// <summary>The variable parameter that replaces the variable; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The holder of a component variable.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of the holder's object; 0 for none.</summary>
    public int variablesConstantID;
    /// <summary>The local variables of the scene that holds the running list.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>The variable found for this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Variable;

    /// <inheritdoc />
    public override string Title => "Check random number";

    /// <inheritdoc />
    public override string Description => "Follows one of its outputs at random.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (saveToVariable)
            runtimeVariable = VariableTarget.Resolve(this, parameters, location, ref variableID, parameterID, variables, variablesConstantID,
                localVariables, true, out _);
    }

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (numSockets <= 0)
        {
            LogWarning("Could not compute Random check because no values were possible!");
            return -1;
        }
        int output = Rng.Range(0, numSockets);
        if (numSockets < 2 || !disallowSuccessive)
            return output;

        GVar? integer = saveToVariable && runtimeVariable is { type: VariableType.Integer } found ? found : null;
        if (saveToVariable)
        {
            if (integer is not null)
                ownVarValue = integer.val;
            else
                LogWarning("No Integer variable found!");
        }
        while (output == ownVarValue)
            output = Rng.Range(0, numSockets);
        ownVarValue = output;
        if (integer is not null)
            integer.IntegerValue = output;
        return output;
    }

    /// <summary>A new random choice among <paramref name="numSockets"/> outputs.</summary>
    public static ActionRandomCheck CreateNew(int numSockets, bool disallowSuccessive = false)
    {
        ActionRandomCheck action = CreateNew<ActionRandomCheck>();
        action.numSockets = numSockets;
        action.disallowSuccessive = disallowSuccessive;
        return action;
    }
}
