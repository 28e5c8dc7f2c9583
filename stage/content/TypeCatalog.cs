using System.Reflection;

namespace Stage;

/// <summary>
/// The classes that content may name. Only types of registered assemblies (Stage always; others through
/// <see cref="Register"/>) can be resolved from a class name, and only when they derive from the type the
/// caller expects, so that authored or saved text can never make the engine create an arbitrary type.
/// </summary>
public static class TypeCatalog
{
    private static readonly object s_gate = new();
    private static readonly HashSet<Assembly> s_assemblies = new();
    private static readonly Dictionary<string, Type> s_byFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> s_byShortName = new(StringComparer.Ordinal);

    static TypeCatalog() => Register(typeof(TypeCatalog).Assembly);

    /// <summary>Lets content name the classes of <paramref name="assembly"/>. Registering twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (s_gate)
        {
            if (!s_assemblies.Add(assembly))
                return;
            foreach (Type type in LoadableTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || type.FullName is null || IsCompilerGenerated(type))
                    continue;
                string fullName = type.FullName.Replace('+', '.');
                s_byFullName.TryAdd(fullName, type);
                if (!s_byShortName.TryGetValue(type.Name, out List<Type>? sameName))
                    s_byShortName[type.Name] = sameName = new List<Type>();
                sameName.Add(type);
            }
        }
    }

    /// <summary>
    /// The class named <paramref name="className"/> (full name, or a name without namespace when only one class has it)
    /// if it is registered, derives from <paramref name="expectedBase"/> and can be created; otherwise null and a log line.
    /// </summary>
    /// <param name="className">The name read from content.</param>
    /// <param name="expectedBase">The type the result must be or derive from.</param>
    /// <param name="where">Where the name was read, for the log line.</param>
    public static Type? Resolve(string? className, Type expectedBase, string where = "")
    {
        Type? type = Check(className, expectedBase, out string? problem);
        if (problem is not null)
            Log.Error((where.Length > 0 ? $"{where}: " : "") + problem);
        return type;
    }

    /// <summary>
    /// Whether <paramref name="className"/> names a registered class that derives from <paramref name="expectedBase"/> and
    /// can be created. Nothing is logged, so callers that tolerate a missing class can ask first.
    /// </summary>
    public static bool CanCreate(string? className, Type expectedBase) => Check(className, expectedBase, out _) is not null;

    private static Type? Check(string? className, Type expectedBase, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(className))
        {
            problem = $"a class name is missing (expected a {NameOf(expectedBase)}).";
            return null;
        }
        Type? type = Find(className, out bool ambiguous);
        if (type is null)
            problem = ambiguous
                ? $"the class name '{className}' is ambiguous; use the full name (expected a {NameOf(expectedBase)})."
                : $"the class '{className}' is not a known class (expected a {NameOf(expectedBase)}).";
        else if (!expectedBase.IsAssignableFrom(type))
            problem = $"the class '{className}' is refused: it is not a {NameOf(expectedBase)}.";
        else if (type.IsAbstract || type.IsInterface || (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null))
            problem = $"the class '{className}' cannot be created (it is abstract or has no parameterless constructor).";
        return problem is null ? type : null;
    }

    /// <summary>The name content uses for <paramref name="type"/>: its full name, nested types joined with '.'.</summary>
    public static string NameOf(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    private static Type? Find(string className, out bool ambiguous)
    {
        ambiguous = false;
        lock (s_gate)
        {
            if (s_byFullName.TryGetValue(className.Replace('+', '.'), out Type? exact))
                return exact;
            if (className.Contains('.') || !s_byShortName.TryGetValue(className, out List<Type>? candidates))
                return null;
            if (candidates.Count == 1)
                return candidates[0];
            ambiguous = true;
            return null;
        }
    }

    private static bool IsCompilerGenerated(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), inherit: false);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
