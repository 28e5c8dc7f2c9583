using StbImageSharp;
using static Desktop.Tests.Demo.WindowPicture;

namespace Desktop.Tests.Demo;

/// <summary>
/// The title's things at the Game room's right-hand side in the window under scripts kept short: the statue used
/// from afar and refusing up close with the cat's talk that lifts the mood (and the same script headless ending the
/// same way), the idol turned in the rotating inspector, and the diary's sketches.
/// </summary>
public sealed class DemoTitleCornerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-corner-").FullName;
    private readonly Dictionary<string, int> _shots = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Runs the script in the window with a screenshot at each of its shots; window pixels are at 1280 x 720.
    private (string Output, Func<string, ImageResult> Shot) Play(string name, InputScriptBuilder script, params string[] extra)
    {
        string path = script.Write(Path.Combine(_folder, name + ".json")), shot = Path.Combine(_folder, name + ".png");
        (int exitCode, string output) = DesktopProgram.Run([.. ScriptArgs(path, script.Frame), "--screenshot", shot, "--at", string.Join(",", _shots.Values.Order()), .. extra]);
        Assert.True(exitCode == 0, output);
        return (output, shotName => Load(Path.Combine(_folder, $"{name}-{_shots[shotName]}.png")));
    }

    private static string[] ScriptArgs(string path, int frames) => ["--scene", "Game", "--frames", frames.ToString(), "--input", path];

    private void Shot(InputScriptBuilder script, string name, int after = 0) => _shots[name] = script.Frame + after - 1;

    [DisplayFact]
    public void TheStatueIsUsedFromAfarButNotUpCloseAndTheStrokedCatPurrsAsTheMoodRises()
    {
        var script = new InputScriptBuilder();
        // Past the yellow cylinder to the right-hand side, then face the statue in the far corner from 3.3 away.
        script.Turn(49.5f).Walk(130).Turn(-57f, 6f).Walk(6);
        Shot(script, "statue-far");
        script.Click().Wait(50).Walk(40);
        Shot(script, "statue-near");
        script.Click().Wait(30);
        // Down onto the cat at the statue's feet: a click talks; the options take the freed pointer.
        script.Turn(-10.5f, 42f).Wait(10).Click().Wait(150);
        Shot(script, "cat-purr", 110);
        script.Click(440, 499).Wait(112);

        (string output, Func<string, ImageResult> shot) = Play("cat", script);

        // The statue: the Interaction button under the centre from afar, and its one use; none up close.
        Assert.True(IsBlue(Pixel(shot("statue-far"), 600, 440)), "no button before the statue from afar");
        Assert.False(IsBlue(Pixel(shot("statue-near"), 600, 440)), "a button before the statue up close");
        const string StatueUsed = "[Info] From here the statue seems to watch the door.";
        int used = output.IndexOf(StatueUsed, StringComparison.Ordinal);
        Assert.True(used >= 0 && used == output.LastIndexOf(StatueUsed, StringComparison.Ordinal), output);
        // The cat: stroked, it purrs; the prompt blinks under the subtitles; the mood is up.
        Assert.Contains("speech starts: Cat: Mrrrp.", output);
        Assert.True(Count(shot("cat-purr"), 630, 682, 650, 698, IsGold) > 10, "no prompt under the subtitles");
        Assert.Contains("Mood 1", output);
        // The same script headless ends the same way.
        (int headlessExit, string headless) = DesktopProgram.Run([.. ScriptArgs(Path.Combine(_folder, "cat.json"), script.Frame), "--headless"]);
        Assert.True(headlessExit == 0, headless);
        Assert.Equal(EndState(output), EndState(headless));
    }

    [DisplayFact]
    public void DraggingAcrossTheRotatingInspectorTurnsTheIdolRound()
    {
        var script = new InputScriptBuilder();
        // Towards the shelf by the right-hand wall, the view onto the idol, and its use.
        script.Turn(60f).Walk(90).Turn(11.3f, 13.3f).Wait(10).Click().Wait(60);
        Shot(script, "idol");
        script.Drag(600, 360, 10, 8).Wait(10);
        Shot(script, "idol-turned");

        (_, Func<string, ImageResult> shot) = Play("idol", script);

        // Its red mark is out of sight until the drag turns it round.
        Assert.True(Count(shot("idol"), 300, 150, 980, 650, IsRed) < 50, "the mark shows before the turn");
        Assert.True(Count(shot("idol-turned"), 300, 150, 980, 650, IsRed) > 500, "the drag did not turn the mark into view");
    }

    [DisplayFact]
    public void TheDiarysSketchesShowItsPicturesPageByPage()
    {
        var script = new InputScriptBuilder();
        // Tab frees the cursor; the bar's papers open the diary, whose Sketches shows its pictures; the arrow turns one.
        script.Tap("Tab").Wait(6).Click(1237, 48).Wait(40).Click(450, 487).Wait(40);
        Shot(script, "sketch-1");
        script.Click(830, 557).Wait(20);
        Shot(script, "sketch-2");

        (_, Func<string, ImageResult> shot) = Play("sketches", script);

        // The paper of the first picture fills the pager's page; the second has the code's red digits.
        Assert.True(Count(shot("sketch-1"), 420, 200, 860, 480, IsPaper) > 50000, "no sketch");
        Assert.True(Count(shot("sketch-2"), 430, 310, 490, 360, IsRed) > 200, "the second sketch's red digits are missing");
    }

    private static string[] EndState(string output) =>
        [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Player at", StringComparison.Ordinal) || l.StartsWith("Mood ", StringComparison.Ordinal)
            || l.Contains("speech starts", StringComparison.Ordinal) || l.Contains("From here the statue", StringComparison.Ordinal))];

    private static bool IsBlue((int R, int G, int B) p) => p.B > 180 && p.R < 120 && p.G < 150;

    private static bool IsGold((int R, int G, int B) p) => p.R > 200 && p.G > 160 && p.B < 150;

    private static bool IsRed((int R, int G, int B) p) => p.R > 120 && p.G < 60 && p.B < 60;

    private static bool IsPaper((int R, int G, int B) p) => p.R > 215 && p.G > 200 && p.B > 160 && p.B < 215;
}
