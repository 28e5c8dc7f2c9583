using System.Numerics;
using Stage;

namespace Tale;

// Facing and turning: look and move directions, gradual and instant turns, turning before walking.
public partial class Char
{
    /// <summary>Faces <paramref name="direction"/> (horizontally), turning at once when <paramref name="isInstant"/>.</summary>
    public void SetLookDirection(Vector3 direction, bool isInstant)
    {
        Vector3 old = lookDirection;
        Vector3 look = new(direction.X, 0f, direction.Z);
        if (VuvuVevaraz.settingsManager is { rotationsAffectedByVerticalReduction: true, movementMethod: MovementMethod.PointAndClick }
            && SceneSettings.IsEngine2D() && !NavigationMath.AreEqual(Normalised(TransformForward), Normalised(look)))
        {
            float reduction = VuvuVevaraz.sceneSettings?.GetVerticalReductionFactor() ?? 1f;
            if (reduction != 0f)
                look.Z /= reduction;
        }
        lookDirection = look;
        if (isInstant)
            Turn(true);
        if (!NavigationMath.AreEqual(Normalised(old), Normalised(look)))
            VuvuVevaraz.eventManager?.Call_OnSetLookDirection(this, direction, isInstant);
    }

    private static Vector3 Normalised(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Moves along <paramref name="direction"/> (when not zero), eased in over a few frames when asked.</summary>
    public void SetMoveDirection(Vector3 direction, bool useSmoothing = false)
    {
        if (direction.LengthSquared() <= 0f)
            return;
        Vector3 d = Normalised(Vector3.Transform(Vector3.UnitZ, MathX.LookRotation(direction)));
        moveDirection = useSmoothing ? Vector3.Lerp(moveDirection, d, MathX.Clamp01(Time.Delta * 12f)) : d;
    }

    /// <summary>Moves forwards along the facing.</summary>
    public void SetMoveDirectionAsForward()
    {
        isReversing = false;
        moveDirection = FacingMoveDirection();
    }

    /// <summary>Moves backwards against the facing.</summary>
    public void SetMoveDirectionAsBackward()
    {
        isReversing = true;
        moveDirection = -FacingMoveDirection();
    }

    private Vector3 FacingMoveDirection()
    {
        Vector3 facing = TransformForward;
        if (SceneSettings.IsEngine2D())
            facing = new Vector3(facing.X, facing.Z, 0f);
        return facing.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(facing);
    }

    /// <summary>Turns towards the look direction: at once when asked (or with a negative turn speed), else gradually.</summary>
    public void Turn(bool isInstant)
    {
        if (lookDirection == Vector3.Zero)
            return;
        if (isInstant || turnSpeed < 0f || (retroPathfinding && IsMovingAlongPath() && !isTurningBeforeWalking))
        {
            turnFloat = 0f;
            Quaternion look = MathX.LookRotation(lookDirection);
            if (motionControl != MotionControl.Manual)
                TransformRotation = look;
            newRotation = look;
            if (spriteChild.Exists())
                PrepareSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
            SceneObject.SendMessage("OnSnapRotate");
            return;
        }

        Vector3 facing = TransformForward;
        float a = MathF.Atan2(lookDirection.X, lookDirection.Z);
        float c = MathF.Atan2(facing.X, facing.Z);
        float difference = a - c;
        if (MathX.Approximately(difference, 0f))
        {
            turnFloat = turnFloatLerp.Update(turnFloat, 0f, turnSpeed);
            newRotation = TransformRotation;
            return;
        }
        if (difference > MathF.PI)
        {
            difference -= 2f * MathF.PI;
            a -= 2f * MathF.PI;
        }
        else if (difference < -MathF.PI)
        {
            difference += 2f * MathF.PI;
            a += 2f * MathF.PI;
        }
        if (retroPathfinding && isTurningBeforeWalking && SceneSettings.IsEngine2D() && MathF.Abs(difference) > MathF.PI / 2f && c * a < 0f)
        {
            float shift = 2f * MathF.PI * MathF.Sign(c);
            difference += shift;
            a += shift;
        }

        turnFloat = turnFloatLerp.Update(turnFloat, Math.Clamp(difference * 0.5f, -1f, 1f) * turnSpeed, turnSpeed);
        float speed = turnSpeed * GetScriptTurningFactor();
        float angle = animEngine is { turningStyle: TurningStyle.Linear }
            ? newAngleLinearLerp.Update(c, a, speed)
            : newAngleLerp.Update(c, a, speed);
        newRotation = MathX.AngleAxis(angle * MathX.Rad2Deg, Vector3.UnitY);
    }

    // Applies this frame's turn: to the transform from the frame, to the rigid body from the physics step.
    private void DoTurn(bool isFixedUpdate)
    {
        if (motionControl == MotionControl.Manual || lookDirection == Vector3.Zero)
            return;
        float factor = GetScriptTurningFactor();
        if (IsRigidbodyDriven() != isFixedUpdate || factor <= 0f)
            return;
        if (isFixedUpdate && factor >= 1f && _rigidbody is { } body)
            body.MoveRotation(newRotation);
        else
            TransformRotation = newRotation;
    }

    /// <summary>Stops turning: looks along the current facing at once.</summary>
    public void StopTurning()
    {
        lookDirection = TransformForward;
        newRotation = TransformRotation;
        StopTankTurning();
        newAngleLerp.Reset();
        newAngleLinearLerp.Reset();
    }

    /// <summary>Stops tank turning; nothing for a character that is not a player.</summary>
    public virtual void StopTankTurning() { }

    /// <summary>Turns to <paramref name="rotation"/> at once.</summary>
    public void SetRotation(Quaternion rotation)
    {
        TransformRotation = rotation;
        SetLookDirection(TransformForward, true);
    }

    /// <summary>Turns to <paramref name="angle"/> degrees about the up axis at once.</summary>
    public void SetRotation(float angle) => SetRotation(MathX.AngleAxis(angle, Vector3.UnitY));

    /// <summary>Whether the character turns by at least <paramref name="maxAngleThreshold"/> degrees to its look direction.</summary>
    public bool IsTurning(float maxAngleThreshold)
    {
        if (lookDirection == Vector3.Zero)
            return false;
        Quaternion look = MathX.LookRotation(lookDirection);
        float dot = MathF.Abs(Quaternion.Dot(look, TransformRotation));
        float angle = dot >= 1f ? 0f : 2f * MathF.Acos(dot) * MathX.Rad2Deg;
        return angle >= maxAngleThreshold;
    }

    /// <summary>Whether the character turns by at least <see cref="turningAngleThreshold"/> degrees.</summary>
    public bool IsTurning() => IsTurning(turningAngleThreshold);

    /// <summary>The angle in degrees between the facing and the look direction.</summary>
    public float GetAngleDifference()
    {
        if (lookDirection == Vector3.Zero)
            return 0f;
        return MathX.Angle(TransformForward, lookDirection);
    }

    /// <summary>The rotation of the look direction.</summary>
    public Quaternion GetTargetRotation() => lookDirection == Vector3.Zero ? TransformRotation : MathX.LookRotation(lookDirection);

    /// <summary>Whether the character turns towards the first leg before walking a new path.</summary>
    public bool CanTurnBeforeMoving()
    {
        if (!turnBeforeWalking || !IsPathfinding() || targetNode >= 2 || activePath is not { nodes.Count: > 1 })
            return false;
        return charState != CharState.Move || VuvuVevaraz.settingsManager is not { pathfindUpdateFrequency: > 0f };
    }

    private void TurnBeforeWalking()
    {
        if (activePath is not { nodes.Count: > 1 } path)
            return;
        if (retroPathfinding)
            charState = CharState.Idle;
        Vector3 d = path.nodes[1] - Transform.Position;
        Vector3 look = SceneSettings.IsEngine2D() ? new Vector3(d.X, 0f, d.Y) : new Vector3(d.X, 0f, d.Z);
        SetLookDirection(look, false);
        isTurningBeforeWalking = true;
        Turn(false);
    }

    /// <summary>Whether the character is still turning before it walks; clears the flag once it is not.</summary>
    public bool IsTurningBeforeWalking()
    {
        if (isTurningBeforeWalking && turnSpeed != 0f && IsTurning(turningAngleThreshold))
            return true;
        isTurningBeforeWalking = false;
        return false;
    }
}
