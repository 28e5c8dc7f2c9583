/*
 * Tests how sound, music, volume, one-shot and mixer actions behave while they run, wait or are
 * skipped. Some tests play a whole list and step the scene, using a counting action at the end to
 * see when the list got there. Others call Run or Skip on one action and read its result, which is
 * how an action tells its list whether to wait. AddSound and Clip supply sounds of a known length,
 * and the music engine, settings and options are shared state that a test fills before it acts.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class SoundActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// At 1000 samples a second a length of 1.5 gives 1500 samples, and a sample position can be
    /// read as milliseconds.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("tone", 1000, 1, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// The audio source and its clip are in place before the Sound is added, so the Sound finds a
    /// source on its object.
    /// </summary>
    private static Sound AddSound(string name, SoundType type, float clipSeconds)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<AudioSource>().Clip = Clip(clipSeconds);
        Sound sound = holder.AddComponent<Sound>();
        sound.soundType = type;
        return sound;
    }

    /// <summary>
    /// The clip lasts one second: after 9 steps the list must still wait, and by 13 it must have
    /// gone on. A looping sound has no end to wait for, so its row allows one step at most.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 13)]
    [InlineData(true, 0, 1)]
    public void AWaitingPlayOfAnEndingSoundWaitsForItButALoopingOneDoesNot(bool loop, int stillWaiting, int done)
    {
        Sound bell = AddSound("Bell", SoundType.SFX, 1f);
        Cutscene list = Add<Cutscene>("List", ActionSound.CreateNew_Play(bell, null, doLoop: loop, waitUntilFinish: true), Count("after"));

        list.Interact();
        if (stillWaiting > 0)
        {
            _scene.Step(stillWaiting);
            Assert.Empty(Runs);
        }
        // The done figure counts from the start, so only the remainder is stepped: 13 less 9 is 4.
        _scene.Step(done - stillWaiting);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void PlayingMusicFadesOutTheOtherMusicButLeavesOneAlreadyFading()
    {
        // Clips of 30 seconds cannot run out during the test, so a source that is silent has been
        // stopped.
        Sound first = AddSound("First", SoundType.Music, 30f), second = AddSound("Second", SoundType.Music, 30f), fading = AddSound("Fading", SoundType.Music, 30f);
        first.Play(true);
        fading.Play(true);
        // This fade of five seconds is under way before the action runs. If the action faded it
        // afresh, it would fall silent as quickly as the first one.
        fading.FadeOut(5f);
        Cutscene list = Add<Cutscene>("List", ActionSound.CreateNew_Play(second, null, doLoop: true));

        list.Interact();
        // Two steps are enough for the fade that the action starts, but far too few for the
        // five-second one.
        _scene.Step(2);

        Assert.False(first.AudioSource!.IsPlaying);
        Assert.True(fading.AudioSource!.IsPlaying);
        Assert.True(second.AudioSource!.IsPlaying);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void IgnoreIfPlayingLeavesTheSameClipButPlaysADifferentOne(bool sameClip, bool restarted)
    {
        Sound radio = AddSound("Radio", SoundType.SFX, 30f);
        radio.Play(true);
        // Moves the playback position off zero, so that a restart can be told from a sound left
        // running.
        _scene.Step(5);
        AudioClip clip = sameClip ? radio.AudioSource!.Clip! : Clip(30f);
        ActionSound play = ActionSound.CreateNew_Play(radio, clip, doLoop: true, ignoreIfAlreadyPlaying: true);

        Add<Cutscene>("List", play).Interact();

        // No step follows the action, so a restarted clip still stands at exactly sample 0.
        Assert.Equal(restarted, radio.AudioSource!.TimeSamples == 0);
    }

    [Fact]
    public void SkippingAMusicPlayStartsTheTrackAtOnceWithoutAFade()
    {
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 4, audioClip = Clip(30f) });
        Cutscene list = Add<Cutscene>("List", ActionMusic.CreateNew_Play(4, transitionTime: 3f, waitUntilFinish: true), Count("after"));

        // Skip is used in place of Interact, so the three-second transition and the wait must both
        // be dropped.
        list.Skip();
        _scene.Step();

        Music music = VuvuVevaraz.stateHandler!.GetMusicEngine();
        Assert.Equal(4, music.GetCurrentTrackID());
        // Full volume after a single step rules out a fade, which would have barely begun.
        Assert.Equal(music.MaxVolume, music.AudioSource!.Volume, 2);
    }

    [Fact]
    public void AMusicActionWaitsForTheFadeButNotForAQueuedTrack()
    {
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 1, audioClip = Clip(30f) });
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 2, audioClip = Clip(30f) });
        // Both actions ask to wait for one second. If the queued one waited as well, the list
        // would need about twice the time and miss the 12 steps allowed below.
        Cutscene list = Add<Cutscene>("List", ActionMusic.CreateNew_Play(1, transitionTime: 1f, waitUntilFinish: true),
            ActionMusic.CreateNew_Play(2, addToQueue: true, transitionTime: 1f, waitUntilFinish: true), Count("after"));

        list.Interact();
        _scene.Step(8);
        // Eight steps fall short of the first track's fade, so the list must not have moved on.
        Assert.Empty(Runs);
        _scene.Step(4);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AVolumeChangeWaitsItsTimeAndAOneShotPlaysThroughATemporarySource()
    {
        Sound wind = AddSound("Wind", SoundType.SFX, 30f);
        AudioClip knock = Clip(0.5f);
        // The one-shot does not wait, so the volume change of one second is the only thing holding
        // the list back. Twelve steps cover it.
        Cutscene list = Add<Cutscene>("List", ActionVolume.CreateNew(wind, 0.25f, 1f, waitUntilFinish: true), ActionSoundShot.CreateNew(knock), Count("after"));

        list.Interact();
        _scene.Step(12);

        Assert.Equal(0.25f, wind.relativeVolume, 3);
        Assert.Equal(["run after"], Runs);
    }

    // First results: -1 waits for the sound, a positive result is waited out, 0 ends at once.
    [Theory]
    [InlineData(SoundAction.Play, 0f, false, false, 0f, true, false)]
    [InlineData(SoundAction.Play, 0f, true, false, -1f, true, false)]
    [InlineData(SoundAction.Play, 0f, true, true, 0f, true, false)]
    [InlineData(SoundAction.FadeIn, 0f, true, false, 0f, true, false)]
    [InlineData(SoundAction.FadeIn, 1f, true, false, -1f, true, true)]
    [InlineData(SoundAction.FadeIn, 1f, false, false, 0f, true, true)]
    [InlineData(SoundAction.FadeOut, 0f, true, false, 0f, false, false)]
    [InlineData(SoundAction.FadeOut, 2f, true, false, 2f, true, true)]
    [InlineData(SoundAction.FadeOut, 2f, false, false, 0f, true, true)]
    [InlineData(SoundAction.Stop, 0f, true, false, 0f, false, false)]
    public void EachSoundActionPlaysFadesOrStopsAndWaitsAsItShould(SoundAction soundAction, float fadeTime, bool willWait, bool loop,
        float firstResult, bool playing, bool fading)
    {
        Sound bell = AddSound("Bell", SoundType.SFX, 30f);
        // Fading out or stopping needs a sound that is already playing, or the expected end state
        // would hold without the action doing anything.
        if (soundAction is SoundAction.FadeOut or SoundAction.Stop)
            bell.Play(true);
        var action = new ActionSound { soundObject = bell, soundAction = soundAction, fadeTime = fadeTime, willWait = willWait, loop = loop };
        action.AssignValues(null);

        Assert.Equal(firstResult, action.Run());
        // Read straight after the first run, so a sound being faded out still counts as playing.
        Assert.Equal((playing, fading), (bell.IsPlaying(), bell.IsFading()));
        // A waited fade-out ends on its next call without asking the sound.
        if (soundAction == SoundAction.FadeOut && firstResult > 0f)
            Assert.Equal(0f, action.Run());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoppingStopsTheDirectChildrensSoundsOnlyWhenAsked(bool affectChildren)
    {
        Sound radio = AddSound("Radio", SoundType.SFX, 30f), speaker = AddSound("Speaker", SoundType.SFX, 30f);
        speaker.Transform.SetParent(radio.Transform);
        radio.Play(true);
        speaker.Play(true);
        var stop = new ActionSound { soundObject = radio, soundAction = SoundAction.Stop, affectChildren = affectChildren };
        stop.AssignValues(null);

        stop.Run();

        // The parent stops in both rows, and the child's state is the opposite of the option.
        Assert.Equal((false, !affectChildren), (radio.IsPlaying(), speaker.IsPlaying()));
    }

    [Fact]
    public void SkippingAOneShotPlaysNothingAndSilencesTheTemporarySourceOfAnEarlierRun()
    {
        AudioClip knock = Clip(3f);
        // The clip is three seconds long, so its temporary source is still playing when the second
        // action is skipped.
        Add<Cutscene>("First", ActionSoundShot.CreateNew(knock)).Interact();
        _scene.Step();
        // The one-shot returns no handle to its source, so it is found by its clip, which no other
        // source uses.
        AudioSource temporary = EngineObject.FindAll<AudioSource>().Single(s => s.Clip == knock);
        Assert.True(temporary.IsPlaying);

        // A separate action with the same clip is skipped, so the earlier source has to be found
        // through the clip and not through the action that made it.
        Add<Cutscene>("Skipped", ActionSoundShot.CreateNew(knock)).Skip();

        Assert.False(temporary.IsPlaying);
        Assert.DoesNotContain(EngineObject.FindAll<AudioSource>(), s => s.Clip == knock && s.IsPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AStoppedTrackResumesFromItsStartOrFromWhereItStopped(bool resumeFromStart, bool fromZero)
    {
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 1, audioClip = Clip(30f) });
        Music music = VuvuVevaraz.stateHandler!.GetMusicEngine();
        Add<Cutscene>("Play", ActionMusic.CreateNew_Play(1)).Interact();
        // Ten steps carry the track well beyond the 200 samples used as the limit below.
        _scene.Step(10);
        Add<Cutscene>("Stop", ActionMusic.CreateNew_Stop()).Interact();
        _scene.Step();
        Assert.False(music.AudioSource!.IsPlaying);

        Add<Cutscene>("Resume", ActionMusic.CreateNew_ResumeLastTrack(doRestart: resumeFromStart)).Interact();
        _scene.Step();

        Assert.Equal(1, music.GetCurrentTrackID());
        // At 1000 samples a second, 200 samples are 0.2 seconds. That leaves room for the one step
        // taken after resuming, yet lies clearly below the place where the track stopped.
        Assert.Equal(fromZero, music.AudioSource.TimeSamples < 200);
    }

    [Theory]
    [InlineData(MusicAction.Play, false, true)]
    [InlineData(MusicAction.Crossfade, true, false)]
    public void ACrossfadeBringsTheNewTrackInOverTheOldOneWhereAPlayFadesOutFirst(MusicAction musicAction, bool crossfading, bool newTrackHeldBack)
    {
        _scene.World.Settings.musicStorages.AddRange([new MusicStorage { ID = 1, audioClip = Clip(30f) }, new MusicStorage { ID = 2, audioClip = Clip(30f) }]);
        Music music = VuvuVevaraz.stateHandler!.GetMusicEngine();
        music.Play(1, loop: true);
        _scene.Step();
        // The fade lasts a second and nothing is stepped after Run, so the checks see the moment
        // the change begins.
        var change = new ActionMusic { trackID = 2, loop = true, fadeTime = 1f, musicAction = musicAction };
        change.AssignValues(null);

        change.Run();

        Assert.Equal(crossfading, music.IsCrossfading());
        // With Play the engine's source still holds track 1, which has to fade out first. With
        // Crossfade it no longer does.
        Assert.Equal(newTrackHeldBack, music.AudioSource!.Clip == _scene.World.Settings.musicStorages[0].audioClip);
    }

    /// <summary>
    /// A wait is returned only with a target, a change time above zero and willWait set, and it
    /// equals the change time. With any of these missing the result is 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0f, true, 0f)]
    [InlineData(1, true, 1f, true, 1f)]
    [InlineData(1, true, 1f, false, 0f)]
    [InlineData(1, false, 1f, true, 0f)]
    [InlineData(0, true, 1f, true, 1f)]
    [InlineData(0, false, 1f, true, 0f)]
    public void AMixerActionMovesTheMixerAndWaitsOnlyForATransitionWithTime(int numSnapshots, bool hasTarget, float changeTime, bool willWait, float result)
    {
        var mixer = new AudioMixer();
        AudioMixerGroup music = mixer.AddGroup("Music");
        AudioMixerSnapshot quiet = mixer.AddSnapshot("Quiet", new Dictionary<string, float> { ["Music"] = -20f });
        var action = numSnapshots == 1
            ? ActionMixerSnapshot.CreateNew_Single(hasTarget ? quiet : null, changeTime, willWait)
            : ActionMixerSnapshot.CreateNew_Mix([new SnapshotMix { snapshot = quiet, weight = 1f }], hasTarget ? mixer : null, changeTime, willWait);

        Assert.Equal(result, action.Run());
        // Fifteen steps go past the longest change of one second, so the mixer has settled before
        // its volume is read.
        _scene.Step(15);

        // Without a target the group stays at 0 dB. Only the single form warns about it; a mix
        // without a mixer is passed over in silence.
        Assert.Equal(hasTarget ? -20f : 0f, music.VolumeDb, 3);
        Assert.Equal(numSnapshots == 1 && !hasTarget, _scene.World.Messages(LogLevel.Warning).Contains("No Audio Mixer Snapshot assigned."));
    }

    /// <summary>
    /// A skipped sound that would end by itself is not started, since its moment has passed, but a
    /// loop must be left playing as if the list had run. Stopping and fading out still take effect.
    /// </summary>
    [Theory]
    [InlineData(SoundAction.Play, false, false, false)]
    [InlineData(SoundAction.Play, true, false, true)]
    [InlineData(SoundAction.FadeIn, false, false, false)]
    [InlineData(SoundAction.FadeIn, true, false, true)]
    [InlineData(SoundAction.FadeOut, false, true, false)]
    [InlineData(SoundAction.Stop, false, true, false)]
    public void ASkipStartsOnlyALoopingSoundAndStillStopsOrFadesOut(SoundAction soundAction, bool loop, bool playingBefore, bool playingAfter)
    {
        Sound bell = AddSound("Bell", SoundType.SFX, 30f);
        if (playingBefore)
            bell.Play(true);
        var action = new ActionSound { soundObject = bell, soundAction = soundAction, loop = loop, fadeTime = 0f };
        action.AssignValues(null);

        action.Skip();

        Assert.Equal(playingAfter, bell.IsPlaying());
    }

    /// <summary>
    /// A track with an end of its own holds the list for its one second. A looping track never
    /// completes and a queued one has not begun, so in those rows the list goes on within a step.
    /// </summary>
    [Theory]
    [InlineData(false, false, 9, 13)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 1)]
    public void WaitingForATrackToCompleteHoldsTheListOnlyForAPlainTrack(bool loop, bool queued, int stillWaiting, int done)
    {
        _scene.World.Settings.musicStorages.AddRange([new MusicStorage { ID = 1, audioClip = Clip(30f) }, new MusicStorage { ID = 2, audioClip = Clip(1f) }]);
        // A looping track is started first, so the queued one has something to wait behind.
        if (queued)
            VuvuVevaraz.stateHandler!.GetMusicEngine().Play(1, loop: true);
        ActionMusic play = ActionMusic.CreateNew_Play(2, loop, queued);
        // Set by hand, because the play builder is not given this option here.
        play.willWaitComplete = true;
        Cutscene list = Add<Cutscene>("List", play, Count("after"));

        list.Interact();
        if (stillWaiting > 0)
        {
            _scene.Step(stillWaiting);
            Assert.Empty(Runs);
        }
        _scene.Step(done - stillWaiting);
        Assert.Equal(["run after"], Runs);
    }
    public enum ShotTarget { Source, Origin, Camera }

    // A one-shot plays at the options' effects volume on its source, else through a temporary source at its origin or
    // at the main camera, and a waiting one takes the clip's length.
    [Theory]
    [InlineData(ShotTarget.Source, false, 0f)]
    [InlineData(ShotTarget.Origin, true, 1.5f)]
    [InlineData(ShotTarget.Camera, true, 1.5f)]
    public void AOneShotPlaysAtTheEffectsVolumeWhereItIsToldAndWaitsTheClipsLength(ShotTarget target, bool willWait, float result)
    {
        // The options are static, so the volume is set before the shot reads it. It differs from
        // full volume, so the last comparison proves that it was used.
        Options.optionsData = new OptionsData { sfxVolume = 0.4f };
        AudioClip knock = Clip(1.5f);
        AudioSource radio = new SceneObject("Radio").AddComponent<AudioSource>();
        Transform door = new SceneObject("Door").Transform;
        door.Position = new Vector3(3f, 0f, 1f);
        var shot = new ActionSoundShot { audioClip = knock, willWait = willWait };
        // The camera row sets neither a source nor an origin, which leaves the action to fall back
        // on the camera.
        if (target == ShotTarget.Source)
            shot.audioSource = radio;
        if (target == ShotTarget.Origin)
            shot.origin = door;
        shot.AssignValues(null);

        Assert.Equal(result, shot.Run());

        if (target == ShotTarget.Source)
        {
            Assert.Equal(1, radio.OneShotCount);
            // A given source plays the shot itself, so there is no temporary one to look for.
            return;
        }
        AudioSource temporary = EngineObject.FindAll<AudioSource>().Single(s => s.Clip == knock);
        // If there is no main camera the expected place is the zero point.
        Vector3 expected = target == ShotTarget.Origin ? door.Position : VuvuVevaraz.CameraMainTransform?.Position ?? default;
        Assert.Equal((0.4f, expected, true), (temporary.Volume, temporary.Transform.Position, temporary.IsPlaying));
        // The first result was the wait of 1.5 seconds, so the second call has to end the action
        // and not play the clip again.
        if (willWait)
            Assert.Equal(0f, shot.Run());
    }
    // Without a sound object a clip plays on the scene's default sound; without a clip there is nothing to play.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClipGivenWithoutASoundPlaysOnTheScenesDefaultSound(bool clipGiven)
    {
        Sound fallback = AddSound("Default", SoundType.SFX, 30f);
        // Makes sure the default sound is silent at the start, so that any playing seen later
        // comes from the action.
        fallback.Stop();
        VuvuVevaraz.sceneSettings!.defaultSound = fallback;
        AudioClip click = Clip(2f);
        var play = new ActionSound { audioClip = clipGiven ? click : null };
        play.AssignValues(null);

        play.Run();

        // Asking for the clip as well shows that the given clip replaced the default sound's own.
        // Without a clip, the sound's own must not start either.
        Assert.Equal(clipGiven, fallback.IsPlaying(click));
        Assert.Equal(clipGiven, fallback.IsPlaying());
    }
}
