using System.Text.Json;

namespace Stage;

/// <summary>
/// The component classes one content file names, each name resolved once for the file through <see cref="TypeCatalog"/>
/// (which logs a name it refuses, every time it is met); a name already resolved is looked up without making text of it.
/// </summary>
internal sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type>.AlternateLookup<ReadOnlySpan<char>> _byText;

    public ComponentTypes() => _byText = _byName.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The class a JSON string names if content may make it a component; else null and a log line naming <paramref name="where"/>.</summary>
    public Type? Resolve<TPlace>(JsonElement className, TPlace where) where TPlace : struct
    {
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        ReadOnlySpan<char> text = ContentValues.TextOf(className, buffer);
        if (_byText.TryGetValue(text, out Type? known))
            return known;
        string name = text.ToString();
        Type? type = TypeCatalog.Resolve(name, typeof(Component), where.ToString() ?? "");
        if (type is not null)
            _byName[name] = type;
        return type;
    }
}
