/*
 * Checks when footsteps sound, which clip they use and at what volume and pitch. The tests do not
 * listen to the audio in most cases: they subscribe to the static footstep event and log each step
 * with its time, clip and walking flag. Automatic steps are driven by moving a character and
 * stepping frames, while steps for animation events are triggered by calling PlayFootstep
 * directly.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class FootstepSoundsTests : IDisposable
{
    private readonly CharacterWorld _world = new();
    private readonly List<(float Time, AudioClip? Clip, bool Walking)> _steps = new();

    /// <summary>
    /// The event is static and outlives the test instance, so Dispose has to remove the handler;
    /// otherwise steps from later tests would still be recorded into this list.
    /// </summary>
    public FootstepSoundsTests() => EventManager.OnPlayFootstepSound += Record;

    public void Dispose()
    {
        EventManager.OnPlayFootstepSound -= Record;
        _world.Dispose();
    }

    private void Record(Char? character, FootstepSounds? footsteps, bool isWalkingSound, AudioSource? source, AudioClip? clip) =>
        _steps.Add((Time.Now, clip, isWalkingSound));

    /// <summary>
    /// 80 silent samples at 8000 Hz last 10 ms, far less than the shortest step interval, so clips
    /// do not overlap.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, 1, new float[80]);

    /// <summary>
    /// The audio source is added before the footstep component, and both while the character is
    /// inactive, so the source is there when the component starts.
    /// </summary>
    private static (NPC, FootstepSounds) Walker(AudioClip[] walk, AudioClip[]? run = null)
    {
        NPC npc = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            c.SceneObject.AddComponent<AudioSource>();
            FootstepSounds steps = c.SceneObject.AddComponent<FootstepSounds>();
            steps.footstepPlayMethod = FootstepPlayMethod.Automatically;
            steps.footstepSounds = walk;
            steps.runSounds = run ?? [];
        });
        return (npc, npc.GetComponent<FootstepSounds>()!);
    }

    [Fact]
    public void TheStepSoundsRelativeVolumeIsRecordedAtCreationAndOnRequest()
    {
        var holder = new SceneObject("Steps");
        holder.SetActive(false);
        var voice = new SceneObject("Step sound");
        voice.AddComponent<AudioSource>();
        Sound sound = voice.AddComponent<Sound>();
        sound.relativeVolume = 0.4f;
        FootstepSounds steps = holder.AddComponent<FootstepSounds>();
        steps.soundToPlayFrom = sound;
        FootstepSounds unlinked = holder.AddComponent<FootstepSounds>();
        // Activation comes after the link to the sound is set, so the volume of 0.4 can be picked
        // up at creation. A component without a linked sound records 1.
        holder.SetActive(true);

        Assert.Equal(0.4f, steps.originalRelativeSound);
        Assert.Equal(1f, unlinked.originalRelativeSound);
        Assert.Same(voice.GetComponent<AudioSource>(), steps.AudioSource);

        // A later change of the sound's volume reaches the recorded value through an explicit
        // request.
        sound.relativeVolume = 0.7f;
        steps.RecordOriginalRelativeSound();
        unlinked.RecordOriginalRelativeSound();
        Assert.Equal(0.7f, steps.originalRelativeSound);
        Assert.Equal(1f, unlinked.originalRelativeSound);
    }

    [Fact]
    public void StepsSoundAtTheWalkIntervalAlternateAndStopWhenIdle()
    {
        AudioClip left = Clip("Left"), right = Clip("Right");
        (NPC walker, _) = Walker([left, right]);
        float start = Time.Now;
        walker.MoveToPoint(new Vector3(0f, 0f, 100f));
        _world.Seconds(2.1f);

        // The first step falls half an interval after setting off, near 0.25 s, and the rest
        // follow 0.5 s apart: 0.25, 0.75, 1.25 and 1.75 fit into 2.1 s. A fifth is tolerated.
        Assert.InRange(_steps.Count, 4, 5);
        Assert.InRange(_steps[0].Time - start, 0.2f, 0.32f);
        for (int i = 1; i < _steps.Count; i++)
        {
            Assert.Equal(0.5f, _steps[i].Time - _steps[i - 1].Time, 1);
            Assert.NotSame(_steps[i].Clip, _steps[i - 1].Clip);
        }
        Assert.All(_steps, s => Assert.True(s.Walking));

        walker.Halt();
        // The count is taken two frames after the halt, so a step that falls while the character
        // is stopping does not fail the test.
        _world.Frames(2);
        int count = _steps.Count;
        _world.Seconds(2f);
        Assert.Equal(count, _steps.Count);
    }

    [Fact]
    public void RunningPlaysRunClipsAtTheRunIntervalButNothingWithoutWalkClips()
    {
        AudioClip step = Clip("Step"), dash = Clip("Dash");
        (NPC runner, _) = Walker([step], [dash]);
        runner.MoveToPoint(new Vector3(0f, 0f, 100f), true);
        _world.Seconds(1.5f);
        // At the walking interval of 0.5 s, 1.5 s would hold three steps, so four or more show
        // that the running interval of 0.25 s is in use.
        Assert.True(_steps.Count >= 4);
        Assert.All(_steps, s => Assert.Same(dash, s.Clip));
        Assert.All(_steps, s => Assert.False(s.Walking));

        _steps.Clear();
        (NPC silent, _) = Walker([], [dash]);
        // The first runner is halted before time moves on, so any step recorded from here would
        // belong to the one without walk clips.
        runner.Halt();
        silent.MoveToPoint(new Vector3(10f, 0f, 100f), true);
        _world.Seconds(1.5f);
        Assert.Empty(_steps);
    }

    /// <summary>
    /// An idle character is refused by the movement check but passes without it, and Move satisfies
    /// it. In the last row the grounded check refuses, as the scene has no ground under the
    /// character.
    /// </summary>
    [Theory]
    [InlineData(true, false, CharState.Idle, false)]
    [InlineData(false, false, CharState.Idle, true)]
    [InlineData(true, false, CharState.Move, true)]
    [InlineData(false, true, CharState.Idle, false)]
    public void AnAnimationEventStepHonoursTheMovementAndGroundChecks(bool movementCheck, bool groundedCheck, CharState state, bool plays)
    {
        (NPC walker, FootstepSounds steps) = Walker([Clip("Step")]);
        steps.footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
        steps.doMovementCheck = movementCheck;
        steps.doGroundedCheck = groundedCheck;
        walker.charState = state;

        // No frame runs between setting the state and this call, so the character's own update
        // cannot overwrite it.
        steps.PlayFootstep();

        Assert.Equal(plays ? 1 : 0, _steps.Count);
    }

    [Fact]
    public void APitchVarianceKeepsThePitchWithinItsRange()
    {
        (NPC walker, FootstepSounds steps) = Walker([Clip("A"), Clip("B"), Clip("C")]);
        steps.pitchVariance = 0.2f;
        walker.MoveToPoint(new Vector3(0f, 0f, 100f));
        for (int i = 0; i < 100; i++)
        {
            _world.Frames(1);
            Assert.InRange(steps.AudioSource!.Pitch, 0.8f, 1.2f);
        }
        // Without a single step the pitch would never vary and the range check would prove
        // nothing.
        Assert.NotEmpty(_steps);
    }
    [Theory]
    [InlineData(FootstepPlayMethod.Automatically, true)]
    [InlineData(FootstepPlayMethod.ViaAnimationEvents, false)]
    public void OnlyAutomaticStepsAreTimedByTheComponentItself(FootstepPlayMethod method, bool timed)
    {
        (NPC walker, FootstepSounds steps) = Walker([Clip("Left"), Clip("Right")]);
        steps.footstepPlayMethod = method;
        walker.MoveToPoint(new Vector3(0f, 0f, 100f));

        _world.Seconds(1.5f);

        Assert.Equal(timed, _steps.Count > 0);
    }

    [Fact]
    public void ANewComponentWaitsForAnimationEventsAndStepsEveryHalfSecondWalkingAndQuarterRunning()
    {
        var steps = new SceneObject("Steps").AddComponent<FootstepSounds>();

        Assert.Equal(FootstepPlayMethod.ViaAnimationEvents, steps.footstepPlayMethod);
        Assert.Equal((0.5f, 0.25f, true, false, 0f, 0f), (steps.walkSeparationTime, steps.runSeparationTime, steps.doMovementCheck, steps.doGroundedCheck, steps.pitchVariance, steps.volumeVariance));
    }

    [Fact]
    public void AStepWithoutAnAudioSourceIsNotPlayed()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            FootstepSounds steps = c.SceneObject.AddComponent<FootstepSounds>();
            steps.footstepSounds = [Clip("Step")];
            // The movement check is off so that standing idle cannot be the reason for silence;
            // the missing audio source is.
            steps.doMovementCheck = false;
        });

        walker.GetComponent<FootstepSounds>()!.PlayFootstep();

        Assert.Empty(_steps);
    }

    [Fact]
    public void ThreeClipsNeverRepeatOneAfterAnother()
    {
        (NPC walker, FootstepSounds steps) = Walker([Clip("A"), Clip("B"), Clip("C")]);
        steps.footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
        steps.doMovementCheck = false;

        // With random picks among three clips, 60 steps make an immediate repeat all but certain
        // to show up if it were possible.
        for (int i = 0; i < 60; i++)
            steps.PlayFootstep();

        Assert.Equal(60, _steps.Count);
        for (int i = 1; i < _steps.Count; i++)
            Assert.NotSame(_steps[i - 1].Clip, _steps[i].Clip);
    }

    [Fact]
    public void AJumpHoldsTheStepsAndLandingRestartsTheRhythmAtHalfAWalkingInterval()
    {
        (NPC walker, _) = Walker([Clip("Left"), Clip("Right")]);
        walker.MoveToPoint(new Vector3(0f, 0f, 100f));
        // 0.2 s ends just before the first step would be due at 0.25 s, so the jump begins with a
        // step pending.
        _world.Seconds(0.2f);
        Assert.Empty(_steps);

        walker.isJumping = true;
        _world.Seconds(1f);
        Assert.Empty(_steps);

        walker.isJumping = false;
        float landed = Time.Now;
        _world.Seconds(0.6f);
        Assert.NotEmpty(_steps);
        // Time spent in the air does not count: the first step comes about 0.25 s after landing,
        // neither at once nor after a full 0.5 s.
        Assert.InRange(_steps[0].Time - landed, 0.2f, 0.32f);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0f, false)]
    public void AVolumeVarianceLowersEachStepByUpToItsRange(float variance, bool fromSound)
    {
        // A fixed seed makes the random volumes the same on each run, so the spread check below is
        // repeatable.
        Rng.InitState(5);
        // One second of samples at constant full level, so any output sample read while it plays
        // equals the volume applied to it.
        var loud = new AudioClip("Loud", 8000, 1, Enumerable.Repeat(1f, 8000).ToArray());
        (_, FootstepSounds steps) = Walker([loud]);
        steps.footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
        steps.doMovementCheck = false;
        steps.volumeVariance = variance;
        AudioSource source = steps.AudioSource!;
        if (fromSound)
        {
            var voice = new SceneObject("Step sound");
            source = voice.AddComponent<AudioSource>();
            steps.soundToPlayFrom = voice.AddComponent<Sound>();
        }

        var volumes = new List<float>();
        var output = new float[4];
        for (int i = 0; i < 20; i++)
        {
            // Stopping the source first keeps the previous step out of the output; the frame
            // afterwards produces the samples that are read.
            source.Stop();
            steps.PlayFootstep();
            _world.Frames(1);
            source.GetOutputData(output, 0);
            volumes.Add(output[^1]);
        }

        Assert.All(volumes, v => Assert.InRange(v, 1f - variance - 1e-4f, 1f + 1e-4f));
        // With a variance of 0.3 the 20 volumes must spread by more than 0.15. With 0 the expected
        // answer is false, so they must not differ at all.
        Assert.Equal(variance > 0f, volumes.Max() - volumes.Min() > variance / 2f);
    }
}
