namespace Stage;

/// <summary>
/// An event of a user-interface control (a click, a submit...): its authored calls run first, then the listeners added
/// by code, in the order they were added. A listener may add or remove listeners while the event runs; the change
/// applies from the next time. An exception in one is logged and the others still run.
/// </summary>
public class UiEvent
{
    private readonly ListenerSet<Action> _listeners = new();

    /// <summary>The calls authored in content.</summary>
    public List<PersistentCall> Calls = new();

    /// <summary>The number of listeners added by code.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its last addition).</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener added by code; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the authored calls and the listeners.</summary>
    public void Invoke()
    {
        foreach (PersistentCall call in Calls)
            call?.Invoke(null, null);
        foreach (Action listener in _listeners.Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
