using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A game camera that orbits its target (normally the active player) at a distance: the look input turns it, the target's
/// movement swings and tilts it, the pitch picks its distance and pivot height from three regions, it pulls back while
/// the target moves fast and sphere casts hold it in front of walls. It moves itself in its own late frame.
/// Angles are in degrees; a positive pitch places the camera above the target, looking down.
/// </summary>
public partial class GameCameraThirdPerson : _Camera
{
    /// <summary>How the orbit is aimed when the camera takes over.</summary>
    public enum InitialDirection
    {
        /// <summary>Behind the target.</summary>
        BehindTarget = 0,
        /// <summary>With the spin of the view shown before.</summary>
        PreviousCameraSpin = 1,
        /// <summary>Looking the way the view shown before looked.</summary>
        PreviousCameraDirection = 2,
        /// <summary>From where the view shown before stood.</summary>
        PreviousCameraRelativePosition = 3,
        /// <summary>At set angles.</summary>
        SetAngles = 4,
        /// <summary>As it is.</summary>
        None = 5,
    }

    /// <summary>How the view is zoomed.</summary>
    public enum ZoomMethod
    {
        /// <summary>Not at all.</summary>
        None = 0,
        /// <summary>An axis moves the camera nearer or farther.</summary>
        AxisControlsDistance = 1,
        /// <summary>A held button narrows the field of view.</summary>
        ButtonControlsFOV = 2,
    }

    /// <summary>The pivot height and distance of the orbit at one pitch.</summary>
    [Serializable]
    public class RegionInfluence
    {
        /// <summary>The pivot's height above the target.</summary>
        public float heightOffset = 1.5f;
        /// <summary>The camera's distance from the pivot.</summary>
        public float distance = 2f;

        /// <summary>A region of the defaults.</summary>
        public RegionInfluence() { }

        /// <summary>A region of the given height and distance.</summary>
        public RegionInfluence(float heightOffset, float distance)
        {
            this.heightOffset = heightOffset;
            this.distance = distance;
        }

        /// <summary>The pivot's height above the target.</summary>
        public float HeightOffset => heightOffset;

        /// <summary>The camera's distance from the pivot.</summary>
        public float Distance => distance;
    }

    /// <summary>The input axis that spins the orbit.</summary>
    public string spinAxis = "CursorHorizontal";
    /// <summary>The input axis that pitches the orbit.</summary>
    public string pitchAxis = "CursorVertical";
    /// <summary>Input is taken only while the cursor is locked.</summary>
    public bool requireLockedCursor;
    /// <summary>Input is taken during cutscenes.</summary>
    public bool allowCutsceneControl;
    /// <summary>Input is taken while dialogue options are shown.</summary>
    public bool allowConversationControl;
    /// <summary>Input multiplier for spin (x) and pitch (y).</summary>
    public Vector2 inputInfluence = new(3f, 3f);
    /// <summary>The largest input per axis per fiftieth of a second.</summary>
    public Vector2 maxInput = new(3f, 3f);
    /// <summary>Input smoothing per axis; 0 or less turns it off.</summary>
    public Vector2 inputSmoothing = new(0.3f, 0.3f);
    /// <summary>Last frame's clamped and smoothed input.</summary>
    public Vector2 lastFrameInput;

    /// <summary>How the orbit is aimed when the camera takes over.</summary>
    public InitialDirection initialDirection = InitialDirection.BehindTarget;
    /// <summary>The set angles of <see cref="InitialDirection.SetAngles"/>: spin (x) and pitch (y).</summary>
    public Vector2 intialDirectionAngles;
    /// <summary>The orbit is aimed again whenever the main camera switches to this camera.</summary>
    public bool initialOnSwitch;

    /// <summary>The pivot height and distance at the largest pitch.</summary>
    public RegionInfluence topRegion = new(1.5f, 2f);
    /// <summary>The pivot height and distance at the middle pitch.</summary>
    public RegionInfluence midRegion = new(1.5f, 2f);
    /// <summary>The pivot height and distance at the smallest pitch.</summary>
    public RegionInfluence bottomRegion = new(1.5f, 2f);
    /// <summary>Maps the pitch (−1 at the smallest, 1 at the largest) to a blend of the regions.</summary>
    public AnimationCurve heightOffsetCurve = new(new Keyframe(-1f, -1f), new Keyframe(1f, 1f));
    /// <summary>The region-blended distance, rewritten every frame.</summary>
    public float normalDistance = 2f;
    /// <summary>The distance multiplier while the target moves fast; 0 or less turns it off.</summary>
    public float fastDistanceFactor = 2f;
    /// <summary>How fast the distance follows.</summary>
    public float distanceAcceleration = 5f;
    /// <summary>How fast the pull-back follows the target's speed.</summary>
    public float distanceInfluenceAcceleration = 10f;
    /// <summary>The current distance.</summary>
    public float actualDistance;
    /// <summary>How much of the fast distance applies, 0 to 1.</summary>
    public float distanceInfluence;
    /// <summary>Extra pivot height added to every region's.</summary>
    public float heightOffset;
    /// <summary>The region-blended pivot height.</summary>
    public float pivotHeightOffset;
    /// <summary>The sideways offset of the rendering camera from the orbit point.</summary>
    public float horizontalOffset;
    /// <summary>The focal distance follows the distance.</summary>
    public bool focalPointIsTarget = true;

    /// <summary>The target's movement swings the spin.</summary>
    public bool targetMovementInfluencesSpin = true;
    /// <summary>How fast the target's velocity is smoothed.</summary>
    public float targetSpinAcceleration = 2f;
    /// <summary>How much the target's movement swings the spin.</summary>
    public float targetSpinInfluence = 1f;
    /// <summary>Seconds after spin input before the target's movement swings the spin again.</summary>
    public float targetSpinDelay = 2f;
    /// <summary>The time left of that delay.</summary>
    public float targetSpinTimer;
    /// <summary>How much the view's corners are rounded near the spin limits.</summary>
    public float edgeCurvature;
    /// <summary>The rounding of the view's corners near the spin limits.</summary>
    public AnimationCurve edgeCurve = new(
        new Keyframe(0f, 0f), new Keyframe(0.2f, 0.003f), new Keyframe(0.715f, 0.263f, 1f, 1f),
        new Keyframe(0.9363f, 0.648f, 2.5f, 2.5f), new Keyframe(1f, 1f, 11f, 0f));
    /// <summary>The target's movement pulls the pitch towards its rest angle.</summary>
    public bool targetMovementInfluencesPitch = true;
    /// <summary>How fast the pitch returns to its rest angle.</summary>
    public float targetPitchInfluence = 1f;
    /// <summary>The pitch the target's movement returns to.</summary>
    public float targetPitchRestAngle;
    /// <summary>The target's position last frame.</summary>
    public Vector3 lastTargetPoint;
    /// <summary>The smoothed movement of the target per fiftieth of a second, divided by 50.</summary>
    public Vector3 targetVelocity;
    /// <summary>The largest extra pitch from the target's vertical movement.</summary>
    public float heightChangeInfluenceLimit = 10f;
    /// <summary>The current extra pitch from the target's vertical movement.</summary>
    public float heightChangeInfluence;

    /// <summary>How fast the pitch follows; 0 or less: no smoothing.</summary>
    public float pitchAcceleration = 8f;
    /// <summary>The smallest pitch.</summary>
    public float minPitch = -80f;
    /// <summary>The largest pitch.</summary>
    public float maxPitch = 80f;
    /// <summary>The current pitch.</summary>
    public float actualPitchAngle;
    /// <summary>The wanted pitch.</summary>
    public float targetPitchAngle;
    /// <summary>The spin is limited.</summary>
    public bool doLimitSpin;
    /// <summary>The smallest spin, before <see cref="spinLimitOffset"/>.</summary>
    public float minSpin = -80f;
    /// <summary>The largest spin, before <see cref="spinLimitOffset"/>.</summary>
    public float maxSpin = 80f;
    /// <summary>Added to both spin limits.</summary>
    public float spinLimitOffset;
    /// <summary>How fast the spin follows; 0 or less: no smoothing.</summary>
    public float spinAcceleration = 8f;
    /// <summary>The current spin.</summary>
    public float actualSpinAngle;
    /// <summary>The wanted spin.</summary>
    public float targetSpinAngle;

    /// <summary>Walls are detected with sphere casts.</summary>
    public bool detectCollisions = true;
    /// <summary>The layers of the walls.</summary>
    public int collisionLayerMask;
    /// <summary>The camera never comes nearer than this.</summary>
    public float minimumDistance = 0.2f;
    /// <summary>The gap kept between the camera and a wall.</summary>
    public float wallSeparator = 0.1f;
    /// <summary>How far behind the pivot walls are looked for.</summary>
    public float maxRaycastDistance = 5f;
    /// <summary>The last wall cast's hit.</summary>
    public RaycastHit collisionHit;

    /// <summary>The player whose transform is the target.</summary>
    public Player? player;

    /// <summary>The zoom method.</summary>
    public ZoomMethod zoomMethod = ZoomMethod.None;
    /// <summary>The zoom's furthest reach: a share of the distance or of the field of view.</summary>
    public float zoomLimit = 0.5f;
    /// <summary>The input (axis or button) that zooms, read from the device directly.</summary>
    public string zoomAxis = "Mouse ScrollWheel";
    /// <summary>How fast the zoom moves.</summary>
    public float zoomSpeed = 1f;
    /// <summary>The rendering camera's field of view when the camera started; 0 until then.</summary>
    public float originalFOV;
    /// <summary>The distance multiplier of the zoom, between <see cref="zoomLimit"/> and 1.</summary>
    public float zoomAmount = 1f;

    /// <summary>The colour of the authoring drawing.</summary>
    public Color gizmoColor = Color.Red;

    private readonly LerpUtils.FloatLerp _distanceLerp = new();
    private readonly LerpUtils.FloatLerp _distanceInfluenceLerp = new();
    private readonly LerpUtils.Vector3Lerp _targetVelocityLerp = new();
    private readonly LerpUtils.FloatLerp _pitchLerp = new();
    private readonly LerpUtils.FloatLerp _spinLerp = new();
    private readonly LerpUtils.FloatLerp _zoomLerp = new();

    /// <summary>The target's position.</summary>
    public Vector3 TargetPoint => target.Exists() ? target.Position : Vector3.Zero;

    /// <summary>The orbit's pivot: the target's position raised by the pivot height.</summary>
    public Vector3 FocalPosition => TargetPoint + Vector3.UnitY * (pivotHeightOffset + heightOffset);

    /// <summary>The spin limits with their offset: lower (x) and upper (y).</summary>
    public Vector2 OffsetSpinLimits => new(minSpin + spinLimitOffset, maxSpin + spinLimitOffset);

    /// <summary>The current spin.</summary>
    public float SpinAngle => actualSpinAngle;

    /// <summary>The current pitch.</summary>
    public float PitchAngle => actualPitchAngle;

    /// <summary>The frame time in fiftieths of a second.</summary>
    public float DeltaTime => Time.Delta / 0.02f;

    /// <summary>The player followed, the active one when none is set yet.</summary>
    public Player? Player
    {
        get
        {
            if (!player.Exists())
                player = VuvuVevaraz.player;
            return player;
        }
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnSetPlayer += OnSetPlayer;
        EventManager.OnSwitchCamera += OnSwitchCamera;
        EventManager.OnOccupyPlayerStart += OnOccupyPlayerStart;
        base.OnActivate();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnSetPlayer -= OnSetPlayer;
        EventManager.OnSwitchCamera -= OnSwitchCamera;
        EventManager.OnOccupyPlayerStart -= OnOccupyPlayerStart;
        base.OnDeactivate();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (originalFOV == 0f)
        {
            if (RenderingCamera is { } camera)
            {
                if (camera.SceneObject == SceneObject && !MathX.Approximately(horizontalOffset, 0f))
                    TaleDebug.LogWarning("Camera '" + SceneObject.Name + "' shares a SceneObject with its Camera component - the Camera component should be a child of the Third-person Camera object", this);
                originalFOV = camera.FieldOfView;
            }
            else
                TaleDebug.LogWarning("Camera '" + SceneObject.Name + "' has no camera component!", this);
        }
        if (VuvuVevaraz.player is { } active)
            OnSetPlayer(active);
    }

    /// <summary>Follows <paramref name="_player"/> (when the target is the player) and aims the orbit anew.</summary>
    public void OnSetPlayer(Player _player)
    {
        player = _player;
        if (targetIsPlayer && Player is { } followed)
            target = followed.Transform;
        SetInitialDirection();
    }

    private void OnSwitchCamera(_Camera? oldCamera, _Camera newCamera, float transitionTime)
    {
        if (newCamera == this && initialOnSwitch)
            SetInitialDirection();
    }

    private void OnOccupyPlayerStart(Player _player, PlayerStart? playerStart) => SnapAngle();

    /// <summary>Sets the target and nothing else.</summary>
    public void SetTarget(Transform? _target) => target = _target;

    /// <summary>Whether look input and zoom apply: with no main camera, or while this camera is attached.</summary>
    public bool CanAcceptInput() => VuvuVevaraz.mainCamera is not { } main || main.attachedCamera == this;

    /// <summary>The orbit of one late frame.</summary>
    protected override void OnLateFrame()
    {
        lookAtInfluence = GetOverrideInfluence();
        Vector2 input = Vector2.Zero;
        if (CanAcceptInput())
        {
            UpdateZoom();
            input = FrameInput * (1f - lookAtInfluence);
        }
        AddOverrideInfluence(lookAtInfluence);
        CalculateTargetVelocity();
        AddTargetInfluence(input);
        CalculateDistance();
        AddInputInfluence(input);
        CalculatePitchInfluence(false);
        UpdateActualAngles();
        UpdatePosition();
        UpdateRotation(lookAtInfluence);
    }

    private bool StateAllowsInput(out StateHandler? handler)
    {
        handler = VuvuVevaraz.stateHandler;
        if (handler is null)
            return false;
        return handler.gameState switch
        {
            GameState.Normal => true,
            GameState.Cutscene => allowCutsceneControl,
            GameState.DialogOptions => allowConversationControl,
            _ => false,
        };
    }

    /// <summary>This frame's look input: clamped to the largest input of the frame, smoothed and scaled.</summary>
    public Vector2 FrameInput
    {
        get
        {
            PlayerInput? reader = VuvuVevaraz.playerInput;
            if (!StateAllowsInput(out _) || reader is null || (!reader.cursorIsLocked && requireLockedCursor))
                return Vector2.Zero;
            Vector2 v;
            if (isDragControlled)
                v = reader.dragState != DragState._Camera ? Vector2.Zero
                    : reader.cursorIsLocked ? reader.GetFreeAim() : reader.GetDragVector() / 500f;
            else
                v = new Vector2(reader.InputGetAxis(spinAxis), reader.InputGetAxis(pitchAxis));

            float scale = DeltaTime;
            // A frame without time (a paused game) has no look input; smoothing would otherwise repeat the last frame's.
            if (scale <= 0f)
                return Vector2.Zero;
            v.X = LimitInput(v.X, maxInput.X * scale);
            v.Y = LimitInput(v.Y, maxInput.Y * scale);
            if (inputSmoothing.X > 0f)
                v.X = MathX.Lerp(lastFrameInput.X, v.X, scale * inputSmoothing.X);
            if (inputSmoothing.Y > 0f)
                v.Y = MathX.Lerp(lastFrameInput.Y, v.Y, scale * inputSmoothing.Y);
            lastFrameInput = v;
            return new Vector2(v.X * inputInfluence.X, v.Y * inputInfluence.Y);
        }
    }

    private static float LimitInput(float value, float largest) => value > 0f ? MathF.Min(value, largest) : MathF.Max(value, -largest);

    private void UpdateZoom()
    {
        bool allowed = StateAllowsInput(out _);
        switch (zoomMethod)
        {
            case ZoomMethod.ButtonControlsFOV when RenderingCamera is { } camera:
                float wanted = allowed && Input.GetButton(zoomAxis) ? originalFOV * zoomLimit : originalFOV;
                camera.FieldOfView = _zoomLerp.Update(camera.FieldOfView, wanted, zoomSpeed);
                break;
            case ZoomMethod.AxisControlsDistance when allowed:
                zoomAmount = MathX.Clamp(zoomAmount - Input.GetAxis(zoomAxis) * zoomSpeed * Time.Delta, zoomLimit, 1f);
                break;
        }
    }

    private void CalculateTargetVelocity()
    {
        float scale = DeltaTime;
        if (scale <= 0f || !target.Exists())
            return;
        Vector3 velocity = (TargetPoint - lastTargetPoint) / scale / 50f;
        targetVelocity = _targetVelocityLerp.Update(targetVelocity, velocity, targetSpinAcceleration);
        lastTargetPoint = TargetPoint;
    }

    private void AddTargetInfluence(Vector2 frameInput)
    {
        if (VuvuVevaraz.stateHandler is not { } handler || handler.IsInCutscene() || lookAtOverride.Exists())
            return;
        if (!MathX.Approximately(frameInput.X, 0f))
        {
            targetSpinTimer = targetSpinDelay;
            return;
        }
        if (targetSpinTimer > 0f)
        {
            targetSpinTimer -= Time.Delta;
            return;
        }
        float dt = Time.Delta;
        if (targetMovementInfluencesSpin && dt > 0f)
        {
            Vector3 right = Transform.Right;
            // Scaled by the frame time so that the swing per second is the same at any frame rate; at 50 frames a second
            // this is the factor 20 / delta time of the original formula, which made the swing grow with the frame rate squared.
            targetSpinAngle += (right.X * targetVelocity.X + right.Z * targetVelocity.Z) * targetSpinInfluence * 20f / 0.02f * DeltaTime;
        }
        if (targetMovementInfluencesPitch)
            targetPitchAngle = MathX.Lerp(targetPitchAngle, targetPitchRestAngle, targetPitchInfluence * dt);
    }

    private void CalculateDistance()
    {
        distanceInfluence = _distanceInfluenceLerp.Update(distanceInfluence, MathX.Clamp01(targetVelocity.LengthSquared() / 2.4e-6f), distanceInfluenceAcceleration);
        float wanted = normalDistance * zoomAmount;
        if (fastDistanceFactor > 0f)
            wanted = (1f - distanceInfluence) * normalDistance * zoomAmount + distanceInfluence * normalDistance * MathF.Max(0f, fastDistanceFactor);
        actualDistance = _distanceLerp.Update(actualDistance, wanted, distanceAcceleration);
        if (focalPointIsTarget)
            focalDistance = actualDistance;
    }

    private void AddInputInfluence(Vector2 inputVector)
    {
        if (doLimitSpin)
        {
            Vector2 limits = OffsetSpinLimits;
            inputVector.X = SoftenSpinInput(inputVector.X, limits);
            targetSpinAngle = MathX.Clamp(targetSpinAngle + inputVector.X, limits.X, limits.Y);
        }
        else
            targetSpinAngle += inputVector.X;

        float b = targetPitchAngle > 0f ? targetPitchAngle / maxPitch : -targetPitchAngle / minPitch;
        if (b * inputVector.Y < 0f && MathF.Abs(b) > 0.9f)
            inputVector.Y = MathX.Lerp(inputVector.Y, 0f, (MathF.Abs(b) - 0.9f) * 10f);
        targetPitchAngle -= inputVector.Y;
        (targetPitchAngle, targetSpinAngle) = ClampAngles(targetPitchAngle, targetSpinAngle);
    }

    // Spin input that pushes towards a spin limit fades out over the last tenth of the way from the middle of the limits.
    private float SoftenSpinInput(float input, Vector2 limits)
    {
        float middle = (limits.X + limits.Y) * 0.5f, half = (limits.Y - limits.X) * 0.5f;
        if (half <= 0f)
            return input;
        float ratio = (targetSpinAngle - middle) / half;
        if (ratio * input > 0f && MathF.Abs(ratio) > 0.9f)
            return MathX.Lerp(input, 0f, (MathF.Abs(ratio) - 0.9f) * 10f);
        return input;
    }

    /// <summary>Works out the pivot height and distance from the pitch: at once, or eased towards them.</summary>
    public void CalculatePitchInfluence(bool isInstant)
    {
        float h, d;
        if (MathX.Approximately(minPitch, maxPitch))
        {
            h = midRegion.HeightOffset;
            d = midRegion.Distance;
        }
        else
        {
            float a = heightOffsetCurve.Evaluate(((maxPitch - targetPitchAngle) / (minPitch - maxPitch) + 0.5f) * 2f);
            RegionInfluence outer = a <= 0f ? bottomRegion : topRegion;
            h = MathX.Lerp(midRegion.HeightOffset, outer.HeightOffset, MathF.Abs(a));
            d = MathX.Lerp(midRegion.Distance, outer.Distance, MathF.Abs(a));
        }
        if (isInstant)
        {
            normalDistance = d;
            pivotHeightOffset = h;
            return;
        }
        float step = Time.Delta * 10f;
        pivotHeightOffset = MathX.Lerp(pivotHeightOffset, h, step);
        normalDistance = MathX.Lerp(normalDistance, d, step);
    }

    private void UpdateActualAngles()
    {
        if (autoMoveSpeed > 0f)
        {
            UpdateAutoMove();
            return;
        }
        if (lookAtOverride.Exists())
            return;
        actualSpinAngle = spinAcceleration > 0f ? _spinLerp.Update(actualSpinAngle, targetSpinAngle, spinAcceleration) : targetSpinAngle;
        if (doLimitSpin)
            actualSpinAngle = MathX.Clamp(actualSpinAngle, OffsetSpinLimits.X, OffsetSpinLimits.Y);
        heightChangeInfluence = MathX.Clamp(MathX.Lerp(heightChangeInfluence, targetVelocity.Y * -20000f, Time.Delta * 5f),
            -heightChangeInfluenceLimit, heightChangeInfluenceLimit);
        float wanted = heightChangeInfluence + targetPitchAngle;
        actualPitchAngle = pitchAcceleration > 0f ? _pitchLerp.Update(actualPitchAngle, wanted, pitchAcceleration) : wanted;
        (actualPitchAngle, actualSpinAngle) = ClampAngles(actualPitchAngle, actualSpinAngle);
    }

    /// <summary>Clamps the pitch into its limits and, near the spin limits, rounds the view's corners by turning excess pitch into spin.</summary>
    public (float pitch, float spin) ClampAngles(float pitchAngle, float spinAngle)
    {
        float pitch = MathX.Clamp(pitchAngle, minPitch, maxPitch), spin = spinAngle;
        if (!doLimitSpin || edgeCurvature <= 0f)
            return (pitch, spin);
        Vector2 limits = OffsetSpinLimits;
        float lo = limits.X, hi = limits.Y, c = (lo + hi) * 0.5f;
        float loEdge = MathX.Lerp(lo, c, edgeCurvature), hiEdge = MathX.Lerp(hi, c, edgeCurvature);
        bool lower;
        float edge, limit;
        if (spin < loEdge)
            (lower, edge, limit) = (true, loEdge, lo);
        else if (spin > hiEdge)
            (lower, edge, limit) = (false, hiEdge, hi);
        else
            return (pitch, spin);
        float t = (edge - spin) / (edge - limit);
        if (t <= 0f)
            return (pitch, spin);
        float e = edgeCurve.Evaluate(t), middle = (minPitch + maxPitch) * 0.5f;
        float low = MathX.Lerp(minPitch, middle, e), high = MathX.Lerp(maxPitch, middle, e);
        float excess = 0f;
        if (pitch > high)
        {
            excess = pitch - high;
            pitch = high;
        }
        else if (pitch < low)
        {
            excess = low - pitch;
            pitch = low;
        }
        spin += lower ? excess : -excess;
        return (pitch, spin);
    }

    private Quaternion OrbitRotation => MathX.Euler(actualPitchAngle, actualSpinAngle, 0f);

    private void UpdatePosition()
    {
        if (!target.Exists())
            return;
        Quaternion q = OrbitRotation;
        Vector3 forward = q.Rotate(Vector3.UnitZ);
        if (detectCollisions)
        {
            float clear = CalculateCollisionInfluence(-forward * maxRaycastDistance);
            if (clear < actualDistance)
                actualDistance = clear;
        }
        Vector3 focal = FocalPosition;
        Transform.Position = focal - forward * actualDistance;

        if (MathX.Approximately(horizontalOffset, 0f) || RenderingCamera is not { } camera)
            return;
        if (detectCollisions)
        {
            Vector3 wanted = Transform.Position + q.Rotate(Vector3.UnitX) * horizontalOffset;
            Vector3 along = wanted - focal;
            float length = along.Length();
            if (length > 0f && Physics.SphereCast(focal, 0.2f, along / length, out RaycastHit hit, length, collisionLayerMask, QueryTriggers.Ignore))
            {
                camera.Transform.Position = focal + along / length * MathF.Max(hit.Distance - wallSeparator, minimumDistance);
                return;
            }
        }
        camera.Transform.LocalPosition = new Vector3(horizontalOffset, 0f, 0f);
    }

    /// <summary>How far the camera may stand from the pivot along <paramref name="relativePosition"/> before a wall, kept clear of it.</summary>
    public float CalculateCollisionInfluence(Vector3 relativePosition)
    {
        float length = relativePosition.Length();
        if (length > 0f && Physics.SphereCast(FocalPosition, 0.2f, relativePosition / length, out collisionHit, length, collisionLayerMask, QueryTriggers.Ignore))
            return MathF.Max(collisionHit.Distance - wallSeparator, minimumDistance);
        if (targetIsPlayer && player.Exists())
            player.Show();
        return length;
    }

    private void UpdateRotation(float proportion)
    {
        if (normalDistance < 0f)
            Transform.LookAt(Transform.Position + (Transform.Position - FocalPosition));
        else if (target.Exists())
            Transform.LookAt(FocalPosition, Vector3.UnitY);
        if (!lookAtOverride.Exists())
            return;
        Vector3 before = Transform.Forward;
        Transform.LookAt(lookAtOverride.Position, Vector3.UnitY);
        Vector3 after = Transform.Forward;
        Vector3 blended = after * proportion + before * (1f - proportion);
        if (blended.LengthSquared() > 0f)
            Transform.Rotation = MathX.LookRotation(blended);
    }
}
