using Stage;

namespace Tale;

/// <summary>Makes a character (or an inactive player) follow another character, or stop following.</summary>
public class ActionCharFollow : Action
{
    /// <summary>The character that follows.</summary>
    public NPC? npcToMove;
    /// <summary>Its constant identifier.</summary>
    public int npcToMoveID;
    /// <summary>The SceneObject parameter of the follower; -1 for none.</summary>
    public int npcToMoveParameterID = -1;
    /// <summary>The follower resolved at run time.</summary>
    public NPC? runtimeNpcToMove;
    /// <summary>The follower is a player (with switching allowed).</summary>
    public bool movePlayer;
    /// <summary>That player's identifier.</summary>
    public int movePlayerID;
    /// <summary>The character to follow.</summary>
    public Char? charToFollow;
    /// <summary>Its constant identifier.</summary>
    public int charToFollowID;
    /// <summary>The SceneObject parameter of the target; -1 for none.</summary>
    public int charToFollowParameterID = -1;
    /// <summary>The target resolved at run time.</summary>
    public Char? runtimeCharToFollow;
    /// <summary>Follow a player.</summary>
    public bool followPlayer;
    /// <summary>That player's identifier; -1 for the active player.</summary>
    public int followPlayerID = -1;
    /// <summary>Start or stop following.</summary>
    public FollowType followType = FollowType.StartFollowing;
    /// <summary>Seconds between follow updates.</summary>
    public float updateFrequency = 2f;
    /// <summary>The follower stops when nearer than this.</summary>
    public float followDistance = 1f;
    /// <summary>Beyond this the follower runs.</summary>
    public float followDistanceMax = 15f;
    /// <summary>Turn to the target when standing near it.</summary>
    public bool faceWhenIdle;
    /// <summary>Walk to random points near the target.</summary>
    public bool randomDirection;
    /// <summary>A following player goes into other scenes with the active player.</summary>
    public bool followAcrossScenes;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "NPC follow";

    /// <inheritdoc />
    public override string Description => "Has a character follow another one (or the player), or stop following.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeNpcToMove = movePlayer && VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow }
            ? AssignPlayer(movePlayerID, null, -1)
            : AssignFile(parameters, npcToMoveParameterID, npcToMoveID, npcToMove);
        runtimeCharToFollow = null;
        if (followType != FollowType.StartFollowing)
            return;
        runtimeCharToFollow = followPlayer ? AssignPlayer(followPlayerID, null, -1) : AssignFile(parameters, charToFollowParameterID, charToFollowID, charToFollow);
        if (runtimeNpcToMove.Exists() && runtimeCharToFollow == runtimeNpcToMove)
        {
            LogWarning("The character " + runtimeNpcToMove.Name + " cannot follow themselves!");
            runtimeCharToFollow = null;
        }
        if (runtimeNpcToMove is Player player && player.IsActivePlayer())
        {
            LogWarning("The active Player cannot follow another character.");
            runtimeNpcToMove = null;
        }
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeNpcToMove.Exists())
            return 0f;
        if (followType == FollowType.StopFollowing)
            runtimeNpcToMove.StopFollowing();
        else if (runtimeCharToFollow.Exists())
            runtimeNpcToMove.FollowAssign(runtimeCharToFollow, runtimeCharToFollow == VuvuVevaraz.player, updateFrequency, followDistance,
                followDistanceMax, faceWhenIdle, randomDirection, followAcrossScenes);
        return 0f;
    }

    /// <summary>A new action that makes <paramref name="npcToMove"/> follow <paramref name="followTarget"/>.</summary>
    public static ActionCharFollow CreateNew_Start(NPC? npcToMove, Char? followTarget, float minimumDistance = 1f, float maximumDistance = 15f,
        float updateFrequency = 2f, bool randomDirection = false, bool faceWhenIdle = false)
    {
        ActionCharFollow action = CreateNew<ActionCharFollow>();
        action.npcToMove = npcToMove;
        action.charToFollow = followTarget;
        action.followType = FollowType.StartFollowing;
        action.followDistance = minimumDistance;
        action.followDistanceMax = maximumDistance;
        action.updateFrequency = updateFrequency;
        action.randomDirection = randomDirection;
        action.faceWhenIdle = faceWhenIdle;
        return action;
    }

    /// <summary>A new action that makes <paramref name="npcToMove"/> stop following.</summary>
    public static ActionCharFollow CreateNew_Stop(NPC? npcToMove)
    {
        ActionCharFollow action = CreateNew<ActionCharFollow>();
        action.npcToMove = npcToMove;
        action.followType = FollowType.StopFollowing;
        return action;
    }
}
