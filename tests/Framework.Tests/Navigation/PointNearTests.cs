/*
 * Draws points from GetPointNear and holds them against the smallest and largest distance asked
 * for, both on ground wide enough for them and on ground too small. Ground lays a walkable square,
 * enters it in the scene settings, has the manager make the engine and returns that engine. The
 * polygon case does the same by hand, because its ground lies in the x-y plane and not in x-z. Rng
 * is seeded before the draws, so each run tests the same points.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The random walkable point near another that a follower walking to random points is sent to.</summary>
public sealed class PointNearTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    // The engine of the method over a square of walkable ground, 2 × half wide, centred on the origin.
    private NavigationEngine Ground(Tale_NavigationMethod method, float half)
    {
        // The mesh stays null under EngineNavigation, where the ground is the floor and no
        // NavigationMesh takes part.
        NavigationMesh? mesh = null;
        if (method == Tale_NavigationMethod.EngineNavigation)
            CharacterWorld.Floor(2f * half);
        else
        {
            var holder = new SceneObject("Mesh collider mesh");
            holder.SetActive(false);
            mesh = holder.AddComponent<NavigationMesh>();
            // The corners of both triangles are ordered so that their normals point up along +y,
            // the side on which a character walks.
            holder.AddComponent<MeshCollider>().SetTriangles(
                [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)], [0, 2, 1, 0, 3, 2]);
            holder.SetActive(true);
        }
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        VuvuVevaraz.sceneSettings.navMesh = mesh;
        // The settings are filled in before this call because the engine is made from them here. A
        // frame then passes before the engine is asked for anything.
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        _world.Frames(1);
        return VuvuVevaraz.navigationManager.navigationEngine!;
    }

    [Theory]
    [InlineData(Tale_NavigationMethod.EngineNavigation)]
    [InlineData(Tale_NavigationMethod.meshCollider)]
    public void OnOpenGroundThePointLiesBetweenTheTwoDistances(Tale_NavigationMethod method)
    {
        NavigationEngine engine = Ground(method, 10f);
        // A reach of 3 from this centre gets no further than 4 from the origin along x or z, well
        // inside the edge at 10, so the edge cannot shorten a distance.
        var centre = new Vector3(1f, 0f, -1f);
        Rng.InitState(17);

        for (int i = 0; i < 60; i++)
        {
            Vector3 near = engine.GetPointNear(centre, 2f, 3f);
            float distance = Vector3.Distance(centre, near);
            Assert.InRange(distance, 2f - 1e-3f, 3f + 1e-3f);
            Assert.Equal(0f, near.Y, 3);
        }
    }

    [Fact]
    public void OnAnOpenPolygonThePointLiesBetweenTheTwoDistances()
    {
        var holder = new SceneObject("Polygon mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        mesh.characterEvasion = CharacterEvasion.None;
        PolygonCollider2D polygon = holder.AddComponent<PolygonCollider2D>();
        polygon.IsTrigger = true;
        // The square reaches 10 each way, so a circle of radius 3 round the origin touches no side
        // and the two limits hold for every draw.
        polygon.Points = [new(-10f, -10f), new(10f, -10f), new(10f, 10f), new(-10f, 10f)];
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.PolygonCollider;
        VuvuVevaraz.sceneSettings.navMesh = mesh;
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        NavigationEngine engine = VuvuVevaraz.navigationManager.navigationEngine!;
        Rng.InitState(17);

        for (int i = 0; i < 60; i++)
            Assert.InRange(Vector3.Distance(Vector3.Zero, engine.GetPointNear(Vector3.Zero, 2f, 3f)), 2f - 1e-3f, 3f + 1e-3f);
    }

    /// <summary>
    /// The ground's corners are only about 2.83 from the centre, so a point 5 to 6 away is off the
    /// mesh. The larger of |x| and |z| is 2 anywhere along the square's edge, which is what the
    /// range tests.
    /// </summary>
    [Fact]
    public void AcrossTheEdgeOfTheEnginesMeshThePointStopsAtTheEdge()
    {
        NavigationEngine engine = Ground(Tale_NavigationMethod.EngineNavigation, 2f);
        Rng.InitState(4);

        for (int i = 0; i < 20; i++)
        {
            Vector3 near = engine.GetPointNear(Vector3.Zero, 5f, 6f);
            float edge = MathF.Max(MathF.Abs(near.X), MathF.Abs(near.Z));
            Assert.InRange(edge, 2f - 0.05f, 2f + 0.05f);
        }
    }

    /// <summary>
    /// Even the farthest corner is about 3.2 from this centre, so no point 5 away is on the mesh.
    /// This engine then gives back the centre, where the engine's own navigation would stop at the
    /// edge.
    /// </summary>
    [Fact]
    public void OffTheEdgeOfAMeshColliderThePointIsTheCentreItself()
    {
        NavigationEngine engine = Ground(Tale_NavigationMethod.meshCollider, 2f);
        var centre = new Vector3(0.5f, 0f, 0f);
        Rng.InitState(4);

        Assert.Equal(centre, engine.GetPointNear(centre, 5f, 6f));
    }

    /// <summary>
    /// PlainEngine overrides nothing, so the answer is the base class's: the centre unchanged,
    /// whatever distances are given. An engine without its own version leaves a follower where it
    /// is sent from.
    /// </summary>
    [Fact]
    public void TheBaseEngineAnswersThePointItself()
    {
        NavigationEngine engine = new PlainEngine();

        Assert.Equal(new Vector3(1f, 2f, 3f), engine.GetPointNear(new Vector3(1f, 2f, 3f), 1f, 2f));
    }

    private sealed class PlainEngine : NavigationEngine;
}
