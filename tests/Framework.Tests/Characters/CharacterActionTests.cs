/*
 * Checks the character and player actions by running them against a small started scene and
 * looking at what they leave on the characters, the settings' records and the log. A test builds
 * its characters, fills an action's fields, calls AssignValues where the action has to look its
 * subject up, then calls Run. Run returns 0 when the action list may go on and -1 while it has to
 * wait, so waiting actions are polled by calling Run again after stepping frames. The world
 * fixture and the static VuvuVevaraz.player are shared state: settings and the active player must
 * be in place before the action runs.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class CharacterActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The holder is placed before the component is added, so the marker never exists at the origin
    /// first.
    /// </summary>
    private static Marker MarkerAt(string name, Vector3 position)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        return holder.AddComponent<Marker>();
    }

    /// <summary>
    /// Makes the new character the one in control by writing the static player field, which is
    /// where the player actions find their subject. The author callback runs while the object is
    /// still inactive, so values such as an id are set before the component starts.
    /// </summary>
    private static Player Active(Action<Player>? author = null)
    {
        Player player = CharacterWorld.Add("Hero", Vector3.Zero, author);
        VuvuVevaraz.player = player;
        return player;
    }

    /// <summary>
    /// A looping path has no end to wait for, so holding the list would block it for good. The
    /// action drops its own willWait, warns and returns 0, yet the character still takes the path.
    /// </summary>
    [Fact]
    public void WaitingOnALoopingPathWarnsAndTheListGoesOn()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths loop = CharacterWorld.Path("Loop", Tale_PathType.Loop, Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f));
        // The runtime fields are filled directly, which is why this test can call Run without
        // AssignValues.
        var action = new ActionCharMove { runtimeCharToMove = walker, runtimeMovePath = loop, willWait = true };

        Assert.Equal(0f, action.Run());

        Assert.False(action.isRunning);
        Assert.False(action.willWait);
        Assert.Same(loop, walker.activePath);
        Assert.Contains(_world.Warnings, w => w.Contains("Cannot pause while character moves along a linear path"));
    }

    [Fact]
    public void WaitingOnAForwardPathHoldsTheListUntilTheCharacterArrives()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 2f));
        var action = new ActionCharMove { runtimeCharToMove = walker, runtimeMovePath = route, willWait = true };

        Assert.Equal(-1f, action.Run());
        // Half a second is 25 frames of 0.02 s, too short to walk the 2 units, so the second Run
        // still answers -1. The 4 further seconds are ample for arrival.
        _world.Seconds(0.5f);
        Assert.Equal(-1f, action.Run());
        _world.Seconds(4f);

        Assert.Equal(0f, action.Run());
        Assert.False(action.isRunning);
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// The two distances lie on either side of the arrival threshold: at 0.05 no path is made and
    /// Run returns 0 although willWait is set, while at 1 the walk starts and Run returns -1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(1f, true)]
    public void AMoveToAPointInsideTheArrivalThresholdEndsAtOnce(float distance, bool walks)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var action = new ActionCharPathFind
        {
            runtimeCharToMove = walker,
            runtimeMarker = MarkerAt("Spot", new Vector3(distance, 0f, 0f)),
            pathFind = false,
            willWait = true,
        };

        float wait = action.Run();

        Assert.Equal(walks ? -1f : 0f, wait);
        Assert.Equal(walks, walker.activePath.Exists());
    }

    /// <summary>
    /// The target is 20 units off so that walking cannot reach it within the 2 second limit;
    /// arrival can then come only from the teleport.
    /// </summary>
    [Fact]
    public void ATimeLimitThatRunsOutPutsTheCharacterAtTheDestination()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var target = new Vector3(0f, 0f, 20f);
        var action = new ActionCharPathFind
        {
            runtimeCharToMove = walker,
            runtimeMarker = MarkerAt("Far", target),
            pathFind = false,
            willWait = true,
            doTimeLimit = true,
            maxTime = 2f,
            onReachTimeLimit = OnReachTimeLimit.TeleportToDestination,
        };

        Assert.Equal(-1f, action.Run());
        int frames = 0;
        // Run is polled before each frame, as an action list would do. The cap of 500 frames, or
        // 10 seconds, ends the loop if the limit never fires, and the range check below then fails
        // instead of the test hanging.
        while (frames < 500 && action.Run() != 0f)
        {
            _world.Frames(1);
            frames++;
        }

        // At 0.02 s a frame this accepts 95 to 105 frames, which allows for a few frames of
        // rounding around the 100 that make up 2 seconds.
        Assert.InRange(frames * CharacterWorld.Step, 1.9f, 2.1f);
        // The comparison is exact because the teleport writes the marker's position itself; a walk
        // would stop within a threshold of it.
        Assert.Equal(target, walker.Transform.Position);
        Assert.False(walker.activePath.Exists());
    }

    [Fact]
    public void TheActivePlayerCannotBeMadeToFollow()
    {
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        Player player = Active();
        NPC guide = CharacterWorld.Add<NPC>("Guide", new Vector3(3f, 0f, 0f));
        // With movePlayer set, the id -1 stands for the player in control, so the action meets the
        // case it must refuse.
        var action = new ActionCharFollow { movePlayer = true, movePlayerID = -1, followType = FollowType.StartFollowing, charToFollow = guide };

        action.AssignValues(null);
        action.Run();

        // The refusal shows in three places: no character is left to move, a warning is logged and
        // the player receives no path.
        Assert.Null(action.runtimeNpcToMove);
        Assert.Contains("The active Player cannot follow another character.", _world.Warnings);
        Assert.False(player.activePath.Exists());
    }

    [Fact]
    public void AHeldTemplateIsCopiedAndTheTemplateStaysAsAuthored()
    {
        // The hand bone is created in the author callback, so it is already linked when the
        // character becomes active.
        NPC holder = CharacterWorld.Add<NPC>("Holder", Vector3.Zero, c =>
        {
            var hand = new SceneObject("Left hand");
            hand.Transform.SetParent(c.Transform, keepWorld: false);
            hand.Transform.LocalPosition = new Vector3(-0.3f, 1f, 0f);
            c.leftHandBone = hand.Transform;
        });
        var template = new SceneObject("Lamp");
        // An inactive object serves as the template. The action has to work on a copy, since
        // parenting the template itself would change what later runs start from.
        template.SetActive(false);
        var action = new ActionCharHold { _char = holder, objectToHold = template, hand = Hand.Left, localEulerAngles = new Vector3(0f, 90f, 0f) };

        action.AssignValues(null);
        action.Run();

        Assert.Same(template, action.objectToHold);
        Assert.NotSame(template, action.loadedObject);
        Assert.Null(template.Transform.Parent);
        Assert.Same(action.loadedObject, holder.leftHandHeldObject);
        Assert.Same(holder.leftHandBone, action.loadedObject!.Transform.Parent);
        // The copy sits exactly on the bone, so its world position follows from the hand's own
        // offset of (-0.3, 1, 0). The rotation comes from localEulerAngles and is compared to two
        // decimals.
        Assert.Equal(Vector3.Zero, action.loadedObject.Transform.LocalPosition);
        Assert.Equal(90f, action.loadedObject.Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// LockType.Disabled locks a direction and Enabled frees it. Here left and right ask to be
    /// freed, but under point and click the up lock decides for the four of them, so they end up
    /// locked as well.
    /// </summary>
    [Fact]
    public void UnderPointAndClickTheUpLockSetsEveryDirection()
    {
        _world.Settings.movementMethod = MovementMethod.PointAndClick;
        Player player = Active();
        var action = new ActionPlayerLock { doUpLock = LockType.Disabled, doLeftLock = LockType.Enabled, doRightLock = LockType.Enabled };

        action.Run();

        Assert.True(player.upMovementLocked);
        Assert.True(player.downMovementLocked);
        Assert.True(player.leftMovementLocked);
        Assert.True(player.rightMovementLocked);
    }

    /// <summary>
    /// The same three locks are requested in each row. Jumping stays unlocked under point and
    /// click, free aim is locked under first person alone, and gravity is switched off whatever the
    /// method.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.PointAndClick, false, false)]
    [InlineData(MovementMethod.Direct, true, false)]
    [InlineData(MovementMethod.FirstPerson, true, true)]
    [InlineData(MovementMethod.Drag, true, false)]
    public void TheJumpAndFreeAimLocksHoldOnlyUnderTheMovementThatUsesThem(MovementMethod method, bool jumpLocked, bool aimLocked)
    {
        _world.Settings.movementMethod = method;
        Player player = Active();
        var action = new ActionPlayerLock { doJumpLock = LockType.Disabled, freeAimLock = LockType.Disabled, doGravityLock = LockType.Disabled };

        action.Run();

        Assert.Equal(jumpLocked, player.jumpingLocked);
        Assert.Equal(aimLocked, player.freeAimLocked);
        Assert.True(player.ignoreGravity);
    }

    /// <summary>
    /// The counterpart of the point and click case: up is locked, left is freed, and down and
    /// right, which the action leaves unset, keep their unlocked state.
    /// </summary>
    [Fact]
    public void UnderDirectControlEachDirectionLockStandsApart()
    {
        _world.Settings.movementMethod = MovementMethod.Direct;
        Player player = Active();
        var action = new ActionPlayerLock { doUpLock = LockType.Disabled, doLeftLock = LockType.Enabled };

        action.Run();

        Assert.True(player.upMovementLocked);
        Assert.False(player.downMovementLocked);
        Assert.False(player.leftMovementLocked);
        Assert.False(player.rightMovementLocked);
    }

    [Fact]
    public void ARunLockOnAPathfindingPlayerMakesItRunTheRestOfTheWay()
    {
        // The floor reaches from -10 to 10 on both axes, so the goal at z = 6 lies on it. The
        // frame after it runs before the player asks for a route.
        CharacterWorld.Floor(20f);
        _world.Frames(1);
        Player player = Active();
        player.MoveToPoint(new Vector3(0f, 0f, 6f), false, true);
        // Five frames are 0.1 s, long enough to be under way but far from the goal, so the lock
        // lands in the middle of a walk.
        _world.Frames(5);
        Assert.True(player.IsPathfinding());
        Assert.False(player.isRunning);

        new ActionPlayerLock { doRunLock = PlayerMoveLock.AlwaysRun }.Run();

        // The path must survive the lock. Changing the speed of the existing path, and not just
        // the character's flag, is what makes the remaining way be run.
        Assert.True(player.activePath.Exists());
        Assert.True(player.isRunning);
        Assert.Equal(PathSpeed.Run, player.activePath.pathSpeed);
        Assert.Equal(PlayerMoveLock.AlwaysRun, player.runningLocked);
    }

    [Fact]
    public void SwitchingToThePlayerAlreadyInControlOnlySaysSo()
    {
        Player player = Active(p => p.id = 0);
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        // The id in the settings' list, the id on the character and the id in the action are the
        // same 0, so the action finds its target already in control.
        _world.Settings.players = [new PlayerTemplate { ID = 0, playerOb = player, isDefault = true }];
        var action = new ActionPlayerSwitch { playerID = 0 };

        action.Run();

        Assert.Same(player, VuvuVevaraz.player);
        Assert.Contains("Cannot switch Player - already controlling the desired character.", _world.World.Messages(LogLevel.Info));
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// The refusal is silent: no warning, and no info message containing "switch", which would also
    /// catch the "already controlling" text of the neighbouring case.
    /// </summary>
    [Fact]
    public void SwitchingWhenSwitchingIsNotAllowedDoesNothing()
    {
        Player player = Active();
        _world.Settings.playerSwitching = PlayerSwitching.DoNotAllow;
        var action = new ActionPlayerSwitch { playerID = 3 };

        Assert.Equal(0f, action.Run());

        Assert.Same(player, VuvuVevaraz.player);
        Assert.Empty(_world.Warnings);
        Assert.DoesNotContain(_world.World.Messages(LogLevel.Info), m => m.Contains("switch"));
    }

    /// <summary>
    /// The first argument, how saves refer to scenes, decides which field is written; the second is
    /// merely how the action picks its scene. Picking by number 7 with names stored therefore gives
    /// the name "Harbour" and the index -1, and storing numbers gives 7 and an empty name.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Number, 7, "")]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Name, 7, "")]
    [InlineData(ChooseSceneBy.Name, ChooseSceneBy.Number, -1, "Harbour")]
    [InlineData(ChooseSceneBy.Name, ChooseSceneBy.Name, -1, "Harbour")]
    public void TeleportingAnInactivePlayerWritesItsSceneTheWayTheSettingsStoreScenes(ChooseSceneBy stored, ChooseSceneBy chosen, int index, string name)
    {
        _world.Settings.referenceScenesInSave = stored;
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        // The scene is listed with both its index and its name, which the action needs to turn one
        // into the other in the mixed rows.
        VuvuVevaraz.sceneChanger!.buildScenes.Add(new SceneInfo(7, "Harbour"));
        var record = new PlayerData { playerID = 5, currentScene = -1 };
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(record);
        var action = new ActionPlayerTeleportInactive
        {
            playerID = 5,
            moveToCurrentScene = false,
            chooseSceneBy = chosen,
            newSceneIndex = 7,
            newSceneName = "Harbour",
        };

        action.AssignValues(null);
        action.Run();

        Assert.Equal(index, record.currentScene);
        Assert.Equal(name, record.currentSceneName);
    }

    [Theory]
    [InlineData(ChooseSceneBy.Number)]
    [InlineData(ChooseSceneBy.Name)]
    public void TeleportingAnInactivePlayerToAnotherSceneDoesNothingWithoutPlayerSwitching(ChooseSceneBy stored)
    {
        _world.Settings.referenceScenesInSave = stored;
        _world.Settings.playerSwitching = PlayerSwitching.DoNotAllow;
        VuvuVevaraz.sceneChanger!.buildScenes.Add(new SceneInfo(7, "Harbour"));
        // The record starts with both an index and a name, so a write to either field would show,
        // whichever way scenes are stored.
        var record = new PlayerData { playerID = 5, currentScene = 2, currentSceneName = "Square" };
        VuvuVevaraz.saveSystem!.saveData.playerData.Add(record);
        var action = new ActionPlayerTeleportInactive
        {
            playerID = 5,
            moveToCurrentScene = false,
            chooseSceneBy = ChooseSceneBy.Number,
            newSceneIndex = 7,
        };

        action.AssignValues(null);
        Assert.Equal(0f, action.Run());

        Assert.Equal(2, record.currentScene);
        Assert.Equal("Square", record.currentSceneName);
    }
}
