/*
 * Tests the JSON input scripts from parsing to what Input reports. Parse and Refusal check the
 * text alone, while Play installs a parsed script as a device on top of the HeadlessInput from the
 * constructor, so that both can supply input. Frames are counted from 1, one for each stepped
 * frame, so a script must be installed before the frames it names are run. The last tests use the
 * headless device without a script, for pointer movement and for warnings about unknown names.
 */
using System.Numerics;

namespace Stage.Tests.Input;

using Input = Stage.Input;

public sealed class InputScriptTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly HeadlessInput _device;

    public InputScriptTests()
    {
        // Script points count from the top and Input positions from the bottom, so the expected y
        // values are 600 minus the script's.
        Screen.SetSize(800, 600);
        _device = HeadlessInput.Install(_app);
        Log.WriteToConsole = false;
    }

    public void Dispose() => _app.Dispose();

    private static InputScript Parse(string json)
    {
        // The parser's error is passed as the assertion message, so a script that fails to parse
        // shows its reason in the test output.
        Assert.True(InputScript.TryParse(json, out InputScript? script, out string error), error);
        return script!;
    }

    /// <summary>
    /// Also requires the script to be null, so a refused text cannot hand back the events read
    /// before the bad one.
    /// </summary>
    private static string Refusal(string json)
    {
        Assert.False(InputScript.TryParse(json, out InputScript? script, out string error));
        Assert.Null(script);
        return error;
    }

    private ScriptedInputDevice Play(string json) => ScriptedInputDevice.Install(_app, Parse(json));

    /// <summary>
    /// Events are numbered from 1 in written order, so a valid first event followed by a bad one is
    /// reported as event 2. Frame 0 is refused because the first sampled frame is 1.
    /// </summary>
    [Theory]
    [InlineData("{\"frame\": 1}", "the script must be a JSON list of events")]
    [InlineData("[{\"frame\": 1, \"event\": \"keyDown\"", "the text is not valid JSON")]
    [InlineData("[3]", "event 1 is not an object")]
    [InlineData("[{\"event\": \"keyDown\", \"key\": \"W\"}]", "event 1 needs a \"frame\" of 1 or more")]
    [InlineData("[{\"frame\": 0, \"event\": \"keyDown\", \"key\": \"W\"}]", "event 1 needs a \"frame\" of 1 or more")]
    [InlineData("[{\"frame\": 2, \"event\": \"jump\"}]", "event 1 needs an \"event\": keyDown")]
    [InlineData("[{\"frame\": 1, \"event\": \"keyTap\", \"key\": \"Space\"}, {\"frame\": 2, \"event\": \"keyDown\", \"key\": \"Nothing\"}]", "event 2 needs a \"key\"")]
    [InlineData("[{\"frame\": 2, \"event\": \"mouseMove\", \"x\": 3}]", "event 1 needs \"x\" and \"y\"")]
    [InlineData("[{\"frame\": 2, \"event\": \"mouseDown\", \"button\": 3}]", "event 1 needs a \"button\" of 0, 1 or 2")]
    [InlineData("[{\"frame\": 2, \"event\": \"axis\", \"axis\": \"LeftX\"}]", "event 1 needs an \"axis\"")]
    [InlineData("[{\"frame\": 2, \"event\": \"buttonDown\", \"button\": \"Nothing\"}]", "event 1 needs a \"button\" (a Stage.GamepadButton name)")]
    [InlineData("[{\"frame\": 2, \"event\": \"text\"}]", "event 1 needs a \"text\"")]
    public void AScriptThatIsNotValidIsRefusedWithItsReason(string json, string reason)
    {
        // Only the start is compared, so a message may go on, for example with further event names
        // after "keyDown".
        Assert.StartsWith(reason, Refusal(json));
    }

    [Fact]
    public void EventsAreSortedByFrameKeepingTheWrittenOrderWithinAFrame()
    {
        InputScript script = Parse("""
            // comments and trailing commas are allowed
            [
              {"frame": 9, "event": "keyUp", "key": "w"},
              {"frame": 2, "event": "keyDown", "key": "W"},
              {"frame": 2, "event": "MOUSEMOVE", "x": 10, "y": 20},
              {"frame": 2, "event": "mouseDown"},
            ]
            """);

        // The sort is stable: frame 9 is written first but ends last, and the three events of
        // frame 2 keep their order. Key and event names are read without regard to case, and a
        // mouseDown without a button equals an event left at its defaults.
        Assert.Equal(
            [
                new InputScriptEvent(2, InputScriptEventKind.KeyDown, Key.W),
                new InputScriptEvent(2, InputScriptEventKind.MouseMove, Point: new Vector2(10f, 20f)),
                new InputScriptEvent(2, InputScriptEventKind.MouseDown),
                new InputScriptEvent(9, InputScriptEventKind.KeyUp, Key.W),
            ],
            script.Events);
        Assert.Equal(9, script.LastFrame);
    }

    [Fact]
    public void AHeldKeyLastsUntilItsUpAndATapLastsOneFrame()
    {
        Play("""
            [{"frame": 2, "event": "keyDown", "key": "W"}, {"frame": 4, "event": "keyUp", "key": "W"},
             {"frame": 3, "event": "keyTap", "key": "Space"}]
            """);
        var held = new List<bool>();
        var tapped = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            _app.Step(1);
            held.Add(Input.GetKey(Key.W));
            tapped.Add(Input.GetKeyDown(Key.Space));
        }

        // Entry 0 is frame 1. W is down from frame 2 and already up in frame 4, so it reads as
        // held in 2 and 3; the tap shows in frame 3 although it is written last.
        Assert.Equal([false, true, true, false, false], held);
        Assert.Equal([false, false, true, false, false], tapped);
    }

    [Fact]
    public void TheScriptAddsToWhatTheDeviceBelowReports()
    {
        Play("""[{"frame": 1, "event": "keyDown", "key": "W"}]""");
        // Pressed on the device beneath the script, so both keys read as held only if the two
        // sources are merged.
        _device.Press(Key.A);

        _app.Step(1);

        Assert.True(Input.GetKey(Key.W));
        Assert.True(Input.GetKey(Key.A));
    }

    [Fact]
    public void PointerAndTouchPointsAreWindowPixelsFromTheTopLeft()
    {
        Play("""
            [{"frame": 1, "event": "mouseMove", "x": 100, "y": 50},
             {"frame": 1, "event": "touchDown", "finger": 2, "x": 10, "y": 590},
             {"frame": 2, "event": "touchUp", "finger": 2}]
            """);

        _app.Step(1);
        // The script's y 50 becomes 600 - 50 = 550, and the touch at 590 becomes 10.
        Assert.Equal(new Vector2(100f, 550f), Input.MousePosition);
        Assert.Equal(1, Input.TouchCount);
        // The touch is found at index 0 while keeping the finger number 2 from the script.
        Assert.Equal(2, Input.GetTouch(0).FingerId);
        Assert.Equal(new Vector2(10f, 10f), Input.GetTouch(0).Position);

        // Runs to frame 3, one past the touchUp. The pointer stays where it was last put, while
        // the lifted touch is gone.
        _app.Step(2);
        Assert.Equal(new Vector2(100f, 550f), Input.MousePosition);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void MouseButtonsTheWheelAndTextArePlayed()
    {
        Play("""
            [{"frame": 1, "event": "mouseDown", "button": 1}, {"frame": 1, "event": "scroll", "value": -2},
             {"frame": 1, "event": "text", "text": "hi"}, {"frame": 2, "event": "mouseUp", "button": 1}]
            """);

        _app.Step(1);
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Equal(new Vector2(0f, -2f), Input.MouseScrollDelta);
        Assert.Equal("hi", Input.InputString);

        // The wheel and the typed text last for their own frame only and need no event to end
        // them, unlike the button.
        _app.Step(1);
        Assert.True(Input.GetMouseButtonUp(1));
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void GamepadButtonsAndAxesHoldUntilChangedAndConnectAPad()
    {
        Play("""
            [{"frame": 1, "event": "buttonDown", "button": "South"}, {"frame": 1, "event": "axis", "axis": "LeftX", "value": 0.5},
             {"frame": 3, "event": "buttonUp", "button": "South"}, {"frame": 3, "event": "axis", "axis": "LeftX", "value": -1}]
            """);

        // Frame 2 has no events, so reading after it shows that the button and axis of frame 1
        // hold. The script alone makes a gamepad count as connected.
        _app.Step(2);
        Assert.True(Input.GamepadConnected);
        Assert.True(Input.GetGamepadButton(GamepadButton.South));
        Assert.Equal(0.5f, Input.GetGamepadAxis(GamepadAxis.LeftX));

        _app.Step(1);
        Assert.False(Input.GetGamepadButton(GamepadButton.South));
        Assert.Equal(-1f, Input.GetGamepadAxis(GamepadAxis.LeftX));
    }

    [Fact]
    public void TheDeviceCountsTheFramesItHasSampled()
    {
        // An empty list is a valid script; the frame count goes on without events.
        ScriptedInputDevice device = Play("[]");

        _app.Step(3);

        Assert.Equal(3, device.Frame);
    }

    [Fact]
    public void WhereThePointerStartsIsNotAMovement()
    {
        _device.MoveMouse(new Vector2(400f, 300f));
        // The first sampled position only sets the base for later movement, so the jump to (400,
        // 300) gives no delta and the next move gives just its 10 pixels.
        _app.Step(1);
        Assert.Equal(Vector2.Zero, _app.GetSystem<InputSystem>().MouseDelta);

        _device.MoveMouse(new Vector2(410f, 300f));
        _app.Step(1);
        Assert.Equal(new Vector2(10f, 0f), _app.GetSystem<InputSystem>().MouseDelta);
    }

    [Fact]
    public void ThePointerJumpOfLockingTheCursorIsNotAMovement()
    {
        _app.Step(1);
        Input.CursorLock = CursorLockMode.Locked;
        // The lock is applied in this frame and the jump arrives in the next, so the ignored
        // change is the one after locking. Movement counts again from there, as the 5 pixels below
        // show.
        _app.Step(1);
        _device.MoveMouse(new Vector2(640f, 360f));
        _app.Step(1);
        Assert.Equal(Vector2.Zero, _app.GetSystem<InputSystem>().MouseDelta);

        _device.MoveMouse(new Vector2(645f, 360f));
        _app.Step(1);
        Assert.Equal(new Vector2(5f, 0f), _app.GetSystem<InputSystem>().MouseDelta);
    }

    [Fact]
    public void AQuietReadOfAnUnknownNameWarnsOfNothing()
    {
        var warnings = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        }
        Log.Written += OnLog;
        _app.Step(1);

        // The quiet reads come before the warning one, and the list is checked between them, so a
        // warning can be traced to the read that caused it. Unknown names read as false and 0.
        Assert.False(Input.GetButton("Nothing here", warnIfUnknown: false));
        Assert.Equal(0f, Input.GetAxis("Nothing here", warnIfUnknown: false));
        Assert.Empty(warnings);
        Assert.False(Input.GetButton("Nothing here"));

        // Written is a static event, so the handler would otherwise stay attached and go on
        // collecting after this test.
        Log.Written -= OnLog;
        Assert.Equal(["The input axis or button 'Nothing here' is not defined in the project settings."], warnings);
    }
}
