using System.Numerics;

namespace Tale;

/// <summary>Spherical interpolation of 3D vectors: the direction turns along the arc while the length changes linearly.</summary>
internal static class VectorSlerp
{
    /// <summary>The vector between <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/>, not clamped.</summary>
    public static Vector3 Unclamped(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length(), b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
            return from + (to - from) * t;
        Vector3 u = from / a, v = to / b;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1f, 1f));
        if (angle < 1e-5f)
            return from + (to - from) * t;
        Vector3 axis = Vector3.Cross(u, v);
        if (axis.LengthSquared() < 1e-12f)
            axis = MathF.Abs(u.X) < 0.9f ? Vector3.Cross(u, Vector3.UnitX) : Vector3.Cross(u, Vector3.UnitY);
        return Vector3.Transform(u, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t)) * (a + (b - a) * t);
    }
}
