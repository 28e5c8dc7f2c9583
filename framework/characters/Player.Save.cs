/*
 * Copies the player's state into a PlayerData record and back. SaveData writes the plain fields
 * itself, leaves paths, head turning, sorting and following to helpers, and lets the animation
 * engine and level storage add theirs. Scene objects are recorded by constant ID, with 0 standing
 * for none. LoadData depends on its order: position and animation come first, then a halt, and
 * only then the path, since LoadPath starts movement that a later halt would end.
 */
using System.Numerics;
using Stage;

namespace Tale;

// The player's save record.
public partial class Player
{
    /// <summary>Fills the player's record and returns it.</summary>
    public PlayerData SaveData(PlayerData playerData)
    {
        Vector3 position = Transform.Position;
        playerData.playerID = id;
        playerData.playerLocX = position.X;
        playerData.playerLocY = position.Y;
        playerData.playerLocZ = position.Z;
        // Only the turn about the vertical axis is recorded, and LoadData restores just that
        // angle.
        playerData.playerRotY = MathX.ToEuler(TransformRotation).Y;
        playerData.inCustomCharState = SavesCustomState();

        playerData.playerWalkSpeed = walkSpeedScale;
        playerData.playerRunSpeed = runSpeedScale;
        playerData.playerUpLock = upMovementLocked;
        playerData.playerDownLock = downMovementLocked;
        playerData.playerLeftlock = leftMovementLocked;
        playerData.playerRightLock = rightMovementLocked;
        playerData.playerRunLock = (int)runningLocked;
        playerData.playerFreeAimLock = freeAimLocked;

        // The engine hands back the record to go on with, so its result replaces the local one;
        // level storage is treated the same way below.
        if (GetAnimEngine() is { } engine)
            playerData = engine.SavePlayerData(playerData, this);
        playerData.playerWalkSound = AssetLoader.GetAssetInstanceID(walkSound);
        playerData.playerRunSound = AssetLoader.GetAssetInstanceID(runSound);
        playerData.playerPortraitGraphic = PortraitGraphicToSave();
        playerData.playerSpeechLabel = GetName(0);
        playerData.playerDisplayLineID = displayLineID;
        playerData.playerLockDirection = lockDirection;
        playerData.playerLockScale = lockScale;
        playerData.playerLockSorting = SortingFollower is { lockSorting: true };
        playerData.playerSpriteDirection = GetSpriteDirectionToSave();
        playerData.playerSpriteScale = spriteScale;
        // Without a sorting renderer these two fields keep whatever the record already held.
        if (SortingRenderer is { } renderer)
        {
            playerData.playerSortingOrder = renderer.SortingOrder;
            playerData.playerSortingLayer = renderer.SortingLayerName;
        }

        SavePath(playerData);
        playerData.playerIgnoreGravity = ignoreGravity;
        playerData.playerLockHotspotHeadTurning = lockHotspotHeadTurning;
        SaveHeadTurn(playerData);
        SaveSortingMap(playerData);
        SaveFollow(playerData);
        playerData.leftHandIKState = leftHandIKController.CreateSaveData();
        playerData.rightHandIKState = rightHandIKController.CreateSaveData();
        playerData.spriteDirectionData = spriteDirectionData.SaveData();

        // Scene-local players, whose id is below -1, and inactive ones take no part in level
        // storage here. LoadData applies the same id test, but not the one for being active.
        if (id >= -1 && SceneObject.ActiveInHierarchy && VuvuVevaraz.levelStorage is { } levelStorage)
            playerData = levelStorage.SavePlayerData(this, playerData);
        return playerData;
    }

    /// <summary>
    /// Records the current path and the previous one. The player's own path is written out as data
    /// because it is rebuilt on loading, while a path from the scene is only referred to by ID.
    /// </summary>
    private void SavePath(PlayerData playerData)
    {
        // Cleared first, since a reused record could otherwise bring back a path that has since
        // ended. The node numbers need no clearing: LoadPath reads them only once one of these
        // fields has led it to a path.
        playerData.playerActivePath = 0;
        playerData.lastPlayerActivePath = 0;
        playerData.playerPathData = "";
        if (activePath is { } path && path.Exists())
        {
            playerData.playerTargetNode = targetNode;
            playerData.playerPrevNode = prevNode;
            playerData.playerIsRunning = isRunning;
            playerData.playerPathAffectY = path.affectY;
            if (path == ownPath)
            {
                playerData.playerPathData = Serializer.CreatePathData(path);
                playerData.playerLockedPath = false;
            }
            else
            {
                playerData.playerActivePath = Serializer.GetConstantID(path.SceneObject, false);
                playerData.playerLockedPath = lockedPath;
                // On a locked path pathType holds the current walking direction, so the direction
                // and the type to restore at the end are saved separately. A ForwardOnly path
                // being walked backwards gives true here and ForwardOnly in the next field.
                playerData.playerLockedPathReversing = path.pathType == Tale_PathType.ReverseOnly;
                playerData.playerLockedPathType = (int)lockedPathType;
            }
        }
        if (lastPathActivePath is { } last && last.Exists())
        {
            playerData.lastPlayerTargetNode = lastPathTargetNode;
            playerData.lastPlayerPrevNode = lastPathPrevNode;
            playerData.lastPlayerActivePath = Serializer.GetConstantID(last.SceneObject, false);
        }
    }

    /// <summary>
    /// Records a head turn only when it was set manually; one towards a hotspot is saved as no head
    /// turn, with ID and offset at zero.
    /// </summary>
    private void SaveHeadTurn(PlayerData playerData)
    {
        playerData.isHeadTurning = headFacing == HeadFacing.Manual && headTurnTarget.Exists();
        playerData.headTargetID = 0;
        playerData.headTargetX = playerData.headTargetY = playerData.headTargetZ = 0f;
        if (!playerData.isHeadTurning)
            return;
        playerData.headTargetID = Serializer.GetConstantID(headTurnTarget, false);
        if (playerData.headTargetID == 0)
            TaleDebug.LogWarning("The Player's head-turning target Transform, " + headTurnTarget!.Name + ", was not saved because it has no Constant ID", this);
        playerData.headTargetX = headTurnTargetOffset.X;
        playerData.headTargetY = headTurnTargetOffset.Y;
        playerData.headTargetZ = headTurnTargetOffset.Z;
    }

    /// <summary>
    /// Tells three cases apart: following the scene's map gives true and ID 0, a custom map gives
    /// false and its ID, and neither gives false and 0.
    /// </summary>
    private void SaveSortingMap(PlayerData playerData)
    {
        playerData.followSortingMap = followSortingMap is { followSortingMap: true };
        playerData.customSortingMapID = 0;
        if (followSortingMap is { followSortingMap: false, customSortingMap: { } map } && map.Exists())
        {
            playerData.customSortingMapID = Serializer.GetConstantID(map.SceneObject, false);
            if (playerData.customSortingMapID == 0)
                TaleDebug.LogWarning("The Player's SortingMap, " + map.Name + ", was not saved because it has no Constant ID", this);
        }
    }

    /// <summary>
    /// Records whom the player follows. The active player is saved as following nobody. When the
    /// target is the player, the ID stays 0 and the flag alone identifies it, so a reader must
    /// check both fields.
    /// </summary>
    private void SaveFollow(PlayerData playerData)
    {
        int targetID = 0;
        bool hasTarget = !IsActivePlayer() && followTarget.Exists();
        if (hasTarget && !followTargetIsPlayer)
        {
            targetID = Serializer.GetConstantID(followTarget!.SceneObject, false);
            if (targetID == 0)
            {
                // Written as no follow rather than left alone, so that a reused record cannot carry an earlier target's settings.
                TaleDebug.LogWarning("Want to save follow data for " + Name + " but " + followTarget.Name + " has no ID!", this);
                hasTarget = false;
            }
        }
        // With no target to save, each follow field is reset: a distance of 2 left from an earlier
        // save becomes 0.
        playerData.followTargetID = hasTarget ? targetID : 0;
        playerData.followTargetIsPlayer = hasTarget && followTargetIsPlayer;
        playerData.followFrequency = hasTarget ? followFrequency : 0f;
        playerData.followDistance = hasTarget ? followDistance : 0f;
        playerData.followDistanceMax = hasTarget ? followDistanceMax : 0f;
        playerData.followFaceWhenIdle = hasTarget && followFaceWhenIdle;
        playerData.followRandomDirection = hasTarget && followRandomDirection;
        // Crossing scenes is kept only when the target is the player, whatever the field says for
        // other targets.
        playerData.followAcrossScenes = hasTarget && followTargetIsPlayer && followAcrossScenes;
    }

    /// <summary>Restores the player from its record, taking a pending start point first.</summary>
    public void LoadData(PlayerData playerData)
    {
        // Must precede the reads below, because the pending start point is applied to the record
        // and the teleport takes its position from there.
        playerData.UpdateFromTempPosition(this);
        upMovementLocked = playerData.playerUpLock;
        downMovementLocked = playerData.playerDownLock;
        leftMovementLocked = playerData.playerLeftlock;
        rightMovementLocked = playerData.playerRightLock;
        runningLocked = (PlayerMoveLock)playerData.playerRunLock;
        freeAimLocked = playerData.playerFreeAimLock;
        // In force while the animation engine loads its part; after the halt below, the state is
        // set to Idle in either case.
        charState = playerData.inCustomCharState ? CharState.Custom : CharState.Idle;

        Teleport(new Vector3(playerData.playerLocX, playerData.playerLocY, playerData.playerLocZ), false);
        SetRotation(playerData.playerRotY);
        SetMoveDirectionAsForward();
        walkSpeedScale = playerData.playerWalkSpeed;
        runSpeedScale = playerData.playerRunSpeed;

        GetAnimEngine()?.LoadPlayerData(playerData, this);
        SetName(playerData.playerSpeechLabel, playerData.playerDisplayLineID);
        LoadPortraitGraphic(playerData.playerPortraitGraphic);
        LoadSpriteLocks(playerData.playerLockDirection, playerData.playerLockScale, playerData.playerLockSorting,
            playerData.playerSpriteDirection, playerData.playerSpriteScale, playerData.playerSortingOrder, playerData.playerSortingLayer);

        LoadFollow(playerData.followTargetID, playerData.followTargetIsPlayer, playerData.followFrequency, playerData.followDistance,
            playerData.followDistanceMax, playerData.followFaceWhenIdle, playerData.followRandomDirection, playerData.followAcrossScenes);

        // Ends movement under way before the load, so that only the path in the record is walked
        // afterwards.
        Halt(true);
        charState = CharState.Idle;
        LoadPath(playerData);

        lockHotspotHeadTurning = playerData.playerLockHotspotHeadTurning;
        LoadHeadTurn(playerData.isHeadTurning, playerData.headTargetID, new Vector3(playerData.headTargetX, playerData.headTargetY, playerData.headTargetZ));
        ignoreGravity = playerData.playerIgnoreGravity;
        LoadSortingFollowers(playerData.followSortingMap, playerData.customSortingMapID);
        // The hand states are saved unconditionally but applied only when the current engine has
        // IK enabled.
        if (animEngine is { IKEnabled: true })
        {
            leftHandIKController.LoadData(playerData.leftHandIKState);
            rightHandIKController.LoadData(playerData.rightHandIKState);
        }
        spriteDirectionData.LoadData(playerData.spriteDirectionData);
        if (id >= -1)
            VuvuVevaraz.levelStorage?.LoadPlayerData(this, playerData);
        // A step of zero seconds evaluates the animator with the restored values without moving
        // its clips on.
        GetAnimator()?.Update(0f);
    }

    /// <summary>
    /// Resumes the recorded path. Written-out path data is tried first, then a scene path by ID; if
    /// neither gives a path, the player is halted and idle. The previous path is restored on its
    /// own, whichever case applied.
    /// </summary>
    private void LoadPath(PlayerData playerData)
    {
        if (!string.IsNullOrEmpty(playerData.playerPathData))
        {
            Serializer.RestorePathData(ownPath, playerData.playerPathData);
            SetPath(ownPath, playerData.playerTargetNode, playerData.playerPrevNode, playerData.playerPathAffectY);
            isRunning = playerData.playerIsRunning;
            // The player's own path is never saved as locked, so a lock left from before the load
            // is cleared.
            lockedPath = false;
        }
        else if (playerData.playerActivePath != 0 && ConstantID.GetComponent<Paths>(playerData.playerActivePath) is { } path)
        {
            if (playerData.playerLockedPath)
            {
                // Gives SetLockedPath a plain forward path to start from. The saved type and
                // direction follow afterwards, because that call overwrites lockedPathType with
                // the type it finds.
                path.pathType = Tale_PathType.ForwardOnly;
                SetLockedPath(path, lockedPathCanReverse, PathSnapping.SnapToStart, 0);
                lockedPathType = (Tale_PathType)playerData.playerLockedPathType;
                if (playerData.playerLockedPathReversing)
                    path.pathType = Tale_PathType.ReverseOnly;
                // SetLockedPath has just moved the player to node 0 and turned it towards node 1,
                // so the saved place, rotation and nodes are put back. For a save made between
                // nodes 2 and 3, it leaves target 1 and previous 0, and these lines restore 3 and
                // 2.
                Teleport(new Vector3(playerData.playerLocX, playerData.playerLocY, playerData.playerLocZ), false);
                SetRotation(playerData.playerRotY);
                targetNode = playerData.playerTargetNode;
                prevNode = playerData.playerPrevNode;
            }
            else
                SetPath(path, playerData.playerTargetNode, playerData.playerPrevNode);
        }
        else
        {
            Halt(true);
            charState = CharState.Idle;
        }

        if (playerData.lastPlayerActivePath != 0 && ConstantID.GetComponent<Paths>(playerData.lastPlayerActivePath) is { } last)
            SetLastPath(last, playerData.lastPlayerTargetNode, playerData.lastPlayerPrevNode);
    }
}
