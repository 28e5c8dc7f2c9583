/*
 * Checks how presses become single and double clicks, how long a click counts as recent, and how
 * named buttons are read. Mouse tests drive the world's headless device and step whole frames,
 * since the mouse state belongs to the frame just stepped. Button tests call the input directly,
 * with or without reader delegates installed in place of the devices. Warnings are collected by
 * the world, so reports of unknown names can be counted.
 */
using Stage;

namespace Tale.Tests.Interactions;

public sealed class ClickModelTests : IDisposable
{
    private readonly InteractionWorld _world = new(s => s.inputMethod = InputMethod.MouseAndKeyboard);

    public void Dispose() => _world.Dispose();

    // At 50 frames a second the lock-out (0.3 at 4× real time) lasts 3.75 frames and the double-click window (1) 12.5.
    [Theory]
    [InlineData(3, MouseState.Normal)]
    [InlineData(4, MouseState.DoubleClick)]
    [InlineData(12, MouseState.DoubleClick)]
    [InlineData(13, MouseState.SingleClick)]
    public void ASecondPressInsideTheLockOutIsIgnoredAndAfterItIsADoubleClickUntilTheWindowCloses(int framesLater, MouseState expected)
    {
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        Assert.Equal(MouseState.SingleClick, InteractionWorld.Input.GetMouseState());
        _world.Device.Release(Key.Mouse0);
        // The step with the second press is itself a frame, hence the minus one. A frame counts
        // for 4 × 0.02 = 0.08, so 3 frames give 0.24 (locked out), 4 give 0.32, 12 give 0.96 (both
        // double clicks) and 13 give 1.04, a new single click.
        _world.Step(framesLater - 1);

        _world.Device.Press(Key.Mouse0);
        _world.Step();

        Assert.Equal(expected, InteractionWorld.Input.GetMouseState());
    }

    [Fact]
    public void AClickIsRecentForTheClickDelayAndADoubleClickIsRememberedAsOne()
    {
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        _world.Device.Release(Key.Mouse0);
        // Three steps here and one with the press put the second press 4 frames after the first,
        // just past the lock-out, so it makes a double click.
        _world.Step(3);
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        PlayerInput input = InteractionWorld.Input;
        (bool single, bool twice) = (input.ClickedRecently(false), input.ClickedRecently(true));
        _world.Device.Release(Key.Mouse0);
        // Long enough for the click delay to run out, so the double click is forgotten too.
        _world.Seconds(0.4f);

        Assert.Equal((false, true, false), (single, twice, input.ClickedRecently(true)));
    }

    // A reader replaces the devices, not a menu's simulated press: the title's skip is one, under its own readers.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASimulatedButtonReadsPressedOnceAndIsGoneAfterATenthOfASecondWhateverReaderIsInstalled(bool readers)
    {
        PlayerInput input = InteractionWorld.Input;
        if (readers)
        {
            // Readers that deny every button show that the simulated press is not looked up
            // through them.
            input.InputGetButtonDownDelegate = _ => false;
            input.InputGetButtonDelegate = _ => false;
        }
        input.SimulateInputButton("Jump");
        bool first = input.InputGetButtonDown("Jump");
        // The first read uses up the down state, so this one is false in the same frame, while the
        // held read below is still true.
        bool second = input.InputGetButtonDown("Jump");
        bool held = input.InputGetButton("Jump");
        _world.Seconds(0.12f);

        Assert.Equal((true, false, true, false), (first, second, held, input.InputGetButton("Jump")));
    }

    [Fact]
    public void AnUnknownInputNameIsReportedAtEachReadAndReadsAsNotPressed()
    {
        PlayerInput input = InteractionWorld.Input;

        // The true argument asks for a report of a missing name. Three reads give three warnings,
        // so a repeated name is not silenced.
        bool[] reads = [input.InputGetButtonDown("Nowhere", true), input.InputGetButtonDown("Nowhere", true), input.InputGetButton("Nowhere", true)];

        Assert.All(reads, Assert.False);
        Assert.Equal(3, _world.Warnings.Count(w => w.Contains("Cannot find Input button 'Nowhere'")));
        // Without that argument the read is still false but adds no warning, so the count stays at
        // 3.
        Assert.False(input.InputGetButtonDown("Nowhere"));
        Assert.Equal(3, _world.Warnings.Count(w => w.Contains("Cannot find Input button 'Nowhere'")));
    }

    [Fact]
    public void TheSkipMovieKeyIsReadThroughTheInstalledReader()
    {
        PlayerInput input = InteractionWorld.Input;
        input.skipMovieKey = "SkipMovie";
        input.InputGetButtonDownDelegate = name => name == "SkipMovie";

        // The frame's update finds the key pressed through the delegate and empties the key's
        // name, which is the sign checked below.
        _world.Step();

        Assert.Equal("", input.skipMovieKey);
    }
}
