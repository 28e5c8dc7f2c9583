using System.Globalization;
using System.Numerics;

namespace Tale;

/// <summary>A global, local or component variable.</summary>
public class GVar
{
    /// <summary>The variable's identifier within its store.</summary>
    public int id;
    /// <summary>The variable's label.</summary>
    public string label = "";
    /// <summary>The kind of value it holds.</summary>
    public VariableType type = VariableType.Boolean;
    /// <summary>The value of Boolean (1 is true), Integer and PopUp variables.</summary>
    public int val;
    /// <summary>The value of Float variables.</summary>
    public float floatVal;
    /// <summary>The value of String variables.</summary>
    public string textVal = "";
    /// <summary>The value of Vector3 variables.</summary>
    public Vector3 vector3Val;

    /// <summary>The value as text in the given language.</summary>
    public string GetValue(int language = 0) => type switch
    {
        VariableType.Boolean => val == 1 ? "True" : "False",
        VariableType.Integer => val.ToString(CultureInfo.InvariantCulture),
        VariableType.String => textVal,
        VariableType.Float => FloatText(floatVal),
        VariableType.Vector3 => "(" + FloatText(vector3Val.X) + ", " + FloatText(vector3Val.Y) + ", " + FloatText(vector3Val.Z) + ")",
        _ => "",
    };

    private static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
