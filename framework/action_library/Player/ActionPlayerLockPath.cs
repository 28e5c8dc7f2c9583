namespace Tale;

/// <summary>Locks the player to a path under direct or first-person control, or unlocks it.</summary>
public class ActionPlayerLockPath : Action
{
    /// <summary>Unlock instead.</summary>
    public bool unlock;
    /// <summary>The path.</summary>
    public Paths? movePath;
    /// <summary>The path's constant identifier.</summary>
    public int movePathConstantID;
    /// <summary>The SceneObject parameter of the path; -1 for none.</summary>
    public int movePathParameterID = -1;
    /// <summary>The path resolved at run time.</summary>
    public Paths? runtimeMovePath;
    /// <summary>Where on the path the player starts.</summary>
    public PathSnapping pathSnapping = PathSnapping.SnapToStart;
    /// <summary>The node for SnapToNode.</summary>
    public int snapNodeIndex;
    /// <summary>The Integer parameter of the node; -1 for none.</summary>
    public int snapNodeIndexParameterID = -1;
    /// <summary>The path may be walked both ways.</summary>
    public bool lockedPathCanReverse;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Player;

    /// <inheritdoc />
    public override string Title => "Lock to Path";

    /// <inheritdoc />
    public override string Description => "Locks the player's direct movement to a path, or frees it.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (unlock)
            return;
        runtimeMovePath = AssignFile(parameters, movePathParameterID, movePathConstantID, movePath);
        snapNodeIndex = AssignInteger(parameters, snapNodeIndexParameterID, snapNodeIndex);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.settingsManager is not { movementMethod: MovementMethod.Direct or MovementMethod.FirstPerson })
        {
            LogWarning("The Player can only be locked to a Path when using Direct or First Person movement.");
            return 0f;
        }
        if (VuvuVevaraz.player is not { } player)
        {
            LogWarning("No Player found!");
            return 0f;
        }
        if (unlock)
        {
            if (player.lockedPath)
                player.EndPath();
        }
        else if (runtimeMovePath is not null)
        {
            player.SetLockedPath(runtimeMovePath, lockedPathCanReverse, pathSnapping, snapNodeIndex);
            player.SetMoveDirectionAsForward();
        }
        return 0f;
    }
}
