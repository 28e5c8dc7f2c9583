namespace Stage;

/// <summary>
/// What one camera draws in a frame, in the order it draws it: the videos on its far plane after clearing, its
/// renderers, the screen-space camera canvases it shows (by their sorting order), then the videos on its near plane.
/// <see cref="RenderWorld.Passes"/> holds one per enabled camera in drawing order, headless as in a window.
/// </summary>
public sealed class RenderPass
{
    internal readonly List<Canvas> _canvases = new();
    internal readonly List<VideoPlayer> _farVideos = new();
    internal readonly List<VideoPlayer> _nearVideos = new();

    internal RenderPass(Camera camera) => Camera = camera;

    /// <summary>The camera drawing.</summary>
    public Camera Camera { get; internal set; }

    /// <summary>The screen-space camera canvases whose camera this is and whose layer it shows, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The videos shown behind everything the camera draws, in the order their players became active.</summary>
    public IReadOnlyList<VideoPlayer> FarVideos => _farVideos;

    /// <summary>The videos shown in front of everything the camera draws, in the order their players became active.</summary>
    public IReadOnlyList<VideoPlayer> NearVideos => _nearVideos;

    internal void Clear(Camera camera)
    {
        Camera = camera;
        _canvases.Clear();
        _farVideos.Clear();
        _nearVideos.Clear();
    }
}
