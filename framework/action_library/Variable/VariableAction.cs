namespace Tale;

/// <summary>The base of the variable kinds that act on one variable: where it lives and how it is found.</summary>
public abstract class VariableAction : Action
{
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
    /// <summary>The variable's holder found for this run.</summary>
    [NonSerialized]
    public Variables? runtimeVariables;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Variable;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <summary>Finds the variable (a global one refreshed from its link) for this run.</summary>
    protected void AssignVariable(List<ActionParameter>? parameters) =>
        runtimeVariable = VariableTarget.Resolve(this, parameters, location, ref variableID, parameterID, variables, variablesConstantID,
            localVariables, true, out runtimeVariables);
}
