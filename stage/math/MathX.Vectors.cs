using System.Numerics;

namespace Stage;

public static partial class MathX
{
    private const float TinySquared = 1e-15f;

    /// <summary>Whether two vectors are equal but for rounding: their squared distance is below 1e-10.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The unsigned angle in degrees between two directions, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < TinySquared)
            return 0f;
        return MathF.Acos(Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>
    /// The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, positive when the turn is
    /// clockwise seen from the tip of <paramref name="axis"/> looking down it (with up as the axis, forward to right is +90).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary><paramref name="current"/> moved in a straight line towards <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 toTarget = target - current;
        float distanceSquared = toTarget.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + toTarget / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    /// <summary>The part of <paramref name="vector"/> along <paramref name="onNormal"/>; zero when the normal is zero.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float lengthSquared = onNormal.LengthSquared();
        return lengthSquared < TinySquared ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / lengthSquared);
    }

    /// <summary>The part of <paramref name="vector"/> lying in the plane through the origin with <paramref name="planeNormal"/>.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary><paramref name="vector"/> shortened to at most <paramref name="maxLength"/>, keeping its direction.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength)
            return vector;
        return maxLength <= 0f ? Vector3.Zero : vector / MathF.Sqrt(lengthSquared) * maxLength;
    }

    /// <summary>
    /// <paramref name="current"/> turned towards <paramref name="target"/> by at most <paramref name="maxDegreesDelta"/>
    /// degrees, its length moving towards the target's by at most <paramref name="maxLengthDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegreesDelta, float maxLengthDelta)
    {
        float currentLength = current.Length();
        float targetLength = target.Length();
        if (currentLength < 1e-7f || targetLength < 1e-7f)
            return MoveTowards(current, target, maxLengthDelta);

        Vector3 from = current / currentLength, to = target / targetLength;
        float angle = Angle(from, to);
        float length = MoveTowards(currentLength, targetLength, maxLengthDelta);
        if (angle < 1e-5f)
            return to * length;

        float turn = MathF.Min(angle, maxDegreesDelta);
        Vector3 axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            axis = AnyPerpendicular(from); // opposite directions: any axis across them will do
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn * Deg2Rad);
        return Vector3.Normalize(Vector3.Transform(from, rotation)) * length;
    }

    /// <summary>
    /// <paramref name="current"/> eased towards <paramref name="target"/> like a critically damped spring that
    /// arrives in about <paramref name="smoothTime"/> seconds, never faster than <paramref name="maxSpeed"/> and
    /// never overshooting. <paramref name="velocity"/> carries the motion between calls; a delta of 0 or less changes nothing.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
            return current;
        (float omega, float decay) = SpringDecay(ref smoothTime, deltaTime);
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        Vector3 goal = current - change;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 output = goal + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    /// <summary>The spring ease of <see cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/> over this frame's game delta.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, Time.Delta);

    private static Vector3 AnyPerpendicular(Vector3 direction)
    {
        Vector3 axis = Vector3.Cross(direction, Vector3.UnitY);
        if (axis.LengthSquared() < 1e-6f)
            axis = Vector3.Cross(direction, Vector3.UnitX);
        return axis;
    }
}
