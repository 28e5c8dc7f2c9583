using Stage;

namespace Tale;

/// <summary>Names of the built-in resources and the ones loaded lazily.</summary>
public static class Resource
{
    /// <summary>The resource that names the managers.</summary>
    public const string referencesName = "References";
    /// <summary>Template and name of the persistent engine object.</summary>
    public const string persistentEngine = "PersistentEngine";

    private static References? s_references;

    /// <summary>When set, supplies built-in resources by name in place of the game folder (in-code content).</summary>
    internal static Func<string, EngineObject?>? Override;

    /// <summary>The References asset, loaded when its cache is empty; the setter assigns it.</summary>
    public static References? References
    {
        get
        {
            if (!s_references.Exists())
                s_references = Load<References>(referencesName);
            return s_references;
        }
        set => s_references = value;
    }

    /// <summary>Loads the built-in resource <paramref name="name"/> of type <typeparamref name="T"/>, or nothing.</summary>
    internal static T? Load<T>(string name) where T : EngineObject
    {
        if (Override is { } custom)
            return custom(name) as T;
        return ContentFiles.GameFolder is null ? null : Resources.Load<T>(name);
    }

    /// <summary>Forgets what was loaded (a new run of the game).</summary>
    internal static void Reset() => s_references = null;
}
