/*
 * Drives the UI controls with a simulated mouse and keyboard: buttons, sliders, toggles and
 * dropdowns. The constructor sets up a canvas and an event system in a UiScene, Control places a
 * control on the canvas, and Tap or the scene's Click produce input. Input is set on the device
 * first and takes effect when a frame runs, so the tests step frames between changes. Results are
 * read from the control, from the selected object or from listeners that collect events.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

using Text = Stage.Text;

public sealed class ControlTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Canvas _canvas;
    private readonly EventSystem _events;

    public ControlTests()
    {
        _canvas = _scene.Canvas();
        _events = _scene.Events();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Puts the control on the same object as its picture, which is both the area that is hit and
    /// the graphic that is tinted. For the canvas, x and y give the lower left corner.
    /// </summary>
    private static T Control<T>(string name, Component parent, float x, float y, float width = 100f, float height = 40f) where T : Selectable, new()
    {
        Image image = UiScene.Picture(name, parent, x, y, width, height);
        T control = image.SceneObject.AddComponent<T>();
        control.TargetGraphic = image;
        return control;
    }

    /// <summary>A key pressed for one frame and let go for the next.</summary>
    private void Tap(Key key)
    {
        _scene.Device.Tap(key);
        // The second frame lets the release be seen. Without it the next Tap of the same key would
        // look like a key still held down.
        _scene.Frame(2);
    }

    [Fact]
    public void ArrowKeysMoveTheSelectionBetweenFourButtonsInASquare()
    {
        Button topLeft = Control<Button>("TopLeft", _canvas, 100, 300);
        Button topRight = Control<Button>("TopRight", _canvas, 300, 300);
        Button bottomLeft = Control<Button>("BottomLeft", _canvas, 100, 100);
        Control<Button>("BottomRight", _canvas, 300, 100);
        _events.FirstSelected = topLeft.SceneObject;
        // The first selected object is taken up during a frame, so one has to pass before the
        // first arrow key.
        _scene.Frame();

        var visited = new List<string?>();
        // The last two keys point out of the square from its top left corner, where no neighbour
        // lies, and the selection stays.
        foreach (Key key in (Key[])[Key.RightArrow, Key.DownArrow, Key.LeftArrow, Key.UpArrow, Key.UpArrow, Key.LeftArrow])
        {
            Tap(key);
            visited.Add(_events.CurrentSelectedObject?.Name);
        }

        Assert.Equal(["TopRight", "BottomRight", "BottomLeft", "TopLeft", "TopLeft", "TopLeft"], visited);
        Assert.Equal(SelectionState.Selected, topLeft.CurrentState);
        Assert.Equal(SelectionState.Normal, topRight.CurrentState);
        Assert.Same(bottomLeft, topLeft.FindSelectableOnDown());
    }

    [Fact]
    public void ExplicitNavigationAndTheSubmitKeyPressTheNamedNeighbour()
    {
        Button first = Control<Button>("First", _canvas, 100, 100);
        Button far = Control<Button>("Far", _canvas, 600, 500);
        // Stands right beside the first button and would be the natural neighbour. Explicit mode
        // has to pass it over for the one that is named.
        Control<Button>("Near", _canvas, 250, 100);
        first.Navigation = new SelectableNavigation { Mode = NavigationMode.Explicit, SelectOnRight = far };
        int pressed = 0;
        far.OnClick.AddListener(() => pressed++);
        _events.SetSelectedObject(first.SceneObject);

        Tap(Key.RightArrow);
        Tap(Key.Return);

        Assert.Equal("Far", _events.CurrentSelectedObject?.Name);
        Assert.Equal(1, pressed);
    }

    /// <summary>
    /// In automatic mode both arrows lead on; horizontal and vertical each allow one axis, and the
    /// other arrow leaves the selection at Start.
    /// </summary>
    [Theory]
    [InlineData(NavigationMode.Automatic, "Right", "Below")]
    [InlineData(NavigationMode.Horizontal, "Right", "Start")]
    [InlineData(NavigationMode.Vertical, "Start", "Below")]
    [InlineData(NavigationMode.None, "Start", "Start")]
    public void TheNavigationModeLimitsTheDirectionsTaken(NavigationMode mode, string afterRight, string afterDown)
    {
        Button start = Control<Button>("Start", _canvas, 100, 300);
        Control<Button>("Right", _canvas, 300, 300);
        Control<Button>("Below", _canvas, 100, 100);
        start.Navigation = new SelectableNavigation { Mode = mode };

        _events.SetSelectedObject(start.SceneObject);
        Tap(Key.RightArrow);
        string? right = _events.CurrentSelectedObject?.Name;
        // Goes back to the start, so that the second arrow is judged on its own and not from where
        // the first one led.
        _events.SetSelectedObject(start.SceneObject);
        Tap(Key.DownArrow);

        Assert.Equal((afterRight, afterDown), (right, _events.CurrentSelectedObject?.Name));
    }

    [Fact]
    public void SubmitAndCancelComeFromTheProjectsNamedButtons()
    {
        // With a button named Submit in the project, its key counts instead of Return: the Return
        // below must leave no entry in the recorder's log.
        _scene.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Submit", Positive = "Space" });
        _scene.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Cancel", Positive = "Backspace" });
        EventRecorder recorder = UiScene.Picture("Target", _canvas, 200, 200, 50, 50).SceneObject.AddComponent<EventRecorder>();
        // Selecting the object is itself an event and gives the first entry of the expected log.
        _events.SetSelectedObject(recorder.SceneObject);

        Tap(Key.Return);
        Tap(Key.Space);
        Tap(Key.Backspace);

        Assert.Equal(["Select Target", "Submit Target", "Cancel Target"], recorder.Log);
    }

    [Fact]
    public void AHeldArrowRepeatsAfterTheDelay()
    {
        // Six buttons of 100 units at a distance of 110, enough that the repeats can't reach the
        // end of the row.
        Button[] row = Enumerable.Range(0, 6).Select(i => Control<Button>($"B{i}", _canvas, 10 + i * 110, 100)).ToArray();
        _events.SetSelectedObject(row[0].SceneObject);
        _scene.Device.Press(Key.RightArrow);

        // The first frame moves at once. Nothing more happens up to frame 21, the second move has
        // come by frame 33 and the third by frame 39, so the first wait is longer than those
        // between later repeats.
        _scene.Frame();
        Assert.Equal("B1", _events.CurrentSelectedObject?.Name);
        _scene.Frame(20);
        Assert.Equal("B1", _events.CurrentSelectedObject?.Name);
        _scene.Frame(12);
        Assert.Equal("B2", _events.CurrentSelectedObject?.Name);
        _scene.Frame(6);
        Assert.Equal("B3", _events.CurrentSelectedObject?.Name);
    }

    [Fact]
    public void AButtonTintsItsTargetGraphicByState()
    {
        Button button = Control<Button>("Tinted", _canvas, 0, 0);
        // A fade time of 0 sets the tint in the same frame. With a longer fade the checks would
        // meet colours in between.
        button.Colors = new ColorBlock { NormalColor = Color.White, HighlightedColor = Color.Yellow, PressedColor = Color.Red, DisabledColor = Color.Grey, FadeDuration = 0f };
        Image image = (Image)button.TargetGraphic!;

        _scene.MouseAt(50, 20);
        _scene.Frame();
        Assert.Equal(Color.Yellow, image.Tint);
        _scene.Device.Press(Key.Mouse0);
        _scene.Frame();
        Assert.Equal(Color.Red, image.Tint);
        _scene.Device.Release(Key.Mouse0);
        // Switched off while the pointer still rests on it: the disabled colour has to win over
        // the highlight, and the button may not keep the selection.
        button.Interactable = false;
        _scene.Frame();
        Assert.Equal(Color.Grey, image.Tint);
        Assert.Null(_events.CurrentSelectedObject);
    }

    [Fact]
    public void AGroupThatForbidsInteractionDisablesTheControlsInIt()
    {
        Image panel = UiScene.Picture("Panel", _canvas, 0, 0, 400, 400);
        CanvasGroup group = panel.SceneObject.AddComponent<CanvasGroup>();
        Button button = Control<Button>("Inside", panel, 10, 10);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        group.Interactable = false;
        // Falls inside the button, which covers 10 to 110 by 10 to 50. The group sits on the panel
        // above it, so its setting must reach down to the children.
        _scene.Click(50, 30);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    /// <summary>
    /// The value is min + (max - min) × fraction, so 0.25 gives 2.5. With whole numbers 2.6 rounds
    /// to 3. A fraction of 0 clicks exactly on the left edge, which still counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 10f, 0.25f, 2.5f)]
    [InlineData(true, 0f, 10f, 0.26f, 3f)]
    [InlineData(false, -1f, 1f, 0f, -1f)]
    public void ASliderTakesTheValueUnderThePointer(bool whole, float min, float max, float fraction, float expected)
    {
        Slider slider = Control<Slider>("Slider", _canvas, 100, 100, 400, 20);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // Starts away from the expected value, so that the click is a real change and raises the
        // event. What this assignment itself raised is cleared away.
        slider.Value = 7f;
        values.Clear();

        _scene.Click(100 + 400 * fraction, 110);

        Assert.Equal(expected, slider.Value, 4);
        // A single entry: one click may report its value just once.
        Assert.Equal([expected], values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void ARightToLeftSliderFollowsADraggedHandle()
    {
        Slider slider = Control<Slider>("Slider", _canvas, 100, 100, 400, 20);
        slider.Direction = SliderDirection.RightToLeft;
        RectTransform area = UiScene.Element("Area", slider, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Has no width from its anchors, so it is 20 wide, and it takes its height from the area.
        // The slider moves it by its anchors.
        RectTransform handle = UiScene.Element("Handle", area, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(20f, 0f));
        handle.SceneObject.AddComponent<Image>();
        slider.HandleRect = handle;
        slider.Value = 0.5f;
        _scene.Frame();
        // At 0.5 the middle of the handle is at 100 + 200 = 300, with 10 on either side.
        Assert.Equal(new Rect(290, 100, 20, 20), UiScene.Bounds(handle));

        // Grabbing the handle 4 units right of its middle and dragging keeps that point under the pointer.
        _scene.MouseAt(304, 110);
        _scene.Frame();
        _scene.Device.Press(Key.Mouse0);
        // The press needs a frame of its own before the mouse moves, so that the grip on the
        // handle is recorded at 304.
        _scene.Frame();
        _scene.MouseAt(204, 110);
        _scene.Frame(2);
        _scene.Device.Release(Key.Mouse0);
        _scene.Frame();

        // 100 of 400 units to the left add 0.25 in this direction. Setting the value straight from
        // the pointer at 204 would give 0.74 instead.
        Assert.Equal(0.75f, slider.Value, 4);
    }

    [Fact]
    public void ASliderMovesWithTheArrowsAlongItsDirectionAndClampsItsValue()
    {
        Slider slider = Control<Slider>("Slider", _canvas, 100, 100, 400, 20);
        slider.MaxValue = 5f;
        // With whole numbers each arrow key moves the value by 1.
        slider.WholeNumbers = true;
        RectTransform fill = UiScene.Element("Fill", slider, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        _events.SetSelectedObject(slider.SceneObject);

        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(2f, slider.Value);
        // The fill is sized by its anchor, which is the value's share of the range: 2 / 5 = 0.4.
        Assert.Equal(0.4f, fill.AnchorMax.X, 4);
        // A value outside the range is brought to the nearest end and not refused, so the next
        // step down starts from 5.
        slider.Value = 99f;
        Assert.Equal(5f, slider.Value);
        Tap(Key.LeftArrow);
        Assert.Equal(4f, slider.Value);
    }

    [Fact]
    public void TogglesFlipAndAGroupKeepsOneOn()
    {
        var group = new SceneObject("Group").AddComponent<ToggleGroup>();
        Toggle a = Control<Toggle>("A", _canvas, 0, 0);
        Toggle b = Control<Toggle>("B", _canvas, 200, 0);
        Image check = UiScene.Picture("Check", b, 0, 0, 10, 10);
        b.Graphic = check;
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add($"A {on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"B {on}"));
        // The listeners are in place before this frame, in which the group finds no toggle on and
        // turns on the first. That makes the leading "A True".
        _scene.Frame();
        Assert.True(a.IsOn);

        _scene.Click(250, 20);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // Clicking the toggle that is on would leave none on, so the group keeps it on, and no
        // further change is reported.
        _scene.Click(250, 20);
        Assert.True(b.IsOn);
        // The old toggle is reported off before the new one is reported on.
        Assert.Equal(["A True", "A False", "B True"], changes);
        // Leaves time for the check mark to fade in fully.
        _scene.Frame(10);
        Assert.Equal(1f, check.Tint.A);

        // From here on the group allows that none is on, so the same click as before now turns B
        // off.
        group.AllowSwitchOff = true;
        _scene.Click(250, 20);
        Assert.False(b.IsOn);
    }

    [Fact]
    public void ADropdownOpensItsListAndTakesTheChosenItem()
    {
        Dropdown dropdown = Control<Dropdown>("Dropdown", _canvas, 100, 400, 200, 30);
        Text caption = UiScene.Element("Label", dropdown, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Text>();
        dropdown.CaptionText = caption;
        // Anchored to the dropdown's lower edge with its pivot at the top, so the opened list
        // hangs down from y = 400.
        RectTransform template = UiScene.Element("Template", dropdown, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 150f), new Vector2(0.5f, 1f));
        RectTransform content = UiScene.Element("Content", template, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 30f), new Vector2(0.5f, 1f));
        RectTransform item = UiScene.Element("Item", content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 30f), new Vector2(0.5f, 1f));
        item.SceneObject.AddComponent<Image>();
        item.SceneObject.AddComponent<Toggle>();
        Text itemLabel = UiScene.Element("ItemLabel", item, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Text>();
        dropdown.Template = template;
        dropdown.ItemText = itemLabel;
        // The template is a pattern for the list and is switched off, so that it isn't open and
        // clickable from the beginning.
        template.SceneObject.SetActive(false);
        dropdown.AddOptions(["Low", "Medium", "High"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        _scene.Click(200, 415);
        Assert.True(dropdown.IsExpanded);
        // Items made for the list have names that begin with "Item " and a space. The template's
        // own is called plain "Item", so its label is left out.
        Text[] labels = EngineObject.FindAll<Text>().Where(t => t.Transform.Parent?.SceneObject.Name.StartsWith("Item ") == true).ToArray();
        Assert.Equal(["Low", "Medium", "High"], labels.Select(t => t.Value));
        // The list hangs below the button, one item per 30 units: "High" is the third.
        _scene.Click(200, 400 - 75);

        Assert.False(dropdown.IsExpanded);
        // The event carries the zero-based index of the option, here 2 for "High".
        Assert.Equal([2], chosen);
        Assert.Equal("High", caption.Value);
    }

    [Fact]
    public void ClickingBesideAnOpenDropdownClosesItWithoutChoosing()
    {
        Dropdown dropdown = Control<Dropdown>("Dropdown", _canvas, 100, 400, 200, 30);
        RectTransform template = UiScene.Element("Template", dropdown, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 90f), new Vector2(0.5f, 1f));
        // The item stands directly under the template and has no label, and no caption is set
        // either; opening has to work without them.
        UiScene.Element("Item", template, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 30f), new Vector2(0.5f, 1f)).SceneObject.AddComponent<Toggle>();
        dropdown.Template = template;
        template.SceneObject.SetActive(false);
        dropdown.AddOptions(["One", "Two"]);

        _scene.Click(200, 415);
        Assert.True(dropdown.IsExpanded);
        // Lies outside the dropdown and its list, which both stay between x 100 and 300. Such a
        // click closes the list and leaves the value at the first option.
        _scene.Click(700, 50);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
    }
}
