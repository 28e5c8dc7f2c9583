using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stage;

/// <summary>
/// The key-value preferences of one app: whole numbers, floats and texts by key, in memory or backed by one
/// JSON file. The file is read on creation and replaced in one step on save (written beside it, then renamed),
/// so a crash part way through never leaves it half written.
/// </summary>
public sealed class PrefsStore
{
    /// <summary>The file name of the preferences inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>A store that lives only in memory.</summary>
    public PrefsStore()
    {
    }

    /// <summary>A store backed by <paramref name="filePath"/>, read now; a missing file is an empty store, an unreadable one too (with a warning).</summary>
    public PrefsStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The file behind the store, or null when it lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when something changed since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) is int v ? v : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float v ? v : defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key) is string v ? v : defaultValue;

    /// <summary>Stores a whole number under <paramref name="key"/>, replacing any value there.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value there.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a text under <paramref name="key"/>, replacing any value there (null stores the empty text).</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>True when any value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            HasUnsavedChanges |= _values.Remove(key);
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            HasUnsavedChanges |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the store to its file (nothing for a store in memory). Returns false, with a warning in the log,
    /// when the file cannot be written; the values stay in memory and the old file stays whole.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        try
        {
            byte[] bytes;
            lock (_gate)
                bytes = JsonSerializer.SerializeToUtf8Bytes(ToFile(), s_json);
            SafeFile.WriteAllBytes(FilePath, bytes);
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out object? old) && old.Equals(value))
                return;
            _values[key] = value;
            HasUnsavedChanges = true;
        }
    }

    // Read entry by entry, so that one unreadable entry (a hand-edited or damaged file) costs only itself.
    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            using JsonDocument document = JsonDocument.Parse(UnreadableStrings.Mend(File.ReadAllBytes(FilePath!), default, FilePath!));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file holds no object");
            ReadEntries(document.RootElement, nameof(PrefsFile.Ints), static e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : null);
            ReadEntries(document.RootElement, nameof(PrefsFile.Floats), ReadFloat);
            ReadEntries(document.RootElement, nameof(PrefsFile.Strings), static e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            Log.Warning($"Preferences file {FilePath} could not be read, so preferences start empty: {e.Message}");
        }
    }

    private void ReadEntries(JsonElement root, string kind, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(kind, out JsonElement entries) || entries.ValueKind == JsonValueKind.Null)
            return;
        if (entries.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Preferences file {FilePath}: \"{kind}\" is not an object; it is skipped.");
            return;
        }
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            if (read(entry.Value) is { } value)
                _values[entry.Name] = value;
            else
                Log.Warning($"Preferences file {FilePath}: an entry of \"{kind}\" cannot be read ({entry.Value.ValueKind}); it is skipped.");
        }
    }

    private static object? ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetSingle(out float f) => f,
        JsonValueKind.String => element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private PrefsFile ToFile()
    {
        var file = new PrefsFile();
        foreach ((string key, object value) in _values.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: file.Ints![key] = i; break;
                case float f: file.Floats![key] = f; break;
                case string s: file.Strings![key] = s; break;
            }
        }
        return file;
    }

    // The file's shape: one object per kind, so a key's kind survives the round trip.
    private sealed class PrefsFile
    {
        public Dictionary<string, int>? Ints { get; set; } = new();
        public Dictionary<string, float>? Floats { get; set; } = new();
        public Dictionary<string, string>? Strings { get; set; } = new();
    }
}
