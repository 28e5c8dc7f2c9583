namespace Stage;

/// <summary>The things a routine can yield to wait; yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Resumes at the end of the frame, after drawing.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly WaitForPhysicsStep PhysicsStep = new();

    /// <summary>Resumes once <paramref name="seconds"/> of game time have passed (never before the next frame).</summary>
    public static WaitForSeconds ForSeconds(float seconds) => new(seconds);

    /// <summary>Resumes once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static WaitForRealSeconds ForRealSeconds(float seconds) => new(seconds);
}

/// <summary>Yielded to resume at the end of the frame.</summary>
public sealed class WaitForEndOfFrame
{
    internal WaitForEndOfFrame() { }
}

/// <summary>Yielded to resume after the next physics step.</summary>
public sealed class WaitForPhysicsStep
{
    internal WaitForPhysicsStep() { }
}

/// <summary>Yielded to wait a number of game seconds.</summary>
/// <param name="Seconds">How long to wait.</param>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded to wait a number of real seconds.</summary>
/// <param name="Seconds">How long to wait.</param>
public sealed record WaitForRealSeconds(float Seconds);
