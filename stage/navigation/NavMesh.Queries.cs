using System.Numerics;

namespace Stage;

public sealed partial class NavMesh
{
    /// <summary>How far a path's ends may lie from the mesh and still be moved onto it.</summary>
    public const float DefaultSnapDistance = 1f;

    /// <summary>The point of the mesh nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit)
    {
        hit = default;
        hit.Triangle = -1;
        if (!_grid.FindNearest(point, maxDistance, out int triangle, out Vector3 nearest))
        {
            hit.Position = point;
            return false;
        }
        hit.Position = nearest;
        hit.Triangle = triangle;
        hit.Distance = Vector3.Distance(point, nearest);
        hit.Hit = true;
        return true;
    }

    /// <summary>
    /// Finds the shortest path from <paramref name="from"/> to <paramref name="to"/>, both first moved to the nearest
    /// point of the mesh within <paramref name="snapDistance"/>. A start off the mesh gives an invalid path; an end
    /// off the mesh or out of reach gives a partial path to the reachable point nearest to it.
    /// Returns true for a complete or partial path.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path, float snapDistance = DefaultSnapDistance)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!_grid.FindNearest(from, snapDistance, out int startTri, out Vector3 start))
            return false;
        bool endOnMesh = _grid.FindNearest(to, snapDistance, out int goalTri, out Vector3 goal);
        if (!endOnMesh)
        {
            goalTri = -1;
            goal = to;
        }
        _search ??= new NavMeshSearch(this);
        bool reached = _search.Find(startTri, start, goalTri, goal, path);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>
    /// Walks the straight line from <paramref name="from"/> (moved onto the mesh within <paramref name="snapDistance"/>)
    /// towards <paramref name="to"/> over the mesh, seen from above. Returns true when a boundary edge stops it, with
    /// the stopping point in <paramref name="hit"/>; false when the line stays on the mesh, with its end on the mesh.
    /// A start off the mesh counts as stopped at once, at <paramref name="from"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, float snapDistance = DefaultSnapDistance)
    {
        hit = default;
        hit.Triangle = -1;
        hit.Position = from;
        if (!_grid.FindNearest(from, snapDistance, out int tri, out Vector3 start))
            return true;

        float dx = to.X - start.X, dz = to.Z - start.Z;
        int entryEdge = -1;
        for (int guard = 0; guard <= TriangleCount; guard++)
        {
            int exitEdge = -1;
            float exitU = float.PositiveInfinity, exitW = 0f;
            for (int e = 0; e < 3; e++)
            {
                if (e == entryEdge)
                    continue;
                Vector3 p = GetCorner(tri, e), q = GetCorner(tri, (e + 1) % 3), o = GetCorner(tri, (e + 2) % 3);
                float ex = q.X - p.X, ez = q.Z - p.Z;
                float denom = NavGeometry.Cross(dx, dz, ex, ez);
                // Only edges the line leaves through: moving away from the opposite corner.
                float sideOfInside = NavGeometry.Cross(ex, ez, o.X - p.X, o.Z - p.Z);
                float sideOfMove = NavGeometry.Cross(ex, ez, dx, dz);
                if (MathF.Abs(denom) < 1e-12f || sideOfInside * sideOfMove >= 0f)
                    continue;
                float fx = p.X - start.X, fz = p.Z - start.Z;
                float u = NavGeometry.Cross(fx, fz, ex, ez) / denom;
                if (u < exitU)
                {
                    exitU = u;
                    exitEdge = e;
                    exitW = Math.Clamp(NavGeometry.Cross(fx, fz, dx, dz) / denom, 0f, 1f);
                }
            }

            if (exitEdge < 0 || exitU >= 1f)
            {
                Vector3 a = GetCorner(tri, 0), b = GetCorner(tri, 1), c = GetCorner(tri, 2);
                hit.Position = new Vector3(to.X, NavGeometry.HeightAt(a, b, c, to.X, to.Z), to.Z);
                hit.Triangle = tri;
                hit.Distance = Vector3.Distance(start, hit.Position);
                return false;
            }

            int next = GetNeighbour(tri, exitEdge);
            if (next < 0)
            {
                Vector3 p = GetCorner(tri, exitEdge), q = GetCorner(tri, (exitEdge + 1) % 3);
                hit.Position = p + (q - p) * exitW;
                var inward = Vector3.Normalize(new Vector3(q.Z - p.Z, 0f, -(q.X - p.X)));
                Vector3 o = GetCorner(tri, (exitEdge + 2) % 3);
                if (Vector3.Dot(inward, o - p) < 0f)
                    inward = -inward;
                hit.Normal = inward;
                hit.Triangle = tri;
                hit.Distance = Vector3.Distance(start, hit.Position);
                hit.Hit = true;
                return true;
            }
            entryEdge = EdgeTowards(next, tri);
            tri = next;
        }
        hit.Position = start;
        hit.Triangle = tri;
        return false;
    }

    private int EdgeTowards(int triangle, int neighbour)
    {
        for (int e = 0; e < 3; e++)
            if (GetNeighbour(triangle, e) == neighbour)
                return e;
        return -1;
    }
}
