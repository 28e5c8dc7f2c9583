namespace Tale;

/// <summary>What a music or ambience action does.</summary>
public enum MusicAction
{
    /// <summary>Plays (or queues) a track.</summary>
    Play = 0,
    /// <summary>Stops the queue.</summary>
    Stop = 1,
    /// <summary>Plays a track over the current one.</summary>
    Crossfade = 2,
    /// <summary>Plays the queue last stopped again.</summary>
    ResumeLastStopped = 3,
}
