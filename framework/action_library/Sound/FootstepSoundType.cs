namespace Tale;

/// <summary>Which of a character's footstep lists is meant.</summary>
public enum FootstepSoundType
{
    /// <summary>The walking steps.</summary>
    Walk = 0,
    /// <summary>The running steps.</summary>
    Run = 1,
}
