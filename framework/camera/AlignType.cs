namespace Tale;

/// <summary>How an object is turned to face a camera.</summary>
public enum AlignType
{
    /// <summary>Only about the vertical axis.</summary>
    YAxisOnly = 0,
    /// <summary>Exactly as the camera.</summary>
    CopyFullRotation = 1,
}
