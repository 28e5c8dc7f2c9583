using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Shows interaction icons in the menus that open for a hotspot or an item, and passes a click on an icon to the
/// player interaction. Fixed: one element per icon, shown when the hotspot or item has that interaction; or a list,
/// one slot per icon.
/// </summary>
public class MenuInteraction : MenuElement
{
    /// <summary>Fixed: the linked button.</summary>
    public Stage.Button? uiButton;
    /// <summary>List: the canvas slots.</summary>
    public UISlot[]? uiSlots;
    /// <summary>Fixed: the pointer event that clicks.</summary>
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    /// <summary>One element for the icon <see cref="iconID"/>.</summary>
    public bool fixedIcon = true;
    /// <summary>List: the slots shown at most.</summary>
    public int maxSlots = 5;
    /// <summary>How an icon is shown.</summary>
    public Tale_DisplayType displayType = Tale_DisplayType.IconOnly;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>Fixed: the cursor icon.</summary>
    public int iconID = -1;
    /// <summary>How hidden canvas parts are hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>Framework-drawn fixed icon: draw <see cref="activeTexture"/> instead of the icon while it is the cursor's.</summary>
    public bool overrideTexture;
    /// <summary>The picture drawn while the icon is the cursor's.</summary>
    public Texture2D? activeTexture;
    /// <summary>List slots: which canvas graphic shows the icon.</summary>
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>Fixed: the text below the button.</summary>
    [NonSerialized] public Text? uiText;
    /// <summary>Fixed: the image below the button.</summary>
    [NonSerialized] public Image? uiImage;
    /// <summary>Fixed: the icon of <see cref="iconID"/>.</summary>
    [NonSerialized] public CursorIcon? icon;
    /// <summary>One label per icon.</summary>
    [NonSerialized] public string[] labels = [];
    /// <summary>Fixed: the icon is the default interaction of the menu's hotspot or item.</summary>
    [NonSerialized] public bool isDefaultIcon;
    /// <summary>List: the icons listed.</summary>
    [NonSerialized] public List<int> iconIDs = new();
    /// <summary>The cursor settings, found once.</summary>
    [NonSerialized] public CursorManager? cursorManager;

    /// <summary>Fixed: the icon is the default interaction of the menu's hotspot or item.</summary>
    public bool IsDefaultIcon => fixedIcon && isDefaultIcon;

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuInteraction() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiSlots = null;
        uiPointerState = UIPointerState.PointerClick;
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        fixedIcon = true;
        maxSlots = 5;
        displayType = Tale_DisplayType.IconOnly;
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        iconID = -1;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        overrideTexture = false;
        activeTexture = null;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInteraction();
        copy.CopyInteraction(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyInteraction(MenuInteraction element, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
        {
            uiButton = element.uiButton;
            uiSlots = element.uiSlots is { } slots ? Array.ConvertAll(slots, s => new UISlot(s)) : null;
        }
        uiPointerState = element.uiPointerState;
        fixedIcon = element.fixedIcon;
        maxSlots = element.maxSlots;
        displayType = element.displayType;
        anchor = element.anchor;
        textEffects = element.textEffects;
        outlineSize = element.outlineSize;
        iconID = element.iconID;
        uiSelectableHideStyle = element.uiSelectableHideStyle;
        overrideTexture = element.overrideTexture;
        activeTexture = element.activeTexture;
        linkUIGraphic = element.linkUIGraphic;
        Copy(element);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        if (fixedIcon)
        {
            uiButton = LinkUIElement<Stage.Button>(canvas);
            if (!uiButton.Exists())
                return;
            uiText = uiButton.GetComponentInChildren<Text>(true);
            uiImage = uiButton.GetComponentInChildren<Image>(true);
            if (addEventListeners)
                CreateUIEvent(uiButton, menu, uiPointerState, 0);
            CreateHoverSoundHandler(uiButton, menu, 0);
            return;
        }
        if (uiSlots is null)
            return;
        for (int i = 0; i < uiSlots.Length; i++)
        {
            UISlot slot = uiSlots[i];
            slot.LinkUIElements(canvas, linkUIGraphic);
            if (addEventListeners && slot.uiButton.Exists())
            {
                int index = i;
                slot.uiButton.OnClick.AddListener(() => ProcessClickUI(menu, index, VuvuVevaraz.playerInput?.GetMouseState(true) ?? MouseState.SingleClick));
            }
            CreateHoverSoundHandler(slot.uiButton, menu, i);
        }
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0)
    {
        if (fixedIcon)
            return uiButton.Exists() ? uiButton.SceneObject : null;
        return uiSlots is { } slots && slotIndex >= 0 && slotIndex < slots.Length && slots[slotIndex].uiButton.Exists() ? slots[slotIndex].uiButton!.SceneObject : null;
    }

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot)
    {
        if (fixedIcon)
            return uiButton.Exists() ? uiButton.GetComponent<RectTransform>() : null;
        return uiSlots is { } slots && slot >= 0 && slot < slots.Length ? slots[slot].GetRectTransform() : null;
    }

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (fixedIcon)
        {
            if (uiButton.Exists())
                uiButton.Interactable = state;
        }
        else
            SetUISlotsInteractableState(uiSlots, state);
    }

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        GetObjectToSelect(slotIndex) is { } target && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(target) == true;

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id)
    {
        if (fixedIcon)
            return (uiButton.Exists() && sceneObject is not null && uiButton.SceneObject == sceneObject) || (linkedUiID == id && id != 0);
        if (uiSlots is null)
            return false;
        foreach (UISlot slot in uiSlots)
            if ((slot.uiButton.Exists() && sceneObject is not null && slot.uiButton.SceneObject == sceneObject) || (slot.uiButtonID == id && id != 0))
                return true;
        return false;
    }

    /// <summary>The icon listed at a slot; -1 beyond the list.</summary>
    public int GetIconIDAtSlot(int slot)
    {
        if (fixedIcon)
            return iconID;
        int index = offset + slot;
        return index >= 0 && index < iconIDs.Count ? iconIDs[index] : -1;
    }

    /// <summary>The cursor icon at a slot, or none.</summary>
    public CursorIcon? GetIconAtSlot(int slot) => CursorSettings?.GetCursorIconFromID(GetIconIDAtSlot(slot));

    private CursorManager? CursorSettings => cursorManager ??= VuvuVevaraz.cursorManager;

    /// <summary>Fixed: shown when an enabled interaction of the item uses the icon.</summary>
    public void MatchInteractions(InvInstance invInstance)
    {
        if (!fixedIcon)
            return;
        bool found = false;
        if (InvInstance.IsValid(invInstance))
            foreach (InvInteraction interaction in invInstance.enabledInteractions)
                if (interaction?.icon is { } interactionIcon && interactionIcon.id == iconID)
                    found = true;
        IsVisible = found;
    }

    /// <summary>Fixed: shown when a button of the list that is not disabled has the icon.</summary>
    public void MatchInteractions(List<Button> buttons)
    {
        if (!fixedIcon)
            return;
        bool found = false;
        foreach (Button button in buttons)
            if (button is { isDisabled: false } && button.iconID == iconID)
                found = true;
        IsVisible = found;
    }

    /// <summary>Fixed: shown when the button has the icon and is not disabled; otherwise left as it is.</summary>
    public void MatchUseInteraction(Button button)
    {
        if (fixedIcon && button is { isDisabled: false } && button.iconID == iconID)
            IsVisible = true;
    }

    /// <summary>Fixed: shown when the identifier is the icon's; otherwise left as it is.</summary>
    public void MatchInteraction(int _iconID)
    {
        if (fixedIcon && _iconID == iconID)
            IsVisible = true;
    }

    /// <inheritdoc />
    public override int MaxSlotsForOffset => fixedIcon ? 0 : iconIDs.Count;

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount)
    {
        if (fixedIcon || !IsVisible || maxSlots > numSlots)
            return;
        Shift(shiftType, maxSlots, iconIDs.Count, amount);
    }

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        if (fixedIcon || numSlots == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? offset != 0 : offset + maxSlots < iconIDs.Count;
    }

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        if (!fixedIcon && offset > 0 && offset > MaxSlotsForOffset - numSlots)
            offset = Math.Max(0, MaxSlotsForOffset - numSlots);
    }

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        if (CursorSettings is { } cursors)
        {
            int language = Options.GetLanguage();
            if (fixedIcon)
            {
                icon = cursors.GetCursorIconFromID(iconID);
                if (icon is not null)
                {
                    labels = [icon.GetLabel(language)];
                    icon.Reset();
                }
            }
            else
            {
                GatherIcons(cursors);
                labels = new string[iconIDs.Count];
                for (int i = 0; i < iconIDs.Count; i++)
                    labels[i] = cursors.GetCursorIconFromID(iconIDs[i])?.GetLabel(language) ?? "";
                numSlots = Math.Min(iconIDs.Count, maxSlots);
                LimitOffset();
            }
        }
        base.RecalculateSize(source);
    }

    private void GatherIcons(CursorManager cursors)
    {
        iconIDs.Clear();
        if (VuvuVevaraz.settingsManager?.autoHideInteractionIcons != true)
        {
            foreach (CursorIcon cursorIcon in cursors.cursorIcons)
                if (cursorIcon is not null)
                    iconIDs.Add(cursorIcon.id);
            return;
        }
        if (parentMenu?.TargetHotspot is { } hotspot)
            foreach (Button button in hotspot.useButtons)
                if (button is { isDisabled: false })
                    iconIDs.Add(button.iconID);
        if (parentMenu?.TargetInvInstance is { } instance && InvInstance.IsValid(instance))
            foreach (InvInteraction interaction in instance.enabledInteractions)
                if (interaction?.icon is { } interactionIcon)
                    iconIDs.Add(interactionIcon.id);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (fixedIcon)
        {
            UpdateDefaultIcon();
            if (!uiButton.Exists())
                return;
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
            if (displayType != Tale_DisplayType.IconOnly && uiText.Exists())
                uiText.Value = labels.Length > 0 ? labels[0] : "";
            if (displayType == Tale_DisplayType.IconOnly && uiImage.Exists() && icon is not null)
                uiImage.Sprite = icon.GetAnimatedSprite(isActive);
            if (VuvuVevaraz.settingsManager?.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot
                && VuvuVevaraz.playerInteraction?.GetActiveUseButtonIconID() == iconID && EventSystem.Current is { } eventSystem)
                eventSystem.SetSelectedObject(uiButton.SceneObject);
            return;
        }
        if (uiSlots is null || slot >= uiSlots.Length)
            return;
        LimitUISlotVisibility(uiSlots, numSlots, uiSelectableHideStyle);
        CursorIcon? slotIcon = GetIconAtSlot(slot);
        if (displayType is Tale_DisplayType.IconOnly or Tale_DisplayType.IconAndText)
            uiSlots[slot].SetImageAsSprite(slotIcon?.GetAnimatedSprite(isActive));
        if (displayType is Tale_DisplayType.TextOnly or Tale_DisplayType.IconAndText)
            uiSlots[slot].SetText(GetLabel(slot, languageNumber));
    }

    // The default icon is the one a default interaction (or an item's first standard icon) would use.
    private void UpdateDefaultIcon()
    {
        isDefaultIcon = false;
        if (VuvuVevaraz.settingsManager is not { interactionMethod: Tale_InteractionMethod.ChooseInteractionThenHotspot } settings
            || VuvuVevaraz.stateHandler?.IsInGameplay() != true)
            return;
        if (settings.allowDefaultinteractions && parentMenu?.TargetHotspot is { } hotspot && hotspot.GetFirstUseIcon() == iconID)
            isDefaultIcon = true;
        else if (settings.allowDefaultInventoryInteractions && settings.InventoryInteractions == InventoryInteractions.Multiple && settings.CanSelectItems(false)
            && parentMenu is { TargetHotspot: null, TargetInvInstance: { } instance } && InvInstance.IsValid(instance) && instance.GetFirstStandardIcon() == iconID)
            isDefaultIcon = true;
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        int index = fixedIcon ? 0 : offset + slot;
        return index >= 0 && index < labels.Length ? labels[index] : "";
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(GetSlotRectRelative(slot), zoom);
        DrawHighlight(rect, isActive);
        if (displayType is Tale_DisplayType.TextOnly or Tale_DisplayType.IconAndText)
            DrawText(rect, GetLabel(slot, Options.GetLanguage()), style, anchor, zoom, textEffects, outlineSize);
        if (fixedIcon && overrideTexture)
        {
            if (iconID >= 0 && VuvuVevaraz.playerCursor?.GetSelectedCursorID() == iconID && activeTexture.Exists())
                Gui.DrawTexture(rect, activeTexture);
            return;
        }
        if (displayType != Tale_DisplayType.TextOnly)
            (fixedIcon ? icon : GetIconAtSlot(slot))?.DrawAsInteraction(rect, isActive);
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        if (!menu.IsCanvasUI && mouseState != MouseState.SingleClick)
            return false;
        VuvuVevaraz.playerInteraction?.ClickInteractionIcon(menu, GetIconIDAtSlot(slot));
        base.ProcessClick(menu, slot, mouseState);
        return true;
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (displayType == Tale_DisplayType.TextOnly && labels.Length > 0)
            AutoSize(labels[0]);
        else if ((fixedIcon ? icon : GetIconAtSlot(0)) is { } shown)
            AutoSize(shown.texture);
    }

    /// <inheritdoc />
    public override string GetHotspotLabelOverride(int slot, int language)
    {
        if (fixedIcon && uiButton.Exists() && !uiButton.Interactable)
            return "";
        if (CursorSettings is not { addHotspotPrefix: true } || VuvuVevaraz.settingsManager is not { } settings)
            return "";
        Menu? menu = parentMenu;
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction && settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu)
            return menu is not null && (InvInstance.IsValid(menu.TargetInvInstance) || menu.TargetHotspot.Exists())
                ? GetIconAtSlot(slot)?.GetLabel(language) ?? ""
                : "";
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && settings.showHoverInteractionInHotspotLabel
            && VuvuVevaraz.playerCursor?.GetSelectedCursor() == -1)
            return GetIconAtSlot(slot)?.GetLabel(language) ?? "";
        return "";
    }
}
