namespace Tale;

/// <summary>What a rendering action does with a lock.</summary>
public enum RenderLock
{
    /// <summary>Leaves it.</summary>
    NoChange = 0,
    /// <summary>Sets and locks it.</summary>
    Set = 1,
    /// <summary>Releases it.</summary>
    Release = 2,
}
