namespace Tale;

/// <summary>What a sound is, which decides the mixer group it plays through.</summary>
public enum SoundType
{
    /// <summary>Sound effects.</summary>
    SFX = 0,
    /// <summary>Music.</summary>
    Music = 1,
    /// <summary>Anything else; routed nowhere.</summary>
    Other = 2,
    /// <summary>Speech.</summary>
    Speech = 3,
}
