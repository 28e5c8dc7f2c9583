using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A single-slot element with a value between two bounds, bound to the speech, music or sound-effect volume of the
/// options, to a Float global variable, or to nothing (custom script). Framework-drawn, a click or drag along the bar
/// sets the value; bound to a canvas slider, the control's value is taken.
/// </summary>
public class MenuSlider : MenuElement, ITranslatable
{
    /// <summary>The linked canvas slider.</summary>
    public Slider? uiSlider;
    /// <summary>The value.</summary>
    public float amount = 1f;
    /// <summary>The value at the start of the bar.</summary>
    public float minValue;
    /// <summary>The value at the end of the bar.</summary>
    public float maxValue = 1f;
    [Serialized("label")] private string _label = "Slider";
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    /// <summary>Framework-drawn: the bar or block image.</summary>
    public Texture2D? sliderTexture;
    /// <summary>Framework-drawn: a filling bar or a moving block.</summary>
    public SliderDisplayType sliderDisplayType = SliderDisplayType.FillBar;
    /// <summary>Along which axis the value grows.</summary>
    public SliderOrientation sliderOrientation = SliderOrientation.Horizontal;
    /// <summary>What the value is bound to.</summary>
    public Tale_SliderType sliderType = Tale_SliderType.CustomScript;
    /// <summary>MoveableBlock: the block's size as fractions of the element.</summary>
    public Vector2 blockSize = new(0.1f, 1f);
    /// <summary>The bar takes the whole element; otherwise only its right half, the label the left.</summary>
    public bool useFullWidth;
    /// <summary>FloatVariable: the global variable.</summary>
    public int varID;
    /// <summary>The number of steps the value snaps to; 0 continuous.</summary>
    public int numberOfSteps;
    /// <summary>Run after each change, unless still running.</summary>
    public ActionListAsset? actionListOnChange;
    /// <summary>How the canvas slider is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>The position along the bar, 0 to 1 (the control's value with a canvas slider).</summary>
    [NonSerialized] public float visualAmount;
    /// <summary>The translated label with its tokens replaced.</summary>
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
    public MenuSlider() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlider = null;
        _label = "Slider";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        amount = 1f;
        minValue = 0f;
        maxValue = 1f;
        anchor = TextAnchor.MiddleLeft;
        SetSize(new Vector2(15f, 5f));
        sliderType = Tale_SliderType.CustomScript;
        sliderDisplayType = SliderDisplayType.FillBar;
        sliderOrientation = SliderOrientation.Horizontal;
        blockSize = new Vector2(0.1f, 1f);
        useFullWidth = false;
        varID = 0;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        numberOfSteps = 0;
        actionListOnChange = null;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        sliderTexture = null;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuSlider();
        copy.CopySlider(this, ignoreCanvasUI);
        return copy;
    }

    private void CopySlider(MenuSlider slider, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiSlider = slider.uiSlider;
        _label = slider._label;
        isClickable = slider.isClickable;
        textEffects = slider.textEffects;
        outlineSize = slider.outlineSize;
        amount = slider.amount;
        minValue = slider.minValue;
        maxValue = slider.maxValue;
        anchor = slider.anchor;
        sliderTexture = slider.sliderTexture;
        sliderType = slider.sliderType;
        sliderDisplayType = slider.sliderDisplayType;
        sliderOrientation = slider.sliderOrientation;
        blockSize = slider.blockSize;
        useFullWidth = slider.useFullWidth;
        varID = slider.varID;
        numberOfSteps = slider.numberOfSteps;
        actionListOnChange = slider.actionListOnChange;
        uiSelectableHideStyle = slider.uiSelectableHideStyle;
        Copy(slider);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        uiSlider = LinkUIElement<Slider>(canvas);
        if (!uiSlider.Exists())
            return;
        uiSlider.Interactable = isClickable;
        if (!isClickable)
            return;
        if (addEventListeners)
            uiSlider.OnValueChanged.AddListener(_ => ProcessValueChangeUI(menu));
        CreateHoverSoundHandler(uiSlider, menu, 0);
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) => ObjectOf(uiSlider);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => RectOf(uiSlider);

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) => EventSystemSelects(uiSlider);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(uiSlider, sceneObject, id);

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state)
    {
        if (uiSlider.Exists())
            uiSlider.Interactable = state;
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => _label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) => TaleGame.ConvertTokens(TranslateLabel(languageNumber), languageNumber);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => _label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        CalculateValue();
        fullText = TaleGame.ConvertTokens(TranslateLabel(languageNumber), languageNumber);
        if (!uiSlider.Exists())
            return;
        uiSlider.SetValueWithoutNotify(visualAmount);
        UpdateUISelectable(uiSlider, uiSelectableHideStyle);
    }

    // The bound option or variable is read afresh, so changes made elsewhere show at once.
    private void CalculateValue()
    {
        switch (sliderType)
        {
            case Tale_SliderType.Speech or Tale_SliderType.Music or Tale_SliderType.SFX when Options.optionsData is { } profile:
                amount = sliderType switch
                {
                    Tale_SliderType.Speech => profile.speechVolume,
                    Tale_SliderType.Music => profile.musicVolume,
                    _ => profile.sfxVolume,
                };
                break;
            case Tale_SliderType.FloatVariable when varID >= 0:
                if (GlobalVariables.GetVariable(varID) is not { } variable)
                    TaleDebug.LogWarning("Slider " + label + " is referencing Gloval Variable " + varID + ", which does not exist.");
                else if (variable.type != VariableType.Float)
                    TaleDebug.LogWarning("Cannot link MenuSlider " + title + " to Variable " + varID + " as it is not a Float.");
                else
                {
                    amount = Math.Clamp(variable.FloatValue, minValue, maxValue);
                    variable.FloatValue = amount;
                }
                break;
        }
        visualAmount = uiSlider.Exists() ? amount : (amount - minValue) / (maxValue - minValue);
    }

    /// <summary>Sets the value from a pointer position along the bar, relative to the menu's rectangle.</summary>
    public void Change(float position)
    {
        if (sliderOrientation == SliderOrientation.Vertical)
            visualAmount = (relativeRect.Y + relativeRect.Height - position) / relativeRect.Height;
        else if (useFullWidth)
            visualAmount = (position - relativeRect.X) / relativeRect.Width;
        else
            visualAmount = (position - relativeRect.X - relativeRect.Width / 2f) / (relativeRect.Width / 2f);
        UpdateValue();
    }

    private void UpdateValue()
    {
        if (uiSlider.Exists())
            amount = visualAmount;
        else
        {
            visualAmount = Math.Clamp(visualAmount, 0f, 1f);
            if (numberOfSteps > 0)
                visualAmount = MathF.Round(visualAmount * numberOfSteps, MidpointRounding.ToEven) / numberOfSteps;
            amount = minValue + visualAmount * (maxValue - minValue);
        }
        switch (sliderType)
        {
            case Tale_SliderType.Speech:
                Options.SetSpeechVolume(amount);
                break;
            case Tale_SliderType.Music:
                Options.SetMusicVolume(amount);
                break;
            case Tale_SliderType.SFX:
                Options.SetSFXVolume(amount);
                break;
            case Tale_SliderType.FloatVariable when varID >= 0:
                GlobalVariables.SetFloatValue(varID, amount, true);
                break;
        }
        if (actionListOnChange.Exists() && VuvuVevaraz.actionListAssetManager?.IsListRunning(actionListOnChange) != true)
            TaleGame.RunActionListAsset(actionListOnChange, (Conversation?)null);
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
            return false;
        Slide(menu);
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <inheritdoc />
    public override bool ProcessContinuousClick(Menu menu, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        float before = visualAmount;
        Slide(menu);
        if (clickSound is not null && visualAmount != before)
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickSound, false, false);
        return true;
    }

    // Framework-drawn, the pointer sets the value unless keys or a controller drive the menus now.
    private void Slide(Menu menu)
    {
        if (uiSlider.Exists())
        {
            visualAmount = uiSlider.Value;
            UpdateValue();
            return;
        }
        if (KeysDriveMenus())
            return;
        Vector2 pointer = VuvuVevaraz.playerInput?.GetInvertedMouse() ?? Vector2.Zero;
        Rect rect = menu.GetRect();
        Change(sliderOrientation == SliderOrientation.Vertical ? pointer.Y - rect.Y : pointer.X - rect.X);
    }

    private static bool KeysDriveMenus()
    {
        GameState state = VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal;
        MenuManager? manager = VuvuVevaraz.menuManager;
        return state switch
        {
            GameState.DialogOptions => manager?.keyboardControlWhenDialogOptions == true,
            GameState.Paused => manager?.keyboardControlWhenPaused == true,
            _ => Menu.IsInGameplay(state) && VuvuVevaraz.playerInput?.canKeyboardControlMenusDuringGameplay == true,
        };
    }

    /// <summary>Moves the value by 0.02 for a navigation input along the slider (y up); false for any other input.</summary>
    public virtual bool KeyboardControl(Vector2 direction)
    {
        Vector2 forward = sliderOrientation == SliderOrientation.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        float step;
        if (Vector2.DistanceSquared(direction, forward) < 1e-10f)
            step = 0.02f;
        else if (Vector2.DistanceSquared(direction, -forward) < 1e-10f)
            step = -0.02f;
        else
            return false;
        visualAmount += step;
        if (clickSound is not null)
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickSound, false, false);
        UpdateValue();
        return true;
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect rect = ZoomRect(relativeRect, zoom);
        if (fullText.Length == 0)
            Gui.Box(rect, "", style);
        if (sliderTexture.Exists())
            Gui.DrawTexture(BarRect(rect), sliderTexture, ScaleMode.StretchToFill, true);
        DrawText(rect, fullText, style, anchor, zoom, textEffects, outlineSize);
    }

    // The part of the element the bar (or the block) covers at the current value.
    private Rect BarRect(Rect rect)
    {
        bool vertical = sliderOrientation == SliderOrientation.Vertical;
        float length = vertical ? rect.Height : rect.Width;
        float start = 0f;
        if (!useFullWidth)
        {
            length *= 0.5f;
            start = length;
        }
        float along, size;
        if (sliderDisplayType == SliderDisplayType.FillBar)
        {
            along = start;
            size = length * visualAmount;
        }
        else
        {
            size = (vertical ? blockSize.Y * rect.Height : blockSize.X * rect.Width);
            along = start + length * visualAmount - size / 2f;
        }
        if (!vertical)
        {
            float height = sliderDisplayType == SliderDisplayType.FillBar ? rect.Height : blockSize.Y * rect.Height;
            return new Rect(rect.X + along, rect.Y + (rect.Height - height) / 2f, size, height);
        }
        float width = sliderDisplayType == SliderDisplayType.FillBar ? rect.Width : blockSize.X * rect.Width;
        return new Rect(rect.X + (rect.Width - width) / 2f, rect.Y + rect.Height - along - size, width, size);
    }

    /// <inheritdoc />
    public override void AutoSize() => AutoSize(TranslateLabel(Options.GetLanguage()));
}

/// <summary>What a slider's value is bound to.</summary>
public enum Tale_SliderType
{
    /// <summary>The speech volume.</summary>
    Speech = 0,
    /// <summary>The music volume.</summary>
    Music = 1,
    /// <summary>The sound-effect volume.</summary>
    SFX = 2,
    /// <summary>Nothing: scripts read the value.</summary>
    CustomScript = 3,
    /// <summary>A Float global variable.</summary>
    FloatVariable = 4,
}

/// <summary>How a framework-drawn slider shows its value.</summary>
public enum SliderDisplayType
{
    /// <summary>A bar filled up to the value.</summary>
    FillBar = 0,
    /// <summary>A block placed at the value.</summary>
    MoveableBlock = 1,
}

/// <summary>Along which axis a slider's value grows.</summary>
public enum SliderOrientation
{
    /// <summary>Left to right.</summary>
    Horizontal = 0,
    /// <summary>Bottom to top.</summary>
    Vertical = 1,
}
