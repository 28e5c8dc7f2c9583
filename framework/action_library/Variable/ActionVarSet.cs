using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Sets a global, local or component variable: to a value, a random number, a formula, a text, or an animator parameter.</summary>
public class ActionVarSet : VariableAction, ITranslatable
{

    /// <summary>How a number is computed.</summary>
    public SetVarMethod setVarMethod = SetVarMethod.SetValue;
    /// <summary>Where a text comes from.</summary>
    public SetVarMethodString setVarMethodString = SetVarMethodString.EnteredHere;
    /// <summary>Where a number or boolean comes from.</summary>
    public SetVarMethodIntBool setVarMethodIntBool = SetVarMethodIntBool.EnteredHere;
    /// <summary>How a vector is computed.</summary>
    public SetVarMethodVector setVarMethodVector = SetVarMethodVector.SetValue;
    /// <summary>Authoring: the variable's position in the editor's list.</summary>
    public int variableNumber;
    /// <summary>The parameter that replaces the entered value; -1 for none.</summary>
    public int setParameterID = -1;
    /// <summary>The slot of a menu element whose text is taken.</summary>
    public int slotNumber;
    /// <summary>The Integer parameter that supplies <see cref="slotNumber"/>; -1 for none.</summary>
    public int slotNumberParameterID = -1;
    /// <summary>The slot is counted from the element's first visible slot.</summary>
    public bool slotAccountsForOffset;
    /// <summary>The entered integer.</summary>
    public int intValue;
    /// <summary>The entered float.</summary>
    public float floatValue;
    /// <summary>The entered boolean.</summary>
    public BoolValue boolValue;
    /// <summary>The entered text.</summary>
    public string stringValue = "";
    /// <summary>The entered formula.</summary>
    public string formula = "";
    /// <summary>The entered vector.</summary>
    public Vector3 vector3Value;
    /// <summary>The entered scene object.</summary>
    public SceneObject? sceneObjectValue;
    /// <summary>The entered engine object.</summary>
    public EngineObject? engineObjectValue;
    /// <summary>The translation line of <see cref="stringValue"/>; -1 for none.</summary>
    public int lineID = -1;
    /// <summary>The menu whose element gives the text.</summary>
    public string menuName = "";
    /// <summary>The element that gives the text.</summary>
    public string elementName = "";
    /// <summary>The animator to read.</summary>
    public Animator? animator;
    /// <summary>The animator parameter to read.</summary>
    public string parameterName = "";
    /// <summary>The formula with its tokens replaced for this run.</summary>
    [NonSerialized]
    public string runtimeFormula = "";
    /// <summary>The text with its tokens replaced for this run.</summary>
    [NonSerialized]
    public string runtimeStringValue = "";
    /// <summary>The scene object found for this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeSceneObjectValue;
    /// <summary>The engine object found for this run.</summary>
    [NonSerialized]
    public EngineObject? runtimeEngineObjectValue;

    /// <inheritdoc />
    public override string Title => "Set";

    /// <inheritdoc />
    public override string Description => "Sets the value of a global, local or component variable.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        intValue = AssignInteger(parameters, setParameterID, intValue);
        boolValue = AssignBoolean(parameters, setParameterID, boolValue == BoolValue.True) ? BoolValue.True : BoolValue.False;
        floatValue = AssignFloat(parameters, setParameterID, floatValue);
        vector3Value = AssignVector3(parameters, setParameterID, vector3Value);
        runtimeStringValue = TaleGame.ConvertTokens(AssignString(parameters, setParameterID, stringValue), Options.GetLanguage(), localVariables, parameters);
        formula = AssignString(parameters, setParameterID, formula);
        runtimeSceneObjectValue = AssignFile(parameters, setParameterID, 0, sceneObjectValue);
        runtimeEngineObjectValue = AssignObject(parameters, setParameterID, engineObjectValue);
        slotNumber = AssignInteger(parameters, slotNumberParameterID, slotNumber);
        AssignVariable(parameters);
        runtimeFormula = TaleGame.ConvertTokens(formula, Options.GetLanguage(), localVariables, parameters);
    }

    /// <inheritdoc />
    public override float Run()
    {
        SetVariable(false);
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => SetVariable(true);

    private void SetVariable(bool isSkipping)
    {
        if (runtimeVariable is not { } variable)
            return;
        switch (variable.type)
        {
            case VariableType.Boolean:
                variable.BooleanValue = setVarMethodIntBool == SetVarMethodIntBool.SetAsStateMachineParameter
                    ? animator.Exists() && parameterName.Length > 0 && animator.GetBool(parameterName)
                    : boolValue == BoolValue.True;
                break;
            case VariableType.Integer:
            case VariableType.PopUp:
            case VariableType.Float:
                SetNumber(variable, isSkipping);
                break;
            case VariableType.String:
                variable.SetStringValue(NewText(variable), lineID);
                break;
            case VariableType.Vector3:
                variable.Vector3Value = setVarMethodVector == SetVarMethodVector.IncreaseByValue ? variable.vector3Val + vector3Value : vector3Value;
                break;
            case VariableType.SceneObject:
                variable.SceneObjectValue = runtimeSceneObjectValue;
                break;
            case VariableType.EngineObject:
                variable.EngineObjectValue = runtimeEngineObjectValue;
                break;
        }
        VariableTarget.Changed(variable, location, runtimeVariables);
    }

    // A skipped list runs its actions again from where the skip began, so an increase starts from the value backed up
    // then, and the result is the new backup for the next action of the skip.
    private void SetNumber(GVar variable, bool isSkipping)
    {
        if (isSkipping && setVarMethod == SetVarMethod.IncreaseByValue)
            variable.RestoreBackupValue();
        if (variable.type == VariableType.Float)
            variable.FloatValue = NewFloat(variable);
        else
            variable.IntegerValue = variable.type == VariableType.PopUp ? NewPopUpValue(variable) : NewInteger(variable);
        if (isSkipping)
            variable.BackupValue();
    }

    private int NewInteger(GVar variable)
    {
        int value;
        if (setVarMethodIntBool == SetVarMethodIntBool.SetAsStateMachineParameter)
            value = AnimatorValue(static (a, name) => a.GetInteger(name));
        else if (setVarMethod == SetVarMethod.Formula)
            value = (int)TaleGame.CalculateFormula(runtimeFormula);
        else
            value = intValue;

        return setVarMethod switch
        {
            SetVarMethod.IncreaseByValue => value + variable.val,
            SetVarMethod.SetAsRandom => Rng.Range(0, value),
            _ => value,
        };
    }

    private int NewPopUpValue(GVar variable)
    {
        int count = variable.GetNumPopUpValues();
        int value = setVarMethod switch
        {
            SetVarMethod.SetAsRandom => Rng.Range(0, count),
            SetVarMethod.Formula => (int)TaleGame.CalculateFormula(TaleGame.ConvertTokens(formula, Options.GetLanguage(), localVariables)),
            _ => MathX.Clamp(intValue, 0, count - 1),
        };
        return setVarMethod == SetVarMethod.IncreaseByValue ? value + variable.val : value;
    }

    private float NewFloat(GVar variable)
    {
        float value;
        if (setVarMethodIntBool == SetVarMethodIntBool.SetAsStateMachineParameter)
            value = AnimatorValue(static (a, name) => a.GetFloat(name));
        else if (setVarMethod == SetVarMethod.Formula)
            value = (float)TaleGame.CalculateFormula(TaleGame.ConvertTokens(formula, Options.GetLanguage(), localVariables));
        else
            value = floatValue;

        return setVarMethod switch
        {
            SetVarMethod.SetAsRandom => Rng.Range(0f, value),
            SetVarMethod.IncreaseByValue => value + variable.floatVal,
            _ => value,
        };
    }

    // Once an animator is read, the value is taken as it is from then on.
    private T AnimatorValue<T>(Func<Animator, string, T> read) where T : struct
    {
        if (!animator.Exists() || parameterName.Length == 0)
            return default;
        setVarMethod = SetVarMethod.SetValue;
        return read(animator, parameterName);
    }

    private string NewText(GVar variable) => setVarMethodString switch
    {
        SetVarMethodString.CombinedWithOtherString => variable.textVal + TaleGame.ConvertTokens(stringValue, Options.GetLanguage(), localVariables),
        SetVarMethodString.SetAsMenuElementText => MenuElementText() ?? variable.textVal,
        _ => TaleGame.ConvertTokens(runtimeStringValue, Options.GetLanguage(), localVariables),
    };

    // An input box gives what was typed (mirrored for a right-to-left language); any other element the label it
    // would show in the slot.
    private string? MenuElementText()
    {
        if (PlayerMenus.GetElementWithName(menuName, elementName) is not { } element)
        {
            LogWarning("Could not find MenuInput '" + elementName + "' in Menu '" + menuName + "'");
            return null;
        }
        int language = Options.GetLanguage();
        if (element is MenuInput input)
        {
            string contents = input.GetContents();
            if (VuvuVevaraz.runtimeLanguages?.LanguageReadsRightToLeft(language) != true)
                return contents;
            char[] reversed = contents.ToCharArray();
            Array.Reverse(reversed);
            return new string(reversed);
        }
        PlayerMenus.GetMenuWithName(menuName)?.Recalculate();
        int slot = slotAccountsForOffset ? slotNumber - element.offset : slotNumber;
        element.PreDisplay(slot, language, false);
        return element.GetLabel(slot, language);
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => stringValue;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>A new action that sets the global Integer (or PopUp) variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, int newValue, SetVarMethod method = SetVarMethod.SetValue) =>
        New(VariableLocation.Global, globalVariableID, null, action => { action.intValue = newValue; action.setVarMethod = method; });

    /// <summary>A new action that sets the global Boolean variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, bool newValue) =>
        New(VariableLocation.Global, globalVariableID, null, action => action.boolValue = newValue ? BoolValue.True : BoolValue.False);

    /// <summary>A new action that sets the global Float variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, float newValue, SetVarMethod method = SetVarMethod.SetValue) =>
        New(VariableLocation.Global, globalVariableID, null, action => { action.floatValue = newValue; action.setVarMethod = method; });

    /// <summary>A new action that sets the global String variable <paramref name="globalVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, string newValue) =>
        New(VariableLocation.Global, globalVariableID, null, action => action.stringValue = newValue ?? "");

    /// <summary>A new action that sets the local Integer (or PopUp) variable <paramref name="localVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Local(int localVariableID, int newValue, SetVarMethod method = SetVarMethod.SetValue) =>
        New(VariableLocation.Local, localVariableID, null, action => { action.intValue = newValue; action.setVarMethod = method; });

    /// <summary>A new action that sets the local Boolean variable <paramref name="localVariableID"/>.</summary>
    public static ActionVarSet CreateNew_Local(int localVariableID, bool newValue) =>
        New(VariableLocation.Local, localVariableID, null, action => action.boolValue = newValue ? BoolValue.True : BoolValue.False);

    /// <summary>A new action that sets the Integer (or PopUp) variable <paramref name="componentVariableID"/> of <paramref name="holder"/>.</summary>
    public static ActionVarSet CreateNew_Component(Variables holder, int componentVariableID, int newValue, SetVarMethod method = SetVarMethod.SetValue) =>
        New(VariableLocation.Component, componentVariableID, holder, action => { action.intValue = newValue; action.setVarMethod = method; });

    /// <summary>A new action that sets the Boolean variable <paramref name="componentVariableID"/> of <paramref name="holder"/>.</summary>
    public static ActionVarSet CreateNew_Component(Variables holder, int componentVariableID, bool newValue) =>
        New(VariableLocation.Component, componentVariableID, holder, action => action.boolValue = newValue ? BoolValue.True : BoolValue.False);

    private static ActionVarSet New(VariableLocation location, int variableID, Variables? holder, System.Action<ActionVarSet> setValue)
    {
        ActionVarSet action = CreateNew<ActionVarSet>();
        action.location = location;
        action.variableID = variableID;
        action.variables = holder;
        setValue(action);
        return action;
    }
}
