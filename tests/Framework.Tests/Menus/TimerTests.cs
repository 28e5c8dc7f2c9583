/*
 * Tests the menu timer that shows a conversation's time left, scene loading or a quick-time event
 * as a bar or slider. Open starts the world with the timer in a live menu; the test then sets the
 * measured source, steps the world and reads the timer's progress between 0 and 1. Tests of
 * smoothing and visibility turn the menu off and on after setting the source, because the timer
 * takes its starting state at that point.
 */
using Stage;

namespace Tale.Tests.Menus;

/// <summary>A timed conversation whose time left is set by the test.</summary>
public sealed class ConversationTestTimed : Conversation
{
    public float remaining = 1f;

    /// <summary>
    /// Replaces the base calculation, so the value stays put between steps and changes just when a
    /// test changes it.
    /// </summary>
    public override float GetTimeRemaining() => remaining;
}

public sealed class TimerTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private MenuTimer Open(MenuShow show, MenuTimer timer)
    {
        timer.title = "Timer";
        _world.Add(show, "Clock", new Rect(300, 200, 400, 100), (timer, new Rect(0, 0, 400, 20)));
        _world.Start();
        Menu menu = MenuWorld.Live("Clock");
        menu.TurnOn(false);
        _world.Step();
        return (MenuTimer)menu.elements[0];
    }

    [Theory]
    [InlineData(MenuShow.Drawn, false, 0.25f)]
    [InlineData(MenuShow.Canvas, false, 0.25f)]
    [InlineData(MenuShow.Drawn, true, 0.75f)]
    [InlineData(MenuShow.Canvas, true, 0.75f)]
    public void AConversationTimerShowsTheTimeLeftOrItsInverse(MenuShow show, bool invert, float expected)
    {
        // Inverting shows one minus the measured value, so 0.25 left gives 0.75.
        MenuTimer timer = Open(show, new MenuTimer { doInvert = invert });
        var holder = new SceneObject("Talk");
        ConversationTestTimed talk = holder.AddComponent<ConversationTestTimed>();
        talk.isTimed = true;
        talk.remaining = 0.25f;
        VuvuVevaraz.playerInput!.activeConversation = talk;

        _world.Step();

        Assert.Equal(expected, timer.progress, 3);
        // The slider holds the progress itself, while the drawn bar scales its 400 wide element:
        // 0.25 gives a width of 100 and 0.75 gives 300.
        if (show == MenuShow.Canvas)
            Assert.Equal(expected, timer.uiSlider!.Value, 3);
        else
            Assert.Equal(400f * expected, timer.timerRect.Width, 1);
    }

    [Fact]
    public void ALoadingTimerStartsAtZeroAndThenFollowsTheLoad()
    {
        // Set before the timer opens, since the loading progress it follows belongs to
        // asynchronous loading.
        _world.Settings.useAsyncLoading = true;
        MenuTimer timer = Open(MenuShow.Drawn, new MenuTimer { timerType = Tale_TimerType.LoadingProgress });
        Assert.Equal(0f, timer.progress);

        VuvuVevaraz.sceneChanger!.loadingProgress = 0.4f;
        _world.Step();

        Assert.Equal(0.4f, timer.progress, 3);
    }

    [Fact]
    public void ASmoothedTimerMovesTowardsTheValueInsteadOfJumping()
    {
        MenuTimer timer = Open(MenuShow.Drawn, new MenuTimer { smoothingFactor = 1f });
        var holder = new SceneObject("Talk");
        ConversationTestTimed talk = holder.AddComponent<ConversationTestTimed>();
        talk.isTimed = true;
        VuvuVevaraz.playerInput!.activeConversation = talk;
        Menu clock = MenuWorld.Live("Clock");
        // Turning the menu on again lets the timer begin at the measured value of 1; otherwise
        // smoothing would still be on its way there from its earlier state.
        clock.TurnOff(false);
        clock.TurnOn(false);
        _world.Step();
        Assert.Equal(1f, timer.progress, 3);

        talk.remaining = 0f;
        _world.Step();

        // One step after the drop from 1 to 0 the value must have moved, hence below 0.999, but
        // not jumped, hence at least 0.5.
        Assert.InRange(timer.progress, 0.5f, 0.999f);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AnInvertedSmoothedTimerSmoothsTheMeasuredValueAndShowsItsInverse(MenuShow show)
    {
        MenuTimer timer = Open(show, new MenuTimer { doInvert = true, smoothingFactor = 1f });
        var holder = new SceneObject("Talk");
        ConversationTestTimed talk = holder.AddComponent<ConversationTestTimed>();
        talk.isTimed = true;
        talk.remaining = 0f;
        VuvuVevaraz.playerInput!.activeConversation = talk;
        Menu clock = MenuWorld.Live("Clock");
        clock.TurnOff(false);
        clock.TurnOn(false);

        // Nothing is left to measure, so the inverse shown is 1.
        _world.Step(5);
        Assert.Equal(1f, timer.progress, 3);

        talk.remaining = 1f;
        _world.Step();
        float moving = timer.progress;
        // The measured value rises smoothly from 0 while the display falls from 1. Were the
        // inverse applied before or after by mistake, the bar would jump or run the wrong way.
        Assert.InRange(moving, 0.5f, 0.999f);
        _world.Step();
        Assert.True(timer.progress < moving);

        // Smoothing closes in on its target gradually, so many steps are given before the value is
        // compared with 0.
        _world.Step(200);
        Assert.Equal(0f, timer.progress, 3);
        if (show == MenuShow.Canvas)
            Assert.Equal(0f, timer.uiSlider!.Value, 3);
    }

    [Theory]
    [InlineData(MenuShow.Drawn, Tale_TimerType.QuickTimeEventRemaining, 0.5f)]
    [InlineData(MenuShow.Canvas, Tale_TimerType.QuickTimeEventProgress, 0.5f)]
    public void AQuickTimeEventTimerShowsTheTimeLeftOrTheProgressAndZeroWithoutAnEvent(MenuShow show, Tale_TimerType type, float expected)
    {
        MenuTimer timer = Open(show, new MenuTimer { timerType = type });
        // Without a running event the timer rests at zero instead of showing a full bar.
        Assert.Equal(0f, timer.progress);
        PlayerQTE qte = VuvuVevaraz.playerQTE!;

        // Two presses of the four an event of one second asks for, half-way through it.
        qte.StartButtonMashQTE("Jump", 1f, 4, false, 0f);
        // At 0.02 seconds a step, 25 steps are half of the one-second event. Two of four presses
        // are also half, so both timer types expect 0.5.
        _world.Step(25);
        qte.numPresses = 2;
        _world.Step();

        // The extra step after setting the presses takes a further 0.02 off the time left, which
        // the margin of 0.05 allows for.
        Assert.InRange(timer.progress, expected - 0.05f, expected + 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConversationTimerThatSetsItsVisibilityShowsOnlyForATimedConversation(bool timed)
    {
        MenuTimer timer = Open(MenuShow.Drawn, new MenuTimer { autoSetVisibility = true });
        var holder = new SceneObject("Talk");
        ConversationTestTimed talk = holder.AddComponent<ConversationTestTimed>();
        talk.isTimed = timed;
        VuvuVevaraz.playerInput!.activeConversation = talk;
        Menu clock = MenuWorld.Live("Clock");

        // The visibility is checked straight after this, with no step between, so it has to be
        // settled while the menu turns on.
        clock.TurnOff(false);
        clock.TurnOn(false);

        Assert.Equal(timed, timer.IsVisible);
    }
}
