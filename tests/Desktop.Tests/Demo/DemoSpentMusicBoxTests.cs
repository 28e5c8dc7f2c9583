namespace Desktop.Tests.Demo;

/// <summary>
/// The music box's hotspot switches itself off once its tune has played, and a game saved after that loads with it
/// still off, in the window: one run uses the box (or only walks up to it) and saves, a second run loads that save
/// and clicks on the box from where the player stood.
/// </summary>
[Collection("Demo saves")]
public sealed class DemoSpentMusicBoxTests : IDisposable
{
    private const string TuneEnds = "[Info] The tune winds down and the lid falls shut.";

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-spent-box-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Once the tune is over, Escape opens the pause menu; Save, then the new-save slot (window pixels at 1280 x 720).
    private const string SaveAfterTheTune = """
        { "frame": 230, "event": "keyTap", "key": "Escape" },
        { "frame": 245, "event": "mouseMove", "x": 640, "y": 325 },
        { "frame": 248, "event": "mouseDown" }, { "frame": 250, "event": "mouseUp" },
        { "frame": 275, "event": "mouseMove", "x": 640, "y": 355 },
        { "frame": 278, "event": "mouseDown" }, { "frame": 280, "event": "mouseUp" },
        """;

    // Escape, Load, then the one slot; once the game is back, a click on what the player faces.
    private static readonly string s_loadThenClick = $$"""
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 385 },
          { "frame": 28, "event": "mouseDown" }, { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": 640, "y": 355 },
          { "frame": 58, "event": "mouseDown" }, { "frame": 60, "event": "mouseUp" },
          {{MusicBoxApproach.Click(90)}}
        ]
        """;

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMusicBoxUsedBeforeASaveCannotBeUsedAgainOnceTheSaveIsLoaded(bool usedBeforeSaving)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };
        string play = Path.Combine(_folder, "play.json"), load = Path.Combine(_folder, "load.json");
        File.WriteAllText(play, MusicBoxApproach.Script(usedBeforeSaving ? 0 : null, SaveAfterTheTune));
        File.WriteAllText(load, s_loadThenClick);

        (int playCode, string played) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "320", "--input", play);
        (int loadCode, string loaded) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "300", "--input", load);

        Assert.True(playCode == 0, played);
        Assert.True(loadCode == 0, loaded);
        Assert.Equal(usedBeforeSaving, played.Contains(TuneEnds));
        Assert.Contains("Saved game 1;", played);
        int back = loaded.IndexOf("Loaded a game in Game;", StringComparison.Ordinal);
        Assert.True(back >= 0, loaded);
        // The click after the load reaches the box only when the save had it on.
        Assert.Equal(!usedBeforeSaving, loaded[back..].Contains(TuneEnds));
    }
}
