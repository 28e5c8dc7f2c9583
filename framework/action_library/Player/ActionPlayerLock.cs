using Stage;

namespace Tale;

/// <summary>Constrains the player's controls: directions, jumping, free aim, the cursor, running, a path, gravity and hotspot head turns.</summary>
public class ActionPlayerLock : Action
{
    /// <summary>Moving up (forward); with point-and-click-like movement, all movement.</summary>
    public LockType doUpLock = LockType.NoChange;
    /// <summary>Moving down (back).</summary>
    public LockType doDownLock = LockType.NoChange;
    /// <summary>Moving left.</summary>
    public LockType doLeftLock = LockType.NoChange;
    /// <summary>Moving right.</summary>
    public LockType doRightLock = LockType.NoChange;
    /// <summary>Jumping.</summary>
    public LockType doJumpLock = LockType.NoChange;
    /// <summary>Free aim (first person).</summary>
    public LockType freeAimLock = LockType.NoChange;
    /// <summary>The in-game cursor lock.</summary>
    public LockType cursorState = LockType.NoChange;
    /// <summary>Gravity.</summary>
    public LockType doGravityLock = LockType.NoChange;
    /// <summary>Head turns towards hotspots.</summary>
    public LockType doHotspotHeadTurnLock = LockType.NoChange;
    /// <summary>Walking or running.</summary>
    public PlayerMoveLock doRunLock = PlayerMoveLock.NoChange;
    /// <summary>A path to lock the player to.</summary>
    public Paths? movePath;
    /// <summary>The locked path may be walked both ways.</summary>
    public bool lockedPathCanReverse;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Player;

    /// <inheritdoc />
    public override string Title => "Constrain";

    /// <inheritdoc />
    public override string Description => "Locks or frees parts of the player's control, and can lock it to a path.";

    private static void Apply(LockType lockType, ref bool flag)
    {
        if (lockType != LockType.NoChange)
            flag = lockType == LockType.Disabled;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.player is not { } player)
        {
            LogWarning("No Player found!");
            return 0f;
        }
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        MovementMethod method = settings?.movementMethod ?? MovementMethod.PointAndClick;
        bool oneLock = method is MovementMethod.PointAndClick or MovementMethod.Drag or MovementMethod.StraightToCursor;
        LockType down = oneLock ? doUpLock : doDownLock, left = oneLock ? doUpLock : doLeftLock, right = oneLock ? doUpLock : doRightLock;
        Apply(doUpLock, ref player.upMovementLocked);
        Apply(down, ref player.downMovementLocked);
        Apply(left, ref player.leftMovementLocked);
        Apply(right, ref player.rightMovementLocked);
        if (method != MovementMethod.PointAndClick)
            Apply(doJumpLock, ref player.jumpingLocked);
        if (settings?.IsInFirstPerson() == true)
            Apply(freeAimLock, ref player.freeAimLocked);
        if (cursorState != LockType.NoChange)
            VuvuVevaraz.playerInput?.SetInGameCursorState(cursorState == LockType.Enabled);
        if (doRunLock != PlayerMoveLock.NoChange)
            player.runningLocked = doRunLock;

        if (movePath is null)
            KeepOrEndPath(player, oneLock ? doUpLock != LockType.NoChange : doUpLock != LockType.NoChange || down != LockType.NoChange || left != LockType.NoChange || right != LockType.NoChange);
        else
        {
            player.SetLockedPath(movePath, lockedPathCanReverse, PathSnapping.SnapToStart, 0);
            player.SetMoveDirectionAsForward();
        }

        Apply(doGravityLock, ref player.ignoreGravity);
        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD && settings is { playerFacesHotspots: true })
            Apply(doHotspotHeadTurnLock, ref player.lockHotspotHeadTurning);
        return 0f;
    }

    // A walk to a point goes on at the locked pace when no direction lock changed; any other path ends.
    private void KeepOrEndPath(Player player, bool directionLockChanged)
    {
        if (player.activePath is not { } path || !path.Exists())
            return;
        if (!player.IsPathfinding() || directionLockChanged)
        {
            player.EndPath();
            return;
        }
        switch (doRunLock)
        {
            case PlayerMoveLock.AlwaysWalk:
                path.pathSpeed = PathSpeed.Walk;
                player.isRunning = false;
                break;
            case PlayerMoveLock.AlwaysRun:
                path.pathSpeed = PathSpeed.Run;
                player.isRunning = true;
                break;
            default:
                player.EndPath();
                break;
        }
    }

    /// <summary>A new action that sets one lock for all four directions.</summary>
    public static ActionPlayerLock CreateNew(LockType movementLock, LockType jumpLock = LockType.NoChange, LockType freeAimLock = LockType.NoChange,
        PlayerMoveLock runLock = PlayerMoveLock.NoChange)
    {
        ActionPlayerLock action = CreateNew<ActionPlayerLock>();
        action.doUpLock = action.doDownLock = action.doLeftLock = action.doRightLock = movementLock;
        action.doJumpLock = jumpLock;
        action.freeAimLock = freeAimLock;
        action.doRunLock = runLock;
        return action;
    }
}
