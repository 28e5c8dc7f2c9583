/*
 * Feeds a timed script of key taps and clicks to the desktop program, which saves to the first
 * slot through the pause menu and then loads it again. The run is judged by its printed output and
 * by the files it leaves. The clicks are fixed in pixels and frames, so a change to the menu's
 * layout or timing needs a new script.
 */
namespace Desktop.Tests.Window;

public sealed class SaveMenuTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) at 1280 x 720: the pause menu's Save and Load, then the first slot of either menu.
    private const string SaveThenLoad = """
        # Escape opens the pause menu; Save, then Slot 1.
        10 tap Escape
        25 move 640 325
        28 press Mouse0
        30 release Mouse0
        55 move 640 295
        58 press Mouse0
        60 release Mouse0
        # Once more: Load, then Slot 1.
        90 tap Escape
        105 move 640 385
        108 press Mouse0
        110 release Mouse0
        135 move 640 295
        138 press Mouse0
        140 release Mouse0
        """;

    [DisplayFact]
    public void TheFirstSlotSavedThroughThePauseMenuLoadsBackThroughIt()
    {
        string script = Path.Combine(_folder, "save.txt");
        File.WriteAllText(script, SaveThenLoad);
        // Sends the program's saves into the test's folder, so the counts below see only this
        // run's files and Dispose removes them.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--frames", "300", "--input", script);

        Assert.True(exitCode == 0, output);
        int saved = output.IndexOf("Saved game 1", StringComparison.Ordinal);
        int loaded = output.IndexOf("Loaded a game in Room", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text, so without the first check a load with no save
        // before it would pass.
        Assert.True(saved >= 0 && loaded > saved, output);
        string saves = Path.Combine(_folder, "data", "Taleworks");
        Assert.Single(Directory.GetFiles(saves, "*.save", SearchOption.AllDirectories));
        Assert.Single(Directory.GetFiles(saves, "*.jpg", SearchOption.AllDirectories));
    }
}
