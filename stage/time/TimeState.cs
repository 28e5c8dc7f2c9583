namespace Stage;

/// <summary>The clocks of one app, advanced once per frame.</summary>
internal sealed class TimeState
{
    /// <summary>The longest frame the game clock takes in one step, so a stall does not fling the simulation forward.</summary>
    public const float MaxDelta = 1f / 3f;

    private float _scale = 1f;

    public float Now;
    public float Delta;
    public float UnscaledNow;
    public float UnscaledDelta;
    public double RealSinceStart;
    public float FixedDelta = 0.02f;
    public float FixedNow;
    public int FrameCount;
    public bool InPhysicsStep;

    public float Scale
    {
        get => _scale;
        set => _scale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
    }

    public void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        RealSinceStart += realDelta;
        UnscaledDelta = Math.Min(realDelta, MaxDelta);
        UnscaledNow += UnscaledDelta;
        Delta = UnscaledDelta * _scale;
        Now += Delta;
        FrameCount++;
    }
}
