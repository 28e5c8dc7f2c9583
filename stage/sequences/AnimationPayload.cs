namespace Stage;

/// <summary>The settings of a clip on an <see cref="AnimationTrack"/>: the animation it plays.</summary>
public sealed class AnimationPayload : SequencePayload
{
    /// <summary>The animation played from its start when the sequence clip begins; its wrap mode says what happens past its end.</summary>
    public AnimationClip? Clip;
}
