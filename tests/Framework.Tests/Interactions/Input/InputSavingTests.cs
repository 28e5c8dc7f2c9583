/*
 * Checks how the player input's state goes into a MainData record and comes back out of it. The
 * constructor places two arrow prompts and a conversation, whose ConstantID numbers stand for them
 * in the saved data. The save test reads the fields that SaveMainData fills; the load tests first
 * put the input in a different state, call LoadMainData or OnLoad, and look at what is left. The
 * world has to exist before any of this, since the input is reached through it.
 */
using Stage;

namespace Tale.Tests.Interactions;

public sealed class InputSavingTests : IDisposable
{
    private readonly InteractionWorld _world = new();
    private readonly ArrowPrompt _saved;
    private readonly ArrowPrompt _other;
    private readonly Conversation _conversation;

    public InputSavingTests()
    {
        _saved = Identified("Saved arrows", 11).AddComponent<ArrowPrompt>();
        _other = Identified("Other arrows", 12).AddComponent<ArrowPrompt>();
        _saved.upArrow.isPresent = _other.upArrow.isPresent = true;
        _conversation = Identified("Chat", 13).AddComponent<Conversation>();
    }

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    /// <summary>
    /// Saved data refers to objects by number, so each holder carries a ConstantID. The numbers
    /// must differ from one another and from 0, which a save writes when nothing is on show.
    /// </summary>
    private static SceneObject Identified(string name, int id)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<ConstantID>().constantID = id;
        return holder;
    }

    [Fact]
    public void TheArrowsAndConversationOnShowAreSavedByTheirIdentifiersOrZeroWithTheMenuKeysAndTimeScale()
    {
        _saved.TurnOn();
        Input.activeConversation = _conversation;
        Input.CanKeyboardControlMenusDuringGameplay = true;
        Input.timeScale = 0.5f;

        MainData data = Input.SaveMainData(new MainData());

        Assert.Equal((11, 13, true, 0.5f), (data.activeArrows, data.activeConversation, data.canKeyboardControlMenusDuringGameplay, data.timeScale));
        // Both references are cleared and saved into a fresh record, so 11 and 13 cannot linger
        // from the first save.
        Input.activeArrows = null;
        Input.activeConversation = null;
        MainData none = Input.SaveMainData(new MainData());
        Assert.Equal((0, 0), (none.activeArrows, none.activeConversation));
    }

    [Fact]
    public void LoadingTurnsTheArrowsOnShowOffAndTheSavedOnesOnAndReopensTheConversationWithNoOptionPending()
    {
        // The other prompt is on show beforehand, so loading id 11 has to replace it and not
        // merely turn _saved on.
        _other.TurnOn();
        _world.Step(25);
        Input.pendingOptionConversation = _conversation;

        Input.LoadMainData(new MainData { timeScale = 1f, activeArrows = 11, activeConversation = 13, canKeyboardControlMenusDuringGameplay = true });
        _world.Step(25);

        Assert.Equal((0f, false), (_other.alpha, _other.isOn));
        Assert.Equal((_saved, true), (Input.activeArrows, _saved.isOn));
        Assert.Equal(_conversation, Input.activeConversation);
        Assert.Null(Input.pendingOptionConversation);
        Assert.True(Input.CanKeyboardControlMenusDuringGameplay);
    }

    [Fact]
    public void LoadingWithNothingSavedLeavesNoArrowsAndNoConversation()
    {
        _other.TurnOn();
        Input.activeConversation = _conversation;

        Input.LoadMainData(new MainData { timeScale = 1f });

        Assert.Null(Input.activeArrows);
        Assert.Null(Input.activeConversation);
    }

    // No save step writes the toggle, so 0 (nothing saved) leaves the cursor as it is; 1 is on, anything above off.
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void ASavedCursorToggleIsAppliedOnlyWhenOneWasSaved(int saved, bool before, bool after)
    {
        // The row for 1 starts with the cursor off and the row for 2 with it on, so a load that
        // did nothing would fail both.
        Input.SetInGameCursorState(before);

        Input.LoadMainData(new MainData { timeScale = 1f, toggleCursorState = saved });

        Assert.Equal(after, Input.GetInGameCursorState());
    }

    [Fact]
    public void AfterALoadNoClickCarriesOverAndNoOptionIsPending()
    {
        Input.mouseState = MouseState.SingleClick;
        Input.pendingOptionConversation = _conversation;

        // No frame runs after this call, so the cleared click and option come from OnLoad itself
        // and not from a later update.
        Input.OnLoad();

        Assert.Equal(MouseState.Normal, Input.GetMouseState());
        Assert.Null(Input.PendingOptionConversation);
    }
}
