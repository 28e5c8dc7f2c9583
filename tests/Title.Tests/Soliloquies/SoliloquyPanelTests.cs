/*
 * Drives the paged soliloquy panel through simulated frames of 0.02 s and reads its three text
 * boxes, prompt and close button. The constructor opens a scene with the panel built on an
 * inactive canvas, and each test starts it through Show. Waiting times are set just before or
 * after the 2 s line interval, so an assertion tells both that a line has come and that the next
 * has not.
 */
using Stage;
using Tale;

namespace Title.Tests.Soliloquies;

public sealed class SoliloquyPanelTests : IDisposable
{
    private static readonly string[] s_lines = ["one", "two", "three", "four", "five"];
    private readonly TitleScene _scene = new();
    private UISoliloquyPanel _panel = null!;
    private Text[] _boxes = null!;
    private Image _close = null!;
    private CanvasGroup _prompt = null!;

    public SoliloquyPanelTests()
    {
        _scene.Open(_ =>
        {
            var canvas = new SceneObject("Soliloquy");
            // The canvas stays inactive until Show, so the panel's boxes, button and prompt are
            // assigned before it first runs and no time counts before a test begins.
            canvas.SetActive(false);
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            _boxes = [Child<Text>(canvas, "Line 1"), Child<Text>(canvas, "Line 2"), Child<Text>(canvas, "Line 3")];
            _close = Child<Image>(canvas, "Close");
            _prompt = Child<CanvasGroup>(canvas, "Prompt");
            _panel = canvas.AddComponent<UISoliloquyPanel>();
            _panel.soliloquyTxts = _boxes;
            _panel.closeBtnImg = _close;
            _panel.promptCanvasGroup = _prompt;
        });
    }

    public void Dispose() => _scene.Dispose();

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>
    /// Reads the boxes from top to bottom; a box that has no line yet gives an empty string.
    /// </summary>
    private string[] Shown => _boxes.Select(b => b.Value).ToArray();

    /// <summary>
    /// Activates the panel before handing over the lines; null stands for a panel that is shown
    /// while its lines are still to come.
    /// </summary>
    private void Show(string[]? lines)
    {
        _panel.SceneObject.SetActive(true);
        _panel.SetSoliloquy(lines);
    }

    [Fact]
    public void LinesComeEveryTwoSecondsPageByPageAndTheEndShowsThePromptAndCloseButton()
    {
        Show(s_lines);
        Assert.False(_close.RaycastTarget);
        Assert.Equal(0f, _prompt.Alpha);

        // A line comes each time the interval has run out, one frame after the count reaches 0.
        _scene.Seconds(1.9f);
        Assert.Equal(["", "", ""], Shown);
        // At 2.9 s only the first line is due. The next 4 s bring the second and third and fill
        // the page at 6.9 s.
        _scene.Seconds(1f);
        Assert.Equal(["one", "", ""], Shown);
        _scene.Seconds(4f);
        Assert.Equal(["one", "two", "three"], Shown);
        // The fourth line finds all three boxes taken, so the page is cleared and it starts again
        // in the first box.
        _scene.Seconds(2f);
        Assert.Equal(["four", "", ""], Shown);
        _scene.Seconds(2f);
        Assert.Equal(["four", "five", ""], Shown);
        Assert.False(_panel.isShowFinish);

        // Stepping single frames stops at the very frame the panel finishes, which catches the
        // prompt at the start of its pulse: 0.4, then nearly 1 after one second and back near 0.4
        // after two.
        while (!_panel.isShowFinish)
            _scene.Step();
        Assert.True(_close.RaycastTarget);
        Assert.Equal(0.4f, _prompt.Alpha, 2);
        _scene.Seconds(1f);
        Assert.InRange(_prompt.Alpha, 0.95f, 1f);
        _scene.Seconds(1f);
        Assert.InRange(_prompt.Alpha, 0.4f, 0.45f);
    }

    [Fact]
    public void ATapBeforeTheFirstFadeEndsDoesNothingAndLaterBringsTheNextLineAtOnce()
    {
        Show(s_lines);
        // The first line came about 0.1 s ago and is still fading in, so this tap must be dropped,
        // not kept for later.
        _scene.Seconds(2.1f);
        _panel.OnNextClick();
        _scene.Step(2);
        Assert.Equal(["one", "", ""], Shown);

        // At about 2.6 s the fade is over. The second line would come by itself only at about 4 s,
        // so its showing one frame after the tap is the tap's doing.
        _scene.Seconds(0.5f);
        _panel.OnNextClick();
        _scene.Step();
        Assert.Equal(["one", "two", ""], Shown);
        _panel.OnNextClick();
        _scene.Step();
        Assert.Equal(["one", "two", "three"], Shown);
    }

    [Fact]
    public void PanelShownBeforeItsLinesWaitsForThem()
    {
        Show(null);
        // The wait is longer than one interval, so the interval is already used up when the lines
        // arrive and the first shows after a single frame.
        _scene.Seconds(3f);
        Assert.Equal(["", "", ""], Shown);
        Assert.False(_panel.isShowFinish);

        _panel.SetSoliloquy(["late"]);
        _scene.Step();

        Assert.Equal(["late", "", ""], Shown);
    }

    [Fact]
    public void PanelHiddenAndShownAgainMidwayGoesOnWithItsPageAndNewLinesStartAfresh()
    {
        Show(s_lines);
        _scene.Seconds(4.1f);
        Assert.Equal(["one", "two", ""], Shown);

        // Hiding must neither clear the page nor lose the place in the lines: the third follows
        // within 2 s of the panel being shown again.
        _panel.SceneObject.SetActive(false);
        _scene.Step();
        _panel.SceneObject.SetActive(true);
        _scene.Step();
        Assert.Equal(["one", "two", ""], Shown);
        _scene.Seconds(2f);
        Assert.Equal(["one", "two", "three"], Shown);

        // New lines clear the boxes at once, before any frame runs, and the first of them waits a
        // full interval again.
        _panel.SetSoliloquy(["again"]);
        Assert.Equal(["", "", ""], Shown);
        _scene.Seconds(2.1f);
        Assert.Equal(["again", "", ""], Shown);
    }
}
