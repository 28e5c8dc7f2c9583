/*
 * Drives the option profiles through Options and checks both what its getters return and what lies
 * in the preference store. Start leaves a stored profile 0 made from the settings, so defaults and
 * useProfiles are set before it. Several tests imitate a restart by clearing Options.optionsData
 * and calling LoadPrefs, which then has to read the stored text; those about bad profiles
 * overwrite that text first.
 */
using Stage;

namespace Tale.Tests.Save;

public sealed class OptionsTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Uses the store's own key function, so a text written here lands where LoadPrefs will look
    /// for it.
    /// </summary>
    private static string Key(int id) => OptionsFileHandler_PreferenceStore.ProfileKey(id);

    [Fact]
    public void AFreshInstallStoresTheSettingsDefaultsAsProfileZero()
    {
        _world.Settings.defaultMusicVolume = 0.3f;
        _world.Start();

        // The key is spelled out instead of built by Key, which would follow a change of the key
        // format and hide it.
        Assert.StartsWith("Binary", Prefs.GetString("Tale_Tale_Test_0"));
        OptionsData stored = Serializer.DeserializeOptionsData(Prefs.GetString(Key(0)))!;
        Assert.Equal(0.3f, stored.musicVolume);
        // Labels count from one while IDs count from zero, so profile 0 is "Profile 1".
        Assert.Equal("Profile 1", stored.label);
        Assert.Equal(0.3f, Options.GetMusicVolume());
    }

    [Fact]
    public void AVolumeSurvivesARestartOfTheOptions()
    {
        _world.Start();
        Options.SetSFXVolume(0.25f);
        // Without this the volume could come from memory. No SavePrefs is called either, so
        // SetSFXVolume must have stored the value itself.
        Options.optionsData = null;

        Options.LoadPrefs();

        Assert.Equal(0.25f, Options.GetSFXVolume());
    }

    [Fact]
    public void ANegativeVolumeChangesNothingAndTheOtherTypeStoresNothingButIsReported()
    {
        _world.Start();
        var reported = new List<string>();
        EventManager.OnChangeVolume += (type, volume) => reported.Add(type + " " + volume);
        float sfx = Options.GetSFXVolume();

        // The negative volume must raise no event, so the list ends with one entry, from the Other
        // type, which has an event but leaves the sound effects volume alone.
        Options.SetVolume(SoundType.SFX, -0.5f);
        Options.SetVolume(SoundType.Other, 0.4f);

        Assert.Equal(sfx, Options.GetSFXVolume());
        Assert.Equal(["Other 0.4"], reported);
    }

    [Fact]
    public void CreatingAndSwitchingProfilesUpdatesTheActiveProfile()
    {
        _world.Settings.useProfiles = true;
        _world.Start();
        Options.SetMusicVolume(0.2f);

        // The new profile takes ID 1, the first after profile 0, becomes active at once and starts
        // with the active profile's volume of 0.2.
        int created = Options.CreateProfile("Second");

        Assert.Equal(1, created);
        Assert.Equal(1, Prefs.GetInt("Tale_ActiveProfile"));
        Assert.Equal("Second", Options.GetProfileName());
        Assert.Equal(0.2f, Options.GetMusicVolume());
        Assert.Equal(2, Options.GetNumProfiles());
        Assert.True(Options.SwitchProfileID(0));
        Assert.Equal(0, Prefs.GetInt("Tale_ActiveProfile"));
        Assert.Equal("Profile 1", Options.GetProfileName());
        Assert.False(Options.SwitchProfileID(7));
        Assert.Contains("Cannot switch to profile ID 7, as it has not been created.", _world.Warnings);
    }

    [Fact]
    public void WhenEveryProfileExistsCreatingAnotherIsRefused()
    {
        _world.Settings.useProfiles = true;
        _world.Start();
        // Start has already made profile 0, so filling 1 to maxProfiles - 1 leaves no free ID.
        for (int id = 1; id < Options.maxProfiles; id++)
            Options.SavePrefsToID(id, new OptionsData(id));
        OptionsData first = Serializer.DeserializeOptionsData(Prefs.GetString(Key(0)))!;

        Assert.Equal(-1, Options.CreateProfile("Overflow"));

        // An unchanged label shows that the refused creation did not overwrite profile 0.
        Assert.Equal(first.label, Serializer.DeserializeOptionsData(Prefs.GetString(Key(0)))!.label);
    }

    [Fact]
    public void DeletingTheActiveProfileSwitchesToTheLowestRemaining()
    {
        _world.Settings.useProfiles = true;
        _world.Start();
        // Each creation activates the new profile, so profile 2 is active when it is deleted, and
        // 0 is chosen over 1.
        Options.CreateProfile("Second");
        Options.CreateProfile("Third");

        SaveSystem.DeleteProfileID(2);

        Assert.Equal(0, Options.GetActiveProfileID());
        Assert.False(Prefs.HasKey(Key(2)));
        Assert.Contains("Profile ID 2 deleted.", _world.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void AnUnreadableProfileIsRebuiltFromTheDefaultsWithAWarning()
    {
        _world.Start();
        // The text keeps the prefix of a stored profile but cannot be read as one, which sends
        // LoadPrefs down its rebuilding path.
        Prefs.SetString(Key(0), "BinaryAAEAAAD/////AQAAAAAAAAAM");
        Options.optionsData = null;

        Options.LoadPrefs();

        Assert.NotNull(Options.optionsData);
        Assert.Contains(_world.Warnings, w => w.StartsWith("Error retrieving OptionsData for profile #0 - rebuilding..\nException: "));
        // The rebuilt profile must be written back too, or the next start would meet the
        // unreadable text again.
        Assert.NotNull(Serializer.DeserializeOptionsData(Prefs.GetString(Key(0))));
    }

    /// <summary>
    /// Values past an end, infinities included, go to the nearer end. NaN has no nearer end, so it
    /// falls back to the default of 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.0000001f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0.3f)]
    public void AStoredVolumeOutsideZeroToOneIsHeldToThatRangeWithAWarning(float stored, float read)
    {
        _world.Settings.defaultMusicVolume = 0.3f;
        _world.Start();
        // The valid 0.5 beside the bad volume shows that correcting one leaves the other as
        // stored.
        Prefs.SetString(Key(0), Serializer.SerializeObject(new OptionsData { musicVolume = stored, sfxVolume = 0.5f }, true, SaveSystem.OptionsFileFormatHandler));
        Options.optionsData = null;

        Options.LoadPrefs();

        Assert.Equal((read, 0.5f), (Options.GetMusicVolume(), Options.GetSFXVolume()));
        Assert.Contains("Profile #0 stored a volume outside 0 to 1 - it is held to that range.", _world.Warnings);
    }

    [Fact]
    public void AStoredLanguageBeyondTheLanguagesIsResetToTheOriginal()
    {
        _world.Start();
        VuvuVevaraz.runtimeLanguages!.Languages.AddRange([new Language { name = "English" }, new Language { name = "French" }]);
        // Index 5 is past the last language. It is written straight into the data and stored, so
        // that LoadPrefs is what has to catch it.
        Options.optionsData!.language = 5;
        Options.SavePrefs();

        Options.LoadPrefs();

        Assert.Equal(0, Options.GetLanguage());
        Assert.Contains("Language set to an invalid index - reverting to original language.", _world.Warnings);
    }

    [Fact]
    public void ProfileLabelsWithSeparatorsSurviveInTheSlotLabels()
    {
        _world.Start();
        // The label contains a colon and a bar, which must not be taken for separators when the
        // labels are read back.
        SaveSystem.SaveGame(1, true, "a:b|c");
        Options.optionsData = null;

        Options.LoadPrefs();

        Assert.Equal("a:b|c", SaveWorld.Saves.GetSaveFile(1)!.label);
    }

    [Fact]
    public void AnOptionsLinkedVariableIsKeptInTheProfile()
    {
        _world.Start();
        GVar volume = GlobalVariables.GetVariable(1)!;
        volume.IntegerValue = 4;
        volume.Upload(VariableLocation.Global, null);

        // Upload writes the variable into the active profile as ID and value, so variable 1 with
        // value 4 becomes "1:4". GetProfileVariable then reads it from profile 0.
        Assert.Equal("1:4", Options.optionsData!.linkedVariables);
        Assert.Equal(4, Options.GetProfileVariable(0, 1)!.IntegerValue);
    }
}
