using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// One variable of the game: a typed value with an identifier and a label, used as a global, local or component
/// variable. Its setters raise the change event only on a real change.
/// </summary>
public class GVar : ITranslatable
{
    /// <summary>The name shown to authors; variables can be looked up by it.</summary>
    public string label = "";
    /// <summary>The identifier, unique within its store.</summary>
    public int id;
    /// <summary>Which value fields are used.</summary>
    public VariableType type = VariableType.Boolean;
    /// <summary>Boolean (1 true, 0 false), Integer, or PopUp (the index of the chosen label).</summary>
    public int val;
    /// <summary>The Float value.</summary>
    public float floatVal;
    /// <summary>The String value; for scene-object and engine-object variables the name of the object held.</summary>
    public string textVal = "";
    /// <summary>The SceneObject value.</summary>
    public SceneObject? sceneObjectVal;
    /// <summary>How a scene-object value is saved.</summary>
    public SceneObjectParameterReferences sceneObjectSaveReferences = SceneObjectParameterReferences.ReferenceSceneInstance;
    /// <summary>The EngineObject value.</summary>
    public EngineObject? objectVal;
    /// <summary>The variable's own pop-up labels, used when <see cref="popUpID"/> is 0 or less.</summary>
    public string[]? popUps;
    /// <summary>The Vector3 value.</summary>
    public Vector3 vector3Val;
    /// <summary>Where the value is mirrored.</summary>
    public VarLink link = VarLink.None;
    /// <summary>The name of the linked visual-script variable.</summary>
    public string visualScriptVar = "";
    /// <summary>At start-up, read the value from the link (true) or write it to the link (false).</summary>
    public bool updateLinkOnStart;
    /// <summary>String and PopUp values are translatable.</summary>
    public bool canTranslate = true;
    /// <summary>The identifier of shared pop-up labels; 0 or less means the own <see cref="popUps"/>.</summary>
    public int popUpID;
    /// <summary>The speech-line identifier of the String value's translations.</summary>
    public int textValLineID = -1;
    /// <summary>The speech-line identifier of the own pop-up labels' translations.</summary>
    public int popUpsLineID = -1;
    /// <summary>The backup of <see cref="floatVal"/>.</summary>
    public float backupFloatVal;
    /// <summary>The backup of <see cref="val"/>.</summary>
    public int backupVal;
    /// <summary>Run time only: one entry per language above 0; for pop-ups all labels of a language joined by "]".</summary>
    public string[]? runtimeTranslations;

    /// <summary>A variable with the defaults.</summary>
    public GVar() { }

    /// <summary>A new authored Boolean variable with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public GVar(int[]? idArray)
    {
        AssignUniqueID(idArray);
        label = "Variable " + InvariantText.ToText(id + 1);
    }

    /// <summary>The run-time copy of an authored variable.</summary>
    public GVar(GVar assetVar)
    {
        val = assetVar.val;
        floatVal = assetVar.floatVal;
        textVal = assetVar.textVal;
        type = assetVar.type;
        id = assetVar.id;
        label = assetVar.label;
        link = assetVar.link;
        visualScriptVar = assetVar.visualScriptVar;
        popUps = assetVar.popUps;
        updateLinkOnStart = assetVar.updateLinkOnStart;
        textValLineID = assetVar.textValLineID;
        popUpsLineID = assetVar.popUpsLineID;
        canTranslate = assetVar.canTranslate;
        vector3Val = assetVar.vector3Val;
        popUpID = assetVar.popUpID;
        sceneObjectVal = assetVar.sceneObjectVal;
        sceneObjectSaveReferences = assetVar.sceneObjectSaveReferences;
        objectVal = assetVar.objectVal;
        backupVal = val;
        backupFloatVal = floatVal;
        if (type == VariableType.SceneObject)
            textVal = NameOf(sceneObjectVal);
        else if (type == VariableType.EngineObject)
            textVal = NameOf(objectVal);
    }

    /// <summary>Takes the smallest identifier from 0 up that none of <paramref name="idArray"/> repeats, in whatever order they come.</summary>
    public void AssignUniqueID(int[]? idArray) => id = UniqueID.Next(idArray, 0);

    /// <summary>The Integer, Boolean or PopUp value; a pop-up is kept within its labels.</summary>
    public int IntegerValue
    {
        get => val;
        set
        {
            if (type == VariableType.PopUp)
                value = MathX.Clamp(value, 0, GetNumPopUpValues() - 1);
            bool changed = val != value;
            val = value;
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The Boolean value.</summary>
    public bool BooleanValue
    {
        get => val == 1;
        set
        {
            int newValue = value ? 1 : 0;
            bool changed = val != newValue;
            val = newValue;
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The String value.</summary>
    public string TextValue
    {
        get => textVal;
        set
        {
            value ??= "";
            bool changed = textVal != value;
            textVal = value;
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The Float value; a change within a millionth of the value raises nothing.</summary>
    public float FloatValue
    {
        get => floatVal;
        set
        {
            bool changed = !MathX.Approximately(floatVal, value);
            floatVal = value;
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The Vector3 value; a change below a squared distance of 1e-10 raises nothing.</summary>
    public Vector3 Vector3Value
    {
        get => vector3Val;
        set
        {
            bool changed = Vector3.DistanceSquared(vector3Val, value) >= 1e-10f;
            vector3Val = value;
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The SceneObject value; the object's name is kept in <see cref="textVal"/>.</summary>
    public SceneObject? SceneObjectValue
    {
        get => sceneObjectVal;
        set
        {
            bool changed = sceneObjectVal != value;
            sceneObjectVal = value;
            textVal = NameOf(value);
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>The EngineObject value; the object's name is kept in <see cref="textVal"/>.</summary>
    public EngineObject? EngineObjectValue
    {
        get => objectVal;
        set
        {
            bool changed = objectVal != value;
            objectVal = value;
            textVal = NameOf(value);
            if (changed)
                RaiseChange();
        }
    }

    /// <summary>A SceneObject variable saved by the name of a template.</summary>
    public bool SaveTemplateReference =>
        type == VariableType.SceneObject && sceneObjectSaveReferences == SceneObjectParameterReferences.ReferenceTemplate;

    /// <summary>Sets the String value; a line identifier of 0 or more also becomes that of its translations.</summary>
    public void SetStringValue(string newValue, int newLineID = -1)
    {
        TextValue = newValue;
        if (newLineID >= 0 && type == VariableType.String)
        {
            textValLineID = newLineID;
            CreateRuntimeTranslations();
        }
    }

    /// <summary>Copies the integer and float values to their backups.</summary>
    public void BackupValue()
    {
        backupFloatVal = floatVal;
        backupVal = val;
    }

    /// <summary>Restores the integer and float values from their backups, without an event.</summary>
    public void RestoreBackupValue()
    {
        floatVal = backupFloatVal;
        val = backupVal;
    }

    /// <summary>Rebuilds the run-time translations of a String or PopUp value while the languages exist.</summary>
    public void CreateRuntimeTranslations()
    {
        if (VuvuVevaraz.runtimeLanguages is not { } languages)
            return;
        runtimeTranslations = null;
        if (!canTranslate || (type != VariableType.String && type != VariableType.PopUp))
            return;
        int lineID = textValLineID;
        if (type == VariableType.PopUp)
        {
            lineID = popUpsLineID;
            if (popUpID > 0)
            {
                PopUpLabelData? shared = VuvuVevaraz.variablesManager?.GetPopUpLabelData(popUpID);
                canTranslate = shared is not null && shared.CanTranslate();
                lineID = canTranslate ? shared!.LineID : -1;
            }
        }
        runtimeTranslations = languages.GetTranslations(lineID);
    }

    /// <summary>The run-time translations.</summary>
    public string[]? GetTranslations() => runtimeTranslations;

    /// <summary>Whether the value is translatable.</summary>
    public bool HasTranslations() => canTranslate && (type == VariableType.String || type == VariableType.PopUp);

    /// <summary>Takes the value of <paramref name="oldVar"/>, converted to this variable's type.</summary>
    public void CopyFromVariable(GVar oldVar, VariableLocation oldLocation)
    {
        if (oldLocation == VariableLocation.Global)
            oldVar.Download(VariableLocation.Global, null);
        switch (type)
        {
            case VariableType.String:
                textVal = oldVar.GetValue(0);
                runtimeTranslations = oldVar.HasTranslations() ? oldVar.GetTranslations() : null;
                break;
            case VariableType.Float:
                FloatValue = oldVar.type switch
                {
                    VariableType.Float => oldVar.floatVal,
                    VariableType.Boolean or VariableType.Integer or VariableType.PopUp => oldVar.val,
                    VariableType.String => InvariantText.TryParseFloat(oldVar.textVal, out float parsed) ? parsed : 0f,
                    _ => oldVar.floatVal,
                };
                break;
            case VariableType.Boolean:
            case VariableType.Integer:
            case VariableType.PopUp:
                int whole = oldVar.type switch
                {
                    VariableType.Float => (int)oldVar.floatVal,
                    VariableType.String => InvariantText.TryParseFloat(oldVar.textVal, out float parsed) ? (int)parsed : 0,
                    _ => oldVar.val,
                };
                runtimeTranslations = type == VariableType.PopUp && oldVar.HasTranslations() ? oldVar.GetTranslations() : null;
                IntegerValue = whole;
                break;
            case VariableType.Vector3:
                Vector3Value = oldVar.vector3Val;
                break;
            case VariableType.SceneObject:
                SceneObjectValue = oldVar.sceneObjectVal;
                break;
            case VariableType.EngineObject:
                EngineObjectValue = oldVar.objectVal;
                break;
        }
    }

    /// <summary>The value as text in a language (0 is the authored text).</summary>
    public string GetValue(int languageNumber = 0)
    {
        if (!canTranslate)
            languageNumber = 0;
        switch (type)
        {
            case VariableType.Boolean:
                return val == 1 ? "True" : "False";
            case VariableType.Integer:
                return InvariantText.ToText(val);
            case VariableType.String:
                if (languageNumber > 0)
                {
                    if (runtimeTranslations is null)
                        CreateRuntimeTranslations();
                    if (runtimeTranslations is { } translations && translations.Length >= languageNumber)
                        return translations[languageNumber - 1];
                }
                return textVal;
            case VariableType.Float:
                return FloatText(floatVal);
            case VariableType.PopUp:
                return GetPopUpForIndex(val, languageNumber);
            case VariableType.Vector3:
                return "(" + FloatText(vector3Val.X) + ", " + FloatText(vector3Val.Y) + ", " + FloatText(vector3Val.Z) + ")";
            case VariableType.SceneObject:
                return NameOf(sceneObjectVal);
            default:
                return NameOf(objectVal);
        }
    }

    /// <summary>The pop-up labels each followed by "]", without the last "]".</summary>
    public string GetPopUpsString()
    {
        if (popUpID > 0)
            return VuvuVevaraz.variablesManager?.GetPopUpLabelData(popUpID)?.GetPopUpsString() ?? "";
        return popUps is null ? "" : string.Join("]", popUps);
    }

    /// <summary>The number of pop-up labels.</summary>
    public int GetNumPopUpValues()
    {
        if (popUpID <= 0)
            return popUps?.Length ?? 0;
        return VuvuVevaraz.variablesManager?.GetPopUpLabelData(popUpID)?.Length ?? 0;
    }

    /// <summary>The pop-up label at <paramref name="index"/> in a language; an empty text when there is none.</summary>
    public string GetPopUpForIndex(int index, int language = 0)
    {
        if (index < 0)
            return "";
        if (language >= 1)
        {
            if (runtimeTranslations is null)
                CreateRuntimeTranslations();
            if (runtimeTranslations is { } translations && translations.Length >= language)
            {
                string[] labels = translations[language - 1].Split(']');
                return index < labels.Length ? labels[index] : "";
            }
        }
        if (popUpID >= 1)
            return VuvuVevaraz.variablesManager?.GetPopUpLabelData(popUpID)?.GetValue(index) ?? "";
        return popUps is not null && index < popUps.Length ? popUps[index] : "";
    }

    /// <summary>Whether this very variable is one of the run-time global variables.</summary>
    public bool IsGlobalVariable() => GlobalVariables.GetAllVars() is { } globals && globals.Contains(this);

    /// <summary>Takes the value held for this variable by a preset, raising the change event.</summary>
    public void AssignPreset(PresetValue presetValue)
    {
        switch (type)
        {
            case VariableType.String:
                TextValue = presetValue.textVal;
                break;
            case VariableType.Float:
                FloatValue = presetValue.floatVal;
                break;
            case VariableType.Vector3:
                Vector3Value = presetValue.vector3Val;
                break;
            case VariableType.SceneObject:
                SceneObjectValue = presetValue.sceneObjectVal;
                break;
            case VariableType.EngineObject:
                EngineObjectValue = presetValue.objectVal;
                break;
            default:
                IntegerValue = presetValue.val;
                break;
        }
    }

    /// <summary>Reads the value in from its link; nothing for local variables.</summary>
    public void Download(VariableLocation location, Variables? variablesComponent)
    {
        if (location == VariableLocation.Local)
            return;
        if (link == VarLink.CustomScript)
            VuvuVevaraz.eventManager?.Call_OnDownloadVariable(this, variablesComponent);
    }

    /// <summary>Writes the value out to its link; nothing for local variables.</summary>
    public void Upload(VariableLocation location, Variables? variablesComponent)
    {
        if (location == VariableLocation.Local)
            return;
        if (link == VarLink.CustomScript)
            VuvuVevaraz.eventManager?.Call_OnUploadVariable(this, variablesComponent);
        else if (link == VarLink.OptionsData)
            Options.SavePrefs();
    }

    /// <inheritdoc />
    public virtual string GetTranslatableString(int index) => type switch
    {
        VariableType.PopUp => GetPopUpsString(),
        VariableType.String => textVal,
        _ => "",
    };

    /// <inheritdoc />
    public virtual int GetTranslationID(int index) => type == VariableType.String ? textValLineID : popUpsLineID;

    /// <summary>The kind of the variable's texts.</summary>
    public virtual Tale_TextType GetTranslationType(int index) => Tale_TextType.Variable;

    /// <summary>A float as text: the general format with up to 7 significant digits.</summary>
    internal static string FloatText(float value) => InvariantText.ToText(value, "G7");

    private static string NameOf(EngineObject? obj) => obj.Exists() ? obj.Name : "";

    private void RaiseChange() => VuvuVevaraz.eventManager?.Call_OnVariableChange(this);
}
