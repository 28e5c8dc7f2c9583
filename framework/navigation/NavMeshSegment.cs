/*
 * Prepares a walkable piece on creation, through the base class's component lookup, then moves its
 * object to the configured navigation layer in engine-navigation scenes.
 */
using Stage;

namespace Tale;

/// <summary>A piece of walkable ground for the engine-navigation method.</summary>
public class NavMeshSegment : NavMeshBase
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        // This override replaces the base OnCreate, so the lookup must be called here.
        BaseAwake();
        if (VuvuVevaraz.sceneSettings is not { navigationMethod: Tale_NavigationMethod.EngineNavigation } || VuvuVevaraz.settingsManager is not { } settings)
            return;
        int layer = NavigationLayers.IndexOf(settings.navMeshLayer);
        if (layer >= 0)
            SceneObject.Layer = layer;
        else
            TaleDebug.LogWarning("No 'NavMesh' layer exists - please define one in the Tags Manager.");
    }
}
