using Stage;

namespace Tale;

/// <summary>Follows one of its outputs at random, optionally never the same one twice in a row.</summary>
public class ActionRandomCheck : VariableAction
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;
    /// <summary>The same output is never drawn twice in a row.</summary>
    public bool disallowSuccessive;
    /// <summary>The last output is kept in an Integer variable rather than in the action.</summary>
    public bool saveToVariable = true;
    /// <summary>The last output drawn; -1 for none.</summary>
    public int ownVarValue = -1;

    /// <inheritdoc />
    public override string Title => "Check random number";

    /// <inheritdoc />
    public override string Description => "Follows one of its outputs at random.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (saveToVariable)
            AssignVariable(parameters);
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
