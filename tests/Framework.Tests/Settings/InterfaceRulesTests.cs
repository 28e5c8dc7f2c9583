/*
 * Checks how SettingsManager turns stored fields into the answers the interface works with, such
 * as cursor use, item selection, aspect ratio and arrival distance. Each test builds its own
 * SettingsManager, then compares derived members with a row's expected values. Lowercase members
 * are the stored fields and capitalised ones apply the rules, so SeeInteractions can differ from
 * seeInteractions. TaleWorld supplies the log that two of the tests inspect.
 */
using Stage;

namespace Tale.Tests.Settings;

public sealed class InterfaceRulesTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so a change of wording in SettingsManager has to be repeated
    /// here.
    /// </summary>
    private const string CannotSelect =
        "Inventory items cannot be selected with this combination of settings - they are included in Interaction cycles instead.";

    /// <summary>
    /// xUnit constructs the class anew for each InlineData row, so no case sees the log of another.
    /// </summary>
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Five inputs are followed by five expected answers. Row 2, touch without the offset, turns
    /// CursorOverHotspot into ClickOnHotspot and allows clicking off the menu although cancel is
    /// CursorLeavesMenu. Row 3 turns the offset on, which keeps the authored values and allows
    /// dragging. Row 4 has the offset too, but FirstPerson brings back the results of row 2. Row 5
    /// shows that neither matters with a mouse.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, false, MovementMethod.PointAndClick, CancelInteractions.CursorLeavesMenu, SeeInteractions.CursorOverHotspot, SeeInteractions.CursorOverHotspot, true, false, false, true)]
    [InlineData(InputMethod.TouchScreen, false, MovementMethod.PointAndClick, CancelInteractions.CursorLeavesMenu, SeeInteractions.CursorOverHotspot, SeeInteractions.ClickOnHotspot, false, false, true, false)]
    [InlineData(InputMethod.TouchScreen, true, MovementMethod.PointAndClick, CancelInteractions.ClickOffMenu, SeeInteractions.CursorOverHotspot, SeeInteractions.CursorOverHotspot, true, true, true, true)]
    [InlineData(InputMethod.TouchScreen, true, MovementMethod.FirstPerson, CancelInteractions.CursorLeavesMenu, SeeInteractions.CursorOverHotspot, SeeInteractions.ClickOnHotspot, false, false, true, false)]
    [InlineData(InputMethod.MouseAndKeyboard, true, MovementMethod.FirstPerson, CancelInteractions.ClickOffMenu, SeeInteractions.ViaScriptOnly, SeeInteractions.ViaScriptOnly, true, false, true, false)]
    public void TouchWithoutADraggedCursorOverridesTheCursorRules(
        InputMethod input, bool offsetTouchCursor, MovementMethod movement, CancelInteractions cancel, SeeInteractions see,
        SeeInteractions seen, bool useCursor, bool dragCursor, bool clickOff, bool mouseOver)
    {
        var settings = new SettingsManager
        {
            inputMethod = input, offsetTouchCursor = offsetTouchCursor, movementMethod = movement,
            cancelInteractions = cancel, seeInteractions = see,
        };

        // Comparing one tuple reports all five answers in a single failure instead of stopping at
        // the first mismatch.
        Assert.Equal(
            (seen, useCursor, dragCursor, clickOff, mouseOver),
            (settings.SeeInteractions, settings.CanUseCursor(), settings.CanDragCursor(), settings.CanClickOffInteractionMenu(), settings.MouseOverForInteractionMenu()));
    }

    /// <summary>
    /// The stored selectInteractions holds only under ChooseHotspotThenInteraction, and even there
    /// touch replaces CyclingMenuAndClickingHotspot with ClickingMenu (row 1 against row 2). Row 4
    /// stores CyclingCursorAndClickingHotspot under another method and reads back ClickingMenu.
    /// Firing on release needs ChooseHotspotThenInteraction and the effective ClickingMenu, so rows
    /// 1 and 2 differ there as well.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.TouchScreen, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, true, SelectInteractions.ClickingMenu, true, false)]
    [InlineData(InputMethod.MouseAndKeyboard, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, true, SelectInteractions.CyclingMenuAndClickingHotspot, false, false)]
    [InlineData(InputMethod.MouseAndKeyboard, Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true, SelectInteractions.ClickingMenu, true, false)]
    [InlineData(InputMethod.MouseAndKeyboard, Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.CyclingCursorAndClickingHotspot, true, SelectInteractions.ClickingMenu, false, true)]
    [InlineData(InputMethod.MouseAndKeyboard, Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, true, SelectInteractions.ClickingMenu, false, false)]
    [InlineData(InputMethod.TouchScreen, Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, false, SelectInteractions.ClickingMenu, false, false)]
    public void TheInteractionMethodDecidesHowInteractionsArePickedAndFired(
        InputMethod input, Tale_InteractionMethod method, SelectInteractions select, bool clickUp,
        SelectInteractions picked, bool onRelease, bool hoverInLabel)
    {
        // The hover label switch is on in every row, so a false result comes from the interaction
        // method.
        var settings = new SettingsManager
        {
            inputMethod = input, interactionMethod = method, selectInteractions = select,
            clickUpInteractions = clickUp, showHoverInteractionInHotspotLabel = true,
        };

        Assert.Equal(
            (picked, onRelease, hoverInLabel),
            (settings.SelectInteractionMethod(), settings.ReleaseClickInteractions(), settings.ShowHoverInteractionInHotspotLabel()));
    }

    /// <summary>
    /// Six inputs are followed by five expected answers. Selecting fails only in row 3, where
    /// ChooseHotspotThenInteraction, CyclingCursorAndClickingHotspot and cycleInventoryCursors
    /// meet; row 4 clears the last and selecting works. ContextSensitive refuses giving and offers
    /// Single despite the stored Multiple. Stored drag-drop is overruled in row 3, in row 5 by the
    /// mouse on a cycling menu (touch in row 6 keeps it), and in row 7 by cycleInventoryCursors,
    /// which row 10 clears.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Multiple, true, true, false, true, RightClickInventory.DoesNothing, InventoryInteractions.Single)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Multiple, false, true, false, false, RightClickInventory.ExaminesItem, InventoryInteractions.Single)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Multiple, true, false, false, false, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, InputMethod.MouseAndKeyboard, false, InventoryInteractions.Multiple, false, true, true, false, RightClickInventory.ExaminesItem, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, InputMethod.MouseAndKeyboard, false, InventoryInteractions.Multiple, true, true, true, false, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, InputMethod.TouchScreen, false, InventoryInteractions.Multiple, true, true, true, true, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Multiple, true, true, true, false, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Multiple, false, true, true, false, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, true, InventoryInteractions.Single, false, true, true, false, RightClickInventory.ExaminesItem, InventoryInteractions.Single)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, false, InventoryInteractions.Multiple, true, true, true, true, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.CustomScript, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, false, InventoryInteractions.Multiple, false, true, true, false, RightClickInventory.DoesNothing, InventoryInteractions.Multiple)]
    [InlineData(Tale_InteractionMethod.CustomScript, SelectInteractions.ClickingMenu, InputMethod.MouseAndKeyboard, false, InventoryInteractions.Single, false, true, true, false, RightClickInventory.ExaminesItem, InventoryInteractions.Single)]
    public void ItemsAreSelectedGivenDraggedAndRightClickedAsTheInteractionMethodAllows(
        Tale_InteractionMethod method, SelectInteractions select, InputMethod input, bool cycleInventoryCursors,
        InventoryInteractions inventoryInteractions, bool inventoryDragDrop,
        bool canSelect, bool canGive, bool dragDrop, RightClickInventory rightClick, InventoryInteractions offered)
    {
        // ExaminesItem is stored in every row, so DoesNothing is derived. It results whenever
        // inventoryDragDrop is stored on, even if the effective drag-drop is false (rows 3, 5 and
        // 7), and also in rows 8 and 11, where the method offers Multiple.
        var settings = new SettingsManager
        {
            interactionMethod = method, selectInteractions = select, inputMethod = input,
            cycleInventoryCursors = cycleInventoryCursors, inventoryInteractions = inventoryInteractions,
            inventoryDragDrop = inventoryDragDrop, rightClickInventory = RightClickInventory.ExaminesItem,
            autoDisableUnhandledHotspots = true,
        };

        // canSelect is expected twice because AutoDisableUnhandledHotspots, stored as true, still
        // reads false when items cannot be selected.
        Assert.Equal(
            (canSelect, canGive, dragDrop, rightClick, offered, canSelect),
            (settings.CanSelectItems(false), settings.CanGiveItems(), settings.InventoryDragDrop, settings.RightClickInventory,
                settings.InventoryInteractions, settings.AutoDisableUnhandledHotspots));
        // Passing false keeps CanSelectItems quiet, and the other getters must not warn either,
        // even in row 3.
        Assert.Empty(_world.Logs);
    }

    [Fact]
    public void AskingWhetherItemsCanBeSelectedWarnsOnEveryCallWhenTheyCannot()
    {
        var settings = new SettingsManager
        {
            interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction,
            selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot,
            cycleInventoryCursors = true,
        };

        // The argument decides whether a refusal is logged. Asking twice with true proves that the
        // warning is repeated, and the call with false must add nothing, which leaves two messages
        // from three calls.
        Assert.False(settings.CanSelectItems(true));
        Assert.False(settings.CanSelectItems(true));
        Assert.False(settings.CanSelectItems(false));

        Assert.Equal([CannotSelect, CannotSelect], _world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A stored forceAspectRatio becomes Fixed and overrides even Range (row 4). With nothing
    /// enforced AspectRatio returns -1, a marker and not a usable ratio; 1.5 is what a new
    /// SettingsManager yields, as no row sets it.
    /// </summary>
    [Theory]
    [InlineData(false, AspectRatioEnforcement.NoneEnforced, -1f, AspectRatioEnforcement.NoneEnforced)]
    [InlineData(false, AspectRatioEnforcement.Range, 1.5f, AspectRatioEnforcement.Range)]
    [InlineData(true, AspectRatioEnforcement.NoneEnforced, 1.5f, AspectRatioEnforcement.Fixed)]
    [InlineData(true, AspectRatioEnforcement.Range, 1.5f, AspectRatioEnforcement.Fixed)]
    public void TheAspectRatioConvertsTheLegacySwitchIntoAFixedRatioFirst(
        bool forceAspectRatio, AspectRatioEnforcement enforcement, float ratio, AspectRatioEnforcement enforced)
    {
        var settings = new SettingsManager { forceAspectRatio = forceAspectRatio, aspectRatioEnforcement = enforcement };
        // Reading a getter changes the object, so an untouched second one shows that
        // AspectRatioEnforcement converts without a prior AspectRatio call.
        var twin = new SettingsManager { forceAspectRatio = forceAspectRatio, aspectRatioEnforcement = enforcement };

        Assert.Equal(ratio, settings.AspectRatio);
        Assert.Equal(enforced, twin.AspectRatioEnforcement);
        // Must follow the AspectRatio read, which stores the conversion: row 3 goes from (true,
        // NoneEnforced) to (false, Fixed).
        Assert.Equal((false, enforced), (settings.forceAspectRatio, settings.aspectRatioEnforcement));
    }

    /// <summary>
    /// The threshold is 1 - accuracy + offset: 0.8 with offset 0.5 gives 0.2 + 0.5 = 0.7, and full
    /// accuracy leaves just the offset.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f, 0.2f)]
    [InlineData(0.8f, 0.5f, 0.7f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0f, 0f, 1f)]
    public void TheDestinationThresholdAddsWhatTheAccuracyLeavesToTheOffset(float accuracy, float offset, float threshold)
    {
        var settings = new SettingsManager { destinationAccuracy = accuracy };

        // Five decimals are enough here; 1 - 0.8f is not exactly 0.2f.
        Assert.Equal(threshold, settings.GetDestinationThreshold(offset), 5);
    }
}
