namespace Tale;

public partial class Menu
{
    /// <summary>Unlocked, enabled and not fading.</summary>
    public bool IsOn() => !isLocked && isEnabled && !isFading;

    /// <summary>Locked or not enabled.</summary>
    public bool IsOff() => isLocked || !isEnabled;

    /// <summary>Enabled; a locked menu counts only while it still fades out.</summary>
    public bool IsEnabled() => isEnabled && (!isLocked || IsFadingOut());

    /// <summary>Fully shown.</summary>
    public bool IsVisible() => transitionProgress >= 1f && isEnabled;

    /// <summary>A fade is under way.</summary>
    public bool IsFading() => isFading;

    /// <summary>Fading in.</summary>
    public bool IsFadingIn() => isFading && fadeType == FadeType.fadeIn;

    /// <summary>Fading out.</summary>
    public bool IsFadingOut() => isFading && fadeType == FadeType.fadeOut;

    /// <summary>A positive fade time and a transition other than None for the menu's source.</summary>
    public bool HasTransition() => fadeSpeed > 0f && SourceHasTransition();

    private bool SourceHasTransition() => IsCanvasUI ? uiTransitionType != UITransition.None : transitionType != MenuTransition.None;

    /// <summary>Manual, MouseOver, OnInputKey, OnInteraction, OnContainer and OnViewDocument menus may pause the game.</summary>
    public bool CanPause() => appearType is AppearType.Manual or AppearType.MouseOver or AppearType.OnInputKey or AppearType.OnInteraction
        or AppearType.OnContainer or AppearType.OnViewDocument;

    /// <summary>The menu pauses the game while on.</summary>
    public bool IsBlocking() => pauseWhenEnabled && CanPause();

    /// <summary>Manual, OnInputKey, OnContainer and OnViewDocument menus are turned on and off by others.</summary>
    public bool IsManualControlled() => appearType is AppearType.Manual or AppearType.OnInputKey or AppearType.OnContainer or AppearType.OnViewDocument;

    /// <summary>The appear types that may be clickable in cutscenes.</summary>
    public bool ShowClickInCutscenesOption() => appearType is AppearType.Manual or AppearType.DuringConversation or AppearType.WhenSpeechPlays
        or AppearType.DuringCutscene or AppearType.ExceptWhenPaused;

    /// <summary>Clickable in cutscenes.</summary>
    public bool CanClickInCutscenes() => ShowClickInCutscenesOption() && !ignoreMouseClicks && canClickInCutscene;

    /// <summary>Manually controlled menus without a saves list are turned off by loading a game.</summary>
    public bool ShouldTurnOffWhenLoading()
    {
        if (!IsManualControlled())
            return false;
        foreach (MenuElement element in elements)
            if (element is MenuSavesList)
                return false;
        return true;
    }

    /// <summary>A subtitle menu copied for each line (not from a canvas in the scene).</summary>
    public bool GetsDuplicated() => menuSource != MenuSource.CanvasUiInScene && oneMenuPerSpeech && appearType == AppearType.WhenSpeechPlays;

    /// <summary>The game state when the menu last turned on.</summary>
    public GameState GetGameStateWhenTurnedOn() => gameStateWhenTurnedOn;

    /// <summary>Normal play, or conversation options when the settings allow gameplay during conversations.</summary>
    public static bool IsInGameplay(GameState gameState) => gameState == GameState.Normal
        || (gameState == GameState.DialogOptions && VuvuVevaraz.settingsManager?.allowGameplayDuringConversations == true);

    /// <summary>Whether keys or a controller may drive the menu in a game state.</summary>
    public bool CanCurrentlyKeyboardControl(GameState gameState)
    {
        if (ignoreMouseClicks)
            return false;
        if (!IsCanvasUI && VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen)
            return false;
        MenuManager? manager = VuvuVevaraz.menuManager;
        if ((gameState == GameState.Paused || IsBlocking()) && manager is { keyboardControlWhenPaused: true })
            return true;
        if (gameState == GameState.Cutscene && CanClickInCutscenes() && manager is { keyboardControlWhenCutscene: true })
            return true;
        if (gameState == GameState.DialogOptions && appearType == AppearType.DuringConversation && manager is { keyboardControlWhenDialogOptions: true })
            return true;
        if (IsInGameplay(gameState) && VuvuVevaraz.playerInput is { CanKeyboardControlMenusDuringGameplay: true })
            return CanPause() && !pauseWhenEnabled;
        return false;
    }

    /// <summary>Not ignoring clicks; in a cutscene only when clickable in cutscenes.</summary>
    public bool IsClickable()
    {
        if (ignoreMouseClicks)
            return false;
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return CanClickInCutscenes();
        return true;
    }
}
