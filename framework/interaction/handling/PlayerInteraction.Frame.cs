/*
 * Decides each frame which hotspot is active and what the pointer does to it. UpdateInteraction
 * refreshes the raycast mask, deals with a right click made while an item is selected, and passes
 * the rest to HandleInteractionMenu, which picks one of two click paths by interaction method.
 * Both paths find a candidate through CheckForHotspots, keep it in the shared hotspot and
 * _lastHotspot fields, and let HandleInteraction turn the click into a ClickButton or walk call.
 * UpdateInventory is a separate entry point that reads the same hotspot field, so what it does
 * depends on the last selection.
 */
using System.Numerics;
using Stage;

namespace Tale;

// The frame's work: which hotspot is active, and what a click on it means.
public partial class PlayerInteraction
{
    /// <summary>The frame's hotspot detection and interaction handling.</summary>
    public virtual void UpdateInteraction()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (settings is null || handler is null || input is null)
            return;
        // The raycasts take a bit mask, not an index: layer index 8 becomes 1 << 8 = 256. A
        // negative index gives 0, a mask with no layer in it. It is rebuilt each frame before
        // detection, so a changed setting takes effect on the next call.
        int layer = HotspotLayers.IndexOf(settings.hotspotLayer);
        _hotspotLayerMask = layer >= 0 ? 1 << layer : 0;

        if (!handler.IsInGameplay())
        {
            // The one case handled outside gameplay: an interaction menu has itself paused the
            // game, and the pointer must still be able to pick another hotspot or close that menu.
            if (handler.gameState == GameState.Paused && settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
                && settings.selectInteractions != SelectInteractions.CyclingCursorAndClickingHotspot && VuvuVevaraz.playerMenus?.IsPausingInteractionMenuOn() == true)
                HandleInteractionMenu(settings, input);
            _ignoreInputThisFrame = false;
            return;
        }
        // Runs before detection, so it acts on the hotspot left active by the frame before.
        RightClickWithItem(settings, input);
        // && binds tighter than ||: the locked cursor counts only together with both settings,
        // while a blocking canvas element is enough alone. Either way the menu and head turning
        // steps are skipped for this frame.
        if (input.IsCursorLocked() && settings.onlyInteractWhenCursorUnlocked && settings.IsInFirstPerson() || CanvasUIBlocksClick())
            DeselectHotspot(true);
        else if (!input.IsCursorReadable())
        {
            // With no readable cursor the active hotspot stays as it is; only the vicinity
            // highlighting for touch screens goes on.
            if (settings is { hotspotDetection: HotspotDetection.PlayerVicinity, inputMethod: InputMethod.TouchScreen })
                VuvuVevaraz.player?.hotspotDetector?.HighlightAll();
        }
        else
        {
            HandleInteractionMenu(settings, input);
            // Comes after the selection step so that the head follows the hotspot chosen in this
            // frame.
            FaceHotspot(settings);
        }
        _ignoreInputThisFrame = false;
    }

    // A right click while an item is selected: deselects it, examines it or examines the active hotspot, as the settings say.
    private void RightClickWithItem(SettingsManager settings, PlayerInput input)
    {
        // Past this guard the inventory exists and its selected instance is valid, which the
        // examine case below relies on.
        if (input.dragState == DragState.Moveable || settings.interactionMethod == Tale_InteractionMethod.CustomScript
            || input.GetMouseState() != MouseState.RightClick || VuvuVevaraz.runtimeInventory is not { } inventory
            || !InvInstance.IsValid(inventory.selectedInstance) || VuvuVevaraz.playerMenus?.IsMouseOverMenu() == true)
            return;
        // When cursors cycle through items, the method decides before the right click setting is
        // read: cursor cycling leaves the click alone, and choosing the interaction first
        // deselects the item whatever RightClickInventory says. Other methods go on to the switch.
        if (settings.cycleInventoryCursors)
        {
            if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
                return;
            if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot)
            {
                input.ResetMouseClick();
                inventory.SetNull();
                return;
            }
        }
        bool contextSensitive = settings.interactionMethod == Tale_InteractionMethod.ContextSensitive;
        // Deselecting works under each method that gets here; the two examine cases also need the
        // context-sensitive one. When a case's condition fails, the right click does nothing here.
        switch (settings.RightClickInventory)
        {
            case RightClickInventory.DeselectsItem:
                input.ResetMouseClick();
                inventory.SetNull();
                break;
            case RightClickInventory.ExaminesItem when contextSensitive && VuvuVevaraz.cursorManager?.lookUseCursorAction != LookUseCursorAction.RightClickCyclesModes:
                input.ResetMouseClick();
                inventory.selectedInstance!.Examine();
                break;
            case RightClickInventory.ExaminesHotspot when contextSensitive && hotspot.Exists():
                // The click is not reset here. HandleInteraction examines on a right click only
                // when no item is selected, so the hotspot is not examined a second time while the
                // item stays selected.
                hotspot.RunExamineInteraction();
                break;
        }
    }

    /// <summary>
    /// Keeps the head's target in step with the active hotspot, using either of two rules depending
    /// on whether the player faces hotspots only once they are clicked.
    /// </summary>
    private void FaceHotspot(SettingsManager settings)
    {
        if (!settings.playerFacesHotspots || VuvuVevaraz.player is not { } player)
            return;
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction && settings.onlyFaceHotspotOnSelect)
        {
            // This mode only ever clears the target here; ChooseHotspotThenInteractionClick sets
            // it. It is kept while _button is set, a hotspot is active or an interaction menu is
            // on, so the head does not turn away while the player is choosing.
            if (_button is null && !hotspot.Exists() && VuvuVevaraz.playerMenus?.IsInteractionMenuOn() != true)
                player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
            return;
        }
        // A hotspot with playerTurnsHead off counts as no hotspot: the earlier target is cleared,
        // unless _button is set.
        if (hotspot.Exists() && hotspot.playerTurnsHead)
            TurnHeadTo(player, hotspot);
        else if (_button is null)
            player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
    }

    /// <summary>
    /// Shared by the per-frame rule and the on-click rule. It uses the same HeadFacing.Hotspot kind
    /// that FaceHotspot later clears.
    /// </summary>
    private static void TurnHeadTo(Player player, Hotspot target) =>
        player.SetHeadTurnTarget(target.Transform, target.GetFacingPosition(true), false, HeadFacing.Hotspot);

    // A click reaches the scene only off the menus and inside the camera's view.
    private void HandleInteractionMenu(SettingsManager settings, PlayerInput input)
    {
        if (settings.interactionMethod == Tale_InteractionMethod.CustomScript)
            return;
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        bool overInteractionMenu = menus?.IsMouseOverInteractionMenu() == true;
        // Done before the test for reaching the scene, so letting go outside the camera's view or
        // over another menu closes the interaction menus too.
        if (input.GetMouseState() == MouseState.LetGo && !overInteractionMenu && settings.ReleaseClickInteractions())
            menus?.SetInteractionMenus(false, null, null);
        MainCamera? mainCamera = VuvuVevaraz.mainCamera;
        // Active arrows block the scene only when their disableHotspots is set; having no active
        // arrows passes the pattern.
        bool reachesScene = menus?.IsMouseOverMenu() != true && mainCamera.Exists()
            && input.activeArrows is not { disableHotspots: true } && mainCamera.IsPointInCamera(input.GetMousePosition());
        if (!reachesScene)
        {
            // Moving onto an interaction menu must not deselect the hotspot it was opened for. The
            // hotspot is kept only if no inventory item is hovered; any other menu, or a pointer
            // off the view, deselects it.
            if (!(overInteractionMenu && !InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.HoverInstance)))
                DeselectHotspot(false);
            return;
        }
        // Choosing the hotspot first while cycling by cursor needs no menu to choose from, so it
        // shares the direct click path with the other methods.
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
            && settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            if (!overInteractionMenu)
                ChooseHotspotThenInteractionClick(settings, input);
        }
        else
            ContextSensitiveClick(settings, input);
    }

    /// <summary>The hotspot under the pointer, or the one the detection method picks; none when it may not be used.</summary>
    public Hotspot? CheckForHotspots()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        PlayerInput? input = VuvuVevaraz.playerInput;
        // Only reports a candidate and leaves the hotspot field alone. The click paths treat null
        // as nothing found and deselect, so a pointer off the screen or a camera drag loses the
        // active hotspot when they check.
        if (settings is null || input is null || !input.IsMouseOnScreen() || input.GetDragState() == DragState._Camera)
            return null;
        // With drag and drop, a pointer at the origin counts as no position. The squared length is
        // compared, so 1e-10 means closer than 0.00001 to (0, 0).
        if (settings.InventoryDragDrop && input.GetMousePosition().LengthSquared() < 1e-10f)
            return null;
        // No ray is cast here, but the manually set hotspot must still pass the same validity test
        // as a detected one.
        if (settings.hotspotDetection == HotspotDetection.CustomScript)
            return CheckHotspotValid(_manualHotspot);
        DetectHotspots? detector = null;
        if (settings.hotspotDetection == HotspotDetection.PlayerVicinity)
        {
            detector = VuvuVevaraz.player?.hotspotDetector;
            if (!detector.Exists())
            {
                TaleDebug.LogWarning("Both a Player and a Hotspot Detector on that Player are required for Hotspots to be detected by 'Player Vicinity'");
                return null;
            }
            // With direct movement or in first person the detector's own choice is used and the
            // pointer is ignored, unless the setting shows all. In the other cases the whole
            // vicinity is highlighted and the pointer picks from it.
            if ((settings.movementMethod == MovementMethod.Direct || settings.IsInFirstPerson()) && settings.hotspotsInVicinity != HotspotsInVicinity.ShowAll)
                return CheckHotspotValid(detector.GetSelected());
            detector.HighlightAll();
        }
        Hotspot? hit = HotspotUnderPointer(settings, input.GetMousePosition(), settings.hotspotRaycastLength);
        // The detector is set only for vicinity detection, so a hit under the plain pointer method
        // is not limited by distance to the player.
        if (detector is not null && !detector.IsHotspotInTrigger(hit))
            return null;
        return CheckHotspotValid(hit);
    }

    /// <summary>
    /// Looks at a single hit. If that collider's object has no Hotspot, the result is null and
    /// nothing further along the ray is tried.
    /// </summary>
    private Hotspot? HotspotUnderPointer(SettingsManager settings, Vector2 pointer, float length)
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return null;
        if (VuvuVevaraz.navigationManager?.Is2D() == true)
        {
            // A perspective camera needs a depth to unproject. The negated Z is the distance to
            // the plane at Z = 0: a camera at Z = -10 gives depth 10. An orthographic camera gives
            // the same X and Y at any depth, so 0 will do.
            Vector3 world = camera.Orthographic
                ? camera.ScreenToWorldPoint(new Vector3(pointer, 0f))
                : camera.ScreenToWorldPoint(new Vector3(pointer, -camera.Transform.Position.Z));
            // A zero direction tests the colliders at the point itself instead of along a line.
            RaycastHit2D hit2D = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, length, _hotspotLayerMask);
            return hit2D ? hit2D.Collider?.SceneObject.GetComponent<Hotspot>() : null;
        }
        Ray ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        return Physics.Raycast(ray, out RaycastHit hit, length, _hotspotLayerMask) ? hit.Collider.SceneObject.GetComponent<Hotspot>() : null;
    }

    /// <summary>The hotspot when it may be used now: enabled, with the player inside its boundary (and, when asked, handling the selected item).</summary>
    public Hotspot? CheckHotspotValid(Hotspot? _hotspot)
    {
        if (!_hotspot.Exists() || !_hotspot.Enabled || !_hotspot.PlayerIsWithinBoundary())
            return null;
        // Applies only while a valid item is selected. As the click paths deselect on null,
        // picking up an item can make the active hotspot inactive.
        if (VuvuVevaraz.settingsManager is { autoDisableUnhandledHotspots: true } && VuvuVevaraz.runtimeInventory?.selectedInstance is { } selected
            && InvInstance.IsValid(selected) && !_hotspot.HasInventoryInteraction(selected.invItem))
            return null;
        return _hotspot;
    }

    private static bool CanDoDoubleTap(SettingsManager settings)
    {
        // Dropping an item is one press and release, so it cannot wait for a second tap.
        if (settings.InventoryDragDrop && InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance))
            return false;
        return settings.inputMethod == InputMethod.TouchScreen && settings.doubleTapHotspots;
    }

    /// <summary>
    /// Serves more than the context-sensitive method: choosing the interaction first, cursor
    /// cycling, and hotspots with a single interaction under the menu methods all come here.
    /// </summary>
    private void ContextSensitiveClick(SettingsManager settings, PlayerInput input)
    {
        // The default button acts on the hotspot already active and skips detection for this
        // frame.
        if (hotspot.Exists() && IsInvokingDefaultInteraction(settings, input) && hotspot.provideUseInteraction)
        {
            ClickButton(InteractionType.Use, -1, null, hotspot);
            return;
        }
        MouseState state = input.GetMouseState();
        if (CanDoDoubleTap(settings))
        {
            // With double tapping, detection waits for a tap, so moving the pointer alone never
            // changes the hotspot. SelectionStep itself runs the interaction when the tapped
            // hotspot is already active.
            if (state is MouseState.SingleClick or MouseState.DoubleClick)
                SelectionStep(input, true);
            else if (state == MouseState.RightClick)
                HandleInteraction(settings, input);
            return;
        }
        SelectionStep(input, false);
        // The selection step may have replaced or cleared the hotspot, so it is checked again
        // before use.
        if (VuvuVevaraz.playerMenus?.IsMouseOverMenu() == true || !hotspot.Exists())
            return;
        state = input.GetMouseState();
        // Where a double click is required, a single click only leaves the hotspot selected, and a
        // double or right click goes on. Under the hotspot-first method this holds only for
        // single-interaction hotspots, as the others open menus.
        bool doubleRequired = hotspot.doubleClickingHotspot == DoubleClickingHotspot.IsRequiredToUse
            && (settings.interactionMethod == Tale_InteractionMethod.ContextSensitive
                || (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction && hotspot.IsSingleInteraction()));
        bool goesOn = state switch
        {
            MouseState.SingleClick => !doubleRequired,
            MouseState.DoubleClick or MouseState.RightClick => true,
            _ => false,
        };
        // An item dropped on the hotspot is used even where a single click would not be.
        if (!goesOn && !IsDroppingInventory())
            return;
        // With cursor cycling, a selected item goes to HandleInteraction only if items are not
        // part of the cycle. Otherwise ClickHotspotToInteract handles the click, and a right click
        // is left out.
        if (settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
            HandleInteraction(settings, input);
        else if (InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance) && !settings.cycleInventoryCursors)
            HandleInteraction(settings, input);
        else if (state != MouseState.RightClick)
            ClickHotspotToInteract(hotspot);
    }

    /// <summary>
    /// The button is polled only once both settings allow it.
    /// </summary>
    private static bool IsInvokingDefaultInteraction(SettingsManager settings, PlayerInput input) =>
        settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && settings.allowDefaultinteractions
        && input.InputGetButtonDown("DefaultInteraction");

    private void SelectionStep(PlayerInput input, bool doubleTap)
    {
        Hotspot? found = CheckForHotspots();
        if (!found.Exists())
        {
            if (hotspot.Exists())
                DeselectHotspot(false);
            return;
        }
        // Holding the button to move the player must not pick up hotspots passed on the way.
        if (input.GetMouseState() == MouseState.HeldDown && input.GetDragState() == DragState.Player)
        {
            DeselectHotspot(false);
            return;
        }
        // The old hotspot is deselected while the field still holds it, and both fields are set
        // before Select runs. With double tapping, tapping A, B, B selects A, selects B, then
        // interacts with B.
        if (found != hotspot)
        {
            DeselectHotspot(false);
            hotspot = found;
            _lastHotspot = found;
            found.Select();
            if (VuvuVevaraz.settingsManager?.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
                found.RestoreInteraction();
        }
        else if (doubleTap)
            HandleInteraction(VuvuVevaraz.settingsManager!, input);
    }

    // Choosing the hotspot first: a click selects it and opens its interaction menus (or, with the menus open on hover,
    // resting on it does); a click with an item uses the item; a second click under menu cycling runs the cycled interaction.
    private void ChooseHotspotThenInteractionClick(SettingsManager settings, PlayerInput input)
    {
        bool doubleTap = CanDoDoubleTap(settings);
        MouseState state = input.GetMouseState();
        // On double-tap devices only a single tap is handled, so hovering and releasing change
        // nothing here.
        if (doubleTap && state != MouseState.SingleClick)
            return;
        Hotspot? found = CheckForHotspots();
        if (!found.Exists())
        {
            if (hotspot.Exists())
                DeselectHotspot(false);
            return;
        }
        // One interaction leaves nothing to choose in a menu. This comes before the hotspot field
        // is touched, because the direct path does its own selection.
        if (found.IsSingleInteraction())
        {
            ContextSensitiveClick(settings, input);
            return;
        }
        if (state == MouseState.HeldDown && input.GetDragState() == DragState.Player)
        {
            DeselectHotspot(false);
            return;
        }
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        bool newlySelected = false;
        if (found != hotspot)
        {
            bool wasActive = hotspot.Exists();
            if (wasActive)
            {
                // Deselected directly, without clearing the field, since the new hotspot is stored
                // just below.
                hotspot!.Deselect();
                menus?.DisableHotspotMenus();
            }
            // Moving from one hotspot to another closes the old one's menus on a click, or on
            // hover alone when menus cannot be clicked off. With no earlier hotspot this happens
            // only on touch screens. Menus cancelled only by script are left open.
            if (settings.cancelInteractions != CancelInteractions.ViaScriptOnly && (state == MouseState.SingleClick || !settings.CanClickOffInteractionMenu())
                && (wasActive || settings.inputMethod == InputMethod.TouchScreen))
                menus?.SetInteractionMenus(false, null, null);
            hotspot = found;
            _lastHotspot = found;
            found.Select();
            newlySelected = true;
        }
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        bool itemSelected = InvInstance.IsValid(inventory?.selectedInstance);
        bool noItem = !itemSelected && !InvInstance.IsValid(inventory?.HoverInstance);
        bool dropping = IsDroppingInventory();
        bool menusOnHover = settings.MouseOverForInteractionMenu();
        // Three things count as a click: a real one, an item dropped by drag and drop, and, with
        // menus opening on hover, first reaching a hotspot with no item selected or hovered. The
        // last happens once per hotspot, as newlySelected is false in the next frame.
        bool clicked = state == MouseState.SingleClick || (settings.InventoryDragDrop && dropping) || (newlySelected && menusOnHover && noItem && !dropping);
        if (!clicked)
        {
            if (state == MouseState.RightClick)
                hotspot!.Deselect();
            return;
        }
        // Here hovering opens the menu, not clicking, so a click without an item stops unless
        // clicking off the menu is what cancels it.
        if (menusOnHover && settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu && settings.cancelInteractions != CancelInteractions.ClickOffMenu
            && state == MouseState.SingleClick && noItem)
            return;
        // Menus never open while an item is selected. With double tapping, the tap that selects
        // the hotspot does not also use the item; the next tap does.
        if (itemSelected)
        {
            if (!(newlySelected && doubleTap && !settings.InventoryDragDrop))
                HandleInteraction(settings, input);
            return;
        }
        // The other half of the rule in FaceHotspot: with facing on select only, the head turns
        // here.
        if (settings is { playerFacesHotspots: true, onlyFaceHotspotOnSelect: true } && VuvuVevaraz.player is { } player && hotspot!.playerTurnsHead)
            TurnHeadTo(player, hotspot);
        // The menu is already open and cycling has made the choice, so the click runs it instead
        // of opening the menu again.
        if (menus?.IsInteractionMenuOn() == true && settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot
            && state == MouseState.SingleClick)
        {
            ClickHotspotToInteract(hotspot);
            return;
        }
        // With double tapping, the first tap ends here and the second opens the menus.
        if (newlySelected && doubleTap || settings.SeeInteractions == SeeInteractions.ViaScriptOnly)
            return;
        menus?.SetInteractionMenus(true, hotspot, null);
        // Only menus opened by a click interrupt the player; passing over a hotspot that opens
        // them on hover does not.
        if (settings.SeeInteractions == SeeInteractions.ClickOnHotspot)
        {
            if (settings.stopPlayerOnClickHotspot && VuvuVevaraz.player is not null)
                StopMovingToHotspot();
            ForgetRoutine();
            inventory?.SetNull();
        }
    }

    // What a click on the active hotspot means, by interaction method.
    private void HandleInteraction(SettingsManager settings, PlayerInput input)
    {
        if (!hotspot.Exists())
            return;
        MouseState state = input.GetMouseState();
        bool click = state is MouseState.SingleClick or MouseState.DoubleClick;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        InvInstance? selected = inventory?.selectedInstance;
        bool itemSelected = InvInstance.IsValid(selected);
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        // The custom script method has no case, so clicks do nothing here for it.
        switch (settings.interactionMethod)
        {
            case Tale_InteractionMethod.ContextSensitive:
                // The order sets the priority: a selected item wins over the hotspot's own
                // interactions.
                if (click && itemSelected)
                    ClickButton(InteractionType.Inventory, -1, selected, null);
                else if (click && cursors?.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes)
                {
                    // Examine mode on a hotspot with nothing to examine falls back to its use
                    // interaction.
                    if (VuvuVevaraz.playerCursor?.ContextCycleExamine == true && hotspot.HasContextLook())
                        ClickButton(InteractionType.Examine, -1, null, null);
                    else if (hotspot.HasContextUse())
                        ClickButton(InteractionType.Use, -1, null, null);
                }
                else if (click)
                {
                    // A plain click tries use, then examine if left clicks may examine, then
                    // walking to the marker.
                    if (hotspot.HasContextUse())
                        ClickButton(InteractionType.Use, -1, null, null);
                    else if (hotspot.HasContextLook() && cursors?.leftClickExamine == true)
                        ClickButton(InteractionType.Examine, -1, null, null);
                    else if (hotspot.walkToMarker.Exists())
                        ClickHotspotToWalk(hotspot.walkToMarker);
                }
                else if (state == MouseState.RightClick && !itemSelected && hotspot.HasContextLook()
                    && cursors?.lookUseCursorAction != LookUseCursorAction.RightClickCyclesModes)
                    ClickButton(InteractionType.Examine, -1, null, null);
                else if (settings.InventoryDragDrop && IsDroppingInventory())
                {
                    // The item is handed over before it is deselected.
                    ClickButton(InteractionType.Inventory, -1, selected, null);
                    inventory?.SetNull();
                }
                break;
            case Tale_InteractionMethod.ChooseInteractionThenHotspot:
                HandleChosenInteraction(settings, input, selected, itemSelected);
                break;
            case Tale_InteractionMethod.ChooseHotspotThenInteraction:
                // A selected item that the settings do not allow to be selected runs neither
                // branch, because the second one needs no item at all.
                if (itemSelected && settings.CanSelectItems(false))
                {
                    if (click)
                        ClickButton(InteractionType.Inventory, -1, selected, null);
                    else if (settings.InventoryDragDrop && IsDroppingInventory())
                    {
                        ClickButton(InteractionType.Inventory, -1, selected, null);
                        inventory?.SetNull();
                    }
                }
                else if (!itemSelected && hotspot.IsSingleInteraction())
                    ClickButton(InteractionType.Use, -1, null, null);
                break;
        }
    }

    /// <summary>
    /// Relies on HandleInteraction having checked that a hotspot is active.
    /// </summary>
    private void HandleChosenInteraction(SettingsManager settings, PlayerInput input, InvInstance? selected, bool itemSelected)
    {
        PlayerCursor? cursor = VuvuVevaraz.playerCursor;
        if (input.GetMouseState() == MouseState.SingleClick)
        {
            if (itemSelected)
            {
                // With an item selected, the click counts only when the cursor reports -2. A
                // missing cursor gives null, which also differs from -2, so the cursor is known to
                // exist below.
                if (cursor?.GetSelectedCursor() != -2)
                    return;
                bool handled = hotspot!.HasInventoryInteraction(selected!.invItem);
                // The cursor is reset before the item is used: on drag and drop, or when the
                // setting matching the outcome is on. An unhandled item with only
                // inventoryDisableDefined set keeps its cursor.
                if (settings.InventoryDragDrop || (handled && settings.inventoryDisableDefined) || (!handled && settings.inventoryDisableUnhandled))
                    cursor.ResetSelectedCursor();
                ClickButton(InteractionType.Inventory, -1, selected, null);
                return;
            }
            if (!hotspot!.provideUseInteraction)
                return;
            // A single interaction runs whatever the cursor is. After that walk mode wins, then a
            // chosen icon, whose ID is passed on, and walking is the fallback when no icon is
            // chosen.
            if (hotspot.IsSingleInteraction())
                ClickButton(InteractionType.Use, -1, null, null);
            else if (cursor is not null && cursor.IsInWalkMode() && hotspot.walkToMarker.Exists())
                ClickHotspotToWalk(hotspot.walkToMarker);
            else if (cursor is not null && cursor.GetSelectedCursor() >= 0)
                ClickButton(InteractionType.Use, cursor.GetSelectedCursorID(), null, hotspot);
            else if (VuvuVevaraz.cursorManager?.allowWalkCursor == true && hotspot.walkToMarker.Exists())
                ClickHotspotToWalk(hotspot.walkToMarker);
        }
        else if (settings.InventoryDragDrop && IsDroppingInventory())
            ClickButton(InteractionType.Inventory, -1, selected, null);
    }

    /// <summary>Whether a canvas element under the pointer blocks the click from the scene.</summary>
    public virtual bool CanvasUIBlocksClick()
    {
        // Applies only to detection by pointer, and without an event system nothing blocks.
        if (VuvuVevaraz.settingsManager is not { canvasUIClicksAlwaysBlocks: true, hotspotDetection: HotspotDetection.MouseOver } settings
            || VuvuVevaraz.playerMenus?.eventSystem is not { } eventSystem)
            return false;
        // A touch blocks only in the frame it begins; later frames of the same touch do not.
        if (settings.inputMethod == InputMethod.TouchScreen)
            return VuvuVevaraz.playerInput is { } input && input.InputTouchCount() > 0 && input.InputTouchPhase(0) == TouchPhase.Began
                && eventSystem.IsPointerOverElement(0);
        return eventSystem.IsPointerOverElement();
    }

    /// <summary>Whether the pointer is over a hotspot (or, within the drag length, a draggable).</summary>
    public virtual bool IsMouseOverHotspot()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null || VuvuVevaraz.playerInput is not { } input)
            return false;
        // In walk mode the pointer is never reported as over a hotspot, whatever lies under it.
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && VuvuVevaraz.playerCursor?.IsInWalkMode() == true)
            return false;
        Vector2 pointer = input.GetMousePosition();
        // The raw hit is used without CheckHotspotValid, so a disabled hotspot or one whose
        // boundary the player is outside still counts.
        if (HotspotUnderPointer(settings, pointer, settings.hotspotRaycastLength).Exists())
            return true;
        if (VuvuVevaraz.navigationManager?.Is2D() == true || VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return false;
        Ray ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        // Draggables are looked for only in 3D, on the same layer mask as hotspots but with their
        // own ray length.
        return Physics.Raycast(ray, out RaycastHit hit, settings.moveableRaycastLength, _hotspotLayerMask) && hit.Collider.SceneObject.GetComponent<DragBase>() is not null;
    }

    /// <summary>Whether the selected item is being dropped onto something this frame.</summary>
    public virtual bool IsDroppingInventory()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        PlayerInput? input = VuvuVevaraz.playerInput;
        // Tells only whether the pointer's state amounts to a drop; whether something lies under
        // it is for the callers to check.
        if (settings is null || handler is null || input is null || !settings.CanSelectItems(false)
            || handler.gameState is GameState.Cutscene or GameState.DialogOptions || !InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance))
            return false;
        // With drag and drop, the button being up while the drag is still marked as an item is the
        // moment of release. With no drag at all, it counts once clickTime has run out.
        if (settings.InventoryDragDrop && input.mouseState == MouseState.Normal)
            return input.dragState == DragState.Inventory || (input.dragState == DragState.None && input.clickTime <= 0f);
        // For a right click, && binds first: either it deselects items and inventory interactions
        // are single, or the interaction is chosen first and cursors cycle through items.
        return input.mouseState switch
        {
            MouseState.RightClick => settings.RightClickInventory == RightClickInventory.DeselectsItem && settings.InventoryInteractions == InventoryInteractions.Single
                || (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && settings.cycleInventoryCursors),
            MouseState.SingleClick => settings.inventoryDisableLeft,
            _ => false,
        };
    }

    /// <summary>The frame's handling of the selected item: a drop on nothing lets go of it, unless over a canvas element.</summary>
    public virtual void UpdateInventory()
    {
        // A drop on an active hotspot belongs to HandleInteraction, so the item is kept for it
        // here.
        if (hotspot.Exists() || _button is not null || !IsDroppingInventory())
            return;
        bool overCanvas = VuvuVevaraz.playerMenus?.eventSystem is { } eventSystem && eventSystem.IsPointerOverElement();
        // The canvas exception holds only without drag and drop: a dragged item let go over a
        // canvas element is still deselected, while a clicked one stays selected.
        if (!(overCanvas && VuvuVevaraz.settingsManager?.InventoryDragDrop != true))
            VuvuVevaraz.runtimeInventory?.SetNull();
    }
}
