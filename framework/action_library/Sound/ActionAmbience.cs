namespace Tale;

/// <summary>Plays or queues ambience tracks.</summary>
public class ActionAmbience : ActionSoundtrack
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Ambience? ambience;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override string Title => "Play ambience";

    /// <inheritdoc />
    public override string Description => "Plays or queues ambience clips.";

    /// <inheritdoc />
    protected override Soundtrack? Engine => ambience;

    /// <inheritdoc />
    protected override void AssignEngine() => ambience = VuvuVevaraz.stateHandler?.GetAmbienceEngine();

    /// <summary>An action that plays or crossfades ambience track <paramref name="trackID"/>.</summary>
    public static ActionAmbience CreateNew_Play(int trackID, bool loop = true, bool addToQueue = false, float transitionTime = 0f, bool doCrossfade = false, bool waitUntilFinish = false) =>
        NewPlay<ActionAmbience>(trackID, loop, addToQueue, transitionTime, doCrossfade, waitUntilFinish);

    /// <summary>An action that stops the ambience.</summary>
    public static ActionAmbience CreateNew_Stop(float transitionTime = 0f, bool waitUntilFinish = false) => NewStop<ActionAmbience>(transitionTime, waitUntilFinish);

    /// <summary>An action that resumes the ambience last stopped.</summary>
    public static ActionAmbience CreateNew_ResumeLastTrack(float transitionTime = 0f, bool doRestart = false, bool waitUntilFinish = false) =>
        NewResume<ActionAmbience>(transitionTime, doRestart, waitUntilFinish);
}
