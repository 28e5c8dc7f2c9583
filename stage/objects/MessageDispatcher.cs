using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>Delivers messages sent by name, finding each receiving method once per type and name.</summary>
public static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_methods = new();

    internal static void Send(Component receiver, string methodName, object? argument)
    {
        if (!receiver.IsDestroyed)
            Deliver(receiver, s_methods.GetOrAdd((receiver.GetType(), methodName), Find), argument);
    }

    /// <summary>
    /// Runs on <paramref name="receiver"/> the first of <paramref name="candidates"/> (methods of at most one parameter,
    /// those taking one first) that takes <paramref name="argument"/> or takes nothing; an exception it throws is logged.
    /// </summary>
    public static void Deliver(Component receiver, MethodInfo[] candidates, object? argument)
    {
        foreach (MethodInfo method in candidates)
        {
            ParameterInfo[] parameters = method.GetParameters();
            object?[]? args;
            if (parameters.Length == 0)
                args = null;
            else if (argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument))
                args = [argument];
            else
                continue;
            try
            {
                method.Invoke(receiver, args);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, receiver);
            }
            return;
        }
    }

    private static MethodInfo[] Find((Type Type, string Name) key)
    {
        // Walking from the most derived type, a method hides any base method with the same parameters.
        var found = new List<MethodInfo>();
        for (Type? t = key.Type; t is not null && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                    && !found.Exists(f => SameParameters(f, m)))
                    found.Add(m);
            }
        }
        // Methods taking the argument come first so that a value finds its overload.
        return found.OrderByDescending(static m => m.GetParameters().Length).ToArray();
    }

    private static bool SameParameters(MethodInfo a, MethodInfo b) =>
        a.GetParameters().Select(static p => p.ParameterType).SequenceEqual(b.GetParameters().Select(static p => p.ParameterType));
}
