using System.Numerics;
using Stage;

namespace Tale;

public static partial class TaleGame
{
    private const float Pi = 3.14159274f;
    private const float HalfPi = 1.57079637f;

    /// <summary>
    /// The shaped progress of a timed change that began at <paramref name="startTime"/> (game time) and lasts
    /// <paramref name="duration"/> seconds. Not clamped: it runs past 1 after the end and below 0 before the start.
    /// A duration of 0 or less counts as already over.
    /// </summary>
    public static float Interpolate(float startTime, float duration, MoveMethod moveMethod, AnimationCurve? timeCurve = null)
    {
        // A zero duration would divide into NaN or infinity; it means "at once".
        float weight = duration > 0f ? (Stage.Time.Now - startTime) / duration : 1f;
        return Interpolate(weight, moveMethod, timeCurve);
    }

    /// <summary>The weight <paramref name="weight"/> shaped by <paramref name="moveMethod"/>; not clamped.</summary>
    public static float Interpolate(float weight, MoveMethod moveMethod, AnimationCurve? timeCurve = null) => moveMethod switch
    {
        MoveMethod.Smooth or MoveMethod.Curved => (MathF.Cos(Pi * weight) - 1f) * -0.5f,
        MoveMethod.EaseIn => 1f - MathF.Cos(weight * HalfPi),
        MoveMethod.EaseOut => MathF.Sin(weight * HalfPi),
        MoveMethod.CustomCurve => AlongCurve(timeCurve, weight),
        _ => weight,
    };

    private static float AlongCurve(AnimationCurve? curve, float weight)
    {
        if (curve is null || curve.Length == 0)
            return 1f;
        float first = curve[0].Time, last = curve[curve.Length - 1].Time;
        return curve.Evaluate(first + (last - first) * weight);
    }

    /// <summary>The line through <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/>, extrapolated outside 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>The line through <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/>, extrapolated outside 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// The rotation between <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/>. Outside 0..1 the
    /// Euler angles, each unwrapped to lie within 180 degrees of the start, carry the turn on the short way round.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        if (t is >= 0f and <= 1f)
            return MathX.Lerp(from, to, t);
        Vector3 a = MathX.ToEuler(from), b = MathX.ToEuler(to);
        b = new Vector3(Unwrap(a.X, b.X), Unwrap(a.Y, b.Y), Unwrap(a.Z, b.Z));
        return MathX.Euler(Lerp(a, b, t));
    }

    private static float Unwrap(float from, float to)
    {
        if (from - to > 180f)
            return to + 360f;
        if (from - to < -180f)
            return to - 360f;
        return to;
    }
}
