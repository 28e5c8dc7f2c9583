using System.Numerics;
using Stage;

namespace Tale;

// What the characters and their records use of head turning; the head's own motion comes with the head-turning work.
public partial class Char
{
    /// <summary>Why the head is turned.</summary>
    public HeadFacing headFacing = HeadFacing.None;
    /// <summary>What the head turns to.</summary>
    public Transform? headTurnTarget;
    /// <summary>The offset from that target.</summary>
    public Vector3 headTurnTargetOffset;
    /// <summary>The head turns by inverse kinematics.</summary>
    public bool ikHeadTurning;

    /// <summary>The head's yaw and pitch handed to the animation strategy.</summary>
    protected Vector2 headTurnAngles;

    /// <summary>Turns the head towards <paramref name="_headTurnTarget"/> plus <paramref name="_headTurnTargetOffset"/>.</summary>
    public virtual void SetHeadTurnTarget(Transform? _headTurnTarget, Vector3 _headTurnTargetOffset, bool isInstant, HeadFacing _headFacing = HeadFacing.Manual)
    {
        if (!_headTurnTarget.Exists())
            return;
        headTurnTarget = _headTurnTarget;
        headTurnTargetOffset = _headTurnTargetOffset;
        headFacing = _headFacing;
        VuvuVevaraz.eventManager?.Call_OnSetHeadTurnTarget(this, _headTurnTarget, _headTurnTargetOffset, isInstant);
    }

    /// <summary>Clears a head turn of that kind (any kind for None).</summary>
    public void ClearHeadTurnTarget(bool isInstant, HeadFacing _headFacing = HeadFacing.None)
    {
        if (_headFacing != HeadFacing.None && headFacing != _headFacing)
            return;
        headFacing = HeadFacing.None;
        headTurnTarget = null;
        headTurnTargetOffset = Vector3.Zero;
        VuvuVevaraz.eventManager?.Call_OnClearHeadTurnTarget(this, isInstant);
    }

    /// <summary>Whether the head is still on its way to its target; it arrives at once until heads are animated.</summary>
    public bool IsHeadTurning() => false;

    /// <summary>Whether the head is turned towards something.</summary>
    public bool IsMovingHead() => headFacing != HeadFacing.None && headTurnTarget.Exists();
}
