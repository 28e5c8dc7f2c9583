/*
 * Subscribes to the static events of EventManager by reflection and turns each raise into a line
 * of text. Events come in two kinds, declared events with accessors and plain public delegate
 * fields, and ListenTo attaches to both. For each one Handler compiles a lambda with the matching
 * signature that passes its arguments to Record, which formats them and appends to Raised. Labels
 * are looked up at the moment of the raise, so a payload has to be labelled before then. The
 * handlers stay attached to static state until EventManager is cleared.
 */
using System.Globalization;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Stage;
using Ex = System.Linq.Expressions.Expression;

namespace Tale.Tests.Events;

/// <summary>Listens to every event of the hub and writes each raise as "Name(payload,...)".</summary>
internal sealed class EventRecorder
{
    public readonly List<string> Raised = new();
    /// <summary>
    /// Keys are compared by reference, so two payloads that count as equal keep separate labels. A
    /// value type is boxed anew on each use and would not be found again.
    /// </summary>
    private readonly Dictionary<object, string> _labels = new(ReferenceEqualityComparer.Instance);

    public static IEnumerable<EventInfo> AccessorEvents =>
        typeof(EventManager).GetEvents(BindingFlags.Public | BindingFlags.Static);

    public static IEnumerable<FieldInfo> FieldEvents =>
        typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType));

    /// <summary>
    /// Returns the value itself, so an object can be labelled in the expression that creates it. A
    /// second label for the same object replaces the first.
    /// </summary>
    public T Label<T>(T value, string label) where T : notnull
    {
        _labels[value] = label;
        return value;
    }

    public void ListenToAll() => ListenTo(_ => true);

    /// <summary>Listens to the events whose names pass <paramref name="wanted"/>.</summary>
    public void ListenTo(Func<string, bool> wanted)
    {
        foreach (EventInfo e in AccessorEvents.Where(e => wanted(e.Name)))
            e.AddEventHandler(null, Handler(e.EventHandlerType!, e.Name));
        // Combining with the current value keeps listeners that are already in the field; an empty
        // field simply receives the new handler.
        foreach (FieldInfo f in FieldEvents.Where(f => wanted(f.Name)))
            f.SetValue(null, Delegate.Combine((Delegate?)f.GetValue(null), Handler(f.FieldType, f.Name)));
    }

    public string Text => string.Join(" ; ", Raised);

    /// <summary>
    /// Handler finds this method by name through reflection. The payload is formatted at once, so
    /// later changes to an object do not alter the recorded text.
    /// </summary>
    private void Record(string name, object?[] payload) => Raised.Add(name + "(" + string.Join(",", payload.Select(Format)) + ")");

    /// <summary>
    /// The order of the arms matters: null must go first because a dictionary lookup rejects a null
    /// key, and labels go before the type arms so that a labelled engine object shows its label and
    /// not its Name. Enums fall under IFormattable and print their member name. The invariant
    /// culture keeps 0.5 from becoming "0,5" on some machines.
    /// </summary>
    private string Format(object? value) => value switch
    {
        null => "null",
        _ when _labels.TryGetValue(value, out string? label) => label,
        bool b => b ? "true" : "false",
        Vector2 v => v.ToString("G", CultureInfo.InvariantCulture),
        Vector3 v => v.ToString("G", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        EngineObject o => o.Name,
        _ => value.ToString() ?? "",
    };

    private Delegate Handler(Type delegateType, string name)
    {
        MethodInfo invoke = delegateType.GetMethod("Invoke")!;
        ParameterExpression[] parameters = invoke.GetParameters().Select(p => Ex.Parameter(p.ParameterType, p.Name)).ToArray();
        // Each argument is converted to object explicitly because expression trees do not box
        // ints, bools or enums on their own.
        Ex payload = Ex.NewArrayInit(typeof(object), parameters.Select(p => Ex.Convert(p, typeof(object))));
        Ex call = Ex.Call(Ex.Constant(this), typeof(EventRecorder).GetMethod(nameof(Record), BindingFlags.NonPublic | BindingFlags.Instance)!,
            Ex.Constant(name), payload);
        // Delegates that return something need a value, so the handler gives the default of the
        // return type, such as null for a string.
        Ex body = invoke.ReturnType == typeof(void) ? call : Ex.Block(call, Ex.Default(invoke.ReturnType));
        return Ex.Lambda(delegateType, body, parameters).Compile();
    }
}
