using System.Numerics;

namespace Stage.Tests.Physics;

/// <summary>Contact points of boxes, contact pairs kept from step to step, and heaps that come to rest.</summary>
public sealed class ContactPairTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0f)]  // square on square: four corners
    [InlineData(20f)] // a turned square on a square: an octagon of eight points before reduction
    [InlineData(45f)]
    public void TwoBoxesFaceToFaceMeetAtTheDeepestPointAndAtMostThreeOthers(float turn)
    {
        BoxCollider below = PhysicsScene.Box("Below", Vector3.Zero, Vector3.One);
        BoxCollider above = PhysicsScene.Box("Above", new Vector3(0, 0.99f, 0), Vector3.One);
        // Tilted a little about x as well, so one point is deepest.
        above.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(turn * MathF.PI / 180f, 0.01f, 0f);

        below.Refresh();
        above.Refresh();
        var m = new Manifold();
        Collision.Collide(below._shape, above._shape, ref m);
        var all = new Manifold();
        BoxBox.Collide(below._shape, above._shape, ref all);

        Assert.InRange(m.Count, 3, Manifold.Kept);
        Assert.Equal(turn == 0f ? 4 : 8, all.Count);
        Assert.Equal(all.MaxDepth, m.MaxDepth);
        for (int i = 0; i < m.Count; i++)
            Assert.Equal(1f, m.Points[i].Normal.Y, 3);
    }

    [Theory]
    [InlineData(1.004f, 0.004f)] // the faces miss by 0.004 sideways: that far to go before a point can appear
    [InlineData(1.015f, 0.01f)]  // they miss by more than half the margin: the faces picked hold no farther than that
    [InlineData(0.995f, 0f)]     // the faces overlap by a sliver: points, and no gap
    public void BoxesSideBySideWithinTheMarginWhoseFacesMissReportHowFarTheyMiss(float across, float gap)
    {
        // Side by side 0.01 apart along x, and shifted along z so that the facing sides miss each other.
        BoxCollider first = PhysicsScene.Box("First", Vector3.Zero, Vector3.One);
        BoxCollider second = PhysicsScene.Box("Second", new Vector3(1.01f, 0, across), Vector3.One);
        first.Refresh();
        second.Refresh();

        var m = new Manifold();
        Collision.Collide(first._shape, second._shape, ref m);

        Assert.Equal(gap == 0f ? 4 : 0, m.Count);
        Assert.Equal(gap, m.Gap, 4);
    }

    [Fact]
    public void ABoxMovingFasterThanAStepClosesItsGapStopsAtTheFaceItMeetsAndRubsOnIt()
    {
        // 0.015 above the floor, within the margin: its points are a gap, closed at 2 m/s in well under a step.
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        BoxCollider box = PhysicsScene.Box("Box", new Vector3(0, 0.515f, 0), Vector3.One, body: true);
        _app.Step(1, 0.02f);
        Rigidbody body = box.AttachedRigidbody!;
        body.Velocity = new Vector3(1f, -2f, 0);

        _app.Step(1, 0.02f);

        Assert.InRange(box.Transform.Position.Y, 0.495f, 0.515f);
        // Stopping it took an impulse of some 2 per unit of mass, and friction takes a share of that off its slide.
        Assert.InRange(body.Velocity.X, 0f, 0.5f);
    }

    [Fact]
    public void ABoxMadeInTheSlotOfADestroyedOneRestsWhereItIsNotWhereTheOldOneWas()
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        BoxCollider old = PhysicsScene.Box("Old", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        _app.Step(50, 0.02f);

        EngineObject.DestroyImmediate(old.SceneObject);
        BoxCollider fresh = PhysicsScene.Box("Fresh", new Vector3(5, 3f, 0), Vector3.One, body: true);
        _app.Step(150, 0.02f);

        Assert.InRange(fresh.Transform.Position.Y, 0.46f, 0.51f);
        Assert.InRange(fresh.Transform.Position.X, 4.95f, 5.05f);
    }

    [Fact]
    public void BoxesDroppedAtRandomTurnsComeToRestOnTheFloorAndFallAsleep()
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var random = new Random(3);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 36; i++)
        {
            BoxCollider box = PhysicsScene.Box($"Box {i}", new Vector3(i % 3 * 1.8f, 1f + i / 9 * 1.8f, i / 3 % 3 * 1.8f), Vector3.One, body: true);
            box.Transform.Rotation = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            bodies.Add(box.AttachedRigidbody!);
        }

        _app.Step(750, 0.02f);

        Assert.All(bodies, b => Assert.True(b.IsSleeping(), $"{b.Name} is awake at {b.Velocity}"));
        // Resting on the floor or on other boxes: no centre lower than half a box's smallest width.
        Assert.All(bodies, b => Assert.True(b.Transform.Position.Y > 0.45f, $"{b.Name} sank to {b.Transform.Position.Y}"));
    }
}
