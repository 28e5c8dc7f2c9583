namespace Stage;

/// <summary>
/// Values worked out in the last two frames: drawing the same thing again finds it here instead of working it out
/// again, and whatever was not used for a whole frame is forgotten.
/// </summary>
internal sealed class FrameCache<TKey, TValue> where TKey : notnull
{
    private readonly Action<TValue>? _dropped;
    private Dictionary<TKey, TValue> _current = new();
    private Dictionary<TKey, TValue> _previous = new();

    /// <summary>A cache that hands each value it forgets to <paramref name="dropped"/>, when given.</summary>
    public FrameCache(Action<TValue>? dropped = null) => _dropped = dropped;

    /// <summary>The value of <paramref name="key"/> if it was stored this frame or the one before.</summary>
    public bool TryGet(in TKey key, out TValue value)
    {
        if (_current.TryGetValue(key, out value!))
            return true;
        if (!_previous.Remove(key, out value!))
            return false;
        _current[key] = value;
        return true;
    }

    /// <summary>Stores the value of <paramref name="key"/> for this frame.</summary>
    public void Add(in TKey key, TValue value) => _current[key] = value;

    /// <summary>Starts a new frame: what the last frame did not use is dropped.</summary>
    public void NextFrame()
    {
        (_previous, _current) = (_current, _previous);
        if (_dropped is not null)
            foreach (TValue value in _current.Values)
                _dropped(value);
        _current.Clear();
    }
}
