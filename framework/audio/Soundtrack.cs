using Stage;

namespace Tale;

/// <summary>
/// A soundtrack engine (music or ambience): plays tracks of the settings by ID, keeps a queue of tracks to play one
/// after another, fades and crossfades between them, remembers where each track was left and the queue it last
/// stopped, and writes all of this into the main save record.
/// </summary>
public abstract partial class Soundtrack : Sound
{
    /// <summary>Entry 0 is the current track; later entries play after it.</summary>
    public List<QueuedSoundtrack> queuedSoundtrack = new();
    /// <summary>The queue as it was when last stopped.</summary>
    public List<QueuedSoundtrack> lastQueuedSoundtrack = new();
    /// <summary>One remembered position per track.</summary>
    public List<SoundtrackSample> oldSoundtrackSamples = new();

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly List<MusicCrossfade> crossfades = new();
    private int lastTimeSamples;
    private float delayTime;
    private int delayAudioID = -1;
    private float delayFadeTime;
    private bool delayLoop, delayResumeIfPlayedBefore;
    private int delayNewTrackTimeSamples;
    private bool wasPlayingLastFrame;
#pragma warning restore IDE1006

    /// <summary>A soundtrack engine, kept across scene loads.</summary>
    protected Soundtrack() => surviveSceneChange = true;

    /// <summary>
    /// Makes an engine on a new object named <paramref name="name"/>, moved at once to the objects that outlive scene
    /// loads, so that its track, queue and remembered positions carry on from scene to scene.
    /// </summary>
    internal static T Create<T>(string name) where T : Soundtrack, new()
    {
        var holder = new SceneObject(name);
        // A flat (non-positional) source that stays silent until a track is played.
        AudioSource source = holder.AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.SpatialBlend = 0f;
        T engine = holder.AddComponent<T>();
        engine.OnInitialiseScene();
        return engine;
    }

    /// <summary>The position of the current track when the queue was last stopped.</summary>
    public int LastTimeSamples => lastTimeSamples;

    /// <summary>Playing a track fades out other sounds of the engine's kind.</summary>
    protected virtual bool EndsOthers => false;

    /// <summary>The tracks of the settings.</summary>
    protected abstract List<MusicStorage> Storages { get; }

    /// <summary>Music rather than ambience.</summary>
    protected abstract bool IsMusic { get; }

    /// <summary>The group tracks play through unless they name their own.</summary>
    protected abstract AudioMixerGroup? DefaultMixerGroup { get; }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.OnRestartGame += OnRestartGame;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.OnRestartGame -= OnRestartGame;
    }

    private void OnRestartGame()
    {
        queuedSoundtrack.Clear();
        lastQueuedSoundtrack.Clear();
        oldSoundtrackSamples.Clear();
    }

    /// <summary>The ID of the current track; -1 when nothing is queued.</summary>
    public int GetCurrentTrackID() => queuedSoundtrack.Count > 0 ? queuedSoundtrack[0].trackID : -1;

    /// <summary>The track of the settings with that ID, or none.</summary>
    public MusicStorage? GetSoundtrack(int id) => Storages.Find(s => s is not null && s.ID == id);

    /// <summary>Some crossfade copy still sounds.</summary>
    public bool IsCrossfading()
    {
        crossfades.RemoveAll(c => !c.Exists());
        return crossfades.Count > 0;
    }

    /// <summary>Sets the relative volume and applies it.</summary>
    public void SetRelativeVolume(float volume)
    {
        relativeVolume = volume;
        SetMaxVolume();
    }

    /// <summary>Plays a track (queued after the current ones with <paramref name="isQueued"/>); the seconds until it is fully in.</summary>
    public float Play(int trackID, bool loop, bool isQueued = false, float fadeTime = 0f, bool resumeIfPlayedBefore = false, int newTrackTimeSamples = 0, float loopingOverlapTime = 0f) =>
        HandlePlay(new QueuedSoundtrack(trackID, loop, fadeTime, false, resumeIfPlayedBefore, newTrackTimeSamples, loopingOverlapTime), isQueued);

    /// <summary>As <see cref="Play"/>, the new track coming in over the old one.</summary>
    public float Crossfade(int trackID, bool loop, bool isQueued = false, float fadeTime = 0f, bool resumeIfPlayedBefore = false, int newTrackTimeSamples = 0, float loopingOverlapTime = 0f) =>
        HandlePlay(new QueuedSoundtrack(trackID, loop, fadeTime, true, resumeIfPlayedBefore, newTrackTimeSamples, loopingOverlapTime), isQueued);

    private float HandlePlay(QueuedSoundtrack entry, bool isQueued)
    {
        if (GetSoundtrack(entry.trackID) is not { audioClip: not null })
        {
            TaleDebug.LogWarning("Cannot play " + SceneObject.Name + " - no AudioClip assigned to track " + entry.trackID + "!");
            return 0f;
        }
        if (isQueued && queuedSoundtrack.Count > 0)
        {
            queuedSoundtrack.Add(entry);
            return 0f;
        }
        bool wasPlaying = queuedSoundtrack.Count > 0;
        if (wasPlaying && queuedSoundtrack[0].trackID == entry.trackID)
        {
            if (entry.doResume && audioSource is { } same)
            {
                same.Loop = entry.trackLoop;
                QueuedSoundtrack current = queuedSoundtrack[0];
                current.trackLoop = entry.trackLoop;
                queuedSoundtrack[0] = current;
            }
            return 0f;
        }
        if (EndsOthers && VuvuVevaraz.stateHandler is { } handler)
            foreach (Sound sound in handler.Sounds)
                sound.EndOld(soundType, this);
        if (wasPlaying)
            StoreSoundtrackSampleByIndex(0);
        // A track still held back behind a fade-out gives way to this one; it would otherwise start over it later.
        DropHeldBackTrack();
        int startSample = entry.doResume ? GetSoundtrackSample(entry.trackID) : entry.newTimeSamples;
        bool keepsOverlap = entry.trackLoop && entry.loopingOverlapTime > 0f;
        queuedSoundtrack.Clear();
        queuedSoundtrack.Add(keepsOverlap ? entry : entry with { fadeTime = 0f, loopingOverlapTime = 0f });
        VuvuVevaraz.eventManager?.Call_OnPlaySoundtrack(entry.trackID, IsMusic, entry.trackLoop, entry.fadeTime, startSample);
        if (wasPlaying)
        {
            if (entry.fadeTime > 0f && entry.isCrossfade)
            {
                if (MusicCrossfade.FadeOut(this, audioSource, entry.fadeTime) is { } crossfade)
                    crossfades.Add(crossfade);
                StartTrack(entry.trackID, entry.trackLoop, entry.fadeTime, startSample);
                return entry.fadeTime;
            }
            if (entry.fadeTime > 0f)
            {
                FadeOut(entry.fadeTime);
                delayTime = entry.fadeTime;
                delayAudioID = entry.trackID;
                delayFadeTime = entry.fadeTime;
                delayLoop = entry.trackLoop;
                delayResumeIfPlayedBefore = entry.doResume;
                delayNewTrackTimeSamples = startSample;
                return entry.fadeTime * 2f;
            }
            Stop();
            StartTrack(entry.trackID, entry.trackLoop, 0f, startSample);
            return 0f;
        }
        // Over silence a track without a fade still comes in over a breath, unless the game is paused.
        float fadeIn = entry.fadeTime > 0f || VuvuVevaraz.stateHandler?.IsPaused() == true ? entry.fadeTime : 0.001f;
        StartTrack(entry.trackID, entry.trackLoop, fadeIn, startSample);
        return entry.fadeTime;
    }

    // Sets the track up on the source and starts it, fading in over the fade time, or at full volume at once without one.
    private void StartTrack(int trackID, bool loop, float fadeTime, int timeSamples)
    {
        if (GetSoundtrack(trackID) is not { audioClip: { } clip } track || audioSource is not { } source)
            return;
        source.OutputAudioMixerGroup = track.overrideMixerGroup ?? DefaultMixerGroup;
        relativeVolume = track.relativeVolume;
        SetMaxVolume();
        source.Clip = clip;
        if (fadeTime > 0f)
            FadeIn(fadeTime, loop, timeSamples);
        else
            PlayAtPoint(loop, timeSamples);
    }

    /// <summary>Stops the queue, keeping it as the last queue; nothing when nothing plays. The fade time used, or 0.</summary>
    public float StopAll(float fadeTime, bool storeCurrentIndex = true)
    {
        if (queuedSoundtrack.Count == 0 && audioSource is { IsPlaying: false } && !IsCrossfading())
            return 0f;
        return ForceStopAll(fadeTime, storeCurrentIndex);
    }

    /// <summary>As <see cref="StopAll"/>, whether or not anything plays.</summary>
    public float ForceStopAll(float fadeTime, bool storeCurrentIndex = true)
    {
        if (fadeTime <= 0f)
            StopCrossfades();
        if (storeCurrentIndex)
            StoreSoundtrackSampleByIndex(0);
        DropHeldBackTrack();
        lastQueuedSoundtrack = new List<QueuedSoundtrack>(queuedSoundtrack);
        lastTimeSamples = CurrentTimeSamples();
        queuedSoundtrack.Clear();
        VuvuVevaraz.eventManager?.Call_OnStopSoundtrack(IsMusic, fadeTime);
        if (fadeTime <= 0f || !IsPlaying())
        {
            Stop();
            return 0f;
        }
        FadeOut(fadeTime);
        return fadeTime;
    }

    private void DropHeldBackTrack()
    {
        delayAudioID = -1;
        delayTime = 0f;
    }

    private void StopCrossfades()
    {
        foreach (MusicCrossfade crossfade in crossfades)
            if (crossfade.Exists())
                crossfade.Stop();
        crossfades.Clear();
    }

    /// <summary>Plays the queue last stopped again, from its place or from the start. The fade time used, or 0.</summary>
    public float ResumeLastQueue(float fadeTime, bool playFromStart = false)
    {
        if (lastQueuedSoundtrack.Count == 0)
        {
            TaleDebug.LogWarning("Can't resume track - nothing in the queue!");
            return 0f;
        }
        if (queuedSoundtrack.Count > 0)
        {
            TaleDebug.LogWarning("Can't resume last stopped track, as a track is already playing.");
            return 0f;
        }
        queuedSoundtrack = new List<QueuedSoundtrack>(lastQueuedSoundtrack);
        QueuedSoundtrack first = queuedSoundtrack[0];
        StartTrack(first.trackID, first.trackLoop, fadeTime, playFromStart ? 0 : lastTimeSamples);
        return fadeTime > 0f ? fadeTime : 0f;
    }

    // The position of the current track, when its clip is the one on the source and it plays; else 0.
    private int CurrentTimeSamples()
    {
        if (queuedSoundtrack.Count == 0 || audioSource is not { IsPlaying: true } source)
            return 0;
        return GetSoundtrack(queuedSoundtrack[0].trackID)?.audioClip == source.Clip ? source.TimeSamples : 0;
    }

    private void StoreSoundtrackSampleByIndex(int index)
    {
        if (index >= queuedSoundtrack.Count || audioSource is not { IsPlaying: true } source)
            return;
        int trackID = queuedSoundtrack[index].trackID;
        if (GetSoundtrack(trackID)?.audioClip == source.Clip)
            SetSoundtrackSample(trackID, source.TimeSamples);
    }

    /// <summary>Remembers the current position plus <paramref name="sampleOffset"/> as that of <paramref name="trackID"/>.</summary>
    public void SyncTrackWithCurrent(int trackID, int sampleOffset) =>
        SetSoundtrackSample(trackID, Math.Max(0, (audioSource?.TimeSamples ?? 0) + sampleOffset));

    /// <summary>Remembers where <paramref name="trackID"/> was left.</summary>
    public void SetSoundtrackSample(int trackID, int timeSample)
    {
        oldSoundtrackSamples.RemoveAll(s => s.trackID == trackID);
        oldSoundtrackSamples.Add(new SoundtrackSample(trackID, timeSample));
    }

    private int GetSoundtrackSample(int trackID)
    {
        foreach (SoundtrackSample sample in oldSoundtrackSamples)
            if (sample.trackID == trackID)
                return sample.timeSample;
        return 0;
    }

    private void ClearSoundtrackSample(int trackID) => oldSoundtrackSamples.RemoveAll(s => s.trackID == trackID);

    /// <summary>Steps crossfades, a held-back track and the queue, then the sound's own fades.</summary>
    public override void _Update()
    {
        bool paused = VuvuVevaraz.stateHandler?.IsPaused() == true;
        if (paused && !playWhilePaused)
            return;
        foreach (MusicCrossfade crossfade in crossfades)
            if (crossfade.Exists())
                crossfade._Update();
        if (delayAudioID >= 0)
        {
            // Game time stands still while paused; a track held back behind a fade then counts on the fixed step.
            delayTime -= paused ? Time.FixedDelta : Time.Delta;
            if (delayTime <= 0f)
            {
                int id = delayAudioID;
                delayAudioID = -1;
                StartTrack(id, delayLoop, delayFadeTime, delayResumeIfPlayedBefore ? GetSoundtrackSample(id) : delayNewTrackTimeSamples);
            }
            base._Update();
        }
        else if (queuedSoundtrack.Count > 0)
            AdvanceQueue();
        base._Update();
        bool playing = IsPlaying();
        if (wasPlayingLastFrame && !playing)
            VuvuVevaraz.eventManager?.Call_OnStopSoundtrack(IsMusic, 0f);
        wasPlayingLastFrame = playing;
    }

    private void AdvanceQueue()
    {
        if (audioSource is not { } source)
            return;
        if (!IsPlaying())
        {
            ClearSoundtrackSample(queuedSoundtrack[0].trackID);
            queuedSoundtrack.RemoveAt(0);
            if (queuedSoundtrack.Count > 0)
            {
                QueuedSoundtrack next = queuedSoundtrack[0];
                StartTrack(next.trackID, next.trackLoop, 0f, next.doResume ? GetSoundtrackSample(next.trackID) : next.newTimeSamples);
            }
            return;
        }
        if (queuedSoundtrack.Count == 1)
        {
            OverlapLoop(source, queuedSoundtrack[0]);
            return;
        }
        if (source.Clip is not { } clip || queuedSoundtrack[1].fadeTime <= 0f || clip.Length <= 0f)
            return;
        QueuedSoundtrack coming = queuedSoundtrack[1];
        if (source.Time < clip.Length - coming.fadeTime)
            return;
        ClearSoundtrackSample(queuedSoundtrack[0].trackID);
        queuedSoundtrack.RemoveAt(0);
        int start = coming.doResume ? GetSoundtrackSample(coming.trackID) : coming.newTimeSamples;
        if (coming.isCrossfade)
        {
            if (MusicCrossfade.FadeOut(this, source, coming.fadeTime) is { } crossfade)
                crossfades.Add(crossfade);
            StartTrack(coming.trackID, coming.trackLoop, coming.fadeTime, start);
            return;
        }
        FadeOut(coming.fadeTime);
        delayTime = delayFadeTime = coming.fadeTime;
        delayAudioID = coming.trackID;
        delayLoop = coming.trackLoop;
        delayResumeIfPlayedBefore = coming.doResume;
        delayNewTrackTimeSamples = start;
    }

    // A looping track with an overlap crossfades into its own start that long before its end, every time round.
    private void OverlapLoop(AudioSource source, QueuedSoundtrack only)
    {
        if (!only.trackLoop || only.loopingOverlapTime <= 0f || source.Clip is not { Length: > 0f } clip
            || source.Time < clip.Length - only.loopingOverlapTime)
            return;
        crossfades.RemoveAll(static c => !c.Exists());
        if (MusicCrossfade.FadeOut(this, source, only.loopingOverlapTime) is { } crossfade)
            crossfades.Add(crossfade);
        StartTrack(only.trackID, true, only.loopingOverlapTime, 0);
    }
}
