using Stage;

namespace Tale;

/// <summary>Tests where a dragged object stands along its track, or whether it is in a snap region.</summary>
public class ActionTrackCheck : ActionCheck
{
    /// <summary>The dragged object.</summary>
    public Moveable_Drag? dragObject;
    /// <summary>The constant identifier of its object; 0 for none.</summary>
    public int dragConstantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int dragParameterID = -1;
    /// <summary>The dragged object in this run.</summary>
    [NonSerialized]
    public Moveable_Drag? runtimeDragObject;
    /// <summary>The track the object must be on; none for any.</summary>
    public DragTrack? dragTrack;
    /// <summary>The constant identifier of the track's object; 0 for none.</summary>
    public int dragTrackConstantID;
    /// <summary>The SceneObject parameter that supplies the track; -1 for none.</summary>
    public int dragTrackParameterID = -1;
    /// <summary>The track in this run.</summary>
    [NonSerialized]
    public DragTrack? runtimeDragTrack;
    /// <summary>What is tested.</summary>
    public TrackCheckMethod method = TrackCheckMethod.PositionValue;
    /// <summary>The position compared with, 0 to 1.</summary>
    public float checkPosition;
    /// <summary>The Float parameter that supplies the position; -1 for none.</summary>
    public int checkPositionParameterID = -1;
    /// <summary>The margin of an equality test.</summary>
    public float errorMargin = 0.05f;
    /// <summary>How the position is compared.</summary>
    public IntCondition condition = IntCondition.EqualTo;
    /// <summary>The snap region.</summary>
    public int snapID;
    /// <summary>The Integer parameter that supplies the region; -1 for none.</summary>
    public int snapParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Moveable;

    /// <inheritdoc />
    public override string Title => "Check track position";

    /// <inheritdoc />
    public override string Description => "Queries how far a Draggable object is along its track.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDragObject = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        runtimeDragTrack = AssignFile(parameters, dragTrackParameterID, dragTrackConstantID, dragTrack);
        checkPosition = Stage.MathX.Clamp01(AssignFloat(parameters, checkPositionParameterID, checkPosition));
        snapID = AssignInteger(parameters, snapParameterID, snapID);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (!runtimeDragObject.Exists())
            return false;
        if (runtimeDragTrack.Exists() && runtimeDragObject.track != runtimeDragTrack)
            return false;
        if (method == TrackCheckMethod.WithinTrackRegion)
        {
            if (!runtimeDragObject.track.Exists())
                return false;
            foreach (TrackSnapData region in runtimeDragObject.track.allTrackSnapData)
                if (region.ID == snapID)
                    return region.IsWithinRegion(runtimeDragObject.trackValue);
            return false;
        }
        float p = runtimeDragObject.GetPositionAlong();
        return condition switch
        {
            IntCondition.EqualTo => p > checkPosition - errorMargin && p < checkPosition + errorMargin,
            IntCondition.NotEqualTo => p < checkPosition - errorMargin || p > checkPosition + errorMargin,
            IntCondition.LessThan => p < checkPosition,
            _ => p > checkPosition,
        };
    }

    /// <summary>A new test of whether <paramref name="dragObject"/> stands at <paramref name="position"/> by <paramref name="condition"/>.</summary>
    public static ActionTrackCheck CreateNew(Moveable_Drag? dragObject, float position, IntCondition condition = IntCondition.EqualTo, float errorMargin = 0.05f)
    {
        ActionTrackCheck action = CreateNew<ActionTrackCheck>();
        action.dragObject = dragObject;
        action.checkPosition = position;
        action.condition = condition;
        action.errorMargin = errorMargin;
        return action;
    }
}
