/*
 * Checks how TaleGame adds, plays, poses and cleans up clips on a LegacyAnimation. The constructor
 * builds a character with a child named Neck, and Clip makes a one-second clip that moves both.
 * Tests then advance the app by quarter seconds and read the animation's states, or the position
 * and angle that result. In the frame-by-frame values, the first step after a play shows the
 * starting pose and later steps move on from it.
 */
using Stage;

namespace Tale.Tests.Utilities;

public sealed class AnimClipTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly LegacyAnimation _animation;
    private readonly Transform _neck;

    public AnimClipTests()
    {
        var character = new SceneObject("Character");
        var neck = new SceneObject("Neck");
        // The clip finds the neck by its path "Neck" below the character, so the child's name and
        // parent must match the curve.
        neck.Transform.SetParent(character.Transform, keepWorld: false);
        _neck = neck.Transform;
        _animation = character.AddComponent<LegacyAnimation>();
    }

    public void Dispose() => _world.Dispose();

    // The character moves x from 0 to 10 and turns its neck from 0 to 90 degrees over one second.
    private static AnimationClip Clip(string name)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        clip.SetCurve("Neck", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        return clip;
    }

    /// <summary>
    /// Passing the neck as the last argument limits the clip to that part, so the character stays
    /// at x = 0. Of the three steps, the first shows time 0 and the other two reach 0.5 seconds,
    /// half of the 90 degrees.
    /// </summary>
    [Fact]
    public void AddingAClipReadiesItsStateOnTheLayer()
    {
        AnimationClip clip = Clip("Look");
        TaleGame.AddAnimClip(_animation, TaleGame.GetAnimLayerInt(AnimLayer.Head), clip, AnimationBlendMode.Additive,
            AnimationWrapMode.ClampForever, _neck);

        AnimationState state = Assert.Single(_animation.States);
        Assert.Equal(("Look", 6, 0f, AnimationBlendMode.Additive, AnimationWrapMode.ClampForever, true),
            (state.Name, state.Layer, state.NormalizedTime, state.BlendMode, state.WrapMode, state.Enabled));
        _animation.Play("Look");
        _world.App.Step(3, 0.25f);
        Assert.Equal(0f, _animation.Transform.LocalPosition.X);
        Assert.Equal(45f, _neck.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// One row lacks the animation and the other the clip; each call must accept either gap without
    /// throwing or leaving a state behind.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutAnAnimationOrAClipNothingHappens(bool withAnimation, bool withClip)
    {
        LegacyAnimation? animation = withAnimation ? _animation : null;
        AnimationClip? clip = withClip ? Clip("Walk") : null;

        TaleGame.AddAnimClip(animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Loop);
        TaleGame.PlayAnimClip(animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Loop, 0.5f);
        TaleGame.PlayAnimClipFrame(animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Loop, 0f, null, 0.5f);
        TaleGame.CleanUnusedClips(animation);

        Assert.Empty(_animation.States);
    }

    /// <summary>
    /// A quarter second into a fade of half a second gives Walk the weight 0.5 while Idle is still
    /// enabled. After another quarter the fade is over, and the next play clears Idle away. Walk
    /// stays, as Run goes to another layer.
    /// </summary>
    [Fact]
    public void PlayingCrossFadesAndTheFadedClipIsDroppedByTheNextPlay()
    {
        AnimationClip idle = Clip("Idle"), walk = Clip("Walk"), run = Clip("Run");
        TaleGame.PlayAnimClip(_animation, 0, idle, AnimationBlendMode.Blend, AnimationWrapMode.Loop);
        _world.App.Step(1, 0.25f);

        TaleGame.PlayAnimClip(_animation, 0, walk, AnimationBlendMode.Blend, AnimationWrapMode.Loop, 0.5f);
        _world.App.Step(1, 0.25f);
        Assert.Equal(0.5f, _animation["Walk"]!.Weight, 4);
        Assert.True(_animation["Idle"]!.Enabled);

        _world.App.Step(1, 0.25f);
        TaleGame.PlayAnimClip(_animation, 1, run, AnimationBlendMode.Blend, AnimationWrapMode.Loop, 0.5f);
        Assert.Equal(["Walk", "Run"], _animation.States.Select(s => s.Name));
    }

    /// <summary>
    /// Asking for reverse twice must not flip the speed back to 1. The clip starts at its end, x =
    /// 10, and the second of the two steps takes it back a quarter second to 7.5. Playing without
    /// reverse restores the forward speed.
    /// </summary>
    [Fact]
    public void ReversedPlayStartsAtTheEndAndStaysReversedWhenAskedAgain()
    {
        AnimationClip clip = Clip("Open");
        TaleGame.PlayAnimClip(_animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Once, 0f, null, reverse: true);
        TaleGame.PlayAnimClip(_animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Once, 0f, null, reverse: true);
        _world.App.Step(2, 0.25f);

        Assert.Equal(-1f, _animation["Open"]!.Speed);
        Assert.Equal(7.5f, _animation.Transform.LocalPosition.X, 4);

        TaleGame.PlayAnimClip(_animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Once);
        Assert.Equal(1f, _animation["Open"]!.Speed);
    }

    /// <summary>
    /// Idle shares layer 0 with Sync and is dropped, while Wave on layer 1 remains.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void PlayingAFramePosesTheClipThereAndDropsTheOthersOfItsLayer(float frame, float x)
    {
        TaleGame.PlayAnimClip(_animation, 0, Clip("Idle"), AnimationBlendMode.Blend, AnimationWrapMode.Loop);
        TaleGame.PlayAnimClip(_animation, 1, Clip("Wave"), AnimationBlendMode.Blend, AnimationWrapMode.Loop);

        TaleGame.PlayAnimClipFrame(_animation, 0, Clip("Sync"), AnimationBlendMode.Blend, AnimationWrapMode.ClampForever, 0f, null, frame);
        // Speed 0 holds the pose through the step, and weight 0 keeps Wave from adding to x, so
        // the position shows only the chosen frame: 0.5 on the curve from 0 to 10 gives 5.
        _animation["Sync"]!.Speed = 0f;
        _animation["Wave"]!.Weight = 0f;
        _world.App.Step(1, 0.25f);

        Assert.Equal(["Wave", "Sync"], _animation.States.Select(s => s.Name));
        Assert.Equal(x, _animation.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Walk goes because it is not enabled. Run goes although it is enabled, because a state with
    /// its name plus the queued suffix exists; that suffixed state itself stays.
    /// </summary>
    [Fact]
    public void CleaningRemovesTheClipsOfStatesThatDoNotPlayAndOfQueuedClones()
    {
        foreach (string name in new[] { "Idle", "Walk", "Run", "Run" + TaleGame.queuedCloneAnimSuffix })
            _animation.AddClip(Clip(name), name);
        _animation["Idle"]!.Enabled = true;
        _animation["Run"]!.Enabled = true;

        TaleGame.CleanUnusedClips(_animation);

        Assert.Equal(["Idle", "Run" + TaleGame.queuedCloneAnimSuffix], _animation.States.Select(s => s.Name));
    }
}
