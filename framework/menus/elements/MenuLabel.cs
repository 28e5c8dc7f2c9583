using Stage;

namespace Tale;

/// <summary>
/// A display-only element with one line of text, worked out again every time it is prepared: its authored text, the
/// hotspot label, the current subtitle or its speaker, a global variable, the active save profile's name, a property of
/// an item, the open document's title or a text of the selected objective. A subtitle menu's copy for one line gets
/// that line through <see cref="SetSpeech"/>.
/// </summary>
public class MenuLabel : MenuElement, ITranslatable
{
    /// <summary>The linked canvas text.</summary>
    public Text? uiText;
    [Serialized("label")] private string _label = "Label";
    /// <summary>The alignment.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>What is shown.</summary>
    public Tale_LabelType labelType = Tale_LabelType.Normal;
    /// <summary>GlobalVariable: the variable.</summary>
    public int variableID;
    /// <summary>DialogueLine, DialogueSpeaker: the text takes the speaker's colour.</summary>
    public bool useCharacterColour;
    /// <summary>A framework-drawn DialogueLine label of manual size grows with its text.</summary>
    public bool autoAdjustHeight = true;
    /// <summary>An empty result replaces the shown text; otherwise the last non-empty text stays.</summary>
    public bool updateIfEmpty;
    /// <summary>Hotspot: the pending interaction's label shows while the player walks to a hotspot.</summary>
    public bool showPendingWhileMovingToHotspot;
    /// <summary>InventoryProperty: the item property shown; below 0 the item's count.</summary>
    public int itemPropertyID;
    /// <summary>InventoryProperty: the property is multiplied by the number of items in the stack.</summary>
    public bool multiplyByItemCount;
    /// <summary>InventoryProperty: which item is read.</summary>
    public InventoryPropertyType inventoryPropertyType = InventoryPropertyType.SelectedItem;
    /// <summary>SelectedObjective: which text of the selected objective is shown.</summary>
    public SelectedObjectiveLabelType selectedObjectiveLabelType = SelectedObjectiveLabelType.Title;
    [NonSerialized] private InvInstance? _overrideInventoryInstance;
    /// <summary>The text shown now.</summary>
    [NonSerialized] public string newLabel = "";
    /// <summary>The speech line shown.</summary>
    [NonSerialized] public Speech? speech;
    /// <summary>The speaker's colour.</summary>
    [NonSerialized] public Color speechColour = Color.White;
    /// <summary>The speech line was given by the element's menu (a subtitle-menu copy).</summary>
    [NonSerialized] public bool isDuppingSpeech;

    /// <summary>The authored text; writing it clears the label cache.</summary>
    public string label
    {
        get => _label;
        set
        {
            _label = value;
            ClearCache();
        }
    }

    /// <summary>InventoryProperty with <see cref="InventoryPropertyType.CustomScript"/>: the item whose property is shown.</summary>
    public InvInstance? OverrideInventoryInstance
    {
        set => _overrideInventoryInstance = value;
    }

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuLabel() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiText = null;
        isVisible = true;
        isClickable = false;
        numSlots = 1;
        SetSize(new System.Numerics.Vector2(10f, 5f));
        _label = "Label";
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        labelType = Tale_LabelType.Normal;
        variableID = 0;
        useCharacterColour = false;
        autoAdjustHeight = true;
        updateIfEmpty = false;
        showPendingWhileMovingToHotspot = false;
        itemPropertyID = 0;
        multiplyByItemCount = false;
        inventoryPropertyType = InventoryPropertyType.SelectedItem;
        selectedObjectiveLabelType = SelectedObjectiveLabelType.Title;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuLabel();
        copy.CopyLabel(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyLabel(MenuLabel element, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiText = element.uiText;
        _label = element._label;
        anchor = element.anchor;
        textEffects = element.textEffects;
        outlineSize = element.outlineSize;
        labelType = element.labelType;
        variableID = element.variableID;
        useCharacterColour = element.useCharacterColour;
        autoAdjustHeight = element.autoAdjustHeight;
        updateIfEmpty = element.updateIfEmpty;
        showPendingWhileMovingToHotspot = element.showPendingWhileMovingToHotspot;
        itemPropertyID = element.itemPropertyID;
        multiplyByItemCount = element.multiplyByItemCount;
        inventoryPropertyType = element.inventoryPropertyType;
        selectedObjectiveLabelType = element.selectedObjectiveLabelType;
        newLabel = "";
        Copy(element);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners) => uiText = LinkUIElement<Text>(canvas);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => uiText.Exists() ? uiText.RectTransform : null;

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) =>
        (uiText.Exists() && sceneObject is not null && uiText.SceneObject == sceneObject) || (linkedUiID == id && id != 0);

    /// <inheritdoc />
    public override void SetSpeech(Speech? _speech)
    {
        speech = _speech;
        isDuppingSpeech = true;
    }

    /// <inheritdoc />
    public override void ClearSpeech()
    {
        if (labelType is Tale_LabelType.DialogueLine or Tale_LabelType.DialogueSpeaker)
            newLabel = "";
    }

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        PreDisplay(0, Options.GetLanguage(), false);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // The text shown is compared, tokens replaced: a text with a token would otherwise count as changed every
        // frame, and lay its menu out again (which puts back every drag offset) each time.
        string previous = newLabel;
        UpdateLabelText(languageNumber);
        newLabel = TaleGame.ConvertTokens(newLabel, languageNumber);
        if (newLabel != previous && sizeType == Tale_SizeType.Automatic && parentMenu is { IsCanvasUI: false } menu)
            menu.Recalculate();
        if (!uiText.Exists())
            return;
        uiText.Value = newLabel;
        UpdateUIElement(uiText);
    }

    private void UpdateLabelText(int language)
    {
        switch (labelType)
        {
            case Tale_LabelType.Normal:
                newLabel = TranslateLabel(language);
                break;
            case Tale_LabelType.Hotspot:
                UpdateHotspotText();
                break;
            case Tale_LabelType.DialogueLine or Tale_LabelType.DialogueSpeaker:
                UpdateSpeechText(language);
                break;
            case Tale_LabelType.GlobalVariable:
                if (GlobalVariables.GetVariable(variableID) is { } variable)
                    newLabel = variable.GetValue(language);
                else
                    TaleDebug.LogWarning("Label element '" + title + "' cannot display Global Variable " + variableID + " as it does not exist!");
                break;
            case Tale_LabelType.ActiveSaveProfile:
                newLabel = Options.GetProfileName(-1, true);
                break;
            case Tale_LabelType.InventoryProperty:
                newLabel = GetPropertyDisplayValue(language);
                break;
            case Tale_LabelType.DocumentTitle:
                if (VuvuVevaraz.runtimeDocuments?.activeDocument is { } document)
                    newLabel = document.GetTitleText(language);
                break;
            case Tale_LabelType.SelectedObjective:
                newLabel = GetSelectedObjectiveText(language);
                break;
        }
    }

    /// <summary>
    /// InventoryProperty: the item's count when <see cref="itemPropertyID"/> is below 0, else its property as shown in a
    /// language (multiplied by the count with <see cref="multiplyByItemCount"/>); empty without an item or property.
    /// </summary>
    public string GetPropertyDisplayValue(int languageNumber)
    {
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        InvInstance? instance = inventoryPropertyType switch
        {
            InventoryPropertyType.SelectedItem => inventory?.SelectedInstance,
            InventoryPropertyType.LastClickedItem => inventory?.LastClickedInstance,
            InventoryPropertyType.MouseOverItem => inventory?.HoverInstance,
            _ => _overrideInventoryInstance,
        };
        if (!InvInstance.IsValid(instance))
            return "";
        if (itemPropertyID < 0)
            return InvariantText.ToText(instance!.Count);
        return instance!.GetProperty(itemPropertyID) is { } property
            ? property.GetDisplayValue(languageNumber, multiplyByItemCount ? instance.Count : 1)
            : "";
    }

    // SelectedObjective: the chosen text of the selected objective or of its current state; empty without one.
    private string GetSelectedObjectiveText(int language)
    {
        if (VuvuVevaraz.runtimeObjectives?.SelectedObjective is not { Objective: { } objective } selected)
            return "";
        ObjectiveState? state = selected.CurrentState;
        return selectedObjectiveLabelType switch
        {
            SelectedObjectiveLabelType.Title => objective.GetTitle(language),
            SelectedObjectiveLabelType.Description => objective.GetDescription(language),
            SelectedObjectiveLabelType.StateLabel => state?.GetLabel(language) ?? "",
            SelectedObjectiveLabelType.StateDescription => state?.GetDescription(language) ?? "",
            _ => state?.stateType.ToString() ?? "",
        };
    }

    private void UpdateHotspotText()
    {
        string text = "";
        PlayerInteraction? interaction = VuvuVevaraz.playerInteraction;
        if (showPendingWhileMovingToHotspot && interaction?.hotspotMovingTo is not null && VuvuVevaraz.playerCursor?.GetSelectedCursorID() == -1
            && !InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.selectedInstance))
            text = interaction.movingToHotspotLabel;
        if (parentMenu is { appearType: AppearType.OnInteraction, TargetHotspot: { } forHotspot } && forHotspot != interaction?.GetActiveHotspot())
            return;
        if (text.Length == 0)
            text = VuvuVevaraz.playerMenus?.GetHotspotLabel() ?? "";
        if (text.Length > 0 || updateIfEmpty)
            newLabel = text;
    }

    private void UpdateSpeechText(int language)
    {
        if (parentMenu?.IsFadingOut() == true)
            return;
        // A menu's own label follows the latest line, and holds none once no line is live, so that the speech
        // settings' keepTextInBuffer decides whether the last text stays.
        if (!isDuppingSpeech)
            speech = VuvuVevaraz.dialog?.GetLatestSpeech();
        if (speech is null)
        {
            if (VuvuVevaraz.speechManager is not { keepTextInBuffer: true })
                newLabel = "";
            return;
        }
        string text = labelType == Tale_LabelType.DialogueLine ? speech.displayText : speech.GetSpeaker(language);
        if (text.Length > 0 || updateIfEmpty || (labelType == Tale_LabelType.DialogueSpeaker && !speech.GetSpeakingCharacter().Exists()))
            newLabel = text;
        if (useCharacterColour)
        {
            speechColour = speech.GetColour();
            if (uiText.Exists())
                uiText.Color = speechColour;
        }
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => labelType == Tale_LabelType.Normal ? _label : "";

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) => labelType switch
    {
        Tale_LabelType.Normal => TranslateLabel(languageNumber),
        Tale_LabelType.Hotspot => newLabel,
        Tale_LabelType.DialogueSpeaker => VuvuVevaraz.dialog?.GetLatestSpeech()?.GetSpeaker(languageNumber) ?? "",
        Tale_LabelType.GlobalVariable => GlobalVariables.GetVariable(variableID) is { } variable ? variable.GetValue(variable.canTranslate ? languageNumber : 0) : "",
        Tale_LabelType.ActiveSaveProfile => Options.GetProfileName(-1, true),
        _ => "",
    };

    /// <inheritdoc />
    public string GetTranslatableString(int index) => _label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        if (useCharacterColour && labelType is Tale_LabelType.DialogueLine or Tale_LabelType.DialogueSpeaker)
            style.Normal.TextColor = speechColour;
        if (labelType == Tale_LabelType.DialogueLine && autoAdjustHeight && sizeType == Tale_SizeType.Manual && (newLabel.Length > 0 || updateIfEmpty))
        {
            style.WordWrap = true;
            relativeRect = relativeRect with { Height = style.CalcHeight(newLabel, relativeRect.Width) };
        }
        base.Display(style, slot, zoom, isActive);
        DrawText(ZoomRect(relativeRect, zoom), newLabel, style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (labelType == Tale_LabelType.ActiveSaveProfile)
        {
            AutoSize(GetLabel(0, 0));
            return;
        }
        if (labelType == Tale_LabelType.DialogueLine)
        {
            if (speech is not null)
                AutoSize(" " + speech.FullText + " ");
            return;
        }
        string text = labelType == Tale_LabelType.Normal ? TranslateLabel(Options.GetLanguage()) : newLabel;
        if (text.Length == 0 && backgroundTexture.Exists())
            AutoSize(backgroundTexture);
        else
            AutoSize(text);
    }
}
