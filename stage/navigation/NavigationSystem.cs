using System.Numerics;

namespace Stage;

/// <summary>
/// The navigation meshes of the running app: every active <see cref="WalkableMesh"/> registers here, and queries go
/// to the mesh nearest to their starting point. Reached through <see cref="Navigation"/>.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<WalkableMesh> _meshes = new();

    /// <summary>The active walkable meshes, in the order they became active.</summary>
    public IReadOnlyList<WalkableMesh> Meshes => _meshes;

    /// <summary>How far the ends of a path, an agent or a ray may lie from a mesh and still be moved onto it.</summary>
    public float SnapDistance { get; set; } = NavMesh.DefaultSnapDistance;

    internal void Register(WalkableMesh mesh)
    {
        if (!_meshes.Contains(mesh))
            _meshes.Add(mesh);
    }

    internal void Unregister(WalkableMesh mesh) => _meshes.Remove(mesh);

    /// <summary>The placed mesh with the point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> (the first on ties).</summary>
    public NavMesh? FindNearestMesh(Vector3 point, float maxDistance, out NavMeshHit hit)
    {
        NavMesh? found = null;
        hit = default;
        hit.Triangle = -1;
        hit.Position = point;
        for (int i = 0; i < _meshes.Count; i++)
        {
            NavMesh? mesh = _meshes[i].PlacedMesh;
            if (mesh is null || !mesh.SamplePosition(point, maxDistance, out NavMeshHit candidate))
                continue;
            if (found is null || candidate.Distance < hit.Distance)
            {
                found = mesh;
                hit = candidate;
            }
        }
        return found;
    }

    /// <summary>The shortest path over the mesh nearest to <paramref name="from"/>; see <see cref="NavMesh.CalculatePath"/>.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        NavMesh? mesh = FindNearestMesh(from, SnapDistance, out _);
        if (mesh is null)
        {
            path.Clear();
            return false;
        }
        return mesh.CalculatePath(from, to, path, SnapDistance);
    }

    /// <summary>The nearest point on any mesh within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit) =>
        FindNearestMesh(point, maxDistance, out hit) is not null;

    /// <summary>A ray cast over the mesh nearest to <paramref name="from"/>; see <see cref="NavMesh.Raycast"/>.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit)
    {
        NavMesh? mesh = FindNearestMesh(from, SnapDistance, out hit);
        if (mesh is null)
        {
            hit = default;
            hit.Triangle = -1;
            hit.Position = from;
            return true;
        }
        return mesh.Raycast(from, to, out hit, SnapDistance);
    }

    /// <inheritdoc />
    protected internal override void Shutdown() => _meshes.Clear();
}
