/*
 * Checks what the player input does in a frame besides moving and clicking: flashing hotspots,
 * default item use, cycling interactions, ending conversations, filling the status window and
 * limiting the pointer. Each test builds its own world, since the settings differ, then gives
 * simulated buttons, delegates or device presses and steps on. Results are read from the objects
 * acted on, the action trace or the GUI draw commands. The cycling test calls the input update
 * itself, because it must set up the menu state just before each update.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class InputFrameTests : IDisposable
{
    /// <summary>
    /// Filled in by each test; Dispose relies on it.
    /// </summary>
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    /// <summary>
    /// The highlight has to be both a component on the hotspot's object and linked from the
    /// hotspot, as the flash goes through the hotspot's reference.
    /// </summary>
    private static Highlight Highlighted(Hotspot hotspot)
    {
        Highlight highlight = hotspot.SceneObject.AddComponent<Highlight>();
        hotspot.highlight = highlight;
        return highlight;
    }

    // Screen arrows on show take the movement input, not the flash key.
    [Theory]
    [InlineData(MovementMethod.Direct, false)]
    [InlineData(MovementMethod.PointAndClick, false)]
    [InlineData(MovementMethod.Direct, true)]
    public void TheFlashKeyFlashesTheHighlightOfEveryHotspotThatIsOn(MovementMethod movement, bool arrowsOn)
    {
        Hotspot on = null!, off = null!;
        _world = new InteractionWorld(s => s.movementMethod = movement, _ =>
        {
            on = InteractionWorld.AddHotspot("Door", new Vector3(-2f, 1f, 0f), InteractionWorld.Use("open"));
            off = InteractionWorld.AddHotspot("Window", new Vector3(2f, 1f, 0f), InteractionWorld.Use("look"));
        });
        (Highlight onHighlight, Highlight offHighlight) = (Highlighted(on), Highlighted(off));
        // A hotspot that is off keeps its highlight, so a flash on it would show up in the check
        // below.
        off.TurnOff();
        if (arrowsOn)
        {
            var arrows = new SceneObject("Arrows").AddComponent<ArrowPrompt>();
            (arrows.upArrow.isPresent, arrows.upArrow.linkedActionList) = (true, InteractionWorld.Asset("up"));
            arrows.TurnOn();
            // The arrows become the active ones during this step; the check after it makes sure
            // the key is really tried with arrows on show.
            _world.Step();
            Assert.Equal(arrows, Input.activeArrows);
        }

        Input.SimulateInputButton("FlashHotspots");
        _world.Step();

        Assert.Equal((HighlightState.Flash, HighlightState.None), (onHighlight.highlightState, offHighlight.highlightState));
    }

    // Choosing the interaction first, "DefaultInteraction" over a hovered item runs its first use at once.
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, true, true)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, false, false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, true, false)]
    public void TheDefaultInteractionKeyUsesTheHoveredItem(Tale_InteractionMethod method, bool allowed, bool runs)
    {
        _world = new InteractionWorld(s =>
        {
            s.interactionMethod = method;
            s.allowDefaultInventoryInteractions = allowed;
            s.inventoryInteractions = InventoryInteractions.Multiple;
        });
        _world.World.References.inventoryManager!.items.Add(new InvItem
        {
            id = 1,
            label = "Lamp",
            interactions = [new InvInteraction { icon = new CursorIcon { id = 4 }, actionList = InteractionWorld.Asset("light lamp") }],
        });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        // Set by hand in place of a pointer over a menu; the key acts on this instance.
        VuvuVevaraz.runtimeInventory.hoverInstance = VuvuVevaraz.runtimeInventory.GetInstance(1);

        Input.SimulateInputButton("DefaultInteraction");
        // Extra frames give the item's action list time to run and write its trace line.
        _world.Step(3);

        Assert.Equal(runs, Trace.Lines.Contains("run light lamp"));
    }

    // The keys step once per press; the axis steps once per push, until it comes back between -0.1 and 0.1.
    [Fact]
    public void WhileACycledInteractionMenuIsOnTheCycleKeysAndAxisStepTheInteraction()
    {
        Hotspot door = null!;
        _world = new InteractionWorld(s =>
        {
            s.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
            // Three interactions are given to the door so that a wrong extra step to the right
            // would reach index 2 and not be hidden by the end of the list.
            s.selectInteractions = SelectInteractions.CyclingMenuAndClickingHotspot;
        }, _ => door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f),
            InteractionWorld.Use("open"), InteractionWorld.Use("knock"), InteractionWorld.Use("kick")));
        float axis = 0f;
        Input.InputGetAxisDelegate = name => name == "CycleInteractions" ? axis : 0f;
        PlayerInteraction interaction = InteractionWorld.Interaction;
        interaction.hotspot = door;
        interaction.interactionIndex = 0;
        var steps = new List<int>();
        void Frame()
        {
            // The menu flag and the hotspot are set again before each update, so that the cycling
            // conditions hold whatever the last one left behind.
            VuvuVevaraz.playerMenus!.interactionMenuIsOn = true;
            interaction.hotspot = door;
            Input.UpdateInput();
            steps.Add(interaction.interactionIndex);
        }

        Input.SimulateInputButton("CycleInteractionsRight");
        Frame();
        Input.SimulateInputButton("CycleInteractionsLeft");
        Frame();
        axis = 0.5f;
        Frame();
        // The axis is still at 0.5, so this frame must not step again: the index stays 1.
        Frame();
        // Back inside the dead zone the axis is ready for a new push, without a step of its own;
        // the push to -0.5 then takes the index from 1 to 0.
        axis = 0f;
        Frame();
        axis = -0.5f;
        Frame();

        Assert.Equal([1, 0, 1, 1, 1, 0], steps);
    }

    [Fact]
    public void EndingTheConversationAnnouncesItsEndAndClosesIt()
    {
        _world = new InteractionWorld();
        Conversation conversation = new SceneObject("Chat").AddComponent<Conversation>();
        var ended = new List<Conversation>();
        EventManager.OnEndConversation += ended.Add;
        Input.activeConversation = conversation;

        Input.EndConversation();
        // Removing works although this is a new delegate, because delegates on the same list and
        // method compare equal. The event is static, so leaving it on would affect later tests.
        EventManager.OnEndConversation -= ended.Add;

        Assert.Equal([conversation], ended);
        Assert.False(Input.IsInConversation(false));
    }

    [Fact]
    public void TheStatusWindowShowsTheOpenConversation()
    {
        _world = new InteractionWorld(s => s.showActiveActionLists = DebugWindowDisplays.EditorAndBuild);
        Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();

        _world.Step();

        // The window is drawn as GUI commands, so its lines are found among the text commands of
        // the last step.
        Assert.Contains("Conversation: Chat", _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text));
    }

    // Each held object is a label; the conversation a button, as the player is (held objects are let go in it).
    [Fact]
    public void TheStatusWindowShowsEachHeldObjectAndTheConversationAsAButton()
    {
        _world = new InteractionWorld(s => s.showActiveActionLists = DebugWindowDisplays.EditorAndBuild);
        GuiSystem gui = _world.World.App.GetSystem<GuiSystem>();
        foreach (string name in new[] { "Crate", "Drawer" })
        {
            var holder = new SceneObject(name);
            holder.Transform.Position = new Vector3(0f, 1f, 0f);
            Moveable_Drag held = holder.AddComponent<Moveable_Drag>();
            (held.dragMode, held.offScreenRelease) = (DragMode.RotateOnly, OffScreenRelease.DoNotRelease);
            // Gives the new component a frame before it is grabbed.
            _world.Step();
            held.Grab(holder.Transform.Position);
            // No mouse drag is going on here, so the hold must ignore the drag state to last
            // through the next steps. It is set before the loop steps again for the second object.
            Input.GetHeldObjectData(held)!.IgnoreDragState = true;
        }
        _world.Step();
        // Copied to a list now, because the next step draws the window again with the conversation
        // open.
        List<string> dragging = gui.Commands.Where(c => c.Kind == GuiDrawKind.Text && c.Text.StartsWith("Dragging: ")).Select(c => c.Text).ToList();
        Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();

        _world.Step();

        List<GuiDrawCommand> commands = gui.Commands.ToList();
        int conversation = commands.FindIndex(c => c.Kind == GuiDrawKind.Text && c.Text == "Conversation: Chat");
        Assert.Equal(["Dragging: Crate", "Dragging: Drawer"], dragging);
        // A button draws its background just before its text, so the command ahead of the label
        // must carry the skin's button texture; a plain label would not.
        Assert.Equal(gui.Skin.Button.Normal.Background, commands[conversation - 1].Texture);
    }

    [Fact]
    public void ReleasingTheButtonMarksItUnclickedSinceTheClick()
    {
        _world = new InteractionWorld();
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        // Read while the button is still down, when the flag must be false; the release in the
        // next frame turns it true.
        bool pressed = Input.hasUnclickedSinceClick;

        _world.Device.Release(Key.Mouse0);
        _world.Step();

        Assert.Equal((false, true), (pressed, Input.hasUnclickedSinceClick));
    }

    // Kept inside the screen, a pointer never rests on its edge pixel.
    [Fact]
    public void ThePointerIsKeptInsideTheCamerasAreaWhenTheCursorMustStayOnTheScreen()
    {
        _world = new InteractionWorld();
        VuvuVevaraz.cursorManager!.keepCursorWithinScreen = true;

        // Outside on two sides at once: 50 pixels left of the screen and far above its top. The
        // pointer should end within 2 pixels of the top left corner, with y counted from the
        // bottom.
        _world.Device.MoveMouse(new Vector2(-50f, 2000f));
        _world.Step();

        Vector2 pointer = Input.GetMousePosition();
        Assert.InRange(pointer.X, 0f, 2f);
        Assert.InRange(pointer.Y, InteractionWorld.Height - 2f, InteractionWorld.Height);
    }
}
