using System.Text.Json;
using StbImageSharp;
using static Desktop.Tests.Demo.WindowPicture;

namespace Desktop.Tests.Demo;

/// <summary>The whole demo played by one script, in the window with a picture of each step and headless to the same end.</summary>
[Collection("Demo saves")]
public sealed class DemoPlaythroughTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-playthrough-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // What a counted run ends with: where the story stands, from Home again.
    private static readonly string[] s_end =
    [
        "Carrying Battery, Flashlight, Key, Torn photo",
        "Scene Home",
        "Objective 1 Escaped (Complete)",
        "Ending 0 Dawn reached by Ada",
    ];

    private (string Output, string Data) Run(string name, params string[] options)
    {
        string script = Path.Combine(_folder, "playthrough.json");
        File.WriteAllText(script, DemoPlaythrough.Json());
        string data = Path.Combine(_folder, name);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data };

        (int exitCode, string output) = DesktopProgram.Run(environment, ["--host", "fake", "--frames", DemoPlaythrough.Frames.ToString(), "--input", script, .. options]);

        Assert.True(exitCode == 0, output);
        return (output, Path.Combine(data, "Taleworks", "Taleworks"));
    }

    [DisplayFact]
    public void TheScriptPlaysTheDemoFromHomeToAnEndingThatTheGalleryShowsWithTheName()
    {
        string shot = Path.Combine(_folder, "shots", "step.png");
        (string window, string windowData) = Run("window", "--screenshot", shot, "--at", string.Join(",", DemoPlaythrough.Steps.Values));
        (string headless, string headlessData) = Run("headless", "--headless");

        foreach (string line in s_end)
        {
            Assert.Contains(line, Lines(window));
            Assert.Contains(line, Lines(headless));
        }
        foreach (string data in new[] { windowData, headlessData })
        {
            // The drawer's autosave, and the ending kept in the preferences with the name.
            Assert.True(File.Exists(Path.Combine(data, "Taleworks_0_0.save")), data);
            using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
            Assert.Equal(1, prefs.RootElement.GetProperty("Ints").GetProperty("KEY_ENDING_UNLOCK_0").GetInt32());
            Assert.Equal("Ada", prefs.RootElement.GetProperty("Strings").GetProperty("KEY_ENDING_UNLOCK_PLAYER_NAME_0").GetString());
        }
        Assert.True(File.Exists(Path.Combine(windowData, "0.jpg")));

        ImageResult Step(string step) => Load(Path.Combine(_folder, "shots", $"step-{DemoPlaythrough.Steps[step]}.png"));
        // The gallery's first cell shows the ending reached (its warm colour), the second stays an empty frame.
        ImageResult gallery = Step("gallery");
        Assert.True(IsNear(Pixel(gallery, 720, 250), (242, 191, 115), 40), $"first cell {Pixel(gallery, 720, 250)}");
        Assert.True(IsNear(Pixel(gallery, 960, 250), (31, 33, 51), 25), $"second cell {Pixel(gallery, 960, 250)}");
        // Its tap plays the ending: white lines over the darkened home screen.
        Assert.True(Count(Step("gallery ending"), 440, 300, 840, 380, p => p.R > 150 && p.G > 150 && p.B > 150) > 200, "no ending line");
        // The blue of the name menu's field and Confirm, of the notices' OK and of the keypad's keys.
        foreach ((string step, int left, int top, int right, int bottom, int least) in new[]
        {
            ("name", 490, 326, 790, 450, 10000), ("key notice", 560, 496, 720, 544, 5000),
            ("photo notice", 560, 496, 720, 544, 5000), ("keypad", 500, 260, 780, 460, 30000),
        })
            Assert.True(Count(Step(step), left, top, right, bottom, p => p.B > p.R + 40) > least, $"no panel at {step}");
        // The photo repair's pieces: the sky's light blue.
        Assert.True(Count(Step("photo repair"), 280, 200, 960, 360, p => p.B > 200 && p.R < 160) > 5000, "no photo");
    }

    private static IEnumerable<string> Lines(string output) => output.Split('\n', StringSplitOptions.TrimEntries);
}
