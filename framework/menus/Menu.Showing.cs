using System.Numerics;
using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>Turns the menu on, with its transition when <paramref name="doFade"/>; false when it was on already.</summary>
    public bool TurnOn(bool doFade = true)
    {
        if (IsOn())
            return false;
        if (!runtimeCanvas.Exists())
            LoadCanvasUI(true);

        PlayerMenus? engine = VuvuVevaraz.playerMenus;
        gameStateWhenTurnedOn = CurrentGameState();
        engine?.UpdateMenuPosition(this, PlayerMenus.InvertedPointer(), true);

        if (!(fadeSpeed > 0f) || !SourceHasTransition())
            doFade = false;

        if (!isLocked && !(isEnabled && !IsFadingOut()))
        {
            selected_element = null;
            selected_slot = 0;
            PlaceAtPointer(engine);

            MenuSystem.OnMenuEnable(this);
            foreach (MenuElement element in elements)
                element.OnMenuTurnOn(this);

            ChangeGameState();
            Recalculate();
            InitUIElements();
            dragOffset = Vector2.Zero;
            isEnabled = true;
            isFading = doFade;

            actionListOnTurnOn?.Interact();

            EnableUI();
            engine?.UpdatePauseMenusRecord();
            engine?.UpdateMenuPosition(this, PlayerMenus.InvertedPointer(), true);

            VuvuVevaraz.eventManager?.Call_OnMenuTurnOn(this, !doFade);

            if (engine is not null && CanCurrentlyKeyboardControl(CurrentGameState()) && IsClickable() && selected_element is null)
                engine.FindFirstSelectedElement();
            if (!doFade)
            {
                transitionProgress = 1f;
                isFading = false;
                // Framework-drawn menus too: a zooming menu turned on without its fade would keep the zoom of
                // its last turn-off (none at all) and be drawn at no size.
                UpdateTransition();
            }
            else
            {
                fadeType = FadeType.fadeIn;
                fadeStartTime = RealTime - transitionProgress * fadeSpeed;
            }
            SetAnimState();
        }

        UpdateInteractability();
        engine?.UpdatePauseMenusRecord();
        return true;
    }

    // An AppearAtCursorAndFreeze menu is centred where the pointer is when it turns on.
    private void PlaceAtPointer(PlayerMenus? engine)
    {
        Vector2 pointer = PlayerMenus.InvertedPointer();
        if (!IsCanvasUI && positionType == Tale_PositionType.AppearAtCursorAndFreeze)
        {
            Vector2 inMenuSpace = MainCamera.ConvertToMenuSpace(pointer);
            SetCentre(inMenuSpace + (manualPosition - new Vector2(50f)) / 100f, false);
        }
        else if (IsCanvasUI && uiPositionType == UIPositionType.AppearAtCursorAndFreeze)
        {
            EnableUI();
            var screenPoint = new Vector2(pointer.X, TaleScreen.height + 1 - pointer.Y);
            if (!runtimeCanvas.Exists() || HasTransition())
                SetCentre(screenPoint, false);
            else
                engine?.RequestRepositionUpdate(this, screenPoint);
        }
    }

    /// <summary>Turns the menu off, with its transition when <paramref name="doFade"/> and no scene is loading; false when it was off.</summary>
    public bool TurnOff(bool doFade = true)
    {
        if (isLocked || !isEnabled)
            return false;
        bool alreadyFadingOut = IsFadingOut();
        bool fade = doFade && VuvuVevaraz.sceneChanger?.isLoading != true && fadeSpeed > 0f && SourceHasTransition();

        if (!(alreadyFadingOut && fade))
            VuvuVevaraz.eventManager?.Call_OnMenuTurnOff(this, !fade);

        if (appearType == AppearType.OnViewDocument)
            VuvuVevaraz.runtimeDocuments?.CloseDocument();
        else if (appearType == AppearType.OnContainer && VuvuVevaraz.playerInput is { } input)
            input.activeContainer = null;

        PlayerMenus? engine = VuvuVevaraz.playerMenus;
        if (!alreadyFadingOut)
        {
            if (fade)
            {
                isFading = true;
                fadeType = FadeType.fadeOut;
                fadeStartTime = RealTime - (1f - transitionProgress) * fadeSpeed;
                SetAnimState();
            }
            else
            {
                transitionProgress = 0f;
                UpdateTransition();
                isEnabled = false;
                isFading = false;
                if (CanPause())
                    DisableUI();
                else
                    engine?.DiableUIInNextFrame(this);
                ClearSpeechText();
            }
            actionListOnTurnOff?.Interact();
            engine?.OnTurnOffMenu(this);
        }

        engine?.UpdatePauseMenusRecord();
        return true;
    }

    /// <summary>Turns the menu off at once, running its turn-off list unless <paramref name="ignoreActionList"/>.</summary>
    public void ForceOff(bool ignoreActionList = false)
    {
        if (!isEnabled && !isFading)
            return;
        if (!ignoreActionList && !IsFadingOut())
            actionListOnTurnOff?.Interact();
        VuvuVevaraz.eventManager?.Call_OnMenuTurnOff(this, true);
        transitionProgress = 0f;
        UpdateTransition();
        isEnabled = false;
        isFading = false;
        DisableUI();
        ClearSpeechText();
        VuvuVevaraz.playerMenus?.UpdatePauseMenusRecord();
    }

    /// <summary>A Manual menu marked to show at start turns itself on, unless locked.</summary>
    public void EnableOnStart()
    {
        if (appearType != AppearType.Manual || !enabledOnStart || isLocked)
            return;
        transitionProgress = 1f;
        EnableUI();
        TurnOn(false);
    }

    /// <summary>A blocking menu (not an interaction menu) deselects the player's hotspot at once.</summary>
    public void ChangeGameState()
    {
        if (IsBlocking() && appearType != AppearType.OnInteraction)
            VuvuVevaraz.playerInteraction?.DeselectHotspot(true);
    }

    /// <summary>Canvas menus: every element's controls are interactable exactly when the menu is clickable.</summary>
    public void UpdateInteractability()
    {
        if (!IsCanvasUI)
            return;
        bool clickable = IsClickable();
        foreach (MenuElement element in elements)
            element.SetUIInteractableState(clickable);
    }

    private static GameState CurrentGameState() => VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal;

    private static float RealTime => (float)Time.RealSinceStart;
}
