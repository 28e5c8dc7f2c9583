/*
 * Checks what the cursor shows while an inventory item is selected, and what a click or a cycled
 * cursor does with that item. The constructor builds a world for each test case, with a door and
 * two items already carried; a test then changes settings, selects an item, moves the pointer and
 * reads the result. A change shows only once frames have run, so the pointer helpers step the
 * world after moving the mouse. Software cursors are read back from the GUI system's draw commands
 * and compared by texture name, hardware cursors from Input.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions.Cursor;

/// <summary>
/// A selected item drawn as the cursor by a software cursor: the key (a picture and an active picture) can be used on
/// the door; the coin has a cursor icon of its own.
/// </summary>
public sealed class ItemCursorTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private readonly InteractionWorld _world;

    public ItemCursorTests()
    {
        // No settings change is passed in here; the tests alter settings on the running world
        // instead, before they step it.
        _world = new InteractionWorld(null, _ =>
        {
            Hotspot door = InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("open", iconID: 0));
            door.provideInvInteraction = true;
            // The button is tied to the key by invID 1. The coin, id 2, has no button on the door.
            door.invButtons.Add(new Button { invID = 1, interaction = InteractionWorld.List("key on door") });
        });
        InventoryManager items = _world.World.References.inventoryManager!;
        items.items.Add(new InvItem { id = 1, label = "Key", tex = Picture("key"), activeTex = Picture("key-active") });
        items.items.Add(new InvItem { id = 2, label = "Coin", tex = Picture("coin"), cursorIcon = new CursorIcon { texture = Picture("coin-cursor") } });
        // Add names items by id, so their definitions are put in the inventory manager first.
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        VuvuVevaraz.runtimeInventory.Add(2, 1, false);
        Cursors.allowMainCursor = true;
        Cursors.pointerIcon = new CursorIcon { texture = Picture("pointer") };
        Cursors.cursorIcons = [new CursorIcon { id = 0, texture = Picture("use") }];
    }

    public void Dispose() => _world.Dispose();

    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    /// <summary>
    /// Pictures are told apart by Name alone. The 4 x 4 size matters to the hardware cursor test,
    /// which expects the point at (2, 2).
    /// </summary>
    private static Texture2D Picture(string name) => new(4, 4) { Name = name };

    /// <summary>
    /// Selects the carried instance, so the item must already be in the inventory.
    /// </summary>
    private static void Select(int itemID) => VuvuVevaraz.runtimeInventory!.SelectItem(VuvuVevaraz.runtimeInventory.GetInstance(itemID));

    /// <summary>
    /// Finds the cursor by its depth, -1000, and keeps drawing order: a pulse gives the plain
    /// picture first and the active one second, which the pulse test relies on when it indexes the
    /// list.
    /// </summary>
    private List<GuiDrawCommand> CursorDrawing() =>
        _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Depth == -1000 && c.Texture is not null).ToList();

    /// <summary>
    /// An empty string means that no cursor picture was drawn.
    /// </summary>
    private string Drawn() => string.Join(",", CursorDrawing().Select(c => c.Texture!.Name));

    private void Point(Vector2 screen, int frames = 2)
    {
        _world.Device.MoveMouse(screen);
        _world.Step(frames);
    }

    private void PointAtDoor(int frames = 2) => Point(InteractionWorld.ScreenPoint(s_door), frames);

    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, InventoryHandling.ChangeCursor, "key", false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, InventoryHandling.ChangeCursorAndHotspotLabel, "key", false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, InventoryHandling.ChangeHotspotLabel, "", true)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, InventoryHandling.DoNothing, "", true)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, InventoryHandling.ChangeCursor, "key", false)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, InventoryHandling.ChangeCursor, "key", false)]
    [InlineData(Tale_InteractionMethod.CustomScript, InventoryHandling.ChangeCursor, "key", false)]
    [InlineData(Tale_InteractionMethod.CustomScript, InventoryHandling.DoNothing, "", true)]
    public void ASelectedItemIsTheCursorInEveryMethodWhereItemsChangeTheCursorElseTheSystemCursorShows(
        Tale_InteractionMethod method, InventoryHandling handling, string expected, bool systemCursor)
    {
        _world.Settings.interactionMethod = method;
        Cursors.inventoryHandling = handling;
        Select(1);

        Point(new Vector2(100f, 100f));

        // The two checks are halves of one rule: with ChangeCursor the key is drawn and the system
        // cursor is hidden, while with DoNothing no picture is drawn, not even the pointer icon,
        // and the system cursor shows.
        Assert.Equal(expected, Drawn());
        Assert.Equal(systemCursor, Input.CursorVisible);
    }

    [Fact]
    public void ChoosingTheInteractionFirstAClickWithTheItemInHandUsesItOnTheHotspot()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        Select(1);

        // No cursor icon has been chosen, so it is the selected key that decides which button
        // runs.
        _world.ClickAt(s_door);
        _world.Step();

        Assert.Equal(["run key on door"], Trace.Lines);
    }

    [Fact]
    public void TheItemsPictureIsDrawnInASquareOfTheInventoryCursorSizeAtThePointer()
    {
        Cursors.inventoryCursorSize = 0.1f;
        Select(1);

        Point(new Vector2(100f, 100f));

        Rect drawn = Assert.Single(CursorDrawing()).Rect;
        // The size is a share of the screen's width: 0.1 x 800 = 80, centred by taking off 40. GUI
        // rectangles count down from the top, so y is 600 - 100 - 40 = 460.
        Assert.Equal(new Rect(100f - 40f, InteractionWorld.Height - 100f - 40f, 80f, 80f), drawn);
    }

    [Fact]
    public void ACursorOfTwoOrMoreItemsInHandShowsHowManyOverThePicture()
    {
        // The constructor carries a single coin, so the item is made stackable and its count
        // raised to 3 before it is selected.
        InvInstance coins = VuvuVevaraz.runtimeInventory!.GetInstance(2)!;
        (coins.invItem!.canCarryMultiple, coins.invItem.maxCount, coins.count) = (true, 10, 3);
        Select(2);

        Point(new Vector2(100f, 100f));

        // CursorDrawing drops commands without a texture, so the number is looked up by its kind
        // at the same depth.
        GuiDrawCommand count = Assert.Single(_world.World.App.GetSystem<GuiSystem>().Commands, c => c.Depth == -1000 && c.Kind == GuiDrawKind.Text);
        Assert.Equal("3", count.Text);
        Assert.Equal(CursorDrawing()[0].Rect.Center, count.Rect.Center);
    }

    [Fact]
    public void AnItemWithACursorIconOfItsOwnShowsThatIcon()
    {
        Select(2);

        Point(new Vector2(100f, 100f));

        Assert.Equal("coin-cursor", Drawn());
        // The active icon must be the item's own object, not an equal copy.
        Assert.Same(VuvuVevaraz.inventoryManager!.GetItem(2)!.cursorIcon, VuvuVevaraz.playerCursor!.activeIcon);
    }

    [Fact]
    public void UnderDragAndDropTheSelectedItemLeavesTheMainCursor()
    {
        _world.Settings.inventoryDragDrop = true;
        Select(1);

        Point(new Vector2(100f, 100f));

        Assert.Equal("pointer", Drawn());
    }

    [Theory]
    [InlineData(InventoryActiveEffect.None, "key")]
    [InlineData(InventoryActiveEffect.Simple, "key-active")]
    [InlineData(InventoryActiveEffect.Pulse, "key,key-active")]
    public void OverAHotspotThatTakesTheItemTheActiveEffectShowsItsActivePicture(InventoryActiveEffect effect, string expected)
    {
        _world.Settings.inventoryActiveEffect = effect;
        Select(1);

        // The door has a button for the key, which makes it a hotspot that takes the item. None
        // keeps the plain picture, Simple replaces it and Pulse draws both.
        PointAtDoor();

        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void APulseCrossFadesTheItemsPicturesAtThePulseSpeedAndTurnsBackAtEachEnd()
    {
        _world.Settings.inventoryActiveEffect = InventoryActiveEffect.Pulse;
        _world.Settings.inventoryPulseSpeed = 5f;
        Select(1);
        // One frame puts the pointer on the door; the rest are stepped in the loop so that their
        // alphas are recorded.
        PointAtDoor(1);

        var pulses = new List<float>();
        // At 0.1 a frame a full rise takes ten frames, so fourteen reach the top and begin the
        // fall.
        for (int i = 0; i < 14; i++)
        {
            _world.Step();
            List<GuiDrawCommand> drawn = CursorDrawing();
            // One picture fades in by as much as the other fades out, such as 0.7 and 0.3.
            Assert.Equal(1f, drawn[0].Color.A + drawn[1].Color.A, 3);
            pulses.Add(drawn[1].Color.A);
        }

        // 0.1 a frame: up to 1, then down again.
        Assert.Equal(1f, pulses.Max(), 3);
        // A last value below the peak proves the turn. The step is then measured between the
        // second and third values, while the alpha still rises.
        Assert.True(pulses[^1] < pulses.Max());
        Assert.Equal(0.1f, pulses[2] - pulses[1], 3);
    }

    [Fact]
    public void AHardwareCursorTakesTheItemsPictureWhole()
    {
        Cursors.cursorRendering = CursorRendering.Hardware;
        Select(1);

        Point(new Vector2(100f, 100f));

        Assert.Equal("key", Input.CursorTexture?.Name);
        // The point is the middle of the 4 x 4 picture.
        Assert.Equal(new Vector2(2f, 2f), Input.CursorHotspot);
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 3)]
    public void CyclingInventoryCursorsAnItemInHandOverNothingStartsTheInteractionsAgain(bool cycleInventoryCursors, int index)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot;
        _world.Settings.cycleInventoryCursors = cycleInventoryCursors;
        Select(1);
        Point(new Vector2(100f, 100f), 1);

        // The index is set by hand after the pointer has settled on empty space, so the next frame
        // alone decides: it goes back to -1 when inventory cursors are cycled and stays 3 when
        // they are not.
        InteractionWorld.Interaction.interactionIndex = 3;
        _world.Step();

        Assert.Equal(index, InteractionWorld.Interaction.interactionIndex);
    }
}
