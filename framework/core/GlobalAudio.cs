namespace Tale;

/// <summary>
/// The global pause of all audio. Stage's audio listener is not available yet, so the framework keeps the flag here;
/// this is the one place to hand it to the listener once it exists.
/// </summary>
internal static class GlobalAudio
{
    /// <summary>Whether all audio is paused.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Pauses all audio.</summary>
    public static void Pause() => IsPaused = true;

    /// <summary>Resumes all audio.</summary>
    public static void Resume() => IsPaused = false;

    /// <summary>Forgets the pause (a new run of the game).</summary>
    public static void Reset() => IsPaused = false;
}
