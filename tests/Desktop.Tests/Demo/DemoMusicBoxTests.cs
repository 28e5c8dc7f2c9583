using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The player runs up to the room's music box, uses it (its highlight flashes and its lid opens), in the window.</summary>
public sealed class DemoMusicBoxTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-music-box-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void UsingTheMusicBoxFlashesItAndOpensItsLidUntilTheTuneEnds()
    {
        string script = Path.Combine(_folder, "music-box.json");
        File.WriteAllText(script, MusicBoxApproach.Script(0));
        string shot = Path.Combine(_folder, "box.png");

        (int code, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "260", "--screenshot", shot, "--at", "77,135,260", "--input", script);

        Assert.True(code == 0, output);
        Assert.Contains("[Info] The tune winds down and the lid falls shut.", output);
        ImageResult flash = Load(shot, 77), open = Load(shot, 135), shut = Load(shot, 260);

        // The box's front, below its lid, is brighter in the flash than once all is over.
        (int R, int G, int B) front = Pixel(shut, 600, 380);
        Assert.True(Pixel(flash, 600, 380).R > front.R + 40, $"flash {Pixel(flash, 600, 380)} against {front}");
        // Above the box the open lid stands where the wall shows once it is shut.
        (int R, int G, int B) wall = Pixel(shut, 650, 260);
        Assert.True(Math.Abs(Pixel(open, 650, 260).R - wall.R) + Math.Abs(Pixel(open, 650, 260).B - wall.B) > 40,
            $"open {Pixel(open, 650, 260)} against {wall}");
    }

    private static ImageResult Load(string shot, int frame) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(shot)!, $"box-{frame}.png")), ColorComponents.RedGreenBlue);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
