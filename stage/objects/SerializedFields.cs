using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>
/// The authored fields of a type: its public instance fields not marked <see cref="NonSerializedAttribute"/>,
/// and its non-public instance fields marked <see cref="SerializedAttribute"/>, base types first.
/// </summary>
public static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_cache = new();

    /// <summary>The authored fields of <paramref name="type"/>.</summary>
    public static FieldInfo[] Of(Type type) => s_cache.GetOrAdd(type, Find);

    /// <summary>The name a field has in content files: the one its <see cref="SerializedAttribute"/> gives, else its own.</summary>
    public static string NameOf(FieldInfo field) => field.GetCustomAttribute<SerializedAttribute>()?.Name ?? field.Name;

    private static FieldInfo[] Find(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (Type t in chain)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute)))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute)))
                    fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
