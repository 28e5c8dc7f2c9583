/*
 * Exercises 2D ray casts, overlap queries, layer filtering and contact callbacks against a live
 * StageApp that is created for the test and disposed after it. Tests build scene objects through
 * Make, then either query Stage.Physics2D directly or advance the app with Step and read what the
 * nested behaviours appended to s_log. The log is static because those behaviours are created by
 * AddComponent and hold no reference to the test. Sharing it works since xUnit runs the cases of
 * one class one after another, and the constructor empties it before each case.
 */
using System.Numerics;

namespace Stage.Tests.Physics2D;

public sealed class Physics2DTests : IDisposable
{
    private static readonly List<string> s_log = new();
    private readonly StageApp _app = new();

    public Physics2DTests() => s_log.Clear();

    public void Dispose() => _app.Dispose();

    public enum Kind2D
    {
        Box,
        Circle,
        Polygon,
    }

    /// <summary>
    /// Needs a running app, which the _app field provides. The position is set before the collider
    /// is added, so the collider joins the scene already in place. A kind other than Box or Circle
    /// gives a polygon.
    /// </summary>
    private static Collider2D Make(Kind2D kind, Vector2 at, string name = "Target")
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        return kind switch
        {
            Kind2D.Box => o.AddComponent<BoxCollider2D>(),
            Kind2D.Circle => o.AddComponent<CircleCollider2D>(),
            _ => o.AddComponent<PolygonCollider2D>(), // the default path is the unit square
        };
    }

    /// <summary>
    /// A ray from x = -5 along +X meets the default shapes at x = -0.5, hence 4.5. The "far" ray is
    /// 4 long and stops half a unit short, and the "miss" ray passes above at y = 3. An origin
    /// inside a shape counts as a hit at distance 0.
    /// </summary>
    [Theory]
    [InlineData(Kind2D.Box, "hit", true, 4.5f)]
    [InlineData(Kind2D.Circle, "hit", true, 4.5f)]
    [InlineData(Kind2D.Polygon, "hit", true, 4.5f)]
    [InlineData(Kind2D.Box, "miss", false, 0f)]
    [InlineData(Kind2D.Circle, "mask", false, 0f)]
    [InlineData(Kind2D.Polygon, "trigger", false, 0f)]
    [InlineData(Kind2D.Box, "far", false, 0f)]
    [InlineData(Kind2D.Circle, "inside", true, 0f)]
    [InlineData(Kind2D.Polygon, "inside", true, 0f)]
    public void RaycastMeetsShapesAsExpected(Kind2D kind, string c, bool hits, float distance)
    {
        Collider2D target = Make(kind, Vector2.Zero);
        int mask = Stage.Physics.AllLayers;
        if (c == "mask")
        {
            target.SceneObject.Layer = 4;
            // Clears only bit 4, the layer the target was just moved to, so the ray still crosses
            // the shape but may not report it.
            mask = ~(1 << 4);
        }
        if (c == "trigger")
        {
            target.IsTrigger = true;
            Stage.Physics2D.QueriesHitTriggers = false;
        }
        Vector2 origin = c switch { "miss" => new(-5, 3), "inside" => new(0.1f, 0.1f), _ => new(-5, 0) };
        RaycastHit2D hit = Stage.Physics2D.Raycast(origin, Vector2.UnitX, c == "far" ? 4f : 10f, mask);
        // The hit converts to bool, true when something was met. For rows that expect no hit, the
        // distance column is not compared.
        Assert.Equal(hits, (bool)hit);
        if (hits)
        {
            Assert.Same(target, hit.Collider);
            Assert.Equal(distance, hit.Distance, 3);
        }
    }

    /// <summary>
    /// A ray with no direction acts as a point test: (3.2, 2.9) lies in the unit box that spans 2.5
    /// to 3.5 on both axes, (5, 5) does not.
    /// </summary>
    [Fact]
    public void ZeroLengthRayFindsTheColliderUnderAPoint()
    {
        Collider2D target = Make(Kind2D.Box, new Vector2(3, 3));
        Assert.Same(target, Stage.Physics2D.Raycast(new Vector2(3.2f, 2.9f), Vector2.Zero).Collider);
        Assert.False(Stage.Physics2D.Raycast(new Vector2(5, 5), Vector2.Zero));
    }

    [Theory]
    [InlineData(0f, 0f, false)]   // in the hole
    [InlineData(1.5f, 0f, true)]  // in the ring
    [InlineData(3f, 0f, false)]   // outside
    public void PolygonHolesAreOutside(float x, float y, bool inside)
    {
        var poly = (PolygonCollider2D)Make(Kind2D.Polygon, Vector2.Zero);
        // Path 0 replaces the default square and path 1 lies wholly within it. Both run
        // counter-clockwise, so the hole must come from the nesting and not from opposite winding.
        // The ring is what lies between 1 and 2 units from the centre, such as x = 1.5.
        poly.SetPath(0, [new(-2, -2), new(2, -2), new(2, 2), new(-2, 2)]);
        poly.SetPath(1, [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
        // Comparing with poly covers both outcomes: outside the shape the query gives null, which
        // is not equal to poly.
        Assert.Equal(inside, Stage.Physics2D.OverlapPoint(new Vector2(x, y)) == poly);
        Assert.Equal(inside, Stage.Physics2D.Raycast(new Vector2(x, y), Vector2.Zero).Collider == poly);
    }

    [Fact]
    public void OverlapCircleKeepsWhatTheFilterKeeps()
    {
        // The three shapes sit 0.8 from the origin and reach 0.5 back towards it, so their nearest
        // points are 0.3 away, within the query radius of 0.4. Whatever a count leaves out was
        // therefore dropped by the filter.
        Collider2D near = Make(Kind2D.Circle, new Vector2(0.8f, 0), "Near");
        Collider2D deep = Make(Kind2D.Box, new Vector2(-0.8f, 0), "Deep");
        // Depth does not change the distance in the plane, so Deep is still found until a filter
        // limits Z.
        deep.Transform.Position = new Vector3(-0.8f, 0, 5);
        Collider2D trigger = Make(Kind2D.Polygon, new Vector2(0, 0.8f), "Trigger");
        trigger.IsTrigger = true;
        var results = new Collider2D[8];
        Assert.Equal(3, Stage.Physics2D.OverlapCircle(Vector2.Zero, 0.4f, ContactFilter2D.NoFilter(), results));
        // A plain filter leaves out the trigger, while NoFilter lets it through.
        Assert.Equal(2, Stage.Physics2D.OverlapCircle(Vector2.Zero, 0.4f, new ContactFilter2D(), results));
        // The buffer is reused between calls, so only the first entries, as many as the returned
        // count, belong to this query. The range -1 to 1 drops Deep at Z = 5.
        Assert.Equal(["Near", "Trigger"], results.Take(Stage.Physics2D.OverlapCircle(Vector2.Zero, 0.4f, ContactFilter2D.NoFilter().SetDepth(-1, 1), results)).Select(c => c.Name));
        Assert.Null(Stage.Physics2D.OverlapCircle(new Vector2(10, 10), 0.4f));
    }

    private sealed class Recorder : Behaviour
    {
        protected override void OnContactEnter2D(Collider2D other) => s_log.Add($"{Name} enter {other.Name}");
        protected override void OnContactExit2D(Collider2D other) => s_log.Add($"{Name} exit {other.Name}");
    }

    [Fact]
    public void FallingCircleRestsOnABoxAndReportsContacts()
    {
        // Centred at -0.5 and 1 high, the floor has its top at y = 0, so a ball of radius 0.5
        // should rest with its centre near 0.5.
        var floor = (BoxCollider2D)Make(Kind2D.Box, new Vector2(0, -0.5f), "Floor");
        floor.Size = new Vector2(10, 1);
        Collider2D ball = Make(Kind2D.Circle, new Vector2(0, 2), "Ball");
        ball.SceneObject.AddComponent<Rigidbody2D>();
        ball.SceneObject.AddComponent<Recorder>();
        // 100 steps of 0.02 make 2 seconds, enough to fall 1.5 units and settle. A single enter
        // entry afterwards shows that resting does not report the contact again.
        _app.Step(100, 0.02f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(["Ball enter Floor"], s_log);
        ball.Enabled = false;
        Assert.Equal(["Ball enter Floor", "Ball exit Floor"], s_log); // disabling ends the contact at once
    }

    [Fact]
    public void TriggerZoneReportsEnterAndExit()
    {
        Collider2D zone = Make(Kind2D.Box, Vector2.Zero, "Zone");
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<Recorder>();
        Collider2D ball = Make(Kind2D.Circle, new Vector2(-3, 0), "Ball");
        var body = ball.SceneObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // At 5 units a second for 2 seconds the ball goes from x = -3 to about 7. It touches the
        // zone near x = -1 and leaves it near x = 1, and without gravity it stays on that line.
        body.Velocity = new Vector2(5, 0);
        _app.Step(100, 0.02f);
        Assert.Equal(["Zone enter Ball", "Zone exit Ball"], s_log);
    }

    private sealed class Bouncer : Behaviour
    {
        protected override void OnContactEnter2D(Collider2D other)
        {
            s_log.Add($"{Name} enter {other.Name}");
            // Ends the contact while the engine is still delivering it, so the exit callback has
            // to cope with being raised during an enter.
            other.Enabled = false;
        }

        protected override void OnContactExit2D(Collider2D other) => s_log.Add($"{Name} exit {other.Name}");
    }

    [Fact]
    public void DisablingAColliderFromAContactCallbackEndsItsContactOnce()
    {
        Collider2D zone = Make(Kind2D.Box, Vector2.Zero, "Zone");
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<Bouncer>();
        foreach (string name in new[] { "A", "B" })
            Make(Kind2D.Circle, Vector2.Zero, name).SceneObject.AddComponent<Rigidbody2D>().GravityScale = 0f;
        _app.Step(3, 0.02f);
        // Each exit comes before the next enter, so it is raised at once and not saved for the end
        // of the step. Running three steps would expose a repeated exit.
        Assert.Equal(["Zone enter A", "Zone exit A", "Zone enter B", "Zone exit B"], s_log);
    }

    [Theory]
    [InlineData("3D")]
    [InlineData("2D")]
    [InlineData("project")]
    public void LayersIgnoredThroughEitherWorldLetABallFallThrough(string how)
    {
        if (how == "project")
            _app.Project.Physics.IgnoredLayerPairs.Add([8, 9]);
        var floor = (BoxCollider2D)Make(Kind2D.Box, new Vector2(0, -0.5f), "Floor");
        floor.Size = new Vector2(10, 1);
        floor.SceneObject.Layer = 8;
        Collider2D ball = Make(Kind2D.Circle, new Vector2(0, 2), "Ball");
        ball.SceneObject.Layer = 9;
        ball.SceneObject.AddComponent<Rigidbody2D>();
        ball.SceneObject.AddComponent<Recorder>();
        // The pair is given as 9, 8 but read back as 8, 9, so order does not matter. The 2D case
        // is also read through the 3D world, which shows that both use the same settings.
        if (how == "3D")
            Stage.Physics.IgnoreLayerCollision(9, 8);
        if (how == "2D")
            Stage.Physics2D.IgnoreLayerCollision(9, 8);
        Assert.True(Stage.Physics.GetIgnoreLayerCollision(8, 9));
        _app.Step(100, 0.02f);
        // The floor's underside is at y = -1, so a centre below -2 means the ball went right
        // through.
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.Empty(s_log);
    }

    [Theory]
    [InlineData("""{ "_paths": null }""", 0)]
    [InlineData("""{ "_paths": [null, [[0, 0], [1, 0], [0, 1]]] }""", 3)]
    public void AuthoredPolygonPathsThatAreNullReadAsEmpty(string fields, int points)
    {
        var polygon = (PolygonCollider2D)Make(Kind2D.Polygon, Vector2.Zero);
        Assert.True(StageJson.FromJsonOverwrite(fields, polygon));

        // Stepping lets the simulation run with the overwritten paths, including a polygon that
        // has no points at all.
        _app.Step(3, 0.02f);

        Assert.Equal(points, polygon.GetTotalPointCount());
        // The point (0.2, 0.2) is inside the triangle because 0.2 + 0.2 is less than 1. With no
        // paths there is nothing to find.
        Assert.Equal(points == 0, Stage.Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f)) is null);
    }
}
