using Stage;

namespace Tale;

/// <summary>Moves a dragged object along its track, or onto another track.</summary>
public class ActionTrackSet : Action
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
    /// <summary>When set, the object is moved onto this track instead.</summary>
    public DragTrack? newTrack;
    /// <summary>The constant identifier of the new track's object; 0 for none.</summary>
    public int newTrackConstantID;
    /// <summary>The new track in this run.</summary>
    [NonSerialized]
    public DragTrack? runtimeNewTrack;
    /// <summary>The position along the track, 0 to 1.</summary>
    public float positionAlong;
    /// <summary>The Float parameter that supplies the position; -1 for none.</summary>
    public int positionParameterID = -1;
    /// <summary>The speed of the move.</summary>
    public float speed = 200f;
    /// <summary>The object is placed at once.</summary>
    public bool isInstant;
    /// <summary>The player loses hold of the object.</summary>
    public bool removePlayerControl;
    /// <summary>Contacts with <see cref="layerMask"/> stop the move.</summary>
    public bool stopOnCollide;
    /// <summary>The layers that stop the move.</summary>
    public int layerMask;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Moveable;

    /// <inheritdoc />
    public override string Title => "Set track position";

    /// <inheritdoc />
    public override string Description => "Moves a Draggable object along its track automatically to a specific point.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeNewTrack = AssignFile(newTrackConstantID, newTrack);
        runtimeDragObject = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        positionAlong = Stage.MathX.Clamp01(AssignFloat(parameters, positionParameterID, positionAlong));
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeDragObject.Exists())
            return 0f;
        if (runtimeNewTrack.Exists())
        {
            runtimeDragObject.SnapToTrack(runtimeNewTrack, positionAlong);
            return 0f;
        }
        if (!isRunning)
        {
            isRunning = true;
            if (isInstant)
                runtimeDragObject.AutoMoveAlongTrack(positionAlong, 0f, removePlayerControl);
            else if (stopOnCollide)
                runtimeDragObject.AutoMoveAlongTrack(positionAlong, speed, removePlayerControl, layerMask, -1);
            else
                runtimeDragObject.AutoMoveAlongTrack(positionAlong, speed, removePlayerControl);
            if (willWait && !isInstant && speed > 0f)
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        if (runtimeDragObject.IsAutoMoving())
            return defaultPauseTime;
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeDragObject.Exists() && !runtimeNewTrack.Exists())
            runtimeDragObject.AutoMoveAlongTrack(positionAlong, 0f, removePlayerControl);
        else
            Run();
    }

    /// <summary>A new move of <paramref name="dragObject"/> to <paramref name="position"/> along its track.</summary>
    public static ActionTrackSet CreateNew(Moveable_Drag? dragObject, float position, float speed = 200f, bool waitUntilFinish = false)
    {
        ActionTrackSet action = CreateNew<ActionTrackSet>();
        action.dragObject = dragObject;
        action.positionAlong = position;
        action.speed = speed;
        action.isInstant = speed <= 0f;
        action.willWait = waitUntilFinish;
        return action;
    }
}
