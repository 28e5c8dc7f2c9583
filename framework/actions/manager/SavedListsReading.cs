using Stage;

namespace Tale;

/// <summary>
/// What one reading of saved list records looks up, found once for all of its records: the action-list assets among
/// the loaded resources by name and the objects by constant identifier. It also counts the records of each asset, so
/// that a save cannot ask for more running copies of one asset than any game makes.
/// </summary>
internal sealed class SavedListsReading
{
    /// <summary>The most records of one asset a reading restores; a save holding more is damaged or made up.</summary>
    public const int MaxRecordsPerAsset = 1000;

    // Working out the game state scans every entry, so it is done once: restoring adds no running entry to change it.
    private readonly bool _gamePaused = VuvuVevaraz.stateHandler?.IsPaused() == true;
    private Dictionary<string, ActionListAsset>? _assets;
    private Dictionary<int, List<ConstantID>>? _objects;
    private readonly Dictionary<ActionListAsset, int> _records = new();

    /// <summary>A new empty entry for one record.</summary>
    public ActiveList NewEntry() => new(_gamePaused);

    /// <summary>The first action-list asset of that name among the built-in resources, or null.</summary>
    public ActionListAsset? Asset(string name)
    {
        if (_assets is null)
        {
            _assets = new Dictionary<string, ActionListAsset>(StringComparer.Ordinal);
            foreach (ActionListAsset asset in Stage.Resources.LoadAll<ActionListAsset>(""))
                _assets.TryAdd(asset.Name, asset);
        }
        return _assets.GetValueOrDefault(name);
    }

    /// <summary>The constant identifiers with that value, in the order the scenes hold them.</summary>
    public IReadOnlyList<ConstantID> Objects(int constantID)
    {
        if (_objects is null)
        {
            _objects = new Dictionary<int, List<ConstantID>>();
            foreach (ConstantID candidate in EngineObject.FindAll<ConstantID>(includeInactive: true))
            {
                if (!_objects.TryGetValue(candidate.constantID, out List<ConstantID>? same))
                    _objects[candidate.constantID] = same = new List<ConstantID>();
                same.Add(candidate);
            }
        }
        return _objects.TryGetValue(constantID, out List<ConstantID>? found) ? found : [];
    }

    /// <summary>Whether one more record of the asset may be restored; the first one past the limit warns.</summary>
    public bool Admit(ActionListAsset asset)
    {
        int count = _records.GetValueOrDefault(asset) + 1;
        _records[asset] = count;
        if (count == MaxRecordsPerAsset + 1)
            TaleDebug.LogWarning("The saved data holds more than " + MaxRecordsPerAsset + " records of the ActionList asset '" + asset.Name + "'; the rest are dropped.", asset);
        return count <= MaxRecordsPerAsset;
    }
}
