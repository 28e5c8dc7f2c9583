/*
 * Runs small physics scenes at 0.02 s a step and checks rigid bodies: forces, gravity, drag,
 * constraints, resting contact, sleep, bounces and kinematic pushing. PhysicsScene makes the boxes
 * and balls, and Floor puts a slab under them with its top at y = 0. Contact results are compared
 * with ranges, because the solver lets shapes overlap or drift a little.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The slab is 1 high and centred at -0.5, so a unit box centred at 0.5 starts just touching
    /// it.
    /// </summary>
    private static BoxCollider Floor() => PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    /// <summary>
    /// Mass divides only Force and Impulse, and step time scales only Force and Acceleration: 10 /
    /// 2 × 0.02 = 0.1, 10 × 0.02 = 0.2, 10 / 2 = 5, and 10 unchanged.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAsDefined(ForceMode mode, float expected)
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.AddForce(new Vector3(10, 0, 0), mode);
        _app.Step(1, 0.02f);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void GravityComesFromTheProjectAndSkipsKinematicBodies()
    {
        _app.Project.Physics.Gravity = new Vector3(0, -5, 0);
        var falling = new SceneObject("Falling").AddComponent<Rigidbody>();
        var kinematic = new SceneObject("Kinematic").AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        _app.Step(50, 0.02f);
        // Fifty steps make 1 s, so the speed equals the gravity set above.
        Assert.Equal(-5f, falling.Velocity.Y, 3);
        Assert.Equal(0f, kinematic.Transform.Position.Y);
    }

    [Fact]
    public void DragSlowsAndConstraintsFreeze()
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = 5f;
        // Velocity along y and a torque are applied on purpose, so the exact checks below prove
        // that the frozen axes ignore them.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(4, 4, 0);
        body.AddTorque(new Vector3(0, 10, 0), ForceMode.Impulse);
        _app.Step(10, 0.02f);
        // The range is wide so as not to depend on the exact drag formula; exponential decay over
        // 0.2 s would give about 1.5.
        Assert.InRange(body.Velocity.X, 0.1f, 3f);
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void TorqueAtAPointTurnsTheBody()
    {
        var o = new SceneObject("Body");
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(1, 0, 0), ForceMode.Impulse);
        // No step has run, so an impulse must change both velocities during the call itself.
        Assert.True(body.AngularVelocity.Y < -0.1f); // pushing +z at +x turns about -y
        Assert.Equal(1f, body.Velocity.Z, 4);
    }

    [Fact]
    public void BoxRestingOnFloorStaysPutAndSleeps()
    {
        Floor();
        BoxCollider box = PhysicsScene.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        _app.Step(150, 0.02f);
        Vector3 p = box.Transform.Position;
        Assert.InRange(p.Y, 0.48f, 0.51f);
        Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.01f);
        Assert.True(box.AttachedRigidbody!.IsSleeping());
    }

    [Fact]
    public void ABoxAsleepOnAFloorFallsWhenTheFloorGoes()
    {
        BoxCollider floor = Floor();
        BoxCollider box = PhysicsScene.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        _app.Step(150, 0.02f);
        Assert.True(box.AttachedRigidbody!.IsSleeping());
        floor.Enabled = false;
        // Disabling the floor must wake the box at once, before any step, or it would stay asleep
        // in mid-air.
        Assert.False(box.AttachedRigidbody.IsSleeping());
        _app.Step(20, 0.02f);
        // Free fall over 0.4 s covers about 0.78 m, enough to take the centre from 0.5 to below 0.
        Assert.True(box.Transform.Position.Y < 0f);
    }

    [Fact]
    public void StackOfThreeBoxesStaysStable()
    {
        Floor();
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 3; i++)
            boxes.Add(PhysicsScene.Box($"Box{i}", new Vector3(0, 0.5f + i, 0), Vector3.One, body: true));
        _app.Step(200, 0.02f);
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = boxes[i].Transform.Position;
            // The boxes start at 0.5, 1.5 and 2.5, and each may sink by up to 0.04 m over the 4 s.
            Assert.InRange(p.Y, 0.46f + i, 0.52f + i);
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.05f);
        }
    }

    [Fact]
    public void ThrownBallIsStoppedByAWall()
    {
        Floor();
        PhysicsScene.Box("Wall", new Vector3(5, 2, 0), new Vector3(1, 4, 10));
        SphereCollider ball = PhysicsScene.Ball("Ball", new Vector3(0, 0.5f, 0));
        ball.AttachedRigidbody!.Velocity = new Vector3(15, 2, 0);
        _app.Step(120, 0.02f);
        // The wall's near face is at x = 4.5. The ball covers 0.3 m a step at first, and one that
        // passed through would end up beyond it.
        Assert.InRange(ball.Transform.Position.X, 0f, 4.5f + 0.02f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void BouncinessReturnsPartOfTheSpeed()
    {
        BoxCollider floor = Floor();
        floor.Material = new PhysicsMaterial { Bounciness = 0.8f };
        SphereCollider ball = PhysicsScene.Ball("Ball", new Vector3(0, 3f, 0));
        float highest = 0f;
        bool landed = false;
        for (int i = 0; i < 150; i++)
        {
            _app.Step(1, 0.02f);
            // Heights count only after the first landing; otherwise the drop height of 3 would be
            // taken for the bounce. A ball that never lands leaves highest at 0 and fails.
            landed |= ball.Transform.Position.Y < 0.6f;
            if (landed)
                highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        Assert.InRange(highest, 1.2f, 3f);
    }

    [Fact]
    public void KinematicMovePushesADynamicBox()
    {
        Floor();
        BoxCollider box = PhysicsScene.Box("Box", new Vector3(2, 0.5f, 0), Vector3.One, body: true);
        BoxCollider pusher = PhysicsScene.Box("Pusher", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        Rigidbody mover = pusher.AttachedRigidbody!;
        mover.IsKinematic = true;
        for (int i = 1; i <= 100; i++)
        {
            // A new target is set before each step, 0.04 m further on, so the pusher moves at 2
            // m/s and reaches x = 4 after 100 steps.
            mover.MovePosition(new Vector3(i * 0.04f, 0.5f, 0));
            _app.Step(1, 0.02f);
        }
        Assert.Equal(4f, pusher.Transform.Position.X, 3);
        // Unit boxes that touch have centres 1 apart, so the box should be near 5; 0.1 m is left
        // for overlap.
        Assert.True(box.Transform.Position.X > 4.9f);
    }

    [Fact]
    public void SleepingBodyWakesWhenPushed()
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.Sleep();
        _app.Step(5, 0.02f);
        Assert.True(body.IsSleeping());
        // Gravity is still on, so an unchanged height shows that the sleeping body is skipped.
        Assert.Equal(0f, body.Transform.Position.Y);
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        Assert.False(body.IsSleeping());
        _app.Step(1, 0.02f);
        Assert.True(body.Transform.Position.X > 0f);
    }
}
