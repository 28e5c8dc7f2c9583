/*
 * Tests immediate-mode GUI drawing and input by running whole frames of a headless app. The
 * constructor fixes the screen size and installs the simulated input before any frame runs. Most
 * tests then hang drawing code on a Drawer, set pointer or key state on the device and call Step,
 * which makes OnDrawGui run that code. Results are read from the commands the GuiSystem holds
 * after the step, or from variables the drawing code captured. Expected text positions rest on
 * size 10 text being 5 units wide per character and 12.5 high per line.
 */
using System.Numerics;

namespace Stage.Tests.Gui;

using Gui = Stage.Gui;

public sealed class GuiTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly HeadlessInput _device;
    private readonly GuiSystem _gui;

    public GuiTests()
    {
        // Conversions between GUI and screen points subtract from the screen height, so the
        // expected numbers hold only for a height of 600.
        Screen.SetSize(800, 600);
        _device = HeadlessInput.Install(_app);
        _gui = _app.GetSystem<GuiSystem>();
    }

    public void Dispose() => _app.Dispose();

    private sealed class Drawer : Behaviour
    {
        /// <summary>
        /// AddComponent returns before AddDrawer assigns the real action, so this starts as an
        /// empty action and not as null.
        /// </summary>
        public Action Draw = () => { };

        /// <summary>
        /// Runs once per GUI pass, and a frame with input events has several passes. Drawing code
        /// that counts must therefore count on a control's true result, not on being called.
        /// </summary>
        protected override void OnDrawGui() => Draw();
    }

    private Drawer AddDrawer(Action draw)
    {
        Drawer d = new SceneObject("Drawer").AddComponent<Drawer>();
        d.Draw = draw;
        return d;
    }

    /// <summary>
    /// The device takes screen points measured from the bottom, so GUI point (20, 20) is handed
    /// over as (20, 580).
    /// </summary>
    private void MouseAt(float guiX, float guiY) => _device.MoveMouse(GuiUtility.GuiToScreenPoint(new Vector2(guiX, guiY)));

    private static GuiStyle Plain(int size = 10) => new() { FontSize = size, RichText = true };

    /// <summary>
    /// Commands keep the order of the calls, while SortedCommands puts the highest depth first so
    /// that the lowest is painted last. Equal depths keep their call order, as the texture before
    /// "back" shows. The third component sets no depth and gets 0, so the 5 set before it does not
    /// carry over.
    /// </summary>
    [Fact]
    public void LowerDepthsAreDrawnOnTopAcrossComponents()
    {
        Texture2D tex = new(1, 1);
        AddDrawer(() => { Gui.Depth = -1; Gui.Label(new Rect(0, 0, 50, 20), "front", Plain()); });
        AddDrawer(() => { Gui.Depth = 5; Gui.DrawTexture(new Rect(0, 0, 50, 20), tex); Gui.Label(new Rect(0, 0, 50, 20), "back", Plain()); });
        AddDrawer(() => Gui.Label(new Rect(0, 0, 50, 20), "middle", Plain()));

        _app.Step(1);

        Assert.Equal(["front", "", "back", "middle"], _gui.Commands.Select(c => c.Text));
        Assert.Equal(["", "back", "middle", "front"], _gui.SortedCommands.Select(c => c.Text));
        Assert.Equal([5, 5, 0, -1], _gui.SortedCommands.Select(c => c.Depth));
    }

    /// <summary>
    /// The pivot is given in group coordinates and recorded in GUI coordinates: (5, 5) in a group
    /// at (100, 50) becomes (105, 55). The texture drawn before the turn and the one in the next
    /// component both keep no rotation.
    /// </summary>
    [Fact]
    public void ATurnAppliesToTexturesDrawnAfterItAboutItsPivotInsideTheGroupAndNotToTheNextComponent()
    {
        Texture2D tex = new(1, 1);
        AddDrawer(() =>
        {
            Gui.DrawTexture(new Rect(0, 0, 10, 10), tex);
            Gui.BeginGroup(new Rect(100, 50, 200, 200));
            Gui.RotateAroundPivot(30f, new Vector2(5, 5));
            Gui.DrawTexture(new Rect(5, 5, 40, 2), tex);
            Gui.EndGroup();
        });
        AddDrawer(() => Gui.DrawTexture(new Rect(0, 0, 10, 10), tex));

        _app.Step(1);

        Assert.Equal([GuiRotation.None, new GuiRotation(30f, new Vector2(105, 55)), GuiRotation.None], _gui.Commands.Select(c => c.Rotation));
    }

    [Theory]
    [InlineData(20, 20, 20, 20, true)]
    [InlineData(20, 20, 300, 300, false)]
    [InlineData(300, 300, 20, 20, false)]
    public void ButtonClicksWhenPressedAndReleasedOverIt(float downX, float downY, float upX, float upY, bool clicked)
    {
        // Holds the frame of each click, which checks both that a click is reported just once and
        // that it comes on the release.
        var frames = new List<int>();
        AddDrawer(() =>
        {
            if (Gui.Button(new Rect(10, 10, 100, 30), "OK"))
                frames.Add(Time.FrameCount);
        });
        // Frame 1 only places the pointer, frame 2 presses, frame 3 moves and frame 4 releases,
        // hence the expected 4. Frame 5 would show a click reported twice.
        MouseAt(downX, downY);
        _app.Step(1);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        MouseAt(upX, upY);
        _app.Step(1);
        _device.Release(Key.Mouse0);
        _app.Step(1);
        _app.Step(1);

        Assert.Equal(clicked ? [4] : [], frames);
    }

    /// <summary>
    /// The inner group starts at 100 + 150 = 250 and would reach 350, but the outer one ends at
    /// 300, so its clip is only 50 wide. The label at (5, 5) lands at (255, 55). Once both groups
    /// are closed, neither offset nor clip remains.
    /// </summary>
    [Fact]
    public void GroupsPlaceWhatIsDrawnInThemFromTheirCornerAndClipItToTheirNestedArea()
    {
        Texture2D tex = new(1, 1);
        AddDrawer(() =>
        {
            Gui.BeginGroup(new Rect(100, 50, 200, 100));
            Gui.DrawTexture(new Rect(10, 10, 20, 20), tex);
            Gui.BeginGroup(new Rect(150, 0, 100, 100));
            Gui.Label(new Rect(5, 5, 40, 20), "inner", Plain());
            Gui.EndGroup();
            Gui.EndGroup();
            Gui.DrawTexture(new Rect(10, 10, 20, 20), tex);
        });

        _app.Step(1);

        Assert.Equal([new Rect(110, 60, 20, 20), new Rect(255, 55, 40, 20), new Rect(10, 10, 20, 20)], _gui.Commands.Select(c => c.Rect));
        Assert.Equal([new Rect(100, 50, 200, 100), new Rect(250, 50, 50, 100), null], _gui.Commands.Select(c => c.Clip));
    }

    /// <summary>
    /// The button is drawn from x 110 to 210, but the group ends at 190. Point (20, 20) would hit
    /// only if the group's offset were ignored, and (195, 80) only if its clip were.
    /// </summary>
    [Theory]
    [InlineData(125, 80, true)]
    [InlineData(20, 20, false)]
    [InlineData(195, 80, false)]
    public void AButtonInAGroupIsHitWhereItIsDrawnAndOnlyInsideTheGroup(float x, float y, bool clicked)
    {
        int clicks = 0;
        AddDrawer(() =>
        {
            Gui.BeginGroup(new Rect(100, 50, 90, 100));
            if (Gui.Button(new Rect(10, 10, 100, 30), "OK"))
                clicks++;
            Gui.EndGroup();
        });
        MouseAt(x, y);
        _app.Step(1);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        _device.Release(Key.Mouse0);
        _app.Step(2);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void ButtonDrawsItsPressedLookWhileHeld()
    {
        // Two separate texture objects are needed because the check is by reference; sharing one
        // would let the normal look pass as the pressed one.
        GuiStyle style = new() { Normal = { Background = new Texture2D(1, 1) }, Active = { Background = new Texture2D(1, 1) } };
        AddDrawer(() => Gui.Button(new Rect(10, 10, 100, 30), "OK", style));
        MouseAt(20, 20);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        Assert.Same(style.Active.Background, _gui.Commands[0].Texture);
    }

    /// <summary>
    /// The GUI colour multiplies the tag colours, so its alpha of 0.5 reaches each run. "Red" takes
    /// 3 × 5 = 15 units and " and " takes 25, which puts the runs at 0, 15 and 40.
    /// </summary>
    [Fact]
    public void RichTextColourTagsBecomeColouredRuns()
    {
        AddDrawer(() =>
        {
            Gui.Color = new Color(1, 1, 1, 0.5f);
            Gui.Label(new Rect(0, 0, 400, 20), "<color=#FF0000>Red</color> and <color=blue><b>blue</b></color>", Plain());
        });
        _app.Step(1);

        GuiDrawCommand text = Assert.Single(_gui.Commands);
        Assert.Equal(
            [("Red", new Color(1, 0, 0, 0.5f)), (" and ", new Color(1, 1, 1, 0.5f)), ("blue", new Color(0, 0, 1, 0.5f))],
            text.Runs.Select(r => (r.Text, r.Color)));
        Assert.Equal([0f, 15f, 40f], text.Runs.Select(r => r.Position.X));
        Assert.True(text.Runs[2].Bold);
    }

    /// <summary>
    /// Hex 80 is 128 of 255, or 0.50196. A tag with an unknown colour and a lone "&lt;" stay in the
    /// text as written, while a quoted colour name inside a size tag is read.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF0080>g</color>", "g", 0f, 1f, 0f, 0.50196f)]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>", 1f, 1f, 1f, 1f)]
    [InlineData("a<b", "a<b", 1f, 1f, 1f, 1f)]
    [InlineData("<size=20><color=\"red\">r</color></size>", "r", 1f, 0f, 0f, 1f)]
    public void RichTextReadsWellFormedTagsAndKeepsTheRest(string markup, string text, float r, float g, float b, float a)
    {
        List<TextRun> runs = RichText.Parse(markup, new TextRun("", Color.White, 10));
        TextRun run = Assert.Single(runs);
        Assert.Equal(text, run.Text);
        Assert.Equal(new Vector4(r, g, b, a), run.Color.ToVector4(), new Vector4Comparer());
    }

    /// <summary>
    /// Compares within a small distance because colour channels read from hex digits are not exact
    /// decimals. The constant hash keeps values that count as equal from having different hashes.
    /// </summary>
    private sealed class Vector4Comparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) < 1e-3f;
        public int GetHashCode(Vector4 obj) => 0;
    }

    [Fact]
    public void TextThatMovesFrameByFrameIsPlacedAsItWouldBeWhereItStands()
    {
        // A label that follows the pointer, and texts that come and go beside it, so that the lists of runs the
        // cache gives back are filled again by other texts.
        var at = new Vector2(0f, 0f);
        // The drawing code captures this variable itself, not a copy, so the loop below must count
        // with it for the label text and the check to agree.
        int frame = 0;
        AddDrawer(() =>
        {
            Gui.Label(new Rect(at.X, at.Y, 120, 40), "<b>Old</b> trunk", Plain());
            Gui.Label(new Rect(300, 10, 200, 20), frame % 3 == 0 ? "lantern" : $"key {frame}", Plain());
        });

        for (frame = 0; frame < 8; frame++)
        {
            at = new Vector2(10f + frame * 7.5f, 20f + frame * 3f);
            _app.Step(1);
            IReadOnlyList<GuiTextRun> label = _gui.Commands[0].Runs;
            Assert.Equal(["Old", " trunk"], label.Select(r => r.Text));
            Assert.Equal(at, label[0].Position);
            // "Old" is 3 characters of 5 units, so the second run starts 15 after the first; bold
            // does not widen it.
            Assert.Equal(at.X + 15f, label[1].Position.X);
            Assert.Equal(frame % 3 == 0 ? "lantern" : $"key {frame}", Assert.Single(_gui.Commands[1].Runs).Text);
        }
    }

    [Fact]
    public void RichTextIsShownAsWrittenWhenTheStyleSaysSo()
    {
        AddDrawer(() => Gui.Label(new Rect(0, 0, 400, 20), "<b>x</b>", new GuiStyle { RichText = false }));
        _app.Step(1);
        Assert.Equal("<b>x</b>", Assert.Single(Assert.Single(_gui.Commands).Runs).Text);
    }

    /// <summary>
    /// Three words of 4 characters with their spaces take 70 units, which just fits in 70. At 50
    /// two words (45) share a line, and at 44 none can. A single word wider than the line is not
    /// broken, and empty text still counts as one line.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 50f, 25f)]
    [InlineData("aaaa bbbb cccc", 70f, 12.5f)]
    [InlineData("aaaa bbbb cccc", 44f, 37.5f)]
    [InlineData("aaaaaaaaaaaa", 20f, 12.5f)]
    [InlineData("one\ntwo", 500f, 25f)]
    [InlineData("", 100f, 12.5f)]
    public void WordWrapHeightIsMeasuredLineByLine(string text, float width, float expected)
    {
        var style = new GuiStyle { FontSize = 10, WordWrap = true };
        Assert.Equal(expected, style.CalcHeight(text, width));
    }

    [Fact]
    public void CalcSizeIncludesPaddingAndLongestLine()
    {
        var style = new GuiStyle { FontSize = 10, Padding = new RectOffset(1, 2, 3, 4) };
        // The longest line has 5 characters, giving 25 plus 1 + 2 of padding across; two lines
        // give 25 plus 3 + 4 down.
        Assert.Equal(new Vector2(5 * 5 + 3, 25 + 7), style.CalcSize("ab\ncdefg"));
    }

    /// <summary>
    /// "abcd" measures 20 by 12.5, which leaves 80 by 87.5 free in the rectangle: centring takes
    /// half of that, the lower right all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 43.75f)]
    [InlineData(TextAnchor.LowerRight, 80f, 87.5f)]
    public void AlignmentPlacesTextInItsRectangle(TextAnchor anchor, float x, float y)
    {
        AddDrawer(() => Gui.Label(new Rect(0, 0, 100, 100), "abcd", new GuiStyle { FontSize = 10, Alignment = anchor }));
        _app.Step(1);
        Assert.Equal(new Vector2(x, y), Assert.Single(Assert.Single(_gui.Commands).Runs).Position);
    }

    /// <summary>
    /// A square in a 200 by 100 area: fitting shrinks it to 100 by 100 and centres it at x 50,
    /// while cropping fills the area and shows the middle half of the texture's height, from 0.25
    /// to 0.75.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.StretchToFill, 0f, 0f, 200f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleToFit, 50f, 0f, 100f, 100f, 0f, 0f, 1f, 1f)]
    [InlineData(ScaleMode.ScaleAndCrop, 0f, 0f, 200f, 100f, 0f, 0.25f, 1f, 0.5f)]
    public void TexturesFollowTheirScaleMode(ScaleMode mode, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var square = new Texture2D(4, 4);
        AddDrawer(() => Gui.DrawTexture(new Rect(0, 0, 200, 100), square, mode));
        _app.Step(1);
        GuiDrawCommand c = Assert.Single(_gui.Commands);
        Assert.Equal((new Rect(x, y, w, h), new Rect(u, v, uw, vh)), (c.Rect, c.TexCoords));
    }

    [Fact]
    public void WindowGrowsToFitItsLayoutAndMovesWhenDragged()
    {
        Rect window = new(100, 100, 200, 21);
        int clicks = 0;
        // Window returns the grown or moved rectangle, and the caller must store it and pass it in
        // again, or the window would stay where it was.
        AddDrawer(() => window = Gui.Window(7, window, _ =>
        {
            GuiLayout.Label("Current game state: Normal");
            GuiLayout.Space(4);
            if (GuiLayout.Button("Current player: Ann"))
                clicks++;
        }, "Tale status"));

        _app.Step(1);
        // One frame is enough for the height to grow from 21 to 79; position and width stay as
        // given.
        Assert.Equal(new Rect(100, 100, 200, 20 + 21.5f + 2 + 4 + 23.5f + 2 + 6), window);
        Assert.Equal(["", "Tale status", "Current game state: Normal", "", "Current player: Ann"], _gui.Commands.Select(c => c.Text));

        // The press lands 5 units below the window's top edge, on no control. The pointer then
        // moves by (30, 20), and the window follows from (100, 100) to (130, 120).
        MouseAt(150, 105);
        _app.Step(1);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        MouseAt(180, 125);
        _app.Step(1);
        _device.Release(Key.Mouse0);
        _app.Step(1);

        Assert.Equal((130f, 120f), (window.X, window.Y));
        Assert.Equal(0, clicks);
        Assert.Equal(new Rect(130, 120, 200, window.Height), _gui.Commands[0].Rect);
    }

    [Fact]
    public void ButtonInsideAWindowTakesThePressInsteadOfTheDrag()
    {
        Rect window = new(0, 0, 200, 21);
        int clicks = 0;
        AddDrawer(() => window = Gui.Window(1, window, _ => { if (GuiLayout.Button("Go")) clicks++; }, "W"));
        // The window starts only 21 high, so the first frame lets it grow before the press at y
        // 30. The move of (10, 2) would shift the window if the button did not take the press.
        MouseAt(50, 30);
        _app.Step(1);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        MouseAt(60, 32);
        _app.Step(1);
        _device.Release(Key.Mouse0);
        _app.Step(1);
        Assert.Equal((1, 0f, 0f), (clicks, window.X, window.Y));
    }

    [Fact]
    public void KeyAndCharacterEventsReachTheirOwnPasses()
    {
        var seen = new List<(GuiEventType, Key, char, bool)>();
        AddDrawer(() =>
        {
            GuiEvent e = GuiEvent.Current;
            seen.Add((e.Type, e.Key, e.Character, e.Shift));
        });
        _device.Press(Key.LeftShift);
        _app.Step(1);
        // Drops the passes of the frame that pressed Shift, leaving Shift held for the frame under
        // test.
        seen.Clear();
        _device.Press(Key.Backspace);
        _device.Type("A");
        _app.Step(1);

        // A key and a typed character arrive as separate KeyDown passes, each leaving the other's
        // field empty, and the repaint comes last without the Shift state.
        Assert.Equal(
            [(GuiEventType.KeyDown, Key.Backspace, '\0', true), (GuiEventType.KeyDown, Key.None, 'A', true), (GuiEventType.Repaint, Key.None, '\0', false)],
            seen);
    }

    [Fact]
    public void DrawingOutsideTheDrawingPassesIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => Gui.Label(new Rect(0, 0, 1, 1), "x"));
        Assert.Equal(GuiEventType.Layout, GuiEvent.Current.Type);
    }

    [Fact]
    public void GuiPointsFlipTheVerticalAxis()
    {
        Assert.Equal(new Vector2(10, 590), GuiUtility.ScreenToGuiPoint(new Vector2(10, 10)));
        // A rectangle's corner moves to its other horizontal edge when flipped: 600 - 0 - 100
        // gives 500.
        Assert.Equal(new Rect(0, 500, 10, 100), GuiUtility.GuiToScreenRect(new Rect(0, 0, 10, 100)));
    }
}
