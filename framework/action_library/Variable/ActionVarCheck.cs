using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Checks a global, local or component variable against an entered value or against another variable.</summary>
public class ActionVarCheck : ActionCheck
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

    /// <summary>What the variable is compared with.</summary>
    public GetVarMethod getVarMethod = GetVarMethod.EnteredValue;
    /// <summary>The parameter that replaces the entered value or the compared variable's ID; -1 for none.</summary>
    public int checkParameterID = -1;
    /// <summary>The ID of the variable to compare with.</summary>
    public int compareVariableID;
    /// <summary>The holder of the component variable to compare with.</summary>
    public Variables? compareVariables;
    /// <summary>The constant identifier of that holder's object; 0 for none.</summary>
    public int compareVariablesConstantID;
    /// <summary>The entered integer (or the constant identifier of the entered scene object).</summary>
    public int intValue;
    /// <summary>The entered float, or the length a vector's is compared with.</summary>
    public float floatValue;
    /// <summary>How numbers are compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    /// <summary>The entered boolean.</summary>
    public BoolValue boolValue = BoolValue.True;
    /// <summary>How booleans, texts and objects are compared.</summary>
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    /// <summary>The entered text; its tokens are replaced.</summary>
    public string stringValue = "";
    /// <summary>Texts must match in letter case.</summary>
    public bool checkCase = true;
    /// <summary>The entered vector.</summary>
    public Vector3 vector3Value;
    /// <summary>How vectors are compared.</summary>
    public VectorCondition vectorCondition = VectorCondition.EqualTo;
    /// <summary>The entered scene object.</summary>
    public SceneObject? sceneObjectValue;
    /// <summary>The entered engine object.</summary>
    public EngineObject? engineObjectValue;
    /// <summary>The scene object compared with for this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeSceneObjectValue;
    /// <summary>The engine object compared with for this run.</summary>
    [NonSerialized]
    public EngineObject? runtimeEngineObjectValue;
    /// <summary>The variable compared with for this run.</summary>
    [NonSerialized]
    public GVar? runtimeCompareVariable;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Variable;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Checks a global, local or component variable against a value or another variable.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        intValue = AssignInteger(parameters, checkParameterID, intValue);
        boolValue = AssignBoolean(parameters, checkParameterID, boolValue == BoolValue.True) ? BoolValue.True : BoolValue.False;
        floatValue = AssignFloat(parameters, checkParameterID, floatValue);
        vector3Value = AssignVector3(parameters, checkParameterID, vector3Value);
        stringValue = AssignString(parameters, checkParameterID, stringValue);
        runtimeSceneObjectValue = AssignFile(parameters, checkParameterID, intValue, sceneObjectValue);
        runtimeEngineObjectValue = AssignObject(parameters, checkParameterID, engineObjectValue);
        runtimeVariable = VariableTarget.Resolve(this, parameters, location, ref variableID, parameterID, variables, variablesConstantID,
            localVariables, true, out _);
        runtimeCompareVariable = getVarMethod switch
        {
            GetVarMethod.GlobalVariable => VariableTarget.Resolve(this, parameters, VariableLocation.Global, ref compareVariableID, checkParameterID,
                null, 0, localVariables, true, out _),
            GetVarMethod.LocalVariable => VariableTarget.Resolve(this, parameters, VariableLocation.Local, ref compareVariableID, checkParameterID,
                null, 0, localVariables, true, out _),
            GetVarMethod.ComponentVariable => VariableTarget.Resolve(this, parameters, VariableLocation.Component, ref compareVariableID, checkParameterID,
                compareVariables, compareVariablesConstantID, localVariables, true, out _),
            _ => null,
        };
    }

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (getVarMethod != GetVarMethod.EnteredValue && runtimeCompareVariable is null)
        {
            LogWarning("The 'Variable: Check' Action halted the ActionList because it cannot find the " + getVarMethod + " to compare with.");
            return -1;
        }
        if (runtimeVariable is null)
        {
            LogWarning("The 'Variable: Check' Action halted the ActionList because it cannot find the " + location + " Variable with an ID of " + variableID);
            return -1;
        }
        return CheckCondition() ? 0 : 1;
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (runtimeVariable is not { } variable)
        {
            LogWarning("Cannot check state of variable since it cannot be found!");
            return false;
        }
        GVar? other = runtimeCompareVariable;
        if (other is not null && other.type != variable.type)
        {
            LogWarning("Cannot compare " + variable.label + " and " + other.label + " as they are not the same type!");
            return false;
        }

        switch (variable.type)
        {
            case VariableType.Boolean:
                return Conditions.Test(boolCondition, variable.val == (other?.val ?? (int)boolValue));
            case VariableType.Integer:
            case VariableType.PopUp:
                return intCondition.Holds(variable.val, other?.val ?? intValue);
            case VariableType.Float:
                return Conditions.Test(intCondition, variable.floatVal, other?.floatVal ?? floatValue);
            case VariableType.String:
                return Conditions.Test(boolCondition, Conditions.TextsMatch(variable.textVal, other?.textVal ?? TaleGame.ConvertTokens(stringValue), checkCase));
            case VariableType.Vector3:
                if (other is null)
                    return Conditions.Test(vectorCondition, variable.vector3Val, vector3Value, floatValue);
                return vectorCondition == VectorCondition.EqualTo
                    ? MathX.Approximately(variable.vector3Val, other.vector3Val)
                    : variable.vector3Val.LengthSquared() > other.vector3Val.LengthSquared();
            case VariableType.SceneObject:
                return CheckSceneObject(variable.sceneObjectVal, other is null ? runtimeSceneObjectValue : other.sceneObjectVal);
            case VariableType.EngineObject:
                return Conditions.Test(boolCondition, variable.objectVal == (other is null ? runtimeEngineObjectValue : other.objectVal));
            default:
                return false;
        }
    }

    // The same object, or two objects that carry the same identifier (a template and its scene instance).
    private bool CheckSceneObject(SceneObject? value, SceneObject? other)
    {
        int valueID = value.Exists() && value.GetComponent<ConstantID>() is { constantID: not 0 } a ? a.constantID : 0;
        int otherID = other.Exists() && other.GetComponent<ConstantID>() is { constantID: not 0 } b ? b.constantID : 0;
        bool bothHaveIDs = valueID != 0 && otherID != 0;
        return boolCondition == BoolCondition.EqualTo
            ? value == other || (bothHaveIDs && valueID == otherID)
            : value != other || (bothHaveIDs && valueID != otherID);
    }

    /// <summary>A new check of the global Integer (or PopUp) variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, int checkValue, IntCondition condition = IntCondition.EqualTo)
    {
        ActionVarCheck action = New(VariableLocation.Global, globalVariableID);
        action.intValue = checkValue;
        action.intCondition = condition;
        return action;
    }

    /// <summary>A new check of the global Boolean variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, bool checkValue, BoolCondition condition = BoolCondition.EqualTo)
    {
        ActionVarCheck action = New(VariableLocation.Global, globalVariableID);
        action.boolValue = checkValue ? BoolValue.True : BoolValue.False;
        action.boolCondition = condition;
        return action;
    }

    /// <summary>A new check of the global String variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, string checkValue, bool checkCase = true)
    {
        ActionVarCheck action = New(VariableLocation.Global, globalVariableID);
        action.stringValue = checkValue ?? "";
        action.checkCase = checkCase;
        return action;
    }

    /// <summary>A new check of the local Integer (or PopUp) variable <paramref name="localVariableID"/>.</summary>
    public static ActionVarCheck CreateNew_Local(int localVariableID, int checkValue, IntCondition condition = IntCondition.EqualTo)
    {
        ActionVarCheck action = New(VariableLocation.Local, localVariableID);
        action.intValue = checkValue;
        action.intCondition = condition;
        return action;
    }

    /// <summary>A new check of the Integer (or PopUp) variable <paramref name="componentVariableID"/> of <paramref name="holder"/>.</summary>
    public static ActionVarCheck CreateNew_Component(Variables holder, int componentVariableID, int checkValue, IntCondition condition = IntCondition.EqualTo)
    {
        ActionVarCheck action = New(VariableLocation.Component, componentVariableID);
        action.variables = holder;
        action.intValue = checkValue;
        action.intCondition = condition;
        return action;
    }

    private static ActionVarCheck New(VariableLocation location, int variableID)
    {
        ActionVarCheck action = CreateNew<ActionVarCheck>();
        action.location = location;
        action.variableID = variableID;
        return action;
    }
}
