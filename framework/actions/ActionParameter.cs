using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A value handed to an action list when it runs.</summary>
public class ActionParameter
{
    /// <summary>The parameter's label.</summary>
    public string label = "";
    /// <summary>The parameter's identifier within its list.</summary>
    public int ID;
    /// <summary>The kind of value it holds.</summary>
    public ParameterType parameterType = ParameterType.SceneObject;
    /// <summary>The value of integer-based parameters (identifiers, whole numbers, flags).</summary>
    public int intValue;
    /// <summary>The value of Float parameters.</summary>
    public float floatValue;
    /// <summary>The value of String parameters.</summary>
    public string stringValue = "";
    /// <summary>The value of Vector3 parameters.</summary>
    public Vector3 vector3Value;
    /// <summary>The variables component of a ComponentVariable parameter.</summary>
    public Variables? variables;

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
