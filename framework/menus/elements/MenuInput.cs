namespace Tale;

/// <summary>
/// A text-entry box. What the menu engine and the menu actions ask of it is here; its key handling, drawing and
/// canvas field come with the element kinds.
/// </summary>
public class MenuInput : MenuElement
{
    /// <summary>The text entered so far.</summary>
    public string label = "Input";
    /// <summary>Which keys are accepted.</summary>
    public Tale_InputType inputType = Tale_InputType.AlphaNumeric;
    /// <summary>The longest text.</summary>
    public int characterLimit = 10;
    /// <summary>The box takes keys only while its slot is the interactive one.</summary>
    public bool requireSelection;
    /// <summary>The box receives keys now.</summary>
    [NonSerialized] public bool isSelected;

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInput { label = label, inputType = inputType, characterLimit = characterLimit, requireSelection = requireSelection };
        copy.Copy(this);
        return copy;
    }

    /// <inheritdoc />
    public override string GetLabelToTranslate() => label;

    /// <summary>Replaces the text.</summary>
    public virtual void SetLabel(string text) => label = text;

    /// <summary>One key event of the drawing pass for a framework-drawn box.</summary>
    public virtual void CheckForInput(string keyName, string character, bool shift, string menuName) => isSelected = true;

    /// <summary>The box stops receiving keys.</summary>
    public void Deselect() => isSelected = false;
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
