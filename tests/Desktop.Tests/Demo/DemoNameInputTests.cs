namespace Desktop.Tests.Demo;

/// <summary>The name dialog of Home takes the keyboard as it opens: the player types without clicking the field first.</summary>
public sealed class DemoNameInputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-name-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720: New game, then the name typed at once and Confirm.
    private const string TypeAtOnce = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 20, "event": "mouseMove", "x": 310, "y": 300 },
          { "frame": 22, "event": "mouseDown" },
          { "frame": 24, "event": "mouseUp" },
          { "frame": 50, "event": "text", "text": "Ada" },
          { "frame": 75, "event": "mouseMove", "x": 640, "y": 426 },
          { "frame": 77, "event": "mouseDown" },
          { "frame": 79, "event": "mouseUp" }
        ]
        """;

    [Fact]
    public void ANameTypedAsTheDialogOpensIsTakenAndConfirmOpensTheGame()
    {
        string script = Path.Combine(_folder, "name.json");
        File.WriteAllText(script, TypeAtOnce);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--headless", "--frames", "260", "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Scene Game", output);
    }

    [DisplayFact]
    public void TheNameDialogIsGoneWhenTheLoadingScreenShows()
    {
        string script = Path.Combine(_folder, "name.json"), shot = Path.Combine(_folder, "loading.png");
        File.WriteAllText(script, TypeAtOnce);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--frames", "100", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        // The dialog's panel (x 440..840, y 250..470) was drawn on over the loading screen's black; its left margin is black now.
        Assert.Equal(0, WindowPicture.Count(WindowPicture.Load(shot), 445, 260, 480, 460, p => p.R + p.G + p.B > 30));
    }
}
