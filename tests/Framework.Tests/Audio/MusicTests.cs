/*
 * Checks the Music engine: playing, queuing, crossfading, stopping, resuming, saving and loading
 * of tracks. Each test drives it through Play, Crossfade, StopAll or LoadMainData, then moves time
 * on with Step and reads the engine's AudioSource, queues and remembered positions. A frame is
 * 0.02 s, so 50 steps are one second, and the step counts are chosen to land just before or after
 * a change. The three tracks are registered before the world starts, and the engine is fetched
 * from the state handler after that.
 */
using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly SpeechWorld _world = new();
    private readonly Music _music;

    public MusicTests()
    {
        // Tracks 1 and 2 last 10 s, long enough not to end in most tests, while track 3 lasts 1 s,
        // or 50 frames, for tests that need an ending. Several tests find these clips by list
        // index, which is the ID minus one.
        _world.World.Settings.musicStorages.AddRange([
            new MusicStorage { ID = 1, audioClip = SpeechWorld.Clip(10f) },
            new MusicStorage { ID = 2, audioClip = SpeechWorld.Clip(10f) },
            new MusicStorage { ID = 3, audioClip = SpeechWorld.Clip(1f) },
        ]);
        _world.Start();
        _music = VuvuVevaraz.stateHandler!.GetMusicEngine();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFadeOutThenInOfTwoSecondsTakesFourAndTheNewTrackWaitsForTheOld()
    {
        _music.Play(1, loop: true);
        _world.Step(10);

        // The returned time is the fade out plus the fade in, 2 + 2 seconds.
        Assert.Equal(4f, _music.Play(2, loop: true, fadeTime: 2f));
        // 90 frames are 1.8 s, when the old track is still fading out; 15 more make 2.1 s, just
        // past the change of clip.
        _world.Step(90);
        Assert.Same(_world.World.Settings.musicStorages[0].audioClip, _music.AudioSource!.Clip);
        _world.Step(15);
        Assert.Same(_world.World.Settings.musicStorages[1].audioClip, _music.AudioSource.Clip);
        Assert.True(_music.AudioSource.IsPlaying);
        Assert.Equal(2, _music.GetCurrentTrackID());
    }

    [Fact]
    public void PlayingTheCurrentTrackAgainChangesNothingAndRaisesNoEvent()
    {
        int plays = 0;
        Delegate_OnPlaySoundtrack onPlay = (_, _, _, _) => plays++;
        // The event outlives this test's engine calls, so the handler is taken off in the finally
        // block even when an assertion fails.
        EventManager.OnPlayMusic += onPlay;
        try
        {
            _music.Play(1, loop: true);
            _world.Step(10);
            int sample = _music.AudioSource!.TimeSamples;

            _music.Play(1, loop: true);

            Assert.Equal(1, plays);
            // An unchanged position shows that the second Play did not restart the clip.
            Assert.Equal(sample, _music.AudioSource.TimeSamples);
        }
        finally
        {
            EventManager.OnPlayMusic -= onPlay;
        }
    }

    [Fact]
    public void AStoppedTrackResumesWhereItWasLeft()
    {
        _music.Play(1, loop: true);
        _world.Step(50);
        _music.StopAll(0f, storeCurrentIndex: true);
        int left = _music.oldSoundtrackSamples.Single(s => s.trackID == 1).timeSample;
        // 50 frames are 1 s, so the clip runs at about 1000 samples a second.
        Assert.InRange(left, 900, 1100);

        _music.Play(2, loop: true);
        _world.Step(5);
        _music.Play(1, loop: true, resumeIfPlayedBefore: true);

        // No step is taken after Play, so the position can be compared exactly.
        Assert.Equal(left, _music.AudioSource!.TimeSamples);
    }

    [Fact]
    public void TheLastQueueResumesFromItsPlaceAndAnEmptyOneIsRefused()
    {
        // With no queue stored yet, the call returns 0 and only warns.
        Assert.Equal(0f, _music.ResumeLastQueue(0f));
        Assert.Contains("Can't resume track - nothing in the queue!", _world.Warnings);

        _music.Play(2, loop: true);
        _world.Step(25);
        _music.StopAll(0f);
        Assert.False(_music.AudioSource!.IsPlaying);

        _music.ResumeLastQueue(0f);
        Assert.Equal(_music.LastTimeSamples, _music.AudioSource.TimeSamples);
        // Guards the line above, which would also hold if both positions were 0.
        Assert.True(_music.LastTimeSamples > 0);
    }

    [Fact]
    public void AQueuedTrackPlaysWhenTheCurrentOneEnds()
    {
        _music.Play(3, loop: false);
        _music.Play(2, loop: true, isQueued: true);
        // 10 frames are 0.2 s into the 1 s track; 45 more make 1.1 s, just past its end.
        _world.Step(10);
        Assert.Equal(3, _music.GetCurrentTrackID());

        _world.Step(45);
        Assert.Equal(2, _music.GetCurrentTrackID());
        Assert.True(_music.AudioSource!.IsPlaying);
    }

    [Fact]
    public void TheQueueAndPositionsRoundTripThroughTheMainRecord()
    {
        _music.Play(1, loop: true);
        _music.Crossfade(2, loop: false, isQueued: true, fadeTime: 1.5f);
        _world.Step(20);
        _music.SetSoundtrackSample(3, 1234);

        MainData saved = _music.SaveMainData(new MainData());
        // Entries are separated by | and each holds the track ID, loop, fade time, crossfade and
        // looping overlap. Track 2 thus reads as no loop, 1.5 s, crossfade, no overlap.
        Assert.Equal("1:1:0:0:0|2:0:1.5:1:0", saved.musicQueueData);

        // The engine is emptied first, so that what is compared below comes from the saved record.
        _music.ForceStopAll(0f, false);
        _music.LoadMainData(saved);

        // Both sides pass through QueueToString, so the queues are compared by their written form.
        Assert.Equal(Soundtrack.QueueToString(Soundtrack.QueueFromString(saved.musicQueueData)), Soundtrack.QueueToString(_music.queuedSoundtrack));
        Assert.Equal(saved.musicTimeSamples, _music.AudioSource!.TimeSamples);
        Assert.Contains(_music.oldSoundtrackSamples, s => s is { trackID: 3, timeSample: 1234 });
    }

    [Fact]
    public void ALoopingTrackWithAnOverlapCrossfadesIntoItsOwnStartThatLongBeforeItsEndEveryTimeRound()
    {
        // 10 s at 0.02 s a frame: 425 frames reach 8.5 s, where the 1.5 s overlap begins.
        _music.Play(1, loop: true, loopingOverlapTime: 1.5f);
        _world.Step(420);
        Assert.False(_music.IsCrossfading());
        Assert.InRange(_music.AudioSource!.Time, 8.3f, 8.5f);

        // 430 frames are 8.6 s, so the new pass is about 0.1 s in, and AudioSource already refers
        // to it. After 80 more, at 10.2 s, the 1.5 s crossfade begun at 8.5 s is over.
        _world.Step(10);
        Assert.True(_music.IsCrossfading());
        Assert.InRange(_music.AudioSource.Time, 0f, 0.2f);
        Assert.Equal(1, _music.GetCurrentTrackID());
        _world.Step(80);
        Assert.False(_music.IsCrossfading());

        // Round again: the second overlap begins 8.5 s after the first.
        _world.Step(350);
        // 860 frames are 17.2 s, just past the second overlap at 17 s. The queue still holds one
        // entry, so looping does not add to it.
        Assert.True(_music.IsCrossfading());
        Assert.Single(_music.queuedSoundtrack);
    }

    [Fact]
    public void AQueueHeldInTheBackgroundDoesNotMoveOnWhileItsSourceIsPausedPartWay()
    {
        _music.Play(3, loop: false);
        _music.Play(2, loop: true, isQueued: true);
        _world.Step(10);

        _world.World.App.SetPaused(true);
        // The source stops 0.2 s into track 3, and this must not be taken for the track's end, or
        // track 2 would come in.
        _music.AudioSource!.Pause();
        _world.Step(5);

        Assert.Equal(3, _music.GetCurrentTrackID());
    }

    /// <summary>
    /// The results fit one pass with a count from 0 that goes up when it meets its own value, so
    /// order matters. In { 1, 0 } the 1 does not match 0, then the 0 does, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 1, 0 }, 1)]
    public void ANewTrackTakesTheIDAfterThoseItMeetsInOrder(int[] inUse, int expected) => Assert.Equal(expected, new MusicStorage(inUse).ID);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ALoadedTrackComesInOverTheLoadFadeAsTheLoadSettingsSay(bool crossfade, bool restart)
    {
        SettingsManager settings = _world.World.Settings;
        (settings.crossfadeMusicWhenLoading, settings.restartMusicTrackWhenLoading, settings.loadMusicFadeTime) = (crossfade, restart, 1f);
        _music.Play(1, loop: true);
        _world.Step(50);
        MainData saved = _music.SaveMainData(new MainData());
        // Another track plays at the time of the load, so there is something to crossfade from or
        // cut away.
        _music.Play(2, loop: true);
        _world.Step(10);

        _music.LoadMainData(saved);

        Assert.Equal(crossfade, _music.IsCrossfading());
        // AudioSource holds the loaded track at once, even while a crossfade is still running.
        Assert.Same(settings.musicStorages[0].audioClip, _music.AudioSource!.Clip);
        Assert.Equal(restart ? 0 : saved.musicTimeSamples, _music.AudioSource.TimeSamples);
        Assert.True(_music.IsFading() && !_music.IsFadingOut());
        // 55 frames are 1.1 s, just past the 1 s load fade.
        _world.Step(55);
        Assert.False(_music.IsCrossfading() || _music.IsFading());
        Assert.Equal(_music.MaxVolume, _music.AudioSource.Volume, 3);
    }

    [Fact]
    public void AThreadedSaveWritesThePositionTakenOnTheMainThreadOnce()
    {
        _music.Play(1, loop: true);
        _world.Step(10);
        _music.PrepareSaveBeforeThreading();
        int taken = _music.AudioSource!.TimeSamples;
        // Time moves on between preparing and saving, so the prepared position and the live one
        // differ.
        _world.Step(10);

        Assert.Equal(taken, _music.SaveMainData(new MainData()).musicTimeSamples);
        // The first save used up the prepared position, so this one reads the source again.
        Assert.Equal(_music.AudioSource.TimeSamples, _music.SaveMainData(new MainData()).musicTimeSamples);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrackPlayedBeforeResumesWhereItWasLeftWhetherCutToOrCrossfadedInto(bool crossfade)
    {
        _music.Play(2, loop: true);
        _world.Step(50);
        // Cutting to track 1 is enough to store where track 2 was; no StopAll is needed.
        _music.Play(1, loop: true);
        int left = _music.oldSoundtrackSamples.Single(s => s.trackID == 2).timeSample;
        _world.Step(5);

        if (crossfade)
            _music.Crossfade(2, loop: true, fadeTime: 1f, resumeIfPlayedBefore: true);
        else
            _music.Play(2, loop: true, resumeIfPlayedBefore: true);

        Assert.Equal(crossfade, _music.IsCrossfading());
        Assert.Equal(left, _music.AudioSource!.TimeSamples);
    }
    /// <summary>
    /// These values would get an exponent from the default float formatting. The same number is
    /// used for fade time and overlap, so both fields are checked.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(2.5f, "2.5")]
    [InlineData(1e20f, "100000000000000000000")]
    [InlineData(-1.5e-7f, "-0.00000015")]
    public void QueueTimesAreWrittenInPlainDecimalsAndReadBack(float seconds, string written)
    {
        var queue = new List<QueuedSoundtrack> { new(4, true, seconds, true, loopingOverlapTime: seconds) };

        string text = Soundtrack.QueueToString(queue);

        Assert.Equal("4:1:" + written + ":1:" + written, text);
        Assert.Equal(seconds, Soundtrack.QueueFromString(text).Single().fadeTime);
    }

    /// <summary>
    /// The ways a track can come to start; each picks its own preparation and trigger in the test
    /// below.
    /// </summary>
    public enum Start { FromSilence, CutOver, NextInQueue, ResumedQueue }

    // Only a track started over silence takes a breath of a fade; a cut, the next queued track and a resumed queue
    // are heard at full volume at once.
    [Theory]
    [InlineData(Start.FromSilence, 0.001f)]
    [InlineData(Start.CutOver, 0f)]
    [InlineData(Start.NextInQueue, 0f)]
    [InlineData(Start.ResumedQueue, 0f)]
    public void ATrackWithoutAFadeStartsAtOnceUnlessNothingWasPlaying(Start start, float fade)
    {
        // NextInQueue needs the short track with another behind it. CutOver and ResumedQueue start
        // from track 1, which is then stopped for ResumedQueue, and FromSilence plays nothing.
        if (start == Start.NextInQueue)
        {
            _music.Play(3, loop: false);
            _music.Play(2, loop: true, isQueued: true);
        }
        else if (start != Start.FromSilence)
            _music.Play(1, loop: true);
        _world.Step(10);
        if (start == Start.ResumedQueue)
            _music.StopAll(0f);
        var fades = new List<float>();
        // Attached only after the preparation, so its sounds are not recorded, and limited to the
        // music engine.
        Delegate_OnHandleSound record = (sound, _, _, fadeTime) => { if (sound == _music) fades.Add(fadeTime); };
        EventManager.OnPlaySound += record;
        try
        {
            switch (start)
            {
                case Start.NextInQueue:
                    // Steps up to the very frame on which track 3 gives way, so that the volume
                    // below is read right at the start of track 2.
                    while (_music.GetCurrentTrackID() == 3)
                        _world.Step();
                    break;
                case Start.ResumedQueue:
                    _music.ResumeLastQueue(0f);
                    break;
                default:
                    _music.Play(2, loop: true);
                    break;
            }
        }
        finally
        {
            EventManager.OnPlaySound -= record;
        }

        // Comparing the whole list also proves that exactly one sound event was raised.
        Assert.Equal([fade], fades);
        Assert.Equal(start == Start.ResumedQueue ? 1 : 2, _music.GetCurrentTrackID());
        if (fade == 0f)
            Assert.Equal(_music.MaxVolume, _music.AudioSource!.Volume, 3);
    }
    [Fact]
    public void AQueuedTrackCopiesEveryField()
    {
        // No argument is the default of its type, so a field left out by the copy would make the
        // two unequal.
        var original = new QueuedSoundtrack(7, true, 1.5f, true, true, 640, 0.75f);

        Assert.Equal(original, new QueuedSoundtrack(original));
    }

    [Fact]
    public void RestartingTheGameForgetsTheQueueTheLastQueueAndThePositions()
    {
        _music.Play(1, loop: true);
        _world.Step(10);
        // Stopping fills the last queue, and the two calls after it fill the current one, so the
        // restart has something to clear in both.
        _music.StopAll(0f);
        _music.Play(2, loop: true);
        _music.Play(3, loop: false, isQueued: true);

        VuvuVevaraz.eventManager!.Call_OnRestartGame();

        Assert.Empty(_music.queuedSoundtrack);
        Assert.Empty(_music.lastQueuedSoundtrack);
        Assert.Empty(_music.oldSoundtrackSamples);
    }

    /// <summary>
    /// A null second value means that the result is held at 0, as a million samples back would be
    /// far below the start.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(-1_000_000, null)]
    public void ATrackSyncedWithTheCurrentOneIsRememberedAtItsPlacePlusTheOffsetNeverBelowZero(int offset, int? beyondCurrent)
    {
        _music.Play(1, loop: true);
        _world.Step(10);
        int current = _music.AudioSource!.TimeSamples;

        _music.SyncTrackWithCurrent(2, offset);
        // The repeated call must replace the entry for track 2; a second entry would make Single
        // throw below.
        _music.SyncTrackWithCurrent(2, offset);

        SoundtrackSample remembered = _music.oldSoundtrackSamples.Single(s => s.trackID == 2);
        Assert.Equal(beyondCurrent is { } more ? current + more : 0, remembered.timeSample);
    }
    [Fact]
    public void ALoadedGameWithoutRememberedPositionsForgetsThoseOfTheGameBeforeIt()
    {
        MainData saved = _music.SaveMainData(new MainData());
        // Set after the save, so the loaded record knows nothing of it and the load has to drop
        // it.
        _music.SetSoundtrackSample(2, 4321);

        _music.LoadMainData(saved);

        Assert.Empty(_music.oldSoundtrackSamples);
    }
    [Fact]
    public void AnUnknownTrackAndAResumeOverAPlayingTrackAreRefusedWithAWarning()
    {
        // Returns 0 although a fade of 1 s was asked for, and the current track stays -1, which
        // means none.
        Assert.Equal(0f, _music.Play(9, loop: true, fadeTime: 1f));
        Assert.Contains("Cannot play _Music - no AudioClip assigned to track 9!", _world.Warnings);
        Assert.Equal(-1, _music.GetCurrentTrackID());

        _music.Play(1, loop: true);
        _world.Step(5);
        // Leaves a queue that could be resumed, so the refusal below comes from track 2 playing
        // and not from an empty queue.
        _music.StopAll(0f);
        _music.Play(2, loop: true);

        Assert.Equal(0f, _music.ResumeLastQueue(1f));
        Assert.Contains("Can't resume last stopped track, as a track is already playing.", _world.Warnings);
        Assert.Equal(2, _music.GetCurrentTrackID());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PlayingMusicFadesOutOtherMusicOnlyWhenTheSettingsSaySoAndAmbienceNever(bool endOthers, bool byMusic)
    {
        _world.World.Settings.autoEndOtherMusicWhenPlayed = endOthers;
        // Ambience has its own storage list, so ID 1 here is separate from music track 1.
        _world.World.Settings.ambienceStorages.Add(new MusicStorage { ID = 1, audioClip = SpeechWorld.Clip(10f) });
        var holder = new SceneObject("Radio");
        holder.AddComponent<AudioSource>().Clip = SpeechWorld.Clip(30f);
        Sound radio = holder.AddComponent<Sound>();
        radio.soundType = SoundType.Music;
        radio.Play(true);
        _world.Step();

        if (byMusic)
            _music.Play(1, loop: true);
        else
            VuvuVevaraz.stateHandler!.GetAmbienceEngine().Play(1, loop: true);

        // Only music played with the setting on ends the radio; ambience leaves it alone even
        // then.
        Assert.Equal(endOthers && byMusic, radio.IsFadingOut());
        Assert.False(_music.IsFadingOut());
    }
    // Track 3 lasts 1 s; the next track's half-second transition begins half a second before its end.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextQueuedTrackComesInItsTransitionBeforeTheCurrentOneEnds(bool crossfade)
    {
        AudioClip next = _world.World.Settings.musicStorages[1].audioClip!;
        _music.Play(3, loop: false);
        if (crossfade)
            _music.Crossfade(2, loop: true, isQueued: true, fadeTime: 0.5f);
        else
            _music.Play(2, loop: true, isQueued: true, fadeTime: 0.5f);
        // 20 frames are 0.4 s, before the transition at 0.5 s; 10 more make 0.6 s, inside it.
        _world.Step(20);
        Assert.Equal(3, _music.GetCurrentTrackID());

        _world.Step(10);

        Assert.Equal(2, _music.GetCurrentTrackID());
        // In a crossfade the source already has the new clip. In a plain fade the track ID is
        // already 2 while the source still fades out the clip of track 3.
        Assert.Equal((crossfade, crossfade), (_music.IsCrossfading(), _music.AudioSource!.Clip == next));
        Assert.Equal(!crossfade, _music.IsFadingOut());
        _world.Step(30);
        Assert.Same(next, _music.AudioSource.Clip);
        Assert.True(_music.AudioSource.IsPlaying);
    }
    // A track held back behind a fade-out gives way to a later request: it must not start over the track asked for last.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrackPlayedWhileAnotherIsHeldBackReplacesIt(bool crossfade)
    {
        _music.Play(1, loop: true);
        _world.Step(5);
        // Track 2 now waits for the 0.5 s fade out of track 1, and the next request comes 0.1 s
        // into that wait.
        _music.Play(2, loop: true, fadeTime: 0.5f);
        _world.Step(5);

        if (crossfade)
            _music.Crossfade(3, loop: true, fadeTime: 0.2f);
        else
            _music.Play(3, loop: true);
        // 1.2 s goes well beyond the moment when track 2 would have started.
        _world.Step(60);

        Assert.Equal(3, _music.GetCurrentTrackID());
        Assert.Same(_world.World.Settings.musicStorages[2].audioClip, _music.AudioSource!.Clip);
    }
    [Fact]
    public void AGameLoadedWithACrossfadeDropsATrackHeldBackBeforeTheLoad()
    {
        SettingsManager settings = _world.World.Settings;
        (settings.crossfadeMusicWhenLoading, settings.loadMusicFadeTime) = (true, 0.5f);
        _music.Play(1, loop: true);
        _world.Step(5);
        MainData saved = _music.SaveMainData(new MainData());
        // Track 2 is still held back when the load comes, 0.1 s into the fade out.
        _music.Play(2, loop: true, fadeTime: 0.5f);
        _world.Step(5);

        _music.LoadMainData(saved);
        _world.Step(60);

        Assert.Equal(1, _music.GetCurrentTrackID());
        Assert.Same(settings.musicStorages[0].audioClip, _music.AudioSource!.Clip);
    }
    // With nothing playing at the load there is no old track to fade out: a stopped one must not sound again.
    [Fact]
    public void AGameLoadedWithACrossfadeOverSilenceBringsBackNoStoppedTrack()
    {
        SettingsManager settings = _world.World.Settings;
        (settings.crossfadeMusicWhenLoading, settings.loadMusicFadeTime) = (true, 0.5f);
        _music.Play(2, loop: true);
        _world.Step(5);
        MainData saved = _music.SaveMainData(new MainData());
        _music.StopAll(0f);

        _music.LoadMainData(saved);

        Assert.False(_music.IsCrossfading());
        // Looks at sources other than the engine's own, since a crossfade plays the old track on a
        // separate one.
        Assert.DoesNotContain(EngineObject.FindAll<AudioSource>(), s => s != _music.AudioSource && s.IsPlaying);
    }
    // A game saved without music is loaded without it: the track playing before the load fades out over the load fade.
    [Fact]
    public void AGameSavedWithoutMusicAndLoadedWithACrossfadeFadesTheOldTrackOut()
    {
        SettingsManager settings = _world.World.Settings;
        (settings.crossfadeMusicWhenLoading, settings.loadMusicFadeTime) = (true, 0.5f);
        // Saved before anything plays, so the record holds an empty queue.
        MainData saved = _music.SaveMainData(new MainData());
        _music.Play(1, loop: true);
        _world.Step(5);

        _music.LoadMainData(saved);

        // The current track is none as soon as the load is done, while the old sound is heard
        // until its 0.5 s fade ends; 30 frames are 0.6 s.
        Assert.Equal(-1, _music.GetCurrentTrackID());
        Assert.True(_music.IsFadingOut());
        _world.Step(30);
        Assert.False(_music.IsPlaying());
    }
}
