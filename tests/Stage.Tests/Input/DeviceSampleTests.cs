/*
 * Feeds hand-made device samples to the input system and checks what scripts then read from Input.
 * The constructor puts a StubDevice in place and defines one button and one mouse axis. Each test
 * sets the stub's properties before a Step, which samples them, and the stub keeps its values
 * until they are changed. Two tests wrap the stub in a ScriptedInputDevice to check which pointer
 * counts.
 */
using System.Numerics;

namespace Stage.Tests.Input;

using Input = Stage.Input;

/// <summary>What the input system makes of a device's samples: taps that fell between two frames, and pointer jumps.</summary>
public sealed class DeviceSampleTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly StubDevice _device = new();

    public DeviceSampleTests()
    {
        _app.GetSystem<InputSystem>().Device = _device;
        // Binds the name to the same mouse button the tests read directly, so that both ways of
        // reading can be held to the same expected frames.
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "InteractionA", Source = InputAxisSource.Keys, Positive = "Mouse0" });
        _app.Project.InputAxes.Add(new InputAxisSettings { Name = "CursorHorizontal", Source = InputAxisSource.Mouse, Axis = 0, Sensitivity = 0.1f });
    }

    public void Dispose() => _app.Dispose();

    // Each sample: "tap" (pressed and let go since the last), "held", "tap+held" (tapped, then pressed again), "" (up).
    // Each frame reads "held down", "up", "held" or "".
    [Theory]
    [InlineData("tap,,", "held down,up,")]
    [InlineData("held,tap,,", "held down,up,held down,up")]
    [InlineData("tap,tap,,,", "held down,up,held down,up,")]
    [InlineData("tap+held,held,", "held down,held,up")]
    [InlineData("tap,held,,", "held down,up,held down,up")]
    [InlineData("tap,held,held,", "held down,up,held down,up")]
    public void APressLetGoBetweenTwoFramesReadsDownInTheNextAndUpInTheOneAfter(string samples, string frames)
    {
        // With "held,tap,,", the tap found while the button was down first reads as "up" in frame
        // 2, then as a new press in frame 3 and its release in frame 4. With "tap+held" the press
        // simply goes on, so no release shows between.
        var seen = new List<string>();
        var named = new List<string>();
        foreach (string sample in samples.Split(','))
        {
            _device.Held = sample.Contains("held");
            _device.Tap = sample.Contains("tap");
            _app.Step(1f / 60f);
            // OfType drops the nulls, so an idle frame gives an empty string, matching the empty
            // entries that Split leaves in the expected list.
            seen.Add(string.Join(' ', new[] { Input.GetKey(Key.Mouse0) ? "held" : null, Input.GetKeyDown(Key.Mouse0) ? "down" : null, Input.GetKeyUp(Key.Mouse0) ? "up" : null }.OfType<string>()));
            named.Add(string.Join(' ', new[] { Input.GetButton("InteractionA") ? "held" : null, Input.GetButtonDown("InteractionA") ? "down" : null, Input.GetButtonUp("InteractionA") ? "up" : null }.OfType<string>()));
        }

        Assert.Equal(frames.Split(','), seen);
        Assert.Equal(frames.Split(','), named);
    }

    [Theory]
    [InlineData(false, false, 100f, 1f)]
    [InlineData(true, false, 0f, 0f)]
    [InlineData(false, true, 0f, 0f)]
    public void APointerMovedByTheWindowOrByLockingIsNoMovementAndAMoveReadsInPointerUnits(bool windowJump, bool relock, float delta, float axis)
    {
        // These frames settle the starting position, so the later move from 640 to 740 is the only
        // one measured.
        _device.Pointer = new Vector2(640, 360);
        _app.Step(1f / 60f);
        _app.Step(1f / 60f);
        if (relock)
        {
            // The frame run here applies the lock; the pointer's change in the following frame is
            // then taken as its result and ignored.
            Input.CursorLock = CursorLockMode.Locked;
            _app.Step(1f / 60f);
        }

        _device.Pointer = new Vector2(740, 360);
        _device.Jump = windowJump;
        _app.Step(1f / 60f);

        Assert.Equal(delta, _app.GetSystem<InputSystem>().MouseDelta.X);
        // A move of 100 pixels at sensitivity 0.1 reads as 1, not 10, so the axis scales pixels by
        // a further tenth.
        Assert.Equal(axis, Input.GetAxisRaw("CursorHorizontal"), 4);
    }

    [Fact]
    public void AScriptsMoveOfThePointerCountsWhateverTheWindowDoesWithTheRealOne()
    {
        Assert.True(InputScript.TryParse("""
            [ {"frame": 2, "event": "mouseMove", "x": 640, "y": 360}, {"frame": 3, "event": "mouseMove", "x": 740, "y": 360} ]
            """, out InputScript? script, out string error), error);
        _app.GetSystem<InputSystem>().Device = new ScriptedInputDevice(script!, _device);
        // The flag belongs to the real pointer, so it must not cancel the script's move from 640
        // to 740 in frame 3.
        _device.Jump = true;

        _app.Step(3, 1f / 60f);

        Assert.Equal(100f, _app.GetSystem<InputSystem>().MouseDelta.X);
    }

    [Fact]
    public void UnderAScriptThatLeavesThePointerAloneTheRealPointersMovesDoNotCount()
    {
        // The only event is a key in frame 5, which the three frames run here do not reach, so the
        // script gives no pointer position at all.
        Assert.True(InputScript.TryParse("""[ {"frame": 5, "event": "keyDown", "key": "S"} ]""", out InputScript? script, out string error), error);
        _app.GetSystem<InputSystem>().Device = new ScriptedInputDevice(script!, _device);
        _device.Pointer = new Vector2(640, 360);
        _app.Step(2, 1f / 60f);

        _device.Pointer = new Vector2(740, 360);
        _app.Step(1f / 60f);

        Assert.Equal(0f, _app.GetSystem<InputSystem>().MouseDelta.X);
    }

    private sealed class StubDevice : IInputDevice
    {
        public bool Held { get; set; }

        public bool Tap { get; set; }

        public Vector2 Pointer { get; set; }

        public bool Jump { get; set; }

        public void Sample(InputFrame frame)
        {
            // The held state and the tap are reported separately, which lets one sample carry both
            // a finished press and a new one.
            frame[Key.Mouse0] = Held;
            if (Tap)
                frame.Tapped.Add(Key.Mouse0);
            frame.MousePosition = Pointer;
            frame.PointerJumped = Jump;
        }

        /// <summary>
        /// Does nothing, so locking the cursor moves no pointer here; the test supplies the jump
        /// itself.
        /// </summary>
        public void ApplyCursor(CursorLockMode lockMode, bool visible)
        {
        }
    }
}
