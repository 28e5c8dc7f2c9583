namespace Tale;

/// <summary>What a play action does to its sound.</summary>
public enum SoundAction
{
    /// <summary>Plays at full volume.</summary>
    Play = 0,
    /// <summary>Plays, rising from silence.</summary>
    FadeIn = 1,
    /// <summary>Falls to silence, then stops.</summary>
    FadeOut = 2,
    /// <summary>Stops at once.</summary>
    Stop = 3,
}
