namespace Stage;

/// <summary>What a <see cref="SequenceDirector"/> does when the play head reaches the end of its sequence.</summary>
public enum SequenceWrapMode
{
    /// <summary>Stays on the last frame, still playing, until stopped.</summary>
    Hold,
    /// <summary>Goes on from the start.</summary>
    Loop,
    /// <summary>Evaluates the last frame and stops.</summary>
    None,
}
