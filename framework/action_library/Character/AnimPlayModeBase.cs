namespace Tale;

/// <summary>How a custom clip plays on the base layer.</summary>
public enum AnimPlayModeBase
{
    /// <summary>Once, holding its last frame.</summary>
    PlayOnceAndClamp = 1,
    /// <summary>Over and over.</summary>
    Loop = 2,
}
