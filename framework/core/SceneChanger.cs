using Stage;

namespace Tale;

/// <summary>The one entry point for changing scene; lives on the persistent engine object.</summary>
public class SceneChanger : Behaviour
{
    /// <summary>A scene is being loaded.</summary>
    public bool isLoading;

    /// <summary>The engine's active scene.</summary>
    public static Scene CurrentScene => Scenes.Active;

    /// <summary>The build index of the active scene, -1 when it has none.</summary>
    public static int CurrentSceneIndex => Scenes.Active.BuildIndex;

    /// <summary>Set-up when the persistent engine object starts.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Opens the scene at a build index; false when the change is refused.</summary>
    public bool ChangeScene(int sceneIndex, bool saveRoomData, bool forceReload, bool doOverlay)
    {
        if (!CanChange())
            return false;
        if (!forceReload && sceneIndex == CurrentSceneIndex)
            return false;
        if (Scenes.Build.NameAt(sceneIndex) is null)
        {
            TaleDebug.LogWarning("Cannot open scene " + sceneIndex + " - it is not in the build list.");
            return false;
        }
        return Scenes.Load(sceneIndex) is not null;
    }

    /// <summary>Opens the build scene named <paramref name="sceneName"/>; false when the change is refused.</summary>
    public bool ChangeScene(string sceneName, bool saveRoomData, bool forceReload, bool doOverlay)
    {
        if (!CanChange())
            return false;
        if (!forceReload && sceneName == CurrentScene.Name)
            return false;
        if (Scenes.Build.IndexOf(sceneName) < 0)
        {
            TaleDebug.LogWarning("The scene named '" + sceneName + "' was not found in the Build settings.");
            return false;
        }
        return Scenes.Load(sceneName) is not null;
    }

    private bool CanChange()
    {
        if (!isLoading)
            return true;
        TaleDebug.LogWarning("Cannot switch scene while another scene-loading operation is underway.");
        return false;
    }

    /// <summary>Draws the scene lines of the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>Whether scenes are open beside the main scene.</summary>
    public virtual bool SubScenesAreOpen() => Scenes.LoadedCount > 1;
}
