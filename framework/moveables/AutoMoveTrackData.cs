using Stage;

namespace Tale;

/// <summary>A dragged object's move by itself along its track, towards a position, at a speed.</summary>
public class AutoMoveTrackData
{
    /// <summary>The position along the track to reach.</summary>
    public readonly float targetValue;
    /// <summary>The speed, already divided by 6000.</summary>
    public readonly float speed;
    /// <summary>Contacts with objects on these layers stop the move.</summary>
    public readonly int blockLayerMask;
    /// <summary>The snap region whose list runs on arrival; −1 for none.</summary>
    public readonly int snapID;

    /// <summary>A move towards <paramref name="_targetValue"/>.</summary>
    public AutoMoveTrackData(float _targetValue, float _speed, int _blockLayerMask, int _snapID = -1) =>
        (targetValue, speed, blockLayerMask, snapID) = (_targetValue, _speed, _blockLayerMask, _snapID);

    /// <summary>One physics step of the move.</summary>
    public void Update(DragTrack track, Moveable_Drag draggable) => track.ApplyAutoForce(targetValue, speed, draggable, true);

    /// <summary>
    /// Whether the move has arrived: within 0.01 the snap region's list and event fire once; it ends within 0.001, or
    /// already within 0.01 unless <paramref name="beAccurate"/>.
    /// </summary>
    public bool CheckForEnd(Moveable_Drag draggable, bool beAccurate)
    {
        float current = draggable.trackValue;
        if (draggable.track is { } track && track.Loops)
        {
            if (targetValue - current > 0.5f)
                current += 1f;
            else if (current - targetValue > 0.5f)
                current -= 1f;
        }
        float distance = MathF.Abs(targetValue - current);
        if (distance < 0.01f)
        {
            if (draggable.canCallSnapEvents && snapID >= 0 && draggable.track is { } snapTrack
                && snapTrack.GetSnapData(snapID) is { IsEnabled: true } region)
            {
                region.RunSnapCutscene(snapTrack.actionListSource);
                VuvuVevaraz.eventManager?.Call_OnDraggableSnap(draggable, snapTrack, region);
                draggable.canCallSnapEvents = false;
            }
            if (!beAccurate)
                return true;
        }
        return distance < 0.001f;
    }

    /// <summary>Ends the move; with <paramref name="snapToTarget"/> the object is placed at the target.</summary>
    public void Stop(DragTrack track, Moveable_Drag draggable, bool snapToTarget)
    {
        if (snapToTarget)
            track.SetPositionAlong(targetValue, draggable);
    }

    /// <summary>Whether a contact with <paramref name="other"/> blocks the move.</summary>
    public bool ProcessCollision(Collider other) => (blockLayerMask & (1 << other.SceneObject.Layer)) != 0;
}
