using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Lists the save slots as labels, pictures or both, and saves into, loads from or imports from the clicked slot. It
/// can offer a new-save slot after the saves, show empty slots up to the limit, or stand for one fixed save; either
/// way it may hand the save's ID to an action list instead.
/// </summary>
public class MenuSavesList : SlotListElement, ITranslatable
{
    /// <summary>The label of a slot before any save files are gathered.</summary>
    public const string UngatheredLabel = "Save game file";

    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>What a click does.</summary>
    public Tale_SaveListType saveListType = Tale_SaveListType.Save;
    /// <summary>The most slots shown.</summary>
    public int maxSlots = 5;
    /// <summary>Run after the operation, or instead of it without <see cref="autoHandle"/>.</summary>
    public ActionListAsset? actionListOnSave;
    /// <summary>Whether slots show the label, the picture or both.</summary>
    public SaveDisplayType displayType = SaveDisplayType.LabelOnly;
    /// <summary>The picture of a slot without one of its own.</summary>
    public Texture2D? blankSlotTexture;
    /// <summary>Import: the other product whose saves are imported.</summary>
    public string importProductName = "";
    /// <summary>Import: that product's save-file prefix.</summary>
    public string importSaveFilename = "";
    /// <summary>Import: only saves whose Boolean <see cref="checkImportVar"/> is on.</summary>
    public bool checkImportBool;
    /// <summary>Import: the Boolean global variable checked.</summary>
    public int checkImportVar;
    /// <summary>Shows the most saves the settings allow, empty ones included; slot i is save ID i.</summary>
    public bool allowEmptySlots;
    /// <summary>Shows one slot for save ID <see cref="optionToShow"/>.</summary>
    public bool fixedOption;
    /// <summary>The save ID of a fixed slot.</summary>
    public int optionToShow = 1;
    /// <summary>The integer parameter of <see cref="actionListOnSave"/> given the save ID; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The label of the new-save slot, and of empty slots of a Save list.</summary>
    public string newSaveText = "New save";
    /// <summary>Load lists: the label of an empty slot.</summary>
    public string emptySlotText = "";
    /// <summary>The speech-line identifier of <see cref="emptySlotText"/>'s translations.</summary>
    public int emptySlotTextLineID = -1;
    /// <summary>Save lists: a new-save slot follows the saves while there is room.</summary>
    public bool showNewSaveOption = true;
    /// <summary>A fixed Load slot is hidden while its save does not exist.</summary>
    public bool hideIfNotValid;
    /// <summary>Saves, loads or imports directly; otherwise only runs the list.</summary>
    public bool autoHandle = true;
    /// <summary>The label of each slot shown.</summary>
    [NonSerialized] public string[] labels = [];
    /// <summary>The last slot is the new-save slot (or the fixed slot's save does not exist).</summary>
    [NonSerialized] public bool newSaveSlot;
    /// <summary>The slot clicked last, for the completion handlers.</summary>
    [NonSerialized] public int eventSlot;
    [NonSerialized] private bool _scrollOnSave;

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuSavesList() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        SetSize(new Vector2(20f, 5f));
        maxSlots = 5;
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        saveListType = Tale_SaveListType.Save;
        actionListOnSave = null;
        displayType = SaveDisplayType.LabelOnly;
        blankSlotTexture = null;
        importProductName = "";
        importSaveFilename = "";
        checkImportBool = false;
        checkImportVar = 0;
        allowEmptySlots = false;
        fixedOption = false;
        optionToShow = 1;
        parameterID = -1;
        newSaveText = "New save";
        emptySlotText = "";
        emptySlotTextLineID = -1;
        showNewSaveOption = true;
        hideIfNotValid = false;
        autoHandle = true;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuSavesList();
        copy.CopySavesList(this, ignoreCanvasUI);
        return copy;
    }

    private void CopySavesList(MenuSavesList list, bool ignoreCanvasUI)
    {
        CopySlots(list, ignoreCanvasUI);
        textEffects = list.textEffects;
        outlineSize = list.outlineSize;
        anchor = list.anchor;
        saveListType = list.saveListType;
        maxSlots = list.maxSlots;
        actionListOnSave = list.actionListOnSave;
        displayType = list.displayType;
        blankSlotTexture = list.blankSlotTexture;
        importProductName = list.importProductName;
        importSaveFilename = list.importSaveFilename;
        checkImportBool = list.checkImportBool;
        checkImportVar = list.checkImportVar;
        allowEmptySlots = list.allowEmptySlots;
        fixedOption = list.fixedOption;
        optionToShow = list.optionToShow;
        parameterID = list.parameterID;
        newSaveText = list.newSaveText;
        emptySlotText = list.emptySlotText;
        emptySlotTextLineID = list.emptySlotTextLineID;
        showNewSaveOption = list.showNewSaveOption;
        hideIfNotValid = list.hideIfNotValid;
        autoHandle = list.autoHandle;
        Copy(list);
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index == 0 ? newSaveText : index == 1 ? emptySlotText : "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => index == 0 ? lineID : index == 1 ? emptySlotTextLineID : -1;

    /// <summary>The save ID a slot stands for: the fixed one, else the slot's place in the whole list.</summary>
    public int GetOptionID(int slot) => fixedOption ? optionToShow : offset + slot;

    // Whether the save ID of a slot is used as it is, rather than as a place among the existing saves.
    private bool UsesSaveID => fixedOption || allowEmptySlots;

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        newSaveSlot = false;
        if (saveListType == Tale_SaveListType.Import)
            SaveSystem.GatherImportFiles(importProductName, importSaveFilename, checkImportBool ? checkImportVar : -1);
        if (fixedOption)
        {
            numSlots = 1;
            if (saveListType == Tale_SaveListType.Save)
                newSaveSlot = !SaveSystem.DoesSaveExist(optionToShow);
        }
        else if (allowEmptySlots)
            numSlots = maxSlots;
        else
        {
            numSlots = saveListType == Tale_SaveListType.Import ? SaveSystem.GetNumImportSlots() : SaveSystem.GetNumSlots();
            if (saveListType == Tale_SaveListType.Save && showNewSaveOption && numSlots < MaxSaves)
            {
                numSlots++;
                newSaveSlot = true;
            }
            numSlots = Math.Min(numSlots, maxSlots);
        }
        offset = Math.Min(offset, GetMaxOffset());
        labels = new string[numSlots];
        ResetUISlots();
        base.RecalculateSize(source);
    }

    private static int MaxSaves => VuvuVevaraz.settingsManager?.maxSaves ?? SaveSystem.MAX_SAVES;

    private static int NumSaves => VuvuVevaraz.saveSystem?.GetNumSaves(true) ?? 0;

    /// <summary>The number of slots the list scrolls over.</summary>
    public int GetNumFilledSlots()
    {
        if (fixedOption)
            return NumSaves;
        if (allowEmptySlots)
            return MaxSaves;
        if (saveListType == Tale_SaveListType.Save && newSaveSlot && showNewSaveOption)
            return NumSaves + 1;
        return NumSaves;
    }

    /// <summary>The furthest the list scrolls.</summary>
    public int GetMaxOffset() => fixedOption || numSlots == 0 ? 0 : Math.Max(0, GetNumFilledSlots() - maxSlots);

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType) => CanShiftList(fixedOption, shiftType, GetMaxOffset());

    /// <inheritdoc />
    public override void Shift(Tale_ShiftInventory shiftType, int amount) => ShiftList(fixedOption, shiftType, maxSlots, GetNumFilledSlots(), amount);

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        if (VuvuVevaraz.saveSystem is null)
            return UngatheredLabel;
        int elementSlot = offset + slot, saveID = GetOptionID(slot);
        switch (saveListType)
        {
            case Tale_SaveListType.Save:
                if (IsNewSaveSlot(slot) || (allowEmptySlots && !fixedOption && !SaveSystem.DoesSaveExist(saveID)))
                    return Translate(newSaveText, lineID, languageNumber);
                return SaveSystem.GetSaveSlotLabel(elementSlot, saveID, UsesSaveID);
            case Tale_SaveListType.Load:
                string label = SaveSystem.GetSaveSlotLabel(elementSlot, saveID, UsesSaveID);
                return label.Length == 0 && UsesSaveID ? Translate(emptySlotText, emptySlotTextLineID, languageNumber) : label;
            default:
                return SaveSystem.GetImportSlotLabel(elementSlot, saveID, UsesSaveID);
        }
    }

    // The slot that makes a new save: the one after the saves, or the fixed slot while its save does not exist.
    private bool IsNewSaveSlot(int slot) => fixedOption ? !SaveSystem.DoesSaveExist(optionToShow) : offset + slot == NumSaves;

    /// <summary>The picture of a slot: its save's, or the blank picture.</summary>
    public Texture2D? GetScreenshot(int slot)
    {
        int elementSlot = offset + slot, saveID = GetOptionID(slot);
        Texture2D? picture = saveListType == Tale_SaveListType.Import
            ? SaveSystem.GetImportSlotScreenshot(elementSlot, saveID, UsesSaveID)
            : SaveSystem.GetSaveSlotScreenshot(elementSlot, saveID, UsesSaveID);
        return picture.Exists() ? picture : blankSlotTexture;
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (slot < 0 || slot >= labels.Length)
            return;
        labels[slot] = displayType == SaveDisplayType.ScreenshotOnly ? "" : GetLabel(slot, languageNumber);
        if (uiSlots.Length == 0)
            return;
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        if (fixedOption && saveListType == Tale_SaveListType.Load && hideIfNotValid && !SaveSystem.DoesSaveExist(optionToShow))
            LimitUISlotVisibility(uiSlots, 0, uiHideStyle);
        if (slot >= uiSlots.Length)
            return;
        if (displayType != SaveDisplayType.LabelOnly)
            uiSlots[slot].SetImage(GetScreenshot(slot));
        if (displayType != SaveDisplayType.ScreenshotOnly)
            uiSlots[slot].SetText(labels[slot]);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (slot < 0 || slot >= labels.Length)
            return;
        Rect rect = ZoomRect(GetSlotRectRelative(slot), zoom);
        Rect labelRect = rect;
        if (displayType != SaveDisplayType.LabelOnly && GetScreenshot(slot) is { } picture)
        {
            Rect pictureRect = displayType == SaveDisplayType.ScreenshotOnly ? rect : PictureBeside(rect, picture);
            Gui.DrawTexture(pictureRect, picture, ScaleMode.ScaleToFit, true);
            labelRect = new Rect(pictureRect.XMax, rect.Y, rect.XMax - pictureRect.XMax, rect.Height);
        }
        if (displayType != SaveDisplayType.ScreenshotOnly)
            DrawText(labelRect, labels[slot], style, anchor, zoom, textEffects, outlineSize);
    }

    // With a label too, the picture keeps its shape at the slot's height on the left, taking at most half the slot.
    private static Rect PictureBeside(Rect slot, Texture2D picture)
    {
        float width = MathF.Min(slot.Width / 2f, slot.Height * picture.Width / MathF.Max(1f, picture.Height));
        return new Rect(slot.X, slot.Y, width, slot.Height);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (displayType == SaveDisplayType.ScreenshotOnly)
            AutoSize(blankSlotTexture);
        else
            AutoSize(VuvuVevaraz.saveSystem is null ? UngatheredLabel : SaveSystem.GetSaveSlotLabel(0, 0, false));
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        eventSlot = slot;
        ClearAllEvents();
        int elementSlot = offset + slot, saveID = GetOptionID(slot);
        switch (saveListType)
        {
            case Tale_SaveListType.Save when !autoHandle:
            case Tale_SaveListType.Load when !autoHandle:
                RunActionList(slot);
                break;
            case Tale_SaveListType.Save:
                if (VuvuVevaraz.playerMenus?.IsSavingLocked(null, true) == true)
                    return false;
                EventManager.OnFinishSaving += OnCompleteSave;
                EventManager.OnFailSaving += OnFailSaveLoad;
                if (newSaveSlot && !fixedOption && slot == numSlots - 1)
                {
                    _scrollOnSave = true;
                    SaveSystem.SaveNewGame(true, "");
                }
                else
                    SaveSystem.SaveGame(elementSlot, saveID, UsesSaveID, true, "");
                break;
            case Tale_SaveListType.Load:
                EventManager.OnFinishLoading += OnCompleteLoad;
                EventManager.OnFailLoading += OnFailSaveLoad;
                SaveSystem.LoadGame(elementSlot, saveID, UsesSaveID);
                break;
            default:
                EventManager.OnFinishImporting += OnCompleteImport;
                EventManager.OnFailImporting += OnFailImport;
                SaveSystem.ImportGame(elementSlot, saveID, UsesSaveID);
                break;
        }
        return base.ProcessClick(menu, slot, mouseState);
    }

    private void ScrollToNewSave()
    {
        if (VuvuVevaraz.settingsManager is { orderSavesByUpdateTime: true })
            offset = 0;
        else
        {
            RecalculateSize(parentMenu?.menuSource ?? MenuSource.Taleworks);
            Shift(Tale_ShiftInventory.ShiftNext, 1);
        }
    }

    private void ClearAllEvents()
    {
        _scrollOnSave = false;
        EventManager.OnFinishSaving -= OnCompleteSave;
        EventManager.OnFailSaving -= OnFailSaveLoad;
        EventManager.OnFinishLoading -= OnCompleteLoad;
        EventManager.OnFailLoading -= OnFailSaveLoad;
        EventManager.OnFinishImporting -= OnCompleteImport;
        EventManager.OnFailImporting -= OnFailImport;
    }

    // The save lands a frame or more after the click (its picture is taken at the frame's end), so the list scrolls
    // on to the new save once it is listed.
    private void OnCompleteSave(SaveFile? saveFile)
    {
        bool scroll = _scrollOnSave;
        ClearAllEvents();
        if (scroll)
            ScrollToNewSave();
        if (autoHandle)
            parentMenu?.TurnOff(true);
        RunActionList(eventSlot);
    }

    private void OnCompleteLoad()
    {
        ClearAllEvents();
        if (autoHandle)
            parentMenu?.TurnOff(false);
        RunActionList(eventSlot);
    }

    private void OnCompleteImport()
    {
        ClearAllEvents();
        RunActionList(eventSlot);
    }

    private void OnFailSaveLoad(int saveID)
    {
        ClearAllEvents();
        if (!autoHandle)
            RunActionList(eventSlot);
    }

    private void OnFailImport() => ClearAllEvents();

    /// <summary>Runs <see cref="actionListOnSave"/> with the slot's save ID as its parameter.</summary>
    public void RunActionList(int slot)
    {
        if (actionListOnSave.Exists())
            TaleGame.RunActionListAsset(actionListOnSave, parameterID, GetOptionID(slot));
    }
}

/// <summary>What a click on a saves list does.</summary>
public enum Tale_SaveListType
{
    /// <summary>Saves into the slot.</summary>
    Save = 0,
    /// <summary>Loads the slot.</summary>
    Load = 1,
    /// <summary>Imports another product's save.</summary>
    Import = 2,
}

/// <summary>What a saves list's slot shows.</summary>
public enum SaveDisplayType
{
    /// <summary>The label.</summary>
    LabelOnly = 0,
    /// <summary>The picture.</summary>
    ScreenshotOnly = 1,
    /// <summary>Both, the picture on the left.</summary>
    LabelAndScreenshot = 2,
}
