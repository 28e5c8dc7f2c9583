namespace Stage;

/// <summary>How a scene is loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Every open scene but the persistent one closes, and the new scene becomes active.</summary>
    Single,
    /// <summary>The new scene opens beside the others; the active scene stays.</summary>
    Additive,
}
