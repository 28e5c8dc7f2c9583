using System.Reflection;

namespace Stage;

/// <summary>
/// A call of a user-interface event authored in content: a public instance method, by name, of an object or component
/// of the same file, with the event's value or a fixed argument. A method that cannot be found is logged once.
/// </summary>
public sealed class PersistentCall
{
    private MethodInfo? _method;
    private bool _resolved;
    private bool _passesValue;

    /// <summary>The object or component whose method is called.</summary>
    public EngineObject? Target;

    /// <summary>The name of the method (a property setter is "set_" followed by the property's name).</summary>
    public string Method = "";

    /// <summary>What the method is given.</summary>
    public PersistentArgument Argument = PersistentArgument.Event;

    /// <summary>The argument when <see cref="Argument"/> is <see cref="PersistentArgument.Int"/>.</summary>
    public int IntArgument;

    /// <summary>The argument when <see cref="Argument"/> is <see cref="PersistentArgument.Float"/>.</summary>
    public float FloatArgument;

    /// <summary>The argument when <see cref="Argument"/> is <see cref="PersistentArgument.String"/>.</summary>
    public string StringArgument = "";

    /// <summary>The argument when <see cref="Argument"/> is <see cref="PersistentArgument.Bool"/>.</summary>
    public bool BoolArgument;

    /// <summary>The argument when <see cref="Argument"/> is <see cref="PersistentArgument.Object"/>.</summary>
    public EngineObject? ObjectArgument;

    /// <summary>Calls the method with <paramref name="value"/> (of <paramref name="valueType"/>, or no value when null) where the argument says so.</summary>
    internal void Invoke(object? value, Type? valueType)
    {
        if (!Target.Exists())
            return;
        if (!_resolved)
            Resolve(valueType);
        if (_method is null)
            return;
        object?[]? args = _method.GetParameters().Length == 0 ? null
            : [_passesValue ? value : Argument switch
            {
                PersistentArgument.Int => IntArgument,
                PersistentArgument.Float => FloatArgument,
                PersistentArgument.String => StringArgument,
                PersistentArgument.Bool => BoolArgument,
                _ => ObjectArgument,
            }];
        try
        {
            _method.Invoke(Target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, Target);
        }
    }

    private void Resolve(Type? valueType)
    {
        _resolved = true;
        Type? parameter = Argument switch
        {
            PersistentArgument.Event => valueType,
            PersistentArgument.Int => typeof(int),
            PersistentArgument.Float => typeof(float),
            PersistentArgument.String => typeof(string),
            PersistentArgument.Bool => typeof(bool),
            PersistentArgument.Object => ObjectArgument?.GetType() ?? typeof(EngineObject),
            _ => null,
        };
        MethodInfo[] methods = Target!.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public);
        if (parameter is not null)
            _method = Array.Find(methods, m => m.Name == Method && m.GetParameters() is [var p] && p.ParameterType.IsAssignableFrom(parameter));
        _passesValue = _method is not null && Argument == PersistentArgument.Event;
        if (_method is null && (Argument is PersistentArgument.Event or PersistentArgument.None))
            _method = Array.Find(methods, m => m.Name == Method && m.GetParameters().Length == 0);
        if (_method is null || _method.IsGenericMethodDefinition)
        {
            _method = null;
            Log.Warning($"The event call '{Method}' finds no public method of that name on '{Target.Name}' ({Target.GetType().Name}) that takes what it is given.", Target);
        }
    }
}
