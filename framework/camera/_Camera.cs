using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A game camera: it describes a view (where it stands, where it looks, its lens) and never renders itself; the main
/// camera copies the view of the one attached game camera. The state handler updates every active game camera each frame.
/// </summary>
public class _Camera : Behaviour
{
    /// <summary>The target is the active player.</summary>
    public bool targetIsPlayer = true;
    /// <summary>The object followed when the target is not the player.</summary>
    public Transform? target;
    /// <summary>The camera is moved by dragging; input treats a drag as a camera drag.</summary>
    public bool isDragControlled;
    /// <summary>The focal distance handed to the view.</summary>
    public float focalDistance = 10f;
    /// <summary>The character on the target, when it is one.</summary>
    public Char? targetChar;
    /// <summary>This frame's drag input.</summary>
    public Vector2 inputMovement;
    /// <summary>The camera works in 2D.</summary>
    protected bool is2D;

    private Camera? _camera;

    /// <summary>Whether the camera works in 2D.</summary>
    public bool isFor2D { get => is2D; set => is2D = value; }

    /// <summary>The rendering camera: this object's own, else the first among its children; warned about when there is none.</summary>
    public Camera? Camera
    {
        get
        {
            if (_camera.Exists())
                return _camera;
            _camera = FindRenderingCamera();
            if (_camera is null)
                TaleDebug.LogWarning(SceneObject.Name + " has no Camera component!", this);
            return _camera;
        }
    }

    /// <summary>The rendering camera, without a warning when there is none.</summary>
    internal Camera? RenderingCamera => _camera.Exists() ? _camera : (_camera = FindRenderingCamera());

    /// <summary>The rendering camera's transform, else this object's.</summary>
    public Transform CameraTransform => RenderingCamera is { } camera ? camera.Transform : Transform;

    /// <summary>The object followed: the active player's transform when the target is the player (none without one), else <see cref="target"/>.</summary>
    public Transform? Target => targetIsPlayer ? VuvuVevaraz.player?.Transform : (target.Exists() ? target : null);

    /// <summary>The way the target faces: its character's facing, else its forward vector, else zero.</summary>
    public Vector3 TargetForward
    {
        get
        {
            if (targetChar.Exists())
                return targetChar.TransformForward;
            return Target is { } followed ? followed.Forward : Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (FindRenderingCamera() is { } own && VuvuVevaraz.mainCamera is not null)
            own.Enabled = false;
        SwitchTarget(target);
    }

    private Camera? FindRenderingCamera() => GetComponent<Camera>() ?? GetComponentInChildren<Camera>(true);

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>The offset the cursor adds to the view; none for a plain game camera.</summary>
    public virtual Vector2 CreateRotationOffset() => Vector2.Zero;

    /// <summary>Follows <paramref name="_target"/> from now on.</summary>
    public virtual void SwitchTarget(Transform? _target)
    {
        target = _target;
        targetChar = _target.Exists() ? _target.GetComponent<Char>() : null;
    }

    /// <summary>Whether the camera works in 2D.</summary>
    public virtual bool Is2D() => is2D;

    /// <summary>The frame's camera work, called by the state handler.</summary>
    public virtual void _Update() { }

    /// <summary>Follows the active player again when the target is the player.</summary>
    public virtual void ResetTarget()
    {
        if (targetIsPlayer && VuvuVevaraz.player is { } player)
            SwitchTarget(player.Transform);
    }

    /// <summary>Puts the camera at once where it would settle.</summary>
    public virtual void MoveCameraInstant() { }

    /// <summary>The lens offset of a 2D view; none here.</summary>
    public virtual Vector2 GetPerspectiveOffset() => Vector2.Zero;

    /// <summary>How the main camera sorts see-through things while showing this camera: by depth when the lens is orthographic, else by distance.</summary>
    public virtual TransparencySortMode TransparencySortMode =>
        RenderingCamera is { Orthographic: true } ? TransparencySortMode.Orthographic : TransparencySortMode.Perspective;

    /// <summary>Whether the main camera shows this camera now.</summary>
    public bool IsActive() => VuvuVevaraz.mainCamera is { } main && main.attachedCamera == this;

    /// <summary>Shows this camera as the second view of a split screen.</summary>
    public void SetSplitScreen()
    {
        if (Camera is not { } camera || VuvuVevaraz.mainCamera is not { } main)
            return;
        camera.Enabled = true;
        camera.Rect = main.GetSplitScreenRect(false);
    }

    /// <summary>Stops showing this camera as a split-screen view.</summary>
    public void RemoveSplitScreen()
    {
        if (Camera is not { Enabled: true } camera)
            return;
        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        camera.Enabled = false;
    }

    /// <summary>This object's forward with its vertical part removed (not normalised again).</summary>
    public Vector3 ForwardVector()
    {
        Vector3 forward = Transform.Forward;
        forward.Y = 0f;
        return forward;
    }

    /// <summary>This object's right.</summary>
    public Vector3 RightVector() => Transform.Right;

    /// <summary>The forward vector × <paramref name="_position"/>.x + the right vector × <paramref name="_position"/>.z.</summary>
    public Vector3 PositionRelativeToCamera(Vector3 _position) => ForwardVector() * _position.X + RightVector() * _position.Z;

    /// <summary>
    /// <paramref name="desired"/> clamped into the span of <paramref name="range"/> (its ends in either order); as an angle it
    /// is first brought within 180 degrees of the span.
    /// </summary>
    public static float ConstrainAxis(float desired, Vector2 range, bool isAngle)
    {
        float lo = MathF.Min(range.X, range.Y), hi = MathF.Max(range.X, range.Y);
        if (isAngle)
        {
            if (desired > hi + 180f)
                desired -= 360f;
            else if (desired < lo - 180f)
                desired += 360f;
        }
        return MathX.Clamp(desired, lo, hi);
    }
}
