using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Walks a character to a marker (or a hotspot's walk-to marker), optionally with a time limit and a final turn.</summary>
public class ActionCharPathFind : Action
{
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
    /// <summary>The destination.</summary>
    public Marker? marker;
    /// <summary>The destination's constant identifier.</summary>
    public int markerID;
    /// <summary>The SceneObject parameter of the destination; -1 for none.</summary>
    public int markerParameterID = -1;
    /// <summary>The destination resolved at run time.</summary>
    public Marker? runtimeMarker;
    /// <summary>The pace.</summary>
    public PathSpeed speed = PathSpeed.Walk;
    /// <summary>Walk the navigation engine's path rather than straight.</summary>
    public bool pathFind = true;
    /// <summary>A straight walk also moves vertically.</summary>
    public bool doFloat;
    /// <summary>The walk has a time limit.</summary>
    public bool doTimeLimit;
    /// <summary>The time limit in seconds.</summary>
    public float maxTime = 10f;
    /// <summary>The Float parameter of the time limit; -1 for none.</summary>
    public int maxTimeParameterID = -1;
    /// <summary>What happens when the time runs out.</summary>
    public OnReachTimeLimit onReachTimeLimit = OnReachTimeLimit.TeleportToDestination;
    /// <summary>Seconds left of the time limit.</summary>
    public float currentTimer;
    /// <summary>Turn to the marker's facing on arrival.</summary>
    public bool faceAfter;
    /// <summary>The final turn has begun.</summary>
    public bool isFacingAfter;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Move to point";

    /// <inheritdoc />
    public override string Description => "Walks a character to a marker, along the navigation mesh or straight.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCharToMove = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, playerParameterID, charToMoveParameterID, charToMoveID, charToMove);
        Hotspot? hotspot = AssignFile<Hotspot>(parameters, markerParameterID, markerID, null, false);
        runtimeMarker = hotspot is { walkToMarker: { } walkTo } && walkTo.Exists()
            ? walkTo
            : AssignFile(parameters, markerParameterID, markerID, marker);
        maxTime = AssignFloat(parameters, maxTimeParameterID, maxTime);
        isFacingAfter = false;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeCharToMove.Exists() || !runtimeMarker.Exists())
        {
            isRunning = false;
            return 0f;
        }
        Char character = runtimeCharToMove;
        if (!isRunning)
            return Start(character, runtimeMarker);

        if (character.activePath.Exists())
        {
            if (doTimeLimit)
            {
                currentTimer -= Time.Delta;
                if (currentTimer <= 0f)
                {
                    if (onReachTimeLimit == OnReachTimeLimit.TeleportToDestination)
                        Skip();
                    else
                        character.EndPath();
                    isRunning = false;
                    return 0f;
                }
            }
            return -1f;
        }
        if (faceAfter)
        {
            if (!isFacingAfter)
            {
                isFacingAfter = true;
                character.SetLookDirection(runtimeMarker.ForwardDirection, false);
                return -1f;
            }
            if (character.IsTurning())
                return -1f;
        }
        isRunning = false;
        return 0f;
    }

    private float Start(Char character, Marker destinationMarker)
    {
        if (character.GetComponent<Paths>() is not { } paths)
        {
            LogWarning("Cannot move a character with no Paths component", character);
            return 0f;
        }
        CharacterTarget.StopFollowingUnlessPlayer(character);
        paths.pathType = Tale_PathType.ForwardOnly;
        paths.pathSpeed = speed;
        paths.affectY = true;

        Vector3 destination = Destination(destinationMarker);
        float threshold = VuvuVevaraz.settingsManager?.GetDestinationThreshold(0.1f) ?? 0.1f;
        if (Vector3.Distance(destination, character.Transform.Position) <= threshold)
            return 0f;

        character.MoveAlongPoints(Points(character, destination), speed == PathSpeed.Run, pathFind);
        if (character.activePath.Exists())
            character.activePath.affectY = !pathFind && doFloat;
        if (!willWait)
            return 0f;
        isRunning = true;
        currentTimer = maxTime;
        return -1f;
    }

    private static Vector3 Destination(Marker destinationMarker) =>
        SceneSettings.ActInScreenSpace() ? TaleGame.GetScreenNavMesh(destinationMarker.Position) : destinationMarker.Position;

    private Vector3[] Points(Char character, Vector3 destination) =>
        pathFind && VuvuVevaraz.navigationManager?.navigationEngine is { } engine
            ? engine.GetPointsArray(character.Transform.Position, destination, character)
            : [destination];

    /// <inheritdoc />
    public override void Skip()
    {
        if (!runtimeCharToMove.Exists() || !runtimeMarker.Exists())
            return;
        Char character = runtimeCharToMove;
        character.EndPath();
        CharacterTarget.StopFollowingUnlessPlayer(character);
        Vector3[] points = Points(character, Destination(runtimeMarker));
        if (pathFind && VuvuVevaraz.navigationManager?.navigationEngine is { } engine && VuvuVevaraz.sceneSettings?.navMesh is { } navMesh)
            engine.ResetHoles(navMesh);
        if (points.Length == 0)
            return;
        Vector3 last = points[^1];
        Vector3 before = points.Length > 1 ? points[^2] : character.Transform.Position;
        character.SetLookDirection(last - before, true);
        character.Teleport(last);
        if (faceAfter)
            character.SetLookDirection(runtimeMarker.ForwardDirection, true);
    }

    /// <summary>A new action that walks <paramref name="charToMove"/> to <paramref name="marker"/>.</summary>
    public static ActionCharPathFind CreateNew(Char? charToMove, Marker? marker, PathSpeed pathSpeed = PathSpeed.Walk, bool usePathfinding = true,
        bool waitUntilFinish = true, bool turnToFaceAfter = false)
    {
        ActionCharPathFind action = CreateNew<ActionCharPathFind>();
        action.charToMove = charToMove;
        action.marker = marker;
        action.speed = pathSpeed;
        action.pathFind = usePathfinding;
        action.willWait = waitUntilFinish;
        action.faceAfter = turnToFaceAfter;
        return action;
    }
}
