using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Checks a parameter of this list or of another list against an entered value, another parameter, or a variable, item or document.</summary>
public class ActionParamCheck : ActionCheck
{
    /// <summary>Where the other list lives.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The other list asset.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The other scene list.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the other scene list; 0 for none.</summary>
    public int actionListConstantID;
    /// <summary>The parameter belongs to this action's own list.</summary>
    public bool checkOwn = true;
    /// <summary>The parameter to check; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>A parameter of the same list to compare with; -1 for none.</summary>
    public int compareParameterID = -1;
    /// <summary>The entered integer, or the constant identifier to compare a scene object with.</summary>
    public int intValue;
    /// <summary>The entered float, or the length to compare a vector's with.</summary>
    public float floatValue;
    /// <summary>The entered text; its tokens are replaced.</summary>
    public string stringValue = "";
    /// <summary>The entered boolean.</summary>
    public BoolValue boolValue = BoolValue.True;
    /// <summary>The entered vector.</summary>
    public Vector3 vector3Value;
    /// <summary>How numbers are compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    /// <summary>How booleans and texts are compared.</summary>
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    /// <summary>How vectors are compared.</summary>
    public VectorCondition vectorCondition = VectorCondition.EqualTo;
    /// <summary>The item, variable or document ID to compare with.</summary>
    public int compareVariableID;
    /// <summary>The component-variables holder of the variable to compare with.</summary>
    public Variables? compareVariables;
    /// <summary>The holder found for this run.</summary>
    [NonSerialized]
    public Variables? runtimeCompareVariables;
    /// <summary>The scene object to compare with.</summary>
    public SceneObject? compareObject;
    /// <summary>The constant identifier of the object (or holder) to compare with; 0 for none.</summary>
    public int compareObjectConstantID;
    /// <summary>The scene object found for this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeCompareObject;
    /// <summary>The engine object to compare with.</summary>
    public EngineObject? compareEngineObject;
    /// <summary>How a scene-object parameter is compared.</summary>
    public SceneObjectCompareType sceneObjectCompareType = SceneObjectCompareType.SceneObject;
    /// <summary>The parameter to check, found for this run.</summary>
    [NonSerialized]
    public ActionParameter? _parameter;
    /// <summary>The parameter to compare with, found for this run.</summary>
    [NonSerialized]
    public ActionParameter? _compareParameter;

    // The item, variable or document to compare with, fetched when the output is chosen.
    [NonSerialized]
    private object? _compareTarget;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Check parameter";

    /// <inheritdoc />
    public override string Description => "Checks a parameter of this list or of another one.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        List<ActionParameter>? target = checkOwn
            ? parameters
            : TargetParameters.Of(actionListSource, actionListAsset, AssignFile(actionListConstantID, actionList));
        _parameter = GetParameterWithID(target, parameterID);
        _compareParameter = GetParameterWithID(target, compareParameterID);
        if (_compareParameter == _parameter)
            _compareParameter = null;
        runtimeCompareObject = AssignFile(compareObjectConstantID, compareObject);
        runtimeCompareVariables = AssignFile(compareObjectConstantID, compareVariables);
    }

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (_parameter is null)
            return -1;
        _compareTarget = null;
        switch (_parameter.parameterType)
        {
            case ParameterType.InventoryItem:
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
            case ParameterType.Document:
            case ParameterType.ComponentVariable:
                if (compareVariableID == -1)
                    return -1;
                _compareTarget = FetchCompareTarget(_parameter.parameterType);
                break;
        }
        return CheckCondition() ? 0 : 1;
    }

    private object? FetchCompareTarget(ParameterType type) => type switch
    {
        ParameterType.InventoryItem => VuvuVevaraz.inventoryManager?.GetItem(compareVariableID),
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(compareVariableID, true),
        ParameterType.LocalVariable => isAssetFile ? null : LocalVariables.GetVariable(compareVariableID),
        ParameterType.Document => VuvuVevaraz.inventoryManager?.GetDocument(compareVariableID),
        _ => runtimeCompareVariables.Exists() ? runtimeCompareVariables.GetVariable(compareVariableID) : null,
    };

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (_parameter is not { } parameter)
            return false;
        ActionParameter? other = _compareParameter;
        switch (parameter.parameterType)
        {
            case ParameterType.SceneObject:
                return CheckSceneObject(parameter, other);
            case ParameterType.InventoryItem:
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
            case ParameterType.Document:
                if (other is not null && other.parameterType == parameter.parameterType)
                    return parameter.intValue == other.intValue;
                return CompareTargetID() is { } id && parameter.intValue == id;
            case ParameterType.ComponentVariable:
                if (other is { parameterType: ParameterType.ComponentVariable })
                    return parameter.intValue == other.intValue && parameter.variables == other.variables;
                return _compareTarget is GVar variable && parameter.intValue == variable.id && parameter.variables == runtimeCompareVariables;
            case ParameterType.String:
                string text = other is { parameterType: ParameterType.String } ? other.stringValue : TaleGame.ConvertTokens(stringValue);
                return Conditions.Test(boolCondition, string.Equals(parameter.stringValue, text, StringComparison.Ordinal));
            case ParameterType.Float:
                return Conditions.Test(intCondition, parameter.floatValue, other is { parameterType: ParameterType.Float } ? other.floatValue : floatValue);
            case ParameterType.Integer:
                return intCondition.Holds(parameter.intValue, other is { parameterType: ParameterType.Integer } ? other.intValue : intValue);
            case ParameterType.Boolean:
                int expected = other is { parameterType: ParameterType.Boolean } ? other.intValue : (int)boolValue;
                return Conditions.Test(boolCondition, parameter.intValue == expected);
            case ParameterType.EngineObject:
                EngineObject? engineObject = other is { parameterType: ParameterType.EngineObject } ? other.objectValue : compareEngineObject;
                return parameter.objectValue.Exists() ? parameter.objectValue == engineObject : !engineObject.Exists();
            case ParameterType.Vector3:
                Vector3 vector = other is { parameterType: ParameterType.Vector3 } ? other.vector3Value : vector3Value;
                float length = other is { parameterType: ParameterType.Float } ? other.floatValue : floatValue;
                return Conditions.Test(vectorCondition, parameter.vector3Value, vector, length);
            default:
                return false;
        }
    }

    private bool CheckSceneObject(ActionParameter parameter, ActionParameter? other)
    {
        if (sceneObjectCompareType == SceneObjectCompareType.ConstantID)
            return parameter.intValue == (other is { parameterType: ParameterType.Integer } ? other.intValue : intValue);

        int constantID = compareObjectConstantID;
        SceneObject? sceneObject = runtimeCompareObject;
        if (other is { parameterType: ParameterType.SceneObject })
        {
            constantID = other.intValue;
            sceneObject = other.sceneObject;
        }
        if (sceneObject.Exists() && sceneObject == parameter.sceneObject)
            return true;
        if (constantID != 0 && constantID == parameter.intValue)
            return true;
        return !sceneObject.Exists() && !parameter.sceneObject.Exists();
    }

    private int? CompareTargetID() => _compareTarget switch
    {
        InvItem item => item.id,
        GVar variable => variable.id,
        Document document => document.ID,
        _ => null,
    };

    /// <summary>A new check of the own list's Integer parameter <paramref name="parameterID"/> against <paramref name="value"/>.</summary>
    public static ActionParamCheck CreateNew(int parameterID, int value, IntCondition condition = IntCondition.EqualTo)
    {
        ActionParamCheck action = CreateNew<ActionParamCheck>();
        action.checkOwn = true;
        action.parameterID = parameterID;
        action.intValue = value;
        action.intCondition = condition;
        return action;
    }

    /// <summary>A new check of the own list's Boolean parameter <paramref name="parameterID"/> against <paramref name="value"/>.</summary>
    public static ActionParamCheck CreateNew(int parameterID, bool value)
    {
        ActionParamCheck action = CreateNew<ActionParamCheck>();
        action.checkOwn = true;
        action.parameterID = parameterID;
        action.boolValue = value ? BoolValue.True : BoolValue.False;
        return action;
    }

    /// <summary>A new check of the own list's Float parameter <paramref name="parameterID"/> against <paramref name="value"/>.</summary>
    public static ActionParamCheck CreateNew(int parameterID, float value, IntCondition condition = IntCondition.EqualTo)
    {
        ActionParamCheck action = CreateNew<ActionParamCheck>();
        action.checkOwn = true;
        action.parameterID = parameterID;
        action.floatValue = value;
        action.intCondition = condition;
        return action;
    }

    /// <summary>A new check of the own list's String parameter <paramref name="parameterID"/> against <paramref name="value"/>.</summary>
    public static ActionParamCheck CreateNew(int parameterID, string value, BoolCondition condition = BoolCondition.EqualTo)
    {
        ActionParamCheck action = CreateNew<ActionParamCheck>();
        action.checkOwn = true;
        action.parameterID = parameterID;
        action.stringValue = value ?? "";
        action.boolCondition = condition;
        return action;
    }
}
