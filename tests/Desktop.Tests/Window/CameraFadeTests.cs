using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>The main camera's fade, drawn over the scene in the window.</summary>
public sealed class CameraFadeTests : IDisposable
{
    // The harbour's start cutscene fades out over two seconds, so one frame moves the fade by less than 1 %.
    private const string FadingCutscene = """
        { "id": 30, "name": "Start cutscene", "components": [ { "$type": "Tale.Cutscene", "actions": [
          { "$type": "Tale.ActionFade", "fadeType": "fadeOut", "fadeSpeed": 2 } ] } ] }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-fade-").FullName;
    private readonly Dictionary<string, string> _files = new(AuthoredGame.Files)
    {
        ["scenes/Harbour.scene.json"] = AuthoredGame.Scene([0.8f, 0.2f, 0.1f], FadingCutscene),
    };

    public CameraFadeTests() => AuthoredGame.Write(_folder, _files);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheFadingGameUsesOnlyNamesInTheReference()
    {
        Assert.Empty(ReferenceDocs.Load().Undocumented(_files));
    }

    [DisplayFact]
    public void HalfwayThroughAFadeTheSkyIsDrawnAtHalfItsBrightness()
    {
        string shot = Path.Combine(_folder, "shots", "fade.png");

        // The start's blackout holds the fade for its frames; frame 4 is all but unfaded, and by frame 63 (one
        // second of the two after it began) the fade is halfway.
        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--screenshot", shot, "--at", "4,63");

        Assert.True(exitCode == 0, output);
        (int R, int G, int B) clear = Corner(Path.Combine(_folder, "shots", "fade-4.png"));
        (int R, int G, int B) half = Corner(Path.Combine(_folder, "shots", "fade-63.png"));
        Assert.True(clear.R > 150, $"the sky before the fade is {clear}");
        Assert.InRange(half.R / (float)clear.R, 0.46f, 0.54f);
        Assert.InRange(half.G / (float)clear.G, 0.42f, 0.58f);
    }

    private static (int R, int G, int B) Corner(string path)
    {
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        return (image.Data[0], image.Data[1], image.Data[2]);
    }
}
