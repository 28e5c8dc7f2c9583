/*
 * Runs the per-frame pass over the menus and records what the pointer is over. UpdateAllMenus
 * first clears the frame's findings, then sends the run-time menus, speech copies and custom menus
 * through UpdateMenu, which places a menu, lets its appear rule turn it on or off, and refreshes
 * its elements. Those steps write shared fields such as foundMouseOverMenu and mouseOverElement;
 * only after the loops are the found flags copied to the isMouseOver fields, so code inside the
 * loops that reads the latter sees the previous frame. A last pass places the run-time menus
 * again, and UpdateLoadingMenus is the reduced pass for loading.
 */
using System.Numerics;
using Stage;

namespace Tale;

public partial class PlayerMenus
{
    /// <summary>The frame's update of every menu: appearance, placement, elements, hover, navigation and the pause backdrop.</summary>
    public virtual void UpdateAllMenus()
    {
        int language = Options.GetLanguage();
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;

        if (keyboard is { Active: true } && selectedInputBox is not null)
            selectedInputBox.SetLabel(keyboard.Text);

        // isMouseOverInteractionMenu still holds last frame's value here. While the pointer rests
        // on an open interaction menu the hover item is kept, so the menu does not lose the item
        // it was opened for; otherwise the item is remembered in oldHoverInstance and cleared, and
        // a hovered slot must set it again below.
        interactionMenuIsOn = AreInteractionMenusOn();
        if (!(interactionMenuIsOn && isMouseOverInteractionMenu))
        {
            oldHoverInstance = inventory?.hoverInstance;
            inventory?.ClearHoverItem();
        }
        else
            oldHoverInstance = null;

        // The findings start empty because the passes below only add to them. menuIdentifier is
        // not reset here: it keeps its value until another menu takes it, or the loops below find
        // its menu off.
        foundMouseOverMenu = false;
        foundMouseOverInteractionMenu = false;
        foundMouseOverInventory = false;
        foundCanKeyboardControl = false;
        elementIdentifier = -1;
        mouseOverMenu = null;
        mouseOverElement = null;
        mouseOverElementSlot = 0;
        hotspotLabelOverride = "";

        for (int i = 0; i < menus.Count; i++)
        {
            Menu menu = menus[i];
            // IsEnabled is evaluated before UpdateMenu runs, so a menu that its appear rule turns
            // on during this call has its elements refreshed from the next frame on.
            UpdateMenu(menu, language, false, menu.IsEnabled());
            if (menu.IsOff() && menu.ID == menuIdentifier)
                menuIdentifier = -1;
        }

        bool paused = CurrentState == GameState.Paused;
        for (int i = 0; i < dupSpeechMenus.Count; i++)
        {
            Menu duplicate = dupSpeechMenus[i];
            UpdateMenu(duplicate, language, false, true);
            // A pause may turn a copy off while its line is still running. It is kept until play
            // resumes, when UpdateSubtitleMenu can turn it on again; removing it would lose the
            // subtitle for the rest of the line.
            if (duplicate.IsOff() && !paused)
            {
                // Stepping back makes the loop visit the copy that slides into the freed place.
                // Removing index 1 of three sets i to 0, the loop raises it to 1, and the former
                // third copy is updated.
                dupSpeechMenus.RemoveAt(i--);
                // The canvas lives on its own scene object and is reached through the copy, so it
                // is destroyed first.
                if (duplicate.IsCanvasUI && duplicate.runtimeCanvas.Exists())
                    EngineObject.Destroy(duplicate.runtimeCanvas.SceneObject);
                EngineObject.Destroy(duplicate);
            }
        }

        if (customMenus is not null)
            for (int i = 0; i < customMenus.Count; i++)
            {
                Menu menu = customMenus[i];
                UpdateMenu(menu, language, false, menu.IsEnabled());
                if (menu.IsOff() && menu.ID == menuIdentifier)
                    menuIdentifier = -1;
            }

        CheckForDirectNav();
        UpdatePauseBackground(ArePauseMenusOn());

        // Published only now, because the menu passes above still needed last frame's values, for
        // instance in MarkSlotUnderPointer.
        isMouseOverInventory = foundMouseOverInventory;
        isMouseOverMenu = foundMouseOverMenu;
        isMouseOverInteractionMenu = foundMouseOverInteractionMenu;
        canKeyboardControl = foundCanKeyboardControl;

        // The event is raised on a change of element or menu, not on each frame of hovering.
        // Leaving all menus raises nothing, but elementIdentifier falls back to -1 and is stored
        // below, so returning to the same slot counts as a change. A canvas menu currently driven
        // by keys is left out.
        if (mouseOverMenu is not null && (elementIdentifier != lastElementIdentifier || menuIdentifier != lastMenuIdentifier)
            && !(mouseOverMenu.IsCanvasUI && mouseOverMenu.CanCurrentlyKeyboardControl(CurrentState)))
            VuvuVevaraz.eventManager?.Call_OnMouseOverMenuElement(mouseOverMenu, mouseOverElement, mouseOverElementSlot);
        lastElementIdentifier = elementIdentifier;
        lastMenuIdentifier = menuIdentifier;

        UpdateAllMenusAgain(language);
    }

    // A second pass that only places the menus, after everything else has moved this frame.
    private void UpdateAllMenusAgain(int language)
    {
        // Speech copies and custom menus are placed once only, in the loops above. With
        // justPosition true, UpdateMenu returns before it reads the last argument.
        for (int i = 0; i < menus.Count; i++)
            UpdateMenu(menus[i], language, true, menus[i].IsEnabled());
    }

    /// <summary>
    /// The pause backdrop's opacity steps by a tenth towards shown (<paramref name="fadeIn"/>) or hidden; a step may
    /// overshoot for one frame, the next clamps it.
    /// </summary>
    public void UpdatePauseBackground(bool fadeIn)
    {
        // The step is per call and ignores elapsed time, so a full fade takes about ten calls.
        if (fadeIn)
            pauseAlpha = pauseAlpha < 1f ? pauseAlpha + 0.1f : 1f;
        else
            pauseAlpha = pauseAlpha > 0f ? pauseAlpha - 0.1f : 0f;
    }

    /// <summary>While a loading scene is shown or a scene loads: only the WhileLoading menus are updated.</summary>
    public virtual void UpdateLoadingMenus()
    {
        // The pointer findings are neither reset nor published on this path, and speech copies and
        // custom menus are not visited.
        int language = Options.GetLanguage();
        for (int i = 0; i < menus.Count; i++)
            if (menus[i].appearType == AppearType.WhileLoading)
                UpdateMenu(menus[i], language, false, menus[i].IsEnabled());
    }

    /// <summary>One menu's frame: placement, then (unless only placing) its transition, its appear rule and its elements.</summary>
    public void UpdateMenu(Menu menu, int language, bool justPosition, bool updateElements)
    {
        Vector2 pointer = InvertedPointer();
        // Placement comes first so that the pointer tests in the appear rule use this frame's
        // rectangle.
        UpdateMenuPosition(menu, pointer, false);
        if (justPosition)
            return;
        menu.HandleTransition();
        // ApplyAppearRule must stay on the left of the condition: it has to run for disabled menus
        // too, or they could not be turned on by their rule.
        if (ApplyAppearRule(menu, pointer) && updateElements)
            UpdateElements(menu, language, false);
    }

    // False when the rule leaves the menu's elements alone this frame.
    private bool ApplyAppearRule(Menu menu, Vector2 pointer)
    {
        GameState state = CurrentState;
        bool paused = state == GameState.Paused;
        bool inGameplay = VuvuVevaraz.stateHandler?.IsInGameplay() == true;
        // The pointer is tested only where a rule needs it: testing a canvas that is off switches it on for the test.
        switch (menu.appearType)
        {
            // This rule only reports the pointer; turning the menu on or off is left to other
            // callers.
            case AppearType.Manual:
                if (menu.IsVisible() && !menu.isLocked)
                    Mark(TakesClicksAt(menu, pointer));
                break;

            case AppearType.MouseOver:
                bool notDragging = VuvuVevaraz.playerInput?.GetDragState() != DragState.Moveable;
                // A menu that pauses the game while enabled must also be allowed during the pause,
                // or it would close as soon as its own pause began.
                bool allowed = menu.pauseWhenEnabled ? paused || inGameplay : inGameplay;
                if (allowed && !menu.isLocked && notDragging && menu.IsPointInside(pointer))
                {
                    if (menu.IsOff())
                        menu.TurnOn(true);
                    Mark(!menu.ignoreMouseClicks);
                }
                else if (!menu.pauseWhenEnabled && paused)
                    menu.ForceOff();
                else
                    menu.TurnOff(true);
                break;

            case AppearType.DuringConversation:
                if (menu.IsEnabled() && !menu.isLocked && TakesClicksAt(menu, pointer))
                    Mark(true);
                if (VuvuVevaraz.playerInput?.activeConversation.Exists() == true && state == GameState.DialogOptions)
                    menu.TurnOn(true);
                else if (paused)
                    menu.ForceOff();
                else
                    menu.TurnOff(true);
                break;

            case AppearType.OnInputKey:
                if (menu.IsEnabled() && !menu.isLocked && TakesClicksAt(menu, pointer))
                    Mark(true);
                // While paused, the key brings the menu in through CrossFade, which can wait for
                // another menu to fade out first, instead of turning it on directly.
                if (VuvuVevaraz.playerInput?.InputGetButtonDown(menu.toggleKey) == true)
                {
                    if (menu.IsEnabled())
                        menu.TurnOff(true);
                    else if (paused)
                        CrossFade(menu);
                    else
                        menu.TurnOn(true);
                }
                break;

            case AppearType.OnInteraction:
                if (ClosesAsPlayerLeftVicinity(menu))
                {
                    menu.TurnOff(true);
                    // The menu is on its way out, so its elements must not be refreshed or take
                    // the hover this frame.
                    return false;
                }
                UpdateInteractionMenu(menu, state, inGameplay, pointer);
                break;

            case AppearType.OnHotspot:
                UpdateHotspotMenu(menu, state);
                break;

            case AppearType.WhenSpeechPlays:
                UpdateSubtitleMenu(menu, paused);
                break;

            case AppearType.DuringGameplay:
                // Some cases match no branch and leave the menu as it is: one locked during normal
                // play, or one that is on in a cutscene where no action list blocks gameplay and
                // cutscene mode is not enforced.
                if (inGameplay && !menu.isLocked)
                {
                    menu.TurnOn(true);
                    Mark(TakesClicksAt(menu, pointer));
                }
                else if (paused || state == GameState.DialogOptions)
                    menu.TurnOff(true);
                else if (state == GameState.Cutscene && menu.IsOn() && (GameplayBlockedByList() || VuvuVevaraz.stateHandler?.EnforceCutsceneMode == true))
                    menu.TurnOff(true);
                break;

            case AppearType.OnContainer:
                // During a pause the menu shows only if it is itself a blocking one.
                if (VuvuVevaraz.playerInput?.activeContainer.Exists() == true && !menu.isLocked && (inGameplay || (paused && menu.IsBlocking())))
                {
                    menu.TurnOn(true);
                    if (menu.IsVisible())
                        Mark(TakesClicksAt(menu, pointer));
                }
                else
                    menu.TurnOff(true);
                break;

            case AppearType.WhileLoading:
                if (VuvuVevaraz.sceneChanger?.isLoading == true || VuvuVevaraz.settingsManager?.IsInLoadingScene() == true)
                    menu.TurnOn(true);
                else
                    menu.TurnOff(true);
                break;

            case AppearType.DuringCutscene:
                // Once the state has left Cutscene, a menu that is on stays on while an action
                // list still blocks gameplay, unless the game is paused.
                if (state == GameState.Cutscene && !menu.isLocked)
                {
                    menu.TurnOn(true);
                    if (menu.IsOn() && menu.IsPointInside(pointer))
                        Mark(true);
                }
                else if (paused)
                    menu.TurnOff(true);
                else if (menu.IsOn() && !GameplayBlockedByList())
                    menu.TurnOff(true);
                break;

            case AppearType.WhileInventorySelected:
                if (InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance))
                    menu.TurnOn(true);
                else
                    menu.TurnOff(true);
                break;

            case AppearType.ExceptWhenPaused:
                if (!paused && !menu.isLocked)
                {
                    menu.TurnOn(true);
                    Mark(TakesClicksAt(menu, pointer));
                }
                else if (paused)
                    menu.TurnOff(true);
                break;

            case AppearType.DuringGameplayAndConversations:
                // The pattern "Normal or DialogOptions" binds as one test on state, so the lock
                // applies to both states. A cutscene turns the menu off only when an action list
                // blocks gameplay.
                if (!menu.isLocked && state is GameState.Normal or GameState.DialogOptions)
                {
                    menu.TurnOn(true);
                    Mark(TakesClicksAt(menu, pointer));
                }
                else if (paused)
                    menu.TurnOff(true);
                else if (menu.IsOn() && GameplayBlockedByList())
                    menu.TurnOff(true);
                break;

            case AppearType.OnViewDocument:
                if (VuvuVevaraz.runtimeDocuments?.activeDocument is null || menu.isLocked || (paused && !menu.IsBlocking()))
                    menu.TurnOff(true);
                else
                {
                    menu.TurnOn(true);
                    if (menu.IsVisible())
                        Mark(TakesClicksAt(menu, pointer));
                }
                break;
        }
        return true;
    }

    private static bool TakesClicksAt(Menu menu, Vector2 pointer) => !menu.ignoreMouseClicks && menu.IsPointInside(pointer);

    // The pointer is over a menu that takes clicks: scene clicks are blocked.
    private void Mark(bool pointerInsideAndTakesClicks)
    {
        // The flag is only raised here, never lowered, so one menu under the pointer is enough
        // whatever the later menus report.
        if (pointerInsideAndTakesClicks)
            foundMouseOverMenu = true;
    }

    private static bool GameplayBlockedByList() => VuvuVevaraz.actionListManager?.IsGameplayBlocked(null, false) == true;

    // With the context-sensitive method, a hotspot menu shows the hovered hotspot's use and examine icons.
    private void UpdateHotspotMenu(Menu menu, GameState state)
    {
        if (VuvuVevaraz.settingsManager is { interactionMethod: Tale_InteractionMethod.ContextSensitive } && !menu.isLocked
            && !InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance)
            && VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } hotspot)
        {
            // All icons are hidden before the matching ones are shown again, so none stays from
            // the previously hovered hotspot. Recalculate follows because the set of visible
            // elements may have changed.
            menu.HideInteractions();
            if (hotspot.HasContextUse() && hotspot.GetFirstUseButton() is { } use)
                menu.MatchUseInteraction(use);
            if (hotspot.HasContextLook())
                menu.MatchLookInteraction();
            menu.Recalculate();
        }
        // The override is cleared at the start of the frame, so it counts here only if an element
        // updated earlier in the frame has set it.
        if (GetHotspotLabel().Length > 0 && !menu.isLocked && state != GameState.Cutscene)
        {
            menu.TurnOn(true);
            // The placement at the start of UpdateMenu ran before the menu was turned on, so a
            // canvas is placed again now.
            if (menu.IsCanvasUI)
                UpdateMenuPosition(menu, InvertedPointer(), true);
        }
        else
            menu.TurnOff(true);
    }

    /// <summary>The hotspot label: this frame's override by a hovered element, else the player interaction's label.</summary>
    public string GetHotspotLabel() =>
        hotspotLabelOverride.Length > 0 ? hotspotLabelOverride : VuvuVevaraz.playerInteraction?.InteractionLabel ?? "";

    /// <summary>
    /// Prepares every slot of a menu's elements, clicks an element whose alternative input was pressed, gives text
    /// entry the keyboard, and records what is under the pointer and the hotspot label the hovered slot asks for.
    /// </summary>
    public void UpdateElements(Menu menu, int language, bool justDisplay)
    {
        // These returns come before the pointer is recorded, so a menu skipped while fading does
        // not become the hovered menu.
        if (!menu.HasTransition() && menu.IsFading())
            return;
        if (menu.IsFadingOut() && !menu.updateWhenFadeOut)
            return;
        GameState state = CurrentState;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        Vector2 pointer = InvertedPointer();
        if (settings?.inputMethod == InputMethod.MouseAndKeyboard && !menu.ignoreMouseClicks && menu.IsPointInside(pointer))
        {
            // The menu is recorded without an element first, so hovering its background still
            // counts; a slot under the pointer fills in the element below. When menus overlap, the
            // one updated last wins.
            menuIdentifier = menu.ID;
            mouseOverMenu = menu;
            mouseOverElement = null;
            mouseOverElementSlot = 0;
        }

        List<MenuElement> elements = menu.elements;
        for (int i = 0; i < elements.Count; i++)
        {
            MenuElement element = elements[i];
            // An element with no slots never enters the loop below, so its canvas objects have to
            // be hidden here.
            if (menu.IsCanvasUI && (element.GetNumSlots() == 0 || !element.IsVisible))
                element.HideAllUISlots();
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                bool interactive = SlotIsInteractive(menu, i, slot, state);
                element.PreDisplay(slot, language, state != GameState.Cutscene && interactive);

                // Tested for slot 0 only, so that one key press clicks an element once and not
                // once per slot. The pointer need not be over the element.
                if (!justDisplay && slot == 0 && menu.IsVisible() && element.IsVisible && element.isClickable
                    && element.alternativeInputButton.Length > 0 && VuvuVevaraz.playerInput?.InputGetButtonDown(element.alternativeInputButton) == true)
                    CheckClick(menu, element, 0, MouseState.SingleClick);

                if (element is MenuInput input)
                    UpdateInputSelection(menu, input, interactive);

                if (element.IsVisible && interactive && !menu.ignoreMouseClicks)
                    MarkSlotUnderPointer(menu, element, slot, state, settings);

                if (interactive)
                    AskForHotspotLabel(menu, element, slot, language);
            }
        }
    }

    private void UpdateInputSelection(Menu menu, MenuInput input, bool interactive)
    {
        if (menu.IsCanvasUI)
        {
            if (interactive)
                selectedInputBoxMenuName = menu.title;
            return;
        }
        // An entry box that does not require selection takes the keyboard by itself, but only
        // while no other box has it, so the first one updated keeps it. One that requires
        // selection takes it when interactive and gives it up when no longer so.
        if (selectedInputBox is null && (interactive || !input.requireSelection))
        {
            SelectInputBox(input);
            selectedInputBoxMenuName = menu.title;
        }
        else if (selectedInputBox == input && !interactive && input.requireSelection)
            DeselectInputBox();
    }

    private void MarkSlotUnderPointer(Menu menu, MenuElement element, int slot, GameState state, SettingsManager? settings)
    {
        mouseOverMenu = menu;
        mouseOverElement = element;
        mouseOverElementSlot = slot;
        // Slot 3 of element 5 in menu 2 gives 3 + 20000 + 500 = 20503. The numbers stay distinct
        // only while slots and element identifiers are below 100: slot 100 of element 5 would
        // equal slot 0 of element 6.
        elementIdentifier = slot + menu.ID * 10000 + element.ID * 100;

        bool canHoverItems = state == GameState.Normal || IsInGameplay(state) || state == GameState.Paused
            || (state == GameState.DialogOptions && settings is { allowInventoryInteractionsDuringConversations: true } or { allowGameplayDuringConversations: true });
        // The hovered menu, element and slot are already recorded above, so they stay known even
        // when items cannot be hovered.
        if (state == GameState.Cutscene || !canHoverItems || VuvuVevaraz.runtimeInventory is not { } inventory)
            return;

        if (element is MenuCrafting crafting)
        {
            InvInstance? item = crafting.GetInstance(slot);
            inventory.SetHoverItem(item, crafting);
            // An empty crafting slot still passes its content to SetHoverItem but does not count
            // as hovering the inventory, whereas an empty slot of an ordinary inventory box does.
            if (InvInstance.IsValid(item))
            {
                activeCrafting = crafting;
                activeInventoryBoxMenu = menu;
                foundMouseOverInventory = true;
            }
            return;
        }
        if (element is not MenuInventoryBox box)
            return;
        if (settings is { interactionMethod: Tale_InteractionMethod.ChooseInteractionThenHotspot, inventoryInteractions: InventoryInteractions.Single }
            && !InvInstance.IsValid(inventory.selectedInstance))
            VuvuVevaraz.playerCursor?.ResetSelectedCursor();
        if (box.inventoryBoxType == Tale_InventoryBoxType.HotspotBased)
        {
            // The offset turns the visible slot into an index in the whole list: with offset 4,
            // slot 1 is entry 5.
            SelectHotspotBasedEntry(menu, box.offset + slot);
            return;
        }
        foundMouseOverInventory = true;
        bool menuChoosesByClicking = interactionMenuIsOn && settings is { selectInteractions: SelectInteractions.ClickingMenu } && settings.CanClickOffInteractionMenu();
        // The hover item is left alone here, so that items lying behind an interaction menu do not
        // replace the one it is shown for.
        if (isMouseOverInteractionMenu || menuChoosesByClicking)
            return;
        InvInstance? hovered = box.GetInstance(slot);
        inventory.SetHoverItem(hovered, box);
        // What follows is for a change of item only. Resting on the same item ends here; moving to
        // another one restores its interaction, makes this the active box and turns off
        // interaction menus still open for the previous one.
        if (hovered == oldHoverInstance)
            return;
        if (InvInstance.IsValid(hovered))
            hovered!.RestoreInteraction();
        activeInventoryBox = box;
        activeInventoryBoxMenu = menu;
        if (interactionMenuIsOn)
            SetInteractionMenus(false, null, null);
    }

    // Hovering an entry of a box of combinations tells the menu's item or hotspot which entry would be used, so the
    // entry's stack is held the way that combination asks (used or given).
    private static void SelectHotspotBasedEntry(Menu menu, int index)
    {
        if (menu.ignoreMouseClicks)
            return;
        // A valid target item takes precedence; the hotspot is looked at only when there is none.
        if (InvInstance.IsValid(menu.TargetInvInstance))
            menu.TargetInvInstance!.GetMatchingInvInteractionData(false).SetSelectItemMode(index);
        else if (menu.TargetHotspot is { } hotspot && hotspot.Exists())
            hotspot.GetMatchingInvInteractionData(false).SetSelectItemMode(index);
    }

    private void AskForHotspotLabel(Menu menu, MenuElement element, int slot, int language)
    {
        // Event listeners are asked first and the element's own label is the fallback. An empty
        // answer from both leaves a label set earlier this frame in place; otherwise the last
        // interactive slot to give one wins.
        string label = VuvuVevaraz.eventManager?.Call_OnRequestMenuElementHotspotLabel(menu, element, slot, language) ?? "";
        if (label.Length == 0)
            label = element.GetHotspotLabelOverride(slot, language);
        if (label.Length > 0)
            hotspotLabelOverride = label;
    }
}
