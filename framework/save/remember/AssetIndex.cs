using Stage;

namespace Tale;

/// <summary>
/// The assets of one kind that a record's references may name, listed once for a whole reading and found by the
/// reference saved for them or by their plain name: the first asset listed that answers to it, as one look-up would find.
/// </summary>
internal sealed class AssetIndex<T> where T : EngineObject
{
    private const string InstanceSuffix = " (Instance)";
    private readonly Dictionary<string, T> _byReference = new(StringComparer.Ordinal);

    /// <summary>Lists the assets of the kind kept in the saveable <paramref name="folder"/>, else anywhere in the resources.</summary>
    public AssetIndex(string folder)
    {
        foreach (T asset in AssetLoader.RetrieveAssetFiles<T>(null, folder))
        {
            if (asset is null)
                continue;
            _byReference.TryAdd(AssetLoader.GetAssetInstanceID(asset), asset);
            _byReference.TryAdd(asset.Name, asset);
        }
    }

    /// <summary>The asset saved as <paramref name="reference"/>, or nothing.</summary>
    public T? Find(string? reference) =>
        reference is not null && _byReference.TryGetValue(reference.Replace(InstanceSuffix, ""), out T? asset) ? asset : null;

    /// <summary>As the loader's retrieval: <paramref name="current"/> for no reference or no current asset, else the asset saved as <paramref name="reference"/>, else <paramref name="current"/>.</summary>
    public T? Retrieve(T? current, string? reference) =>
        string.IsNullOrEmpty(reference) || current is null ? current : Find(reference) ?? current;
}
