using System.Numerics;

namespace Stage;

/// <summary>
/// The local rotation of one transform over time, as rotation keys blended along the shortest arc. Model files
/// animate rotations this way; three Euler curves cannot follow such keys without flips.
/// </summary>
public sealed class RotationCurve
{
    /// <summary>Child names joined by "/" from the animated object down to the target; empty for the animated object itself.</summary>
    public string Path = "";

    /// <summary>The key times in seconds, ascending.</summary>
    public float[] Times = [];

    /// <summary>The rotation at each key time.</summary>
    public Quaternion[] Values = [];

    /// <summary>Whether each key holds until the next one instead of blending towards it.</summary>
    public bool Stepped;

    /// <summary>The time of the last key.</summary>
    public float Length => Times.Length > 0 ? Times[^1] : 0f;

    /// <summary>The rotation at <paramref name="time"/>, held at the ends; identity without keys.</summary>
    public Quaternion Evaluate(float time)
    {
        int count = Math.Min(Times.Length, Values.Length);
        if (count == 0)
            return Quaternion.Identity;
        if (count == 1 || time <= Times[0])
            return Values[0];
        if (time >= Times[count - 1])
            return Values[count - 1];
        int low = 0, high = count - 1;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (Times[mid] <= time)
                low = mid;
            else
                high = mid;
        }
        if (Stepped)
            return Values[low];
        float span = Times[high] - Times[low];
        float t = span > 0f ? (time - Times[low]) / span : 0f;
        return MathX.SlerpUnclamped(Values[low], Values[high], t);
    }
}
