using Stage;

namespace Tale;

/// <summary>Turns a character to face a direction, relative to the camera or to itself.</summary>
public class ActionCharFaceDirection : Action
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
    /// <summary>The direction to face.</summary>
    public CharDirection direction = CharDirection.Up;
    /// <summary>The Integer parameter of the direction; -1 for none.</summary>
    public int directionParameterID = -1;
    /// <summary>What the direction is relative to.</summary>
    public RelativeTo relativeTo = RelativeTo.Camera;
    /// <summary>Turn at once.</summary>
    public bool isInstant;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Face direction";

    /// <inheritdoc />
    public override string Description => "Turns a character to face a direction relative to the camera or to itself.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCharToMove = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, playerParameterID, charToMoveParameterID, charToMoveID, charToMove);
        if (directionParameterID >= 0)
        {
            ActionParameter? parameter = GetParameterWithID(parameters, directionParameterID);
            direction = parameter is { parameterType: ParameterType.Integer } ? (CharDirection)parameter.intValue : 0;
        }
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            if (runtimeCharToMove.Exists() && runtimeCharToMove.IsTurning())
                return -1f;
            isRunning = false;
            return 0f;
        }
        if (!runtimeCharToMove.Exists())
            return 0f;
        Face(runtimeCharToMove, isInstant);
        if (isInstant || !willWait)
            return 0f;
        isRunning = true;
        return -1f;
    }

    private void Face(Char character, bool instant)
    {
        if (!instant && character.IsMovingAlongPath())
            character.EndPath();
        character.SetLookDirection(TaleGame.GetCharLookVector(direction, relativeTo == RelativeTo.Character ? character : null), instant);
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeCharToMove.Exists())
            Face(runtimeCharToMove, true);
    }

    /// <summary>A new action that turns <paramref name="characterToTurn"/> to <paramref name="directionToFace"/>.</summary>
    public static ActionCharFaceDirection CreateNew(Char? characterToTurn, CharDirection directionToFace, RelativeTo relativeTo = RelativeTo.Camera,
        bool isInstant = false, bool waitUntilFinish = false)
    {
        ActionCharFaceDirection action = CreateNew<ActionCharFaceDirection>();
        action.charToMove = characterToTurn;
        action.direction = directionToFace;
        action.relativeTo = relativeTo;
        action.isInstant = isInstant;
        action.willWait = waitUntilFinish;
        return action;
    }
}
