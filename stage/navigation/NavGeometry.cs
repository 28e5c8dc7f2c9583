using System.Numerics;

namespace Stage;

/// <summary>
/// Geometry shared by the navigation code. Planar work happens on the walkable plane: x and z of the world, seen from
/// above (y up), where "left" of a direction is what a walker facing that way has on the left hand.
/// </summary>
internal static class NavGeometry
{
    /// <summary>Twice the signed area of (a, b, c) on the walkable plane: positive when c lies left of the line a to b.</summary>
    public static float LeftArea(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>The 2D cross product of two plane vectors (x, z).</summary>
    public static float Cross(float ax, float az, float bx, float bz) => ax * bz - az * bx;

    /// <summary>Whether two points coincide on the walkable plane.</summary>
    public static bool SameOnPlane(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz < 1e-12f;
    }

    /// <summary>The point of triangle (a, b, c) nearest to <paramref name="p"/> in 3D.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>The height of the plane of triangle (a, b, c) above the plane point (x, z).</summary>
    public static float HeightAt(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        float area = LeftArea(a, b, c);
        if (MathF.Abs(area) < 1e-12f)
            return (a.Y + b.Y + c.Y) / 3f;
        var p = new Vector3(x, 0f, z);
        float wa = LeftArea(b, c, p) / area;
        float wb = LeftArea(c, a, p) / area;
        return wa * a.Y + wb * b.Y + (1f - wa - wb) * c.Y;
    }
}
