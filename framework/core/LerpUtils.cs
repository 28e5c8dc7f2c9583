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
    public sealed class FloatLerp(bool linearMotion = false)
    {
        private readonly Mover _mover = new(linearMotion);
        private float startValue;
        private float targetValue;

        /// <summary>The value to show this frame, moving from <paramref name="current"/> towards <paramref name="newTarget"/> at <paramref name="newSpeed"/>.</summary>
        public float Update(float current, float newTarget, float newSpeed)
        {
            if (MathX.Approximately(newTarget, current))
                return _mover.End(current, newTarget);
            if (_mover.Restarts(MathX.Approximately(targetValue, newTarget), newSpeed))
            {
                startValue = current;
                targetValue = newTarget;
            }
            return _mover.Advance(out float weight) ? targetValue : startValue + (targetValue - startValue) * weight;
        }

        /// <summary>The target when a move was running (which stops it), else the current value.</summary>
        public float End(float current, float target) => _mover.End(current, target);

        /// <summary>Stops the move.</summary>
        public void Reset() => _mover.Stop();
    }

    /// <summary>Smooths a 2D vector.</summary>
    public sealed class Vector2Lerp(bool linearMotion = false)
    {
        private readonly Mover _mover = new(linearMotion);
        private Vector2 startValue;
        private Vector2 targetValue;

        /// <summary>The value to show this frame, moving from <paramref name="current"/> towards <paramref name="newTarget"/> at <paramref name="newSpeed"/>.</summary>
        public Vector2 Update(Vector2 current, Vector2 newTarget, float newSpeed)
        {
            if (Mover.SameVector(Vector2.DistanceSquared(newTarget, current)))
                return _mover.End(current, newTarget);
            if (_mover.Restarts(Mover.SameVector(Vector2.DistanceSquared(targetValue, newTarget)), newSpeed))
            {
                startValue = current;
                targetValue = newTarget;
            }
            return _mover.Advance(out float weight) ? targetValue : Vector2.Lerp(startValue, targetValue, weight);
        }

        /// <summary>The target when a move was running (which stops it), else the current value.</summary>
        public Vector2 End(Vector2 current, Vector2 target) => _mover.End(current, target);
    }

    /// <summary>Smooths a 3D vector.</summary>
    public sealed class Vector3Lerp(bool linearMotion = false)
    {
        private readonly Mover _mover = new(linearMotion);
        private Vector3 startValue;
        private Vector3 targetValue;

        /// <summary>The value to show this frame, moving from <paramref name="current"/> towards <paramref name="newTarget"/> at <paramref name="newSpeed"/>.</summary>
        public Vector3 Update(Vector3 current, Vector3 newTarget, float newSpeed)
        {
            if (Mover.SameVector(Vector3.DistanceSquared(newTarget, current)))
                return _mover.End(current, newTarget);
            if (_mover.Restarts(Mover.SameVector(Vector3.DistanceSquared(targetValue, newTarget)), newSpeed))
            {
                startValue = current;
                targetValue = newTarget;
            }
            return _mover.Advance(out float weight) ? targetValue : Vector3.Lerp(startValue, targetValue, weight);
        }

        /// <summary>The target when a move was running (which stops it), else the current value.</summary>
        public Vector3 End(Vector3 current, Vector3 target) => _mover.End(current, target);
    }

    /// <summary>Smooths a rotation, spherically or by normalised linear interpolation.</summary>
    public sealed class QuaternionLerp(bool linearMotion = false, bool useSlerp = false)
    {
        private readonly Mover _mover = new(linearMotion);
        private Quaternion startValue = Quaternion.Identity;
        private Quaternion targetValue = Quaternion.Identity;

        /// <summary>The value to show this frame, moving from <paramref name="current"/> towards <paramref name="newTarget"/> at <paramref name="newSpeed"/>.</summary>
        public Quaternion Update(Quaternion current, Quaternion newTarget, float newSpeed)
        {
            if (SameRotation(newTarget, current))
                return _mover.End(current, newTarget);
            if (_mover.Restarts(SameRotation(targetValue, newTarget), newSpeed))
            {
                startValue = current;
                targetValue = newTarget;
            }
            if (_mover.Advance(out float weight))
                return targetValue;
            return useSlerp ? Quaternion.Slerp(startValue, targetValue, weight) : Quaternion.Lerp(startValue, targetValue, weight);
        }

        /// <summary>The target when a move was running (which stops it), else the current value.</summary>
        public Quaternion End(Quaternion current, Quaternion target) => _mover.End(current, target);

        private static bool SameRotation(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;
    }

    /// <summary>The progress of one move, shared by the four smoothers.</summary>
    private sealed class Mover(bool linearMotion)
    {
        private float moveSpeed;
        private bool isRunning;
        private float percentageComplete;

        public static bool SameVector(float distanceSquared) => distanceSquared < 1e-10f;

        /// <summary>True when a new move must start (none running, another target or another speed); it is then started.</summary>
        public bool Restarts(bool sameTarget, float newSpeed)
        {
            if (isRunning && sameTarget && MathX.Approximately(moveSpeed, newSpeed))
                return false;
            percentageComplete = 0f;
            moveSpeed = newSpeed;
            isRunning = true;
            return true;
        }

        /// <summary>Advances by this frame's game time; true when the move has ended, else the eased weight.</summary>
        public bool Advance(out float weight)
        {
            float p = percentageComplete + Time.Delta * moveSpeed * 0.5f;
            percentageComplete = Math.Min(p, 1f);
            if (p >= 1f)
            {
                isRunning = false;
                weight = 1f;
                return true;
            }
            weight = Math.Clamp(linearMotion ? p : 1f - (p - 1f) * (p - 1f), 0f, 1f);
            return false;
        }

        /// <summary>A running move stops and gives its target; otherwise the current value stands.</summary>
        public T End<T>(T current, T target)
        {
            if (!isRunning)
                return current;
            isRunning = false;
            return target;
        }

        public void Stop() => isRunning = false;
    }
}
