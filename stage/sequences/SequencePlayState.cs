namespace Stage;

/// <summary>Where a <see cref="SequenceDirector"/> is with its sequence.</summary>
public enum SequencePlayState
{
    /// <summary>Not playing; the play head is at the start unless it was moved.</summary>
    Stopped,
    /// <summary>The play head moves on each frame.</summary>
    Playing,
    /// <summary>Held where it is; resuming goes on from there.</summary>
    Paused,
}
