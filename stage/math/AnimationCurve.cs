namespace Stage;

/// <summary>
/// A value over time through keys joined by cubic Hermite spans (each key's value and slopes), with a
/// choice of what happens before the first key and after the last. Keys are always kept in time order.
/// </summary>
public sealed class AnimationCurve
{
    // Copy-on-write: every change makes a new array, so copies that share it stay independent.
    [Serialized] private Keyframe[] _keys = [];

    // The instance of _keys known to be in time order; content written straight into _keys is sorted on first use.
    [NonSerialized] private Keyframe[]? _ordered;

    /// <summary>What the curve gives before its first key.</summary>
    public CurveWrapMode PreWrapMode = CurveWrapMode.Clamp;

    /// <summary>What the curve gives after its last key.</summary>
    public CurveWrapMode PostWrapMode = CurveWrapMode.Clamp;

    /// <summary>An empty curve (it evaluates to 0 everywhere).</summary>
    public AnimationCurve()
    {
    }

    /// <summary>A curve through <paramref name="keys"/>, in any order.</summary>
    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>A copy of the keys in time order; setting sorts the given keys.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])Ordered().Clone();
        set
        {
            Keyframe[] keys = (Keyframe[])value.Clone();
            Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
            _keys = _ordered = keys;
        }
    }

    /// <summary>The number of keys.</summary>
    public int Length => _keys.Length;

    /// <summary>The key at <paramref name="index"/> in time order.</summary>
    public Keyframe this[int index] => Ordered()[index];

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped ease from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The value <paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order and returns its index, or -1 (adding nothing) when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        Keyframe[] keys = Ordered();
        int index = IndexOfTime(keys, key.Time);
        if (index >= 0)
            return -1;
        index = ~index;
        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, grown, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        _keys = _ordered = grown;
        return index;
    }

    /// <summary>Adds a flat key and returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Removes the key at <paramref name="index"/>.</summary>
    public void RemoveKey(int index)
    {
        Keyframe[] keys = Ordered();
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, keys.Length);
        var shrunk = new Keyframe[keys.Length - 1];
        Array.Copy(keys, shrunk, index);
        Array.Copy(keys, index + 1, shrunk, index, keys.Length - index - 1);
        _keys = _ordered = shrunk;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> with <paramref name="key"/> and returns its new index in time order.
    /// When another key already sits at the new time, the old key stays where it was and its index is returned.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        Keyframe old = this[index];
        RemoveKey(index);
        int moved = AddKey(key);
        if (moved >= 0)
            return moved;
        return AddKey(old);
    }

    /// <summary>Sets the value of the key at <paramref name="index"/> in time order, keeping its time and tangents; allocates nothing.</summary>
    public void SetKeyValue(int index, float value) => Ordered()[index].Value = value;

    /// <summary>The value of the curve at <paramref name="time"/>; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] keys = Ordered();
        if (keys.Length == 0)
            return 0f;
        Keyframe first = keys[0], last = keys[^1];
        float length = last.Time - first.Time;
        if (keys.Length == 1 || !(length > 0f))
            return first.Value;

        if (time < first.Time)
            time = Wrap(PreWrapMode, time, first.Time, length);
        else if (time > last.Time)
            time = Wrap(PostWrapMode, time, first.Time, length);

        if (time <= first.Time)
            return first.Value;
        if (time >= last.Time)
            return last.Value;

        int index = IndexOfTime(keys, time);
        if (index >= 0)
            return keys[index].Value;
        int next = ~index;
        return Hermite(keys[next - 1], keys[next], time);
    }

    private static float Wrap(CurveWrapMode mode, float time, float start, float length) => mode switch
    {
        CurveWrapMode.Loop => start + MathX.Repeat(time - start, length),
        CurveWrapMode.PingPong => start + MathX.PingPong(time - start, length),
        _ => time,
    };

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }

    private Keyframe[] Ordered()
    {
        _keys ??= [];
        if (!ReferenceEquals(_ordered, _keys))
            Keys = _keys;
        return _keys;
    }

    // Binary search by time: the index of a key at exactly that time, or the complement of where it would go.
    private static int IndexOfTime(Keyframe[] keys, float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            float t = keys[mid].Time;
            if (t == time)
                return mid;
            if (t < time)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }
}
