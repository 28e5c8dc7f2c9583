namespace Tale;

/// <summary>Which side's frames a sprite character draws by mirroring the other side's.</summary>
public enum Tale_2DFrameFlipping
{
    /// <summary>Both sides are drawn.</summary>
    None = 0,
    /// <summary>Left frames are the right frames mirrored.</summary>
    LeftMirrorsRight = 1,
    /// <summary>Right frames are the left frames mirrored.</summary>
    RightMirrorsLeft = 2,
}
