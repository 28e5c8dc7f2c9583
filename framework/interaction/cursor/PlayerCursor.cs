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
    /// <summary>Under software drawing, the system cursor is shown this frame.</summary>
    [NonSerialized] public bool canShowHardwareCursor;
    /// <summary>The cross-fade of a selected item's pulse, 0 to 1.</summary>
    [NonSerialized] public float pulse;
    /// <summary>Where the pulse runs: 1 up, -1 down, 0 not started.</summary>
    [NonSerialized] public int pulseDirection;
    /// <summary>The icon drawn last; none when the last drawing was not an icon.</summary>
    [NonSerialized] public CursorIconBase? activeIcon;
    /// <summary>The examine icon drawn last beside <see cref="activeIcon"/>; none when only one icon was drawn.</summary>
    [NonSerialized] public CursorIconBase? activeLookIcon;
    private bool _isDrawingHiddenCursor;
    private Texture2D? _currentCursorTexture;
    // The point within the picture last handed to the system or canvas cursor.
    private Vector2 _currentClickOffset;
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
    protected override void OnActivate()
    {
        EventManager.OnChangeLanguage += OnChangeLanguage;
        EventManager.OnInventorySelect += OnInventorySelect;
        EventManager.OnInventoryDeselect += OnInventoryDeselect;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnChangeLanguage -= OnChangeLanguage;
        EventManager.OnInventorySelect -= OnInventorySelect;
        EventManager.OnInventoryDeselect -= OnInventoryDeselect;
    }

    // Choosing the interaction first, an item in hand is the chosen "interaction" (-2) until it is let go, so that a
    // click on a hotspot or an inventory slot uses it.
    private void OnInventorySelect(InvItem? item)
    {
        if (VuvuVevaraz.settingsManager?.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot)
            SelectedCursor = -2;
    }

    private void OnInventoryDeselect(InvItem? item)
    {
        if (selectedCursor == -2)
            SelectedCursor = -1;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => OnQuit();

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.cursorManager is { } cursors)
        {
            if (cursors.cursorDisplay != CursorDisplay.Never && cursors.allowMainCursor && !cursors.pointerIcon.texture.Exists())
                TaleDebug.LogWarning("Main cursor has no texture - please assign one in the Cursor Manager.");
            if (cursors.cursorRendering == CursorRendering.CanvasUI)
            {
                if (cursors.uiCursorTemplate is { } template && template.Exists())
                    EngineObject.Instantiate(template.SceneObject).Name = template.SceneObject.Name;
                else
                    TaleDebug.LogWarning("No canvas cursor template is assigned in the Cursor Manager - canvas-based cursor rendering will not work.");
            }
        }
        SelectedCursor = -1;
    }

    /// <summary>When the game quits: the icons let go of the frames and sprites cut from their pictures.</summary>
    public void OnQuit()
    {
        if (VuvuVevaraz.cursorManager is not { } cursors)
            return;
        foreach (CursorIcon icon in AllIcons(cursors))
            icon.ClearCache();
    }

    /// <summary>After a change of language: the icons' labels are translated again.</summary>
    public void OnChangeLanguage(int language)
    {
        if (VuvuVevaraz.cursorManager is not { } cursors)
            return;
        foreach (CursorIcon icon in AllIcons(cursors))
            icon.UpdateLabel(language);
    }

    private static IEnumerable<CursorIcon> AllIcons(CursorManager cursors)
    {
        yield return cursors.pointerIcon;
        yield return cursors.waitIcon;
        yield return cursors.walkIcon;
        yield return cursors.mouseOverIcon;
        foreach (CursorIcon icon in cursors.cursorIcons)
            if (icon is not null)
                yield return icon;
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

    /// <summary>
    /// Whether the cycling inputs act now: in gameplay; while paused only when the cursor settings allow it, and then under
    /// context-sensitive interactions or with multiple inventory interactions.
    /// </summary>
    public bool CanCurrentlyCycleCursor()
    {
        if (VuvuVevaraz.stateHandler is not { } handler || VuvuVevaraz.settingsManager is not { } settings)
            return false;
        if (handler.IsInGameplay())
            return true;
        return handler.gameState == GameState.Paused && VuvuVevaraz.cursorManager?.allowCursorCyclingWhenPaused == true
            && (settings.interactionMethod == Tale_InteractionMethod.ContextSensitive || settings.InventoryInteractions == InventoryInteractions.Multiple);
    }

    /// <summary>Whether a right click switches between using and examining: context-sensitive interactions cycled by the right button.</summary>
    public bool CanCycleContextSensitiveMode() =>
        VuvuVevaraz.settingsManager?.interactionMethod == Tale_InteractionMethod.ContextSensitive
        && VuvuVevaraz.cursorManager?.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes;

    /// <summary>Steps to the next icon that may be cycled to; past the last, back to walking.</summary>
    public void CycleCursors() => Cycle(1);

    /// <summary>
    /// Steps to the previous icon that may be cycled to; before the first, to the item last in hand when inventory
    /// cursors are cycled, then back to walking.
    /// </summary>
    public void CycleCursorsBack() => Cycle(-1);

    // Forwards: walking, the item in hand last (with cycled inventory cursors), the icons, walking again; backwards the
    // same the other way.
    private void Cycle(int step)
    {
        List<CursorIcon>? icons = VuvuVevaraz.cursorManager?.cursorIcons;
        if (icons is null || VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } active && active.IsSingleInteraction())
            return;
        bool itemCycles = VuvuVevaraz.settingsManager?.cycleInventoryCursors == true;
        if (step < 0 && selectedCursor == -2 && itemCycles)
        {
            SelectedCursor = -1;
            return;
        }
        if (step > 0 && selectedCursor == -1 && itemCycles && ReselectLastItem())
            return;
        int index = selectedCursor < 0 ? (step > 0 ? -1 : icons.Count) : selectedCursor;
        for (index += step; index >= 0 && index < icons.Count; index += step)
            if (icons[index] is { dontCycle: false })
            {
                SelectedCursor = index;
                return;
            }
        if (step < 0 && selectedCursor >= 0 && itemCycles && ReselectLastItem())
            return;
        SelectedCursor = -1;
    }

    // Takes the item last in hand back as the cursor, when there is one and none is in hand.
    private bool ReselectLastItem()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory || InvInstance.IsValid(inventory.selectedInstance)
            || !InvInstance.IsValid(inventory.LastSelectedInstance))
            return false;
        inventory.ReselectLastItem();
        if (!InvInstance.IsValid(inventory.selectedInstance))
            return false;
        SelectedCursor = -2;
        VuvuVevaraz.playerInput?.ResetClick();
        return true;
    }

    /// <summary>Shows or hides the cursor.</summary>
    public void SetCursorVisibility(bool state) => forceOffCursor = !state;

    /// <summary>The texture drawn last.</summary>
    public Texture2D? GetCurrentCursorTexture() => _currentCursorTexture;

    /// <summary>The frame's cursor update: the system cursor, whether the cursor shows, the cycling inputs, and the system or canvas cursor.</summary>
    public virtual void UpdateCursor()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (handler is null)
            return;
        if (cursors is { cursorRendering: CursorRendering.Software })
        {
            canShowHardwareCursor = SystemCursorShowsBesideSoftware(settings, cursors, handler);
            Input.CursorVisible = canShowHardwareCursor;
        }
        showCursor = WantsCursor(settings, cursors, handler);
        if (settings is not null && CanCurrentlyCycleCursor())
            ReadCyclingInput(settings);
        if (cursors is { cursorRendering: CursorRendering.Hardware })
            Input.CursorVisible = showCursor;
        if (cursors is { cursorRendering: not CursorRendering.Software })
            DrawCursor();
    }

    // Beside a drawn cursor the system's own shows only where the drawn one leaves the pointer bare: a selected item
    // that does not replace the cursor, or a cutscene of a mouse game.
    private static bool SystemCursorShowsBesideSoftware(SettingsManager? settings, CursorManager cursors, StateHandler handler)
    {
        if (VuvuVevaraz.runtimeInventory is { } inventory && InvInstance.IsValid(inventory.selectedInstance) && !ItemReplacesCursor(cursors))
            return true;
        return settings?.inputMethod == InputMethod.MouseAndKeyboard && handler.gameState == GameState.Cutscene;
    }

    private static bool ItemReplacesCursor(CursorManager cursors) =>
        cursors.inventoryHandling is InventoryHandling.ChangeCursor or InventoryHandling.ChangeCursorAndHotspotLabel;

    private bool WantsCursor(SettingsManager? settings, CursorManager? cursors, StateHandler handler)
    {
        if (forceOffCursor)
            return false;
        GameState state = handler.gameState;
        if (state == GameState.Cutscene)
            return cursors?.waitIcon.texture is not null;
        if (state is GameState.Paused or GameState.DialogOptions && settings?.inputMethod != InputMethod.TouchScreen)
        {
            // Where keys or a controller drive the menus, the pointer has nothing to point at.
            MenuManager? menuManager = VuvuVevaraz.menuManager;
            bool keysDriveMenus = state == GameState.Paused ? menuManager?.keyboardControlWhenPaused == true : menuManager?.keyboardControlWhenDialogOptions == true;
            return !keysDriveMenus;
        }
        if (cursors is null)
            return true;
        if (state == GameState.Paused)
            return cursors.cursorDisplay is CursorDisplay.OnlyWhenPaused or CursorDisplay.Always;
        if (cursors.hideCursorWhenDraggingMoveables && VuvuVevaraz.playerInput?.GetDragState() == DragState.Moveable)
            return false;
        return handler.IsInGameplay() || state == GameState.DialogOptions;
    }

    private void ReadCyclingInput(SettingsManager settings)
    {
        if (VuvuVevaraz.playerInput is not { } input)
            return;
        bool rightClick = input.GetMouseState() == MouseState.RightClick;
        switch (settings.interactionMethod)
        {
            case Tale_InteractionMethod.ChooseHotspotThenInteraction when settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot:
                if (VuvuVevaraz.playerInteraction is not { } interaction)
                    return;
                if (rightClick || input.InputGetButtonDown("CycleCursors"))
                    interaction.SetNextInteraction();
                else if (input.InputGetButtonDown("CycleCursorsBack"))
                    interaction.SetPreviousInteraction();
                return;
            case Tale_InteractionMethod.ChooseInteractionThenHotspot when VuvuVevaraz.cursorManager?.cycleCursors == true:
                if (rightClick || input.InputGetButtonDown("CycleCursors"))
                    CycleCursors();
                else if (input.InputGetButtonDown("CycleCursorsBack"))
                    CycleCursorsBack();
                return;
        }
        if (rightClick && CanCycleContextSensitiveMode() && OverSomethingToExamineAndUse())
        {
            input.ResetMouseClick();
            contextCycleExamine = !contextCycleExamine;
        }
    }

    // A hotspot that can be both used and examined, or a hovered item with an examine list.
    private static bool OverSomethingToExamineAndUse()
    {
        if (VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } active && active.Exists())
            return active.HasContextUse() && active.HasContextLook();
        return VuvuVevaraz.runtimeInventory?.hoverItem?.lookActionList is not null;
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
                activeIcon = activeLookIcon = null;
                ClearCursor(cursors);
            }
            return;
        }
        _isDrawingHiddenCursor = false;
        PlayerInput? input = VuvuVevaraz.playerInput;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (cursors is null || input is null || settings is null || handler is null)
            return;
        if (input.IsCursorLocked() && settings.hideLockedCursor)
        {
            ClearCursor(cursors);
            return;
        }
        activeIcon = activeLookIcon = null;
        _handedOverThisFrame = false;
        if (cursors.cursorRendering == CursorRendering.Software)
        {
            // In front of everything else of the drawing pass.
            int depth = Gui.Depth;
            Gui.Depth = -1000;
            DrawCurrent(cursors, settings, handler);
            Gui.Depth = depth;
        }
        else
            DrawCurrent(cursors, settings, handler);
        if (!_handedOverThisFrame)
            ClearCursor(cursors);
    }

    // Something was drawn or handed over in this call of DrawCursor.
    private bool _handedOverThisFrame;

    private void DrawCurrent(CursorManager cursors, SettingsManager settings, StateHandler handler)
    {
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        PlayerInteraction? interaction = VuvuVevaraz.playerInteraction;
        InvInstance? selected = inventory is not null && InvInstance.IsValid(inventory.selectedInstance) ? inventory.selectedInstance : null;
        InvInstance? hovered = inventory is not null && InvInstance.IsValid(inventory.HoverInstance) ? inventory.HoverInstance : null;
        Hotspot? active = interaction?.GetActiveHotspot() is { } found && found.Exists() ? found : null;
        bool canAnimate = !cursors.onlyAnimateOverHotspots || active is not null || hovered is not null;
        Tale_InteractionMethod method = settings.interactionMethod;

        if (method == Tale_InteractionMethod.CustomScript)
        {
            if (selected is not null)
                DrawItemCursor(cursors, settings, selected, active, hovered, canAnimate);
            else if (manualCursorID >= 0 && cursors.GetCursorIconFromID(manualCursorID) is { } manual)
                DrawIcon(cursors, manual, Vector2.Zero, canAnimate);
            else
                DrawMainCursor(cursors, handler, canAnimate);
            return;
        }
        if (selected is not null)
        {
            if (method == Tale_InteractionMethod.ChooseHotspotThenInteraction && settings.cycleInventoryCursors && active is null && hovered is null)
                interaction?.ResetInteractionIndex();
            DrawItemCursor(cursors, settings, selected, active, hovered, canAnimate);
            return;
        }
        if (method == Tale_InteractionMethod.ContextSensitive && cursors.allowInteractionCursorForInventory && hovered is not null)
        {
            InvItem item = hovered.invItem!;
            CursorIcon? look = item.lookActionList is not null ? cursors.GetCursorIconFromID(cursors.lookCursor_ID) : null;
            if (DrawUseAndExamine(cursors, cursors.GetCursorIconFromID(item.useIconID), look, canAnimate))
                return;
        }
        if (method == Tale_InteractionMethod.ContextSensitive && active is not null && ShowContextIcons(cursors, active, canAnimate))
            return;
        if (method == Tale_InteractionMethod.ChooseInteractionThenHotspot && handler.gameState is not (GameState.DialogOptions or GameState.Paused))
        {
            if (active is not null && !active.IsSingleInteraction() && cursors.mouseOverIcon.texture.Exists() && (!IsIconChosen(cursors) || !cursors.allowInteractionCursor))
            {
                DrawIcon(cursors, cursors.mouseOverIcon, Vector2.Zero, canAnimate);
                return;
            }
            if (ShowCycleCursor(cursors, canAnimate))
                return;
        }
        // Cycling interactions under the cursor: it shows the interaction a click would run.
        if (method == Tale_InteractionMethod.ChooseHotspotThenInteraction && settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot
            && (active is not null || hovered is not null) && interaction is not null
            && cursors.GetCursorIconFromID(interaction.GetActiveUseButtonIconID()) is { } cycled)
        {
            DrawIcon(cursors, cycled, Vector2.Zero, canAnimate);
            return;
        }
        if (handler.gameState == GameState.Cutscene && cursors.waitIcon.texture.Exists())
        {
            DrawIcon(cursors, ElementIcon(cursors) ?? cursors.waitIcon, Vector2.Zero, canAnimate);
            return;
        }
        DrawMainCursor(cursors, handler, canAnimate);
    }

    // Over a hotspot: its first use button's icon and, where it can be examined, the examine icon.
    private bool ShowContextIcons(CursorManager cursors, Hotspot active, bool canAnimate)
    {
        CursorIcon? use = active.HasContextUse() ? cursors.GetCursorIconFromID(active.GetFirstUseButton()!.iconID) : null;
        CursorIcon? look = active.HasContextLook() && !active.IsSingleInteraction() ? cursors.GetCursorIconFromID(cursors.lookCursor_ID) : null;
        return DrawUseAndExamine(cursors, use, look, canAnimate);
    }

    private bool IsIconChosen(CursorManager cursors) =>
        selectedCursor >= 0 && selectedCursor < cursors.cursorIcons.Count && cursors.cursorIcons[selectedCursor] is not null;

    // The chosen interaction's icon, when one is chosen.
    private bool ShowCycleCursor(CursorManager cursors, bool canAnimate)
    {
        if (!IsIconChosen(cursors))
            return false;
        DrawIcon(cursors, cursors.cursorIcons[selectedCursor], Vector2.Zero, canAnimate);
        return true;
    }

    // The icon that the menu element under the pointer asks for, if any.
    private static CursorIcon? ElementIcon(CursorManager cursors) =>
        VuvuVevaraz.playerMenus?.GetElementOverCursorID() is >= 0 and int id ? cursors.GetCursorIconFromID(id) : null;

    private void DrawMainCursor(CursorManager cursors, StateHandler handler, bool canAnimate)
    {
        GameState state = handler.gameState;
        if (!showCursor || !cursors.allowMainCursor || cursors.cursorDisplay == CursorDisplay.Never
            || (cursors.cursorDisplay == CursorDisplay.OnlyWhenPaused && state != GameState.Paused) || state == GameState.Cutscene)
            return;
        if (ElementIcon(cursors) is { } asked)
        {
            DrawIcon(cursors, asked, Vector2.Zero, canAnimate);
            return;
        }
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        if (cursors.allowWalkCursor && handler.IsInGameplay() && menus?.IsMouseOverMenu() != true && menus?.IsInteractionMenuOn() != true
            && cursors.walkIcon.texture.Exists() && (!cursors.onlyWalkWhenOverNavMesh || PointerIsOverWalkableGround()))
        {
            DrawIcon(cursors, cursors.walkIcon, Vector2.Zero, canAnimate);
            return;
        }
        if (cursors.pointerIcon.texture.Exists())
            DrawIcon(cursors, cursors.pointerIcon, Vector2.Zero, canAnimate);
    }

    private static bool PointerIsOverWalkableGround() =>
        VuvuVevaraz.playerMovement is { } movement && VuvuVevaraz.playerInput is { } input
        && movement.ClickPoint(input.GetMousePosition(), true) != Vector3.Zero;

    // The use icon and the examine icon: side by side, or the one that a click would run.
    private bool DrawUseAndExamine(CursorManager cursors, CursorIcon? use, CursorIcon? look, bool canAnimate)
    {
        if (use is null && look is null)
            return false;
        if (use is null || look is null)
        {
            DrawIcon(cursors, (use ?? look)!, Vector2.Zero, canAnimate);
            return true;
        }
        if (cursors.lookUseCursorAction != LookUseCursorAction.DisplayBothSideBySide)
        {
            DrawIcon(cursors, contextCycleExamine ? look : use, Vector2.Zero, canAnimate);
            return true;
        }
        float width = Screen.Width;
        DrawIcon(cursors, use, new Vector2(-use.size * width / 2f, 0f), canAnimate);
        // The system and canvas cursors hold one picture: the use icon.
        if (cursors.cursorRendering == CursorRendering.Software)
        {
            look.Draw(Pointer() + new Vector2(look.size * width / 2f, 0f), canAnimate);
            activeLookIcon = look;
        }
        return true;
    }

    // A selected item: the main cursor under drag-and-drop; its active picture (plain or pulsing) while what is under
    // the pointer has an interaction for it; else its own cursor icon or picture, where items replace the cursor.
    private void DrawItemCursor(CursorManager cursors, SettingsManager settings, InvInstance selected, Hotspot? active, InvInstance? hovered, bool canAnimate)
    {
        if (settings.InventoryDragDrop)
        {
            DrawMainCursor(cursors, VuvuVevaraz.stateHandler!, canAnimate);
            return;
        }
        InvItem item = selected.invItem!;
        InventoryActiveEffect effect = settings.inventoryActiveEffect;
        if (effect != InventoryActiveEffect.None && item.activeTex.Exists() && HasInteractionFor(selected, active, hovered))
        {
            if (effect == InventoryActiveEffect.Pulse && cursors.cursorRendering == CursorRendering.Software)
                DrawPulse(cursors, settings, item);
            else
                DrawPicture(cursors, item.activeTex!, cursors.inventoryCursorSize, 1f);
        }
        else if (ItemReplacesCursor(cursors))
        {
            if (item.cursorIcon.texture.Exists())
                DrawIcon(cursors, item.cursorIcon, Vector2.Zero, effect == InventoryActiveEffect.None && canAnimate);
            else if (item.tex.Exists())
                DrawPicture(cursors, item.tex!, cursors.inventoryCursorSize, 1f);
            pulseDirection = 0;
        }
        else
            pulseDirection = 0;
        if (_handedOverThisFrame && cursors.cursorRendering == CursorRendering.Software)
            VuvuVevaraz.runtimeInventory?.DrawSelectedInventoryCount();
    }

    private static bool HasInteractionFor(InvInstance selected, Hotspot? active, InvInstance? hovered)
    {
        if (active is not null)
            return active.HasInventoryInteraction(selected.invItem);
        return hovered is not null && hovered != selected && Array.Exists(hovered.CombineInteractions, combine => combine.combineID == selected.ItemID);
    }

    // The normal picture fading into the active one and back, at the settings' pulse speed.
    private void DrawPulse(CursorManager cursors, SettingsManager settings, InvItem item)
    {
        if (pulseDirection == 0)
        {
            pulse = 0f;
            pulseDirection = 1;
        }
        else
            pulse += pulseDirection * settings.inventoryPulseSpeed * Time.Delta;
        if (pulse >= 1f)
            (pulse, pulseDirection) = (1f, -1);
        else if (pulse <= 0f)
            (pulse, pulseDirection) = (0f, 1);
        if (item.tex.Exists())
            DrawPicture(cursors, item.tex!, cursors.inventoryCursorSize, 1f - pulse);
        DrawPicture(cursors, item.activeTex!, cursors.inventoryCursorSize, pulse);
    }

    // The pointer in drawing-pass pixels (origin top left).
    private static Vector2 Pointer() => VuvuVevaraz.playerInput?.GetInvertedMouse() ?? Vector2.Zero;

    // An icon centred at the pointer, shifted by offset pixels: drawn in software, else its current frame handed over.
    private void DrawIcon(CursorManager cursors, CursorIconBase icon, Vector2 offset, bool canAnimate)
    {
        if (!icon.texture.Exists())
            return;
        activeIcon = icon;
        if (cursors.cursorRendering == CursorRendering.Software)
        {
            _currentCursorTexture = icon.texture;
            _handedOverThisFrame = true;
            icon.Draw(Pointer() + offset, canAnimate);
            return;
        }
        if (icon.GetAnimatedTexture(canAnimate) is not { } frame)
            return;
        // The icon's click offset is a share of its size from the centre; the system cursor's point is in pixels from the top left.
        HandOver(cursors, frame, new Vector2(frame.Width * (0.5f + icon.clickOffset.X), frame.Height * (0.5f + icon.clickOffset.Y)));
    }

    // A picture in a square of size screen widths at the pointer: drawn in software at that alpha, else handed over whole.
    private void DrawPicture(CursorManager cursors, Texture2D picture, float size, float alpha)
    {
        if (cursors.cursorRendering == CursorRendering.Software)
        {
            _currentCursorTexture = picture;
            _handedOverThisFrame = true;
            Color before = Gui.Color;
            Gui.Color = before.WithAlpha(before.A * alpha);
            Gui.DrawTexture(TaleGame.GUIBox(VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero, size), picture, ScaleMode.ScaleToFit);
            Gui.Color = before;
            return;
        }
        HandOver(cursors, picture, new Vector2(picture.Width / 2f, picture.Height / 2f));
    }

    private void HandOver(CursorManager cursors, Texture2D picture, Vector2 point)
    {
        _handedOverThisFrame = true;
        if (cursors.cursorRendering == CursorRendering.Hardware)
            SetHardwareCursor(picture, point);
        else
            SetUICursor(picture, point);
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
        if (IsHandedOver(texture, clickOffset))
            return;
        Input.SetCursor(texture, clickOffset);
        VuvuVevaraz.eventManager?.Call_OnSetHardwareCursor(texture, clickOffset);
    }

    /// <summary>Hands <paramref name="texture"/> to the canvas cursor, hiding the system cursor.</summary>
    public void SetUICursor(Texture2D? texture, Vector2 clickOffset)
    {
        Input.CursorVisible = false;
        if (IsHandedOver(texture, clickOffset))
            return;
        VuvuVevaraz.eventManager?.Call_OnSetHardwareCursor(texture, clickOffset);
    }

    // Whether the system or canvas cursor already shows this picture at this point; else they are recorded as shown.
    private bool IsHandedOver(Texture2D? texture, Vector2 clickOffset)
    {
        if (_cursorHandedOver && texture == _currentCursorTexture && clickOffset == _currentClickOffset)
            return true;
        (_cursorHandedOver, _currentCursorTexture, _currentClickOffset) = (true, texture, clickOffset);
        return false;
    }
}
