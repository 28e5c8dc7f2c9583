namespace Stage;

/// <summary>How a texture fills a rectangle whose proportions differ from its own.</summary>
public enum ScaleMode
{
    /// <summary>Stretched to the whole rectangle.</summary>
    StretchToFill,
    /// <summary>Scaled to cover the rectangle, the overflow cut off evenly on both sides.</summary>
    ScaleAndCrop,
    /// <summary>Scaled to fit inside the rectangle, centred, keeping its proportions.</summary>
    ScaleToFit,
}
