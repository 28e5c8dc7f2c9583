using Stage;

namespace Tale;

/// <summary>Branches on a PopUp variable: the output taken is the variable's current value.</summary>
public class ActionVarPopup : Action
{
    /// <summary>The number of outputs.</summary>
    public int numSockets = 2;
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
    public override string Title => "Pop Up switch";

    /// <inheritdoc />
    public override string Description => "Follows the output that matches the current value of a PopUp variable.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeVariable = VariableTarget.Resolve(this, parameters, location, ref variableID, parameterID, variables, variablesConstantID,
            localVariables, true, out _);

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
