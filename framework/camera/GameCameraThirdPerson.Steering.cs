using System.Numerics;
using Stage;

namespace Tale;

// Aiming the orbit from outside its late frame: directions as angles, snaps, the initial direction, the look-at
// override with its timed blend, and automatic moves.
public partial class GameCameraThirdPerson
{
    /// <summary>The length of the look-at blend: above 0 while fading in, below 0 while fading out, 0 when no blend runs.</summary>
    public float lookAtTransitionTotalTime;
    /// <summary>The time left of the look-at blend, counting towards 0.</summary>
    public float lookAtTransitionTime;
    /// <summary>The object the view turns to face; none when not set.</summary>
    public Transform? lookAtOverride;
    /// <summary>The shape of the look-at blend.</summary>
    public AnimationCurve lookAtCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    /// <summary>How much the look-at override turns the view, 0 to 1.</summary>
    public float lookAtInfluence;
    /// <summary>The speed of the running automatic move; above 0 while one runs.</summary>
    public float autoMoveSpeed;
    /// <summary>The angles the automatic move goes to: spin (x) and pitch (y).</summary>
    public Vector2 autoMoveTargetAngles;

    private readonly LerpUtils.FloatLerp _autoMoveSpinLerp = new();
    private readonly LerpUtils.FloatLerp _autoMovePitchLerp = new();

    /// <summary>The object the view turns to face, when set.</summary>
    public Transform? LookAtOverride => lookAtOverride.Exists() ? lookAtOverride : null;

    /// <summary>The spin that faces <paramref name="direction"/> (whose right is <paramref name="right"/>), in (−180, 180], moved into the spin limits when they are on.</summary>
    public float GetSpinAngle(Vector3 direction, Vector3 right)
    {
        float a = MathX.Angle(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitZ);
        if (Vector3.Dot(Vector3.UnitZ, right) > 0f)
            a = 360f - a;
        if (a > 180f)
            a -= 360f;
        if (!doLimitSpin)
            return a;
        Vector2 limits = OffsetSpinLimits;
        if (a - 360f > limits.X && a - 360f < limits.Y)
            return a - 360f;
        if (a + 360f > limits.X && a + 360f < limits.Y)
            return a + 360f;
        return MathX.Clamp(a, limits.X, limits.Y);
    }

    /// <summary>The pitch of a transform's view, positive looking down, within the pitch limits.</summary>
    public float GetPitchAngle(Transform _transform)
    {
        float s = MathX.Sign(_transform.Up.Y);
        Vector3 right = _transform.Right;
        Vector3 level = Vector3.Cross(new Vector3(right.X * s, 0f, right.Z * s), Vector3.UnitY);
        if (level.LengthSquared() > 0f)
            level = Vector3.Normalize(level);
        Vector3 forward = _transform.Forward;
        float a = MathX.Angle(level, forward);
        return MathX.Clamp(-a * MathX.Sign(forward.Y), minPitch, maxPitch);
    }

    /// <summary>The pitch of a direction, positive pointing down (as for a transform), within the pitch limits.</summary>
    public float GetPitchAngle(Vector3 direction, Vector3 right)
    {
        float e = MathF.Abs(MathX.Angle(direction, Vector3.UnitY) - 90f);
        return MathX.Clamp(direction.Y < 0f ? e : -e, minPitch, maxPitch);
    }

    /// <summary>The spin and pitch of a transform's view.</summary>
    public Vector2 GenerateTargetAngles(Transform transform) => new(GetSpinAngle(transform.Forward, transform.Right), GetPitchAngle(transform));

    /// <summary>Makes the actual angles the wanted ones and settles all smoothing; the next late frame places the camera.</summary>
    public void SnapAngle()
    {
        autoMoveSpeed = 0f;
        actualPitchAngle = targetPitchAngle;
        actualSpinAngle = targetSpinAngle;
        _spinLerp.Update(targetSpinAngle, targetSpinAngle, spinAcceleration);
        _pitchLerp.Update(targetPitchAngle, targetPitchAngle, pitchAcceleration);
        CalculatePitchInfluence(true);
        distanceInfluence = 0f;
        actualDistance = normalDistance;
        targetVelocity = Vector3.Zero;
        _targetVelocityLerp.Update(Vector3.Zero, Vector3.Zero, 0f);
        if (target.Exists())
            lastTargetPoint = target.Position;
        heightChangeInfluence = 0f;
    }

    /// <summary>Places the orbit at the given angles at once (the spin relative to the target's facing when asked and there is a target).</summary>
    public void SnapToRotation(float newSpinAngle, float newPitchAngle, bool spinIsRelativeToTarget)
    {
        ClearLookAtOverride(0f);
        if (spinIsRelativeToTarget && target.Exists())
            newSpinAngle += GetSpinAngle(target.Forward, target.Right);
        (float pitch, float spin) = ClampAngles(newPitchAngle, newSpinAngle);
        actualPitchAngle = targetPitchAngle = pitch;
        actualSpinAngle = targetSpinAngle = spin;
        autoMoveSpeed = 0f;
    }

    /// <summary>Places the orbit behind the target, level, and caps the distance at <paramref name="newDistance"/> when above 0. Without a target the spin stays.</summary>
    public void SnapBehindTarget(float newDistance)
    {
        if (target.Exists())
            targetSpinAngle = GetSpinAngle(target.Forward, target.Right);
        targetPitchAngle = 0f;
        SnapAngle();
        if (newDistance > 0f && actualDistance > newDistance)
            actualDistance = newDistance;
    }

    /// <summary>Aims the orbit as the rendering camera looks now (or from where it stands, relative to the pivot).</summary>
    public void SnapToCurrentCamera(bool fromRelativePosition)
    {
        ClearLookAtOverride(0f);
        if (VuvuVevaraz.CameraMain is not { } camera)
            return;
        Transform view = camera.Transform;
        Vector3 direction = fromRelativePosition ? FocalPosition - view.Position : view.Forward;
        targetSpinAngle = GetSpinAngle(direction, view.Right);
        targetPitchAngle = GetPitchAngle(view);
        SnapAngle();
    }

    /// <summary>Takes the rendering camera's spin and the given pitch.</summary>
    public void SnapToCurrentCameraSpin(float newPitchAngle)
    {
        ClearLookAtOverride(0f);
        if (VuvuVevaraz.CameraMain is { } camera)
            targetSpinAngle = GetSpinAngle(camera.Transform.Forward, camera.Transform.Right);
        targetPitchAngle = newPitchAngle;
        SnapAngle();
    }

    /// <summary>Aims the orbit along a direction at once.</summary>
    public void SnapToDirection(Vector3 forward, Vector3 right)
    {
        SnapToRotation(GetSpinAngle(forward, right), GetPitchAngle(forward, right), false);
        SnapAngle();
    }

    /// <summary>Aims the orbit as this object looks now.</summary>
    public void SnapToOwnCameraAngle()
    {
        ClearLookAtOverride(0f);
        targetSpinAngle = GetSpinAngle(Transform.Forward, Transform.Right);
        targetPitchAngle = GetPitchAngle(Transform);
        SnapAngle();
    }

    /// <summary>Aims the orbit as <see cref="initialDirection"/> says.</summary>
    public void SetInitialDirection()
    {
        switch (initialDirection)
        {
            case InitialDirection.BehindTarget:
                SnapBehindTarget(0f);
                break;
            case InitialDirection.PreviousCameraSpin:
                SnapToCurrentCameraSpin(0f);
                break;
            case InitialDirection.PreviousCameraDirection:
                SnapToCurrentCamera(false);
                break;
            case InitialDirection.PreviousCameraRelativePosition:
                SnapToCurrentCamera(true);
                break;
            case InitialDirection.SetAngles:
                SnapToRotation(intialDirectionAngles.X, intialDirectionAngles.Y, false);
                SnapAngle();
                break;
            default:
                SnapAngle();
                break;
        }
    }

    /// <summary>Turns the view to face <paramref name="_lookAtOverride"/>, blended in over <paramref name="transitionTime"/> seconds.</summary>
    public void SetLookAtOverride(Transform? _lookAtOverride, float transitionTime)
    {
        if (!_lookAtOverride.Exists())
        {
            TaleDebug.LogWarning("No LookAt transform set!");
            return;
        }
        if (_lookAtOverride == lookAtOverride)
            return;
        lookAtOverride = _lookAtOverride;
        lookAtInfluence = 0f;
        lookAtTransitionTime = lookAtTransitionTotalTime = transitionTime > 0f ? transitionTime : 0f;
    }

    /// <summary>Ends the look-at override, blended out over <paramref name="transitionTime"/> seconds; the orbit goes on from where it was left.</summary>
    public void ClearLookAtOverride(float transitionTime)
    {
        if (!lookAtOverride.Exists())
            return;
        lookAtInfluence = 0f;
        targetSpinAngle = actualSpinAngle;
        targetPitchAngle = actualPitchAngle;
        if (transitionTime > 0f)
        {
            lookAtTransitionTime = lookAtTransitionTotalTime = -transitionTime;
            return;
        }
        lookAtOverride = null;
        lookAtTransitionTime = lookAtTransitionTotalTime = 0f;
        UpdateRotation(0f);
    }

    /// <summary>Whether the look-at override has its full effect.</summary>
    public bool IsLookAtInfluenceComplete() => lookAtInfluence >= 1f;

    /// <summary>Advances the look-at blend and gives its influence, 0 to 1.</summary>
    public float GetOverrideInfluence()
    {
        if (lookAtTransitionTotalTime == 0f)
            return lookAtOverride.Exists() ? 1f : 0f;
        float t = lookAtTransitionTime;
        if (t > 0f)
        {
            t -= Time.Delta;
            if (t <= 0f)
                t = 0f;
        }
        else if (t < 0f)
        {
            t += Time.Delta;
            if (t >= 0f)
            {
                lookAtOverride = null;
                t = 0f;
            }
        }
        lookAtTransitionTime = t;
        float ratio = t / lookAtTransitionTotalTime;
        if (t >= 0f && lookAtOverride.Exists())
            ratio = 1f - ratio;
        if (t == 0f)
            lookAtTransitionTotalTime = 0f;
        return lookAtCurve.Evaluate(MathF.Abs(ratio));
    }

    /// <summary>Blends the actual angles towards those that face the look-at override by <paramref name="proportion"/>.</summary>
    public void AddOverrideInfluence(float proportion)
    {
        if (!lookAtOverride.Exists())
            return;
        Vector3 d = lookAtOverride.Position - Transform.Position;
        Vector3 r = Vector3.Cross(d, -Vector3.UnitY);
        actualSpinAngle = (1f - proportion) * targetSpinAngle + proportion * GetSpinAngle(d, r);
        actualPitchAngle = (1f - proportion) * targetPitchAngle + proportion * GetPitchAngle(d, r);
    }

    /// <summary>
    /// Moves the orbit to <paramref name="targetAngles"/> (spin, pitch), relative to the target's facing when asked, easing over
    /// 2 / <paramref name="speed"/> seconds; a speed of 0 or less places it there at once.
    /// </summary>
    public void BeginAutoMove(float speed, Vector2 targetAngles, bool relativeToTarget)
    {
        autoMoveSpeed = speed;
        autoMoveTargetAngles = targetAngles;
        if (relativeToTarget && target.Exists())
            autoMoveTargetAngles.X += GetSpinAngle(target.Forward, target.Right);
        _autoMoveSpinLerp.Reset();
        _autoMovePitchLerp.Reset();
        if (speed <= 0f)
            SnapToRotation(targetAngles.X, targetAngles.Y, relativeToTarget);
    }

    /// <summary>Whether an automatic move runs.</summary>
    public bool IsAutoMoving() => autoMoveSpeed > 0f;

    // The spin goes the short way round; the stored target stays as given.
    private void UpdateAutoMove()
    {
        float s = autoMoveTargetAngles.X;
        if (actualSpinAngle > s)
            while (MathF.Abs(s - actualSpinAngle) > 180f)
                s += 360f;
        else
            while (MathF.Abs(s - actualSpinAngle) > 180f)
                s -= 360f;
        actualSpinAngle = targetSpinAngle = _autoMoveSpinLerp.Update(actualSpinAngle, s, autoMoveSpeed);
        actualPitchAngle = targetPitchAngle = _autoMovePitchLerp.Update(actualPitchAngle, autoMoveTargetAngles.Y, autoMoveSpeed);
        if (MathX.Approximately(actualPitchAngle, autoMoveTargetAngles.Y) && MathX.Approximately(actualSpinAngle, s))
        {
            autoMoveSpeed = 0f;
            _spinLerp.Reset();
            _pitchLerp.Reset();
        }
    }
}
