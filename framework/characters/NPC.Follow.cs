using System.Numerics;
using Stage;

namespace Tale;

// Following another character (or the active player) at a distance.
public partial class NPC
{
    /// <summary>
    /// Starts following <paramref name="_followTarget"/> (the active player when <paramref name="_followTargetIsPlayer"/>):
    /// every <paramref name="_followFrequency"/> seconds the character walks towards it when farther than
    /// <paramref name="_followDistance"/>, running beyond <paramref name="_followDistanceMax"/>. Refused (and following
    /// stopped) without a target or with a frequency or distance of 0 or less.
    /// </summary>
    public void FollowAssign(Char? _followTarget, bool _followTargetIsPlayer, float _followFrequency, float _followDistance,
        float _followDistanceMax, bool _faceWhenIdle = false, bool _followRandomDirection = false, bool _followAcrossScenes = false)
    {
        if (_followTargetIsPlayer)
            _followTarget = VuvuVevaraz.player;

        string? problem = !_followTarget.Exists() ? " cannot follow because no target was set."
            : _followFrequency <= 0f ? " cannot follow because frequency was zero."
            : _followDistance <= 0f ? " cannot follow because distance was zero."
            : _followDistanceMax <= 0f ? " cannot follow because max distance was zero."
            : null;
        if (problem is not null)
        {
            StopFollowing();
            TaleDebug.LogWarning("NPC " + SceneObject.Name + problem, this);
            return;
        }

        followTarget = _followTarget;
        followTargetIsPlayer = _followTargetIsPlayer;
        followFaceWhenIdle = _faceWhenIdle;
        followRandomDirection = _followRandomDirection;
        followFrequency = _followFrequency;
        followUpdateTimer = _followFrequency;
        followDistance = _followDistance;
        followDistanceMax = _followDistanceMax;
        followDistanceMed = (_followDistance + _followDistanceMax) / 2f;
        followAcrossScenes = _followAcrossScenes && _followTarget == VuvuVevaraz.player && this is Player { IsLocalPlayer: false };
    }

    /// <summary>Ends the current follow walk, keeping the follow settings.</summary>
    public void FollowStop()
    {
        if (followTarget.Exists())
            EndPath();
    }

    /// <summary>Stops following and forgets the target and its settings.</summary>
    public void StopFollowing()
    {
        FollowStop();
        followTargetIsPlayer = false;
        followTarget = null;
        followFrequency = 0f;
        followDistance = 0f;
    }

    /// <summary>The character followed, if any.</summary>
    public Char? GetFollowTarget() => followTarget;

    private void FollowUpdate()
    {
        followUpdateTimer = followFrequency;
        float d = FollowCheckDistance();
        if (d <= followDistance || followTarget is not { } target)
            return;
        if (!ownPath.Exists())
        {
            TaleDebug.LogWarning("Cannot move a character with no Paths component", this);
            return;
        }
        ownPath.pathType = Tale_PathType.ForwardOnly;
        ownPath.affectY = true;

        Vector3 destination = target.Transform.Position;
        if (SceneSettings.ActInScreenSpace())
            destination = TaleGame.GetScreenNavMesh(destination);
        Vector3[] points;
        if (VuvuVevaraz.navigationManager?.navigationEngine is not { } engine)
            points = [destination];
        else
        {
            if (followRandomDirection)
                destination = engine.GetPointNear(destination, followDistance, followDistanceMax);
            points = engine.GetPointsArray(Transform.Position, destination, this);
        }

        bool run = d > followDistanceMax || (d >= followDistanceMed && isRunning);
        MoveAlongPoints(points, run, true);
        isEvadingPlayer = false;
    }

    // The distance to the target; inside the follow distance the walk ends and the character may face the target.
    private float FollowCheckDistance()
    {
        if (followTarget is not { } target || !target.Exists())
            return 0f;
        float d = Vector3.Distance(target.Transform.Position, Transform.Position);
        if (d < followDistance && !isEvadingPlayer)
        {
            if (!followRandomDirection)
                EndPath();
            if (!activePath.Exists() && followFaceWhenIdle)
                SetLookDirection(target.Transform.Position - Transform.Position, false);
        }
        return d;
    }

    // Runs the follow update at once when the pace no longer fits the distance.
    private void FollowCheckDistanceMax()
    {
        if (!followTarget.Exists())
            return;
        float d = FollowCheckDistance();
        if ((d > followDistanceMax && !isRunning) || (d < followDistanceMed && isRunning))
            FollowUpdate();
    }
}
