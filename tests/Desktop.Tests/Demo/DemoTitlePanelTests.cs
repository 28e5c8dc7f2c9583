using System.Text.Json;
using StbImageSharp;
using static Desktop.Tests.Demo.WindowPicture;

namespace Desktop.Tests.Demo;

/// <summary>The title's panels in the window under scripted input: the aim and its button, the door's keypad, the notice.</summary>
public sealed class DemoTitlePanelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-title-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string name, IEnumerable<object> events)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, JsonSerializer.Serialize(events));
        return path;
    }

    private static IEnumerable<object> Click(int frame, int x, int y) =>
    [
        new { frame, @event = "mouseMove", x, y },
        new { frame = frame + 2, @event = "mouseDown" },
        new { frame = frame + 4, @event = "mouseUp" },
    ];

    // Thirty moves of 150 pixels to the left turn the view round to the door behind the start; Tab frees the cursor,
    // which clicks the "Interaction" button below the centre; the keypad then opens over the view.
    private static IEnumerable<object> AimAndKeypad()
    {
        var events = new List<object> { new { frame = 1, @event = "mouseMove", x = 640, y = 360 } };
        for (int i = 1; i <= 30; i++)
            events.Add(new { frame = 4 + i, @event = "mouseMove", x = 640 - 150 * i, y = 360 });
        events.Add(new { frame = 60, @event = "keyTap", key = "Tab" });
        events.AddRange(Click(66, 640, 440));
        // The keys of the keypad, centred on the window: 2 and 0 on the middle column, 1 top left, 9 right of the third row.
        var keys = new Dictionary<char, (int X, int Y)> { ['1'] = (545, 290), ['2'] = (640, 290), ['9'] = (735, 430), ['0'] = (640, 500) };
        int frame = 110;
        foreach (char key in "2019")
        {
            events.AddRange(Click(frame, keys[key].X, keys[key].Y));
            frame += 12;
        }
        return events;
    }

    [DisplayFact]
    public void AimingAtTheDoorShowsTheInteractionButtonWhoseClickOpensTheKeypadThatTakes2019Once()
    {
        string shot = Path.Combine(_folder, "aim.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "170", "--screenshot", shot, "--at", "58,100", "--input", Script("keypad.json", AimAndKeypad()));

        Assert.True(exitCode == 0, output);
        // The button, blue, below the centre of the window while the door is aimed at.
        ImageResult aimed = Load(Path.Combine(_folder, "aim-58.png"));
        Assert.True(IsNear(Pixel(aimed, 600, 440), (77, 115, 217), 60), $"button pixel {Pixel(aimed, 600, 440)}");
        int locked = output.IndexOf("[Info] The door is locked.", StringComparison.Ordinal);
        int opened = output.IndexOf("[Info] The lock clicks open.", StringComparison.Ordinal);
        Assert.True(locked >= 0 && opened > locked, output);
        Assert.Equal(opened, output.LastIndexOf("[Info] The lock clicks open.", StringComparison.Ordinal));
        Assert.DoesNotContain("The keypad buzzes.", output);
    }

    // Face the side room's doorway, walk through it up to the drawer, look down onto its handle, then one click uses
    // it and six more pull it loose: the key comes out and the notice shows it.
    private static IEnumerable<object> FetchTheKey()
    {
        var events = new List<object> { new { frame = 1, @event = "mouseMove", x = 640, y = 360 } };
        for (int i = 1; i <= 15; i++)
            events.Add(new { frame = 4 + i, @event = "mouseMove", x = 640 - 150 * i, y = 360 });
        events.Add(new { frame = 30, @event = "keyDown", key = "W" });
        events.Add(new { frame = 211, @event = "keyUp", key = "W" });
        events.Add(new { frame = 240, @event = "mouseMove", x = -1542, y = 570 });
        for (int i = 0; i < 7; i++)
        {
            events.Add(new { frame = 260 + 10 * i, @event = "mouseDown" });
            events.Add(new { frame = 262 + 10 * i, @event = "mouseUp" });
        }
        return events;
    }

    [DisplayFact]
    public void TheKeyFromTheDrawerIsShownByTheNoticeWithItsChineseTextDrawn()
    {
        string shot = Path.Combine(_folder, "notice.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "420", "--screenshot", shot, "--input", Script("notice.json", FetchTheKey()));

        Assert.True(exitCode == 0, output);
        Assert.Contains("[Info] The drawer comes loose.", output);
        ImageResult image = Load(shot);
        // "新物品：" in white left of the centre, "Key" in red right of it, on the notice's line.
        Assert.True(Count(image, 560, 425, 650, 450, p => p.R > 200 && p.G > 200 && p.B > 200) > 60, "no white glyphs");
        Assert.True(Count(image, 655, 425, 715, 450, p => p.R > 200 && p.G < 60 && p.B < 60) > 40, "no red label");
    }
}
