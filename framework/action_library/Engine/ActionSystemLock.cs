namespace Tale;

/// <summary>Switches the framework's systems on or off, one by one, and can change the movement method for the rest of the session.</summary>
public class ActionSystemLock : Action
{
    /// <summary>The movement method changes.</summary>
    public bool changeMovementMethod;
    /// <summary>The new movement method.</summary>
    public MovementMethod newMovementMethod = MovementMethod.PointAndClick;
    /// <summary>The cursor.</summary>
    public LockType cursorLock = LockType.NoChange;
    /// <summary>Input.</summary>
    public LockType inputLock = LockType.NoChange;
    /// <summary>Interactions.</summary>
    public LockType interactionLock = LockType.NoChange;
    /// <summary>Dragging objects.</summary>
    public LockType draggableLock = LockType.NoChange;
    /// <summary>Menus.</summary>
    public LockType menuLock = LockType.NoChange;
    /// <summary>The player's movement.</summary>
    public LockType movementLock = LockType.NoChange;
    /// <summary>The cameras.</summary>
    public LockType cameraLock = LockType.NoChange;
    /// <summary>Triggers.</summary>
    public LockType triggerLock = LockType.NoChange;
    /// <summary>The player.</summary>
    public LockType playerLock = LockType.NoChange;
    /// <summary>Saving.</summary>
    public LockType saveLock = LockType.NoChange;
    /// <summary>The keyboard's control of menus during gameplay.</summary>
    public LockType keyboardGameplayMenusLock = LockType.NoChange;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Manage systems";

    /// <inheritdoc />
    public override string Description => "Switches the framework's systems on and off, and can change the movement method.";

    /// <inheritdoc />
    public override float Run()
    {
        // The new movement method is not saved; a loaded game moves as the settings say.
        if (changeMovementMethod && VuvuVevaraz.settingsManager is { } settings)
        {
            VuvuVevaraz.playerInput?.InitialiseCursorLock(newMovementMethod);
            settings.movementMethod = newMovementMethod;
        }

        if (VuvuVevaraz.stateHandler is { } handler)
        {
            Apply(cursorLock, handler.SetCursorSystem);
            Apply(inputLock, handler.SetInputSystem);
            Apply(interactionLock, handler.SetInteractionSystem);
            Apply(draggableLock, handler.SetDraggableSystem);
            Apply(menuLock, handler.SetMenuSystem);
            Apply(movementLock, handler.SetMovementSystem);
            Apply(cameraLock, handler.SetCameraSystem);
            Apply(triggerLock, handler.SetTriggerSystem);
            Apply(playerLock, handler.SetPlayerSystem);
        }
        if (VuvuVevaraz.playerMenus is { } menus)
            Apply(saveLock, enabled => menus.SetManualSaveLock(!enabled));
        if (VuvuVevaraz.settingsManager?.inputMethod != InputMethod.TouchScreen && VuvuVevaraz.playerInput is { } input)
            Apply(keyboardGameplayMenusLock, enabled => input.CanKeyboardControlMenusDuringGameplay = enabled);
        return 0f;
    }

    private static void Apply(LockType lockType, System.Action<bool> setSystem)
    {
        if (lockType != LockType.NoChange)
            setSystem(lockType == LockType.Enabled);
    }

    /// <summary>A new action that switches each system as given.</summary>
    public static ActionSystemLock CreateNew(LockType cursorLock = LockType.NoChange, LockType inputLock = LockType.NoChange,
        LockType interactionLock = LockType.NoChange, LockType menuLock = LockType.NoChange, LockType movementLock = LockType.NoChange,
        LockType cameraLock = LockType.NoChange, LockType triggerLock = LockType.NoChange, LockType playerLock = LockType.NoChange,
        LockType saveLock = LockType.NoChange)
    {
        ActionSystemLock action = CreateNew<ActionSystemLock>();
        action.cursorLock = cursorLock;
        action.inputLock = inputLock;
        action.interactionLock = interactionLock;
        action.menuLock = menuLock;
        action.movementLock = movementLock;
        action.cameraLock = cameraLock;
        action.triggerLock = triggerLock;
        action.playerLock = playerLock;
        action.saveLock = saveLock;
        return action;
    }
}
