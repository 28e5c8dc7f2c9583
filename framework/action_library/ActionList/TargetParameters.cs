namespace Tale;

/// <summary>The parameters of the list that the parameter actions address when it is not their own.</summary>
internal static class TargetParameters
{
    /// <summary>
    /// An asset's run-time parameters; for a scene list, those of the asset it plays when it shares the asset's values,
    /// else its own; nothing for a list without parameters.
    /// </summary>
    public static List<ActionParameter>? Of(ActionListSource source, ActionListAsset? asset, ActionList? list)
    {
        if (source == ActionListSource.AssetFile)
            return asset?.GetParameters();
        if (list is null)
            return null;
        if (list.source == ActionListSource.AssetFile && list.assetFile is { } listAsset)
            return list.syncParamValues && listAsset.useParameters ? listAsset.GetParameters() : list.parameters;
        return list.source == ActionListSource.InScene && list.useParameters ? list.parameters : null;
    }
}
