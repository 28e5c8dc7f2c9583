/*
 * Checks how an Animator turns the travel in a clip into movement of its object. Walk installs a
 * looping clip on either the walker or its hips and names the same path as the source of root
 * motion. Tests then step the animator by hand and compare the object's position with the distance
 * the clip should have covered. A component that overrides OnRootMotion receives the movement
 * instead of the object.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public sealed class AnimatorRootMotionTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly SceneObject _walker = new("Walker");
    private readonly Transform _hips;
    private readonly Animator _animator;

    public AnimatorRootMotionTests()
    {
        Log.WriteToConsole = false;
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(_walker.Transform, keepWorld: false);
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        _hips = hips.Transform;
        _animator = _walker.AddComponent<Animator>();
        _animator.ApplyRootMotion = true;
    }

    public void Dispose() => _app.Dispose();

    // A looping walk of one second that carries the transform at the path two units forward and bobs it up and down.
    private void Walk(string path)
    {
        var clip = new AnimationClip("Walk");
        // Z rises at 2 units a second, while Y climbs from 1 to 1.2 and starts over with each
        // loop.
        clip.SetCurve(path, AnimatedProperty.PositionZ, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        clip.SetCurve(path, AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        _animator.Controller = new AnimatorController
        {
            Layers = { new AnimatorLayer { Name = "Base", States = { new AnimatorState { Name = "Walk", Clip = clip, Loop = true } } } },
        };
        _animator.RootMotionPath = path;
    }

    [Fact]
    public void RootMotionMovesTheObjectByTheClipsTravelAcrossLoops()
    {
        Walk("");
        // Eight steps make two seconds, or two loops of 2 units. Counting travel across the loop
        // gives 4, where the bare curve would have jumped back.
        for (int i = 0; i < 8; i++)
            _animator.Update(0.25f);
        Assert.Equal(4f, _walker.Transform.Position.Z, 3);
        Assert.Equal(0f, _walker.Transform.Position.X, 3);
    }

    [Fact]
    public void RootMotionGoesTheWayTheObjectFaces()
    {
        Walk("");
        // A turn of 90 degrees about Y points the object's +Z along world +X, so half a second
        // carries it 1 unit in X.
        _walker.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _animator.Update(0.5f);
        Assert.Equal(1f, _walker.Transform.Position.X, 3);
        Assert.Equal(0f, _walker.Transform.Position.Z, 3);
    }

    [Fact]
    public void ARootBoneKeepsItsBobButHandsItsTravelToTheObject()
    {
        Walk("Hips");
        // After half a second Z has travelled 1, which goes to the walker and leaves the hips at
        // 0. Y stays on the bone, halfway from 1 to 1.2.
        _animator.Update(0.5f);
        Assert.Equal(1f, _walker.Transform.Position.Z, 3);
        Assert.Equal(0f, _hips.LocalPosition.Z, 3);
        Assert.Equal(1.1f, _hips.LocalPosition.Y, 3);
    }

    [Fact]
    public void WithoutRootMotionTheClipPlaysInPlace()
    {
        Walk("");
        _animator.ApplyRootMotion = false;
        // At 1.5 seconds the clip is halfway through its second loop, so Z is 1. Accumulated
        // travel would give 3.
        for (int i = 0; i < 6; i++)
            _animator.Update(0.25f);
        Assert.Equal(1f, _walker.Transform.Position.Z, 3);
    }

    [Fact]
    public void AComponentThatTakesRootMotionGetsTheMovementAndTheObjectStays()
    {
        Walk("");
        RootMotionTaker taker = _walker.AddComponent<RootMotionTaker>();
        _animator.Update(0.25f);
        Assert.Equal(0.5f, taker.Moved.Z, 3);
        Assert.Equal(0f, _walker.Transform.Position.Z, 3);
    }

    private sealed class RootMotionTaker : Behaviour
    {
        public Vector3 Moved;

        /// <summary>
        /// DeltaPosition is the movement of one update, so it is added up here.
        /// </summary>
        protected override void OnRootMotion() => Moved += GetComponent<Animator>()!.DeltaPosition;
    }
}
