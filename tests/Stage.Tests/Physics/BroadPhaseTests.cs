/*
 * Builds small scenes and checks by raycast or by simulation that colliders are found, held and
 * put to rest where their transforms say. The StageApp field is made before a test body runs and
 * is disposed after it, so a scene lives for one test. PhysicsScene adds the objects, HitsAt asks
 * the ray queries, and _app.Step advances the simulation by a number of steps of a given length.
 * The raycast tests never step, so what they find depends on the transforms alone.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

/// <summary>Colliders are found where their transforms put them, whichever transform moved and whatever moved them.</summary>
public sealed class BroadPhaseTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Casts 10 units along +z, so a unit box centred 5 ahead is met at its near face, 4.5 away.
    /// Stage.Physics is written in full because a bare Physics would name the enclosing namespace
    /// here.
    /// </summary>
    private static bool HitsAt(Vector3 origin, out Collider? hit)
    {
        bool found = Stage.Physics.Raycast(new Ray(origin, Vector3.UnitZ), out RaycastHit h, 10f);
        hit = found ? h.Collider : null;
        return found;
    }

    [Fact]
    public void AColliderMovedByItsOwnTransformOrAnAncestorsIsFoundAtItsNewPlaceOnly()
    {
        var rig = new SceneObject("Rig");
        BoxCollider child = PhysicsScene.Box("Child", new Vector3(0, 0, 5), Vector3.One);
        child.Transform.SetParent(rig.Transform);
        BoxCollider own = PhysicsScene.Box("Own", new Vector3(10, 0, 5), Vector3.One);
        Assert.True(HitsAt(new Vector3(0, 0, 0), out _));

        // Only the rig moves; the child keeps its local place and ends up at (0, 20, 5) in the
        // world.
        rig.Transform.Position = new Vector3(0, 20, 0);
        own.Transform.Position = new Vector3(10, 40, 5);

        // The old places are probed too, since a collider left behind in the search structure
        // would still be hit there.
        Assert.False(HitsAt(new Vector3(0, 0, 0), out _));
        Assert.False(HitsAt(new Vector3(10, 0, 0), out _));
        Assert.True(HitsAt(new Vector3(0, 20, 0), out Collider? moved) && moved == child);
        Assert.True(HitsAt(new Vector3(10, 40, 0), out moved) && moved == own);
    }

    [Fact]
    public void AStillColliderThatGetsABodyFallsAndThenRestsOnTheFloor()
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        _app.Step(10, 0.02f);
        Assert.Equal(3f, crate.Transform.Position.Y);

        crate.SceneObject.AddComponent<Rigidbody>();
        // 150 steps are 3 s, while a free fall of the 2.5 units to the floor takes about 0.7 s, so
        // the rest is time to settle.
        _app.Step(150, 0.02f);

        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.52f);
        Assert.Same(crate.SceneObject.GetComponent<Rigidbody>(), crate.AttachedRigidbody);
    }

    [Fact]
    public void OfTwoCollidersHitAtTheSameDistanceTheFirstRegisteredIsTheHit()
    {
        BoxCollider first = PhysicsScene.Box("First", new Vector3(0, 0, 5), Vector3.One);
        // These boxes stand at x = 3 to 120, clear of the ray, and put forty registrations between
        // the two boxes that tie at distance 4.5.
        for (int i = 0; i < 40; i++)
            PhysicsScene.Box($"Other {i}", new Vector3(i * 3f + 3f, 0, 5), Vector3.One);
        PhysicsScene.Box("Second", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(HitsAt(Vector3.Zero, out Collider? hit));
        Assert.Same(first, hit);
    }

    [Theory]
    [InlineData(1.2f)]  // columns apart
    [InlineData(1.01f)] // a block, every box touching its neighbours
    public void APileOfBoxesFallsAsleepWithinFiveSecondsOfSettlingAndStaysInPlace(float spacing)
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var boxes = new List<BoxCollider>();
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
                for (int y = 0; y < 4; y++)
                    boxes.Add(PhysicsScene.Box($"Box {x} {y} {z}", new Vector3(x * spacing, 0.51f + y * 1.01f, z * spacing), Vector3.One, body: true));
        // Taken before the first step, so the distances checked at the end include the settling as
        // well as later drift.
        var start = boxes.Select(b => b.Transform.Position).ToList();
        _app.Step(25, 0.02f); // the boxes close the hair-wide gaps between them

        _app.Step(250, 0.02f);

        Assert.All(boxes, b => Assert.True(b.AttachedRigidbody!.IsSleeping(), $"{b.Name} is awake"));
        // The top box comes down by the four hair-wide gaps below it (0.04) and the few millimetres each resting contact gives.
        for (int i = 0; i < boxes.Count; i++)
            Assert.InRange(Vector3.Distance(start[i], boxes[i].Transform.Position), 0f, 0.07f);
    }
}
