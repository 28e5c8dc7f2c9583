/*
 * Checks which pointer events reach UI elements, and in what order, when scripted mouse and touch
 * input passes through the event system. Recorded places square pictures whose recorders write to
 * one shared list, so that list holds the order of events across elements. Input set on the device
 * takes effect when the scene steps a frame, which is why moves, presses and releases are
 * separated by Frame calls.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiScene _scene = new();
    /// <summary>
    /// One list for all recorders of a test; with a list per element the order between a child and
    /// its parent would be lost.
    /// </summary>
    private readonly List<string> _log = new();
    private readonly Canvas _canvas;
    private readonly EventSystem _events;

    public PointerEventTests()
    {
        _canvas = _scene.Canvas();
        _events = _scene.Events();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The picture gives the element a graphic that the pointer can hit, and the recorder sits on
    /// the same object. The x and y values are the bottom-left corner relative to the parent.
    /// </summary>
    private EventRecorder Recorded(string name, Component parent, float x, float y, float size = 100f)
    {
        Image image = UiScene.Picture(name, parent, x, y, size, size);
        EventRecorder recorder = image.SceneObject.AddComponent<EventRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    [Fact]
    public void AClickSendsEnterDownUpAndClickToTheElementAndItsParents()
    {
        EventRecorder panel = Recorded("Panel", _canvas, 0, 0, 300);
        Recorded("Button", panel, 10, 10).SceneObject.AddComponent<Button>();

        _scene.Click(50, 50);
        // This point lies outside the 300-unit panel as well, so both elements are left in the
        // same frame.
        _scene.MouseAt(500, 500);
        _scene.Frame();

        // Enter and Exit reach the button and then its parent, while Down, Up and Click stop at
        // the button although the panel has a recorder too. Selection happens on the press, before
        // Up.
        Assert.Equal(["Enter Button", "Enter Panel", "Down Button", "Select Button", "Up Button", "Click Button", "Exit Button", "Exit Panel"], _log);
        // The selection outlasts the pointer leaving the element.
        Assert.Equal("Button", _events.CurrentSelectedObject?.Name);
    }

    [Fact]
    public void ReleasingAwayFromThePressedElementIsNoClick()
    {
        Recorded("A", _canvas, 0, 0);
        Recorded("B", _canvas, 200, 0);

        _scene.MouseAt(50, 50);
        _scene.Frame();
        _scene.Device.Press(Key.Mouse0);
        _scene.Frame();
        _scene.MouseAt(250, 50);
        _scene.Frame();
        // The pointer is over B now, yet Up still goes to A, because the element that took the
        // press also gets the release.
        _scene.Device.Release(Key.Mouse0);
        _scene.Frame();

        Assert.DoesNotContain(_log, l => l.StartsWith("Click"));
        Assert.Contains("Up A", _log);
    }

    [Fact]
    public void ADragPastTheThresholdBeginsDragsAndDropsOnWhatIsUnderThePointer()
    {
        Recorded("Source", _canvas, 0, 0);
        Recorded("Target", _canvas, 300, 0);

        _scene.MouseAt(50, 50);
        _scene.Frame();
        _scene.Device.Press(Key.Mouse0);
        _scene.Frame();
        // This move is only about 5.4 pixels (5 across, 2 up), too short to count as a drag.
        _scene.MouseAt(55, 52);
        _scene.Frame();
        Assert.DoesNotContain("BeginDrag Source", _log);
        // At 100 pixels from the press the drag begins, and the same frame also sends the first
        // Drag; the move to the target sends the second.
        _scene.MouseAt(150, 50);
        _scene.Frame();
        _scene.MouseAt(350, 50);
        _scene.Frame();
        _scene.Device.Release(Key.Mouse0);
        _scene.Frame();

        // Hover events and both Select and Deselect are dropped; "elect" without its first letter
        // matches either spelling.
        string[] drag = _log.Where(l => !l.StartsWith("Enter") && !l.StartsWith("Exit") && !l.Contains("elect")).ToArray();
        Assert.Equal(["Down Source", "BeginDrag Source", "Drag Source", "Drag Source", "Up Source", "Drop Target", "EndDrag Source"], drag);
    }

    [Fact]
    public void ARightClickIsItsOwnEventAndAButtonRunsItsRightClickEventForIt()
    {
        EventRecorder recorder = Recorded("Slot", _canvas, 0, 0);
        Button button = recorder.SceneObject.AddComponent<Button>();
        int left = 0, right = 0;
        button.OnClick.AddListener(() => left++);
        button.OnRightClick.AddListener(() => right++);

        _scene.Click(50, 50, Key.Mouse1);

        // There is no Select line here: unlike a left press, a right press leaves the selection
        // alone.
        Assert.Equal(["Enter Slot", "Down(Right) Slot", "Up(Right) Slot", "Click(Right) Slot"], _log);
        Assert.Equal((0, 1), (left, right));
        // A left click afterwards raises only the left count, so the two events stay separate in
        // both directions.
        _scene.Click(50, 50);
        Assert.Equal((1, 1), (left, right));
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderThePointer()
    {
        Recorded("List", _canvas, 0, 0);
        _scene.MouseAt(10, 10);
        // Move and scroll fall in the same frame, so the element under the pointer must be found
        // before the scroll is sent.
        _scene.Device.Scroll(new Vector2(0f, -1f));
        _scene.Frame();

        Assert.Contains("Scroll List", _log);
    }

    [Fact]
    public void ThePointerIsOverAnElementOnlyWhileATargetGraphicIsUnderIt()
    {
        Recorded("Panel", _canvas, 0, 0);

        _scene.MouseAt(50, 50);
        _scene.Frame();
        Assert.True(_events.IsPointerOverElement());
        _scene.MouseAt(500, 50);
        _scene.Frame();
        Assert.False(_events.IsPointerOverElement());
    }

    [Fact]
    public void TouchesAreTrackedPerFinger()
    {
        Recorded("Left", _canvas, 0, 0);
        Recorded("Right", _canvas, 300, 0);

        // Finger 3 touches inside Left and finger 4 touches empty canvas, so the two ids must give
        // different answers in the same frame.
        _scene.Device.Touch(3, new Vector2(20, 20));
        _scene.Device.Touch(4, new Vector2(600, 500));
        _scene.Frame();

        Assert.True(_events.IsPointerOverElement(3));
        Assert.False(_events.IsPointerOverElement(4));
        _scene.Device.Lift(3);
        _scene.Frame();
        Assert.Contains("Click Left", _log);
        // Lifting a finger also ends its hover, so Exit follows Click without any further move.
        Assert.Equal(["Enter Left", "Down Left", "Up Left", "Click Left", "Exit Left"], _log);
    }

    [Fact]
    public void AnExceptionInAHandlerIsLoggedAndTheOthersStillRun()
    {
        using var problems = new Content.LogProblems();
        EventRecorder recorder = Recorded("Faulty", _canvas, 0, 0);
        Button button = recorder.SceneObject.AddComponent<Button>();
        int clicks = 0;
        // The throwing listener is added first on purpose: the count can only reach 1 if the
        // remaining listeners still run after it.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);

        _scene.Click(50, 50);

        Assert.Equal(1, clicks);
        Assert.Contains(problems.Lines, l => l.Contains("boom"));
    }
}
