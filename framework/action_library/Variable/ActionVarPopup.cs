using Stage;

namespace Tale;

/// <summary>Branches on a PopUp variable: the output taken is the variable's current value.</summary>
public class ActionVarPopup : VariableAction
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;

    /// <inheritdoc />
    public override string Title => "Pop Up switch";

    /// <inheritdoc />
    public override string Description => "Follows the output that matches the current value of a PopUp variable.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => AssignVariable(parameters);

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (runtimeVariable is null)
            LogWarning("Variable: Pop Up switch Action is referencing a Variable that does not exist!");
        else if (runtimeVariable.type != VariableType.PopUp)
        {
            LogWarning("Variable: Pop Up switch Action is referencing a Variable that is not a PopUp!");
            runtimeVariable = null;
        }
        if (numSockets < 1)
        {
            LogWarning("The 'Variable: Pop Up switch' Action has no outputs, so none can be followed.");
            return -1;
        }
        return runtimeVariable?.val ?? -1;
    }

    /// <summary>A new switch on the global PopUp variable <paramref name="globalVariableID"/> with <paramref name="numSockets"/> outputs.</summary>
    public static ActionVarPopup CreateNew_Global(int globalVariableID, int numSockets)
    {
        ActionVarPopup action = CreateNew<ActionVarPopup>();
        action.location = VariableLocation.Global;
        action.variableID = globalVariableID;
        action.numSockets = numSockets;
        return action;
    }
}
