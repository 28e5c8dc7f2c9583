using System.Numerics;
using Stage;

namespace Tale;

// The head's yaw and pitch towards a target, smoothed, handed to the strategy or the animator's look-at; a sequence can take it over.
public partial class Char
{
    /// <summary>Why the head is turned.</summary>
    public HeadFacing headFacing = HeadFacing.None;
    /// <summary>What the head turns to.</summary>
    public Transform? headTurnTarget;
    /// <summary>The offset from that target.</summary>
    public Vector3 headTurnTargetOffset;
    /// <summary>The head turns by the animator's look-at instead of the strategy's head animation.</summary>
    public bool ikHeadTurning;
    /// <summary>How fast the head follows its target.</summary>
    public float headTurnSpeed = 4f;
    /// <summary>How much of the head turn shows, 0 to 1.</summary>
    public float headTurnWeight;
    /// <summary>The look-at's head factor.</summary>
    public float headIKTurnFactor = 1f;
    /// <summary>The look-at's body factor.</summary>
    public float bodyIKTurnFactor;
    /// <summary>The look-at's eyes factor.</summary>
    public float eyesIKTurnFactor = 1f;
    /// <summary>The angles worked out this frame (x yaw, y pitch): normalised for the strategy, degrees with IK.</summary>
    public Vector2 targetHeadAngles;
    /// <summary>The angles shown, following <see cref="targetHeadAngles"/>.</summary>
    public Vector2 actualHeadAngles;

    /// <summary>A sequence drives the character.</summary>
    public bool isUnderTimelineControl;
    /// <summary>A sequence's head-turn track drives the head.</summary>
    public bool timelineHeadTurnOverride;
    /// <summary>The sequence's head target.</summary>
    public Transform? timelineHeadTurnTarget;
    /// <summary>The offset from it, in its own space.</summary>
    public Vector3 timelineHeadTurnTargetOffset;
    /// <summary>The sequence's look-at weight.</summary>
    public float timelineHeadTurnWeight;

    private const float SpriteYawCap = 100f, YawCap = 70f, PitchCap = 50f;

    /// <summary>Works out the head's target angles for this frame (step 1 of the base update).</summary>
    public void CalculateHeadTurn()
    {
        if (headFacing == HeadFacing.None || !headTurnTarget.Exists())
        {
            targetHeadAngles = targetHeadAnglesLerp.Update(targetHeadAngles, Vector2.Zero, headTurnSpeed);
            headTurnWeight = headTurnWeightLerp.Update(headTurnWeight, 0f, headTurnSpeed);
            return;
        }
        headTurnWeight = headTurnWeightLerp.Update(headTurnWeight, 1f, headTurnSpeed);

        Vector3 target = headTurnTarget!.Position + headTurnTargetOffset;
        Vector3 position = Transform.Position;
        // A 2D scene's depth is its y: the offset's z is the authored depth offset there, as it is in 3D.
        Vector3 h = SceneSettings.IsEngine2D()
            ? new Vector3(target.X - position.X, 0f, headTurnTarget.Position.Y - position.Y + headTurnTargetOffset.Z)
            : new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        Vector3 facing = TransformForward;

        float yaw = MathF.Min(MathX.Angle(facing, h), animEngine is { isSpriteBased: true } ? SpriteYawCap : YawCap);
        if (Vector3.Cross(facing, h).Y < 0f)
            yaw = -yaw;

        Vector3 v = target - HeadSource();
        float pitch = MathF.Min(MathX.Angle(v, h), PitchCap);
        if (v.Y < 0f)
            pitch = -pitch;

        if (ikHeadTurning)
            targetHeadAngles = new Vector2(yaw, pitch);
        else
        {
            float ahead = h.LengthSquared() > 0f ? Vector3.Dot(facing, Vector3.Normalize(h)) : 1f;
            targetHeadAngles = new Vector2(yaw / 60f, pitch * (ahead * 0.5f + 0.5f) / 30f);
        }
    }

    // The neck bone, else the point 0.8 of the character's height up (its own position without a height).
    private Vector3 HeadSource()
    {
        if (neckBone.Exists())
            return neckBone!.Position;
        float height = _characterController.Exists() ? _characterController!.Height : capsuleCollider.Exists() ? capsuleCollider!.Height : 0f;
        return Transform.Position + Vector3.UnitY * (0.8f * height * Transform.LocalScale.Y);
    }

    /// <summary>Hands the shown angles to the strategy and moves them towards the target angles.</summary>
    public void AnimateHeadTurn()
    {
        if (!ikHeadTurning)
            animEngine?.TurnHead(actualHeadAngles);
        bool resting = MathX.Approximately(headTurnWeight, 0f) && VuvuVevaraz.stateHandler?.IsInGameplay() == true;
        actualHeadAngles = actualHeadAnglesLerp.Update(actualHeadAngles, targetHeadAngles, headTurnSpeed * (resting ? 0.75f : 1.25f));
    }

    /// <summary>Whether the shown angles still differ from the target angles.</summary>
    public bool IsMovingHead() =>
        !MathX.Approximately(actualHeadAngles.X, targetHeadAngles.X) || !MathX.Approximately(actualHeadAngles.Y, targetHeadAngles.Y);

    /// <summary>Whether the head is still on its way to its target.</summary>
    public bool IsHeadTurning() => IsMovingHead();

    /// <summary>Turns the head towards <paramref name="_headTurnTarget"/> plus <paramref name="_headTurnTargetOffset"/>; a hotspot never replaces a manual turn.</summary>
    public virtual void SetHeadTurnTarget(Transform? _headTurnTarget, Vector3 _headTurnTargetOffset, bool isInstant, HeadFacing _headFacing = HeadFacing.Manual)
    {
        if (_headFacing == HeadFacing.Hotspot && headFacing == HeadFacing.Manual)
            return;
        bool changed = _headTurnTarget != headTurnTarget || _headTurnTargetOffset != headTurnTargetOffset || headFacing == HeadFacing.None;
        headTurnTarget = _headTurnTarget;
        headTurnTargetOffset = _headTurnTargetOffset;
        headFacing = _headFacing;
        if (isInstant)
        {
            CalculateHeadTurn();
            SnapHeadMovement();
        }
        if (changed || isInstant)
            VuvuVevaraz.eventManager?.Call_OnSetHeadTurnTarget(this, _headTurnTarget, _headTurnTargetOffset, isInstant);
    }

    /// <summary>Clears the head turn when it is of kind <paramref name="_headFacing"/>.</summary>
    public void ClearHeadTurnTarget(bool isInstant, HeadFacing _headFacing)
    {
        if (headFacing == _headFacing)
            ClearHeadTurnTarget(isInstant);
    }

    /// <summary>Clears the head turn, at once or easing back to rest.</summary>
    public void ClearHeadTurnTarget(bool isInstant)
    {
        headFacing = HeadFacing.None;
        if (isInstant)
        {
            targetHeadAngles = actualHeadAngles = Vector2.Zero;
            headTurnWeight = 1f;
            AnimateHeadTurn();
            headTurnWeight = 0f;
        }
        VuvuVevaraz.eventManager?.Call_OnClearHeadTurnTarget(this, isInstant);
    }

    /// <summary>Shows the target angles at once.</summary>
    public void SnapHeadMovement()
    {
        actualHeadAngles = targetHeadAngles;
        headTurnWeight = 1f;
        AnimateHeadTurn();
    }

    /// <summary>The point the head turns to; zero without a target.</summary>
    public Vector3 GetHeadTurnTarget() =>
        headFacing != HeadFacing.None && headTurnTarget.Exists() ? headTurnTarget!.Position + headTurnTargetOffset : Vector3.Zero;

    /// <summary>Lets a sequence's head-turn track drive the head; no target releases it.</summary>
    public void SetTimelineHeadTurnOverride(Transform? target, Vector3 offset, float weight)
    {
        if (!target.Exists())
        {
            ReleaseTimelineHeadTurnOverride();
            return;
        }
        bool raise = !timelineHeadTurnOverride || target != timelineHeadTurnTarget;
        timelineHeadTurnTarget = target;
        timelineHeadTurnTargetOffset = offset;
        timelineHeadTurnWeight = weight;
        timelineHeadTurnOverride = true;
        if (raise)
            VuvuVevaraz.eventManager?.Call_OnSetHeadTurnTarget(this, target, offset, true);
        if (animEngine is not { IKEnabled: true })
            TaleDebug.LogWarning("Character " + Name + " will not be able to respond to the head-turning Timeline track because they do not have IK head-turning enabled.", this);
    }

    /// <summary>Gives the head back from a sequence.</summary>
    public void ReleaseTimelineHeadTurnOverride()
    {
        if (!timelineHeadTurnOverride)
            return;
        timelineHeadTurnOverride = false;
        VuvuVevaraz.eventManager?.Call_OnClearHeadTurnTarget(this, true);
    }

    /// <summary>A sequence starts driving the character.</summary>
    public void OnEnterTimeline(Behaviour? sequence, int trackIndex) => SetTimelineControl(sequence, trackIndex, true);

    /// <summary>A sequence stops driving the character.</summary>
    public void OnExitTimeline(Behaviour? sequence, int trackIndex) => SetTimelineControl(sequence, trackIndex, false);

    private void SetTimelineControl(Behaviour? sequence, int trackIndex, bool isEntering)
    {
        if (isUnderTimelineControl == isEntering)
            return;
        isUnderTimelineControl = isEntering;
        VuvuVevaraz.eventManager?.Call_OnCharacterTimeline(this, sequence, trackIndex, isEntering);
    }

    // The head's part of the animator's IK pass: the sequence's target, else the IK head turn.
    private void HeadIKPass(Animator animator)
    {
        if (timelineHeadTurnOverride && timelineHeadTurnTarget.Exists())
        {
            animator.SetLookAtPosition(timelineHeadTurnTarget!.TransformPoint(timelineHeadTurnTargetOffset));
            animator.SetLookAtWeight(timelineHeadTurnWeight, bodyIKTurnFactor, headIKTurnFactor, eyesIKTurnFactor);
        }
        else if (ikHeadTurning)
        {
            if (headTurnWeight > 0f && headTurnTarget.Exists())
                animator.SetLookAtPosition(IKHeadPosition());
            animator.SetLookAtWeight(headTurnWeight, bodyIKTurnFactor, headIKTurnFactor, eyesIKTurnFactor);
        }
    }

    // The head point turned by the shown yaw and raised by the shown pitch.
    private Vector3 IKHeadPosition()
    {
        float yaw = actualHeadAngles.X * MathX.Deg2Rad;
        Vector3 facing = TransformForward, right = TransformRight;
        Vector3 turned = facing * MathF.Cos(yaw) + right * MathF.Sin(yaw);
        return HeadSource() + turned + Vector3.UnitY * MathF.Asin(actualHeadAngles.Y * MathX.Deg2Rad);
    }
}
