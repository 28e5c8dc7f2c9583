namespace Tale;

/// <summary>Follows its outputs one after the other, one per run, then loops or keeps to the last; the place is kept by the action or in an Integer variable.</summary>
public class ActionVarSequence : VariableAction
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;
    /// <summary>After the last output, start again from the first.</summary>
    public bool doLoop;
    /// <summary>Keep the place in an Integer variable (the 1-based number of the next output) instead of in the action.</summary>
    public bool saveToVariable;
    /// <summary>The next output, when the action keeps the place itself.</summary>
    public int ownVarValue;

    /// <inheritdoc />
    public override string Title => "Run sequence";

    /// <inheritdoc />
    public override string Description => "Follows a different output each time it runs, in order.";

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
        if (numSockets < 1)
        {
            LogWarning("The 'Variable: Run sequence' Action has no outputs, so none can be followed.");
            return -1;
        }
        if (!saveToVariable)
        {
            int output = ownVarValue;
            ownVarValue++;
            if (ownVarValue >= numSockets)
                ownVarValue = doLoop ? 0 : numSockets - 1;
            return output;
        }

        if (runtimeVariable is null || variableID == -1)
            return -1;
        if (runtimeVariable.type != VariableType.Integer)
        {
            LogWarning("'Variable: Run sequence' Action is referencing a Variable that does not exist or is not an Integer!");
            return -1;
        }
        int number = Math.Max(1, runtimeVariable.val);
        int next = number + 1;
        if (next > numSockets)
            next = doLoop ? 1 : numSockets;
        runtimeVariable.IntegerValue = next;
        runtimeVariable.Upload(location, runtimeVariables);
        return number - 1;
    }

    /// <summary>A new sequence of <paramref name="numSockets"/> outputs, kept by the action.</summary>
    public static ActionVarSequence CreateNew(int numSockets, bool doLoop)
    {
        ActionVarSequence action = CreateNew<ActionVarSequence>();
        action.numSockets = numSockets;
        action.doLoop = doLoop;
        return action;
    }
}
