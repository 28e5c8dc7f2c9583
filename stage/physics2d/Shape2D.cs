/*
 * Holds one collider's outline in world coordinates and answers point, circle and ray tests on it.
 * Polygon paths lie end to end in one point array, with PathStarts marking where each begins. A
 * polygon is written by calling SetPaths, filling both arrays and then calling UpdateBounds, since
 * the tests reject early by Min and Max. Contains underlies the others: OverlapsCircle and Raycast
 * both use it to recognise a start inside the shape.
 */
using System.Numerics;

namespace Stage;

/// <summary>A 2D collider's shape in the world: a circle, or polygon paths (the first the outline, the rest holes).</summary>
internal sealed class Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Vector2[] Points = [];
    /// <summary>
    /// Holds one entry more than there are paths, the last being the end of the points: an outline
    /// of 4 and a hole of 3 give 0, 4, 7.
    /// </summary>
    public int[] PathStarts = [0];
    public int PathCount;
    public int PointCount;
    public Vector2 Min, Max;
    /// <summary>
    /// Read by the contact filter's depth range; the tests in the plane ignore it.
    /// </summary>
    public float Depth;

    /// <summary>
    /// The arrays only grow and are reused, so their lengths may exceed the counts; loops must go
    /// by PathCount and PointCount. Old contents are not carried over when an array is replaced, so
    /// the caller has to fill both again.
    /// </summary>
    public void SetPaths(int pathCount, int pointCount)
    {
        if (Points.Length < pointCount)
            Points = new Vector2[pointCount];
        if (PathStarts.Length < pathCount + 1)
            PathStarts = new int[pathCount + 1];
        PathCount = pathCount;
        PointCount = pointCount;
    }

    public void UpdateBounds()
    {
        if (IsCircle)
        {
            Min = Center - new Vector2(Radius);
            Max = Center + new Vector2(Radius);
            return;
        }
        Min = new Vector2(float.PositiveInfinity);
        Max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < PointCount; i++)
        {
            Min = Vector2.Min(Min, Points[i]);
            Max = Vector2.Max(Max, Points[i]);
        }
        // Without points the bounds would stay inverted at infinity, so they shrink to the centre.
        if (PointCount == 0)
            Min = Max = Center;
    }

    /// <summary>Edge <paramref name="i"/> of path <paramref name="path"/>, closing back to the path's first point.</summary>
    public void Edge(int path, int i, out Vector2 a, out Vector2 b)
    {
        // The path must not be empty, as the remainder by count would divide by zero; callers loop
        // up to EdgeCount, which keeps empty paths out. In a path of 4 points, edge 3 runs from
        // point 3 back to point 0.
        int start = PathStarts[path], count = PathStarts[path + 1] - start;
        a = Points[start + i];
        b = Points[start + (i + 1) % count];
    }

    public int EdgeCount(int path) => PathStarts[path + 1] - PathStarts[path];

    /// <summary>Inside the circle, or inside the outline and outside every hole (crossings counted over all paths).</summary>
    public bool Contains(Vector2 p)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        if (p.X < Min.X || p.Y < Min.Y || p.X > Max.X || p.Y > Max.Y)
            return false;
        bool inside = false;
        for (int path = 0; path < PathCount; path++)
        {
            for (int i = 0, n = EdgeCount(path); i < n; i++)
            {
                Edge(path, i, out Vector2 a, out Vector2 b);
                // Counts edges crossed by a ray towards +x. Comparing both ends with the same
                // strict test counts a shared corner once and skips level edges, so the division
                // never meets zero. From the middle of a square only the right edge counts, giving
                // inside; a point in a hole gets two crossings and ends outside.
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>The nearest point of the outline (or of the circle's rim) to <paramref name="p"/>.</summary>
    public Vector2 ClosestOnOutline(Vector2 p, out Vector2 edgeNormal)
    {
        if (IsCircle)
        {
            Vector2 d = p - Center;
            float len = d.Length();
            // At the very centre no direction exists, so up is chosen.
            edgeNormal = len > 1e-6f ? d / len : Vector2.UnitY;
            return Center + edgeNormal * Radius;
        }
        Vector2 best = p;
        float bestSq = float.PositiveInfinity;
        edgeNormal = Vector2.UnitY;
        for (int path = 0; path < PathCount; path++)
        {
            for (int i = 0, n = EdgeCount(path); i < n; i++)
            {
                Edge(path, i, out Vector2 a, out Vector2 b);
                Vector2 ab = b - a;
                float len = ab.LengthSquared();
                // Projects p onto the edge and clamps to its ends; an edge of almost no length
                // counts as its first point.
                float t = len < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
                Vector2 q = a + ab * t;
                float sq = Vector2.DistanceSquared(p, q);
                if (sq < bestSq)
                {
                    bestSq = sq;
                    best = q;
                    // This normal points outward for a counterclockwise outline: a bottom edge
                    // running towards +x gives (0, -1). It is not turned for the opposite winding.
                    edgeNormal = len < 1e-12f ? Vector2.UnitY : Vector2.Normalize(new Vector2(ab.Y, -ab.X));
                }
            }
        }
        return best;
    }

    /// <summary>Whether a circle overlaps the shape.</summary>
    public bool OverlapsCircle(Vector2 c, float r)
    {
        if (c.X + r < Min.X || c.Y + r < Min.Y || c.X - r > Max.X || c.Y - r > Max.Y)
            return false;
        if (IsCircle)
            return Vector2.DistanceSquared(c, Center) <= (r + Radius) * (r + Radius);
        // Contains catches a circle lying wholly inside, too far from any edge for the distance
        // test.
        return Contains(c) || Vector2.DistanceSquared(c, ClosestOnOutline(c, out _)) <= r * r;
    }

    /// <summary>The first crossing of the rim by a ray; a ray starting inside reports distance 0.</summary>
    public bool Raycast(Vector2 o, Vector2 d, float maxT, out float t, out Vector2 normal)
    {
        // A start inside returns these values whatever maxT is. The direction must be zero or of
        // unit length, because t is read as a distance.
        t = 0f;
        normal = -d;
        if (Contains(o))
            return true;
        if (d == Vector2.Zero)
            return false;
        if (IsCircle)
        {
            Vector2 m = o - Center;
            float b = Vector2.Dot(m, d), c = Vector2.Dot(m, m) - Radius * Radius;
            float disc = b * b - c;
            // The origin is outside by now, so b > 0 means the ray leads away from the circle, and
            // a negative disc means it passes by. From (-3, 0) towards +x at a unit circle around
            // the origin, b = -3, c = 8 and disc = 1, so t = 2.
            if (b > 0f || disc < 0f)
                return false;
            t = -b - MathF.Sqrt(disc);
            normal = Vector2.Normalize(o + d * t - Center);
            return t <= maxT;
        }
        bool found = false;
        float best = maxT;
        for (int path = 0; path < PathCount; path++)
        {
            for (int i = 0, n = EdgeCount(path); i < n; i++)
            {
                Edge(path, i, out Vector2 a, out Vector2 b);
                Vector2 e = b - a;
                float denom = d.X * e.Y - d.Y * e.X;
                // The ray runs parallel to the edge, or the edge has no length, so there is no
                // single crossing to solve for.
                if (MathF.Abs(denom) < 1e-12f)
                    continue;
                Vector2 w = a - o;
                float s = (w.X * e.Y - w.Y * e.X) / denom;  // along the ray
                float u = (w.X * d.Y - w.Y * d.X) / denom;  // along the edge
                // Because best starts at maxT and shrinks with each hit, this one test enforces
                // both the range and the nearest crossing.
                if (s < 0f || s > best || u < 0f || u > 1f)
                    continue;
                best = s;
                found = true;
                Vector2 n2 = Vector2.Normalize(new Vector2(e.Y, -e.X));
                // Turned to face the ray, so the result does not depend on the path's winding and
                // also holds for the rim of a hole.
                normal = Vector2.Dot(n2, d) > 0f ? -n2 : n2;
            }
        }
        t = best;
        return found;
    }
}
