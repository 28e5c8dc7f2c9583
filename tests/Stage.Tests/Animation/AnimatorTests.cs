/*
 * Checks the Animator's state machine: starting states, conditions, triggers, exit times, cross
 * fades, direct play and layers. The constructor makes a rig with an arm and a controller with an
 * empty base layer, and tests add states through AddState and transitions through To. Time passes
 * through the app's Step, mostly in frames of 0.25 seconds, so a one-second clip moves by a
 * quarter per frame at normal speed. Each state holds one x value, so the position shows which
 * states are playing and how they are mixed.
 */
namespace Stage.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _logs = new();
    private readonly Transform _root;
    private readonly Transform _arm;
    private readonly AnimatorController _controller = new("Hero");
    private readonly AnimatorLayer _base = new() { Name = "Base" };
    private readonly Animator _animator;

    public AnimatorTests()
    {
        Log.WriteToConsole = false;
        Log.Written += _logs.Add;
        var rig = new SceneObject("Rig");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(rig.Transform, keepWorld: false);
        _root = rig.Transform;
        _arm = arm.Transform;
        _controller.Layers.Add(_base);
        _controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        _controller.Parameters.Add(new AnimatorParameter { Name = "Mood", Type = AnimatorParameterType.Int });
        _controller.Parameters.Add(new AnimatorParameter { Name = "Grounded", Type = AnimatorParameterType.Bool });
        _controller.Parameters.Add(new AnimatorParameter { Name = "Jump", Type = AnimatorParameterType.Trigger });
        _animator = rig.AddComponent<Animator>();
        _animator.Controller = _controller;
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would collect entries from other tests.
        Log.Written -= _logs.Add;
        _app.Dispose();
    }

    // A one-second clip that holds one value of the root or of the arm.
    private static AnimatorState Holding(string name, float value, string path = "", bool loop = true)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(path, AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, value));
        return new AnimatorState { Name = name, Clip = clip, Loop = loop };
    }

    /// <summary>
    /// Returns the state so a caller can add a transition to it in the same expression.
    /// </summary>
    private AnimatorState AddState(AnimatorLayer layer, string name, float value, string path = "", bool loop = true)
    {
        AnimatorState state = Holding(name, value, path, loop);
        layer.States.Add(state);
        return state;
    }

    /// <summary>
    /// A zero duration makes the switch complete at once, with no fade to wait for.
    /// </summary>
    private static AnimatorTransition To(string destination, string parameter, AnimatorConditionMode mode, float threshold = 0f) => new()
    {
        Destination = destination,
        Duration = 0f,
        Conditions = { new AnimatorCondition { Parameter = parameter, Mode = mode, Threshold = threshold } },
    };

    [Fact]
    public void ALayerStartsInItsDefaultStateOrElseItsFirst()
    {
        AddState(_base, "Idle", 1f);
        AddState(_base, "Walk", 2f);

        _app.Step(1, 0.25f);
        Assert.Equal("Idle", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(1f, _root.LocalPosition.X, 4);

        _base.DefaultState = "Walk";
        // The same layer goes into a new controller because assigning one starts its layers
        // afresh, and that is when DefaultState counts. Without a default the first state in the
        // list is used.
        _animator.Controller = new AnimatorController { Layers = { _base } };
        _app.Step(1, 0.25f);
        Assert.Equal("Walk", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(2f, _root.LocalPosition.X, 4);
    }

    /// <summary>
    /// Greater and Less are strict, so a value equal to the threshold does not pass. A condition on
    /// an unknown parameter fails even in IfNot mode, where a missing value might be taken for
    /// false.
    /// </summary>
    [Theory]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData("Mood", AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData("Mood", AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData("Mood", AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData("Mood", AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData("Grounded", AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData("Grounded", AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData("Grounded", AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData("Grounded", AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData("Missing", AnimatorConditionMode.IfNot, 0f, 0f, false)]
    public void ATransitionIsTakenWhenItsConditionHolds(string parameter, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        AddState(_base, "Idle", 1f).Transitions.Add(To("Walk", parameter, mode, threshold));
        AddState(_base, "Walk", 2f);
        // Each parameter is written through the setter of its own type, with any non-zero value
        // meaning true for Grounded. Missing has no case and is left unset.
        switch (parameter)
        {
            case "Speed":
                _animator.SetFloat(parameter, value);
                break;
            case "Mood":
                _animator.SetInteger(parameter, (int)value);
                break;
            case "Grounded":
                _animator.SetBool(parameter, value != 0f);
                break;
        }

        _app.Step(2, 0.25f);

        Assert.Equal(taken ? "Walk" : "Idle", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(taken ? 2f : 1f, _root.LocalPosition.X, 4);
    }

    [Fact]
    public void ATriggerIsClearedByTheTransitionThatTakesIt()
    {
        AddState(_base, "Idle", 1f).Transitions.Add(To("Jump", "Jump", AnimatorConditionMode.If));
        AddState(_base, "Jump", 2f).Transitions.Add(To("Idle", "Jump", AnimatorConditionMode.IfNot));
        _animator.SetTrigger("Jump");

        _app.Step(1, 0.25f);
        // One step takes one transition. The way back already holds, since the trigger has been
        // cleared, but it waits for the next step.
        Assert.Equal("Jump", _animator.GetCurrentStateInfo(0).Name);
        Assert.False(_animator.GetBool("Jump"));

        _app.Step(1, 0.25f);
        Assert.Equal("Idle", _animator.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// On a one-second clip three frames reach 0.75 exactly, and reaching the exit time is enough.
    /// A looping state's time goes on past 1, so an exit time of 1.5 means halfway through the
    /// second loop: five frames give 1.25, six give 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 2, "Wave")]
    [InlineData(false, 0.75f, 3, "Idle")]
    [InlineData(true, 1.5f, 5, "Wave")]
    [InlineData(true, 1.5f, 6, "Idle")]
    public void AnExitTimeWaitsForTheStateToPlayThatFar(bool loop, float exitTime, int frames, string state)
    {
        AddState(_base, "Wave", 1f, loop: loop).Transitions.Add(new AnimatorTransition { Destination = "Idle", HasExitTime = true, ExitTime = exitTime, Duration = 0f });
        AddState(_base, "Idle", 2f);

        _app.Step(frames, 0.25f);

        Assert.Equal(state, _animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void AnExitTimeAndAConditionMustBothPass()
    {
        AnimatorTransition transition = To("Idle", "Grounded", AnimatorConditionMode.If);
        transition.HasExitTime = true;
        transition.ExitTime = 0.5f;
        AddState(_base, "Land", 1f).Transitions.Add(transition);
        AddState(_base, "Idle", 2f);
        _animator.SetBool("Grounded", true);

        // The condition already holds, but the state is at 0.25 and the exit time is 0.5. The
        // second step reaches it.
        _app.Step(1, 0.25f);
        Assert.Equal("Land", _animator.GetCurrentStateInfo(0).Name);
        _app.Step(1, 0.25f);
        Assert.Equal("Idle", _animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void ATransitionWithNeitherConditionNorExitTimeIsNeverTaken()
    {
        AddState(_base, "Idle", 1f).Transitions.Add(new AnimatorTransition { Destination = "Walk", Duration = 0f });
        AddState(_base, "Walk", 2f);

        // Eight frames play the one-second clip twice, so reaching its end is not an exit either.
        _app.Step(8, 0.25f);

        Assert.Equal("Idle", _animator.GetCurrentStateInfo(0).Name);
    }

    [Theory]
    [InlineData(1, 2.5f, true)]
    [InlineData(2, 5f, true)]
    [InlineData(3, 7.5f, true)]
    [InlineData(4, 10f, false)]
    public void ACrossFadeMovesThePoseOverItsDuration(int frames, float x, bool fading)
    {
        AddState(_base, "Idle", 0f);
        AddState(_base, "Walk", 10f);
        // Idle must be playing first, so that there is a state to fade from.
        _app.Step(1, 0.25f);

        _animator.CrossFade("Walk", 1f);
        _app.Step(frames, 0.25f);

        Assert.Equal(x, _root.LocalPosition.X, 4);
        Assert.Equal(fading, _animator.IsInTransition(0));
        // While the fade runs, the old state is still the current one and the target is the next.
        // At four frames the one-second fade is complete: Walk becomes current and the next name
        // is empty.
        Assert.Equal(fading ? "Idle" : "Walk", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(fading ? "Walk" : "", _animator.GetNextStateInfo(0).Name);
    }

    [Fact]
    public void ATransitionCrossFadesOverItsDurationAtTheAnimatorSpeed()
    {
        AnimatorTransition transition = To("Walk", "Speed", AnimatorConditionMode.Greater, 0.1f);
        transition.Duration = 1f;
        AddState(_base, "Idle", 0f).Transitions.Add(transition);
        AddState(_base, "Walk", 10f);
        _animator.SetFloat("Speed", 1f);
        // This is the animator's playback rate, unrelated to the parameter called Speed set above.
        // It doubles each step to 0.5 seconds: the first step takes the transition, the second
        // brings the fade and Walk's time to 0.5.
        _animator.Speed = 2f;

        _app.Step(2, 0.25f);

        Assert.Equal(5f, _root.LocalPosition.X, 4);
        Assert.Equal(0.5f, _animator.GetNextStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void ACrossFadeCutShortFadesFromItsTarget()
    {
        AddState(_base, "Idle", 0f);
        AddState(_base, "Walk", 10f);
        AddState(_base, "Run", 20f);
        _animator.CrossFade("Walk", 1f);
        _app.Step(1, 0.25f);

        // The new fade starts from Walk's own pose and not from the mix on screen. Halfway it
        // gives 10 + (20 - 10) × 0.5 = 15, where starting from the 2.5 reached so far would give
        // 11.25.
        _animator.CrossFade("Run", 1f);
        _app.Step(2, 0.25f);

        Assert.Equal("Walk", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(15f, _root.LocalPosition.X, 4);
    }

    /// <summary>
    /// Negative infinity stands for no time given. Idle is at 1 by then, so it plays on from 1,
    /// while Walk, which was not playing, starts at 0. An explicit 0.5 moves even the playing
    /// state.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.5f, 0.5f)]
    [InlineData("Idle", float.NegativeInfinity, 1f)]
    [InlineData("Walk", float.NegativeInfinity, 0f)]
    public void PlaySwitchesAtOnceAndWithoutATimeLetsThePlayingStatePlayOn(string state, float normalizedTime, float expected)
    {
        AddState(_base, "Idle", 0f);
        AddState(_base, "Walk", 0f);
        // Starting at 0.75 and stepping a quarter of the clip brings Idle to 1, which is not
        // wrapped back to 0.
        _animator.Play("Idle", 0, 0.75f);
        _app.Step(1, 0.25f);

        _animator.Play(state, 0, normalizedTime);

        // No step has run since Play, so the switch shows at once.
        Assert.Equal(state, _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(expected, _animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void StateInfoTellsNameLengthAndTimeAndAHashFindsTheStateAgain()
    {
        AnimatorState walk = AddState(_base, "Walk", 1f);
        walk.Speed = 0.5f;
        AddState(_base, "Idle", 0f);
        _app.Step(3, 0.25f);

        AnimatorStateInfo info = _animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Walk"));
        // Three frames at half speed give 3 × 0.25 × 0.5 = 0.375. The speed slows the time but
        // leaves the reported length at 1.
        Assert.Equal((1f, 0.375f, 0.5f, true), (info.Length, info.NormalizedTime, info.Speed, info.Loop));

        _animator.Play("Idle");
        _animator.Play(info.NameHash, 0, 0.25f);
        Assert.Equal(("Walk", 0.25f), (_animator.GetCurrentStateInfo(0).Name, _animator.GetCurrentStateInfo(0).NormalizedTime));
    }

    /// <summary>
    /// The upper pose is mixed over the base: 10 + (20 - 10) × weight, so 0.5 gives 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0f, 10f)]
    public void AnUpperLayerLaysItsPoseOverTheBaseByItsWeight(float weight, float x)
    {
        AddState(_base, "Idle", 10f);
        var upper = new AnimatorLayer { Name = "Upper", Weight = 0.2f };
        AddState(upper, "Point", 20f);
        _controller.Layers.Add(upper);

        // Replaces the layer's own 0.2 for this animator, and has to work before the first step.
        _animator.SetLayerWeight(1, weight);
        _app.Step(2, 0.25f);

        Assert.Equal(x, _root.LocalPosition.X, 4);
        Assert.Equal(weight, _animator.GetLayerWeight(1));
        Assert.Equal(1, _animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void LayersRunApartAndTheBaseLayerAlwaysCountsInFull()
    {
        AddState(_base, "Idle", 10f).Transitions.Add(To("Walk", "Speed", AnimatorConditionMode.Greater, 0f));
        AddState(_base, "Walk", 12f);
        var arms = new AnimatorLayer { Name = "Arms" };
        AddState(arms, "Wave", 3f, path: "Arm");
        _controller.Layers.Add(arms);
        // Layer 0 has nothing beneath it to mix with, so this weight is ignored: it still reads as
        // 1 and Walk's 12 arrives in full.
        _animator.SetLayerWeight(0, 0f);
        _animator.SetFloat("Speed", 1f);

        _app.Step(2, 0.25f);

        Assert.Equal(1f, _animator.GetLayerWeight(0));
        Assert.Equal(12f, _root.LocalPosition.X, 4);
        Assert.Equal(3f, _arm.LocalPosition.X, 4);
        // The transition moved the base layer on and left Arms in its own state. The two clips
        // drive different transforms, so neither covers the other.
        Assert.Equal(("Walk", "Wave"), (_animator.GetCurrentStateInfo(0).Name, _animator.GetCurrentStateInfo(1).Name));
    }

    [Fact]
    public void UnknownStatesAndLayersAreLoggedOnceAndChangeNothing()
    {
        AddState(_base, "Idle", 1f);

        _animator.Play("Fly");
        _animator.CrossFade("Fly", 0.5f);
        _animator.Play("Idle", 3);
        _animator.Play("Idle", 3);

        Assert.Equal("Idle", _animator.GetCurrentStateInfo(0).Name);
        // Play and CrossFade to the unknown Fly share one entry, and the two calls for layer 3
        // share the other.
        Assert.Equal(2, _logs.Count);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndZeroSpeedHoldsTheTime()
    {
        AddState(_base, "Idle", 1f);
        _animator.Enabled = false;
        _app.Step(2, 0.25f);
        // While disabled the animator writes no pose, so x is still where the rig was created.
        Assert.Equal(0f, _root.LocalPosition.X);

        _animator.Enabled = true;
        // Zero speed stops the time but not the writing of the pose, so Idle's 1 arrives while its
        // time stays at 0.
        _animator.Speed = 0f;
        _app.Step(2, 0.25f);
        Assert.Equal(1f, _root.LocalPosition.X, 4);
        Assert.Equal(0f, _animator.GetCurrentStateInfo(0).NormalizedTime);
    }
}
