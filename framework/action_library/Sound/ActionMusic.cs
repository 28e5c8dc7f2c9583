namespace Tale;

/// <summary>Plays or queues music tracks.</summary>
public class ActionMusic : ActionSoundtrack
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Music? music;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override string Title => "Play music";

    /// <inheritdoc />
    public override string Description => "Plays or queues music clips.";

    /// <inheritdoc />
    protected override Soundtrack? Engine => music;

    /// <inheritdoc />
    protected override void AssignEngine() => music = VuvuVevaraz.stateHandler?.GetMusicEngine();

    /// <summary>An action that plays or crossfades music track <paramref name="trackID"/>.</summary>
    public static ActionMusic CreateNew_Play(int trackID, bool loop = true, bool addToQueue = false, float transitionTime = 0f, bool doCrossfade = false, bool waitUntilFinish = false) =>
        NewPlay<ActionMusic>(trackID, loop, addToQueue, transitionTime, doCrossfade, waitUntilFinish);

    /// <summary>An action that stops the music.</summary>
    public static ActionMusic CreateNew_Stop(float transitionTime = 0f, bool waitUntilFinish = false) => NewStop<ActionMusic>(transitionTime, waitUntilFinish);

    /// <summary>An action that resumes the music last stopped.</summary>
    public static ActionMusic CreateNew_ResumeLastTrack(float transitionTime = 0f, bool doRestart = false, bool waitUntilFinish = false) =>
        NewResume<ActionMusic>(transitionTime, doRestart, waitUntilFinish);
}
