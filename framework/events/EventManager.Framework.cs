using Stage;

namespace Tale;

// Events of the framework and the game state.
public partial class EventManager
{
    private static readonly EventList<Delegate_NoParameters> s_onInitialiseScene = new();
    private static readonly EventList<Delegate_NoParameters> s_onManuallyTurnTaleOn = new();
    private static readonly EventList<Delegate_NoParameters> s_onManuallyTurnTaleOff = new();
    private static readonly EventList<Delegate_OnDebugLog> s_onDebugLog = new();
    private static readonly EventList<Delegate_ChangeGameState> s_onExitGameState = new();
    private static readonly EventList<Delegate_ChangeGameState> s_onEnterGameState = new();

    /// <summary>Raised by <see cref="Call_OnInitialiseScene"/>.</summary>
    public static event Delegate_NoParameters? OnInitialiseScene { add => s_onInitialiseScene.Combine(value); remove => s_onInitialiseScene.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnManuallySwitchTale"/> (turnOn true).</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOn { add => s_onManuallyTurnTaleOn.Combine(value); remove => s_onManuallyTurnTaleOn.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnManuallySwitchTale"/> (turnOn false).</summary>
    public static event Delegate_NoParameters? OnManuallyTurnTaleOff { add => s_onManuallyTurnTaleOff.Combine(value); remove => s_onManuallyTurnTaleOff.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnDebugLog"/> (returns the message unchanged without listener).</summary>
    public static event Delegate_OnDebugLog? OnDebugLog { add => s_onDebugLog.Combine(value); remove => s_onDebugLog.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnRestartGame"/>.</summary>
    public static Delegate_Generic? OnRestartGame;
    /// <summary>Raised by <see cref="Call_OnChangeGameState"/> (raised first, with the old state).</summary>
    public static event Delegate_ChangeGameState? OnExitGameState { add => s_onExitGameState.Combine(value); remove => s_onExitGameState.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnChangeGameState"/> (raised second, with the new state).</summary>
    public static event Delegate_ChangeGameState? OnEnterGameState { add => s_onEnterGameState.Combine(value); remove => s_onEnterGameState.Reduce(value); }

    /// <summary>Raises <see cref="OnInitialiseScene"/>.</summary>
    public void Call_OnInitialiseScene() => Raise(s_onInitialiseScene.Handlers, static h => h());

    /// <summary>Raises <see cref="OnManuallyTurnTaleOn"/> or <see cref="OnManuallyTurnTaleOff"/>.</summary>
    public void Call_OnManuallySwitchTale(bool turnOn) =>
        Raise(turnOn ? s_onManuallyTurnTaleOn.Handlers : s_onManuallyTurnTaleOff.Handlers, static h => h());

    /// <summary>Raises <see cref="OnDebugLog"/>; the answer is the message to write, <paramref name="message"/> when nobody listens.</summary>
    public object? Call_OnDebugLog(object? message, DebugLogType debugLogType, EngineObject? context, bool isDisplayed) =>
        Ask(s_onDebugLog.Handlers, (message, debugLogType, context, isDisplayed),
            static (h, s) => h(s.message, s.debugLogType, s.context, s.isDisplayed), message);

    /// <summary>Raises <see cref="OnRestartGame"/>.</summary>
    public void Call_OnRestartGame() => Raise(OnRestartGame, static h => h());

    /// <summary>Raises <see cref="OnExitGameState"/> with the old state, then <see cref="OnEnterGameState"/> with the new one.</summary>
    public void Call_OnChangeGameState(GameState oldGameState, GameState newGameState)
    {
        Raise(s_onExitGameState.Handlers, oldGameState, static (h, s) => h(s));
        Raise(s_onEnterGameState.Handlers, newGameState, static (h, s) => h(s));
    }
}
