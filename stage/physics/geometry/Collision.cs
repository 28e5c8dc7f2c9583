/*
 * Finds contact points by discarding pairs whose bounds lie too far apart, then putting the pair
 * in order of kind and running the one routine written for that combination. The routines add to
 * the caller's manifold, each point with a normal running from the first shape to the second and a
 * depth that is negative across a gap. Collide flips the result back when it had swapped the pair,
 * and reduces the points last. Overlaps takes the same path and judges only the deepest point.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// Contact points between two world shapes, including points up to <see cref="Margin"/> apart so resting contacts persist.
/// Mesh against mesh gives no contact: meshes are for static scenery.
/// </summary>
internal static class Collision
{
    public const float Margin = 0.02f;

    /// <summary>The contact points of two shapes into an empty manifold, at most <see cref="Manifold.Kept"/> of them.</summary>
    public static void Collide(in Shape a, in Shape b, ref Manifold m)
    {
        if (!Overlap(a.Bounds, b.Bounds))
        {
            // Bounds parted by 0.5 on their widest axis give a gap of 0.48: the distance left
            // before the margin is reached.
            m.Gap = Apart(a.Bounds, b.Bounds) - Margin;
            return;
        }
        // Ordering by kind lets one routine serve both orders of a pair; equal kinds keep the
        // caller's order.
        if (a.Kind > b.Kind)
        {
            Dispatch(b, a, ref m);
            // The routine saw b as the first shape, so its normals run from b to a until they are
            // flipped.
            m.Flip();
        }
        else
            Dispatch(a, b, ref m);
        // Mesh routines may add points for each triangle they touch, so the trimming has to come
        // after all of them.
        m.Reduce();
    }

    private static bool Overlap(Bounds a, Bounds b)
    {
        a.Expand(Margin * 2f);
        return a.Intersects(b);
    }

    /// <summary>How far apart two boxes are along the axis that parts them most.</summary>
    private static float Apart(in Bounds a, in Bounds b)
    {
        // On each axis one difference is the gap and the other is negative: spans 0..1 and 3..4
        // give 2 and -4, so 2. Overlapping spans give a negative number.
        Vector3 apart = Vector3.Max(b.Min - a.Max, a.Min - b.Max);
        return MathF.Max(apart.X, MathF.Max(apart.Y, apart.Z));
    }

    // a.Kind <= b.Kind here: Sphere < Capsule < Box < Mesh.
    private static void Dispatch(in Shape a, in Shape b, ref Manifold m)
    {
        // A pair in the wrong order, such as box and sphere, matches no case and silently adds
        // nothing, so callers must sort first.
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                Spheres(a.Center, a.Radius, b.Center, b.Radius, ref m);
                break;
            case (ShapeKind.Sphere, ShapeKind.Capsule):
                // The capsule acts as a sphere placed at the point of its axis nearest the other
                // centre.
                Spheres(a.Center, a.Radius, Geometry.ClosestPointOnSegment(a.Center, b.P0, b.P1, out _), b.Radius, ref m);
                break;
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                CapsuleCapsule(a, b, ref m);
                break;
            case (ShapeKind.Sphere, ShapeKind.Box):
                SphereBox(a.Center, a.Radius, b, ref m);
                break;
            case (ShapeKind.Capsule, ShapeKind.Box):
                CapsuleBox(a, b, ref m);
                break;
            case (ShapeKind.Box, ShapeKind.Box):
                BoxBox.Collide(a, b, ref m);
                break;
            case (ShapeKind.Sphere, ShapeKind.Mesh):
                SphereMesh(a.Center, a.Radius, b.Mesh!, ref m);
                break;
            case (ShapeKind.Capsule, ShapeKind.Mesh):
                SphereMesh(a.P0, a.Radius, b.Mesh!, ref m);
                SphereMesh(a.P1, a.Radius, b.Mesh!, ref m);
                break;
            case (ShapeKind.Box, ShapeKind.Mesh):
                BoxMesh(a, b.Mesh!, ref m);
                break;
        }
    }

    /// <summary>Whether two shapes overlap (for triggers): any contact point with a depth of zero or more.</summary>
    public static bool Overlaps(in Shape a, in Shape b)
    {
        var m = new Manifold();
        Collide(a, b, ref m);
        // Points across a gap within the margin are kept with negative depth, so a count above
        // zero alone does not prove an overlap.
        return m.Count > 0 && m.MaxDepth >= 0f;
    }

    /// <summary>
    /// Puts the point midway between the two surfaces: radii of 1 with centres 1.5 apart give depth
    /// 0.5 and a point 0.75 from the first centre.
    /// </summary>
    private static void Spheres(Vector3 ca, float ra, Vector3 cb, float rb, ref Manifold m)
    {
        Vector3 d = cb - ca;
        float dist = d.Length();
        float depth = ra + rb - dist;
        if (depth < -Margin)
            return;
        // Coincident centres give no direction to divide out, so straight up is used.
        Vector3 n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        m.Add(ca + n * (ra - depth * 0.5f), n, depth);
    }

    private static void CapsuleCapsule(in Shape a, in Shape b, ref Manifold m)
    {
        // Points may already be in the manifold; this count marks where this pair's own begin.
        int before = m.Count;
        // Both ends of the first against the second keep lying capsules level; the closest pair covers crossings.
        Spheres(a.P0, a.Radius, Geometry.ClosestPointOnSegment(a.P0, b.P0, b.P1, out _), b.Radius, ref m);
        Spheres(a.P1, a.Radius, Geometry.ClosestPointOnSegment(a.P1, b.P0, b.P1, out _), b.Radius, ref m);
        if (m.Count - before < 2)
        {
            Geometry.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out Vector3 ca, out Vector3 cb);
            // Drops a lone end contact before adding the closest pair, which might otherwise
            // repeat it.
            m.Count = before;
            Spheres(ca, a.Radius, cb, b.Radius, ref m);
        }
    }

    /// <summary>
    /// Works in the box's frame, where clamping the centre to the half extents gives the nearest
    /// point of the box.
    /// </summary>
    private static void SphereBox(Vector3 c, float r, in Shape box, ref Manifold m)
    {
        Quaternion inv = Quaternion.Conjugate(box.Rotation);
        Vector3 local = Vector3.Transform(c - box.Center, inv);
        Vector3 h = box.HalfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        // Clamping changes nothing only when the centre is inside or on the surface, where the
        // nearest point gives no direction.
        if (clamped == local)
        {
            // The centre is inside: push out through the nearest face.
            Vector3 gap = h - Vector3.Abs(local);
            int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
            Vector3 ln = Vector3.Zero;
            ln[axis] = local[axis] >= 0f ? 1f : -1f;
            Vector3 outward = Vector3.Transform(ln, box.Rotation);
            // The depth is the whole way out: 0.2 below the face with radius 0.5 gives 0.7.
            m.Add(c, -outward, gap[axis] + r);
            return;
        }
        Vector3 onBox = box.Center + Vector3.Transform(clamped, box.Rotation);
        Vector3 d = onBox - c;
        float dist = d.Length();
        float depth = r - dist;
        if (depth < -Margin)
            return;
        m.Add(onBox, d / dist, depth);
    }

    /// <summary>
    /// Both ends are tried first so that a capsule lying on a face rests on two points; with fewer,
    /// the axis point nearest the box replaces them.
    /// </summary>
    private static void CapsuleBox(in Shape a, in Shape box, ref Manifold m)
    {
        int before = m.Count;
        SphereBox(a.P0, a.Radius, box, ref m);
        SphereBox(a.P1, a.Radius, box, ref m);
        if (m.Count - before < 2)
        {
            m.Count = before;
            Geometry.SegmentToConvex(a.P0, a.P1, new BoxSolid(box.Center, box.Rotation, box.HalfExtents), out Vector3 onSegment, out _);
            SphereBox(onSegment, a.Radius, box, ref m);
        }
    }

    private static void SphereMesh(Vector3 c, float r, TriangleMesh mesh, ref Manifold m)
    {
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            Vector3 n = mesh.Normals[i];
            mesh.Triangle(i, out Vector3 ta, out Vector3 tb, out Vector3 tc);
            // Only the side of the plane counts, so a sphere whose centre has passed through gets
            // no contact from this triangle.
            if (Vector3.Dot(c - ta, n) < 0f)
                continue; // behind a one-sided face
            Vector3 q = Geometry.ClosestPointOnTriangle(c, ta, tb, tc);
            Vector3 d = q - c;
            float dist = d.Length();
            float depth = r - dist;
            if (depth < -Margin)
                continue;
            // A centre lying on the triangle has no direction to it, so the reversed face normal
            // stands in; it also points from sphere to mesh.
            m.Add(q, dist > 1e-6f ? d / dist : -n, depth);
        }
    }

    private static void BoxMesh(in Shape box, TriangleMesh mesh, ref Manifold m)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        BoxBox.Corners(box, corners);
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            Vector3 n = mesh.Normals[i];
            mesh.Triangle(i, out Vector3 ta, out Vector3 tb, out Vector3 tc);
            float centre = Vector3.Dot(box.Center - ta, n);
            if (centre < 0f)
                continue; // the box's middle is behind a one-sided face
            foreach (Vector3 p in corners)
            {
                float s = Vector3.Dot(p - ta, n);
                // Skips corners above the margin, and those deeper than twice the height of the
                // box's middle: with the middle 0.5 above the plane, a corner 0.3 below counts and
                // one 1.2 below does not.
                if (s > Margin || s < -centre * 2f)
                    continue;
                Vector3 onPlane = p - n * s;
                if (!InsideTriangle(onPlane, ta, tb, tc, n))
                    continue;
                m.Add(p, -n, -s);
            }
        }
    }

    // Sign-agnostic, so a mirrored mesh (normals turned to keep their side) still passes.
    private static bool InsideTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        // Each value tells which side of one edge the point is on. Zero fits both signs, so points
        // on an edge count as inside.
        float u = Vector3.Dot(Vector3.Cross(b - a, p - a), n);
        float v = Vector3.Dot(Vector3.Cross(c - b, p - b), n);
        float w = Vector3.Dot(Vector3.Cross(a - c, p - c), n);
        return (u >= 0f && v >= 0f && w >= 0f) || (u <= 0f && v <= 0f && w <= 0f);
    }
}
