namespace Stage;

/// <summary>A stretch of time on a <see cref="SequenceTrack"/> with the settings that apply during it.</summary>
public sealed class SequenceClip
{
    /// <summary>When the clip begins, in seconds from the start of the sequence.</summary>
    public double Start;

    /// <summary>How long the clip lasts, in seconds.</summary>
    public double Duration;

    /// <summary>Seconds over which the clip's weight rises from 0 to 1 at its start.</summary>
    public double EaseIn;

    /// <summary>Seconds over which the clip's weight falls from 1 to 0 at its end.</summary>
    public double EaseOut;

    /// <summary>The name the clip shows under; tracks may set it when a sequence is prepared.</summary>
    public string DisplayName = "";

    /// <summary>The clip's settings; content names their class with "$type", which must derive from <see cref="SequencePayload"/>.</summary>
    public SequencePayload? Payload;

    /// <summary>When the clip ends, in seconds from the start of the sequence.</summary>
    public double End => Start + Duration;
}
