/*
 * Exercises the menu element that lists saved games, with real save files: labels, screenshots,
 * new-save slot, scrolling, fixed slots and action lists. Open starts the world, runs an optional
 * step that prepares saves, and only then turns the menu on. Tests click a slot, step the world so
 * that the save or load can finish, and check the recorded events, the files and the labels.
 * Reopen turns the menu off and on again so that the list takes in saves made meanwhile.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class SavesListTests : IDisposable
{
    private readonly MenuWorld _world = new();
    private readonly List<string> _events = new();

    public SavesListTests()
    {
        _world.Settings.saveFileName = "Menu Saves";
        _world.Settings.maxSaves = 5;
        _world.Settings.saveScreenshots = SaveScreenshots.Always;
        // The event is static and outlives the test, so Dispose has to remove this handler, or
        // later tests would still feed this instance's list.
        EventManager.OnFinishSaving += OnSaved;
    }

    public void Dispose()
    {
        EventManager.OnFinishSaving -= OnSaved;
        _world.Dispose();
    }

    /// <summary>
    /// Records the ID saved under; a null file would leave just "Saved " and so fail the
    /// comparisons.
    /// </summary>
    private void OnSaved(SaveFile? saveFile) => _events.Add("Saved " + saveFile?.saveID);

    // Slot i lies at y 220 + 40 i on screen, x 320..680.
    private static readonly Rect s_slot = new(20, 20, 360, 40);

    private static float SlotY(int slot) => 240 + 40 * slot;

    /// <summary>
    /// The callback runs after the start, when saving is possible, and before the menu turns on, so
    /// the list opens with those saves already present.
    /// </summary>
    private MenuSavesList Open(MenuShow show, MenuSavesList list, System.Action? before = null)
    {
        list.title = "Slots";
        _world.Add(show, "Saves", new Rect(300, 200, 400, 400), (list, s_slot));
        _world.Start();
        before?.Invoke();
        Menu menu = MenuWorld.Live("Saves");
        menu.TurnOn(false);
        _world.Step();
        return (MenuSavesList)menu.elements[0];
    }

    private void Save(int saveID)
    {
        SaveSystem.SaveGame(saveID);
        // Saving is spread over frames, so the world is stepped before anything relies on the file
        // or the event.
        _world.Step(3);
    }

    /// <summary>
    /// A plain step is not enough after a save that turned the menu off; turning it on again shows
    /// the list with the new entries.
    /// </summary>
    private void Reopen()
    {
        Menu menu = MenuWorld.Live("Saves");
        menu.TurnOff(false);
        menu.TurnOn(false);
        _world.Step();
    }

    /// <summary>
    /// Inactive canvas slots still exist with their old text, so they are left out here; a drawn
    /// list keeps its texts in the label array.
    /// </summary>
    private static string[] Labels(MenuShow show, MenuSavesList list) => show == MenuShow.Canvas
        ? list.uiSlots.Where(s => s.uiButton!.SceneObject.ActiveSelf).Select(s => s.uiText!.Value).ToArray()
        : list.labels;

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void TheFirstSaveFromASaveListIsSlotOneWithItsPictureAndTheListShowsItsLabel(MenuShow show)
    {
        MenuSavesList list = Open(show, new MenuSavesList { displayType = SaveDisplayType.LabelAndScreenshot });
        // With no saves yet, the one entry is the offer of a new save.
        Assert.Equal(["New save"], Labels(show, list));

        _world.Click(500, SlotY(0));
        _world.Step(3);

        Assert.Equal(["Saved 1"], _events);
        string file = SaveFileHandler_SystemFile.FileName(1, -1);
        Assert.EndsWith("Menu Saves_1.save", file);
        Assert.True(File.Exists(file));
        // The screenshot lies beside the save under the same name, and is expected because the
        // constructor sets screenshots to be taken always.
        Assert.True(File.Exists(Path.ChangeExtension(file, ".jpg")));
        Assert.False(MenuWorld.Live("Saves").IsOn());

        Reopen();
        list = (MenuSavesList)MenuWorld.Live("Saves").elements[0];
        string[] labels = Labels(show, list);
        Assert.Equal(2, labels.Length);
        Assert.StartsWith("Save 1 (", labels[0]);
        Assert.Equal("New save", labels[1]);
        // Asked for after reopening, so the canvas check below can require the very same texture
        // object in slot 0.
        Texture2D? picture = SaveSystem.GetSaveSlotScreenshot(0, 1, true);
        Assert.NotNull(picture);
        if (show == MenuShow.Canvas)
            Assert.Same(picture, list.uiSlots[0].uiRawImage!.Texture);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void WithThreeSavesTheNewSaveSlotIsFourthAndItsClickSavesAndScrollsByOne(MenuShow show)
    {
        // Three saves and the new-save entry make four entries for three slots, so the greatest
        // offset is 4 - 3 = 1.
        MenuSavesList list = Open(show, new MenuSavesList { maxSlots = 3 }, () =>
        {
            Save(1);
            Save(2);
            Save(3);
        });
        Assert.Equal(3, list.GetNumSlots());
        Assert.Equal(1, list.GetMaxOffset());
        list.Shift(Tale_ShiftInventory.ShiftNext, 1);
        _world.Step();
        // At offset 1 the slots hold save 2, save 3 and the new-save entry, which is therefore at
        // index 2.
        Assert.Equal("New save", Labels(show, list)[2]);
        // Drops the events of the three prepared saves, so that just the click's save is counted.
        _events.Clear();

        _world.Click(500, SlotY(2));
        _world.Step(3);

        Assert.Equal(["Saved 4"], _events);
        // Four saves and a new-save entry make five entries, still under the limit of five saves,
        // so the offset moves to 5 - 3 = 2 and the new entry stays in view.
        Assert.Equal(2, list.GetOffset());
    }

    [Fact]
    public void AtTheSaveLimitNoNewSaveSlotIsOffered()
    {
        // Lowered before the list opens, so that two saves already reach the limit and the two
        // slots hold nothing but saves.
        _world.Settings.maxSaves = 2;
        MenuSavesList list = Open(MenuShow.Drawn, new MenuSavesList(), () =>
        {
            Save(1);
            Save(2);
        });

        Assert.Equal(2, list.GetNumSlots());
        Assert.False(list.newSaveSlot);
        Assert.All(list.labels, l => Assert.StartsWith("Save ", l));
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ALoadListWithEmptySlotsShowsThemAndLoadsTheClickedSave(MenuShow show)
    {
        var loads = new List<string>();
        // A named local function, so that the same handler can be taken off the static event in
        // the finally block even when an assertion fails.
        void Loaded() => loads.Add("Loaded");
        EventManager.OnFinishLoading += Loaded;
        try
        {
            // With empty slots allowed, a slot's index is its save ID, so save 2 appears at index
            // 2 behind two empty slots and not at the top.
            MenuSavesList list = Open(show, new MenuSavesList { saveListType = Tale_SaveListType.Load, allowEmptySlots = true, maxSlots = 3, emptySlotText = "Empty" },
                () => Save(2));

            string[] labels = Labels(show, list);
            Assert.Equal("Empty", labels[0]);
            Assert.Equal("Empty", labels[1]);
            Assert.StartsWith("Save 2 (", labels[2]);

            _world.Click(500, SlotY(2));
            _world.Step(5);

            Assert.Equal(["Loaded"], loads);
            Assert.False(MenuWorld.Live("Saves").IsOn());
        }
        finally
        {
            EventManager.OnFinishLoading -= Loaded;
        }
    }

    [Fact]
    public void AFixedLoadSlotThatHidesWhenInvalidAppearsOnceItsSaveExists()
    {
        MenuSavesList list = Open(MenuShow.Canvas, new MenuSavesList { saveListType = Tale_SaveListType.Load, fixedOption = true, optionToShow = 2, hideIfNotValid = true });
        // Kept across the reopening, so the test sees the same slot object change from hidden to
        // shown.
        SceneObject slot = list.uiSlots[0].uiButton!.SceneObject;
        Assert.False(slot.ActiveSelf);

        Save(2);
        Reopen();

        Assert.True(slot.ActiveSelf);
        Assert.StartsWith("Save 2 (", list.uiSlots[0].uiText!.Value);
    }

    [Fact]
    public void AFixedSaveSlotWithoutItsSaveYetSavesIntoItsOwnID()
    {
        // ID 3 is free, and so is ID 1, which an ordinary new save would take first; the checks
        // below make sure the fixed ID wins.
        Open(MenuShow.Drawn, new MenuSavesList { fixedOption = true, optionToShow = 3 });
        Assert.Equal(["New save"], ((MenuSavesList)MenuWorld.Live("Saves").elements[0]).labels);

        _world.Click(500, SlotY(0));
        _world.Step(3);

        Assert.Equal(["Saved 3"], _events);
        Assert.True(SaveSystem.DoesSaveExist(3));
        Assert.False(SaveSystem.DoesSaveExist(1));
    }

    [Fact]
    public void WithoutAutoHandlingAClickOnlyRunsTheListWithTheSlotsSaveID()
    {
        var asset = new ActionListAsset { Name = "Chosen", useParameters = true };
        // Starts at 0, so the 2 in the trace must come from the clicked slot.
        asset.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 0 });
        asset.actions.Add(new ActionTestParameter());
        // No saves exist here; the empty slots alone give slot 2 its ID, and with automatic
        // handling off the click must not save anything.
        Open(MenuShow.Drawn, new MenuSavesList { autoHandle = false, allowEmptySlots = true, maxSlots = 3, actionListOnSave = asset, parameterID = 0 });

        _world.Click(500, SlotY(2));

        Assert.Empty(_events);
        Assert.Equal(["parameter 2"], Trace.Lines);
    }
}
