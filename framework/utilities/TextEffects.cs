namespace Tale;

/// <summary>The effects drawn behind an immediate-mode text.</summary>
public enum TextEffects
{
    /// <summary>No effect.</summary>
    None = 0,
    /// <summary>An outline.</summary>
    Outline = 1,
    /// <summary>A drop shadow.</summary>
    Shadow = 2,
    /// <summary>An outline and a drop shadow.</summary>
    OutlineAndShadow = 3,
}
