using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The component on the scene's one rendering camera. Late in every frame it copies the view of the attached game camera
/// into the rendering camera, at once or blended over a transition, then adds the shake. It also owns the screen
/// effects: fades, crossfades, the overlay across scene changes, split screen, aspect borders and the playable area.
/// </summary>
public partial class MainCamera : Behaviour
{
    /// <summary>The game camera followed now.</summary>
    protected _Camera? _attachedCamera;
    /// <summary>The camera attached before the last <see cref="SetGameCamera"/>.</summary>
    public _Camera? previousAttachedCamera;
    /// <summary>The camera left by the running timed transition; none when the last change snapped.</summary>
    public _Camera? transitionFromCamera;
    /// <summary>The last camera used during gameplay.</summary>
    public _Camera? lastNavCamera;
    /// <summary>The camera used during gameplay before <see cref="lastNavCamera"/>.</summary>
    public _Camera? lastNavCamera2;
    /// <summary>Whether the view is copied or blended.</summary>
    public MainCameraMode mainCameraMode = MainCameraMode.NormalSnap;
    /// <summary>The view applied in the current frame.</summary>
    public GameCameraData? currentFrameCameraData;
    /// <summary>The view at the moment the running transition began.</summary>
    public GameCameraData? oldCameraData;
    /// <summary>The curve of the running transition.</summary>
    public MoveMethod moveMethod = MoveMethod.Linear;
    /// <summary>The length of the running transition in seconds.</summary>
    public float transitionDuration;
    /// <summary>The time left of the running transition in seconds.</summary>
    public float transitionTimer;
    /// <summary>The custom curve of the running transition.</summary>
    public AnimationCurve? timeCurve;
    /// <summary>During the transition the old view keeps following the previous camera.</summary>
    public bool retainPreviousSpeed;
    /// <summary>The lens offset of a 2D perspective view.</summary>
    public Vector2 perspectiveOffset;
    /// <summary>The focal distance of the current view.</summary>
    public float focalDistance = 10f;
    /// <summary>A main-camera sequence track drives the view this frame.</summary>
    public bool timelineOverride;
    /// <summary>Which transform gives <see cref="ForwardVector"/> and <see cref="RightVector"/>.</summary>
    public MainCameraForwardDirection forwardDirection = MainCameraForwardDirection.MainCameraComponent;
    /// <summary>The safe screen area seen at the last check.</summary>
    public Rect lastSafeRect;
    /// <summary>The settings' aspect ratio seen at the last check.</summary>
    public float lastAspectRatio;

    private Camera? _ownCamera;
    private AudioListener? _audioListener;

    // Views are filled in place so that a steady frame allocates nothing.
    private readonly GameCameraData _frameData = new();
    private readonly GameCameraData _oldData = new();
    private readonly GameCameraData _attachedData = new();
    private readonly GameCameraData _appliedData = new();
    private readonly GameCameraData _firstData = new();
    private readonly GameCameraData _secondData = new();

    private _Camera? _statusCamera;
    private string _statusText = "Current camera: ";

    /// <summary>The game camera followed now.</summary>
    public _Camera? attachedCamera => _attachedCamera.Exists() ? _attachedCamera : null;

    /// <summary>The view applied in the current frame.</summary>
    public GameCameraData? CurrentFrameCameraData => currentFrameCameraData;

    /// <summary>The rendering camera: this object's, else the first among its children; an error is logged when there is none.</summary>
    public Camera? Camera
    {
        get
        {
            if (_ownCamera.Exists())
                return _ownCamera;
            _ownCamera = GetComponent<Camera>() ?? GetComponentInChildren<Camera>(true);
            if (_ownCamera is null)
                TaleDebug.LogError("The MainCamera script requires a Camera component.", this);
            return _ownCamera;
        }
    }

    /// <summary>This object's audio listener, else the rendering camera's; a warning is logged when there is none.</summary>
    public AudioListener? AudioListener
    {
        get
        {
            if (_audioListener.Exists())
                return _audioListener;
            _audioListener = GetComponent<AudioListener>() ?? Camera?.GetComponent<AudioListener>();
            if (_audioListener is null)
                TaleDebug.LogWarning("No AudioListener found on the MainCamera!");
            return _audioListener;
        }
    }

    /// <summary>Start-up in a main scene: checks the tag, lays out the screen and keeps the previous scene's last picture on screen.</summary>
    public virtual void OnInitGameEngine()
    {
        if (SceneObject.Tag != Tags.mainCamera)
            TaleDebug.LogWarning("The Tale MainCamera does not have the 'MainCamera' tag.  It may not be recognised as the same MainCamera by custom scripts or third-party assets.", this);
        RecalculateRects();
        AssignFadeTexture();
        if (VuvuVevaraz.sceneChanger is { } changer && VuvuVevaraz.settingsManager is not { useLoadingScreen: true })
            SetFadeTexture(changer.GetAndResetTransitionTexture());
    }

    /// <summary>Without an authored fade texture, fades, borders and overlays are drawn in black.</summary>
    protected override void OnCreate()
    {
        if (fadeTexture is not null)
            return;
        fadeTexture = new Texture2D(1, 1) { Name = "Black" };
        fadeTexture.SetPixel(0, 0, Color.Black);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => RecalculateRects();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => crossfadeTexture = null;

    /// <summary>Switches the rendering camera on (the audio listener when there is no rendering camera).</summary>
    public void Enable() => SetRenderingState(true);

    /// <summary>Switches the rendering camera off (the audio listener when there is no rendering camera).</summary>
    public void Disable() => SetRenderingState(false);

    private void SetRenderingState(bool state)
    {
        if (Camera is { } camera)
            camera.Enabled = state;
        else if (AudioListener is { } listener)
            listener.Enabled = state;
    }

    /// <summary>Whether the rendering camera is on; false without one.</summary>
    public bool IsEnabled() => Camera is { Enabled: true };

    /// <summary>Switches the audio listener on or off.</summary>
    public void SetAudioState(bool state)
    {
        if (AudioListener is { } listener)
            listener.Enabled = state;
    }

    /// <summary>Sets the tag of the rendering camera's object.</summary>
    public void SetCameraTag(string _tag)
    {
        if (Camera is { } camera)
            camera.SceneObject.Tag = _tag;
    }

    /// <summary>Whether the rendering camera is orthographic; false without one.</summary>
    public bool IsOrthographic() => Camera is { Orthographic: true };

    /// <summary>The focal distance of the current view.</summary>
    public float GetFocalDistance() => focalDistance;

    /// <summary>The lens offset of the current 2D view.</summary>
    public Vector2 GetPerspectiveOffset() => perspectiveOffset;

    /// <summary>Whether a game camera may shift its own projection; never, since the main camera applies the offset.</summary>
    public static bool AllowProjectionShifting(Camera? _camera) => false;

    /// <summary>The main camera's forward direction with its vertical part removed (not normalised again).</summary>
    public static Vector3 ForwardVector()
    {
        Vector3 forward = DirectionSource()?.Forward ?? Vector3.UnitZ;
        forward.Y = 0f;
        return forward;
    }

    /// <summary>The main camera's right direction.</summary>
    public static Vector3 RightVector() => DirectionSource()?.Right ?? Vector3.UnitX;

    /// <summary><see cref="ForwardVector"/> × <paramref name="_position"/>.x + <see cref="RightVector"/> × <paramref name="_position"/>.z.</summary>
    public static Vector3 PositionRelativeToCamera(Vector3 _position) => ForwardVector() * _position.X + RightVector() * _position.Z;

    private static Transform? DirectionSource()
    {
        if (VuvuVevaraz.mainCamera is not { } main)
            return Stage.Camera.Main?.Transform;
        return main.forwardDirection == MainCameraForwardDirection.CameraComponent && main.Camera is { } camera ? camera.Transform : main.Transform;
    }

    /// <summary>The main camera's line of the status window.</summary>
    public virtual void DrawStatus()
    {
        if (!IsEnabled())
        {
            GuiLayout.Label("MainCamera: Disabled");
            return;
        }
        if (timelineOverride)
        {
            GuiLayout.Label("Current camera: Set by Timeline");
            return;
        }
        // Without an attached camera there is nothing to name, so no line is drawn.
        if (attachedCamera is not { } attached)
            return;
        // The text is made anew only when the camera changes, so a steady status window allocates nothing.
        if (attached != _statusCamera)
        {
            _statusCamera = attached;
            _statusText = "Current camera: " + attached.SceneObject.Name;
        }
        GuiLayout.Button(_statusText);
    }
}
