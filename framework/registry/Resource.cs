using Stage;

namespace Tale;

/// <summary>Names of the built-in resources and the ones loaded lazily.</summary>
public static class Resource
{
    /// <summary>The resource that names the managers.</summary>
    public const string referencesName = "References";
    /// <summary>Template and name of the persistent engine object.</summary>
    public const string persistentEngine = "PersistentEngine";
    /// <summary>Template of the background image canvas.</summary>
    public const string backgroundImageUIName = "BackgroundImageUI";
    /// <summary>Template collider for draggables.</summary>
    public const string dragColliderName = "DragCollider";
    /// <summary>Sprite of an empty inventory slot.</summary>
    public const string emptySlotName = "EmptySlot";

    private static References? s_references;
    private static Collider? s_dragCollider;
    private static Sprite? s_emptySlot;
    private static SceneObject? s_backgroundImageUI;

    /// <summary>When set, supplies built-in resources by name in place of the game folder (in-code content).</summary>
    internal static Func<string, EngineObject?>? s_override;

    /// <summary>
    /// The References asset, loaded when its cache is empty, or else the first one already loaded from anywhere;
    /// the setter assigns it.
    /// </summary>
    public static References? References
    {
        get
        {
            if (!s_references.Exists())
                s_references = Remember(Load<References>(referencesName) ?? (ContentFiles.GameFolder is null ? null : ContentFiles.FindLoaded<References>()));
            return s_references;
        }
        set => s_references = Remember(value);
    }

    /// <summary>The template collider for draggables, loaded when its cache is empty.</summary>
    public static Collider? DragCollider => Lazy(ref s_dragCollider, dragColliderName);

    /// <summary>The sprite of an empty inventory slot, loaded when its cache is empty.</summary>
    public static Sprite? EmptySlot => Lazy(ref s_emptySlot, emptySlotName);

    /// <summary>The template of the background image canvas, loaded when its cache is empty.</summary>
    public static SceneObject? BackgroundImageUI => Lazy(ref s_backgroundImageUI, backgroundImageUIName);

    /// <summary>Loads the built-in resource <paramref name="name"/> of type <typeparamref name="T"/>, or nothing.</summary>
    internal static T? Load<T>(string name) where T : EngineObject
    {
        if (s_override is { } custom)
            return custom(name) as T;
        return ContentFiles.GameFolder is null ? null : Resources.Load<T>(name);
    }

    /// <summary>Forgets what was loaded (a new run of the game).</summary>
    internal static void Reset()
    {
        s_references = null;
        s_dragCollider = null;
        s_emptySlot = null;
        s_backgroundImageUI = null;
    }

    // What is kept here belongs to the running app, so that app's shutdown must forget it even when the framework
    // never started in it; else the next app would be handed, say, another game's References.
    private static T? Remember<T>(T? kept) where T : EngineObject
    {
        if (kept is not null)
            TaleRun.Attach();
        return kept;
    }

    private static T? Lazy<T>(ref T? cache, string name) where T : EngineObject
    {
        if (cache.Exists())
            return cache;
        cache = Remember(Load<T>(name));
        if (cache is null)
            TaleDebug.LogWarning("The built-in resource '" + name + "' of type " + typeof(T).Name + " could not be found.");
        return cache;
    }
}
