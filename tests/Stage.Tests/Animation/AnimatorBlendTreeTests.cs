/*
 * Checks how an Animator mixes clips in blend trees, takes any-state transitions, finds things by
 * hash and swaps controllers. The constructor builds a one-layer controller without states; each
 * test that needs states adds them, sets parameters and then calls Update by hand, so time moves
 * by exactly the given seconds. Most clips hold the root's x at one constant, which lets a test
 * read the blend weights straight from the resulting position.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public sealed class AnimatorBlendTreeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the app, rig and controller are not shared
    /// between tests. The app exists before the constructor body creates its scene objects.
    /// </summary>
    private readonly StageApp _app = new();
    private readonly Transform _root;
    private readonly AnimatorController _controller = new("Mover");
    private readonly AnimatorLayer _base = new() { Name = "Base" };
    private readonly Animator _animator;

    public AnimatorBlendTreeTests()
    {
        Log.WriteToConsole = false;
        var rig = new SceneObject("Rig");
        _root = rig.Transform;
        _controller.Layers.Add(_base);
        _controller.Parameters.Add(new AnimatorParameter { Name = "X", Type = AnimatorParameterType.Float });
        _controller.Parameters.Add(new AnimatorParameter { Name = "Y", Type = AnimatorParameterType.Float });
        _controller.Parameters.Add(new AnimatorParameter { Name = "Hit", Type = AnimatorParameterType.Trigger });
        _animator = rig.AddComponent<Animator>();
        // Tests add states to _base after this assignment, so they rely on the animator seeing
        // later additions to the layer.
        _animator.Controller = _controller;
    }

    public void Dispose() => _app.Dispose();

    // A clip that holds the root's x at a value, lasting the given seconds.
    private static AnimationClip Holding(float value, float length = 1f)
    {
        var clip = new AnimationClip($"Hold {value}");
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, length, value));
        return clip;
    }

    /// <summary>
    /// Between thresholds the pose is linear: x = 0.25 gives 0.75 × 0 + 0.25 × 10 = 2.5, and 1.5
    /// gives half of 10 and half of 20. Outside the range the end clip plays alone, so -1 gives 0
    /// and 5 gives 20. The children are listed as 2, 0, 1, so the neighbours must be found by
    /// threshold and not by list position.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(5f, 20f)]
    public void AOneDimensionalTreeSharesThePoseBetweenTheTwoNearestThresholds(float x, float expected)
    {
        _base.States.Add(new AnimatorState
        {
            Name = "Move", Loop = true,
            BlendTree = new BlendTree
            {
                Parameter = "X",
                Children =
                {
                    new BlendTreeChild { Clip = Holding(20f), Threshold = 2f },
                    new BlendTreeChild { Clip = Holding(0f), Threshold = 0f },
                    new BlendTreeChild { Clip = Holding(10f), Threshold = 1f },
                },
            },
        });
        _animator.SetFloat("X", x);
        // A zero-length update writes the pose without moving the time on.
        _animator.Update(0f);
        Assert.Equal(expected, _root.LocalPosition.X, 3);
    }

    /// <summary>
    /// On a clip's own position that clip has the full weight. Halfway between centre and right,
    /// each takes 0.5 and forward takes none. The point (-3, -3) lies outside the triangle, on the
    /// far side of the centre, and goes wholly to the centre clip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(-3f, -3f, 1f, 0f, 0f)]
    public void ATwoDimensionalTreeWeighsItsClipsByGradientBands(float x, float y, float centre, float right, float forward)
    {
        var tree = new BlendTree
        {
            Type = BlendTreeType.Cartesian2D, Parameter = "X", ParameterY = "Y",
            Children =
            {
                new BlendTreeChild { Clip = Holding(0f), Position = Vector2.Zero },
                new BlendTreeChild { Clip = Holding(1f), Position = Vector2.UnitX },
                new BlendTreeChild { Clip = Holding(2f), Position = Vector2.UnitY },
            },
        };
        // Weigh fills one weight per child, in the order of the Children list, so the span has to
        // match its three entries.
        Span<float> weights = stackalloc float[3];
        tree.Weigh(x, y, weights);
        Assert.Equal(centre, weights[0], 3);
        Assert.Equal(right, weights[1], 3);
        Assert.Equal(forward, weights[2], 3);
        Assert.Equal(1f, weights[0] + weights[1] + weights[2], 4);
    }

    [Fact]
    public void ATreeStateLastsItsClipsLengthsWeighedByTheirShares()
    {
        _base.States.Add(new AnimatorState
        {
            Name = "Move", Loop = true,
            BlendTree = new BlendTree
            {
                Parameter = "X",
                Children = { new BlendTreeChild { Clip = Holding(0f, 1f), Threshold = 0f }, new BlendTreeChild { Clip = Holding(1f, 3f), Threshold = 1f } },
            },
        });
        // Half of the one-second clip and half of the three-second clip make a length of 0.5 × 1 +
        // 0.5 × 3 = 2 seconds. One second of play is therefore a normalized time of 0.5.
        _animator.SetFloat("X", 0.5f);
        _animator.Update(1f);
        AnimatorStateInfo info = _animator.GetCurrentStateInfo(0);
        Assert.Equal(2f, info.Length, 4);
        Assert.Equal(0.5f, info.NormalizedTime, 4);
    }

    [Fact]
    public void AnAnyStateTransitionIsTakenFromEveryStateButDoesNotRestartItsDestination()
    {
        _base.States.Add(new AnimatorState { Name = "Idle", Clip = Holding(0f), Loop = true });
        _base.States.Add(new AnimatorState { Name = "Hurt", Clip = Holding(5f), Loop = true });
        _base.AnyStateTransitions.Add(new AnimatorTransition
        {
            Destination = "Hurt", Duration = 0f,
            Conditions = { new AnimatorCondition { Parameter = "Hit", Mode = AnimatorConditionMode.If } },
        });

        _animator.SetTrigger("Hit");
        _animator.Update(0.25f);
        Assert.Equal("Hurt", _animator.GetCurrentStateInfo(0).Name);
        Assert.False(_animator.GetBool("Hit"));

        _animator.Update(0.25f);
        _animator.SetTrigger("Hit");
        _animator.Update(0.25f);
        // The first update enters Hurt at time 0 and the next two add 0.25 each on a one-second
        // clip. A restart by the second trigger would have put the time back.
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        // A trigger is consumed by the transition that takes it. None was taken here, so it stays
        // set.
        Assert.True(_animator.GetBool("Hit"));
    }

    [Fact]
    public void ParametersAndStatesCanBeReachedByTheirHashes()
    {
        _base.States.Add(new AnimatorState { Name = "Idle", Clip = Holding(0f), Loop = true });
        _base.States.Add(new AnimatorState { Name = "Wave", Clip = Holding(3f, 2f), Loop = true });
        int x = Animator.StringToHash("X");
        _animator.SetFloat(x, 0.75f);
        Assert.Equal(0.75f, _animator.GetFloat("X"));
        Assert.Equal(0.75f, _animator.GetFloat(x));

        // Half of the two-second clip is one second in, and the zero-length update below writes
        // the pose without moving past it.
        _animator.Play(Animator.StringToHash("Wave"), 0, 0.5f);
        _animator.Update(0f);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(3f, _root.LocalPosition.X, 4);
    }

    [Fact]
    public void AnUnknownHashIsLoggedOnceAndChangesNothing()
    {
        var logs = new List<LogEntry>();
        Log.Written += logs.Add;
        try
        {
            _animator.SetFloat(12345, 1f);
            _animator.SetFloat(12345, 2f);
            Assert.Equal(0f, _animator.GetFloat(12345));
            // Two writes and one read use the same unknown hash, yet one entry is logged.
            Assert.Single(logs, l => l.Message.Contains("12345"));
        }
        finally
        {
            // The event is static and outlives the test, so the handler must come off even when an
            // assertion throws. Two delegates made from logs.Add are equal because they share
            // target and method, which is why this removes the one added above.
            Log.Written -= logs.Add;
        }
    }

    [Fact]
    public void SwappingTheControllerStartsTheNewOneAndKeepsLayerWeightsOfItsOwn()
    {
        _base.States.Add(new AnimatorState { Name = "Idle", Clip = Holding(1f), Loop = true });
        _animator.Update(0f);
        Assert.Equal(1f, _root.LocalPosition.X, 4);

        var other = new AnimatorController("Other")
        {
            Layers =
            {
                new AnimatorLayer { Name = "Base", States = { new AnimatorState { Name = "Sit", Clip = Holding(7f), Loop = true } } },
                new AnimatorLayer { Name = "Top", Weight = 0f, States = { new AnimatorState { Name = "Lean", Clip = Holding(9f), Loop = true } } },
            },
        };
        _animator.Controller = other;
        _animator.Update(0f);
        Assert.Equal("Sit", _animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(7f, _root.LocalPosition.X, 4);

        _animator.SetLayerWeight(1, 0.5f);
        _animator.Update(0f);
        // Top is laid over Base by its weight: 7 + (9 - 7) × 0.5 = 8. At its starting weight of 0
        // it left the 7 untouched.
        Assert.Equal(8f, _root.LocalPosition.X, 4);
    }
}
