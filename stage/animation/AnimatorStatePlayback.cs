namespace Stage;

/// <summary>The playing of one state on one animator layer: its time and, for the frame being posed, its share of the pose.</summary>
internal sealed class AnimatorStatePlayback(int layer) : IPoseSource
{
    public AnimatorState State { get; private set; } = new();

    /// <summary>The play time in seconds, unwrapped.</summary>
    public float Time { get; set; }

    public float Length => State.Clip?.Length ?? 0f;

    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    /// <summary>The time in the clip to pose at: wrapped for a looping state, held at the ends otherwise.</summary>
    public float SampleTime
    {
        get
        {
            float length = Length;
            return State.Loop ? MathX.Repeat(Time, length) : Math.Clamp(Time, 0f, length);
        }
    }

    public AnimatorStateInfo Info => new(State, NormalizedTime, Length);

    public AnimationClip Clip => State.Clip!;

    public int Layer { get; } = layer;

    public float PoseWeight { get; set; }

    public AnimationBlendMode BlendMode => AnimationBlendMode.Blend;

    public bool Drives(Transform target) => true;

    public void Start(AnimatorState state, float normalizedTime)
    {
        State = state;
        Time = normalizedTime * Length;
    }

    public void Advance(float delta) => Time += delta * State.Speed;
}
