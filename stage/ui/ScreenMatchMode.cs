namespace Stage;

/// <summary>How a canvas laid out at a reference resolution fits a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>, in log space.</summary>
    MatchWidthOrHeight,
    /// <summary>The canvas grows beyond the reference on one axis, so that all of the reference fits.</summary>
    Expand,
    /// <summary>The canvas shrinks below the reference on one axis, so that the screen is filled.</summary>
    Shrink,
}
