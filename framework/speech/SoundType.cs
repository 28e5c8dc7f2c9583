namespace Tale;

/// <summary>The kind of a sound, which decides its volume.</summary>
public enum SoundType
{
    /// <summary>Sound effects.</summary>
    SFX = 0,
    /// <summary>Music.</summary>
    Music = 1,
    /// <summary>Other sounds, with their own volume.</summary>
    Other = 2,
    /// <summary>Speech.</summary>
    Speech = 3,
}
