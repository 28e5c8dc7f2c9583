namespace Stage;

/// <summary>Something that keeps a copy of a transform's world pose and hears when it goes stale.</summary>
internal interface IPoseWatcher
{
    /// <summary>The watched transform, or one of its ancestors, moved, turned or was scaled or reparented.</summary>
    void PoseChanged();
}
