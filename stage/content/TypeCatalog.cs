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
    // In the order registered: a full name found in two assemblies is the first one's class.
    private static readonly List<Assembly> s_assemblies = new();
    // The classes of the first s_indexed assemblies by name, listed when a name without namespace is looked up (or every
    // class is asked for): a full name is looked up in the assemblies themselves, which loads no other class.
    private static readonly Dictionary<string, Type> s_byFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> s_byShortName = new(StringComparer.Ordinal);
    private static int s_indexed;
    private const int LongestClassName = 1024;

    static TypeCatalog() => Register(typeof(TypeCatalog).Assembly);

    /// <summary>Lets content name the classes of <paramref name="assembly"/>. Registering twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (s_gate)
        {
            if (!s_assemblies.Contains(assembly))
                s_assemblies.Add(assembly);
        }
    }

    /// <summary>
    /// The class named <paramref name="className"/> (full name, or a name without namespace when only one class has it)
    /// if it is registered, derives from <paramref name="expectedBase"/> and can be created; otherwise null and a log line,
    /// which suggests the nearest name that would do.
    /// </summary>
    /// <param name="className">The name read from content.</param>
    /// <param name="expectedBase">The type the result must be or derive from.</param>
    /// <param name="where">Where the name was read, for the log line.</param>
    public static Type? Resolve(string? className, Type expectedBase, string where = "")
    {
        if (TryResolve(className, expectedBase, out Type? type, out string problem, out string hint))
            return type;
        Log.Error($"{(where.Length > 0 ? $"{where}: " : "")}{problem}.{hint}");
        return null;
    }

    /// <summary>
    /// Whether <paramref name="className"/> names a registered class that derives from <paramref name="expectedBase"/> and
    /// can be created. Nothing is logged, so callers that tolerate a missing class can ask first.
    /// </summary>
    public static bool CanCreate(string? className, Type expectedBase) => TryResolve(className, expectedBase, out _, out _, out _, suggest: false);

    /// <summary>As <see cref="Resolve"/>, without the log line: the problem (without a full stop) and a "did you mean" hint (when asked), or "".</summary>
    internal static bool TryResolve(string? className, Type expectedBase, out Type? type, out string problem, out string hint, bool suggest = true)
    {
        (type, problem, hint) = (null, "", "");
        if (string.IsNullOrWhiteSpace(className))
        {
            problem = $"a class name is missing (expected a {NameOf(expectedBase)})";
            return false;
        }
        Type? found = Find(className, out bool ambiguous);
        if (found is null)
        {
            if (ambiguous)
                problem = $"the class name '{className}' is ambiguous; use the full name (expected a {NameOf(expectedBase)})";
            else
                (problem, hint) = ($"the class '{className}' is not a known class (expected a {NameOf(expectedBase)})", suggest ? Suggest(className, expectedBase) : "");
            return false;
        }
        if (!expectedBase.IsAssignableFrom(found))
        {
            problem = $"the class '{className}' is refused: it is not a {NameOf(expectedBase)}";
            return false;
        }
        if (!CanCreate(found))
        {
            problem = $"the class '{className}' cannot be created (it is abstract or has no parameterless constructor)";
            return false;
        }
        type = found;
        return true;
    }

    /// <summary>Every class of the registered assemblies that content may name, in no particular order.</summary>
    public static IReadOnlyList<Type> Types
    {
        get
        {
            lock (s_gate)
            {
                IndexAll();
                return s_byFullName.Values.ToArray();
            }
        }
    }

    // The full name of the creatable class of the expected base nearest to the name: compared by full name when the
    // name has a namespace, else by the class's own name.
    private static string Suggest(string className, Type expectedBase)
    {
        bool byFullName = className.Contains('.');
        IEnumerable<Type> fitting = Types.Where(t => expectedBase.IsAssignableFrom(t) && CanCreate(t));
        string? near = NameSuggestion.Closest(className, fitting.Select(t => byFullName ? NameOf(t) : t.Name));
        if (near is null)
            return "";
        return $" Did you mean '{(byFullName ? near : NameOf(fitting.Where(t => t.Name == near).MinBy(NameOf)!))}'?";
    }

    private static bool CanCreate(Type type) =>
        !type.IsAbstract && !type.IsInterface
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);

    /// <summary>The name content uses for <paramref name="type"/>: its full name, nested types joined with '.'.</summary>
    public static string NameOf(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    private static Type? Find(string className, out bool ambiguous)
    {
        ambiguous = false;
        string fullName = className.Replace('+', '.');
        lock (s_gate)
        {
            if (FindByFullName(fullName) is { } exact)
                return exact;
            if (className.Contains('.'))
                return null;
            IndexAll();
            if (!s_byShortName.TryGetValue(className, out List<Type>? candidates))
                return null;
            if (candidates.Count == 1)
                return candidates[0];
            ambiguous = true;
            return null;
        }
    }

    // The class whose full name (nested classes joined with '.') is fullName, looked up in each assembly in the order
    // registered; a name the runtime would read as more than a class name (an array, a generic argument, an assembly) is
    // looked up in the list of every class instead.
    private static Type? FindByFullName(string fullName)
    {
        // Each dot is tried as a nesting: a name far longer than any class's is none, and is not tried dot by dot.
        if (fullName.Length > LongestClassName)
            return null;
        if (!IsPlainName(fullName))
        {
            IndexAll();
            return s_byFullName.GetValueOrDefault(fullName);
        }
        foreach (Assembly assembly in s_assemblies)
        {
            // "A.B.C" is the class C of the namespace A.B, or the class C nested in B of the namespace A, and so on.
            string runtimeName = fullName;
            for (int dot = fullName.Length; ;)
            {
                if (TypeNamed(assembly, runtimeName) is { } type && type.Assembly == assembly && type.FullName == runtimeName && IsNameable(type))
                    return type;
                dot = fullName.LastIndexOf('.', dot - 1);
                if (dot < 0)
                    break;
                runtimeName = fullName[..dot] + fullName[dot..].Replace('.', '+');
            }
        }
        return null;
    }

    // A class the assembly cannot load (one whose base lives in a missing assembly) is not there, as in the list of
    // every class.
    private static Type? TypeNamed(Assembly assembly, string runtimeName)
    {
        try
        {
            return assembly.GetType(runtimeName, throwOnError: false);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    // Letters, digits, '_', '`' and dots between names.
    private static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name[0] == '.' || name[^1] == '.' || name.Contains(".."))
            return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '`' or '.'))
                return false;
        return true;
    }

    // Lists the classes of the assemblies registered since the last listing.
    private static void IndexAll()
    {
        for (; s_indexed < s_assemblies.Count; s_indexed++)
            foreach (Type type in LoadableTypes(s_assemblies[s_indexed]))
            {
                if (!IsNameable(type))
                    continue;
                s_byFullName.TryAdd(type.FullName!.Replace('+', '.'), type);
                if (!s_byShortName.TryGetValue(type.Name, out List<Type>? sameName))
                    s_byShortName[type.Name] = sameName = new List<Type>();
                sameName.Add(type);
            }
    }

    private static bool IsNameable(Type type) => !type.IsGenericTypeDefinition && type.FullName is not null && !IsCompilerGenerated(type);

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
