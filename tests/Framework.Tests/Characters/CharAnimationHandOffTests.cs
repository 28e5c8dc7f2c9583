/*
 * Checks which animation strategy a character gets, what it asks that strategy to play, how it
 * starts and stops its movement sounds, and when its hands follow IK targets. Tests add a
 * character, set its state by hand, advance the shared world and then read the recording strategy,
 * the audio source or the animator. Footstep events reach `_sounds` through a handler on a static
 * event, which is attached in the constructor and removed in `Dispose`. The test framework makes a
 * new instance for each case, so every case starts with a new world and an empty list.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>What a character hands its animation strategy each frame, its own walking and running sounds, and its IK pass.</summary>
public sealed class CharAnimationHandOffTests : IDisposable
{
    private readonly CharacterWorld _world = new();
    private readonly List<(AudioClip? Clip, bool Walking, FootstepSounds? Footsteps)> _sounds = [];

    /// <summary>
    /// The handler is in place before a character exists, so no sound raised during set-up can be
    /// missed.
    /// </summary>
    public CharAnimationHandOffTests() => EventManager.OnPlayFootstepSound += Record;

    public void Dispose()
    {
        // A static event would otherwise hold on to this instance and go on calling it during
        // later tests.
        EventManager.OnPlayFootstepSound -= Record;
        _world.Dispose();
    }

    private void Record(Char? character, FootstepSounds? footsteps, bool isWalkingSound, AudioSource? source, AudioClip? clip) =>
        _sounds.Add((clip, isWalkingSound, footsteps));

    private static AudioClip Clip(string name) => new(name, 8000, 1, new float[8000]);

    // A sprite character (grounded through its sprite child unless jumping) whose strategy records what it is asked to play.
    private static NPC Recorded(Action<NPC>? author = null, bool spriteChild = true) =>
        CharacterWorld.Add<NPC>("Recorded", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            c.customAnimationClass = typeof(HandOffRecordingEngine).FullName!;
            if (spriteChild)
            {
                var child = new SceneObject("Sprite child");
                child.Transform.SetParent(c.Transform, keepWorld: false);
                child.AddComponent<SpriteRenderer>();
                c.spriteChild = child.Transform;
            }
            author?.Invoke(c);
        });

    /// <summary>
    /// The class name counts only under Custom: the StateMachine row names a valid class and still
    /// gets its own strategy. Under Custom, an empty or unknown name yields no strategy at all
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.Legacy, "", "AnimEngine_Legacy")]
    [InlineData(AnimationEngine.SpritesToolkit2D, "", "AnimEngine_SpritesToolkit2D")]
    [InlineData(AnimationEngine.SpritesEngine, "", "AnimEngine_SpritesEngine")]
    [InlineData(AnimationEngine.StateMachine, "Tale.Tests.Characters.SpriteTestEngine", "AnimEngine_StateMachine")]
    [InlineData(AnimationEngine.SpritesEngineComplex, "", "AnimEngine_SpritesEngineComplex")]
    [InlineData(AnimationEngine.Custom, "Tale.Tests.Characters.SpriteTestEngine", "SpriteTestEngine")]
    [InlineData(AnimationEngine.Custom, "", null)]
    [InlineData(AnimationEngine.Custom, "NoSuchEngine", null)]
    public void TheStrategyIsMadeByTheChosenEngineOrOnlyForCustomByTheCustomClass(AnimationEngine choice, string customClass, string? made)
    {
        NPC character = CharacterWorld.Add<NPC>("Animated", Vector3.Zero, c =>
        {
            c.animationEngine = choice;
            c.customAnimationClass = customClass;
        });

        AnimEngine? engine = character.GetAnimEngine();

        Assert.Equal(made, engine?.GetType().Name);
        // A strategy must point back to the character that owns it; rows without a strategy have
        // nothing to check.
        if (engine is not null)
            Assert.Same(character, engine.character);
    }

    /// <summary>
    /// The first change names the engine already in use, so the same instance stays and the class
    /// name passed with it is not stored. A real change replaces the instance, and the new one must
    /// again refer to this character.
    /// </summary>
    [Fact]
    public void ChoosingAnotherEngineMakesItsStrategyAnewAndChoosingTheSameKeepsIt()
    {
        NPC character = CharacterWorld.Add<NPC>("Animated", Vector3.Zero);
        AnimEngine first = character.GetAnimEngine()!;

        character.SetAnimEngine(AnimationEngine.StateMachine, "Tale.Tests.Characters.SpriteTestEngine");
        Assert.Same(first, character.GetAnimEngine());
        Assert.Equal("", character.customAnimationClass);

        character.SetAnimEngine(AnimationEngine.Custom, typeof(SpriteTestEngine).FullName!);
        AnimEngine custom = character.GetAnimEngine()!;
        Assert.IsType<SpriteTestEngine>(custom);
        Assert.True(custom.isSpriteBased);

        character.SetAnimEngine(AnimationEngine.Legacy);
        Assert.IsType<AnimEngine_Legacy>(character.GetAnimEngine());
        Assert.Same(character, character.GetAnimEngine()!.character);
    }

    /// <summary>
    /// Standing and slowing down share the idle and turn animations, and moving picks walk or run.
    /// Jumping replaces whichever of these would play. The Custom state asks for nothing of its own
    /// but still gets the vertical call, whereas a driving clip suppresses both.
    /// </summary>
    [Theory]
    [InlineData(CharState.Idle, false, 0f, false, false, "Idle")]
    [InlineData(CharState.Decelerate, false, 0f, false, false, "Idle")]
    [InlineData(CharState.Idle, false, -0.5f, false, false, "TurnLeft")]
    [InlineData(CharState.Decelerate, false, 0.5f, false, false, "TurnRight")]
    [InlineData(CharState.Move, false, 0f, false, false, "Walk")]
    [InlineData(CharState.Move, true, 0f, false, false, "Run")]
    [InlineData(CharState.Custom, false, 0f, false, false, "")]
    [InlineData(CharState.Move, false, 0f, true, false, "Jump")]
    [InlineData(CharState.Idle, false, 0f, true, false, "Jump")]
    [InlineData(CharState.Move, false, 0f, false, true, null)]
    public void EachStateHandsItsAnimationToTheStrategyThenTheVerticalOneUnlessASequenceClipDrives(
        CharState state, bool running, float turnFloat, bool jumping, bool clipDrives, string? played)
    {
        NPC character = Recorded();
        var engine = (HandOffRecordingEngine)character.GetAnimEngine()!;
        // One frame runs first so that whatever start-up asks for is recorded and then cleared,
        // leaving only the frame under test.
        _world.Frames(1);
        engine.Played.Clear();

        (character.charState, character.isRunning, character.isJumping) = (state, running, jumping);
        // A turn value asks for a turn: the character then looks a quarter round from where it faces.
        character.lookDirection = turnFloat != 0f ? character.TransformRight : character.TransformForward;
        // The sign of this value selects the side: -0.5 gives TurnLeft although the look direction
        // set above is to the right.
        character.turnFloat = turnFloat;
        if (clipDrives)
            character.activeCharacterAnimation2DShot = new CharacterAnimation2DShot();
        _world.Frames(1);

        // Null stands for no calls, and an empty string for the vertical call alone. The order of
        // the array matters, since the vertical call must come after the state's own.
        string[] expected = played switch
        {
            null => [],
            "" => ["Vertical"],
            _ => [played, "Vertical"],
        };
        Assert.Equal(expected, engine.Played);
    }

    /// <summary>
    /// A runner without a run sound falls back to the walk clip, and the event then reports a
    /// walking sound. An ungrounded mover plays nothing and raises no event.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, "Walk", true)]
    [InlineData(true, true, true, "Run", false)]
    [InlineData(true, false, true, "Walk", true)]
    [InlineData(false, true, false, null, false)]
    public void AMovingCharacterPlaysItsRunOrWalkSoundOnceWhenGroundedAndStopsItWhenItStands(
        bool running, bool hasRunSound, bool grounded, string? clipPlayed, bool walkingSound)
    {
        AudioClip walk = Clip("Walk"), run = Clip("Run");
        // The variable is filled inside the callback, which has run by the time `Recorded`
        // returns; the assertion below it confirms that the character took its source from the
        // sound child.
        AudioSource source = null!;
        NPC character = Recorded(c =>
        {
            var holder = new SceneObject("Sounds");
            holder.Transform.SetParent(c.Transform, keepWorld: false);
            source = holder.AddComponent<AudioSource>();
            c.soundChild = holder.AddComponent<Sound>();
            c.walkSound = walk;
            c.runSound = hasRunSound ? run : null;
        }, spriteChild: grounded);
        Assert.Same(source, character.audioSource);

        (character.charState, character.isRunning) = (CharState.Move, running);
        // Five frames of movement must raise a single event, so a sound restarted on each frame
        // would fail the `Assert.Single` below.
        _world.Frames(5);

        if (clipPlayed is null)
        {
            Assert.False(source.IsPlaying);
            Assert.Empty(_sounds);
            return;
        }
        Assert.True(source.IsPlaying);
        Assert.Equal(clipPlayed, source.Clip!.Name);
        Assert.False(source.Loop);
        (AudioClip? clip, bool walking, FootstepSounds? footsteps) = Assert.Single(_sounds);
        Assert.Same(source.Clip, clip);
        Assert.Equal(walkingSound, walking);
        // This character has no footstep component, so the event carries null in that place and
        // listeners have to accept it.
        Assert.Null(footsteps);

        // One standing frame is enough to stop the clip.
        character.charState = CharState.Idle;
        _world.Frames(1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The character stands idle, the state that stops its own walk or run clip. The source holds a
    /// different clip here, so the stop must depend on which clip is loaded and not just on whether
    /// the source is playing.
    /// </summary>
    [Fact]
    public void AStandardSoundLeavesAnyOtherClipOfTheSourcePlaying()
    {
        AudioSource source = null!;
        NPC character = Recorded(c =>
        {
            var holder = new SceneObject("Sounds");
            holder.Transform.SetParent(c.Transform, keepWorld: false);
            source = holder.AddComponent<AudioSource>();
            c.soundChild = holder.AddComponent<Sound>();
            c.walkSound = Clip("Walk");
        });
        source.Clip = Clip("Whistle");
        source.Play();

        _world.Frames(3);

        Assert.True(source.IsPlaying);
        Assert.Equal("Whistle", source.Clip!.Name);
    }

    /// <summary>
    /// Both rows use the same animator with an IK pass on its layer, so the difference comes from
    /// the strategy alone. With Legacy the weights stay at 0 even though targets were added.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, true)]
    [InlineData(AnimationEngine.Legacy, false)]
    public void OnlyAStrategyWithIKMovesEachHandToItsOwnTarget(AnimationEngine engine, bool reaches)
    {
        NPC character = CharacterWorld.Add<NPC>("Reacher", Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            c.SceneObject.AddComponent<Animator>().Controller =
                new AnimatorController { Layers = { new AnimatorLayer { Name = "Base", IKPass = true } } };
        });
        Transform cup = new SceneObject("Cup").Transform, book = new SceneObject("Book").Transform;
        (cup.Position, book.Position) = (new Vector3(-1f, 1f, 1f), new Vector3(1f, 1f, 1f));
        // The weight curve climbs from 0 to 1 in half a second, and the test runs a full second,
        // so the weights have reached exactly 1 when they are read.
        character.LeftHandIKController.AddTarget(cup, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        character.RightHandIKController.AddTarget(book, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));

        _world.Seconds(1f);

        Animator animator = character.GetAnimator()!;
        float left = animator.GetIKPositionWeight(AvatarIKGoal.LeftHand), right = animator.GetIKPositionWeight(AvatarIKGoal.RightHand);
        Assert.Equal(reaches ? (1f, 1f) : (0f, 0f), (left, right));
        if (reaches)
            Assert.Equal((cup.Position, book.Position), (animator.GetIKPosition(AvatarIKGoal.LeftHand), animator.GetIKPosition(AvatarIKGoal.RightHand)));
    }
}
