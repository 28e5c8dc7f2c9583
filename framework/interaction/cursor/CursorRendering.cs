namespace Tale;

/// <summary>How the cursor is drawn.</summary>
public enum CursorRendering
{
    /// <summary>By the framework's drawing pass.</summary>
    Software = 0,
    /// <summary>By the system.</summary>
    Hardware = 1,
    /// <summary>By the user-interface toolkit.</summary>
    CanvasUI = 2,
}
