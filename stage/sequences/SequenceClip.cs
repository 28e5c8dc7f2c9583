namespace Stage;

/// <summary>A stretch of time on a <see cref="SequenceTrack"/> with the settings that apply during it.</summary>
public sealed class SequenceClip
{
    /// <summary>When the clip begins, in seconds from the start of the sequence.</summary>
    public double Start;

    /// <summary>How long the clip lasts, in seconds.</summary>
    public double Duration;

    /// <summary>The clip's settings; content names their class with "$type", which must derive from <see cref="SequencePayload"/>.</summary>
    public SequencePayload? Payload;

    /// <summary>When the clip ends, in seconds from the start of the sequence.</summary>
    public double End => Start + Duration;
}
