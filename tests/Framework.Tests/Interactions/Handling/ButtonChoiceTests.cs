/*
 * Checks how a click on a hotspot is resolved to a button or an unhandled list, and which
 * parameters or message the result receives. Start must run first in each test, because it builds
 * the world and door that the other helpers and Dispose use. Clicks go straight into ClickButton,
 * and hotspot detection is left to custom script so that the pointer takes no part. Two frames
 * later the tests read Trace for the lists that ran, the asset's parameters for what was handed
 * over, or the event manager for interactions raised.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

/// <summary>
/// Which button a click on a door runs, what its list is given, and the unhandled lists that stand in when no button
/// fits. The door has a switched-off use button and two enabled ones (icons 0 and 1); the cursor has icons 0, 1 and 5,
/// only icon 5 with an unhandled list. There is no player, so every list runs at once.
/// </summary>
public sealed class ButtonChoiceTests : IDisposable
{
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Settings and cursor icons are set in the first callback and the door is built in the second.
    /// The key is defined and carried once the world exists.
    /// </summary>
    private void Start(Tale_InteractionMethod method = Tale_InteractionMethod.ChooseInteractionThenHotspot)
    {
        _world = new InteractionWorld(s =>
        {
            (s.hotspotDetection, s.interactionMethod) = (HotspotDetection.CustomScript, method);
            CursorManager cursors = Resource.References!.cursorManager!;
            cursors.cursorIcons = [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Push" }, new CursorIcon { id = 5, label = "Kick" }];
            // The lists line up with cursorIcons by position: the third entry belongs to the third
            // icon, whose id is 5.
            cursors.unhandledCursorInteractions = [null, null, InteractionWorld.Asset("kick anything")];
        }, _ =>
        {
            // Being first, the disabled button takes index 0 of useButtons, so "use" is at 1 and
            // "push" at 2. It shares icon 0 with "use", so a search that ignored isDisabled would
            // run the wrong list.
            Button off = InteractionWorld.Use("switched off", 0);
            off.isDisabled = true;
            _door = InteractionWorld.AddHotspot("Door", Vector3.Zero, off, InteractionWorld.Use("use", 0), InteractionWorld.Use("push", 1));
        });
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
    }

    /// <summary>
    /// Names the door outright instead of relying on the active hotspot, then steps so that the
    /// list can run and be traced.
    /// </summary>
    private void Click(InteractionType type, int cursorID, InvInstance? item = null)
    {
        InteractionWorld.Interaction.ClickButton(type, cursorID, item, _door);
        _world.Step(2);
    }

    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, -1, false, "run use")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, 1, false, "run push")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, 5, true, "run unhandled use")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, 5, false, "run kick anything")]
    [InlineData(Tale_InteractionMethod.ContextSensitive, 5, true, null)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, 5, false, null)]
    public void AUseClickRunsTheButtonForItsIconElseTheUnhandledButtonElseTheCursorsUnhandledList(
        Tale_InteractionMethod method, int cursorID, bool unhandledButton, string? expected)
    {
        Start(method);
        (_door.provideUnhandledUseInteraction, _door.unhandledUseButton) = (unhandledButton, InteractionWorld.Use("unhandled use"));

        // Icon -1 names no icon and gets the first enabled button, "use"; icon 1 matches "push".
        // Icon 5 matches none, so the unhandled button comes next and the cursor's list last.
        // Under ContextSensitive neither fallback runs.
        Click(InteractionType.Use, cursorID);

        Assert.Equal(expected is null ? [] : [expected], Trace.Lines);
        // An unhandled button that runs is stamped with the clicked icon, here 5, so its icon
        // tells which cursor was used. In the other cases it stays at -1.
        Assert.Equal(unhandledButton && expected is not null ? cursorID : -1, _door.unhandledUseButton.iconID);
    }

    // Choosing the hotspot first with a cycled cursor, a click steps to the next interaction (or back to the first
    // enabled one); choosing the interaction first, the cursor goes back to walking. Only with automatic cycling.
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, true, 1, 2, 1)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, false, 2, 1, 1)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, true, 1, 1, -1)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, false, 1, 1, 1)]
    public void AClickCyclesToTheNextInteractionOrResetsTheCursorWhenTheSettingsCycleAutomatically(
        Tale_InteractionMethod method, bool autoCycle, int index, int indexAfter, int cursorAfter)
    {
        Start(method);
        (_world.Settings.selectInteractions, _world.Settings.autoCycleWhenInteract) = (SelectInteractions.CyclingCursorAndClickingHotspot, autoCycle);
        // The index points into useButtons. From 1 the next is 2; from 2 there is no further
        // button, so it goes back to 1, since 0 is switched off.
        InteractionWorld.Interaction.interactionIndex = index;
        VuvuVevaraz.playerCursor!.SetCursorFromID(1);
        // Read before the click, so that the -1 expected afterwards is known to be the click's
        // doing.
        int cursorBefore = VuvuVevaraz.playerCursor.GetSelectedCursor();

        // ClickButton is called directly, without the frames that Click adds, so the values are
        // read just as the click leaves them.
        InteractionWorld.Interaction.ClickButton(InteractionType.Use, 1, null, _door);

        Assert.Equal(1, cursorBefore);
        Assert.Equal((indexAfter, cursorAfter), (InteractionWorld.Interaction.interactionIndex, VuvuVevaraz.playerCursor.GetSelectedCursor()));
    }

    [Fact]
    public void TheCursorsUnhandledListForAnIconClearsTheItemSelectionAndRaisesNoInteraction()
    {
        Start();
        // The key is selected but not passed to the click, so the cleared selection comes from
        // running the unhandled list.
        VuvuVevaraz.runtimeInventory!.SelectItemByID(1, SelectItemMode.Use);
        int interactions = 0;
        EventManager.OnHotspotInteract += (_, _) => interactions++;

        Click(InteractionType.Use, 5);

        Assert.Equal(["run kick anything"], Trace.Lines);
        Assert.False(InvInstance.IsValid(VuvuVevaraz.runtimeInventory!.SelectedInstance));
        Assert.Equal(0, interactions);
    }

    [Fact]
    public void AnUnhandledUseButtonWithoutAListRunsTheCursorsUnhandledListForTheClickedIcon()
    {
        Start();
        (_door.provideUnhandledUseInteraction, _door.unhandledUseButton) = (true, new Button());

        // The unhandled button is enabled but has no list to run, so the choice falls through to
        // the cursor's list for icon 5.
        Click(InteractionType.Use, 5);

        Assert.Equal(["run kick anything"], Trace.Lines);
    }

    // A switched-off examine button ends the click; a missing one still raises the interaction, with no button.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnExamineClickOnASwitchedOffButtonEndsThereWithoutAnInteraction(bool hasButton, int interactions)
    {
        Start();
        _door.lookButton = hasButton ? new Button { interaction = InteractionWorld.List("look"), isDisabled = true } : null!;
        var raised = new List<Button?>();
        EventManager.OnHotspotInteract += (_, b) => raised.Add(b);

        Click(InteractionType.Examine, -1);

        Assert.Equal(interactions, raised.Count);
        // This passes on an empty list, so for the switched-off button it is the count above that
        // decides; for the missing button it shows that the one event carried null.
        Assert.All(raised, Assert.Null);
        Assert.Empty(Trace.Lines);
    }

    // The item parameter takes the item used (-1 without one); the hotspot parameter its variables, keeping the
    // variable the parameter names, or its object.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void AnAssetListIsGivenTheItemUsedAndTheHotspotsVariables(bool withItem, int itemID)
    {
        Start();
        // The parameter ids, 2 and 3, differ from their positions, 0 and 1, so the button's
        // settings must be matched by id.
        var item = new ActionParameter { ID = 2, label = "Item", parameterType = ParameterType.InventoryItem };
        var holder = new ActionParameter { ID = 3, label = "Door's", parameterType = ParameterType.ComponentVariable, intValue = 7 };
        ActionListAsset asset = InteractionWorld.Asset("open", item, holder);
        Variables variables = _door.SceneObject.AddComponent<Variables>();
        _door.interactionSource = InteractionSource.AssetFile;
        // The use case takes "use", the first enabled button, which is what a click with icon -1
        // runs.
        Button button = withItem ? new Button { invID = 1 } : _door.useButtons[1];
        (button.assetFile, button.invParameterID, button.parameterID) = (asset, 2, 3);
        (_door.provideInvInteraction, _door.invButtons) = (true, [button]);

        // The type and the item change together: Inventory with the carried key, or Use with none.
        Click(withItem ? InteractionType.Inventory : InteractionType.Use, -1, withItem ? VuvuVevaraz.runtimeInventory!.GetInstance(1) : null);

        List<ActionParameter> given = asset.GetParameters();
        Assert.Equal(["run open"], Trace.Lines);
        Assert.Equal(itemID, given[0].intValue);
        Assert.Same(variables, given[1].variables);
        // For a variables parameter intValue names the variable, so it must still be 7 after the
        // door's component is filled in.
        Assert.Equal(7, given[1].intValue);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 41)]
    public void AnAssetListsObjectParameterTakesTheHotspotAndItsConstantIDOrAWarningWithoutOne(bool withoutID, int constantID)
    {
        Start();
        ActionListAsset asset = InteractionWorld.Asset("open", new ActionParameter { ID = 4, label = "Target", parameterType = ParameterType.SceneObject });
        _door.interactionSource = InteractionSource.AssetFile;
        (_door.useButtons[1].assetFile, _door.useButtons[1].parameterID) = (asset, 4);
        // Without the component the parameter still receives the door object, and the warning
        // tells that no id could be stored. With it, intValue takes 41.
        if (!withoutID)
            _door.SceneObject.AddComponent<ConstantID>().constantID = constantID;

        Click(InteractionType.Use, 0);

        ActionParameter target = asset.GetParameters()[0];
        Assert.Same(_door.SceneObject, target.sceneObject);
        // Only warnings with this opening are compared, so unrelated ones do not matter.
        Assert.Equal(withoutID ? ["Cannot set the value of parameter 4 ('Target') as Door has no Constant ID component."] : [],
            _world.Warnings.Where(w => w.StartsWith("Cannot set", StringComparison.Ordinal)));
        if (!withoutID)
            Assert.Equal(constantID, target.intValue);
    }

    [Theory]
    [InlineData(true, "open 1")]
    [InlineData(false, "open")]
    public void UnderCustomScriptTheButtonsMessageIsSentWithTheItemUsed(bool withItem, string expected)
    {
        Start();
        var receiver = new SceneObject("Receiver").AddComponent<DoorReceiver>();
        _door.interactionSource = InteractionSource.CustomScript;
        // Both Open overloads share the name given to the button; whether an item was used settles
        // which is called, giving "open 1" for the key or "open" without one.
        Button button = withItem ? new Button { invID = 1 } : _door.useButtons[1];
        (button.customScriptObject, button.customScriptFunction) = (receiver.SceneObject, nameof(DoorReceiver.Open));
        (_door.provideInvInteraction, _door.invButtons) = (true, [button]);

        Click(withItem ? InteractionType.Inventory : InteractionType.Use, -1, withItem ? VuvuVevaraz.runtimeInventory!.GetInstance(1) : null);

        Assert.Equal([expected], receiver.Calls);
    }

    // The unhandled list of an item is given the hotspot in its first parameter when that is an object parameter.
    [Theory]
    [InlineData(ParameterType.SceneObject, "")]
    [InlineData(ParameterType.Integer, "Cannot update key anywhere's parameter 'Where' because it is not a SceneObject!")]
    public void AnUnhandledListIsGivenTheHotspotOnlyInAnObjectParameter(ParameterType type, string warning)
    {
        Start();
        ActionListAsset unhandled = InteractionWorld.Asset("key anywhere", new ActionParameter { ID = 0, label = "Where", parameterType = type });

        // Called directly, so no button is chosen first and the parameter's type is the only thing
        // that varies.
        InteractionWorld.Interaction.RunUnhandledHotspotInteraction(unhandled, _door, true);
        _world.Step();

        // A parameter of the wrong type costs a warning and stays empty, but the list still runs.
        Assert.Equal(["run key anywhere"], Trace.Lines);
        Assert.Equal(type == ParameterType.SceneObject ? _door.SceneObject : null, unhandled.GetParameters()[0].sceneObject);
        Assert.Equal(warning.Length == 0 ? [] : [warning], _world.Warnings.Where(w => w.StartsWith("Cannot update", StringComparison.Ordinal)));
    }
}

/// <summary>Writes each message a custom-script button sends it.</summary>
public sealed class DoorReceiver : Behaviour
{
    /// <summary>The messages received.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The use without an item.</summary>
    public void Open() => Calls.Add("open");

    /// <summary>The use with an item.</summary>
    public void Open(int itemID) => Calls.Add("open " + itemID.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
