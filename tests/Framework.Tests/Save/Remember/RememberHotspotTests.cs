/*
 * Tests how a hotspot's state is written to a record and read back, and who is in charge of it
 * when a character shares the object. Box builds the hotspot with its recorder, and States pulls
 * the button text out of a saved record. The tests change the hotspot, save, change it again and
 * load, so that what they see afterwards must come from the record. The interaction method is set
 * on the world's settings before a save, because it decides what the button text holds.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The recording component of hotspots: on or off, which buttons are enabled, and the name.</summary>
public sealed class RememberHotspotTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public RememberHotspotTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    // A hotspot with a look button and two use buttons, the second disabled, and two inventory buttons when asked.
    private static (Hotspot, RememberHotspot) Box(bool inventory = false, Tale_OnOff startState = Tale_OnOff.On)
    {
        var holder = new SceneObject("Box");
        // Kept inactive until the buttons, the ID and the start state are set, because the start
        // state is applied when the object wakes.
        holder.SetActive(false);
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.provideLookInteraction = true;
        hotspot.provideUseInteraction = true;
        hotspot.useButtons.AddRange([new Button { iconID = 0 }, new Button { iconID = 1, isDisabled = true }]);
        hotspot.provideInvInteraction = inventory;
        // These two buttons are added in either case; the argument only sets
        // provideInvInteraction, which decides whether their states are written.
        hotspot.invButtons.AddRange([new Button { invID = 1 }, new Button { invID = 2 }]);
        RememberHotspot remember = holder.AddComponent<RememberHotspot>();
        remember.constantID = 20;
        remember.startState = startState;
        holder.SetActive(true);
        return (hotspot, remember);
    }

    private static string States(RememberHotspot remember) => SaveRecords.Read<HotspotData>(remember.SaveData())!.buttonStates;

    /// <summary>
    /// The text has the sections look, use and inventory, parted by bars, with 1 for an enabled
    /// button and 0 for a disabled one. "1|1,0|1,0" reads: look enabled, first use button enabled
    /// and second not, first inventory button enabled and second not. A section that doesn't apply
    /// is written as a single 0, even when its button is enabled.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, false, "0|1,0|0")]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, true, "0|1,0|1,0")]
    [InlineData(Tale_InteractionMethod.ContextSensitive, false, "1|1,0|0")]
    [InlineData(Tale_InteractionMethod.ContextSensitive, true, "1|1,0|1,0")]
    public void TheButtonStatesHoldTheLookSectionOnlyWhereLookingIsAnInteractionOfItsOwn(Tale_InteractionMethod method, bool inventory, string expected)
    {
        _world.Settings.interactionMethod = method;
        (Hotspot hotspot, RememberHotspot remember) = Box(inventory);
        hotspot.SetButtonState(hotspot.invButtons[1], false);

        Assert.Equal(expected, States(remember));
    }

    [Fact]
    public void ButtonStatesAreReadInOrderAsFarAsTheyReachAndATextOfTwoSectionsLeavesTheInventoryButtons()
    {
        (Hotspot hotspot, _) = Box(inventory: true);

        // The use section holds one value for two buttons: the first is switched off by it, and
        // the second stays off as Box made it. There is no third section, so the inventory buttons
        // aren't touched.
        HotspotButtonStates.Read(hotspot, "0|0");

        Assert.True(hotspot.lookButton.isDisabled);
        Assert.Equal([true, true], hotspot.useButtons.Select(b => b.isDisabled));
        Assert.Equal([false, false], hotspot.invButtons.Select(b => b.isDisabled));
        // The unreadable x leaves the first use button as it was, disabled, but still takes up its
        // place, so the 1 goes to the second. The third inventory value has no button and is
        // passed over.
        HotspotButtonStates.Read(hotspot, "1|x,1|0,1,1");
        Assert.Equal([false, true, false], new[] { hotspot.lookButton, hotspot.useButtons[0], hotspot.useButtons[1] }.Select(b => b.isDisabled));
        Assert.Equal([true, false], hotspot.invButtons.Select(b => b.isDisabled));
    }

    [Fact]
    public void ASwitchedOffRenamedHotspotComesBackOffOnTheDeactivatedLayerWithItsNameAndButtons()
    {
        (Hotspot hotspot, RememberHotspot remember) = Box();
        hotspot.TurnOff();
        hotspot.SetName("Broken box", 61);
        hotspot.SetButtonState(hotspot.useButtons[0], false);
        string text = remember.SaveData();
        hotspot.TurnOn();
        hotspot.SetName("Box", 0);
        hotspot.SetButtonState(hotspot.useButtons[0], true);
        // This button was off when saved, so turning it on here makes the load restore both use
        // buttons and not just the first.
        hotspot.SetButtonState(hotspot.useButtons[1], true);

        remember.LoadData(text);

        Assert.False(hotspot.IsOn());
        Assert.True(hotspot.IsOnLayer(_world.Settings.deactivatedLayer));
        Assert.Equal(("Broken box", 61), (hotspot.GetName(0), hotspot.displayLineID));
        Assert.Equal([true, true], hotspot.useButtons.Select(b => b.isDisabled));
        Assert.True(remember.loadedData);
    }

    [Fact]
    public void ALoadedHotspotLooksItsMainIconUpAgain()
    {
        var look = new CursorIcon { id = 1 };
        VuvuVevaraz.cursorManager!.cursorIcons.Add(look);
        (Hotspot hotspot, RememberHotspot remember) = Box();
        // Without use interactions the look button is left to supply the main icon, through the
        // icon with ID 1 added above.
        hotspot.provideUseInteraction = false;
        hotspot.lookButton.iconID = 1;
        hotspot.SetButtonState(hotspot.lookButton, false);
        string text = remember.SaveData();
        hotspot.SetButtonState(hotspot.lookButton, true);
        // Asking before the load matters: if the hotspot held on to this answer, the check after
        // the load would still get the old icon.
        Assert.Same(look, hotspot.GetMainIcon());

        remember.LoadData(text);

        Assert.Null(hotspot.GetMainIcon());
    }

    [Theory]
    [InlineData(Tale_OnOff.On, true)]
    [InlineData(Tale_OnOff.Off, false)]
    public void AHotspotStartsInItsStartState(Tale_OnOff startState, bool on)
    {
        (Hotspot hotspot, _) = Box(startState: startState);

        Assert.Equal(on, hotspot.IsOn());
    }

    [Fact]
    public void ACharacterLeavesItsHotspotToTheHotspotsOwnRecordingComponent()
    {
        var holder = new SceneObject("Guard");
        holder.SetActive(false);
        holder.AddComponent<NPC>();
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        RememberNPC npc = holder.AddComponent<RememberNPC>();
        npc.constantID = 21;
        // The two recorders share one object and one ID but have different start states, as the
        // hotspot's recorder is left at its default. The hotspot being on after waking shows that
        // the character's Off was not applied to it.
        npc.startState = Tale_OnOff.Off;
        holder.AddComponent<RememberHotspot>().constantID = 21;
        holder.SetActive(true);
        Assert.True(hotspot.IsOn());
        string on = npc.SaveData();
        hotspot.TurnOff();

        // The character's record was made while the hotspot was on, and loading it must not switch
        // the hotspot back on.
        npc.LoadData(on);

        Assert.False(hotspot.IsOn());
    }
}
