using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class AnimEngineTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static AnimatorController Controller() => new()
    {
        Parameters =
        {
            new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "IsTalking", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "Turn", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "Jump", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "Wave", Type = AnimatorParameterType.Trigger },
        },
        Layers =
        {
            new AnimatorLayer
            {
                Name = "Base",
                DefaultState = "Idle",
                States =
                {
                    new AnimatorState { Name = "Idle", Clip = new AnimationClip("Idle"), Loop = true },
                    new AnimatorState { Name = "Bow", Clip = Clip("Bow", 1f) },
                },
            },
        },
    };

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, length, 0f));
        return clip;
    }

    private static T Animated<T>(string moveSpeedParameter = "Speed") where T : Char, new() =>
        CharacterWorld.Add<T>("Animated", Vector3.Zero, c =>
        {
            c.SceneObject.AddComponent<Animator>().Controller = Controller();
            c.moveSpeedParameter = moveSpeedParameter;
            c.turnParameter = "Turn";
            c.jumpParameter = "Jump";
        });

    [Fact]
    public void TheStateMachineEngineWritesTheMoveSpeedTalkAndTurnEachFrame()
    {
        NPC walker = Animated<NPC>();
        walker.MoveToPoint(new Vector3(0f, 0f, 5f));
        _world.Seconds(1f);
        Animator animator = walker.GetAnimator()!;

        Assert.Equal(walker.GetMoveSpeed(true), animator.GetFloat("Speed"), 3);
        Assert.True(animator.GetFloat("Speed") > 0.9f);
        Assert.False(animator.GetBool("IsTalking"));

        walker.Halt();
        walker.activeSpeech = new Speech(walker, "");
        walker.SetLookDirection(Vector3.UnitX, false);
        _world.Frames(2);
        Assert.True(animator.GetBool("IsTalking"));
        Assert.NotEqual(0f, animator.GetFloat("Turn"));
    }

    [Fact]
    public void AnEmptyMoveSpeedNameSkipsTheSpeedButNotTheTalkOrTurn()
    {
        NPC walker = Animated<NPC>(moveSpeedParameter: "");
        walker.activeSpeech = new Speech(walker, "");
        walker.MoveToPoint(new Vector3(0f, 0f, 5f));
        _world.Seconds(0.5f);
        Animator animator = walker.GetAnimator()!;

        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("IsTalking"));
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void AJumpOnTheStateMachineEngineIsOnlyAPlayersAndOnTheLegacyEngineACharacterIdles()
    {
        NPC npc = Animated<NPC>();
        npc.GetAnimEngine()!.PlayJump();
        Assert.False(npc.GetAnimator()!.GetBool("Jump"));

        Player player = Animated<Player>();
        player.GetAnimEngine()!.PlayJump();
        Assert.True(player.GetAnimator()!.GetBool("Jump"));

        NPC legacy = CharacterWorld.Add<NPC>("Legacy", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Legacy;
            c.SceneObject.AddComponent<LegacyAnimation>();
            c.idleAnim = Clip("Idle", 1f);
        });
        foreach (AnimationState state in legacy.GetAnimation()!.States)
            state.Enabled = false;
        legacy.GetAnimEngine()!.PlayJump();
        Assert.True(legacy.GetAnimation()!["Idle"]!.Enabled);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 1f, false)]
    public void ATriggerIsFiredUnlessASkipCarriesAValueOfOneOrMore(bool skip, float value, bool fired)
    {
        NPC npc = Animated<NPC>();
        var action = new ActionCharAnim
        {
            methodStateMachine = AnimMethodCharStateMachine.ChangeParameterValue,
            stateMachineParameterType = AnimatorParameterType.Trigger,
            parameterName = "Wave",
            parameterValue = value,
            runtimeAnimChar = npc,
        };

        if (skip)
            action.Skip();
        else
            action.Run();

        Assert.Equal(fired, npc.GetAnimator()!.GetBool("Wave"));
    }

    [Fact]
    public void AWaitingStateMachineAnimationEndsWhenItsLayerReachesNinetyEightHundredths()
    {
        NPC npc = Animated<NPC>();
        var action = new ActionCharAnim
        {
            methodStateMachine = AnimMethodCharStateMachine.PlayCustom,
            clip2D = "Bow",
            willWait = true,
            runtimeAnimChar = npc,
        };
        Animator animator = npc.GetAnimator()!;

        Assert.True(action.Run() > 0f);
        var waits = new List<float>();
        while (waits.Count < 100 && action.Run() is var wait and not 0f)
        {
            waits.Add(wait);
            _world.Frames(1);
        }

        Assert.InRange(animator.GetCurrentStateInfo(0).NormalizedTime, 0.98f, 1.05f);
        Assert.False(action.isRunning);
        Assert.InRange(waits.Count, 40, 60);
    }

    [Fact]
    public void ALegacyHeadTurnHoldsOneClipPerAxisAtTheAngleAndAStraightHeadStopsAllFour()
    {
        NPC legacy = CharacterWorld.Add<NPC>("Legacy", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Legacy;
            c.SceneObject.AddComponent<LegacyAnimation>();
            c.idleAnim = Clip("Idle", 1f);
            c.headLookLeftAnim = Clip("Left", 1f);
            c.headLookRightAnim = Clip("Right", 1f);
            c.headLookDownAnim = Clip("Down", 1f);
            c.headLookUpAnim = Clip("Up", 1f);
        });
        AnimEngine engine = legacy.GetAnimEngine()!;
        LegacyAnimation animation = legacy.GetAnimation()!;

        engine.TurnHead(new Vector2(-0.4f, 0.25f));
        Assert.Equal((true, false, false, true), (animation["Left"]!.Enabled, animation["Right"]?.Enabled ?? false,
            animation["Down"]?.Enabled ?? false, animation["Up"]!.Enabled));
        Assert.Equal((0.4f, 0.25f, 0f), (animation["Left"]!.Weight, animation["Up"]!.Weight, animation["Left"]!.Speed));

        engine.TurnHead(Vector2.Zero);
        Assert.All(new[] { "Left", "Right", "Down", "Up" }, name => Assert.False(animation[name]?.Enabled ?? false));
    }

    [Theory]
    [InlineData(StateMachineCharParameter.TurnFloat, "Spin", "Speed", "IsTalking", "Spin")]
    [InlineData(StateMachineCharParameter.TalkBool, "Chat", "Speed", "Chat", "Turn")]
    [InlineData(StateMachineCharParameter.MoveSpeedFloat, "Pace", "Pace", "IsTalking", "Turn")]
    [InlineData(StateMachineCharParameter.MoveSpeedFloat, "", "Speed", "IsTalking", "Turn")]
    public void AStandardParameterNameIsRenamedAndTheWalkAndRunSpeedsAndSoundChangeWithIt(StateMachineCharParameter parameter, string name,
        string moveSpeed, string talk, string turn)
    {
        NPC npc = Animated<NPC>();
        npc.talkParameter = "IsTalking";
        var footsteps = new AudioClip("Gravel", 8000, 1, new float[80]);
        var action = new ActionCharAnim
        {
            methodStateMachine = AnimMethodCharStateMachine.SetStandard,
            stateMachineCharParameter = parameter,
            parameterName = name,
            changeSpeed = true,
            newSpeed = 0.5f,
            parameterValue = 2f,
            changeSound = true,
            standard = AnimStandard.Walk,
            newSound = footsteps,
            runtimeAnimChar = npc,
        };

        action.Run();

        Assert.Equal((moveSpeed, talk, turn), (npc.moveSpeedParameter, npc.talkParameter, npc.turnParameter));
        bool speeds = parameter == StateMachineCharParameter.MoveSpeedFloat;
        Assert.Equal(speeds ? (0.5f, 2f) : (2f, 6f), (npc.walkSpeedScale, npc.runSpeedScale));
        Assert.Same(footsteps, npc.walkSound);
    }

    [Fact]
    public void ALegacyStandardClipIsReplacedAndResettingToIdleEndsACustomState()
    {
        AnimationClip stroll = Clip("Stroll", 1f);
        NPC legacy = CharacterWorld.Add<NPC>("Legacy", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Legacy;
            c.SceneObject.AddComponent<LegacyAnimation>();
            c.idleAnim = Clip("Idle", 1f);
            c.walkAnim = Clip("Walk", 1f);
        });
        new ActionCharAnim { method = AnimMethodChar.SetStandard, standard = AnimStandard.Walk, clip = stroll, changeSpeed = true, newSpeed = 0.7f, runtimeAnimChar = legacy }.Run();
        Assert.Equal((stroll, 0.7f), (legacy.walkAnim, legacy.walkSpeedScale));

        legacy.charState = CharState.Custom;
        new ActionCharAnim { method = AnimMethodChar.ResetToIdle, runtimeAnimChar = legacy }.Run();
        Assert.Equal(CharState.Idle, legacy.charState);
    }
}
