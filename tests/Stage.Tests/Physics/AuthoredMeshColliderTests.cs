/*
 * Writes unusable triangle data straight into a mesh collider's fields through JSON, then runs
 * physics over it. The collider must end up empty with an error logged, and the simulation must
 * keep going. The fixture collects log entries from before the first component is made until the
 * test ends.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

/// <summary>Mesh colliders whose triangles come from content, where no setter checked them.</summary>
public sealed class AuthoredMeshColliderTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _log = new();

    public AuthoredMeshColliderTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        // Unsubscribes first, so the log's event doesn't hold on to this list.
        Log.Written -= _log.Add;
        _app.Dispose();
    }

    /// <summary>
    /// The cases are an index of 7 with only three vertices, an index count that isn't a multiple
    /// of three, one uv for three vertices, and null arrays.
    /// </summary>
    [Theory]
    [InlineData("""{ "_vertices": [[0, 0, 0], [1, 0, 0], [0, 0, 1]], "_triangles": [0, 2, 7] }""", "The mesh collider of 'Floor' is left empty")]
    [InlineData("""{ "_vertices": [[0, 0, 0], [1, 0, 0], [0, 0, 1]], "_triangles": [0, 2] }""", "The mesh collider of 'Floor' is left empty")]
    [InlineData("""{ "_vertices": [[0, 0, 0], [1, 0, 0], [0, 0, 1]], "_triangles": [0, 2, 1], "_uvs": [[0, 0]] }""", "The mesh collider of 'Floor' is left empty")]
    [InlineData("""{ "_vertices": null, "_triangles": null }""", "null is not allowed")]
    public void UnusableTrianglesAreLoggedAndLeaveTheColliderEmpty(string fields, string logged)
    {
        var floor = new SceneObject("Floor");
        MeshCollider mesh = floor.AddComponent<MeshCollider>();
        Assert.True(StageJson.FromJsonOverwrite(fields, mesh));
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0.2f, 1f, 0.2f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();

        _app.Step(10, 0.02f);

        // Written as Stage.Physics because Physics alone would mean this file's own namespace.
        Assert.False(Stage.Physics.Raycast(new Vector3(0.2f, 5f, 0.2f), -Vector3.UnitY, out RaycastHit hit, 10f) && hit.Collider == mesh);
        Assert.Empty(mesh.Triangles);
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Message.Contains(logged));
    }
}
