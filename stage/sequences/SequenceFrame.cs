namespace Stage;

/// <summary>What a <see cref="SequenceBehaviour"/> is told about the frame of the sequence being evaluated.</summary>
public readonly struct SequenceFrame
{
    internal SequenceFrame(double time, float deltaTime, bool fromPlayback, double localTime, double duration, float weight)
    {
        Time = time;
        DeltaTime = deltaTime;
        FromPlayback = fromPlayback;
        LocalTime = localTime;
        Duration = duration;
        Weight = weight;
    }

    /// <summary>The sequence's time evaluated, in seconds.</summary>
    public double Time { get; }

    /// <summary>The seconds the play head moved on in this frame; 0 for an evaluation.</summary>
    public float DeltaTime { get; }

    /// <summary>True when playing moved the play head here; false for an evaluation asked for by code (a scrub).</summary>
    public bool FromPlayback { get; }

    /// <summary>For a clip, the seconds since its start; for a mixer, the sequence's time.</summary>
    public double LocalTime { get; }

    /// <summary>For a clip, its length; for a mixer, the sequence's length.</summary>
    public double Duration { get; }

    /// <summary>For a clip, its weight 0..1 this frame; for a mixer, 1.</summary>
    public float Weight { get; }
}
