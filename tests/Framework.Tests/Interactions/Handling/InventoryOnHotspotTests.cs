/*
 * Checks what happens when a carried item is used on a hotspot: which list runs, whether the item
 * stays selected, and which click drops it. The constructor builds one door with a button for item
 * 1 and puts three items in the inventory, so every test starts from the same state and then
 * alters settings, buttons or modes on the live objects. Most tests call RunInventoryInteraction,
 * step two frames and read the trace; the last one only sets the input state and asks whether the
 * item is being dropped.
 */
using System.Numerics;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class InventoryOnHotspotTests : IDisposable
{
    private readonly InteractionWorld _world;
    private readonly Hotspot _door;

    public InventoryOnHotspotTests()
    {
        InventoryManager manager = new();
        // A readonly field cannot be assigned inside a lambda, so the door passes through this
        // local and is stored once the world has been built.
        Hotspot door = null!;
        _world = new InteractionWorld(s => s.hotspotDetection = HotspotDetection.CustomScript, _ =>
        {
            door = InteractionWorld.AddHotspot("Door", Vector3.Zero, InteractionWorld.Use("open"));
            door.provideInvInteraction = true;
            door.invButtons.Add(new Button { invID = 1, interaction = InteractionWorld.List("key on door") });
        });
        _door = door;
        // The three items cover the three outcomes: item 1 has a button on the door, item 2 has
        // nothing of its own, and item 3 brings its own unhandled list.
        Manager.items.Add(new InvItem { id = 1, label = "Key" });
        Manager.items.Add(new InvItem { id = 2, label = "Stone" });
        Manager.items.Add(new InvItem { id = 3, label = "Feather", unhandledActionList = InteractionWorld.Asset("feather's own") });
        // The last resort, one list for items being used and one for items being given.
        Manager.unhandledHotspot = InteractionWorld.Asset("unhandled use");
        Manager.unhandledGive = InteractionWorld.Asset("unhandled give");
        foreach (int id in new[] { 1, 2, 3 })
            VuvuVevaraz.runtimeInventory!.Add(id, 1, false);
    }

    /// <summary>
    /// Reads through _world, so it works only after the constructor has assigned that field.
    /// </summary>
    private InventoryManager Manager => _world.World.References.inventoryManager!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The rows go down the order of choice: the door's button for the item, then the item's own
    /// list, then the inventory's list for the mode in which the item is held.
    /// </summary>
    [Theory]
    [InlineData(1, SelectItemMode.Use, "run key on door")]
    [InlineData(3, SelectItemMode.Use, "run feather's own")]
    [InlineData(2, SelectItemMode.Use, "run unhandled use")]
    [InlineData(2, SelectItemMode.Give, "run unhandled give")]
    public void AnItemRunsItsButtonElseItsOwnUnhandledListElseTheInventorysForItsMode(int itemID, SelectItemMode mode, string expected)
    {
        InvInstance instance = VuvuVevaraz.runtimeInventory!.GetInstance(itemID)!;
        // The mode belongs to the carried instance, so it is set there before the interaction
        // reads it.
        instance.selectItemMode = mode;

        _door.RunInventoryInteraction(instance);
        _world.Step(2);

        Assert.Equal([expected], Trace.Lines);
    }

    // Where items can be given, the button must be for the way the item is held (used or given); otherwise any
    // button for the item will do.
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectItemMode.Give, SelectItemMode.Give, "run key on door")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectItemMode.Give, SelectItemMode.Use, "run unhandled use")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectItemMode.Use, SelectItemMode.Give, "run unhandled give")]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectItemMode.Give, SelectItemMode.Use, "run key on door")]
    public void AnItemButtonMustMatchTheWayTheItemIsHeldOnlyWhereItemsCanBeGiven(
        Tale_InteractionMethod method, SelectItemMode buttonMode, SelectItemMode held, string expected)
    {
        _world.Settings.interactionMethod = method;
        // A mismatch counts as having no button. A Give button with the key held for Use falls
        // through to "unhandled use", because the key has no list of its own; under the
        // context-sensitive method the same pair still runs the button.
        _door.invButtons[0].selectItemMode = buttonMode;
        InvInstance key = VuvuVevaraz.runtimeInventory!.GetInstance(1)!;
        key.selectItemMode = held;

        _door.RunInventoryInteraction(key);
        _world.Step(2);

        Assert.Equal([expected], Trace.Lines);
    }

    [Fact]
    public void ADisabledItemButtonDoesNotEndTheClickTheUnhandledPathRuns()
    {
        _door.invButtons[0].isDisabled = true;

        // This overload takes the item's id instead of an instance. The switched-off button is
        // treated as missing, so the inventory's list runs.
        _door.RunInventoryInteraction(1);
        _world.Step(2);

        Assert.Equal(["run unhandled use"], Trace.Lines);
    }

    // Item 1 has a button on the door; item 2 has none, and no unhandled list stands in for it here.
    [Theory]
    [InlineData(1, false, false, false, false, true)]
    [InlineData(1, true, false, false, false, false)]
    [InlineData(1, false, true, false, false, true)]
    [InlineData(1, false, false, false, true, false)]
    [InlineData(2, false, false, false, false, true)]
    [InlineData(2, false, true, false, false, true)]
    [InlineData(2, false, false, true, false, false)]
    [InlineData(2, true, false, false, false, true)]
    [InlineData(2, false, false, false, true, false)]
    public void AfterAnItemIsUsedOnTheHotspotItStaysSelectedUnlessTheSettingsDropIt(
        int itemID, bool disableDefined, bool disableLeft, bool disableUnhandled, bool dragDrop, bool staysSelected)
    {
        (Manager.unhandledHotspot, Manager.unhandledGive) = (null, null);
        (_world.Settings.inventoryDisableDefined, _world.Settings.inventoryDisableLeft, _world.Settings.inventoryDisableUnhandled, _world.Settings.inventoryDragDrop) =
            (disableDefined, disableLeft, disableUnhandled, dragDrop);
        // The settings are already in place here, so both the selection and the use that follows
        // work under the row's values.
        VuvuVevaraz.runtimeInventory!.SelectItemByID(itemID, SelectItemMode.Use);

        _door.RunInventoryInteraction(VuvuVevaraz.runtimeInventory!.SelectedInstance);
        _world.Step(2);

        // Item 2 leaves the trace empty because both inventory lists were set to null above.
        Assert.Equal(itemID == 1 ? ["run key on door"] : [], Trace.Lines);
        // Item 1 is let go by inventoryDisableDefined and item 2 by inventoryDisableUnhandled,
        // each unaffected by the other's setting. Drag and drop lets go of both, and
        // inventoryDisableLeft alone of neither.
        Assert.Equal(staysSelected, InvInstance.IsValid(VuvuVevaraz.runtimeInventory!.SelectedInstance));
    }

    /// <summary>
    /// Without dragging, a selected item is dropped by a left click if inventoryDisableLeft is on,
    /// or by a right click set to deselect; holding the button down does not count. With dragging,
    /// the mouse state Normal, with no button down, drops it unless the drag under way is of the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(true, false, MouseState.SingleClick, true, RightClickInventory.DeselectsItem, DragState.None, true)]
    [InlineData(true, false, MouseState.SingleClick, false, RightClickInventory.DeselectsItem, DragState.None, false)]
    [InlineData(false, false, MouseState.SingleClick, true, RightClickInventory.DeselectsItem, DragState.None, false)]
    [InlineData(true, false, MouseState.RightClick, false, RightClickInventory.DeselectsItem, DragState.None, true)]
    [InlineData(true, false, MouseState.RightClick, false, RightClickInventory.ExaminesItem, DragState.None, false)]
    [InlineData(true, false, MouseState.HeldDown, true, RightClickInventory.DeselectsItem, DragState.None, false)]
    [InlineData(true, true, MouseState.Normal, false, RightClickInventory.DeselectsItem, DragState.None, true)]
    [InlineData(true, true, MouseState.Normal, false, RightClickInventory.DeselectsItem, DragState.Inventory, true)]
    [InlineData(true, true, MouseState.Normal, false, RightClickInventory.DeselectsItem, DragState.Player, false)]
    public void AnItemIsDroppedByTheClickTheSettingsGiveIt(
        bool selected, bool dragDrop, MouseState click, bool disableLeft, RightClickInventory rightClick, DragState drag, bool dropping)
    {
        (_world.Settings.inventoryDragDrop, _world.Settings.inventoryDisableLeft, _world.Settings.rightClickInventory) = (dragDrop, disableLeft, rightClick);
        if (selected)
            VuvuVevaraz.runtimeInventory!.SelectItemByID(2);
        // The input fields are written directly and no frame is stepped before the question is
        // asked, so the answer rests on exactly these values.
        PlayerInput input = InteractionWorld.Input;
        (input.mouseState, input.dragState, input.clickTime) = (click, drag, 0f);

        Assert.Equal(dropping, InteractionWorld.Interaction.IsDroppingInventory());
    }
}
