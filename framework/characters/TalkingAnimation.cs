namespace Tale;

/// <summary>How a character animates while it talks.</summary>
public enum TalkingAnimation
{
    /// <summary>The standard talking animation.</summary>
    Standard = 0,
    /// <summary>Head and mouth clips of each line.</summary>
    CustomFace = 1,
}
