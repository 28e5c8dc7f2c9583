namespace Stage;

/// <summary>
/// An asynchronous scene load or unload. A load's progress climbs to 0.9 over a few frames and holds there
/// until <see cref="AllowActivation"/> is true; the scene then opens in the next frame and progress becomes 1.
/// A single load that is still pending is cancelled when another single load starts, or by <see cref="Cancel"/>:
/// it is then done, with no scene, and never activates.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName, int buildIndex, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        Mode = mode;
        IsUnload = isUnload;
    }

    /// <summary>The name of the scene loaded or unloaded.</summary>
    public string SceneName { get; }

    /// <summary>The build index of the scene.</summary>
    public int BuildIndex { get; }

    /// <summary>Single or additive.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>True for an unload.</summary>
    public bool IsUnload { get; }

    /// <summary>From 0 to 1; a load waiting for activation holds at 0.9.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the operation has finished or been cancelled.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the operation was cancelled before it finished.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>Whether the scene may open once loaded; while false, the load holds at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene opened (or closed), once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the operation is done or cancelled.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int _framesLoading;

    /// <summary>Cancels a pending load: it is done at once and its scene never opens. Does nothing once done.</summary>
    public void Cancel()
    {
        if (IsDone)
            return;
        IsCancelled = true;
        Finish();
    }

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
