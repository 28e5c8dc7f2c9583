/*
 * Plays quick time events against a headless keyboard and checks their state, progress and the win
 * or lose events they raise. The constructor adds a "Mash" axis on the Space key and has both
 * events write to `_ends`; a test then starts an event through `Qte`, advances frames with
 * `_world` and reads the outcome. `Qte` is reached through a static holder, so the world has to be
 * built first, which the field initialiser does.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class QuickTimeEventTests : IDisposable
{
    private readonly InteractionWorld _world = new(s => s.inputMethod = InputMethod.MouseAndKeyboard);
    private readonly List<string> _ends = new();

    public QuickTimeEventTests()
    {
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Mash", Positive = "Space", Gravity = 1000f, Sensitivity = 1000f });
        // An entry joins the outcome and the event type, so a won mash reads "win ButtonMash".
        EventManager.OnQTEWin += t => _ends.Add("win " + t);
        EventManager.OnQTELose += t => _ends.Add("lose " + t);
    }

    private static PlayerQTE Qte => VuvuVevaraz.playerQTE!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A press takes two frames, one down and one up, so that the next one counts as new. At 0.02 s
    /// a frame, three presses use 0.12 s of the event's time.
    /// </summary>
    private void Mash(int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            _world.Device.Press(Key.Space);
            _world.Step();
            _world.Device.Release(Key.Space);
            _world.Step();
        }
    }

    [Fact]
    public void AButtonMashIsWonOnTheTargetPress()
    {
        Qte.StartButtonMashQTE("Mash", 3f, 4, false, 0f);
        Mash(3);
        QTEState before = Qte.GetState();

        Mash(1);

        Assert.Equal((QTEState.Running, QTEState.Win), (before, Qte.GetState()));
        Assert.Equal(["win ButtonMash"], _ends);
    }

    [Fact]
    public void AButtonMashShortOfItsTargetIsLostWhenTimeRunsOut()
    {
        // Only three of ten presses are made, and the full second that follows outlasts the 1 s
        // limit.
        Qte.StartButtonMashQTE("Mash", 1f, 10, false, 0f);
        Mash(3);

        _world.Seconds(1f);

        Assert.Equal(QTEState.Lose, Qte.GetState());
        Assert.Equal(["lose ButtonMash"], _ends);
    }

    [Fact]
    public void ACoolingMashNeverCountsBelowNoPresses()
    {
        Qte.StartButtonMashQTE("Mash", 5f, 10, true, 0.1f);
        Mash(2);

        // One idle second is ten times the 0.1 given for cooling, more than enough to use up two
        // presses, so the count has to stop at zero.
        _world.Seconds(1f);

        Assert.Equal(0, Qte.numPresses);
        Assert.Equal(0f, Qte.GetProgress());
    }

    /// <summary>
    /// An empty name is accepted only in the touch row, and a zero duration is refused even with a
    /// valid name.
    /// </summary>
    [Theory]
    [InlineData("", 2f, InputMethod.MouseAndKeyboard, false)]
    [InlineData("", 2f, InputMethod.TouchScreen, true)]
    [InlineData("Mash", 0f, InputMethod.MouseAndKeyboard, false)]
    public void ASinglePressStartsOnlyWithATimeAndANameOrOnATouchScreen(string name, float duration, InputMethod method, bool starts)
    {
        _world.Settings.inputMethod = method;

        Qte.StartSinglePressQTE(name, duration);

        Assert.Equal(starts, Qte.QTEIsActive());
    }

    [Theory]
    [InlineData(QTEType.SingleKeypress)]
    [InlineData(QTEType.HoldKey)]
    [InlineData(QTEType.ButtonMash)]
    [InlineData(QTEType.SingleAxis)]
    [InlineData(QTEType.ThumbstickRotation)]
    public void ARefusedStartLeavesNoEarlierWinToBeRead(QTEType type)
    {
        // A forced win leaves a finished result behind, which the refused start has to clear.
        Qte.StartSinglePressQTE("Mash", 2f);
        Qte.Win();

        // Each case passes one unusable argument, either a zero duration or an empty axis name.
        switch (type)
        {
            case QTEType.SingleKeypress:
                Qte.StartSinglePressQTE("Mash", 0f);
                break;
            case QTEType.HoldKey:
                Qte.StartHoldKeyQTE("", 2f, 1f);
                break;
            case QTEType.ButtonMash:
                Qte.StartButtonMashQTE("Mash", 0f, 3, false, 0f);
                break;
            case QTEType.SingleAxis:
                Qte.StartSingleAxisQTE("", 2f, 0.5f);
                break;
            default:
                Qte.StartThumbstickRotationQTE("Horizontal", "", 2f, 1f, true);
                break;
        }

        Assert.Equal((QTEState.None, 0f), (Qte.GetState(), Qte.GetProgress()));
    }

    [Fact]
    public void ARefusedStartLeavesARunningEventRunning()
    {
        // Unlike a finished result, an event still in progress survives a refused start, type
        // included.
        Qte.StartButtonMashQTE("Mash", 2f, 3, false, 0f);

        Qte.StartSinglePressQTE("Mash", 0f);

        Assert.Equal((QTEState.Running, QTEType.ButtonMash), (Qte.GetState(), Qte.qteType));
    }

    [Fact]
    public void AHoldIsWonOnceHeldForItsDurationAndReleasingStartsItAgain()
    {
        // The two 0.3 s holds add up to 0.6 s, past the 0.5 s needed, yet the state midway is
        // Running because the release discarded the first. Another 0.3 s brings the second hold
        // alone to 0.6 s and wins.
        Qte.StartHoldKeyQTE("Mash", 5f, 0.5f);
        _world.Device.Press(Key.Space);
        _world.Seconds(0.3f);
        _world.Device.Release(Key.Space);
        _world.Step();
        _world.Device.Press(Key.Space);
        _world.Seconds(0.3f);
        QTEState midway = Qte.GetState();

        _world.Seconds(0.3f);

        Assert.Equal((QTEState.Running, QTEState.Win), (midway, Qte.GetState()));
    }
}
