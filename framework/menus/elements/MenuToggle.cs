using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A single-slot on/off switch bound to the subtitles option, a Boolean global variable, or nothing (custom script).</summary>
public class MenuToggle : MenuElement, ITranslatable
{
    /// <summary>The linked canvas toggle.</summary>
    public Toggle? uiToggle;
    /// <summary>What the state is bound to.</summary>
    public Tale_ToggleType toggleType = Tale_ToggleType.CustomScript;
    /// <summary>Run after each click.</summary>
    public ActionListAsset? actionListOnClick;
    [Serialized("label")] private string _label = "Toggle";
    /// <summary>The state.</summary>
    public bool isOn;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    /// <summary>Variable: the Boolean global variable.</summary>
    public int varID;
    /// <summary>The label is followed by " : " and the state's text.</summary>
    public bool appendState = true;
    /// <summary>Framework-drawn: the image while on.</summary>
    public Texture2D? onTexture;
    /// <summary>Framework-drawn: the image while off.</summary>
    public Texture2D? offTexture;
    /// <summary>How the canvas toggle is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>The text of the on state.</summary>
    public string onText = "On";
    /// <summary>The translation line of <see cref="onText"/>.</summary>
    public int onTextLineID = -1;
    /// <summary>The text of the off state.</summary>
    public string offText = "Off";
    /// <summary>The translation line of <see cref="offText"/>.</summary>
    public int offTextLineID = -1;
    /// <summary>The text below the canvas toggle.</summary>
    [NonSerialized] public Text? uiText;
    /// <summary>The translated label with the state's text.</summary>
    [NonSerialized] public string fullText = "";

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
    public MenuToggle() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiToggle = null;
        uiText = null;
        _label = "Toggle";
        isOn = false;
        isVisible = true;
        isClickable = true;
        toggleType = Tale_ToggleType.CustomScript;
        numSlots = 1;
        varID = 0;
        SetSize(new Vector2(15f, 5f));
        anchor = TextAnchor.MiddleLeft;
        appendState = true;
        onTexture = null;
        offTexture = null;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        actionListOnClick = null;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        onText = "On";
        offText = "Off";
        onTextLineID = -1;
        offTextLineID = -1;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuToggle();
        copy.CopyToggle(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyToggle(MenuToggle toggle, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiToggle = toggle.uiToggle;
        _label = toggle._label;
        isOn = toggle.isOn;
        textEffects = toggle.textEffects;
        outlineSize = toggle.outlineSize;
        anchor = toggle.anchor;
        toggleType = toggle.toggleType;
        varID = toggle.varID;
        appendState = toggle.appendState;
        onTexture = toggle.onTexture;
        offTexture = toggle.offTexture;
        actionListOnClick = toggle.actionListOnClick;
        uiSelectableHideStyle = toggle.uiSelectableHideStyle;
        onText = toggle.onText;
        offText = toggle.offText;
        onTextLineID = toggle.onTextLineID;
        offTextLineID = toggle.offTextLineID;
        Copy(toggle);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        uiToggle = LinkUIElement<Toggle>(canvas);
        if (!uiToggle.Exists())
            return;
        uiText = uiToggle.GetComponentInChildren<Text>(true);
        uiToggle.Interactable = isClickable;
        if (!isClickable)
            return;
        if (addEventListeners)
            uiToggle.OnValueChanged.AddListener(_ => ProcessValueChangeUI(menu));
        CreateHoverSoundHandler(uiToggle, menu, 0);
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => ObjectOf(uiToggle);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => RectOf(uiToggle);

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) => EventSystemSelects(uiToggle);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(uiToggle, sceneObject, id);

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (uiToggle.Exists())
            uiToggle.Interactable = state;
    }

    private void CalculateValue()
    {
        if (toggleType == Tale_ToggleType.Subtitles)
        {
            if (Options.optionsData is { } profile)
                isOn = profile.showSubtitles;
        }
        else if (toggleType == Tale_ToggleType.Variable && varID >= 0)
        {
            if (BooleanVariable() is { } variable)
                isOn = variable.BooleanValue;
        }
    }

    private GVar? BooleanVariable()
    {
        GVar? variable = GlobalVariables.GetVariable(varID);
        if (variable is { type: VariableType.Boolean })
            return variable;
        TaleDebug.LogWarning("Cannot link MenuToggle " + title + " to Variable " + varID + " as it is not a Boolean.");
        return null;
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        CalculateValue();
        fullText = appendState ? _labelledState.Of(TranslateLabel(languageNumber), StateText(languageNumber), valueAloneWithoutLabel: true) : TranslateLabel(languageNumber);
        if (!uiToggle.Exists())
            return;
        if (uiText.Exists())
            uiText.Value = fullText;
        uiToggle.SetIsOnWithoutNotify(isOn);
        UpdateUISelectable(uiToggle, uiSelectableHideStyle);
    }

    private readonly LabelledText _labelledState = new();

    private string StateText(int languageNumber)
    {
        if (languageNumber == 0)
            return isOn ? onText : offText;
        return isOn ? Translate(onText, onTextLineID, languageNumber) : Translate(offText, offTextLineID, languageNumber);
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => _label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        string text = TranslateLabel(languageNumber);
        return appendState && text.Length > 0 ? text + " : " : text;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index switch { 1 => onText, 2 => offText, _ => _label };

    /// <inheritdoc />
    public int GetTranslationID(int index) => index switch { 1 => onTextLineID, 2 => offTextLineID, _ => lineID };

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
            return false;
        // A canvas toggle has flipped itself already.
        isOn = uiToggle.Exists() ? uiToggle.IsOn : !isOn;
        if (toggleType == Tale_ToggleType.Variable && varID >= 0 && BooleanVariable() is { } variable)
        {
            variable.IntegerValue = isOn ? 1 : 0;
            variable.Upload(VariableLocation.Global, null);
        }
        else if (toggleType == Tale_ToggleType.Subtitles)
            Options.SetSubtitles(isOn);
        if (actionListOnClick.Exists())
            TaleGame.RunActionListAsset(actionListOnClick, (Conversation?)null);
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(relativeRect, zoom);
        if ((isOn ? onTexture : offTexture) is { } texture && texture.Exists())
            Gui.DrawTexture(rect, texture, ScaleMode.StretchToFill, true);
        DrawText(rect, fullText, style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        string text = TranslateLabel(Options.GetLanguage());
        AutoSize(appendState ? text + " : Off" : text);
    }
}

/// <summary>What a toggle's state is bound to.</summary>
public enum Tale_ToggleType
{
    /// <summary>The subtitles option.</summary>
    Subtitles = 0,
    /// <summary>Nothing: scripts read the state.</summary>
    CustomScript = 1,
    /// <summary>A Boolean global variable.</summary>
    Variable = 2,
}
