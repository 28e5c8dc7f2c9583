using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Turns a character's body or head to face an object (or the player).</summary>
public class ActionCharFace : Action
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character to turn.</summary>
    public Char? charToMove;
    /// <summary>Its constant identifier.</summary>
    public int charToMoveID;
    /// <summary>The SceneObject parameter of the character; -1 for none.</summary>
    public int charToMoveParameterID = -1;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeCharToMove;
    /// <summary>The object to face.</summary>
    public SceneObject? faceObject;
    /// <summary>Its constant identifier.</summary>
    public int faceObjectID;
    /// <summary>The SceneObject parameter of the object; -1 for none.</summary>
    public int faceObjectParameterID = -1;
    /// <summary>The object resolved at run time.</summary>
    public SceneObject? runtimeFaceObject;
    /// <summary>Face the player instead of an object.</summary>
    public bool facePlayer;
    /// <summary>The player to face; -1 for the active player.</summary>
    public int facePlayerID = -1;
    /// <summary>Body or head.</summary>
    public CharFaceType faceType = CharFaceType.Body;
    /// <summary>Turn at once.</summary>
    public bool isInstant;
    /// <summary>Copy the object's facing rather than turn towards it.</summary>
    public bool copyRotation;
    /// <summary>A first-person player also tilts its view towards the object.</summary>
    public bool lookUpDown;
    /// <summary>A head turn stops looking instead.</summary>
    public bool stopLooking;
    /// <summary>Look at the other character's head.</summary>
    public bool lookAtHead;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Face object";

    /// <inheritdoc />
    public override string Description => "Turns a character's body or head towards an object, at once or over time.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCharToMove = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, playerParameterID, charToMoveParameterID, charToMoveID, charToMove);
        runtimeFaceObject = facePlayer
            ? AssignPlayer(facePlayerID, null, -1)?.SceneObject
            : AssignFile(parameters, faceObjectParameterID, faceObjectID, faceObject);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            if (!runtimeCharToMove.Exists())
            {
                isRunning = false;
                return 0f;
            }
            if (faceType == CharFaceType.Head ? runtimeCharToMove.IsHeadTurning() : runtimeCharToMove.IsTurning())
                return -1f;
            if (faceType == CharFaceType.Body && lookUpDown && isPlayer && VuvuVevaraz.settingsManager?.IsInFirstPerson() == true)
                VuvuVevaraz.playerInput?.ClearFreeAimInput();
            isRunning = false;
            return 0f;
        }

        if (!runtimeCharToMove.Exists() || (!runtimeFaceObject.Exists() && !(faceType == CharFaceType.Head && stopLooking)))
            return 0f;
        isRunning = true;
        Apply(runtimeCharToMove, isInstant);
        if (isInstant || !willWait)
        {
            isRunning = false;
            return 0f;
        }
        return -1f;
    }

    private void Apply(Char character, bool instant)
    {
        if (faceType == CharFaceType.Head)
        {
            if (stopLooking)
            {
                character.ClearHeadTurnTarget(instant, HeadFacing.Manual);
                return;
            }
            HeadTarget(out Transform target, out Vector3 offset);
            character.SetHeadTurnTarget(target, offset, instant, HeadFacing.Manual);
            return;
        }

        if (!instant && character.IsMovingAlongPath())
            character.EndPath();
        Vector3 point = FacePoint();
        if (isPlayer && character is Player player && VuvuVevaraz.settingsManager is { } settings
            && ((lookUpDown && settings.IsInFirstPerson()) || settings.movementMethod == MovementMethod.None))
            player.SetTilt(point, instant);
        character.SetLookDirection(LookVector(character, point), instant);
    }

    private Vector3 FacePoint()
    {
        SceneObject target = runtimeFaceObject!;
        return target.GetComponent<Hotspot>() is { } hotspot && hotspot.centrePoint.Exists()
            && hotspot.centrePointOverrides != CentrePointOverrides.IconPositionOnly
            ? hotspot.GetFacingPosition()
            : target.Transform.Position;
    }

    private Vector3 LookVector(Char character, Vector3 point)
    {
        SceneObject target = runtimeFaceObject!;
        if (copyRotation)
            return target.GetComponent<Marker>() is { } facingMarker ? facingMarker.ForwardDirection : target.Transform.Forward;
        if (SceneSettings.ActInScreenSpace())
            return TaleGame.GetScreenDirection(character.Transform.Position, point);
        return point - character.Transform.Position;
    }

    private void HeadTarget(out Transform target, out Vector3 offset)
    {
        SceneObject face = runtimeFaceObject!;
        target = face.Transform;
        offset = Vector3.Zero;
        if (lookAtHead && face.GetComponent<Char>() is { } other)
        {
            if (other.neckBone.Exists())
                target = other.neckBone;
            else
                Log("Cannot look at " + other.Name + "'s head as their 'Neck bone' has not been defined.", other);
        }
        else if (face.GetComponent<Hotspot>() is { } hotspot)
        {
            if (hotspot.centrePoint.Exists() && hotspot.centrePointOverrides != CentrePointOverrides.IconPositionOnly)
                target = hotspot.centrePoint;
            else
                offset = hotspot.GetFacingPosition(true);
        }
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeCharToMove.Exists() && (runtimeFaceObject.Exists() || (faceType == CharFaceType.Head && stopLooking)))
            Apply(runtimeCharToMove, true);
    }

    /// <summary>A new action that turns <paramref name="characterToTurn"/>'s body to <paramref name="objectToFace"/>.</summary>
    public static ActionCharFace CreateNew_BodyFace(Char? characterToTurn, SceneObject? objectToFace, bool isInstant = false, bool waitUntilFinish = false)
    {
        ActionCharFace action = CreateNew<ActionCharFace>();
        action.charToMove = characterToTurn;
        action.faceObject = objectToFace;
        action.faceType = CharFaceType.Body;
        action.isInstant = isInstant;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>A new action that turns <paramref name="characterToTurn"/>'s head to <paramref name="objectToFace"/>.</summary>
    public static ActionCharFace CreateNew_HeadTurn(Char? characterToTurn, SceneObject? objectToFace, bool isInstant = false)
    {
        ActionCharFace action = CreateNew<ActionCharFace>();
        action.charToMove = characterToTurn;
        action.faceObject = objectToFace;
        action.faceType = CharFaceType.Head;
        action.isInstant = isInstant;
        return action;
    }

    /// <summary>A new action that stops <paramref name="characterToTurn"/>'s head turn.</summary>
    public static ActionCharFace CreateNew_HeadStop(Char? characterToTurn, bool isInstant = false)
    {
        ActionCharFace action = CreateNew<ActionCharFace>();
        action.charToMove = characterToTurn;
        action.faceType = CharFaceType.Head;
        action.stopLooking = true;
        action.isInstant = isInstant;
        return action;
    }
}
