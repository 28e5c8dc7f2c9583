namespace Stage;

/// <summary>The settings of a clip on an <see cref="AudioTrack"/>: the sound it plays.</summary>
public sealed class AudioPayload : SequencePayload
{
    /// <summary>The sound played from its start when the sequence clip begins.</summary>
    public AudioClip? Clip;
}
