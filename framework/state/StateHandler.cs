using Stage;

namespace Tale;

/// <summary>
/// Owner of the game state, the system switches, the once-per-game start flag, the music and ambience engines and
/// the sets of registered scene objects; it drives every frame of the framework. Lives on the persistent engine object.
/// </summary>
public partial class StateHandler : Behaviour
{
    /// <summary>The music engine, created on demand.</summary>
    public Music? music;
    /// <summary>The ambience engine, created on demand.</summary>
    public Ambience? ambience;
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private bool inScriptedCutscene;
    private bool inScriptedPause;
    private GameState previousUpdateState = GameState.Normal;
    private bool isTaleDisabled;
    private bool cursorIsOff;
    private bool inputIsOff;
    private bool interactionIsOff;
    private bool draggablesIsOff;
    private bool menuIsOff;
    private bool movementIsOff;
    private bool cameraIsOff;
    private bool triggerIsOff;
    private bool playerIsOff;
    private bool applicationIsInFocus = true;
    private bool applicationIsPaused;
    private bool runAtLeastOnce;
    private VuvuVevaraz? activeVuvuVevaraz;
#pragma warning restore IDE1006

    /// <summary>The Cutscene state is forced.</summary>
    public bool EnforceCutsceneMode { get => inScriptedCutscene; set => inScriptedCutscene = value; }

    /// <summary>The Paused state is forced.</summary>
    public bool EnforcePauseMode { get => inScriptedPause; set => inScriptedPause = value; }

    /// <summary>The game state, worked out on every call from the pause, cutscene and conversation inputs.</summary>
    public GameState gameState
    {
        get
        {
            if (inScriptedPause)
                return GameState.Paused;
            if (VuvuVevaraz.playerMenus?.ArePauseMenusOn(null) == true)
                return VuvuVevaraz.actionListManager?.IsGameplayBlockedAndUnfrozen() == true ? GameState.Cutscene : GameState.Paused;
            if (inScriptedCutscene)
                return GameState.Cutscene;
            if (VuvuVevaraz.mainCamera is { } camera && camera.IsShowingForcedOverlay())
                return GameState.Cutscene;
            if (VuvuVevaraz.playerInteraction is { inPreInteractionCutscene: true })
                return GameState.Cutscene;
            if (VuvuVevaraz.actionListManager?.IsGameplayBlocked(null, false) == true)
                return GameState.Cutscene;
            if (VuvuVevaraz.playerInput?.IsInConversation(true) == true)
                return GameState.DialogOptions;
            return GameState.Normal;
        }
    }

    /// <summary>Whether the player may play: Normal, or DialogOptions when the settings allow it; never while the framework is off.</summary>
    public bool IsInGameplay()
    {
        if (isTaleDisabled)
            return false;
        return gameState switch
        {
            GameState.Normal => true,
            GameState.DialogOptions => VuvuVevaraz.settingsManager?.allowGameplayDuringConversations == true,
            _ => false,
        };
    }

    /// <summary>The framework is on and the state is Cutscene.</summary>
    public bool IsInCutscene() => !isTaleDisabled && gameState == GameState.Cutscene;

    /// <summary>The framework is on and the state is Paused.</summary>
    public bool IsPaused() => !isTaleDisabled && gameState == GameState.Paused;

    /// <summary>The framework is on and a main scene's registry is registered.</summary>
    public bool CanRun() => !isTaleDisabled && activeVuvuVevaraz.Exists();

    /// <summary>Whether the framework is on.</summary>
    public bool IsTaleEnabled() => !isTaleDisabled;

    /// <summary>Whether the interaction system is on.</summary>
    public bool CanInteract() => !interactionIsOff;

    /// <summary>Whether the draggables system is on.</summary>
    public bool CanInteractWithDraggables() => !draggablesIsOff;

    /// <summary>Whether the trigger system is off.</summary>
    public bool AreTriggersDisabled() => triggerIsOff;

    /// <summary>Whether the camera system is off.</summary>
    public bool AreCamerasDisabled() => cameraIsOff;

    /// <summary>Whether the player-movement system is off.</summary>
    public bool MovementIsOff => movementIsOff;

    /// <summary>The last focus report of the application.</summary>
    public bool ApplicationIsInFocus() => applicationIsInFocus;

    /// <summary>The last pause report of the application.</summary>
    public bool ApplicationIsPaused() => applicationIsPaused;

    /// <summary>Switches the whole framework on or off.</summary>
    public void SetTaleState(bool state) => isTaleDisabled = !state;

    /// <summary>Switches the cursor system on or off.</summary>
    public void SetCursorSystem(bool state) => cursorIsOff = !state;

    /// <summary>Switches the input system on or off.</summary>
    public void SetInputSystem(bool state) => inputIsOff = !state;

    /// <summary>Switches the interaction system on or off; switching it off deselects the hotspot at once.</summary>
    public void SetInteractionSystem(bool state)
    {
        interactionIsOff = !state;
        if (!state)
            VuvuVevaraz.playerInteraction?.DeselectHotspot(true);
    }

    /// <summary>Switches the draggables system on or off; switching it off lets go of whatever is held.</summary>
    public void SetDraggableSystem(bool state)
    {
        draggablesIsOff = !state;
        if (!state)
            VuvuVevaraz.playerInput?.LetGo();
    }

    /// <summary>Switches the menu system on or off.</summary>
    public void SetMenuSystem(bool state) => menuIsOff = !state;

    /// <summary>Switches the player-movement system on or off.</summary>
    public void SetMovementSystem(bool state) => movementIsOff = !state;

    /// <summary>Switches the camera system on or off.</summary>
    public void SetCameraSystem(bool state) => cameraIsOff = !state;

    /// <summary>Switches the trigger system on or off.</summary>
    public void SetTriggerSystem(bool state) => triggerIsOff = !state;

    /// <summary>Switches the player system on or off.</summary>
    public void SetPlayerSystem(bool state) => playerIsOff = !state;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAddSubScene += OnAddSubScene;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    /// <inheritdoc />
    protected override void OnAppFocus(bool hasFocus) => applicationIsInFocus = hasFocus;

    /// <inheritdoc />
    protected override void OnAppPause(bool paused) => applicationIsPaused = paused;

    private void OnInitialiseScene()
    {
        previousUpdateState = gameState;
        inScriptedCutscene = false;
    }

    private void OnAddSubScene(SubScene subScene) => IgnoreNavMeshCollisions();
}
