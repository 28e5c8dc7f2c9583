using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Sets a parameter of this list or of another list: to an entered value, a global variable, a random value, another parameter or an animator parameter.</summary>
public class ActionParamSet : Action
{
    /// <summary>Where the other list lives.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The other scene list.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the other scene list; 0 for none.</summary>
    public int actionListConstantID;
    /// <summary>The other list asset.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The parameter belongs to this action's own list.</summary>
    public bool changeOwn;
    /// <summary>The parameter to set; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The parameter to copy from; -1 for none.</summary>
    public int parameterToCopyID = -1;
    /// <summary>The entered integer, boolean (1 or 0), item, document or variable ID; the low end of a random range.</summary>
    public int intValue;
    /// <summary>The top of a random integer range (included).</summary>
    public int intValueMax;
    /// <summary>The entered float; the low end of a random range.</summary>
    public float floatValue;
    /// <summary>The top of a random float range.</summary>
    public float floatValueMax;
    /// <summary>The entered text.</summary>
    public string stringValue = "";
    /// <summary>The entered scene object.</summary>
    public SceneObject? sceneObjectValue;
    /// <summary>The constant identifier of the entered scene object; 0 for none.</summary>
    public int sceneObjectConstantID;
    /// <summary>The entered engine object.</summary>
    public EngineObject? engineObjectValue;
    /// <summary>The entered vector.</summary>
    public Vector3 vector3Value;
    /// <summary>Where the value comes from.</summary>
    public SetParamMethod setParamMethod = SetParamMethod.EnteredHere;
    /// <summary>The global variable to copy from.</summary>
    public int globalVariableID;
    /// <summary>A parameter of the own list that replaces the entered value; -1 for none.</summary>
    public int ownParamID = -1;
    /// <summary>The component-variables holder of a ComponentVariable value.</summary>
    public Variables? variables;
    /// <summary>The animator to read from.</summary>
    public Animator? animator;
    /// <summary>The constant identifier of the animator's object; 0 for none.</summary>
    public int animatorConstantID;
    /// <summary>The SceneObject parameter that names the animator's object; -1 for none.</summary>
    public int animatorParameterID = -1;
    /// <summary>The animator parameter to read.</summary>
    public string animatorParameterName = "";
    /// <summary>The parameter to set, found for this run.</summary>
    [NonSerialized]
    public ActionParameter? _parameter;
    /// <summary>The parameter to copy, found for this run.</summary>
    [NonSerialized]
    public ActionParameter? _parameterToCopy;
    /// <summary>The scene object to set, found for this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeSceneObjectValue;
    /// <summary>The component-variables holder to set, found for this run.</summary>
    [NonSerialized]
    public Variables? runtimeVariables;
    /// <summary>The animator to read, found for this run.</summary>
    [NonSerialized]
    public Animator? runtimeAnimator;

    // The constant identifier set with the scene object: the entered one, or that of an own-list parameter's object.
    [NonSerialized]
    private int _runtimeSceneObjectConstantID;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Set parameter";

    /// <inheritdoc />
    public override string Description => "Sets a parameter of this list or of another one.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        List<ActionParameter>? target = changeOwn
            ? parameters
            : TargetParameters.Of(actionListSource, actionListAsset, AssignFile(actionListConstantID, actionList));
        _parameter = GetParameterWithID(target, parameterID);
        _parameterToCopy = GetParameterWithID(target, parameterToCopyID);
        if (_parameter is null)
            return;

        if (_parameter.parameterType == ParameterType.SceneObject && PassesIntoAsset() && sceneObjectValue.Exists() && sceneObjectConstantID == 0)
        {
            if (sceneObjectValue.GetComponent<ConstantID>() is { } constant)
                sceneObjectConstantID = constant.constantID;
            else
                LogWarning("The SceneObject '" + sceneObjectValue.Name + "' must have a Constant ID component in order to be passed as a parameter to an asset file.", sceneObjectValue);
        }
        runtimeSceneObjectValue = AssignFile(sceneObjectConstantID, sceneObjectValue);
        _runtimeSceneObjectConstantID = sceneObjectConstantID;
        runtimeVariables = variables;

        if (setParamMethod == SetParamMethod.CopiedFromAnimator)
            runtimeAnimator = AssignFile(parameters, animatorParameterID, animatorConstantID, animator);
        else if (setParamMethod == SetParamMethod.EnteredHere)
            AssignEnteredValue(parameters);
    }

    private bool PassesIntoAsset() => changeOwn ? isAssetFile : actionListSource == ActionListSource.AssetFile && !isAssetFile;

    private void AssignEnteredValue(List<ActionParameter>? parameters)
    {
        switch (_parameter!.parameterType)
        {
            case ParameterType.SceneObject:
                runtimeSceneObjectValue = AssignFile(parameters, ownParamID, sceneObjectConstantID, runtimeSceneObjectValue);
                if (GetParameterWithID(parameters, ownParamID) is { parameterType: ParameterType.SceneObject } own)
                    _runtimeSceneObjectConstantID = own.intValue;
                break;
            case ParameterType.InventoryItem:
                intValue = AssignInvItemID(parameters, ownParamID, intValue);
                break;
            case ParameterType.String:
                stringValue = AssignString(parameters, ownParamID, stringValue);
                break;
            case ParameterType.Float:
                floatValue = AssignFloat(parameters, ownParamID, floatValue);
                break;
            case ParameterType.Integer:
                intValue = AssignInteger(parameters, ownParamID, intValue);
                break;
            case ParameterType.Boolean:
                intValue = AssignBoolean(parameters, ownParamID, intValue == 1) ? 1 : 0;
                break;
            case ParameterType.EngineObject:
                engineObjectValue = AssignObject(parameters, ownParamID, engineObjectValue);
                break;
            case ParameterType.Vector3:
                vector3Value = AssignVector3(parameters, ownParamID, vector3Value);
                break;
            case ParameterType.Document:
                intValue = AssignDocumentID(parameters, ownParamID, intValue);
                break;
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
                intValue = AssignVariableID(parameters, ownParamID, intValue);
                break;
            case ParameterType.ComponentVariable:
                if (GetParameterWithID(parameters, ownParamID) is { parameterType: ParameterType.ComponentVariable } holder)
                {
                    runtimeVariables = holder.variables;
                    intValue = holder.intValue;
                }
                break;
        }
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (_parameter is null)
        {
            LogWarning("Cannot set parameter value since it cannot be found!");
            return 0f;
        }
        switch (setParamMethod)
        {
            case SetParamMethod.EnteredHere:
                SetEnteredValue(_parameter);
                break;
            case SetParamMethod.CopiedFromGlobalVariable:
                CopyGlobalVariable(_parameter);
                break;
            case SetParamMethod.Random:
                SetRandomValue(_parameter);
                break;
            case SetParamMethod.CopiedFromParameter:
                if (_parameterToCopy is null)
                    LogWarning("Cannot copy parameter value since it cannot be found!");
                else
                    _parameter.CopyValues(_parameterToCopy);
                break;
            case SetParamMethod.CopiedFromAnimator:
                CopyAnimatorValue(_parameter);
                break;
        }
        return 0f;
    }

    private void SetEnteredValue(ActionParameter parameter)
    {
        switch (parameter.parameterType)
        {
            case ParameterType.SceneObject:
                parameter.SetValue(runtimeSceneObjectValue, _runtimeSceneObjectConstantID);
                break;
            case ParameterType.String:
                parameter.SetValue(stringValue);
                break;
            case ParameterType.Float:
                parameter.SetValue(floatValue);
                break;
            case ParameterType.EngineObject:
                parameter.SetValue(engineObjectValue);
                break;
            case ParameterType.Vector3:
                parameter.SetValue(vector3Value);
                break;
            case ParameterType.ComponentVariable:
                parameter.SetValue(runtimeVariables, intValue);
                break;
            default:
                parameter.SetValue(intValue);
                break;
        }
    }

    private void CopyGlobalVariable(ActionParameter parameter)
    {
        if (GlobalVariables.GetVariable(globalVariableID, true) is not { } variable)
            return;
        switch (parameter.parameterType)
        {
            case ParameterType.SceneObject:
                parameter.SetValue(variable.sceneObjectVal);
                break;
            case ParameterType.InventoryItem:
                if (variable.type == VariableType.Integer)
                    parameter.SetValue(variable.val);
                else if (variable.type == VariableType.String)
                {
                    if (VuvuVevaraz.inventoryManager?.items.Find(item => item is not null && item.label == variable.textVal) is { } item)
                        parameter.SetValue(item.id);
                }
                else
                    LogWarning("Only variables of type Integer or String can update an Inventory item parameter");
                break;
            case ParameterType.String:
                parameter.SetValue(variable.GetValue(Options.GetLanguage()));
                break;
            case ParameterType.Float:
                parameter.SetValue(variable.floatVal);
                break;
            case ParameterType.Integer:
            case ParameterType.Boolean:
                parameter.SetValue(variable.val);
                break;
            case ParameterType.EngineObject:
                parameter.SetValue(variable.objectVal);
                break;
            case ParameterType.Vector3:
                parameter.SetValue(variable.vector3Val);
                break;
            case ParameterType.Document:
                if (variable.type == VariableType.Integer)
                    parameter.SetValue(variable.val);
                else
                    LogWarning("Only variables of type Integer can update a Document parameter");
                break;
        }
    }

    private void SetRandomValue(ActionParameter parameter)
    {
        switch (parameter.parameterType)
        {
            case ParameterType.Float:
                parameter.SetValue(Rng.Range(floatValue, floatValueMax));
                break;
            case ParameterType.Integer:
                // Both ends are included; the top cannot be passed one higher when it is the largest integer.
                parameter.SetValue(intValueMax == int.MaxValue ? Rng.Range(intValue, intValueMax) : Rng.Range(intValue, intValueMax + 1));
                break;
            case ParameterType.Boolean:
                parameter.SetValue(Rng.Range(0, 2));
                break;
            default:
                LogWarning("Parameters of type '" + parameter.parameterType + "' cannot be set randomly.");
                break;
        }
    }

    private void CopyAnimatorValue(ActionParameter parameter)
    {
        if (!runtimeAnimator.Exists())
        {
            LogWarning("Cannot set the value of parameter " + parameter.label + ", because no Animator was found.");
            return;
        }
        if (string.IsNullOrEmpty(animatorParameterName))
        {
            LogWarning("Cannot set a parameter value from Animator because no Animator parameter was named.");
            return;
        }
        switch (parameter.parameterType)
        {
            case ParameterType.Float:
                parameter.SetValue(runtimeAnimator.GetFloat(animatorParameterName));
                break;
            case ParameterType.Integer:
                parameter.SetValue(runtimeAnimator.GetInteger(animatorParameterName));
                break;
            case ParameterType.Boolean:
                parameter.SetValue(runtimeAnimator.GetBool(animatorParameterName) ? 1 : 0);
                break;
            default:
                LogWarning("Parameters of type '" + parameter.parameterType + "' cannot be set from an Animator.");
                break;
        }
    }

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, int value) => Own(parameterID, action => action.intValue = value);

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, bool value) => Own(parameterID, action => action.intValue = value ? 1 : 0);

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, float value) => Own(parameterID, action => action.floatValue = value);

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, string value) => Own(parameterID, action => action.stringValue = value ?? "");

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, Vector3 value) => Own(parameterID, action => action.vector3Value = value);

    /// <summary>A new action that sets the own list's parameter <paramref name="parameterID"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(int parameterID, SceneObject? value) => Own(parameterID, action => action.sceneObjectValue = value);

    /// <summary>A new action that sets parameter <paramref name="parameterID"/> of the scene list <paramref name="actionList"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, int value)
    {
        ActionParamSet action = CreateNew(parameterID, value);
        action.changeOwn = false;
        action.actionListSource = ActionListSource.InScene;
        action.actionList = actionList;
        return action;
    }

    /// <summary>A new action that sets parameter <paramref name="parameterID"/> of the asset <paramref name="actionListAsset"/> to <paramref name="value"/>.</summary>
    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, int value)
    {
        ActionParamSet action = CreateNew(parameterID, value);
        action.changeOwn = false;
        action.actionListSource = ActionListSource.AssetFile;
        action.actionListAsset = actionListAsset;
        return action;
    }

    private static ActionParamSet Own(int parameterID, System.Action<ActionParamSet> setValue)
    {
        ActionParamSet action = CreateNew<ActionParamSet>();
        action.changeOwn = true;
        action.parameterID = parameterID;
        action.setParamMethod = SetParamMethod.EnteredHere;
        setValue(action);
        return action;
    }
}
