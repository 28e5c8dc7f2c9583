/*
 * Checks how a menu that pauses the game changes the game state, brings in the backdrop, fades
 * while time stands still, and answers to the mouse and to keys. AddPauseMenu authors the menu,
 * and it has to come before the world starts, because tests then work on the run-time menu found
 * by its title.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class PauseMenuTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the authored menu, which a test may still extend before starting. The default fade
    /// of 0 seconds lets the menu switch at once.
    /// </summary>
    private Menu AddPauseMenu(MenuShow show, float fadeSpeed = 0f)
    {
        Menu menu = _world.AddFading(show, "Pause", new Rect(300, 200, 200, 200), fadeSpeed, (MenuWorld.Button("Resume", Tale_ButtonClickType.TurnOffMenu), new Rect(20, 20, 160, 40)));
        menu.pauseWhenEnabled = true;
        return menu;
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AManualMenuThatPausesTheGameBringsTheBackdropInOverTenUpdatesAndOutOverTen(MenuShow show)
    {
        AddPauseMenu(show);
        _world.Start();
        Menu pause = MenuWorld.Live("Pause");

        Assert.True(pause.TurnOn(false));
        // The state changes within the call itself, before any frame; only the backdrop takes its
        // ten updates.
        Assert.Equal(GameState.Paused, MenuWorld.State);
        _world.Step(9);
        Assert.True(MenuWorld.Engine.pauseAlpha < 1f);
        _world.Step();
        Assert.Equal(1f, MenuWorld.Engine.pauseAlpha, 4);

        pause.TurnOff(false);
        Assert.Equal(GameState.Normal, MenuWorld.State);
        _world.Step(9);
        Assert.True(MenuWorld.Engine.pauseAlpha > 0.05f);
        _world.Step();
        Assert.Equal(0f, MenuWorld.Engine.pauseAlpha, 4);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AFadeStartedWhileThePauseHoldsTimeStillTakesItsTimeInRealSeconds(MenuShow show)
    {
        AddPauseMenu(show, fadeSpeed: 0.5f);
        _world.Start();
        // Holds the time scale at 0 before the menu is turned on, so a fade measured in scaled
        // time would never move.
        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        _world.Step(2);
        Assert.Equal(0f, Time.Scale);
        Menu pause = MenuWorld.Live("Pause");

        pause.TurnOn(true);
        // 24 frames of 0.02 seconds are 0.48 of the 0.5, or a progress of 0.96. Two more frames
        // pass the end, where it must stop at exactly 1.
        _world.Step(24);
        Assert.True(pause.IsFadingIn());
        Assert.InRange(pause.transitionProgress, 0.9f, 0.999f);
        _world.Step(2);

        Assert.True(pause.IsOn());
        Assert.Equal(1f, pause.transitionProgress);
        if (show == MenuShow.Canvas)
            Assert.Equal(1f, pause.canvasGroup!.Alpha);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void TheResumeButtonTurnsThePauseMenuOffAndTheGameGoesOn(MenuShow show)
    {
        AddPauseMenu(show);
        _world.Start();
        Menu pause = MenuWorld.Live("Pause");
        pause.TurnOn(false);
        _world.Step();

        // The centre of the Resume button, which covers x 320..480 and y 220..260 on screen.
        _world.Click(400, 240);

        Assert.False(pause.IsEnabled());
        Assert.Equal(GameState.Normal, MenuWorld.State);
    }

    [Fact]
    public void WithKeysDrivingPausedMenusTheArrowsMoveTheSelectionAndItIsWhatAClickPresses()
    {
        Menu authored = AddPauseMenu(MenuShow.Drawn);
        authored.elements.Add(MenuWorld.Button("Quit"));
        // The button is appended after the menu was authored, so its ID and its rectangle have to
        // be set here by hand.
        authored.elements[1].ID = 1;
        authored.elements[1].positionType = Tale_PositionType2.AbsolutePixels;
        authored.elements[1].sizeType = Tale_SizeType.AbsolutePixels;
        authored.elements[1].slotSize = new System.Numerics.Vector2(160, 40);
        authored.elements[1].relativeRect = new Rect(20, 100, 160, 40);
        _world.Settings.inputMethod = InputMethod.KeyboardOrController;
        // Keys and controllers click with the primary interaction input, here on the mouse button.
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "InteractionA", Positive = "Mouse0", Gravity = 1000f, Sensitivity = 1000f });
        _world.Start();
        Menu pause = MenuWorld.Live("Pause");
        pause.TurnOn(false);
        _world.Step();
        Assert.Equal("Resume", pause.selected_element?.title);

        Input.SetSimulatedAxis("Vertical", -1f);
        _world.Step();
        // The axis is released again so that the push counts as one move down, from Resume to
        // Quit.
        Input.SetSimulatedAxis("Vertical", 0f);
        _world.Step();
        Assert.Equal("Quit", pause.selected_element?.title);
        var clicked = new List<string>();
        EventManager.OnMenuElementClick += (m, e, s, b) => clicked.Add(e!.title);
        // The point lies far outside the menu, so only the selection can explain a click on Quit.
        _world.Click(10, 10);

        Assert.Equal(["Quit"], clicked);
    }
}
