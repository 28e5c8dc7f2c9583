/*
 * Moves a character controller through small scenes and checks where it ends, whether it is
 * grounded and which sides it touched. Walker sets up the floor and the controller, and Walk
 * repeats a Move followed by one simulation step. Move takes a displacement and shows its result
 * at once, while SimpleMove takes a velocity and brings its own fall. IsGrounded, CollisionFlags
 * and LastSlideSteps are read after the last move made.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class ControllerTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>A 2-high controller (radius 0.5, step offset 0.3) standing on a floor at y = 0.</summary>
    private static CharacterController Walker(Vector3 position)
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var o = new SceneObject("Walker");
        // The given position is that of the feet; the object's origin is the middle of the 2-high
        // controller, hence 1 higher.
        o.Transform.Position = position + new Vector3(0, 1, 0);
        return o.AddComponent<CharacterController>();
    }

    private void Walk(CharacterController c, Vector3 perStep, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The small downward part presses the controller onto the ground in each move, so that
            // a level walk still meets the floor.
            c.Move(perStep + new Vector3(0, -0.05f, 0));
            _app.Step(1, 0.02f);
        }
    }

    [Fact]
    public void StandsOnTheFloorAndIsGrounded()
    {
        CharacterController c = Walker(Vector3.Zero);
        Walk(c, Vector3.Zero, 5);
        Assert.True(c.IsGrounded);
        Assert.Equal(1f, c.Transform.Position.Y, 2);
    }

    [Fact]
    public void SlidesAlongAWall()
    {
        CharacterController c = Walker(Vector3.Zero);
        PhysicsScene.Box("Wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20));
        // Asks for 4 units along both x and z. The wall stops x at 1.5 - 0.5 = 1.0, while z must
        // still come to about 4, which shows that only the blocked part is lost.
        Walk(c, new Vector3(0.1f, 0, 0.1f), 40);
        Vector3 p = c.Transform.Position;
        Assert.InRange(p.X, 0.9f, 1.0f + 1e-3f); // the wall's face is at 1.5, the radius 0.5
        Assert.InRange(p.Z, 3.9f, 4.01f);
        Assert.True((c.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void ClimbsStepsUpToItsStepOffsetOnly(float height, bool climbs)
    {
        CharacterController c = Walker(Vector3.Zero);
        // The centre is at half the height, so the top lies at the height itself. The step covers
        // x = 2 to 4: a blocked controller stops at 2 - 0.5 = 1.5, and one that climbs gets the
        // full 30 * 0.1 = 3.
        PhysicsScene.Box("Step", new Vector3(3, height * 0.5f, 0), new Vector3(2, height, 4));
        Walk(c, new Vector3(0.1f, 0, 0), 30);
        Vector3 p = c.Transform.Position;
        if (climbs)
        {
            Assert.InRange(p.X, 2.9f, 3.1f);
            Assert.Equal(1f + height, p.Y, 2);
        }
        else
        {
            Assert.InRange(p.X, 1.45f, 1.51f);
            Assert.Equal(1f, p.Y, 2);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesWithinItsLimitOnly(float angle, bool climbs)
    {
        CharacterController c = Walker(Vector3.Zero);
        var ramp = PhysicsScene.Box("Ramp", new Vector3(4, 0, 0), new Vector3(4, 0.1f, 4));
        ramp.Transform.EulerAngles = new Vector3(0, 0, angle); // rises towards +x
        // The centre is moved 2 units, half the ramp's length, up the slope from (2, 0), which
        // puts the lower end at floor level for both angles. At 30 degrees the centre is at about
        // (3.73, 1).
        ramp.Transform.Position = new Vector3(2 + 2 * MathF.Cos(angle * MathX.Deg2Rad), 2 * MathF.Sin(angle * MathX.Deg2Rad), 0);
        Walk(c, new Vector3(0.05f, 0, 0), 60);
        float y = c.Transform.Position.Y;
        if (climbs)
            Assert.True(y > 1.5f, $"height {y}");
        else
            Assert.True(y < 1.35f, $"height {y}");
    }

    [Fact]
    public void SimpleMoveFallsOntoTheGround()
    {
        CharacterController c = Walker(new Vector3(0, 2, 0));
        for (int i = 0; i < 60; i++)
        {
            _app.Step(1, 0.02f);
            // Called with a speed of 1 along x and no downward part; the fall of 2 units has to
            // come from SimpleMove itself.
            c.SimpleMove(new Vector3(1, 0, 0));
        }
        Assert.True(c.IsGrounded);
        Assert.Equal(1f, c.Transform.Position.Y, 2);
        Assert.InRange(c.Velocity.X, 0.9f, 1.1f);
    }

    [Fact]
    public void ControllerSetsOffTriggers()
    {
        CharacterController c = Walker(Vector3.Zero);
        BoxCollider zone = PhysicsScene.Box("Zone", new Vector3(2, 1, 0), Vector3.One);
        zone.IsTrigger = true;
        var seen = zone.SceneObject.AddComponent<Seen>();
        Walk(c, new Vector3(0.1f, 0, 0), 20);
        // The zone begins at x = 1.5, so the controller is in it from about x = 1 until the walk
        // ends at 2. Many steps overlap, yet enter may come only once, and neither object has a
        // Rigidbody.
        Assert.Equal(1, seen.Enters);
    }

    private sealed class Seen : Behaviour
    {
        public int Enters;

        protected override void OnContactEnter(Collider other) => Enters++;
    }

    [Fact]
    public void AMoveUpwardsLeavesTheGround()
    {
        CharacterController c = Walker(Vector3.Zero);
        // Grounds the controller first, so that the later false is a change made by the move up
        // and not the starting state.
        Walk(c, Vector3.Zero, 5);
        Assert.True(c.IsGrounded);

        c.Move(new Vector3(0.05f, 0.1f, 0f));

        Assert.False(c.IsGrounded);
        Assert.Equal(1.1f, c.Transform.Position.Y, 3);
        Assert.Equal(CollisionFlags.None, c.CollisionFlags & CollisionFlags.Below);
    }

    [Fact]
    public void AFallThroughOpenAirTakesOneStepHoweverFast()
    {
        var o = new SceneObject("Faller");
        o.Transform.Position = new Vector3(0, 100, 0);
        CharacterController c = o.AddComponent<CharacterController>();
        PhysicsScene.Box("Wall", new Vector3(10, 0, 0), new Vector3(1, 20, 20));
        // 30,000 steps are 600 s. A free fall then covers about 1.8 million units and the last
        // move alone over 100, yet it must take a single slide step, as nothing lies in its way.
        for (int frame = 0; frame < 30_000; frame++)
        {
            c.SimpleMove(Vector3.Zero);
            _app.Step(1, 0.02f);
        }
        Assert.True(c.Transform.Position.Y < -1e6f);
        Assert.Equal(1, c.LastSlideSteps);
    }

    [Fact]
    public void AFastFallOntoAFloorStopsOnItInBoundedSteps()
    {
        CharacterController c = Walker(new Vector3(0, 50, 0));
        // The feet start 50 above the floor, so this one move would end 10 units below it. It has
        // to be cut short at the floor without a simulation step.
        c.Move(new Vector3(0, -60f, 0));
        Assert.InRange(c.LastSlideSteps, 2, 64);
        Assert.Equal(1f, c.Transform.Position.Y, 2);
        Assert.True(c.IsGrounded);
    }
}
