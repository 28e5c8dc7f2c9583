namespace Tale;

/// <summary>What happens to the player switched from.</summary>
public enum OldPlayer
{
    /// <summary>It is removed.</summary>
    RemoveFromScene = 0,
    /// <summary>A character takes its place.</summary>
    ReplaceWithNPC = 1,
    /// <summary>Its associated character takes its place.</summary>
    ReplaceWithAssociatedNPC = 2,
}
