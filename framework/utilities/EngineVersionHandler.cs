using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Small operations on the engine used across the framework: 2D ray casts, scenes of objects, per-scene components and the cursor lock.</summary>
public static class EngineVersionHandler
{
    /// <summary>The nearest 2D collider on the layers of <paramref name="layerMask"/> along a ray of <paramref name="length"/>; an empty hit when none.</summary>
    public static RaycastHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length, int layerMask) =>
        Physics2D.Raycast(origin, direction, length, layerMask);

    /// <summary>The nearest 2D collider on any layer along a ray of <paramref name="length"/>; an empty hit when none.</summary>
    public static RaycastHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length) =>
        Physics2D.Raycast(origin, direction, length);

    /// <summary>Whether the cursor is locked; locking is refused for a software cursor unless it may lock the system cursor.</summary>
    public static bool CursorLock
    {
        get => Input.CursorLock == CursorLockMode.Locked;
        set
        {
            if (!value)
            {
                Input.CursorLock = CursorLockMode.None;
                return;
            }
            if (VuvuVevaraz.cursorManager is { } cursor && cursor.cursorRendering == CursorRendering.Software && !cursor.lockSystemCursor)
                return;
            Input.CursorLock = CursorLockMode.Locked;
        }
    }

    /// <summary>The build index of the object's scene; -1 for nothing.</summary>
    public static int GetSceneIndexFromSceneObject(SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject.Scene.BuildIndex : -1;

    /// <summary>The name of the object's scene; empty for nothing.</summary>
    public static string GetSceneNameFromSceneObject(SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject.Scene.Name : "";

    /// <summary>Whether the object is in the active scene, or (when allowed) in the persistent scene.</summary>
    public static bool ObjectIsInActiveScene(SceneObject? sceneObject, bool persistentIsValid)
    {
        if (!sceneObject.Exists())
            return false;
        Scene scene = sceneObject.Scene;
        return scene == Scenes.Active || (persistentIsValid && scene == Scenes.Persistent);
    }

    /// <summary>The local variables of the object's scene: the main scene's, or those of the registered sub-scene it lies in.</summary>
    public static LocalVariables? GetLocalVariablesOfSceneObject(SceneObject? sceneObject)
    {
        if (ObjectIsInActiveScene(sceneObject, true))
            return VuvuVevaraz.localVariables;
        return SubSceneOf(sceneObject)?.LocalVariables;
    }

    /// <summary>The settings of the object's scene: the main scene's, or those of the registered sub-scene it lies in.</summary>
    public static SceneSettings? GetSceneSettingsOfSceneObject(SceneObject? sceneObject)
    {
        if (ObjectIsInActiveScene(sceneObject, true))
            return VuvuVevaraz.sceneSettings;
        return SubSceneOf(sceneObject)?.SceneSettings;
    }

    private static SubScene? SubSceneOf(SceneObject? sceneObject)
    {
        if (!sceneObject.Exists() || VuvuVevaraz.sceneChanger is not { } changer)
            return null;
        foreach (SubScene subScene in changer.SubScenes)
            if (subScene.Exists() && subScene.SceneObject.Scene == sceneObject.Scene)
                return subScene;
        return null;
    }

    /// <summary>The name of the scene that holds the current scene settings; empty when there are none.</summary>
    public static string GetCurrentSceneName() => VuvuVevaraz.sceneSettings is { } settings ? settings.SceneObject.Scene.Name : "";

    /// <summary>The first loaded component of that type, or nothing.</summary>
    public static T? GetVuvuVevarazComponent<T>() where T : Component => EngineObject.FindFirst<T>();

    /// <summary>The first loaded component of that type in the object's own scene, or nothing.</summary>
    public static T? GetOwnSceneInstance<T>(SceneObject? sceneObject) where T : Component =>
        sceneObject.Exists() ? GetSceneInstance<T>(sceneObject.Scene) : null;

    /// <summary>The first loaded component of that type whose object lies in <paramref name="scene"/>, or nothing.</summary>
    public static T? GetSceneInstance<T>(Scene? scene) where T : Component
    {
        if (scene is null)
            return null;
        foreach (T component in EngineObject.FindAll<T>())
            if (component.SceneObject.Scene == scene)
                return component;
        return null;
    }

    /// <summary>Files <paramref name="ob"/> under the folder object of that name (at the origin, with "_" in its name, in the active scene).</summary>
    public static bool PutInFolder(SceneObject? ob, string folderName)
    {
        if (!ob.Exists() || string.IsNullOrEmpty(folderName) || !folderName.Contains('_'))
            return false;
        foreach (SceneObject root in Scenes.Active.Roots)
        {
            SceneObject? folder = FindFolder(root, folderName);
            if (folder is null)
                continue;
            ob.Transform.SetParent(folder.Transform, keepWorld: true);
            return true;
        }
        return false;
    }

    private static SceneObject? FindFolder(SceneObject candidate, string folderName)
    {
        if (candidate.Exists() && candidate.Name == folderName && candidate.Transform.Position == System.Numerics.Vector3.Zero)
            return candidate;
        foreach (Transform child in candidate.Transform.Children)
            if (FindFolder(child.SceneObject, folderName) is { } found)
                return found;
        return null;
    }

    /// <summary>Fields-to-text is always available.</summary>
    public static bool CanUseJson() => true;
}
