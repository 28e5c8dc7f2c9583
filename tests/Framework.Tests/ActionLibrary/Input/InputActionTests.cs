/*
 * Tests the actions that enable named inputs, check buttons, axes and clicks, and run quick time
 * events. Each test gets a mouse and keyboard world with one active input, then drives it through
 * simulated device presses, replaced input delegates or the shared `PlayerQTE`. A quick time event
 * action is run repeatedly: a negative result means it is still waiting and 0 means it is done,
 * after which `CheckCondition` reports whether it was won. Parameters have to be assigned before
 * the first run, because that run starts the event with the resolved values.
 */
using Stage;
using Tale.Tests.Interactions;

namespace Tale.Tests.ActionLibrary;

public sealed class InputActionTests : IDisposable
{
    private readonly InteractionWorld _world = new(s =>
    {
        s.inputMethod = InputMethod.MouseAndKeyboard;
        // The input has identifier 2 and starts enabled, which the row with the unknown ID 7
        // relies on when it expects true.
        s.activeInputs = [new ActiveInput(2) { inputName = "Torch" }];
    });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read afresh on each use, so it reaches the event player of the world built for the current
    /// test.
    /// </summary>
    private static PlayerQTE Qte => VuvuVevaraz.playerQTE!;

    /// <summary>
    /// ID 2 matches and is switched off without a warning. ID 7 matches nothing, so the input keeps
    /// its state and one warning names the ID.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, "")]
    [InlineData(7, false, true, "Couldn't find the Active Input with ID=7")]
    public void ToggleActiveSwitchesTheInputWithThatIdentifier(int id, bool state, bool expected, string warning)
    {
        var toggle = ActionInputActive.CreateNew(id, state);

        toggle.Run();

        Assert.Equal(expected, _world.Settings.activeInputs[0].isEnabled);
        // Joining an empty list gives an empty string, so the first row also proves that nothing
        // was warned about.
        Assert.Equal(warning, string.Join("", _world.Warnings));
    }

    [Fact]
    public void ToggleActiveWithoutAListOfActiveInputsWarns()
    {
        _world.Settings.activeInputs = null!;

        ActionInputActive.CreateNew(2, true).Run();

        Assert.Equal(["No Active Inputs found! Is the Settings Manager assigned properly?"], _world.Warnings);
    }

    [Fact]
    public void ACheckOfADoubleClickMadeAsTheActionStartsIsSeenOnTheNextFrame()
    {
        // Press, release, three frames and a second press make the double click before the check
        // first runs. That first run returns a negative wait, and only the run one frame later
        // returns 0, after which the condition is true. Reading the condition straight after the
        // first run would skip the frame this test is about.
        var check = ActionInputCheck.CreateNew_TapOrClick(requireDoubleClick: true);
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        _world.Device.Release(Key.Mouse0);
        _world.Step(3);
        _world.Device.Press(Key.Mouse0);
        _world.Step();

        float first = check.Run();
        _world.Step();
        float second = check.Run();

        Assert.Equal((-1f / 6f, 0f), (first, second));
        Assert.True(check.CheckCondition());
    }

    [Fact]
    public void AQteWithNoTimeEndsAtOnceWithoutShowingItsMenuOrTakingAnEarlierWin()
    {
        // An earlier event is started and won first, so that a win is left behind in the shared
        // player. The zero-length event must return 0, start nothing and still report false, not
        // pick up that old result.
        Qte.StartSinglePressQTE("Jump", 2f);
        Qte.Win();
        var qte = ActionQTE.CreateNew_ButtonMash("Mash", 0f, 3, menuName: "QTE menu");
        qte.AssignValues(null);

        Assert.Equal(0f, qte.Run());
        Assert.False(Qte.QTEIsActive());
        Assert.False(qte.CheckCondition());
    }

    [Theory]
    [InlineData(QTEType.ButtonMash, true)]
    [InlineData(QTEType.SingleAxis, false)]
    public void AQteWithNoInputRunsOnATouchScreenAsATapExceptOnAnAxis(QTEType type, bool runs)
    {
        // The input name is left unset. On a touch screen a button mash can be done by tapping, so
        // it starts and waits with -1, while an axis has no tap to stand in for it and returns 0
        // without starting.
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        var qte = new ActionQTE { qteType = type, duration = 2f, targetPresses = 2 };
        qte.AssignValues(null);

        float result = qte.Run();

        Assert.Equal(runs ? -1f : 0f, result);
        Assert.Equal(runs, Qte.QTEIsActive());
    }

    [Fact]
    public void AQteWaitsWhileRunningAndItsCheckIsTrueOnAWin()
    {
        var qte = ActionQTE.CreateNew_SingleKeypress("Jump", 2f);
        qte.AssignValues(null);
        // The first run starts the event and the second only polls it. The third, inside the
        // assertion, comes after the win and so returns 0.
        qte.Run();
        float waiting = qte.Run();
        Qte.Win();

        Assert.Equal((-1f, 0f), (waiting, qte.Run()));
        Assert.True(qte.CheckCondition());
    }

    [Theory]
    [InlineData(QTEType.SingleKeypress, "Jump", 0f, 0, 0f, 0f)]
    [InlineData(QTEType.HoldKey, "Jump", 1.5f, 0, 0f, 0f)]
    [InlineData(QTEType.ButtonMash, "Mash", 0f, 4, 0.5f, 0f)]
    [InlineData(QTEType.SingleAxis, "Horizontal", 0f, 0, 0f, -0.6f)]
    [InlineData(QTEType.ThumbstickRotation, "Horizontal", 0f, 0, 0f, 0f)]
    public void EachKindOfQteStartsTheEventWithItsOwnFields(QTEType type, string input, float hold, int presses, float cooldown, float threshold)
    {
        // One initializer serves all five kinds, so it also sets fields that a given kind has no
        // use for. Cooldown is on only when presses are above 0, which is just the button mash
        // row.
        var qte = new ActionQTE
        {
            qteType = type, inputName = input, verticalInputName = "Vertical", duration = 3f, holdDuration = hold,
            targetPresses = presses, doCooldown = presses > 0, cooldownTime = cooldown, axisThreshold = threshold,
            targetRotations = 2f, rotationIsClockwise = false, wrongKeyFails = true,
        };
        qte.AssignValues(null);

        Assert.Equal(-1f, qte.Run());

        Assert.Equal((type, input, QTEState.Running, true), (Qte.qteType, Qte.inputName, Qte.GetState(), Qte.wrongKeyFails));
        // A single keypress has no fields of its own to compare, so it has no case here.
        switch (type)
        {
            case QTEType.HoldKey:
                Assert.Equal(hold, Qte.holdDuration);
                break;
            case QTEType.ButtonMash:
                Assert.Equal((presses, true, cooldown), (Qte.targetPresses, Qte.doCooldown, Qte.cooldownTime));
                break;
            case QTEType.SingleAxis:
                Assert.Equal(threshold, Qte.axisThreshold);
                break;
            case QTEType.ThumbstickRotation:
                // The sign carries the direction: 2 rotations that aren't clockwise are stored as
                // -2.
                Assert.Equal(("Vertical", false, -2f), (Qte.verticalInputName, Qte.rotationIsClockwise, Qte.targetRotations));
                break;
        }
    }

    [Fact]
    public void AQteTakesItsInputDurationPressesAndMenuFromParameters()
    {
        var qte = new ActionQTE
        {
            qteType = QTEType.ButtonMash, inputNameParameterID = 0, durationParameterID = 1, targetPressesParameterID = 2,
        };
        // IDs 0, 1 and 2 match the three parameter ID fields above, each with the type its field
        // needs: text for the input, a float for the duration and an integer for the presses.
        qte.AssignValues(
        [
            new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = "Mash" },
            new ActionParameter { ID = 1, parameterType = ParameterType.Float, floatValue = 2f },
            new ActionParameter { ID = 2, parameterType = ParameterType.Integer, intValue = 5 },
        ]);

        Assert.Equal(-1f, qte.Run());
        Assert.Equal(("Mash", 5), (Qte.inputName, Qte.targetPresses));
        // The duration is read back as end minus start, compared to three decimals because both
        // are points in game time.
        Assert.Equal(2f, Qte.endTime - Qte.startTime, 3);
    }

    [Fact]
    public void SkippingAQteEndsTheEvent()
    {
        var qte = ActionQTE.CreateNew_HoldKey("Jump", 2f, 1f);
        qte.AssignValues(null);
        qte.Run();

        qte.Skip();

        // Only the end of the event is required here; whether a skip counts as a win or a loss is
        // left open.
        Assert.NotEqual(QTEState.Running, Qte.GetState());
    }

    /// <summary>
    /// The axis is the left operand: 0.5 less than 0.6 is true. At exactly 0.5 both LessThan and
    /// MoreThan are false, so the comparisons are strict.
    /// </summary>
    [Theory]
    [InlineData(IntCondition.EqualTo, 0.5f, true)]
    [InlineData(IntCondition.EqualTo, 0.4f, false)]
    [InlineData(IntCondition.NotEqualTo, 0.5f, false)]
    [InlineData(IntCondition.NotEqualTo, 0.4f, true)]
    [InlineData(IntCondition.LessThan, 0.6f, true)]
    [InlineData(IntCondition.LessThan, 0.5f, false)]
    [InlineData(IntCondition.MoreThan, 0.4f, true)]
    [InlineData(IntCondition.MoreThan, 0.5f, false)]
    public void AnAxisCheckComparesTheAxisWithItsValue(IntCondition condition, float value, bool expected)
    {
        // Other names read 0, so a check that asked for the wrong axis would fail the EqualTo row
        // with 0.5.
        InteractionWorld.Input.InputGetAxisDelegate = name => name == "Lever" ? 0.5f : 0f;
        var check = ActionInputCheck.CreateNew_Axis("Lever", condition, value);
        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Theory]
    [InlineData(InputCheckType.Button, "Fire", true)]
    [InlineData(InputCheckType.Button, "Jump", false)]
    [InlineData(InputCheckType.Button, "", false)]
    [InlineData(InputCheckType.Axis, "", false)]
    public void AButtonCheckIsTrueWhileTheNamedButtonIsHeldAndAnEmptyNameIsFalse(InputCheckType type, string name, bool expected)
    {
        // The delegate also answers true for an empty name, so the false expected in that row has
        // to come from the check itself and not from the input.
        InteractionWorld.Input.InputGetButtonDelegate = button => button is "Fire" or "";
        InteractionWorld.Input.InputGetAxisDelegate = _ => 0f;
        var check = new ActionInputCheck { checkType = type, inputName = name, axisCondition = IntCondition.EqualTo };
        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Fact]
    public void ACheckTakesItsInputNameFromAStringParameter()
    {
        InteractionWorld.Input.InputGetButtonDelegate = button => button == "Fire";
        var check = new ActionInputCheck { inputName = "Jump", parameterID = 3 };
        // The delegate accepts only "Fire", so the check passes only if parameter 3 has replaced
        // the authored "Jump".
        check.AssignValues([new ActionParameter { ID = 3, parameterType = ParameterType.String, stringValue = "Fire" }]);

        Assert.True(check.CheckCondition());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ASingleTapCheckSeesARecentClick(bool click, bool expected)
    {
        var check = ActionInputCheck.CreateNew_TapOrClick();
        if (click)
        {
            _world.Device.Press(Key.Mouse0);
            // The device press is seen once a frame has been stepped, so the check must come after
            // it.
            _world.Step();
        }

        Assert.Equal(expected, check.CheckCondition());
    }
}
