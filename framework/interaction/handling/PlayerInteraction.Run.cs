/*
 * Turns a click on a hotspot into a button, a movement and finally an action list. ClickButton
 * stops the routine in progress, picks the button through ChooseButton and starts UseObject, which
 * turns or walks the player over several frames, raises the reach event and hands over to
 * RunButtonList. The fields hotspotMovingTo and inPreInteractionCutscene describe the movement
 * while it lasts and are cleared before the list runs. The last clicked icon is also kept in a
 * field, because the list may need it long after the click. The public use and examine methods
 * only prepare arguments for ClickButton.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

// Running an interaction: the button is chosen, the player turns or walks, then the button's list runs.
public partial class PlayerInteraction
{
    /// <summary>Seconds a walk to a hotspot lasts before the interaction runs when the button sets no distance.</summary>
    public const float WalkWithoutProximitySeconds = 0.6f;

    /// <summary>
    /// Runs an interaction of <paramref name="clickedHotspot"/> (none: the active hotspot): the use button of the icon
    /// (-1: the first enabled), the examine button, or the button for the item; unhandled clicks fall back to the
    /// cursor's or the inventory's lists.
    /// </summary>
    public void ClickButton(InteractionType interactionType, int selectedCursorID, InvInstance? selectedInvInstance, Hotspot? clickedHotspot = null)
    {
        // Checked before anything is stopped, so a swallowed click leaves the routine in progress,
        // the active hotspot and the remembered icon as they were.
        if (_ignoreInputThisFrame)
            return;
        // A routine stopped halfway never reaches its own cleanup, so the flag is cleared by hand.
        // hotspotMovingTo is left alone on purpose: UseObject compares it with the new target to
        // recognise a second click on the hotspot already being walked to.
        inPreInteractionCutscene = false;
        StopAllRoutines();
        // Kept for RunButtonList, which looks up the cursor's unhandled list only after the walk.
        _lastClickedCursorID = selectedCursorID;
        if (clickedHotspot.Exists())
        {
            hotspot = clickedHotspot;
            _lastHotspot = clickedHotspot;
        }
        if (!hotspot.Exists())
        {
            TaleDebug.LogWarning("Cannot process Hotspot interaction, because no Hotspot was set!");
            return;
        }
        // The routine works on this local reference, so clearing or changing the active hotspot
        // during the walk does not change what is being used.
        Hotspot target = hotspot;
        Player? player = VuvuVevaraz.player;
        player?.EndPath();
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        // The icon of this click has already arrived as selectedCursorID, so moving the index or
        // resetting the cursor here affects later clicks and not the choice below.
        if (settings is { interactionMethod: Tale_InteractionMethod.ChooseHotspotThenInteraction, selectInteractions: SelectInteractions.CyclingCursorAndClickingHotspot })
        {
            if (settings.autoCycleWhenInteract)
                SetNextInteraction();
            else
                ResetInteractionIndex();
        }
        else if (settings is { interactionMethod: Tale_InteractionMethod.ChooseInteractionThenHotspot, autoCycleWhenInteract: true })
            VuvuVevaraz.playerCursor?.ResetSelectedCursor();
        VuvuVevaraz.playerInput?.ResetClick();
        VuvuVevaraz.playerInput?.ResetMouseClick();
        // Cleared before choosing, so that the early returns below leave no button of an earlier
        // click behind.
        _button = null;

        Button? chosen = ChooseButton(target, interactionType, selectedCursorID, selectedInvInstance, out bool handledAsUnhandledIcon);
        // ChooseButton has already run the cursor's list in this case, so there is no event, no
        // walk and no routine.
        if (handledAsUnhandledIcon)
            return;
        // A disabled examine or use button ends the click. A disabled inventory button only
        // becomes null, so the routine still starts and RunButtonList can fall back to the
        // unhandled list of the item.
        if (chosen is { isDisabled: true })
        {
            chosen = null;
            if (interactionType != InteractionType.Inventory)
            {
                player?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
                return;
            }
        }
        // Listeners are told before the routine starts, and get null for the button when nothing
        // matched.
        VuvuVevaraz.eventManager?.Call_OnInteractHotspot(target, chosen);
        _button = chosen;
        StartRoutine(UseObject(target, chosen, selectedInvInstance));
    }

    /// <summary>
    /// Returns null when nothing fits. The out flag is true only when the cursor's unhandled list
    /// was run right here, and the caller must then stop. A returned button can still be disabled,
    /// as the examine and unhandled inventory buttons are returned unchecked.
    /// </summary>
    private Button? ChooseButton(Hotspot target, InteractionType type, int cursorID, InvInstance? invInstance, out bool handledAsUnhandledIcon)
    {
        handledAsUnhandledIcon = false;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        switch (type)
        {
            case InteractionType.Examine:
                return target.lookButton;
            case InteractionType.Use:
                if (cursorID == -1)
                    return target.GetFirstUseButton();
                // The first enabled button with the icon wins. With icon 3 clicked and buttons for
                // icons 1 and 3, a disabled button 3 is passed over and the unhandled fallbacks
                // below are tried.
                foreach (Button button in target.useButtons)
                    if (button is { isDisabled: false } && button.iconID == cursorID)
                        return button;
                bool unhandledAllowed = cursors?.AllowUnhandledIcons() == true;
                // The hotspot's own fallback comes before the cursor manager's list. A missing
                // cursor manager makes unhandledAllowed false, which is why the later use of
                // cursors needs no null check.
                if (unhandledAllowed && target.provideUnhandledUseInteraction && target.unhandledUseButton is { isDisabled: false } fallback)
                {
                    // Written into the hotspot's own button object, so the icon stays there after
                    // this click.
                    fallback.iconID = cursorID;
                    return fallback;
                }
                if (unhandledAllowed)
                {
                    // Runs at once, without a turn or a walk, and the selected item and the head
                    // turn are then cleared here because UseObject will not do it.
                    RunUnhandledHotspotInteraction(cursors!.GetUnhandledInteraction(cursorID), target, cursors.passUnhandledHotspotAsParameter);
                    VuvuVevaraz.runtimeInventory?.SetNull();
                    VuvuVevaraz.player?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
                    handledAsUnhandledIcon = true;
                }
                return null;
            default:
                if (!InvInstance.IsValid(invInstance))
                    return null;
                // The select mode counts only where items can be given. Item 5 held in Give mode
                // then skips a button for item 5 in another mode; otherwise the matching ID is
                // enough.
                bool canGive = VuvuVevaraz.settingsManager?.CanGiveItems() == true;
                foreach (Button button in target.invButtons)
                    if (button is { isDisabled: false } && button.invID == invInstance!.itemID && (!canGive || button.selectItemMode == invInstance.selectItemMode))
                        return button;
                return target.provideUnhandledInvInteraction ? target.unhandledInvButton : null;
        }
    }

    /// <summary>Runs an unhandled list for a hotspot, passing the hotspot as its first parameter when asked.</summary>
    public void RunUnhandledHotspotInteraction(ActionListAsset? _actionListAsset, Hotspot? _hotspot, bool optionValue)
    {
        // Comes before the check for a list, so the item is deselected even when there is nothing
        // to run.
        if (VuvuVevaraz.settingsManager?.inventoryDisableUnhandled == true)
            VuvuVevaraz.runtimeInventory?.SetNull();
        if (_actionListAsset is null)
            return;
        // Only the first parameter is filled. A first parameter of another type logs a warning,
        // and the list still runs without the hotspot.
        if (optionValue && _hotspot.Exists() && _actionListAsset.NumParameters > 0)
        {
            ActionParameter parameter = _actionListAsset.GetParameters()[0];
            if (parameter.parameterType == ParameterType.SceneObject)
                parameter.SetValue(_hotspot.SceneObject);
            else
                TaleDebug.LogWarning("Cannot update " + _actionListAsset.Name + "'s parameter '" + parameter.label + "' because it is not a SceneObject!");
        }
        _actionListAsset.Interact();
    }

    /// <summary>Sends the player to a marker without running anything.</summary>
    public void ClickHotspotToWalk(Marker? walkToMarker)
    {
        // Drops the pending interaction first, so that reaching the marker cannot set off the
        // button of an earlier click. This happens even when there is no player or marker.
        ForgetRoutine();
        VuvuVevaraz.playerInput?.ResetClick();
        VuvuVevaraz.playerInput?.ResetMouseClick();
        if (VuvuVevaraz.player is not { } player || !walkToMarker.Exists())
            return;
        player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
        // Without a navigation engine the path is a single point, which leads straight to the
        // marker.
        Vector3[] path = VuvuVevaraz.navigationManager?.navigationEngine?.GetPointsArray(player.Transform.Position, walkToMarker.Transform.Position, player)
            ?? [walkToMarker.Transform.Position];
        player.MoveAlongPoints(path, false, true);
    }

    // The walk-and-use routine: turn or walk, raise the reach event, then run the button's list.
    private IEnumerator UseObject(Hotspot target, Button? button, InvInstance? invInstance)
    {
        Player? player = VuvuVevaraz.player;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        bool run = false, instant = false;
        PlayerInput? input = VuvuVevaraz.playerInput;
        // A walk that ran to its end has cleared hotspotMovingTo, so a match means the earlier
        // walk was interrupted by this click. The event is raised whatever the settings; running
        // or skipping the walk also needs a one-click hotspot or context-sensitive interaction.
        if (target == hotspotMovingTo && input?.LastClickWasDouble() == true)
        {
            VuvuVevaraz.eventManager?.Call_OnDoubleClickHotspot(target);
            if (settings is not null && settings.interactionMethod != Tale_InteractionMethod.CustomScript
                && (target.oneClick || settings.interactionMethod == Tale_InteractionMethod.ContextSensitive))
            {
                run = target.doubleClickingHotspot == DoubleClickingHotspot.MakesPlayerRun;
                instant = target.doubleClickingHotspot == DoubleClickingHotspot.TriggersInteractionInstantly;
            }
        }
        // The player's lock overrules the double click for running, but leaves an instant
        // interaction instant.
        if (player?.runningLocked == PlayerMoveLock.AlwaysRun)
            run = true;
        else if (player?.runningLocked == PlayerMoveLock.AlwaysWalk)
            run = false;

        // No button counts as DoNothing, so in the walking and turning branches below the button
        // is known to exist.
        PlayerAction action = button?.playerAction ?? PlayerAction.DoNothing;
        bool walks = action is PlayerAction.WalkTo or PlayerAction.WalkToMarker;
        if (player is not null)
        {
            if (walks && !player.AllDirectionsLocked())
            {
                // A non-blocking walk leaves the flag off, so it does not count as a cutscene.
                if (button!.isBlocking)
                    inPreInteractionCutscene = true;
                hotspotMovingTo = target;
                movingToHotspotLabel = button.GetFullLabel(target, invInstance, Options.GetLanguage());
            }
            else if (action == PlayerAction.TurnToFace)
            {
                // A turn always blocks, and it has no hotspot to reach, so the target of an
                // earlier walk is forgotten.
                inPreInteractionCutscene = true;
                hotspotMovingTo = null;
            }
            else if (!walks)
                hotspotMovingTo = null;
        }
        // During a non-blocking walk the hotspot stays selected until the movement is over; in the
        // other cases it is deselected now.
        if (player is null || inPreInteractionCutscene || action == PlayerAction.DoNothing)
            target.Deselect();

        if (player is not null && (walks || action == PlayerAction.TurnToFace))
        {
            Vector3 lookVector = LookVector(player, target);
            player.SetLookDirection(lookVector, false);
            if (action == PlayerAction.TurnToFace)
            {
                while (player.IsTurning())
                    yield return Wait.PhysicsStep;
            }
            else if (action == PlayerAction.WalkToMarker)
            {
                // Without a marker, or with every direction locked, the walk is skipped and the
                // interaction goes on from where the player stands.
                if (target.walkToMarker.Exists() && !player.AllDirectionsLocked())
                {
                    IEnumerator walk = WalkToMarker(player, target, target.walkToMarker, run, instant, button!.faceAfter);
                    // The inner walk is stepped by hand and its waits are passed on, so it is part
                    // of this routine and stops together with it.
                    while (walk.MoveNext())
                        yield return walk.Current;
                }
            }
            else
            {
                IEnumerator walk = WalkTo(player, target, button!, run, instant, lookVector);
                while (walk.MoveNext())
                    yield return walk.Current;
            }
            // Only a walk names the hotspot reached: after a turn there is none, and nothing is raised.
            VuvuVevaraz.eventManager?.Call_OnHotspotReach(hotspotMovingTo, button);
        }
        else if (player is not null)
        {
            // Reached when the button asks for no movement or there is no button: the player only
            // slows down, in a way that depends on the movement method. Missing settings take the
            // second branch.
            if (settings?.movementMethod is MovementMethod.PointAndClick or MovementMethod.StraightToCursor or MovementMethod.None)
                player.Decelerate();
            else
                player.StartDecelerating();
        }

        if (player is not null)
            player.EndPath(null, button is null || action == PlayerAction.DoNothing);
        // The walking state is cleared before the list is started, so that the list does not begin
        // with a walk or a pre-interaction cutscene still recorded.
        hotspotMovingTo = null;
        target.Deselect();
        inPreInteractionCutscene = false;
        bool closedMenus = false;
        if (settings?.alwaysCloseInteractionMenus == true)
        {
            VuvuVevaraz.playerMenus?.SetInteractionMenus(false, null, null);
            closedMenus = true;
        }
        player?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);

        RunButtonList(target, button, invInstance, settings);

        _button = null;
        // Read after the list was started, because starting it can take the game out of gameplay.
        // The flag goes up before the update so that ClickButton refuses a click during it.
        if (VuvuVevaraz.stateHandler?.IsInGameplay() == true)
        {
            _ignoreInputThisFrame = true;
            UpdateInteraction();
        }
        else if (!closedMenus)
            VuvuVevaraz.playerMenus?.SetInteractionMenus(false, null, null);
    }

    // Towards the hotspot's centre point (or itself): on the ground in 3D, as seen on the screen in screen-space scenes.
    private static Vector3 LookVector(Player player, Hotspot target)
    {
        // A centre point that serves only the icon position is not looked at; the hotspot's own
        // position is used instead.
        Vector3 point = target.centrePoint.Exists() && target.centrePointOverrides != CentrePointOverrides.IconPositionOnly
            ? target.centrePoint.Position : target.Transform.Position;
        if (SceneSettings.ActInScreenSpace())
            return TaleGame.GetScreenDirection(player.Transform.Position, point);
        Vector3 look = point - player.Transform.Position;
        // Height is removed so the player does not tilt: from (0, 0, 0) to (3, 2, 4) the result is
        // (3, 0, 4). A missing navigation manager counts as 3D.
        if (VuvuVevaraz.navigationManager?.Is2D() != true)
            look.Y = 0f;
        return look;
    }

    private static IEnumerator WalkToMarker(Player player, Hotspot target, Marker marker, bool run, bool instant, bool faceAfter)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        // In screen space the player walks to the point of the navigation mesh seen under the marker.
        Vector3 destination = SceneSettings.ActInScreenSpace() ? TaleGame.GetScreenNavMesh(marker.Transform.Position) : marker.Transform.Position;
        // A player already within the threshold skips the path and goes straight to the facing
        // step.
        float threshold = settings?.GetDestinationThreshold(0.1f) ?? 0.1f;
        if (Vector3.Distance(player.Transform.Position, destination) > threshold)
        {
            Vector3[] path = VuvuVevaraz.navigationManager?.navigationEngine?.GetPointsArray(player.Transform.Position, destination, player) ?? [];
            if (path.Length == 0)
            {
                TaleDebug.LogWarning("Cannot calculate path to Hotspot " + target.Name + "'s marker.  Moving without pathfinding!");
                path = [destination];
            }
            if (instant)
                player.Teleport(destination);
            else
            {
                player.MoveAlongPoints(path, run, true);
                // Waits for the path to be gone, not for a position, so a path ended early by
                // other code also lets the interaction go on.
                while (player.GetPath().Exists())
                    yield return Wait.PhysicsStep;
            }
        }
        if (faceAfter)
        {
            // The path ends before the turn. An instant interaction sets the direction at once and
            // does not wait.
            player.EndPath();
            player.SetLookDirection(marker.Transform.Forward, instant);
            while (!instant && player.IsTurning())
                yield return Wait.EndOfFrame;
        }
    }

    private static IEnumerator WalkTo(Player player, Hotspot target, Button button, bool run, bool instant, Vector3 lookVector)
    {
        Vector3 destination = target.walkToMarker.Exists() ? target.walkToMarker.Transform.Position : target.Transform.Position;
        float distance = Vector3.Distance(player.Transform.Position, destination);
        // The button's proximity replaces the default of 2 units. At a distance of 1.8 a proximity
        // of 1.5 starts a walk, while a button without one does not.
        bool walks = !player.AllDirectionsLocked() && (button.setProximity ? distance > button.proximity : distance > 2f);
        if (walks)
        {
            Vector3[] path = VuvuVevaraz.navigationManager?.navigationEngine?.GetPointsArray(player.Transform.Position, destination, player) ?? [destination];
            // The walk aims at the last point of the path, which can differ from the destination.
            // An empty path gives the player's own position, so the proximity wait below ends at
            // once.
            Vector3 end = path.Length > 0 ? path[^1] : player.Transform.Position;
            if (instant)
                player.Teleport(end);
            else
            {
                player.MoveAlongPoints(path, run, true);
                if (button.setProximity)
                {
                    // The axis that does not count is levelled with the player, depth in 2D and
                    // height in 3D. With a proximity of 1.5, an end point at (1, 3, 1) seen from
                    // the origin gives a squared distance of 2, below 2.25, and the wait is over.
                    bool is2D = VuvuVevaraz.navigationManager?.Is2D() == true;
                    if (is2D)
                        end.Z = player.Transform.Position.Z;
                    else
                        end.Y = player.Transform.Position.Y;
                    float proximitySquared = button.proximity * button.proximity;
                    // The second condition ends the wait when the path stops short of the
                    // proximity.
                    while (Vector3.DistanceSquared(player.Transform.Position, end) > proximitySquared && player.GetPath().Exists())
                        yield return Wait.PhysicsStep;
                }
                else
                    yield return Wait.ForSeconds(WalkWithoutProximitySeconds);
            }
        }
        // Either wait above can finish with the path still active, so it is ended before the
        // player turns.
        if (button.faceAfter)
        {
            player.EndPath();
            player.SetLookDirection(lookVector, instant);
            while (!instant && player.IsTurning())
                yield return Wait.EndOfFrame;
        }
    }

    // Clears the selection as the settings say, then runs the list by the hotspot's source; a button without one runs nothing
    // (a walk-to button needs none).
    private void RunButtonList(Hotspot target, Button? button, InvInstance? invInstance, SettingsManager? settings)
    {
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        bool validItem = InvInstance.IsValid(invInstance);
        // No button matched: without an item only the selection may be cleared, and with one its
        // unhandled list is looked for.
        if (button is null)
        {
            if (!validItem)
            {
                if (settings is not null && (settings.InventoryDragDrop || (settings.CanSelectItems(false) && settings.inventoryDisableLeft)))
                    inventory?.SetNull();
                return;
            }
            InventoryManager? manager = VuvuVevaraz.inventoryManager;
            // The item's own list comes first, then the manager's list for giving or for using on
            // a hotspot.
            ActionListAsset? unhandled = invInstance!.invItem?.unhandledActionList
                ?? (invInstance.selectItemMode == SelectItemMode.Give ? manager?.unhandledGive : manager?.unhandledHotspot);
            // RunUnhandledHotspotInteraction does its own deselecting, so the branch below covers
            // only the case without a list.
            if (unhandled is not null)
                RunUnhandledHotspotInteraction(unhandled, target, manager?.passUnhandledHotspotAsParameter == true);
            else if (settings is not null && (settings.InventoryDragDrop || (settings.CanSelectItems(false) && settings.inventoryDisableUnhandled)))
                inventory?.SetNull();
            return;
        }
        if (settings is not null && (settings.InventoryDragDrop || settings.inventoryDisableDefined))
            inventory?.SetNull();
        // A list that expects an item receives -1 when none was used.
        int itemID = validItem ? invInstance!.itemID : -1;
        // An asset or scene source with nothing assigned fails its condition and falls through to
        // the unhandled check below, whereas a custom script always ends here.
        switch (target.interactionSource)
        {
            case InteractionSource.AssetFile when button.assetFile is not null:
                FillParameters(button.assetFile.GetParameters(), button, target, itemID);
                button.assetFile.Interact();
                return;
            case InteractionSource.CustomScript:
                if (button.customScriptObject.Exists() && button.customScriptFunction.Length > 0)
                    button.customScriptObject.SendMessage(button.customScriptFunction, validItem ? itemID : null);
                return;
            case InteractionSource.InScene when button.interaction.Exists():
                if (button.interaction.useParameters)
                    FillParameters(button.interaction.parameters, button, target, itemID);
                button.interaction.Interact();
                return;
        }
        // Reached when the button had no list of its own. The icon is the one remembered by
        // ClickButton, as the cursor may have changed during the walk.
        if (target.GetButtonInteractionType(button) == HotspotInteractionType.UnhandledUse && VuvuVevaraz.cursorManager is { } cursors && cursors.AllowUnhandledIcons())
            RunUnhandledHotspotInteraction(cursors.GetUnhandledInteraction(_lastClickedCursorID), target, cursors.passUnhandledHotspotAsParameter);
    }

    /// <summary>
    /// Matches parameters by ID, where a negative ID on the button means unused. With
    /// invParameterID 0 and parameterID 1, an inventory parameter 0 takes the item's ID and
    /// parameter 1 takes the hotspot.
    /// </summary>
    private static void FillParameters(List<ActionParameter> parameters, Button button, Hotspot target, int itemID)
    {
        foreach (ActionParameter parameter in parameters)
        {
            if (button.invParameterID >= 0 && parameter.ID == button.invParameterID && parameter.parameterType == ParameterType.InventoryItem)
                parameter.SetValue(itemID);
            else if (button.parameterID >= 0 && parameter.ID == button.parameterID)
                FillHotspotParameter(parameter, target);
        }
    }

    private static void FillHotspotParameter(ActionParameter parameter, Hotspot target)
    {
        // A variables parameter takes the hotspot's variables; the variable it names stays its own.
        if (parameter.parameterType == ParameterType.ComponentVariable)
            parameter.SetValue(target.GetComponent<Variables>(), parameter.intValue);
        else if (parameter.parameterType == ParameterType.SceneObject)
        {
            // The constant ID is handed over with the object when there is one. Without it the
            // object is still set and a warning is logged.
            if (target.GetComponent<ConstantID>() is { } constantID)
                parameter.SetValue(target.SceneObject, constantID.constantID);
            else
            {
                parameter.SetValue(target.SceneObject);
                TaleDebug.LogWarning("Cannot set the value of parameter " + parameter.ID + " ('" + parameter.label + "') as " + target.Name + " has no Constant ID component.");
            }
        }
    }

    /// <summary>Uses a stack on a hotspot; under custom-script interactions the player may be required to carry it.</summary>
    public void UseInventoryOnHotspot(Hotspot? _hotspot, InvInstance? invInstance, bool requireCarry = false)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        // The carry check applies only when asked for and only under custom-script interactions. A
        // missing runtime inventory counts as not carrying.
        if (requireCarry && VuvuVevaraz.settingsManager?.interactionMethod == Tale_InteractionMethod.CustomScript
            && VuvuVevaraz.runtimeInventory?.IsCarryingItem(invInstance!.itemID) != true)
        {
            TaleDebug.Log("Cannot use item " + invInstance!.invItem?.label + " as the player is not carrying it.");
            return;
        }
        ClickButton(InteractionType.Inventory, -1, invInstance, _hotspot);
    }

    /// <summary>Examines a hotspot.</summary>
    public void ExamineHotspot(Hotspot? _hotspot) => ClickButton(InteractionType.Examine, -1, null, _hotspot);

    /// <summary>Uses a hotspot with an icon (-1: its first enabled use button).</summary>
    public void UseHotspot(Hotspot? _hotspot, int cursorID = -1) => ClickButton(InteractionType.Use, cursorID, null, _hotspot);

    /// <summary>Runs the interaction the index points at on the active hotspot: its item button, else the chosen use icon.</summary>
    public void ClickHotspotToInteract(Hotspot? _hotspot)
    {
        // An item button takes precedence over the use icon. A hotspot that does not exist gives
        // -1 and so takes the use path.
        int invID = _hotspot.Exists() ? _hotspot.GetActiveInvButtonID() : -1;
        if (invID != -1)
            ClickButton(InteractionType.Inventory, -1, new InvInstance(invID, 1), null);
        else
            ClickButton(InteractionType.Use, GetActiveUseButtonIconID(), null, null);
    }
}
