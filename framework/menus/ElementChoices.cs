namespace Tale;

/// <summary>How an element is placed in its menu.</summary>
public enum Tale_PositionType2
{
    /// <summary>By the menu's layout.</summary>
    Aligned = 0,
    /// <summary>At a position in pixels.</summary>
    AbsolutePixels = 1,
    /// <summary>At a position in percent of the menu's size.</summary>
    RelativeToMenuSize = 2,
}

/// <summary>How an element lays out its slots.</summary>
public enum ElementOrientation
{
    /// <summary>Side by side.</summary>
    Horizontal = 0,
    /// <summary>One below the other.</summary>
    Vertical = 1,
    /// <summary>In rows of the grid width.</summary>
    Grid = 2,
}

/// <summary>How an unused canvas slot is hidden.</summary>
public enum UIHideStyle
{
    /// <summary>Its object is switched off.</summary>
    DisableObject = 0,
    /// <summary>It stays and shows nothing.</summary>
    ClearContent = 1,
}

/// <summary>How a hidden canvas control is hidden.</summary>
public enum UISelectableHideStyle
{
    /// <summary>Its object is switched off.</summary>
    DisableObject = 0,
    /// <summary>It stays visible but cannot be used.</summary>
    DisableInteractability = 1,
}

/// <summary>Which pointer event of a canvas button counts as its click.</summary>
public enum UIPointerState
{
    /// <summary>Press and release.</summary>
    PointerClick = 0,
    /// <summary>Press.</summary>
    PointerDown = 1,
    /// <summary>The pointer entering it.</summary>
    PointerEnter = 2,
}

/// <summary>Which image of a canvas slot shows its icon.</summary>
public enum LinkUIGraphic
{
    /// <summary>The first image in or below the button.</summary>
    ImageComponent = 0,
    /// <summary>The button's target graphic.</summary>
    ButtonTargetGraphic = 1,
}
