namespace Stage;

/// <summary>What an animation state does when its time runs past either end of its clip.</summary>
public enum AnimationWrapMode
{
    /// <summary>Take the clip's own mode, or the component's when the clip has none; Once when neither has one.</summary>
    Default,
    /// <summary>Play through once, then stop and rewind.</summary>
    Once,
    /// <summary>Start again from the other end.</summary>
    Loop,
    /// <summary>Run back and forth between the ends.</summary>
    PingPong,
    /// <summary>Hold the end frame and keep playing.</summary>
    ClampForever,
}
