namespace Tale;

/// <summary>Which of a hotspot's positions its centre point overrides.</summary>
public enum CentrePointOverrides
{
    /// <summary>Both the facing and the icon position.</summary>
    FacingAndIconPosition = 0,
    /// <summary>Only the facing position.</summary>
    FacingPositionOnly = 1,
    /// <summary>Only the icon position.</summary>
    IconPositionOnly = 2,
}
