using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The equality rule the navigation code applies to points.</summary>
public static class NavigationMath
{
    /// <summary>Two points closer than this, squared, are the same point.</summary>
    public const float EqualDistanceSquared = 1e-10f;

    /// <summary>Whether two points are the same: their squared distance is below <see cref="EqualDistanceSquared"/>.</summary>
    public static bool AreEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualDistanceSquared;

    /// <summary>Whether two plane points are the same.</summary>
    public static bool AreEqual(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualDistanceSquared;

    /// <summary>Whether a plane point is (near) zero.</summary>
    public static bool IsNearZero(Vector2 a) => a.LengthSquared() < EqualDistanceSquared;

    /// <summary>Whether a point is (near) zero.</summary>
    public static bool IsNearZero(Vector3 a) => a.LengthSquared() < EqualDistanceSquared;

    /// <summary>
    /// A random direction on the plane: a point of the unit disc pushed out to the circle, so that a point taken at a
    /// random radius along it lies at that radius (a point at the very centre has no direction and gives +x).
    /// </summary>
    public static Vector2 RandomDirection()
    {
        Vector2 disc = Rng.InsideUnitCircle;
        return IsNearZero(disc) ? Vector2.UnitX : Vector2.Normalize(disc);
    }
}
