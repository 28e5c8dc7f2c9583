using Stage;

namespace Tale;

/// <summary>Small wrappers around engine queries.</summary>
public static class EngineVersionHandler
{
    /// <summary>Whether the object is in the active scene, or (when allowed) in the persistent scene.</summary>
    public static bool ObjectIsInActiveScene(SceneObject? sceneObject, bool persistentIsValid)
    {
        if (!sceneObject.Exists())
            return false;
        Scene scene = sceneObject.Scene;
        return scene == Scenes.Active || (persistentIsValid && scene == Scenes.Persistent);
    }
}
