namespace Tale;

/// <summary>A track in a soundtrack's queue: how it plays and how it comes in.</summary>
public struct QueuedSoundtrack
{
    /// <summary>The track's ID.</summary>
    public int trackID;
    /// <summary>The track loops.</summary>
    public bool trackLoop;
    /// <summary>Seconds the track takes to come in.</summary>
    public float fadeTime;
    /// <summary>The track comes in over the one before.</summary>
    public bool isCrossfade;
    /// <summary>The track continues from where it was left.</summary>
    public bool doResume;
    /// <summary>The sample the track starts at.</summary>
    public int newTimeSamples;
    /// <summary>Seconds a looping track overlaps its own start.</summary>
    public float loopingOverlapTime;

    /// <summary>A queued track.</summary>
    public QueuedSoundtrack(int trackID, bool trackLoop, float fadeTime = 0f, bool isCrossfade = false, bool doResume = false, int newTimeSamples = 0, float loopingOverlapTime = 0f)
    {
        this.trackID = trackID;
        this.trackLoop = trackLoop;
        this.fadeTime = fadeTime;
        this.isCrossfade = isCrossfade;
        this.doResume = doResume;
        this.newTimeSamples = newTimeSamples;
        this.loopingOverlapTime = loopingOverlapTime;
    }

    /// <summary>A copy of <paramref name="queuedSoundtrack"/>.</summary>
    public QueuedSoundtrack(QueuedSoundtrack queuedSoundtrack)
        : this(queuedSoundtrack.trackID, queuedSoundtrack.trackLoop, queuedSoundtrack.fadeTime, queuedSoundtrack.isCrossfade,
            queuedSoundtrack.doResume, queuedSoundtrack.newTimeSamples, queuedSoundtrack.loopingOverlapTime)
    {
    }
}

/// <summary>Where a track was left.</summary>
public struct SoundtrackSample
{
    /// <summary>The track's ID.</summary>
    public int trackID;
    /// <summary>The sample position.</summary>
    public int timeSample;

    /// <summary>A remembered position.</summary>
    public SoundtrackSample(int trackID, int timeSample)
    {
        this.trackID = trackID;
        this.timeSample = timeSample;
    }
}
