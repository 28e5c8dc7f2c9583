namespace Stage;

/// <summary>
/// Listeners added by code, run from a copy that is made again only after a change, so that running them allocates
/// nothing and a listener may add or remove listeners meanwhile (the change counts from the next run).
/// </summary>
internal sealed class ListenerSet<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _running = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void Add(TDelegate listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void Remove(TDelegate listener)
    {
        int index = _listeners.LastIndexOf(listener);
        if (index < 0)
            return;
        _listeners.RemoveAt(index);
        _changed = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>The listeners to run now.</summary>
    public TDelegate[] Snapshot()
    {
        if (_changed)
        {
            _running = _listeners.ToArray();
            _changed = false;
        }
        return _running;
    }
}
