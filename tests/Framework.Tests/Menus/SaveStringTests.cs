/*
 * Pins down the text formats in which menu locks, visibility, element visibility and journal pages
 * are saved, and what loading them does to live menus. Tests add menus with fixed IDs, start the
 * world, then save or load a MainData through the engine and compare exact strings or the live
 * state. The authored menus must be set up before the start, after which MenuWorld.Live finds the
 * running ones.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class SaveStringTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Menu Add(int id, AppearType appearType, params MenuElement[] elements)
    {
        // Gives the elements the same small rectangle, as these tests never point at them.
        Menu menu = _world.Add(MenuShow.Drawn, "Menu " + id, new Rect(0, 0, 100, 100), elements.Select(e => (e, new Rect(0, 0, 10, 10))).ToArray());
        menu.id = id;
        menu.appearType = appearType;
        return menu;
    }

    [Fact]
    public void WithoutMenusEveryTextIsEmpty()
    {
        _world.Start();

        MainData data = MenuWorld.Engine.SaveMainData(new MainData());

        Assert.Equal(("", "", "", ""), (data.menuLockData, data.menuVisibilityData, data.menuElementVisibilityData, data.menuJournalData));
    }

    [Fact]
    public void TheTextsRecordLocksManuallyControlledMenusAndEachElementsVisibility()
    {
        // Three appear types are mixed, so that the texts can differ in which menus they include.
        Add(0, AppearType.Manual, MenuWorld.Button("a"), MenuWorld.Button("b"), MenuWorld.Button("c"));
        Add(4, AppearType.DuringGameplay);
        Add(7, AppearType.OnInputKey, MenuWorld.Button("d"));
        _world.Start();
        MenuWorld.Live("Menu 0").elements[1].IsVisible = false;
        MenuWorld.Live("Menu 7").isLocked = true;
        MenuWorld.Live("Menu 0").TurnOn(false);

        MainData data = MenuWorld.Engine.SaveMainData(new MainData());

        // Locks are written for the three menus, whereas the visibility text below leaves out menu
        // 4, which appears during gameplay.
        Assert.Equal("0:False|4:False|7:True", data.menuLockData);
        Assert.Equal("0:True|7:False", data.menuVisibilityData);
        // Menus are parted by "|", elements by "+". Button "b", hidden above, gives 1=False, and
        // menu 4 has no elements and so no entry.
        Assert.Equal("0:0=True+1=False+2=True|7:0=True", data.menuElementVisibilityData);
    }

    [Fact]
    public void LoadingTheTextsPutsLocksVisibilityAndElementsBack()
    {
        Add(0, AppearType.Manual, MenuWorld.Button("a"), MenuWorld.Button("b")).elements.Add(new MenuSavesList { title = "Saves", ID = 2 });
        Add(1, AppearType.Manual, MenuWorld.Button("c"));
        _world.Start();
        // The lock text varies the case of its values and names a menu 5 that does not exist; the
        // other texts leave out menu 1 and the saves list.
        var data = new MainData
        {
            menuLockData = "0:false|1:TRUE|5:True",
            menuVisibilityData = "0:True",
            menuElementVisibilityData = "0:0=False+1=True",
        };

        MenuWorld.Engine.LoadMainData(data);

        Menu first = MenuWorld.Live("Menu 0"), second = MenuWorld.Live("Menu 1");
        Assert.Equal((false, true), (first.isLocked, second.isLocked));
        Assert.True(first.IsOn());
        // "a" is hidden by 0=False, while the saves list, which the text does not mention, stays
        // visible.
        Assert.Equal(["b", "Saves"], first.visibleElements.Select(e => e.title));
        // The entry for the unknown menu 5 is passed over without a warning.
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void AMenuThatLoadingTurnsOffGoesOffWithoutItsTurnOffList()
    {
        Menu authored = Add(0, AppearType.Manual, MenuWorld.Button("a"));
        authored.actionListOnTurnOff = new ActionListAsset { Name = "Goodbye", actions = [ListScene.Count("goodbye")] };
        _world.Start();
        Menu menu = MenuWorld.Live("Menu 0");
        // The menu has to be on already, or the load would have nothing to turn off.
        menu.TurnOn(false);

        // The text records the menu as on, yet it is expected to end up off, unlike the menu in
        // the test above, which has no turn-off list.
        MenuWorld.Engine.LoadMainData(new MainData { menuVisibilityData = "0:True" });
        _world.Step();

        Assert.False(menu.IsEnabled());
        // The turn-off list would have left a trace line had it run; the warning below reports
        // that it was skipped.
        Assert.Empty(Trace.Lines);
        Assert.Contains("The 'Menu 0' menu's 'ActionList On Turn Off' (Goodbye) was not run because the menu was turned off as a result of loading.  The SavesList element's 'ActionList after loading' can be used to run the same Actions instead.", _world.Warnings);
    }

    [Theory]
    [InlineData("3:2:12~13~20:9", new[] { "twelve", "thirteen", "twenty" }, 3)]
    [InlineData("3:2:12~0*Loose note:0", new[] { "twelve", "Loose note" }, 1)]
    [InlineData("3:2:-1~-1:2", new[] { "kept" }, 1)]
    [InlineData("3:2:99:1", new[] { "kept" }, 1)]
    public void JournalsComeBackFromTheirLineIdentifiersOrWrittenTexts(string saved, string[] pages, int shown)
    {
        foreach ((int id, string text) in new[] { (12, "twelve"), (13, "thirteen"), (20, "twenty") })
            _world.World.References.speechManager!.lines.Add(new SpeechLine { lineID = id, text = text, textType = Tale_TextType.JournalEntry });
        _world.World.References.speechManager!.lines.Add(new SpeechLine { lineID = 99, text = "spoken", textType = Tale_TextType.Speech });
        Add(3, AppearType.Manual, MenuWorld.Button("a"), MenuWorld.Button("b"), new MenuJournal { title = "Diary", pages = [new JournalPage(-1, "kept")] });
        _world.Start();
        var journal = (MenuJournal)MenuWorld.Live("Menu 3").elements[2];

        MenuWorld.Engine.LoadMainData(new MainData { menuJournalData = saved });

        Assert.Equal(pages, journal.pages.Select(p => p.text));
        Assert.Equal(shown, journal.showPage);
    }

    [Fact]
    public void AJournalOfPagesWithoutLinesWritesMinusOneForEach()
    {
        Add(3, AppearType.Manual, MenuWorld.Button("a"), MenuWorld.Button("b"), new MenuJournal { title = "Diary", pages = [new JournalPage(-1, "x"), new JournalPage(-1, "y")], showPage = 2 });
        _world.Start();
        ((MenuJournal)MenuWorld.Live("Menu 3").elements[2]).showPage = 2;

        // Pages without a line ID are written as -1 and their text is not saved, so loading this
        // string cannot rebuild them and has to fall back on the authored pages.
        Assert.Equal("3:2:-1~-1:2", MenuWorld.Engine.CreateMenuJournalData());
    }
}
