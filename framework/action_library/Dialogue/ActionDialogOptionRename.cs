namespace Tale;

/// <summary>Renames a dialogue option.</summary>
public class ActionDialogOptionRename : Action, ITranslatable
{
    /// <summary>The conversation holding the option.</summary>
    public Conversation? linkedConversation;
    /// <summary>The conversation's persistent identifier.</summary>
    public int constantID;
    /// <summary>The option's ID.</summary>
    public int optionID;
    /// <summary>The new label.</summary>
    public string newLabel = "";
    /// <summary>The new label's translation line.</summary>
    public int lineID = -1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Conversation? runtimeLinkedConversation;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Rename option";

    /// <inheritdoc />
    public override string Description => "Renames the label of a dialogue option.";

    /// <inheritdoc />
    public override void AssignValues() => runtimeLinkedConversation = AssignFile(constantID, linkedConversation);

    /// <inheritdoc />
    public override float Run()
    {
        runtimeLinkedConversation?.RenameOption(optionID, newLabel, lineID);
        return 0f;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => newLabel;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>An action that renames option <paramref name="dialogueOptionID"/> of <paramref name="conversationToModify"/>.</summary>
    public static ActionDialogOptionRename CreateNew(Conversation? conversationToModify, int dialogueOptionID, string newLabelText, int translationID = -1)
    {
        ActionDialogOptionRename action = CreateNew<ActionDialogOptionRename>();
        action.linkedConversation = conversationToModify;
        action.optionID = dialogueOptionID;
        action.newLabel = newLabelText ?? "";
        action.lineID = translationID;
        return action;
    }
}
