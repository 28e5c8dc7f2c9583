namespace Tale;

/// <summary>How a scene finds paths.</summary>
public enum Tale_NavigationMethod
{
    /// <summary>The engine's navigation.</summary>
    EngineNavigation = 0,
    /// <summary>A mesh collider.</summary>
    meshCollider = 1,
    /// <summary>A polygon collider.</summary>
    PolygonCollider = 2,
    /// <summary>A custom engine named by class.</summary>
    Custom = 3,
}
