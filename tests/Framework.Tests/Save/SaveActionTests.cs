/*
 * Runs the save-related actions directly or in a cutscene and checks their effect on save files,
 * options, warnings and output indexes. Each test starts a fresh SaveWorld in the constructor and
 * disposes it afterwards. An action's Run returns 0 when it has finished and a non-zero wait when
 * it must be run again, so several tests read that result together with isRunning. Checks answer
 * through GetNextOutputIndex, where 0 is the output for a condition that holds and 1 the one for a
 * condition that does not.
 */
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Save;

public sealed class SaveActionTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public SaveActionTests()
    {
        // Trace is reached statically, so entries from an earlier test would otherwise still be
        // there.
        Trace.Clear();
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SaveOrLoadWaitsForTheSaveToFinishThenGoesOn()
    {
        // The counting action stands behind the save in the list, so its single run shows that the
        // list went on after the save ended.
        Cutscene list = Add<Cutscene>("Save", ActionSaveHandle.CreateNew_SaveNew(), Count("after"));

        list.Interact();
        _world.Step(2);

        Assert.Equal(["run after"], Runs);
        Assert.True(File.Exists(SaveWorld.FileOf(1)));
    }

    [Fact]
    public void SaveOrLoadLoadsASaveByIDAndEndsWhenTheLoadFinishes()
    {
        SaveSystem.SaveGame(3);
        SaveWorld.Score.IntegerValue = 8;
        ActionSaveHandle load = ActionSaveHandle.CreateNew_SaveOrLoadByID(SaveHandling.LoadGame, 3);

        // The first run starts the load and asks to wait, yet the score is already back at its
        // saved 0. Only the second run reports the end.
        Assert.NotEqual(0f, load.Run());
        Assert.Equal(0, SaveWorld.Score.IntegerValue);
        Assert.Equal(0f, load.Run());
        Assert.False(load.isRunning);
    }

    [Fact]
    public void ContinuingWithNoSavesFinishesAtOnce()
    {
        ActionSaveHandle resume = ActionSaveHandle.CreateNew_ContinueLast();

        Assert.Equal(0f, resume.Run());
        Assert.False(resume.isRunning);
    }

    [Fact]
    public void OverwritingTheAutosaveWhileSavingIsLockedFinishesAtOnceWithoutSaving()
    {
        // The lock must be set before the action runs, because the action is expected to give up
        // on its first run and leave no file for slot 0.
        UseLockedMenus();
        ActionSaveHandle save = ActionSaveHandle.CreateNew_SaveOrLoadByID(SaveHandling.OverwriteExistingSave, 0);
        save.selectSaveType = SelectSaveType.Autosave;

        Assert.Equal(0f, save.Run());
        Assert.False(File.Exists(SaveWorld.FileOf(0)));
    }

    private static void UseLockedMenus() => VuvuVevaraz.playerMenus!.SetManualSaveLock(true);

    [Fact]
    public void RenamingTheAutosaveOnlyWarns()
    {
        SaveSystem.SaveAutoSave();
        ActionManageSaves rename = ActionManageSaves.CreateNew_RenameSave(0, 0);
        rename.selectSaveType = SelectSaveType.Autosave;
        // Gives the variable a text that is easy to tell from the autosave's own label, so the
        // last assertion shows that the label was left alone.
        SaveWorld.Score.TextValue = "Mine";

        rename.Run();

        Assert.Contains("The Autosave file cannot be renamed.", _world.Warnings);
        Assert.StartsWith("Autosave", SaveWorld.Saves.GetSaveFile(0)!.label);
    }

    [Fact]
    public void ManageSavesDeletesASaveByID()
    {
        SaveSystem.SaveGame(2);

        ActionManageSaves.CreateNew_DeleteSave(2).Run();

        Assert.False(File.Exists(SaveWorld.FileOf(2)));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void SetOptionClampsAVolumeToZeroToOne(float given, float stored)
    {
        ActionOptionSet set = ActionOptionSet.CreateNew_Volume(ActionOptionSet.OptionSetMethod.MusicVolume, given);

        set.AssignValues(null);
        set.Run();

        Assert.Equal(stored, Options.GetMusicVolume());
    }

    [Fact]
    public void SetOptionRefusesALanguageThatDoesNotExist()
    {
        ActionOptionSet.CreateNew_Language(3).Run();

        Assert.Contains("Could not set language to index: 3 - does this language exist?", _world.Warnings);
    }

    [Theory]
    [InlineData(true, SplitLanguageType.TextAndVoice, 1, 1)]
    [InlineData(true, SplitLanguageType.TextOnly, 1, 0)]
    [InlineData(true, SplitLanguageType.VoiceOnly, 0, 1)]
    [InlineData(false, SplitLanguageType.VoiceOnly, 1, 1)]
    public void SetOptionSetsTheTextOrVoiceLanguageByItsSplit(bool separate, SplitLanguageType split, int text, int voice)
    {
        VuvuVevaraz.speechManager!.separateVoiceAndTextLanguages = separate;
        // Language index 1 must exist before the action runs, since an index without a language is
        // refused with a warning.
        VuvuVevaraz.runtimeLanguages!.Languages.AddRange([new Language { name = "English" }, new Language { name = "French" }]);
        ActionOptionSet set = ActionOptionSet.CreateNew_Language(1);
        set.splitLanguageType = split;

        set.Run();

        Assert.Equal(text, Options.GetLanguage());
        Assert.Equal(voice, Options.GetVoiceLanguage());
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 1)]
    public void CheckComparesTheNumberOfSaves(int saves, int output)
    {
        for (int id = 1; id <= saves; id++)
            SaveSystem.SaveGame(id);

        Assert.Equal(output, ActionSaveCheck.CreateNew_NumberOfSaveGames(2, IntCondition.MoreThan).GetNextOutputIndex());
    }

    [Fact]
    public void CheckSaysSavingIsPossibleUnlessItIsLocked()
    {
        Assert.Equal(0, ActionSaveCheck.CreateNew_IsSavingPossible().GetNextOutputIndex());
        UseLockedMenus();
        Assert.Equal(1, ActionSaveCheck.CreateNew_IsSavingPossible().GetNextOutputIndex());
    }

    [Fact]
    public void ManageProfilesNeedsProfilesSwitchedOn()
    {
        ActionManageProfiles.CreateNew_CreateProfile().Run();

        Assert.Contains("Save game profiles are not enabled - please set in Settings Manager to use this Action.", _world.Warnings);
    }
}
