using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Lists the option profiles by name and switches to the clicked one; it may stand for one fixed profile, and may
/// hand the profile's number to an action list.
/// </summary>
public class MenuProfilesList : SlotListElement
{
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
    /// <summary>A click switches to the profile.</summary>
    public bool autoHandle = true;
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
        autoHandle = true;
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
        CopySlots(list, ignoreCanvasUI);
        textEffects = list.textEffects;
        outlineSize = list.outlineSize;
        anchor = list.anchor;
        maxSlots = list.maxSlots;
        actionListOnClick = list.actionListOnClick;
        showActive = list.showActive;
        autoHandle = list.autoHandle;
        fixedOption = list.fixedOption;
        optionToShow = list.optionToShow;
        parameterID = list.parameterID;
        Copy(list);
    }

    // The number of profiles listed: the active one counts only when shown.
    private int NumListed => Options.GetNumProfiles() - (showActive ? 0 : 1);

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        numSlots = fixedOption ? 1 : Math.Clamp(NumListed, 0, maxSlots);
        if (!fixedOption)
            offset = Math.Min(offset, GetMaxOffset());
        labels = new string[numSlots];
        ResetUISlots();
        base.RecalculateSize(source);
    }

    /// <summary>The furthest the list scrolls.</summary>
    public int GetMaxOffset() => Math.Max(0, NumListed - maxSlots);

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType) => CanShiftList(fixedOption, shiftType, GetMaxOffset());

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount) => ShiftList(fixedOption, shiftType, maxSlots, NumListed, amount);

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
            // A refused switch (the switch logs why) does nothing more: no list, no click sound, no click event.
            if (!switched)
                return false;
        }
        if (actionListOnClick.Exists())
            TaleGame.RunActionListAsset(actionListOnClick, parameterID, number);
        return base.ProcessClick(menu, slot, mouseState);
    }
}
