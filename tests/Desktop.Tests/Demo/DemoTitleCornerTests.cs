using StbImageSharp;
using static Desktop.Tests.Demo.Screenshots;

namespace Desktop.Tests.Demo;

/// <summary>
/// The title's things at the Game room's right-hand side in the window under one script: the statue used from afar
/// and refusing up close, the cat's talk that lifts the mood, the idol turned in the rotating inspector, and the
/// diary's sketches; the same script headless ends the same way.
/// </summary>
public sealed class DemoTitleCornerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-corner-").FullName;
    private readonly Dictionary<string, int> _shots = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720.
    private string Script()
    {
        var script = new InputScriptBuilder();
        void Shot(string name, int after = 0) => _shots[name] = script.Frame + after - 1;
        // Past the yellow cylinder to the right-hand side, then face the statue in the far corner from 3.3 away.
        script.Turn(49.5f).Walk(130).Turn(-57f, 6f).Walk(6);
        Shot("statue-far");
        script.Click().Wait(50).Walk(40);
        Shot("statue-near");
        script.Click().Wait(30);
        // Down onto the cat at the statue's feet: a click talks; the options take the freed pointer.
        script.Turn(-10.5f, 42f).Wait(10).Click().Wait(150);
        Shot("cat-purr", 110);
        script.Click(440, 499).Wait(200);
        Shot("cat-objective", 140);
        script.Click(500, 579).Wait(300);
        // The opening thoughts have ended: their X closes them; then goodbye.
        script.Click(987, 550).Wait(30).Click(420, 618).Wait(165);
        // Round to the idol on the shelf by the right-hand wall, a step towards it, and use it.
        script.Turn(180f, -42f).Walk(36).Turn(0f, 10f).Wait(10).Click().Wait(60);
        Shot("idol");
        script.Drag(600, 360, 10, 8).Wait(10);
        Shot("idol-turned");
        script.Click(640, 680).Wait(30);
        // Tab frees the cursor; the bar's papers open the diary, whose Sketches shows its pictures; the arrow turns one.
        script.Tap("Tab").Wait(6).Click(1237, 48).Wait(40).Click(450, 487).Wait(40);
        Shot("sketch-1");
        script.Click(830, 557).Wait(20);
        Shot("sketch-2");
        return script.Write(Path.Combine(_folder, "corner.json"));
    }

    [DisplayFact]
    public void TheStatueTheCatTheIdolAndTheDiarysSketchesPlayUnderAScript()
    {
        string script = Script(), shot = Path.Combine(_folder, "corner.png");
        int frames = _shots.Values.Max() + 2;

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", frames.ToString(), "--input", script,
            "--screenshot", shot, "--at", string.Join(",", _shots.Values.Order()));

        Assert.True(exitCode == 0, output);
        ImageResult Shot(string name) => Load(Path.Combine(_folder, $"corner-{_shots[name]}.png"));
        // The statue: the Interaction button under the centre from afar, and its one use; none up close.
        Assert.True(IsBlue(Pixel(Shot("statue-far"), 600, 440)), "no button before the statue from afar");
        Assert.False(IsBlue(Pixel(Shot("statue-near"), 600, 440)), "a button before the statue up close");
        const string StatueUsed = "[Info] From here the statue seems to watch the door.";
        int used = output.IndexOf(StatueUsed, StringComparison.Ordinal);
        Assert.True(used >= 0 && used == output.LastIndexOf(StatueUsed, StringComparison.Ordinal), output);
        // The cat: stroked, it purrs; its line names the objective; the prompt blinks under the subtitles; the mood is up.
        Assert.Contains("speech starts: Cat: Mrrrp.", output);
        Assert.Contains("speech starts: Cat: Mew. \"Escape the room\"? Look at the sketches in your diary.", output);
        Assert.True(Count(Shot("cat-purr"), 630, 682, 650, 698, IsGold) > 10, "no prompt under the subtitles");
        Assert.Contains("Mood 1", output);
        // The idol: its red mark is out of sight until the drag turns it round.
        Assert.True(Count(Shot("idol"), 300, 150, 980, 650, IsRed) < 50, "the mark shows before the turn");
        Assert.True(Count(Shot("idol-turned"), 300, 150, 980, 650, IsRed) > 500, "the drag did not turn the mark into view");
        // The same script headless ends the same way.
        (int headlessExit, string headless) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", frames.ToString(), "--input", script);
        Assert.True(headlessExit == 0, headless);
        Assert.Equal(EndState(output), EndState(headless));
        // The diary's sketches: the paper of the first and second pictures fills the pager's page.
        Assert.True(Count(Shot("sketch-1"), 420, 200, 860, 480, IsPaper) > 50000, "no sketch");
        Assert.True(Count(Shot("sketch-2"), 430, 310, 490, 360, IsRed) > 200, "the second sketch's red digits are missing");
    }

    private static string[] EndState(string output) =>
        [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Player at", StringComparison.Ordinal) || l.StartsWith("Mood ", StringComparison.Ordinal)
            || l.Contains("speech starts", StringComparison.Ordinal) || l.Contains("From here the statue", StringComparison.Ordinal))];

    private static bool IsBlue((int R, int G, int B) p) => p.B > 180 && p.R < 120 && p.G < 150;

    private static bool IsGold((int R, int G, int B) p) => p.R > 200 && p.G > 160 && p.B < 150;

    private static bool IsRed((int R, int G, int B) p) => p.R > 120 && p.G < 60 && p.B < 60;

    private static bool IsPaper((int R, int G, int B) p) => p.R > 215 && p.G > 200 && p.B > 160 && p.B < 215;
}
