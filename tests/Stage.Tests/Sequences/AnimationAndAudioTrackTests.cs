/*
 * Checks what animation and audio tracks do to the component they are bound to as the head plays,
 * jumps, pauses and stops. Rig and HoldX give an arm and constant curves, so the arm's position
 * shows the blend weights directly. Speaker binds an audio source to a four-second sequence. Tests
 * step in quarter-second frames, then read the arm, the source or the log.
 */
using Stage.Tests.Content;
using static Stage.Tests.Sequences.SequenceFixtures;

namespace Stage.Tests.Sequences;

public sealed class AnimationAndAudioTrackTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// The curve holds one value throughout, so any change in X between frames comes from the
    /// weights and not from the clip's own time. The path "Arm" has to match the name of the child
    /// made in Rig.
    /// </summary>
    private static AnimationPayload HoldX(string name, float x)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("Arm", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, x));
        return new AnimationPayload { Clip = clip };
    }

    /// <summary>A rig whose arm the track moves; the animator has no controller of its own.</summary>
    private static (Animator Animator, Transform Arm) Rig()
    {
        var rig = new SceneObject("Rig");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(rig.Transform, keepWorld: false);
        return (rig.AddComponent<Animator>(), arm.Transform);
    }

    /// <summary>
    /// Left covers 0 to 2 and Right 1 to 3, so they blend from 1 to 2. Frame 5 stands at 1.25,
    /// where Right weighs 0.25 and X is 0.25 * 10 = 2.5; by frame 9, at 2.25, only Right is left.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(5, 2.5f)]
    [InlineData(6, 5f)]
    [InlineData(7, 7.5f)]
    [InlineData(9, 10f)]
    public void TwoOverlappingAnimationClipsCrossFadeByWeight(int frames, float x)
    {
        (Animator animator, Transform arm) = Rig();
        var track = Track<AnimationTrack>("Arm", Clip(0, 2, HoldX("Left", 0f)), Clip(1, 2, HoldX("Right", 10f)));
        SequenceDirector director = Director(Sequence(3, track), animator);
        // Neither value matches a clip: X must be overwritten even where the answer is 0, while Y,
        // which no curve names, must stay at 1.
        arm.LocalPosition = new(-3f, 1f, 0f);
        director.Play();

        _app.Step(frames, FrameTime);

        Assert.Equal(x, arm.LocalPosition.X, 4);
        Assert.Equal(1f, arm.LocalPosition.Y);
    }

    [Fact]
    public void AnAnimationTrackBoundToAnObjectWithoutAnAnimatorIsSkippedWithOneLogLine()
    {
        var plain = new SceneObject("Plain");
        // The track is bound to the bare object, and three frames must still give a single line,
        // so the complaint is not repeated each frame.
        SequenceDirector director = Director(Sequence(1, Track<AnimationTrack>("Arm", Clip(0, 1, HoldX("Left", 4f)))), plain);
        director.Play();

        _app.Step(3, FrameTime);

        Assert.Single(_log.Lines);
        Assert.Contains("needs a binding to a Animator", _log.Lines[0]);
    }

    /// <summary>
    /// Silence is enough, as the tests read only the source's state. Length comes from the sample
    /// count: 3 seconds make 300 samples.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("Tone", 100, 1, new float[(int)(seconds * 100)]);

    private (AudioSource Source, SequenceDirector Director) Speaker(params SequenceClip[] clips)
    {
        AudioSource source = new SceneObject("Speaker").AddComponent<AudioSource>();
        SequenceDirector director = Director(Sequence(4, Track<AudioTrack>("Sound", clips)), source);
        return (source, director);
    }

    [Fact]
    public void ASoundStartsAtThePlaceOfItsClipAndStopsWhenThePlayHeadLeavesIt()
    {
        AudioClip tone = Tone(3f);
        (AudioSource source, SequenceDirector director) = Speaker(Clip(0.5, 1, new AudioPayload { Clip = tone }));
        director.Time = 0.75;
        director.Play();

        // The head reaches 1.0, which is 0.5 into a clip that starts at 0.5, so the source must
        // stand at 0.5 rather than at its beginning.
        _app.Step(1, FrameTime);
        (bool, float) started = (source.IsPlaying, source.Time);
        // Two more frames reach 1.5, the clip's end. The tone is 3 seconds long, so it stops
        // because the head left the clip and not because it ran out.
        _app.Step(2, FrameTime);

        Assert.Equal((true, 0.5f), started);
        Assert.Same(tone, source.Clip);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ScrubbingIsSilentAndPausingPausesTheSound()
    {
        (AudioSource source, SequenceDirector director) = Speaker(Clip(0, 4, new AudioPayload { Clip = Tone(4f) }));

        director.Time = 1;
        // Evaluating a stopped director must not start the sound, even though the head is inside
        // the clip.
        director.Evaluate();
        bool scrubbed = source.IsPlaying;
        director.Play();
        _app.Step(1, FrameTime);
        director.Pause();
        _app.Step(1, FrameTime);
        bool paused = source.IsPlaying;
        director.Resume();
        _app.Step(1, FrameTime);

        Assert.Equal((false, false, true), (scrubbed, paused, source.IsPlaying));
    }

    [Fact]
    public void AJumpOfThePlayHeadPlacesTheSoundAgainAndStoppingSilencesIt()
    {
        (AudioSource source, SequenceDirector director) = Speaker(Clip(0, 4, new AudioPayload { Clip = Tone(4f) }));
        director.Play();
        _app.Step(2, FrameTime);

        director.Time = 3;
        // Without the jump the source would be near 0.75. The clip starts at 0, so the head's 3.25
        // is also the expected place in the sound.
        _app.Step(1, FrameTime);
        float placed = source.Time;
        director.Stop();

        Assert.Equal(3.25f, placed, 3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WhereSoundClipsOverlapTheOneBegunLastPlays()
    {
        AudioClip first = Tone(4f), second = Tone(4f);
        (AudioSource source, SequenceDirector director) = Speaker(
            Clip(0, 3, new AudioPayload { Clip = first }), Clip(1, 3, new AudioPayload { Clip = second }));
        director.Play();

        // Six frames reach 1.5, where both clips apply. The second began at 1, hence the expected
        // place of 0.5; the first would stand at 1.5.
        _app.Step(6, FrameTime);

        Assert.Same(second, source.Clip);
        Assert.Equal(0.5f, source.Time, 3);
    }
}
