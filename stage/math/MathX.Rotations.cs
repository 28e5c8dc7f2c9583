using System.Numerics;

namespace Stage;

/// <summary>Math helpers for the left-handed world of Stage: x right, y up, z forward, angles in degrees.</summary>
public static partial class MathX
{
    /// <summary>Degrees to radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Radians to degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>World right (+x).</summary>
    public static readonly Vector3 Right = Vector3.UnitX;

    /// <summary>World up (+y).</summary>
    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>World forward (+z).</summary>
    public static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// The rotation of the Euler angles <paramref name="euler"/> in degrees, applied about z, then x, then y.
    /// A yaw of 90 turns forward into right; a pitch of 90 turns forward into down.
    /// </summary>
    public static Quaternion Euler(Vector3 euler) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * Deg2Rad);

    /// <summary>The rotation of the Euler angles in degrees, applied about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>The Euler angles in degrees (each in [0, 360)) of a rotation; the inverse of <see cref="Euler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 right = Vector3.Transform(Vector3.UnitX, q);
        float level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // atan2 keeps the pitch exact near straight up or down, where asin loses most of its digits.
        float x = MathF.Atan2(-forward.Y, level);
        // Looking straight up or down, yaw and roll share one axis: the yaw takes it all and roll is 0.
        float y = level > 1e-5f ? MathF.Atan2(forward.X, forward.Z) : MathF.Atan2(-right.Z, right.X);
        // The roll is whatever is left once yaw and pitch are undone, so the angles always rebuild the rotation.
        Quaternion yawPitch = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x);
        Vector3 rolledRight = Vector3.Transform(Vector3.UnitX, Quaternion.Inverse(yawPitch) * q);
        float z = MathF.Atan2(rolledRight.Y, rolledRight.X);
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>
    /// The rotation that turns forward into <paramref name="forward"/> with up as close as possible to
    /// <paramref name="up"/>. A zero forward gives the identity; a forward parallel to up gives the shortest turn.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        Vector3 z = Vector3.Normalize(forward);
        Vector3 x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
            return FromToRotation(Vector3.UnitZ, z); // forward parallel to up: no roll can be chosen
        x = Vector3.Normalize(x);
        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The rotation that turns forward into <paramref name="forward"/> with world up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> into direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        Vector3 a = Vector3.Normalize(from), b = Vector3.Normalize(to);
        float dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite directions: turn half way round any axis perpendicular to both.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>Rotates a vector by a rotation.</summary>
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f)
            d += 360f;
        return d >= 360f ? 0f : d;
    }
}
