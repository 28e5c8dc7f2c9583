/*
 * Decides whether two 2D shapes overlap and, if so, which way and how far. Test rejects pairs
 * whose bounds are apart, then branches on circle against circle, circle against polygon, or
 * polygon against polygon. The last case runs Separate once for each outline's edge normals; both
 * calls narrow one shared depth and normal, and Project supplies the intervals they compare.
 */
using System.Numerics;

namespace Stage;

/// <summary>Overlap of two 2D shapes with the direction (from the first to the second) and depth that part them.</summary>
/// <remarks>Polygons are parted along their edge normals, which is exact for convex outlines and close for others.</remarks>
internal static class Contact2D
{
    /// <summary>
    /// Read normal and depth only when this returns true: a miss can leave a negative or
    /// half-searched depth. Bounds and circles that just touch count as overlapping.
    /// </summary>
    public static bool Test(Shape2D a, Shape2D b, out Vector2 normal, out float depth)
    {
        normal = Vector2.UnitY;
        depth = 0f;
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y)
            return false;
        if (a.IsCircle && b.IsCircle)
        {
            Vector2 d = b.Center - a.Center;
            float dist = d.Length();
            depth = a.Radius + b.Radius - dist;
            normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
            return depth >= 0f;
        }
        if (a.IsCircle || b.IsCircle)
        {
            bool circleFirst = a.IsCircle;
            Shape2D circle = circleFirst ? a : b, poly = circleFirst ? b : a;
            Vector2 onRim = poly.ClosestOnOutline(circle.Center, out _);
            Vector2 toCentre = circle.Center - onRim;
            float dist = toCentre.Length();
            bool inside = poly.Contains(circle.Center);
            if (!inside && dist > circle.Radius)
                return false;
            Vector2 outward = dist > 1e-6f ? toCentre / dist * (inside ? -1f : 1f) : Vector2.UnitY;
            // With radius 1, a centre 0.25 inside the outline gives 1.25, and one 0.25 outside
            // gives 0.75.
            depth = inside ? circle.Radius + dist : circle.Radius - dist;
            // The part from the polygon to the circle is outward; from the circle to the polygon its opposite.
            normal = circleFirst ? -outward : outward;
            return true;
        }
        // Starts at infinity so that the first axis tested always replaces it.
        depth = float.PositiveInfinity;
        if (!Separate(a, b, ref normal, ref depth) || !Separate(b, a, ref normal, ref depth))
            return false;
        // An edge normal's sign depends on winding and owner, so the centres decide it.
        if (Vector2.Dot(b.Center - a.Center, normal) < 0f)
            normal = -normal;
        return true;
    }

    private static bool Separate(Shape2D owner, Shape2D other, ref Vector2 normal, ref float depth)
    {
        for (int path = 0; path < Math.Min(owner.PathCount, 1); path++)
        {
            for (int i = 0, n = owner.EdgeCount(path); i < n; i++)
            {
                owner.Edge(path, i, out Vector2 p, out Vector2 q);
                Vector2 e = q - p;
                if (e.LengthSquared() < 1e-12f)
                    continue;
                Vector2 axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
                Project(owner, axis, out float minA, out float maxA);
                Project(other, axis, out float minB, out float maxB);
                // Intervals 0..2 and 1.5..4 overlap by 0.5; a negative result is a gap, and one
                // such axis proves the shapes apart.
                float overlap = MathF.Min(maxA, maxB) - MathF.Max(minA, minB);
                if (overlap < 0f)
                    return false;
                if (overlap < depth)
                {
                    depth = overlap;
                    normal = axis;
                }
            }
        }
        return true;
    }

    private static void Project(Shape2D s, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        // Stops at the end of the first path, matching the edges Separate walks. With no points
        // the interval stays inverted, which reads as a gap.
        int end = s.PathCount > 0 ? s.PathStarts[1] : 0;
        for (int i = 0; i < end; i++)
        {
            float d = Vector2.Dot(s.Points[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }
}
