using System.Reflection;
using Stage;

namespace Tale;

/// <summary>
/// The framework's event hub on each scene's game engine object. The event lists are process-wide and survive
/// scene changes; events are raised only through the <c>Call_</c> operations. A handler that throws is logged and
/// the others still run, so a faulty listener cannot break the code that raises. Each raise walks the list as it
/// was when the raise began, so handlers may subscribe or unsubscribe while it runs.
/// </summary>
/// <remarks>
/// The events live in slices by concept. An event with accessors keeps its handlers in an <see cref="EventList{T}"/>;
/// a plain event is a public delegate field that subscribers combine themselves. Both kinds are found in the table
/// below, so declaring an event is all it takes to add one.
/// </remarks>
public partial class EventManager : Behaviour
{
    // Every list of the hub: the EventLists behind the events with accessors and the plain public lists.
    private static readonly FieldInfo[] s_table = typeof(EventManager)
        .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => typeof(IEventList).IsAssignableFrom(f.FieldType) || typeof(Delegate).IsAssignableFrom(f.FieldType))
        .ToArray();

    /// <summary>Empties every list (a new run of the game).</summary>
    internal static void ClearAll()
    {
        foreach (FieldInfo list in s_table)
        {
            if (list.GetValue(null) is IEventList eventList)
                eventList.Clear();
            else
                list.SetValue(null, null);
        }
    }

    // The slices raise through these so that the handler type is inferred from the list they pass.
    private static void Raise<T>(T? handlers, Action<T> invoke) where T : Delegate => EventList<T>.Raise(handlers, invoke);

    private static void Raise<T, TState>(T? handlers, TState state, Action<T, TState> invoke) where T : Delegate =>
        EventList<T>.Raise(handlers, state, invoke);

    private static TResult Ask<T, TState, TResult>(T? handlers, TState state, Func<T, TState, TResult> invoke, TResult fallback) where T : Delegate =>
        EventList<T>.Ask(handlers, state, invoke, fallback);
}
