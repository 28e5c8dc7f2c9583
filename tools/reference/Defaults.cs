using System.Text.Encodings.Web;
using System.Text.Json;
using Stage;

namespace Reference;

/// <summary>
/// The value each authored field has when content leaves it out, as content writes it: read from a new object of the
/// type (for a base class, from its kinds, when they agree).
/// </summary>
internal sealed class Defaults
{
    private const int LongestShown = 48;
    private static readonly JsonSerializerOptions s_readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Dictionary<Type, IReadOnlyDictionary<string, string>?> _byType = new();

    /// <summary>The default of the field named <paramref name="jsonName"/> of <paramref name="owner"/>, as it stands in a table cell.</summary>
    public string Of(Type owner, string jsonName, IEnumerable<Type> concreteKinds)
    {
        if (Catalog.CanCreate(owner))
            return Values(owner)?.GetValueOrDefault(jsonName) ?? "";
        string[] seen = concreteKinds.Select(k => Values(k)?.GetValueOrDefault(jsonName)).OfType<string>().Distinct().ToArray();
        return seen.Length == 1 ? seen[0] : seen.Length > 1 ? "varies by kind" : "";
    }

    // The fields of a new object as content JSON, each shortened for a table cell; null when the type cannot be made.
    private IReadOnlyDictionary<string, string>? Values(Type type)
    {
        if (_byType.TryGetValue(type, out IReadOnlyDictionary<string, string>? known))
            return known;
        IReadOnlyDictionary<string, string>? values = null;
        try
        {
            object instance = Activator.CreateInstance(type, nonPublic: true)!;
            using JsonDocument json = JsonDocument.Parse(StageJson.ToJson(instance));
            values = json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => Shown(p.Value));
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException or MemberAccessException or NotSupportedException)
        {
            // A class that cannot be made on its own shows no defaults.
        }
        _byType[type] = values;
        return values;
    }

    private static string Shown(JsonElement value)
    {
        string text = JsonSerializer.Serialize(value, s_readable);
        text = value.ValueKind switch
        {
            JsonValueKind.Object => "{…}",
            JsonValueKind.Array when text.Length > LongestShown => $"[…] ({value.GetArrayLength()} items)",
            JsonValueKind.String when value.GetString()!.Length > LongestShown => JsonSerializer.Serialize(value.GetString()![..LongestShown] + "…", s_readable),
            _ => text,
        };
        return $"`{text}`";
    }
}
