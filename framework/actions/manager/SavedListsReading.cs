using System.Globalization;
using Stage;

namespace Tale;

/// <summary>
/// One reading of saved list records ("|"-joined): it finds the action-list assets among the loaded resources by name
/// and the objects by constant identifier once for all of its records, and it counts the records of each list and
/// asset, so that a save cannot ask for more entries of one list than any game makes. A record is looked at up to its
/// key first; only one that is restored is read further, so the records dropped or naming nothing cost next to nothing,
/// and a key that names nothing is warned about once.
/// </summary>
internal sealed class SavedListsReading
{
    /// <summary>The most records of one list or asset a reading restores; a save holding more is damaged or made up.</summary>
    public const int MaxRecordsPerAsset = 1000;

    // Working out the game state scans every entry, so it is done once: restoring adds no running entry to change it.
    private readonly bool _gamePaused = VuvuVevaraz.stateHandler?.IsPaused() == true;
    private Dictionary<string, ActionListAsset>? _assets;
    private Dictionary<int, List<ConstantID>>? _objects;
    private readonly Dictionary<EngineObject, int> _records = new();
    private readonly HashSet<string> _unknownKeys = new(StringComparer.Ordinal);

    /// <summary>Restores every record of <paramref name="text"/> that names a list or asset, into the manager it belongs to.</summary>
    public void ReadAll(string text, SubScene? subScene)
    {
        ReadOnlySpan<char> all = text;
        foreach (Range range in all.Split('|'))
        {
            ReadOnlySpan<char> record = all[range];
            if (!record.IsEmpty && Admit(record, subScene, out ActionList? list, out ActionListAsset? asset))
                new ActiveList(_gamePaused).LoadData(record.ToString(), subScene, this, list, asset);
        }
    }

    /// <summary>
    /// Whether the record's key names a scene list (a constant identifier) or else an asset, and one more record of it
    /// may be restored; which one it names.
    /// </summary>
    public bool Admit(ReadOnlySpan<char> record, SubScene? subScene, out ActionList? list, out ActionListAsset? asset)
    {
        list = null;
        asset = null;
        int end = record.IndexOf(':');
        ReadOnlySpan<char> key = end < 0 ? record : record[..end];
        if (key.Contains('*'))
            key = TaleGame.PrepareStringForLoading(key.ToString());
        if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int listID)
            && FindWithConstantID(listID, subScene)?.GetComponent<ActionList>() is { } sceneList)
        {
            list = sceneList;
            return Count(sceneList, "ActionList '" + sceneList.SceneObject.Name + "'");
        }
        // A key that names no scene list is an asset name, digits or not.
        if (key.IsEmpty)
            return false;
        // Looked up among the loaded resources by name, so that saved text never becomes a path.
        if (Asset(key) is { } found)
        {
            asset = found;
            return Count(found, "ActionList asset '" + found.Name + "'");
        }
        if (_unknownKeys.GetAlternateLookup<ReadOnlySpan<char>>().Add(key))
            TaleDebug.LogWarning("Could not restore data related to the ActionList asset '" + key.ToString() + "' - to restore it correctly, the asset must be placed in a folder named Resources.");
        return false;
    }

    /// <summary>The first action-list asset of that name among the built-in resources, or null.</summary>
    private ActionListAsset? Asset(ReadOnlySpan<char> name)
    {
        if (_assets is null)
        {
            _assets = new Dictionary<string, ActionListAsset>(StringComparer.Ordinal);
            foreach (ActionListAsset asset in Stage.Resources.LoadAll<ActionListAsset>(""))
                _assets.TryAdd(asset.Name, asset);
        }
        return _assets.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out ActionListAsset? named) ? named : null;
    }

    /// <summary>
    /// The object with that constant identifier: of a sub-scene, one of that sub-scene's; otherwise one of the persistent
    /// or main scene before one of a sub-scene.
    /// </summary>
    public SceneObject? FindWithConstantID(int constantID, SubScene? subScene)
    {
        SceneObject? found = null;
        foreach (ConstantID candidate in Objects(constantID))
        {
            if (!candidate.Exists())
                continue;
            Scene scene = candidate.SceneObject.Scene;
            if (subScene is not null && !ActiveList.BelongsTo(scene, subScene))
                continue;
            if (subScene is not null || scene == Scenes.Active || scene == Scenes.Persistent)
                return candidate.SceneObject;
            found ??= candidate.SceneObject;
        }
        return found;
    }

    // The constant identifiers with that value, in the order the scenes hold them.
    private IReadOnlyList<ConstantID> Objects(int constantID)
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

    // Whether one more record of the list or asset may be restored; the first one past the limit warns.
    private bool Count(EngineObject target, string described)
    {
        int count = _records.GetValueOrDefault(target) + 1;
        _records[target] = count;
        if (count == MaxRecordsPerAsset + 1)
            TaleDebug.LogWarning("The saved data holds more than " + MaxRecordsPerAsset + " records of the " + described + "; the rest are dropped.", target);
        return count <= MaxRecordsPerAsset;
    }
}
