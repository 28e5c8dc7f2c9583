using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The cursor; on the game engine object. Each frame it works out whether the cursor shows and which icon is current,
/// and draws it: in the drawing pass when drawn in software, as the system cursor, or handed to the canvas cursor.
/// </summary>
public class PlayerCursor : Behaviour
{
    /// <summary>The chosen icon: an index into the cursor settings' icons; -1 for none or walking, -2 for an item.</summary>
    public int selectedCursor = -1;
    /// <summary>The menu inside which the cursor must stay, if any.</summary>
    [NonSerialized] public Menu? limitCursorToMenu;
    /// <summary>The cursor is shown this frame.</summary>
    [NonSerialized] public bool showCursor;
    /// <summary>Under context-sensitive cycling, a click examines rather than uses.</summary>
    [NonSerialized] public bool contextCycleExamine;
    /// <summary>The icon chosen by script under the custom-script interaction method.</summary>
    [NonSerialized] public int manualCursorID = -1;
    /// <summary>The cursor is forced off.</summary>
    [NonSerialized] public bool forceOffCursor;
    private bool _isDrawingHiddenCursor;
    private Texture2D? _currentCursorTexture;
    // The system or canvas cursor has been given a picture (or none) at least once.
    private bool _cursorHandedOver;

    /// <summary>The menu inside which the cursor must stay, if any.</summary>
    public Menu? LimitCursorToMenu { get => limitCursorToMenu; set => limitCursorToMenu = value; }

    /// <summary>Under context-sensitive cycling, a click examines rather than uses.</summary>
    public bool ContextCycleExamine => contextCycleExamine;

    /// <summary>The cursor is forced off.</summary>
    public bool ForceOffCursor { get => forceOffCursor; set => forceOffCursor = value; }

    /// <summary>The chosen icon; choosing anything but an item lets go of the selected item.</summary>
    public int SelectedCursor
    {
        get => selectedCursor;
        set
        {
            if (selectedCursor == value)
                return;
            selectedCursor = value;
            if (value != -2 && VuvuVevaraz.settingsManager?.CanSelectItems(false) == true
                && VuvuVevaraz.runtimeInventory is { } inventory && InvInstance.IsValid(inventory.selectedInstance))
                inventory.SetNull();
            VuvuVevaraz.eventManager?.Call_OnChangeCursorMode(value);
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.cursorManager is { cursorRendering: CursorRendering.CanvasUI } cursors)
        {
            if (cursors.uiCursorTemplate is { } template && template.Exists())
                EngineObject.Instantiate(template.SceneObject).Name = template.SceneObject.Name;
            else
                TaleDebug.LogWarning("No canvas cursor template is assigned in the Cursor Manager - canvas-based cursor rendering will not work.");
        }
        SelectedCursor = -1;
    }

    /// <summary>The identifier of the chosen icon; -1 when none is chosen.</summary>
    public int GetSelectedCursorID()
    {
        List<CursorIcon>? icons = VuvuVevaraz.cursorManager?.cursorIcons;
        return icons is not null && selectedCursor >= 0 && selectedCursor < icons.Count && icons[selectedCursor] is { } icon ? icon.id : -1;
    }

    /// <summary>The chosen icon's index: -1 for none.</summary>
    public int GetSelectedCursor() => selectedCursor;

    /// <summary>Whether the cursor walks rather than uses an icon.</summary>
    public virtual bool IsInWalkMode() => selectedCursor == -1;

    /// <summary>Chooses no icon.</summary>
    public void ResetSelectedCursor() => SelectedCursor = -1;

    /// <summary>Chooses an icon of the cursor settings.</summary>
    public void SetCursor(CursorIcon? icon)
    {
        VuvuVevaraz.runtimeInventory?.SetNull();
        SelectedCursor = icon is null ? -1 : VuvuVevaraz.cursorManager?.cursorIcons.IndexOf(icon) ?? -1;
    }

    /// <summary>Chooses the icon with that identifier.</summary>
    public void SetCursorFromID(int id)
    {
        List<CursorIcon>? icons = VuvuVevaraz.cursorManager?.cursorIcons;
        if (icons is null)
            return;
        for (int i = 0; i < icons.Count; i++)
            if (icons[i] is not null && icons[i].id == id)
            {
                SetCursor(icons[i]);
                return;
            }
    }

    /// <summary>Chooses the icon by script; only under the custom-script interaction method.</summary>
    public void SetSelectedCursorID(int id)
    {
        if (VuvuVevaraz.settingsManager?.interactionMethod != Tale_InteractionMethod.CustomScript)
        {
            TaleDebug.LogWarning("The cursor ID can only be set manually if the 'Interaction method' is set to 'Custom Script'");
            return;
        }
        manualCursorID = id;
    }

    /// <summary>Steps to the next icon that may be cycled to; past the last, back to walking.</summary>
    public void CycleCursors() => Cycle(1);

    /// <summary>Steps to the previous icon that may be cycled to; before the first, back to walking.</summary>
    public void CycleCursorsBack() => Cycle(-1);

    private void Cycle(int step)
    {
        List<CursorIcon>? icons = VuvuVevaraz.cursorManager?.cursorIcons;
        if (icons is null || VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } active && active.IsSingleInteraction())
            return;
        int index = selectedCursor < 0 ? (step > 0 ? -1 : icons.Count) : selectedCursor;
        for (index += step; index >= 0 && index < icons.Count; index += step)
            if (icons[index] is { dontCycle: false })
            {
                SelectedCursor = index;
                return;
            }
        SelectedCursor = -1;
    }

    /// <summary>Shows or hides the cursor.</summary>
    public void SetCursorVisibility(bool state) => forceOffCursor = !state;

    /// <summary>The texture drawn last.</summary>
    public Texture2D? GetCurrentCursorTexture() => _currentCursorTexture;

    /// <summary>The frame's cursor update: whether it shows, the cycling inputs, and the system or canvas cursor.</summary>
    public virtual void UpdateCursor()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (handler is null)
            return;
        if (cursors is { cursorRendering: CursorRendering.Software })
            Input.CursorVisible = false;
        showCursor = WantsCursor(settings, cursors, handler);
        ReadCyclingInput(settings, handler);
        if (cursors is { cursorRendering: CursorRendering.Hardware })
            Input.CursorVisible = showCursor;
        if (cursors is { cursorRendering: not CursorRendering.Software })
            DrawCursor();
    }

    private bool WantsCursor(SettingsManager? settings, CursorManager? cursors, StateHandler handler)
    {
        if (forceOffCursor)
            return false;
        GameState state = handler.gameState;
        if (state == GameState.Cutscene)
            return cursors?.waitIcon.texture is not null;
        MenuManager? menuManager = VuvuVevaraz.menuManager;
        if (settings?.inputMethod != InputMethod.TouchScreen && menuManager is not null
            && ((state == GameState.Paused && menuManager.keyboardControlWhenPaused && settings?.inputMethod == InputMethod.KeyboardOrController)
                || (state == GameState.DialogOptions && menuManager.keyboardControlWhenDialogOptions && settings?.inputMethod == InputMethod.KeyboardOrController)))
            return false;
        if (cursors is null)
            return true;
        if (state == GameState.Paused)
            return cursors.cursorDisplay is CursorDisplay.OnlyWhenPaused or CursorDisplay.Always;
        if (cursors.hideCursorWhenDraggingMoveables && VuvuVevaraz.playerInput?.GetDragState() == DragState.Moveable)
            return false;
        return handler.IsInGameplay() || state == GameState.DialogOptions;
    }

    private void ReadCyclingInput(SettingsManager? settings, StateHandler handler)
    {
        if (settings is null || VuvuVevaraz.playerInput is not { } input || !handler.IsInGameplay())
            return;
        bool rightClick = input.GetMouseState() == MouseState.RightClick;
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && VuvuVevaraz.cursorManager?.cycleCursors == true)
        {
            if (rightClick || input.InputGetButtonDown("CycleCursors"))
                CycleCursors();
            else if (input.InputGetButtonDown("CycleCursorsBack"))
                CycleCursorsBack();
        }
        else if (settings.interactionMethod == Tale_InteractionMethod.ContextSensitive && rightClick
            && VuvuVevaraz.cursorManager?.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes
            && VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } active && active.HasContextUse() && active.HasContextLook())
        {
            input.ResetMouseClick();
            contextCycleExamine = !contextCycleExamine;
        }
    }

    /// <summary>
    /// Draws the current icon centred at the pointer: in the drawing pass in software, else as the system cursor or
    /// handed to the canvas cursor (the icon's current frame).
    /// </summary>
    public virtual void DrawCursor()
    {
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        if (!showCursor)
        {
            if (!_isDrawingHiddenCursor)
            {
                _isDrawingHiddenCursor = true;
                ClearCursor(cursors);
            }
            return;
        }
        _isDrawingHiddenCursor = false;
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (cursors is null || input is null)
            return;
        if (input.IsCursorLocked() && VuvuVevaraz.settingsManager?.hideLockedCursor == true)
        {
            ClearCursor(cursors);
            return;
        }
        CursorIconBase? icon = ChooseIcon(cursors);
        if (icon?.texture is null)
        {
            ClearCursor(cursors);
            return;
        }
        if (cursors.cursorRendering == CursorRendering.Software)
        {
            _currentCursorTexture = icon.texture;
            Vector2 pointer = input.GetInvertedMouse();
            int depth = Gui.Depth;
            Gui.Depth = -1000;
            icon.Draw(pointer);
            Gui.Depth = depth;
            return;
        }
        Texture2D? frame = icon.GetAnimatedTexture(true);
        if (frame is null)
            return;
        // The icon's click offset is a share of its size from the centre; the system cursor's point is in pixels from the top left.
        var point = new Vector2(frame.Width * (0.5f + icon.clickOffset.X), frame.Height * (0.5f + icon.clickOffset.Y));
        if (cursors.cursorRendering == CursorRendering.Hardware)
            SetHardwareCursor(frame, point);
        else
            SetUICursor(frame, point);
    }

    private void ClearCursor(CursorManager? cursors)
    {
        if (cursors is { cursorRendering: CursorRendering.Hardware })
            SetHardwareCursor(null, Vector2.Zero);
        else if (cursors is { cursorRendering: CursorRendering.CanvasUI })
            SetUICursor(null, Vector2.Zero);
        _currentCursorTexture = null;
    }

    /// <summary>Shows <paramref name="texture"/> as the system cursor, its point at <paramref name="clickOffset"/> pixels from the top left.</summary>
    public void SetHardwareCursor(Texture2D? texture, Vector2 clickOffset)
    {
        if (_cursorHandedOver && texture == _currentCursorTexture)
            return;
        _cursorHandedOver = true;
        Input.SetCursor(texture, clickOffset);
        _currentCursorTexture = texture;
        VuvuVevaraz.eventManager?.Call_OnSetHardwareCursor(texture, clickOffset);
    }

    /// <summary>Hands <paramref name="texture"/> to the canvas cursor, hiding the system cursor.</summary>
    public void SetUICursor(Texture2D? texture, Vector2 clickOffset)
    {
        Input.CursorVisible = false;
        if (_cursorHandedOver && texture == _currentCursorTexture)
            return;
        _cursorHandedOver = true;
        _currentCursorTexture = texture;
        VuvuVevaraz.eventManager?.Call_OnSetHardwareCursor(texture, clickOffset);
    }

    private CursorIconBase? ChooseIcon(CursorManager cursors)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        Hotspot? active = VuvuVevaraz.playerInteraction?.GetActiveHotspot();
        if (settings?.interactionMethod == Tale_InteractionMethod.CustomScript)
            return manualCursorID >= 0 ? cursors.GetCursorIconFromID(manualCursorID) : cursors.pointerIcon;
        if (selectedCursor == -2 && VuvuVevaraz.runtimeInventory?.selectedInstance?.invItem is { } item && item.cursorIcon?.texture is not null)
            return item.cursorIcon;
        if (settings?.interactionMethod == Tale_InteractionMethod.ContextSensitive && active.Exists() && active.GetFirstUseButton() is { } use)
        {
            bool examine = contextCycleExamine && active.HasContextLook() && !active.IsSingleInteraction();
            return cursors.GetCursorIconFromID(examine ? cursors.lookCursor_ID : use.iconID);
        }
        if (settings?.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && handler?.IsInGameplay() == true)
        {
            if (active.Exists() && !active.IsSingleInteraction() && cursors.mouseOverIcon.texture is not null && selectedCursor < 0)
                return cursors.mouseOverIcon;
            if (selectedCursor >= 0 && selectedCursor < cursors.cursorIcons.Count)
                return cursors.cursorIcons[selectedCursor];
        }
        if (handler?.gameState == GameState.Cutscene)
            return cursors.waitIcon;
        if (!cursors.allowMainCursor || cursors.cursorDisplay == CursorDisplay.Never
            || (cursors.cursorDisplay == CursorDisplay.OnlyWhenPaused && handler?.gameState != GameState.Paused))
            return null;
        if (cursors.allowWalkCursor && handler?.IsInGameplay() == true && VuvuVevaraz.playerMenus?.IsMouseOverMenu() != true
            && VuvuVevaraz.playerMenus?.IsInteractionMenuOn() != true && cursors.walkIcon.texture is not null)
            return cursors.walkIcon;
        return cursors.pointerIcon;
    }
}
