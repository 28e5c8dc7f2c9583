using System.Numerics;
using Stage;

namespace Tale;

// Input routing: the frame's click goes to the menus in a fixed order until one takes the pointer; keys and a
// controller go to the menu that may be driven by them; a text-entry element gets the keyboard.
public partial class PlayerMenus
{
    /// <summary>Offers the frame's click to the custom menus, then the speech copies, then the authored menus, each from last to first.</summary>
    public virtual void CheckForInput()
    {
        if (customMenus is not null)
            for (int i = customMenus.Count - 1; i >= 0; i--)
                if (CheckForInput(customMenus[i]))
                    return;
        for (int i = dupSpeechMenus.Count - 1; i >= 0; i--)
            if (CheckForInput(dupSpeechMenus[i]))
                return;
        for (int i = menus.Count - 1; i >= 0; i--)
            if (CheckForInput(menus[i]))
                return;
    }

    /// <summary>Gives one menu the frame's input; true when it took the pointer.</summary>
    public bool CheckForInput(Menu menu)
    {
        if (!menu.IsEnabled() || menu.ignoreMouseClicks || (menu.IsFading() && !menu.HasTransition()))
            return false;
        GameState state = CurrentState;
        Vector2 pointer = InvertedPointer();
        bool keyboardControlled = menu.CanCurrentlyKeyboardControl(state);
        bool took = !keyboardControlled && menu.IsPointInside(pointer);
        if (took)
        {
            mouseOverMenu = menu;
            menuIdentifier = menu.ID;
        }

        PlayerInput? input = VuvuVevaraz.playerInput;
        MouseState mouseState = input?.GetMouseState(false) ?? MouseState.Normal;
        DragState drag = input?.GetDragState() ?? DragState.None;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        List<MenuElement> elements = menu.elements;
        for (int e = elements.Count - 1; e >= 0; e--)
        {
            MenuElement element = elements[e];
            if (!element.IsVisible)
                continue;
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                if (!SlotIsInteractive(menu, e, slot, state))
                    continue;
                if (!menu.IsCanvasUI && mouseState != MouseState.Normal && drag is DragState.None or DragState.Menu)
                {
                    if (mouseState is MouseState.SingleClick or MouseState.RightClick or MouseState.LetGo)
                    {
                        if (element is not MenuInput)
                            DeselectInputBox();
                        CheckClick(menu, element, slot, mouseState);
                    }
                    else if (mouseState == MouseState.HeldDown)
                        CheckContinuousClick(menu, element, slot, mouseState);
                }
                else if (!menu.IsCanvasUI && inventory is not null && !InvInstance.IsValid(inventory.selectedInstance)
                    && InvInstance.IsValid(inventory.hoverInstance) && settings?.InventoryDragDrop == true
                    && mouseState == MouseState.HeldDown && drag == DragState.None)
                {
                    if (element is MenuInventoryBox { inventoryBoxType: Tale_InventoryBoxType.HotspotBased })
                        break;
                    CheckClick(menu, element, slot, mouseState);
                }
                else if (VuvuVevaraz.playerInteraction?.IsDroppingInventory() == true && CanElementBeDroppedOnto(element))
                {
                    if (menu.IsCanvasUI && settings?.InventoryDragDrop == true && element is MenuInventoryBox or MenuCrafting)
                        element.ProcessClick(menu, slot, MouseState.SingleClick);
                    else if (!menu.IsCanvasUI)
                    {
                        DeselectInputBox();
                        CheckClick(menu, element, slot, MouseState.SingleClick);
                    }
                }
                else if (menu.IsCanvasUI && mouseState == MouseState.HeldDown)
                    CheckContinuousClick(menu, element, slot, mouseState);
            }
        }
        return took;
    }

    /// <summary>Inventory boxes of kind Default, CustomScript or Container, and ingredient crafting elements, take dropped items.</summary>
    public static bool CanElementBeDroppedOnto(MenuElement element) => element switch
    {
        MenuInventoryBox box => box.inventoryBoxType is Tale_InventoryBoxType.Default or Tale_InventoryBoxType.CustomScript or Tale_InventoryBoxType.Container,
        MenuCrafting crafting => crafting.craftingType == CraftingElementType.Ingredients,
        _ => false,
    };

    /// <summary>
    /// Turns the player input's mouse state into the click an element processes (taps on release in touch-up mode),
    /// then consumes the click and lays out the inventory menus again.
    /// </summary>
    public void CheckClick(Menu? menu, MenuElement? element, int slot, MouseState mouseState)
    {
        if (menu is null || element is null || mouseState == MouseState.Normal)
            return;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        bool itemInHand = inventory is not null && (InvInstance.IsValid(inventory.hoverInstance) || InvInstance.IsValid(inventory.selectedInstance));
        bool touchUp = settings is { inputMethod: InputMethod.TouchScreen, touchUpWhenPaused: true } && !(settings.InventoryDragDrop && itemInHand);
        MouseState processed;
        switch (mouseState)
        {
            case MouseState.SingleClick:
                if (touchUp)
                    return;
                processed = MouseState.SingleClick;
                break;
            case MouseState.LetGo:
                if (touchUp)
                    processed = MouseState.SingleClick;
                else if (menu.appearType != AppearType.OnInteraction)
                    return;
                else if (settings is null || !settings.ReleaseClickInteractions() || settings.CanDragCursor())
                    processed = MouseState.LetGo;
                else
                    processed = InvInstance.IsValid(inventory?.selectedInstance) ? MouseState.LetGo : MouseState.SingleClick;
                break;
            default:
                processed = mouseState;
                break;
        }
        element.ProcessClick(menu, slot, processed);
        VuvuVevaraz.playerInput?.ResetMouseClick();
        ResetInventoryBoxes();
    }

    /// <summary>Every frame the pointer is held on a clickable menu's element.</summary>
    public void CheckContinuousClick(Menu menu, MenuElement element, int slot, MouseState state)
    {
        if (menu.IsClickable())
            element.ProcessContinuousClick(menu, state);
    }

    /// <summary>Clicks an element of the named menu as with a single click; nothing when the menu cannot be found.</summary>
    public void SimulateClick(string menuName, string menuElementName, int slot = 0)
    {
        if (GetMenuWithName(menuName) is { } menu)
            CheckClick(menu, menu.GetElementWithName(menuElementName), slot, MouseState.SingleClick);
    }

    /// <summary>Clicks an element in the named menu as with a single click.</summary>
    public void SimulateClick(string menuName, MenuElement element, int slot = 0) =>
        CheckClick(GetMenuWithName(menuName), element, slot, MouseState.SingleClick);

    /// <summary>
    /// Whether a slot counts as pointed at: the event system's selection or the keyboard selection when keys drive the
    /// menu, else the pointer over it.
    /// </summary>
    public bool SlotIsInteractive(Menu menu, int elementIndex, int slot, GameState gameState)
    {
        MenuElement element = menu.elements[elementIndex];
        if (!menu.IsVisible() || !element.isClickable || !element.IsVisible)
            return false;
        InputMethod method = VuvuVevaraz.settingsManager?.inputMethod ?? InputMethod.MouseAndKeyboard;
        bool keys = method == InputMethod.KeyboardOrController
            || (method == InputMethod.MouseAndKeyboard && menu.CanCurrentlyKeyboardControl(gameState));
        if (!keys)
            return menu.IsPointerOverSlot(element, slot, InvertedPointer());
        if (menu.IsCanvasUI)
            return element.IsSelectedByEventSystem(slot);
        bool selected = menu.selected_element == element && menu.selected_slot == slot;
        MenuManager? manager = VuvuVevaraz.menuManager;
        if (IsInGameplay(gameState))
        {
            if (VuvuVevaraz.playerInput?.CanKeyboardControlMenusDuringGameplay != true)
                return menu.IsPointerOverSlot(element, slot, InvertedPointer());
            return selected && menu.CanPause() && !menu.pauseWhenEnabled;
        }
        return gameState switch
        {
            GameState.Paused => manager is { keyboardControlWhenPaused: true } ? selected : menu.IsPointerOverSlot(element, slot, InvertedPointer()),
            GameState.DialogOptions => manager is { keyboardControlWhenDialogOptions: true } ? selected : menu.IsPointerOverSlot(element, slot, InvertedPointer()),
            GameState.Cutscene => menu.CanClickInCutscenes() && selected,
            _ => false,
        };
    }

    // The engine's own hover answer: the element's hover sound, unless keys drive the menu or something is dragged.
    private void OnMouseOverMenu(Menu? menu, MenuElement? element, int slot)
    {
        if (menu is null || element is null || menu.CanCurrentlyKeyboardControl(CurrentState) || menu.ignoreMouseClicks)
            return;
        if (interactionMenuIsOn && menu.appearType != AppearType.OnInteraction)
            return;
        DragState drag = VuvuVevaraz.playerInput?.GetDragState() ?? DragState.None;
        if (drag == DragState.None || (drag == DragState.Inventory && CanElementBeDroppedOnto(element)))
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(element.GetHoverSound(slot), false);
    }

    /// <summary>Step 7 of the frame: the first menu, from the custom menus down, that keys may drive gets the navigation keys.</summary>
    public void CheckForDirectNav()
    {
        if (customMenus is not null)
            for (int i = customMenus.Count - 1; i >= 0; i--)
                if (DirectNav(customMenus[i]))
                    return;
        for (int i = dupSpeechMenus.Count - 1; i >= 0; i--)
            if (DirectNav(dupSpeechMenus[i]))
                return;
        for (int i = menus.Count - 1; i >= 0; i--)
            if (DirectNav(menus[i]))
                return;
    }

    private bool DirectNav(Menu menu)
    {
        if (!menu.IsEnabled())
            return false;
        if (!IsCyclingInteractionMenu())
            VuvuVevaraz.playerInput?.InputControlMenu(menu);
        if (!menu.IsOn() || !menu.CanCurrentlyKeyboardControl(CurrentState))
            return false;
        foundCanKeyboardControl = true;
        return true;
    }

    /// <summary>Asks the enabled menus, last to first, for their first object to select, and selects the first answer.</summary>
    public void FindFirstSelectedElement(Menu? menuToIgnore = null)
    {
        if (!eventSystem.Exists() || menus.Count == 0)
            return;
        for (int i = menus.Count - 1; i >= 0; i--)
        {
            Menu menu = menus[i];
            if (menu == menuToIgnore || !menu.IsEnabled())
                continue;
            if (menu.GetObjectToSelect() is { } target)
            {
                SelectUIElement(target);
                return;
            }
        }
    }

    /// <summary>Clears the event system's selection now and selects the object on the next frame.</summary>
    public void SelectUIElement(SceneObject? objectToSelect)
    {
        if (!eventSystem.Exists())
            return;
        eventSystem.SetSelectedObject(null);
        StartRoutine(SelectNextFrame(objectToSelect));
    }

    private System.Collections.IEnumerator SelectNextFrame(SceneObject? objectToSelect)
    {
        yield return null;
        if (eventSystem.Exists() && objectToSelect.Exists())
            eventSystem.SetSelectedObject(objectToSelect);
    }

    /// <summary>Clears the event system's selection when it lies on the canvas of this menu; true when it did.</summary>
    public bool DeselectEventSystemMenu(Menu menu)
    {
        if (!eventSystem.Exists() || eventSystem.CurrentSelectedObject is not { } selected || !menu.runtimeCanvas.Exists())
            return false;
        if (!selected.Transform.IsChildOf(menu.runtimeCanvas.Transform))
            return false;
        eventSystem.SetSelectedObject(null);
        return true;
    }

    /// <summary>Whether the event system selects exactly that object.</summary>
    public bool IsEventSystemSelectingObject(SceneObject? sceneObject) =>
        eventSystem.Exists() && sceneObject is not null && eventSystem.CurrentSelectedObject == sceneObject;

    /// <summary>Whether the event system selects anything.</summary>
    public bool IsEventSystemSelectingObject() => eventSystem.Exists() && eventSystem.CurrentSelectedObject is not null;

    /// <summary>Gives a text-entry element the keyboard.</summary>
    public virtual void SelectInputBox(MenuInput input)
    {
        selectedInputBox = input;
        if (VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen)
            keyboard = OnScreenKeyboard.Open(input.label, input.inputType == Tale_InputType.NumbericOnly ? OnScreenKeyboardType.NumberPad : OnScreenKeyboardType.Default, input.characterLimit);
    }

    /// <summary>The selected text-entry element lets go of the keyboard.</summary>
    public virtual void DeselectInputBox()
    {
        if (selectedInputBox is null)
            return;
        selectedInputBox.Deselect();
        selectedInputBox = null;
        keyboard?.Close();
        keyboard = null;
    }

    /// <summary>Deselects a text-entry element when it is the selected one.</summary>
    public void DeselectInputBox(MenuElement element)
    {
        if (selectedInputBox is not null && selectedInputBox == element)
            DeselectInputBox();
    }

    /// <summary>A menu turned off: its selected text-entry element lets go of the keyboard.</summary>
    public void OnTurnOffMenu(Menu menu)
    {
        if (selectedInputBox is not null && menu.elements.Contains(selectedInputBox))
            DeselectInputBox();
    }
}
