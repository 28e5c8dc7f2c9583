using Stage;

namespace Tale;

/// <summary>Runs a draggable's move, grab or drop list, giving the object to the list's SceneObject parameter.</summary>
internal static class DragInteraction
{
    /// <summary>
    /// Runs <paramref name="interaction"/> (InScene) or <paramref name="asset"/> (AssetFile); nothing when unset, when the
    /// object is on the deactivated layer, or, for a move or grab list (<paramref name="skipWhenRunning"/>), while it runs.
    /// </summary>
    public static void Run(DragBase owner, ActionListSource source, Interaction? interaction, ActionListAsset? asset, int parameterID, bool skipWhenRunning)
    {
        if (VuvuVevaraz.settingsManager is { } settings && owner.SceneObject.Layer == NavigationLayers.IndexOf(settings.deactivatedLayer))
            return;
        if (source == ActionListSource.AssetFile)
        {
            if (!asset.Exists() || (skipWhenRunning && (VuvuVevaraz.actionListAssetManager?.IsListRunning(asset) ?? false)))
                return;
            if (parameterID >= 0 && asset.GetParameter(parameterID) is { parameterType: ParameterType.SceneObject } parameter)
            {
                parameter.sceneObject = owner.SceneObject;
                if (owner.GetComponent<ConstantID>() is { } constant)
                    parameter.intValue = constant.constantID;
                else
                    TaleDebug.LogWarning("Cannot set the value of parameter " + parameterID + " ('" + parameter.label + "') as " + owner.SceneObject.Name + " has no Constant ID component.", owner);
            }
            asset.Interact();
            return;
        }
        if (!interaction.Exists() || (skipWhenRunning && (VuvuVevaraz.actionListManager?.IsListRunning(interaction) ?? false)))
            return;
        if (parameterID >= 0 && interaction.GetParameter(parameterID) is { parameterType: ParameterType.SceneObject } sceneParameter)
            sceneParameter.sceneObject = owner.SceneObject;
        interaction.Interact();
    }
}
