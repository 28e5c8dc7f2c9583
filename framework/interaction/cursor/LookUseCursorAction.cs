namespace Tale;

/// <summary>How use and examine icons are shown under context-sensitive interactions.</summary>
public enum LookUseCursorAction
{
    /// <summary>Both, side by side.</summary>
    DisplayBothSideBySide = 0,
    /// <summary>The use icon only.</summary>
    DisplayUseIcon = 1,
    /// <summary>A right click flips between them.</summary>
    RightClickCyclesModes = 2,
}
