using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A typed slot of a list or list asset whose value actions read in place of their authored fields.</summary>
public class ActionParameter
{
    /// <summary>The display name.</summary>
    public string label = "";
    /// <summary>The authoring description.</summary>
    public string description = "";
    /// <summary>The identifier, unique within its list.</summary>
    public int ID;
    /// <summary>The type.</summary>
    public ParameterType parameterType = ParameterType.SceneObject;
    /// <summary>The value of integer-based types (for a scene object: its constant identifier).</summary>
    public int intValue = -1;
    /// <summary>The constant identifier of the object holding a component-variables holder.</summary>
    public int constantID;
    /// <summary>The Float value.</summary>
    public float floatValue;
    /// <summary>The String value.</summary>
    public string stringValue = "";
    /// <summary>The SceneObject value, when known.</summary>
    public SceneObject? sceneObject;
    /// <summary>The EngineObject value.</summary>
    public EngineObject? objectValue;
    /// <summary>The Vector3 value.</summary>
    public Vector3 vector3Value;
    /// <summary>How a scene-object value is referred to.</summary>
    public SceneObjectParameterReferences sceneObjectParameterReferences = SceneObjectParameterReferences.ReferenceTemplate;
    /// <summary>The component-variables holder of a ComponentVariable parameter.</summary>
    public Variables? variables;

    /// <summary>A scene-object parameter with identifier 0 and the default values.</summary>
    public ActionParameter() { }

    /// <summary>A scene-object parameter with an identifier that none of <paramref name="idArray"/> repeats, whatever their order.</summary>
    public ActionParameter(int[]? idArray) : this(UniqueID.Next(idArray, 0)) { }

    /// <summary>A scene-object parameter with that identifier.</summary>
    public ActionParameter(int id)
    {
        ID = id;
        label = "Parameter " + InvariantText.ToText(id + 1);
    }

    /// <summary>A copy of another parameter's label, description, identifier and type, with its values when asked.</summary>
    public ActionParameter(ActionParameter _parameter, bool alsoCopyValues)
    {
        label = _parameter.label;
        description = _parameter.description;
        ID = _parameter.ID;
        parameterType = _parameter.parameterType;
        if (alsoCopyValues)
            CopyValues(_parameter);
    }

    /// <summary>Takes every value field of another parameter, not its type.</summary>
    public void CopyValues(ActionParameter otherParameter)
    {
        intValue = otherParameter.intValue;
        constantID = otherParameter.constantID;
        floatValue = otherParameter.floatValue;
        stringValue = otherParameter.stringValue;
        sceneObject = otherParameter.sceneObject;
        objectValue = otherParameter.objectValue;
        vector3Value = otherParameter.vector3Value;
        sceneObjectParameterReferences = otherParameter.sceneObjectParameterReferences;
        variables = otherParameter.variables;
    }

    /// <summary>Restores the default values.</summary>
    public void Reset()
    {
        ResetValues();
        constantID = 0;
        sceneObjectParameterReferences = SceneObjectParameterReferences.ReferenceTemplate;
    }

    /// <summary>Whether the value is held in <see cref="intValue"/>.</summary>
    public bool IsIntegerBased() => parameterType is ParameterType.SceneObject or ParameterType.InventoryItem or ParameterType.GlobalVariable
        or ParameterType.LocalVariable or ParameterType.Integer or ParameterType.Boolean or ParameterType.Document or ParameterType.ComponentVariable;

    /// <summary>Sets the integer value; a scene-instance reference also finds the object with that constant identifier.</summary>
    public void SetValue(int _value)
    {
        ResetValues();
        intValue = _value;
        if (parameterType == ParameterType.SceneObject && sceneObjectParameterReferences == SceneObjectParameterReferences.ReferenceSceneInstance
            && ConstantID.GetComponent<ConstantID>(_value) is { } found)
            sceneObject = found.SceneObject;
    }

    /// <summary>Sets the float value.</summary>
    public void SetValue(float _value)
    {
        ResetValues();
        floatValue = _value;
    }

    /// <summary>Sets the text value, its tokens replaced.</summary>
    public void SetValue(string _value)
    {
        ResetValues();
        stringValue = TaleGame.ConvertTokens(_value ?? "");
    }

    /// <summary>Sets the vector value.</summary>
    public void SetValue(Vector3 _value)
    {
        ResetValues();
        vector3Value = _value;
    }

    /// <summary>Sets the scene object.</summary>
    public void SetValue(SceneObject? _object)
    {
        ResetValues();
        sceneObject = _object;
    }

    /// <summary>Sets the scene object and its constant identifier.</summary>
    public void SetValue(SceneObject? _object, int _value)
    {
        ResetValues();
        sceneObject = _object;
        intValue = _value;
    }

    /// <summary>Sets the engine object.</summary>
    public void SetValue(EngineObject? _object)
    {
        ResetValues();
        objectValue = _object;
    }

    /// <summary>Sets the component-variables holder and the variable's identifier.</summary>
    public void SetValue(Variables? _variables, int _value)
    {
        ResetValues();
        variables = _variables;
        intValue = _value;
    }

    /// <summary>The variable behind a variable parameter, read from its link first; nothing for other types.</summary>
    public GVar? GetVariable() => parameterType switch
    {
        ParameterType.ComponentVariable => variables.Exists() ? variables.GetVariable(intValue) : null,
        ParameterType.LocalVariable => LocalVariables.GetVariable(intValue),
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(intValue, true),
        _ => null,
    };

    /// <summary>
    /// The label shown for the parameter in the current language: a hotspot's or character's name, an object's name,
    /// an item's label, a document's title, a variable's label, else the value as text.
    /// </summary>
    public string GetLabel() => parameterType switch
    {
        ParameterType.SceneObject => SceneObjectLabel(),
        ParameterType.InventoryItem => VuvuVevaraz.inventoryManager?.GetItem(intValue)?.GetLabel(Options.GetLanguage()) ?? "",
        ParameterType.GlobalVariable or ParameterType.LocalVariable or ParameterType.ComponentVariable => GetVariable()?.label ?? "",
        ParameterType.Document => VuvuVevaraz.inventoryManager?.GetDocument(intValue)?.GetTitleText(Options.GetLanguage()) ?? "",
        _ => GetValueAsString(),
    };

    private string SceneObjectLabel()
    {
        if (!sceneObject.Exists())
            return "";
        if (sceneObject.GetComponent<Hotspot>() is { } hotspot)
            return hotspot.GetName(Options.GetLanguage());
        if (sceneObject.GetComponent<Char>() is { } character)
            return character.GetName(Options.GetLanguage());
        return sceneObject.Name;
    }

    /// <summary>The value as text.</summary>
    public string GetValueAsString() => ValueText(escape: false);

    /// <summary>The value as saved text: texts and vectors escaped, and object names too, so the separators stay intact.</summary>
    public string GetSaveData() => ValueText(escape: true);

    /// <summary>Reads a saved value text.</summary>
    public void LoadData(string dataString)
    {
        dataString ??= "";
        switch (parameterType)
        {
            case ParameterType.SceneObject:
                sceneObject = null;
                if (InvariantText.TryParseInt(dataString, out int constant) && ConstantID.GetComponent<ConstantID>(constant) is { } found)
                    sceneObject = found.SceneObject;
                break;
            case ParameterType.String:
                stringValue = SavedTextCodec.ParameterText.Read(dataString);
                break;
            case ParameterType.Float:
                floatValue = InvariantText.TryParseFloat(dataString, out float number) ? number : 0f;
                break;
            case ParameterType.EngineObject:
                objectValue = dataString.Length == 0 ? null : FindResource(TaleGame.PrepareStringForLoading(dataString));
                break;
            case ParameterType.Vector3:
                if (dataString.Length == 0)
                    break;
                string[] parts = TaleGame.PrepareStringForLoading(dataString).Split(',');
                vector3Value = parts.Length == 3 ? new Vector3(FloatOrZero(parts[0]), FloatOrZero(parts[1]), FloatOrZero(parts[2])) : Vector3.Zero;
                break;
            default:
                intValue = InvariantText.TryParseInt(dataString, out int whole) ? whole : 0;
                break;
        }
    }

    private string ValueText(bool escape)
    {
        switch (parameterType)
        {
            case ParameterType.SceneObject:
                if (!sceneObject.Exists())
                    return "";
                if (sceneObject.GetComponent<ConstantID>() is { } holder)
                    return InvariantText.ToText(holder.constantID);
                TaleDebug.LogWarning("Could not save parameter data for '" + sceneObject.Name + "' as it has no Constant ID number.");
                return "";
            case ParameterType.String:
                return escape ? SavedTextCodec.ParameterText.Write(stringValue) : stringValue;
            case ParameterType.Float:
                return InvariantText.ToText(floatValue);
            case ParameterType.EngineObject:
                string name = objectValue.Exists() ? objectValue.Name : "";
                return escape ? TaleGame.PrepareStringForSaving(name) : name;
            case ParameterType.Vector3:
                string xyz = InvariantText.ToText(vector3Value.X) + "," + InvariantText.ToText(vector3Value.Y) + "," + InvariantText.ToText(vector3Value.Z);
                return escape ? TaleGame.PrepareStringForSaving(xyz) : xyz;
            default:
                return InvariantText.ToText(intValue);
        }
    }

    private void ResetValues()
    {
        intValue = -1;
        floatValue = 0f;
        stringValue = "";
        sceneObject = null;
        objectValue = null;
        vector3Value = Vector3.Zero;
        variables = null;
    }

    private static EngineObject? FindResource(string name)
    {
        if (ContentFiles.GameFolder is null)
            return null;
        foreach (EngineObject resource in Resources.LoadAll<EngineObject>(""))
            if (resource.Name == name)
                return resource;
        return null;
    }

    private static float FloatOrZero(string text) => InvariantText.TryParseFloat(text, out float value) ? value : 0f;
}
