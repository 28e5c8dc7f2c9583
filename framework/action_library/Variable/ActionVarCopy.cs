using Stage;

namespace Tale;

/// <summary>Copies the value of one variable into another, converting it to the target's type.</summary>
public class ActionVarCopy : Action
{
    /// <summary>Where the source lives.</summary>
    public VariableLocation oldLocation = VariableLocation.Global;
    /// <summary>The source's ID.</summary>
    public int oldVariableID;
    /// <summary>The variable parameter that replaces the source; -1 for none.</summary>
    public int oldParameterID = -1;
    /// <summary>The holder of a component source.</summary>
    public Variables? oldVariables;
    /// <summary>The constant identifier of that holder's object; 0 for none.</summary>
    public int oldVariablesConstantID;
    /// <summary>Where the target lives.</summary>
    public VariableLocation newLocation = VariableLocation.Global;
    /// <summary>The target's ID.</summary>
    public int newVariableID;
    /// <summary>The variable parameter that replaces the target; -1 for none.</summary>
    public int newParameterID = -1;
    /// <summary>The holder of a component target.</summary>
    public Variables? newVariables;
    /// <summary>The constant identifier of that holder's object; 0 for none.</summary>
    public int newVariablesConstantID;
    /// <summary>The local variables of the scene that holds the running list.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>The source found for this run.</summary>
    [NonSerialized]
    public GVar? oldRuntimeVariable;
    /// <summary>The target found for this run.</summary>
    [NonSerialized]
    public GVar? newRuntimeVariable;
    /// <summary>The target's holder found for this run.</summary>
    [NonSerialized]
    public Variables? newRuntimeVariables;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Variable;

    /// <inheritdoc />
    public override string Title => "Copy";

    /// <inheritdoc />
    public override string Description => "Copies the value of one variable into another.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The source is read as it stands; copying refreshes a global source from its link itself.
        oldRuntimeVariable = VariableTarget.Resolve(this, parameters, oldLocation, ref oldVariableID, oldParameterID, oldVariables, oldVariablesConstantID,
            localVariables, false, out _);
        newRuntimeVariable = VariableTarget.Resolve(this, parameters, newLocation, ref newVariableID, newParameterID, newVariables, newVariablesConstantID,
            localVariables, true, out newRuntimeVariables);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (oldRuntimeVariable is not null && newRuntimeVariable is { } target)
        {
            target.CopyFromVariable(oldRuntimeVariable, oldLocation);
            VariableTarget.Changed(target, newLocation, newRuntimeVariables);
        }
        return 0f;
    }

    /// <summary>A new copy from one global variable to another.</summary>
    public static ActionVarCopy CreateNew(int fromGlobalVariableID, int toGlobalVariableID)
    {
        ActionVarCopy action = CreateNew<ActionVarCopy>();
        action.oldLocation = VariableLocation.Global;
        action.oldVariableID = fromGlobalVariableID;
        action.newLocation = VariableLocation.Global;
        action.newVariableID = toGlobalVariableID;
        return action;
    }
}
