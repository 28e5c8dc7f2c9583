using System.Numerics;
using Stage;

namespace Tale;

// Moving along the track by itself, and changing track.
public partial class Moveable_Drag
{
    /// <summary>Moves the object by itself to <paramref name="_targetPosition"/> along its track; blocked by layer 0 only, with no snap region.</summary>
    public void AutoMoveAlongTrack(float _targetPosition, float _speed, bool removePlayerControl) =>
        AutoMoveAlongTrack(_targetPosition, _speed, removePlayerControl, 1, -1);

    /// <summary>
    /// Moves the object by itself to <paramref name="_targetPosition"/> along its track; a speed of 0 or less places it
    /// at once. Contacts with <paramref name="_layerMask"/> stop the move; arriving fires region <paramref name="_snapID"/>.
    /// </summary>
    public void AutoMoveAlongTrack(float _targetPosition, float _speed, bool removePlayerControl, int _layerMask, int _snapID = -1)
    {
        if (dragMode != DragMode.LockToTrack || !track.Exists())
        {
            TaleDebug.LogWarning("Cannot move " + SceneObject.Name + " along a track, because no track has been assigned to it", this);
            return;
        }
        if (_snapID < 0)
            canCallSnapEvents = true;
        if (_speed > 0f)
        {
            if (removePlayerControl)
                isHeld = false;
            activeAutoMove = new AutoMoveTrackData(_targetPosition, _speed / 6000f, _layerMask, _snapID);
            return;
        }
        activeAutoMove = null;
        track.SetPositionAlong(_targetPosition, this);
    }

    /// <summary>Ends an automatic move; with <paramref name="snapToTarget"/> the object is placed at its target.</summary>
    public void StopAutoMove(bool snapToTarget = true)
    {
        if (activeAutoMove is null)
            return;
        lastFrameForce = Vector3.Zero;
        if (track.Exists())
            activeAutoMove.Stop(track, this, snapToTarget);
        activeAutoMove = null;
        if (UsesRigidbody && Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Whether an automatic move runs; without <paramref name="beAccurate"/> one within 0.01 of its target counts as ended.</summary>
    public bool IsAutoMoving(bool beAccurate = true)
    {
        if (activeAutoMove is null)
            return false;
        return beAccurate || !activeAutoMove.CheckForEnd(this, false);
    }

    /// <summary>Attaches the object to <paramref name="newTrack"/> at the centre of its region <paramref name="regionID"/>.</summary>
    public void SnapToTrack(DragTrack? newTrack, int regionID)
    {
        if (newTrack.Exists())
            SnapToTrack(newTrack, newTrack.GetRegionPositionAlong(regionID));
    }

    /// <summary>Attaches the object to <paramref name="newTrack"/> at <paramref name="positionAlong"/>.</summary>
    public void SnapToTrack(DragTrack? newTrack, float positionAlong)
    {
        if (!newTrack.Exists())
            return;
        if (track.Exists() && track != newTrack)
            track.OnDisconnect(this);
        dragMode = DragMode.LockToTrack;
        if (activeAutoMove is not null)
        {
            if (track.Exists())
                activeAutoMove.Stop(track, this, true);
            activeAutoMove = null;
        }
        track = newTrack;
        track.SetPositionAlong(positionAlong, this);
        if (Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
