/*
 * Checks movement in the demo room in two ways: a path asked straight from the navigation engine,
 * sampled along its length, and a guide character whose visited nodes are recorded while the game
 * runs. Both start from the Game scene, loaded and stepped two frames by the constructor.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo room's navigation mesh: a path around the things in the room and out through its doorway.</summary>
public sealed class DemoNavigationTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public DemoNavigationTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        Resource.References = null;
        Scenes.Load("Game");
        _world.App.Step(2, 1f / 60f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APathFromBehindTheSphereLeadsAroundItAndOutThroughTheDoorway()
    {
        var behindSphere = new Vector3(0f, 0f, 2.3f);
        var corridor = new Vector3(0f, 0f, -5.5f);

        Vector3[] points = VuvuVevaraz.navigationManager!.navigationEngine!.GetPointsArray(behindSphere, corridor);

        // Start and goal both have X 0, so a direct line would pass through the sphere's centre at
        // X 0, Z 1. Any valid path therefore needs at least one corner before the goal.
        Assert.True(points.Length >= 2, "a straight line would cross the sphere");
        Assert.Equal(corridor.Z, points[^1].Z, 3);
        // The sampling adds the start itself, so that the first leg is checked as well.
        Vector3 from = behindSphere;
        foreach (Vector3 point in points)
        {
            // Samples each leg about every twentieth of its length. Distance is taken in the floor
            // plane, and past Z -3.6 the path must keep within 0.31 of the middle, where the
            // doorway is.
            for (float t = 0f; t <= 1f; t += 0.05f)
            {
                Vector3 at = Vector3.Lerp(from, point, t);
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0f, 1f)) > 0.85f, $"{at} is inside the sphere");
                if (at.Z < -3.6f)
                    Assert.InRange(at.X, -0.31f, 0.31f);
            }
            from = point;
        }
    }

    [Fact]
    public void TheGuideWalksItsRouteToAndFroBetweenItsThreeMarkers()
    {
        NPC guide = SceneObject.Find("Guide")!.GetComponent<NPC>()!;
        var reached = new List<int>();
        // Subscribed before the frames are stepped, so the first node is not missed; other
        // characters are filtered out.
        EventManager.OnCharacterReachNode += (c, p, node) =>
        {
            if (c == guide)
                reached.Add(node);
        };

        // 1500 frames are 25 seconds, enough for the six arrivals compared below; later ones are
        // allowed.
        _world.App.Step(1500, 1f / 60f);

        Assert.Equal("Guide Route", guide.activePath?.Name);
        // It stands on its first node when the start list sends it off.
        Assert.StartsWith("1, 2, 1, 0, 1, 2", string.Join(", ", reached));
    }
}
