namespace Stage;

public static partial class MathX
{
    /// <summary>
    /// True when <paramref name="a"/> and <paramref name="b"/> differ by less than a millionth of the larger
    /// magnitude (or by less than eight of the smallest positive float, so values near zero compare sanely).
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// <paramref name="value"/> kept between <paramref name="min"/> and <paramref name="max"/>. Unlike
    /// <see cref="Math.Clamp(float, float, float)"/> this never throws: when min is above max, min is tested first.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
            return min;
        return value > max ? max : value;
    }

    /// <summary>
    /// <paramref name="value"/> kept between <paramref name="min"/> and <paramref name="max"/>; never throws
    /// (when min is above max, min is tested first).
    /// </summary>
    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
            return min;
        return value > max ? max : value;
    }

    /// <summary><paramref name="value"/> kept between 0 and 1.</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>The blend from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The blend from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, extrapolating outside [0, 1].</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>The blend between two angles in degrees the short way round, by <paramref name="t"/> clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxDelta"/> (a negative step moves away).</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float difference = target - current;
        if (MathF.Abs(difference) <= maxDelta)
            return target;
        return current + MathF.Sign(difference) * maxDelta;
    }

    /// <summary>The angle <paramref name="current"/> turned towards <paramref name="target"/> the short way round by at most <paramref name="maxDelta"/> degrees.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
            return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>The shortest turn in degrees from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary><paramref name="t"/> wrapped into [0, <paramref name="length"/>); 0 when the length is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f))
            return 0f;
        return Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    }

    /// <summary><paramref name="t"/> bounced back and forth between 0 and <paramref name="length"/>.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The blend from <paramref name="from"/> to <paramref name="to"/> with an ease in and out, by <paramref name="t"/> clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>-1 for negative values, otherwise 1 (zero counts as positive).</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// <paramref name="current"/> eased towards <paramref name="target"/> like a critically damped spring that
    /// arrives in about <paramref name="smoothTime"/> seconds, never faster than <paramref name="maxSpeed"/>
    /// and never overshooting. <paramref name="velocity"/> carries the motion from one call to the next.
    /// A delta of 0 or less leaves everything as it is.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
            return current;
        (float omega, float decay) = SpringDecay(ref smoothTime, deltaTime);
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = goal + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>
    /// The stiffness and the decay over <paramref name="deltaTime"/> of the critically damped spring that the smooth
    /// damps share (the decay is a cheap fit of e^-x); a smooth time too small to divide by is raised first.
    /// </summary>
    internal static (float Omega, float Decay) SpringDecay(ref float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }

    /// <summary>The spring ease of <see cref="SmoothDamp(float, float, ref float, float, float, float)"/> over this frame's game delta.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, Time.Delta);
}
