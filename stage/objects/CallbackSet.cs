using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>The engine callbacks that one component type overrides.</summary>
[Flags]
internal enum CallbackSet
{
    None = 0,
    OnCreate = 1 << 0,
    OnFirstFrame = 1 << 1,
    OnActivate = 1 << 2,
    OnDeactivate = 1 << 3,
    OnFrame = 1 << 4,
    OnLateFrame = 1 << 5,
    OnPhysicsStep = 1 << 6,
    OnDrawGui = 1 << 7,
    OnDestroyed = 1 << 8,
    OnAppFocus = 1 << 9,
    OnAppPause = 1 << 10,
    OnContactEnter = 1 << 11,
    OnContactStay = 1 << 12,
    OnContactExit = 1 << 13,
    OnContactEnter2D = 1 << 14,
    OnContactStay2D = 1 << 15,
    OnContactExit2D = 1 << 16,
    OnIKPass = 1 << 17,
    OnRootMotion = 1 << 18,
}

/// <summary>Finds, once per type, which callbacks a component type overrides.</summary>
internal static class CallbackTable
{
    // Each set is kept in a box: a table of reference values runs the runtime's code compiled ahead, where one of the
    // enum itself would be compiled (quickly, so it runs slowly) in every process, for the first components it is asked about.
    private static readonly ConcurrentDictionary<Type, StrongBox<CallbackSet>> s_cache = new();

    public static CallbackSet Of(Type type) => s_cache.GetOrAdd(type, static t => new StrongBox<CallbackSet>(Find(t))).Value;

    public static bool Has(this CallbackSet set, CallbackSet callback) => (set & callback) != 0;

    private static CallbackSet Find(Type type)
    {
        var set = CallbackSet.None;
        foreach (CallbackSet callback in Enum.GetValues<CallbackSet>())
        {
            if (callback == CallbackSet.None)
                continue;
            for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                MethodInfo? method = t.GetMethod(callback.ToString(),
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    set |= callback;
                    break;
                }
            }
        }
        return set;
    }
}
