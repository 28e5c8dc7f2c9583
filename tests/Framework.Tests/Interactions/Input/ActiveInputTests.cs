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
            s.activeInputs =
            [
                new ActiveInput(3) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("torch"), gameStateFlags = FlagsGameState.Normal | FlagsGameState.Cutscene, hasUpgraded = true },
                new ActiveInput(5) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("second"), gameStateFlags = FlagsGameState.Paused, hasUpgraded = true },
                new ActiveInput(6) { inputName = "Torch", actionListAsset = InteractionWorld.Asset("third"), hasUpgraded = true },
            ];
        });
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Torch", Positive = "T", Gravity = 1000f, Sensitivity = 1000f });
    }

    public void Dispose() => _world.Dispose();

    private void PressTorch()
    {
        _world.Device.Press(Key.T);
        _world.Step();
        _world.Device.Release(Key.T);
        _world.Step();
    }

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
        Assert.Equal(state, VuvuVevaraz.stateHandler!.gameState);

        PressTorch();

        Assert.Equal(expected, string.Join(",", Trace.Lines));
    }

    [Fact]
    public void AnInputWhoseListStillRunsAndCannotRunTwiceIsSkippedForTheNext()
    {
        ActiveInput first = _world.Settings.activeInputs[0];
        first.actionListAsset = new ActionListAsset { Name = "long", actionListType = ActionListType.RunInBackground, actions = [new ActionTestWait { label = "long", wait = 5f }] };
        PressTorch();
        Trace.Clear();

        PressTorch();

        Assert.Equal(["run third"], Trace.Lines);
    }

    [Fact]
    public void ASavedTextRestoresTheFlagsOfTheInputsItNamesAndLeavesTheOthers()
    {
        List<ActiveInput> inputs = _world.Settings.activeInputs;
        inputs[0].isEnabled = false;
        inputs[1].isEnabled = true;
        inputs[2].isEnabled = true;

        ActiveInput.LoadSaveData("3:1|5:0");

        Assert.Equal((true, false, true), (inputs[0].isEnabled, inputs[1].isEnabled, inputs[2].isEnabled));
        Assert.Equal("3:1|5:0|6:1", ActiveInput.CreateSaveData(inputs));
    }

    [Fact]
    public void AnInputWithoutANameCannotBeSwitchedOn()
    {
        var nameless = new ActiveInput(9);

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
}
