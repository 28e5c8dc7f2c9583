/*
 * Answers ray, nearest-point and distance queries with static methods that keep no state between
 * calls. Harder shapes are reduced to simpler ones: a capsule's ends are tested as spheres, a
 * turned box is handled in its own frame, and a mesh is searched triangle by triangle.
 * SegmentToConvex knows its solid only through IConvexSolid, and BoxSolid and TriangleSolid lead
 * that call back to the nearest-point methods here. The sphere and capsule ray tests need a
 * direction of unit length; the box and triangle tests measure t in multiples of the direction
 * given.
 */
using System.Numerics;

namespace Stage;

/// <summary>Ray tests, closest points and distances between the primitive shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// The segment methods compare this with squared lengths, so a segment shorter than about 0.001
    /// is treated as a point.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>Slab test against an axis-aligned box; a ray starting inside reports distance 0.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxT, out float t)
    {
        // The span starts as the ray's own range, so a box behind the start or beyond maxT leaves
        // it empty.
        float tMin = 0f, tMax = maxT;
        t = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i];
            // A ray parallel to this pair of planes stays between them or never gets there, so the
            // start alone decides and no division is needed.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < min[i] || oi > max[i])
                    return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (min[i] - oi) * inv, t2 = (max[i] - oi) * inv;
            // A ray going down the axis meets the max plane first; swapping keeps t1 as the entry
            // and t2 as the exit.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // The ray must be between all three pairs of planes at once: entering one at 5 after
            // leaving another at 3 is a miss.
            if (tMin > tMax)
                return false;
        }
        t = tMin;
        return true;
    }

    /// <summary>Entering hit of a ray on a sphere; no hit when the ray starts inside.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        Vector3 m = o - c;
        // Squared distance to the centre less the squared radius: negative means the start is
        // inside.
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc < 0f)
            return false;
        float b = Vector3.Dot(m, d);
        float disc = b * b - cc;
        // From outside, a positive b means the ray is moving away from the centre, and a negative
        // disc that its line passes the sphere by.
        if (b > 0f || disc < 0f)
            return false;
        // The smaller root is the entry: a centre 5 ahead with radius 1 gives b -5, cc 24, disc 1
        // and t 4. When this exceeds maxT, t keeps the value though the result is false.
        t = -b - MathF.Sqrt(disc);
        if (t > maxT)
            return false;
        n = Vector3.Normalize(o + d * t - c);
        return true;
    }

    /// <summary>Entering hit of a ray on a capsule (segment <paramref name="p0"/>-<paramref name="p1"/>, radius <paramref name="r"/>).</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, float r, float maxT, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        if (DistanceSqPointSegment(o, p0, p1) < r * r)
            return false;
        Vector3 ba = p1 - p0, oa = o - p0;
        float baba = Vector3.Dot(ba, ba);
        // With hardly any length the capsule is a sphere, and the divisions by baba below would
        // break down.
        if (baba < Epsilon)
            return RaySphere(o, d, p0, r, maxT, out t, out n);
        float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(d, oa), oaoa = Vector3.Dot(oa, oa);
        // This is the squared axis length times the squared sine of the angle between ray and
        // axis, so it nears zero when they are parallel.
        float a = baba - bard * bard;
        if (a > Epsilon)
        {
            float b = baba * rdoa - baoa * bard;
            float c = baba * oaoa - baoa * baoa - r * r * baba;
            float h = b * b - a * c;
            // The line misses the endless cylinder around the axis, which holds the end caps too,
            // so nothing is left to test.
            if (h < 0f)
                return false;
            float tc = (-b - MathF.Sqrt(h)) / a;
            // Position of the hit along the axis, scaled so that 0 is p0 and baba is p1; outside
            // that range the hit is not on the capsule's side.
            float y = baoa + tc * bard;
            if (y > 0f && y < baba)
            {
                // An entry behind the start means the ray has already left the capsule, since
                // starts inside were turned away; the caps need no test.
                if (tc < 0f || tc > maxT)
                    return false;
                t = tc;
                // Subtracting the axis point level with the hit leaves only the outward part.
                n = Vector3.Normalize(oa + d * tc - ba * (y / baba));
                return true;
            }
        }
        // The side was missed or the ray runs along the axis: the nearer end cap decides.
        bool h0 = RaySphere(o, d, p0, r, maxT, out float t0, out Vector3 n0);
        bool h1 = RaySphere(o, d, p1, r, maxT, out float t1, out Vector3 n1);
        // A ray along the axis can hit both end spheres, and the smaller t is where it enters the
        // capsule.
        if (h0 && (!h1 || t0 <= t1)) { t = t0; n = n0; return true; }
        if (h1) { t = t1; n = n1; return true; }
        return false;
    }

    /// <summary>Entering hit of a ray on an oriented box; no hit when the ray starts inside.</summary>
    public static bool RayBox(Vector3 o, Vector3 d, Vector3 center, Quaternion rotation, Vector3 half, float maxT, out float t, out Vector3 n)
    {
        // The conjugate undoes the rotation only when the quaternion has unit length. Turning
        // keeps lengths, so t found in the box's frame holds in the world.
        Quaternion inv = Quaternion.Conjugate(rotation);
        Vector3 lo = Vector3.Transform(o - center, inv);
        Vector3 ld = Vector3.Transform(d, inv);
        bool hit = RayLocalBox(lo, ld, half, maxT, out t, out Vector3 ln);
        n = hit ? Vector3.Transform(ln, rotation) : default;
        return hit;
    }

    /// <summary>Entering hit of a ray on a box centred at the origin along the axes.</summary>
    public static bool RayLocalBox(Vector3 o, Vector3 d, Vector3 half, float maxT, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        // Unlike RayAabb, the span is open at both ends, so a start inside shows up as a negative
        // entry and is refused below.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi)
                    return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            // The entry face looks against the ray: from x = -3 going +x at a box of half size 1,
            // t1 is 2, t2 is 4 and the normal is -x.
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // The last plane pair entered gives the face that is hit; on a tie at an edge the
            // earlier axis keeps it.
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        // No axis was set if the direction is practically zero on all three, and then there is no
        // entry to report.
        if (axis < 0 || tMin < 0f || tMin > maxT)
            return false;
        t = tMin;
        Vector3 normal = Vector3.Zero;
        normal[axis] = sign;
        n = normal;
        return true;
    }

    /// <summary>Ray against a triangle; with <paramref name="frontOnly"/> only faces turned towards the ray count.</summary>
    /// <remarks>The front of a triangle is the side its normal cross(b − a, c − a) points to.</remarks>
    public static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, float maxT, bool frontOnly, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        Vector3 e1 = b - a, e2 = c - a;
        Vector3 p = Vector3.Cross(d, e2);
        // Solves for the hit as a + e1 * u + e2 * v. The determinant nears zero when the ray runs
        // along the plane or the triangle has no area.
        float det = Vector3.Dot(e1, p);
        // det > 0 means the ray runs against the normal, into the front.
        if (frontOnly ? det < 1e-12f : MathF.Abs(det) < 1e-12f)
            return false;
        float inv = 1f / det;
        Vector3 s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        Vector3 q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        // u and v are the weights of b and c, and a gets what remains, so their sum may not pass
        // 1.
        if (v < 0f || u + v > 1f)
            return false;
        t = Vector3.Dot(e2, q) * inv;
        // The outputs keep whatever was worked out even when the result is false, so read them
        // only after a hit.
        return t >= 0f && t <= maxT;
    }

    /// <summary>
    /// Projects p onto the line and holds the fraction s between the ends: with a at 0, b at 4 and
    /// p at 5, 20 / 16 is 1.25 and s becomes 1. A segment too short to divide by gives a.
    /// </summary>
    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b, out float s)
    {
        Vector3 ab = b - a;
        float len = Vector3.Dot(ab, ab);
        s = len < Epsilon ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * s;
    }

    /// <summary>
    /// Left squared, so RayCapsule can compare it with r * r without a root.
    /// </summary>
    public static float DistanceSqPointSegment(Vector3 p, Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(p, ClosestPointOnSegment(p, a, b, out _));

    /// <summary>The closest points of two segments.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // s and t are fractions along the first and second segment. The ones that are nearly
        // points are dealt with first, because a and e are divisors.
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            // The first segment is a point, so it is projected onto the second.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom nears zero for parallel segments, where no single pair of line points is
                // closest; starting from s = 0 will do, as t is then fitted to it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When the best t falls off an end, that end is projected back onto the first
                // segment: -c / a does it for p2, (b - c) / a for q2. Clamping t alone would leave
                // s fitted to a point outside the segment.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of an oriented box nearest <paramref name="p"/> (the point itself when inside).</summary>
    public static Vector3 ClosestPointOnBox(Vector3 p, Vector3 center, Quaternion rotation, Vector3 half)
    {
        // In the box's own frame the sides lie along the axes, so clamping each coordinate gives
        // the nearest point.
        Vector3 local = Vector3.Transform(p - center, Quaternion.Conjugate(rotation));
        Vector3 clamped = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(clamped, rotation);
    }

    /// <summary>The point of triangle abc nearest <paramref name="p"/>.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // Finds which region p falls in, a corner, an edge or the face, and returns as soon as it
        // is known. The order matters: each edge test relies on the corners before it being ruled
        // out.
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        // vc, vb and va are the unscaled weights of c, b and a; one at or below zero puts p on the
        // outer side of the edge facing that corner.
        float vc = d1 * d4 - d3 * d2;
        // The fraction along ab comes from the two projections: with ab 2 long and p 1.5 along it,
        // d1 is 3, d3 is -1 and the result 0.75.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Only the face is left, so dividing by the sum makes the weights add up to 1.
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>The point of <paramref name="shape"/> nearest <paramref name="p"/>; a point inside a solid shape is its own answer.</summary>
    public static Vector3 ClosestPoint(in Shape shape, Vector3 p)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
            {
                Vector3 d = p - shape.Center;
                float len = d.Length();
                // A point outside is pulled straight towards the centre until it is one radius
                // away. The first branch also takes in a length of zero, which could not be
                // divided by.
                return len <= shape.Radius ? p : shape.Center + d * (shape.Radius / len);
            }
            case ShapeKind.Capsule:
            {
                Vector3 s = ClosestPointOnSegment(p, shape.P0, shape.P1, out _);
                Vector3 d = p - s;
                float len = d.Length();
                return len <= shape.Radius ? p : s + d * (shape.Radius / len);
            }
            case ShapeKind.Box:
                return ClosestPointOnBox(p, shape.Center, shape.Rotation, shape.HalfExtents);
            default:
                // A mesh is a surface here, so a point enclosed by it still gets the nearest
                // triangle point, not itself.
                return ClosestPointOnMesh(shape.Mesh!, p, out _);
        }
    }

    /// <summary>
    /// Tries each triangle in turn; the lower index wins a tie. A mesh without triangles returns p
    /// with triangle -1.
    /// </summary>
    public static Vector3 ClosestPointOnMesh(TriangleMesh mesh, Vector3 p, out int triangle)
    {
        Vector3 best = p;
        float bestSq = float.PositiveInfinity;
        triangle = -1;
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            mesh.Triangle(i, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 q = ClosestPointOnTriangle(p, a, b, c);
            float sq = Vector3.DistanceSquared(p, q);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = q;
                triangle = i;
            }
        }
        return best;
    }

    /// <summary>
    /// The closest points of segment ab and a convex solid, found by narrowing the segment parameter:
    /// the distance from a point moving along a line to a convex set is convex, so a ternary search converges.
    /// </summary>
    public static float SegmentToConvex<TSolid>(Vector3 a, Vector3 b, in TSolid solid, out Vector3 onSegment, out Vector3 onSolid)
        where TSolid : struct, IConvexSolid
    {
        // Each pass keeps two thirds of the span, so about 29 passes bring it under 1e-5; the
        // limit of 40 bounds the loop if rounding stalls it.
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 40 && hi - lo > 1e-5f; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            Vector3 x1 = Vector3.Lerp(a, b, m1), x2 = Vector3.Lerp(a, b, m2);
            // If the first probe is nearer, the minimum cannot lie beyond the second. On a tie a
            // minimum lies between the two, so dropping the part before the first loses nothing.
            if (Vector3.DistanceSquared(x1, solid.Closest(x1)) < Vector3.DistanceSquared(x2, solid.Closest(x2)))
                hi = m2;
            else
                lo = m1;
        }
        // The middle of the last span is close to the nearest point, not exact, even when that
        // point is an end of the segment.
        onSegment = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        onSolid = solid.Closest(onSegment);
        return Vector3.Distance(onSegment, onSolid);
    }

    /// <summary>The distance from segment ab to <paramref name="shape"/>, with the closest points.</summary>
    public static float SegmentToShape(in Shape shape, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onShape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
            {
                // The segment point nearest the centre is also nearest the surface, so a single
                // projection is enough.
                onSegment = ClosestPointOnSegment(shape.Center, a, b, out _);
                onShape = ClosestPoint(shape, onSegment);
                return Vector3.Distance(onSegment, onShape);
            }
            case ShapeKind.Capsule:
            {
                ClosestSegmentSegment(a, b, shape.P0, shape.P1, out onSegment, out Vector3 axisPoint);
                Vector3 d = onSegment - axisPoint;
                float len = d.Length();
                // A segment point within the radius is its own nearest point, which agrees with
                // the zero distance returned below.
                onShape = len <= shape.Radius ? onSegment : axisPoint + d * (shape.Radius / len);
                return MathF.Max(0f, len - shape.Radius);
            }
            case ShapeKind.Box:
                return SegmentToConvex(a, b, new BoxSolid(shape.Center, shape.Rotation, shape.HalfExtents), out onSegment, out onShape);
            default:
            {
                TriangleMesh mesh = shape.Mesh!;
                // Without triangles this stays infinite and both points stay at a, so check the
                // distance before using them.
                float best = float.PositiveInfinity;
                onSegment = a;
                onShape = a;
                for (int i = 0; i < mesh.TriangleCount; i++)
                {
                    mesh.Triangle(i, out Vector3 ta, out Vector3 tb, out Vector3 tc);
                    float dist = SegmentToConvex(a, b, new TriangleSolid(ta, tb, tc), out Vector3 s, out Vector3 q);
                    if (dist < best)
                    {
                        best = dist;
                        onSegment = s;
                        onShape = q;
                    }
                }
                return best;
            }
        }
    }
}

/// <summary>A convex set that can name its point nearest any point.</summary>
internal interface IConvexSolid
{
    /// <summary>
    /// SegmentToConvex needs the true nearest point, and p itself when p is in the set: only then
    /// is the distance convex along the segment and zero inside.
    /// </summary>
    Vector3 Closest(Vector3 p);
}

/// <summary>
/// A struct passed through a generic parameter, so the search calls Closest without boxing it.
/// Rotation must have unit length, as ClosestPointOnBox inverts it by conjugation.
/// </summary>
internal readonly record struct BoxSolid(Vector3 Center, Quaternion Rotation, Vector3 Half) : IConvexSolid
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestPointOnBox(p, Center, Rotation, Half);
}

/// <summary>
/// A flat set with no inside, so the distance is zero only for points on the triangle itself.
/// </summary>
internal readonly record struct TriangleSolid(Vector3 A, Vector3 B, Vector3 C) : IConvexSolid
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestPointOnTriangle(p, A, B, C);
}
