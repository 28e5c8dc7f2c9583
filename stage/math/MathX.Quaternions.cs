using System.Numerics;

namespace Stage;

public static partial class MathX
{
    /// <summary>The angle in degrees of the smallest turn from rotation <paramref name="a"/> to rotation <paramref name="b"/>, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.9999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>The rotation of <paramref name="degrees"/> about <paramref name="axis"/>; the identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        if (axis.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);
    }

    /// <summary>The spherical blend from <paramref name="a"/> to <paramref name="b"/> the short way round, by <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Clamp01(t));

    /// <summary>The spherical blend from <paramref name="a"/> to <paramref name="b"/> the short way round, extrapolating outside [0, 1].</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Quaternion.Normalize(a);
        b = Quaternion.Normalize(b);
        float dot = Quaternion.Dot(a, b);
        if (dot < 0f)
        {
            b = -b;
            dot = -dot;
        }
        if (dot > 0.9995f)
            return Quaternion.Normalize(a + (b - a) * t); // nearly equal: the straight blend is exact enough and stable
        float theta = MathF.Acos(dot);
        float sinTheta = MathF.Sin(theta);
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return Quaternion.Normalize(a * wa + b * wb);
    }

    /// <summary>The normalised straight blend from <paramref name="a"/> to <paramref name="b"/> the short way round, by <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Clamp01(t));

    /// <summary>The normalised straight blend from <paramref name="a"/> to <paramref name="b"/> the short way round, extrapolating outside [0, 1].</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        Quaternion blend = a + (b - a) * t;
        return blend.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(blend);
    }

    /// <summary>The normalised straight blend (cheaper than <see cref="Slerp"/>, same end points); the same as <see cref="Lerp(Quaternion, Quaternion, float)"/>.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t) => Lerp(a, b, t);

    /// <summary><paramref name="from"/> turned towards <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/> degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f)
            return Quaternion.Normalize(to);
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }
}
