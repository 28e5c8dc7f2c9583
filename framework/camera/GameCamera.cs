using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A game camera that follows its target by per-axis rules: each position axis, the pitch, the spin and the field of view
/// is locked or follows the target's movement by a gradient, within optional limits, damped.
/// </summary>
public class GameCamera : CursorInfluenceCamera
{
    /// <summary>The x position stays put.</summary>
    public bool lockXLocAxis = true;
    /// <summary>The y position stays put.</summary>
    public bool lockYLocAxis = true;
    /// <summary>The z position stays put.</summary>
    public bool lockZLocAxis = true;
    /// <summary>The pitch stays put.</summary>
    public bool lockXRotAxis = true;
    /// <summary>The spin stays put.</summary>
    public bool lockYRotAxis = true;
    /// <summary>The field of view stays put.</summary>
    public bool lockFOV = true;

    /// <summary>What the x position follows.</summary>
    public CameraLocConstrainType xLocConstrainType = CameraLocConstrainType.TargetX;
    /// <summary>What the y position follows.</summary>
    public CameraLocConstrainType yLocConstrainType = CameraLocConstrainType.TargetHeight;
    /// <summary>What the z position follows.</summary>
    public CameraLocConstrainType zLocConstrainType = CameraLocConstrainType.TargetZ;
    /// <summary>What the pitch follows.</summary>
    public CameraLocConstrainType xRotConstrainType = CameraLocConstrainType.TargetHeight;
    /// <summary>What the spin follows.</summary>
    public CameraRotConstrainType yRotConstrainType = CameraRotConstrainType.TargetX;

    /// <summary>How much the x position follows.</summary>
    public float xGradient = 1f;
    /// <summary>How much the y position follows.</summary>
    public float yGradientLoc = 1f;
    /// <summary>How much the z position follows.</summary>
    public float zGradient = 1f;
    /// <summary>How much the pitch follows.</summary>
    public float xGradientRot = 2f;
    /// <summary>How much the spin follows.</summary>
    public float yGradient = 2f;
    /// <summary>How much the field of view follows.</summary>
    public float FOVGradient = 2f;
    /// <summary>Added to the x position.</summary>
    public float xOffset;
    /// <summary>Added to the y position.</summary>
    public float yOffsetLoc;
    /// <summary>Added to the z position.</summary>
    public float zOffset;
    /// <summary>Added to the pitch.</summary>
    public float xOffsetRot;
    /// <summary>Added to the spin.</summary>
    public float yOffset;
    /// <summary>Added to the field of view.</summary>
    public float FOVOffset;

    /// <summary>How far the target may move along x before a side-scrolling camera follows.</summary>
    public float xFreedom = 2f;
    /// <summary>How far the target may move along y before a side-scrolling camera follows.</summary>
    public float yFreedom = 2f;
    /// <summary>How far the target may move along z before a side-scrolling camera follows.</summary>
    public float zFreedom = 2f;

    /// <summary>The x position is kept within <see cref="constrainX"/>.</summary>
    public bool limitX;
    /// <summary>The y position is kept within <see cref="constrainYLoc"/>.</summary>
    public bool limitYLoc;
    /// <summary>The z position is kept within <see cref="constrainZ"/>.</summary>
    public bool limitZ;
    /// <summary>The pitch is kept within <see cref="constrainXRot"/>.</summary>
    public bool limitXRot;
    /// <summary>The spin is kept within <see cref="constrainY"/>.</summary>
    public bool limitY;
    /// <summary>The field of view is kept within <see cref="constrainFOV"/>.</summary>
    public bool limitFOV;
    /// <summary>The x limits, in either order.</summary>
    public Vector2 constrainX;
    /// <summary>The y limits, in either order.</summary>
    public Vector2 constrainYLoc;
    /// <summary>The z limits, in either order.</summary>
    public Vector2 constrainZ;
    /// <summary>The pitch limits, in either order.</summary>
    public Vector2 constrainXRot;
    /// <summary>The spin limits, in either order.</summary>
    public Vector2 constrainY;
    /// <summary>The field-of-view limits, in either order.</summary>
    public Vector2 constrainFOV;

    /// <summary>The height above the target that a look-at camera looks at.</summary>
    public float targetHeight;
    /// <summary>The x offset from the target that a look-at camera looks at.</summary>
    public float targetXOffset;
    /// <summary>The z offset from the target that a look-at camera looks at.</summary>
    public float targetZOffset;
    /// <summary>How much the way the target faces turns the camera.</summary>
    public float directionInfluence;
    /// <summary>How fast the camera reaches what it wants; 0 or less moves at once.</summary>
    public float dampSpeed = 0.9f;
    /// <summary>The focal distance follows the target.</summary>
    public bool focalPointIsTarget;
    /// <summary>The target's movement is measured from the scene's default player start.</summary>
    public bool actFromDefaultPlayerStart = true;

    /// <summary>The wanted position.</summary>
    public Vector3 desiredPosition;
    /// <summary>The wanted spin.</summary>
    public float desiredSpin;
    /// <summary>The wanted pitch.</summary>
    public float desiredPitch;
    /// <summary>The wanted field of view.</summary>
    public float desiredFOV;
    /// <summary>Where the target's movement is measured from.</summary>
    public Vector3 originalTargetPosition;
    /// <summary>The camera's position when first recorded.</summary>
    public Vector3 originalPosition;
    /// <summary>The camera's spin when first recorded.</summary>
    public float originalSpin;
    /// <summary>The camera's pitch when first recorded.</summary>
    public float originalPitch;
    /// <summary>The camera's field of view when first recorded.</summary>
    public float originalFOV;
    /// <summary>Whether the original placement has been recorded.</summary>
    public bool haveSetOriginalPosition;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        SetOriginalPosition();
        desiredPosition = originalPosition;
        desiredSpin = originalSpin;
        desiredPitch = originalPitch;
        desiredFOV = originalFOV;
        if (!lockXLocAxis && limitX)
            desiredPosition.X = ConstrainAxis(desiredPosition.X, constrainX, false);
        if (!lockYLocAxis && limitYLoc)
            desiredPosition.Y = ConstrainAxis(desiredPosition.Y, constrainYLoc, false);
        if (!lockZLocAxis && limitZ)
            desiredPosition.Z = ConstrainAxis(desiredPosition.Z, constrainZ, false);
        if (!lockXRotAxis && limitXRot)
            desiredPitch = ConstrainAxis(desiredPitch, constrainXRot, true);
        if (!lockYRotAxis && limitY)
            desiredSpin = ConstrainAxis(desiredSpin, constrainY, true);
        if (!lockFOV && limitFOV)
            desiredFOV = ConstrainAxis(desiredFOV, constrainFOV, false);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ResetTarget();
        if (!target.Exists())
            return;
        SetTargetOriginalPosition();
        MoveCameraInstant();
    }

    /// <inheritdoc />
    public override void SwitchTarget(Transform? _target)
    {
        base.SwitchTarget(_target);
        originalTargetPosition = Vector3.Zero;
        SetTargetOriginalPosition();
    }

    /// <summary>Records the camera's placement and lens once.</summary>
    public void SetOriginalPosition()
    {
        if (haveSetOriginalPosition)
            return;
        originalPosition = Transform.Position;
        Vector3 angles = Transform.EulerAngles;
        originalSpin = angles.Y;
        // Read as a signed angle, so that a camera looking up keeps its pitch through the ±85 degree clamp.
        originalPitch = angles.X > 180f ? angles.X - 360f : angles.X;
        originalFOV = RenderingCamera?.FieldOfView ?? 60f;
        haveSetOriginalPosition = true;
    }

    /// <summary>Records where the target's movement is measured from, once per target.</summary>
    public void SetTargetOriginalPosition()
    {
        if (originalTargetPosition != Vector3.Zero)
            return;
        if (!target.Exists())
            ResetTarget();
        if (!target.Exists())
            return;
        originalTargetPosition = actFromDefaultPlayerStart && VuvuVevaraz.sceneSettings?.defaultPlayerStart is { } start && start.Exists()
            ? start.Transform.Position
            : target.Transform.Position;
    }

    /// <summary>Whether every position axis, the pitch, the spin and the field of view are locked.</summary>
    public bool AllLocked() => lockXLocAxis && lockYLocAxis && lockZLocAxis && lockXRotAxis && lockYRotAxis && lockFOV;

    private bool AllPositionLocked => lockXLocAxis && lockYLocAxis && lockZLocAxis;

    /// <summary><paramref name="originalValue"/> + <paramref name="offset"/> + <paramref name="gradient"/> × the target's movement by the rule.</summary>
    public float GetDesiredPosition(float originalValue, float gradient, float offset, CameraLocConstrainType constrainType)
    {
        float moved = 0f;
        if (target.Exists())
        {
            Vector3 at = target.Position;
            moved = constrainType switch
            {
                CameraLocConstrainType.TargetX => at.X - originalTargetPosition.X,
                CameraLocConstrainType.TargetZ => at.Z - originalTargetPosition.Z,
                CameraLocConstrainType.TargetHeight => at.Y - originalTargetPosition.Y,
                CameraLocConstrainType.TargetAcrossScreen => PositionRelativeToCamera(originalTargetPosition).Z - PositionRelativeToCamera(at).Z,
                CameraLocConstrainType.TargetIntoScreen => PositionRelativeToCamera(originalTargetPosition).X - PositionRelativeToCamera(at).X,
                _ => 0f,
            };
        }
        return originalValue + offset + gradient * moved;
    }

    /// <summary>As the position form, for a spin rule; looking at the target adds no movement.</summary>
    public float GetDesiredPosition(float originalValue, float gradient, float offset, CameraRotConstrainType constrainType) =>
        GetDesiredPosition(originalValue, gradient, offset, constrainType == CameraRotConstrainType.LookAtTarget
            ? CameraLocConstrainType.SideScrolling
            : (CameraLocConstrainType)(int)constrainType);

    private void SetDesired()
    {
        Vector3 current = Transform.Position;
        bool hasTarget = target.Exists();
        Vector3 at = hasTarget ? target!.Position : Vector3.Zero;

        desiredPosition.X = DesiredAxis(lockXLocAxis, current.X, desiredPosition.X, at.X, originalPosition.X, xGradient, xOffset, xFreedom,
            xLocConstrainType, limitX, constrainX, hasTarget);
        desiredPosition.Y = DesiredAxis(lockYLocAxis, current.Y, desiredPosition.Y, at.Y, originalPosition.Y, yGradientLoc, yOffsetLoc, yFreedom,
            yLocConstrainType, limitYLoc, constrainYLoc, hasTarget);
        desiredPosition.Z = DesiredAxis(lockZLocAxis, current.Z, desiredPosition.Z, at.Z, originalPosition.Z, zGradient, zOffset, zFreedom,
            zLocConstrainType, limitZ, constrainZ, hasTarget);

        if (lockXRotAxis)
        {
            // Signed, so that a pitch held while locked and kept once unlocked does not flip through the clamp.
            float pitch = Transform.EulerAngles.X;
            desiredPitch = pitch > 180f ? pitch - 360f : pitch;
        }
        else
        {
            if (hasTarget && xRotConstrainType != CameraLocConstrainType.SideScrolling)
                desiredPitch = GetDesiredPosition(originalPitch, xGradientRot, xOffsetRot, xRotConstrainType);
            if (limitXRot)
                desiredPitch = ConstrainAxis(desiredPitch, constrainXRot, true);
        }
        desiredPitch = MathX.Clamp(desiredPitch, -85f, 85f);

        if (!lockYRotAxis)
        {
            if (hasTarget)
            {
                desiredSpin = GetDesiredPosition(originalSpin, yGradient, yOffset, yRotConstrainType);
                if (!MathX.Approximately(directionInfluence, 0f))
                    desiredSpin += Vector3.Dot(TargetForward, Transform.Right) * directionInfluence;
            }
            if (limitY)
                desiredSpin = ConstrainAxis(desiredSpin, constrainY, true);
        }

        if (lockFOV)
            desiredFOV = CurrentFOV;
        else
        {
            if (hasTarget)
                desiredFOV = GetDesiredPosition(originalFOV, FOVGradient, FOVOffset, CameraLocConstrainType.TargetIntoScreen);
            if (limitFOV)
                desiredFOV = ConstrainAxis(desiredFOV, constrainFOV, false);
        }
    }

    // One position axis: locked keeps the camera where it is; side-scrolling follows once the target leaves the band
    // around the camera and holds still inside it; any other rule follows the target's movement.
    private float DesiredAxis(bool locked, float current, float desired, float target, float original, float gradient, float offset,
        float freedom, CameraLocConstrainType rule, bool limit, Vector2 range, bool hasTarget)
    {
        if (locked)
            return current;
        if (hasTarget && rule != CameraLocConstrainType.SideScrolling)
            desired = GetDesiredPosition(original, gradient, offset, rule);
        else if (hasTarget && target < current - freedom)
            desired = target + freedom + offset;
        else if (hasTarget && target > current + freedom)
            desired = target - freedom + offset;
        return limit ? ConstrainAxis(desired, range, false) : desired;
    }

    private float CurrentFOV => RenderingCamera is { } camera ? (camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView) : desiredFOV;

    /// <summary>The frame's step: follows the target towards the wanted placement, damped.</summary>
    public override void _Update()
    {
        if (!target.Exists())
            return;
        SetDesired();
        float blend = MathX.Clamp01(Time.Delta * dampSpeed);
        bool damped = dampSpeed > 0f;

        if (!AllPositionLocked)
            Transform.Position = damped ? Vector3.Lerp(Transform.Position, desiredPosition, blend) : desiredPosition;
        if (!lockFOV && RenderingCamera is { } camera)
        {
            if (camera.Orthographic)
                camera.OrthographicSize = damped ? MathX.Lerp(camera.OrthographicSize, desiredFOV, blend) : desiredFOV;
            else
                camera.FieldOfView = damped ? MathX.Lerp(camera.FieldOfView, desiredFOV, blend) : desiredFOV;
        }

        Vector3 angles = Transform.EulerAngles;
        float pitch = angles.X;
        if (!lockXRotAxis)
            pitch = damped ? MathX.Lerp(pitch > 180f ? pitch - 360f : pitch, desiredPitch, blend) : desiredPitch;

        if (!lockYRotAxis && yRotConstrainType == CameraRotConstrainType.LookAtTarget)
            TurnToTarget(damped ? blend : 1f);
        else if (!lockYRotAxis)
        {
            float spin = angles.Y;
            float wanted = desiredSpin;
            if (wanted - spin > 180f)
                wanted -= 360f;
            else if (wanted - spin < -180f)
                spin -= 360f;
            spin = damped ? MathX.Lerp(spin, wanted, blend) : wanted;
            Transform.EulerAngles = new Vector3(pitch, spin, angles.Z);
        }
        else
            Transform.EulerAngles = new Vector3(pitch, angles.Y, angles.Z);

        UpdateFocalPoint();
    }

    // Looks at the target (with its offsets and facing); the spin limit, when on, still holds.
    private void TurnToTarget(float blend)
    {
        Vector3 look = target!.Position + new Vector3(targetXOffset, targetHeight, targetZOffset) - Transform.Position;
        if (!MathX.Approximately(directionInfluence, 0f))
            look += TargetForward * directionInfluence;
        if (look.LengthSquared() <= 0f)
            return;
        Quaternion wanted = MathX.LookRotation(look);
        Quaternion rotation = blend >= 1f ? wanted : MathX.Slerp(Transform.Rotation, wanted, blend);
        if (!limitY)
        {
            Transform.Rotation = rotation;
            return;
        }
        Vector3 angles = MathX.ToEuler(rotation);
        Transform.EulerAngles = new Vector3(angles.X, ConstrainAxis(angles.Y, constrainY, true), Transform.EulerAngles.Z);
    }

    private void UpdateFocalPoint()
    {
        if (focalPointIsTarget && target.Exists())
            focalDistance = MathF.Max(0f, Vector3.Dot(Transform.Forward, target.Position - Transform.Position));
    }

    /// <summary>Puts the camera at once where it would settle.</summary>
    public override void MoveCameraInstant()
    {
        if (targetIsPlayer && VuvuVevaraz.player is { } player)
            target = player.Transform;
        SetOriginalPosition();
        SetDesired();
        if (!AllPositionLocked)
            Transform.Position = desiredPosition;
        Vector3 angles = Transform.EulerAngles;
        float pitch = lockXRotAxis ? angles.X : desiredPitch;
        if (!lockYRotAxis && yRotConstrainType == CameraRotConstrainType.LookAtTarget && target.Exists())
            TurnToTarget(1f);
        else
            Transform.EulerAngles = new Vector3(pitch, lockYRotAxis ? angles.Y : desiredSpin, angles.Z);
        if (!lockFOV && RenderingCamera is { } camera)
        {
            if (camera.Orthographic)
                camera.OrthographicSize = desiredFOV;
            else
                camera.FieldOfView = desiredFOV;
        }
        UpdateFocalPoint();
    }
}
