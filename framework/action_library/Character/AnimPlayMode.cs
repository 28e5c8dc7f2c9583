namespace Tale;

/// <summary>How a custom clip plays.</summary>
public enum AnimPlayMode
{
    /// <summary>Once, then it blends out.</summary>
    PlayOnce = 0,
    /// <summary>Once, holding its last frame.</summary>
    PlayOnceAndClamp = 1,
    /// <summary>Over and over.</summary>
    Loop = 2,
}
