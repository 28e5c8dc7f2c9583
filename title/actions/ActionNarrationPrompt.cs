using Tale;

namespace Title;

/// <summary>Puts a narration text into the label "PromptLabel" of the menu "NarrationPrompt".</summary>
public class ActionNarrationPrompt : TitleAction
{
    private const string MenuName = "NarrationPrompt";
    private const string LabelName = "PromptLabel";

    /// <summary>The text.</summary>
    public string narration = "";
    /// <summary>The Speech Manager line that translates <see cref="narration"/>; -1 for none.</summary>
    public int lineID = -1;
    /// <summary>The String parameter that supplies the text; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The text in this run.</summary>
    [NonSerialized] public string runtimeNarration = "";

    /// <inheritdoc />
    public override string Title => "NarrationPrompt";

    /// <inheritdoc />
    public override string Description => "Narration prompt";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeNarration = AssignString(parameters, parameterID, narration);

    /// <inheritdoc />
    protected override void Act()
    {
        if (PlayerMenus.GetElementWithName(MenuName, LabelName) is MenuLabel label)
        {
            label.label = runtimeNarration;
            // The authored text is shown through its line, in the player's language; a text from a parameter as it is.
            label.lineID = runtimeNarration == narration ? lineID : -1;
        }
        else
            TaleDebug.LogWarning("The narration prompt needs the menu \"" + MenuName + "\" with a label \"" + LabelName + "\".");
    }
}
