/*
 * Drives a loading panel frame by frame and checks its text, its slider and the scene it opens.
 * OpenLoadingScreen builds and loads a scene holding the panel, and each test then steps the world
 * and reads the panel back. One test lets a real scene load, while the other sets the progress
 * fields by hand.
 */
using Stage;

namespace Title.Tests.Loading;

public sealed class UILoadingPanelTests : IDisposable
{
    private readonly TitleWorld _world = new();
    private UILoadingPanel? _panel;

    public void Dispose() => _world.Dispose();

    private UILoadingPanel OpenLoadingScreen(string nextScene)
    {
        _world.With("Home", () =>
        {
            _panel = TitleWorld.Add<UILoadingPanel>("Loading", p => p.nextSceneName = nextScene);
            _panel.progressTxt = _panel.SceneObject.AddComponent<Text>();
            _panel.progressSlider = new SceneObject("Bar").AddComponent<Slider>();
        });
        Scenes.Load("Home");
        return _panel!;
    }

    [Fact]
    public void ASceneThatLoadsAtOnceOpensAfterAboutOneSecondOfShownProgressThatNeverPasses99()
    {
        UILoadingPanel panel = OpenLoadingScreen("Game");
        var shown = new List<string>();
        int frames = 0;
        // The cap of 200 frames ends the loop if the scene never opens, and the range check below
        // then fails.
        while (Scenes.Active.Name != "Game" && frames < 200)
        {
            _world.Step();
            frames++;
            if (panel.Exists())
                shown.Add(panel.progressTxt!.Value);
        }

        Assert.InRange(frames, 50, 54);
        Assert.Equal("99%", shown[^1]);
        List<int> percentages = shown.Where(s => s.Length > 0).Select(s => int.Parse(s.TrimEnd('%'))).ToList();
        Assert.Equal(percentages.Order(), percentages);
        Assert.All(percentages, p => Assert.InRange(p, 0, 99));
        Assert.Equal(0.99f, panel.progressSlider!.Value, 3);
    }

    /// <summary>
    /// The first row gives 0.0625 + 0.0625 = 0.125, and 12.5 rounds to the even 12, while 37.5
    /// rounds up to 38. In the last row 0.95 + 0.25 passes the target, so the text stops at 99%.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 0.0625f, "12%")]
    [InlineData(0.3125f, 0.0625f, "38%")]
    [InlineData(0.0f, 0.005f, "0%")]
    [InlineData(0.95f, 0.25f, "99%")]
    public void TheShownPercentageRisesByTheFramesTimeAndRoundsHalvesToEven(float start, float frame, string text)
    {
        // A scene outside the build list loads nothing, so the test sets where the progress runs to.
        UILoadingPanel panel = OpenLoadingScreen("Nowhere");
        _world.Step();
        panel.currentProgress = start;
        panel.currentProgressTarget = 0.99f;

        _world.App.Step(frame);

        Assert.Equal(text, panel.progressTxt!.Value);
    }
}
