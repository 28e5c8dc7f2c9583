namespace Tale;

/// <summary>Plays, queues, crossfades, stops or resumes tracks of a soundtrack engine (music or ambience).</summary>
public abstract class ActionSoundtrack : Action
{
    /// <summary>The track's ID in the settings' list.</summary>
    public int trackID;
    /// <summary>The Integer parameter that supplies the track; -1 for none.</summary>
    public int trackIDParameterID = -1;
    /// <summary>Seconds of the transition.</summary>
    public float fadeTime;
    /// <summary>The Float parameter that supplies the transition; -1 for none.</summary>
    public int fadeTimeParameterID = -1;
    /// <summary>The track loops.</summary>
    public bool loop;
    /// <summary>The track is queued after the current ones.</summary>
    public bool isQueued;
    /// <summary>A resumed queue starts from its beginning.</summary>
    public bool resumeFromStart = true;
    /// <summary>A track played before continues from where it was left.</summary>
    public bool resumeIfPlayedBefore;
    /// <summary>The action waits until the track has played through.</summary>
    public bool willWaitComplete;
    /// <summary>What the action does.</summary>
    public MusicAction musicAction = MusicAction.Play;
    /// <summary>Seconds a looping track overlaps its own start.</summary>
    public float loopingOverlapTime;

    /// <summary>The engine the action drives, once values are assigned.</summary>
    protected abstract Soundtrack? Engine { get; }

    /// <summary>Takes the engine of this kind of action from the state handler.</summary>
    protected abstract void AssignEngine();

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignEngine();
        trackID = AssignInteger(parameters, trackIDParameterID, trackID);
        fadeTime = AssignFloat(parameters, fadeTimeParameterID, fadeTime);
    }

    private bool CanWaitComplete => !loop && !isQueued && musicAction is MusicAction.Play or MusicAction.Crossfade;

    private float Perform(float time) => musicAction switch
    {
        MusicAction.Play => Engine!.Play(trackID, loop, isQueued, time, resumeIfPlayedBefore, 0, loopingOverlapTime),
        MusicAction.Stop => Engine!.StopAll(time, true),
        MusicAction.Crossfade => Engine!.Crossfade(trackID, loop, isQueued, time, resumeIfPlayedBefore, 0, loopingOverlapTime),
        _ => Engine!.ResumeLastQueue(time, resumeFromStart),
    };

    /// <inheritdoc />
    public override float Run()
    {
        if (Engine is null)
            return 0f;
        if (!isRunning)
        {
            isRunning = true;
            float time = Perform(fadeTime);
            if (CanWaitComplete && willWaitComplete)
                return defaultPauseTime;
            if (willWait && time > 0f && !isQueued)
                return time;
            isRunning = false;
            return 0f;
        }
        if (CanWaitComplete && willWaitComplete && Engine.GetCurrentTrackID() == trackID && Engine.IsPlaying())
            return defaultPauseTime;
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (Engine is not null)
            Perform(0f);
    }

    /// <summary>Fills a new action of kind <typeparamref name="T"/> that plays or crossfades a track.</summary>
    protected static T NewPlay<T>(int trackID, bool loop, bool addToQueue, float transitionTime, bool doCrossfade, bool waitUntilFinish) where T : ActionSoundtrack, new()
    {
        T action = CreateNew<T>();
        action.trackID = trackID;
        action.loop = loop;
        action.isQueued = addToQueue;
        action.fadeTime = transitionTime;
        action.musicAction = doCrossfade ? MusicAction.Crossfade : MusicAction.Play;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>Fills a new action of kind <typeparamref name="T"/> that stops the queue.</summary>
    protected static T NewStop<T>(float transitionTime, bool waitUntilFinish) where T : ActionSoundtrack, new()
    {
        T action = CreateNew<T>();
        action.musicAction = MusicAction.Stop;
        action.fadeTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>Fills a new action of kind <typeparamref name="T"/> that resumes the last queue.</summary>
    protected static T NewResume<T>(float transitionTime, bool doRestart, bool waitUntilFinish) where T : ActionSoundtrack, new()
    {
        T action = CreateNew<T>();
        action.musicAction = MusicAction.ResumeLastStopped;
        action.fadeTime = transitionTime;
        action.resumeFromStart = doRestart;
        action.willWaitComplete = waitUntilFinish;
        return action;
    }
}
