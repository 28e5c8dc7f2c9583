/*
 * Follows a menu through its life: turning on and off, fading, easing, zooming and panning,
 * locking, pausing, dragging and the copying of authored menus. Start authors a menu with a
 * turn-off list, starts the world and returns the live copy, while the handlers added in the
 * constructor write each on and off event to a shared list. Tests that need time step the world,
 * at about 0.02 seconds a step, and then read the menu's state, the events, Trace or the drawing
 * commands. A few work on a bare Menu without starting the world.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class MenuLifeTests : IDisposable
{
    private readonly MenuWorld _world = new();
    /// <summary>
    /// Holds the events in the order raised. Tests clear it after their setup when they care just
    /// about what follows.
    /// </summary>
    private readonly List<string> _events = new();

    public MenuLifeTests()
    {
        EventManager.OnMenuTurnOn += TurnedOn;
        EventManager.OnMenuTurnOff += TurnedOff;
    }

    /// <summary>
    /// The events are static and outlive this instance, so the handlers must come off, or they
    /// would go on recording during later tests. They are removed before the world is torn down, so
    /// nothing raised by that is recorded.
    /// </summary>
    public void Dispose()
    {
        EventManager.OnMenuTurnOn -= TurnedOn;
        EventManager.OnMenuTurnOff -= TurnedOff;
        _world.Dispose();
    }

    /// <summary>
    /// Records what the menu did, not what the caller asked for: a turn-on requested with a fade is
    /// still written as "instant" if no fade took place.
    /// </summary>
    private void TurnedOn(Menu? menu, bool isInstant) => _events.Add("on " + (isInstant ? "instant" : "fade"));

    private void TurnedOff(Menu? menu, bool isInstant) => _events.Add("off " + (isInstant ? "instant" : "fade"));

    private Menu Start(MenuShow show = MenuShow.Drawn, float fadeSpeed = 0.5f)
    {
        Menu authored = _world.AddFading(show, "Menu", new Rect(100, 100, 200, 100), fadeSpeed, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        authored.actionListOnTurnOff = new ActionListAsset { Name = "Off", actions = [ListScene.Count("off list")] };
        _world.Start();
        return MenuWorld.Live("Menu");
    }

    [Fact]
    public void TurningOnAMenuThatIsOnIsRefusedAndRaisesNothing()
    {
        Menu menu = Start();
        menu.TurnOn(false);
        _events.Clear();

        // False tells the caller that the request was refused, as the menu was on already.
        Assert.False(menu.TurnOn(true));
        Assert.Empty(_events);
    }

    [Fact]
    public void AMenuCaughtFadingOutFadesBackInFromWhereItIs()
    {
        Menu menu = Start();
        menu.TurnOn(false);
        menu.TurnOff(true);
        _world.Step(5);
        float progress = menu.transitionProgress;

        Assert.True(menu.TurnOn(true));
        Assert.True(menu.IsFadingIn());
        _world.Step();

        // One step of 0.02 seconds in a 0.5 second fade moves the progress by about 0.04, inside
        // the 0.05 allowed. A fade starting again from 0 would fall below the range.
        Assert.InRange(menu.transitionProgress, progress, progress + 0.05f);
    }

    [Fact]
    public void TurningOffAMenuThatIsFadingOutRaisesNoSecondEventAndRunsNoSecondList()
    {
        Menu menu = Start();
        menu.TurnOn(false);
        _events.Clear();

        menu.TurnOff(true);
        menu.TurnOff(true);
        _world.Step();

        Assert.Equal(["off fade"], _events);
        // A single step is enough although the fade takes about 25, so the list runs as the fade
        // begins and not when it ends.
        Assert.Equal(["run off list"], Trace.Lines);
    }

    [Fact]
    public void TurningOffWhileASceneLoadsIsInstant()
    {
        Menu menu = Start();
        menu.TurnOn(false);
        // The fade is asked for below, but loading overrides it: the menu is off at once, without
        // a step.
        VuvuVevaraz.sceneChanger!.isLoading = true;

        menu.TurnOff(true);

        Assert.False(menu.IsEnabled());
        Assert.Equal(["on instant", "off instant"], _events);
        VuvuVevaraz.sceneChanger.isLoading = false;
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void WithoutAFadeTimeEveryTurnIsInstant(MenuShow show)
    {
        Menu menu = Start(show, fadeSpeed: 0f);

        menu.TurnOn(true);
        Assert.True(menu.IsOn());
        menu.TurnOff(true);

        Assert.False(menu.IsEnabled());
        Assert.Equal(["on instant", "off instant"], _events);
    }

    /// <summary>
    /// The result runs opposite to transitionProgress. Linear gives 1 - 0.5 = 0.5; both Smooth rows
    /// fit the square of what is left, 0.5 x 0.5 = 0.25 and 1 x 1 = 1; the custom curve gives 1 -
    /// 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(PanMovement.Linear, 0.5f, 0.5f)]
    [InlineData(PanMovement.Smooth, 0.5f, 0.25f)]
    [InlineData(PanMovement.Smooth, 0f, 1f)]
    [InlineData(PanMovement.CustomCurve, 0.5f, 0.75f)]
    public void TheFadeProgressFollowsTheMenusEasing(PanMovement movement, float progress, float expected)
    {
        // The custom curve spans 0 to 2 seconds: at half its span it stands at a quarter.
        var menu = new Menu { panMovement = movement, transitionProgress = progress, timeCurve = AnimationCurve.Linear(0f, 0f, 2f, 0.5f) };

        Assert.Equal(expected, menu.GetFadeProgress(), 4);
    }

    [Fact]
    public void AZoomFromTheMiddleHalfWayThroughShiftsTheMenuByAQuarterOfItsSize()
    {
        var menu = new Menu { transitionType = MenuTransition.Zoom, zoomAnchor = TextAnchor.MiddleCenter, transitionProgress = 0.5f, rect = new Rect(0, 0, 200, 100) };

        menu.UpdateTransition();

        Assert.Equal(0.5f, menu.zoomAmount);
        // At half zoom the menu is 100 x 50, which leaves 100 x 50 free; a middle anchor puts half
        // of that on each side, hence 50 and 25.
        Assert.Equal(new System.Numerics.Vector2(50, 25), menu.panOffset);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AZoomingMenuTurnedOnIsDrawnAtItsFullSizeWhetherItFadedInOrNot(bool doFade)
    {
        var background = new Texture2D(4, 4);
        Menu authored = _world.AddFading(MenuShow.Drawn, "Menu", new Rect(100, 100, 200, 100), 0.5f, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        authored.transitionType = MenuTransition.Zoom;
        authored.backgroundTexture = background;
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");

        menu.TurnOn(false);
        menu.TurnOff(false);
        // The menu has already been on and off once, so a zoom left over from the earlier turns
        // would show in the drawn size.
        menu.TurnOn(doFade);
        // Forty steps are about 0.8 seconds, longer than the 0.5 second fade, so both rows are
        // looked at when at rest.
        _world.Step(40);

        // The texture was made for this menu alone, so it picks out the background. Single also
        // fails if the background is drawn twice or not at all.
        GuiDrawCommand drawn = _world.World.App.GetSystem<GuiSystem>().Commands.Single(c => c.Texture == background);
        Assert.Equal(new Rect(100, 100, 200, 100), drawn.Rect);
    }

    /// <summary>
    /// Worked from the rectangle 100, 100, 200 x 100: a pan is still 200 across or 150 down away,
    /// so Left gives 100 - 200 = -100 and Up gives 100 - 150 = -50. Zoom halves the size to 100 x
    /// 50 and shifts it by 50 and 25, to 150, 125. Transparency changes in the two kinds that fade;
    /// Pan and Zoom stay at 1.
    /// </summary>
    [Theory]
    [InlineData(MenuTransition.Fade, PanDirection.Up, 100f, 100f, 200f, 100f, 0.5f)]
    [InlineData(MenuTransition.Pan, PanDirection.Left, -100f, 100f, 200f, 100f, 1f)]
    [InlineData(MenuTransition.Pan, PanDirection.Up, 100f, -50f, 200f, 100f, 1f)]
    [InlineData(MenuTransition.FadeAndPan, PanDirection.Down, 100f, 250f, 200f, 100f, 0.5f)]
    [InlineData(MenuTransition.FadeAndPan, PanDirection.Right, 300f, 100f, 200f, 100f, 0.5f)]
    [InlineData(MenuTransition.Zoom, PanDirection.Up, 150f, 125f, 100f, 50f, 1f)]
    public void HalfWayThroughFadingInAMenuIsDrawnByItsTransition(MenuTransition transition, PanDirection direction,
        float x, float y, float width, float height, float alpha)
    {
        // 800 x 600 playable; a pan travels half of it over the fade, so a quarter half-way.
        var background = new Texture2D(4, 4);
        Menu authored = _world.AddFading(MenuShow.Drawn, "Menu", new Rect(100, 100, 200, 100), 1f, (MenuWorld.Button("Go"), new Rect(10, 10, 100, 40)));
        authored.transitionType = transition;
        authored.panDirection = direction;
        authored.backgroundTexture = background;
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");

        menu.TurnOn(true);
        _world.Step(25);

        GuiDrawCommand drawn = _world.World.App.GetSystem<GuiSystem>().Commands.Single(c => c.Texture == background);
        // Progress and alpha are compared to one decimal and positions to whole pixels, which
        // leaves room for small rounding in the steps.
        Assert.Equal(0.5f, menu.transitionProgress, 1);
        Assert.Equal(x, drawn.Rect.X, 0);
        Assert.Equal(y, drawn.Rect.Y, 0);
        Assert.Equal(width, drawn.Rect.Width, 0);
        Assert.Equal(height, drawn.Rect.Height, 0);
        Assert.Equal(alpha, drawn.Color.A, 1);
    }

    [Fact]
    public void ElementsAreFoundByTheirExactTitleTheFirstOfTwoWinning()
    {
        MenuButton first = MenuWorld.Button("Save"), second = MenuWorld.Button("Save");
        // "save" stands first to show that case counts: a loose comparison would return it instead
        // of the first "Save".
        var menu = new Menu { elements = [MenuWorld.Button("save"), first, second] };

        Assert.Same(first, menu.GetElementWithName("Save"));
        Assert.Null(menu.GetElementWithName("SAVE"));
    }

    [Fact]
    public void ALockedMenuCountsAsOffAndItsTurnOnIsTakenButChangesNothing()
    {
        Menu menu = Start();
        menu.isLocked = true;

        // True here does not mean that the menu is on: a locked menu accepts the call and ignores
        // it, while TurnOff answers false. Callers have to ask IsEnabled.
        Assert.True(menu.TurnOn(false));
        Assert.False(menu.IsEnabled());
        Assert.True(menu.IsOff());
        Assert.False(menu.TurnOff(false));
        Assert.Empty(_events);
    }

    [Fact]
    public void TheAuthoredMenusStayAsAuthoredWhileTheirCopiesChange()
    {
        Menu live = Start();
        Menu authored = _world.Manager.menus[0];

        live.TurnOn(false);
        live.elements[0].IsVisible = false;

        Assert.NotSame(authored, live);
        // The elements are copied along with the menu; shared ones would carry the hidden state
        // back into the authored data.
        Assert.NotSame(authored.elements[0], live.elements[0]);
        Assert.False(authored.isEnabled);
        Assert.True(authored.elements[0].isVisible);
    }

    [Fact]
    public void AMenuShownByAMissingCanvasWarnsAndWorksWithoutIt()
    {
        Menu authored = _world.Add(MenuShow.Drawn, "Lost", new Rect(0, 0, 100, 100), (MenuWorld.Button("Go"), new Rect(0, 0, 50, 20)));
        authored.menuSource = MenuSource.CanvasUiInScene;
        // No canvas in this test has this id, so the lookup at Start finds nothing and warns, and
        // the menu must still be usable.
        authored.canvasID = 4242;
        _world.Start();

        Assert.Contains("The Menu 'Lost' has its Source set to CanvasUiInScene, but no Linked Canvas can be found!", _world.Warnings);
        Assert.True(MenuWorld.Live("Lost").TurnOn(false));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnExceptWhenPausedMenuGoesOffForAPauseUnlessLockedWhenItKeepsItsState(bool locked, bool onAfterResume)
    {
        Menu authored = _world.Add(MenuShow.Drawn, "Hud", new Rect(0, 0, 100, 40), (MenuWorld.Button("Go"), new Rect(0, 0, 50, 20)));
        authored.appearType = AppearType.ExceptWhenPaused;
        _world.Start();
        Menu hud = MenuWorld.Live("Hud");
        _world.Step();
        Assert.True(hud.IsOn());

        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        _world.Step();
        Assert.False(hud.IsEnabled());
        // The lock is set after the pause has turned the menu off. On resuming, an unlocked menu
        // comes back by itself, while a locked one stays in the state it was in, which is off.
        hud.isLocked = locked;
        VuvuVevaraz.stateHandler.EnforcePauseMode = false;
        _world.Step();

        Assert.Equal(onAfterResume, hud.IsOn());
    }

    /// <summary>
    /// canClickInCutscene is true in each row, so it does not decide by itself: the appear type has
    /// to be one that allows it, and ignoreMouseClicks rules out even a Manual menu.
    /// </summary>
    [Theory]
    [InlineData(AppearType.Manual, false, true)]
    [InlineData(AppearType.DuringCutscene, false, true)]
    [InlineData(AppearType.Manual, true, false)]
    [InlineData(AppearType.WhileInventorySelected, false, false)]
    [InlineData(AppearType.OnInteraction, false, false)]
    public void InACutsceneKeysDriveOnlyAMenuOfAKindThatMayBeClickedThere(AppearType appearType, bool ignoreMouseClicks, bool driven)
    {
        _world.Start();
        _world.Manager.keyboardControlWhenCutscene = true;
        var menu = new Menu { appearType = appearType, canClickInCutscene = true, ignoreMouseClicks = ignoreMouseClicks };

        Assert.Equal(driven, menu.CanCurrentlyKeyboardControl(GameState.Cutscene));
    }

    [Theory]
    [InlineData(500f, true)]
    [InlineData(150f, false)]
    public void AMenuDraggedAwayIsUnderThePointerWhereItIsShownNotWhereItStarted(float pointerX, bool over)
    {
        Menu menu = Start();
        menu.TurnOn(false);
        // The menu spans 100 to 300 across and moves by 300 to 400 to 600, so x = 500 is inside
        // and x = 150, inside before the drag, is not. The limits are wide enough not to cut the
        // offset short.
        menu.SetDragOffset(new System.Numerics.Vector2(300, 0), new Rect(-1000, -1000, 3000, 3000));

        _world.PointAt(pointerX, 150);
        _world.Step(2);

        Assert.Equal(over, menu.IsPointInside(new System.Numerics.Vector2(pointerX, 150)));
        Assert.Equal(over, MenuWorld.Engine.IsMouseOverMenu());
    }
}
