/*
 * Covers the static Prefs store: typed values, deletion, persistence across app restarts, and
 * damaged or unwritable files. A new app keeps prefs in memory until UseDataFolder points it at a
 * folder, so the persistence tests call that first and then use Restart to play the part of a
 * second run. Warnings are collected from the static Log.Written event into _log. The folder name
 * holds a fresh GUID, so runs do not see each other's files.
 */
namespace Stage.Tests.Platform;

public sealed class PrefsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taleworks-prefs-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _log = new();
    /// <summary>
    /// Not readonly, because Restart and one test replace it; Dispose must end whichever app is
    /// current.
    /// </summary>
    private StageApp _app = new();

    public PrefsTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        // This delegate equals the one added in the constructor, as both have the same list and
        // method, so the removal takes effect. Without it the static event would keep filling the
        // list after the test.
        Log.Written -= _log.Add;
        // The app goes before the folder, since shutting down can still write unsaved prefs into
        // it.
        _app.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private string PrefsFile => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// Disposing first lets the old app write its pending values. The new app starts in memory and
    /// sees them only after it is pointed at the same folder.
    /// </summary>
    private void Restart()
    {
        _app.Dispose();
        _app = new StageApp();
        Application.UseDataFolder(_folder);
    }

    [Fact]
    public void ValuesComeBackWithTheirKindAndDefaultsFillTheGaps()
    {
        Prefs.SetInt("Tale_Profile", 2);
        Prefs.SetFloat("Volume", 0.75f);
        Prefs.SetString("Name", "Ada");

        Assert.Equal(2, Prefs.GetInt("Tale_Profile"));
        Assert.Equal(0.75f, Prefs.GetFloat("Volume"));
        Assert.Equal("Ada", Prefs.GetString("Name"));
        Assert.Equal(-1, Prefs.GetInt("Missing", -1));
        Assert.Equal(-1, Prefs.GetInt("Volume", -1)); // a float is not read as a whole number
        Assert.Equal("none", Prefs.GetString("Tale_Profile", "none"));
    }

    [Fact]
    public void HasKeyAndDeleting()
    {
        Prefs.SetInt("A", 1);
        Prefs.SetString("B", "b");
        Assert.True(Prefs.HasKey("A"));
        Prefs.DeleteKey("A");
        // Deleting a key that was never set must pass quietly.
        Prefs.DeleteKey("NeverThere");
        Assert.False(Prefs.HasKey("A"));
        Assert.True(Prefs.HasKey("B"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("B"));
    }

    [Fact]
    public void HeadlessPrefsLiveInMemoryAndEachAppStartsClean()
    {
        Prefs.SetInt("A", 1);
        // Save reports success even though a headless app writes no file.
        Assert.True(Prefs.Save());
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, "prefs.json")));
        _app.Dispose();
        _app = new StageApp();
        Assert.False(Prefs.HasKey("A"));
    }

    [Fact]
    public void SavedPrefsSurviveARestart()
    {
        Application.UseDataFolder(_folder);
        Prefs.SetInt("Tale_Profile", 3);
        Prefs.SetFloat("Sensitivity", 1.25f);
        // Quotes, a pipe and a non-ASCII letter check that text is escaped and encoded without
        // loss. NaN on the next line has no number form in JSON, so it needs its own treatment.
        Prefs.SetString("KEY_ENDING_UNLOCK_PLAYER_NAME_0", "Zoë \"Z\" | x");
        Prefs.SetFloat("Odd", float.NaN);
        Assert.True(Prefs.Save());

        Restart();

        Assert.Equal(3, Prefs.GetInt("Tale_Profile"));
        Assert.Equal(1.25f, Prefs.GetFloat("Sensitivity"));
        Assert.Equal("Zoë \"Z\" | x", Prefs.GetString("KEY_ENDING_UNLOCK_PLAYER_NAME_0"));
        // The default of 0 would be returned if the entry had been lost, so NaN can only come from
        // the file.
        Assert.True(float.IsNaN(Prefs.GetFloat("Odd", 0f)));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    /// <summary>
    /// Save is not called here: disposing the app inside Restart does the writing. The second half
    /// shows that a deletion alone also counts as a change to write.
    /// </summary>
    [Fact]
    public void UnsavedPrefsAreWrittenWhenTheAppShutsDown()
    {
        Application.UseDataFolder(_folder);
        Prefs.SetInt("A", 7);
        Restart();
        Assert.Equal(7, Prefs.GetInt("A"));
        Prefs.DeleteKey("A");
        Restart();
        Assert.False(Prefs.HasKey("A"));
    }

    /// <summary>
    /// The three contents fail in different ways: broken JSON, valid JSON that holds no object, and
    /// no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("")]
    public void ACorruptFileReadsAsEmptyWithAWarning(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, content);
        Application.UseDataFolder(_folder);

        Assert.False(Prefs.HasKey("A"));
        Assert.Contains(_log, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));

        Prefs.SetInt("A", 1); // and the store still works and can replace the bad file
        Assert.True(Prefs.Save());
        Restart();
        Assert.Equal(1, Prefs.GetInt("A"));
    }

    [Fact]
    public void AnUnreadableEntryCostsOnlyItself()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, """
        { "Ints": { "A": "seven", "B": 2, "C": 1e12 }, "Floats": { "F": "half", "G": 0.5, "H": "NaN" },
          "Strings": { "S": "\ud800", "\udc00": "x", "T": "fine" } }
        """);
        Application.UseDataFolder(_folder);

        // "seven" is not a number and 1e12 is above the int limit of 2,147,483,647, so A and C are
        // dropped while B between them is kept.
        Assert.Equal((false, 2, false), (Prefs.HasKey("A"), Prefs.GetInt("B"), Prefs.HasKey("C")));
        // The text "NaN" is accepted as a float, unlike "half".
        Assert.Equal((false, 0.5f, float.NaN), (Prefs.HasKey("F"), Prefs.GetFloat("G"), Prefs.GetFloat("H")));
        Assert.Equal((false, "fine"), (Prefs.HasKey("S"), Prefs.GetString("T")));
        Assert.Equal(4, _log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read")));
    }

    [Fact]
    public void AFailedSaveKeepsTheValuesAndSaysSo()
    {
        Directory.CreateDirectory(_folder);
        Application.UseDataFolder(_folder);
        Prefs.SetInt("A", 1);
        Directory.CreateDirectory(PrefsFile); // a folder where the file should go cannot be replaced
        Assert.False(Prefs.Save());
        // A failed save must leave the values in memory untouched, and no temporary file behind.
        Assert.Equal(1, Prefs.GetInt("A"));
        Assert.Contains(_log, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be saved"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        // With the obstacle gone, a write at shutdown can succeed.
        Directory.Delete(PrefsFile);
    }
}
