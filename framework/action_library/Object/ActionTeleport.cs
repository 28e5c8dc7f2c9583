using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Moves an object or character at once to a marker, optionally relative to the camera, the player or another object.</summary>
public class ActionTeleport : Action
{
    /// <summary>The object to move.</summary>
    public SceneObject? obToMove;
    /// <summary>The constant identifier of the object; 0 for none.</summary>
    public int obToMoveID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int obToMoveParameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeObToMove;
    /// <summary>The marker to move to.</summary>
    public Marker? teleporter;
    /// <summary>The constant identifier of the marker's object; 0 for none.</summary>
    public int markerID;
    /// <summary>The SceneObject parameter that supplies the marker; -1 for none.</summary>
    public int markerParameterID = -1;
    /// <summary>The marker in this run.</summary>
    [NonSerialized]
    public Marker? runtimeTeleporter;
    /// <summary>What the position is relative to.</summary>
    public PositionRelativeTo positionRelativeTo = PositionRelativeTo.Nothing;
    /// <summary>The object of RelativeToSceneObject.</summary>
    public SceneObject? relativeSceneObject;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int relativeSceneObjectID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int relativeSceneObjectParameterID = -1;
    /// <summary>The offset of EnteredValue.</summary>
    public Vector3 relativeVector;
    /// <summary>The Vector3 parameter that supplies the offset; -1 for none.</summary>
    public int relativeVectorParameterID = -1;
    /// <summary>The Vector3 variable of VectorVariable.</summary>
    public int vectorVarID;
    /// <summary>The parameter that supplies the variable; -1 for none.</summary>
    public int vectorVarParameterID = -1;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation variableLocation = VariableLocation.Global;
    /// <summary>The component holding a component variable.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of that component's object.</summary>
    public int variablesConstantID;
    /// <summary>The variable in this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;
    /// <summary>The local variables of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>A character's path is worked out again from its new place.</summary>
    public bool recalculateActivePathFind;
    /// <summary>The player is moved.</summary>
    public bool isPlayer;
    /// <summary>The camera that follows the player jumps too.</summary>
    public bool snapCamera;
    /// <summary>The object also takes the marker's rotation.</summary>
    public bool copyRotation;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Teleport";

    /// <inheritdoc />
    public override string Description => "Moves a GameObject to a Marker instantly. Can also copy the Marker's rotation.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObToMove = AssignFile(parameters, obToMoveParameterID, obToMoveID, obToMove);
        runtimeTeleporter = AssignFile(parameters, markerParameterID, markerID, teleporter);
        relativeSceneObject = AssignFile(parameters, relativeSceneObjectParameterID, relativeSceneObjectID, relativeSceneObject);
        relativeVector = AssignVector3(parameters, relativeVectorParameterID, relativeVector);
        if (isPlayer && VuvuVevaraz.player is { } player)
            runtimeObToMove = player.SceneObject;
        if (positionRelativeTo == PositionRelativeTo.VectorVariable)
            runtimeVariable = VariableTarget.Resolve(this, parameters, variableLocation, ref vectorVarID, vectorVarParameterID, variables,
                variablesConstantID, localVariables, true, out _);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeObToMove.Exists())
            return 0f;
        Vector3 position = runtimeTeleporter.Exists() ? runtimeTeleporter.Position : runtimeObToMove.Transform.Position;
        Quaternion rotation = runtimeTeleporter.Exists() ? runtimeTeleporter.Rotation : runtimeObToMove.Transform.Rotation;
        (Transform? reference, Vector3? offset) = RelativePlacement.Resolve(positionRelativeTo, isPlayer, relativeSceneObject, relativeVector, runtimeVariable);
        RelativePlacement.Apply(reference, offset, ref position, ref rotation);

        Char? character = runtimeObToMove.GetComponent<Char>();
        if (copyRotation)
        {
            runtimeObToMove.Transform.Rotation = rotation;
            if (character is not null)
            {
                character.SetLookDirection(runtimeTeleporter.Exists() ? runtimeTeleporter.ForwardDirection : rotation.Rotate(Vector3.UnitZ), true);
                character.Halt();
            }
        }
        if (character is not null)
            character.Teleport(position, recalculateActivePathFind);
        else
            runtimeObToMove.Transform.Position = position;
        if (isPlayer && snapCamera && VuvuVevaraz.mainCamera?.attachedCamera is { } camera && camera.Target is { } followed
            && followed == VuvuVevaraz.player?.Transform)
            camera.MoveCameraInstant();
        VuvuVevaraz.eventManager?.Call_OnTeleport(runtimeObToMove);
        return 0f;
    }

    /// <summary>A new teleport of <paramref name="obToMove"/> to <paramref name="marker"/>.</summary>
    public static ActionTeleport CreateNew(SceneObject? obToMove, Marker? marker, PositionRelativeTo relativeTo = PositionRelativeTo.Nothing, bool copyRotation = false)
    {
        ActionTeleport action = CreateNew<ActionTeleport>();
        action.obToMove = obToMove;
        action.teleporter = marker;
        action.positionRelativeTo = relativeTo;
        action.copyRotation = copyRotation;
        return action;
    }
}
