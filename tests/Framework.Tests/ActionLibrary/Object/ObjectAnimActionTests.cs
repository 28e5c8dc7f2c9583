/*
 * Runs ActionAnim against Animator, LegacyAnimation and blend-shape components inside a simulated
 * CharacterWorld, and checks the value Run returns, the state left behind and the warnings logged.
 * A test fills in the action's fields, calls AssignValues, which settles the engine object and any
 * parameter values, and then calls Run or Skip. Spinner and Clip build the animated object, while
 * RunToEnd stands in for the action list by advancing the world between calls. A result of 0 from
 * Run means the action is done. xUnit makes a new instance of the class for each test case, so the
 * world is not carried over from one to the next.
 */
using Stage;

namespace Tale.Tests.ActionLibrary.Object;

public sealed class ObjectAnimActionTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        // The last key sits at the given length, so that argument fixes how long the clip plays:
        // Clip("Spin", 1f) takes one second for its full turn.
        clip.SetCurve("", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, length, 360f));
        return clip;
    }

    /// <summary>
    /// Builds an animator with one parameter of each type and two states. No transition joins the
    /// states, so an animator that is found in Spin got there because an action played it, not by
    /// running on from Rest.
    /// </summary>
    private static Animator Spinner()
    {
        var holder = new SceneObject("Spinner");
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Parameters =
            {
                new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
                new AnimatorParameter { Name = "Turns", Type = AnimatorParameterType.Int },
                new AnimatorParameter { Name = "Open", Type = AnimatorParameterType.Bool },
                new AnimatorParameter { Name = "Wave", Type = AnimatorParameterType.Trigger },
            },
            Layers =
            {
                new AnimatorLayer
                {
                    Name = "Base",
                    DefaultState = "Rest",
                    States =
                    {
                        new AnimatorState { Name = "Rest", Clip = new AnimationClip("Rest"), Loop = true },
                        new AnimatorState { Name = "Spin", Clip = Clip("Spin", 1f) },
                    },
                },
            },
        };
        return animator;
    }

    // Runs the action as a list would: again at once for a negative result, after the wait for a positive one.
    private float RunToEnd(ActionAnim action)
    {
        float waited = 0f;
        // The cap turns an action that keeps asking to be run again into a failed test instead of
        // an endless loop.
        for (int i = 0; i < 1000; i++)
        {
            float result = action.Run();
            if (result == 0f)
                return waited;
            // A negative result carries no duration, so it is given one world step; a positive
            // result is itself the number of seconds to wait.
            float wait = result > 0f ? result : Characters.CharacterWorld.Step;
            _world.Seconds(wait);
            // A wait shorter than a step is counted as a whole step. A result of 0.5 adds 0.5 and
            // a result of -1 adds one step, so the total can be compared with a clip's length.
            waited += MathF.Max(wait, Characters.CharacterWorld.Step);
        }
        throw new InvalidOperationException("The action never ended.");
    }

    [Theory]
    [InlineData(AnimationEngine.StateMachine)]
    [InlineData(AnimationEngine.SpritesEngine)]
    [InlineData(AnimationEngine.SpritesEngineComplex)]
    public void APlayedStateThatWaitsHoldsTheListUntilItHasPlayedThrough(AnimationEngine engine)
    {
        Animator animator = Spinner();
        _world.Frames(1);
        ActionAnim action = engine == AnimationEngine.SpritesEngine
            ? ActionAnim.CreateNew_SpritesEngine_PlayCustom(animator, "Spin", waitUntilFinish: true)
            : ActionAnim.CreateNew_StateMachine_PlayCustom(animator, "Spin", waitUntilFinish: true);
        // The state-machine factory also serves the SpritesEngineComplex case, so the engine under
        // test is written over the factory's choice. This has to come before AssignValues, which
        // picks the engine object from this field.
        action.animationEngine = engine;
        action.AssignValues(null);

        float waited = RunToEnd(action);

        // Spin lasts one second; the range allows for the wait being made up of whole steps and
        // for a little lead-in.
        Assert.InRange(waited, 0.95f, 1.2f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Spin"));
        Assert.False(action.isRunning);
    }

    [Fact]
    public void APlayedStateThatDoesNotWaitEndsAtOnceAndTheStateNameMayComeFromAParameter()
    {
        Animator animator = Spinner();
        _world.Frames(1);
        ActionAnim action = ActionAnim.CreateNew_StateMachine_PlayCustom(animator, "Wrong");
        // Spinner has no state called "Wrong", so reaching Spin shows that the value of parameter
        // 4 replaced the name given to the factory. The ID here must match the one in the list
        // passed to AssignValues.
        action.clip2DParameterID = 4;
        action.AssignValues([new ActionParameter(4) { parameterType = ParameterType.String, stringValue = "Spin" }]);

        Assert.Equal(0f, action.Run());
        // Run has already returned 0 by now; these frames give the animator time to take up the
        // requested state before it is read.
        _world.Frames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Spin"));
    }

    [Theory]
    [InlineData(AnimatorParameterType.Float, "Speed", 2.5f, false)]
    [InlineData(AnimatorParameterType.Int, "Turns", 3.7f, false)]
    [InlineData(AnimatorParameterType.Bool, "Open", 1f, false)]
    [InlineData(AnimatorParameterType.Trigger, "Wave", 1f, false)]
    [InlineData(AnimatorParameterType.Trigger, "Wave", 1f, true)]
    public void AParameterChangeSetsTheValueByTypeAndASkipDoesNotFireATriggerOfOne(AnimatorParameterType type, string name, float value, bool skip)
    {
        Animator animator = Spinner();
        ActionAnim action = ActionAnim.CreateNew_StateMachine_ChangeParameterValue(animator, name, type, value);
        action.AssignValues(null);
        // No frame is run after the action, so a trigger is read back before the animator has had
        // an update in which to use it up.
        if (skip)
            action.Skip();
        else
            Assert.Equal(0f, action.Run());

        switch (type)
        {
            case AnimatorParameterType.Float: Assert.Equal(2.5f, animator.GetFloat(name)); break;
            // The action holds the value as a float and cuts it for an integer parameter: 3.7
            // becomes 3, where rounding would give 4.
            case AnimatorParameterType.Int: Assert.Equal(3, animator.GetInteger(name)); break;
            case AnimatorParameterType.Bool: Assert.True(animator.GetBool(name)); break;
            // A trigger reads as true once it is set. Run sets it, while Skip leaves it unset, so
            // a skipped list does not fire it late.
            default: Assert.Equal(!skip, animator.GetBool(name)); break;
        }
    }

    [Fact]
    public void AnEngineClassThatDoesNotExistIsReportedAndTheListGoesOn()
    {
        // With no class of that name there is no engine to work with, so Run and Skip must both
        // get by without one. Run returning 0 is what lets the list continue.
        var action = new ActionAnim { animationEngine = AnimationEngine.Custom, customClassName = "AnimEngine_Nowhere" };
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        action.Skip();
        Assert.Contains("Could not create animation engine!", _world.Warnings);
    }

    [Fact]
    public void AnEngineOfAnotherClassIsReplacedWhenTheChoiceChanges()
    {
        var action = new ActionAnim { animationEngine = AnimationEngine.Legacy };
        action.AssignValues(null);
        AnimEngine first = action.animEngine!;
        // A second call with the same choice must keep the engine object it already has; the type
        // is replaced only after animationEngine changes below.
        action.AssignValues(null);
        Assert.Same(first, action.animEngine);

        action.animationEngine = AnimationEngine.StateMachine;
        action.AssignValues(null);
        Assert.IsType<AnimEngine_StateMachine>(action.animEngine);
    }

    [Fact]
    public void SpriteAnimationRefusesBlendShapesWithAWarning()
    {
        var action = new ActionAnim { animationEngine = AnimationEngine.SpritesEngine, method = AnimMethod.BlendShape };
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        Assert.Contains("BlendShapes not available for 2D animation.", _world.Warnings);
    }

    [Fact]
    public void ABlendShapeOfAPlayerWithoutBlendShapesIsReported()
    {
        // The isPlayer flag makes the action look for a Shapeable on the player, and this test
        // sets none up. The failed lookup ends the action with 0 and a warning instead of an
        // exception.
        var action = new ActionAnim { animationEngine = AnimationEngine.StateMachine, methodStateMachine = AnimMethodStateMachine.BlendShape, isPlayer = true };
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        Assert.Contains("Cannot BlendShape Player since cannot find Shapeable script on Player.", _world.Warnings);
    }

    [Theory]
    [InlineData(AnimationEngine.Legacy)]
    [InlineData(AnimationEngine.StateMachine)]
    public void ABlendShapeThatWaitsHoldsForItsFade(AnimationEngine engine)
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = AppearanceActionTests.Face();
        ActionAnim action = ActionAnim.CreateNew_BlendShape(shapeable, 0, 80f, 1f, true);
        action.animationEngine = engine;
        action.methodStateMachine = AnimMethodStateMachine.BlendShape;
        action.AssignValues(null);

        // The first call starts the fade and returns its full length, 1 second, as the time to
        // wait.
        Assert.Equal(1f, action.Run());
        _world.Seconds(0.5f);
        // Halfway through a fade from 0 to 80 the weight should be near 40, and the range leaves
        // room for frame steps and easing.
        Assert.InRange(smr.GetBlendShapeWeight(0), 30f, 50f);
        // The second call ends the action although half a second has been simulated: it relies on
        // the list having waited as told and does not measure the fade itself.
        Assert.Equal(0f, action.Run());
        Assert.False(action.isRunning);
    }

    [Fact]
    public void ALegacyClipThatWaitsIsRunAgainEachFrameUntilItStops()
    {
        var holder = new SceneObject("Music box");
        LegacyAnimation animation = holder.AddComponent<LegacyAnimation>();
        var action = new ActionAnim { animationEngine = AnimationEngine.Legacy, _anim = animation, clip = Clip("Lid", 0.5f), willWait = true };
        action.AssignValues(null);

        // A legacy clip gives -1 instead of a duration, which asks for another run on the next
        // frame. RunToEnd then picks up the action already under way, so its total leaves out this
        // first call.
        Assert.Equal(-1f, action.Run());
        Assert.True(animation["Lid"]!.Enabled);
        float waited = RunToEnd(action);

        Assert.InRange(waited, 0.45f, 0.6f);
        // The pattern accepts both outcomes of a finished clip: a state that is still there but
        // disabled, and no state at all.
        Assert.False(animation["Lid"] is { Enabled: true });
    }

    [Fact]
    public void TheStateMachineLabelNamesTheAnimatorAndWhatChanges()
    {
        Animator animator = Spinner();
        ActionAnim action = ActionAnim.CreateNew_StateMachine_ChangeParameterValue(animator, "Speed", AnimatorParameterType.Float, 1f);
        action.AssignValues(null);
        Assert.Equal("Spinner - Speed", action.animEngine!.ActionAnimLabel(action));
        // The label is worked out from the action's current fields, so changing the method alters
        // it without another AssignValues.
        action.methodStateMachine = AnimMethodStateMachine.BlendShape;
        Assert.Equal("Spinner - Shapekey", action.animEngine.ActionAnimLabel(action));
    }
}
