namespace Tale;

/// <summary>Which value fields of a variable are used.</summary>
public enum VariableType
{
    /// <summary>True or false, held in <c>val</c>.</summary>
    Boolean = 0,
    /// <summary>A whole number, held in <c>val</c>.</summary>
    Integer = 1,
    /// <summary>A text, held in <c>textVal</c>.</summary>
    String = 2,
    /// <summary>A number, held in <c>floatVal</c>.</summary>
    Float = 3,
    /// <summary>The index of a chosen label, held in <c>val</c>.</summary>
    PopUp = 4,
    /// <summary>A 3D vector.</summary>
    Vector3 = 5,
    /// <summary>A scene object.</summary>
    SceneObject = 6,
    /// <summary>An asset of any kind.</summary>
    EngineObject = 7,
}
