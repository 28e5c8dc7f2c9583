using Stage;

namespace Tale;

/// <summary>Framework questions about scene objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Whether the object lives in the persistent scene, whose objects survive scene loads.</summary>
    public static bool IsPersistent(this SceneObject sceneObject)
    {
        Scene scene = sceneObject.Scene;
        if (scene.Name == Scenes.PersistentSceneName)
            return true;
        if (!string.IsNullOrEmpty(scene.Name))
            return false;
        return scene.BuildIndex == -1;
    }
}
