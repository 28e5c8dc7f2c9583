using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The base of objects the player takes hold of with a touch or the mouse: dragged in place (<see cref="Moveable_Drag"/>)
/// or carried (<see cref="Moveable_PickUp"/>). The input reader turns the player's drag into a force each physics step;
/// the object turns the force into motion, runs its lists, plays its sounds and raises the grab and drop events.
/// </summary>
public abstract class DragBase : Moveable
{
    /// <summary>When set, the object can be grabbed only while the player is inside this boundary.</summary>
    public InteractiveBoundary? interactiveBoundary;
    /// <summary>Only interactive while the main camera is attached to this game camera.</summary>
    public _Camera? limitToCamera;
    /// <summary>The object is held now.</summary>
    public bool isHeld;
    /// <summary>Mouse drags are negated before they become a force.</summary>
    public bool invertInput;
    /// <summary>The largest magnitude a drag force may have after scaling.</summary>
    public float maxSpeed = 200f;
    /// <summary>While held, the player's own movement is slowed by this factor.</summary>
    public float playerMovementReductionFactor;
    /// <summary>How strongly a movement of the camera while holding drags the object.</summary>
    public float playerMovementInfluence = 1f;
    /// <summary>The held object can be zoomed towards and away from the camera.</summary>
    public bool allowZooming;
    /// <summary>The speed of zooming.</summary>
    public float zoomSpeed = 60f;
    /// <summary>The nearest zoom distance.</summary>
    public float minZoom = 1f;
    /// <summary>The farthest zoom distance.</summary>
    public float maxZoom = 3f;
    /// <summary>Divides the torque of rotating drags.</summary>
    public float rotationFactor = 1f;
    /// <summary>A cursor icon is drawn at the grab point while held.</summary>
    public bool showIcon;
    /// <summary>The identifier of that cursor icon.</summary>
    public int iconID = -1;
    /// <summary>The looping sound while the object moves.</summary>
    public AudioClip? moveSoundClip;
    /// <summary>The one-shot sound on collision.</summary>
    public AudioClip? collideSoundClip;
    /// <summary>The movement intensity above which the move sound plays.</summary>
    public float slideSoundThreshold = 0.03f;
    /// <summary>Scales the move sound's pitch with the intensity; 0 leaves the pitch alone.</summary>
    public float slidePitchFactor = 1f;
    /// <summary>On a track without end colliders, only the lower end sounds.</summary>
    public bool onlyPlayLowerCollisionSound;
    /// <summary>Other moveables' rigid bodies are passed through.</summary>
    public bool ignoreMoveableRigidbodies;
    /// <summary>The player's colliders are passed through.</summary>
    public bool ignorePlayerCollider;
    /// <summary>Layer changes apply to the direct children too.</summary>
    public bool childrenShareLayer;
    /// <summary>Which point must stay on screen for the object to remain held.</summary>
    public OffScreenRelease offScreenRelease = OffScreenRelease.GrabPoint;
    /// <summary>The sound of collisions, the object's own.</summary>
    public Sound? collideSound;
    /// <summary>The looping move sound, on a child object.</summary>
    public Sound? moveSound;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The point where the object was grabbed, a child object.</summary>
    protected Transform? grabPoint;
    /// <summary>The distance to the camera in the last physics step.</summary>
    protected float distanceToCamera;
    /// <summary>Scales drag forces.</summary>
    protected float speedFactor = 0.16f;
    /// <summary>The rigid body's drag before it was grabbed.</summary>
    protected float originalDrag, originalAngularDrag;
    /// <summary>Contacts now touching.</summary>
    protected int numCollisions;
    /// <summary>The grab icon.</summary>
    protected CursorIcon? icon;
    /// <summary>The object is meant to be on.</summary>
    protected bool isOn = true;
#pragma warning restore IDE1006

    /// <summary>Whether the object is held now.</summary>
    public bool IsHeld => isHeld;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        var point = new SceneObject(SceneObject.Name + " (Grab point)");
        point.Transform.SetParent(Transform, keepWorld: false);
        grabPoint = point.Transform;

        if (moveSoundClip is not null && !moveSound.Exists())
        {
            var soundObject = new SceneObject(SceneObject.Name + " (Move sound)");
            soundObject.Transform.SetParent(Transform, keepWorld: false);
            AudioSource source = soundObject.AddComponent<AudioSource>();
            source.PlayOnStart = false;
            source.SpatialBlend = SceneSettings.IsEngine2D() ? 0f : 1f;
            moveSound = soundObject.AddComponent<Sound>();
        }
        icon = iconID >= 0 ? VuvuVevaraz.cursorManager?.GetCursorIconFromID(iconID) : null;
        collideSound = GetComponent<Sound>() ?? SceneObject.AddComponent<Sound>();
        if (collideSound.AudioSource is null)
            SceneObject.AddComponent<AudioSource>().PlayOnStart = false;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        base.OnActivate();
        EventManager.OnSwitchCamera += OnSwitchCamera;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        base.OnDeactivate();
        EventManager.OnSwitchCamera -= OnSwitchCamera;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <summary>The frame's movement, called by the state handler.</summary>
    public virtual void UpdateMovement() { }

    /// <summary>The physics-step work, called by the state handler.</summary>
    public virtual void _FixedUpdate() { }

    /// <summary>Whether the player may toggle the cursor while this object is held.</summary>
    public virtual bool CanToggleCursor() => false;

    /// <summary>Draws the grab icon at the grab point while held.</summary>
    public virtual void DrawGrabIcon()
    {
        if (isHeld && showIcon && grabPoint is not null)
            DrawIconAt(grabPoint.Position);
    }

    /// <summary>
    /// Draws the grab icon, animating at its own size, centred on the screen point of <paramref name="worldPoint"/>, while
    /// the object is in front of the camera.
    /// </summary>
    protected void DrawIconAt(Vector3 worldPoint)
    {
        if (icon is null || VuvuVevaraz.CameraMain is not { } camera)
            return;
        if (camera.WorldToScreenPoint(Transform.Position).Z <= 0f)
            return;
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        icon.Draw(new Vector2(screen.X, Screen.Height - screen.Y), true);
    }

    /// <summary>Starts holding at <paramref name="grabPosition"/> (world).</summary>
    public virtual void Grab(Vector3 grabPosition)
    {
        isHeld = true;
        if (grabPoint is not null)
            grabPoint.Position = grabPosition;
        if (Rigidbody is { } body)
        {
            (originalDrag, originalAngularDrag) = (body.Drag, body.AngularDrag);
            body.Drag = body.AngularDrag = 20f;
        }
        VuvuVevaraz.eventManager?.Call_OnGrabMoveable(this);
    }

    /// <summary>Stops holding; what <paramref name="ignoreInteractions"/> leaves out is the kind's.</summary>
    public virtual void LetGo(bool ignoreInteractions = false)
    {
        isHeld = false;
        VuvuVevaraz.eventManager?.Call_OnDropMoveable(this);
    }

    /// <summary>Applies one physics step's drag.</summary>
    public virtual void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera) { }

    /// <summary>Moves the object to the hotspot layer and sets it on.</summary>
    public void TurnOn() => TurnOn(true);

    /// <summary>Moves the object to the hotspot layer; with <paramref name="manualSet"/> also sets it on.</summary>
    public void TurnOn(bool manualSet)
    {
        PlaceOnLayer(LayerOf(VuvuVevaraz.settingsManager?.hotspotLayer));
        if (!manualSet)
            return;
        isOn = true;
        if (VuvuVevaraz.mainCamera is { } mainCamera)
            LimitToActiveCamera(mainCamera.attachedCamera);
    }

    /// <summary>Moves the object to the deactivated layer and sets it off.</summary>
    public void TurnOff() => TurnOff(true);

    /// <summary>Moves the object to the deactivated layer; with <paramref name="manualSet"/> also sets it off.</summary>
    public void TurnOff(bool manualSet)
    {
        PlaceOnLayer(LayerOf(VuvuVevaraz.settingsManager?.deactivatedLayer));
        if (manualSet)
            isOn = false;
    }

    /// <summary>With a camera limit: on the hotspot layer only while <paramref name="_camera"/> is that camera and the object is on.</summary>
    public void LimitToActiveCamera(_Camera? _camera)
    {
        if (!limitToCamera.Exists() || !_camera.Exists())
            return;
        string? layer = _camera == limitToCamera && isOn ? VuvuVevaraz.settingsManager?.hotspotLayer : VuvuVevaraz.settingsManager?.deactivatedLayer;
        PlaceOnLayer(LayerOf(layer));
    }

    /// <summary>The handler of the camera-switch event.</summary>
    public void OnSwitchCamera(_Camera? oldCamera, _Camera? newCamera, float transitionTime)
    {
        if (limitToCamera.Exists())
            LimitToActiveCamera(newCamera);
    }

    /// <summary>Whether the object is interactive; with <paramref name="accountForCamera"/> a camera limit counts too.</summary>
    public bool IsOn(bool accountForCamera = false)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
            return false;
        if (SceneObject.Layer == LayerOf(VuvuVevaraz.settingsManager?.deactivatedLayer) && !isOn)
            return false;
        if (accountForCamera && limitToCamera.Exists() && VuvuVevaraz.mainCamera is { } mainCamera)
            return mainCamera.attachedCamera == limitToCamera;
        return true;
    }

    /// <summary>Whether the player can grab the object now: it is on, and the player is inside its boundary when it has one.</summary>
    public bool CanGrab() => IsOn(true) && (!interactiveBoundary.Exists() || VuvuVevaraz.player is null || interactiveBoundary.PlayerIsPresent);

    /// <summary>Whether the release point is inside the playable screen area.</summary>
    public bool IsOnScreen()
    {
        if (offScreenRelease == OffScreenRelease.DoNotRelease)
            return true;
        if (VuvuVevaraz.CameraMain is not { } camera || VuvuVevaraz.mainCamera is not { } mainCamera)
            return true;
        Vector3 point = offScreenRelease == OffScreenRelease.TransformCentre || grabPoint is null ? Transform.Position : grabPoint.Position;
        Vector3 screen = camera.WorldToScreenPoint(point);
        return mainCamera.GetPlayableScreenArea(false, false).Contains(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Whether the grab point is nearer the camera than <paramref name="maxDistance"/>.</summary>
    public bool IsCloseToCamera(float maxDistance) =>
        VuvuVevaraz.CameraMainTransform is not { } camera || Vector3.Distance(GetGrabPosition(), camera.Position) < maxDistance;

    /// <summary>The world position of the grab point.</summary>
    public Vector3 GetGrabPosition() => grabPoint?.Position ?? Transform.Position;

    /// <summary>Puts the object, and with <see cref="childrenShareLayer"/> its direct children, on <paramref name="layer"/>.</summary>
    public void PlaceOnLayer(int layer)
    {
        if (layer < 0)
            return;
        SceneObject.Layer = layer;
        if (!childrenShareLayer)
            return;
        foreach (Transform child in Transform.Children)
            child.SceneObject.Layer = layer;
    }

    private static int LayerOf(string? name) => name is null ? -1 : NavigationLayers.IndexOf(name);

    /// <inheritdoc />
    protected override void OnContactEnter(Collider other)
    {
        if (IsPlayerCollider(other))
            return;
        numCollisions++;
        if (collideSound.Exists() && collideSoundClip is not null && Stage.Time.Now > 0f)
            collideSound.AudioSource?.PlayOneShot(collideSoundClip);
    }

    /// <inheritdoc />
    protected override void OnContactExit(Collider other)
    {
        if (!IsPlayerCollider(other))
            numCollisions--;
    }

    private static bool IsPlayerCollider(Collider other) => VuvuVevaraz.player is { } player && other.SceneObject == player.SceneObject;

    /// <summary>Starts, keeps or stops the looping move sound by the movement <paramref name="intensity"/>.</summary>
    protected void PlayMoveSound(float intensity)
    {
        if (moveSound is not { AudioSource: { } source } sound)
            return;
        if (slidePitchFactor > 0f)
            source.Pitch = MathX.Lerp(source.Pitch, MathF.Min(1f, slidePitchFactor * intensity), Stage.Time.Delta * 3f);
        if (intensity > slideSoundThreshold)
        {
            if (!sound.IsPlaying())
                sound.Play(moveSoundClip, true);
        }
        else if (sound.IsPlaying() && !sound.IsFading())
            sound.FadeOut(0.2f);
    }

    /// <summary>Zooms a rotating draggable along the camera's line by the "ZoomMoveable" input.</summary>
    protected void UpdateZoom()
    {
        if (VuvuVevaraz.CameraMainTransform is not { } camera || VuvuVevaraz.playerInput is not { } input)
            return;
        float z = input.InputGetAxis("ZoomMoveable");
        Vector3 toObject = Transform.Position - camera.Position;
        Vector3 d = toObject.LengthSquared() > 0f ? Vector3.Normalize(toObject) : Vector3.Zero;
        float distance = distanceToCamera;
        if (z < 0f && distance - minZoom < 1f)
            d *= distance - minZoom;
        else if (z > 0f && maxZoom - distance < 1f)
            d *= maxZoom - distance;
        bool blocked = (z < 0f && distance < minZoom) || (z > 0f && distance > maxZoom);
        if (Rigidbody is { } body)
        {
            if (blocked)
            {
                body.AddForce(-z * d * zoomSpeed);
                body.Velocity = Vector3.Zero;
            }
            else
                body.AddForce(z * d * zoomSpeed);
        }
        else if (!blocked)
            Transform.Position += z * d * zoomSpeed * Stage.Time.Delta;
    }

    /// <summary>Keeps a held, zoomable object between the zoom limits on its line from the camera.</summary>
    protected void LimitZoom()
    {
        if (VuvuVevaraz.CameraMainTransform is not { } camera || distanceToCamera <= 0f)
            return;
        float limit = distanceToCamera < minZoom ? minZoom : distanceToCamera > maxZoom ? maxZoom : 0f;
        if (limit > 0f)
            Transform.Position = camera.Position + (Transform.Position - camera.Position) / (distanceToCamera / limit);
    }

    /// <summary>Stops collisions between the object's own colliders, with the player and (when asked) with other moveables.</summary>
    public void LimitCollisions()
    {
        Collider[] own = GetComponentsInChildren<Collider>();
        List<Collider>? all = null;
        foreach (Collider c in own)
        {
            if (c.IsTrigger)
                continue;
            foreach (Collider other in own)
                if (other != c && !other.IsTrigger)
                    Physics.IgnoreCollision(c, other);
            if (ignorePlayerCollider && VuvuVevaraz.player is { } player)
                foreach (Collider p in player.SceneObject.GetComponentsInChildren<Collider>())
                    Physics.IgnoreCollision(c, p);
            if (!ignoreMoveableRigidbodies)
                continue;
            all ??= FindAll<Collider>(includeInactive: true);
            foreach (Collider s in all)
                if (s.AttachedRigidbody is not null && s.SceneObject != SceneObject && s.GetComponent<Moveable>() is not null)
                    Physics.IgnoreCollision(c, s);
        }
    }

    private T[] GetComponentsInChildren<T>() where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive: true);
}
