/*
 * Checks the text GetFullLabel builds for a hotspot, a verb followed by the name, as the
 * interaction method and selection mode vary. Start builds the world, gives the player the key,
 * sets the cursor and points at the door, and must run before _door is used. The first test reads
 * the label with no menu open; the second opens one and sets the cycled index, which also decides
 * how the key is held.
 */
using System.Numerics;

namespace Tale.Tests.Interactions;

/// <summary>
/// The label over a door with two use buttons (icons 0 "Use" and 1 "Push") and a button that takes the key to be given,
/// under each interaction method; the cursor has chosen "Push" where a method reads it.
/// </summary>
public sealed class HotspotLabelTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;

    public void Dispose() => _world.Dispose();

    private void Start(Tale_InteractionMethod method, SelectInteractions selection)
    {
        _world = new InteractionWorld(s =>
        {
            (s.interactionMethod, s.selectInteractions) = (method, selection);
            CursorManager cursors = Resource.References!.cursorManager!;
            cursors.addHotspotPrefix = true;
            cursors.cursorIcons = [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Push" }];
            CornerInteractionMenu.Author();
        }, _ =>
        {
            _door = InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("use", 0), InteractionWorld.Use("push", 1));
            _door.provideInvInteraction = true;
            _door.invButtons.Add(new Button { invID = 1, selectItemMode = SelectItemMode.Give, interaction = InteractionWorld.List("give key") });
        });
        // The key is defined in the inventory manager first, since the next line adds it by its
        // id.
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        // Icon 1 is "Push" while the door's first button is "Use", so the label tells whether the
        // verb came from the cursor or from the hotspot.
        VuvuVevaraz.playerCursor!.SetCursorFromID(1);
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step();
    }

    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, "Use Door")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, "Push Door")]
    [InlineData(Tale_InteractionMethod.CustomScript, SelectInteractions.ClickingMenu, "Push Door")]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, "Push Door")]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, "Push Door")]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, "Door")]
    public void TheVerbIsTheChosenIconsOrTheMethodsOwn(Tale_InteractionMethod method, SelectInteractions selection, string label)
    {
        Start(method, selection);

        Assert.Equal(label, _door.GetFullLabel(0));
    }

    /// <summary>
    /// Indices 0 and 1 are the two use buttons; 2 runs past them to the first matching item, the
    /// key, whose button asks for Give.
    /// </summary>
    [Theory]
    [InlineData(0, "Use Door", SelectItemMode.Use)]
    [InlineData(1, "Push Door", SelectItemMode.Use)]
    [InlineData(2, "Give Key to Door", SelectItemMode.Give)]
    public void WithACyclingMenuOnTheVerbIsThatOfTheCycledInteractionAndTheCycledItemIsHeldAsItsButtonTakesIt(int index, string label, SelectItemMode mode)
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot);
        _door.ShowInteractionMenus();
        _world.Step(2);
        // Matching items are gathered before the index is set, as index 2 can only stand for one
        // of them.
        _door.GetMatchingInvInteractionData(true);

        InteractionWorld.Interaction.InteractionIndex = index;

        Assert.Equal(label, _door.GetFullLabel(0));
        Assert.Equal(mode, VuvuVevaraz.runtimeInventory!.GetInstance(1)!.selectItemMode);
    }
}
