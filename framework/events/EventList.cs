using Stage;

namespace Tale;

/// <summary>An event list the hub can empty for a new run.</summary>
internal interface IEventList
{
    /// <summary>Removes every handler.</summary>
    void Clear();
}

/// <summary>
/// The process-wide list of handlers behind one of the hub's events with accessors. Subscribing replaces the list
/// atomically (read it, build the combined or reduced list, store it only if the list is still the one read, else
/// retry). Raising, which serves the plain events too, walks a snapshot of a list, so handlers may subscribe or
/// unsubscribe while it runs, and logs a handler that throws, so the others still run and the code that raises
/// never sees the failure.
/// </summary>
internal sealed class EventList<T> : IEventList where T : Delegate
{
    private T? _handlers;

    /// <summary>The handlers now listening, in the order they were added; null when nobody listens.</summary>
    public T? Handlers => Volatile.Read(ref _handlers);

    /// <summary>Adds <paramref name="handler"/> at the end; a handler added twice is called twice.</summary>
    public void Combine(T? handler)
    {
        T? seen, combined;
        do
        {
            seen = Handlers;
            combined = (T?)Delegate.Combine(seen, handler);
        }
        while (Interlocked.CompareExchange(ref _handlers, combined, seen) != seen);
    }

    /// <summary>Removes the last occurrence of <paramref name="handler"/>.</summary>
    public void Reduce(T? handler)
    {
        T? seen, reduced;
        do
        {
            seen = Handlers;
            reduced = (T?)Delegate.Remove(seen, handler);
        }
        while (Interlocked.CompareExchange(ref _handlers, reduced, seen) != seen);
    }

    /// <inheritdoc />
    public void Clear() => Volatile.Write(ref _handlers, null);

    /// <summary>Calls each of <paramref name="handlers"/> in turn through <paramref name="invoke"/>.</summary>
    public static void Raise(T? handlers, Action<T> invoke) => Raise(handlers, invoke, static (handler, call) => call(handler));

    /// <summary>Calls each of <paramref name="handlers"/> in turn with <paramref name="state"/>, without a closure.</summary>
    public static void Raise<TState>(T? handlers, TState state, Action<T, TState> invoke)
    {
        if (handlers is null)
            return;
        foreach (T handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                invoke(handler, state);
            }
            catch (Exception e)
            {
                ReportFailure(handler, e);
            }
        }
    }

    /// <summary>Asks each of <paramref name="handlers"/> in turn; the answer of the last one that answers is the result, else <paramref name="fallback"/>.</summary>
    public static TResult Ask<TState, TResult>(T? handlers, TState state, Func<T, TState, TResult> invoke, TResult fallback)
    {
        if (handlers is null)
            return fallback;
        TResult result = fallback;
        foreach (T handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                result = invoke(handler, state);
            }
            catch (Exception e)
            {
                ReportFailure(handler, e);
            }
        }
        return result;
    }

    private static void ReportFailure(Delegate handler, Exception e) =>
        TaleDebug.LogError("The event handler " + handler.Method.DeclaringType?.Name + "." + handler.Method.Name + " failed: " + e,
            handler.Target as EngineObject);
}
