/*
 * Checks the kinds of quick time event that PlayerQTE runs: axis push, stick rotation, single
 * press, hold and button mash. The constructor prepares their inputs: Mash is bound to Space on
 * the simulated device, while Push, StickX and StickY read _axis and _stick through a delegate. A
 * test starts an event, changes an input, steps the world so that the event can judge it, and
 * reads the state. Begin, win and lose announcements gather as text in _events.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class QuickTimeEventKindsTests : IDisposable
{
    private readonly InteractionWorld _world = new(s => s.inputMethod = InputMethod.MouseAndKeyboard);
    private readonly List<string> _events = new();
    private Vector2 _stick;
    private float _axis;

    public QuickTimeEventKindsTests()
    {
        // The high gravity and sensitivity bring the axis to full or zero within a step, so a key
        // press or release takes effect in the frame it is made.
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Mash", Positive = "Space", Gravity = 1000f, Sensitivity = 1000f });
        InteractionWorld.Input.InputGetAxisDelegate = name => name switch
        {
            "Push" => _axis,
            "StickX" => _stick.X,
            "StickY" => _stick.Y,
            _ => 0f,
        };
        // A whole number of seconds prints without decimals, so a duration of 2f gives "begin
        // SingleKeypress Mash 2".
        EventManager.OnQTEBegin += (t, name, duration) => _events.Add($"begin {t} {name} {duration}");
        EventManager.OnQTEWin += t => _events.Add("win " + t);
        EventManager.OnQTELose += t => _events.Add("lose " + t);
    }

    private static PlayerQTE Qte => VuvuVevaraz.playerQTE!;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.5f, 0.6f, false, QTEState.Win)]
    [InlineData(0.5f, 0.4f, true, QTEState.Running)]
    [InlineData(0.5f, -0.6f, true, QTEState.Lose)]
    [InlineData(0.5f, -0.6f, false, QTEState.Running)]
    [InlineData(-0.5f, -0.6f, false, QTEState.Win)]
    [InlineData(-0.5f, 0.6f, true, QTEState.Lose)]
    [InlineData(-0.5f, 0.4f, true, QTEState.Running)]
    public void AnAxisPushedPastItsThresholdWinsAndPastItsOppositeLosesWhenWrongKeysFail(float threshold, float value, bool wrongKeyFails, QTEState expected)
    {
        // The threshold's sign picks the winning side. With 0.5, a value of 0.6 wins and -0.6 is
        // past the opposite mark of -0.5, which loses only if wrong keys fail; 0.4 reaches
        // neither. With -0.5 the sides swap.
        Qte.StartSingleAxisQTE("Push", 2f, threshold, null, wrongKeyFails);
        _axis = value;

        _world.Step();

        Assert.Equal(expected, Qte.GetState());
    }

    // Stick directions in degrees, counter-clockwise from the right; clockwise turns count towards a clockwise target.
    private void TurnThrough(params float[] degrees)
    {
        foreach (float angle in degrees)
        {
            // Cosine and sine give a stick at full tilt. Each angle lasts one frame and the turn
            // is measured from the angle before, so the first one only sets the starting point.
            _stick = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            _world.Step();
        }
    }

    [Theory]
    [InlineData(true, false, new[] { 90f, 0f, -90f, -180f, 90f }, QTEState.Win, 0f)]
    [InlineData(true, false, new[] { 90f, 0f, -90f }, QTEState.Running, 0.5f)]
    [InlineData(false, false, new[] { 90f, 180f, 270f }, QTEState.Running, -0.5f)]
    [InlineData(false, true, new[] { 90f, 45f }, QTEState.Running, 0.125f)]
    [InlineData(false, true, new[] { 90f, 30f }, QTEState.Lose, 0f)]
    public void AStickTurnedRoundCountsItsTurnsAndTurningBackFarEnoughLosesWhenWrongDirectionsFail(bool clockwise, bool wrongDirectionFails, float[] degrees, QTEState expected, float turns)
    {
        // Clockwise movement adds to the count and the other way takes from it, whichever is
        // wanted. From 90 through 0 to -90 is 180 degrees, or 0.5; going on through -180 to 90
        // completes the full turn and wins. Against a counter-clockwise target, 45 degrees
        // clockwise gives 0.125 and is let pass, while 60 degrees loses.
        Qte.StartThumbstickRotationQTE("StickX", "StickY", 5f, 1f, clockwise, null, wrongDirectionFails);

        TurnThrough(degrees);

        Assert.Equal(expected, Qte.GetState());
        // The turns are compared only while the event runs; the 0 in the win and lose rows is a
        // filler and not an expected count.
        if (expected == QTEState.Running)
            Assert.Equal(turns, Qte.currentRotations, 3);
    }

    // A flip straight across is half a turn in the wanted (clockwise) direction, whichever way it crosses.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void AStickFlippedStraightAcrossCountsHalfATurnClockwise(float x, float y)
    {
        // The target of two turns keeps the event running after the flip. Opposite directions are
        // 180 degrees apart either way round, so four starting points are tried to catch a sign
        // that depends on the axis.
        Qte.StartThumbstickRotationQTE("StickX", "StickY", 5f, 2f, true);
        _stick = new Vector2(x, y);
        _world.Step();

        _stick = -_stick;
        _world.Step();

        Assert.Equal(0.5f, Qte.currentRotations, 3);
    }

    [Fact]
    public void LettingTheStickGoStartsTheCountAgain()
    {
        Qte.StartThumbstickRotationQTE("StickX", "StickY", 5f, 1f, true);
        // This counts a quarter turn first, so the 0 found later is a real reset. The remembered
        // direction is cleared as well, which leaves the next push no old angle to be measured
        // from.
        TurnThrough(90f, 0f);
        _stick = Vector2.Zero;

        _world.Step();

        Assert.Equal((0f, Vector2.Zero), (Qte.currentRotations, Qte.lastFrameRotationInput));
    }

    [Theory]
    [InlineData("", 2f, 1f)]
    [InlineData("StickY", 0f, 1f)]
    [InlineData("StickY", 2f, 0f)]
    public void AStickRotationNeedsBothAxesATimeAndATarget(string vertical, float duration, float target)
    {
        // Each row spoils one condition and keeps the others valid, so a refused start can be put
        // down to that one alone.
        Qte.StartThumbstickRotationQTE("StickX", vertical, duration, target, true);

        Assert.False(Qte.QTEIsActive());
    }

    [Fact]
    public void AStartIsAnnouncedAndTheTimeLeftRunsDownFromOne()
    {
        Qte.StartSinglePressQTE("Mash", 2f);
        float atStart = Qte.GetRemainingTimeFactor();

        // One of the two seconds passes with no key pressed, which leaves a factor of 0.5 and no
        // result among the announcements.
        _world.Seconds(1f);

        Assert.Equal(["begin SingleKeypress Mash 2"], _events);
        Assert.Equal(1f, atStart, 3);
        Assert.Equal(0.5f, Qte.GetRemainingTimeFactor(), 2);
    }

    [Theory]
    [InlineData(true, QTEState.Win, 1f)]
    [InlineData(false, QTEState.None, 0f)]
    public void SkippingWinsAndKillingEndsWithNoResultBothWithoutEvents(bool skip, QTEState state, float progress)
    {
        Qte.StartButtonMashQTE("Mash", 2f, 5, false, 0f);
        // The start has already been announced, so the list is emptied to leave only what skipping
        // or killing might add.
        _events.Clear();

        if (skip)
            Qte.SkipQTE();
        else
            Qte.KillQTE();
        _world.Step();

        // The remaining time reads 1 in both cases although no event is running, so only
        // QTEIsActive tells an ended event from one that has just begun.
        Assert.Equal((state, false, progress, 1f), (Qte.GetState(), Qte.QTEIsActive(), Qte.GetProgress(), Qte.GetRemainingTimeFactor()));
        Assert.Empty(_events);
    }

    [Fact]
    public void AHoldCannotAskForLongerThanTheEventLasts()
    {
        // A hold of 5 seconds could never be completed in an event of 1, so the start cuts it down
        // to the event's length.
        Qte.StartHoldKeyQTE("Mash", 1f, 5f);

        Assert.Equal(1f, Qte.holdDuration);
    }

    // Space is the event's key; a click is not a wrong key while it makes a click.
    [Theory]
    [InlineData(QTEType.SingleKeypress, new[] { Key.X }, QTEState.Lose)]
    [InlineData(QTEType.SingleKeypress, new[] { Key.Space }, QTEState.Win)]
    [InlineData(QTEType.SingleKeypress, new[] { Key.Mouse0 }, QTEState.Running)]
    [InlineData(QTEType.HoldKey, new[] { Key.X }, QTEState.Lose)]
    [InlineData(QTEType.HoldKey, new[] { Key.Space, Key.X }, QTEState.Running)]
    [InlineData(QTEType.ButtonMash, new[] { Key.X }, QTEState.Lose)]
    [InlineData(QTEType.ButtonMash, new[] { Key.Space }, QTEState.Running)]
    public void WithWrongKeysFailingAnotherKeyLoses(QTEType type, Key[] keys, QTEState expected)
    {
        if (type == QTEType.SingleKeypress)
            Qte.StartSinglePressQTE("Mash", 2f, null, true);
        else if (type == QTEType.HoldKey)
            Qte.StartHoldKeyQTE("Mash", 2f, 1f, null, true);
        else
            Qte.StartButtonMashQTE("Mash", 2f, 5, false, 0f, null, true);

        // The keys go down together before a single step. X alone loses a hold, but X beside Space
        // does not: the event's own key being down outweighs the wrong one. One press of the five
        // wanted leaves a mash running.
        foreach (Key key in keys)
            _world.Device.Press(key);
        _world.Step();

        Assert.Equal(expected, Qte.GetState());
    }

    [Theory]
    [InlineData(QTEType.SingleKeypress, 1, QTEState.Win)]
    [InlineData(QTEType.HoldKey, 1, QTEState.Running)]
    [InlineData(QTEType.ButtonMash, 2, QTEState.Running)]
    public void OnATouchScreenATouchStandsForTheKey(QTEType type, int fingers, QTEState expected)
    {
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        if (type == QTEType.SingleKeypress)
            Qte.StartSinglePressQTE("", 2f);
        else if (type == QTEType.HoldKey)
            Qte.StartHoldKeyQTE("", 2f, 0.5f);
        else
            Qte.StartButtonMashQTE("", 2f, 2, false, 0f);

        // Two fingers landing in the same frame count as one press, so the mash stands at 1 of the
        // 2 it needs and goes on.
        for (int finger = 0; finger < fingers; finger++)
            _world.Device.Touch(finger, new Vector2(100f + finger * 50f, 100f));
        _world.Step();

        Assert.Equal(expected, Qte.GetState());
        Assert.Equal(type == QTEType.ButtonMash ? 1 : 0, Qte.numPresses);
        // A hold and a mash note the time of the press; a single press wins at once without doing
        // so.
        Assert.Equal(type != QTEType.SingleKeypress, Qte.lastPressTime > 0f);
    }

    // An animator with the event's states and its "Held" flag.
    private static Animator Shower()
    {
        // No transitions are added, so the animator leaves Idle only when the event plays one of
        // the other states by name. Those names and the "Held" parameter must match what the event
        // asks for.
        var layer = new AnimatorLayer { Name = "Base", DefaultState = "Idle" };
        foreach (string state in new[] { "Idle", "Win", "Lose", "Hit" })
            layer.States.Add(new AnimatorState { Name = state, Clip = new SpriteClip { Name = state }, Loop = true });
        var controller = new AnimatorController { Layers = { layer } };
        controller.Parameters.Add(new AnimatorParameter { Name = "Held", Type = AnimatorParameterType.Bool });
        var holder = new SceneObject("Shower");
        holder.AddComponent<SpriteRenderer>();
        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Theory]
    [InlineData(QTEType.ButtonMash, 1, "Hit", false)]
    [InlineData(QTEType.ButtonMash, 2, "Win", false)]
    [InlineData(QTEType.HoldKey, 3, "Idle", true)]
    [InlineData(QTEType.HoldKey, 60, "Win", true)]
    [InlineData(QTEType.SingleKeypress, 150, "Lose", false)]
    public void TheAnimatorShowsEachHitHoldAndResult(QTEType type, int frames, string state, bool held)
    {
        Animator animator = Shower();
        _world.Step();
        if (type == QTEType.ButtonMash)
            Qte.StartButtonMashQTE("Mash", 2f, 2, false, 0f, animator);
        else if (type == QTEType.HoldKey)
            Qte.StartHoldKeyQTE("Mash", 2f, 0.5f, animator);
        else
            Qte.StartSinglePressQTE("Mash", 2f, animator);

        // A mash presses and lets go each frame; a hold keeps the key down; a single press waits for the time-out.
        for (int frame = 0; frame < frames; frame++)
        {
            // The frame counts stand for time: 3 are too few for the half-second hold, 60 are
            // enough, and 150 outlast the two-second event. A mash round takes two steps, so two
            // rounds make the two presses that win. "Held" is still true once the hold has won,
            // with the key still down.
            if (type != QTEType.SingleKeypress)
                _world.Device.Press(Key.Space);
            _world.Step();
            if (type == QTEType.ButtonMash)
            {
                _world.Device.Release(Key.Space);
                _world.Step();
            }
        }

        Assert.Equal((state, held), (animator.GetCurrentStateInfo(0).Name, animator.GetBool("Held")));
    }
}
