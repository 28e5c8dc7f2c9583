/*
 * Hangs bodies from joints and checks that they hold, turn, spring and break as configured. Bar
 * makes the hinged bar that the hinge tests share, and each of those then switches on limits, a
 * motor or a spring before stepping. The other tests put a fixed or spring joint on a body of
 * their own. Where no connected body is set, the joint holds the body to a point in the world.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>A 2-unit bar along x from a hinge at the origin, turning about z; gravity swings it down.</summary>
    private static (Rigidbody Bar, HingeJoint Hinge) Bar()
    {
        BoxCollider box = PhysicsScene.Box("Bar", new Vector3(1, 0, 0), new Vector3(2, 0.2f, 0.2f), body: true);
        Rigidbody bar = box.AttachedRigidbody!;
        // Without angular drag the swing is not slowed, so only the joint itself holds the bar
        // back.
        bar.AngularDrag = 0f;
        HingeJoint hinge = box.SceneObject.AddComponent<HingeJoint>();
        // In the bar's own space: its centre is at x = 1, so -1 is the end at the world origin.
        hinge.Anchor = new Vector3(-1, 0, 0);
        hinge.Axis = Vector3.UnitZ;
        return (bar, hinge);
    }

    [Theory]
    [InlineData(-30f, 30f)]
    [InlineData(-60f, 10f)]
    public void HingeStaysWithinItsLimitsAndOnItsAnchor(float min, float max)
    {
        (Rigidbody bar, HingeJoint hinge) = Bar();
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits { Min = min, Max = max };
        float lowest = 0f;
        for (int i = 0; i < 150; i++)
        {
            _app.Step(1, 0.02f);
            lowest = MathF.Min(lowest, hinge.Angle);
            // Checked after each step and not just at the end, because a swing that overshoots a
            // limit and returns would otherwise go unseen. The limits are in degrees, with 3 to
            // spare.
            Assert.InRange(hinge.Angle, min - 3f, max + 3f);
        }
        Assert.InRange(lowest, min - 3f, min + 3f); // it swung down onto the lower limit
        Assert.True(Vector3.Distance(bar.Transform.TransformPoint(hinge.Anchor), Vector3.Zero) < 0.05f);
    }

    [Fact]
    public void HingeMotorTurnsTheBodyAboutTheAxisOnly()
    {
        (Rigidbody bar, HingeJoint hinge) = Bar();
        bar.UseGravity = false;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor { TargetVelocity = 90f, Force = 100f };
        _app.Step(50, 0.02f);
        Assert.InRange(hinge.Velocity, 80f, 100f);
        // The hinge speaks in degrees and the body in radians: 90 degrees per second is about 1.57
        // radians per second.
        Assert.InRange(bar.AngularVelocity.Z, 1.4f, 1.7f);
        Assert.InRange(MathF.Abs(bar.AngularVelocity.X) + MathF.Abs(bar.AngularVelocity.Y), 0f, 0.05f);
    }

    [Fact]
    public void HingeSpringPullsTowardsItsTarget()
    {
        (Rigidbody bar, HingeJoint hinge) = Bar();
        bar.UseGravity = false;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring { Spring = 20f, Damper = 5f, TargetPosition = 45f };
        _app.Step(300, 0.02f);
        Assert.InRange(hinge.Angle, 40f, 50f);
    }

    [Fact]
    public void FixedJointHoldsABodyInTheAir()
    {
        BoxCollider box = PhysicsScene.Box("Held", new Vector3(0, 3, 0), Vector3.One, body: true);
        box.SceneObject.AddComponent<FixedJoint>();
        // Two seconds of free fall would take the box down almost 20 units, so staying near 3 is
        // the joint's doing.
        _app.Step(100, 0.02f);
        Assert.InRange(box.Transform.Position.Y, 2.95f, 3.01f);
    }

    [Fact]
    public void JointBreaksAboveItsBreakForceAndSaysSo()
    {
        BoxCollider box = PhysicsScene.Box("Held", new Vector3(0, 3, 0), Vector3.One, body: true, mass: 10f);
        var joint = box.SceneObject.AddComponent<FixedJoint>();
        joint.BreakForce = 50f; // the box weighs about 98 N
        float reported = 0f;
        // Subscribed before the first step, as the weight alone is enough to break the joint once
        // the simulation runs.
        joint.Broken += (_, force) => reported = force;
        _app.Step(3, 0.02f);
        Assert.True(reported > 50f);
        // The joint is gone after breaking, and from there the box must fall freely: about 4.9
        // units in the next second.
        Assert.False(joint.Exists());
        _app.Step(50, 0.02f);
        Assert.True(box.Transform.Position.Y < 2f);
    }

    [Fact]
    public void SpringJointPullsBackBeyondItsRange()
    {
        BoxCollider anchor = PhysicsScene.Box("Anchor", Vector3.Zero, Vector3.One, body: true);
        anchor.AttachedRigidbody!.IsKinematic = true;
        SphereCollider ball = PhysicsScene.Ball("Ball", new Vector3(5, 0, 0), 0.25f);
        ball.AttachedRigidbody!.UseGravity = false;
        ball.AttachedRigidbody!.Drag = 1f;
        var spring = ball.SceneObject.AddComponent<SpringJoint>();
        spring.ConnectedBody = anchor.AttachedRigidbody;
        spring.AutoConfigureConnectedAnchor = false;
        spring.MinDistance = 2f;
        // With both distances at 2 there is no slack range, so the ball has one resting distance
        // from the anchor at the origin. Drag and damper take out the swing from its start at 5.
        spring.MaxDistance = 2f;
        spring.Spring = 20f;
        spring.Damper = 2f;
        _app.Step(300, 0.02f);
        Assert.InRange(ball.Transform.Position.X, 1.9f, 2.1f);
    }
}
