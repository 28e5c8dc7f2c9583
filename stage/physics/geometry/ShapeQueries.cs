using System.Numerics;

namespace Stage;

/// <summary>Where a ray or a swept sphere first meets a shape.</summary>
internal struct ShapeHit
{
    public float Distance;
    public Vector3 Normal;
    public int Triangle;
    public Vector3 Barycentric;
}

/// <summary>Ray casts, sphere casts and overlap tests of one world-space shape.</summary>
/// <remarks>A ray or sphere that starts inside or overlapping a shape does not hit it, as a ray leaving through a back face.</remarks>
internal static class ShapeQueries
{
    public static bool Raycast(in Shape shape, Vector3 o, Vector3 d, float maxT, out ShapeHit hit)
    {
        hit = default;
        hit.Triangle = -1;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Geometry.RaySphere(o, d, shape.Center, shape.Radius, maxT, out hit.Distance, out hit.Normal);
            case ShapeKind.Capsule:
                return Geometry.RayCapsule(o, d, shape.P0, shape.P1, shape.Radius, maxT, out hit.Distance, out hit.Normal);
            case ShapeKind.Box:
                return Geometry.RayBox(o, d, shape.Center, shape.Rotation, shape.HalfExtents, maxT, out hit.Distance, out hit.Normal);
            default:
                return RaycastMesh(shape.Mesh!, o, d, maxT, ref hit);
        }
    }

    private static bool RaycastMesh(TriangleMesh mesh, Vector3 o, Vector3 d, float maxT, ref ShapeHit hit)
    {
        bool found = false;
        float best = maxT;
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            if (Vector3.Dot(d, mesh.Normals[i]) >= 0f)
                continue; // a back face
            mesh.Triangle(i, out Vector3 a, out Vector3 b, out Vector3 c);
            if (!Geometry.RayTriangle(o, d, a, b, c, best, false, out float t, out float u, out float v))
                continue;
            found = true;
            best = t;
            hit.Distance = t;
            hit.Triangle = i;
            hit.Barycentric = new Vector3(1f - u - v, u, v);
            hit.Normal = mesh.Normals[i];
        }
        return found;
    }

    /// <summary>Sweeps a sphere of radius <paramref name="r"/> from <paramref name="o"/> along <paramref name="d"/>; the distance is of the centre.</summary>
    public static bool SphereCast(in Shape shape, Vector3 o, Vector3 d, float r, float maxT, out ShapeHit hit)
    {
        hit = default;
        hit.Triangle = -1;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Geometry.RaySphere(o, d, shape.Center, shape.Radius + r, maxT, out hit.Distance, out hit.Normal);
            case ShapeKind.Capsule:
                return Geometry.RayCapsule(o, d, shape.P0, shape.P1, shape.Radius + r, maxT, out hit.Distance, out hit.Normal);
            case ShapeKind.Box:
                return SphereCastBox(shape, o, d, r, maxT, ref hit);
            default:
                return SphereCastMesh(shape.Mesh!, o, d, r, maxT, ref hit);
        }
    }

    // The box grown by r is the union of three slabs (the box grown along one axis) and twelve edge capsules.
    private static bool SphereCastBox(in Shape shape, Vector3 o, Vector3 d, float r, float maxT, ref ShapeHit hit)
    {
        Vector3 half = shape.HalfExtents;
        if (Vector3.DistanceSquared(o, Geometry.ClosestPointOnBox(o, shape.Center, shape.Rotation, half)) < r * r)
            return false;
        Quaternion inv = Quaternion.Conjugate(shape.Rotation);
        Vector3 lo = Vector3.Transform(o - shape.Center, inv);
        Vector3 ld = Vector3.Transform(d, inv);
        float best = maxT;
        Vector3 bestNormal = default;
        bool found = false;
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 grown = half;
            grown[axis] += r;
            if (Geometry.RayLocalBox(lo, ld, grown, best, out float t, out Vector3 n))
            {
                best = t;
                bestNormal = n;
                found = true;
            }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                Vector3 p0 = default;
                p0[u] = (corner & 1) == 0 ? -half[u] : half[u];
                p0[v] = (corner & 2) == 0 ? -half[v] : half[v];
                Vector3 p1 = p0;
                p0[axis] = -half[axis];
                p1[axis] = half[axis];
                if (Geometry.RayCapsule(lo, ld, p0, p1, r, best, out float t, out Vector3 n))
                {
                    best = t;
                    bestNormal = n;
                    found = true;
                }
            }
        }
        if (found)
        {
            hit.Distance = best;
            hit.Normal = Vector3.Transform(bestNormal, shape.Rotation);
        }
        return found;
    }

    // Each triangle grown by r is its front face lifted by r plus three edge capsules; triangles already touched are skipped.
    private static bool SphereCastMesh(TriangleMesh mesh, Vector3 o, Vector3 d, float r, float maxT, ref ShapeHit hit)
    {
        bool found = false;
        float best = maxT;
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            mesh.Triangle(i, out Vector3 a, out Vector3 b, out Vector3 c);
            if (Vector3.DistanceSquared(o, Geometry.ClosestPointOnTriangle(o, a, b, c)) < r * r)
                continue;
            Vector3 n = mesh.Normals[i];
            Vector3 lift = n * r;
            if (Vector3.Dot(d, n) < 0f && Geometry.RayTriangle(o, d, a + lift, b + lift, c + lift, best, false, out float t, out _, out _))
            {
                best = t;
                found = true;
                hit.Triangle = i;
                hit.Normal = n;
            }
            TryEdge(o, d, a, b, r, i, n, ref best, ref found, ref hit);
            TryEdge(o, d, b, c, r, i, n, ref best, ref found, ref hit);
            TryEdge(o, d, c, a, r, i, n, ref best, ref found, ref hit);
        }
        if (found)
            hit.Distance = best;
        return found;
    }

    private static void TryEdge(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, float r, int triangle, Vector3 face, ref float best, ref bool found, ref ShapeHit hit)
    {
        // An edge met from behind its face is a back face too.
        if (!Geometry.RayCapsule(o, d, p0, p1, r, best, out float t, out Vector3 n) || Vector3.Dot(n, face) < 0f)
            return;
        best = t;
        found = true;
        hit.Triangle = triangle;
        hit.Normal = n;
    }

    /// <summary>Whether a sphere overlaps or touches the shape (for a mesh, its surface).</summary>
    public static bool OverlapsSphere(in Shape shape, Vector3 center, float r) =>
        Vector3.DistanceSquared(center, Geometry.ClosestPoint(shape, center)) <= r * r;

    /// <summary>Whether a capsule overlaps or touches the shape (for a mesh, its surface).</summary>
    public static bool OverlapsCapsule(in Shape shape, Vector3 p0, Vector3 p1, float r)
    {
        if (p0 == p1)
            return OverlapsSphere(shape, p0, r);
        Bounds capsule = Bounds.FromMinMax(Vector3.Min(p0, p1) - new Vector3(r), Vector3.Max(p0, p1) + new Vector3(r));
        if (!capsule.Intersects(shape.Bounds))
            return false;
        return Geometry.SegmentToShape(shape, p0, p1, out _, out _) <= r;
    }
}
