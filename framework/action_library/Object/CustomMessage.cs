using System.Collections.Concurrent;
using System.Reflection;
using Stage;

namespace Tale;

/// <summary>
/// Delivers a custom message of the "Send message" action: only to public methods of that name that the game or the
/// framework declares, so a name that comes from text (a parameter, a variable) cannot reach the engine's own or
/// hidden members of a component.
/// </summary>
internal static class CustomMessage
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_receivers = new();
    private static readonly Assembly s_engineAssembly = typeof(Component).Assembly;

    /// <summary>Runs the public method <paramref name="name"/> on every component of <paramref name="target"/> that has one.</summary>
    public static void Send(SceneObject target, string name, object? argument)
    {
        if (string.IsNullOrEmpty(name) || !target.ActiveInHierarchy)
            return;
        foreach (Component component in target.GetComponents<Component>())
            Deliver(component, name, argument);
    }

    private static void Deliver(Component receiver, string name, object? argument)
    {
        if (!receiver.IsDestroyed)
            MessageDispatcher.Deliver(receiver, s_receivers.GetOrAdd((receiver.GetType(), name), Find), argument);
    }

    // Public instance methods of at most one parameter, declared outside the engine; those taking the argument first.
    private static MethodInfo[] Find((Type Type, string Name) key) =>
        key.Type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == key.Name && !m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1
                && m.DeclaringType?.Assembly != s_engineAssembly)
            .OrderByDescending(static m => m.GetParameters().Length)
            .ToArray();
}
