using Stage;

namespace Tale;

/// <summary>Puts navigation meshes on the layers the settings name.</summary>
public static class NavigationLayers
{
    /// <summary>The index of a layer by name, or -1 when the project has none of that name.</summary>
    public static int IndexOf(string layerName) => StageApp.Current.Project.LayerIndex(layerName);

    /// <summary>
    /// Moves the mesh object onto the settings' navigation-mesh layer; an error when the project has no such layer.
    /// </summary>
    public static void PutOnNavMeshLayer(NavMeshBase navMesh, SettingsManager settings)
    {
        int layer = IndexOf(settings.navMeshLayer);
        if (layer < 0)
        {
            TaleDebug.LogError("Can't find layer " + settings.navMeshLayer + " - please define it in Engine's Tags Manager (Edit -> Project settings -> Tags and Layers).");
            return;
        }
        navMesh.SceneObject.Layer = layer;
    }

    /// <summary>Moves an object onto the settings' deactivated layer, when that layer exists.</summary>
    public static void PutOnDeactivatedLayer(SceneObject sceneObject, SettingsManager settings)
    {
        int layer = IndexOf(settings.deactivatedLayer);
        if (layer >= 0)
            sceneObject.Layer = layer;
    }
}
