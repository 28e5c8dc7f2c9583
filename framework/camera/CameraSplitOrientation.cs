namespace Tale;

/// <summary>How the screen is shared between two cameras.</summary>
public enum CameraSplitOrientation
{
    /// <summary>The views sit above each other.</summary>
    Horizontal = 0,
    /// <summary>The views sit side by side.</summary>
    Vertical = 1,
    /// <summary>A box view over a full view.</summary>
    Overlay = 2,
}
