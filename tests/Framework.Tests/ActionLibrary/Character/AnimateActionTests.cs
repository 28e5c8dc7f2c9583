/*
 * Runs ActionCharAnim on characters set up for the state machine, legacy and sprite engines, and
 * checks what it leaves on the character and its animation component. StateMachineCharacter and
 * LegacyCharacter build characters with known names and clips, so that a changed value stands out;
 * the sprite test builds its own. Run then hands the character to the action and returns the
 * action's wait time, where 0 means finished. The operation is picked by methodStateMachine on a
 * state machine and by method on the other two engines, so a test must fill in the field that its
 * engine reads.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>The Animate action's methods as each animation engine carries them out.</summary>
public sealed class AnimateActionTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test and each data row, so no character, warning or
    /// setting carries over from one row to the next through this field.
    /// </summary>
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sound test compares against this one instance, so its eight silent samples are enough;
    /// nothing here listens to it.
    /// </summary>
    private static readonly AudioClip s_footfall = new("Footfall", 8000, 1, new float[8]);

    /// <summary>
    /// The curve stays at 0 from time 0 to length, which gives the clip a duration without moving
    /// anything. Callers rely on the default, so their clips span one second.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 1f)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, length, 0f));
        return clip;
    }

    /// <summary>
    /// Declares one parameter of each type that ChangingAParameterValueSetsItByItsType writes. The
    /// engine is left at the character's default, which the tests here rely on being the state
    /// machine.
    /// </summary>
    private static NPC StateMachineCharacter() =>
        CharacterWorld.Add<NPC>("Animated", Vector3.Zero, c =>
        {
            c.SceneObject.AddComponent<Animator>().Controller = new AnimatorController
            {
                Parameters =
                {
                    new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
                    new AnimatorParameter { Name = "Count", Type = AnimatorParameterType.Int },
                    new AnimatorParameter { Name = "Armed", Type = AnimatorParameterType.Bool },
                },
                Layers = { new AnimatorLayer { Name = "Base", DefaultState = "Idle", States = { new AnimatorState { Name = "Idle", Clip = new AnimationClip("Idle"), Loop = true } } } },
            };
            // Known starting names let the rename test see which field moved. "IsTalking" and
            // "Turn" have no matching parameter in the controller above, which is enough because
            // the tests compare the strings and do not drive the animator with them.
            c.moveSpeedParameter = "Speed";
            c.talkParameter = "IsTalking";
            c.turnParameter = "Turn";
        });

    /// <summary>
    /// The four standard clips carry distinct names, so a test can tell from the name alone which
    /// slot was replaced. The spine bone is there for the rows that play a clip on the upper body
    /// layer.
    /// </summary>
    private static NPC LegacyCharacter() =>
        CharacterWorld.Add<NPC>("Legacy", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Legacy;
            c.SceneObject.AddComponent<LegacyAnimation>();
            c.idleAnim = Clip("Idle");
            c.walkAnim = Clip("Walk");
            c.runAnim = Clip("Run");
            c.talkAnim = Clip("Talk");
            c.upperBodyBone = new SceneObject("Spine").Transform;
        });

    /// <summary>
    /// Sets runtimeAnimChar directly in place of calling AssignValues, so the actions in these
    /// tests need no character field or player flag of their own.
    /// </summary>
    private static float Run(ActionCharAnim action, Tale.Char character)
    {
        action.runtimeAnimChar = character;
        return action.Run();
    }

    /// <summary>
    /// The float arrives unchanged, while the integer is cut and not rounded: 2.7 gives 2, where
    /// rounding would give 3. A bool turns true at 0.5, which shows that the value is not first cut
    /// to an integer, as that would make it 0 and so false.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Float, "Speed", 2.5f, 2.5f)]
    [InlineData(AnimatorParameterType.Int, "Count", 2.7f, 2f)]
    [InlineData(AnimatorParameterType.Bool, "Armed", 0.5f, 1f)]
    [InlineData(AnimatorParameterType.Bool, "Armed", 0f, 0f)]
    public void ChangingAParameterValueSetsItByItsType(AnimatorParameterType type, string name, float value, float expected)
    {
        NPC npc = StateMachineCharacter();
        Animator animator = npc.GetAnimator()!;
        // Starts the bool at the opposite of what the row expects, so that an action which did
        // nothing would fail. With expected 1 it starts false, with expected 0 it starts true.
        animator.SetBool("Armed", expected == 0f);

        Run(new ActionCharAnim { methodStateMachine = AnimMethodCharStateMachine.ChangeParameterValue, stateMachineParameterType = type, parameterName = name, parameterValue = value }, npc);

        // Brings the three types back to a float so that one assertion serves all rows; a bool
        // reads as 1 or 0.
        float actual = type switch
        {
            AnimatorParameterType.Float => animator.GetFloat(name),
            AnimatorParameterType.Int => animator.GetInteger(name),
            _ => animator.GetBool(name) ? 1f : 0f,
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The second row passes an empty name and expects "Speed" to remain, so an empty name must not
    /// wipe the move speed parameter.
    /// </summary>
    [Theory]
    [InlineData(StateMachineCharParameter.MoveSpeedFloat, "Pace", "Pace", "IsTalking", "Turn")]
    [InlineData(StateMachineCharParameter.MoveSpeedFloat, "", "Speed", "IsTalking", "Turn")]
    [InlineData(StateMachineCharParameter.TalkBool, "Chat", "Speed", "Chat", "Turn")]
    [InlineData(StateMachineCharParameter.TurnFloat, "Spin", "Speed", "IsTalking", "Spin")]
    public void SettingAStandardParameterRenamesTheOneItNames(StateMachineCharParameter parameter, string name, string moveSpeed, string talk, string turn)
    {
        NPC npc = StateMachineCharacter();

        Run(new ActionCharAnim { methodStateMachine = AnimMethodCharStateMachine.SetStandard, stateMachineCharParameter = parameter, parameterName = name }, npc);

        // Compares all three names at once, so a row also fails if the action renames a parameter
        // other than the one chosen.
        Assert.Equal((moveSpeed, talk, turn), (npc.moveSpeedParameter, npc.talkParameter, npc.turnParameter));
    }

    /// <summary>
    /// One action carries both scales here: newSpeed (0.5) goes to the walk and parameterValue (3)
    /// to the run. The talk and turn rows pass the same numbers and still expect 1 and 1, although
    /// changeSpeed is set.
    /// </summary>
    [Theory]
    [InlineData(StateMachineCharParameter.MoveSpeedFloat, 0.5f, 3f)]
    [InlineData(StateMachineCharParameter.TalkBool, 1f, 1f)]
    [InlineData(StateMachineCharParameter.TurnFloat, 1f, 1f)]
    public void OnAStateMachineOnlyTheMoveSpeedStandardChangesTheWalkAndRunSpeeds(StateMachineCharParameter parameter, float walk, float run)
    {
        NPC npc = StateMachineCharacter();
        // Both scales start at 1, which differs from the 0.5 and 3 in the action, so a 1
        // afterwards means untouched.
        npc.walkSpeedScale = npc.runSpeedScale = 1f;

        Run(new ActionCharAnim { methodStateMachine = AnimMethodCharStateMachine.SetStandard, stateMachineCharParameter = parameter, parameterName = "X", changeSpeed = true, newSpeed = 0.5f, parameterValue = 3f }, npc);

        Assert.Equal((walk, run), (npc.walkSpeedScale, npc.runSpeedScale));
    }

    /// <summary>
    /// Idle and Talk have no sound slot to fill, so with changeSound set those rows expect both
    /// sounds to stay as they were, on either engine.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, AnimStandard.Walk, true, false)]
    [InlineData(AnimationEngine.StateMachine, AnimStandard.Run, false, true)]
    [InlineData(AnimationEngine.StateMachine, AnimStandard.Idle, false, false)]
    [InlineData(AnimationEngine.StateMachine, AnimStandard.Talk, false, false)]
    [InlineData(AnimationEngine.Legacy, AnimStandard.Walk, true, false)]
    [InlineData(AnimationEngine.Legacy, AnimStandard.Run, false, true)]
    [InlineData(AnimationEngine.Legacy, AnimStandard.Idle, false, false)]
    [InlineData(AnimationEngine.Legacy, AnimStandard.Talk, false, false)]
    public void ChangingTheSoundOfAStandardChangesOnlyTheWalkOrRunSound(AnimationEngine engine, AnimStandard standard, bool walkSound, bool runSound)
    {
        NPC npc = engine == AnimationEngine.Legacy ? LegacyCharacter() : StateMachineCharacter();
        // Fills in both method fields, so the same action works whichever engine the row picks.
        // The clip is needed on the legacy engine, where a standard without a clip changes
        // nothing.
        var action = new ActionCharAnim
        {
            method = AnimMethodChar.SetStandard,
            methodStateMachine = AnimMethodCharStateMachine.SetStandard,
            standard = standard,
            clip = Clip("New"),
            changeSound = true,
            newSound = s_footfall,
        };

        Run(action, npc);

        Assert.Equal(walkSound, npc.walkSound == s_footfall);
        Assert.Equal(runSound, npc.runSound == s_footfall);
    }

    /// <summary>
    /// Each row swaps one clip for "New" and leaves the other three. The 0.5 goes to the walk scale
    /// for Walk and to the run scale for Run; Idle and Talk drop it, so both scales stay at 1.
    /// </summary>
    [Theory]
    [InlineData(AnimStandard.Idle, "New", "Walk", "Run", "Talk", 1f, 1f)]
    [InlineData(AnimStandard.Walk, "Idle", "New", "Run", "Talk", 0.5f, 1f)]
    [InlineData(AnimStandard.Run, "Idle", "Walk", "New", "Talk", 1f, 0.5f)]
    [InlineData(AnimStandard.Talk, "Idle", "Walk", "Run", "New", 1f, 1f)]
    public void ALegacyStandardTakesTheClipAndAWalkOrRunItsSpeed(AnimStandard standard, string idle, string walk, string run, string talk, float walkScale, float runScale)
    {
        NPC npc = LegacyCharacter();
        npc.walkSpeedScale = npc.runSpeedScale = 1f;

        Assert.Equal(0f, Run(new ActionCharAnim { method = AnimMethodChar.SetStandard, standard = standard, clip = Clip("New"), changeSpeed = true, newSpeed = 0.5f }, npc));

        Assert.Equal((idle, walk, run, talk), (npc.idleAnim!.Name, npc.walkAnim!.Name, npc.runAnim!.Name, npc.talkAnim!.Name));
        Assert.Equal((walkScale, runScale), (npc.walkSpeedScale, npc.runSpeedScale));
    }

    /// <summary>
    /// The missing clip stops the whole change: the speed is skipped too, even though changeSpeed
    /// is set. The scale has no known start value here, so the test checks that it did not become
    /// 0.5.
    /// </summary>
    [Fact]
    public void ALegacyStandardWithoutAClipChangesNothing()
    {
        NPC npc = LegacyCharacter();

        Run(new ActionCharAnim { method = AnimMethodChar.SetStandard, standard = AnimStandard.Walk, changeSpeed = true, newSpeed = 0.5f }, npc);

        Assert.Equal("Walk", npc.walkAnim!.Name);
        Assert.NotEqual(0.5f, npc.walkSpeedScale);
    }

    /// <summary>
    /// The base layer reads playModeBase and the upper body reads playMode. Rows 2 to 5 give the
    /// two fields conflicting values to prove it: in row 2 playMode says Loop, yet the clip clamps
    /// because playModeBase says so. A base layer clip also puts the character into the Custom
    /// state, which an upper body clip must not do.
    /// </summary>
    [Theory]
    [InlineData(AnimLayer.Base, AnimPlayMode.Loop, AnimPlayModeBase.Loop, AnimationWrapMode.Loop, true)]
    [InlineData(AnimLayer.Base, AnimPlayMode.Loop, AnimPlayModeBase.PlayOnceAndClamp, AnimationWrapMode.ClampForever, true)]
    [InlineData(AnimLayer.UpperBody, AnimPlayMode.PlayOnce, AnimPlayModeBase.Loop, AnimationWrapMode.Once, false)]
    [InlineData(AnimLayer.UpperBody, AnimPlayMode.PlayOnceAndClamp, AnimPlayModeBase.Loop, AnimationWrapMode.ClampForever, false)]
    [InlineData(AnimLayer.UpperBody, AnimPlayMode.Loop, AnimPlayModeBase.PlayOnceAndClamp, AnimationWrapMode.Loop, false)]
    public void ALegacyCustomClipPlaysByItsLayersPlayModeAndOnlyTheBaseLayerTakesOverTheCharacter(AnimLayer layer, AnimPlayMode playMode, AnimPlayModeBase playModeBase, AnimationWrapMode wrap, bool custom)
    {
        NPC npc = LegacyCharacter();
        AnimationClip wave = Clip("Wave");

        Run(new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = wave, layer = layer, playMode = playMode, playModeBase = playModeBase }, npc);

        // LegacyCharacter does not put "Wave" on the component, so finding a state under that name
        // shows that playing the clip registered it.
        AnimationState state = npc.GetAnimation()!["Wave"]!;
        Assert.True(state.Enabled);
        Assert.Equal(wrap, state.WrapMode);
        Assert.Equal(custom, npc.charState == CharState.Custom);
    }

    [Fact]
    public void ALegacyResetToIdleEndsACustomClipOnTheBaseLayer()
    {
        NPC npc = LegacyCharacter();
        Run(new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = Clip("Wave"), playModeBase = AnimPlayModeBase.Loop }, npc);
        // Without this check the final Idle would prove nothing, since the character could have
        // been idle all along.
        Assert.Equal(CharState.Custom, npc.charState);

        Run(new ActionCharAnim { method = AnimMethodChar.ResetToIdle }, npc);

        Assert.Equal(CharState.Idle, npc.charState);
        // The reset removes the state altogether, unlike StopCustom in the next test, which leaves
        // the state in place and disables it.
        Assert.Null(npc.GetAnimation()!["Wave"]);
    }

    [Theory]
    [InlineData("Wave", false)]
    [InlineData("Idle", true)]
    public void ALegacyStopCustomEndsAClipButNeverTheIdleOrWalk(string clip, bool stillPlaying)
    {
        NPC npc = LegacyCharacter();
        LegacyAnimation animation = npc.GetAnimation()!;
        // The Idle row plays the character's own idle clip as a custom one, so that StopCustom
        // meets a clip it has to spare.
        AnimationClip played = clip == "Idle" ? npc.idleAnim! : Clip(clip);
        Run(new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip = played, layer = AnimLayer.UpperBody, playMode = AnimPlayMode.Loop }, npc);
        Assert.True(animation[clip]!.Enabled);

        Run(new ActionCharAnim { method = AnimMethodChar.StopCustom, clip = played }, npc);

        Assert.Equal(stillPlaying, animation[clip]!.Enabled);
    }

    /// <summary>
    /// Sprite standards are kept as animation names, so the action supplies clip2D, a string, where
    /// the legacy rows supply a clip.
    /// </summary>
    [Theory]
    [InlineData(AnimStandard.Idle, "Stand", "Walk", "Run", "Talk")]
    [InlineData(AnimStandard.Walk, "Idle", "Stand", "Run", "Talk")]
    [InlineData(AnimStandard.Run, "Idle", "Walk", "Stand", "Talk")]
    [InlineData(AnimStandard.Talk, "Idle", "Walk", "Run", "Stand")]
    public void ASpriteStandardTakesTheNamedAnimation(AnimStandard standard, string idle, string walk, string run, string talk)
    {
        NPC npc = CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.SpritesEngine;
            c.SceneObject.AddComponent<Animator>();
            c.idleAnimSprite = "Idle";
            c.walkAnimSprite = "Walk";
            c.runAnimSprite = "Run";
            c.talkAnimSprite = "Talk";
        });

        Run(new ActionCharAnim { method = AnimMethodChar.SetStandard, standard = standard, clip2D = "Stand" }, npc);

        Assert.Equal((idle, walk, run, talk), (npc.idleAnimSprite, npc.walkAnimSprite, npc.runAnimSprite, npc.talkAnimSprite));
    }

    [Fact]
    public void AnimatingWithoutACharacterWarnsAndEnds()
    {
        var action = new ActionCharAnim();
        // Calls AssignValues without a character in place of the Run helper. The action must then
        // return 0, so that the list goes on, and leave a warning in place of throwing.
        action.AssignValues(null);

        Assert.Equal(0f, action.Run());
        Assert.Contains(_world.Warnings, w => w.Contains("Could not create animation engine!"));
    }
}
