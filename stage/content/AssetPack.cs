using System.Collections;

namespace Stage;

/// <summary>
/// A pack of assets loaded as one, by name: the folder "packs/&lt;name&gt;" of the game folder, whose files are found by
/// their name without extension (as resources are). <see cref="LoadAsync"/> gives a request that finishes in a later
/// frame; <see cref="Unload"/> lets go of every asset loaded from the pack.
/// </summary>
public sealed class AssetPack
{
    /// <summary>The folder of packs inside the game folder.</summary>
    public const string Folder = "packs";

    private readonly string _folder;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    private AssetPack(string name, string folder)
    {
        Name = name;
        _folder = folder;
    }

    /// <summary>The pack's name.</summary>
    public string Name { get; }

    /// <summary>Whether the pack has been unloaded.</summary>
    public bool IsUnloaded { get; private set; }

    private static ContentLibrary Library => StageApp.Current.GetSystem<ContentLibrary>();

    /// <summary>
    /// Starts loading the pack named <paramref name="name"/>. Yield the request from a routine: it is done one frame
    /// later, holding the pack, or null (and a log line) when the name is refused or the pack does not exist.
    /// </summary>
    public static AssetPackRequest LoadAsync(string name) => new(name);

    internal static AssetPack? Open(string name)
    {
        string where = $"AssetPack.LoadAsync(\"{name}\")";
        if (ContentPath.Normalize(name, where) is not { } relative || Library.Root is not { } root)
        {
            if (Library.Root is null)
                Log.Error($"{where}: no game folder is loaded.");
            return null;
        }
        string folder = $"{Folder}/{relative}";
        if (ContentPath.Full(root, folder) is not { } full || !Directory.Exists(full))
        {
            Log.Error($"{where}: there is no pack of that name.");
            return null;
        }
        return new AssetPack(relative, folder);
    }

    /// <summary>Whether the pack holds a file named <paramref name="assetName"/> (without extension) of a kind that loads.</summary>
    public bool Contains(string assetName) => FindFile(assetName) is not null;

    /// <summary>The asset named <paramref name="assetName"/> in the pack when it is a <typeparamref name="T"/>; null (no log line) when there is none.</summary>
    public T? LoadAsset<T>(string assetName) where T : EngineObject
    {
        if (IsUnloaded || FindFile(assetName) is not { } path)
            return null;
        _loaded.Add(path);
        return ContentLibrary.As<T>(Library.Load(path, $"AssetPack '{Name}'"));
    }

    /// <summary>Lets go of the pack and of every asset loaded from it.</summary>
    public void Unload()
    {
        foreach (string path in _loaded)
            Library.Forget(path);
        _loaded.Clear();
        IsUnloaded = true;
    }

    private string? FindFile(string assetName)
    {
        if (IsUnloaded || Library.Root is not { } root || !ContentPath.TryNormalize(assetName, out string? relative, out _))
            return null;
        foreach (string extension in ContentLoaders.Extensions)
        {
            string path = $"{_folder}/{relative}{extension}";
            if (File.Exists(Path.Combine(root, path)))
                return path;
        }
        return null;
    }
}

/// <summary>A pack being loaded: yielded from a routine it finishes one frame later.</summary>
public sealed class AssetPackRequest : IEnumerator
{
    private readonly string _name;
    private bool _waited;

    internal AssetPackRequest(string name) => _name = name;

    /// <summary>Whether loading has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The pack once loaded; null before, and when it could not be loaded.</summary>
    public AssetPack? Pack { get; private set; }

    /// <inheritdoc />
    public object? Current => null;

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (IsDone)
            return false;
        if (!_waited)
        {
            _waited = true;
            return true;
        }
        Pack = AssetPack.Open(_name);
        IsDone = true;
        return false;
    }

    /// <inheritdoc />
    public void Reset() { }
}
