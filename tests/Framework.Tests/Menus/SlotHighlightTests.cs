/*
 * Checks that three kinds of slot element draw their highlight texture when the pointer is over
 * them and not when it is elsewhere. One test builds the chosen element, gives it content to show,
 * moves the pointer outside and then inside, and searches the draw commands after a step each
 * time.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class SlotHighlightTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Kinds => ["Items", "Crafting", "Icon"];

    private static MenuElement Make(string kind) => kind switch
    {
        "Items" => new MenuInventoryBox { title = kind, maxSlots = 1 },
        "Crafting" => new MenuCrafting { title = kind, numSlots = 1 },
        _ => new MenuInteraction { title = kind, iconID = 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASlotUnderThePointerHasTheElementsHighlightPictureBehindIt(string kind)
    {
        _world.World.References.cursorManager!.cursorIcons = [new CursorIcon { id = 0, label = "Use" }];
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        var highlight = new Texture2D(4, 4);
        MenuElement element = Make(kind);
        element.highlightTexture = highlight;
        _world.Add(MenuShow.Drawn, "Menu", new Rect(300, 200, 200, 100), (element, new Rect(20, 20, 60, 60)));
        _world.Start();
        // The inventory box needs an item to have a slot to highlight, and the runtime inventory
        // is there once the world has started.
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        bool Drawn() => _world.World.App.GetSystem<GuiSystem>().Commands.Any(c => c.Texture == highlight);

        // Well outside the menu, which covers x 300 to 500 and y 200 to 300.
        _world.PointAt(700, 500);
        _world.Step();
        Assert.False(Drawn());

        // The element covers x 320 to 380 and y 220 to 280, so this is its middle.
        _world.PointAt(350, 250);
        _world.Step();
        Assert.True(Drawn());
    }
}
