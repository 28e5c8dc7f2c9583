using Stage.Tests.Content;

namespace Stage.Tests.Demo;

/// <summary>
/// The demo's project, build list and the room's engine objects. The scenes and assets also name framework
/// classes, so that every content file loads without a problem is checked where those classes are known.
/// </summary>
public sealed class DemoContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void TheProjectAndItsBuildListLoad()
    {
        _app.LoadProject(DemoGame.Folder);

        Assert.Equal(("Taleworks", 1280, 720), (_app.Project.Title, _app.Project.Window.Width, _app.Project.Window.Height));
        Assert.Equal(0.02f, Time.FixedDelta);
        Assert.True(Scenes.Build.Count > 0);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TheRoomHasItsCameraAndLight()
    {
        _app.LoadProject(DemoGame.Folder);
        Scenes.Load("Game");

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
        _app.LoadProject(DemoGame.Folder);

        InputAxisSettings axis = _app.Project.InputAxes.Single(a => a.Name == name);
        Assert.Equal((positive, negative, altPositive, altNegative), (axis.Positive, axis.Negative, axis.AltPositive, axis.AltNegative));
    }
}
