using Stage;

namespace Tale;

/// <summary>The base of components that fill a list's parameters with authored values before it runs.</summary>
public class SetParametersBase : Behaviour
{
    /// <summary>The values of the first run.</summary>
    public GUIData initialGUIData = new(new List<ActionParameter>(), new List<int>());
    /// <summary>The values of further runs, in order.</summary>
    public GUIData[] successiveGUIData = [];

    /// <summary>
    /// Gives each external parameter the value of the entry at its position, for the positions both lists have. A scene
    /// object going to an asset is referred to by its constant identifier unless an asset file keeps the template itself.
    /// </summary>
    public static void BulkAssignParameterValues(List<ActionParameter>? externalParameters, List<ActionParameter>? fromParameters, bool sendingToAsset, bool _isAssetFile)
    {
        if (externalParameters is null || fromParameters is null)
            return;
        int count = Math.Min(externalParameters.Count, fromParameters.Count);
        for (int i = 0; i < count; i++)
        {
            ActionParameter target = externalParameters[i];
            ActionParameter from = fromParameters[i];
            if (target is null || from is null)
                continue;
            switch (target.parameterType)
            {
                case ParameterType.SceneObject:
                    AssignSceneObject(target, from, sendingToAsset, _isAssetFile);
                    break;
                case ParameterType.String:
                    target.SetValue(from.stringValue);
                    break;
                case ParameterType.Float:
                    target.SetValue(from.floatValue);
                    break;
                case ParameterType.Vector3:
                    target.SetValue(from.vector3Value);
                    break;
                case ParameterType.EngineObject:
                    target.SetValue(from.objectValue);
                    break;
                case ParameterType.ComponentVariable:
                    Variables? holder = from.variables.Exists() ? from.variables
                        : from.constantID != 0 ? ConstantID.GetComponent<Variables>(from.constantID) : null;
                    target.SetValue(holder, from.intValue);
                    break;
                default:
                    target.SetValue(from.intValue);
                    break;
            }
        }
    }

    private static void AssignSceneObject(ActionParameter target, ActionParameter from, bool sendingToAsset, bool _isAssetFile)
    {
        target.sceneObjectParameterReferences = from.sceneObjectParameterReferences;
        SceneObject? held = from.sceneObject.Exists() ? from.sceneObject : null;
        if (held is null)
            target.SetValue(from.intValue);
        else if (!sendingToAsset || (_isAssetFile && target.sceneObjectParameterReferences == SceneObjectParameterReferences.ReferenceTemplate))
            target.SetValue(held);
        else if (held.GetComponent<ConstantID>() is { } constant)
            target.SetValue(held, constant.constantID);
        else
        {
            TaleDebug.LogWarning(held.Name + " requires a ConstantID script component!", held);
            target.SetValue(held, 0);
        }
    }

    /// <summary>The values of run <paramref name="index"/>: the initial set for 0 or below, else that successive set; nothing past the last.</summary>
    public List<ActionParameter>? GetFromParameters(int index)
    {
        if (index <= 0)
            return initialGUIData.fromParameters;
        return index <= successiveGUIData.Length ? successiveGUIData[index - 1].fromParameters : null;
    }

    /// <summary>Gives a scene list, or the asset it plays, the values of run <paramref name="runIndex"/>.</summary>
    public void AssignParameterValues(ActionList? list, int runIndex)
    {
        if (list is null)
            return;
        List<ActionParameter>? from = GetFromParameters(runIndex);
        if (list.source == ActionListSource.InScene)
        {
            if (list.useParameters && list.parameters.Count > 0)
                BulkAssignParameterValues(list.parameters, from, false, false);
        }
        else if (list.assetFile is { NumParameters: > 0 } asset)
        {
            if (list.syncParamValues)
                BulkAssignParameterValues(asset.GetParameters(), from, true, true);
            else
                BulkAssignParameterValues(list.parameters, from, true, false);
        }
    }

    /// <summary>Gives an asset's run-time parameters the values of run <paramref name="runIndex"/>.</summary>
    public void AssignParameterValues(ActionListAsset? actionListAsset, int runIndex)
    {
        if (actionListAsset is { NumParameters: > 0 })
            BulkAssignParameterValues(actionListAsset.GetParameters(), GetFromParameters(runIndex), true, true);
    }

    /// <summary>
    /// Rebuilds a set in the order of <paramref name="externalParameters"/>: each takes the first remaining entry with
    /// its identifier (and that entry's link), or a copy of itself with no link.
    /// </summary>
    public static GUIData SyncLists(List<ActionParameter>? externalParameters, GUIData originalGUIData)
    {
        var synced = new GUIData(new List<ActionParameter>(), new List<int>());
        if (externalParameters is null)
            return synced;
        var remaining = new List<ActionParameter>(originalGUIData.fromParameters ?? []);
        var links = new List<int>(originalGUIData.parameterIDs ?? []);
        foreach (ActionParameter external in externalParameters)
        {
            if (external is null)
                continue;
            int match = remaining.FindIndex(p => p is not null && p.ID == external.ID);
            if (match < 0)
            {
                synced.fromParameters.Add(new ActionParameter(external, true));
                synced.parameterIDs.Add(-1);
                continue;
            }
            synced.fromParameters.Add(new ActionParameter(remaining[match], true));
            synced.parameterIDs.Add(match < links.Count ? links[match] : -1);
            remaining.RemoveAt(match);
            if (match < links.Count)
                links.RemoveAt(match);
        }
        return synced;
    }

    /// <summary>The action-list assets that the sets' object values refer to.</summary>
    public virtual List<ActionListAsset> GetReferencedActionListAssets()
    {
        var found = new List<ActionListAsset>();
        AddAssets(found, initialGUIData.fromParameters);
        foreach (GUIData set in successiveGUIData)
            AddAssets(found, set.fromParameters);
        return found;
    }

    private static void AddAssets(List<ActionListAsset> found, List<ActionParameter>? parameters)
    {
        if (parameters is null)
            return;
        foreach (ActionParameter parameter in parameters)
            if (parameter?.objectValue is ActionListAsset asset && !found.Contains(asset))
                found.Add(asset);
    }
}
