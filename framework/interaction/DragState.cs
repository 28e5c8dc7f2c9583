namespace Tale;

/// <summary>What the current drag moves.</summary>
public enum DragState
{
    /// <summary>Nothing is dragged.</summary>
    None = 0,
    /// <summary>The player.</summary>
    Player = 1,
    /// <summary>An inventory item.</summary>
    Inventory = 2,
    /// <summary>An inventory item, before the drag has gone far enough.</summary>
    PreInventory = 3,
    /// <summary>A menu.</summary>
    Menu = 4,
    /// <summary>The screen arrows.</summary>
    ScreenArrows = 5,
    /// <summary>A draggable object.</summary>
    Moveable = 6,
    /// <summary>A drag-controlled camera.</summary>
    _Camera = 7,
}
