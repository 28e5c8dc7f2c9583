namespace Tale;

/// <summary>What the current drag acts on.</summary>
public enum DragState
{
    /// <summary>Nothing is dragged.</summary>
    None = 0,
    /// <summary>The drag moves the player.</summary>
    Player = 1,
    /// <summary>An inventory item is dragged.</summary>
    Inventory = 2,
    /// <summary>An inventory item may be about to be dragged.</summary>
    PreInventory = 3,
    /// <summary>A menu element is dragged.</summary>
    Menu = 4,
    /// <summary>The drag works screen arrows.</summary>
    ScreenArrows = 5,
    /// <summary>A draggable object is dragged with the pointer.</summary>
    Moveable = 6,
    /// <summary>The drag moves a drag-controlled camera.</summary>
    _Camera = 7,
}
