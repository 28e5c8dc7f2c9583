using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The element through which the player chooses a dialogue option: it lists the shown options of its conversation
/// (or one fixed option), marks those chosen before, numbers them, scrolls, and runs the clicked one.
/// </summary>
public class MenuDialogList : MenuElement
{
    /// <summary>What a slot shows.</summary>
    public readonly record struct DialogueOptionReference(string Label, CursorIconBase? Icon, bool Chosen);

    /// <summary>The canvas slots.</summary>
    public UISlot[] uiSlots = [];
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>How slots show their option.</summary>
    public ConversationDisplayType displayType = ConversationDisplayType.TextOnly;
    /// <summary>The icon shown outside play.</summary>
    public Texture2D? testIcon;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    /// <summary>The older form of <see cref="ElementSlotMapping.FixedSlotIndex"/>, moved by <see cref="Upgrade"/>.</summary>
    public bool fixedOption;
    /// <summary>FixedSlotIndex: the 1-based position; FixedOptionID: the option's identifier.</summary>
    public int optionToShow = 1;
    /// <summary>The most slots shown.</summary>
    public int maxSlots = 10;
    /// <summary>Options chosen before take the two colours below.</summary>
    public bool markAlreadyChosen;
    /// <summary>The text colour of an option chosen before.</summary>
    public Color alreadyChosenFontColour = Color.White;
    /// <summary>The text colour of a highlighted option chosen before.</summary>
    public Color alreadyChosenFontHighlightedColour = Color.White;
    /// <summary>The older form of <see cref="IndexPrefixDisplay.GlobalOrder"/>, moved by <see cref="Upgrade"/>.</summary>
    public bool showIndexNumbers;
    /// <summary>Whether and how options are numbered.</summary>
    public IndexPrefixDisplay indexPrefixDisplay = IndexPrefixDisplay.None;
    /// <summary>How unused canvas slots are hidden.</summary>
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    /// <summary>The canvas graphic that shows the icon.</summary>
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>Scrolls back to the top each time the menu turns on.</summary>
    public bool resetOffsetWhenRestart = true;
    /// <summary>The option list is not padded with empty entries.</summary>
    public bool limitMaxScroll = true;
    /// <summary>A list, or one fixed option.</summary>
    public ElementSlotMapping elementSlotMapping = ElementSlotMapping.List;
    /// <summary>The conversation listed.</summary>
    [NonSerialized] public Conversation? linkedConversation;
    /// <summary>A conversation set by code instead of the active one.</summary>
    [NonSerialized] public Conversation? overrideConversation;
    /// <summary>The number of shown options of the conversation.</summary>
    [NonSerialized] public int numOptions;
    /// <summary>What each slot shows; an entry may be empty.</summary>
    [NonSerialized] public DialogueOptionReference?[] optionReferences = [];

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuDialogList() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlots = [];
        isVisible = true;
        isClickable = true;
        fixedOption = false;
        displayType = ConversationDisplayType.TextOnly;
        testIcon = null;
        optionToShow = 1;
        numSlots = 0;
        SetSize(new Vector2(20f, 5f));
        maxSlots = 10;
        anchor = TextAnchor.MiddleLeft;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        markAlreadyChosen = false;
        alreadyChosenFontColour = Color.White;
        alreadyChosenFontHighlightedColour = Color.White;
        showIndexNumbers = false;
        indexPrefixDisplay = IndexPrefixDisplay.None;
        uiHideStyle = UIHideStyle.DisableObject;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        resetOffsetWhenRestart = true;
        limitMaxScroll = true;
        elementSlotMapping = ElementSlotMapping.List;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuDialogList();
        copy.CopyDialogList(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyDialogList(MenuDialogList list, bool ignoreCanvasUI)
    {
        uiSlots = ignoreCanvasUI ? [] : list.uiSlots.Select(s => new UISlot(s)).ToArray();
        textEffects = list.textEffects;
        outlineSize = list.outlineSize;
        displayType = list.displayType;
        testIcon = list.testIcon;
        anchor = list.anchor;
        fixedOption = list.fixedOption;
        optionToShow = list.optionToShow;
        maxSlots = list.maxSlots;
        markAlreadyChosen = list.markAlreadyChosen;
        alreadyChosenFontColour = list.alreadyChosenFontColour;
        alreadyChosenFontHighlightedColour = list.alreadyChosenFontHighlightedColour;
        showIndexNumbers = list.showIndexNumbers;
        indexPrefixDisplay = list.indexPrefixDisplay;
        uiHideStyle = list.uiHideStyle;
        linkUIGraphic = list.linkUIGraphic;
        resetOffsetWhenRestart = list.resetOffsetWhenRestart;
        limitMaxScroll = list.limitMaxScroll;
        elementSlotMapping = list.elementSlotMapping;
        Copy(list);
        Upgrade();
    }

    /// <summary>Moves the older fixed-option and numbering flags into their settings.</summary>
    public void Upgrade()
    {
        if (fixedOption)
        {
            elementSlotMapping = ElementSlotMapping.FixedSlotIndex;
            fixedOption = false;
        }
        if (showIndexNumbers)
        {
            indexPrefixDisplay = IndexPrefixDisplay.GlobalOrder;
            showIndexNumbers = false;
        }
    }

    /// <summary>A conversation listed instead of the active one, until cleared.</summary>
    public Conversation? OverrideConversation
    {
        set => overrideConversation = value;
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        for (int i = 0; i < uiSlots.Length; i++)
        {
            UISlot slot = uiSlots[i];
            slot.LinkUIElements(canvas, linkUIGraphic);
            if (displayType == ConversationDisplayType.TextOnly)
                slot.CanSetOriginalImage = true;
            if (addEventListeners && slot.uiButton.Exists())
            {
                int index = i;
                slot.uiButton.OnClick.AddListener(() => ProcessClickUI(menu, index, VuvuVevaraz.playerInput?.GetMouseState(true) ?? MouseState.SingleClick));
            }
        }
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) =>
        slotIndex >= 0 && slotIndex < uiSlots.Length && uiSlots[slotIndex].uiButton.Exists() ? uiSlots[slotIndex].uiButton!.SceneObject : null;

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => slot >= 0 && slot < uiSlots.Length ? uiSlots[slot].GetRectTransform() : null;

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        GetObjectToSelect(slotIndex) is { } sceneObject && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(sceneObject) == true;

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id)
    {
        foreach (UISlot slot in uiSlots)
            if ((slot.uiButton.Exists() && sceneObject is not null && slot.uiButton.SceneObject == sceneObject) || (id != 0 && slot.uiButtonID == id))
                return true;
        return false;
    }

    /// <inheritdoc />
    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        Conversation? conversation = overrideConversation.Exists() ? overrideConversation : VuvuVevaraz.playerInput?.activeConversation;
        bool changed = conversation != linkedConversation;
        linkedConversation = conversation;
        if (conversation.Exists())
            conversation.linkedDialogList = this;
        if (changed || resetOffsetWhenRestart)
            offset = 0;
        if (elementSlotMapping == ElementSlotMapping.List && linkedConversation.Exists() && offset > 0 && numSlots + offset > MaxSlotsForOffset)
            offset = Math.Max(0, MaxSlotsForOffset - numSlots);
    }

    /// <summary>The option at the slot, or nothing without a conversation.</summary>
    public ButtonDialog? GetDialogueOption(int slot)
    {
        if (!linkedConversation.Exists())
            return null;
        int index = Math.Max(0, linkedConversation.ConvertSlotToOption(offset + slot));
        return index < linkedConversation.options.Count ? linkedConversation.options[index] : null;
    }

    /// <inheritdoc />
    public override int MaxSlotsForOffset => optionReferences.Length;

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        Conversation? conversation = linkedConversation.Exists() ? linkedConversation : null;
        numOptions = conversation?.GetCount() ?? 0;
        if (conversation is null)
        {
            numSlots = 0;
            optionReferences = [];
        }
        else if (elementSlotMapping == ElementSlotMapping.FixedSlotIndex)
            SetFixed(optionToShow <= numOptions && optionToShow >= 1
                ? Reference(conversation.GetOptionName(optionToShow - 1), conversation.GetOptionIcon(optionToShow - 1), conversation.OptionHasBeenChosen(optionToShow - 1), optionToShow)
                : null);
        else if (elementSlotMapping == ElementSlotMapping.FixedOptionID)
            SetFixed(conversation.OptionWithIDIsActive(optionToShow)
                ? Reference(conversation.GetOptionNameWithID(optionToShow), conversation.GetOptionIconWithID(optionToShow), conversation.OptionWithIDHasBeenChosen(optionToShow), 1)
                : null);
        else
        {
            numSlots = Math.Min(numOptions, maxSlots);
            optionReferences = new DialogueOptionReference?[numOptions];
            for (int i = 0; i < numSlots && offset + i < numOptions; i++)
                if (conversation.SlotIsAvailable(offset + i))
                    optionReferences[i] = Reference(conversation.GetOptionName(offset + i), conversation.GetOptionIcon(offset + i), conversation.OptionHasBeenChosen(offset + i), offset + i + 1);
            PadToWholePages();
        }
        ColourSlots();
        LimitOffset();
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        base.RecalculateSize(source);
    }

    private void SetFixed(DialogueOptionReference? reference)
    {
        numSlots = reference is null ? 0 : 1;
        optionReferences = reference is null ? [] : [reference];
    }

    private DialogueOptionReference Reference(string label, CursorIconBase? icon, bool chosen, int position)
    {
        CursorIconBase? copy = null;
        if (icon is not null)
        {
            copy = new CursorIconBase();
            copy.Copy(icon);
        }
        return new DialogueOptionReference(AddIndexNumber(label, position), copy, chosen);
    }

    private void PadToWholePages()
    {
        if (limitMaxScroll || optionReferences.Length == 0 || maxSlots <= 0 || optionReferences.Length % maxSlots == 0)
            return;
        int padded = (optionReferences.Length + maxSlots - 1) / maxSlots * maxSlots;
        Array.Resize(ref optionReferences, padded);
    }

    private void ColourSlots()
    {
        for (int i = 0; i < uiSlots.Length; i++)
        {
            if (markAlreadyChosen && i < optionReferences.Length)
            {
                bool chosen = optionReferences[i]?.Chosen == true;
                uiSlots[i].SetColours(chosen ? alreadyChosenFontColour : fontColor, chosen ? alreadyChosenFontHighlightedColour : fontHighlightColor);
            }
            else
                uiSlots[i].RestoreColour();
        }
    }

    /// <summary>The label with its number in front, as <see cref="indexPrefixDisplay"/> asks; <paramref name="i"/> is 1-based in the whole list.</summary>
    private string AddIndexNumber(string label, int i) => indexPrefixDisplay switch
    {
        IndexPrefixDisplay.GlobalOrder => i.ToString(CultureInfo.InvariantCulture) + ". " + label,
        IndexPrefixDisplay.DisplayOrder => (i - offset).ToString(CultureInfo.InvariantCulture) + ". " + label,
        _ => label,
    };

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (elementSlotMapping != ElementSlotMapping.List)
            slot = 0;
        if (uiSlots.Length == 0)
            return;
        int visible = numSlots;
        if (elementSlotMapping == ElementSlotMapping.List && !limitMaxScroll && numSlots == maxSlots && linkedConversation.Exists())
            visible -= Math.Max(0, offset + numSlots - linkedConversation.GetNumEnabledOptions());
        LimitUISlotVisibility(uiSlots, visible, uiHideStyle);
        if (slot >= uiSlots.Length || slot >= optionReferences.Length || optionReferences[slot] is not { } reference)
            return;
        if (displayType != ConversationDisplayType.TextOnly)
            uiSlots[slot].SetImageAsSprite(reference.Icon?.GetAnimatedSprite(isActive));
        if (displayType != ConversationDisplayType.IconOnly)
            uiSlots[slot].SetText(reference.Label);
        uiSlots[slot].ShowUIElement(uiHideStyle);
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) =>
        slot >= 0 && slot < optionReferences.Length && optionReferences[slot] is { } reference ? reference.Label : "";

    /// <inheritdoc />
    public override string GetHotspotLabelOverride(int slot, int language)
    {
        bool mayOverride = slot < 0 || slot >= uiSlots.Length || uiSlots[slot].CanOverrideHotspotLabel;
        return mayOverride && displayType == ConversationDisplayType.IconOnly ? GetLabel(slot, language) : "";
    }

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount)
    {
        if (isVisible && maxSlots <= numSlots)
            Shift(shiftType, maxSlots, optionReferences.Length, amount);
    }

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        if (numSlots == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? offset > 0 : offset + maxSlots < numOptions;
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState != GameState.DialogOptions)
            return false;
        if (!menu.IsCanvasUI && mouseState != MouseState.SingleClick)
            return false;
        bool current = linkedConversation.Exists()
            && (overrideConversation.Exists() ? linkedConversation == overrideConversation : VuvuVevaraz.playerInput?.activeConversation.Exists() == true);
        if (current)
        {
            switch (elementSlotMapping)
            {
                case ElementSlotMapping.FixedOptionID:
                    linkedConversation!.RunOptionWithID(optionToShow);
                    break;
                case ElementSlotMapping.FixedSlotIndex:
                    linkedConversation!.RunOption(optionToShow - 1);
                    break;
                default:
                    linkedConversation!.RunOption(offset + slot);
                    break;
            }
        }
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (slot >= optionReferences.Length || optionReferences[slot] is not { } reference)
            return;
        Rect rect = ZoomRect(GetSlotRectRelative(slot), zoom);
        if (displayType != ConversationDisplayType.TextOnly)
            reference.Icon?.DrawAsInteraction(rect, isActive);
        if (displayType == ConversationDisplayType.IconOnly)
            return;
        // The style is shared by every slot of the element: a chosen option's colour is put back after its text.
        Color colour = style.Normal.TextColor;
        if (markAlreadyChosen && reference.Chosen)
            style.Normal.TextColor = isActive ? alreadyChosenFontHighlightedColour : alreadyChosenFontColour;
        DrawText(rect, reference.Label, style, anchor, zoom, textEffects, outlineSize);
        style.Normal.TextColor = colour;
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (displayType == ConversationDisplayType.IconOnly)
            AutoSize(testIcon);
        else
            AutoSize("Dialogue option 0");
    }
}

/// <summary>Whether a dialogue list lists the options or shows one fixed option.</summary>
public enum ElementSlotMapping
{
    /// <summary>One slot per shown option, scrolled.</summary>
    List = 0,
    /// <summary>The option at a 1-based position among the shown ones.</summary>
    FixedSlotIndex = 1,
    /// <summary>The option with an identifier.</summary>
    FixedOptionID = 2,
}

/// <summary>How dialogue options are numbered.</summary>
public enum IndexPrefixDisplay
{
    /// <summary>Not numbered.</summary>
    None = 0,
    /// <summary>By position in the whole list.</summary>
    GlobalOrder = 1,
    /// <summary>By position among the visible slots.</summary>
    DisplayOrder = 2,
}
