using Stage.Tests.Ui;

namespace Stage.Tests.Demo;

using Text = Stage.Text;

/// <summary>The room's sample panel as authored in its scene file, driven headless.</summary>
public sealed class DemoSamplePanelTests : IDisposable
{
    private readonly UiScene _scene = new(1280, 720);
    // The room also holds framework objects that Stage alone cannot make; their lines are expected here.
    private readonly Content.LogProblems _log = new();

    public DemoSamplePanelTests()
    {
        _scene.App.LoadProject(DemoGame.Folder);
        Scenes.Load("Game");
        // In the game the framework's menus make the scene's event system; Stage alone needs its own.
        EventSystem.FindOrCreate();
        _scene.Frame(2);
    }

    public void Dispose()
    {
        _log.Dispose();
        _scene.Dispose();
    }

    private static RectTransform Part(string name) => SceneObject.Find(name)!.GetComponent<RectTransform>()!;

    private void ClickOn(string name)
    {
        Rect r = Part(name).ScreenRect;
        _scene.Click(r.Center.X, r.Center.Y);
    }

    [Fact]
    public void TheButtonTheToggleTheSliderAndTheFieldWork()
    {
        ClickOn("Press Button");
        Assert.Equal("Pressed!", SceneObject.Find("Press Label")!.GetComponent<Text>()!.Value);

        ClickOn("Toggle Box");
        Assert.False(SceneObject.Find("Lamp") is { ActiveSelf: true });

        Rect track = Part("Slider Track").ScreenRect;
        _scene.Click(track.X + track.Width * 0.25f, track.Center.Y);
        Assert.Equal(0.25f, SceneObject.Find("Volume Slider")!.GetComponent<Slider>()!.Value, 1);

        ClickOn("Name Field");
        _scene.Device.Type("Ada");
        _scene.Frame();
        Assert.Equal("Ada", SceneObject.Find("Name Field")!.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void ThePanelSitsAtTheRightAndFitsItsContent()
    {
        Rect panel = Part("Sample Panel").ScreenRect;

        Assert.Equal(1280f - 24f, panel.XMax, 1);
        Assert.Equal(360f, panel.Center.Y, 1);
        // Padding 14 + 16, five rows of 30, 44, 30, 28 and 40, four gaps of 12.
        Assert.Equal(30f + 172f + 48f, panel.Height, 1);
    }
}
