using Stage;

namespace Tale;

/// <summary>Tests whether the player holds a draggable or pick-up object.</summary>
public class ActionMoveableCheck : ActionCheck
{
    /// <summary>The draggable.</summary>
    public DragBase? dragObject;
    /// <summary>The constant identifier of the draggable's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the draggable; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The draggable in this run.</summary>
    [NonSerialized]
    public DragBase? runtimeDragObject;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Moveable;

    /// <inheritdoc />
    public override string Title => "Check held by player";

    /// <inheritdoc />
    public override string Description => "Queries whether or not a Draggable or PickUp object is currently being held by the player.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeDragObject = AssignFile(parameters, parameterID, constantID, dragObject);

    /// <inheritdoc />
    public override bool CheckCondition() =>
        runtimeDragObject.Exists() && (VuvuVevaraz.playerInput?.IsDragObjectHeld(runtimeDragObject) ?? false);

    /// <summary>A new test of whether the player holds <paramref name="dragObject"/>.</summary>
    public static ActionMoveableCheck CreateNew(DragBase? dragObject)
    {
        ActionMoveableCheck action = CreateNew<ActionMoveableCheck>();
        action.dragObject = dragObject;
        return action;
    }
}
