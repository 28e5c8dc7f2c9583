using System.Collections;
using System.Numerics;
using System.Reflection;
using Stage;

namespace Reference;

/// <summary>
/// Everything content can name, found from the registered classes: every component and asset that can be created,
/// every plain data type and enum met in their authored fields (and in those of the data types in turn), the kinds of
/// every data type that has derived classes, and the base classes whose fields these inherit.
/// </summary>
internal sealed class Catalog
{
    private readonly Dictionary<Type, Entry> _entries = new();
    private readonly Queue<Type> _toVisit = new();
    private readonly Dictionary<Type, HashSet<Type>> _kindsOf = new();
    private readonly HashSet<Type> _registered;
    private readonly Type[] _creatable;
    private readonly SourceFolders _folders;

    public Catalog(SourceFolders folders)
    {
        _folders = folders;
        _registered = TypeCatalog.Types.ToHashSet();
        _creatable = _registered.Where(CanCreate).OrderBy(TypeCatalog.NameOf, StringComparer.Ordinal).ToArray();
        foreach (Type type in _creatable)
        {
            if (typeof(Component).IsAssignableFrom(type) && type != typeof(Transform))
                Add(type, EntryKind.Component);
            else if (typeof(Asset).IsAssignableFrom(type))
                Add(type, EntryKind.Asset);
        }
        while (_toVisit.TryDequeue(out Type? type))
        {
            foreach (FieldInfo field in AuthoredFields(type))
                Visit(field.FieldType);
            AddBase(type);
        }
        // A kind goes under the most general of the bases it is a kind of, so that a whole family stands together.
        foreach ((Type kind, HashSet<Type> bases) in _kindsOf)
        {
            Type of = bases.OrderBy(TypeCatalog.NameOf, StringComparer.Ordinal).FirstOrDefault(b => bases.All(b.IsAssignableFrom)) ?? bases.MinBy(TypeCatalog.NameOf)!;
            _entries[kind] = _entries[kind] with { Kind = EntryKind.Kind, KindOf = of };
        }
    }

    /// <summary>The entries, by type.</summary>
    public IReadOnlyDictionary<Type, Entry> Entries => _entries;

    /// <summary>The listed types that derive from <paramref name="type"/> and can be created, in name order.</summary>
    public IEnumerable<Entry> Derived(Type type) =>
        _entries.Values.Where(e => e.Type != type && type.IsAssignableFrom(e.Type) && CanCreate(e.Type)).OrderBy(e => e.Name, StringComparer.Ordinal);

    /// <summary>The nearest base of <paramref name="type"/> that has a section of its own, or null.</summary>
    public Entry? BaseEntry(Type type)
    {
        for (Type? b = type.BaseType; b is not null; b = b.BaseType)
            if (_entries.TryGetValue(b, out Entry? entry))
                return entry;
        return null;
    }

    /// <summary>The authored fields of <paramref name="type"/> that content can give, base types first.</summary>
    public static IEnumerable<FieldInfo> AuthoredFields(Type type) => SerializedFields.Of(type).Where(f => IsReadable(f.FieldType));

    /// <summary>Whether the type, once lists, arrays and nullable wrappers are taken off, is a plain data type.</summary>
    public static bool IsPlainData(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsPointer && type != typeof(string) && type != typeof(decimal) && !IsVectorLike(type)
        && !typeof(EngineObject).IsAssignableFrom(type) && !IsUnsupported(type) && Nullable.GetUnderlyingType(type) is null && !IsList(type);

    /// <summary>The item type of a list or array, or null.</summary>
    public static Type? ItemOf(Type type) => type.IsArray ? type.GetElementType() : IsList(type) ? type.GetGenericArguments()[0] : null;

    /// <summary>Vectors, rotations, colours and rectangles, written as arrays of numbers.</summary>
    public static bool IsVectorLike(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect);

    /// <summary>Whether the reader can make a value of the class from content (as the catalog's rule for class names).</summary>
    public static bool CanCreate(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsGenericTypeDefinition
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // The types the content reader refuses (as it does): loose objects, delegates, reflection, and collections other than lists and arrays.
    private static bool IsUnsupported(Type type) =>
        type == typeof(object) || typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type)
        || typeof(MemberInfo).IsAssignableFrom(type) || (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) && !type.IsArray && !IsList(type));

    private static bool IsReadable(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return ItemOf(type) is Type item ? IsReadable(item) : !IsUnsupported(type) && !type.IsPointer;
    }

    private void Visit(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ItemOf(type) is Type item)
        {
            Visit(item);
            return;
        }
        if (type.IsEnum && _registered.Contains(type))
            Add(type, EntryKind.Enum);
        if (!IsPlainData(type) || !_registered.Contains(type))
            return;
        Add(type, EntryKind.Data);
        foreach (Type kind in _creatable.Where(k => k != type && type.IsAssignableFrom(k) && IsPlainData(k)))
        {
            if (!_kindsOf.TryGetValue(kind, out HashSet<Type>? bases))
                _kindsOf[kind] = bases = new HashSet<Type>();
            bases.Add(type);
            Add(kind, EntryKind.Data);
        }
    }

    // The nearest base below the engine's own roots that declares authored fields gets a section, which the type's points to.
    private void AddBase(Type type)
    {
        for (Type? b = type.BaseType; b is not null && _registered.Contains(b) && b != typeof(Component) && b != typeof(Behaviour) && b != typeof(Asset); b = b.BaseType)
        {
            if (!AuthoredFields(b).Any(f => f.DeclaringType == b))
                continue;
            Add(b, _entries[type].Kind);
            return;
        }
    }

    private void Add(Type type, EntryKind kind)
    {
        if (_entries.TryAdd(type, new Entry(type, kind, _folders.Of(type))))
            _toVisit.Enqueue(type);
    }
}
