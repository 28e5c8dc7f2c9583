/*
 * Sends a character along a path, stops it, or puts it back on its last path. AssignValues must
 * come first, since Run and Skip work on the path and character it resolves. Run starts the move
 * and, when it has to wait, returns -1 with isRunning set; later calls then only poll the
 * character's active path until it changes. Skip leaves out the walk and puts the character where
 * it would have ended up. Both choose a random start before calling PlaceAtStart, which reads that
 * choice from a shared field.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Moves a character along a path, stops it, or resumes its last path; waits on paths that end.</summary>
public class ActionCharMove : Action
{
    /// <summary>What the action does.</summary>
    public MovePathMethod movePathMethod = MovePathMethod.MoveOnNewPath;
    /// <summary>The path to follow.</summary>
    public Paths? movePath;
    /// <summary>The path's constant identifier.</summary>
    public int movePathID;
    /// <summary>The SceneObject parameter of the path; -1 for none.</summary>
    public int movePathParameterID = -1;
    /// <summary>The path resolved at run time.</summary>
    public Paths? runtimeMovePath;
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character to move.</summary>
    public Char? charToMove;
    /// <summary>Its constant identifier.</summary>
    public int charToMoveID;
    /// <summary>The SceneObject parameter of the character; -1 for none.</summary>
    public int charToMoveParameterID = -1;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeCharToMove;
    /// <summary>Stopping halts at once rather than slowing down.</summary>
    public bool stopInstantly;
    /// <summary>The character is put at the path's start first.</summary>
    public bool doTeleport;
    /// <summary>A random path starts at a random node.</summary>
    public bool startRandom;

    /// <summary>
    /// Index into the path's nodes, or -1 when no random start applies. Run and Skip set it anew
    /// before PlaceAtStart or SetPath uses it, so a value from an earlier run does not carry over.
    /// </summary>
    private int _randomStart = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Move along path";

    /// <inheritdoc />
    public override string Description => "Sends a character along a path, stops it, or resumes the path it last left.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeMovePath = AssignFile(parameters, movePathParameterID, movePathID, movePath);
        runtimeCharToMove = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, playerParameterID, charToMoveParameterID, charToMoveID, charToMove);
    }

    /// <inheritdoc />
    public override float Run()
    {
        // Tested ahead of the method switch, so a path on a character's own object also ends a
        // stop or resume action here.
        if (runtimeMovePath.Exists() && runtimeMovePath.GetComponent<Char>() is not null)
        {
            LogWarning("Can't follow a Path attached to a Character!");
            return 0f;
        }
        if (isRunning)
        {
            // The wait lasts only while the character is still on this very path, so being stopped
            // or sent along another one ends it too. The null test matters because a missing path
            // would equal an empty activePath and the wait would go on for good.
            if (runtimeCharToMove.Exists() && runtimeCharToMove.activePath == runtimeMovePath && runtimeMovePath is not null)
                return -1f;
            isRunning = false;
            return 0f;
        }
        if (!runtimeCharToMove.Exists())
            return 0f;

        Char character = runtimeCharToMove;
        CharacterTarget.StopFollowingUnlessPlayer(character);
        switch (movePathMethod)
        {
            // Resuming and stopping finish in the same call, whatever willWait says; only a new
            // path is waited on.
            case MovePathMethod.ResumeLastSetPath:
                character.ResumeLastPath();
                return 0f;
            case MovePathMethod.StopMoving:
                character.EndPath();
                if (character.IsPlayer)
                    VuvuVevaraz.playerInteraction?.StopMovingToHotspot();
                if (stopInstantly)
                    character.Halt();
                return 0f;
        }

        if (!runtimeMovePath.Exists())
            return 0f;
        Paths path = runtimeMovePath;
        // A random start needs a random path, the startRandom option and at least two nodes.
        // Otherwise -1 makes the code below use the ordinary start.
        _randomStart = path.pathType == Tale_PathType.IsRandom && startRandom && path.nodes.Count >= 2 ? Rng.Range(0, path.nodes.Count) : -1;
        if (doTeleport)
            PlaceAtStart(character, path);
        // Only forward and reverse paths reach an end that the wait could detect. For other types
        // the flag is cleared on the action itself, and nothing in this class sets it again, so
        // later runs do not wait either.
        if (willWait && path.pathType is not (Tale_PathType.ForwardOnly or Tale_PathType.ReverseOnly))
        {
            willWait = false;
            LogWarning("Cannot pause while character moves along a linear path, as this will create an indefinite cutscene.");
        }
        if (_randomStart >= 0)
            character.SetPath(path, _randomStart, 0);
        else
            character.SetPath(path);
        if (!willWait)
            return 0f;
        isRunning = true;
        return -1f;
    }

    /// <summary>
    /// Puts the character where the path begins and turns it along the first stretch. A random
    /// start sets the position only and leaves the facing alone.
    /// </summary>
    private void PlaceAtStart(Char character, Paths path)
    {
        List<Vector3> nodes = path.nodes;
        if (_randomStart >= 0)
            character.Teleport(nodes[_randomStart]);
        else if (path.pathType == Tale_PathType.ReverseOnly && nodes.Count > 0)
        {
            // A reverse path begins at its last node. With nodes A, B and C the character stands
            // at C and faces B, the direction being B - C.
            character.Teleport(nodes[^1]);
            if (nodes.Count >= 3)
                character.SetLookDirection(nodes[^2] - nodes[^1], true);
        }
        else
        {
            // The start is the path object's own position, not nodes[0]. A reverse path without
            // nodes also lands here, which avoids indexing an empty list.
            character.Teleport(path.Transform.Position);
            if (nodes.Count >= 2)
                character.SetLookDirection(nodes[1] - nodes[0], true);
        }
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (!runtimeCharToMove.Exists())
            return;
        Char character = runtimeCharToMove;
        character.EndPath(runtimeMovePath, true);
        CharacterTarget.StopFollowingUnlessPlayer(character);
        Paths? path = runtimeMovePath;
        if (movePathMethod == MovePathMethod.StopMoving)
            return;
        if (movePathMethod == MovePathMethod.ResumeLastSetPath)
        {
            // The action's own path may be unset when resuming, so the path to complete is read
            // from the character, after the resume has had its chance to set it. If there is none,
            // nothing more happens.
            character.ResumeLastPath();
            path = character.activePath;
        }
        if (!path.Exists())
            return;

        List<Vector3> nodes = path.nodes;
        // Paths that end are completed at once. With nodes (0,0,0), (2,0,0) and (2,0,3), a forward
        // path ends at (2,0,3) facing (0,0,3), while a reverse path ends at the path object's
        // position facing (-2,0,0).
        switch (path.pathType)
        {
            case Tale_PathType.ReverseOnly:
                character.Teleport(path.Transform.Position);
                if (nodes.Count >= 2)
                    character.SetLookDirection(nodes[0] - nodes[1], true);
                break;
            case Tale_PathType.ForwardOnly:
                if (nodes.Count > 0)
                    character.Teleport(nodes[^1]);
                if (nodes.Count >= 2)
                    character.SetLookDirection(nodes[^1] - nodes[^2], true);
                break;
            default:
                // These paths have no end to jump to, so the character goes to the start even when
                // doTeleport is off. The random node is drawn afresh here, and a character that is
                // not a player is then set walking again.
                if (path.pathType == Tale_PathType.IsRandom && startRandom && nodes.Count >= 2)
                    _randomStart = Rng.Range(0, nodes.Count);
                else
                    _randomStart = -1;
                PlaceAtStart(character, path);
                if (!character.IsPlayer)
                {
                    if (_randomStart >= 0)
                        character.SetPath(path, _randomStart, 0);
                    else
                        character.SetPath(path);
                }
                break;
        }
    }

    /// <summary>A new action that moves <paramref name="characterToMove"/> along <paramref name="pathToFollow"/>.</summary>
    public static ActionCharMove CreateNew_NewPath(Char? characterToMove, Paths? pathToFollow, bool teleportToStart = false)
    {
        // willWait is not set here, so a caller that wants the action to wait must set it on the
        // result.
        ActionCharMove action = CreateNew<ActionCharMove>();
        action.movePathMethod = MovePathMethod.MoveOnNewPath;
        action.charToMove = characterToMove;
        action.movePath = pathToFollow;
        action.doTeleport = teleportToStart;
        return action;
    }

    /// <summary>A new action that resumes <paramref name="characterToMove"/>'s last path.</summary>
    public static ActionCharMove CreateNew_ResumeLastPath(Char? characterToMove)
    {
        ActionCharMove action = CreateNew<ActionCharMove>();
        action.movePathMethod = MovePathMethod.ResumeLastSetPath;
        action.charToMove = characterToMove;
        return action;
    }

    /// <summary>A new action that stops <paramref name="characterToStop"/>.</summary>
    public static ActionCharMove CreateNew_StopMoving(Char? characterToStop, bool stopInstantly = false)
    {
        ActionCharMove action = CreateNew<ActionCharMove>();
        action.movePathMethod = MovePathMethod.StopMoving;
        action.charToMove = characterToStop;
        action.stopInstantly = stopInstantly;
        return action;
    }
}
