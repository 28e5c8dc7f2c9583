namespace Stage;

/// <summary>Content files of the loaded game folder by path: assets, templates, textures and sounds, each loaded once and cached.</summary>
public static class ContentFiles
{
    private static ContentLibrary Library => StageApp.Current.GetSystem<ContentLibrary>();

    /// <summary>The full path of the loaded game folder, or null before <see cref="StageApp.LoadProject"/>.</summary>
    public static string? GameFolder => Library.Root;

    /// <summary>
    /// The file at <paramref name="path"/> (relative to the game folder, such as "assets/textures/logo.png") as a
    /// <typeparamref name="T"/>; null and a log line when it is missing, of another type, or outside the game folder.
    /// </summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        EngineObject? loaded = Library.Load(path, $"ContentFiles.Load(\"{path}\")");
        T? found = ContentLibrary.As<T>(loaded);
        if (found is null && loaded is not null)
            Log.Error($"ContentFiles.Load(\"{path}\"): the file holds a {loaded.GetType().Name}, not one of type {typeof(T).Name}.");
        return found;
    }

    /// <summary>
    /// The full path of the file at <paramref name="path"/> (relative to the game folder), for readers outside Stage such
    /// as a model loader; null and a log line when the path is not a safe path inside the game folder.
    /// </summary>
    public static string? FullPathOf(string path) => Library.FullPath(path, $"ContentFiles.FullPathOf(\"{path}\")", out _);

    /// <summary>The path (relative to the game folder) an object was loaded from, or null.</summary>
    public static string? PathOf(EngineObject obj) => Library.PathOf(obj);

    /// <summary>The first already loaded asset of type <typeparamref name="T"/> that still exists, in path order, or null; reads no file.</summary>
    public static T? FindLoaded<T>() where T : Asset
    {
        T? first = null;
        string? firstPath = null;
        foreach ((string path, EngineObject obj) in Library.Cached)
            if (obj is T asset && asset.Exists() && (firstPath is null || string.CompareOrdinal(path, firstPath) < 0))
                (first, firstPath) = (asset, path);
        return first;
    }
}
