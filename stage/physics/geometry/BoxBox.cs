using System.Numerics;

namespace Stage;

/// <summary>
/// Contacts between two oriented boxes: the axis of least overlap among the fifteen separating-axis candidates,
/// then the incident face clipped against the reference face (or one point for crossing edges).
/// </summary>
internal static class BoxBox
{
    public static void Corners(in Shape box, Span<Vector3> corners)
    {
        Axes(box.Rotation, out Vector3 x, out Vector3 y, out Vector3 z);
        Vector3 h = box.HalfExtents;
        for (int i = 0; i < 8; i++)
            corners[i] = box.Center + x * ((i & 1) == 0 ? -h.X : h.X) + y * ((i & 2) == 0 ? -h.Y : h.Y) + z * ((i & 4) == 0 ? -h.Z : h.Z);
    }

    private static void Axes(Quaternion q, out Vector3 x, out Vector3 y, out Vector3 z)
    {
        x = Vector3.Transform(Vector3.UnitX, q);
        y = Vector3.Transform(Vector3.UnitY, q);
        z = Vector3.Transform(Vector3.UnitZ, q);
    }

    private static float Project(Vector3 axis, Vector3 ax, Vector3 ay, Vector3 az, Vector3 h) =>
        h.X * MathF.Abs(Vector3.Dot(ax, axis)) + h.Y * MathF.Abs(Vector3.Dot(ay, axis)) + h.Z * MathF.Abs(Vector3.Dot(az, axis));

    public static void Collide(in Shape a, in Shape b, ref Manifold m)
    {
        Span<Vector3> ua = stackalloc Vector3[3];
        Span<Vector3> ub = stackalloc Vector3[3];
        Axes(a.Rotation, out ua[0], out ua[1], out ua[2]);
        Axes(b.Rotation, out ub[0], out ub[1], out ub[2]);
        Vector3 ea = a.HalfExtents, eb = b.HalfExtents;
        Vector3 t = b.Center - a.Center;

        float bestFace = float.PositiveInfinity, bestEdge = float.PositiveInfinity;
        int faceAxis = -1, edgeA = -1, edgeB = -1;
        Vector3 faceNormal = default, edgeNormal = default;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = i < 3 ? ua[i] : ub[i - 3];
            float pen = Project(axis, ua[0], ua[1], ua[2], ea) + Project(axis, ub[0], ub[1], ub[2], eb) - MathF.Abs(Vector3.Dot(t, axis));
            if (pen < -Collision.Margin)
                return;
            if (pen < bestFace)
            {
                bestFace = pen;
                faceAxis = i;
                faceNormal = Vector3.Dot(t, axis) < 0f ? -axis : axis;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 axis = Vector3.Cross(ua[i], ub[j]);
                float len = axis.Length();
                if (len < 1e-4f)
                    continue; // parallel edges: the face axes already cover them
                axis /= len;
                float pen = Project(axis, ua[0], ua[1], ua[2], ea) + Project(axis, ub[0], ub[1], ub[2], eb) - MathF.Abs(Vector3.Dot(t, axis));
                if (pen < -Collision.Margin)
                    return;
                if (pen < bestEdge)
                {
                    bestEdge = pen;
                    edgeA = i;
                    edgeB = j;
                    edgeNormal = Vector3.Dot(t, axis) < 0f ? -axis : axis;
                }
            }
        }

        // Faces are preferred unless an edge pair overlaps clearly less: face contacts rest steadily.
        if (edgeA >= 0 && bestEdge < bestFace * 0.95f - 0.01f)
        {
            EdgeContact(a, b, ua, ub, edgeA, edgeB, edgeNormal, bestEdge, ref m);
            return;
        }
        if (faceAxis < 3)
            FaceContact(a.Center, ua, ea, b.Center, ub, eb, faceNormal, faceAxis, false, ref m);
        else
            FaceContact(b.Center, ub, eb, a.Center, ua, ea, -faceNormal, faceAxis - 3, true, ref m);
    }

    private static void EdgeContact(in Shape a, in Shape b, Span<Vector3> ua, Span<Vector3> ub, int i, int j, Vector3 n, float depth, ref Manifold m)
    {
        Vector3 pa = a.Center, pb = b.Center;
        for (int k = 0; k < 3; k++)
        {
            if (k != i)
                pa += ua[k] * (a.HalfExtents[k] * MathF.Sign(Vector3.Dot(ua[k], n)));
            if (k != j)
                pb -= ub[k] * (b.HalfExtents[k] * MathF.Sign(Vector3.Dot(ub[k], n)));
        }
        Geometry.ClosestSegmentSegment(pa - ua[i] * a.HalfExtents[i], pa + ua[i] * a.HalfExtents[i],
            pb - ub[j] * b.HalfExtents[j], pb + ub[j] * b.HalfExtents[j], out Vector3 ca, out Vector3 cb);
        m.Add((ca + cb) * 0.5f, n, depth);
    }

    /// <summary>
    /// The reference box's face along <paramref name="n"/> (which points from it to the other box) clips the other box's
    /// most opposed face. With <paramref name="swapped"/> the reference box is the pair's second shape, so normals turn round.
    /// </summary>
    private static void FaceContact(Vector3 rc, Span<Vector3> ru, Vector3 re, Vector3 ic, Span<Vector3> iu, Vector3 ie, Vector3 n, int axis, bool swapped, ref Manifold m)
    {
        // The incident face: the face of the other box whose normal is most against n.
        int incAxis = 0;
        float most = 0f;
        for (int k = 0; k < 3; k++)
        {
            float d = MathF.Abs(Vector3.Dot(iu[k], n));
            if (d > most)
            {
                most = d;
                incAxis = k;
            }
        }
        float incSign = Vector3.Dot(iu[incAxis], n) > 0f ? -1f : 1f;
        Vector3 incCentre = ic + iu[incAxis] * (ie[incAxis] * incSign);
        int iu1 = (incAxis + 1) % 3, iu2 = (incAxis + 2) % 3;
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> next = stackalloc Vector3[16];
        poly[0] = incCentre + iu[iu1] * ie[iu1] + iu[iu2] * ie[iu2];
        poly[1] = incCentre - iu[iu1] * ie[iu1] + iu[iu2] * ie[iu2];
        poly[2] = incCentre - iu[iu1] * ie[iu1] - iu[iu2] * ie[iu2];
        poly[3] = incCentre + iu[iu1] * ie[iu1] - iu[iu2] * ie[iu2];
        int count = 4;

        // Clip against the four side planes of the reference face.
        int r1 = (axis + 1) % 3, r2 = (axis + 2) % 3;
        for (int side = 0; side < 4; side++)
        {
            Vector3 planeNormal = side switch { 0 => ru[r1], 1 => -ru[r1], 2 => ru[r2], _ => -ru[r2] };
            float offset = Vector3.Dot(planeNormal, rc) + (side < 2 ? re[r1] : re[r2]);
            count = Clip(poly, count, next, planeNormal, offset);
            next[..count].CopyTo(poly);
            if (count == 0)
                return;
        }

        Vector3 faceCentre = rc + n * MathF.Abs(Vector3.Dot(ru[axis], n) * re[axis]);
        float facePlane = Vector3.Dot(n, faceCentre);
        Vector3 normal = swapped ? -n : n;
        for (int k = 0; k < count; k++)
        {
            float separation = Vector3.Dot(n, poly[k]) - facePlane;
            if (separation > Collision.Margin)
                continue;
            m.Add(poly[k] - n * (separation * 0.5f), normal, -separation);
        }
    }

    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 planeNormal, float offset)
    {
        int outCount = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = input[i], q = input[(i + 1) % count];
            float dp = Vector3.Dot(planeNormal, p) - offset, dq = Vector3.Dot(planeNormal, q) - offset;
            if (dp <= 0f && outCount < output.Length)
                output[outCount++] = p;
            if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f))
            {
                if (outCount < output.Length)
                    output[outCount++] = p + (q - p) * (dp / (dp - dq));
            }
        }
        return outCount;
    }
}
