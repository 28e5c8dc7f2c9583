using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The player examines the room's music box with a right click, and says what he sees in a subtitle, in the window.</summary>
public sealed class DemoExamineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-examine-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void ARightClickOnTheMusicBoxHasThePlayerSayWhatHeSeesInASubtitle()
    {
        string script = Path.Combine(_folder, "examine.json");
        File.WriteAllText(script, MusicBoxApproach.Script(1));
        string shot = Path.Combine(_folder, "examine.png");
        // A fresh options profile: subtitles on, whatever another run stored.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int code, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "170", "--screenshot", shot, "--at", "50,165", "--input", script);

        Assert.True(code == 0, output);
        Assert.Contains("speech starts: Player: A little music box with a brass crank.", output);
        // Low in the middle, the line's white letters, where before the click there is only the room.
        ImageResult before = Load(shot, 50), speaking = Load(shot, 165);
        Assert.True(SubtitleBand.WhitePixels(before) < 20, $"{SubtitleBand.WhitePixels(before)} white pixels before the click");
        Assert.True(SubtitleBand.WhitePixels(speaking) > 400, $"{SubtitleBand.WhitePixels(speaking)} white pixels under the line");
    }

    private static ImageResult Load(string shot, int frame) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(shot)!, $"examine-{frame}.png")), ColorComponents.RedGreenBlue);
}
