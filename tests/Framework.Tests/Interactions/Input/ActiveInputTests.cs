/*
 * Tests the bindings that run an action list when a named input is used: when they fire, how they
 * are saved, numbered and upgraded, and how they are switched on. The constructor defines three
 * bindings on the same "Torch" input, so the tests can see which one is taken. Key presses go
 * through the simulated device and a world step, and the lists that ran are read from the shared
 * Trace.Lines.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

public sealed class ActiveInputTests : IDisposable
{
    private readonly InteractionWorld _world;

    public ActiveInputTests()
    {
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = InputMethod.MouseAndKeyboard;
            // The bindings are tried in list order and differ in the game states they accept. They
            // are marked as upgraded so that the flags given here are kept and not rebuilt from
            // the old gameState field.
            s.activeInputs =
            [
                new ActiveInput(3) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("torch"), gameStateFlags = FlagsGameState.Normal | FlagsGameState.Cutscene, hasUpgraded = true },
                new ActiveInput(5) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("second"), gameStateFlags = FlagsGameState.Paused, hasUpgraded = true },
                new ActiveInput(6) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("third"), hasUpgraded = true },
            ];
        });
        // Such high gravity and sensitivity let the axis reach its full value and fall back to
        // zero within a step, so no smoothing lingers after the key is let go.
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Torch", Positive = "T", Gravity = 1000f, Sensitivity = 1000f });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The release gets a step of its own, so that a second call counts as a new press.
    /// </summary>
    private void PressTorch()
    {
        _world.Device.Press(Key.T);
        _world.Step();
        _world.Device.Release(Key.T);
        _world.Step();
    }

    /// <summary>
    /// In Normal both the first and the third binding could run, but only "torch" appears, because
    /// the first to fire ends the search. No binding accepts DialogOptions, so nothing runs there.
    /// </summary>
    [Theory]
    [InlineData(GameState.Normal, "run torch")]
    [InlineData(GameState.Paused, "run second")]
    [InlineData(GameState.DialogOptions, "")]
    public void AnActiveInputFiresOnlyInItsFlaggedStatesAndTheFirstThatFiresEndsTheTest(GameState state, string expected)
    {
        if (state == GameState.Paused)
            VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        else if (state == GameState.DialogOptions)
            InteractionWorld.Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();
        // Confirms that the set-up really produced the wanted state; otherwise the empty result
        // for DialogOptions could pass for the wrong reason.
        Assert.Equal(state, VuvuVevaraz.stateHandler!.gameState);

        PressTorch();

        Assert.Equal(expected, string.Join(",", Trace.Lines));
    }

    [Fact]
    public void AnInputWhoseListStillRunsAndCannotRunTwiceIsSkippedForTheNext()
    {
        ActiveInput first = _world.Settings.activeInputs[0];
        // The list waits five seconds, so it is still running at the second press. It runs in the
        // background to leave the game in its normal state, where the third binding can take over.
        first.actionListAsset = new ActionListAsset { Name = "long", actionListType = ActionListType.RunInBackground, actions = [new ActionTestWait { label = "long", wait = 5f }] };
        PressTorch();
        // Drops what the first press logged, so that the assertion covers the second press alone.
        Trace.Clear();

        PressTorch();

        Assert.Equal(["run third"], Trace.Lines);
    }

    [Fact]
    public void ASavedTextRestoresTheFlagsOfTheInputsItNamesAndLeavesTheOthers()
    {
        List<ActiveInput> inputs = _world.Settings.activeInputs;
        // The first two flags start opposite to the saved ones, so both must change on loading.
        // The third is not in the text and must keep its value.
        inputs[0].isEnabled = false;
        inputs[1].isEnabled = true;
        inputs[2].isEnabled = true;

        // Pairs of id and flag, 1 for on and 0 for off, separated by bars. Ids are matched, not
        // positions.
        ActiveInput.LoadSaveData("3:1|5:0");

        Assert.Equal((true, false, true), (inputs[0].isEnabled, inputs[1].isEnabled, inputs[2].isEnabled));
        Assert.Equal("3:1|5:0|6:1", ActiveInput.CreateSaveData(inputs));
    }

    [Fact]
    public void AnInputWithoutANameCannotBeSwitchedOn()
    {
        var nameless = new ActiveInput(9);

        // Set through the property, which refuses a nameless input and logs a warning.
        nameless.IsEnabled = true;

        Assert.False(nameless.IsEnabled);
        Assert.Contains("Active input 9 has no input name!", _world.Warnings);
    }

    // Out of order, a single pass would hand out 2 for [2, 1] (already taken) and 3 for [3, 1, 2].
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2, 5 }, 3)]
    [InlineData(new[] { 2, 1 }, 3)]
    [InlineData(new[] { 3, 1, 2 }, 4)]
    [InlineData(new[] { 4, 2 }, 1)]
    public void ANewInputTakesTheSmallestFreeIdentifierFromOne(int[] taken, int expected) =>
        Assert.Equal(expected, new ActiveInput(taken).ID);

    // "Push" reads the axis value given; a button-up binding fires on the frame the key is let go.
    [Theory]
    [InlineData(SimulateInputType.Axis, 0.2f, 0.3f, true)]
    [InlineData(SimulateInputType.Axis, 0.2f, 0.2f, false)]
    [InlineData(SimulateInputType.Axis, -0.2f, -0.3f, true)]
    [InlineData(SimulateInputType.Axis, -0.2f, 0.3f, false)]
    [InlineData(SimulateInputType.Button, 0f, 0f, true)]
    public void AnAxisFiresPastItsThresholdAndAButtonUpBindingWhenLetGo(SimulateInputType type, float threshold, float value, bool fires)
    {
        InteractionWorld.Input.InputGetAxisDelegate = name => name == "Push" ? value : 0f;
        _world.Settings.activeInputs =
        [
            new ActiveInput(1) { inputName = type == SimulateInputType.Axis ? "Push" : "Torch", inputType = type, axisThreshold = threshold, buttonType = ActiveInputButtonType.OnButtonUp, actionListAsset = InteractionWorld.Asset("bound"), isEnabled = true, hasUpgraded = true },
        ];

        _world.Device.Press(Key.T);
        _world.Step();
        // Read before the key is let go, since a button-up binding must not have fired yet. An
        // axis binding may already have run by now, so it is left out of this check.
        bool whilePressed = Trace.Lines.Count > 0 && type == SimulateInputType.Button;
        _world.Device.Release(Key.T);
        _world.Step();

        Assert.False(whilePressed);
        Assert.Equal(fires, Trace.Lines.Contains("run bound"));
    }

    [Fact]
    public void UpgradingNumbersUnnumberedInputsByPositionAndTurnsTheOldStateIntoFlags()
    {
        // It stands second in the list, so it receives id 2, its position counted from one. The
        // upgrade also turns enabledOnStart on and copies the Cutscene state into the flags; the
        // entry already marked as upgraded keeps its id and flags.
        var unnumbered = new ActiveInput { enabledOnStart = false, gameState = GameState.Cutscene };
        var upgraded = new ActiveInput(7) { gameState = GameState.Paused, gameStateFlags = FlagsGameState.Normal, hasUpgraded = true };
        _world.Settings.activeInputs = [upgraded, unnumbered];

        ActiveInput.Upgrade();

        Assert.Equal((2, true, FlagsGameState.Cutscene, true), (unnumbered.ID, unnumbered.enabledOnStart, unnumbered.gameStateFlags, unnumbered.hasUpgraded));
        Assert.Equal((7, FlagsGameState.Normal), (upgraded.ID, upgraded.gameStateFlags));
    }

    [Fact]
    public void AnInputStartsAsAuthoredAndCanRunItsListWithoutInput()
    {
        ActiveInput third = _world.Settings.activeInputs[2];
        // The two values disagree on purpose: SetDefaultState must overwrite the current state
        // with the authored one.
        third.enabledOnStart = false;
        third.isEnabled = true;

        third.SetDefaultState();
        // Runs the list although the input is switched off and no key is pressed, as only the game
        // state is checked.
        bool ran = third.TriggerIfStateMatches();

        Assert.Equal((false, true), (third.IsEnabled, ran));
        _world.Step();
        Assert.Equal(["run third"], Trace.Lines);
    }
}
