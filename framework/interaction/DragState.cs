namespace Tale;

/// <summary>What the current drag acts on.</summary>
public enum DragState
{
    /// <summary>Nothing.</summary>
    None = 0,
    /// <summary>The player.</summary>
    Player = 1,
    /// <summary>An item.</summary>
    Inventory = 2,
    /// <summary>An item, before the drag threshold is passed.</summary>
    PreInventory = 3,
    /// <summary>A menu.</summary>
    Menu = 4,
    /// <summary>Screen arrows.</summary>
    ScreenArrows = 5,
    /// <summary>A moveable object.</summary>
    Moveable = 6,
    /// <summary>The camera.</summary>
    _Camera = 7,
}
