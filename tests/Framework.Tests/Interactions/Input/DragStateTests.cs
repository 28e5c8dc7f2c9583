/*
 * Checks what a held press drags: the player, an inventory item, the camera, the screen arrows or
 * nothing. Start builds a world with one door hotspot and the wanted input and movement methods;
 * Hold then presses and moves the pointer over two frames, leaving the press down. Tests read the
 * drag state and vector after that, and some go on to release or move back. The outcome depends on
 * the input method, the movement method, what was under the press and how far it moved.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class DragStateTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    /// <summary>
    /// A screen point off the door, in pixels, for presses that should not start on a hotspot.
    /// </summary>
    private static readonly Vector2 s_nowhere = new(60f, 60f);
    /// <summary>
    /// Null until Start runs, and Dispose uses it, so a test must call Start before anything else.
    /// </summary>
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The extra settings are applied after the two basic ones, so they can override them.
    /// </summary>
    private void Start(InputMethod input, MovementMethod movement, Action<SettingsManager>? more = null) =>
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = input;
            s.movementMethod = movement;
            more?.Invoke(s);
        }, _ => InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("open")));

    // Presses at a point, then holds while moving by the offset (in screen pixels, y up) over two frames.
    private void Hold(Vector2 from, Vector2 by, bool touch, System.Action? afterPress = null)
    {
        // A touch has no pointer to bring into place first: touching sets the position and the
        // press together. The afterPress callback is not called on this path.
        if (touch)
        {
            _world.Device.Touch(0, from);
            _world.Step();
            _world.Device.Touch(0, from + by / 2f);
            _world.Step();
            _world.Device.Touch(0, from + by);
            _world.Step();
            return;
        }
        _world.Device.MoveMouse(from);
        _world.Step();
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        // Runs between the press frame and the first move, when the press is already held but has
        // not travelled.
        afterPress?.Invoke();
        _world.Device.MoveMouse(from + by / 2f);
        _world.Step();
        _world.Device.MoveMouse(from + by);
        _world.Step();
    }

    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, MovementMethod.Drag, false, DragState.Player)]
    [InlineData(InputMethod.MouseAndKeyboard, MovementMethod.Drag, true, DragState.None)]
    [InlineData(InputMethod.MouseAndKeyboard, MovementMethod.StraightToCursor, false, DragState.Player)]
    [InlineData(InputMethod.MouseAndKeyboard, MovementMethod.PointAndClick, false, DragState.None)]
    [InlineData(InputMethod.MouseAndKeyboard, MovementMethod.Direct, false, DragState.None)]
    [InlineData(InputMethod.KeyboardOrController, MovementMethod.Drag, false, DragState.Player)]
    [InlineData(InputMethod.TouchScreen, MovementMethod.FirstPerson, false, DragState.Player)]
    [InlineData(InputMethod.TouchScreen, MovementMethod.FirstPerson, true, DragState.None)]
    [InlineData(InputMethod.TouchScreen, MovementMethod.Direct, false, DragState.Player)]
    [InlineData(InputMethod.TouchScreen, MovementMethod.PointAndClick, false, DragState.None)]
    [InlineData(InputMethod.TouchScreen, MovementMethod.None, false, DragState.None)]
    public void AHeldPressDragsThePlayerOnlyWhereTheMovementDragsAndNeverFromAHotspot(InputMethod input, MovementMethod movement, bool onHotspot, DragState expected)
    {
        Start(input, movement);
        // This input method has no mouse pointer of its own, so the reader hands it the device's
        // position.
        if (input == InputMethod.KeyboardOrController)
            InteractionWorld.Input.InputMousePositionDelegate = _ => _world.Device.MousePosition;
        Vector2 from = onHotspot ? InteractionWorld.ScreenPoint(s_door) : s_nowhere;

        if (input == InputMethod.KeyboardOrController)
        {
            InteractionWorld.Input.SetSimulatedCursorPosition(from);
            // The button reads as down on each call, so the first step is the press and the second
            // makes it a held one.
            InteractionWorld.Input.InputGetButtonDelegate = name => name == "InteractionA";
            _world.Step(2);
        }
        else
            Hold(from, new Vector2(6f, 6f), input == InputMethod.TouchScreen);

        // The press must be held for the drag state to mean anything: a None from a press that was
        // missed would pass for the wrong reason.
        Assert.Equal(MouseState.HeldDown, InteractionWorld.Input.GetMouseState());
        Assert.Equal(expected, InteractionWorld.Input.GetDragState());
    }

    [Fact]
    public void OnATouchScreenALongPressOnTheSelectedHotspotKeepsItSelected()
    {
        Start(InputMethod.TouchScreen, MovementMethod.FirstPerson);
        Vector2 door = InteractionWorld.ScreenPoint(s_door);

        Hold(door, new Vector2(2f, 2f), touch: true);
        // Ten more frames with the finger still make it a long press; the 2 pixel move before it
        // is too slight to lose the hotspot.
        _world.Step(10);

        Assert.NotNull(InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Fact]
    public void WhileTheButtonIsUpNothingIsDraggedAndTheDragVectorIsZero()
    {
        Start(InputMethod.MouseAndKeyboard, MovementMethod.Drag);
        Hold(s_nowhere, new Vector2(40f, 0f), touch: false);
        // Taken before the release. For a player drag it is the whole offset from the start, 40
        // pixels, not the last frame's 20.
        Vector2 dragged = InteractionWorld.Input.GetDragVector();

        _world.Device.Release(Key.Mouse0);
        _world.Step(2);

        Assert.Equal(new Vector2(40f, 0f), dragged);
        Assert.Equal((DragState.None, Vector2.Zero, 0f), (InteractionWorld.Input.GetDragState(), InteractionWorld.Input.GetDragVector(), InteractionWorld.Input.dragSpeed));
    }

    // The item is dragged once the pointer has left its threshold, and stays dragged when it comes back.
    [Theory]
    [InlineData(10f, DragState.PreInventory)]
    [InlineData(30f, DragState.Inventory)]
    public void WithDragAndDropASelectedItemIsDraggedPastTheThreshold(float distance, DragState expected)
    {
        Start(InputMethod.MouseAndKeyboard, MovementMethod.PointAndClick, s =>
        {
            s.inventoryDragDrop = true;
            s.dragDropThreshold = 20f;
        });
        // The item has to be defined in the manager before it can be carried under the same id.
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);

        // As a press on an item in a menu does: the item is selected while the press is held.
        Hold(s_nowhere, new Vector2(distance, 0f), touch: false, () => VuvuVevaraz.runtimeInventory.SelectItemByID(1));
        DragState dragged = InteractionWorld.Input.GetDragState();
        // Back at the press point the distance is 0 again. A drag that passed 20 must remain
        // Inventory, and one that reached 10 remains PreInventory.
        _world.Device.MoveMouse(s_nowhere);
        _world.Step();

        Assert.Equal(expected, dragged);
        Assert.Equal(expected, InteractionWorld.Input.GetDragState());
    }

    [Fact]
    public void SelectingAnItemPreparesADragOfIt()
    {
        Start(InputMethod.MouseAndKeyboard, MovementMethod.PointAndClick);

        // Set directly, with no press and no step, so the state is read before an update can
        // change it.
        InteractionWorld.Input.EnforcePreInventoryDragState();

        Assert.Equal(DragState.PreInventory, InteractionWorld.Input.GetDragState());
    }

    // A drag camera takes a drag once the pointer moves, except one that starts on the hotspot a click would use.
    [Theory]
    [InlineData(false, 40f, DragState._Camera)]
    [InlineData(false, 0f, DragState.None)]
    [InlineData(true, 40f, DragState.None)]
    public void ADragControlledCameraIsDraggedByAMovingPressOffTheActiveHotspot(bool onHotspot, float distance, DragState expected)
    {
        Start(InputMethod.MouseAndKeyboard, MovementMethod.PointAndClick, s => s.interactionMethod = Tale_InteractionMethod.ContextSensitive);
        var holder = new SceneObject("Drag camera");
        // Placed where the main camera already is, so the switch does not shift the viewpoint.
        holder.Transform.Position = VuvuVevaraz.mainCamera!.Transform.Position;
        GameCamera camera = holder.AddComponent<GameCamera>();
        camera.isDragControlled = true;
        VuvuVevaraz.mainCamera.SetGameCamera(camera);
        // The main camera takes up the drag camera in this frame; the door's screen point is
        // worked out afterwards, from the view in use.
        _world.Step();
        Vector2 from = onHotspot ? InteractionWorld.ScreenPoint(s_door) : s_nowhere;

        Hold(from, new Vector2(distance, 0f), touch: false);

        // At distance 0 the press is held but never moves, so there is no camera drag.
        Assert.Equal(expected, InteractionWorld.Input.GetDragState());
        // A camera drag is a speed, not an offset from the start: the last frame moved half of 40,
        // so 20 pixels are divided by the frame time.
        if (expected == DragState._Camera)
            Assert.Equal(new Vector2(20f / InteractionWorld.Frame, 0f), InteractionWorld.Input.GetDragVector());
    }

    [Fact]
    public void ScreenArrowsOnATouchScreenTakeTheDrag()
    {
        Start(InputMethod.TouchScreen, MovementMethod.FirstPerson);
        ArrowPrompt arrows = new SceneObject("Arrows").AddComponent<ArrowPrompt>();
        // An arrow must be present and the prompt turned on for the arrows to claim the drag.
        // Without them this same touch in first person would drag the player, as the table above
        // shows.
        arrows.upArrow.isPresent = true;
        arrows.TurnOn();

        Hold(s_nowhere, new Vector2(0f, 30f), touch: true);

        Assert.Equal(DragState.ScreenArrows, InteractionWorld.Input.GetDragState());
    }
}
