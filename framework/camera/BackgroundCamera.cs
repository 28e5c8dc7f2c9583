using Stage;

namespace Tale;

/// <summary>The single camera that draws only the background-image layer, behind the main camera and with its viewport.</summary>
public class BackgroundCamera : Behaviour
{
    private static BackgroundCamera? s_instance;
    private Camera? _camera;

    /// <summary>The scene's background camera, with its layer corrected; none when the scene has none.</summary>
    public static BackgroundCamera? Instance
    {
        get
        {
            if (!s_instance.Exists())
                s_instance = EngineObject.FindFirst<BackgroundCamera>();
            s_instance?.SetCorrectLayer();
            return s_instance;
        }
    }

    /// <summary>Its rendering camera.</summary>
    public Camera? Camera => _camera.Exists() ? _camera : (_camera = GetComponent<Camera>());

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        UpdateRect();
        SetCorrectLayer();
    }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Takes the rendering camera's viewport.</summary>
    public virtual void UpdateRect()
    {
        if (Camera is { } own && VuvuVevaraz.CameraMain is { } main && main != own)
            own.Rect = main.Rect;
    }

    /// <summary>
    /// Keeps the camera drawing before the rendering camera, below its depth: cameras of equal depth draw in the order
    /// they came, and one drawn after would cover the scene with the background.
    /// </summary>
    internal void KeepBehindMainCamera()
    {
        if (Camera is { } own && VuvuVevaraz.CameraMain is { } main && main != own && own.Depth >= main.Depth)
            own.Depth = main.Depth - 1f;
    }

    /// <summary>Draws the settings' background layer alone.</summary>
    public void SetCorrectLayer()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
        {
            TaleDebug.Log("A Settings Manager is required for this camera type");
            return;
        }
        int layer = BackgroundImage.FindLayer(settings.backgroundImageLayer);
        if (layer >= 0 && Camera is { } own)
            own.CullingMask = 1 << layer;
    }
}
