using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A text-entry box. Framework-drawn, it edits its own text from the key events the menu engine passes to the
/// selected box; on a canvas an input field does the editing and the element reads and writes it. Enter clicks a
/// linked button of the same menu.
/// </summary>
public class MenuInput : MenuElement, ITranslatable
{
    /// <summary>The text entered so far (the authored starting text).</summary>
    public string label = "Input";
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>Which keys are accepted.</summary>
    public Tale_InputType inputType = Tale_InputType.AlphaNumeric;
    /// <summary>The longest text; 1 makes every key replace the text.</summary>
    public int characterLimit = 10;
    /// <summary>The element of the same menu that Enter clicks; empty for none.</summary>
    public string linkedButton = "";
    /// <summary>NumbericOnly: one decimal point may be typed.</summary>
    public bool allowDecimals;
    /// <summary>AlphaNumeric: the space key is accepted.</summary>
    public bool allowSpaces;
    /// <summary>How the canvas field is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>The box takes keys only while its slot is the interactive one.</summary>
    public bool requireSelection;
    /// <summary>The linked canvas input field.</summary>
    public InputField? uiInput;
    /// <summary>The box receives keys now.</summary>
    [NonSerialized] public bool isSelected;

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuInput() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiInput = null;
        label = "Input";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        anchor = TextAnchor.MiddleCenter;
        SetSize(new Vector2(10f, 5f));
        inputType = Tale_InputType.AlphaNumeric;
        characterLimit = 10;
        linkedButton = "";
        textEffects = TextEffects.None;
        outlineSize = 2f;
        allowSpaces = false;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        requireSelection = false;
        allowDecimals = false;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInput();
        copy.CopyInput(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyInput(MenuInput input, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiInput = input.uiInput;
        label = input.label;
        anchor = input.anchor;
        textEffects = input.textEffects;
        outlineSize = input.outlineSize;
        inputType = input.inputType;
        characterLimit = input.characterLimit;
        linkedButton = input.linkedButton;
        allowSpaces = input.allowSpaces;
        uiSelectableHideStyle = input.uiSelectableHideStyle;
        requireSelection = input.requireSelection;
        allowDecimals = input.allowDecimals;
        Copy(input);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        uiInput = LinkUIElement<InputField>(canvas);
        CreateHoverSoundHandler(uiInput, menu, 0);
    }

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => RectOf(uiInput);

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (uiInput.Exists())
            uiInput.Interactable = state;
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => ObjectOf(uiInput);

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) => EventSystemSelects(uiInput);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(uiInput, sceneObject, id);

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive) => UpdateUISelectable(uiInput, uiSelectableHideStyle);

    /// <inheritdoc />
    public override string GetLabelToTranslate() => label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(languageNumber);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>The text entered: the canvas field's, else the box's own.</summary>
    public string GetContents()
    {
        if (!uiInput.Exists())
            return label;
        if (uiInput.TextComponent.Exists())
            return uiInput.TextComponent.Value;
        TaleDebug.LogWarning(uiInput.SceneObject.Name + " has no Text component");
        return label;
    }

    /// <summary>The box stops receiving keys.</summary>
    public void Deselect() => isSelected = false;

    /// <summary>Replaces the text; a canvas field applies its own checks and limit.</summary>
    public virtual void SetLabel(string text)
    {
        label = text;
        if (uiInput.Exists() && uiInput.TextComponent.Exists() && uiInput.Text != text)
            uiInput.Text = text;
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
            return false;
        VuvuVevaraz.playerMenus?.SelectInputBox(this);
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>Enter clicks the linked button; other keys do nothing.</summary>
    public void ProcessReturn(string keyName, string menuName)
    {
        if (keyName is "KeypadEnter" or "Return" or "Enter")
            ClickLinkedButton(menuName);
    }

    // The button is clicked on slot 1, as stored games and scripts have always seen it; buttons ignore the slot.
    private void ClickLinkedButton(string menuName)
    {
        if (linkedButton.Length > 0 && menuName.Length > 0 && PlayerMenus.GetElementWithName(menuName, linkedButton) is { } button)
            VuvuVevaraz.playerMenus?.SimulateClick(menuName, button, 1);
    }

    /// <summary>One key event of the drawing pass for a framework-drawn box.</summary>
    public virtual void CheckForInput(string keyName, string character, bool shift, string menuName)
    {
        if (uiInput.Exists())
            return;
        bool isReturn = keyName is "KeypadEnter" or "Return" or "Enter";
        string input = inputType == Tale_InputType.AllowSpecialCharacters && !isReturn && keyName != "Backspace" ? character : keyName;
        isSelected = true;
        bool rightToLeft = VuvuVevaraz.runtimeLanguages?.LanguageReadsRightToLeft(Options.GetLanguage()) == true;
        if (keyName == "Backspace")
        {
            if (label.Length >= 2)
                label = rightToLeft ? label[1..] : label[..^1];
            else
                label = "";
            return;
        }
        if (isReturn)
        {
            ClickLinkedButton(menuName);
            return;
        }
        if (!Accepts(input, keyName))
        {
            // The half of a key press that types no character carries no text.
            if (input is not ("None" or "") && !(inputType == Tale_InputType.AllowSpecialCharacters && keyName != "None" && IsSpecialCharacter(input)))
                TaleDebug.LogWarning("Invalid character: '" + input + "'");
            return;
        }
        input = input.Replace("Alpha", "", StringComparison.Ordinal).Replace("Space", " ", StringComparison.Ordinal)
            .Replace("KeypadPeriod", ".", StringComparison.Ordinal).Replace("Period", ".", StringComparison.Ordinal);
        if (inputType != Tale_InputType.AllowSpecialCharacters)
            input = shift ? input.ToUpperInvariant() : input.ToLowerInvariant();
        if (characterLimit == 1)
            label = input;
        else if (label.Length < characterLimit)
            label = rightToLeft ? input + label : label + input;
    }

    private bool Accepts(string input, string keyName) => inputType switch
    {
        Tale_InputType.AlphaNumeric => input.Length == 1 || input.Contains("Alpha", StringComparison.Ordinal) || (input == "Space" && allowSpaces),
        Tale_InputType.NumbericOnly => input.Contains("Alpha", StringComparison.Ordinal)
            || (input is "Period" or "KeypadPeriod" && allowDecimals && !label.Contains('.', StringComparison.Ordinal)),
        _ => IsSpecialCharacter(input) && keyName == "None",
    };

    private static bool IsSpecialCharacter(string input) => input.Length == 1 || input == "Space";

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        if (source == MenuSource.Taleworks)
            isSelected = false;
        base.RecalculateSize(source);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        string text = isSelected || isActive ? TaleGame.CombineLanguageString(label, "|", Options.GetLanguage(), false) : label;
        DrawText(ZoomRect(relativeRect, zoom), text, style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize() => AutoSize(TranslateLabel(Options.GetLanguage()));
}

/// <summary>Which keys a text-entry box accepts.</summary>
public enum Tale_InputType
{
    /// <summary>Letters and digits.</summary>
    AlphaNumeric = 0,
    /// <summary>Digits only.</summary>
    NumbericOnly = 1,
    /// <summary>Any character.</summary>
    AllowSpecialCharacters = 2,
}
