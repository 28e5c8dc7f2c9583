/*
 * Tests the on-screen prompt of four arrows: which input chooses an arrow, how the prompt fades in
 * and out, where the arrows are laid out and what a choice runs. Start builds the world and a
 * fully faded-in prompt, and tests then drive it through axes, touches, clicks or the Do methods.
 * A chosen arrow runs its list, which leaves a line in Trace.Lines, and the prompt stops being the
 * player input's active one. Fades and layout advance with world steps, so the step counts matter.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class ArrowPromptTests : IDisposable
{
    private InteractionWorld _world = null!;
    private ArrowPrompt _arrows = null!;
    /// <summary>
    /// Read by the delegate that Start installs, so a new value takes effect from the next step.
    /// </summary>
    private Vector2 _axes;

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    // Four arrows that each run a list named after their direction, on and faded in.
    private void Start(InputMethod method = InputMethod.MouseAndKeyboard, ArrowPromptType type = ArrowPromptType.KeyAndClick)
    {
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = method;
            s.movementMethod = MovementMethod.Direct;
        });
        Input.InputGetAxisDelegate = name => name switch
        {
            "Horizontal" => _axes.X,
            "Vertical" => _axes.Y,
            _ => 0f,
        };
        _arrows = new SceneObject("Arrows").AddComponent<ArrowPrompt>();
        _arrows.source = ActionListSource.AssetFile;
        _arrows.arrowPromptType = type;
        // Each list is named after its arrow, so a traced line such as "run left" identifies the
        // one chosen.
        foreach ((Arrow arrow, string name) in new[] { (_arrows.upArrow, "up"), (_arrows.downArrow, "down"), (_arrows.leftArrow, "left"), (_arrows.rightArrow, "right") })
        {
            arrow.isPresent = true;
            arrow.linkedActionList = InteractionWorld.Asset(name);
        }
        _arrows.TurnOn();
        // Enough steps for the fade-in to finish; until then the prompt takes no choice.
        _world.Step(25);
    }

    /// <summary>
    /// Holds the axes for one step, then returns them to rest and gives the chosen arrow's list two
    /// steps to run and be traced.
    /// </summary>
    private void Push(float h, float v)
    {
        _axes = new Vector2(h, v);
        _world.Step();
        _axes = Vector2.Zero;
        _world.Step(2);
    }

    // Mouse and keyboard takes a light push (past 0.05); other methods a near-full one (past 0.95). Up is a positive
    // "Vertical".
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, 0.1f, 0f, "run right")]
    [InlineData(InputMethod.MouseAndKeyboard, -0.1f, 0f, "run left")]
    [InlineData(InputMethod.MouseAndKeyboard, 0f, 0.1f, "run up")]
    [InlineData(InputMethod.MouseAndKeyboard, 0f, -0.1f, "run down")]
    [InlineData(InputMethod.MouseAndKeyboard, 0.03f, 0f, null)]
    [InlineData(InputMethod.KeyboardOrController, 0.5f, 0f, null)]
    [InlineData(InputMethod.KeyboardOrController, 1f, 0f, "run right")]
    [InlineData(InputMethod.KeyboardOrController, 0f, -1f, "run down")]
    public void TheAxesChooseAnArrowPastTheInputMethodsThreshold(InputMethod method, float h, float v, string? runs)
    {
        Start(method);

        Push(h, v);

        Assert.Equal(runs is null ? [] : new[] { runs }, Trace.Lines);
        // A choice takes the prompt out of activeArrows, while a push that falls short leaves it
        // there.
        Assert.Equal(runs is null, Input.activeArrows == _arrows);
    }

    // A drag counts in units of the run and walk thresholds (20 × 5 pixels by default), past 0.95 of one.
    [Theory]
    [InlineData(-120f, "run down")]
    [InlineData(-90f, null)]
    [InlineData(120f, "run up")]
    public void OnATouchScreenAFarEnoughDragOfTheArrowsChoosesOne(float upwards, string? runs)
    {
        Start(InputMethod.TouchScreen);
        var from = new Vector2(400f, 300f);

        // The first step registers where the touch began; the drag is measured from there. With
        // 100 pixels to a unit, 120 pixels make 1.2 and choose an arrow, while 90 make 0.9 and do
        // not.
        _world.Device.Touch(0, from);
        _world.Step();
        _world.Device.Touch(0, from + new Vector2(0f, upwards));
        _world.Step(2);

        Assert.Equal(runs is null ? [] : new[] { runs }, Trace.Lines);
    }

    // The up arrow sits centred a tenth of the screen down: 80 × 40 pixels around (400, 60) from the top.
    [Theory]
    [InlineData(ArrowPromptType.KeyAndClick, true, true)]
    [InlineData(ArrowPromptType.ClickOnly, true, false)]
    [InlineData(ArrowPromptType.KeyOnly, false, true)]
    public void KeysAndClicksChooseAnArrowOnlyWhereThePromptTakesThem(ArrowPromptType type, bool clicks, bool keys)
    {
        Start(type: type);
        Assert.Equal(new Rect(360f, 40f, 80f, 40f), _arrows.upArrow.rect);

        // The device measures from the bottom and the arrow's rectangle from the top, so 60 pixels
        // down becomes 540 up.
        _world.Device.MoveMouse(new Vector2(400f, InteractionWorld.Height - 60f));
        _world.Step();
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        _world.Device.Release(Key.Mouse0);
        _world.Step(2);
        bool clicked = Trace.Lines.Count == 1;
        // An accepted click has used up the prompt, so it is turned on and faded in again before
        // the keys are tried.
        _arrows.TurnOn();
        _world.Step(25);
        Push(1f, 0f);

        Assert.Equal((clicks, keys), (clicked, Trace.Lines.Contains("run right")));
    }

    [Fact]
    public void AnArrowCannotBeChosenWhileAnotherFadesOut()
    {
        Start();
        _arrows.DoUp();
        // Put back by hand, so that being off is not what stops DoDown; the direction still being
        // animated has to do it.
        _arrows.isOn = true;

        _arrows.DoDown();

        Assert.Equal(Tale_Direction.Up, _arrows.directionToAnimate);
        _world.Step(2);
        Assert.Equal(["run up"], Trace.Lines);
    }

    [Fact]
    public void APromptWithoutArrowsDoesNotTurnOn()
    {
        Start();
        // Clears the active prompt that Start left behind, so that a non-null value below could
        // only come from the empty one.
        _arrows.TurnOff();
        var empty = new SceneObject("Empty").AddComponent<ArrowPrompt>();

        empty.TurnOn();

        Assert.Null(Input.activeArrows);
    }

    // At 800 × 600 a fixed 16:9 view leaves bars of 75 pixels above and below it.
    [Fact]
    public void TheArrowsStayInsideTheCamerasAspectArea()
    {
        Start();
        _world.Settings.aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
        _world.Settings.wantedAspectRatio = 16f / 9f;
        // The aspect settings changed after the world was built, so the camera's rectangles are
        // recalculated before the step that lays out the arrows.
        VuvuVevaraz.mainCamera!.RecalculateRects();

        _world.Step();

        // Unrestricted, the up arrow's top would be at 40, inside the upper bar, so it is moved
        // down to the bar's edge at 75. The down arrow must end at the lower bar, which puts its
        // top at 600 - 75 - 40 = 485.
        Assert.Equal(75f, _arrows.upArrow.rect.Y);
        Assert.Equal(InteractionWorld.Height - 75f - 40f, _arrows.downArrow.rect.Y);
    }

    [Fact]
    public void TheArrowsOnShowCanBeRemovedAndKeepHotspotsFromClicksAsAuthored()
    {
        Start();
        // Start leaves disableHotspots alone, so this reads the default, which is to disable them.
        bool disabling = Input.ActiveArrowsDisablingHotspots();
        _arrows.disableHotspots = false;
        bool notDisabling = !Input.ActiveArrowsDisablingHotspots();

        Input.RemoveActiveArrows();

        Assert.True(disabling && notDisabling);
        Assert.Null(Input.activeArrows);
        // Removing the prompt hides it at once; no step is run for a fade.
        Assert.Equal(0f, _arrows.alpha);
    }

    // Centres in screen proportions at 0.1 × the position factor from an edge; sizes in screen widths.
    [Theory]
    [InlineData(Tale_Direction.Up, 320f, 80f, 160f, 80f)]
    [InlineData(Tale_Direction.Down, 320f, 440f, 160f, 80f)]
    [InlineData(Tale_Direction.Left, 120f, 220f, 80f, 160f)]
    [InlineData(Tale_Direction.Right, 600f, 220f, 80f, 160f)]
    public void EachArrowSitsByItsEdgeSizedByTheScaleFactor(Tale_Direction direction, float x, float y, float width, float height)
    {
        Start();
        // Up is centred 0.2 × 600 = 120 from the top and measures 160 × 80, so it starts at y 80.
        // Left is centred 0.2 × 800 = 160 from the edge and has width and height swapped, so it
        // starts at x 120.
        _arrows.positionFactor = 2f;
        _arrows.scaleFactor = 2f;

        _world.Step();

        Arrow arrow = direction switch
        {
            Tale_Direction.Up => _arrows.upArrow,
            Tale_Direction.Down => _arrows.downArrow,
            Tale_Direction.Left => _arrows.leftArrow,
            _ => _arrows.rightArrow,
        };
        Assert.Equal(new Rect(x, y, width, height), arrow.rect);
    }

    [Fact]
    public void ThePromptFadesInBeforeItTakesAChoice()
    {
        Start();
        _arrows.TurnOff();

        _arrows.TurnOn();
        _world.Step(5);
        (bool, bool) partway = (_arrows.isOn, _arrows.alpha is > 0f and < 1f);
        // Comes while the prompt is still fading in and must be dropped, not kept for later: after
        // the fade no direction is set and no list has run.
        _arrows.DoUp();
        _world.Step(20);

        Assert.Equal((false, true), partway);
        Assert.Equal((true, 1f, Tale_Direction.None), (_arrows.isOn, _arrows.alpha, _arrows.directionToAnimate));
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void AChosenArrowGrowsAsItFadesOutAndOnlyTheNextTurnOnFreesTheDirection()
    {
        Start();
        _arrows.DoLeft();
        // Stops partway through the fade-out, while the alpha lies between 0 and 1 and the arrow
        // has grown past its starting size of 0.05.
        _world.Step(5);
        (float, float, float) partway = (_arrows.alpha, _arrows.arrowSize, _arrows.leftArrow.rect.Width);
        _world.Step(20);
        (float, Tale_Direction) afterFade = (_arrows.alpha, _arrows.directionToAnimate);

        // The faded prompt still remembers Left; turning it on resets the direction and the size,
        // so the values after the fade are captured before this call.
        _arrows.TurnOn();

        Assert.True(partway.Item1 is > 0f and < 1f && partway.Item2 > 0.05f);
        // The size is a share of the screen width, and for a side arrow it gives the rectangle's
        // width: 0.05 would be 40 pixels of 800.
        Assert.Equal(partway.Item2 * InteractionWorld.Width, partway.Item3, 2);
        Assert.Equal((0f, Tale_Direction.Left), afterFade);
        Assert.Equal((Tale_Direction.None, 0.05f), (_arrows.directionToAnimate, _arrows.arrowSize));
    }

    [Fact]
    public void InTheSceneAnArrowStartsItsCutscene()
    {
        Start();
        // The arrow keeps the asset list from Start, so the trace shows that the source setting
        // picks the cutscene instead of that list.
        _arrows.source = ActionListSource.InScene;
        _arrows.rightArrow.linkedCutscene = new SceneObject("Right").AddComponent<Cutscene>();
        _arrows.rightArrow.linkedCutscene.actions = [new ActionTestCount { label = "cutscene right" }];

        _arrows.DoRight();
        _world.Step(2);

        Assert.Equal(["run cutscene right"], Trace.Lines);
    }
}
