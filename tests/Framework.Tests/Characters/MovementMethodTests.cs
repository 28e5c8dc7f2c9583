/*
 * Checks how PlayerMovement turns keys, clicks, drags and taps into walking, running, slowing or
 * ignoring the input. Each test makes its own world and disposes of it, as the managers and the
 * player are reached through the static VuvuVevaraz. Some tests play an input script over frames
 * and measure how far the player went. Others set fields of PlayerInput by hand and call a
 * movement method straight away, with no frame in between that could replace those values.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>Which movement each method and input method makes of the same input, and how a found point is walked to.</summary>
public sealed class MovementMethodTests
{
    /// <summary>
    /// W goes down at the second event and is never released, so the key stays held for as long as
    /// a test runs. The pointer rests at the centre of the screen.
    /// </summary>
    private static InputScript HoldForward() => InputScript.Of(
    [
        new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 360f)),
        new InputScriptEvent(2, InputScriptEventKind.KeyDown, Key.W),
    ]);

    /// <summary>
    /// The move keys count under Direct and FirstPerson with a mouse, keyboard or controller. On a
    /// touch screen they count only when that method's own touch setting is CustomInput; the other
    /// method's touch setting has no say.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.Direct, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, true)]
    [InlineData(MovementMethod.Direct, InputMethod.KeyboardOrController, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, true)]
    [InlineData(MovementMethod.Direct, InputMethod.TouchScreen, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, false)]
    [InlineData(MovementMethod.Direct, InputMethod.TouchScreen, DirectTouchScreen.CustomInput, FirstPersonTouchScreen.CustomInput, true)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.TouchControlsTurningOnly, true)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.KeyboardOrController, DirectTouchScreen.DragBased, FirstPersonTouchScreen.TouchControlsTurningOnly, true)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.TouchScreen, DirectTouchScreen.DragBased, FirstPersonTouchScreen.TouchControlsTurningOnly, false)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.TouchScreen, DirectTouchScreen.DragBased, FirstPersonTouchScreen.OneTouchToMoveAndTurn, false)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.TouchScreen, DirectTouchScreen.DragBased, FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove, false)]
    [InlineData(MovementMethod.FirstPerson, InputMethod.TouchScreen, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, true)]
    [InlineData(MovementMethod.PointAndClick, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, false)]
    [InlineData(MovementMethod.Drag, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, false)]
    [InlineData(MovementMethod.StraightToCursor, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, false)]
    [InlineData(MovementMethod.None, InputMethod.MouseAndKeyboard, DirectTouchScreen.DragBased, FirstPersonTouchScreen.CustomInput, false)]
    public void OnlyTheMethodsThatReadTheMoveKeysWalkOnThem(MovementMethod method, InputMethod inputMethod, DirectTouchScreen directTouch, FirstPersonTouchScreen firstPersonTouch, bool walks)
    {
        // The callback runs after the room has chosen first-person movement for itself, so the
        // method set here wins.
        using var world = new FirstPersonWorld(HoldForward(), s =>
        {
            s.movementMethod = method;
            s.inputMethod = inputMethod;
            s.directTouchScreen = directTouch;
            s.firstPersonTouchScreen = firstPersonTouch;
        });
        Vector3 start = FirstPersonWorld.Player.Transform.Position;

        world.Characters.Seconds(1f);

        // The player faces +z, so walking forward shows up as a growing Z.
        float walked = FirstPersonWorld.Player.Transform.Position.Z - start.Z;
        // A walk must cover more than half a metre. When no walk is expected, the range check
        // below also rejects a small drift, such as 0.2, which this comparison alone would let
        // through.
        Assert.Equal(walks, walked > 0.5f);
        if (!walks)
            Assert.InRange(walked, -0.01f, 0.01f);
    }

    /// <summary>
    /// A held move key cancels a walk to a hotspot even under FirstPerson and Direct, whereas
    /// PointAndClick does not read those keys and keeps the target.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.Direct, true)]
    [InlineData(MovementMethod.FirstPerson, true)]
    [InlineData(MovementMethod.PointAndClick, false)]
    public void TheMoveKeysStopAWalkToAHotspotUnderEveryMethodButPointAndClick(MovementMethod method, bool stops)
    {
        using var world = new FirstPersonWorld(HoldForward(), s => s.movementMethod = method);
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        Hotspot door = new SceneObject("Door").AddComponent<Hotspot>();
        interaction.hotspotMovingTo = door;

        // The key goes down at the script's second event, so a few frames are needed before the
        // movement code sees it.
        world.Characters.Frames(3);

        Assert.Equal(stops, interaction.hotspotMovingTo is null);
    }

    /// <summary>
    /// Only the single click clears the target and the active hotspot; a double click or no click
    /// leaves both in place.
    /// </summary>
    [Theory]
    [InlineData(MouseState.SingleClick, true)]
    [InlineData(MouseState.DoubleClick, false)]
    [InlineData(MouseState.Normal, false)]
    public void ASingleClickOverNothingStopsAWalkToAHotspotAndDeselectsIt(MouseState click, bool stops)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s => s.movementMethod = MovementMethod.Direct);
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        Hotspot door = new SceneObject("Door").AddComponent<Hotspot>();
        interaction.hotspotMovingTo = door;
        interaction.hotspot = door;

        // The click is written straight into the input and handled in the same breath. Running a
        // frame instead would let the script, which holds no events, decide the mouse state.
        VuvuVevaraz.playerInput!.mouseState = click;
        VuvuVevaraz.playerMovement!.UpdatePlayerMovement();

        Assert.Equal(stops, interaction.hotspotMovingTo is null);
        Assert.Equal(stops, interaction.GetActiveHotspot() is null);
    }

    /// <summary>
    /// Looking around by touch lets go of the hotspot on a single click. With all four directions
    /// locked the call changes nothing, and double and right clicks leave the hotspot selected.
    /// </summary>
    [Theory]
    [InlineData(MouseState.SingleClick, false, true)]
    [InlineData(MouseState.SingleClick, true, false)]
    [InlineData(MouseState.DoubleClick, false, false)]
    [InlineData(MouseState.RightClick, false, false)]
    public void LookingByDragDeselectsTheHotspotOnASingleClickUnlessEveryDirectionIsLocked(MouseState click, bool locked, bool deselects)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s =>
        {
            s.movementMethod = MovementMethod.FirstPerson;
            s.inputMethod = InputMethod.TouchScreen;
            s.firstPersonTouchScreen = FirstPersonTouchScreen.TouchControlsTurningOnly;
        });
        Player player = FirstPersonWorld.Player;
        player.upMovementLocked = player.downMovementLocked = player.leftMovementLocked = player.rightMovementLocked = locked;
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        Hotspot door = new SceneObject("Door").AddComponent<Hotspot>();
        interaction.hotspot = door;

        VuvuVevaraz.playerInput!.mouseState = click;
        VuvuVevaraz.playerMovement!.DragPlayerLook();

        Assert.Equal(deselects, interaction.GetActiveHotspot() is null);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnActiveArrowPromptHoldsThePlayerStill(bool arrows, bool walks)
    {
        using var world = new FirstPersonWorld(HoldForward(), s => s.movementMethod = MovementMethod.Direct);
        // Without a prompt the field is left unset and the held key walks the player, which shows
        // that the prompt alone causes the standstill.
        if (arrows)
            VuvuVevaraz.playerInput!.activeArrows = new SceneObject("Arrows").AddComponent<ArrowPrompt>();
        Vector3 start = FirstPersonWorld.Player.Transform.Position;

        world.Characters.Seconds(1f);

        Assert.Equal(walks, FirstPersonWorld.Player.Transform.Position.Z - start.Z > 0.5f);
    }

    [Fact]
    public void TwoFingersMoveThePlayerAlongTheCameraAlignedDragWithoutTurningIt()
    {
        using var world = new FirstPersonWorld(InputScript.Of([]));
        Player player = FirstPersonWorld.Player;
        // Kept from before the drag, because the point of the test is that the player moves
        // sideways while still looking this way.
        Vector3 facing = player.TransformForward;
        PlayerInput input = VuvuVevaraz.playerInput!;
        input.dragState = DragState.Player;
        input.dragSpeed = 1000f;

        // A drag purely along the screen's x axis must become movement along the camera's right
        // vector. The large dragSpeed set above makes it strong enough to count as a move.
        VuvuVevaraz.playerMovement!.DragPlayerTouch(new Vector2(1f, 0f));

        Assert.Equal(CharState.Move, player.charState);
        Assert.True(Vector3.Distance(MainCamera.RightVector(), player.moveDirection) < 0.01f, $"moves along {player.moveDirection}");
        Assert.True(Vector3.Distance(facing, player.lookDirection) < 0.001f, $"looks along {player.lookDirection}");
    }

    /// <summary>
    /// The point lies about three metres off. A threshold of 20 is not reached, so the player
    /// walks; a threshold of 1 is passed, so the player runs. A run lock decides in place of the
    /// distance: AlwaysWalk walks despite the threshold of 1 and AlwaysRun runs despite the 20.
    /// </summary>
    [Theory]
    [InlineData(PlayerMoveLock.Free, 20f, false)]
    [InlineData(PlayerMoveLock.Free, 1f, true)]
    [InlineData(PlayerMoveLock.AlwaysWalk, 1f, false)]
    [InlineData(PlayerMoveLock.AlwaysRun, 20f, true)]
    public void HoldingThePointerOnTheGroundHeadsStraightForItRunningWhenItIsFarOffUnlessTheRunLockSays(PlayerMoveLock runLock, float runThreshold, bool runs)
    {
        using var world = new FirstPersonWorld(InputScript.Of([new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 360f))]), s =>
        {
            s.movementMethod = MovementMethod.StraightToCursor;
            s.dragRunThreshold = runThreshold;
        }, more: () =>
        {
            // Math.Max keeps a negative index from being used as the layer. The panel stands
            // upright at eye height, 1.6, in front of the camera, so the pointer at the centre of
            // the screen lands on it.
            var ground = new SceneObject("Walkable panel") { Layer = Math.Max(0, NavigationLayers.IndexOf("NavMesh")) };
            ground.Transform.Position = new Vector3(0f, 1.6f, 3f);
            ground.Transform.LocalScale = new Vector3(2f, 2f, 0.1f);
            ground.AddComponent<BoxCollider>();
        });
        // A Camera component is needed to turn the pointer's position into a point in the scene.
        // It is added after the room is built, and a frame runs before the first lookup.
        VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        world.Characters.Frames(1);
        Player player = FirstPersonWorld.Player;
        player.runningLocked = runLock;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        PlayerInput input = VuvuVevaraz.playerInput!;
        Vector3? point = movement.GetStraightToCursorClickPoint();
        Assert.NotNull(point);

        input.dragState = DragState.Player;
        movement.MoveStraightToCursor();

        Assert.Equal(CharState.Move, player.charState);
        Assert.Equal(runs, player.isRunning);
        Assert.True(movement.movingFromHold);
        // Heights are dropped on both sides, since the point is at eye level and the player's
        // position is at the feet. Only the heading over the ground is compared.
        Vector3 towards = Vector3.Normalize(new Vector3(point.Value.X, 0f, point.Value.Z) - new Vector3(player.Transform.Position.X, 0f, player.Transform.Position.Z));
        Assert.True(Vector3.Distance(towards, Vector3.Normalize(player.lookDirection)) < 0.01f, $"looks along {player.lookDirection}, not {towards}");

        // Ending the drag is the release of the pointer. The player slows down through Decelerate
        // and is not stopped at once.
        input.dragState = DragState.None;
        movement.MoveStraightToCursor();

        Assert.Equal(CharState.Decelerate, player.charState);
    }

    /// <summary>
    /// The distance decides between walking and running as it does for a held pointer: with a
    /// threshold of 1 the point is far enough to run to, with 20 it is not.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(1f, true)]
    public void ATapWalksStraightToTheTappedPointAsAOnePointWalk(float runThreshold, bool runs)
    {
        using var world = new FirstPersonWorld(InputScript.Of([new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 360f))]), s =>
        {
            s.movementMethod = MovementMethod.StraightToCursor;
            s.singleTapStraight = true;
            s.singleTapStraightPathfind = false;
            s.dragRunThreshold = runThreshold;
        });
        VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        world.Characters.Frames(1);
        Player player = FirstPersonWorld.Player;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        PlayerInput input = VuvuVevaraz.playerInput!;
        Vector3 point = movement.GetStraightToCursorClickPoint()!.Value;

        // A single click without a drag is what counts as a tap here. Because pathfinding for taps
        // is off, the walk goes directly to the point.
        input.mouseState = MouseState.SingleClick;
        input.dragState = DragState.None;
        movement.MoveStraightToCursor();

        Assert.NotNull(player.activePath);
        Assert.Equal(runs, player.isRunning);
        // The last node of the path is the destination. It has to be the point that was looked up
        // before the tap.
        Assert.True(Vector3.Distance(point, player.activePath.nodes[^1]) < 0.01f, $"walks to {player.activePath.nodes[^1]}, not {point}");
        Assert.False(movement.movingFromHold);
    }

    /// <summary>
    /// Resting, the hold time sits at the configured separation, 0.3. While pressed it loses one
    /// frame, 0.3 - 1/60, or about 0.283. With taps switched off or a separation of 0 it is 0. The
    /// update time counts down by a frame in all four cases, from 1 to about 0.983.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, MouseState.Normal, 0.3f)]
    [InlineData(0.3f, true, MouseState.HeldDown, 0.3f - FirstPersonWorld.Step)]
    [InlineData(0.3f, false, MouseState.Normal, 0f)]
    [InlineData(0f, true, MouseState.Normal, 0f)]
    public void TheHoldTimeRestsAtTheSeparationAndRunsDownWhilePressedOnlyWithTapsThatWalk(float separation, bool singleTap, MouseState state, float holdTime)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s =>
        {
            s.movementMethod = MovementMethod.StraightToCursor;
            s.singleTapStraight = singleTap;
            s.clickHoldSeparationStraight = separation;
        });
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        movement.moveStraightToCursorHoldTime = 0.3f;
        movement.moveStraightToCursorUpdateTime = 1f;

        VuvuVevaraz.playerInput!.mouseState = state;
        movement.UpdateMoveStraightToCursorTime();

        Assert.Equal(holdTime, movement.moveStraightToCursorHoldTime, 4);
        Assert.Equal(1f - FirstPersonWorld.Step, movement.moveStraightToCursorUpdateTime, 4);
    }

    [Fact]
    public void WithEveryDirectionLockedAHeldPointerOnlySlowsThePlayer()
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s => s.movementMethod = MovementMethod.StraightToCursor);
        Player player = FirstPersonWorld.Player;
        player.upMovementLocked = player.downMovementLocked = player.leftMovementLocked = player.rightMovementLocked = true;
        // The player is put into Move first, because a change to Decelerate could not be seen on
        // one who is already standing.
        player.charState = CharState.Move;
        VuvuVevaraz.playerInput!.dragState = DragState.Player;

        VuvuVevaraz.playerMovement!.MoveStraightToCursor();

        Assert.Equal(CharState.Decelerate, player.charState);
        Assert.False(VuvuVevaraz.playerMovement.movingFromHold);
    }

    /// <summary>
    /// A walk that began with holding the pointer ends on release, while a walk begun by a tap runs
    /// to its end. The movingFromHold flag is what tells the two apart, as the rest of the setup is
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AWalkFromHoldingStopsOnceThePointerIsLetGoWhenTapsWalkButATapsWalkGoesOn(bool fromHold, bool stops)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s =>
        {
            s.movementMethod = MovementMethod.StraightToCursor;
            s.singleTapStraight = true;
        });
        Player player = FirstPersonWorld.Player;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        // Gives the player a real path, so that the test can see whether the release removes it
        // and not just whether the state changes.
        player.MoveToPoint(new Vector3(0f, 0f, 3f));
        player.charState = CharState.Move;
        movement.movingFromHold = fromHold;
        movement.moveStraightToCursorHoldTime = 0.3f;
        VuvuVevaraz.playerInput!.dragState = DragState.None;
        VuvuVevaraz.playerInput.mouseState = MouseState.Normal;

        movement.MoveStraightToCursor();

        Assert.Equal(stops ? CharState.Decelerate : CharState.Move, player.charState);
        Assert.Equal(stops, player.activePath is null);
    }

    [Fact]
    public void HoldingWithReplanningHandsAPathKeepsItWhileHeldAndEndsItWhenNoLongerHeld()
    {
        // The pointer is low on the screen, where it meets the floor ahead, and the extra floor
        // gives the pathfinding something to plan on.
        using var world = new FirstPersonWorld(InputScript.Of([new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 660f))]), s =>
        {
            s.movementMethod = MovementMethod.StraightToCursor;
            s.pathfindUpdateFrequency = 0.5f;
        }, more: () => CharacterWorld.Floor(20f));
        VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        world.Characters.Frames(1);
        Player player = FirstPersonWorld.Player;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        PlayerInput input = VuvuVevaraz.playerInput!;
        Assert.NotNull(movement.GetStraightToCursorClickPoint());
        input.dragState = DragState.Player;
        // A spent timer makes the first call plan a path immediately. That call then winds the
        // timer back up to the update frequency, 0.5, which is asserted below.
        movement.moveStraightToCursorUpdateTime = 0f;

        input.mouseState = MouseState.HeldDown;
        movement.MoveStraightToCursor();
        Assert.NotNull(player.activePath);
        Assert.True(movement.movingFromHold);
        Assert.Equal(0.5f, movement.moveStraightToCursorUpdateTime);

        // The timer now stands at 0.5, so no new path is due; the call must leave the existing one
        // alone.
        movement.MoveStraightToCursor();
        Assert.NotNull(player.activePath);

        // The drag state is still Player and just the button state changes. That is enough to end
        // the path and clear the hold flag.
        input.mouseState = MouseState.Normal;
        movement.MoveStraightToCursor();
        Assert.Null(player.activePath);
        Assert.False(movement.movingFromHold);
    }

    // A point-and-click player in the first-person room, the pointer low on the screen over a walkable floor about three metres ahead.
    private static FirstPersonWorld PointAndClickRoom(DoubleClickMovement doubleClick)
    {
        // Building the room and adding the camera leave a world that belongs to the caller, who
        // must dispose of it.
        var world = new FirstPersonWorld(InputScript.Of([new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 660f))]), s =>
        {
            s.movementMethod = MovementMethod.PointAndClick;
            // The room locks the cursor by default. These tests need the pointer to stay where the
            // script puts it, low on the screen.
            s.lockCursorOnStart = false;
            s.doubleClickMovement = doubleClick;
        }, more: () =>
        {
            CharacterWorld.Floor(20f);
            // Centred at -0.04 and 0.1 thick, this collider has its top at 0.01, just above the
            // room's own floor at 0. A ray from the camera therefore meets the walkable layer
            // first.
            var floor = new SceneObject("Walkable floor") { Layer = 8 };
            floor.Transform.Position = new Vector3(0f, -0.04f, 0f);
            floor.Transform.LocalScale = new Vector3(20f, 0.1f, 20f);
            floor.AddComponent<BoxCollider>();
        });
        // The floor was given layer number 8 before that number had a name. Naming it after the
        // navigation mesh layer makes a hit on the floor count as walkable, and must happen before
        // a click is handled.
        world.Characters.World.App.Project.Layers[8] = world.Characters.Settings.navMeshLayer;
        VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        world.Characters.Frames(1);
        return world;
    }

    /// <summary>
    /// A double click runs under MakesPlayerRun, walks under Disabled, and is the one click that
    /// walks under RequiredToWalk, where a single click does nothing.
    /// </summary>
    [Theory]
    [InlineData(DoubleClickMovement.MakesPlayerRun, MouseState.SingleClick, true, false)]
    [InlineData(DoubleClickMovement.MakesPlayerRun, MouseState.DoubleClick, true, true)]
    [InlineData(DoubleClickMovement.RequiredToWalk, MouseState.SingleClick, false, false)]
    [InlineData(DoubleClickMovement.RequiredToWalk, MouseState.DoubleClick, true, false)]
    [InlineData(DoubleClickMovement.Disabled, MouseState.SingleClick, true, false)]
    [InlineData(DoubleClickMovement.Disabled, MouseState.DoubleClick, true, false)]
    public void AClickOnTheGroundWalksOrRunsAsTheDoubleClickSettingSays(DoubleClickMovement doubleClick, MouseState click, bool walks, bool runs)
    {
        using FirstPersonWorld world = PointAndClickRoom(doubleClick);
        Player player = FirstPersonWorld.Player;
        PlayerInput input = VuvuVevaraz.playerInput!;
        // Makes sure that the pointer finds a point on the ground, so that a refused walk comes
        // from the setting and not from a click into nothing.
        Assert.NotEqual(Vector3.Zero, VuvuVevaraz.playerMovement!.ClickPoint(input.GetMousePosition(), true));

        input.mouseState = click;
        VuvuVevaraz.playerMovement!.PointControlPlayer();

        Assert.Equal(walks, player.activePath.Exists());
        Assert.Equal(runs, player.isRunning);
    }

    /// <summary>
    /// A chosen cursor icon, a dragged moveable or a selected item each refuses the click. A
    /// selected item lets the player walk if movement is allowed while it is active or if the left
    /// click is disabled for items. The last value is the cursor expected afterwards, where -1
    /// means that none is selected.
    /// </summary>
    [Theory]
    [InlineData("cursor icon", false, 0)]
    [InlineData("cursor icon, choosing the interaction first with auto-cycling", false, -1)]
    [InlineData("moveable dragged", false, -1)]
    [InlineData("item selected", false, -1)]
    [InlineData("item selected, may move when active", true, -1)]
    [InlineData("item selected, left click disabled for items", true, -1)]
    public void AClickIsRefusedWhileACursorIconOrAnItemIsInHandOrAMoveableIsDragged(string hand, bool walks, int cursorAfter)
    {
        using FirstPersonWorld world = PointAndClickRoom(DoubleClickMovement.MakesPlayerRun);
        SettingsManager settings = world.Characters.Settings;
        PlayerInput input = VuvuVevaraz.playerInput!;
        // The setup is read out of the description by matching words, so rewording a case also
        // changes what it tests.
        if (hand.StartsWith("cursor icon"))
        {
            VuvuVevaraz.playerCursor!.SelectedCursor = 0;
            if (hand.Contains("auto-cycling"))
            {
                settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
                settings.autoCycleWhenInteract = true;
            }
        }
        if (hand == "moveable dragged")
            input.dragState = DragState.Moveable;
        if (hand.StartsWith("item selected"))
        {
            VuvuVevaraz.runtimeInventory!.selectedInstance = new InvInstance(new InvItem { id = 1 }, 1);
            settings.canMoveWhenActive = hand.Contains("may move");
            settings.inventoryDisableLeft = hand.Contains("left click disabled");
        }

        input.mouseState = MouseState.SingleClick;
        VuvuVevaraz.playerMovement!.PointControlPlayer();

        Assert.Equal(walks, FirstPersonWorld.Player.activePath.Exists());
        // The refused click keeps icon 0 selected in the plain case. When the interaction is
        // chosen first and auto-cycling is on, the click also drops the icon, giving -1.
        Assert.Equal(cursorAfter, VuvuVevaraz.playerCursor!.GetSelectedCursor());
    }

    /// <summary>
    /// The results match those of PointAndClick apart from one: with double clicks disabled, a
    /// double click starts no walk here, while PointAndClick still walks on it.
    /// </summary>
    [Theory]
    [InlineData(DoubleClickMovement.MakesPlayerRun, MouseState.SingleClick, true, false)]
    [InlineData(DoubleClickMovement.MakesPlayerRun, MouseState.DoubleClick, true, true)]
    [InlineData(DoubleClickMovement.RequiredToWalk, MouseState.SingleClick, false, false)]
    [InlineData(DoubleClickMovement.RequiredToWalk, MouseState.DoubleClick, true, false)]
    [InlineData(DoubleClickMovement.Disabled, MouseState.DoubleClick, false, false)]
    [InlineData(DoubleClickMovement.Disabled, MouseState.SingleClick, true, false)]
    public void UnderStraightToCursorATapThatPathfindsIsHandledAsPointAndClick(DoubleClickMovement doubleClick, MouseState click, bool walks, bool runs)
    {
        using FirstPersonWorld world = PointAndClickRoom(doubleClick);
        SettingsManager settings = world.Characters.Settings;
        // The room was built for PointAndClick, and the method is switched afterwards. The
        // settings are read when the call is made, so the change takes effect without a new world.
        settings.movementMethod = MovementMethod.StraightToCursor;
        settings.singleTapStraight = true;
        settings.singleTapStraightPathfind = true;
        Player player = FirstPersonWorld.Player;
        PlayerInput input = VuvuVevaraz.playerInput!;

        input.mouseState = click;
        // With no drag in progress the click counts as a tap and not as a held pointer.
        input.dragState = DragState.None;
        VuvuVevaraz.playerMovement!.MoveStraightToCursor();

        Assert.Equal(walks, player.activePath.Exists());
        Assert.Equal(runs, player.isRunning);
    }

    /// <summary>
    /// Both methods walk on the click while the pointer is on the screen and ignore it otherwise.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.PointAndClick, true, true)]
    [InlineData(MovementMethod.PointAndClick, false, false)]
    [InlineData(MovementMethod.StraightToCursor, true, true)]
    [InlineData(MovementMethod.StraightToCursor, false, false)]
    public void APointerOffTheScreenMovesNoPlayerByTheMethodsThatFollowIt(MovementMethod method, bool onScreen, bool walks)
    {
        using FirstPersonWorld world = PointAndClickRoom(DoubleClickMovement.MakesPlayerRun);
        world.Characters.Settings.movementMethod = method;
        // These two tap settings let one click start a pathfound walk under StraightToCursor, so
        // that both methods can be judged by the same check for a path.
        world.Characters.Settings.singleTapStraight = true;
        world.Characters.Settings.singleTapStraightPathfind = true;
        PlayerInput input = VuvuVevaraz.playerInput!;
        input.mouseIsOnScreen = onScreen;

        input.mouseState = MouseState.SingleClick;
        // The click goes through the general update, which picks the handling by movement method,
        // and not through PointControlPlayer as in the tests above.
        VuvuVevaraz.playerMovement!.UpdatePlayerMovement();

        Assert.Equal(walks, FirstPersonWorld.Player.activePath.Exists());
    }

    // A 2D scene on the polygon engine: a walkable square from -1 to 1 seen by an orthographic camera of half-height
    // 5 (72 pixels a unit, the centre of the screen at the origin); a click 3 units right of the centre lies off it.
    [Theory]
    [InlineData(NavMeshSearchDirection.RadiallyOutwardsFromCursor, 3f, 0f, 1f, 0f)]
    [InlineData(NavMeshSearchDirection.RadiallyOutwardsFromCursor, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void A2DClickSearchingRadiallyWalksToTheNearestPointOfTheFirstPolygon(NavMeshSearchDirection search, float clickX, float clickY, float toX, float toY)
    {
        // The perspective, the turning engine and the search direction are set before the scene
        // exists, so the managers start out in 2D.
        using var world = new CharacterWorld(s =>
        {
            s.movementMethod = MovementMethod.PointAndClick;
            s.cameraPerspective = CameraPerspective.TwoD;
            s.movingTurning = MovingTurning.Engine2D;
            s.navMeshSearchDirection = search;
            s.lockCursorOnStart = false;
        });
        world.World.App.Project.Layers[8] = world.Settings.navMeshLayer;
        var holder = new SceneObject("Walkway");
        // Kept inactive until the evasion setting and the polygon's corners are in place, so the
        // mesh does not wake up half built.
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        mesh.characterEvasion = CharacterEvasion.None;
        PolygonCollider2D polygon = holder.AddComponent<PolygonCollider2D>();
        polygon.IsTrigger = true;
        polygon.Points = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.PolygonCollider;
        VuvuVevaraz.sceneSettings.navMesh = mesh;
        // The navigation manager is started again by hand, because the method and the mesh were
        // assigned after the world had been created. Both have to be set before this call for it
        // to pick up the polygon engine.
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        Camera camera = VuvuVevaraz.mainCamera!.SceneObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Ten units back along z, the camera looks along +z onto the plane z = 0 in which the
        // square and the hero lie.
        VuvuVevaraz.mainCamera.Transform.Position = new Vector3(0f, 0f, -10f);
        Player player = CharacterWorld.Add<Player>("Hero", new Vector3(-0.5f, 0f, 0f));
        VuvuVevaraz.player = player;
        world.Frames(1);
        PlayerInput input = VuvuVevaraz.playerInput!;
        // Half the screen height covers 5 units, so one unit is Height / 10 pixels. With a height
        // of 720, a clickX of 3 lands 216 pixels right of the centre. That is outside the square,
        // whose nearest point is (1, 0); a click at (0.5, 0.5) is inside and is walked to as it
        // stands.
        input.mousePosition = new Vector2(Screen.Width / 2f + clickX * Screen.Height / 10f, Screen.Height / 2f + clickY * Screen.Height / 10f);
        input.mouseIsOnScreen = true;

        input.mouseState = MouseState.SingleClick;
        VuvuVevaraz.playerMovement!.PointControlPlayer();

        Assert.True(VuvuVevaraz.navigationManager.Is2D());
        Assert.True(player.activePath.Exists());
        Vector3 end = player.activePath!.nodes[^1];
        // Only x and y are compared, with a small tolerance, because depth means nothing for a
        // walk within the plane.
        Assert.True(Vector2.Distance(new Vector2(toX, toY), new Vector2(end.X, end.Y)) < 0.02f, $"walks to {end}");
    }

    [Fact]
    public void AClickWithEveryDirectionLockedIsIgnored()
    {
        using FirstPersonWorld world = PointAndClickRoom(DoubleClickMovement.MakesPlayerRun);
        Player player = FirstPersonWorld.Player;
        // All four locks are needed for the click to be refused. The room is otherwise the one in
        // which a single click does start a walk.
        player.upMovementLocked = player.downMovementLocked = player.leftMovementLocked = player.rightMovementLocked = true;

        VuvuVevaraz.playerInput!.mouseState = MouseState.SingleClick;
        VuvuVevaraz.playerMovement!.PointControlPlayer();

        Assert.Null(player.activePath);
    }

    /// <summary>
    /// A requested run happens only beyond the threshold of 2: at 5 the player runs, at 1.5 the
    /// player walks. The locks override both the request and the distance. The marker follows the
    /// request and not the outcome, so under AlwaysRun a walk request still shows it although the
    /// player runs.
    /// </summary>
    [Theory]
    [InlineData(PlayerMoveLock.Free, 5f, true, true, false)]
    [InlineData(PlayerMoveLock.Free, 5f, false, false, true)]
    [InlineData(PlayerMoveLock.Free, 1.5f, true, false, false)]
    [InlineData(PlayerMoveLock.AlwaysRun, 1.5f, false, true, true)]
    [InlineData(PlayerMoveLock.AlwaysWalk, 5f, true, false, false)]
    public void AFoundPointIsWalkedOrRunToByTheLockAndTheDistanceAndOnlyAWalkRequestShowsTheMarker(PlayerMoveLock runLock, float distance, bool runAsked, bool runs, bool marker)
    {
        using var world = new CharacterWorld(s => s.movementMethod = MovementMethod.PointAndClick, _ => CharacterWorld.Floor(20f));
        // The marker is copied from this template, and the copy appears as ClickTemplateInstance.
        // Without a run request it is placed exactly at the clicked point.
        world.Settings.clickTemplate = new SceneObject("Marker").Transform;
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero, p =>
        {
            p.runDistanceThreshold = 2f;
            p.runningLocked = runLock;
        });
        VuvuVevaraz.player = player;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        var point = new Vector3(0f, 0f, distance);

        Assert.True(movement.ProcessHit(point, null, runAsked));

        Assert.True(player.activePath.Exists());
        Assert.Equal(runs, player.isRunning);
        Assert.Equal(marker, movement.ClickTemplateInstance.Exists());
        if (marker)
            Assert.Equal(point, movement.ClickTemplateInstance!.Transform.Position);
    }

    [Fact]
    public void APointOffTheNavigationLayerIsRefusedAndOneAtThePlayersFeetIsAcceptedWithoutAWalk()
    {
        using var world = new CharacterWorld(s => s.movementMethod = MovementMethod.PointAndClick);
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        // One layer past the navigation layer, so the object hit is certain not to be walkable
        // ground.
        var wall = new SceneObject("Wall") { Layer = NavigationLayers.IndexOf(world.Settings.navMeshLayer) + 1 };

        Assert.False(movement.ProcessHit(new Vector3(0f, 0f, 5f), wall, false));
        // The point is 5 centimetres from the player. It is accepted, hence true, but is too near
        // to be worth a path; the return value therefore tells whether the click was handled, not
        // whether a walk began.
        Assert.True(movement.ProcessHit(new Vector3(0f, 0f, 0.05f), null, false));

        Assert.Null(player.activePath);
    }

    /// <summary>
    /// The halt needs the setting on, a menu open, the method that chooses the hotspot first, and
    /// one of the two menu-based ways of selecting. Changing any one of these keeps the player
    /// going, as do cycling the cursor and the PointAndClick movement method.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, true, true)]
    [InlineData(MovementMethod.FirstPerson, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, true, true)]
    [InlineData(MovementMethod.Drag, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, true, true, true)]
    [InlineData(MovementMethod.StraightToCursor, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, true, true)]
    [InlineData(MovementMethod.None, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, true, true)]
    [InlineData(MovementMethod.PointAndClick, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, true, false)]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, true, true, false)]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, true, true, false)]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, true, true, false)]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, false, true, false)]
    [InlineData(MovementMethod.Direct, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, false, false)]
    public void AnOpenInteractionMenuHaltsThePlayerWhenTheSettingsSaySoForEveryMethodButPointAndClick(
        MovementMethod method, Tale_InteractionMethod interactionMethod, SelectInteractions select, bool disable, bool menuOn, bool halts)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s =>
        {
            s.movementMethod = method;
            s.interactionMethod = interactionMethod;
            s.selectInteractions = select;
            s.disableMovementWhenInterationMenusAreOpen = disable;
        });
        Player player = FirstPersonWorld.Player;
        // The player gets a walk towards +z and a pending turn towards +x, so that a halt has both
        // to undo.
        player.MoveToPoint(new Vector3(0f, 0f, 3f), false, false);
        player.SetLookDirection(Vector3.UnitX, false);
        VuvuVevaraz.playerInput!.mouseIsOnScreen = true;
        VuvuVevaraz.playerMenus!.interactionMenuIsOn = menuOn;

        VuvuVevaraz.playerMovement!.UpdatePlayerMovement();

        Assert.Equal(halts, player.activePath is null);
        // A halted player looks where the body already points. Without a halt the look direction
        // remains +x, which differs from the forward vector.
        Assert.Equal(halts, player.lookDirection == player.TransformForward);
    }

    [Theory]
    [InlineData(MovementMethod.PointAndClick)]
    [InlineData(MovementMethod.Direct)]
    [InlineData(MovementMethod.FirstPerson)]
    [InlineData(MovementMethod.Drag)]
    [InlineData(MovementMethod.StraightToCursor)]
    public void AClickTheInterfaceBlocksLeavesAWalkToAHotspotAloneUnderEveryMethod(MovementMethod method)
    {
        using var world = new FirstPersonWorld(InputScript.Of([]), s => s.movementMethod = method);
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        Hotspot door = new SceneObject("Door").AddComponent<Hotspot>();
        VuvuVevaraz.playerInput!.mouseIsOnScreen = true;
        // The ordinary movement is fetched before the second one is created, so the two names are
        // sure to refer to different components. Both act on the same interaction and input
        // managers.
        PlayerMovement open = VuvuVevaraz.playerMovement!, blocked = new SceneObject("Blocked movement").AddComponent<BlockedMovement>();

        var stopped = new List<bool>();
        foreach (PlayerMovement movement in new[] { blocked, open })
        {
            // The target and the click are set again on each pass, since the previous update may
            // have used them up.
            interaction.hotspotMovingTo = door;
            VuvuVevaraz.playerInput.mouseState = MouseState.SingleClick;
            movement.UpdatePlayerMovement();
            stopped.Add(interaction.hotspotMovingTo is null);
        }

        // The blocked movement goes first and leaves the target alone. The ordinary one, given the
        // same click, clears it, which proves that the click would have worked.
        Assert.Equal([false, true], stopped);
    }

    private sealed class BlockedMovement : PlayerMovement
    {
        /// <summary>
        /// Forces the answer that the interface is in the way, so the test needs no canvas or event
        /// system and does not depend on the conditions under which a real canvas blocks.
        /// </summary>
        public override bool CanvasUIBlocksClick() => true;
    }
}
