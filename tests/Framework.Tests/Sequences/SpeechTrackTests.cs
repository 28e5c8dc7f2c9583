/*
 * Plays speech tracks through a director and checks which lines the dialog shows, who speaks them
 * and when they end. Clips carry the text, while the track decides the playback mode and the
 * speaker, either a player or a scene character. Tests play the director, step frames and read the
 * dialog's list of current lines; some count line starts through a static event. In clip-duration
 * mode a line ends with its clip, and in natural mode it runs its own length unless the sequence
 * stops.
 */
using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Sequences;

public sealed class SpeechTrackTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    /// <summary>
    /// The speech world has to be running before a test builds its director, so it is started here
    /// for all of them.
    /// </summary>
    public SpeechTrackTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    private static Dialog Dialog => SpeechWorld.Dialog;

    private static SequenceClip Line(string text, double start, double duration) =>
        new() { Start = start, Duration = duration, Payload = new SpeechClip { speechClipData = new SpeechClipData { messageText = text } } };

    /// <summary>
    /// Returns the track along with the director so that a test can set its speaker before playing.
    /// The track is left unbound, since the speaker comes from the track's own fields.
    /// </summary>
    private static (SequenceDirector, SpeechTrack) Director(SpeechTrackPlaybackMode mode, params SequenceClip[] clips)
    {
        var track = new SpeechTrack { Name = "Guard", playbackMode = mode };
        track.Clips.AddRange(clips);
        var asset = new SequenceAsset { Name = "Scene", Duration = 10 };
        asset.Tracks.Add(track);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.Asset = asset;
        return (director, track);
    }

    /// <summary>
    /// The frame counts place the play head inside the first clip, then inside the second at 60
    /// frames, then past 2 s at 105. One line at a time is expected, so the second must replace the
    /// first, not join it. Text lookups go by clip index.
    /// </summary>
    [Fact]
    public void AClipDurationTrackHoldsEachLineUntilThePlayHeadLeavesItsClips()
    {
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.ClipDuration, Line("One.", 0, 1), Line("Two.", 1, 1));
        director.Play();

        _world.Step(10);
        Assert.Equal("One.", Assert.Single(Dialog.speechList).displayText);
        _world.Step(50);
        Assert.Equal("Two.", Assert.Single(Dialog.speechList).displayText);
        _world.Step(45);
        Assert.Empty(Dialog.speechList);
        Assert.Equal(["One.", "Two."], new[] { track.GetTranslatableString(0), track.GetTranslatableString(1) });
    }

    /// <summary>
    /// After 40 frames the half-second clip is over but the ten-second sequence isn't, so the line
    /// lasts on its own. Stopping the director ends it by the next frame.
    /// </summary>
    [Fact]
    public void ANaturalLineOutlivesItsClipButNotTheSequence()
    {
        (SequenceDirector director, _) = Director(SpeechTrackPlaybackMode.Natural, Line("A line that takes a good few seconds.", 0, 0.5));
        director.Play();

        _world.Step(40);
        Assert.Single(Dialog.speechList);
        director.Stop();
        _world.Step();
        Assert.Empty(Dialog.speechList);
    }

    /// <summary>
    /// Speech goes on while the sequence is paused. After 5 frames the line is still showing; after
    /// 300 it has ended by itself, yet the play head is still inside the eight-second clip.
    /// Resuming must not start the line again in either case.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(300)]
    public void PausingAndResumingInsideAClipDoesNotSayTheLineAgainEvenWhenItEndedMeanwhile(int framesPaused)
    {
        int starts = 0;
        Delegate_Speech onStart = _ => starts++;
        EventManager.OnStartSpeech_Alt += onStart;
        try
        {
            (SequenceDirector director, _) = Director(SpeechTrackPlaybackMode.Natural, Line("Wait here while I look; it will take a while.", 0, 8));
            director.Play();
            _world.Step(10);
            director.Pause();
            _world.Step(framesPaused);
            director.Resume();
            _world.Step(10);

            Assert.Equal(1, starts);
            // The condition only tells the two rows apart: the line is expected to be still shown
            // after the short pause and gone after the long one.
            Assert.Equal(framesPaused < 10, Dialog.speechList.Count == 1);
        }
        finally
        {
            // Taken off in a finally block because the event is static: a failing assertion would
            // otherwise leave the handler counting in other tests.
            EventManager.OnStartSpeech_Alt -= onStart;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClipPlayedAgainSaysItsLineAgainWhileThePreviousOneIsStillShown(bool byLooping)
    {
        int starts = 0;
        Delegate_Speech onStart = _ => starts++;
        EventManager.OnStartSpeech_Alt += onStart;
        try
        {
            // The line lasts far longer than the clip, so the first one is still shown when the clip plays again.
            (SequenceDirector director, _) = Director(SpeechTrackPlaybackMode.Natural, Line("A line that takes a good few seconds.", 0, 0.5));
            // Shortened from 10 s so that the looping row passes the end and comes round to the
            // clip within the 45 frames below.
            director.Asset!.Duration = 1;
            director.WrapMode = byLooping ? SequenceWrapMode.Loop : SequenceWrapMode.Hold;
            director.Play();
            _world.Step(10);
            Assert.Equal(1, starts);
            if (byLooping)
                _world.Step(45);
            else
                director.Time = 0.05;
            _world.Step(3);

            Assert.Equal(2, starts);
            // The second start replaces the line still on show, leaving one and not two.
            Assert.Single(Dialog.speechList);
        }
        finally
        {
            EventManager.OnStartSpeech_Alt -= onStart;
        }
    }

    /// <summary>
    /// An empty text starts no line at all, and the clip falls back to a fixed display name.
    /// </summary>
    [Fact]
    public void AnEmptyClipIsNamedSpeechTextAndSaysNothing()
    {
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.Natural, Line("", 0, 1));
        director.Play();
        _world.Step(5);

        Assert.Empty(Dialog.speechList);
        Assert.Equal("Speech text", track.Clips[0]!.DisplayName);
    }

    /// <summary>
    /// An ID of -1 means the active player. IDs 3 and 4 fail at different steps, one without a
    /// template and the other without a player in the scene; the line is then still shown, but
    /// without a speaker. When switching isn't allowed the ID is ignored, so 3 gives no warning.
    /// </summary>
    [Theory]
    [InlineData(PlayerSwitching.Allow, -1, "Active", null)]
    [InlineData(PlayerSwitching.Allow, 2, "Second", null)]
    [InlineData(PlayerSwitching.Allow, 3, null, "No Player template found with ID = 3")]
    [InlineData(PlayerSwitching.Allow, 4, null, "Cannot assign Player with ID = 4 because they are not currently in the scene.")]
    [InlineData(PlayerSwitching.DoNotAllow, 3, "Active", null)]
    public void APlayersLineIsSpokenByThePlayerOfItsIDWhenPlayersMaySwitchElseByTheActiveOne(PlayerSwitching switching, int playerID, string? speaker, string? warning)
    {
        SettingsManager settings = _world.World.References.settingsManager!;
        settings.playerSwitching = switching;
        // Templates exist for 2, 4 and 6, but only players 6 and 2 are put in the scene. That
        // makes 3 unknown and 4 known but absent.
        settings.players.AddRange([new PlayerTemplate { ID = 2 }, new PlayerTemplate { ID = 4 }, new PlayerTemplate { ID = 6 }]);
        Player active = new SceneObject("Active").AddComponent<Player>();
        active.ID = 6;
        new SceneObject("Second").AddComponent<Player>().ID = 2;
        VuvuVevaraz.player = active;
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.Natural, Line("Over here.", 0, 1));
        (track.isPlayerLine, track.playerID) = (true, playerID);

        director.Play();
        _world.Step(2);

        Assert.Equal(speaker, Assert.Single(Dialog.speechList).GetSpeakingCharacter()?.SceneObject.Name);
        // Distinct allows for the same warning being logged more than once, as only its wording is
        // under test.
        Assert.Equal(warning is null ? [] : [warning], _world.Warnings.Where(w => w.Contains("Player", StringComparison.Ordinal)).Distinct());
    }

    // A scene character's line is spoken by the character with the track's constant ID; 0 or an ID unknown in the
    // scene gives a narrator line, without a message.
    [Theory]
    [InlineData(31, "Guard")]
    [InlineData(0, null)]
    [InlineData(99, null)]
    public void ACharactersLineIsSpokenByTheCharacterWithTheTracksConstantID(int constantID, string? speaker)
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        guard.SceneObject.AddComponent<ConstantID>().constantID = 31;
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.Natural, Line("Halt.", 0, 1));
        // With automatic start off, the sequence begins only through the Play call below, once the
        // speaker has been set.
        director.PlayOnStart = false;
        track.speakerConstantID = constantID;
        // Counted before playing, so that warnings from the setup don't affect the comparison.
        int warnings = _world.Warnings.Count();

        director.Play();
        _world.Step(2);

        Assert.Equal(speaker, Assert.Single(Dialog.speechList).GetSpeakingCharacter()?.SceneObject.Name);
        Assert.Equal(warnings, _world.Warnings.Count());
    }

    /// <summary>
    /// The track first names Guard by constant ID, so hearing Captain shows that the rebinding took
    /// effect. The new binding goes to the track's speaker object, and the director's own binding
    /// for track 0 must stay empty.
    /// </summary>
    [Fact]
    public void ATimelineRebindingNamesTheSpeechTracksSpeakerInsteadOfBindingTheTrack()
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        guard.SceneObject.AddComponent<ConstantID>().constantID = 31;
        NPC captain = SpeechWorld.Speaker("Captain");
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.Natural, Line("Halt.", 0, 1));
        director.PlayOnStart = false;
        track.speakerConstantID = 31;
        ActionTimeline play = ActionTimeline.CreateNew_Play(director, waitUntilFinish: false);
        play.updateBindings = true;
        play.newBindings = [new BindingData { sceneObject = captain.SceneObject }];

        // The action's values are assigned before it runs, as Run works from the assigned ones.
        play.AssignValues(null);
        play.Run();
        _world.Step(2);

        Assert.Equal("Captain", Assert.Single(Dialog.speechList).GetSpeakingCharacter()?.SceneObject.Name);
        Assert.Same(captain.SceneObject, track.speakerObject);
        Assert.Null(director.GetBinding(0));
    }

    /// <summary>
    /// The clip runs from 0.5 s to 1 s and the player appears after five frames, before it begins.
    /// After 35 frames the line is spoken by the late player, and after 65 the play head has left
    /// the clip. The line must end there even though no player existed when the sequence started.
    /// </summary>
    [Fact]
    public void AHeldPlayerLineWhosePlayerArrivesAfterTheSequenceStartedStillEndsWithItsClip()
    {
        (SequenceDirector director, SpeechTrack track) = Director(SpeechTrackPlaybackMode.ClipDuration, Line("Over here.", 0.5, 0.5));
        track.isPlayerLine = true;
        director.Play();
        _world.Step(5);

        VuvuVevaraz.player = new SceneObject("Late").AddComponent<Player>();
        _world.Step(30);
        Assert.Equal("Late", Assert.Single(Dialog.speechList).GetSpeakingCharacter()?.SceneObject.Name);
        _world.Step(30);

        Assert.Empty(Dialog.speechList);
    }

    /// <summary>
    /// The track has one clip, so only index 0 is valid; the rows try just below and just above it.
    /// Lookups answer with an empty text, -1 and null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AnIndexOutsideTheTracksClipsHasNoTextAndNoLine(int index)
    {
        (_, SpeechTrack track) = Director(SpeechTrackPlaybackMode.Natural, Line("Halt.", 0, 1));

        Assert.Equal(("", -1), (track.GetTranslatableString(index), track.GetTranslationID(index)));
        Assert.Null(track.GetClip(index));
    }

    /// <summary>
    /// Both skipping settings are on, and an ordinary line is started beside the sequence's. That
    /// second line is the control: its disappearance proves that the click does skip speech, so the
    /// sequence's line survived by rule and not because the click had no effect.
    /// </summary>
    [Fact]
    public void AClickDoesNotSkipASequencesLineWhereItSkipsAnyOther()
    {
        _world.Settings.allowSpeechSkipping = _world.Settings.allowGameplaySpeechSkipping = true;
        (SequenceDirector director, _) = Director(SpeechTrackPlaybackMode.Natural, Line("A line that takes a good few seconds.", 0, 5));
        director.Play();
        _world.Step(2);
        Speech other = Dialog.StartDialog(SpeechWorld.Speaker("Bystander"), "Another line that takes a good few seconds.")!;
        _world.Step(5);

        _world.Click();

        Assert.Equal(["A line that takes a good few seconds."], Dialog.speechList.Select(line => line.displayText));
        Assert.DoesNotContain(other, Dialog.speechList);
    }
}
