/*
 * Exercises the animation engines of characters (state machine, legacy clips and sprites) together
 * with ActionCharAnim, the action that changes a character's animation. Animated builds a
 * character with an Animator and named parameters, and Legacy one with a LegacyAnimation and
 * standard clips; tests then call the engine directly, or Run or Skip an action, and read the
 * animator parameters or clip states. A waiting action is polled: Run is called once a frame until
 * it returns 0. The shared CharacterWorld advances the frames, so anything the engine writes by
 * itself appears only after Frames or Seconds.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class AnimEngineTests : IDisposable
{
    /// <summary>
    /// Created anew for each test case, since xUnit makes one instance of the class per case, so
    /// characters and warnings do not carry over.
    /// </summary>
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a new controller on each call, so characters do not share parameters. The names must
    /// match those given to characters and actions in the tests, "Wave" and "Bow" among them.
    /// </summary>
    private static AnimatorController Controller() => new()
    {
        Parameters =
        {
            new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "IsTalking", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "Turn", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "Jump", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "Wave", Type = AnimatorParameterType.Trigger },
            new AnimatorParameter { Name = "Vertical", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "Grounded", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "HeadYaw", Type = AnimatorParameterType.Float },
            new AnimatorParameter { Name = "HeadPitch", Type = AnimatorParameterType.Float },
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

    /// <summary>
    /// The curve is flat at 0, so playing the clip moves nothing; its last key at length is what
    /// gives the clip a duration to wait for.
    /// </summary>
    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, length, 0f));
        return clip;
    }

    /// <summary>
    /// Sets the move speed, turn and jump names but not the talk name, so tests that compare the
    /// character's own talk name assign it first.
    /// </summary>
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
        // Guards the comparison above, which would also pass if the character had not moved and
        // both speeds were 0.
        Assert.True(animator.GetFloat("Speed") > 0.9f);
        Assert.False(animator.GetBool("IsTalking"));

        walker.Halt();
        // Assigning activeSpeech directly makes the character count as talking without a speech
        // being played through the game.
        walker.activeSpeech = new Speech(walker, "");
        // The turn is not instant, so two frames later the character is still turning and the turn
        // value is not yet back to 0.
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

        // The character has been walking for half a second, so a 0 here means the speed was not
        // written, rather than that there was none to write.
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("IsTalking"));
        // An empty name has to be skipped before it reaches the animator; no warning may come of
        // it.
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void AJumpOnTheStateMachineEngineIsOnlyAPlayersAndOnTheLegacyEngineACharacterIdles()
    {
        NPC npc = Animated<NPC>();
        npc.GetAnimEngine()!.PlayJump();
        // Same controller, same parameter name and same call as for the player below, so only the
        // character's type explains the different result.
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
        // Every state is switched off first, so an enabled idle clip afterwards can only come from
        // PlayJump, which falls back to idle as this character was given no jump clip.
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

        // The value matters only when skipping: Run with 1 fires the trigger, Skip with 0.5 fires
        // it, and Skip with 1 leaves it alone.
        if (skip)
            action.Skip();
        else
            action.Run();

        // A trigger is read through GetBool, and no frame is advanced first, so it has not yet
        // been used up by a transition.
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

        // This call starts the animation and must ask for a wait; the polling in the loop below
        // then covers the rest.
        Assert.True(action.Run() > 0f);
        var waits = new List<float>();
        // The count is tested first, so an action that never ends stops after 100 polls and fails
        // the range check instead of hanging the run.
        while (waits.Count < 100 && action.Run() is var wait and not 0f)
        {
            waits.Add(wait);
            _world.Frames(1);
        }

        // The action ends at 0.98 of the clip rather than 1; the upper bound leaves room for the
        // time gained in the last frame.
        Assert.InRange(animator.GetCurrentStateInfo(0).NormalizedTime, 0.98f, 1.05f);
        Assert.False(action.isRunning);
        // About 50 frames for a clip of one second. A wait that ended at once, or ran into the cap
        // of 100, falls outside the range.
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

        // The sign of each axis picks the clip and its size the weight: X of -0.4 gives Left at
        // 0.4, Y of 0.25 gives Up at 0.25. A speed of 0 holds the clip still as a pose.
        engine.TurnHead(new Vector2(-0.4f, 0.25f));
        // A clip that was not played may have no state at all, so a missing state counts as
        // disabled.
        Assert.Equal((true, false, false, true), (animation["Left"]!.Enabled, animation["Right"]?.Enabled ?? false,
            animation["Down"]?.Enabled ?? false, animation["Up"]!.Enabled));
        Assert.Equal((0.4f, 0.25f, 0f), (animation["Left"]!.Weight, animation["Up"]!.Weight, animation["Left"]!.Speed));

        engine.TurnHead(Vector2.Zero);
        Assert.All(new[] { "Left", "Right", "Down", "Up" }, name => Assert.False(animation[name]?.Enabled ?? false));
    }

    /// <summary>
    /// Each row renames one parameter and expects the other two unchanged. The last row gives an
    /// empty name, which keeps "Speed" but still applies the new walk and run speeds.
    /// </summary>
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
        // Only the move speed parameter carries speeds: newSpeed goes to the walk scale and
        // parameterValue to the run scale. For the others the character keeps its 2 and 6.
        Assert.Equal(speeds ? (0.5f, 2f) : (2f, 6f), (npc.walkSpeedScale, npc.runSpeedScale));
        // The sound is replaced in every row, whichever parameter was renamed, because it depends
        // on changeSound and the chosen standard.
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

        // Put into Custom by hand, so that Idle afterwards shows the reset did something.
        legacy.charState = CharState.Custom;
        new ActionCharAnim { method = AnimMethodChar.ResetToIdle, runtimeAnimChar = legacy }.Run();
        Assert.Equal(CharState.Idle, legacy.charState);
    }
    /// <summary>
    /// The legacy counterpart of Animated, with four standard clips. There is no skeleton, so the
    /// character's own Transform serves as both the upper body and the neck bone.
    /// </summary>
    private static NPC Legacy() => CharacterWorld.Add<NPC>("Legacy", Vector3.Zero, c =>
    {
        c.animationEngine = AnimationEngine.Legacy;
        c.SceneObject.AddComponent<LegacyAnimation>();
        c.idleAnim = Clip("Idle", 1f);
        c.walkAnim = Clip("Walk", 1f);
        c.talkAnim = Clip("Talk", 1f);
        c.runAnim = Clip("Run", 1f);
        c.upperBodyBone = c.neckBone = c.Transform;
    });

    [Theory]
    [InlineData(AnimLayer.Base, AnimPlayMode.PlayOnce, 0, AnimationWrapMode.Loop, AnimationBlendMode.Blend, CharState.Custom)]
    [InlineData(AnimLayer.UpperBody, AnimPlayMode.PlayOnce, 1, AnimationWrapMode.Once, AnimationBlendMode.Additive, CharState.Idle)]
    [InlineData(AnimLayer.Neck, AnimPlayMode.PlayOnceAndClamp, 4, AnimationWrapMode.ClampForever, AnimationBlendMode.Additive, CharState.Idle)]
    [InlineData(AnimLayer.Head, AnimPlayMode.Loop, 6, AnimationWrapMode.Loop, AnimationBlendMode.Additive, CharState.Idle)]
    [InlineData(AnimLayer.Mouth, AnimPlayMode.PlayOnce, 8, AnimationWrapMode.Once, AnimationBlendMode.Additive, CharState.Idle)]
    public void ALegacyCustomClipPlaysOnItsLayerWithItsWrapAndBlendAndTheBaseLayerMakesTheCharacterCustom(AnimLayer layer,
        AnimPlayMode playMode, int stateLayer, AnimationWrapMode wrap, AnimationBlendMode blend, CharState charState)
    {
        NPC legacy = Legacy();
        // playMode and playModeBase are given different values on purpose. The Base row asks for
        // PlayOnce and Additive yet gets Loop and Blend, so the base layer follows playModeBase
        // and ignores the blend mode, while the other layers use playMode and blendMode.
        var action = new ActionCharAnim
        {
            method = AnimMethodChar.PlayCustom,
            clip = Clip("Wave", 0.5f),
            layer = layer,
            playMode = playMode,
            playModeBase = AnimPlayModeBase.Loop,
            blendMode = AnimationBlendMode.Additive,
            willWait = true,
            runtimeAnimChar = legacy,
        };

        // A waiting legacy clip returns -1 rather than a length in seconds, which means being run
        // again on the next frame.
        Assert.Equal(-1f, action.Run());

        AnimationState state = legacy.GetAnimation()!["Wave"]!;
        Assert.Equal((stateLayer, wrap, blend, true), (state.Layer, state.WrapMode, state.BlendMode, state.Enabled));
        // Only a clip on the base layer takes over the character's state; on the other layers it
        // plays over a character that stays Idle.
        Assert.Equal((charState, true), (legacy.charState, action.isRunning));
    }

    [Theory]
    [InlineData(AnimLayer.UpperBody)]
    [InlineData(AnimLayer.Base)]
    public void AWaitingLegacyClipRunsEachFrameUntilItEndsAndThenLeavesTheCharacterIdle(AnimLayer layer)
    {
        NPC legacy = Legacy();
        var action = new ActionCharAnim
        {
            method = AnimMethodChar.PlayCustom,
            clip = Clip("Wave", 0.5f),
            layer = layer,
            playModeBase = AnimPlayModeBase.PlayOnceAndClamp,
            willWait = true,
            runtimeAnimChar = legacy,
        };

        var waits = new List<float>();
        while (waits.Count < 100 && action.Run() is var wait and not 0f)
        {
            waits.Add(wait);
            _world.Frames(1);
        }

        Assert.All(waits, wait => Assert.Equal(-1f, wait));
        // Half a second of clip takes about 25 polls, half as many as the one-second state machine
        // clip above.
        Assert.InRange(waits.Count, 20, 30);
        Assert.False(action.isRunning);
        Assert.Equal(CharState.Idle, legacy.charState);
        // The finished clip's state is removed from the upper body layer, not just disabled. The
        // base row makes no such check.
        if (layer == AnimLayer.UpperBody)
            Assert.Null(legacy.GetAnimation()!["Wave"]);
    }

    [Fact]
    public void StoppingALegacyClipBlendsItOutAndWaitsTheFadeButLeavesTheIdleClipAlone()
    {
        NPC legacy = Legacy();
        AnimationClip wave = Clip("Wave", 5f);
        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = wave, layer = AnimLayer.UpperBody, playMode = AnimPlayMode.Loop, runtimeAnimChar = legacy }.Run();
        _world.Frames(2);
        LegacyAnimation animation = legacy.GetAnimation()!;

        var stop = new ActionCharAnim { method = AnimMethodChar.StopCustom, clip = wave, fadeTime = 0.4f, willWait = true, runtimeAnimChar = legacy };
        // With willWait set, stopping returns the fade time, so the caller resumes when the clip
        // has faded out.
        Assert.Equal(0.4f, stop.Run());
        // Longer than the fade of 0.4, so the blend has finished before the state is read.
        _world.Seconds(0.6f);
        Assert.False(animation["Wave"]?.Enabled ?? false);

        // The same stop on the character's own idle clip must have no effect, or nothing would be
        // left playing on the base layer.
        new ActionCharAnim { method = AnimMethodChar.StopCustom, clip = legacy.idleAnim, runtimeAnimChar = legacy }.Run();
        Assert.True(animation["Idle"]!.Enabled);
    }

    [Theory]
    [InlineData(AnimPlayMode.Loop, AnimLayer.UpperBody)]
    [InlineData(AnimPlayMode.PlayOnceAndClamp, AnimLayer.Neck)]
    [InlineData(AnimPlayMode.PlayOnce, AnimLayer.Base)]
    public void SkippingALegacyClipPutsItOnItsLastFrameOrEndsABaseClipThatPlaysOnce(AnimPlayMode playMode, AnimLayer layer)
    {
        NPC legacy = Legacy();
        // Starts as Custom so that the PlayOnce row can show Skip bringing the character back to
        // Idle.
        legacy.charState = CharState.Custom;
        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = Clip("Wave", 2f), layer = layer, playMode = playMode, runtimeAnimChar = legacy }.Skip();

        AnimationState? state = legacy.GetAnimation()!["Wave"];
        // This row uses the base layer with playModeBase left at its default. A clip that does not
        // stay on screen has no last frame to keep, so skipping ends it.
        if (playMode == AnimPlayMode.PlayOnce)
        {
            Assert.Equal(CharState.Idle, legacy.charState);
            Assert.False(state?.Enabled ?? false);
            return;
        }
        Assert.NotNull(state);
        // A looping or clamped clip would still be showing after a real run, so Skip leaves it
        // enabled at normalized time 1.
        Assert.Equal((1f, true, TaleGame.GetAnimLayerInt(layer)), (state.NormalizedTime, state.Enabled, state.Layer));
    }

    [Fact]
    public void SkippingALegacyStopEndsTheClipAtOnce()
    {
        NPC legacy = Legacy();
        AnimationClip wave = Clip("Wave", 5f);
        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = wave, layer = AnimLayer.UpperBody, playMode = AnimPlayMode.Loop, runtimeAnimChar = legacy }.Run();

        // No frame passes between this call and the check, so Skip has to ignore the fade of 2
        // seconds.
        new ActionCharAnim { method = AnimMethodChar.StopCustom, clip = wave, fadeTime = 2f, runtimeAnimChar = legacy }.Skip();

        Assert.False(legacy.GetAnimation()!["Wave"]?.Enabled ?? false);
    }

    [Fact]
    public void EachEngineSavesItsStandardNamesInTheRecordsAnimationTexts()
    {
        NPC legacy = Legacy();
        NPCData saved = legacy.GetAnimEngine()!.SaveNPCData(new NPCData(), legacy);
        // Legacy clips are saved as text: the type name followed directly by the clip's name.
        Assert.Equal(("Stage.AnimationClipIdle", "Stage.AnimationClipWalk", "Stage.AnimationClipTalk", "Stage.AnimationClipRun"),
            (saved.idleAnim, saved.walkAnim, saved.talkAnim, saved.runAnim));
        AnimationClip idle = legacy.idleAnim!;
        // A name that matches no clip must leave the current one in place rather than clear it.
        legacy.GetAnimEngine()!.LoadNPCData(new NPCData { idleAnim = "Stage.AnimationClipNowhere" }, legacy);
        Assert.Same(idle, legacy.idleAnim);

        NPC machine = Animated<NPC>();
        machine.talkParameter = "IsTalking";
        saved = machine.GetAnimEngine()!.SaveNPCData(new NPCData(), machine);
        // The state machine engine reuses the same record fields for parameter names: walk holds
        // the move speed name, talk the talk name and run the turn name. Loading below reads them
        // back in that order.
        Assert.Equal(("Speed", "IsTalking", "Turn"), (saved.walkAnim, saved.talkAnim, saved.runAnim));
        machine.GetAnimEngine()!.LoadNPCData(new NPCData { walkAnim = "Pace", talkAnim = "Chat", runAnim = "Spin" }, machine);
        Assert.Equal(("Pace", "Chat", "Spin"), (machine.moveSpeedParameter, machine.talkParameter, machine.turnParameter));

        Player player = Animated<Player>();
        // The player's record has its own field names but follows the same mapping, with run again
        // holding the turn name.
        PlayerData record = player.GetAnimEngine()!.SavePlayerData(new PlayerData(), player);
        Assert.Equal(("Speed", "Turn"), (record.playerWalkAnim, record.playerRunAnim));
        player.GetAnimEngine()!.LoadPlayerData(new PlayerData { playerWalkAnim = "Pace", playerTalkAnim = "Chat", playerRunAnim = "Spin" }, player);
        Assert.Equal(("Pace", "Chat", "Spin"), (player.moveSpeedParameter, player.talkParameter, player.turnParameter));

        NPC sprite = CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.SpritesEngine;
            (c.idleAnimSprite, c.walkAnimSprite, c.runAnimSprite, c.talkAnimSprite) = ("stand", "stroll", "dash", "chat");
        });
        saved = sprite.GetAnimEngine()!.SaveNPCData(new NPCData(), sprite);
        // The sprite engine stores its animation names as they are, each in the field of the same
        // purpose.
        Assert.Equal(("stand", "stroll", "dash", "chat"), (saved.idleAnim, saved.walkAnim, saved.runAnim, saved.talkAnim));
        sprite.GetAnimEngine()!.LoadNPCData(new NPCData { idleAnim = "a", walkAnim = "b", runAnim = "c", talkAnim = "d" }, sprite);
        Assert.Equal(("a", "b", "c", "d"), (sprite.idleAnimSprite, sprite.walkAnimSprite, sprite.runAnimSprite, sprite.talkAnimSprite));
    }
    [Theory]
    [InlineData(TalkingAnimation.CustomFace, true)]
    [InlineData(TalkingAnimation.Standard, false)]
    public void ALegacyCustomFaceSpeakerPlaysTheLinesHeadAndMouthClipsAddedOverItsBody(TalkingAnimation talking, bool played)
    {
        NPC legacy = Legacy();
        legacy.talkingAnimation = talking;

        legacy.GetAnimEngine()!.ActionSpeechRun(new ActionSpeech { headClip = Clip("Nod", 1f), mouthClip = Clip("Mouth", 1f) });

        LegacyAnimation animation = legacy.GetAnimation()!;
        // With standard talking the line's clips are not even added to the animation, hence a null
        // state instead of a disabled one.
        if (!played)
        {
            Assert.Null(animation["Nod"]);
            return;
        }
        // Head and mouth clips sit on separate layers, 6 and 8, so they can play together; being
        // additive at full weight, they add to the body's pose instead of replacing it.
        foreach ((string name, int layer) in new[] { ("Nod", 6), ("Mouth", 8) })
        {
            AnimationState state = animation[name]!;
            Assert.Equal((layer, AnimationBlendMode.Additive, AnimationWrapMode.Once, true, 1f),
                (state.Layer, state.BlendMode, state.WrapMode, state.Enabled, state.Weight));
        }
    }
    [Theory]
    [InlineData(AnimationEngine.Legacy)]
    [InlineData(AnimationEngine.StateMachine)]
    public void AnExpressionSetsItsKeyOnTheFacesExpressionGroupAndNoneClearsThem(AnimationEngine engine)
    {
        // The group's ID equals the character's expressionGroupID, and IDs and labels match those
        // of the expressions below; that is how an expression finds its key.
        var group = new ShapeGroup { ID = 4, shapeKeys = { new ShapeKey { ID = 0, index = 0, label = "Happy" }, new ShapeKey { ID = 1, index = 1, label = "Sad" } } };
        (Shapeable face, SkinnedMeshRenderer mesh) = Details.ShapeFace.Make(group);
        NPC npc = CharacterWorld.Add<NPC>("Face", Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            c.shapeable = face;
            c.mapExpressionsToShapeable = true;
            c.expressionGroupID = 4;
            // Without a transition time one frame is enough for a blend shape to go from 0 to 100.
            c.expressionTransitionTime = 0f;
            c.expressions = [new Expression { ID = 0, label = "Happy" }, new Expression { ID = 1, label = "Sad" }];
        });

        npc.SetExpression("Sad");
        _world.Frames(1);
        Assert.Equal((1, 0f, 100f), (group.GetActiveKeyID(), mesh.GetBlendShapeWeight(0), mesh.GetBlendShapeWeight(1)));

        // Clearing leaves no active key, shown as -1, and brings the weight of the last expression
        // back to 0.
        npc.SetExpression(Expression.NoneID);
        _world.Frames(1);
        Assert.Equal((-1, 0f), (group.GetActiveKeyID(), mesh.GetBlendShapeWeight(1)));
    }
    [Fact]
    public void TheStateMachineEngineWritesTheHeightChangeGroundAndHeadTurnAndATurnPlaysAsIdle()
    {
        NPC npc = Animated<NPC>();
        (npc.verticalMovementParameter, npc.isGroundedParameter, npc.headYawParameter, npc.headPitchParameter) =
            ("Vertical", "Grounded", "HeadYaw", "HeadPitch");
        // Starts a gradual turn; two frames in, GetTurnFloat is not 0, which the last assertion
        // relies on.
        npc.SetLookDirection(Vector3.UnitX, false);
        _world.Frames(2);
        AnimEngine engine = npc.GetAnimEngine()!;
        Animator animator = npc.GetAnimator()!;
        // Set to the opposite of the truth, so the check passes only if PlayVertical writes the
        // parameter.
        animator.SetBool("Grounded", !npc.IsGrounded());

        engine.PlayVertical();
        engine.TurnHead(new Vector2(0.4f, -0.2f));
        // Cleared so that the value read below has to come from PlayTurnLeft, which writes the
        // current turn just as standing idle does.
        animator.SetFloat("Turn", 0f);
        engine.PlayTurnLeft();

        Assert.Equal((npc.GetHeightChange(), npc.IsGrounded()), (animator.GetFloat("Vertical"), animator.GetBool("Grounded")));
        Assert.Equal((0.4f, -0.2f), (animator.GetFloat("HeadYaw"), animator.GetFloat("HeadPitch")));
        Assert.Equal(npc.GetTurnFloat(), animator.GetFloat("Turn"));
        Assert.NotEqual(0f, animator.GetFloat("Turn"));
    }
    [Fact]
    public void LegacyStandardClipsPlayOnTheBaseLayerOnceStartedAndWalkBackwardsWhileReversing()
    {
        NPC legacy = Legacy();
        legacy.turnLeftAnim = Clip("TurnLeft", 1f);
        AnimEngine engine = legacy.GetAnimEngine()!;
        LegacyAnimation animation = legacy.GetAnimation()!;

        engine.PlayWalk();
        AnimationState walk = animation["Walk"]!;
        // Moved to the middle so that a restart would show: the second PlayWalk must leave a
        // running clip at 0.5.
        walk.Time = 0.5f;
        engine.PlayWalk();
        Assert.Equal((0, AnimationWrapMode.Loop, 0.5f, 1f), (walk.Layer, walk.WrapMode, walk.Time, walk.Speed));

        // Switched off so that the next PlayWalk has to start the clip again, this time with the
        // character reversing and so at a negative speed.
        walk.Enabled = false;
        legacy.isReversing = true;
        engine.PlayWalk();
        Assert.True(animation["Walk"]!.Speed < 0f);

        engine.PlayTurnLeft();
        Assert.Equal(AnimationWrapMode.Once, animation["TurnLeft"]!.WrapMode);
        foreach (AnimationState state in animation.States)
            state.Enabled = false;
        // Only a left turn clip was assigned, so turning right falls back to idle. The states were
        // all disabled just before to make that visible.
        engine.PlayTurnRight();
        Assert.True(animation["Idle"]!.Enabled);
    }
}
