/*
 * Checks what StageApp.LoadProject makes of project.json and build.json. Each test writes the two
 * files, or leaves one out, in a temporary game folder and loads the project from its root. It
 * then reads the outcome from the app's Project, from the static Time and Scenes.Build, and from
 * the lines that LogProblems gathered. A faulty setting must be logged and replaced by a usable
 * one, so that loading still ends with a working project.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public sealed class ProjectFileTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        // In this order the app is disposed while its game folder still exists.
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void SettingsAreReadAndTheStepApplied()
    {
        _game.Write("project.json", """
        { "Title": "Test", "Window": { "Width": 640, "Height": 480 }, "Tags": ["Player"],
          "InputAxes": [ { "Name": "Mouse X", "Source": "Mouse", "Axis": 0, "Sensitivity": 0.1 } ],
          "Physics": { "FixedStep": 0.01, "Gravity": [0, -5, 0], "IgnoredLayerPairs": [[2, 4], [1, 40], [3]] } }
        """).Write("build.json", """{ "scenes": [] }""");

        _app.LoadProject(_game.Root);

        ProjectSettings p = _app.Project;
        Assert.Equal(("Test", 640, 480), (p.Title, p.Window.Width, p.Window.Height));
        // "Untagged" is not in the file's list, yet it comes first in the loaded one.
        Assert.Equal(["Untagged", "Player"], p.Tags);
        Assert.Equal((InputAxisSource.Mouse, 0.1f), (p.InputAxes[0].Source, p.InputAxes[0].Sensitivity));
        Assert.Equal(new Vector3(0, -5, 0), p.Physics.Gravity);
        // Of three pairs only [2, 4] is kept: 40 lies beyond the last layer, 31, and [3] has one
        // number. Both are counted together in a single log line.
        Assert.Equal([2, 4], Assert.Single(p.Physics.IgnoredLayerPairs));
        Assert.Equal(0.01f, Time.FixedDelta);
        // The file gives no "Layers", so this name comes from the defaults.
        Assert.Equal("Default", p.Layers[0]);
        Assert.Single(_log.Lines, l => l.Contains("2 ignored layer pairs"));
    }

    /// <summary>
    /// The window case writes only a width; the 720 in its message is the height used when the file
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData("{ \"Physics\": { \"FixedStep\": 0 } }", "the physics step 0 is not a positive number")]
    [InlineData("{ \"Layers\": [\"Default\", \"Water\"] }", "\"Layers\" has 2 names instead of 32")]
    [InlineData("{ \"Window\": { \"Width\": -1 } }", "the window size -1x720 is not valid")]
    [InlineData("{ \"Title\": ", "project.json: the text is not valid JSON")]
    [InlineData(null, "project.json: the file is missing")]
    public void BadProjectFilesAreLoggedAndMended(string? text, string expected)
    {
        // A null text leaves project.json unwritten, which is the missing-file case.
        if (text is not null)
            _game.Write("project.json", text);
        _game.Write("build.json", """{ "scenes": ["Hall"] }""").Write("scenes/Hall.scene.json", """{ "objects": [] }""");

        _app.LoadProject(_game.Root);

        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
        // Whatever the fault, the project must end with 32 layers and a positive step, and
        // build.json must still be read.
        Assert.Equal(32, _app.Project.Layers.Length);
        Assert.True(Time.FixedDelta > 0f);
        Assert.Equal(1, Scenes.Build.Count);
    }

    [Theory]
    [InlineData("fonts/Main.ttf", "fonts/Main.ttf", null)]
    [InlineData("fonts\\Main.ttf", "fonts/Main.ttf", null)]
    [InlineData("", "", null)]
    [InlineData("fonts/Gone.ttf", "", "\"Fonts\" \"Main\": the font file 'fonts/Gone.ttf' is missing. The program's own face is used.")]
    [InlineData("../outside.ttf", "", "\"Fonts\" \"Main\": the content path '../outside.ttf' is refused: it must stay inside the game folder.")]
    [InlineData("/etc/fonts/Main.ttf", "", "\"Fonts\" \"Main\": the content path '/etc/fonts/Main.ttf' is refused: it must be relative to the game folder.")]
    public void AFontIsTakenOnlyFromAFileInsideTheGameFolder(string written, string kept, string? logged)
    {
        // Backslashes are doubled because the path goes into a JSON string. The fallback names a
        // file that exists, which shows that refusing the main font leaves the other one alone.
        _game.Write("fonts/Main.ttf", "a face").Write("build.json", """{ "scenes": [] }""")
            .Write("project.json", $$"""{ "Fonts": { "Main": "{{written.Replace("\\", "\\\\")}}", "Fallback": "fonts/Main.ttf" } }""");

        _app.LoadProject(_game.Root);

        Assert.Equal((kept, "fonts/Main.ttf"), (_app.Project.Fonts.Main, _app.Project.Fonts.Fallback));
        if (logged is null)
            Assert.Empty(_log.Lines);
        else
            Assert.True(_log.Any(logged), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void AMissingBuildFileLeavesAnEmptyBuildList()
    {
        _game.Write("project.json", "{}");
        // The leftover entry shows that loading empties the build list even when there is no file
        // to fill it from.
        Scenes.Build.Add("Old", _ => { });

        _app.LoadProject(_game.Root);

        Assert.Equal(0, Scenes.Build.Count);
        Assert.True(_log.Any("build.json: the file is missing"));
    }
}
