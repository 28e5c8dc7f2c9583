/*
 * Checks how StateHandler.gameState is worked out from flags, running lists and conversations, and
 * how IsInGameplay, IsInCutscene and IsPaused follow from it. The tests set the causes directly on
 * the managers and read the state straight away, with no frame in between, so it must reflect
 * current values at the moment of reading. When several causes hold, the order is scripted pause,
 * pause menu, cutscene causes, conversation, then Normal.
 */
using Stage;

namespace Tale.Tests.StateHandling;

public sealed class GameStateTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public GameStateTests()
    {
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        // One frame completes the start-up, so that a test which sets nothing reads Normal.
        _world.App.Step(1, 0.02f);
    }

    public void Dispose() => _world.Dispose();

    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    /// <summary>
    /// Builds a running entry with a list on an object of its own. It has no effect until the
    /// caller adds it to a manager's activeLists; pausedWhenStarted marks a list begun during a
    /// pause, which can lift the pause menu's hold.
    /// </summary>
    private static ActiveList RunningList(ActionListAsset? asset = null, bool pausedWhenStarted = false) => new()
    {
        actionList = new SceneObject("List").AddComponent<ActionList>(),
        actionListAsset = asset,
        isRunning = true,
        gamePausedWhenStarted = pausedWhenStarted,
    };

    /// <summary>
    /// Each cause is tested against those ranked below it. A scripted pause wins even with an
    /// unfrozen list running, but a pause menu gives way to such a list and the state becomes
    /// Cutscene. The four single cutscene causes are each paired with a conversation to show that
    /// they outrank it.
    /// </summary>
    [Theory]
    //          scripted pause, pause menu, unfrozen list, scripted cutscene, overlay, pre-interaction, blocking list, conversation
    [InlineData(false, false, false, false, false, false, false, false, GameState.Normal)]
    [InlineData(true, true, true, true, true, true, true, true, GameState.Paused)]
    [InlineData(false, true, false, true, true, true, true, true, GameState.Paused)]
    [InlineData(false, true, true, false, false, false, false, false, GameState.Cutscene)]
    [InlineData(false, false, false, true, false, false, false, true, GameState.Cutscene)]
    [InlineData(false, false, false, false, true, false, false, true, GameState.Cutscene)]
    [InlineData(false, false, false, false, false, true, false, true, GameState.Cutscene)]
    [InlineData(false, false, false, false, false, false, true, true, GameState.Cutscene)]
    [InlineData(false, false, false, false, false, false, false, true, GameState.DialogOptions)]
    public void TheFirstRuleThatAppliesDecidesTheState(bool scriptedPause, bool pauseMenu, bool unfrozenList, bool scriptedCutscene,
        bool overlay, bool preInteraction, bool blockingList, bool conversation, GameState expected)
    {
        Handler.EnforcePauseMode = scriptedPause;
        VuvuVevaraz.playerMenus!.areAnyPauseMenusOn = pauseMenu;
        // This list goes to the asset manager and the blocking one below to the scene's manager,
        // so both sources are covered.
        if (unfrozenList)
            VuvuVevaraz.actionListAssetManager!.activeLists.Add(RunningList(new ActionListAsset(), pausedWhenStarted: true));
        Handler.EnforceCutsceneMode = scriptedCutscene;
        VuvuVevaraz.mainCamera!.overlayFrames = overlay ? 1 : 0;
        VuvuVevaraz.playerInteraction!.inPreInteractionCutscene = preInteraction;
        if (blockingList)
            VuvuVevaraz.actionListManager!.activeLists.Add(RunningList());
        if (conversation)
            VuvuVevaraz.playerInput!.activeConversation = new SceneObject("Talk").AddComponent<Conversation>();

        Assert.Equal(expected, Handler.gameState);
    }

    /// <summary>
    /// During a conversation all three queries are false unless gameplay is allowed there; then
    /// IsInGameplay turns true although the state stays DialogOptions.
    /// </summary>
    [Theory]
    [InlineData(GameState.Normal, false, true, false, false)]
    [InlineData(GameState.DialogOptions, false, false, false, false)]
    [InlineData(GameState.DialogOptions, true, true, false, false)]
    [InlineData(GameState.Cutscene, false, false, true, false)]
    [InlineData(GameState.Paused, false, false, false, true)]
    public void TheQueriesFollowTheState(GameState state, bool allowDuringConversations, bool gameplay, bool cutscene, bool paused)
    {
        _world.Settings.allowGameplayDuringConversations = allowDuringConversations;
        switch (state)
        {
            case GameState.DialogOptions:
                // A conversation waiting to show its options is enough for this state, with no
                // active conversation set.
                VuvuVevaraz.playerInput!.pendingOptionConversation = new SceneObject("Talk").AddComponent<Conversation>();
                break;
            case GameState.Cutscene:
                Handler.EnforceCutsceneMode = true;
                break;
            case GameState.Paused:
                Handler.EnforcePauseMode = true;
                break;
        }

        Assert.Equal((gameplay, cutscene, paused), (Handler.IsInGameplay(), Handler.IsInCutscene(), Handler.IsPaused()));
        // With the framework off, all three answers are false whatever state was set up above.
        Handler.SetTaleState(false);
        Assert.Equal((false, false, false), (Handler.IsInGameplay(), Handler.IsInCutscene(), Handler.IsPaused()));
    }

    [Fact]
    public void AFinishedListNoLongerBlocks()
    {
        ActiveList entry = RunningList();
        VuvuVevaraz.actionListManager!.activeLists.Add(entry);
        Assert.Equal(GameState.Cutscene, Handler.gameState);

        // The entry stays in activeLists; clearing its flag alone ends the block.
        entry.isRunning = false;

        Assert.Equal(GameState.Normal, Handler.gameState);
    }

    [Fact]
    public void ADestroyedConversationCountsAsClosed()
    {
        var talk = new SceneObject("Talk").AddComponent<Conversation>();
        VuvuVevaraz.playerInput!.activeConversation = talk;

        // The input's field is not cleared, so the state has to treat a reference to a destroyed
        // conversation as none.
        EngineObject.DestroyImmediate(talk.SceneObject);

        Assert.Equal(GameState.Normal, Handler.gameState);
    }
}
