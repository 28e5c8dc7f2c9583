using Stage;

namespace Tale;

/// <summary>
/// The registry of constant identifiers held by the state handler. Lookups are linear scans that skip destroyed
/// entries; while sub-scenes are open they can prefer the persistent and main scene, or a given scene.
/// </summary>
public sealed class ConstantIDManager
{
    /// <summary>The registered identifiers of the open scenes and the persistent scene.</summary>
    public readonly RegistrationSet<ConstantID> constantIDs = new();
    /// <summary>Recording components of the persistent menus; they stay registered while their menus are off.</summary>
    public readonly RegistrationSet<ConstantID> menuConstantIDs = new();

    /// <summary>The registered identifiers of the open scenes and the persistent scene.</summary>
    public RegistrationSet<ConstantID> ConstantIDs => constantIDs;
    /// <summary>The recording components of the persistent menus.</summary>
    public RegistrationSet<ConstantID> MenuConstantIDs => menuConstantIDs;

    /// <summary>
    /// Registers an identifier; registering twice is harmless. A recording component on a persistent menu canvas goes
    /// into the menu set.
    /// </summary>
    public void Register(ConstantID? constantID)
    {
        if (!constantID.Exists())
            return;
        if (IsOnPersistentMenu(constantID))
            menuConstantIDs.Add(constantID);
        else
            constantIDs.Add(constantID);
    }

    /// <summary>
    /// Unregisters an identifier. Recording components of persistent menus stay registered while their menus are off,
    /// so that the menus' state can still be saved.
    /// </summary>
    public void Unregister(ConstantID? constantID)
    {
        if (constantID is null || IsOnPersistentMenu(constantID))
            return;
        constantIDs.Remove(constantID);
    }

    /// <summary>Drops a destroyed identifier from both sets.</summary>
    public void Forget(ConstantID? constantID)
    {
        if (constantID is null)
            return;
        constantIDs.Remove(constantID);
        menuConstantIDs.Remove(constantID);
    }

    private static bool IsOnPersistentMenu(ConstantID constantID)
    {
        if (constantID is not Remember)
            return false;
        SceneObject root = constantID.Transform.Root.SceneObject;
        return root.GetComponent<Canvas>() is not null && root.IsPersistent();
    }

    /// <summary>
    /// The first identifier with that value; while sub-scenes are open and <paramref name="prioritisePersistentOrMainScene"/>
    /// is set, one in the persistent or current scene is preferred.
    /// </summary>
    public ConstantID? GetConstantID(int constantIDValue, bool prioritisePersistentOrMainScene) =>
        Find<ConstantID>(constantIDValue, prioritisePersistentOrMainScene, Ids<ConstantID>);

    /// <summary>
    /// The first identifier with that value. While sub-scenes are open only one in <paramref name="scene"/> counts,
    /// unless <paramref name="sceneOnlyPrioritises"/>, when any scene is the fallback.
    /// </summary>
    public ConstantID? GetConstantID(int constantIDValue, Scene scene, bool sceneOnlyPrioritises) =>
        Find<ConstantID>(constantIDValue, scene, sceneOnlyPrioritises, Ids<ConstantID>);

    /// <summary>As <see cref="GetConstantID(int, bool)"/>, counting only objects that carry a <typeparamref name="T"/>, which is returned.</summary>
    public T? GetComponent<T>(int constantIDValue, bool prioritisePersistentOrMainScene) where T : class =>
        Find<T>(constantIDValue, prioritisePersistentOrMainScene, Components<T>);

    /// <summary>As <see cref="GetConstantID(int, Scene, bool)"/>, counting only objects that carry a <typeparamref name="T"/>; without sub-scenes, the main scene is preferred.</summary>
    public T? GetComponent<T>(int constantIDValue, Scene scene, bool sceneOnlyPrioritises) where T : class =>
        SubScenesAreOpen() ? Find<T>(constantIDValue, scene, sceneOnlyPrioritises, Components<T>) : GetComponent<T>(constantIDValue, true);

    /// <summary>Every <typeparamref name="T"/> on every object whose identifier has that value.</summary>
    public HashSet<T> GetComponents<T>(int constantIDValue) where T : class => Collect<T>(c => c.constantID == constantIDValue);

    /// <summary>Every <typeparamref name="T"/> on every registered object of <paramref name="scene"/>.</summary>
    public HashSet<T> GetComponents<T>(Scene scene) where T : class => Collect<T>(c => c.SceneObject.Scene == scene);

    /// <summary>Every <typeparamref name="T"/> on every object with that identifier; while sub-scenes are open, only in <paramref name="scene"/>.</summary>
    public HashSet<T> GetComponents<T>(int constantIDValue, Scene scene) where T : class
    {
        if (!SubScenesAreOpen())
            return GetComponents<T>(constantIDValue);
        return Collect<T>(c => c.constantID == constantIDValue && c.SceneObject.Scene == scene);
    }

    /// <summary>Every <typeparamref name="T"/> on the persistent objects that are no player nor part of one, then on the menus' recording objects.</summary>
    public HashSet<T> GetPersistentButNotPlayerComponents<T>() where T : class
    {
        HashSet<T> found = Collect<T>(c => IsPersistent(c) && c.SceneObject.GetComponentInParent<Player>(true) is null);
        foreach (ConstantID c in menuConstantIDs)
            if (c.Exists())
                found.UnionWith(c.SceneObject.GetComponents<T>());
        return found;
    }

    private static T? Ids<T>(ConstantID c) where T : class => c as T;

    private static T? Components<T>(ConstantID c) where T : class => c.SceneObject.GetComponent<T>();

    private T? Find<T>(int value, bool prioritise, Func<ConstantID, T?> pick) where T : class
    {
        if (prioritise && SubScenesAreOpen())
        {
            Scene current = SceneChanger.CurrentScene;
            T? preferred = First(value, c => IsPersistent(c) || c.SceneObject.Scene == current, pick);
            if (preferred is not null)
                return preferred;
        }
        return First(value, static _ => true, pick);
    }

    private T? Find<T>(int value, Scene scene, bool sceneOnlyPrioritises, Func<ConstantID, T?> pick) where T : class
    {
        if (!SubScenesAreOpen())
            return First(value, static _ => true, pick);
        T? inScene = First(value, c => c.SceneObject.Scene == scene, pick);
        if (inScene is not null || !sceneOnlyPrioritises)
            return inScene;
        return First(value, static _ => true, pick);
    }

    private T? First<T>(int value, Func<ConstantID, bool> where, Func<ConstantID, T?> pick) where T : class
    {
        foreach (ConstantID c in constantIDs)
            if (c.Exists() && c.constantID == value && where(c) && pick(c) is { } found)
                return found;
        return null;
    }

    private HashSet<T> Collect<T>(Func<ConstantID, bool> where) where T : class
    {
        var found = new HashSet<T>(ReferenceEqualityComparer.Instance);
        foreach (ConstantID c in constantIDs)
            if (c.Exists() && where(c))
                found.UnionWith(c.SceneObject.GetComponents<T>());
        return found;
    }

    private static bool IsPersistent(ConstantID c) => c.SceneObject.Scene == Scenes.Persistent;

    private static bool SubScenesAreOpen() => VuvuVevaraz.sceneChanger?.SubScenesAreOpen() ?? false;
}
