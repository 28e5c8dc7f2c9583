using System.Globalization;
using StbImageSharp;
using static Desktop.Tests.Demo.WindowPicture;

namespace Desktop.Tests.Attic;

/// <summary>
/// The attic sample played by its script in the window, with a picture of each step checked by its pixels, to the
/// same end as the same script headless, and with no error or warning of the framework's in the run's log.
/// </summary>
public sealed class AtticWindowTests : IDisposable
{
    // The top of the attic's floor, below its round window, and the first row below the inventory bar.
    private const int Floor = 450, BelowBar = 120;

    // The lines a counted run prints at its end: where the player stands, what it carries, the scene, the objectives.
    private static readonly string[] s_endStatePrefixes = ["Player at ", "Carrying ", "Scene ", "Objective "];

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-attic-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Run(params string[] options)
    {
        string script = Path.Combine(_folder, "attic.json");
        File.WriteAllText(script, AtticPlaythrough.Json());
        (int exitCode, string output) = DesktopProgram.Run(
            ["--game", AtticGame.Folder, "--frames", AtticPlaythrough.Frames.ToString(CultureInfo.InvariantCulture), "--input", script, .. options]);
        Assert.True(exitCode == 0, output);
        return output;
    }

    [DisplayFact]
    public void TheScriptPlaysTheAtticInTheWindowStepByStepToTheEndItReachesHeadless()
    {
        string shot = Path.Combine(_folder, "shots", "step.png");
        string window = Run("--screenshot", shot, "--at", string.Join(",", AtticPlaythrough.Steps.Values));
        string headless = Run("--headless");

        Assert.Equal(EndState(headless), EndState(window));
        Assert.Contains("Scene Landing", EndState(window));
        Assert.DoesNotContain(Lines(window), line => line.StartsWith("[Warning]", StringComparison.Ordinal) || line.StartsWith("[Error]", StringComparison.Ordinal));

        ImageResult Step(string step) => Load(Path.Combine(_folder, "shots", $"step-{AtticPlaythrough.Steps[step]}.png"));

        // Over the lantern on the floor the pointer shows the examine icon's eye, and the use icon's hand on its left.
        ImageResult icons = Step("use and examine");
        (int eyeX, int eyeY) = Centre(icons, 0, Floor, icons.Width, icons.Height, IsIris);
        Assert.True(Count(icons, eyeX - 60, eyeY - 18, eyeX - 12, eyeY + 18, IsSkin) > 20, "no use icon left of the examine icon");

        // Taken, the lantern stays off the floor after the quick save and load, and in the bar.
        ImageResult loaded = Step("loaded");
        Assert.True(Count(icons, 0, BelowBar, icons.Width, icons.Height, IsLanternGlass) > 50, "no lantern on the floor at first");
        Assert.True(Count(loaded, 0, BelowBar, loaded.Width, loaded.Height, IsLanternGlass) < 20, "the lantern is back on the floor");
        Assert.True(Count(loaded, 0, 0, loaded.Width, BelowBar, IsLanternGlass) > 100, "the lantern is not in the bar");

        // The lantern taken from the bar is drawn as the cursor: its frame and lit glass show below the bar, where
        // nothing else has them once it is off the floor; used on the trunk, it is gone from there.
        ImageResult held = Step("lantern held");
        Assert.True(Count(held, 0, BelowBar, held.Width, held.Height, IsLanternFrame) > 200, "no lantern frame at the pointer");
        Assert.True(Count(held, 0, BelowBar, held.Width, held.Height, IsLanternGlass) > 150, "no lantern glass at the pointer");
        ImageResult used = Step("hatch arrow");
        Assert.True(Count(used, 0, BelowBar, used.Width, used.Height, IsLanternGlass) < 20, "the lantern stays the cursor");

        // The landing's painted picture stands behind Pip: where he stands his red shows, and once he has walked on the
        // picture shows there; the wallpaper behind is the picture's in both.
        ImageResult landing = Step("landing"), ending = Step("ending");
        Assert.True(Count(landing, 935, 400, 1020, 580, IsPip) > 5000, "Pip is not drawn over the landing");
        Assert.True(Count(ending, 935, 400, 1020, 580, IsPip) < 100, "Pip is still where he came down");
        Assert.True(IsNear(Pixel(landing, 600, 200), Pixel(ending, 600, 200), 6), "the picture behind changed");
        Assert.True(IsNear(Pixel(landing, 600, 200), (112, 82, 96), 20), $"no wallpaper {Pixel(landing, 600, 200)}");

        // Aunt Ada's line shows her portrait beside it (her grey hair, her blue gown); the narrator's last line none.
        ImageResult speaks = Step("ada speaks");
        Assert.True(Count(speaks, 388, 558, 480, 652, p => IsNear(p, (200, 200, 210), 12)) > 300, "no portrait hair");
        Assert.True(Count(speaks, 388, 558, 480, 652, p => IsNear(p, (70, 84, 140), 12)) > 300, "no portrait gown");
        Assert.True(Count(ending, 388, 558, 480, 652, p => IsNear(p, (70, 84, 140), 12)) < 20, "a portrait beside the narrator");

        // The conversation lists its three options, the lantern's among them: white text over the dark box.
        Assert.True(Count(Step("conversation"), 355, 520, 700, 630, p => p.R > 200 && p.G > 200 && p.B > 200) > 600, "no options");
    }

    private static string[] EndState(string output) =>
        Lines(output).Where(line => s_endStatePrefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal))).ToArray();

    private static IEnumerable<string> Lines(string output) => output.Split('\n', StringSplitOptions.TrimEntries);

    // The middle of the pixels that match in a rectangle.
    private static (int X, int Y) Centre(ImageResult image, int left, int top, int right, int bottom, Func<(int R, int G, int B), bool> match)
    {
        long x = 0, y = 0, count = 0;
        for (int row = top; row < bottom; row++)
            for (int column = left; column < right; column++)
                if (match(Pixel(image, column, row)))
                    (x, y, count) = (x + column, y + row, count + 1);
        Assert.True(count > 10, "nothing matches");
        return ((int)(x / count), (int)(y / count));
    }

    private static bool IsIris((int R, int G, int B) p) => p.B > p.R + 60 && p.B > 120;

    private static bool IsLanternFrame((int R, int G, int B) p) => IsNear(p, (90, 88, 92), 8);

    private static bool IsLanternGlass((int R, int G, int B) p) => IsNear(p, (250, 214, 120), 10);

    private static bool IsSkin((int R, int G, int B) p) => p.R > 235 && p.G is > 195 and < 235 && p.B is > 150 and < 195;

    private static bool IsPip((int R, int G, int B) p) => IsNear(p, (150, 52, 64), 14);
}
