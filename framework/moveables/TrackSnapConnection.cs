using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A way from a snap region onto another track.</summary>
public class TrackSnapConnection
{
    /// <summary>The track the object may move onto.</summary>
    public DragTrack? connectedTrack;

    /// <summary>Whether the connected track exists, supports connections and has a region.</summary>
    public bool IsValid() => connectedTrack.Exists() && connectedTrack.TypeSupportsSnapConnections() && connectedTrack.allTrackSnapData.Count > 0;

    /// <summary>How strongly the drag favours the connected track: a force dot product, or a screen distance (smaller is better).</summary>
    public float EvaluateInputScore(DragMovementCalculation calculation, Moveable_Drag draggable, Vector3 dragForce)
    {
        if (!IsValid())
            return calculation == DragMovementCalculation.DragVector ? 0f : float.PositiveInfinity;
        return calculation == DragMovementCalculation.CursorPosition
            ? connectedTrack!.GetMinDistanceToScreenPoint(VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero)
            : connectedTrack!.GetForceDotProduct(dragForce, draggable);
    }

    /// <summary>Moves the object onto the connected track at its enabled region nearest the object.</summary>
    public void MakeConnection(Moveable_Drag draggable)
    {
        if (connectedTrack is null)
            return;
        TrackSnapData? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (TrackSnapData region in connectedTrack.allTrackSnapData)
        {
            if (!region.IsEnabled)
                continue;
            float d = Vector3.DistanceSquared(region.GetWorldPosition(connectedTrack), draggable.Transform.Position);
            if (d < nearestDistance)
                (nearest, nearestDistance) = (region, d);
        }
        if (nearest is not null)
            draggable.SnapToTrack(connectedTrack, nearest.ID);
    }
}
