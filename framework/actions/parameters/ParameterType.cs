namespace Tale;

/// <summary>The type of a list parameter.</summary>
public enum ParameterType
{
    /// <summary>A scene object.</summary>
    SceneObject = 0,
    /// <summary>An inventory item's identifier.</summary>
    InventoryItem = 1,
    /// <summary>A global variable's identifier.</summary>
    GlobalVariable = 2,
    /// <summary>A local variable's identifier.</summary>
    LocalVariable = 3,
    /// <summary>A text.</summary>
    String = 4,
    /// <summary>A number.</summary>
    Float = 5,
    /// <summary>A whole number.</summary>
    Integer = 6,
    /// <summary>True (1) or false (0).</summary>
    Boolean = 7,
    /// <summary>An asset of any kind.</summary>
    EngineObject = 8,
    /// <summary>A 3D vector.</summary>
    Vector3 = 9,
    /// <summary>A document's identifier.</summary>
    Document = 10,
    /// <summary>A component variable's identifier and its holder.</summary>
    ComponentVariable = 11,
}
