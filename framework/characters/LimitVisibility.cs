using Stage;

namespace Tale;

/// <summary>Shows an object's renderers (and the video of its player) only while one of a list of game cameras is active (or hides them then, negated).</summary>
public class LimitVisibility : Behaviour
{
    /// <summary>The older single-camera setting, moved into <see cref="limitToCameras"/> at the first frame.</summary>
    public _Camera? limitToCamera;
    /// <summary>The game cameras for which the object is shown.</summary>
    public List<_Camera> limitToCameras = new();
    /// <summary>Also switch the children's renderers.</summary>
    public bool affectChildren;
    /// <summary>Hide for the listed cameras and show otherwise.</summary>
    public bool negateEffect;
    /// <summary>Keep the object hidden whatever the camera.</summary>
    public bool isLockedOff;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private bool isVisible;
    private _Camera? activeCamera;
    private _Camera? transitionCamera;
    private Renderer? _renderer;
    private SpriteRenderer? spriteRenderer;
    private Renderer[] childRenderers = [];
    private SpriteRenderer[] childSprites = [];
    private VideoPlayer? videoPlayer;
#pragma warning restore IDE1006

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _renderer = GetComponent<Renderer>();
        if (!_renderer.Exists())
            spriteRenderer = GetComponent<SpriteRenderer>();
        videoPlayer = GetComponent<VideoPlayer>();
        if (!affectChildren)
            return;
        childRenderers = SceneObject.GetComponentsInChildren<Renderer>();
        childSprites = SceneObject.GetComponentsInChildren<SpriteRenderer>();
    }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        Upgrade();
        if (limitToCameras.Count == 0 || VuvuVevaraz.mainCamera is not { } mainCamera)
            return;
        activeCamera = mainCamera.attachedCamera;
        SetVisibility(activeCamera.Exists() && !isLockedOff && limitToCameras.Contains(activeCamera!));
    }

    /// <summary>Moves the single camera setting into the list.</summary>
    public void Upgrade()
    {
        limitToCameras ??= new List<_Camera>();
        if (!limitToCamera.Exists())
            return;
        if (!limitToCameras.Contains(limitToCamera!))
            limitToCameras.Add(limitToCamera!);
        limitToCamera = null;
    }

    /// <summary>The frame's visibility, run by the frame driver.</summary>
    public virtual void _Update()
    {
        if (limitToCameras.Count == 0 || VuvuVevaraz.mainCamera is not { } mainCamera)
            return;
        activeCamera = mainCamera.attachedCamera;
        transitionCamera = mainCamera.GetTransitionFromCamera();
        if (isLockedOff)
        {
            if (isVisible)
                SetVisibility(false);
            return;
        }
        bool listed = (activeCamera.Exists() && limitToCameras.Contains(activeCamera!))
            || (transitionCamera.Exists() && limitToCameras.Contains(transitionCamera!));
        SetVisibility(listed != negateEffect);
    }

    /// <summary>Shows or hides the renderers, and the video its player shows in a camera's view.</summary>
    public void SetVisibility(bool state)
    {
        if (_renderer.Exists())
            _renderer!.Enabled = state;
        else if (spriteRenderer.Exists())
            spriteRenderer!.Enabled = state;
        if (affectChildren)
        {
            foreach (Renderer renderer in childRenderers)
                renderer.Enabled = state;
            foreach (SpriteRenderer sprite in childSprites)
                sprite.Enabled = state;
        }
        if (videoPlayer.Exists())
            videoPlayer!.TargetCameraAlpha = state ? 1f : 0f;
        isVisible = state;
    }
}
