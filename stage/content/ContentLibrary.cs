namespace Stage;

/// <summary>
/// The content of the running app: the game folder, and the assets and templates loaded from it, cached by
/// their path relative to the game folder so that each file is read once.
/// </summary>
internal sealed class ContentLibrary : EngineSystem
{
    private readonly Dictionary<string, EngineObject> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineObject, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(Type, string)> _unknownFields = new();
    private readonly HashSet<string> _keptPaths = new(StringComparer.Ordinal);

    /// <summary>The full path of the game folder, or null before a project is loaded.</summary>
    public string? Root { get; set; }

    /// <summary>The cached objects by path.</summary>
    public IReadOnlyDictionary<string, EngineObject> Cached => _cache;

    /// <summary>Logs an unknown field once per type and name, with the nearest authored field's name when one is near.</summary>
    /// <param name="type">The type the field was given for.</param>
    /// <param name="field">The name written.</param>
    /// <param name="where">Where the name was written, down to the name itself.</param>
    public void ReportUnknownField(Type type, string field, string where)
    {
        if (_unknownFields.Add((type, field)))
            Log.Warning($"{where}: {type.Name} has no authored field '{field}'; it is ignored.{NameSuggestion.Hint(field, SerializedFields.Of(type).Select(SerializedFields.NameOf))}");
    }

    /// <summary>The path an object was loaded from, or null.</summary>
    public string? PathOf(EngineObject obj) => _paths.GetValueOrDefault(obj);

    /// <summary>The full path of a content path, or null (and a log line) when it is not a safe path inside the game folder.</summary>
    public string? FullPath(string? path, string where, out string? relative)
    {
        relative = ContentPath.Normalize(path, where);
        if (relative is null)
            return null;
        if (Root is null)
        {
            Log.Error($"{where}: no game folder is loaded, so '{relative}' cannot be read.");
            return null;
        }
        string? full = ContentPath.Full(Root, relative);
        if (full is null)
            Log.Error($"{where}: the content path '{path}' is refused: it must stay inside the game folder.");
        return full;
    }

    /// <summary>
    /// The asset or template at a path relative to the game folder, loaded on first use; null (and a log line) when it
    /// cannot be loaded. "file.glb#Name" is a part of a model file: a clip, mesh, material or texture by name.
    /// </summary>
    public EngineObject? Load(string? path, string where)
    {
        int hash = path?.IndexOf('#') ?? -1;
        if (hash >= 0)
            return LoadPart(path![..hash], path[(hash + 1)..], where);
        string? full = FullPath(path, where, out string? relative);
        if (full is null || relative is null)
            return null;
        if (_cache.TryGetValue(relative, out EngineObject? cached) && cached.Exists())
            return cached;
        if (!File.Exists(full))
        {
            Log.Error($"{where}: the content file '{relative}' is missing.");
            return null;
        }
        EngineObject? loaded = ContentLoaders.Load(this, full, relative);
        if (loaded is not null && !_cache.ContainsKey(relative))
            Remember(relative, loaded);
        return loaded;
    }

    private EngineObject? LoadPart(string path, string part, string where)
    {
        EngineObject? file = Load(path, where);
        if (file is null)
            return null;
        if (file is Model model && model.Find(part) is { } found)
            return found;
        Log.Error($"{where}: '{path}' has no part named \"{part}\".");
        return null;
    }

    /// <summary>Caches an object under its path (done by loaders before they read an asset's fields, so that cycles close).</summary>
    public void Remember(string relative, EngineObject obj)
    {
        _cache[relative] = obj;
        _paths[obj] = relative;
    }

    /// <summary>A loaded object as a <typeparamref name="T"/>: itself, or for a template and a component type, the root's component.</summary>
    public static T? As<T>(EngineObject? loaded) where T : EngineObject => loaded switch
    {
        T t => t,
        SceneObject template when typeof(Component).IsAssignableFrom(typeof(T)) => template.GetComponent<T>(),
        _ => null,
    };

    /// <summary>Keeps the object at a path loaded through every unloading of unused assets (a resource loaded by name).</summary>
    public void Keep(string relative) => _keptPaths.Add(relative);

    /// <summary>The cached objects that stay loaded however little else reaches them.</summary>
    public IEnumerable<EngineObject> Kept()
    {
        foreach (string path in _keptPaths)
            if (_cache.TryGetValue(path, out EngineObject? obj) && obj.Exists())
                yield return obj;
    }

    /// <summary>Drops a cached object.</summary>
    public void Forget(string relative)
    {
        if (_cache.Remove(relative, out EngineObject? obj))
            _paths.Remove(obj);
    }
}
