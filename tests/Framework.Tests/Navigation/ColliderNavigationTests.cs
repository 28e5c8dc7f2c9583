/*
 * Asks the navigation engines for paths over small areas made by hand and checks the points that
 * come back. Polygons and Ramp build the mesh object, and Use makes it the scene's mesh and
 * returns the engine for the chosen method. The returned points leave out the origin, so a clear
 * line gives the target alone; a blocked one adds corners or ends somewhere else. The tests over a
 * mesh collider run a frame between building the scene and asking for a path.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The navigation engines that walk over a 2D polygon or a 3D mesh collider.</summary>
public sealed class ColliderNavigationTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sets the method and the mesh before OnAwake, which makes the engine for them, and reads the
    /// engine only afterwards. The mesh object should be complete and active by then.
    /// </summary>
    private static NavigationEngine Use(Tale_NavigationMethod method, NavigationMesh mesh)
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        VuvuVevaraz.sceneSettings.navMesh = mesh;
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        return VuvuVevaraz.navigationManager.navigationEngine!;
    }

    // A walkable area of polygons, the first holding the outline, the others each another island.
    private static NavigationMesh Polygons(params Vector2[][] outlines)
    {
        var holder = new SceneObject("Polygon mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        // Evasion is off, so that no character can cut a hole into the area and change a path.
        mesh.characterEvasion = CharacterEvasion.None;
        foreach (Vector2[] outline in outlines)
        {
            // Every outline gets a collider of its own on the same object. This differs from a
            // second path within one collider, which the engine treats in another way, as the two
            // tests with separate squares show.
            PolygonCollider2D polygon = holder.AddComponent<PolygonCollider2D>();
            polygon.IsTrigger = true;
            polygon.Points = outline;
        }
        holder.SetActive(true);
        return mesh;
    }

    /// <summary>
    /// Corners run counter-clockwise from the bottom left.
    /// </summary>
    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

    // A U open at the top: two uprights from y 0 to 6 joined by a floor from y 0 to 2.
    private static readonly Vector2[] s_u =
        [new(0f, 0f), new(6f, 0f), new(6f, 6f), new(4f, 6f), new(4f, 2f), new(2f, 2f), new(2f, 6f), new(0f, 6f)];

    /// <summary>
    /// A higher accuracy means a smaller radius and a finer step: 0.02 and 0.04 at accuracy 1,
    /// against 0.1 and 1 at accuracy 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.04f)]
    [InlineData(0f, 0.1f, 1f)]
    public void TheSampleRadiusAndStepFollowTheMeshAccuracy(float accuracy, float radius, float step)
    {
        NavigationMesh mesh = Polygons(Box(0f, 0f, 4f, 4f));
        mesh.accuracy = accuracy;
        // Built directly and not through Use, since the calculation is given the mesh as its
        // argument.
        var engine = new NavigationEngine_PolygonCollider();

        engine.CalcSearchRadius(mesh);

        Assert.Equal(radius, engine.searchRadius, 4);
        Assert.Equal(step, engine.searchStep, 4);
    }

    [Fact]
    public void AClearLineOverAPolygonIsTheTargetAlone()
    {
        NavigationEngine engine = Use(Tale_NavigationMethod.PolygonCollider, Polygons(Box(0f, 0f, 4f, 4f)));

        Vector3[] points = engine.GetPointsArray(new Vector3(1f, 1f, 0f), new Vector3(3f, 3f, 0f));

        Assert.Equal([new Vector3(3f, 3f, 0f)], points);
        // An empty list shows that the direct answer is a found path and not the fallback that
        // comes with a warning.
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// The start is in the left upright and the target in the right one, with the gap from x 2 to 4
    /// between them. The shortest way goes down and round the corners (2, 2) and (4, 2).
    /// </summary>
    [Fact]
    public void APathAcrossTheGapOfAUTurnsAtTheInnerCorners()
    {
        NavigationEngine engine = Use(Tale_NavigationMethod.PolygonCollider, Polygons(s_u));

        Vector3[] points = engine.GetPointsArray(new Vector3(1f, 5f, 0f), new Vector3(5f, 5f, 0f));

        // Two corners and the target are the least possible; further points in between are
        // allowed.
        Assert.True(points.Length >= 3, string.Join(" ", points));
        Assert.Equal(new Vector3(5f, 5f, 0f), points[^1]);
        Assert.Contains(points, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(2f, 2f)) < 0.05f);
        Assert.Contains(points, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(4f, 2f)) < 0.05f);
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// The origin's square ends at x 2 and the target lies in another collider from x 5 to 7. The
    /// path therefore ends at (2, 1), the point of the first square nearest to (6, 1).
    /// </summary>
    [Fact]
    public void ATargetOnAnotherPolygonIsBroughtToTheEdgeOfTheOriginsPolygon()
    {
        NavigationEngine engine = Use(Tale_NavigationMethod.PolygonCollider, Polygons(Box(0f, 0f, 2f, 2f), Box(5f, 0f, 7f, 2f)));

        Vector3[] points = engine.GetPointsArray(new Vector3(1f, 1f, 0f), new Vector3(6f, 1f, 0f));

        Assert.Single(points);
        Assert.Equal(2f, points[0].X, 1);
        Assert.Equal(1f, points[0].Y, 1);
    }

    [Fact]
    public void ATargetOnADetachedPathOfTheSamePolygonWarnsOfTheSpanningTreeAndIsTakenStraight()
    {
        NavigationMesh mesh = Polygons(Box(0f, 0f, 2f, 2f));
        // The second square becomes path 1 of the same collider, so the target counts as being on
        // the origin's polygon though no route joins the two. The engine then warns and returns
        // the target itself.
        mesh.GetComponent<PolygonCollider2D>()!.SetPath(1, Box(5f, 0f, 7f, 2f));
        NavigationEngine engine = Use(Tale_NavigationMethod.PolygonCollider, mesh);

        Vector3[] points = engine.GetPointsArray(new Vector3(1f, 1f, 0f), new Vector3(6f, 1f, 0f));

        Assert.Equal([new Vector3(6f, 1f, 0f)], points);
        Assert.Contains("Pathfinding error - cannot build spanning tree from (1.00, 1.00) to (6.00, 1.00)", _world.Warnings);
    }

    [Fact]
    public void AClearLineOverAMeshColliderIsTheTargetAlone()
    {
        var holder = new SceneObject("Mesh collider mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        // Two triangles form a flat 10 by 10 square at y 0. In both, the cross product of the
        // first two edges from vertex 0 points up; swapping two indices would turn that face
        // downwards.
        holder.AddComponent<MeshCollider>().SetTriangles(
            [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        holder.SetActive(true);
        NavigationEngine engine = Use(Tale_NavigationMethod.meshCollider, mesh);
        _world.Frames(1);

        Vector3[] points = engine.GetPointsArray(new Vector3(-2f, 0f, -2f), new Vector3(3f, 0f, 2f));

        Assert.Equal([new Vector3(3f, 0f, 2f)], points);
    }

    [Fact]
    public void ATargetInsideAnObstacleOnAMeshColliderEndsAtTheBreakInFrontOfIt()
    {
        var holder = new SceneObject("Mesh collider mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        holder.AddComponent<MeshCollider>().SetTriangles(
            [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        holder.SetActive(true);
        NavigationEngine engine = Use(Tale_NavigationMethod.meshCollider, mesh);
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(3f, 0.5f, 0f);
        // The crate covers x 2 to 4 and z -1 to 1, so the target at (3, 0, 0) is in the middle of
        // its footprint.
        crate.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        // The crate shares the layer of the walkable mesh, so the layer alone cannot tell the two
        // apart.
        crate.Layer = holder.Layer;
        _world.Frames(1);

        Vector3[] points = engine.GetPointsArray(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f));

        Vector3 end = Assert.Single(points);
        Assert.NotEqual(new Vector3(3f, 0f, 0f), end);
        // True when the end is within 0.15 of the line through one of the crate's four sides.
        // Those lines run on past the corners, so the next check also limits both distances to
        // 1.15: (2, 0, 4) passes here but fails there.
        bool onTheCratesEdge = MathF.Abs(MathF.Abs(end.X - 3f) - 1f) < 0.15f || MathF.Abs(MathF.Abs(end.Z) - 1f) < 0.15f;
        Assert.True(onTheCratesEdge && MathF.Abs(end.X - 3f) <= 1.15f && MathF.Abs(end.Z) <= 1.15f, end.ToString());
    }
    // A ramp rising 0.6 for every unit along x: 0 high at x -5, 6 high at x 5.
    private NavigationEngine_meshCollider Ramp()
    {
        var holder = new SceneObject("Ramp mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        holder.AddComponent<MeshCollider>().SetTriangles(
            [new(-5f, 0f, -5f), new(5f, 6f, -5f), new(5f, 6f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        holder.SetActive(true);
        // The concrete type is needed because the test below calls IsLineClear itself.
        var engine = (NavigationEngine_meshCollider)Use(Tale_NavigationMethod.meshCollider, mesh);
        _world.Frames(1);
        return engine;
    }

    [Theory]
    [InlineData(-4f, 4f)]
    [InlineData(4f, -4f)]
    public void AStraightLineUpOrDownASteepRampIsClearEitherWay(float fromX, float toX)
    {
        NavigationEngine_meshCollider engine = Ramp();
        // Height follows the ramp, 0.6 × (x + 5): 0.6 at x -4 and 5.4 at x 4. Both ends thus lie
        // on the surface, whichever way the line runs.
        var from = new Vector3(fromX, 0.6f * (fromX + 5f), 0f);
        var to = new Vector3(toX, 0.6f * (toX + 5f), 0f);

        Assert.True(engine.IsLineClear(from, to, false));
        Assert.Equal([to], engine.GetPointsArray(from, to));
    }
}
