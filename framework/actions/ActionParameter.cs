using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A typed input value of a list, copied into its actions' fields before they run.</summary>
public class ActionParameter
{
    /// <summary>The display name.</summary>
    public string label = "";
    /// <summary>The identifier, unique within its list.</summary>
    public int ID;
    /// <summary>The type.</summary>
    public ParameterType parameterType = ParameterType.SceneObject;
    /// <summary>The value of integer-based types.</summary>
    public int intValue;
    /// <summary>The value of a Float parameter.</summary>
    public float floatValue;
    /// <summary>The value of a String parameter.</summary>
    public string stringValue = "";
    /// <summary>The object of a SceneObject parameter, when known.</summary>
    public SceneObject? sceneObject;
    /// <summary>The asset of an EngineObject parameter.</summary>
    public EngineObject? objectValue;
    /// <summary>The value of a Vector3 parameter.</summary>
    public Vector3 vector3Value;
    /// <summary>The variables component of a ComponentVariable parameter.</summary>
    public Variables? variables;

    /// <summary>Copies every value of <paramref name="other"/>, not its type.</summary>
    public void CopyValues(ActionParameter other)
    {
        intValue = other.intValue;
        floatValue = other.floatValue;
        stringValue = other.stringValue;
        sceneObject = other.sceneObject;
        objectValue = other.objectValue;
        vector3Value = other.vector3Value;
    }

    /// <summary>The value as saved text, with the separators of save records escaped.</summary>
    public string GetSaveData() => parameterType switch
    {
        ParameterType.SceneObject => sceneObject.Exists() ? sceneObject.GetComponent<ConstantID>()?.constantID.ToString(CultureInfo.InvariantCulture) ?? "" : "",
        ParameterType.String => TaleGame.PrepareStringForSaving(stringValue),
        ParameterType.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        ParameterType.EngineObject => objectValue.Exists() ? objectValue.Name : "",
        ParameterType.Vector3 => TaleGame.PrepareStringForSaving(string.Join(",",
            vector3Value.X.ToString(CultureInfo.InvariantCulture), vector3Value.Y.ToString(CultureInfo.InvariantCulture), vector3Value.Z.ToString(CultureInfo.InvariantCulture))),
        _ => intValue.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Sets the value from its saved text.</summary>
    public void LoadData(string text)
    {
        switch (parameterType)
        {
            case ParameterType.String:
                stringValue = TaleGame.PrepareStringForLoading(text);
                break;
            case ParameterType.Float:
                floatValue = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;
                break;
            case ParameterType.Vector3:
                if (text.Length == 0)
                    break;
                string[] parts = TaleGame.PrepareStringForLoading(text).Split(',');
                vector3Value = parts.Length == 3 ? new Vector3(ReadFloat(parts[0]), ReadFloat(parts[1]), ReadFloat(parts[2])) : Vector3.Zero;
                break;
            case ParameterType.SceneObject:
            case ParameterType.EngineObject:
                break;
            default:
                intValue = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0;
                break;
        }
    }

    private static float ReadFloat(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;

    /// <summary>Whether the value is held in <see cref="intValue"/>.</summary>
    public bool IsIntegerBased() => parameterType is ParameterType.SceneObject or ParameterType.InventoryItem
        or ParameterType.GlobalVariable or ParameterType.LocalVariable or ParameterType.Integer or ParameterType.Boolean
        or ParameterType.Document or ParameterType.ComponentVariable;

    /// <summary>The variable the parameter refers to, or nothing for other kinds.</summary>
    public GVar? GetVariable() => parameterType switch
    {
        ParameterType.ComponentVariable => variables.Exists() ? variables.GetVariable(intValue) : null,
        ParameterType.LocalVariable => LocalVariables.GetVariable(intValue),
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(intValue, true),
        _ => null,
    };

    /// <summary>The label of the variable referred to, or the value as text.</summary>
    public string GetLabel() => parameterType is ParameterType.GlobalVariable or ParameterType.LocalVariable or ParameterType.ComponentVariable
        ? GetVariable()?.label ?? ""
        : GetValueAsString();

    /// <summary>The value as text.</summary>
    public string GetValueAsString() => parameterType switch
    {
        ParameterType.String => stringValue,
        ParameterType.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        ParameterType.Vector3 => vector3Value.X.ToString(CultureInfo.InvariantCulture) + "," + vector3Value.Y.ToString(CultureInfo.InvariantCulture) + "," + vector3Value.Z.ToString(CultureInfo.InvariantCulture),
        _ => intValue.ToString(CultureInfo.InvariantCulture),
    };
}
