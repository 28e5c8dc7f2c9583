namespace Tale;

/// <summary>Who times a character's footsteps.</summary>
public enum FootstepPlayMethod
{
    /// <summary>The component itself, every frame.</summary>
    Automatically = 0,
    /// <summary>The character's animation, through <see cref="FootstepSounds.PlayFootstep"/>.</summary>
    ViaAnimationEvents = 1,
}
