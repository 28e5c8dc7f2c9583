namespace Tale;

/// <summary>What the current drag acts on.</summary>
public enum DragState
{
    /// <summary>Nothing is dragged.</summary>
    None = 0,
    /// <summary>The player is steered.</summary>
    Player = 1,
    /// <summary>An inventory item is dragged.</summary>
    Inventory = 2,
    /// <summary>An item is selected and may be dragged next.</summary>
    PreInventory = 3,
    /// <summary>A menu element is dragged.</summary>
    Menu = 4,
    /// <summary>The screen arrows are dragged.</summary>
    ScreenArrows = 5,
    /// <summary>A moveable object is dragged.</summary>
    Moveable = 6,
    /// <summary>The camera is dragged.</summary>
    _Camera = 7,
}
