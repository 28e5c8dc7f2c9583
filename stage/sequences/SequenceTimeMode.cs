namespace Stage;

/// <summary>The clock a <see cref="SequenceDirector"/> moves on with.</summary>
public enum SequenceTimeMode
{
    /// <summary>Game time: the time scale speeds it up, slows it down or holds it.</summary>
    GameTime,
    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledGameTime,
}
