/*
 * Checks that limbs and the head follow inverse kinematics goals set during the animator's IK
 * pass. The constructor builds a small skeleton, maps bones to it by path and adds a GoalSetter. A
 * test fills the setter's fields and calls Update, which runs OnIKPass; that method hands the
 * goals to the Animator, and the test then reads the bone transforms. The layer has no states, so
 * the pose under the goals is the one built in the constructor.
 */
using System.Numerics;

namespace Stage.Tests.Animation;

public sealed class AnimatorIKTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly SceneObject _body = new("Body");
    private readonly Transform _shoulder, _elbow, _hand, _head;
    private readonly Animator _animator;
    private readonly GoalSetter _setter;

    public AnimatorIKTests()
    {
        Log.WriteToConsole = false;
        // The arm starts straight along +X at height 2: shoulder at x = 0, elbow at 1, hand at 2.
        // With two bones of length 1, its reach is 2.
        _shoulder = Child(_body.Transform, "Shoulder", new Vector3(0f, 2f, 0f));
        _elbow = Child(_shoulder, "Elbow", new Vector3(1f, 0f, 0f));
        _hand = Child(_elbow, "Hand", new Vector3(1f, 0f, 0f));
        _head = Child(_body.Transform, "Head", new Vector3(0f, 3f, 0f));
        _animator = _body.AddComponent<Animator>();
        // IKPass turns the callback on for the layer; without it GoalSetter would not be asked for
        // goals.
        _animator.Controller = new AnimatorController { Layers = { new AnimatorLayer { Name = "Base", IKPass = true } } };
        // Paths run from the animator's own object down through child names, so a renamed or moved
        // child breaks the mapping.
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightUpperArm, Path = "Shoulder" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightLowerArm, Path = "Shoulder/Elbow" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.RightHand, Path = "Shoulder/Elbow/Hand" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.Head, Path = "Head" });
        _setter = _body.AddComponent<GoalSetter>();
    }

    public void Dispose() => _app.Dispose();

    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var child = new SceneObject(name);
        // The parent is set first, so the position assigned next is read in the parent's space.
        child.Transform.SetParent(parent, keepWorld: false);
        child.Transform.LocalPosition = local;
        return child.Transform;
    }

    [Fact]
    public void ATwoBoneArmReachesAGoalInsideItsReachKeepingItsBoneLengths()
    {
        // The goal is √2, about 1.41, from the shoulder, so the elbow has to bend to bring the
        // hand there.
        _setter.Goal = new Vector3(1f, 1f, 0f);
        _animator.Update(0f);
        AssertNear(new Vector3(1f, 1f, 0f), _hand.Position);
        Assert.Equal(1f, Vector3.Distance(_shoulder.Position, _elbow.Position), 3);
        Assert.Equal(1f, Vector3.Distance(_elbow.Position, _hand.Position), 3);
        Assert.Equal(1, _setter.Passes);
    }

    [Fact]
    public void AGoalOutOfReachStretchesTheArmTowardsIt()
    {
        // The goal is 5 units from the shoulder along +Z but the arm reaches 2, so it ends up
        // straight, with the elbow 1 unit and the hand 2 units along that line.
        _setter.Goal = new Vector3(0f, 2f, 5f);
        _animator.Update(0f);
        AssertNear(new Vector3(0f, 2f, 2f), _hand.Position);
        AssertNear(new Vector3(0f, 2f, 1f), _elbow.Position);
    }

    /// <summary>
    /// A straight limb gives no hint of which way to bend, so the solver has to choose: the knee
    /// towards the body's +Z, the elbow towards its -Z.
    /// </summary>
    [Fact]
    public void AStraightLegBendsItsKneeForwardAndAStraightArmItsElbowBack()
    {
        Transform hip = Child(_body.Transform, "Hip", new Vector3(0f, 2f, 0f));
        Transform knee = Child(hip, "Knee", new Vector3(0f, -1f, 0f));
        Child(knee, "Ankle", new Vector3(0f, -1f, 0f));
        Transform shoulder = Child(_body.Transform, "Shoulder2", new Vector3(1f, 4f, 0f));
        Transform elbow = Child(shoulder, "Elbow2", new Vector3(0f, -1f, 0f));
        Child(elbow, "Wrist", new Vector3(0f, -1f, 0f));
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftUpperLeg, Path = "Hip" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftLowerLeg, Path = "Hip/Knee" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftFoot, Path = "Hip/Knee/Ankle" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftUpperArm, Path = "Shoulder2" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftLowerArm, Path = "Shoulder2/Elbow2" });
        _animator.Bones.Add(new AnimatorBone { Bone = HumanBone.LeftHand, Path = "Shoulder2/Elbow2/Wrist" });
        // The turn must come before the goals are worked out, since TransformPoint uses it. It
        // also separates the body's forward from the world's, so a bend along world Z would fail
        // the checks.
        _body.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _setter.Which = AvatarIKGoal.LeftFoot;
        _setter.Goal = _body.Transform.TransformPoint(new Vector3(0f, 0.6f, 0f));
        _setter.Also = (AvatarIKGoal.LeftHand, _body.Transform.TransformPoint(new Vector3(1f, 2.6f, 0f)));
        _animator.Update(0f);
        // Both goals lie 1.4 from the top joint. With bones of length 1 the middle joint sits √(1
        // - 0.7²), about 0.71, off the straight line, which clears the 0.5 limit.
        Assert.True(_body.Transform.InverseTransformPoint(knee.Position).Z > 0.5f, $"knee at {knee.Position}");
        Assert.True(_body.Transform.InverseTransformPoint(elbow.Position).Z < -0.5f, $"elbow at {elbow.Position}");
    }

    [Fact]
    public void APartWeightMovesTheHandPartOfTheWayAndDoesNotBuildUpOverFrames()
    {
        _setter.Goal = new Vector3(0f, 2f, 5f);
        _setter.Weight = 0.5f;
        // Each update has to start again from the unposed arm. Working from the last result, the
        // half weight would give 45, then 67.5, then 78.75 degrees.
        for (int i = 0; i < 3; i++)
            _animator.Update(0f);
        // Each bone turns half of its 90 degrees: the arm points 45 degrees between its pose and the goal.
        AssertNear(new Vector3(MathF.Sqrt(2f), 2f, MathF.Sqrt(2f)), _hand.Position);
    }

    [Fact]
    public void TheHandTakesTheGoalsRotationByItsWeight()
    {
        _setter.Goal = new Vector3(1f, 1f, 0f);
        _setter.Rotation = MathX.Euler(0f, 90f, 0f);
        _setter.RotationWeight = 1f;
        _animator.Update(0f);
        Assert.True(MathX.Angle(_hand.Rotation, MathX.Euler(0f, 90f, 0f)) < 0.1f);
    }

    /// <summary>
    /// The target is level with the head and 90 degrees to its right, so a weight of 0.5 turns it
    /// 45. A clamp of 0.5 still lets it turn the full 90. The loop repeats the update to show that
    /// the turn does not add up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0.5f, 0f, 45f)]
    [InlineData(1f, 0.5f, 90f)]
    [InlineData(0f, 0f, 0f)]
    public void LookAtTurnsTheHeadByItsWeightsTowardsATargetOnTheRight(float weight, float clamp, float expectedDegrees)
    {
        _setter.LookAt = new Vector3(10f, 3f, 0f);
        _setter.LookWeight = weight;
        _setter.Clamp = clamp;
        for (int i = 0; i < 3; i++)
            _animator.Update(0f);
        Assert.Equal(expectedDegrees, MathX.SignedAngle(Vector3.UnitZ, _head.Forward, Vector3.UnitY), 1);
    }

    [Fact]
    public void TheClampLimitsHowFarTheHeadTurns()
    {
        _setter.LookAt = new Vector3(0f, 3f, -10f);
        _setter.LookWeight = 1f;
        // The target is straight behind, 180 degrees away, and a clamp of 0.75 leaves a quarter of
        // that, 45 degrees.
        _setter.Clamp = 0.75f;
        _animator.Update(0f);
        Assert.Equal(45f, MathX.Angle(Vector3.UnitZ, _head.Forward), 1);
    }

    [Fact]
    public void AGoalWhoseBonesAreMissingIsLoggedOnceAndIgnored()
    {
        var logs = new List<LogEntry>();
        Log.Written += logs.Add;
        try
        {
            _setter.Goal = new Vector3(1f, 1f, 0f);
            // No left arm bones are mapped here. Two updates log one entry, and the right hand
            // keeps its starting place.
            _setter.Which = AvatarIKGoal.LeftHand;
            _animator.Update(0f);
            _animator.Update(0f);
            Assert.Single(logs, l => l.Message.Contains("LeftHand"));
            AssertNear(new Vector3(2f, 2f, 0f), _hand.Position);
        }
        finally
        {
            Log.Written -= logs.Add;
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sends its goals again in every pass, as the animator asks for them. A null Goal, Also or
    /// LookAt is skipped, so a test switches on just what it fills in.
    /// </summary>
    private sealed class GoalSetter : Behaviour
    {
        public AvatarIKGoal Which = AvatarIKGoal.RightHand;
        public (AvatarIKGoal Goal, Vector3 Position)? Also;
        public Vector3? Goal;
        public float Weight = 1f;
        public Quaternion Rotation = Quaternion.Identity;
        public float RotationWeight;
        public Vector3? LookAt;
        public float LookWeight, Clamp;
        /// <summary>
        /// Counts the calls, so a test can tell that one update on one layer runs one pass.
        /// </summary>
        public int Passes;

        protected override void OnIKPass(int layerIndex)
        {
            Passes++;
            Animator animator = GetComponent<Animator>()!;
            if (Goal is { } goal)
            {
                animator.SetIKPosition(Which, goal);
                animator.SetIKPositionWeight(Which, Weight);
                animator.SetIKRotation(Which, Rotation);
                animator.SetIKRotationWeight(Which, RotationWeight);
            }
            // A second goal goes in at full position weight, which lets one update solve two
            // limbs.
            if (Also is { } also)
            {
                animator.SetIKPosition(also.Goal, also.Position);
                animator.SetIKPositionWeight(also.Goal, 1f);
            }
            if (LookAt is { } point)
            {
                animator.SetLookAtPosition(point);
                animator.SetLookAtWeight(LookWeight, 0f, 1f, 0f, Clamp);
            }
        }
    }
}
