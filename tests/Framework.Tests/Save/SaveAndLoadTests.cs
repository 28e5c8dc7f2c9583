/*
 * Exercises saving, loading, deleting and renaming through SaveSystem against real files, and
 * checks the restored state, slot numbers, labels, events and warnings. Settings are changed
 * before SaveWorld.Start, and game state is touched only after it. Tests then save, alter the
 * state, load and compare. SaveWorld.Events collects the outcome of each save or load as text, so
 * tests clear it when earlier saves would blur the result. Work that spans frames, such as a scene
 * change or a threaded save, needs Step or Settle before its result can be checked.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save;

public sealed class SaveAndLoadTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstSaveOfAGameIsSlotOneWithItsFileLabelAndEvent()
    {
        _world.Start();

        // With no saves present the new slot is 1 and not 0, because slot 0 belongs to the
        // autosave.
        SaveSystem.SaveNewGame();

        Assert.True(File.Exists(SaveWorld.FileOf(1)));
        Assert.EndsWith("Tale Test_1.save", SaveWorld.FileOf(1));
        Assert.Equal(["Saved 1"], _world.Events);
        SaveFile slot = Assert.Single(SaveWorld.Saves.foundSaveFiles);
        Assert.Equal(1, slot.saveID);
        Assert.StartsWith("Save 1 (", slot.label);
        Assert.Equal(1, Options.optionsData!.lastSaveID);
    }

    [Fact]
    public void ASaveInTheSameSceneRestoresThePlayerItemsVariablesAndObjective()
    {
        _world.Start();
        SaveWorld.Player.Teleport(new Vector3(3f, 0f, 4f));
        SaveWorld.Inventory.Add(1, 1, false);
        SaveWorld.Inventory.Add(2, 5, false);
        SaveWorld.Score.IntegerValue = 42;
        VuvuVevaraz.runtimeObjectives!.SetObjectiveState(0, 0);
        SaveSystem.SaveGame(1);

        // Every saved value is moved to something else, so each assertion below can pass only if
        // the load restored it.
        SaveWorld.Player.Teleport(new Vector3(-8f, 0f, 1f));
        SaveWorld.Inventory.playerInvCollection.DeleteAll();
        SaveWorld.Score.IntegerValue = 0;
        VuvuVevaraz.runtimeObjectives.SetObjectiveState(0, 1);
        // Drops the "Saved 1" entry, leaving just what the load raises.
        _world.Events.Clear();

        Assert.True(SaveSystem.LoadGame(1));

        Assert.Equal(["Loaded"], _world.Events);
        Assert.Equal(new Vector3(3f, 0f, 4f), SaveWorld.Player.Transform.Position);
        Assert.Equal(1, SaveWorld.Inventory.playerInvCollection.GetCount(1));
        Assert.Equal(5, SaveWorld.Inventory.playerInvCollection.GetCount(2));
        Assert.Equal(42, SaveWorld.Score.IntegerValue);
        Assert.Equal(0, VuvuVevaraz.runtimeObjectives.GetObjectiveState(0)!.ID);
    }

    [Fact]
    public void ASaveMadeInAnotherSceneChangesSceneAndRestoresThere()
    {
        _world.Start(SaveWorld.Hall);
        SaveWorld.Player.Teleport(new Vector3(12f, 0f, 2f));
        SaveWorld.Score.IntegerValue = 9;
        SaveSystem.SaveGame(2);
        // Leaves the Hall so that the save in slot 2 belongs to a scene other than the current
        // one, which forces the load to change scene.
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
        _world.Settle();
        Assert.Equal("Room", SceneChanger.CurrentSceneName);
        SaveWorld.Score.IntegerValue = 1;
        _world.Events.Clear();

        Assert.True(SaveSystem.LoadGame(2));
        // LoadGame has returned true by now, but the scene change and the restoring that follows
        // it need frames to complete.
        _world.Settle();

        Assert.Equal("Hall", SceneChanger.CurrentSceneName);
        Assert.Equal(["Loaded"], _world.Events);
        Assert.Equal(new Vector3(12f, 0f, 2f), SaveWorld.Player.Transform.Position);
        Assert.Equal(9, SaveWorld.Score.IntegerValue);
        Assert.Equal(LoadingGame.No, SaveWorld.Saves.loadingGame);
    }

    [Fact]
    public void AnOptionsLinkedVariableStaysOutOfSavesAndALoadLeavesItAlone()
    {
        _world.Start();
        // Variable 1 is the one linked to the options. It is 3 when saved and 5 when loaded, and
        // it has to stay 5.
        GVar volume = GlobalVariables.GetVariable(1)!;
        volume.IntegerValue = 3;
        SaveSystem.SaveGame(1);
        volume.IntegerValue = 5;

        SaveSystem.LoadGame(1);

        Assert.Equal(5, volume.IntegerValue);
        // Entries are separated by '|' and begin with the variable's ID and a colon, so two
        // characters are enough to recognise ID 1. Each entry must therefore be at least two
        // characters long.
        Assert.DoesNotContain("1:", SaveWorld.Saves.saveData.mainData.runtimeVariablesData.Split('|').Select(e => e[..2]));
    }

    [Fact]
    public void TheAutosaveIsSlotZeroLabelledAutosaveAndListedFirst()
    {
        _world.Settings.orderSavesByUpdateTime = true;
        _world.Start();
        // Slot 3 is written first and the autosave second, so the list's order is not the order of
        // writing.
        SaveSystem.SaveGame(3);
        SaveSystem.SaveAutoSave();

        Assert.True(File.Exists(SaveWorld.FileOf(0)));
        SaveFile first = SaveWorld.Saves.foundSaveFiles[0];
        Assert.True(first.IsAutoSave);
        Assert.StartsWith("Autosave", first.label);
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1, 2, 5 }, 3)]
    [InlineData(new[] { 2, 3 }, 4)]
    [InlineData(new[] { 5, 7 }, 6)]
    public void ANewSaveTakesTheFirstGapAfterTheLowestSlot(int[] existing, int expected)
    {
        _world.Start();
        // NewSaveID works from this list, so entries made in memory are enough and no files have
        // to be written.
        SaveWorld.Saves.foundSaveFiles = existing.Select(id => new SaveFile(id, 0, "", "", null, "")).ToList();

        Assert.Equal(expected, SaveWorld.Saves.NewSaveID());
    }

    [Fact]
    public void AtTheSlotLimitANewSaveIsRefusedButAnExistingSlotIsOverwritten()
    {
        _world.Settings.maxSaves = 2;
        _world.Start();
        // The autosave counts towards the limit: together with slot 1 it fills both places, so the
        // next new save is refused.
        SaveSystem.SaveAutoSave();
        SaveSystem.SaveGame(1);
        _world.Events.Clear();

        SaveSystem.SaveNewGame();
        SaveSystem.SaveGame(1);

        // The failed event carries the ID the refused save would have taken, here 2. Overwriting
        // slot 1 adds no file and so still succeeds at the limit.
        Assert.Equal(["Save failed 2", "Saved 1"], _world.Events);
        Assert.Contains("Cannot save - maximum number of save files has already been reached.", _world.Warnings);
        Assert.False(File.Exists(SaveWorld.FileOf(2)));
    }

    [Fact]
    public void ALabelGivenToASaveIsKeptByTheProfileAndAnUnlabelledOverwriteKeepsIt()
    {
        _world.Start();
        // The label contains a colon and a bar on purpose. The profile stores labels in one text
        // where a colon is written as *COLON*, and the label must still read back unchanged.
        SaveSystem.SaveGame(1, true, "Before the door: left | right");

        SaveSystem.SaveGame(1, false, "");

        Assert.Equal("Before the door: left | right", SaveWorld.Saves.GetSaveFile(1)!.label);
        Assert.Contains("*COLON*", Options.optionsData!.saveFileNames);
    }

    [Fact]
    public void DeletingTheLastSaveMakesThePreviousOneTheLast()
    {
        _world.Start();
        SaveSystem.SaveGame(1);
        SaveSystem.SaveGame(2);

        // Slot 2 was the last save, so deleting it must move lastSaveID back to 1. Otherwise
        // ContinueGame would be pointed at a file that is gone.
        SaveSystem.DeleteSave(2);

        Assert.False(File.Exists(SaveWorld.FileOf(2)));
        Assert.Equal(1, Options.optionsData!.lastSaveID);
        Assert.Equal([1], SaveWorld.Saves.foundSaveFiles.Select(f => f.saveID));
        Assert.True(SaveSystem.ContinueGame());
    }

    [Fact]
    public void RenamingASlotRelabelsItAndAnEmptyLabelDoesNothing()
    {
        _world.Start();
        SaveSystem.SaveGame(1);

        SaveSystem.RenameSaveByID("Cellar", 1);
        // The empty label comes second, so if it were accepted it would wipe out "Cellar".
        SaveSystem.RenameSaveByID("", 1);

        Assert.Equal("Cellar", SaveWorld.Saves.GetSaveFile(1)!.label);
    }

    [Fact]
    public void WithProfilesASlotsFileCarriesTheProfileNumber()
    {
        _world.Settings.useProfiles = true;
        _world.Start();

        // With profiles on, the name ends in slot and then profile, so slot 4 in profile 2 gives
        // _4_2. Leaving the profile out gives 0.
        Assert.EndsWith("Tale Test_4_2.save", SaveWorld.FileOf(4, 2));
        Assert.EndsWith("Tale Test_4_0.save", SaveWorld.FileOf(4));
    }

    [Fact]
    public void LoadingASlotThatDoesNotExistSaysSoAndGivesFalse()
    {
        _world.Start();

        Assert.False(SaveSystem.LoadGame(7));
        Assert.False(SaveSystem.LoadGame(-3));

        Assert.Contains("Could not load game: file with ID 7 does not exist.", _world.Warnings);
        Assert.Contains("Could not load game: file with ID -3 does not exist.", _world.Warnings);
    }

    [Fact]
    public void ASaveRequestedDuringALoadIsWrittenAfterTheLoadsAfterLoadStep()
    {
        _world.Start();
        SaveSystem.SaveGame(1);
        // Sets the state by hand to stand for a load in progress. The save asked for now is held
        // back, which is why no file exists yet.
        SaveWorld.Saves.loadingGame = LoadingGame.InNewScene;

        SaveSystem.SaveGame(2);
        Assert.False(File.Exists(SaveWorld.FileOf(2)));
        SaveWorld.Saves.loadingGame = LoadingGame.No;
        // Once the state is back to No, the held save gets its frames to run and write the file.
        _world.Step(2);

        Assert.True(File.Exists(SaveWorld.FileOf(2)));
    }

    [Fact]
    public void AThreadedSaveWritesOnAWorkerAndFinishesOnTheMainThread()
    {
        _world.Settings.saveWithThreading = true;
        _world.Start();
        int mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the ID -1, so the comparison below fails if the event is never
        // raised.
        int raisedOn = -1;
        EventManager.OnFinishSaving += _ => raisedOn = Environment.CurrentManagedThreadId;

        SaveSystem.SaveGame(1);
        // The worker's write takes real time; frames are stepped until it reports, for at most ten seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!_world.Events.Contains("Saved 1") && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Yield();
            // Stepping is what lets the save finish, since its ending event is raised on this
            // thread. Waiting without stepping would only run into the time limit.
            _world.Step();
        }

        Assert.Equal(["Saved 1"], _world.Events);
        Assert.Equal(mainThread, raisedOn);
        Assert.True(File.Exists(SaveWorld.FileOf(1)));
        Assert.Null(SaveWorld.Saves.saveOperation);
    }

    [Fact]
    public void AScreenshotIsWrittenBesideTheSaveExceptForTheAutosaveWhenSoSet()
    {
        _world.Settings.saveScreenshots = SaveScreenshots.ExceptWhenAutosaving;
        _world.Settings.screenshotResolutionFactor = 0.25f;
        _world.Start();

        SaveSystem.SaveGame(1);
        SaveSystem.SaveAutoSave();
        // Gives the screenshots frames to be taken and written before the files are looked for.
        _world.Step(2);

        Assert.True(File.Exists(Path.ChangeExtension(SaveWorld.FileOf(1), ".jpg")));
        Assert.False(File.Exists(Path.ChangeExtension(SaveWorld.FileOf(0), ".jpg")));
        // The picture is also reachable through the slot's entry, with the width derived from the
        // resolution factor set above.
        Texture2D? picture = SaveWorld.Saves.GetSaveFile(1)!.screenShot;
        Assert.NotNull(picture);
        Assert.Equal(SaveWorld.Saves.ScreenshotWidth, picture.Width);
    }
}
