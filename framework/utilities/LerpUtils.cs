using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Smoothers that move a shown value towards a wanted one over several frames. Each move lasts 2 / speed
/// seconds of game time, eases out at the end (unless linear), and restarts from the shown value whenever
/// the target or the speed changes.
/// </summary>
public static class LerpUtils
{
    /// <summary>Smooths a float.</summary>
    public sealed class FloatLerp(bool linearMotion = false) : Smoother<float>(linearMotion)
    {
        /// <summary>Stops the move.</summary>
        public void Reset() => isRunning = false;

        private protected override bool Same(float a, float b) => MathX.Approximately(a, b);

        private protected override float Interpolate(float from, float to, float weight) => from + (to - from) * weight;
    }

    /// <summary>Smooths a 2D vector.</summary>
    public sealed class Vector2Lerp(bool linearMotion = false) : Smoother<Vector2>(linearMotion)
    {
        private protected override bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameVectorDistanceSquared;

        private protected override Vector2 Interpolate(Vector2 from, Vector2 to, float weight) => Vector2.Lerp(from, to, weight);
    }

    /// <summary>Smooths a 3D vector.</summary>
    public sealed class Vector3Lerp(bool linearMotion = false) : Smoother<Vector3>(linearMotion)
    {
        private protected override bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameVectorDistanceSquared;

        private protected override Vector3 Interpolate(Vector3 from, Vector3 to, float weight) => Vector3.Lerp(from, to, weight);
    }

    /// <summary>Smooths a rotation, spherically or by normalised linear interpolation.</summary>
    public sealed class QuaternionLerp(bool linearMotion = false, bool useSlerp = false) : Smoother<Quaternion>(linearMotion)
    {
        private protected override bool Same(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;

        private protected override Quaternion Interpolate(Quaternion from, Quaternion to, float weight) =>
            useSlerp ? Quaternion.Slerp(from, to, weight) : Quaternion.Lerp(from, to, weight);
    }

    private const float SameVectorDistanceSquared = 1e-10f;

    /// <summary>The move shared by the four smoothers; they differ only in equality and interpolation.</summary>
    public abstract class Smoother<T>(bool linearMotion) where T : struct
    {
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
        private float moveSpeed;
        private protected bool isRunning;
        private float percentageComplete;
        private T startValue;
        private T targetValue;
#pragma warning restore IDE1006

        /// <summary>The value to show this frame, moving from <paramref name="current"/> towards <paramref name="newTarget"/> at <paramref name="newSpeed"/>.</summary>
        public T Update(T current, T newTarget, float newSpeed)
        {
            if (Same(newTarget, current))
                return End(current, newTarget);
            if (!isRunning || !Same(targetValue, newTarget) || !MathX.Approximately(moveSpeed, newSpeed))
            {
                percentageComplete = 0f;
                moveSpeed = newSpeed;
                isRunning = true;
                startValue = current;
                targetValue = newTarget;
            }
            float p = percentageComplete + Time.Delta * moveSpeed * 0.5f;
            percentageComplete = Math.Min(p, 1f);
            if (p >= 1f)
            {
                isRunning = false;
                return targetValue;
            }
            float weight = Math.Clamp(linearMotion ? p : 1f - (p - 1f) * (p - 1f), 0f, 1f);
            return Interpolate(startValue, targetValue, weight);
        }

        /// <summary>The target when a move was running (which stops it), else the current value.</summary>
        public T End(T current, T target)
        {
            if (!isRunning)
                return current;
            isRunning = false;
            return target;
        }

        private protected abstract bool Same(T a, T b);

        private protected abstract T Interpolate(T from, T to, float weight);
    }
}
