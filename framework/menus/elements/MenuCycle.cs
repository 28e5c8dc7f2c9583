using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A single-slot element that steps through a list of choices, bound to the language option, an Integer or PopUp
/// global variable, or nothing (custom script). On a canvas it is a button or a drop-down.
/// </summary>
public class MenuCycle : MenuElement, ITranslatable
{
    /// <summary>The linked canvas button (<see cref="CycleUIBasis.Button"/>).</summary>
    public Stage.Button? uiButton;
    /// <summary>The linked canvas drop-down (<see cref="CycleUIBasis.Dropdown"/>).</summary>
    public Dropdown? uiDropdown;
    /// <summary>Run after each click.</summary>
    public ActionListAsset? actionListOnClick;
    [Serialized("label")] private string _label = "Cycle";
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    /// <summary>The chosen option.</summary>
    public int selected;
    /// <summary>The options of the CustomScript and Variable kinds; the language names for Language.</summary>
    public List<string> optionsArray = new();
    /// <summary>What the choice is bound to.</summary>
    public Tale_CycleType cycleType = Tale_CycleType.CustomScript;
    /// <summary>Language: which of the languages the choice sets.</summary>
    public SplitLanguageType splitLanguageType = SplitLanguageType.TextAndVoice;
    /// <summary>Variable: the Integer or PopUp global variable.</summary>
    public int varID;
    /// <summary>How the canvas control is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>Which canvas control shows the cycle.</summary>
    public CycleUIBasis cycleUIBasis = CycleUIBasis.Button;
    /// <summary>A picture per option, shown as the background and in <see cref="rawImage"/>.</summary>
    public Texture2D?[] optionTextures = [];
    /// <summary>The canvas image below the button that shows the option's picture.</summary>
    [NonSerialized] public RawImage? rawImage;
    /// <summary>A right click steps back.</summary>
    public bool rightClickGoesBack;
    /// <summary>Variable: the variable found by <see cref="varID"/>.</summary>
    [NonSerialized] public GVar? linkedVariable;
    /// <summary>The translated label and the chosen option.</summary>
    [NonSerialized] public string cycleText = "";
    /// <summary>The text below the canvas button.</summary>
    [NonSerialized] public Text? uiText;
    [NonSerialized] private bool _showsOptionPicture;
    [NonSerialized] private Texture2D? _ownBackground;
    [NonSerialized] private Texture? _ownRawTexture;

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
    public MenuCycle() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiDropdown = null;
        uiText = null;
        rawImage = null;
        _label = "Cycle";
        selected = 0;
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        SetSize(new Vector2(15f, 5f));
        anchor = TextAnchor.MiddleLeft;
        cycleType = Tale_CycleType.CustomScript;
        splitLanguageType = SplitLanguageType.TextAndVoice;
        varID = 0;
        optionsArray = new List<string>();
        cycleUIBasis = CycleUIBasis.Button;
        actionListOnClick = null;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        optionTextures = [];
        rightClickGoesBack = false;
        linkedVariable = null;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuCycle();
        copy.CopyCycle(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyCycle(MenuCycle cycle, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
        {
            uiButton = cycle.uiButton;
            uiDropdown = cycle.uiDropdown;
        }
        _label = cycle._label;
        textEffects = cycle.textEffects;
        outlineSize = cycle.outlineSize;
        anchor = cycle.anchor;
        selected = cycle.selected;
        optionsArray = new List<string>(cycle.optionsArray);
        cycleType = cycle.cycleType;
        splitLanguageType = cycle.splitLanguageType;
        varID = cycle.varID;
        cycleUIBasis = cycle.cycleUIBasis;
        actionListOnClick = cycle.actionListOnClick;
        uiSelectableHideStyle = cycle.uiSelectableHideStyle;
        optionTextures = (Texture2D?[])cycle.optionTextures.Clone();
        rightClickGoesBack = cycle.rightClickGoesBack;
        Copy(cycle);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        if (cycleUIBasis == CycleUIBasis.Dropdown)
        {
            uiDropdown = LinkUIElement<Dropdown>(canvas);
            if (!uiDropdown.Exists())
                return;
            uiDropdown.Value = selected;
            if (addEventListeners)
                uiDropdown.OnValueChanged.AddListener(_ => ProcessValueChangeUI(menu));
            CreateHoverSoundHandler(uiDropdown, menu, 0);
            return;
        }
        uiButton = LinkUIElement<Stage.Button>(canvas);
        if (!uiButton.Exists())
            return;
        uiText = uiButton.GetComponentInChildren<Text>(true);
        rawImage = uiButton.GetComponentInChildren<RawImage>(true);
        if (addEventListeners)
        {
            uiButton.OnClick.AddListener(() => ProcessValueChangeUI(menu));
            if (rightClickGoesBack)
            {
                UISlotClickRight right = uiButton.GetComponent<UISlotClickRight>() ?? uiButton.SceneObject.AddComponent<UISlotClickRight>();
                right.Setup(menu, this, 0);
            }
        }
        CreateHoverSoundHandler(uiButton, menu, 0);
    }

    private Selectable? Control => cycleUIBasis == CycleUIBasis.Dropdown ? uiDropdown : uiButton;

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => ObjectOf(Control);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => RectOf(Control);

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) => EventSystemSelects(Control);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(Control, sceneObject, id);

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (Control.Exists())
            Control.Interactable = state;
    }

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        if (cycleType == Tale_CycleType.Variable)
        {
            linkedVariable = GlobalVariables.GetVariable(varID);
            if (linkedVariable is null)
                TaleDebug.LogWarning("Cannot find the variable with ID=" + varID + " to link to the Cycle element '" + title + "'");
            else if (linkedVariable.type is not (VariableType.Integer or VariableType.PopUp))
            {
                TaleDebug.LogWarning("Cannot link the variable '" + linkedVariable.label + "' to Cycle element '" + title + "' because it is not an Integer or PopUp.");
                linkedVariable = null;
            }
        }
        parentMenu = menu;
    }

    /// <summary>The number of options.</summary>
    public int GetNumOptions() =>
        cycleType == Tale_CycleType.Variable && linkedVariable is { type: VariableType.PopUp } popUp ? popUp.GetNumPopUpValues() : optionsArray.Count;

    /// <summary>The label of an option in the current language; empty, with a warning, for an index out of range.</summary>
    public string GetOptionLabel(int index)
    {
        if (index < 0 || index >= GetNumOptions())
        {
            TaleDebug.LogWarning("Could not gather options for MenuCycle " + label);
            return "";
        }
        if (cycleType == Tale_CycleType.Variable && linkedVariable is { type: VariableType.PopUp } popUp)
            return popUp.GetPopUpForIndex(index, Options.GetLanguage());
        return optionsArray[index];
    }

    private void CalculateValue()
    {
        if (cycleType == Tale_CycleType.Variable && linkedVariable is not null)
        {
            int count = GetNumOptions();
            selected = count == 0 ? 0 : Math.Clamp(linkedVariable.IntegerValue, 0, count - 1);
        }
        else if (cycleType == Tale_CycleType.Language)
        {
            RefreshLanguageNames();
            selected = VuvuVevaraz.speechManager?.separateVoiceAndTextLanguages == true && splitLanguageType == SplitLanguageType.VoiceOnly
                ? Options.GetVoiceLanguage()
                : Options.GetLanguage();
        }
    }

    private readonly LabelledText _labelledOption = new();

    // The names are asked every frame the menu shows: the list is refilled only when the languages change.
    private void RefreshLanguageNames()
    {
        List<Language>? languages = VuvuVevaraz.runtimeLanguages?.Languages;
        int count = languages?.Count ?? 0;
        bool same = optionsArray.Count == count;
        for (int i = 0; same && i < count; i++)
            same = optionsArray[i] == languages![i].name;
        if (same)
            return;
        optionsArray.Clear();
        for (int i = 0; i < count; i++)
            optionsArray.Add(languages![i].name);
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        CalculateValue();
        string option = GetNumOptions() > 0 ? GetOptionLabel(selected) : "";
        cycleText = uiDropdown.Exists() ? option : _labelledOption.Of(TranslateLabel(languageNumber), option);
        ShowOptionPicture();
        if (uiButton.Exists())
        {
            if (uiText.Exists())
                uiText.Value = cycleText;
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
        }
        else if (uiDropdown.Exists())
        {
            uiDropdown.SetValueWithoutNotify(selected);
            UpdateUISelectable(uiDropdown, uiSelectableHideStyle);
        }
    }

    // The chosen option's picture replaces the background (and the raw image's picture); an option without one puts
    // back what was there before, rather than leaving the last option's picture up.
    private void ShowOptionPicture()
    {
        Texture2D? picture = selected >= 0 && selected < optionTextures.Length ? optionTextures[selected] : null;
        if (picture is not null)
        {
            if (!_showsOptionPicture)
                (_ownBackground, _ownRawTexture) = (backgroundTexture, rawImage.Exists() ? rawImage.Texture : null);
            _showsOptionPicture = true;
            backgroundTexture = picture;
            if (rawImage.Exists())
                rawImage.Texture = picture;
        }
        else if (_showsOptionPicture)
        {
            _showsOptionPicture = false;
            backgroundTexture = _ownBackground;
            if (rawImage.Exists())
                rawImage.Texture = _ownRawTexture;
        }
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => _label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        string text = TranslateLabel(languageNumber);
        string option = selected >= 0 && selected < GetNumOptions() ? GetOptionLabel(selected) : "";
        return option.Length == 0 ? text : text + " : " + option;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => _label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>Steps to the next option, past the last back to the first.</summary>
    public void CycleOption()
    {
        selected++;
        if (selected >= GetNumOptions())
            selected = 0;
    }

    /// <summary>Steps to the previous option, before the first round to the last.</summary>
    public void CycleOptionBack()
    {
        selected--;
        if (selected < 0)
            selected = GetNumOptions() - 1;
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
            return false;
        if (uiDropdown.Exists())
            selected = uiDropdown.Value;
        else if (mouseState == MouseState.RightClick && rightClickGoesBack)
            CycleOptionBack();
        else
            CycleOption();
        switch (cycleType)
        {
            case Tale_CycleType.Variable when linkedVariable is not null:
                linkedVariable.IntegerValue = selected;
                linkedVariable.Upload(VariableLocation.Global, null);
                break;
            case Tale_CycleType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
                break;
            case Tale_CycleType.Language:
                SetLanguage();
                break;
        }
        if (actionListOnClick.Exists())
            TaleGame.RunActionListAsset(actionListOnClick, (Conversation?)null);
        return base.ProcessClick(menu, slot, mouseState);
    }

    private void SetLanguage()
    {
        SpeechManager? speech = VuvuVevaraz.speechManager;
        if (selected == 0 && speech?.ignoreOriginalText == true && GetNumOptions() > 1)
            selected = 1;
        if (speech?.separateVoiceAndTextLanguages != true)
        {
            Options.SetLanguage(selected);
            return;
        }
        if (splitLanguageType != SplitLanguageType.VoiceOnly)
            Options.SetLanguage(selected);
        if (splitLanguageType != SplitLanguageType.TextOnly)
            Options.SetVoiceLanguage(selected);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawText(ZoomRect(relativeRect, zoom), cycleText, style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize() => AutoSize(GetLabel(0, Options.GetLanguage()));
}

/// <summary>What a cycle's choice is bound to.</summary>
public enum Tale_CycleType
{
    /// <summary>The language option.</summary>
    Language = 0,
    /// <summary>Nothing: scripts read the choice.</summary>
    CustomScript = 1,
    /// <summary>An Integer or PopUp global variable.</summary>
    Variable = 2,
}

/// <summary>Which canvas control shows a cycle.</summary>
public enum CycleUIBasis
{
    /// <summary>A button clicked to step.</summary>
    Button = 0,
    /// <summary>A drop-down list.</summary>
    Dropdown = 1,
}
