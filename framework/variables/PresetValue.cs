using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The starting value of one variable in a preset.</summary>
public class PresetValue
{
    /// <summary>The variable's identifier.</summary>
    public int id;
    /// <summary>The integer value.</summary>
    public int val;
    /// <summary>The float value.</summary>
    public float floatVal;
    /// <summary>The text value.</summary>
    public string textVal = "";
    /// <summary>The vector value.</summary>
    public Vector3 vector3Val;
    /// <summary>The scene-object value.</summary>
    public SceneObject? sceneObjectVal;
    /// <summary>The engine-object value.</summary>
    public EngineObject? objectVal;

    /// <summary>An empty value.</summary>
    public PresetValue() { }

    /// <summary>The current value of a variable.</summary>
    public PresetValue(GVar variable)
    {
        id = variable.id;
        val = variable.val;
        floatVal = variable.floatVal;
        textVal = variable.textVal;
        vector3Val = variable.vector3Val;
        sceneObjectVal = variable.sceneObjectVal;
        objectVal = variable.objectVal;
    }
}
