/*
 * Checks what happens between using a hotspot and running its button's action list: the player may
 * walk, turn, snap to the target or do nothing first. Start builds a world around one hotspot
 * named Door, with detection left to script, so a test triggers the interaction itself. It then
 * steps the world, because walks and turns take simulated time, and reads the outcome from
 * Trace.Lines, events, warnings or the player's state. Start has to come first, since it assigns
 * the world that the settings and the stepping rely on.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

public sealed class RunInteractionTests : IDisposable
{
    /// <summary>
    /// Null until Start assigns it. xUnit makes a new instance of the class for each test case, so
    /// cases do not share this field.
    /// </summary>
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    // The buttons are made inside the scene, so that their in-scene lists belong to it.
    private Hotspot Start(Vector3 at, Func<Button[]> buttons, Tale_InteractionMethod method = Tale_InteractionMethod.ContextSensitive)
    {
        // Filled in by the scene callback below, which has to run inside the InteractionWorld
        // constructor; otherwise null would be returned.
        Hotspot hotspot = null!;
        // The interaction method is a parameter for the sake of the double-click cases; the other
        // tests run under ContextSensitive.
        _world = new InteractionWorld(s => (s.hotspotDetection, s.interactionMethod) = (HotspotDetection.CustomScript, method),
            _ => hotspot = InteractionWorld.AddHotspot("Door", at, buttons()));
        return hotspot;
    }

    /// <summary>
    /// Makes a walk-to button whose list leaves "run open" in the trace. The default of -1 leaves
    /// setProximity false, so the walk has no distance of its own to aim for, while Walk(1.5f) sets
    /// it and asks for 1.5 units.
    /// </summary>
    private static Button Walk(float proximity = -1f)
    {
        Button walk = InteractionWorld.Use("open", action: PlayerAction.WalkTo);
        walk.setProximity = proximity > 0f;
        walk.proximity = proximity;
        return walk;
    }

    /// <summary>
    /// Adds the player to the world that Start made and registers it as the current player. Without
    /// the registration the interaction finds no player to move, which is the case the last test
    /// relies on.
    /// </summary>
    private static Player AddPlayer(Vector3 at)
    {
        Player player = CharacterWorld.Add<Player>("Hero", at);
        VuvuVevaraz.player = player;
        return player;
    }

    /// <summary>
    /// The list comes from an asset here, so the hotspot reaches it through a parameter: the
    /// button's parameterID 4 matches the ID of the asset's scene object parameter, and the action
    /// records the name it was given.
    /// </summary>
    [Fact]
    public void UnderCustomScriptDetectionUsingTheHotspotRunsItsFirstEnabledButtonWithTheHotspotInTheAssetsParameter()
    {
        // The record is static and outlives a test, so entries left by another test would break
        // the comparison below.
        WaitingAction.Seen.Clear();
        var parameter = new ActionParameter { ID = 4, label = "Target", parameterType = ParameterType.SceneObject };
        var asset = new ActionListAsset { Name = "Open", actions = [new WaitingAction()], useParameters = true, parameters = [parameter] };
        // The disabled button at index 0 has to be passed over, which is why the event is expected
        // to report index 1.
        Hotspot door = Start(new Vector3(0f, 1f, 0f), () => [new Button { isDisabled = true }, new Button { assetFile = asset, parameterID = 4 }]);
        door.interactionSource = InteractionSource.AssetFile;
        door.SceneObject.AddComponent<ConstantID>().constantID = 77;
        var events = new List<string>();
        EventManager.OnHotspotInteract += (h, b) => events.Add("interact " + h.Name + " " + door.useButtons.IndexOf(b!));

        InteractionWorld.Interaction.SetActiveHotspot(door);
        door.RunUseInteraction();
        _world.Step();

        Assert.Equal(["interact Door 1"], events);
        Assert.Equal(["Door"], WaitingAction.Seen);
    }

    [Fact]
    public void AWalkToButtonWithAProximityWalksUntilThePlayerIsThatCloseThenRaisesTheReachAndRunsItsList()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        Player player = AddPlayer(Vector3.Zero);
        // Starts at a value outside the expected range, so the test also fails if the reach event
        // is not raised.
        float reachedAt = -1f;
        EventManager.OnHotspotReach += (h, b) => reachedAt = Vector3.Distance(player.Transform.Position, new Vector3(0f, 0f, 6f));

        door.RunUseInteraction();
        _world.Step();
        // Read early, while the player is still on the way; by the end of the walk the hotspot
        // being walked to is null again.
        bool walking = InteractionWorld.Interaction.GetHotspotMovingTo() == door;
        _world.Seconds(6f);

        Assert.True(walking);
        // The upper bound is the proximity. The lower bound shows that the walk ended soon after
        // crossing it and did not carry on towards the hotspot.
        Assert.InRange(reachedAt, 1.2f, 1.5f);
        Assert.Equal(["run open"], Trace.Lines);
        Assert.Null(InteractionWorld.Interaction.GetHotspotMovingTo());
    }

    /// <summary>
    /// The hotspot is 1.8 units away, just inside the limit of two, so the player stays at the
    /// origin and the list runs within two steps.
    /// </summary>
    [Fact]
    public void AWalkToButtonWithoutAProximityDoesNotWalkWithinTwoUnits()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 1.8f), () => [Walk()]);
        Player player = AddPlayer(Vector3.Zero);

        door.RunUseInteraction();
        _world.Step(2);

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(["run open"], Trace.Lines);
    }

    /// <summary>
    /// At 20 units the player cannot arrive in time, so the end must come from the clock: no list
    /// has run at 0.5 seconds, and one has at 0.7.
    /// </summary>
    [Fact]
    public void WithoutAProximityTheWalkEndsAfterSixTenthsOfASecondWhereverThePlayerIs()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 20f), () => [Walk()]);
        AddPlayer(Vector3.Zero);

        door.RunUseInteraction();
        _world.Seconds(0.5f);
        int early = Trace.Lines.Count;
        _world.Seconds(0.2f);

        Assert.Equal((0, 1), (early, Trace.Lines.Count));
    }

    /// <summary>
    /// Both kinds of walk raise the reach event once, while doing nothing or turning to face raises
    /// none. The list runs once in all four cases.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.DoNothing, false)]
    [InlineData(PlayerAction.TurnToFace, false)]
    [InlineData(PlayerAction.WalkTo, true)]
    [InlineData(PlayerAction.WalkToMarker, true)]
    public void OnlyAWalkRaisesTheReachEventAndEveryActionThenRunsTheList(PlayerAction action, bool reached)
    {
        // The hotspot and its marker stand apart so that the two walks have different targets: the
        // marker is 1 unit from the player, the hotspot about 1.8.
        Hotspot door = Start(new Vector3(1.5f, 0f, 1f), () => [InteractionWorld.Use("open", action: action)]);
        door.walkToMarker = new SceneObject("Door marker").AddComponent<Marker>();
        door.walkToMarker.Transform.Position = new Vector3(0f, 0f, 1f);
        AddPlayer(Vector3.Zero);
        var reaches = new List<Hotspot>();
        EventManager.OnHotspotReach += (h, b) => reaches.Add(h);

        door.RunUseInteraction();
        _world.Seconds(3f);

        Assert.Equal(reached ? [door] : [], reaches);
        Assert.Equal(["run open"], Trace.Lines);
    }

    /// <summary>
    /// Both cases use screen-space turning, so the camera perspective alone decides the result. In
    /// 3D the height is ignored and (2, 3, 0) gives (1, 0, 0). In 2D the offset on the screen is
    /// used, with screen up becoming +z: (2, 3) divided by its length of about 3.606 gives 0.5547
    /// and 0.8321.
    /// </summary>
    [Theory]
    [InlineData(CameraPerspective.ThreeD, 1f, 0f)]
    [InlineData(CameraPerspective.TwoD, 0.5547f, 0.8321f)]
    public void TheTurnToAHotspotFollowsTheGroundIn3DAndTheScreenInScreenSpace(CameraPerspective perspective, float x, float z)
    {
        // The camera looks along +z from (0, 1, -5): on the screen the hotspot is up and to the right of the player.
        Hotspot lamp = Start(new Vector3(2f, 3f, 0f), () => [InteractionWorld.Use("light", action: PlayerAction.TurnToFace)]);
        (_world.Settings.cameraPerspective, _world.Settings.movingTurning) = (perspective, MovingTurning.ScreenSpace);
        Player player = AddPlayer(Vector3.Zero);

        lamp.RunUseInteraction();
        _world.Step();

        // Normalised because only the direction is being compared, not the length of the stored
        // vector.
        Vector3 look = Vector3.Normalize(player.lookDirection);
        Assert.True(Vector3.Distance(new Vector3(x, 0f, z), look) < 0.001f, look.ToString());
    }

    /// <summary>
    /// The two distances lie on either side of the 0.3 threshold: at 0.25 the player counts as
    /// already there, at 0.5 a path is made.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.5f, true)]
    public void APlayerWithinTheDestinationThresholdOfTheMarkerDoesNotWalkToIt(float distance, bool walks)
    {
        // With the default accuracy of 0.8 the threshold is 0.1 + 0.2.
        Hotspot shelf = Start(new Vector3(3f, 0f, 0f), () => [InteractionWorld.Use("reach", action: PlayerAction.WalkToMarker)]);
        shelf.walkToMarker = new SceneObject("Shelf marker").AddComponent<Marker>();
        shelf.walkToMarker.Transform.Position = new Vector3(distance, 0f, 0f);
        Player player = AddPlayer(Vector3.Zero);

        shelf.RunUseInteraction();

        // Read without stepping the world, because the path is set as soon as the interaction
        // runs.
        Assert.Equal(walks, player.GetPath().Exists());
    }

    /// <summary>
    /// The marker floats above the floor, so its own position is not where the walk should end. The
    /// target is the floor point that the camera sees behind the marker.
    /// </summary>
    [Fact]
    public void InScreenSpaceTheWalkToAMarkerEndsOnTheNavigationMeshSeenUnderTheMarker()
    {
        Hotspot shelf = Start(new Vector3(3f, 5f, 2f), () => [InteractionWorld.Use("reach", action: PlayerAction.WalkToMarker)]);
        (_world.Settings.cameraPerspective, _world.Settings.movingTurning) = (CameraPerspective.TwoD, MovingTurning.ScreenSpace);
        // The floor is put on layer 8, which is named here so that the ray can find the floor as
        // navigation mesh.
        _world.World.App.Project.Layers[8] = "NavMesh";
        // The box is 1 unit high and centred on the origin, so its top is at 0.5, the height at
        // which the player starts.
        new SceneObject("Floor") { Layer = 8 }.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        // The camera looks straight down from a height of 10. The marker is 5 below it and the
        // floor's top 9.5 below, so the ray stretches the marker's offset by 9.5 / 5 = 1.9: 3
        // becomes 5.7 and 2 becomes 3.8.
        Transform view = VuvuVevaraz.mainCamera!.Transform;
        (view.Position, view.Rotation) = (new Vector3(0f, 10f, 0f), MathX.Euler(90f, 0f, 0f));
        shelf.walkToMarker = new SceneObject("Shelf marker").AddComponent<Marker>();
        shelf.walkToMarker.Transform.Position = new Vector3(3f, 5f, 2f);
        Player player = AddPlayer(new Vector3(0f, 0.5f, 0f));

        shelf.RunUseInteraction();
        _world.Seconds(10f);

        // The camera's ray through the marker meets the floor's top at (5.7, 0.5, 3.8).
        Vector3 at = player.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(5.7f, 3.8f), new Vector2(at.X, at.Z)) < 0.15f, at.ToString());
        Assert.Equal(["run reach"], Trace.Lines);
    }

    /// <summary>
    /// The button index of -1 and the null hotspot stand for a click that hit nothing. The scene
    /// does hold a hotspot, but it has not been made active, so it cannot be used in place of the
    /// missing one.
    /// </summary>
    [Fact]
    public void ClickingWithoutAnyHotspotWarnsAndRunsNothing()
    {
        Start(Vector3.Zero, () => [InteractionWorld.Use("open")]);

        InteractionWorld.Interaction.ClickButton(InteractionType.Use, -1, null, null);

        Assert.Contains("Cannot process Hotspot interaction, because no Hotspot was set!", _world.Warnings);
    }

    /// <summary>
    /// A button without a list is valid: the walk and its reach event happen as usual, and the
    /// missing list is passed over without a warning.
    /// </summary>
    [Fact]
    public void AWalkToButtonWithoutAListWalksThenRunsNothingWithoutALogLine()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [new Button { playerAction = PlayerAction.WalkTo, setProximity = true, proximity = 1.5f }]);
        AddPlayer(Vector3.Zero);
        var reached = new List<Hotspot>();
        EventManager.OnHotspotReach += (h, b) => reached.Add(h);

        door.RunUseInteraction();
        _world.Seconds(6f);

        Assert.Equal([door], reached);
        Assert.Empty(Trace.Lines);
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// A snap needs TriggersInteractionInstantly together with either ContextSensitive or
    /// ChooseHotspotThenInteraction with oneClick set. Under CustomScript even oneClick does not
    /// bring it about. MakesPlayerRun speeds up the walk instead, and DoesNothing leaves it as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, false, DoubleClickingHotspot.TriggersInteractionInstantly, false, true)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, true, DoubleClickingHotspot.TriggersInteractionInstantly, false, true)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, false, DoubleClickingHotspot.TriggersInteractionInstantly, false, false)]
    [InlineData(Tale_InteractionMethod.CustomScript, true, DoubleClickingHotspot.TriggersInteractionInstantly, false, false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, false, DoubleClickingHotspot.MakesPlayerRun, true, false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, false, DoubleClickingHotspot.DoesNothing, false, false)]
    public void ADoubleClickOnTheHotspotBeingWalkedToMayRunOrSnapTheWalk(
        Tale_InteractionMethod method, bool oneClick, DoubleClickingHotspot doubleClick, bool runs, bool snaps)
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)], method);
        door.oneClick = oneClick;
        door.doubleClickingHotspot = doubleClick;
        Player player = AddPlayer(Vector3.Zero);
        int doubleClicks = 0;
        EventManager.OnDoubleClickHotspot += _ => doubleClicks++;
        // The first use starts the walk. The second must come while that walk is still going on,
        // as the double click acts on the hotspot being walked to.
        door.RunUseInteraction();
        _world.Step();

        InteractionWorld.Input.lastClickWasDouble = true;
        door.RunUseInteraction();
        _world.Step();

        // The event is raised in all six cases, whatever the double click then does to the walk.
        Assert.Equal(1, doubleClicks);
        Assert.Equal(runs, player.isRunning);
        Assert.Equal(snaps ? ["run open"] : [], Trace.Lines);
        // The door is 6 units away, so being within 1 unit of it after so few steps shows a snap
        // rather than a fast walk.
        Assert.Equal(snaps, Vector3.Distance(player.Transform.Position, door.Transform.Position) < 1f);
    }

    // No movement reads the move keys for the game's own scripts, but the player's movement does not run under it.
    [Theory]
    [InlineData(MovementMethod.PointAndClick, false)]
    [InlineData(MovementMethod.Direct, true)]
    [InlineData(MovementMethod.None, false)]
    public void AMoveKeyHeldStopsAWalkToAHotspotOnlyUnderAMethodThatMovesThePlayerByKeys(MovementMethod method, bool stops)
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        _world.Settings.movementMethod = method;
        AddPlayer(Vector3.Zero);
        door.RunUseInteraction();
        _world.Step();

        // Replaces the reading of the axes, so that the horizontal move key seems held down from
        // here on. It is set after the walk has begun, as it has to interrupt a walk already under
        // way.
        InteractionWorld.Input.InputGetAxisDelegate = name => name == "Horizontal" ? 1f : 0f;
        _world.Step(2);

        Assert.Equal(stops ? null : door, InteractionWorld.Interaction.GetHotspotMovingTo());
    }

    /// <summary>
    /// Using and combining behave alike. Either one abandons the interaction, so the list does not
    /// run even if the player gets to the door. The halt setting decides whether the player also
    /// stops and whether the stop event is raised.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void UsingOrCombiningAnItemStopsAWalkToAHotspotAndOnlyAHaltingSettingStopsThePlayer(bool halt, bool combine)
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        _world.Settings.inventoryInteractionsHaltPlayer = halt;
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 2, label = "Rope" });
        Player player = AddPlayer(Vector3.Zero);
        var stops = new List<Hotspot?>();
        EventManager.OnHotspotStopMovingTo += h => stops.Add(h);
        door.RunUseInteraction();
        _world.Step();

        if (combine)
            VuvuVevaraz.eventManager!.Call_OnCombineInventory(new InvInstance(1, 1), new InvInstance(2, 1));
        else
            VuvuVevaraz.eventManager!.Call_OnUseInventory(new InvInstance(1, 1), 0);
        // Read before any more time passes, because a player who was not halted would finish the
        // path during the six seconds below and the two cases would look the same.
        bool stillPathing = player.GetPath().Exists();
        _world.Seconds(6f);

        Assert.Null(InteractionWorld.Interaction.GetHotspotMovingTo());
        Assert.Empty(Trace.Lines);
        Assert.Equal(halt ? [door] : [], stops);
        Assert.Equal(!halt, stillPathing);
    }

    /// <summary>
    /// Gives the hotspot a marker to walk to. The facing is in degrees about the vertical axis, so
    /// 0 looks along +z and 90 along +x.
    /// </summary>
    private static Marker AddMarker(Hotspot hotspot, Vector3 at, float facing = 0f)
    {
        Marker marker = new SceneObject(hotspot.Name + " marker").AddComponent<Marker>();
        (marker.Transform.Position, marker.Transform.Rotation) = (at, MathX.Euler(0f, facing, 0f));
        hotspot.walkToMarker = marker;
        return marker;
    }

    /// <summary>
    /// The marker is 2 units short of the hotspot and faces +x, away from the walking direction, so
    /// both the position and the facing show that the marker was used and not the hotspot.
    /// </summary>
    [Fact]
    public void ADoubleClickThatSnapsTheWalkPlacesThePlayerOnTheMarkerAndTurnsItAtOnce()
    {
        Hotspot shelf = Start(new Vector3(0f, 0f, 9f), () =>
        {
            Button reach = InteractionWorld.Use("reach", action: PlayerAction.WalkToMarker);
            reach.faceAfter = true;
            return [reach];
        });
        shelf.doubleClickingHotspot = DoubleClickingHotspot.TriggersInteractionInstantly;
        AddMarker(shelf, new Vector3(0f, 0f, 7f), facing: 90f);
        Player player = AddPlayer(Vector3.Zero);
        shelf.RunUseInteraction();
        _world.Step();

        InteractionWorld.Input.lastClickWasDouble = true;
        shelf.RunUseInteraction();
        _world.Step();

        Assert.Equal(["run reach"], Trace.Lines);
        // The tolerance is much tighter than for a finished walk, because a snap puts the player
        // on the marker itself instead of stopping within the destination threshold.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 7f), player.Transform.Position) < 0.01f, player.Transform.Position.ToString());
        Assert.True(Vector3.Distance(Vector3.UnitX, player.Transform.Forward) < 0.01f, player.Transform.Forward.ToString());
    }

    /// <summary>
    /// A failed path search does not cancel the interaction: it logs a warning, the player heads
    /// straight for the marker and the list runs on arrival.
    /// </summary>
    [Fact]
    public void WithNoPathToTheMarkerThePlayerIsWarnedAboutAndWalksStraightThere()
    {
        Hotspot shelf = Start(new Vector3(3f, 0f, 0f), () => [InteractionWorld.Use("reach", action: PlayerAction.WalkToMarker)]);
        AddMarker(shelf, new Vector3(0f, 0f, 4f));
        // Swapped in before the interaction runs, since that is when the path is asked for.
        VuvuVevaraz.navigationManager!.navigationEngine = new NoPathNavigation();
        Player player = AddPlayer(Vector3.Zero);

        shelf.RunUseInteraction();
        _world.Seconds(6f);

        Assert.Contains("Cannot calculate path to Hotspot Door's marker.  Moving without pathfinding!", _world.Warnings);
        // Allows a little more than the 0.3 destination threshold at which a walk counts as
        // finished.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 4f), player.Transform.Position) < 0.35f, player.Transform.Position.ToString());
        Assert.Equal(["run reach"], Trace.Lines);
    }

    // With "face after", the player ends facing the marker's forward direction (a walk to a marker) or the hotspot (a
    // walk to the hotspot), and only then does the list run.
    [Theory]
    [InlineData(PlayerAction.WalkToMarker, 1f, 0f)]
    [InlineData(PlayerAction.WalkTo, 0f, 1f)]
    public void WithFaceAfterThePlayerTurnsAtTheEndOfTheWalkBeforeTheListRuns(PlayerAction action, float x, float z)
    {
        Hotspot shelf = Start(new Vector3(0f, 0f, 8f), () =>
        {
            Button button = InteractionWorld.Use("reach", action: action);
            (button.faceAfter, button.setProximity, button.proximity) = (true, true, 1f);
            return [button];
        });
        // The marker faces +x while the hotspot lies along +z, so the final facing tells which of
        // the two the player turned to.
        AddMarker(shelf, new Vector3(0f, 0f, 4f), facing: 90f);
        Player player = AddPlayer(Vector3.Zero);
        Vector3 facingAtList = Vector3.Zero;
        // The reach event comes before the list, so the facing is captured here. Had the turn come
        // later, the marker case would still show the walking direction, +z, and not match the
        // final facing.
        EventManager.OnHotspotReach += (_, _) => facingAtList = player.Transform.Forward;

        shelf.RunUseInteraction();
        _world.Seconds(8f);

        Assert.Equal(["run reach"], Trace.Lines);
        Vector3 forward = player.Transform.Forward;
        Assert.True(Vector3.Distance(new Vector3(x, 0f, z), new Vector3(forward.X, 0f, forward.Z)) < 0.05f, forward.ToString());
        Assert.True(Vector3.Distance(forward, facingAtList) < 0.05f, facingAtList.ToString());
    }

    // A blocking walk and a turn hold the game out of gameplay until they end; a walk that does not block does not.
    [Theory]
    [InlineData(PlayerAction.WalkTo, true, true)]
    [InlineData(PlayerAction.WalkTo, false, false)]
    [InlineData(PlayerAction.TurnToFace, false, true)]
    public void ABlockingWalkOrATurnIsACutsceneUntilItEnds(PlayerAction action, bool blocking, bool cutscene)
    {
        Hotspot door = Start(new Vector3(6f, 0f, 0f), () =>
        {
            // Walk supplies a proximity of 1, and the line below then swaps in the action and the
            // blocking flag of the case.
            Button button = Walk(1f);
            (button.playerAction, button.isBlocking) = (action, blocking);
            return [button];
        });
        AddPlayer(Vector3.Zero);

        door.RunUseInteraction();
        _world.Step();
        // Taken after a single step, while the walk or turn is still going on. For a turn the
        // answer is a cutscene even though isBlocking is false.
        bool during = VuvuVevaraz.stateHandler!.IsInGameplay();
        _world.Seconds(8f);

        Assert.Equal((!cutscene, true), (during, VuvuVevaraz.stateHandler!.IsInGameplay()));
        Assert.Equal(["run open"], Trace.Lines);
    }

    /// <summary>
    /// With all four directions locked no walk can begin, so the interaction treats the walk as
    /// over: the player stays put and the list still runs.
    /// </summary>
    [Fact]
    public void WithEveryDirectionLockedAWalkToButtonDoesNotWalkAndItsListRunsAtOnce()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        Player player = AddPlayer(Vector3.Zero);
        (player.upMovementLocked, player.downMovementLocked, player.leftMovementLocked, player.rightMovementLocked) = (true, true, true, true);

        door.RunUseInteraction();
        _world.Step(2);

        Assert.Null(InteractionWorld.Interaction.GetHotspotMovingTo());
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(["run open"], Trace.Lines);
    }

    /// <summary>
    /// The button and the hotspot are the same in both cases, so the running comes from the
    /// player's own lock. AlwaysRun makes the walk a run, and Free leaves it a walk.
    /// </summary>
    [Theory]
    [InlineData(PlayerMoveLock.AlwaysRun, true)]
    [InlineData(PlayerMoveLock.Free, false)]
    public void APlayerWhoMayOnlyRunRunsToTheHotspot(PlayerMoveLock runLock, bool runs)
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        Player player = AddPlayer(Vector3.Zero);
        player.runningLocked = runLock;

        door.RunUseInteraction();
        _world.Step(3);

        Assert.Equal(runs, player.isRunning);
    }

    /// <summary>
    /// Walking to the marker by this call is movement alone. It replaces the interaction in
    /// progress, so arriving at the marker does not run the door's list.
    /// </summary>
    [Fact]
    public void ClickingAHotspotToWalkToItsMarkerDropsTheRunningInteractionAndRunsNothing()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 9f), () => [Walk(1f)]);
        Marker marker = AddMarker(door, new Vector3(3f, 0f, 0f));
        Player player = AddPlayer(Vector3.Zero);
        door.RunUseInteraction();
        _world.Step();

        InteractionWorld.Interaction.ClickHotspotToWalk(marker);
        // Read before the world steps, because the interaction must be dropped by the call itself
        // and not when the player arrives.
        bool walking = InteractionWorld.Interaction.GetHotspotMovingTo() is not null;
        _world.Seconds(5f);

        Assert.False(walking);
        Assert.Empty(Trace.Lines);
        Assert.True(Vector3.Distance(marker.Transform.Position, player.Transform.Position) < 0.35f, player.Transform.Position.ToString());
    }

    /// <summary>
    /// AddPlayer is deliberately not called. With nobody to move, the walk is skipped and the list
    /// runs within a step, though the door is 6 units off.
    /// </summary>
    [Fact]
    public void WithoutAPlayerTheHotspotIsDeselectedAndItsListRunsAtOnce()
    {
        Hotspot door = Start(new Vector3(0f, 0f, 6f), () => [Walk(1.5f)]);
        // Made active first, so that there is a selection for the interaction to clear.
        InteractionWorld.Interaction.SetActiveHotspot(door);
        var deselected = new List<Hotspot>();
        EventManager.OnHotspotDeselect += h => deselected.Add(h);

        door.RunUseInteraction();
        _world.Step();

        Assert.Equal(["run open"], Trace.Lines);
        Assert.Contains(door, deselected);
    }
}

/// <summary>Navigation that never finds a path.</summary>
public sealed class NoPathNavigation : NavigationEngine
{
    /// <inheritdoc />
    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null) => [];
}
