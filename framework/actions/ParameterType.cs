namespace Tale;

/// <summary>The type of a list parameter.</summary>
public enum ParameterType
{
    /// <summary>A scene object, by constant identifier or reference.</summary>
    SceneObject = 0,
    /// <summary>An inventory item identifier.</summary>
    InventoryItem = 1,
    /// <summary>A global variable identifier.</summary>
    GlobalVariable = 2,
    /// <summary>A local variable identifier.</summary>
    LocalVariable = 3,
    /// <summary>A text.</summary>
    String = 4,
    /// <summary>A number.</summary>
    Float = 5,
    /// <summary>A whole number.</summary>
    Integer = 6,
    /// <summary>1 for true, 0 for false.</summary>
    Boolean = 7,
    /// <summary>An asset of any kind.</summary>
    EngineObject = 8,
    /// <summary>A 3D vector.</summary>
    Vector3 = 9,
    /// <summary>A document identifier.</summary>
    Document = 10,
    /// <summary>A variable of a component-variables holder.</summary>
    ComponentVariable = 11,
}
