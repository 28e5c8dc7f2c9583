/*
 * Logs contact callbacks as text and checks which ones arrive, in what order and at what moment.
 * Recorder components write to the shared s_log, which the constructor empties before a test and
 * some tests clear midway to isolate what follows. Crossing and StepTo drive a kinematic ball
 * through a trigger zone, while other tests let a ball fall onto a floor. Recorders must be
 * attached before the step whose callbacks are to be seen.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// Static so that the nested Recorder can reach it without a reference. It outlives the test
    /// instance, which is why the constructor has to clear it.
    /// </summary>
    private static readonly List<string> s_log = new();
    private readonly StageApp _app = new();

    public ContactTests() => s_log.Clear();

    public void Dispose() => _app.Dispose();

    private sealed class Recorder : Behaviour
    {
        protected override void OnContactEnter(Collider other) => s_log.Add($"{Name} enter {other.Name}");
        protected override void OnContactStay(Collider other) => s_log.Add($"{Name} stay {other.Name}");
        protected override void OnContactExit(Collider other) => s_log.Add($"{Name} exit {other.Name}");
    }

    /// <summary>A kinematic ball that moves through a trigger box at x = 0 (half size 0.5), one unit per step from x = -3.</summary>
    private (SphereCollider Ball, BoxCollider Zone) Crossing()
    {
        SphereCollider ball = PhysicsScene.Ball("Ball", new Vector3(-3, 0, 0), 0.25f);
        // Kinematic, so gravity leaves the ball alone and only MovePosition carries it. Its body
        // is also what makes the pair report at all, as the zone has none.
        ball.GetComponent<Rigidbody>()!.IsKinematic = true;
        ball.SceneObject.AddComponent<Recorder>();
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<Recorder>();
        return (ball, zone);
    }

    /// <summary>
    /// The move is only requested here; the single step carries it out, and the callbacks it causes
    /// are in the log on return.
    /// </summary>
    private void StepTo(SphereCollider ball, float x)
    {
        ball.GetComponent<Rigidbody>()!.MovePosition(new Vector3(x, 0, 0));
        _app.Step(1, 0.02f);
    }

    [Fact]
    public void TriggerReportsEnterStayExitToBothObjects()
    {
        (SphereCollider ball, _) = Crossing();
        // The ball's radius is 0.25 and the zone starts at x = -0.5. At -2 the ball is clear, at
        // -0.5 it overlaps (enter), at 0 it still does (stay), at 2 it has left (exit), and at 3
        // nothing more may be logged.
        foreach (float x in new[] { -2f, -0.5f, 0f, 2f, 3f })
            StepTo(ball, x);
        Assert.Equal(
        [
            "Ball enter Zone", "Zone enter Ball",
            "Ball stay Zone", "Zone stay Ball",
            "Ball exit Zone", "Zone exit Ball",
        ], s_log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisablingOrDestroyingWhileTouchingReportsExit(bool destroy)
    {
        (SphereCollider ball, BoxCollider zone) = Crossing();
        StepTo(ball, 0f);
        s_log.Clear();
        if (destroy)
            EngineObject.DestroyImmediate(zone.SceneObject);
        else
            zone.Enabled = false;
        // No step has run since the zone went away, so the exits must come from the disabling or
        // destroying call itself.
        Assert.Equal(["Ball exit Zone", "Zone exit Ball"], s_log);
        s_log.Clear();
        // The ball is still inside the zone's old place; a second exit or a stay here would mean
        // the pair had been kept.
        StepTo(ball, 0.1f);
        Assert.Empty(s_log);
        if (!destroy)
        {
            // Enabling the zone again has to begin a new contact, reported as enter and not as a
            // continued stay.
            zone.Enabled = true;
            StepTo(ball, 0f);
            Assert.Contains("Ball enter Zone", s_log);
        }
    }

    [Fact]
    public void TriggerWithoutAnyBodyReportsNothing()
    {
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<Recorder>();
        PhysicsScene.Ball("Still", Vector3.Zero, 0.25f, body: false).SceneObject.AddComponent<Recorder>();
        _app.Step(3, 0.02f);
        Assert.Empty(s_log);
    }

    [Fact]
    public void FallingBallCollidesWithFloorAndStays()
    {
        PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).SceneObject.AddComponent<Recorder>();
        PhysicsScene.Ball("Ball", new Vector3(0, 1f, 0)).SceneObject.AddComponent<Recorder>();
        _app.Step(60, 0.02f);
        // Sorted before comparing, so the test does not depend on which of the two objects is told
        // first.
        Assert.Equal(["Ball enter Floor", "Floor enter Ball"], s_log.Take(2).Order());
        // A resting ball must keep its contact; jitter that broke and remade it would show up as
        // an exit.
        Assert.DoesNotContain(s_log, e => e.Contains("exit"));
        Assert.Contains("Ball stay Floor", s_log);
    }

    [Theory]
    [InlineData("pair")]
    [InlineData("project")]
    [InlineData("runtime")]
    public void IgnoredPairsAndLayersPassThrough(string how)
    {
        if (how == "project")
            _app.Project.Physics.IgnoredLayerPairs.Add([8, 9]);
        BoxCollider floor = PhysicsScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        SphereCollider ball = PhysicsScene.Ball("Ball", new Vector3(0, 1f, 0));
        ball.SceneObject.AddComponent<Recorder>();
        floor.SceneObject.Layer = 8;
        ball.SceneObject.Layer = 9;
        if (how == "pair")
            Stage.Physics.IgnoreCollision(ball, floor);
        if (how == "runtime")
            Stage.Physics.IgnoreLayerCollision(9, 8);
        // Set as (9, 8) or (ball, floor) but asked the other way round, so the answer must not
        // depend on the order of the pair.
        Assert.True(Stage.Physics.GetIgnoreLayerCollision(8, 9) || Stage.Physics.GetIgnoreCollision(floor, ball));
        _app.Step(60, 0.02f);
        // In 1.2 s a free fall covers about 7 units, so a ball that passed through is far below
        // the floor, whose top is at 0.
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.Empty(s_log);
    }

    private sealed class Watcher : Behaviour
    {
        public Rigidbody2D Watched = null!;
        public readonly List<float> Seen = new();

        /// <summary>
        /// Samples the 2D body at the moment the 3D callback runs, which reveals the order of the
        /// two worlds within a step.
        /// </summary>
        protected override void OnContactEnter(Collider other) => Seen.Add(Watched.Position.X);
    }

    [Fact]
    public void ContactCallbacksRunOnceThe2DWorldHasMovedToo()
    {
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        PhysicsScene.Ball("Ball", Vector3.Zero, 0.25f).GetComponent<Rigidbody>()!.IsKinematic = true;
        var mover = new SceneObject("Mover").AddComponent<Rigidbody2D>();
        mover.GravityScale = 0f;
        mover.Velocity = new Vector2(1, 0);
        Watcher watcher = zone.SceneObject.AddComponent<Watcher>();
        watcher.Watched = mover;
        _app.Step(1, 0.02f);
        // One step at speed 1 gives 0.02. A value of 0 would mean the callback ran before the 2D
        // world moved, and Single also rejects a repeated enter.
        Assert.Equal(0.02f, Assert.Single(watcher.Seen), 5);
    }
}

