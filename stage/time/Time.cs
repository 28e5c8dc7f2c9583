namespace Stage;

/// <summary>The clocks of the running app: game time (scaled), unscaled time, real time and the fixed physics step.</summary>
public static class Time
{
    private static TimeState State => StageApp.Current.Time;

    /// <summary>Game seconds since start (scaled by <see cref="Scale"/>); during a physics step, the time of that step.</summary>
    public static float Now => State.InPhysicsStep ? State.FixedNow : State.Now;

    /// <summary>Game seconds of this frame; during a physics step, the fixed step.</summary>
    public static float Delta => State.InPhysicsStep ? State.FixedDelta : State.Delta;

    /// <summary>The factor from real to game time; 0 freezes game time.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <summary>Seconds since start, ignoring the time scale.</summary>
    public static float UnscaledNow => State.UnscaledNow;

    /// <summary>Seconds of this frame, ignoring the time scale.</summary>
    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>Real seconds since the app started, never clamped or scaled.</summary>
    public static double RealSinceStart => State.RealSinceStart;

    /// <summary>Game seconds of one physics step (0.02 unless the project says otherwise).</summary>
    public static float FixedDelta
    {
        get => State.FixedDelta;
        set => State.FixedDelta = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be positive.");
    }

    /// <summary>The number of frames begun since start.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>True while physics steps run.</summary>
    public static bool InPhysicsStep => State.InPhysicsStep;
}
