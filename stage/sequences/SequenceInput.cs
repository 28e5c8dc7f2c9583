namespace Stage;

/// <summary>One clip of a track as a director plays it: its behaviour, blend lengths and its state in the last frame.</summary>
internal sealed class SequenceInput(SequenceClip clip, SequenceBehaviour? behaviour, double blendIn, double blendOut)
{
    public readonly SequenceClip Clip = clip;
    public readonly SequenceBehaviour? Behaviour = behaviour;

    /// <summary>Seconds of rising weight at the start: the clip's ease-in, or the overlap with a clip still playing.</summary>
    public readonly double BlendIn = blendIn;

    /// <summary>Seconds of falling weight at the end: the clip's ease-out, or the overlap with a clip starting.</summary>
    public readonly double BlendOut = blendOut;

    /// <summary>Whether the play head is inside the clip.</summary>
    public bool Active;

    /// <summary>Whether the clip has been told it plays (and not yet that it stopped).</summary>
    public bool Playing;

    public float Weight;
    public double LocalTime;

    /// <summary>Works out the activity, local time and weight at sequence time <paramref name="time"/>.</summary>
    public void Place(double time, double sequenceDuration)
    {
        SequenceClip clip = Clip;
        double end = clip.End;
        Active = time >= clip.Start && (time < end || (time == end && time >= sequenceDuration));
        if (!Active)
        {
            Weight = 0f;
            LocalTime = 0d;
            return;
        }
        LocalTime = time - clip.Start;
        double weight = 1d;
        if (BlendIn > 0d)
            weight = Math.Min(weight, LocalTime / BlendIn);
        if (BlendOut > 0d)
            weight = Math.Min(weight, (clip.Duration - LocalTime) / BlendOut);
        Weight = (float)Math.Clamp(weight, 0d, 1d);
    }
}
