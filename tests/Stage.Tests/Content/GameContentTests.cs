/*
 * Loads the game folder found beside the test binaries and fails on missing pieces or unexpected
 * log lines. xUnit builds a new instance for each test, so each gets its own StageApp and
 * LogProblems, and has to call LoadProject before it asks for scenes, assets or settings.
 * ContentFiles runs ahead of the theory it feeds and turns the files on disk into rows, so a newly
 * added asset is covered without touching the code.
 */
namespace Stage.Tests.Content;

/// <summary>Every content file of the game folder loads without a warning or an error.</summary>
public sealed class GameContentTests : IDisposable
{
    private static readonly string GameFolder = Path.Combine(AppContext.BaseDirectory, "game");

    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    public static TheoryData<string> ContentFiles()
    {
        var data = new TheoryData<string>();
        var extensions = new HashSet<string>(ContentLoaders.Extensions);
        foreach (string folder in new[] { "assets", "resources" })
        {
            string full = Path.Combine(GameFolder, folder);
            if (!Directory.Exists(full))
                continue;
            // The file system promises no order, so the ordinal sort keeps the rows alike on every
            // machine.
            foreach (string file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // Content paths use forward slashes, while GetRelativePath gives backslashes on
                // Windows.
                string relative = Path.GetRelativePath(GameFolder, file).Replace('\\', '/');
                if (extensions.Contains(ContentPath.ExtensionOf(relative)))
                    data.Add(relative);
            }
        }
        // xUnit fails a theory that has no rows, so an empty listing yields one blank row, for
        // which the test checks only that the project loads without logging.
        if (data.Count == 0)
            data.Add("");
        return data;
    }

    [Fact]
    public void TheProjectAndEveryBuildSceneLoad()
    {
        _app.LoadProject(GameFolder);

        Assert.Equal(("Taleworks", 1280, 720), (_app.Project.Title, _app.Project.Window.Width, _app.Project.Window.Height));
        Assert.Equal(0.02f, Time.FixedDelta);
        Assert.True(Scenes.Build.Count > 0);
        for (int i = 0; i < Scenes.Build.Count; i++)
            Assert.NotNull(Scenes.Load(i));
        // Framework components are unknown here; the framework's tests load those scenes with its classes registered.
        Assert.DoesNotContain(_log.Lines, l => !l.Contains(" the class 'Tale.", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void EveryAssetAndResourceFileLoads(string relative)
    {
        _app.LoadProject(GameFolder);
        if (relative.Length > 0)
            Assert.NotNull(_app.GetSystem<ContentLibrary>().Load(relative, "test"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TheRoomHasItsCameraAndLight()
    {
        _app.LoadProject(GameFolder);
        Scenes.Load("Room");

        Assert.NotNull(SceneObject.FindWithTag("MainCamera"));
        Assert.NotNull(EngineObject.FindFirst<Light>());
    }

    [Theory]
    [InlineData("Horizontal", "D", "A", "RightArrow", "LeftArrow")]
    [InlineData("Vertical", "W", "S", "UpArrow", "DownArrow")]
    [InlineData("Jump", "Space", "", "", "")]
    [InlineData("Run", "LeftShift", "", "RightShift", "")]
    [InlineData("InteractionA", "Mouse0", "", "", "")]
    [InlineData("InteractionB", "Mouse1", "", "", "")]
    public void TheProjectNamesItsInputAxes(string name, string positive, string negative, string altPositive, string altNegative)
    {
        _app.LoadProject(GameFolder);

        // Single throws when the axis is missing or defined twice, so a duplicate name fails here
        // too.
        InputAxisSettings axis = _app.Project.InputAxes.Single(a => a.Name == name);
        Assert.Equal((positive, negative, altPositive, altNegative), (axis.Positive, axis.Negative, axis.AltPositive, axis.AltNegative));
    }
}
