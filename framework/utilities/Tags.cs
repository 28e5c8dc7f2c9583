namespace Tale;

/// <summary>The engine tag names the framework compares against.</summary>
public static class Tags
{
    /// <summary>The tag of the main camera.</summary>
    public const string mainCamera = "MainCamera";
    /// <summary>The tag of an object without one.</summary>
    public const string untagged = "Untagged";
}
