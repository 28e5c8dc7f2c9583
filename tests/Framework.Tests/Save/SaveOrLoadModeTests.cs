/*
 * Runs ActionSaveHandle in each combination of mode and save choice that matters, and checks which
 * slot was written or loaded. Handle builds the action and RunToEnd drives it frame by frame until
 * it reports that it has ended. SavedIDs then reads the result from the disk, while the world's
 * events show how many saves or loads took place. An ID names a slot directly, whereas a slot
 * index is a position in the list of existing saves, so with saves 2 and 5 index 1 means slot 5.
 */
namespace Tale.Tests.Save;

/// <summary>"Save or load" in each of its modes and ways of choosing the save.</summary>
public sealed class SaveOrLoadModeTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public SaveOrLoadModeTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The factory sets up a choice by ID, and replacing selectSaveType afterwards makes the same
    /// number count as a position or be ignored.
    /// </summary>
    private static ActionSaveHandle Handle(SaveHandling handling, SelectSaveType select, int index = 0)
    {
        ActionSaveHandle action = ActionSaveHandle.CreateNew_SaveOrLoadByID(handling, index);
        action.selectSaveType = select;
        return action;
    }

    // Runs the action until it ends, a frame between runs.
    private void RunToEnd(ActionSaveHandle action)
    {
        // Twenty frames is the limit, so an action that never ends fails the test and does not
        // hang it.
        for (int frame = 0; frame < 20; frame++)
        {
            // Both conditions are needed: a zero wait says no further run is asked for, and
            // isRunning confirms that the action has let go.
            if (action.Run() == 0f && !action.isRunning)
                return;
            _world.Step();
        }
        Assert.Fail("the action did not end");
    }

    /// <summary>
    /// IDs are tried in ascending order from 0, so the expected arrays must be sorted too.
    /// </summary>
    private static int[] SavedIDs() => Enumerable.Range(0, SaveSystem.MAX_SAVES).Where(id => File.Exists(SaveWorld.FileOf(id))).ToArray();

    /// <summary>
    /// A new save ignores its index and takes 3, the first gap after slot 2, even when ID 9 is
    /// given. Overwriting at position 1 hits slot 5 and adds no file. Position 7 lies past the two
    /// saves, so the number is used as the ID and slot 7 is created.
    /// </summary>
    public static TheoryData<string, SaveHandling, SelectSaveType, int, int[]> Saves => new()
    {
        // Existing saves are 2 and 5.
        { "a new save by position", SaveHandling.SaveNewGame, SelectSaveType.SetSlotIndex, 0, [2, 3, 5] },
        { "a new save with the autosave chosen", SaveHandling.SaveNewGame, SelectSaveType.Autosave, 0, [2, 3, 5] },
        { "a new save by ID", SaveHandling.SaveNewGame, SelectSaveType.SetSaveID, 9, [2, 3, 5] },
        { "overwriting the autosave", SaveHandling.OverwriteExistingSave, SelectSaveType.Autosave, 0, [0, 2, 5] },
        { "overwriting by ID", SaveHandling.OverwriteExistingSave, SelectSaveType.SetSaveID, 9, [2, 5, 9] },
        { "overwriting the save at a position", SaveHandling.OverwriteExistingSave, SelectSaveType.SetSlotIndex, 1, [2, 5] },
        { "overwriting at a position past the saves", SaveHandling.OverwriteExistingSave, SelectSaveType.SetSlotIndex, 7, [2, 5, 7] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void SavingWritesTheSlotItsModeAndChoiceName(string what, SaveHandling handling, SelectSaveType select, int index, int[] files)
    {
        SaveSystem.SaveGame(2);
        SaveSystem.SaveGame(5);
        _world.Events.Clear();

        RunToEnd(Handle(handling, select, index));

        Assert.True(SavedIDs().SequenceEqual(files), what + ": " + string.Join(", ", SavedIDs()));
        // One event proves that a single save ran, which the file list cannot show when an
        // existing slot is overwritten.
        Assert.Single(_world.Events);
    }

    [Fact]
    public void OverwritingTheSaveAtAVariablesPositionWritesThatSave()
    {
        SaveSystem.SaveGame(2);
        SaveSystem.SaveGame(5);
        _world.Events.Clear();
        ActionSaveHandle save = Handle(SaveHandling.OverwriteExistingSave, SelectSaveType.SlotIndexFromVariable);
        save.slotVarID = 0;
        // Score is variable 0, so the position read from it is 1, the second save in the list,
        // with ID 5.
        SaveWorld.Score.IntegerValue = 1;

        RunToEnd(save);

        Assert.Equal(["Saved 5"], _world.Events);
    }

    [Theory]
    [InlineData(SelectSaveType.SetSaveID, 5, 50)]
    [InlineData(SelectSaveType.SetSlotIndex, 0, 20)]
    [InlineData(SelectSaveType.SetSlotIndex, 1, 50)]
    [InlineData(SelectSaveType.Autosave, 0, 1)]
    public void LoadingRestoresTheSaveItsChoiceNames(SelectSaveType select, int index, int score)
    {
        // Each slot gets its own score, 1 for the autosave, 20 for slot 2 and 50 for slot 5, so
        // the score after loading tells which one was read.
        SaveWorld.Score.IntegerValue = 1;
        SaveSystem.SaveAutoSave();
        SaveWorld.Score.IntegerValue = 20;
        SaveSystem.SaveGame(2);
        SaveWorld.Score.IntegerValue = 50;
        SaveSystem.SaveGame(5);
        SaveWorld.Score.IntegerValue = 0;
        if (select != SelectSaveType.Autosave)
        {
            // The autosave would occupy position 0 and shift the others by one. Deleting the file
            // directly leaves the list in memory as it was, so it has to be gathered again.
            File.Delete(SaveWorld.FileOf(0));
            SaveWorld.Saves.GatherSaveFiles();
        }

        RunToEnd(Handle(SaveHandling.LoadGame, select, index));

        Assert.Equal(score, SaveWorld.Score.IntegerValue);
        Assert.Equal(["Loaded"], _world.Events.Where(e => e.StartsWith("Load")));
    }

    [Fact]
    public void ASelectiveLoadRestoresOnlyWhatItIsAskedTo()
    {
        SaveWorld.Score.IntegerValue = 20;
        SaveWorld.Inventory.Add(2, 4, false);
        SaveSystem.SaveGame(2);
        SaveWorld.Score.IntegerValue = 0;
        SaveWorld.Inventory.playerInvCollection.DeleteAll();
        ActionSaveHandle load = Handle(SaveHandling.LoadGame, SelectSaveType.SetSaveID, 2);
        load.doSelectiveLoad = true;
        // Only variables are switched off. The score therefore keeps the 0 set after saving, while
        // the four items return.
        load.selectiveLoad = new SelectiveLoad { loadVariables = false };

        RunToEnd(load);

        Assert.Equal(0, SaveWorld.Score.IntegerValue);
        Assert.Equal(4, SaveWorld.Inventory.playerInvCollection.GetCount(2));
    }

    [Theory]
    [InlineData(SaveHandling.SaveNewGame, true, true)]
    [InlineData(SaveHandling.SaveNewGame, false, false)]
    [InlineData(SaveHandling.OverwriteExistingSave, true, true)]
    [InlineData(SaveHandling.OverwriteExistingSave, false, false)]
    public void ACustomLabelComesFromTheVariableWhenTheModeWritesLabels(SaveHandling handling, bool updateLabel, bool custom)
    {
        // The label is the variable's value as text, so the number 1234 becomes "1234". No save
        // exists yet, so both modes end up writing slot 1.
        SaveWorld.Score.IntegerValue = 1234;
        ActionSaveHandle save = Handle(handling, SelectSaveType.SetSaveID, 1);
        save.customLabel = true;
        save.updateLabel = updateLabel;
        save.varID = 0;

        RunToEnd(save);

        Assert.Equal(custom, SaveWorld.Saves.GetSaveFile(1)!.label == "1234");
    }

    [Fact]
    public void AMissingLabelVariableEndsTheActionWithoutSaving()
    {
        // There is no variable 77, so the action must stop before a save begins. That is why
        // neither a finished nor a failed event is expected.
        ActionSaveHandle save = ActionSaveHandle.CreateNew_SaveNew(77);

        RunToEnd(save);

        Assert.Contains(_world.Warnings, w => w.Contains("Could not SaveNewGame - no variable found."));
        Assert.Empty(SavedIDs());
        Assert.Empty(_world.Events);
    }
}
