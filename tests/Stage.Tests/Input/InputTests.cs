/*
 * Drives the static Input API through a headless device and checks what game code would read on
 * each frame. A test queues device events or simulated values, calls Step on the app to run
 * frames, then reads Input. The order matters: state is read after the step that takes the events
 * in, and one-frame signals such as Down, Up, wheel and typed text are gone after the next. Axes
 * and buttons are looked up by name in the project's InputAxes, so tests add their entries before
 * stepping. Warnings raised along the way are collected for the tests that check lookups.
 */
using System.Numerics;

namespace Stage.Tests.Input;

using Input = Stage.Input;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so the app, the
/// device and the warning list start fresh each time.
/// </summary>
public sealed class InputTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly HeadlessInput _device;
    private readonly List<string> _warnings = new();

    public InputTests()
    {
        _device = HeadlessInput.Install(_app);
        Log.WriteToConsole = false;
        // Written belongs to the static Log, which outlives this instance. Dispose has to remove
        // the handler, or the log would keep finished tests reachable and go on filling their
        // lists.
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        _app.Dispose();
    }

    private void OnLog(LogEntry e)
    {
        if (e.Level == LogLevel.Warning)
            _warnings.Add(e.Message);
    }

    /// <summary>
    /// The tuple order is held, down, up; the expected lists in the test below rely on it.
    /// </summary>
    private (bool Held, bool Down, bool Up) KeyState(Key key) => (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key));

    [Fact]
    public void KeyDownAndUpReadTrueForExactlyOneFrame()
    {
        var seen = new List<(bool, bool, bool)>();
        _app.Step(1);
        seen.Add(KeyState(Key.Space));
        _device.Press(Key.Space);
        _app.Step(1);
        seen.Add(KeyState(Key.Space));
        _app.Step(1);
        seen.Add(KeyState(Key.Space));
        _device.Release(Key.Space);
        _app.Step(1);
        seen.Add(KeyState(Key.Space));
        _app.Step(1);
        seen.Add(KeyState(Key.Space));

        // The samples are: idle, press frame, still held, release frame, idle again. Held is
        // already false on the frame where Up is true.
        Assert.Equal([(false, false, false), (true, true, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void MouseButtonsAreKeysAndTheWheelLastsOneFrame()
    {
        _device.Press(Key.Mouse1);
        _device.Scroll(new Vector2(0, 2));
        _device.MoveMouse(new Vector2(10, 20));
        _app.Step(1);
        // Mouse buttons share the key state: pressing Key.Mouse1 is what button index 1 reads.
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(new Vector2(0, 2), Input.MouseScrollDelta);
        Assert.Equal(new Vector2(10, 20), Input.MousePosition);
        Assert.True(Input.AnyKey);
        // No new events arrive before this step. The button is still physically down, yet its Down
        // flag and the wheel delta must both clear.
        _app.Step(1);
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButton(7));
    }

    [Fact]
    public void TypedTextIsReadForOneFrame()
    {
        // A backspace stays in the text as a character, in typing order, so a reader of
        // InputString has to handle it.
        _device.Type("ab\b");
        _app.Step(1);
        Assert.Equal("ab\b", Input.InputString);
        _app.Step(1);
        Assert.Equal("", Input.InputString);
    }

    /// <summary>
    /// Adds one axis with two key pairs: RightArrow or D pushes it up, LeftArrow or A pushes it
    /// down. The callers here leave snap on.
    /// </summary>
    private void DefineAxis(float sensitivity, float gravity, bool snap = true)
    {
        _app.Project.InputAxes.Add(new InputAxisSettings
        {
            Name = "Horizontal", Positive = "RightArrow", Negative = "LeftArrow", AltPositive = "D", AltNegative = "A",
            Sensitivity = sensitivity, Gravity = gravity, Snap = snap,
        });
    }

    /// <summary>
    /// The value grows by sensitivity times elapsed seconds and stops at 1. With 2 and three frames
    /// of 0.1 s it is 0.6; with 4 it would be 1.2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 5, 1f)]
    [InlineData(2f, 3, 0.6f)]
    [InlineData(4f, 3, 1f)]
    [InlineData(1f, 10, 1f)]
    public void AxisReachesOneInOneOverSensitivitySeconds(float sensitivity, int frames, float expected)
    {
        DefineAxis(sensitivity, 3f);
        _device.Press(Key.RightArrow);
        _app.Step(frames, 0.1f);
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 4);
        // The raw value skips the ramp, so it is a full 1 even in the row where the smoothed axis
        // has only got to 0.6.
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void AxisFallsBackWithGravityAndSnapsOnReversal()
    {
        DefineAxis(10f, 5f);
        _device.Press(Key.D);
        _app.Step(2, 0.1f);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        _device.Release(Key.D);
        _app.Step(1, 0.1f);
        // With no key held, gravity pulls the value towards zero: 1 - 5 * 0.1 = 0.5.
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 4);

        _device.Press(Key.LeftArrow);
        _app.Step(1, 0.05f);
        // Snap drops the leftover 0.5 to zero before the opposite key acts, giving 0 - 10 * 0.05 =
        // -0.5. Without snap the same step would only reach 0.
        Assert.Equal(-0.5f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void NamedButtonsFollowTheirPositiveKey()
    {
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "Jump", Positive = "Space" });
        // The tap is over before a frame runs, yet it must not be lost: the first frame reports it
        // down and held, the second reports it up.
        _device.Tap(Key.Space);
        _app.Step(1);
        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetButton("Jump"));
        _app.Step(1);
        Assert.True(Input.GetButtonUp("Jump"));
        Assert.False(Input.GetButton("Jump"));
    }

    [Fact]
    public void UnknownNamesLogOnceAndReadNothing()
    {
        _app.Step(1);
        Assert.Equal(0f, Input.GetAxis("Nope"));
        Assert.False(Input.GetButtonDown("Nope"));
        Assert.False(Input.GetButton(""));
        // The axis and the button lookup both asked for the same unknown name, and together they
        // may leave only one warning.
        Assert.Single(_warnings, w => w.Contains("'Nope'"));
    }

    [Fact]
    public void SimulatedAxisWinsUntilCleared()
    {
        DefineAxis(3f, 3f);
        _device.Press(Key.RightArrow);
        Input.SetSimulatedAxis("Horizontal", -0.25f);
        // One second at sensitivity 3 takes the real key axis to its limit of 1, hidden behind the
        // simulated -0.25.
        _app.Step(1, 1f);
        Assert.Equal(-0.25f, Input.GetAxis("Horizontal"));
        // Zero removes the override instead of forcing the axis to 0. The key-driven value shows
        // again at once, with no step between.
        Input.SetSimulatedAxis("Horizontal", 0f);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void SimulatedPressIsDownForExactlyOneFrameEvenForUndefinedNames()
    {
        // No axis entry has this name. A simulated name must work without one and without a
        // warning, which the empty list at the end confirms.
        Input.SimulateButtonPress("EndCutscene");
        var seen = new List<(bool, bool, bool)>();
        for (int i = 0; i < 3; i++)
        {
            _app.Step(1);
            seen.Add((Input.GetButton("EndCutscene"), Input.GetButtonDown("EndCutscene"), Input.GetButtonUp("EndCutscene")));
        }
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void SimulatedButtonCanBeHeld()
    {
        Input.SetSimulatedButton("Run", true);
        // Three frames are run so that Down, true only on the first, has passed while the button
        // is still held.
        _app.Step(3);
        Assert.True(Input.GetButton("Run"));
        Assert.False(Input.GetButtonDown("Run"));
        Input.SetSimulatedButton("Run", false);
        _app.Step(1);
        Assert.True(Input.GetButtonUp("Run"));
    }

    [Fact]
    public void TouchesGoThroughTheirPhases()
    {
        var phases = new List<(TouchPhase, Vector2)>();
        void Read()
        {
            Assert.Equal(1, Input.TouchCount);
            // GetTouch takes an index into the current touches, not a finger id: finger 3 is found
            // at index 0.
            Touch t = Input.GetTouch(0);
            Assert.Equal(3, t.FingerId);
            phases.Add((t.Phase, t.DeltaPosition));
        }

        _device.Touch(3, new Vector2(100, 100));
        _app.Step(1); Read();
        _app.Step(1); Read();
        _device.Touch(3, new Vector2(110, 95));
        _app.Step(1); Read();
        _device.Lift(3);
        _app.Step(1); Read();
        _app.Step(1);

        Assert.Equal(0, Input.TouchCount);
        // A frame without a new position is Stationary, and the move gives (110 - 100, 95 - 100) =
        // (10, -5). The lifted touch is still counted for its Ended frame and is gone one step
        // later.
        Assert.Equal(
            [(TouchPhase.Began, Vector2.Zero), (TouchPhase.Stationary, Vector2.Zero), (TouchPhase.Moved, new Vector2(10, -5)), (TouchPhase.Ended, Vector2.Zero)],
            phases);
    }

    [Fact]
    public void CanceledTouchIsReportedOnceThenGone()
    {
        _device.Touch(1, new Vector2(5, 5));
        _app.Step(1);
        _device.Cancel(1);
        _app.Step(1);
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        _app.Step(1);
        Assert.Equal(0, Input.TouchCount);
    }

    /// <summary>
    /// A second tap counts as 2 only if it comes soon enough and close enough. The second touch is
    /// seen gapSeconds + 0.05 s after the lift, so 0.15 s passes and 0.55 s does not; 60 units away
    /// also starts a new count.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 2)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(0.1f, 60f, 1)]
    public void QuickSecondTapAtTheSamePlaceCountsTwo(float gapSeconds, float moved, int expectedTaps)
    {
        _device.Touch(0, new Vector2(50, 50));
        _app.Step(1, 0.05f);
        _device.Lift(0);
        _app.Step(1, 0.05f);
        _app.Step(1, gapSeconds);
        _device.Touch(0, new Vector2(50 + moved, 50));
        _app.Step(1, 0.05f);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.Equal(expectedTaps, Input.GetTouch(0).TapCount);
    }

    [Fact]
    public void MouseStandsInForOneTouchWhenAsked()
    {
        _device.MoveMouse(new Vector2(30, 40));
        _device.Press(Key.Mouse0);
        _app.Step(1);
        // The mouse button is down here, but without the switch it produces no touch.
        Assert.Equal(0, Input.TouchCount);

        Input.MouseActsAsTouch = true;
        // The button is released and pressed again so that the touch starts from a fresh press and
        // reports Began.
        _device.Release(Key.Mouse0);
        _app.Step(1);
        _device.Press(Key.Mouse0);
        _app.Step(1);
        Assert.Equal(new Touch(0, new Vector2(30, 40), Vector2.Zero, TouchPhase.Began, 1), Input.GetTouch(0));
        _device.MoveMouse(new Vector2(35, 40));
        _app.Step(1);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).Phase);
        _device.Release(Key.Mouse0);
        _app.Step(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
    }

    [Fact]
    public void GamepadAxisEntryHonoursTheDeadZoneAndInversion()
    {
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "Look", Source = InputAxisSource.Gamepad, Axis = (int)GamepadAxis.RightY, Dead = 0.2f, Invert = true });
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "Fire", Positive = "GamepadSouth" });
        _device.SetGamepadAxis(GamepadAxis.RightY, 0.1f);
        _device.SetGamepadButton(GamepadButton.South, true);
        _app.Step(1);
        Assert.Equal(0f, Input.GetAxis("Look"));
        Assert.True(Input.GetButtonDown("Fire"));
        _device.SetGamepadAxis(GamepadAxis.RightY, 0.5f);
        _app.Step(1);
        // Beyond the dead zone the value passes through unscaled and is then negated: 0.5 becomes
        // -0.5. Stretching the remaining range would have given -0.375.
        Assert.Equal(-0.5f, Input.GetAxis("Look"));
    }

    [Fact]
    public void MouseAxesReadMovementInPointerUnitsAndTheWheelInNotches()
    {
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "Mouse X", Source = InputAxisSource.Mouse, Axis = 0, Sensitivity = 0.5f });
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "Mouse ScrollWheel", Source = InputAxisSource.Mouse, Axis = 2, Sensitivity = 1f });
        _app.Step(1);
        // 200 pixels are 20 pointer units of ten pixels; the wheel counts notches.
        _device.MoveMouse(new Vector2(200, 0));
        _device.Scroll(new Vector2(0, -1));
        _app.Step(1);
        // The 20 pointer units are multiplied by the sensitivity of 0.5, which gives 10.
        Assert.Equal(10f, Input.GetAxis("Mouse X"));
        Assert.Equal(-1f, Input.GetAxisRaw("Mouse ScrollWheel"));
    }

    [Fact]
    public void CursorStateIsHandedToTheDeviceAtTheNextFrame()
    {
        Input.CursorLock = CursorLockMode.Locked;
        Input.CursorVisible = false;
        // Setting Input only records the wish; the device keeps its old state until a frame runs.
        Assert.Equal(CursorLockMode.None, _device.CursorLock);
        _app.Step(1);
        Assert.Equal(CursorLockMode.Locked, _device.CursorLock);
        Assert.False(_device.CursorVisible);
    }
}
