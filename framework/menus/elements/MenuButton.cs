using Stage;

namespace Tale;

/// <summary>
/// A single-slot element that does something when clicked: turns its menu off, crossfades to another menu, scrolls
/// another element or a journal, runs an action list, calls the menu-system hook or simulates an input.
/// </summary>
public class MenuButton : MenuElement, ITranslatable
{
    /// <summary>The linked canvas button.</summary>
    public Stage.Button? uiButton;
    /// <summary>The pointer event of the canvas button that clicks.</summary>
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    [Serialized("label")] private string _label = "Button";
    /// <summary>The text put into the hotspot label while hovered.</summary>
    public string hotspotLabel = "";
    /// <summary>The translation line of <see cref="hotspotLabel"/>.</summary>
    public int hotspotLabelID = -1;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>What a click does.</summary>
    public Tale_ButtonClickType buttonClickType = Tale_ButtonClickType.RunActionList;
    /// <summary>Whether the element it scrolls can scroll now.</summary>
    [NonSerialized] public bool shiftButtonIsEffective = true;
    /// <summary>RunActionList: the list.</summary>
    public ActionListAsset? actionList;
    /// <summary>RunActionList: the parameter given <see cref="parameterValue"/>; -1 none.</summary>
    public int parameterID = -1;
    /// <summary>RunActionList: the parameter's value.</summary>
    public int parameterValue;
    /// <summary>TurnOffMenu: with the menu's transition.</summary>
    public bool doFade;
    /// <summary>Crossfade: the menu to show.</summary>
    public string switchMenuTitle = "";
    /// <summary>OffsetElementSlot, OffsetJournal: the element to scroll, in the same menu.</summary>
    public string inventoryBoxTitle = "";
    /// <summary>The scroll direction.</summary>
    public Tale_ShiftInventory shiftInventory = Tale_ShiftInventory.ShiftPrevious;
    /// <summary>Items (or pages) per click.</summary>
    public int shiftAmount = 1;
    /// <summary>Hidden (or disabled) while its scroll is impossible.</summary>
    public bool onlyShowWhenEffective;
    /// <summary>OffsetJournal: wraps from the last page to the first and back.</summary>
    public bool loopJournal;
    /// <summary>SimulateInput: the input.</summary>
    public string inputAxis = "";
    /// <summary>SimulateInput: a button or an axis.</summary>
    public SimulateInputType simulateInput = SimulateInputType.Button;
    /// <summary>SimulateInput: the axis value.</summary>
    public float simulateValue = 1f;
    /// <summary>Framework-drawn: flashed over the button on a click.</summary>
    public Texture2D? clickTexture;
    /// <summary>CustomScript: clicks are reported every frame while held.</summary>
    public bool allowContinuousClick;
    /// <summary>How the canvas button is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>The element found by <see cref="inventoryBoxTitle"/>.</summary>
    [NonSerialized] public MenuElement? elementToShift;
    /// <summary>The opacity of <see cref="clickTexture"/>: 1 after a click, fading.</summary>
    [NonSerialized] public float clickAlpha;
    /// <summary>The translated label with its tokens replaced.</summary>
    [NonSerialized] public string fullText = "";
    /// <summary>The menu made the canvas button not interactable.</summary>
    [NonSerialized] public bool disabledUI;
    /// <summary>The text below the canvas button.</summary>
    [NonSerialized] public Text? uiText;

    /// <summary>The text shown; writing it clears the label cache.</summary>
    public string label
    {
        get => _label;
        set
        {
            _label = value;
            ClearCache();
        }
    }

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuButton() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiPointerState = UIPointerState.PointerClick;
        uiText = null;
        isVisible = true;
        isClickable = true;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        buttonClickType = Tale_ButtonClickType.RunActionList;
        simulateInput = SimulateInputType.Button;
        simulateValue = 1f;
        numSlots = 1;
        anchor = TextAnchor.MiddleCenter;
        SetSize(new System.Numerics.Vector2(10f, 5f));
        doFade = false;
        switchMenuTitle = "";
        inventoryBoxTitle = "";
        shiftInventory = Tale_ShiftInventory.ShiftPrevious;
        loopJournal = false;
        actionList = null;
        inputAxis = "";
        clickTexture = null;
        clickAlpha = 0f;
        shiftAmount = 1;
        onlyShowWhenEffective = false;
        allowContinuousClick = false;
        parameterID = -1;
        parameterValue = 0;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        _label = "Button";
        hotspotLabel = "";
        hotspotLabelID = -1;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuButton();
        copy.CopyButton(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyButton(MenuButton button, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiButton = button.uiButton;
        uiText = null;
        uiPointerState = button.uiPointerState;
        _label = button._label;
        hotspotLabel = button.hotspotLabel;
        hotspotLabelID = button.hotspotLabelID;
        anchor = button.anchor;
        textEffects = button.textEffects;
        outlineSize = button.outlineSize;
        buttonClickType = button.buttonClickType;
        actionList = button.actionList;
        parameterID = button.parameterID;
        parameterValue = button.parameterValue;
        doFade = button.doFade;
        switchMenuTitle = button.switchMenuTitle;
        inventoryBoxTitle = button.inventoryBoxTitle;
        shiftInventory = button.shiftInventory;
        shiftAmount = button.shiftAmount;
        onlyShowWhenEffective = button.onlyShowWhenEffective;
        loopJournal = button.loopJournal;
        inputAxis = button.inputAxis;
        simulateInput = button.simulateInput;
        simulateValue = button.simulateValue;
        clickTexture = button.clickTexture;
        allowContinuousClick = button.allowContinuousClick;
        uiSelectableHideStyle = button.uiSelectableHideStyle;
        clickAlpha = 0f;
        Copy(button);
    }

    /// <inheritdoc />
    public override void Initialise(Menu menu)
    {
        if (buttonClickType is Tale_ButtonClickType.OffsetElementSlot or Tale_ButtonClickType.OffsetJournal)
            elementToShift = menu.GetElementWithName(inventoryBoxTitle);
        parentMenu = menu;
        shiftButtonIsEffective = true;
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        uiButton = LinkUIElement<Stage.Button>(canvas);
        if (!uiButton.Exists())
            return;
        uiText = uiButton.GetComponentInChildren<Text>(true);
        if (addEventListeners)
            CreateUIEvent(uiButton, menu, uiPointerState, 0);
        CreateHoverSoundHandler(uiButton, menu, 0);
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => uiButton.Exists() ? uiButton.SceneObject : null;

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => uiButton.Exists() ? uiButton.GetComponent<RectTransform>() : null;

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        uiButton.Exists() && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(uiButton.SceneObject) == true;

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) =>
        (uiButton.Exists() && sceneObject is not null && uiButton.SceneObject == sceneObject) || (linkedUiID == id && id != 0);

    /// <summary>Visible only while its scroll is possible, when it asks for that.</summary>
    public override bool IsVisible
    {
        get => isVisible && shiftButtonIsEffective;
        set => base.IsVisible = value;
    }

    // A scroll button that shows only while it can scroll follows its element.
    private void SetEffectiveVisibility(bool recalculate)
    {
        if (!onlyShowWhenEffective || elementToShift is null)
            return;
        if (!(buttonClickType == Tale_ButtonClickType.OffsetElementSlot || (buttonClickType == Tale_ButtonClickType.OffsetJournal && !loopJournal)))
            return;
        bool effective = elementToShift.CanBeShifted(shiftInventory);
        if (effective == shiftButtonIsEffective)
            return;
        shiftButtonIsEffective = effective;
        if (recalculate)
            parentMenu?.Recalculate();
    }

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        SetEffectiveVisibility(false);
        clickAlpha = 0f;
        base.RecalculateSize(source);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        SetEffectiveVisibility(true);
        fullText = TaleGame.ConvertTokens(TranslateLabel(languageNumber), languageNumber);
        if (!uiButton.Exists())
            return;
        if (!(uiSelectableHideStyle == UISelectableHideStyle.DisableInteractability && disabledUI))
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
        if (uiText.Exists())
            uiText.Value = fullText;
    }

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (!uiButton.Exists())
            return;
        disabledUI = !state;
        bool scrolls = buttonClickType == Tale_ButtonClickType.OffsetElementSlot || (buttonClickType == Tale_ButtonClickType.OffsetJournal && !loopJournal);
        bool keepsState = ((buttonClickType == Tale_ButtonClickType.OffsetElementSlot && state) || buttonClickType == Tale_ButtonClickType.OffsetJournal)
            && onlyShowWhenEffective && uiSelectableHideStyle == UISelectableHideStyle.DisableInteractability
            && scrolls && elementToShift is not null && !elementToShift.CanBeShifted(shiftInventory);
        if (keepsState)
            return;
        uiButton.Interactable = state;
        if (!state)
            ClearSelectionOf(uiButton.SceneObject);
    }

    /// <inheritdoc />
    public override string GetHotspotLabelOverride(int slot, int language)
    {
        if (uiButton.Exists() && !uiButton.Interactable)
            return "";
        return Translate(hotspotLabel, hotspotLabelID, language);
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => _label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(languageNumber);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index == 0 ? _label : hotspotLabel;

    /// <inheritdoc />
    public int GetTranslationID(int index) => index == 0 ? lineID : hotspotLabelID;

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (mouseState != MouseState.SingleClick || !menu.IsClickable())
            return false;
        if (isClickable)
            clickAlpha = 1f;
        switch (buttonClickType)
        {
            case Tale_ButtonClickType.TurnOffMenu:
                menu.TurnOff(doFade);
                break;
            case Tale_ButtonClickType.Crossfade:
                if (PlayerMenus.GetMenuWithName(switchMenuTitle) is { } target)
                    VuvuVevaraz.playerMenus!.CrossFade(target);
                else
                    TaleDebug.LogWarning("Cannot find any menu of name '" + switchMenuTitle + "'");
                break;
            case Tale_ButtonClickType.OffsetElementSlot:
                if (elementToShift is not null)
                {
                    elementToShift.Shift(shiftInventory, shiftAmount);
                    elementToShift.RecalculateSize(menu.menuSource);
                    menu.Recalculate();
                }
                else
                    TaleDebug.LogWarning("Cannot find '" + inventoryBoxTitle + "' inside '" + menu.title + "'");
                break;
            case Tale_ButtonClickType.RunActionList:
                RunList();
                break;
            case Tale_ButtonClickType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
                break;
            case Tale_ButtonClickType.OffsetJournal:
                if (PlayerMenus.GetElementWithName(menu.title, inventoryBoxTitle) is MenuJournal journal)
                {
                    journal.Shift(shiftInventory, loopJournal, shiftAmount);
                    journal.RecalculateSize(menu.menuSource);
                    menu.Recalculate();
                }
                else
                    TaleDebug.LogWarning("Cannot find '" + inventoryBoxTitle + "' inside '" + menu.title + "'");
                break;
            case Tale_ButtonClickType.SimulateInput:
                VuvuVevaraz.playerInput?.SimulateInput(simulateInput, inputAxis, simulateValue);
                break;
        }
        return base.ProcessClick(menu, slot, mouseState);
    }

    private void RunList()
    {
        if (!actionList.Exists())
            return;
        if (!actionList.canRunMultipleInstances)
            VuvuVevaraz.actionListAssetManager?.EndAssetList(actionList, null, false);
        TaleGame.RunActionListAsset(actionList, parameterID, parameterValue);
    }

    /// <inheritdoc />
    public override bool ProcessContinuousClick(Menu menu, MouseState mouseState)
    {
        switch (buttonClickType)
        {
            case Tale_ButtonClickType.CustomScript when allowContinuousClick:
                MenuSystem.OnElementClick(menu, this, 0, (int)mouseState);
                return true;
            case Tale_ButtonClickType.SimulateInput:
                if (uiButton.Exists() && uiPointerState == UIPointerState.PointerClick)
                    return false;
                VuvuVevaraz.playerInput?.SimulateInput(simulateInput, inputAxis, simulateValue);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(relativeRect, zoom);
        DrawText(rect, fullText, style, anchor, zoom, textEffects, outlineSize);
        if (clickAlpha <= 0f || !clickTexture.Exists())
            return;
        Color before = Gui.Color;
        Gui.Color = before.WithAlpha(clickAlpha);
        Gui.DrawTexture(rect, clickTexture);
        Gui.Color = before;
        clickAlpha = MathF.Max(0f, clickAlpha - (VuvuVevaraz.stateHandler?.gameState == GameState.Paused ? 0.02f : Time.Delta));
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        string text = TranslateLabel(Options.GetLanguage());
        if (text.Length == 0 && backgroundTexture.Exists())
            AutoSize(backgroundTexture);
        else
            AutoSize(text);
    }
}
