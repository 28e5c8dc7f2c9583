using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Lists the option profiles by name and switches to the clicked one; it may stand for one fixed profile, and may
/// hand the profile's number to an action list.
/// </summary>
public class MenuProfilesList : MenuElement
{
    /// <summary>The canvas slots.</summary>
    public UISlot[] uiSlots = [];
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The most slots shown.</summary>
    public int maxSlots = 5;
    /// <summary>Run after a switch, or instead of it without <see cref="autoHandle"/>.</summary>
    public ActionListAsset? actionListOnClick;
    /// <summary>The active profile is listed.</summary>
    public bool showActive = true;
    /// <summary>How unused canvas slots are hidden.</summary>
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    /// <summary>A click switches to the profile.</summary>
    public bool autoHandle = true;
    /// <summary>The canvas graphic of a slot.</summary>
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>The element shows one fixed profile only.</summary>
    public bool fixedOption;
    /// <summary>The profile ID of a fixed slot.</summary>
    public int optionToShow;
    /// <summary>The integer parameter of <see cref="actionListOnClick"/> given the profile's number; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The label of each slot shown.</summary>
    [NonSerialized] public string[] labels = [];

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuProfilesList() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlots = [];
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        SetSize(new Vector2(20f, 5f));
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleCenter;
        maxSlots = 5;
        actionListOnClick = null;
        showActive = true;
        uiHideStyle = UIHideStyle.DisableObject;
        autoHandle = true;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        fixedOption = false;
        optionToShow = 0;
        parameterID = -1;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuProfilesList();
        copy.CopyProfilesList(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyProfilesList(MenuProfilesList list, bool ignoreCanvasUI)
    {
        uiSlots = ignoreCanvasUI ? [] : list.uiSlots.Select(s => new UISlot(s)).ToArray();
        textEffects = list.textEffects;
        outlineSize = list.outlineSize;
        anchor = list.anchor;
        maxSlots = list.maxSlots;
        actionListOnClick = list.actionListOnClick;
        showActive = list.showActive;
        uiHideStyle = list.uiHideStyle;
        autoHandle = list.autoHandle;
        linkUIGraphic = list.linkUIGraphic;
        fixedOption = list.fixedOption;
        optionToShow = list.optionToShow;
        parameterID = list.parameterID;
        Copy(list);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners) =>
        LinkUISlots(uiSlots, menu, canvas, linkUIGraphic, addEventListeners);

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => SlotObjectToSelect(uiSlots, slotIndex);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => slot >= 0 && slot < uiSlots.Length ? uiSlots[slot].GetRectTransform() : null;

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        GetObjectToSelect(slotIndex) is { } sceneObject && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(sceneObject) == true;

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => SlotsReference(uiSlots, sceneObject, id);

    /// <inheritdoc />
    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    // The number of profiles listed: the active one counts only when shown.
    private int NumListed => Options.GetNumProfiles() - (showActive ? 0 : 1);

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        numSlots = fixedOption ? 1 : Math.Clamp(NumListed, 0, maxSlots);
        if (!fixedOption)
            offset = Math.Min(offset, GetMaxOffset());
        labels = new string[numSlots];
        if (!isVisible)
            LimitUISlotVisibility(uiSlots, 0, uiHideStyle);
        base.RecalculateSize(source);
    }

    /// <summary>The furthest the list scrolls.</summary>
    public int GetMaxOffset() => Math.Max(0, NumListed - maxSlots);

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        if (fixedOption || numSlots == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? offset != 0 : offset < GetMaxOffset();
    }

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount)
    {
        if (!fixedOption && isVisible && maxSlots <= numSlots)
            Shift(shiftType, maxSlots, NumListed, amount);
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) =>
        fixedOption ? Options.GetProfileIDName(optionToShow) : Options.GetProfileName(offset + slot, showActive);

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (slot < 0 || slot >= labels.Length)
            return;
        labels[slot] = GetLabel(slot, languageNumber);
        if (uiSlots.Length == 0)
            return;
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        if (slot < uiSlots.Length)
            uiSlots[slot].SetText(labels[slot]);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (slot >= 0 && slot < labels.Length)
            DrawText(ZoomRect(GetSlotRectRelative(slot), zoom), labels[slot], style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize() => AutoSize(GetLabel(0, Options.GetLanguage()));

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        int number = fixedOption ? optionToShow : offset + slot;
        if (autoHandle)
        {
            bool switched = fixedOption ? Options.SwitchProfileID(optionToShow) : Options.SwitchProfile(number, showActive);
            if (!switched)
                return base.ProcessClick(menu, slot, mouseState);
        }
        if (actionListOnClick.Exists())
            TaleGame.RunActionListAsset(actionListOnClick, parameterID, number);
        return base.ProcessClick(menu, slot, mouseState);
    }
}
