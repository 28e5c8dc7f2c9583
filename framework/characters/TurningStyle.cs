namespace Tale;

/// <summary>How an animation engine has its character turn.</summary>
public enum TurningStyle
{
    /// <summary>At a constant rate.</summary>
    Linear = 0,
    /// <summary>Eased by the character's script.</summary>
    Script = 1,
    /// <summary>By root motion where the animator applies it.</summary>
    RootMotion = 2,
}
