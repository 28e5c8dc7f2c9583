namespace Stage;

/// <summary>A user-interface event that carries a value (a toggle's state, a slider's value, an input field's text...).</summary>
/// <typeparam name="T">The type of the value.</typeparam>
public class UiEvent<T>
{
    private readonly ListenerSet<Action<T>> _listeners = new();

    /// <summary>The calls authored in content.</summary>
    public List<PersistentCall> Calls = new();

    /// <summary>The number of listeners added by code.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (its last addition).</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener added by code; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the authored calls and the listeners with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        foreach (PersistentCall call in Calls)
            call?.Invoke(value, typeof(T));
        foreach (Action<T> listener in _listeners.Snapshot())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
