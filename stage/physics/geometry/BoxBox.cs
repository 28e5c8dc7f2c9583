using System.Numerics;

namespace Stage;

/// <summary>
/// Contacts between two oriented boxes: the axis of least overlap among the fifteen separating-axis candidates, worked out
/// in the first box's frame and given up at the first axis that parts them by more than the margin; then the incident
/// face clipped against the reference face in the reference box's frame (or one point for crossing edges).
/// </summary>
internal static class BoxBox
{
    // Faces win over edges, and the first box's faces over the second's, unless the other overlaps clearly less:
    // the same feature from step to step keeps resting contacts steady.
    private const float RelativeTolerance = 0.95f;
    private const float AbsoluteTolerance = 0.01f;

    // Added to the rotation's magnitudes so that near-parallel edges give no false separating axis.
    private const float ParallelGuard = 1e-6f;

    /// <summary>
    /// The most gap a face test reports when the other box's face lies wholly beside the reference face: that much
    /// holds for the faces it picked, and a larger move may pick others. Half the margin, as far as touching boxes'
    /// points follow them untested.
    /// </summary>
    private const float FacesReach = Collision.Margin * 0.5f;

    public static void Corners(in Shape box, Span<Vector3> corners)
    {
        Vector3 x = box.AxisX * box.HalfExtents.X, y = box.AxisY * box.HalfExtents.Y, z = box.AxisZ * box.HalfExtents.Z;
        for (int i = 0; i < 8; i++)
            corners[i] = box.Center + ((i & 1) == 0 ? -x : x) + ((i & 2) == 0 ? -y : y) + ((i & 4) == 0 ? -z : z);
    }

    public static void Collide(in Shape a, in Shape b, ref Manifold m)
    {
        Span<Vector3> ua = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> ub = [b.AxisX, b.AxisY, b.AxisZ];
        Vector3 ea = a.HalfExtents, eb = b.HalfExtents;
        Vector3 d = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(d, ua[0]), Vector3.Dot(d, ua[1]), Vector3.Dot(d, ua[2])); // in a's frame

        // r[i, j] = a's axis i · b's axis j: b's axes in a's frame.
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(ua[i], ub[j]);
                abs[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelGuard;
            }
        }

        float bestA = float.PositiveInfinity, bestB = float.PositiveInfinity, bestEdge = float.PositiveInfinity;
        int faceA = -1, faceB = -1, edgeA = -1, edgeB = -1;
        float signA = 1f, signB = 1f, signEdge = 1f, edgeLength = 1f;
        for (int i = 0; i < 3; i++)
        {
            float pen = ea[i] + eb.X * abs[i * 3] + eb.Y * abs[i * 3 + 1] + eb.Z * abs[i * 3 + 2] - MathF.Abs(t[i]);
            if (pen < -Collision.Margin)
            {
                m.Gap = -pen - Collision.Margin;
                return;
            }
            if (pen < bestA)
            {
                bestA = pen;
                faceA = i;
                signA = t[i] < 0f ? -1f : 1f;
            }
        }
        for (int j = 0; j < 3; j++)
        {
            float along = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            float pen = eb[j] + ea.X * abs[j] + ea.Y * abs[3 + j] + ea.Z * abs[6 + j] - MathF.Abs(along);
            if (pen < -Collision.Margin)
            {
                m.Gap = -pen - Collision.Margin;
                return;
            }
            if (pen < bestB)
            {
                bestB = pen;
                faceB = j;
                signB = along < 0f ? -1f : 1f;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = i == 2 ? 0 : i + 1, i2 = i == 0 ? 2 : i - 1;
            for (int j = 0; j < 3; j++)
            {
                int j1 = j == 2 ? 0 : j + 1, j2 = j == 0 ? 2 : j - 1;
                // a's axis i × b's axis j, measured in a's frame; its length is the sine between the two edges.
                float lengthSq = r[i1 * 3 + j] * r[i1 * 3 + j] + r[i2 * 3 + j] * r[i2 * 3 + j];
                if (lengthSq < 1e-8f)
                    continue; // parallel edges: the face axes already cover them
                float along = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                float reach = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j] + eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                float length = MathF.Sqrt(lengthSq);
                float pen = (reach - MathF.Abs(along)) / length;
                if (pen < -Collision.Margin)
                {
                    m.Gap = -pen - Collision.Margin;
                    return;
                }
                if (pen < bestEdge)
                {
                    bestEdge = pen;
                    edgeA = i;
                    edgeB = j;
                    signEdge = along < 0f ? -1f : 1f;
                    edgeLength = length;
                }
            }
        }

        bool onB = bestB < bestA * RelativeTolerance - AbsoluteTolerance;
        float bestFace = onB ? bestB : bestA;
        if (edgeA >= 0 && bestEdge < bestFace * RelativeTolerance - AbsoluteTolerance)
        {
            Vector3 n = Vector3.Cross(ua[edgeA], ub[edgeB]) * (signEdge / edgeLength);
            EdgeContact(a, b, ua, ub, edgeA, edgeB, n, bestEdge, ref m);
            return;
        }
        if (onB)
            FaceContact(b.Center, ub, eb, a.Center, ua, ea, -ub[faceB] * signB, faceB, true, ref m);
        else
            FaceContact(a.Center, ua, ea, b.Center, ub, eb, ua[faceA] * signA, faceA, false, ref m);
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
    /// most opposed face. The clipping is done in the reference face's own frame, where its sides are axis-aligned: each
    /// point is (along the face's first side axis, along its second, height above the face). With
    /// <paramref name="swapped"/> the reference box is the pair's second shape, so normals turn round.
    /// </summary>
    private static void FaceContact(Vector3 rc, Span<Vector3> ru, Vector3 re, Vector3 ic, Span<Vector3> iu, Vector3 ie, Vector3 n, int axis, bool swapped, ref Manifold m)
    {
        // The incident face: the face of the other box whose normal is most against n.
        int incAxis = 0;
        float most = 0f;
        for (int k = 0; k < 3; k++)
        {
            float dot = MathF.Abs(Vector3.Dot(iu[k], n));
            if (dot > most)
            {
                most = dot;
                incAxis = k;
            }
        }
        Vector3 incCentre = ic + iu[incAxis] * (Vector3.Dot(iu[incAxis], n) > 0f ? -ie[incAxis] : ie[incAxis]);
        int k1 = incAxis == 2 ? 0 : incAxis + 1, k2 = incAxis == 0 ? 2 : incAxis - 1;
        Vector3 side1 = iu[k1] * ie[k1], side2 = iu[k2] * ie[k2];

        int r1 = axis == 2 ? 0 : axis + 1, r2 = axis == 0 ? 2 : axis - 1;
        Vector3 u = ru[r1], v = ru[r2];
        float faceHeight = re[axis];
        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> next = stackalloc Vector3[8];
        poly[0] = InFace(incCentre + side1 + side2, rc, u, v, n, faceHeight);
        poly[1] = InFace(incCentre - side1 + side2, rc, u, v, n, faceHeight);
        poly[2] = InFace(incCentre - side1 - side2, rc, u, v, n, faceHeight);
        poly[3] = InFace(incCentre + side1 - side2, rc, u, v, n, faceHeight);
        float clearance = Beside(poly, re[r1], re[r2]);
        int count = 4;
        count = Clip(poly, count, next, onV: false, 1f, re[r1]);
        count = Clip(next, count, poly, onV: false, -1f, re[r1]);
        count = Clip(poly, count, next, onV: true, 1f, re[r2]);
        count = Clip(next, count, poly, onV: true, -1f, re[r2]);

        if (count == 0)
        {
            m.Gap = Math.Clamp(clearance, 0f, FacesReach);
            return;
        }
        Vector3 normal = swapped ? -n : n;
        for (int k = 0; k < count; k++)
        {
            Vector3 p = poly[k];
            float separation = p.Z;
            if (separation > Collision.Margin)
                continue;
            // Halfway between the incident point and the reference face.
            m.Add(rc + u * p.X + v * p.Y + n * (faceHeight + separation * 0.5f), normal, -separation);
        }
    }

    /// <summary>
    /// How far the incident face (its corners in the reference face's frame) lies beyond one of the reference face's
    /// sides, <paramref name="half1"/> and <paramref name="half2"/> from its middle; zero or less when no side parts them.
    /// </summary>
    private static float Beside(ReadOnlySpan<Vector3> corners, float half1, float half2)
    {
        float right = float.PositiveInfinity, left = float.PositiveInfinity, front = float.PositiveInfinity, back = float.PositiveInfinity;
        for (int k = 0; k < 4; k++)
        {
            Vector3 p = corners[k];
            right = MathF.Min(right, p.X - half1);
            left = MathF.Min(left, -p.X - half1);
            front = MathF.Min(front, p.Y - half2);
            back = MathF.Min(back, -p.Y - half2);
        }
        return MathF.Max(MathF.Max(right, left), MathF.Max(front, back));
    }

    /// <summary>A world point in a reference face's frame: along <paramref name="u"/>, along <paramref name="v"/>, and its height above the face.</summary>
    private static Vector3 InFace(Vector3 p, Vector3 centre, Vector3 u, Vector3 v, Vector3 n, float faceHeight)
    {
        Vector3 q = p - centre;
        return new Vector3(Vector3.Dot(q, u), Vector3.Dot(q, v), Vector3.Dot(q, n) - faceHeight);
    }

    /// <summary>Keeps the part of a polygon where <paramref name="sign"/> times its first (or with <paramref name="onV"/> its second) coordinate is at most <paramref name="limit"/>.</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, bool onV, float sign, float limit)
    {
        int outCount = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = input[i], q = input[i + 1 == count ? 0 : i + 1];
            float dp = sign * (onV ? p.Y : p.X) - limit, dq = sign * (onV ? q.Y : q.X) - limit;
            if (dp <= 0f && outCount < output.Length)
                output[outCount++] = p;
            if (((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f)) && outCount < output.Length)
                output[outCount++] = p + (q - p) * (dp / (dp - dq));
        }
        return outCount;
    }
}
