/*
 * Checks how LegacyAnimation poses a root and its one child from clips, wrap modes, weights,
 * layers and fades. A typical test builds clips with Wave or Hold, registers them through Add,
 * plays them by name, steps the app in frames of 0.25 seconds, then reads the transforms and
 * states. A frame poses at the state's present time and moves that time on afterwards, so a clip
 * played from zero at normal speed shows, after n frames, its pose at (n - 1) * 0.25 seconds. The
 * expected numbers for moving clips rest on that order.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public sealed class LegacyAnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app exists by the time the scene
    /// objects are made.
    /// </summary>
    private readonly StageApp _app = new();
    private readonly Transform _root;
    private readonly Transform _arm;
    private readonly LegacyAnimation _animation;

    public LegacyAnimationTests()
    {
        var rig = new SceneObject("Rig");
        // The name is part of the contract with the clips: curves whose path is "Arm" find this
        // child from the rig that carries the component.
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(rig.Transform, keepWorld: false);
        _root = rig.Transform;
        _arm = arm.Transform;
        _animation = rig.AddComponent<LegacyAnimation>();
    }

    public void Dispose() => _app.Dispose();

    // Root x from 0 to 10 and the arm's turn about y from 0 to 90 over one second.
    private static AnimationClip Wave()
    {
        var clip = new AnimationClip("Wave");
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        clip.SetCurve("Arm", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        return clip;
    }

    /// <summary>
    /// A constant curve gives the same value at whatever time the state has reached, so tests built
    /// on it see only the effect of weights, layers and fades.
    /// </summary>
    private static AnimationClip Hold(string name, string path, AnimatedProperty property, float value)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve(path, property, AnimationCurve.Constant(0f, 1f, value));
        return clip;
    }

    /// <summary>
    /// Registers the clip under its own name, so that name also serves Play and the indexer. The
    /// indexer gives null for an unknown name; the ! relies on AddClip having just made the state.
    /// </summary>
    private AnimationState Add(AnimationClip clip)
    {
        _animation.AddClip(clip, clip.Name);
        return _animation[clip.Name]!;
    }

    /// <summary>
    /// Three frames pose at 0, 0.25 and 0.5, giving x = 5. The fifth poses at 1: Once shows 10 and
    /// stops, while Loop has wrapped to 0. The seventh poses at 1.5, which Loop wraps and PingPong
    /// reflects to 0.5, and which ClampForever holds at the end without stopping. A state set to
    /// Default takes the clip's mode, and when both are Default the result is that of Once.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Once, AnimationWrapMode.Default, 3, 5f, true)]
    [InlineData(AnimationWrapMode.Once, AnimationWrapMode.Default, 5, 10f, false)]
    [InlineData(AnimationWrapMode.Once, AnimationWrapMode.Default, 7, 10f, false)]
    [InlineData(AnimationWrapMode.Loop, AnimationWrapMode.Default, 5, 0f, true)]
    [InlineData(AnimationWrapMode.Loop, AnimationWrapMode.Default, 7, 5f, true)]
    [InlineData(AnimationWrapMode.PingPong, AnimationWrapMode.Default, 7, 5f, true)]
    [InlineData(AnimationWrapMode.ClampForever, AnimationWrapMode.Default, 7, 10f, true)]
    [InlineData(AnimationWrapMode.Default, AnimationWrapMode.Loop, 7, 5f, true)]
    [InlineData(AnimationWrapMode.Default, AnimationWrapMode.Default, 7, 10f, false)]
    public void EachFramePosesAtTheStateTimeThenMovesItOnByTheWrapMode(AnimationWrapMode stateWrap, AnimationWrapMode clipWrap,
        int frames, float x, bool playing)
    {
        AnimationClip clip = Wave();
        clip.WrapMode = clipWrap;
        AnimationState state = Add(clip);
        state.WrapMode = stateWrap;

        Assert.True(_animation.Play("Wave"));
        _app.Step(frames, 0.25f);

        Assert.Equal(x, _root.LocalPosition.X, 4);
        // The arm turns 90 degrees while the root moves 10 units, so 9 degrees per unit lets one
        // expected x check both curves.
        Assert.Equal(x * 9f, _arm.LocalEulerAngles.Y, 3);
        Assert.Equal(playing, state.Enabled);
    }

    /// <summary>
    /// Playing at negative speed from time zero must begin at the clip's end, otherwise the first
    /// pose would be 0 rather than 10. The next four frames pose at 0.75, 0.5, 0.25 and 0, where
    /// the state stops.
    /// </summary>
    [Fact]
    public void ABackwardStateStartsAtItsEndAndAStoppedStateIsRewound()
    {
        AnimationState state = Add(Wave());
        state.Speed = -1f;
        _animation.Play("Wave");

        _app.Step(1, 0.25f);
        Assert.Equal(10f, _root.LocalPosition.X, 4);
        _app.Step(4, 0.25f);
        Assert.Equal(0f, _root.LocalPosition.X, 4);
        Assert.False(state.Enabled);
        Assert.Equal(0f, state.Time);
    }

    /// <summary>
    /// Play keeps a time set beforehand. At half time scale each frame adds 0.125, so three frames
    /// pose at 0.5, 0.625 and 0.75, giving x = 7.5, and the time then moves on to 0.875, one step
    /// past the pose shown.
    /// </summary>
    [Fact]
    public void AHeldStatePosesAtItsNormalisedTimeWithScaledTime()
    {
        AnimationState state = Add(Wave());
        state.NormalizedTime = 0.5f;
        state.WrapMode = AnimationWrapMode.ClampForever;
        _animation.Play("Wave");
        Time.Scale = 0.5f;

        _app.Step(3, 0.25f);

        Assert.Equal(5f + 2.5f, _root.LocalPosition.X, 4);
        Assert.Equal(0.75f + 0.125f, state.NormalizedTime, 4);
    }

    /// <summary>
    /// The third frame poses at 0.5, which turns the arm 45 degrees. The root's curve would give x
    /// = 5 at that time, but the root is not among the mixing transforms and keeps its place.
    /// </summary>
    [Fact]
    public void MixingTransformsLimitAStateToPartOfTheHierarchy()
    {
        AnimationState state = Add(Wave());
        state.AddMixingTransform(_arm);
        _animation.Play("Wave");

        _app.Step(3, 0.25f);

        Assert.Equal(0f, _root.LocalPosition.X);
        Assert.Equal(45f, _arm.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// Weights move before the frame is posed, unlike state times: the first frame of a one second
    /// fade already mixes 0.75 * 10 + 0.25 * 20 = 12.5. After four frames B has full weight and A,
    /// faded to nothing, is disabled.
    /// </summary>
    [Theory]
    [InlineData(1, 12.5f, true)]
    [InlineData(2, 15f, true)]
    [InlineData(4, 20f, false)]
    public void ACrossFadeMovesTheWeightOverTheFadeAndStopsTheStateFadedOut(int frames, float x, bool firstPlaying)
    {
        AnimationState first = Add(Hold("A", "", AnimatedProperty.PositionX, 10f));
        AnimationState second = Add(Hold("B", "", AnimatedProperty.PositionX, 20f));
        first.WrapMode = second.WrapMode = AnimationWrapMode.Loop;
        _animation.Play("A");
        _app.Step(1, 0.25f);

        _animation.CrossFade("B", 1f);
        _app.Step(frames, 0.25f);

        Assert.Equal(x, _root.LocalPosition.X, 4);
        Assert.Equal(firstPlaying, first.Enabled);
        Assert.True(second.Enabled);
    }

    /// <summary>
    /// The upper layer takes its weight and leaves the remainder to the layer below: at 0.5 the
    /// result is 0.5 * 20 + 0.5 * 10 = 15. Playing a state on one layer does not stop a state on
    /// another, so Lower is still enabled at the end even when it is fully covered.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0f, 10f)]
    public void HigherLayersTakeTheirShareFirst(float upperWeight, float x)
    {
        AnimationState lower = Add(Hold("Lower", "", AnimatedProperty.PositionX, 10f));
        AnimationState upper = Add(Hold("Upper", "", AnimatedProperty.PositionX, 20f));
        lower.WrapMode = upper.WrapMode = AnimationWrapMode.Loop;
        upper.Layer = 1;
        _animation.Play("Lower");
        _animation.Play("Upper");
        upper.Weight = upperWeight;

        _app.Step(3, 0.25f);

        Assert.Equal(x, _root.LocalPosition.X, 4);
        Assert.True(lower.Enabled);
    }

    /// <summary>
    /// The unused half of the weight goes to the rest pose, x = 2, so each frame gives 0.5 * 10 +
    /// 0.5 * 2 = 6. Mixing with the previous frame's result instead would creep through 6, 8, 9,
    /// 9.5 and 9.75, which is why five frames are stepped.
    /// </summary>
    [Fact]
    public void APartialWeightSharesWithTheRestPoseWithoutDrifting()
    {
        _root.LocalPosition = new Vector3(2f, 0f, 0f);
        AnimationState state = Add(Hold("A", "", AnimatedProperty.PositionX, 10f));
        state.WrapMode = AnimationWrapMode.Loop;
        _animation.Play("A");
        state.Weight = 0.5f;

        _app.Step(5, 0.25f);

        Assert.Equal(6f, _root.LocalPosition.X, 4);
    }

    /// <summary>
    /// The held pose differs from the clip's start by 90 degrees, and half weight adds 45, either
    /// alone or on top of the base pose's 30. Four frames are stepped because a change added to the
    /// last frame's result would keep growing.
    /// </summary>
    [Theory]
    [InlineData(false, 45f)]
    [InlineData(true, 75f)]
    public void AnAdditiveStateAddsItsChangeByWeightOnceAFrame(bool withBase, float y)
    {
        if (withBase)
        {
            AnimationState pose = Add(Hold("Pose", "Arm", AnimatedProperty.RotationY, 30f));
            pose.WrapMode = AnimationWrapMode.Loop;
            _animation.Play("Pose");
        }
        AnimationState look = Add(Wave());
        look.Layer = 4;
        look.BlendMode = AnimationBlendMode.Additive;
        look.WrapMode = AnimationWrapMode.ClampForever;
        look.AddMixingTransform(_arm);
        look.NormalizedTime = 1f;
        _animation.Play("Wave");
        // Zero speed holds the state at the clip's end, so every frame adds the same change.
        look.Speed = 0f;
        look.Weight = 0.5f;

        _app.Step(4, 0.25f);

        Assert.Equal(y, _arm.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// Adding a second clip under a used name swaps the clip inside the existing state, so
    /// references to that state stay good. Removing the clip ends its effect but leaves the last
    /// posed value, 3, on the root.
    /// </summary>
    [Fact]
    public void ClipsAreKeptByNameAndRemovedWithoutUndoingThePose()
    {
        AnimationClip first = Wave(), second = Hold("Wave", "", AnimatedProperty.PositionX, 3f);
        AnimationState state = Add(first);
        state.Layer = 2;
        _animation.AddClip(second, "Wave");

        Assert.Same(state, _animation["Wave"]);
        Assert.Same(second, state.Clip);
        Assert.Equal(1, _animation.ClipCount);
        Assert.Null(_animation["Run"]);
        Assert.False(_animation.Play("Run"));

        _animation.Play("Wave");
        _app.Step(1, 0.25f);
        _animation.RemoveClip("Wave");
        _app.Step(1, 0.25f);

        Assert.Equal(0, _animation.ClipCount);
        Assert.Equal(3f, _root.LocalPosition.X, 4);
    }

    /// <summary>
    /// With the component enabled, three frames would bring the root to x = 5.
    /// </summary>
    [Fact]
    public void ADisabledComponentHoldsStill()
    {
        Add(Wave());
        _animation.Play("Wave");
        _animation.Enabled = false;

        _app.Step(3, 0.25f);

        Assert.Equal(0f, _root.LocalPosition.X);
    }

    /// <summary>
    /// The second RotationX curve replaces the first because path and property match, so the two
    /// second key no longer counts and the ScaleY curve sets the length at 1.5. A clip with no
    /// curves has length zero.
    /// </summary>
    [Fact]
    public void AClipLastsToItsLatestKeyAndKeepsOneCurvePerValue()
    {
        var clip = new AnimationClip("Nod");
        clip.SetCurve("Head", AnimatedProperty.RotationX, AnimationCurve.Linear(0f, 0f, 2f, 30f));
        clip.SetCurve("Head", AnimatedProperty.RotationX, AnimationCurve.Linear(0f, 0f, 0.5f, 30f));
        clip.SetCurve("Head", AnimatedProperty.ScaleY, AnimationCurve.Linear(0f, 1f, 1.5f, 2f));

        Assert.Equal(2, clip.Curves.Count);
        Assert.Equal(1.5f, clip.Length);
        Assert.Equal(0f, new AnimationClip().Length);
    }

    /// <summary>
    /// B climbs to 0.5 over the whole second, so two frames bring it to about 0.25; a rate of one
    /// full unit per second would already have reached 0.5. Fading back to zero disables B, and A
    /// keeps its full weight because Blend, unlike CrossFade, takes nothing from other states.
    /// </summary>
    [Fact]
    public void BlendFadesOneStateLeavingTheOthersAlone()
    {
        AnimationState a = Add(Hold("A", "", AnimatedProperty.PositionX, 10f));
        AnimationState b = Add(Hold("B", "Arm", AnimatedProperty.RotationY, 30f));
        a.WrapMode = b.WrapMode = AnimationWrapMode.Loop;
        _animation.Play("A");

        _animation.Blend("B", 0.5f, 1f);
        _app.Step(2, 0.25f);
        Assert.True(a.Enabled);
        Assert.Equal(1f, a.Weight, 4);
        Assert.True(b.Enabled);
        Assert.InRange(b.Weight, 0.2f, 0.3f);

        _app.Step(4, 0.25f);
        Assert.Equal(0.5f, b.Weight, 4);

        _animation.Blend("B", 0f, 0.5f);
        _app.Step(4, 0.25f);
        Assert.False(b.Enabled);
        Assert.True(a.Enabled);
    }

    /// <summary>
    /// No frame is stepped here, so a zero fade must act inside the call itself. The last call has
    /// no assertion: it passes if an unknown name does not throw.
    /// </summary>
    [Fact]
    public void BlendWithoutAFadeSetsTheWeightAtOnceAndAZeroWeightStops()
    {
        AnimationState a = Add(Hold("A", "", AnimatedProperty.PositionX, 10f));

        _animation.Blend("A", 0.75f, 0f);
        Assert.True(a.Enabled);
        Assert.Equal(0.75f, a.Weight);

        _animation.Blend("A", 0f, 0f);
        Assert.False(a.Enabled);
        _animation.Blend("Missing", 1f, 0f);
    }
}
