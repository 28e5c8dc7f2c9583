/*
 * Saves and reloads the holes cut into a polygon navigation mesh. The constructor registers a Room
 * scene that builds the floor, its mesh and the recording component, and then starts the world.
 * The test takes one record without holes and one with two, then loads them in reverse order,
 * checking the mesh's hole list and the path count of the floor's collider, where the outline is
 * one path and a hole adds another.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The holes of a 2D navigation mesh, recorded by their colliders' identifiers.</summary>
public sealed class RememberNavMesh2DTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public RememberNavMesh2DTests()
    {
        _world.With("Room", () =>
        {
            SceneSettings settings = EngineObject.FindFirst<SceneSettings>()!;
            settings.navigationMethod = Tale_NavigationMethod.PolygonCollider;
            var floor = new SceneObject("Floor");
            // Kept inactive while it is put together, so the components become active only with
            // the outline, settings and identifier in place.
            floor.SetActive(false);
            floor.AddComponent<PolygonCollider2D>().SetPath(0, [new(-5f, -5f), new(5f, -5f), new(5f, 5f), new(-5f, 5f)]);
            settings.navMesh = floor.AddComponent<NavigationMesh>();
            floor.AddComponent<RememberNavMesh2D>().constantID = 140;
            floor.SetActive(true);
        });
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An id of 0 means that no ConstantID is added. The triangle is one unit wide from x, so holes
    /// at 0, 2 and -3 stay apart and inside the floor.
    /// </summary>
    private static PolygonCollider2D Hole(string name, int id, float x)
    {
        var holder = new SceneObject(name);
        PolygonCollider2D hole = holder.AddComponent<PolygonCollider2D>();
        hole.SetPath(0, [new(x, 0f), new(x + 1f, 0f), new(x + 1f, 1f)]);
        if (id != 0)
            holder.AddComponent<ConstantID>().constantID = id;
        return hole;
    }

    [Fact]
    public void TheStoredHolesReplaceTheMeshsOwnAndAHoleWithoutAnIdentifierIsLeftOutWithAWarning()
    {
        NavigationMesh mesh = VuvuVevaraz.sceneSettings!.navMesh!;
        PolygonCollider2D rug = Hole("Rug", 141, 0f), puddle = Hole("Puddle", 0, 2f), table = Hole("Table", 142, -3f);
        RememberNavMesh2D remember = mesh.GetComponent<RememberNavMesh2D>()!;
        string none = remember.SaveData();
        mesh.AddHole(rug);
        mesh.AddHole(puddle);

        string text = remember.SaveData();

        Assert.Equal("141", SaveRecords.Read<NavMesh2DData>(text)!._linkedIDs);
        Assert.Contains("Cannot save Floor's holes because Puddle has no Constant ID!", _world.Warnings);
        // The mesh now holds puddle and table but not rug, so loading must replace the list rather
        // than add to it.
        mesh.RemoveHole(rug);
        mesh.AddHole(table);
        remember.LoadData(text);
        Assert.Equal([rug], mesh.polygonColliderHoles);
        // The engine cut the one hole into the floor's polygon.
        Assert.Equal(2, mesh.GetComponent<PolygonCollider2D>()!.PathCount);
        // A record of no holes takes them all out of the scene's mesh.
        remember.LoadData(none);
        Assert.Empty(mesh.polygonColliderHoles);
        Assert.Equal(1, mesh.GetComponent<PolygonCollider2D>()!.PathCount);
    }
}
