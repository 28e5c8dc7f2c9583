namespace Tale;

/// <summary>The kind of value an action-list parameter holds.</summary>
public enum ParameterType
{
    /// <summary>A scene object.</summary>
    SceneObject = 0,
    /// <summary>An inventory item, by its identifier.</summary>
    InventoryItem = 1,
    /// <summary>A global variable, by its identifier.</summary>
    GlobalVariable = 2,
    /// <summary>A local variable, by its identifier.</summary>
    LocalVariable = 3,
    /// <summary>A text.</summary>
    String = 4,
    /// <summary>A decimal number.</summary>
    Float = 5,
    /// <summary>A whole number.</summary>
    Integer = 6,
    /// <summary>True (1) or false (0).</summary>
    Boolean = 7,
    /// <summary>An engine object.</summary>
    EngineObject = 8,
    /// <summary>A 3D vector.</summary>
    Vector3 = 9,
    /// <summary>A document, by its identifier.</summary>
    Document = 10,
    /// <summary>A variable of a variables component, by its identifier.</summary>
    ComponentVariable = 11,
}
