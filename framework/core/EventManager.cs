using Stage;

namespace Tale;

/// <summary>
/// The framework's event hub on each scene's game engine object. The event lists are process-wide and survive
/// scene changes; events are raised only through the <c>Call_</c> operations. A handler that throws is logged and
/// the others still run, so a faulty listener cannot break the code that raises.
/// </summary>
public class EventManager : Behaviour
{
    private static Delegate_NoParameters? s_onInitialiseScene;
    private static Delegate_NoParameters? s_onManuallyTurnTaleOn;
    private static Delegate_NoParameters? s_onManuallyTurnTaleOff;
    private static Delegate_ChangeGameState? s_onExitGameState;
    private static Delegate_ChangeGameState? s_onEnterGameState;
    private static Delegate_Scene? s_onAddSubScene;
    private static Delegate_AfterSceneChange? s_onAfterChangeScene;
    private static Delegate_OnCompleteScenePreload? s_onBeforeChangeScene;
    private static Delegate_OnCompleteScenePreload? s_onAwaitSceneActivation;
    private static Delegate_OnCompleteScenePreload? s_onCompleteScenePreload;
    private static Delegate_NoParameters? s_onStartScene;

    /// <summary>Raised when a player has been placed at a start point.</summary>
    public static Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;
    /// <summary>Raised when the game restarts.</summary>
    public static Delegate_Generic? OnRestartGame;
    /// <summary>Raised when a player becomes the active player.</summary>
    public static Delegate_Player? OnSetPlayer;
    /// <summary>Raised when a hotspot registers with the state handler.</summary>
    public static Delegate_ChangeHotspot? OnRegisterHotspot;
    /// <summary>Raised when a hotspot unregisters from the state handler.</summary>
    public static Delegate_ChangeHotspot? OnUnregisterHotspot;

    /// <summary>Raised when a scene has finished initialising.</summary>
    public static event Delegate_NoParameters? OnInitialiseScene { add => Combine(ref s_onInitialiseScene, value); remove => Reduce(ref s_onInitialiseScene, value); }
    /// <summary>Raised after the framework is switched on by code.</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOn { add => Combine(ref s_onManuallyTurnTaleOn, value); remove => Reduce(ref s_onManuallyTurnTaleOn, value); }
    /// <summary>Raised before the framework is switched off by code.</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOff { add => Combine(ref s_onManuallyTurnTaleOff, value); remove => Reduce(ref s_onManuallyTurnTaleOff, value); }
    /// <summary>Raised with the old state when the game state changes.</summary>
    public static event Delegate_ChangeGameState? OnExitGameState { add => Combine(ref s_onExitGameState, value); remove => Reduce(ref s_onExitGameState, value); }
    /// <summary>Raised with the new state when the game state changes, after <see cref="OnExitGameState"/>.</summary>
    public static event Delegate_ChangeGameState? OnEnterGameState { add => Combine(ref s_onEnterGameState, value); remove => Reduce(ref s_onEnterGameState, value); }
    /// <summary>Raised when a scene has been opened additively.</summary>
    public static event Delegate_Scene? OnAddSubScene { add => Combine(ref s_onAddSubScene, value); remove => Reduce(ref s_onAddSubScene, value); }
    /// <summary>Raised last in a scene's after-load step, with how the scene was reached.</summary>
    public static event Delegate_AfterSceneChange? OnAfterChangeScene { add => Combine(ref s_onAfterChangeScene, value); remove => Reduce(ref s_onAfterChangeScene, value); }

    /// <summary>Raised before the scene is left, with the name of the next scene.</summary>
    public static event Delegate_OnCompleteScenePreload? OnBeforeChangeScene { add => Combine(ref s_onBeforeChangeScene, value); remove => Reduce(ref s_onBeforeChangeScene, value); }
    /// <summary>Raised when a loaded scene waits to be activated, with its name.</summary>
    public static event Delegate_OnCompleteScenePreload? OnAwaitSceneActivation { add => Combine(ref s_onAwaitSceneActivation, value); remove => Reduce(ref s_onAwaitSceneActivation, value); }
    /// <summary>Raised when a preloaded scene is ready, with its name.</summary>
    public static event Delegate_OnCompleteScenePreload? OnCompleteScenePreload { add => Combine(ref s_onCompleteScenePreload, value); remove => Reduce(ref s_onCompleteScenePreload, value); }
    /// <summary>Raised when a scene entered normally starts, before its start list.</summary>
    public static event Delegate_NoParameters? OnStartScene { add => Combine(ref s_onStartScene, value); remove => Reduce(ref s_onStartScene, value); }

    /// <summary>Raises <see cref="OnInitialiseScene"/>.</summary>
    public void Call_OnInitialiseScene() => Raise(s_onInitialiseScene, static h => h());

    /// <summary>Raises <see cref="OnManuallyTurnTaleOn"/> or <see cref="OnManuallyTurnTaleOff"/>.</summary>
    public void Call_OnManuallySwitchTale(bool turnOn) =>
        Raise(turnOn ? s_onManuallyTurnTaleOn : s_onManuallyTurnTaleOff, static h => h());

    /// <summary>Raises <see cref="OnRestartGame"/>.</summary>
    public void Call_OnRestartGame() => Raise(OnRestartGame, static h => h());

    /// <summary>Raises <see cref="OnExitGameState"/> with the old state, then <see cref="OnEnterGameState"/> with the new one.</summary>
    public void Call_OnChangeGameState(GameState oldGameState, GameState newGameState)
    {
        Raise(s_onExitGameState, h => h(oldGameState));
        Raise(s_onEnterGameState, h => h(newGameState));
    }

    /// <summary>Raises <see cref="OnSetPlayer"/>; nothing for no player.</summary>
    public void Call_OnSetPlayer(Player? player)
    {
        if (player.Exists())
            Raise(OnSetPlayer, h => h(player));
    }

    /// <summary>Raises <see cref="OnRegisterHotspot"/> or <see cref="OnUnregisterHotspot"/>.</summary>
    public void Call_OnRegisterHotspot(Hotspot hotspot, bool wasRegistered) =>
        Raise(wasRegistered ? OnRegisterHotspot : OnUnregisterHotspot, h => h(hotspot));

    /// <summary>Raises <see cref="OnAddSubScene"/>.</summary>
    public void Call_OnAddSubScene(SubScene subScene) => Raise(s_onAddSubScene, h => h(subScene));

    /// <summary>Raises <see cref="OnAfterChangeScene"/>.</summary>
    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => Raise(s_onAfterChangeScene, h => h(loadingGame));

    /// <summary>Raises <see cref="OnBeforeChangeScene"/>.</summary>
    public void Call_OnBeforeChangeScene(string nextSceneName) => Raise(s_onBeforeChangeScene, h => h(nextSceneName));

    /// <summary>Raises <see cref="OnAwaitSceneActivation"/>.</summary>
    public void Call_OnAwaitSceneActivation(string nextSceneName) => Raise(s_onAwaitSceneActivation, h => h(nextSceneName));

    /// <summary>Raises <see cref="OnCompleteScenePreload"/>.</summary>
    public void Call_OnCompleteScenePreload(string preloadedSceneName) => Raise(s_onCompleteScenePreload, h => h(preloadedSceneName));

    /// <summary>Raises <see cref="OnStartScene"/>.</summary>
    public void Call_OnStartScene() => Raise(s_onStartScene, static h => h());

    /// <summary>Raises <see cref="OnOccupyPlayerStart"/>; nothing for no player.</summary>
    public void Call_OnOccupyPlayerStart(Player? player, PlayerStart playerStart)
    {
        if (player.Exists())
            Raise(OnOccupyPlayerStart, h => h(player, playerStart));
    }

    /// <summary>Empties every list (a new run of the game).</summary>
    internal static void ClearAll()
    {
        s_onInitialiseScene = null;
        s_onManuallyTurnTaleOn = null;
        s_onManuallyTurnTaleOff = null;
        s_onExitGameState = null;
        s_onEnterGameState = null;
        s_onAddSubScene = null;
        s_onAfterChangeScene = null;
        s_onBeforeChangeScene = null;
        s_onAwaitSceneActivation = null;
        s_onCompleteScenePreload = null;
        s_onStartScene = null;
        OnOccupyPlayerStart = null;
        OnRestartGame = null;
        OnSetPlayer = null;
        OnRegisterHotspot = null;
        OnUnregisterHotspot = null;
        ClearActionListEvents();
    }

    private static void Combine<T>(ref T? list, T? handler) where T : Delegate
    {
        T? seen, combined;
        do
        {
            seen = list;
            combined = (T?)Delegate.Combine(seen, handler);
        }
        while (Interlocked.CompareExchange(ref list, combined, seen) != seen);
    }

    private static void Reduce<T>(ref T? list, T? handler) where T : Delegate
    {
        T? seen, reduced;
        do
        {
            seen = list;
            reduced = (T?)Delegate.Remove(seen, handler);
        }
        while (Interlocked.CompareExchange(ref list, reduced, seen) != seen);
    }

    private static void Raise<T>(T? list, Action<T> invoke) where T : Delegate
    {
        if (list is null)
            return;
        foreach (Delegate handler in list.GetInvocationList())
        {
            try
            {
                invoke((T)handler);
            }
            catch (Exception e)
            {
                TaleDebug.LogError("An event handler failed: " + e);
            }
        }
    }

    private static Delegate_OnRequestTextTokenReplacement? s_onRequestTextTokenReplacement;

    /// <summary>Asked for the replacement of a text-event token.</summary>
    public static event Delegate_OnRequestTextTokenReplacement? OnRequestTextTokenReplacement
    {
        add => Combine(ref s_onRequestTextTokenReplacement, value);
        remove => Reduce(ref s_onRequestTextTokenReplacement, value);
    }

    /// <summary>The replacement of a text-event token; an empty text when nobody answers.</summary>
    public string Call_OnRequestTextTokenReplacement(string tokenKey, string tokenValue)
    {
        string? replacement = null;
        Raise(s_onRequestTextTokenReplacement, h => replacement = h(tokenKey, tokenValue));
        return replacement ?? "";
    }

    private static Delegate_OnBeginActionList? s_onBeginActionList;
    private static Delegate_OnEndActionList? s_onEndActionList;
    private static Delegate_OnPauseActionList? s_onPauseActionList;
    private static Delegate_OnPauseActionList? s_onResumeActionList;
    private static Delegate_Generic? s_onSkipCutscene;

    /// <summary>Raised when a list begins to run.</summary>
    public static event Delegate_OnBeginActionList? OnBeginActionList { add => Combine(ref s_onBeginActionList, value); remove => Reduce(ref s_onBeginActionList, value); }
    /// <summary>Raised when a list has ended.</summary>
    public static event Delegate_OnEndActionList? OnEndActionList { add => Combine(ref s_onEndActionList, value); remove => Reduce(ref s_onEndActionList, value); }
    /// <summary>Raised when a list is asked to pause.</summary>
    public static event Delegate_OnPauseActionList? OnPauseActionList { add => Combine(ref s_onPauseActionList, value); remove => Reduce(ref s_onPauseActionList, value); }
    /// <summary>Raised when a paused list resumes.</summary>
    public static event Delegate_OnPauseActionList? OnResumeActionList { add => Combine(ref s_onResumeActionList, value); remove => Reduce(ref s_onResumeActionList, value); }
    /// <summary>Raised when the player skips a cutscene.</summary>
    public static event Delegate_Generic? OnSkipCutscene { add => Combine(ref s_onSkipCutscene, value); remove => Reduce(ref s_onSkipCutscene, value); }

    /// <summary>Raises <see cref="OnBeginActionList"/>.</summary>
    public void Call_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping) =>
        Raise(s_onBeginActionList, h => h(actionList, actionListAsset, startingIndex, isSkipping));

    /// <summary>Raises <see cref="OnEndActionList"/>.</summary>
    public void Call_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        Raise(s_onEndActionList, h => h(actionList, actionListAsset, isSkipping));

    /// <summary>Raises <see cref="OnPauseActionList"/>.</summary>
    public void Call_OnPauseActionList(ActionList actionList) => Raise(s_onPauseActionList, h => h(actionList));

    /// <summary>Raises <see cref="OnResumeActionList"/>.</summary>
    public void Call_OnResumeActionList(ActionList actionList) => Raise(s_onResumeActionList, h => h(actionList));

    /// <summary>Raises <see cref="OnSkipCutscene"/>.</summary>
    public void Call_OnSkipCutscene() => Raise(s_onSkipCutscene, static h => h());

    /// <summary>Empties the action-list events (a new run of the game).</summary>
    internal static void ClearActionListEvents()
    {
        s_onBeginActionList = null;
        s_onEndActionList = null;
        s_onPauseActionList = null;
        s_onResumeActionList = null;
        s_onSkipCutscene = null;
    }
}
