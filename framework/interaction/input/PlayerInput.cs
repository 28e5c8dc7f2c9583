using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Reads the player's input once per frame; on the game engine object. Every raw read goes through a replaceable
/// reader (a delegate field) and falls back on the engine's input when none is installed. It turns mouse and keys, a
/// controller or touches into one click model: the pointer, the click and drag states, the drag vector, free aim, move
/// keys, conversation keys and the draggables held.
/// </summary>
public partial class PlayerInput : Behaviour
{
    /// <summary>The time scale of normal play, restored when leaving Paused.</summary>
    public float timeScale = 1f;
    /// <summary>The pointer position in pixels, origin bottom-left.</summary>
    public Vector2 mousePosition;
    /// <summary>The pointer is inside the screen.</summary>
    public bool mouseIsOnScreen = true;
    /// <summary>The click state of this frame.</summary>
    public MouseState mouseState = MouseState.Normal;
    /// <summary>What the current drag acts on.</summary>
    public DragState dragState = DragState.None;
    /// <summary>Movement input of this frame.</summary>
    public Vector2 moveKeys;
    /// <summary>Run input of this frame.</summary>
    public bool playerIsControlledRunning;
    /// <summary>Smoothing of direct movement; 0 or less for none.</summary>
    public float directMovementResponsiveness = 50f;
    /// <summary>Look input of this frame.</summary>
    public Vector2 freeAim;
    /// <summary>The cursor is locked now.</summary>
    public bool cursorIsLocked;
    /// <summary>The length of the drag vector.</summary>
    public float dragSpeed;
    /// <summary>The pointer minus the drag start, y downwards.</summary>
    public Vector2 dragVector;
    /// <summary>Where the drag started (origin top-left).</summary>
    public Vector2 dragStartPosition;
    /// <summary>A camera-lock snap is in progress.</summary>
    public bool cameraLockSnap;
    /// <summary>The container opened last.</summary>
    public Container? activeContainer;
    /// <summary>Screen arrows that take input, if any.</summary>
    public ArrowPrompt? activeArrows;

    /// <summary>Replaces the reading of buttons going down.</summary>
    public InputButtonDelegate? InputGetButtonDownDelegate;
    /// <summary>Replaces the reading of buttons going up.</summary>
    public InputButtonDelegate? InputGetButtonUpDelegate;
    /// <summary>Replaces the reading of held buttons.</summary>
    public InputButtonDelegate? InputGetButtonDelegate;
    /// <summary>Replaces the reading of axes.</summary>
    public InputAxisDelegate? InputGetAxisDelegate;
    /// <summary>Replaces the reading of held mouse buttons.</summary>
    public InputMouseButtonDelegate? InputGetMouseButtonDelegate;
    /// <summary>Replaces the reading of mouse buttons going down.</summary>
    public InputMouseButtonDelegate? InputGetMouseButtonDownDelegate;
    /// <summary>Replaces the reading of the pointer position.</summary>
    public InputMouseDelegate? InputMousePositionDelegate;
    /// <summary>Replaces the reading of the free aim.</summary>
    public InputMouseDelegate? InputGetFreeAimDelegate;
    /// <summary>Replaces the reading of touch positions.</summary>
    public InputTouchDelegate? InputTouchPositionDelegate;
    /// <summary>Replaces the reading of touch movement.</summary>
    public InputTouchDelegate? InputTouchDeltaPositionDelegate;
    /// <summary>Replaces the reading of touch phases.</summary>
    public InputTouchPhaseDelegate? InputGetTouchPhaseDelegate;
    /// <summary>Replaces the reading of the touch count.</summary>
    public _InputTouchCountDelegate? InputTouchCountDelegate;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly LerpUtils.Vector2Lerp freeAimLerp = new();
    private readonly LerpUtils.Vector2Lerp directMoveLerp = new(true);
#pragma warning restore IDE1006

    /// <summary>
    /// Per-scene set-up during start-up: the cursor lock wanted at the start, no click, and the controller cursor (and an
    /// offset touch cursor) at the locked position.
    /// </summary>
    public virtual void OnInitGameEngine()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        InitialiseCursorLock(settings.movementMethod);
        ResetMouseClick();
        xboxCursor = LockedCursorPosition;
        if (settings.CanDragCursor())
            mousePosition = xboxCursor;
    }

    /// <summary>
    /// Reads all inputs of the frame: the time curve and click timers, the movie and cutscene skips, the cursor lock,
    /// the pointer, clicks and free aim of the input method, the cursor-icon and interaction-cycling keys, drags and
    /// held objects, the active inputs and the drag line.
    /// </summary>
    public virtual void UpdateInput()
    {
        UpdateTimeCurve();
        CountDownClickTimers();
        bool skippedMovie = DetectSkipMovie();
        if (!skippedMovie && VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene && InputGetButtonDown("EndCutscene"))
            VuvuVevaraz.actionListManager?.EndCutscene();
        if (VuvuVevaraz.stateHandler is not { } handler || VuvuVevaraz.settingsManager is not { } settings)
        {
            UpdateDragLine();
            return;
        }

        if (handler.IsInGameplay() && InputGetButtonDown("ToggleCursor"))
            ToggleCursor();
        if (settings.inputMethod == InputMethod.TouchScreen)
            ReadTouches(settings, handler);
        else
        {
            cursorIsLocked = WantsCursorLocked(settings);
            EngineVersionHandler.CursorLock = cursorIsLocked;
            mousePosition = settings.inputMethod == InputMethod.KeyboardOrController ? ReadControllerPointer(settings) : InputMousePosition(cursorIsLocked);
            freeAim = GetSmoothFreeAim(InputGetFreeAim(cursorIsLocked, settings.inputMethod == InputMethod.KeyboardOrController ? 50f : 1f));
            ReadClicks(settings, handler);
        }
        if (VuvuVevaraz.player is { } player && player.IsMovingToHotspot())
            freeAim = Vector2.Zero;
        if (handler.IsInGameplay())
            DetectCursorInputs(settings);
        if (RunHoveredItemDefault(settings))
            return;
        DetectCycleInteractionInputs();

        if (VuvuVevaraz.mainCamera is { } camera)
            mousePosition = camera.LimitToAspect(mousePosition);
        UpdateHeldObjects(handler);
        UpdateDragVector();
        mouseIsOnScreen = mousePosition.X >= 0f && mousePosition.X <= Screen.Width && mousePosition.Y >= 0f && mousePosition.Y <= Screen.Height;
        TestActiveInputs(settings);
        UpdateDragLine();
        UpdateDragElement();
    }

    // The drag runs from its start to the pointer; nothing while nothing is dragged.
    private void UpdateDragVector()
    {
        dragVector = dragState == DragState.None ? Vector2.Zero : GetInvertedMouse() - dragStartPosition;
        dragSpeed = dragVector.Length();
    }

    // In list order; the first that fires ends the test.
    private static void TestActiveInputs(SettingsManager settings)
    {
        foreach (ActiveInput activeInput in settings.activeInputs)
            if (activeInput is not null && activeInput.TestForInput())
                return;
    }

    private bool WantsCursorLocked(SettingsManager settings)
    {
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (handler is null || handler.gameState == GameState.Paused)
            return false;
        if (handler.gameState == GameState.DialogOptions && !settings.allowGameplayDuringConversations)
            return false;
        if (settings.inputMethod == InputMethod.KeyboardOrController && !handler.IsInGameplay())
            return false;
        if (HeldObjectsWantCursorFree(settings))
            return false;
        if (forceGameplayCursor == ForceGameplayCursor.KeepLocked)
            return true;
        if (settings.IsInFirstPerson() && VuvuVevaraz.player is { freeAimLocked: true })
            return false;
        return toggleCursorOn;
    }

    /// <summary>
    /// Reads direct-movement input for the frame: screen arrows on show take it all; else the flash key, the move keys
    /// and whether the player runs.
    /// </summary>
    public virtual void UpdateDirectInput(bool isGameplay)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (!isGameplay || settings is null)
        {
            moveKeys = Vector2.Zero;
            return;
        }
        // Screen arrows on show take the movement input; the flash key is read all the same.
        if (InputGetButtonDown("FlashHotspots"))
            FlashHotspots();
        if (activeArrows.Exists())
        {
            ReadArrowInput(settings, activeArrows);
            return;
        }
        Player? player = VuvuVevaraz.player;
        bool touch = settings.inputMethod == InputMethod.TouchScreen || settings.movementMethod == MovementMethod.Drag;
        // Point and click takes no move keys, so keys held under another method must not outlive a switch to it. The
        // run input is read all the same.
        if (settings.movementMethod == MovementMethod.PointAndClick)
        {
            playerIsControlledRunning = IsRunInput(settings, player, touch);
            moveKeys = Vector2.Zero;
            return;
        }

        float h, v;
        bool customTouch = settings.inputMethod == InputMethod.TouchScreen
            && ((settings.movementMethod == MovementMethod.FirstPerson && settings.firstPersonTouchScreen == FirstPersonTouchScreen.CustomInput)
                || (settings.movementMethod == MovementMethod.Direct && settings.directTouchScreen == DirectTouchScreen.CustomInput));
        if (touch && !customTouch)
        {
            bool dragging = dragState == DragState.Player;
            h = dragging ? dragVector.X : 0f;
            v = dragging ? -dragVector.Y : 0f;
        }
        else
        {
            h = InputGetAxisRaw("Horizontal");
            v = InputGetAxisRaw("Vertical");
        }

        if (player is not null)
        {
            if ((player.upMovementLocked && v > 0f) || (player.downMovementLocked && v < 0f))
                v = 0f;
            if ((player.leftMovementLocked && h < 0f) || (player.rightMovementLocked && h > 0f))
                h = 0f;
        }

        playerIsControlledRunning = IsRunInput(settings, player, touch);
        moveKeys = CreateMoveKeys(h, v);
    }

    private bool IsRunInput(SettingsManager settings, Player? player, bool touch)
    {
        PlayerMoveLock runLock = player?.runningLocked ?? PlayerMoveLock.Free;
        if (runLock == PlayerMoveLock.AlwaysWalk)
            return false;
        if (runLock != PlayerMoveLock.Free)
            return true;
        if (touch)
            return dragStartPosition != Vector2.Zero && dragSpeed > 10f * settings.dragRunThreshold;
        bool running = InputGetAxis("Run") > 0.1f || InputGetButton("Run");
        if (player is not null && InputGetButtonDown("ToggleRun"))
            player.toggleRun = !player.toggleRun;
        if (player is { toggleRun: true } && settings.movementMethod is MovementMethod.Direct or MovementMethod.FirstPerson)
            running = !running;
        return running;
    }

    /// <summary>
    /// The move keys of (<paramref name="h"/>, <paramref name="v"/>): limited to four or eight directions under direct
    /// camera-relative movement, held through a camera-lock snap, and eased in by <see cref="directMovementResponsiveness"/>.
    /// </summary>
    public Vector2 CreateMoveKeys(float h, float v)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is { movementMethod: MovementMethod.Direct, directMovementType: DirectMovementType.RelativeToCamera }
            && settings.inputMethod != InputMethod.TouchScreen)
            LimitDirections(settings.limitDirectMovement, ref h, ref v);

        var input = new Vector2(h, v);
        if (cameraLockSnap)
        {
            float threshold = settings?.cameraLockSnapAngleThreshold ?? 0f;
            if (input.LengthSquared() < 0.01f || MathX.Angle(new Vector3(input, 0f), new Vector3(moveKeys, 0f)) > threshold)
            {
                cameraLockSnap = false;
                return input;
            }
            return moveKeys;
        }
        return directMovementResponsiveness > 0f ? directMoveLerp.Update(moveKeys, input, directMovementResponsiveness) : input;
    }

    private static void LimitDirections(LimitDirectMovement limit, ref float h, ref float v)
    {
        if (limit == LimitDirectMovement.FourDirections)
        {
            if (MathF.Abs(h) > MathF.Abs(v))
                v = 0f;
            else
                h = 0f;
        }
        else if (limit == LimitDirectMovement.EightDirections && (h != 0f || v != 0f))
        {
            float angle = MathX.Wrap360(MathF.Atan2(-h, v) * MathX.Rad2Deg);
            int sector = (int)MathF.Floor((angle + 22.5f) / 45f) % 8;
            float ah = MathF.Abs(h), av = MathF.Abs(v);
            (h, v) = sector switch
            {
                0 => (0f, av),
                1 => (-ah, ah),
                2 => (-ah, 0f),
                3 => (-ah, -ah),
                4 => (0f, -av),
                5 => (ah, -ah),
                6 => (ah, 0f),
                _ => (ah, ah),
            };
        }
    }

    /// <summary>This frame's move keys.</summary>
    public Vector2 GetMoveKeys() => moveKeys;

    /// <summary>Whether the run input is on this frame.</summary>
    public bool IsPlayerControlledRunning() => playerIsControlledRunning;

    /// <summary>Whether a player exists whose directions are not all locked.</summary>
    public bool CanDirectControlPlayer() => VuvuVevaraz.player is { } player && !player.AllDirectionsLocked();

    /// <summary>This frame's look input; zero while the active player's free aim is locked.</summary>
    public Vector2 GetFreeAim() => VuvuVevaraz.player is { freeAimLocked: true } ? Vector2.Zero : freeAim;

    /// <summary>The look input eased towards <paramref name="target"/> at the settings' free-aim smoothing speed.</summary>
    public virtual Vector2 GetSmoothFreeAim(Vector2 target)
    {
        float speed = VuvuVevaraz.settingsManager?.freeAimSmoothSpeed ?? 0f;
        return speed <= 0f ? target : freeAimLerp.Update(freeAim, target * GetDragMovementSlowDown(), speed);
    }

    /// <summary>Clears the look input.</summary>
    public void ClearFreeAimInput() => freeAim = Vector2.Zero;

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 GetMousePosition() => mousePosition;

    /// <summary>Whether the pointer is inside the screen.</summary>
    public bool IsMouseOnScreen() => mouseIsOnScreen;

    /// <summary>Whether the cursor is locked.</summary>
    public bool IsCursorLocked() => cursorIsLocked;

    /// <summary>Flips whether the cursor is to be locked, unless a held object refuses.</summary>
    public void ToggleCursor()
    {
        if (HeldObjectsAllowCursorToggle())
            toggleCursorOn = !toggleCursorOn;
    }

    /// <summary>Locks or frees the in-game cursor.</summary>
    public void SetInGameCursorState(bool lockState) => toggleCursorOn = lockState;

    /// <summary>Whether the in-game cursor is to be locked.</summary>
    public bool GetInGameCursorState() => toggleCursorOn;

    /// <summary>Ends the drag's movement.</summary>
    public void ResetDragMovement() => dragSpeed = 0f;

    /// <summary>Whether the drag moves fast enough to walk.</summary>
    public bool IsDragMoveSpeedOverWalkThreshold() => dragSpeed > (VuvuVevaraz.settingsManager?.dragWalkThreshold ?? 0f) * 10f;



    /// <summary>Flashes the highlight of every hotspot that is on, so the player sees what can be used.</summary>
    public virtual void FlashHotspots()
    {
        if (VuvuVevaraz.stateHandler is not { } handler)
            return;
        foreach (Hotspot hotspot in handler.Hotspots)
            if (hotspot.IsOn())
                hotspot.Flash();
    }

    /// <summary>The input lines of the status window: what is dragged and the open conversation.</summary>
    public virtual void DrawStatus()
    {
        // The button only shows the conversation, as the player's does; pressing it has no effect in the running game.
        if (activeConversation.Exists())
            GuiLayout.Button("Conversation: " + activeConversation.SceneObject.Name);
        foreach (HeldObjectData held in heldObjectDatas)
            GuiLayout.Label("Dragging: " + held.DragObject.SceneObject.Name);
    }


    /// <summary>The pointer in pixels, origin top-left.</summary>
    public Vector2 GetInvertedMouse()
    {
        Vector2 pointer = GetMousePosition();
        return new Vector2(pointer.X, Screen.Height - pointer.Y);
    }

    /// <summary>The navigation keys drive a framework-drawn menu that is on and may be driven by them.</summary>
    public virtual void InputControlMenu(Menu menu)
    {
        if (VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen || menu.IsCanvasUI || !menu.IsOn())
            return;
        GameState state = VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal;
        if (!menu.CanCurrentlyKeyboardControl(state))
            return;
        menu.AutoSelect();
        if (Menu.IsInGameplay(state) && !canKeyboardControlMenusDuringGameplay && VuvuVevaraz.playerMenus?.IsCyclingInteractionMenu() != true)
            return;
        MenuManager? manager = VuvuVevaraz.menuManager;
        var direction = new Vector2(InputGetAxisRaw(manager?.horizontalInputAxis ?? "Horizontal"), InputGetAxisRaw(manager?.verticalInputAxis ?? "Vertical"));
        // One step per push: the selection moves when an axis leaves the dead zone.
        bool pushed = MathF.Abs(direction.X) > directMenuThreshold || MathF.Abs(direction.Y) > directMenuThreshold;
        if (pushed && !scrollingLocked)
            menu.GetNextSlot(direction, false);
        scrollingLocked = pushed;
    }

    /// <summary>The dead zone of the axes that move a menu's selection.</summary>
    public float directMenuThreshold = 0.05f;
    /// <summary>The menu axes are pushed: the selection has moved and waits for them to come back to rest.</summary>
    public bool scrollingLocked;
}
