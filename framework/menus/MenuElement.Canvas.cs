using Stage;

namespace Tale;

// The helpers the kinds bind their canvas objects with.
public abstract partial class MenuElement
{
    /// <summary>The <typeparamref name="T"/> below the canvas on the object whose constant identifier is <see cref="linkedUiID"/>.</summary>
    protected T? LinkUIElement<T>(Canvas? canvas) where T : Component
    {
        if (!canvas.Exists())
            return null;
        T? found = Menu.FindBelow<T>(canvas.SceneObject, linkedUiID);
        if (found is null)
            TaleDebug.LogWarning("Cannot find linked UI Element for " + title, canvas);
        return found;
    }

    /// <summary>A change of a canvas control's value: a click of slot 0 in the player input's mouse state.</summary>
    protected void ProcessValueChangeUI(Menu menu) => ProcessClickUI(menu, 0, VuvuVevaraz.playerInput?.GetMouseState(true) ?? MouseState.SingleClick);

    /// <summary>The object of a linked control, for navigation to select.</summary>
    protected static SceneObject? ObjectOf(Component? control) => control.Exists() ? control.SceneObject : null;

    /// <summary>The canvas rectangle of a linked control.</summary>
    protected static RectTransform? RectOf(Component? control) => control.Exists() ? control.GetComponent<RectTransform>() : null;

    /// <summary>Whether the menus' event system selects a linked control.</summary>
    protected static bool EventSystemSelects(Component? control) =>
        control.Exists() && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(control.SceneObject) == true;

    /// <summary>Whether a linked control is on <paramref name="sceneObject"/>, or <paramref name="id"/> (not 0) is the element's link.</summary>
    protected bool ControlReferences(Component? control, SceneObject? sceneObject, int id) =>
        (control.Exists() && sceneObject is not null && control.SceneObject == sceneObject) || (linkedUiID == id && id != 0);

    /// <summary>Switches a linked component's object on or off to match the element's visibility.</summary>
    protected void UpdateUIElement<T>(T? component) where T : Component
    {
        if (component.Exists() && component.SceneObject.ActiveSelf != IsVisible)
            component.SceneObject.SetActive(IsVisible);
    }

    /// <summary>Shows, hides or disables a linked control to match the element's visibility.</summary>
    protected void UpdateUISelectable<T>(T? selectable, UISelectableHideStyle hideStyle) where T : Selectable
    {
        if (!selectable.Exists())
            return;
        if (hideStyle == UISelectableHideStyle.DisableInteractability)
        {
            bool wasInteractable = selectable.Interactable;
            selectable.Interactable = IsVisible;
            if (wasInteractable && !IsVisible)
                ClearSelectionOf(selectable.SceneObject);
        }
        else if (selectable.SceneObject.ActiveSelf != IsVisible)
            selectable.SceneObject.SetActive(IsVisible);
    }

    /// <summary>Clears the event system's selection when it is <paramref name="sceneObject"/>.</summary>
    internal static void ClearSelectionOf(SceneObject sceneObject)
    {
        if (EventSystem.Current is { } eventSystem && eventSystem.CurrentSelectedObject == sceneObject)
            eventSystem.SetSelectedObject(null);
    }

    /// <summary>Makes the button's pointer event that <paramref name="pointerState"/> names click a slot (always as a single click).</summary>
    protected void CreateUIEvent(Stage.Button? button, Menu menu, UIPointerState pointerState, int slotIndex = 0)
    {
        if (!button.Exists())
            return;
        System.Action click = () => ProcessClickUI(menu, slotIndex, MouseState.SingleClick);
        if (pointerState == UIPointerState.PointerClick)
        {
            button.OnClick.AddListener(click);
            return;
        }
        EventTrigger trigger = button.GetComponent<EventTrigger>() ?? button.SceneObject.AddComponent<EventTrigger>();
        EventTriggerType type = pointerState == UIPointerState.PointerDown ? EventTriggerType.PointerDown : EventTriggerType.PointerEnter;
        trigger.EntryFor(type).Callback.AddListener(_ => click());
    }

    /// <summary>Gives a control the handler that reports its selection as a hover, unless it has one.</summary>
    protected void CreateHoverSoundHandler(Selectable? selectable, Menu menu, int slotIndex)
    {
        if (!selectable.Exists() || selectable.GetComponent<UISlotClick>() is not null)
            return;
        selectable.SceneObject.AddComponent<UISlotClick>().Setup(menu, this, slotIndex);
    }

    /// <summary>Shows the first <paramref name="numSlots"/> canvas slots and hides the rest; a hidden element with slots leaves them be.</summary>
    protected void LimitUISlotVisibility(UISlot[]? slots, int numSlots, UIHideStyle hideStyle, Texture2D? emptyTexture = null) =>
        LimitUISlotVisibility(slots, numSlots, hideStyle, static (slot, style) => slot.ShowUIElement(style), static (slot, style) => slot.HideUIElement(style));

    /// <summary>Shows the first <paramref name="numSlots"/> canvas slots and hides (or disables) the rest.</summary>
    protected void LimitUISlotVisibility(UISlot[]? slots, int numSlots, UISelectableHideStyle hideStyle) =>
        LimitUISlotVisibility(slots, numSlots, hideStyle, static (slot, style) => slot.ShowUIElement(style), static (slot, style) => slot.HideUIElement(style));

    private void LimitUISlotVisibility<TStyle>(UISlot[]? slots, int numSlots, TStyle style, Action<UISlot, TStyle> show, Action<UISlot, TStyle> hide)
    {
        if (slots is null || (numSlots >= 1 && !IsVisible))
            return;
        for (int i = 0; i < slots.Length; i++)
        {
            if (i < numSlots)
                show(slots[i], style);
            else
                hide(slots[i], style);
        }
    }

    /// <summary>Makes every slot that has a button interactable or not.</summary>
    protected static void SetUISlotsInteractableState(UISlot[]? slots, bool state)
    {
        if (slots is null)
            return;
        foreach (UISlot slot in slots)
            if (slot.uiButton.Exists())
                slot.uiButton.Interactable = state;
    }

    /// <summary>Every slot forgets its cached sprite.</summary>
    protected static void ClearSpriteCache(UISlot[]? slots)
    {
        if (slots is null)
            return;
        foreach (UISlot slot in slots)
            slot.sprite = null;
    }
    /// <summary>Binds each slot to its canvas button; with <paramref name="addEventListeners"/> a button's click clicks its slot.</summary>
    protected void LinkUISlots(UISlot[] slots, Menu menu, Canvas? canvas, LinkUIGraphic linkUIGraphic, bool addEventListeners)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            UISlot slot = slots[i];
            slot.LinkUIElements(canvas, linkUIGraphic);
            if (addEventListeners && slot.uiButton.Exists())
            {
                int index = i;
                slot.uiButton.OnClick.AddListener(() => ProcessClickUI(menu, index, VuvuVevaraz.playerInput?.GetMouseState(true) ?? MouseState.SingleClick));
            }
        }
    }

    /// <summary>The button object of a slot, for navigation.</summary>
    protected static SceneObject? SlotObjectToSelect(UISlot[] slots, int slotIndex) =>
        slotIndex >= 0 && slotIndex < slots.Length && slots[slotIndex].uiButton.Exists() ? slots[slotIndex].uiButton!.SceneObject : null;

    /// <summary>Whether a slot's button is the object, or a non-zero <paramref name="id"/> is a slot button's identifier.</summary>
    protected static bool SlotsReference(UISlot[] slots, SceneObject? sceneObject, int id)
    {
        foreach (UISlot slot in slots)
            if ((slot.uiButton.Exists() && sceneObject is not null && slot.uiButton.SceneObject == sceneObject) || (id != 0 && slot.uiButtonID == id))
                return true;
        return false;
    }
}
