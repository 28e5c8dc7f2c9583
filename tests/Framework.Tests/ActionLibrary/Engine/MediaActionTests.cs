/*
 * Checks the actions that play, pause and stop sequences and videos, and how they hold up an
 * action list. Director and Clip build short media of known length that do not start by themselves
 * or are given to a player told not to, so playback begins with the code under test. At 0.1 second
 * per plain Step, tests look once before the end and once after it. List flow is read from Runs,
 * while Run drives a single action without a list.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Sequences and videos played by actions.</summary>
public sealed class MediaActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Gives a director with one activation track at index 0, bound to the lamp. The track's clip
    /// covers only the first half, so the lamp's active state tells an early point in the sequence
    /// from its end. Callers that add tracks start at index 1.
    /// </summary>
    private static SequenceDirector Director(double duration, SequenceWrapMode wrapMode, out SceneObject lamp)
    {
        var show = new SequenceAsset { Name = "Show", Duration = duration };
        show.Tracks.Add(new ActivationTrack { Name = "Lamp", Clips = { new SequenceClip { Start = 0, Duration = duration / 2 } } });
        lamp = new SceneObject("Lamp");
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.PlayOnStart = false;
        director.Asset = show;
        director.WrapMode = wrapMode;
        director.SetBinding(0, lamp);
        return director;
    }

    /// <summary>
    /// Does by hand what running in a list would do: values such as targets and bindings are
    /// resolved first, then the action runs. Only the first Run call is made, so nothing is waited
    /// for.
    /// </summary>
    private static void Run(Action action)
    {
        action.AssignValues(null);
        action.Run();
    }

    /// <summary>
    /// The length is the number of pictures divided by 10, so 4 pictures play for 0.4 second and 40
    /// for 4 seconds.
    /// </summary>
    private static VideoClip Clip(int pictures, bool loop = false) =>
        new("Rain", Enumerable.Range(0, pictures).Select(_ => new Texture2D(2, 2)), 10f) { Loop = loop };

    [Fact]
    public void AWaitingPlayHoldsTheListUntilTheSequenceHasEnded()
    {
        SequenceDirector director = Director(0.5, SequenceWrapMode.None, out _);
        Cutscene list = Add<Cutscene>("List", ActionTimeline.CreateNew_Play(director), Count("after"));

        list.Interact();
        // Frame 3 is at 0.3 of the 0.5 second, and frame 7 is past the end.
        _scene.Step(3);
        Assert.True(director.IsPlaying);
        Assert.Empty(Runs);
        _scene.Step(4);

        Assert.False(director.IsPlaying);
        Assert.Equal(["run after"], Runs);
    }

    /// <summary>
    /// A looping director never stops playing, so the wait cannot rely on IsPlaying. It ends when
    /// the time drops back to the start, somewhere between frames 4 and 7 for a length of 0.5
    /// second, and the director plays on.
    /// </summary>
    [Fact]
    public void AWaitOnALoopingSequenceEndsWhenItsTimeWrapsAround()
    {
        SequenceDirector director = Director(0.5, SequenceWrapMode.Loop, out _);
        Cutscene list = Add<Cutscene>("List", ActionTimeline.CreateNew_Play(director), Count("after"));

        list.Interact();
        _scene.Step(4);
        Assert.Empty(Runs);
        _scene.Step(3);

        Assert.Equal(["run after"], Runs);
        Assert.True(director.IsPlaying);
    }

    [Fact]
    public void StoppingShowsTheSequencesEndWhilePausingHoldsIt()
    {
        SequenceDirector director = Director(1, SequenceWrapMode.Hold, out SceneObject lamp);
        director.Play();
        _scene.Step(2);

        // Pausing keeps the time at 0.2, two frames in. Both values are read before the second
        // action, because the full stop changes them.
        Run(ActionTimeline.CreateNew_Stop(director, pauseOnly: true));
        (bool paused, double heldAt) = (director.IsPaused, director.Time);
        Run(ActionTimeline.CreateNew_Stop(director));

        Assert.True(paused);
        Assert.Equal(0.2, heldAt, 6);
        Assert.Equal(SequencePlayState.Stopped, director.State);
        // The lamp's clip covers the first half, so the end leaves it off.
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void APlayWithANewSequenceKeepsTheBindingsAndTakesTheNewOnes()
    {
        SequenceDirector director = Director(1, SequenceWrapMode.None, out SceneObject lamp);
        var other = new SequenceAsset { Name = "Other", Duration = 1 };
        other.Tracks.Add(new ActivationTrack { Name = "Lamp" });
        other.Tracks.Add(new ActivationTrack { Name = "Door" });
        var door = new SceneObject("Door");
        door.AddComponent<ConstantID>().constantID = 61;
        ActionTimeline play = ActionTimeline.CreateNew_Play(director, waitUntilFinish: false);
        play.newTimeline = other;
        play.updateBindings = true;
        // Entries match tracks by index. The empty first entry leaves the lamp bound to track 0,
        // and the second finds the door through its constant ID of 61 and binds it to track 1.
        play.newBindings = [new BindingData(), new BindingData { constantID = 61 }];

        Run(play);

        Assert.Same(other, director.Asset);
        Assert.Same(lamp, director.GetBinding(0));
        Assert.Same(door, director.GetBinding(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWaitingPlaySwitchesTheMainCameraOffUntilTheSequenceEndsOnlyWhenAskedTo(bool disableCamera)
    {
        // The test adds the Camera itself and watches its Enabled flag, which must be back on once
        // the sequence has ended, whether or not it was switched off.
        Camera lens = VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        SequenceDirector director = Director(0.5, SequenceWrapMode.None, out _);
        ActionTimeline play = ActionTimeline.CreateNew_Play(director);
        play.disableCamera = disableCamera;
        Cutscene list = Add<Cutscene>("List", play, Count("after"));

        list.Interact();
        _scene.Step(3);
        Assert.Equal(!disableCamera, lens.Enabled);
        _scene.Step(4);

        Assert.Equal(["run after"], Runs);
        Assert.True(lens.Enabled);
    }

    [Fact]
    public void StoppingOrSkippingSwitchesADisabledMainCameraBackOn()
    {
        Camera lens = VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        SequenceDirector director = Director(1, SequenceWrapMode.None, out _);
        ActionTimeline stop = ActionTimeline.CreateNew_Stop(director);
        stop.disableCamera = true;
        ActionTimeline play = ActionTimeline.CreateNew_Play(director);
        play.disableCamera = true;

        // No play action ran before this stop, so the camera is switched off by hand to give the
        // stop something to undo.
        lens.Enabled = false;
        Run(stop);
        Assert.True(lens.Enabled);

        Run(play);
        Assert.False(lens.Enabled);
        // Skipping has to undo the effect of the play that just ran: the sequence stops and the
        // camera returns without a frame being stepped.
        play.Skip();
        Assert.True(lens.Enabled);
        Assert.Equal(SequencePlayState.Stopped, director.State);
    }

    [Fact]
    public void ACharacterBoundDirectlyOrThroughItsAnimatorEntersTheSequenceOnARestartAndLeavesItAtTheEnd()
    {
        SequenceDirector director = Director(0.5, SequenceWrapMode.None, out _);
        director.Asset!.Tracks.Add(new SignalTrack { Name = "Guard" });
        director.Asset.Tracks.Add(new AnimationTrack { Name = "Cook" });
        NPC guard = new SceneObject("Guard").AddComponent<NPC>();
        NPC cook = new SceneObject("Cook").AddComponent<NPC>();
        var rig = new SceneObject("Rig");
        rig.Transform.SetParent(cook.Transform, false);
        director.SetBinding(1, guard.SceneObject);
        // The cook is bound through an Animator on a child object, so the character has to be
        // found by looking up from the bound component to its parent. The guard is bound by its
        // own object.
        director.SetBinding(2, rig.AddComponent<Animator>());
        var told = new List<string>();
        void Enter(Char character, Behaviour? sequence, int track) => told.Add(character.Name + " enters " + track);
        void Leave(Char character, Behaviour? sequence, int track) => told.Add(character.Name + " leaves " + track);
        // These events are static, so both handlers are removed in the finally block; left in
        // place they would keep hearing characters from later tests.
        EventManager.OnCharacterEnterTimeline += Enter;
        EventManager.OnCharacterExitTimeline += Leave;
        try
        {
            Cutscene list = Add<Cutscene>("List", ActionTimeline.CreateNew_Play(director), Count("after"));
            list.Interact();
            _scene.Step(3);
            // Taken at 0.3 of the 0.5 second, while both characters should be held by the
            // sequence. The flags must be clear again after the end.
            Assert.True(guard.isUnderTimelineControl && cook.isUnderTimelineControl);
            _scene.Step(4);
        }
        finally
        {
            EventManager.OnCharacterEnterTimeline -= Enter;
            EventManager.OnCharacterExitTimeline -= Leave;
        }

        Assert.Equal(["Guard enters 1", "Cook enters 2", "Guard leaves 1", "Cook leaves 2"], told);
        Assert.False(guard.isUnderTimelineControl || cook.isUnderTimelineControl);
    }

    [Fact]
    public void APlayerBindingWithoutAPlayerIsReported()
    {
        SequenceDirector director = Director(1, SequenceWrapMode.None, out _);
        ActionTimeline play = ActionTimeline.CreateNew_Play(director);
        play.newBindings = [new BindingData { isPlayer = true }];

        // The missing player is reported while values are being assigned, so the action is never
        // run.
        play.AssignValues(null);

        Assert.Contains("Cannot bind timeline track to Player, because no Player was found!", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AWaitingVideoHoldsTheListUntilItHasPlayed()
    {
        VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        player.PlayOnStart = false;
        player.Clip = Clip(4);
        Cutscene list = Add<Cutscene>("List", ActionMovie.CreateNew_VideoPlayer(player), Count("after"));

        list.Interact();
        _scene.Step(2);
        Assert.True(player.IsPlaying);
        Assert.Empty(Runs);
        _scene.Step(4);

        Assert.Equal(["run after"], Runs);
        // A finished video goes back to time 0, which sets it apart from one that merely paused on
        // its last picture.
        Assert.Equal(0d, player.Time);
    }

    [Fact]
    public void ALoopingVideoIsNotWaitedFor()
    {
        VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        player.PlayOnStart = false;
        player.Clip = Clip(4, loop: true);
        Cutscene list = Add<Cutscene>("List", ActionMovie.CreateNew_VideoPlayer(player), Count("after"));

        // Waiting for a looping video would never end, so the list goes on within Interact, with a
        // warning, and the video keeps playing.
        list.Interact();

        Assert.Equal(["run after"], Runs);
        Assert.True(player.IsPlaying);
        Assert.Contains("Cannot wait for Screen to finish because it is looping!", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheSkipButtonEndsAWaitedVideo()
    {
        VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        player.PlayOnStart = false;
        player.Clip = Clip(40);
        ActionMovie movie = ActionMovie.CreateNew_VideoPlayer(player);
        movie.canSkip = true;
        movie.skipKey = "Submit";
        Cutscene list = Add<Cutscene>("List", movie, Count("after"));

        list.Interact();
        _scene.Step(2);
        Assert.Equal("Submit", VuvuVevaraz.playerInput!.skipMovieKey);
        // While the video is waited for, the player input holds the name of the skip button.
        // Emptying it stands for the button being pressed, and the action takes that as the sign
        // to stop. Only 0.4 of the 4 seconds has passed by the end, so the video cannot have
        // finished by itself.
        VuvuVevaraz.playerInput.skipMovieKey = "";
        _scene.Step(2);

        Assert.Equal(["run after"], Runs);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AVideoWithoutAPlayerIsReported()
    {
        Cutscene list = Add<Cutscene>("List", new ActionMovie { movieClipType = MovieClipType.VideoPlayer }, Count("after"));

        list.Interact();

        // The missing player must not block the list: the action warns and the next one still
        // runs.
        Assert.Equal(["run after"], Runs);
        Assert.Contains("Cannot play video - no Video Player found!", _scene.World.Messages(LogLevel.Warning));
    }
}
