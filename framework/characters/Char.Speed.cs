using System.Numerics;
using Stage;

namespace Tale;

// Speed: acceleration, deceleration and the optional accurate stop on the destination.
public partial class Char
{
    // Step 6 of the frame.
    private void SpeedUpdate()
    {
        if (activeCharacterAnimation2DShot is not null)
        {
            moveSpeed = moveSpeedLerp.Update(moveSpeed, GetTargetSpeed(), acceleration);
            return;
        }
        switch (charState)
        {
            case CharState.Idle:
                if (moveSpeed > 0f)
                {
                    moveSpeed = 0f;
                    lastDist = float.PositiveInfinity;
                }
                isExactLerping = false;
                break;
            case CharState.Custom or CharState.Decelerate:
                Decelerate();
                break;
            case CharState.Move:
                lastDist = float.PositiveInfinity;
                Accelerate();
                break;
        }
    }

    /// <summary>The speed the character heads for: its move direction's length, scaled up when running.</summary>
    public float GetTargetSpeed()
    {
        if (GetAnimator() is not null && animatorIsOnRoot)
            return isRunning ? runSpeedScale : walkSpeedScale;
        float runRatio = isRunning && walkSpeedScale != 0f ? runSpeedScale / walkSpeedScale : 1f;
        if (activeCharacterAnimation2DShot is not null)
            return runRatio;
        return moveDirection.Length() * runRatio;
    }

    /// <summary>Speeds up towards the target speed, or approaches the exact destination when the path ends at the next node.</summary>
    public virtual void Accelerate() => Accelerate(GetTargetSpeed());

    /// <summary>Speeds up towards <paramref name="targetSpeed"/>.</summary>
    protected void Accelerate(float targetSpeed)
    {
        if (AccurateArrivalApplies() && WillStopAtNextNode())
            AccurateAcc(targetSpeed, false);
        else
            moveSpeed = moveSpeedLerp.Update(moveSpeed, targetSpeed, acceleration);
    }

    /// <summary>The deceleration: <see cref="deceleration"/>, or <see cref="acceleration"/> when that is 0 or less.</summary>
    public float GetDeceleration() => deceleration > 0f ? deceleration : acceleration;

    /// <summary>Slows towards a stop; at no speed every state but Custom becomes Idle.</summary>
    public void Decelerate()
    {
        float dec = GetDeceleration();
        if (animEngine is { turningStyle: TurningStyle.Linear })
            moveSpeed = moveSpeedLerp.Update(moveSpeed, 0f, 3f * dec);
        else if (AccurateArrivalApplies() && !CanBeDirectControlled() && charState == CharState.Decelerate)
            AccurateAcc(GetTargetSpeed(), true);
        else
        {
            exactDestination = defaultExactDestination;
            moveSpeed = moveSpeedLerp.Update(moveSpeed, 0f, dec);
        }
        if (moveSpeed <= 0f)
        {
            moveSpeed = 0f;
            if (charState != CharState.Custom)
                charState = CharState.Idle;
        }
    }

    /// <summary>Whether the character stops exactly on its destination.</summary>
    protected bool AccurateArrivalApplies()
    {
        if (retroPathfinding || motionControl != MotionControl.Automatic || exactDestination == defaultExactDestination)
            return false;
        if (VuvuVevaraz.settingsManager is not { experimentalAccuracy: true, destinationAccuracy: >= 1f } settings)
            return false;
        return !(IsPlayer && settings.movementMethod == MovementMethod.StraightToCursor);
    }

    // The point at the character's own height in 3D scenes.
    private Vector3 SmartPosition(Vector3 point) =>
        SceneSettings.IsEngine2D() ? point : new Vector3(point.X, Transform.Position.Y, point.Z);

    /// <summary>
    /// Approaches the exact destination: full speed until the stop distance, then slower in proportion, sliding onto the
    /// point at the end (or when it overshoots) when <paramref name="canStop"/>.
    /// </summary>
    protected void AccurateAcc(float targetSpeed, bool canStop)
    {
        if (IsTurningBeforeWalking())
            return;
        float ratio = isRunning && walkSpeedScale != 0f ? runSpeedScale / walkSpeedScale : 1f;
        float dec = GetDeceleration();
        // Without any deceleration there is no slowing stretch (the stop distance would be infinite).
        float stopDistance = dec > 0f ? ratio * 3f / dec : 0f;
        Vector3 smart = SmartPosition(exactDestination);
        float d = Vector3.Distance(Transform.Position, smart);

        if (d == 0f && canStop)
        {
            charState = CharState.Idle;
            Transform.Position = smart;
            isExactLerping = false;
            moveSpeed = 0f;
            exactDestination = defaultExactDestination;
            return;
        }

        if (canStop && (d < stopDistance * 0.25f || d > lastDist))
        {
            isExactLerping = true;
            Transform.Position = exactPositionLerp.Update(Transform.Position, smart, dec);
        }
        else
            isExactLerping = false;

        if (d < lastDist)
        {
            float factor = 1f;
            if (d < stopDistance)
            {
                factor = d / stopDistance;
                isRunning = false;
            }
            moveSpeed = moveSpeedLerp.Update(moveSpeed, factor * targetSpeed, canStop ? dec : acceleration);
        }

        if (canStop)
        {
            lastDist = d;
            moveDirection = smart - Transform.Position;
        }
    }

    /// <summary>
    /// The move speed as others read it: 0 while sliding onto the destination, negative while reversing, else reduced
    /// (when asked) while not facing the next node and by walls ahead.
    /// </summary>
    public float GetMoveSpeed(bool reduceNonFacing = false)
    {
        if (isExactLerping && charState == CharState.Decelerate)
            return 0f;
        if (isReversing)
            return -(moveSpeed * reverseSpeedFactor);
        float speed = moveSpeed;
        if (reduceNonFacing)
        {
            nonFacingFactor = nonFacingFactorLerp.Update(nonFacingFactor, GetNonFacingReductionFactor(), 10f);
            speed *= nonFacingFactor;
        }
        if (doWallReduction)
            speed *= wallReductionFactor;
        return speed;
    }

    /// <summary>1 without a path; else the square of how much the character faces the next node: 0 once it faces aside or away.</summary>
    public float GetNonFacingReductionFactor()
    {
        if (!activePath.Exists() || (uint)targetNode >= (uint)activePath.nodes.Count)
            return 1f;
        Vector3 toNode = activePath.nodes[targetNode] - Transform.Position;
        toNode.Y = 0f;
        if (toNode.LengthSquared() < 1e-10f)
            return 1f;
        // Clamped before squaring: a character facing away from the node turns to it rather than striding away at full speed.
        float facing = Math.Clamp(Vector3.Dot(TransformForward, Vector3.Normalize(toNode)), 0f, 1f);
        return facing * facing;
    }
}
