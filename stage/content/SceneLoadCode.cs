using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// The methods a scene load runs for every object, which are compiled optimised at their first call (they are marked
/// <see cref="MethodImplOptions.AggressiveOptimization"/>). The first load of a process would compile them one after
/// another as it meets them; instead they are compiled on other threads as that load begins, while the file is read
/// and parsed, so the load finds them ready (or waits only for the one still being compiled).
/// </summary>
internal static class SceneLoadCode
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static int s_started;

    /// <summary>Starts compiling the load's methods, the first time it is called in the process; later calls do nothing.</summary>
    public static void CompileOnce()
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0)
            return;
        // Two at once, so that the methods that make objects and those that read their values are ready at about the
        // time the file is parsed; they look the methods up too, as reflection over a class would cost the load time.
        Start(typeof(SceneFile));
        Start(typeof(ContentValues), typeof(ContentReader));
    }

    // On the pool, whose threads the parse starts anyway: starting a thread of its own waits for the thread to run.
    private static void Start(params Type[] types) => ThreadPool.UnsafeQueueUserWorkItem(Compile, types, preferLocal: false);

    // The methods of the type and the types inside it that are marked to be compiled optimised, but for generic ones
    // (compiled for each type they are used with).
    private static List<RuntimeMethodHandle> MarkedMethods(Type type)
    {
        var marked = new List<RuntimeMethodHandle>();
        foreach (Type t in type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).Prepend(type))
            foreach (MethodBase method in t.GetMethods(Declared).Concat<MethodBase>(t.GetConstructors(Declared)))
                if (!method.IsGenericMethodDefinition && !method.DeclaringType!.IsGenericTypeDefinition
                    && method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization))
                    marked.Add(method.MethodHandle);
        return marked;
    }

    private static void Compile(Type[] types)
    {
        try
        {
            foreach (Type type in types)
                foreach (RuntimeMethodHandle method in MarkedMethods(type))
                    RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception)
        {
            // Compiling ahead only saves time: what is not compiled here is compiled at its first call.
        }
    }
}
