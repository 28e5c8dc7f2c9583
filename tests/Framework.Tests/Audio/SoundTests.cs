/*
 * Tests of a single Sound: how its volume is made up, how it fades and smooths, and what pausing,
 * switches, saving and volume events do to it. Tests build their sounds with AddSound, nearly
 * always inside the callback that fills the scene, then act and step the world in frames of 0.02
 * s, so frame counts translate directly into fade times. Two values are watched: MaxVolume or
 * relativeVolume, the level aimed at, and the source's own Volume, which follows over some frames.
 * Options and settings are shared static or world state, so each test sets the ones its numbers
 * depend on.
 */
using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The 30 s clip outlasts the steps of these tests, so a source that stops was stopped by a
    /// fade, a switch or a call, not by reaching its end.
    /// </summary>
    private static Sound AddSound(string name, SoundType type, float relativeVolume = 1f)
    {
        var holder = new SceneObject(name);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = SpeechWorld.Clip(30f);
        Sound sound = holder.AddComponent<Sound>();
        sound.soundType = type;
        sound.relativeVolume = relativeVolume;
        return sound;
    }

    [Fact]
    public void MusicIsDuckedWhileSpeechAudioPlaysAndComesBackAfter()
    {
        Options.optionsData = new OptionsData { musicVolume = 0.5f };
        _world.Settings.musicDucking = 0.25f;
        Sound music = null!;
        NPC guard = null!;
        _world.Start(() => (music, guard) = (AddSound("Music", SoundType.Music, 0.8f), SpeechWorld.Speaker("Guard")));
        // Set again once the world is running, so the 0.5 in the sums below holds whatever
        // starting did to the options.
        Options.optionsData = new OptionsData { musicVolume = 0.5f };
        music.Play(true);
        _world.Step();
        // Relative volume times the music option: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, music.AudioSource!.Volume, 3);

        Speech line = SpeechWorld.Dialog.StartDialog(guard, "Quiet, please.", audioOverride: SpeechWorld.Clip(1f))!;
        _world.Step(30);
        // Ducking takes its share off the full level: 0.4 × (1 − 0.25) = 0.3. The thirty frames
        // before let the smoothed volume arrive there.
        Assert.Equal(0.3f, music.AudioSource.Volume, 3);

        _world.SecondsUntilEnded(line);
        _world.Step(30);
        Assert.Equal(0.4f, music.AudioSource.Volume, 3);
    }

    [Fact]
    public void UnderMixerGroupControlOnlyDuckingLowersTheVolume()
    {
        _world.Settings.musicDucking = 0.5f;
        _world.World.Settings.volumeControl = VolumeControl.AudioMixerGroups;
        Sound music = null!;
        NPC guard = null!;
        _world.Start(() => (music, guard) = (AddSound("Music", SoundType.Music), SpeechWorld.Speaker("Guard")));
        Options.optionsData = new OptionsData { musicVolume = 0.1f };
        SpeechWorld.Dialog.StartDialog(guard, "Quiet.", audioOverride: SpeechWorld.Clip(5f));

        // The music option of 0.1 would give 0.05 if it counted. Only ducking does: 1 × (1 − 0.5)
        // = 0.5. MaxVolume is the target itself, so no frames are needed for smoothing.
        Assert.Equal(0.5f, music.MaxVolume, 3);
    }

    [Fact]
    public void AFadeOutReachesSilenceAndStopsTheSourceAndIsNotFadedAgain()
    {
        Sound effect = null!;
        _world.Start(() => effect = AddSound("Wind", SoundType.SFX));
        effect.Play(true);
        effect.FadeOut(2f);
        // Fifty frames are 1 s, half of the 2 s fade, which is why the volume is expected near
        // 0.5.
        _world.Step(50);
        Assert.True(effect.IsFadingOut());
        // Asking a sound that is already fading out to end must leave the running fade as it is:
        // the volume stays about half way, and the fade still finishes on its first schedule.
        effect.EndOld(SoundType.SFX, null);
        Assert.True(effect.AudioSource!.Volume is > 0.4f and < 0.6f);

        // Together with the first fifty this makes 102 frames, 2.04 s, just past the 2 s fade, so
        // the source has stopped.
        _world.Step(52);
        Assert.False(effect.AudioSource.IsPlaying);
    }

    [Fact]
    public void ASmoothedVolumeChangeTakesAFewFrames()
    {
        Sound effect = null!;
        _world.Start(() => effect = AddSound("Bird", SoundType.SFX));
        effect.Play(true);
        _world.Step();
        effect.ChangeRelativeVolume(0.2f);

        _world.Step();
        // After one frame the volume is still above 0.5, so it did not jump to 0.2. Twenty frames
        // later it is near the target, compared to two decimals because smoothing only approaches
        // it.
        Assert.True(effect.AudioSource!.Volume > 0.5f);
        _world.Step(20);
        Assert.Equal(0.2f * Options.GetSFXVolume(), effect.AudioSource.Volume, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhilePausedOnlyASoundThatPlaysWhilePausedKeepsFading(bool playWhilePaused)
    {
        Sound effect = null!;
        _world.Start(() =>
        {
            effect = AddSound("Hum", SoundType.SFX);
            effect.playWhilePaused = playWhilePaused;
        });
        effect.Play(true);
        effect.FadeOut(1f);
        _world.Step();
        // Read before the pause begins, as the level a halted fade has to keep.
        float volume = effect.AudioSource!.Volume;

        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        _world.Step(60);

        // Reads the wrong way round at first sight. Sixty frames are 1.2 s, longer than the 1 s
        // fade, so the sound that goes on while paused completes its fade and stops. The other is
        // frozen in mid-fade: its source still counts as playing, at exactly the volume it had
        // before the pause.
        Assert.Equal(!playWhilePaused, effect.AudioSource.IsPlaying);
        if (!playWhilePaused)
            Assert.Equal(volume, effect.AudioSource.Volume);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFadeOutThenInStartedWhilePausedBringsInTheNewTrackOnlyWhenMusicPlaysWhilePaused(bool playMusicWhilePaused)
    {
        _world.World.Settings.playMusicWhilePaused = playMusicWhilePaused;
        _world.World.Settings.musicStorages.AddRange([
            new MusicStorage { ID = 1, audioClip = SpeechWorld.Clip(30f) },
            new MusicStorage { ID = 2, audioClip = SpeechWorld.Clip(30f) },
        ]);
        _world.Start();
        Music music = VuvuVevaraz.stateHandler!.GetMusicEngine();
        music.Play(1, loop: true);
        _world.Step(10);
        VuvuVevaraz.stateHandler.EnforcePauseMode = true;
        _world.Step(2);

        // The returned time is twice the fade time, 0.5 s out and 0.5 s in, so the 1.2 s stepped
        // next are enough for the whole exchange.
        Assert.Equal(1f, music.Play(2, loop: true, fadeTime: 0.5f));
        _world.Step(60);

        // Index 1 holds track 2 and index 0 track 1: the new clip arrives if music runs while
        // paused, otherwise the old one is still in the source.
        Assert.Same(_world.World.Settings.musicStorages[playMusicWhilePaused ? 1 : 0].audioClip, music.AudioSource!.Clip);
        Assert.True(music.AudioSource.IsPlaying);
    }

    [Fact]
    public void ASoundMadeBeforeTheGameEngineRegistersOnItsFirstFrameAndFades()
    {
        Sound effect = null!;
        // The scene is loaded directly so that the sound can be made before the engine: at that
        // moment there is no state handler to register with, and it must catch up in the first
        // frame.
        _world.World.Load("Early", _ =>
        {
            effect = AddSound("Early", SoundType.SFX);
            TaleWorld.AddGameEngine();
        });
        _world.Step();

        Assert.True(VuvuVevaraz.stateHandler!.Sounds.Contains(effect));
        effect.FadeIn(0.2f, loop: true);
        // Fifteen frames are 0.3 s, past the 0.2 s fade-in, so the volume has reached its maximum.
        _world.Step(15);
        Assert.Equal(effect.MaxVolume, effect.AudioSource!.Volume, 3);
    }

    [Fact]
    public void AVolumeChangeFadesASourceSetToPlayOnStartInAgainFromItsStart()
    {
        Sound music = null!;
        _world.Start(() => music = AddSound("Theme", SoundType.Music));
        music.Play(true);
        // Moves playback well away from sample 0, so that finding 0 later proves a restart.
        // PlayOnStart is set only afterwards, since it is what makes the volume event start the
        // sound anew.
        _world.Step(50);
        music.AudioSource!.PlayOnStart = true;

        VuvuVevaraz.eventManager!.Call_OnChangeVolume(SoundType.Music, 0.5f);

        Assert.True(music.IsFading() && !music.IsFadingOut());
        // Checked without a step in between: the restart and the drop to silence happen within the
        // event call itself.
        Assert.Equal(0, music.AudioSource.TimeSamples);
        Assert.Equal(0f, music.AudioSource.Volume);
    }
    // Each kind takes its own option volume; the Other kind its own factor, which mixer-group control holds at 1.
    [Theory]
    [InlineData(SoundType.SFX, false, 0.15f)]
    [InlineData(SoundType.Music, false, 0.25f)]
    [InlineData(SoundType.Speech, false, 0.35f)]
    [InlineData(SoundType.Other, false, 0.45f)]
    [InlineData(SoundType.Other, true, 0.5f)]
    [InlineData(SoundType.Speech, true, 0.5f)]
    public void EachKindTakesItsOwnVolume(SoundType type, bool mixerGroups, float expected)
    {
        if (mixerGroups)
            _world.World.Settings.volumeControl = VolumeControl.AudioMixerGroups;
        Sound sound = null!;
        _world.Start(() => sound = AddSound("Sound", type, 0.5f));
        Options.optionsData = new OptionsData { sfxVolume = 0.3f, musicVolume = 0.5f, speechVolume = 0.7f };

        // Only the Other kind uses this factor: 0.5 × 0.9 = 0.45, while SFX gives 0.5 × 0.3 = 0.15
        // and ignores it. Under mixer groups the relative volume of 0.5 is all that remains.
        sound.SetVolume(0.9f);
        sound.SetMaxVolume();

        Assert.Equal(expected, sound.MaxVolume, 3);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible than the method.
    /// </summary>
    public enum Switch { Interact, TurnOn, TurnOff, Kill }

    [Theory]
    [InlineData(Switch.Interact, true, false)]
    [InlineData(Switch.TurnOn, true, false)]
    [InlineData(Switch.TurnOff, true, true)]
    [InlineData(Switch.Kill, false, false)]
    public void TheSwitchesPlayAgainFromTheStartFadeOutOrStop(Switch used, bool playing, bool fadingOut)
    {
        Sound sound = null!;
        _world.Start(() => sound = AddSound("Chime", SoundType.SFX));
        sound.Play(true);
        // Takes playback past the start, so sample 0 after Interact or TurnOn shows that the sound
        // began again.
        _world.Step(20);

        switch (used)
        {
            case Switch.Interact: sound.Interact(); break;
            case Switch.TurnOn: sound.TurnOn(); break;
            case Switch.TurnOff: sound.TurnOff(); break;
            default: sound.Kill(); break;
        }

        Assert.Equal((playing, fadingOut), (sound.IsPlaying(), sound.IsFadingOut()));
        if (used is Switch.Interact or Switch.TurnOn)
            Assert.Equal((0, true), (sound.AudioSource!.TimeSamples, sound.AudioSource.Loop));
        // The fade-out of turning off lasts 0.2 s: ten frames of 0.02 s, give or take the rounding of their sum.
        _world.Step(9);
        Assert.Equal(playing, sound.IsPlaying());
        // Eleven frames, 0.22 s, are past the end of the fade, so now only the restarted sounds
        // still play.
        _world.Step(2);
        Assert.Equal(playing && !fadingOut, sound.IsPlaying());
    }

    [Fact]
    public void ASoundPlaysAClipOnlyWhileThatVeryClipSounds()
    {
        Sound sound = null!;
        _world.Start(() => sound = AddSound("Radio", SoundType.SFX));
        // The second clip has the same length but is another object, so the answer has to rest on
        // which clip it is, not on what it is like.
        AudioClip song = sound.AudioSource!.Clip!, other = SpeechWorld.Clip(30f);

        sound.Play(true);

        Assert.Equal((true, false, false), (sound.IsPlaying(song), sound.IsPlaying(other), sound.IsPlaying(null)));
        sound.Stop();
        Assert.False(sound.IsPlaying(song));
    }
    [Theory]
    [InlineData(25, 0.5f)]
    [InlineData(40, 0.2f)]
    [InlineData(60, 0f)]
    public void ARelativeVolumeChangeMovesInAStraightLineToItsTarget(int frames, float expected)
    {
        Sound sound = null!;
        _world.Start(() => sound = AddSound("Rain", SoundType.Other));

        // From 1 to 0 in 1 s: 25 frames are 0.5 s and leave 0.5, 40 are 0.8 s and leave 0.2, and
        // 60 run past the end, where the value must stay at 0. The test reads relativeVolume,
        // which the smoothing of the source does not touch.
        sound.ChangeRelativeVolume(0f, 1f);
        _world.Step(frames);

        Assert.Equal(expected, sound.relativeVolume, 2);
    }

    [Fact]
    public void ASoundLoadedPartWayThroughAFadeAndAVolumeChangeFinishesBoth()
    {
        Sound before = null!, after = null!;
        _world.Start(() => (before, after) = (AddSound("Fountain", SoundType.Other), AddSound("Fountain again", SoundType.Other)));
        before.Play(true);
        before.FadeOut(2f);
        before.ChangeRelativeVolume(0.2f, 1f);
        // After 0.5 s both changes are under way: the fade-out has 1.5 s left and the volume
        // change 0.5 s.
        _world.Step(25);

        after.LoadData(before.GetSaveData(new SoundData()));

        // No frame passes between loading and this check, so LoadData alone must restart the
        // source, at the same sample, with its fade running.
        Assert.Equal((true, true, before.AudioSource!.TimeSamples), (after.IsPlaying(), after.IsFadingOut(), after.AudioSource!.TimeSamples));
        // Another 0.5 s completes the volume change at 0.2 while the fade-out is only half done.
        // The 52 frames that follow bring the total to 2.04 s, past the fade's 2 s.
        _world.Step(25);
        Assert.Equal(0.2f, after.relativeVolume, 3);
        Assert.True(after.IsPlaying());
        _world.Step(52);
        Assert.False(after.IsPlaying());
    }
    [Fact]
    public void AVolumeChangeWarnsOfASoundWithoutASource()
    {
        _world.Start(() => new SceneObject("Bare").AddComponent<Sound>());

        VuvuVevaraz.eventManager!.Call_OnChangeVolume(SoundType.SFX, 0.5f);

        Assert.Contains("Sound object Bare has no AudioSource component.", _world.Warnings);
    }

    // Paused, a sound that plays on while paused smooths by the fixed step alone, not by its speed: slowly.
    [Theory]
    [InlineData(false, 0.68f)]
    [InlineData(true, 0.984f)]
    public void WhilePausedTheVolumeSmoothsByTheFixedStepWithoutTheSpeed(bool paused, float expected)
    {
        Sound sound = null!;
        _world.Start(() =>
        {
            sound = AddSound("Hum", SoundType.Other);
            sound.playWhilePaused = true;
        });
        sound.Play(true);
        VuvuVevaraz.stateHandler!.EnforcePauseMode = paused;
        // One frame at full level first, so that the change below starts from a source volume of
        // 1.
        _world.Step();

        sound.ChangeRelativeVolume(0.2f);
        _world.Step();

        // The gap to the target is 0.8. Running, one frame closes 0.4 of it: 1 − 0.8 × 0.4 = 0.68.
        // Paused, it closes only the step's 0.02: 1 − 0.8 × 0.02 = 0.984.
        Assert.Equal(expected, sound.AudioSource!.Volume, 3);
    }
    // A record whose fade has time left but no length (a damaged save) ends the fade instead of dividing by zero.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ALoadedFadeWithoutALengthEndsAtOnce(int fadeType, bool playing)
    {
        Sound sound = null!;
        _world.Start(() => sound = AddSound("Drip", SoundType.SFX));

        var damaged = new SoundData { isPlaying = true, isLooping = true, relativeVolume = 1f, maxVolume = 1f, smoothVolume = 1f };
        (damaged.otherVolume, damaged.fadeTime, damaged.originalFadeTime, damaged.fadeType) = (1f, 1f, 0f, fadeType);
        sound.LoadData(damaged);
        _world.Step();

        // This also catches a division by zero: infinity lies above the range, and NaN compares
        // below every number, so either would fail here.
        Assert.InRange(sound.AudioSource!.Volume, 0f, 1f);
        // Both fades are over, but with different outcomes: type 0 leaves the sound playing, type
        // 1 stops it as a finished fade-out does.
        Assert.Equal((playing, false), (sound.IsPlaying(), sound.IsFading()));
    }
}
