/*
 * Tests inventory cells by calling their pointer handlers directly, in the order an event system
 * would raise them. The constructor registers two items, then builds a canvas with three cells
 * whose slot indexes match their positions, so the first item added shows in cell 0. Tests add
 * items, step a frame so the cells pick them up, and then begin, move, drop or end a drag, or tap.
 * Results are read from the cell's text, the runtime inventory's selected instance and the log.
 */
using System.Numerics;
using Stage;
using Tale;

namespace Title.Tests.Inventory;

/// <summary>The inventory bar's cells: counts, drags onto hotspots and cells, and taps.</summary>
public sealed class UIInventoryItemTests : IDisposable
{
    private const int Coin = 0, Key = 1;
    private readonly PanelWorld _world;
    private readonly UIInventoryItem[] _cells;

    public UIInventoryItemTests()
    {
        _world = new PanelWorld(references =>
        {
            // Coins may stack, which the count tests depend on; the key is a single item.
            references.inventoryManager!.items.Add(new InvItem { id = Coin, label = "Coin", canCarryMultiple = true });
            references.inventoryManager.items.Add(new InvItem { id = Key, label = "Key" });
        });
        var bar = new SceneObject("Bar");
        bar.AddComponent<RectTransform>();
        bar.AddComponent<Canvas>();
        // ToArray matters: it runs the lazy Select now, so the cells exist before the first frame
        // is stepped.
        _cells = Enumerable.Range(0, 3).Select(i =>
        {
            var cell = new SceneObject("Cell " + i);
            // Not keeping the world position leaves the cell at its local origin, which is where
            // the drag tests expect it to return.
            cell.Transform.SetParent(bar.Transform, keepWorld: false);
            cell.AddComponent<RectTransform>();
            UIInventoryItem item = cell.AddComponent<UIInventoryItem>();
            item.slotIndex = i;
            item.countTxt = cell.AddComponent<Text>();
            item.dragItemImg = Child<Image>(cell, "Picture");
            item.tempImg = Child<Image>(cell, "Rest");
            return item;
        }).ToArray();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>
    /// Names the dragged cell's object as PointerDrag, which is how a receiving cell can tell where
    /// a drop came from.
    /// </summary>
    private static PointerEventData At(UIInventoryItem dragged, Vector2 position) =>
        new(EventSystem.FindOrCreate()) { PointerDrag = dragged.SceneObject, Position = position };

    /// <summary>
    /// One item leaves with the pointer, so a stack of 5 shows 4, while a stack of 2 leaves a
    /// single item, which is shown without a number.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(5, "4")]
    public void DraggingOneItemOfAStackLeavesTheRestShownAtTheCell(int count, string label)
    {
        Inventory.Add(Coin, count, false);
        _world.Step();
        Assert.Equal(count.ToString(), _cells[0].countTxt!.Value);

        _cells[0].OnBeginDrag(At(_cells[0], new Vector2(400, 300)));

        Assert.Equal(label, _cells[0].countTxt!.Value);
        Assert.True(_cells[0].tempImg!.Enabled);
        Assert.Equal(Coin, Inventory.SelectedInstance?.InvItem?.id);
        // The dragged picture must stop taking raycasts, or it would sit under the pointer and
        // block the cell beneath it.
        Assert.False(_cells[0].dragItemImg!.RaycastTarget);
    }

    [Fact]
    public void AnItemDraggedOntoAHotspotRunsItsInventoryInteractionAndIsLetGo()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        door.provideInvInteraction = true;
        door.invButtons.Add(new Tale.Button { invID = Key, interaction = PanelWorld.LogList("key on door") });
        Inventory.Add(Key, 1, false);
        _world.Step();

        PointerEventData data = At(_cells[0], new Vector2(400, 300));
        _cells[0].OnBeginDrag(data);
        _cells[0].OnDrag(data);
        _world.Device.MoveMouse(new Vector2(400, 300));
        // A frame with the mouse over the door is needed before the drag ends, so that the hotspot
        // under the pointer is known.
        _world.Step();
        _cells[0].OnEndDrag(data);
        _world.Step(3);

        Assert.Contains("key on door", _world.Infos);
        Assert.Null(Inventory.SelectedInstance);
        // The drag moved the cell, and ending it must put the cell back at its origin.
        Assert.Equal(Vector3.Zero, _cells[0].Transform.LocalPosition);
    }

    [Fact]
    public void ADragFromAnEmptyCellDoesNothingEvenOverAHotspot()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        // The door would answer any unhandled item, so a silent log shows that the empty drag did
        // not reach it at all.
        door.provideUnhandledInvInteraction = true;
        door.unhandledInvButton = new Tale.Button { interaction = PanelWorld.LogList("nothing on door") };
        _world.Device.MoveMouse(new Vector2(400, 300));
        _world.Step();

        PointerEventData data = At(_cells[2], new Vector2(400, 300));
        _cells[2].OnBeginDrag(data);
        _cells[2].OnDrag(data);
        _cells[2].OnEndDrag(data);
        _world.Step(3);

        Assert.DoesNotContain("nothing on door", _world.Infos);
        Assert.Equal(Vector3.Zero, _cells[2].Transform.LocalPosition);
    }

    [Fact]
    public void ADropOnACellOverAHotspotCombinesOnlyAndDoesNotUseTheHotspot()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        door.provideInvInteraction = true;
        door.invButtons.Add(new Tale.Button { invID = Key, interaction = PanelWorld.LogList("key on door") });
        Inventory.Add(Key, 1, false);
        Inventory.Add(Coin, 1, false);
        _world.Device.MoveMouse(new Vector2(400, 300));
        _world.Step();

        PointerEventData data = At(_cells[0], new Vector2(400, 300));
        _cells[0].OnBeginDrag(data);
        // The drop on the receiving cell comes before the end of the drag on the source cell. The
        // end must then leave the door alone, although the mouse is over it.
        _cells[1].OnDrop(data);
        _cells[0].OnEndDrag(data);
        _world.Step(3);

        Assert.DoesNotContain("key on door", _world.Infos);
        Assert.Null(Inventory.SelectedInstance);
    }

    [Fact]
    public void ATapUsesTheItemInHandAndLetsItGoAndDoesNothingWithNothingInHand()
    {
        Inventory.Add(Key, 1, false);
        _world.Step();
        // First tap with an empty hand, on a cell with no item: nothing may become selected.
        Tap(_cells[1]);
        Assert.Null(Inventory.SelectedInstance);

        // The item is in hand before the press, unlike in the next test, so this tap lets it go.
        Inventory.SelectItem(Inventory.PlayerInvCollection.GetInstanceAtIndex(0), SelectItemMode.Use);
        Tap(_cells[1]);

        Assert.Null(Inventory.SelectedInstance);
    }

    [Fact]
    public void ATapThatPicksTheItemUpLeavesItInHand()
    {
        Inventory.Add(Key, 1, false);
        _world.Step();
        _cells[0].OnPointerDown(At(_cells[0], Vector2.Zero));
        // The slot's own click selects its item between the press and the tap.
        Inventory.SelectItem(Inventory.PlayerInvCollection.GetInstanceAtIndex(0), SelectItemMode.Use);
        // The hand was empty at the press, so the click must not let go of what was picked up in
        // between.
        _cells[0].OnPointerClick(At(_cells[0], Vector2.Zero));

        Assert.NotNull(Inventory.SelectedInstance);
    }

    private void Tap(UIInventoryItem cell)
    {
        cell.OnPointerDown(At(cell, Vector2.Zero));
        cell.OnPointerClick(At(cell, Vector2.Zero));
    }

    [Fact]
    public void ARemovalRefreshesTheCountAtOnceAndThenEveryThreeSecondsWithOneRepetitionHoweverManyRemovals()
    {
        Inventory.Add(Coin, 5, false);
        _world.Step();
        // Three removals from five leave two, and also give three chances to start the periodic
        // refresh.
        for (int i = 0; i < 3; i++)
            Inventory.Remove(Coin, 1);
        _world.Step();
        Assert.Equal("2", _cells[0].countTxt!.Value);

        // Overwriting the text by hand makes the later refresh visible, since the count itself no
        // longer changes.
        _cells[0].countTxt!.Value = "stale";
        // 3.1 seconds, turned into whole frames, runs just past the three-second refresh.
        _world.Step((int)(3.1f / PanelWorld.Frame));

        Assert.Equal("2", _cells[0].countTxt!.Value);
    }
}
