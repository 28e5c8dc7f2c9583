using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A region around a point of a drag track: the object can snap to it, plays its sound on entering it, runs its list
/// when an automatic move carrying its ID arrives, and may leave it for another track through its connections.
/// </summary>
public class TrackSnapData
{
    /// <summary>The region takes no part in region checks.</summary>
    public bool isDisabled;
    /// <summary>The centre of the region as a position along the track.</summary>
    public float positionAlong;
    /// <summary>The region covers the centre ± this, inclusive.</summary>
    public float width = 0.1f;
    /// <summary>The region's identifier.</summary>
    public int id;
    /// <summary>The tracks the object may leave for from here.</summary>
    public List<TrackSnapConnection> connections = new();
    /// <summary>The in-scene list run on a snap.</summary>
    public Cutscene? cutsceneOnSnap;
    /// <summary>The asset list run on a snap.</summary>
    public ActionListAsset? actionListAssetOnSnap;
    /// <summary>Played at the region when the object enters it.</summary>
    public AudioClip? soundOnEnter;

    /// <summary>An empty region, as content makes it.</summary>
    public TrackSnapData() { }

    /// <summary>A region at <paramref name="_positionAlong"/> whose ID is the first not among <paramref name="idArray"/> walked in order.</summary>
    public TrackSnapData(float _positionAlong, int[] idArray)
    {
        positionAlong = _positionAlong;
        foreach (int existing in idArray)
            if (id == existing)
                id++;
    }

    /// <summary>Whether the region takes part in region checks.</summary>
    public bool IsEnabled { get => !isDisabled; set => isDisabled = !value; }

    /// <summary>The centre as a position along the track.</summary>
    public float PositionAlong => positionAlong;

    /// <summary>The half-width.</summary>
    public float Width => width;

    /// <summary>The identifier.</summary>
    public int ID => id;

    /// <summary>The sound on entering.</summary>
    public AudioClip? SoundOnEnter => soundOnEnter;

    /// <summary>The region's centre in the world.</summary>
    public Vector3 GetWorldPosition(DragTrack track) => track.GetGizmoPosition(positionAlong);

    /// <summary>The signed offset of the centre from <paramref name="value"/> when within the width; +infinity otherwise.</summary>
    public float GetDistanceFrom(float value)
    {
        float offset = positionAlong - value;
        return MathF.Abs(offset) <= width + Edge ? offset : float.PositiveInfinity;
    }

    /// <summary>Whether <paramref name="value"/> lies in the region (inclusive).</summary>
    public bool IsWithinRegion(float value) => MathF.Abs(positionAlong - value) <= width + Edge;

    // Inclusive edges hold for values written as decimals: 0.6 lies within 0.5 ± 0.1 although in floats it is a hair outside.
    private const float Edge = 1e-6f;

    /// <summary>Moves the object to the region's centre by an automatic move.</summary>
    public void MoveTo(Moveable_Drag draggable, float speed) => draggable.AutoMoveAlongTrack(positionAlong, speed, true, 1, id);

    /// <summary>Runs the region's list from <paramref name="source"/>.</summary>
    public void RunSnapCutscene(ActionListSource source)
    {
        if (source == ActionListSource.InScene)
        {
            if (cutsceneOnSnap.Exists())
                cutsceneOnSnap.Interact();
        }
        else if (actionListAssetOnSnap.Exists())
            actionListAssetOnSnap.Interact();
    }

    /// <summary>
    /// Moves the object over to the connected track that its drag favours most, when that beats staying on
    /// <paramref name="track"/>; a cursor drag counts only while the object is held.
    /// </summary>
    public void EvaluateConnectionPoints(DragTrack track, Moveable_Drag draggable, Vector3 dragForce)
    {
        if (connections.Count == 0 || isDisabled || draggable.track is not { } current)
            return;
        DragMovementCalculation calculation = current.dragMovementCalculation;
        float ownScore;
        Vector2 pointer = VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero;
        if (calculation == DragMovementCalculation.CursorPosition)
        {
            // The pointer of a player who holds nothing says nothing about where the object should go (a drag force,
            // the other way, is zero then).
            if (!draggable.IsHeld)
                return;
            if (VuvuVevaraz.CameraMain is { } camera)
            {
                Vector3 screen = camera.WorldToScreenPoint(draggable.Transform.Position);
                if (Vector2.Distance(new Vector2(screen.X, screen.Y), pointer) < 0.05f)
                    return;
            }
            ownScore = current.GetMinDistanceToScreenPoint(pointer);
        }
        else
            ownScore = current.GetForceDotProduct(dragForce, draggable);

        TrackSnapConnection? best = null;
        float bestAbs = MathF.Abs(ownScore), bestSigned = ownScore;
        foreach (TrackSnapConnection connection in connections)
        {
            float s = connection.EvaluateInputScore(calculation, draggable, dragForce);
            if (calculation == DragMovementCalculation.DragVector)
            {
                if (MathF.Abs(s) > bestAbs || (MathF.Abs(s) == bestAbs && s > bestSigned))
                    (best, bestAbs, bestSigned) = (connection, MathF.Abs(s), s);
            }
            else if (s < bestSigned)
                (best, bestSigned) = (connection, s);
        }
        if (bestAbs > 0f && best is not null && draggable.track == track)
            best.MakeConnection(draggable);
    }
}
