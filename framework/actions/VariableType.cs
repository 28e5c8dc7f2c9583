namespace Tale;

/// <summary>The kind of value a variable holds.</summary>
public enum VariableType
{
    /// <summary>True or false.</summary>
    Boolean = 0,
    /// <summary>A whole number.</summary>
    Integer = 1,
    /// <summary>A text.</summary>
    String = 2,
    /// <summary>A decimal number.</summary>
    Float = 3,
    /// <summary>One of a list of labels.</summary>
    PopUp = 4,
    /// <summary>A 3D vector.</summary>
    Vector3 = 5,
    /// <summary>A scene object.</summary>
    SceneObject = 6,
    /// <summary>An engine object.</summary>
    EngineObject = 7,
}
