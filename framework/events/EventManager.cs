using Stage;

namespace Tale;

/// <summary>
/// The framework's event hub on each scene's game engine object. The event lists are process-wide and survive
/// scene changes; events are raised only through the <c>Call_</c> operations. A handler that throws is logged and
/// the others still run, so a faulty listener cannot break the code that raises. Each raise walks the list as it
/// was when the raise began, so handlers may subscribe or unsubscribe while it runs.
/// </summary>
public partial class EventManager : Behaviour
{
    /// <summary>Empties every list (a new run of the game).</summary>
    internal static void ClearAll()
    {
        ClearFrameworkEvents();
        ClearInteractionEvents();
    }

    private static void Combine<T>(ref T? list, T? handler) where T : Delegate
    {
        T? seen, combined;
        do
        {
            seen = list;
            combined = (T?)Delegate.Combine(seen, handler);
        }
        while (Interlocked.CompareExchange(ref list, combined, seen) != seen);
    }

    private static void Reduce<T>(ref T? list, T? handler) where T : Delegate
    {
        T? seen, reduced;
        do
        {
            seen = list;
            reduced = (T?)Delegate.Remove(seen, handler);
        }
        while (Interlocked.CompareExchange(ref list, reduced, seen) != seen);
    }

    private static void Raise<T>(T? list, Action<T> invoke) where T : Delegate
    {
        if (list is null)
            return;
        foreach (T handler in Delegate.EnumerateInvocationList(list))
        {
            try
            {
                invoke(handler);
            }
            catch (Exception e)
            {
                ReportFailure(handler, e);
            }
        }
    }

    private static void Raise<T, TState>(T? list, TState state, Action<T, TState> invoke) where T : Delegate
    {
        if (list is null)
            return;
        foreach (T handler in Delegate.EnumerateInvocationList(list))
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

    /// <summary>Asks every handler in turn; the answer of the last one that answers is the result, else <paramref name="fallback"/>.</summary>
    private static TResult Ask<T, TState, TResult>(T? list, TState state, Func<T, TState, TResult> invoke, TResult fallback) where T : Delegate
    {
        if (list is null)
            return fallback;
        TResult result = fallback;
        foreach (T handler in Delegate.EnumerateInvocationList(list))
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
