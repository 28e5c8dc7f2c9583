using System.Numerics;

namespace Stage;

/// <summary>
/// The local rotation of one transform over time, as rotation keys blended along the shortest arc. Model files
/// animate rotations this way; three Euler curves cannot follow such keys without flips.
/// </summary>
public sealed class RotationCurve
{
    // Per pair of keys: the arc between them and the sign that takes the short way; worked out once per array of values.
    private Quaternion[]? _arcsOf;
    private float[] _arcs = [];
    private float[] _inverseSines = [];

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

    /// <summary>The rotation at <paramref name="time"/>, held at the ends; identity without keys. Keys are taken to be unit rotations.</summary>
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
        if (!ReferenceEquals(_arcsOf, Values))
            MeasureArcs();
        Quaternion a = Values[low], b = Values[high];
        float arc = _arcs[low];
        if (arc < 0f)
        {
            b = -b;
            arc = -arc;
        }
        if (arc < 1e-3f)
            return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
        return a * (MathF.Sin((1f - t) * arc) * _inverseSines[low]) + b * (MathF.Sin(t * arc) * _inverseSines[low]);
    }

    // The arc of each pair is stored negative when the second key has to be flipped to take the short way.
    private void MeasureArcs()
    {
        int pairs = Math.Max(0, Values.Length - 1);
        _arcs = new float[pairs];
        _inverseSines = new float[pairs];
        for (int i = 0; i < pairs; i++)
        {
            float dot = Quaternion.Dot(Values[i], Values[i + 1]);
            float arc = MathF.Acos(Math.Min(MathF.Abs(dot), 1f));
            _arcs[i] = dot < 0f ? -arc : arc;
            _inverseSines[i] = arc > 1e-6f ? 1f / MathF.Sin(arc) : 0f;
        }
        _arcsOf = Values;
    }
}
