/*
 * Checks how a dialog list shows, scrolls and runs the options of the active conversation, drawn
 * by the framework and on a canvas. A test builds a conversation with Talk and passes it with a
 * configured list to Open, which adds the menu, starts the world and lets Converse make the
 * conversation active and reopen the menu. Open hands back the list of the live menu, and the
 * assertions read that one, not the object the test configured. xUnit makes a new instance per
 * test, so each has its own menu world, disposed at its end.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class DialogListTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Slot i lies at y 220 + 40 i on screen, x 320..680.
    private static readonly Rect s_slot = new(20, 20, 360, 40);

    /// <summary>
    /// Gives the vertical centre of a slot: slot 1 spans y 260..300, so a click for it goes to 280.
    /// </summary>
    private static float SlotY(int slot) => 240 + 40 * slot;

    private static Conversation Talk(string name, int count)
    {
        // The holder is kept across loads because tests make the conversation before Open starts
        // the world.
        var holder = new SceneObject(name);
        EngineObject.KeepAcrossLoads(holder);
        Conversation conversation = holder.AddComponent<Conversation>();
        // Identifiers count from 1 while list positions count from 0, so the option with ID 3 is
        // options[2].
        for (int i = 0; i < count; i++)
            conversation.options.Add(new ButtonDialog { ID = i + 1, label = "Option " + (i + 1) });
        return conversation;
    }

    private (Menu Menu, MenuDialogList List) Open(MenuShow show, MenuDialogList list, Conversation? conversation)
    {
        list.title = "Options";
        _world.Add(show, "Talk", new Rect(300, 200, 400, 400), (list, s_slot));
        _world.Start();
        Menu menu = MenuWorld.Live("Talk");
        Converse(menu, conversation);
        return (menu, (MenuDialogList)menu.elements[0]);
    }

    /// <summary>
    /// Needs a started world with a live menu. The step after setting the conversation lets the
    /// game reach the options state, and turning the menu off and on without a transition makes the
    /// list restart with that conversation, which the scroll test relies on.
    /// </summary>
    private void Converse(Menu menu, Conversation? conversation)
    {
        VuvuVevaraz.playerInput!.activeConversation = conversation ?? Talk("Chat", 3);
        _world.Step();
        Assert.Equal(GameState.DialogOptions, MenuWorld.State);
        menu.TurnOff(false);
        menu.TurnOn(false);
        _world.Step();
    }

    /// <summary>
    /// A canvas list is read from its slot objects, leaving out inactive ones; a drawn list has no
    /// such objects, so its labels are asked for by slot number.
    /// </summary>
    private static IEnumerable<string> Labels(MenuShow show, MenuDialogList list) => show == MenuShow.Canvas
        ? list.uiSlots.Where(s => s.uiButton!.SceneObject.ActiveSelf).Select(s => s.uiText!.Value)
        : Enumerable.Range(0, list.GetNumSlots()).Select(i => list.GetLabel(i, 0));

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AListNumbersTheOptionsAndAClickRunsTheOptionUnderIt(MenuShow show)
    {
        Conversation chat = Talk("Chat", 3);
        (_, MenuDialogList list) = Open(show, new MenuDialogList { indexPrefixDisplay = IndexPrefixDisplay.GlobalOrder, maxSlots = 3 }, chat);
        Assert.Equal(["1. Option 1", "2. Option 2", "3. Option 3"], Labels(show, list));

        // Slot 1 is the second option, hence the middle flag of the three below.
        _world.Click(500, SlotY(1));
        // A chosen option runs after the dialog's short delay.
        _world.Step(30);

        Assert.Equal([false, true, false], chat.options.Select(o => o.hasBeenChosen));
        Assert.Same(list, chat.linkedDialogList);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void TwelveOptionsInFiveSlotsPadToFifteenAndTheLastPageShowsTwo(MenuShow show)
    {
        (_, MenuDialogList list) = Open(show, new MenuDialogList { maxSlots = 5, limitMaxScroll = false, indexPrefixDisplay = IndexPrefixDisplay.DisplayOrder }, Talk("Long", 12));
        // Twelve options need three pages of five, so the references are padded to 15 and the last
        // page can start at 10.
        Assert.Equal(15, list.optionReferences.Length);

        list.Shift(Tale_ShiftInventory.ShiftNext, 5);
        list.Shift(Tale_ShiftInventory.ShiftNext, 5);
        _world.Step();

        Assert.Equal(10, list.GetOffset());
        // Display order numbers the visible slots, so option 11 gets prefix 1. Only the first two
        // labels are compared here; that no further slot shows is checked for the canvas alone.
        Assert.Equal(["1. Option 11", "2. Option 12"], Labels(show, list).Take(2));
        if (show == MenuShow.Canvas)
            Assert.Equal(2, list.uiSlots.Count(s => s.uiButton!.SceneObject.ActiveSelf));
        // Offset 10 plus five slots reaches the padded length of 15, so nothing is left to scroll
        // to.
        Assert.False(list.CanBeShifted(Tale_ShiftInventory.ShiftNext));
    }

    /// <summary>
    /// The fixed slot index counts from 1, so 3 points one past the last of the two options.
    /// </summary>
    [Fact]
    public void AFixedSlotBeyondTheShownOptionsShowsNothing()
    {
        (_, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList { elementSlotMapping = ElementSlotMapping.FixedSlotIndex, optionToShow = 3 }, Talk("Short", 2));

        Assert.Equal(0, list.GetNumSlots());
    }

    [Fact]
    public void AFixedOptionByIdentifierShowsAndRunsThatOption()
    {
        // The option is looked up by its ID, not by its position; ID 3 lies at index 2, and as the
        // list shows only that option it is clicked as slot 0.
        Conversation chat = Talk("Chat", 3);
        (Menu menu, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList { elementSlotMapping = ElementSlotMapping.FixedOptionID, optionToShow = 3 }, chat);
        Assert.Equal("Option 3", list.GetLabel(0, 0));

        Assert.True(list.ProcessClick(menu, 0, MouseState.SingleClick));
        _world.Step(30);

        Assert.True(chat.options[2].hasBeenChosen);
    }

    [Fact]
    public void ARightClickOnAFrameworkDrawnListDoesNothing()
    {
        Conversation chat = Talk("Chat", 3);
        (Menu menu, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList(), chat);

        Assert.False(list.ProcessClick(menu, 0, MouseState.RightClick));
        Assert.DoesNotContain(chat.options, o => o.hasBeenChosen);
    }

    [Fact]
    public void OutsideTheOptionsStateAClickRunsNothing()
    {
        Conversation chat = Talk("Chat", 3);
        (Menu menu, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList(), chat);
        // Dropping the conversation and stepping once takes the game out of the options state,
        // while the list still holds its options from before.
        VuvuVevaraz.playerInput!.activeConversation = null;
        _world.Step();

        Assert.False(list.ProcessClick(menu, 0, MouseState.SingleClick));
        Assert.DoesNotContain(chat.options, o => o.hasBeenChosen);
    }

    /// <summary>
    /// The offset is 5 before reopening. It survives only in the first row; a reset on restart or a
    /// different conversation each bring it back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, 5)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void ReopeningKeepsTheScrollOnlyForTheSameConversationWithoutAReset(bool reset, bool sameConversation, int expected)
    {
        Conversation chat = Talk("Chat", 12);
        (Menu menu, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList { maxSlots = 5, resetOffsetWhenRestart = reset }, chat);
        list.Shift(Tale_ShiftInventory.ShiftNext, 5);

        Converse(menu, sameConversation ? chat : Talk("Other", 12));

        Assert.Equal(expected, list.GetOffset());
    }

    // Drawn by the framework, every slot sets its own colour: a chosen option before an unchosen one leaves the
    // unchosen one in the normal colour.
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void OnlyOptionsChosenBeforeTakeTheChosenColour(MenuShow show)
    {
        Conversation chat = Talk("Chat", 3);
        chat.options[0].hasBeenChosen = true;
        var red = new Color(1f, 0f, 0f);
        (_, MenuDialogList list) = Open(show, new MenuDialogList { markAlreadyChosen = true, alreadyChosenFontColour = red, alreadyChosenFontHighlightedColour = red, maxSlots = 3 }, chat);

        // Canvas colours come from the buttons' normal colour; drawn ones come from the text
        // commands, found by the bare label, which works because this list has no index prefix.
        Color[] colours = show == MenuShow.Canvas
            ? list.uiSlots.Select(s => s.uiButton!.Colors.NormalColor).ToArray()
            : new[] { "Option 1", "Option 2", "Option 3" }.Select(DrawnColour).ToArray();

        Assert.Equal([red, Color.White, Color.White], colours);
    }

    /// <summary>
    /// Takes the last matching text command, so a later draw of the same text wins, and throws if
    /// the text was not drawn at all.
    /// </summary>
    private Color DrawnColour(string text) =>
        _world.World.App.GetSystem<GuiSystem>().Commands.Last(c => c.Kind == GuiDrawKind.Text && c.Text == text).Runs[0].Color;

    [Fact]
    public void TheOlderFixedAndNumberingSwitchesBecomeTheirMappingAndPrefixOnCopy()
    {
        (_, MenuDialogList list) = Open(MenuShow.Drawn, new MenuDialogList { fixedOption = true, showIndexNumbers = true, optionToShow = 2 }, Talk("Chat", 3));

        // The old switches are set on the authored list, while the live copy carries the newer
        // settings and has the switches cleared.
        Assert.Equal((ElementSlotMapping.FixedSlotIndex, IndexPrefixDisplay.GlobalOrder), (list.elementSlotMapping, list.indexPrefixDisplay));
        Assert.False(list.fixedOption || list.showIndexNumbers);
        // Global order numbers by place in the conversation, so the lone slot 0 still reads 2.
        Assert.Equal("2. Option 2", list.GetLabel(0, 0));
    }

    /// <summary>
    /// Slot 1 holds the second option. With icons alone the label goes to the hotspot text; where
    /// the list shows the text itself the override is empty.
    /// </summary>
    [Theory]
    [InlineData(ConversationDisplayType.IconOnly, "Option 2")]
    [InlineData(ConversationDisplayType.IconAndText, "")]
    public void OnlyAnIconListPutsTheOptionIntoTheHotspotLabel(ConversationDisplayType display, string expected)
    {
        (_, MenuDialogList list) = Open(MenuShow.Canvas, new MenuDialogList { displayType = display, maxSlots = 3 }, Talk("Chat", 3));

        Assert.Equal(expected, list.GetHotspotLabelOverride(1, 0));
    }
}
