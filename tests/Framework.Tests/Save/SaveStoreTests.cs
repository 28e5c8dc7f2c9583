/*
 * Tests where saves and option profiles are kept and how another game's save is imported. Each
 * test case runs on its own instance with a new SaveWorld: settings are changed first, then Start
 * opens a scene and clears the recorded events and logs, and only then are handlers swapped and
 * the save or options calls made. Save and load events land in the world's Events list, while
 * import events land in _imports through the three handlers here.
 */
using System.Globalization;
using Stage;

namespace Tale.Tests.Save;

public sealed class SaveStoreTests : IDisposable
{
    private readonly SaveWorld _world = new();
    private readonly List<string> _imports = new();

    public SaveStoreTests()
    {
        // These events are static, so a handler left subscribed would outlive the instance and
        // keep recording other tests' imports. Dispose must remove the same three.
        EventManager.OnBeforeImporting += OnBeforeImport;
        EventManager.OnFinishImporting += OnImported;
        EventManager.OnFailImporting += OnImportFailed;
    }

    public void Dispose()
    {
        EventManager.OnBeforeImporting -= OnBeforeImport;
        EventManager.OnFinishImporting -= OnImported;
        EventManager.OnFailImporting -= OnImportFailed;
        _world.Dispose();
    }

    private void OnBeforeImport() => _imports.Add("Before");
    private void OnImported() => _imports.Add("After");
    private void OnImportFailed() => _imports.Add("Fail");

    private static readonly DateTime s_moment = new(2026, 3, 4, 15, 6, 0);

    /// <summary>
    /// The expected texts are formatted with the running machine's culture instead of being spelled
    /// out, so the rows hold under any locale. With a Gregorian culture that separates times by a
    /// colon, the custom row gives " (2026-03-04 15:06)"; the leading space belongs to the result.
    /// </summary>
    public static TheoryData<SaveTimeDisplay, string> TimeTexts => new()
    {
        { SaveTimeDisplay.None, "" },
        { SaveTimeDisplay.DateOnly, " (" + s_moment.ToShortDateString() + ")" },
        { SaveTimeDisplay.TimeAndDate, " (" + s_moment.ToShortDateString() + " " + s_moment.ToShortTimeString() + ")" },
        { SaveTimeDisplay.CustomFormat, " (" + s_moment.ToString("yyyy-MM-dd HH:mm", CultureInfo.CurrentCulture) + ")" },
    };

    [Theory]
    [MemberData(nameof(TimeTexts))]
    public void TheTimeTextFollowsTheSettingsTimeDisplay(SaveTimeDisplay display, string expected)
    {
        _world.Settings.saveTimeDisplay = display;
        // Set for every row, so the other three also show that a custom format is ignored unless
        // CustomFormat is chosen.
        _world.Settings.customSaveFormat = "yyyy-MM-dd HH:mm";
        _world.Start();

        Assert.Equal(expected, SaveFileHandler_SystemFile.GetTimeString(s_moment));
    }

    [Fact]
    public void ThePreferenceStoreKeepsSavesUnderThePrefixAndSuffixAndLoadsAndDeletesThem()
    {
        _world.Settings.saveWithThreading = true;
        _world.Start();
        SaveSystem.SetSaveFileHandler(new SaveFileHandler_PreferenceStore());
        SaveWorld.Score.IntegerValue = 42;

        SaveSystem.SaveNewGame();
        _world.Step(2);

        Assert.Equal(["Saved 1"], _world.Events);
        // The key is the world's saveFileName, an underscore and the save ID. The value has the
        // same "Binary" opening as a save file.
        Assert.StartsWith("Binary", Prefs.GetString("Tale Test_1"));
        Assert.False(File.Exists(SaveWorld.FileOf(1)));
        Assert.StartsWith("Save 1", Assert.Single(SaveWorld.Saves.foundSaveFiles).label);
        // Zeroed so that the 42 checked next can only come from the loaded save. No frame is
        // stepped in between, so the variable has to be restored within the LoadGame call.
        SaveWorld.Score.IntegerValue = 0;
        Assert.True(SaveSystem.LoadGame(1));
        Assert.Equal(42, SaveWorld.Score.IntegerValue);

        SaveSystem.DeleteSave(1);

        Assert.False(Prefs.HasKey("Tale Test_1"));
        Assert.Empty(SaveWorld.Saves.foundSaveFiles);
    }

    [Fact]
    public void TheFileProfileStoreKeepsProfilesAndTheActiveNumberInTheDataFolder()
    {
        _world.Settings.useProfiles = true;
        _world.Start();
        var store = new OptionsFileHandler_SystemFile();
        Options.SetOptionsFileHandler(store);

        Options.SavePrefsToID(3, new OptionsData(3) { musicVolume = 0.25f });
        store.SetActiveProfile(3);

        Assert.True(File.Exists(Path.Combine(SaveSystem.PersistentDataPath, "Tale Test_ProfileData_3.save")));
        Assert.Equal("3", File.ReadAllText(Path.Combine(SaveSystem.PersistentDataPath, "Tale Test_ActiveProfileData.save")));
        Assert.Equal(3, Options.GetActiveProfileID());
        // 0.25 is exact in binary, so comparing for equality after a round trip through the file
        // is sound.
        Assert.Equal(0.25f, Options.LoadPrefsFromID(3, false, false)!.musicVolume);
        store.DeleteOptions(3);
        Assert.False(Options.DoesProfileIDExist(3));
    }

    [Fact]
    public void AProfileFileLargerThanAnyProfileIsNotReadButLoggedAndRebuilt()
    {
        _world.Start();
        Options.SetOptionsFileHandler(new OptionsFileHandler_SystemFile());
        // A valid profile with a volume of its own comes first; if its content were still used
        // later, 0.25 would show up in place of the default volume.
        Options.SavePrefsToID(0, new OptionsData(0) { musicVolume = 0.25f });
        // Sparse where the file system allows it: the length is all that is looked at.
        foreach (string name in (string[])[OptionsFileHandler_SystemFile.ProfileFileName(0), OptionsFileHandler_SystemFile.ActiveProfileFileName()])
            using (var file = new FileStream(name, FileMode.OpenOrCreate, FileAccess.Write))
                file.SetLength(OptionsFileHandler_SystemFile.MaxFileBytes + 1L);
        // Drops the options held in memory, so what is checked below has to come from LoadPrefs.
        Options.optionsData = null;

        Options.LoadPrefs();

        Assert.Equal(0, Options.GetActiveProfileID());
        Assert.Equal(_world.Settings.defaultMusicVolume, Options.GetMusicVolume());
        // 16777216 is 16 × 1024 × 1024. Both files were stretched to one byte over MaxFileBytes,
        // the smallest size that is refused.
        Assert.Contains(_world.Warnings, w => w.EndsWith("_ProfileData_0.save': it is larger than the 16777216 bytes a profile may take.", StringComparison.Ordinal));
        // A small length shows that the oversized file was replaced by a new profile and not
        // merely skipped.
        Assert.True(new FileInfo(OptionsFileHandler_SystemFile.ProfileFileName(0)).Length < 10_000);
    }

    /// <summary>
    /// Builds a save holding global variables and no scenes. Variables are written as id:value
    /// pairs parted by a bar, so "5:1|0:3" sets variable 5 to 1 and variable 0 to 3.
    /// </summary>
    private static string SaveTextWith(string variables) =>
        SaveText.Write(new SaveData { mainData = new MainData { runtimeVariablesData = variables } }, new List<SingleLevelData>());

    /// <summary>
    /// A variable missing from the save counts as off, as in the third row, while an ID of -1 asks
    /// for no check and lets any readable save through.
    /// </summary>
    [Theory]
    [InlineData("5:1|0:3", 5, true)]
    [InlineData("5:0|0:3", 5, false)]
    [InlineData("0:3", 5, false)]
    [InlineData("0:3", -1, true)]
    public void AnImportQualifiesWhenItsBooleanIsOn(string variables, int boolID, bool qualifies) =>
        Assert.Equal(qualifies, SaveSystem.DoImportCheck(SaveTextWith(variables), boolID));

    /// <summary>
    /// The text has the right opening and divider, but "###" is not Base64, so reading fails before
    /// a variable can be looked up.
    /// </summary>
    [Fact]
    public void AnUnreadableImportNeverQualifies() => Assert.False(SaveSystem.DoImportCheck("Binary###||", 5));

    [Fact]
    public void AnImportTakesOverTheGlobalVariablesAndADamagedOneFails()
    {
        _world.Start();
        string file = Path.Combine(SaveSystem.PersistentDataPath, "Other_1.save");
        File.WriteAllText(file, SaveTextWith("0:17"));
        File.WriteAllText(file + ".bad", "Binary###||");
        SaveWorld.Saves.foundImportFiles = [new SaveFile(1, 0, "Import 1", file, null, ""), new SaveFile(2, 0, "Import 2", file + ".bad", null, "")];

        // With false the entry is picked by its position in foundImportFiles, with true by its
        // save ID. Position 0 is therefore the good file and ID 2 the damaged one.
        SaveSystem.ImportGame(0, 0, false);
        SaveSystem.ImportGame(0, 2, true);

        Assert.Equal(17, SaveWorld.Score.IntegerValue);
        // The damaged import adds "Fail" without a second "Before", and the score keeps the 17
        // taken from the good one.
        Assert.Equal(["Before", "After", "Fail"], _imports);
    }
}
