/*
 * Copies a character's live state into a save record and puts it back. SaveData writes the plain
 * values itself and leaves the walk, the follow settings and the head turn to SavePath, SaveFollow
 * and SaveHeadTurn; LoadData reverses this through the Load helpers, which take separate values
 * instead of the record. Paths, targets and sorting maps are stored as constant IDs, where 0
 * stands for none, and are looked up again on loading. The order in LoadData matters: the old walk
 * is ended and the follow settings are settled before a recorded path is set.
 */
using System.Numerics;
using Stage;

namespace Tale;

// The character's part of the scene's save record.
public partial class NPC
{
    /// <summary>The sorting-map follower of the sprite child, else of the character.</summary>
    protected FollowSortingMap? SortingFollower =>
        spriteChild.Exists() && spriteChild.SceneObject.GetComponent<FollowSortingMap>() is { } own ? own : followSortingMap;

    /// <summary>The sprite renderer of the sprite child, else of the character.</summary>
    protected SpriteRenderer? SortingRenderer =>
        spriteChild.Exists() && spriteChild.SceneObject.GetComponent<SpriteRenderer>() is { } own ? own : GetComponent<SpriteRenderer>();

    /// <summary>Restores the direction, scale and sorting locks of a record, with what each locked value was.</summary>
    protected void LoadSpriteLocks(bool direction, bool scale, bool sorting, string savedDirection, float savedScale, int sortingOrder,
        string sortingLayer)
    {
        lockDirection = direction;
        lockScale = scale;
        // The lock lives on the sorting-map follower, so a character without one has nothing to
        // flag and its sorting is released instead, whatever the record says.
        if (SortingFollower is { } follower)
            follower.lockSorting = sorting;
        else
            ReleaseSorting();
        // The recorded direction counts only under its lock; an unlocked character ignores the
        // string. The scale below works the same way.
        if (lockDirection)
            LoadSpriteDirection(savedDirection);
        if (lockScale)
            spriteScale = savedScale;
        // SaveData records order and layer whether or not sorting is locked, but they are put back
        // only for a locked record. Otherwise the renderer keeps its present values.
        if (sorting && SortingRenderer is { } renderer)
        {
            renderer.SortingOrder = sortingOrder;
            renderer.SortingLayerName = sortingLayer;
        }
    }

    /// <summary>Whether the scripted (Custom) state must be saved: the animator carries a recording component.</summary>
    protected bool SavesCustomState() => charState == CharState.Custom && GetAnimator() is { } animator && animator.GetComponent<RememberAnimator>() is not null;

    /// <summary>Fills the character's part of <paramref name="npcData"/> and returns it.</summary>
    public NPCData SaveData(NPCData npcData)
    {
        Vector3 euler = MathX.ToEuler(TransformRotation);
        npcData.RotX = euler.X;
        npcData.RotY = euler.Y;
        npcData.RotZ = euler.Z;
        // Only the scripted state is recorded. LoadData turns false into Idle, so a walking
        // character comes back idle and moves again because its path is restored, not because of a
        // saved state.
        npcData.inCustomCharState = SavesCustomState();
        // The engine hands back the record to go on with, so the assignment must stay: the later
        // writes and the return value all use that object.
        if (GetAnimEngine() is { } engine)
            npcData = engine.SaveNPCData(npcData, this);

        npcData.walkSound = AssetLoader.GetAssetInstanceID(walkSound);
        npcData.runSound = AssetLoader.GetAssetInstanceID(runSound);
        npcData.speechLabel = GetName(0);
        npcData.displayLineID = displayLineID;
        npcData.portraitGraphic = PortraitGraphicToSave();
        npcData.walkSpeed = walkSpeedScale;
        npcData.runSpeed = runSpeedScale;
        npcData.lockDirection = lockDirection;
        npcData.lockScale = lockScale;
        // False also when there is no follower to carry the lock.
        npcData.lockSorting = SortingFollower is { lockSorting: true };
        npcData.spriteDirection = GetSpriteDirectionToSave();
        npcData.spriteScale = spriteScale;
        if (SortingRenderer is { } renderer)
        {
            npcData.sortingOrder = renderer.SortingOrder;
            npcData.sortingLayer = renderer.SortingLayerName;
        }

        SavePath(npcData);
        SaveFollow(npcData);
        SaveHeadTurn(npcData);

        FollowSortingMap? follower = GetComponentInChildren<FollowSortingMap>();
        npcData.followSortingMap = follower is { followSortingMap: true };
        // Cleared first, so the ID is non-zero only for a follower that uses its own existing map
        // and whose map has an ID.
        npcData.customSortingMapID = 0;
        if (follower is { followSortingMap: false, customSortingMap: { } map } && map.Exists())
        {
            npcData.customSortingMapID = Serializer.GetConstantID(map.SceneObject, false);
            if (npcData.customSortingMapID == 0)
                TaleDebug.LogWarning("The NPC " + Name + "'s SortingMap, " + map.Name + ", was not saved because it has no Constant ID", this);
        }

        npcData.leftHandIKState = leftHandIKController.CreateSaveData();
        npcData.rightHandIKState = rightHandIKController.CreateSaveData();
        npcData.spriteDirectionData = spriteDirectionData.SaveData();
        return npcData;
    }

    private void SavePath(NPCData npcData)
    {
        // Both fields are cleared because LoadData picks its branch by them. With no active path
        // neither is set, and the node numbers left in the record are then not read.
        npcData.pathID = 0;
        npcData.pathData = "";
        if (activePath is { } path && path.Exists())
        {
            npcData.targetNode = targetNode;
            npcData.prevNode = prevNode;
            npcData.isRunning = isRunning;
            npcData.pathAffectY = path.affectY;
            // The character's own path is written out in full, and LoadData rebuilds it into
            // ownPath. Another path is stored only as the ID of its object, so that object must be
            // found again on loading.
            if (path == ownPath)
                npcData.pathData = Serializer.CreatePathData(path);
            else
            {
                npcData.pathID = Serializer.GetConstantID(path.SceneObject, false);
                if (npcData.pathID == 0)
                    TaleDebug.LogWarning("Want to save path data for " + Name + " but path has no ID!", this);
            }
        }
        // The previous path is recorded independently of the active one, and by ID only.
        npcData.lastPathID = 0;
        if (lastPathActivePath is { } last && last.Exists())
        {
            npcData.lastTargetNode = lastPathTargetNode;
            npcData.lastPrevNode = lastPathPrevNode;
            npcData.lastPathID = Serializer.GetConstantID(last.SceneObject, false);
            if (npcData.lastPathID == 0)
                TaleDebug.LogWarning("Want to save previous path data for " + Name + " but path has no ID!", this);
        }
    }

    private void SaveFollow(NPCData npcData)
    {
        int targetID = 0;
        bool hasTarget = followTarget.Exists();
        // The active player needs no ID: the target ID stays 0 and LoadFollow finds the player
        // through followTargetIsPlayer. Another target must have an ID, or the follow is dropped.
        if (hasTarget && !(followTarget is Player { } followed && followed.IsActivePlayer()))
        {
            targetID = Serializer.GetConstantID(followTarget!.SceneObject, false);
            if (targetID == 0)
            {
                // Written as no follow rather than left alone, so that a reused record cannot carry an earlier target's settings.
                TaleDebug.LogWarning("Want to save follow data for " + Name + " but " + followTarget.Name + " has no ID!", this);
                hasTarget = false;
            }
        }
        // Without a usable target each setting is written as 0 or false, which makes LoadFollow
        // end in StopFollowing.
        npcData.followTargetID = hasTarget ? targetID : 0;
        npcData.followTargetIsPlayer = hasTarget && followTargetIsPlayer;
        npcData.followFrequency = hasTarget ? followFrequency : 0f;
        npcData.followDistance = hasTarget ? followDistance : 0f;
        npcData.followDistanceMax = hasTarget ? followDistanceMax : 0f;
        npcData.followFaceWhenIdle = hasTarget && followFaceWhenIdle;
        npcData.followRandomDirection = hasTarget && followRandomDirection;
    }

    private void SaveHeadTurn(NPCData npcData)
    {
        // Only a manually set head turn is kept; a head turned for another reason is recorded as
        // not turning.
        npcData.isHeadTurning = headFacing == HeadFacing.Manual && headTurnTarget.Exists();
        npcData.headTargetID = 0;
        npcData.headTargetX = npcData.headTargetY = npcData.headTargetZ = 0f;
        if (!npcData.isHeadTurning)
            return;
        npcData.headTargetID = Serializer.GetConstantID(headTurnTarget, false);
        if (npcData.headTargetID == 0)
            TaleDebug.LogWarning("The NPC " + Name + "'s head-turning target Transform, " + headTurnTarget!.Name + ", was not saved because it has no Constant ID", this);
        // These hold the offset that goes with the target, not a position in the scene;
        // LoadHeadTurn passes them back beside the target's transform.
        npcData.headTargetX = headTurnTargetOffset.X;
        npcData.headTargetY = headTurnTargetOffset.Y;
        npcData.headTargetZ = headTurnTargetOffset.Z;
    }

    /// <summary>Restores the character's part of <paramref name="npcData"/>.</summary>
    public void LoadData(NPCData npcData)
    {
        charState = npcData.inCustomCharState ? CharState.Custom : CharState.Idle;
        EndPath();
        GetAnimEngine()?.LoadNPCData(npcData, this);
        // An empty label leaves the current name and its line ID alone.
        if (npcData.speechLabel.Length > 0)
            SetName(npcData.speechLabel, npcData.displayLineID);
        LoadPortraitGraphic(npcData.portraitGraphic);

        walkSpeedScale = npcData.walkSpeed;
        runSpeedScale = npcData.runSpeed;
        LoadSpriteLocks(npcData.lockDirection, npcData.lockScale, npcData.lockSorting, npcData.spriteDirection, npcData.spriteScale,
            npcData.sortingOrder, npcData.sortingLayer);

        // Must come before the path is restored: without a target this reaches StopFollowing,
        // which ends the active path if the character was following someone, and would so cancel a
        // walk just loaded. The last argument is false because the record has no setting for
        // following across scenes.
        LoadFollow(npcData.followTargetID, npcData.followTargetIsPlayer, npcData.followFrequency, npcData.followDistance,
            npcData.followDistanceMax, npcData.followFaceWhenIdle, npcData.followRandomDirection, false);

        Halt(true);
        // Written-out data comes first, the ID second; SavePath fills at most one of them.
        if (npcData.pathData.Length > 0)
        {
            Serializer.RestorePathData(ownPath, npcData.pathData);
            SetPath(ownPath, npcData.targetNode, npcData.prevNode, npcData.pathAffectY);
            isRunning = npcData.isRunning;
        }
        else if (npcData.pathID != 0)
        {
            // If the path is gone the character is left without one, since its old walk was ended
            // above.
            if (ConstantID.GetComponent<Paths>(npcData.pathID) is { } path)
                SetPath(path, npcData.targetNode, npcData.prevNode);
            else
                TaleDebug.LogWarning("Trying to assign a path for NPC " + Name + ", but the path was not found - was it deleted?", this);
        }
        if (npcData.lastPathID != 0)
        {
            if (ConstantID.GetComponent<Paths>(npcData.lastPathID) is { } last)
                SetLastPath(last, npcData.lastTargetNode, npcData.lastPrevNode);
            else
                TaleDebug.LogWarning("Trying to assign the previous path for NPC " + Name + ", but the path was not found - was it deleted?", this);
        }

        LoadHeadTurn(npcData.isHeadTurning, npcData.headTargetID, new Vector3(npcData.headTargetX, npcData.headTargetY, npcData.headTargetZ));
        LoadSortingFollowers(npcData.followSortingMap, npcData.customSortingMapID);
        // Hand states are recorded in every case but read back only while the animation engine has
        // IK enabled.
        if (animEngine is { IKEnabled: true })
        {
            leftHandIKController.LoadData(npcData.leftHandIKState);
            rightHandIKController.LoadData(npcData.rightHandIKState);
        }
        spriteDirectionData.LoadData(npcData.spriteDirectionData);
    }

    /// <summary>Follows the character recorded by <paramref name="followTargetID"/>, or the active player when so recorded; else stops following.</summary>
    protected void LoadFollow(int followTargetID, bool isPlayer, float frequency, float distance, float distanceMax, bool faceWhenIdle, bool randomDirection, bool acrossScenes)
    {
        // The ID is tried first and the active player is the fallback. With isPlayer set,
        // FollowAssign replaces the target by the current active player anyway, so the ID decides
        // only for other characters.
        Char? target = ConstantID.GetComponent<RememberNPC>(followTargetID)?.GetComponent<Char>();
        if (target is null && isPlayer && VuvuVevaraz.player is { } player)
            target = player;
        // FollowAssign checks the values again, so a frequency or distance of 0 still ends in no
        // follow. It also restarts the timer: with a frequency of 2, the countdown to the next
        // follow update starts again at 2 seconds.
        if (target is not null)
            FollowAssign(target, isPlayer, frequency, distance, distanceMax, faceWhenIdle, randomDirection, acrossScenes);
        else
            StopFollowing();
    }

    /// <summary>Turns the head at once to the recorded target, or clears the head turn.</summary>
    protected void LoadHeadTurn(bool isHeadTurning, int headTargetID, Vector3 offset)
    {
        // A recorded turn whose target is no longer found clears the head turn, just like a record
        // without one.
        if (isHeadTurning && ConstantID.GetComponent(headTargetID) is { } target)
            SetHeadTurnTarget(target.Transform, offset, true, HeadFacing.Manual);
        else
            ClearHeadTurnTarget(true);
    }

    /// <summary>Gives every sorting-map follower among the children the recorded follow flag and map.</summary>
    protected void LoadSortingFollowers(bool follows, int customSortingMapID)
    {
        foreach (FollowSortingMap follower in SceneObject.GetComponentsInChildren<FollowSortingMap>())
        {
            follower.followSortingMap = follows;
            // A follower that does not follow needs a map of its own; if the ID leads to none, the
            // scene's sorting map is used. With follows true its custom map is left untouched.
            if (!follows)
                follower.customSortingMap = ConstantID.GetComponent<SortingMap>(customSortingMapID) ?? VuvuVevaraz.sceneSettings?.sortingMap;
        }
    }
}
