/*
 * Tests what a menu label displays for its different kinds: plain text with tokens, variables,
 * save profiles, item properties, documents, objectives, speech and hotspots. Most tests pass a
 * configured label to Open, which starts the world and shows the label's menu, then change the
 * runtime state the label reads, step the world and compare the text given by Shown. Settings and
 * definitions the label needs from the outset go into the world before Open, while live state such
 * as speech or the selected item is set after it. Several tests also cover when a label keeps its
 * old text, and how its size follows the text.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// A new world is built for each test case, because xUnit creates the class anew each time, and
    /// it is disposed when the case ends.
    /// </summary>
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The title is overwritten with "Caption", which the missing-variable warning quotes. Tests
    /// should work on the returned label, which is taken from the live menu after Start.
    /// </summary>
    private MenuLabel Open(MenuShow show, MenuLabel label)
    {
        label.title = "Caption";
        _world.Add(show, "Panel", new Rect(300, 200, 300, 100), (label, new Rect(10, 10, 280, 30)));
        _world.Start();
        Menu menu = MenuWorld.Live("Panel");
        menu.TurnOn(false);
        _world.Step();
        return (MenuLabel)menu.elements[0];
    }

    // What the player sees: the canvas text, or the text the framework draws.
    private static string Shown(MenuLabel label) => label.uiText.Exists() ? label.uiText.Value : label.newLabel;

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ANormalLabelShowsItsTextWithTokensReplaced(MenuShow show)
    {
        // The number in the token [var:0] is the variable's ID, not its name, so this ID and the
        // token in the label text must agree.
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 0, label = "Coins", type = VariableType.Integer, val = 7 });

        MenuLabel label = Open(show, new MenuLabel { label = "Coins: [var:0]" });

        Assert.Equal("Coins: 7", Shown(label));
    }

    // Its menu is laid out again only when the text shown changes, not every frame its text holds a token: a layout
    // puts back every element's drag offset.
    [Fact]
    public void AnAutomaticallySizedLabelWithATokenLeavesItsMenuAloneWhileItsTextHolds()
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 0, label = "Coins", type = VariableType.Integer, val = 7 });
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { label = "Coins: [var:0]" });
        label.sizeType = Tale_SizeType.Automatic;
        // This step lets the change to automatic sizing settle, so that a layout it causes cannot
        // wipe the offset set next.
        _world.Step();
        label.SetDragOffset(new System.Numerics.Vector2(5f, 5f), new Rect(0f, 0f, 1000f, 1000f));

        // The text stays "Coins: 7" over both frames. A layout in either would reset the drag
        // offset, and the check below would fail.
        _world.Step(2);

        Assert.Equal(new System.Numerics.Vector2(5f, 5f), label.GetDragStart());
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AVariableLabelFollowsTheVariableAndKeepsItsTextWhenTheVariableIsMissing(MenuShow show)
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 4, label = "Name", type = VariableType.String, textVal = "Mara" });
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.GlobalVariable, variableID = 4 });
        Assert.Equal("Mara", Shown(label));

        // No variable has ID 9, so the label logs a warning and keeps the last text it managed to
        // read.
        label.variableID = 9;
        _world.Step();

        Assert.Equal("Mara", Shown(label));
        Assert.Contains("Label element 'Caption' cannot display Global Variable 9 as it does not exist!", _world.Warnings);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AProfileLabelShowsTheActiveProfilesNameAndFollowsASwitch(MenuShow show)
    {
        // Profiles must be switched on before Open starts the world, so that a first profile,
        // "Profile 1", exists by the time the label is read.
        _world.Settings.saveFileName = "Label Profiles";
        _world.Settings.useProfiles = true;
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.ActiveSaveProfile });
        Options.CreateProfile("Second");
        // Selecting profile 0 explicitly gives the test a known starting point, whichever profile
        // is active after the creation.
        Options.SwitchProfileID(0);
        _world.Step();
        Assert.Equal("Profile 1", Shown(label));

        Options.SwitchProfileID(1);
        _world.Step();

        Assert.Equal("Second", Shown(label));
        Assert.Equal("Second", label.GetLabel(0, 0));
    }

    // Lamp oil: property 0 an Integer (3 per item), property 1 a String; four in the stack.
    private InvInstance OilStack()
    {
        var item = new InvItem { id = 1, label = "Lamp oil", canCarryMultiple = true, maxCount = 10 };
        item.vars.Add(new InvVar(0, VariableType.Integer) { label = "Weight", val = 3 });
        item.vars.Add(new InvVar(1, VariableType.String) { label = "Colour", textVal = "Amber" });
        // The definition has to be registered first, because Add refers to the item only by its
        // ID, 1. The 4 is the count, which fits in one stack since maxCount is 10.
        _world.World.References.inventoryManager!.items.Add(item);
        VuvuVevaraz.runtimeInventory!.Add(1, 4, false);
        return VuvuVevaraz.runtimeInventory.GetInstance(1)!;
    }

    /// <summary>
    /// Property -1 stands for the item count, 4. Property 0 gives 3, or 3 × 4 = 12 when multiplied
    /// by the count. The String property ignores the multiplier, and property 7, which the item
    /// lacks, gives empty text.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn, -1, false, "4")]
    [InlineData(MenuShow.Canvas, -1, false, "4")]
    [InlineData(MenuShow.Drawn, 0, false, "3")]
    [InlineData(MenuShow.Canvas, 0, true, "12")]
    [InlineData(MenuShow.Drawn, 1, true, "Amber")]
    [InlineData(MenuShow.Canvas, 7, false, "")]
    public void AnItemPropertyLabelShowsTheSelectedItemsCountOrProperty(MenuShow show, int propertyID, bool multiply, string expected)
    {
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.InventoryProperty, itemPropertyID = propertyID, multiplyByItemCount = multiply, updateIfEmpty = true });
        Assert.Equal("", Shown(label));

        // OilStack is called only here, after Open, because it adds to the runtime inventory of a
        // started world.
        VuvuVevaraz.runtimeInventory!.SelectItem(OilStack());
        _world.Step();

        Assert.Equal(expected, Shown(label));
    }

    [Theory]
    [InlineData(InventoryPropertyType.LastClickedItem)]
    [InlineData(InventoryPropertyType.MouseOverItem)]
    [InlineData(InventoryPropertyType.CustomScript)]
    public void AnItemPropertyLabelReadsTheItemItsKindNames(InventoryPropertyType kind)
    {
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { labelType = Tale_LabelType.InventoryProperty, inventoryPropertyType = kind, itemPropertyID = -1 });
        InvInstance oil = OilStack();
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        // The selected instance is a decoy with a count of 1. A label that read the selection
        // instead of the instance its kind names would show "1" rather than "4".
        inventory.SelectItem(new InvInstance(oil) { Count = 1 });

        switch (kind)
        {
            case InventoryPropertyType.LastClickedItem:
                inventory.LastClickedInstance = oil;
                break;
            case InventoryPropertyType.MouseOverItem:
                inventory.hoverInstance = oil;
                break;
            default:
                label.OverrideInventoryInstance = oil;
                break;
        }

        // Asked at once: the menus clear the hovered item again on their next frame, with no item box under the pointer.
        Assert.Equal("4", label.GetPropertyDisplayValue(0));
    }

    /// <summary>
    /// The label is not told to update if empty, so closing the document leaves the last title in
    /// place; compare the objective label, which sets updateIfEmpty and does go blank.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ADocumentTitleLabelShowsTheOpenDocumentsTitleAndKeepsItOnceClosed(MenuShow show)
    {
        var letter = new Document { ID = 2, title = "Letter" };
        _world.World.References.inventoryManager!.documents.Add(letter);
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.DocumentTitle });

        VuvuVevaraz.runtimeDocuments!.OpenDocument(letter);
        _world.Step();
        Assert.Equal("Letter", Shown(label));
        VuvuVevaraz.runtimeDocuments.CloseDocument();
        _world.Step();

        Assert.Equal("Letter", Shown(label));
    }

    /// <summary>
    /// The first two kinds read the objective itself and the other three read its current state;
    /// StateType shows the type of that state, "Active", rather than its label.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn, SelectedObjectiveLabelType.Title, "Find the key")]
    [InlineData(MenuShow.Canvas, SelectedObjectiveLabelType.Description, "It opens the cellar.")]
    [InlineData(MenuShow.Drawn, SelectedObjectiveLabelType.StateLabel, "Searching")]
    [InlineData(MenuShow.Canvas, SelectedObjectiveLabelType.StateDescription, "Look by the well.")]
    [InlineData(MenuShow.Canvas, SelectedObjectiveLabelType.StateType, "Active")]
    public void AnObjectiveLabelShowsTheChosenTextOfTheSelectedObjective(MenuShow show, SelectedObjectiveLabelType kind, string expected)
    {
        var objective = new Objective { ID = 0, title = "Find the key", description = "It opens the cellar." };
        objective.states = [new ObjectiveState(0, "Searching", ObjectiveStateType.Active) { description = "Look by the well." }, new ObjectiveState(1, "Found", ObjectiveStateType.Complete)];
        _world.World.References.inventoryManager!.objectives.Add(objective);
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.SelectedObjective, selectedObjectiveLabelType = kind, updateIfEmpty = true });
        Assert.Equal("", Shown(label));

        // The arguments are objective ID 0 and state ID 0, "Searching". Without selectAfter the
        // objective would not be selected by this call, and the label shows only a selected one.
        VuvuVevaraz.runtimeObjectives!.SetObjectiveState(0, 0, selectAfter: true);
        _world.Step();
        Assert.Equal(expected, Shown(label));
        // With updateIfEmpty set, losing the selection empties the label instead of leaving the
        // old text.
        VuvuVevaraz.runtimeObjectives.DeselectObjective();
        _world.Step();

        Assert.Equal("", Shown(label));
    }

    [Fact]
    public void AnAutomaticallySizedDrawnLabelGrowsWithItsText()
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 0, label = "Note", type = VariableType.String, textVal = "Hi" });
        // No variableID is given; the test counts on the label then reading variable 0, the one
        // added above.
        var label = new MenuLabel { labelType = Tale_LabelType.GlobalVariable };
        MenuLabel live = Open(MenuShow.Drawn, label);
        live.sizeType = Tale_SizeType.Automatic;
        // The menu is laid out again before measuring, so that narrow is the width fitted to "Hi"
        // and not that of the 280-wide box the label was added with.
        live.ParentMenu!.Recalculate();
        float narrow = live.GetSize().X;

        // The change goes through the runtime variable, which is what the label follows while the
        // world runs.
        GlobalVariables.GetVariable(0)!.TextValue = "A much longer note than before";
        _world.Step();

        Assert.True(live.GetSize().X > narrow);
    }

    /// <summary>
    /// The character is created and starts speaking after the menu is shown, so both name and
    /// colour must be picked up on a later frame.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASpeakerLabelShowsTheSpeakersNameInTheSpeakersColour(MenuShow show)
    {
        MenuLabel label = Open(show, new MenuLabel { labelType = Tale_LabelType.DialogueSpeaker, useCharacterColour = true });
        NPC ann = new SceneObject("Ann").AddComponent<NPC>();
        ann.speechColor = new Color(1f, 0.5f, 0f);

        VuvuVevaraz.dialog!.speechList.Add(new Speech(ann, "Who is there?"));
        _world.Step();

        Assert.Equal("Ann", Shown(label));
        Assert.Equal(ann.speechColor, label.speechColour);
        // Only a canvas label has a text component, and the colour must reach it as well as the
        // label's own field.
        if (show == MenuShow.Canvas)
            Assert.Equal(ann.speechColor, label.uiText!.Color);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Who is there?")]
    public void ALineLabelEmptiesWhenTheLineEndsUnlessTheSpeechSettingsKeepTheText(bool keep, string expected)
    {
        // The setting decides what happens once no speech is left: false empties the label, true
        // leaves the last line in it.
        _world.World.References.speechManager!.keepTextInBuffer = keep;
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { labelType = Tale_LabelType.DialogueLine });
        VuvuVevaraz.dialog!.speechList.Add(new Speech(null, "Who is there?"));
        _world.Step();
        Assert.Equal("Who is there?", Shown(label));

        // Clearing the list stands for the end of the line; the next step is where the label
        // reacts.
        VuvuVevaraz.dialog.speechList.Clear();
        _world.Step();

        Assert.Equal(expected, Shown(label));
    }

    [Fact]
    public void ALineLabelWhoseMenuFadesOutKeepsTheLineItShowed()
    {
        var label = new MenuLabel { title = "Line", labelType = Tale_LabelType.DialogueLine };
        // Open is not used here because the menu needs a fade time, 0.5, for TurnOff(true) to
        // leave it fading rather than off at once.
        _world.AddFading(MenuShow.Drawn, "Panel", new Rect(300, 200, 300, 100), 0.5f, (label, new Rect(10, 10, 280, 30)));
        _world.Start();
        Menu menu = MenuWorld.Live("Panel");
        menu.TurnOn(false);
        var live = (MenuLabel)menu.elements[0];
        VuvuVevaraz.dialog!.speechList.Add(new Speech(null, "First line."));
        _world.Step();

        menu.TurnOff(true);
        // The second line arrives during the fade. A label that still followed speech would swap
        // its text while the menu is disappearing.
        VuvuVevaraz.dialog.speechList.Add(new Speech(null, "Second line."));
        _world.Step();

        // This guards the check after it: had the fade already ended, the kept text would prove
        // nothing about a menu that is fading out.
        Assert.True(menu.IsFadingOut());
        Assert.Equal("First line.", live.newLabel);
    }

    [Fact]
    public void AHotspotLabelShowsThePendingInteractionWhileThePlayerWalksToAHotspot()
    {
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { labelType = Tale_LabelType.Hotspot, showPendingWhileMovingToHotspot = true });
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;

        // No hotspot is made active, so the text can come only from the pending interaction: the
        // hotspot being walked to and the label stored with it.
        interaction.hotspotMovingTo = new SceneObject("Cat").AddComponent<Hotspot>();
        interaction.movingToHotspotLabel = "Stroke Cat";
        _world.Step();

        Assert.Equal("Stroke Cat", Shown(label));
    }

    [Fact]
    public void AHotspotLabelOfAnInteractionMenuForAnotherHotspotKeepsItsText()
    {
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { labelType = Tale_LabelType.Hotspot, updateIfEmpty = true });
        // Detection is left to a custom script, so the active hotspot is the one this test sets
        // and not one found under the pointer.
        _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
        label.ParentMenu!.appearType = AppearType.OnInteraction;
        label.ParentMenu.forHotspot = Hotspot("Cat");
        // The text is seeded by hand. The menu belongs to Cat while Dog becomes active, so the
        // label must neither switch to "Dog" nor go blank, even with updateIfEmpty set.
        label.newLabel = "Cat";

        VuvuVevaraz.playerInteraction!.SetActiveHotspot(Hotspot("Dog"));
        _world.Step();

        Assert.Equal("Cat", label.newLabel);
    }

    /// <summary>
    /// The hotspot gets a use interaction with one button, so it has something to offer when made
    /// active. The method shares its name with the type; C# tells them apart by how the name is
    /// used.
    /// </summary>
    private static Hotspot Hotspot(string name)
    {
        Hotspot hotspot = new SceneObject(name).AddComponent<Hotspot>();
        hotspot.provideUseInteraction = true;
        hotspot.useButtons.Add(new Button());
        return hotspot;
    }

    [Fact]
    public void ADrawnLineLabelOfManualSizeGrowsDownToItsWrappedText()
    {
        MenuLabel label = Open(MenuShow.Drawn, new MenuLabel { labelType = Tale_LabelType.DialogueLine });
        label.sizeType = Tale_SizeType.Manual;
        float oneLine = label.GetSize().Y;

        // Eight sentences of 23 characters and seven spaces make 191 characters, far too many for
        // one line in a box 280 wide, so the text wraps and the height must grow even though the
        // size is manual.
        VuvuVevaraz.dialog!.speechList.Add(new Speech(null, string.Join(' ', Enumerable.Repeat("A long line that wraps.", 8))));
        _world.Step();

        Assert.True(label.GetSize().Y > oneLine);
    }
}
