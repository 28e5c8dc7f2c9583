/*
 * Copies a conversation's option state into parallel arrays, one entry per option in list order,
 * and writes it back by position. SaveData turns the record into text through Serializer; LoadData
 * reads that text and changes the Conversation on the same object. Options are matched by index
 * alone, so reordering them between save and load moves saved values to other options.
 */
namespace Tale;

/// <summary>Records the object's conversation: each option's switches, whether it was chosen, its label, and the last option run.</summary>
public class RememberConversation : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new ConversationData { objectID = constantID, savePrevented = savePrevented };
        // Without a Conversation, the record still carries the ID and the savePrevented flag.
        if (GetComponent<Conversation>() is { } conversation)
        {
            List<ButtonDialog> options = conversation.options;
            data._optionStates = options.ConvertAll(o => o.isOn).ToArray();
            data._optionLocks = options.ConvertAll(o => o.isLocked).ToArray();
            data._optionChosens = options.ConvertAll(o => o.hasBeenChosen).ToArray();
            data._optionLabels = options.ConvertAll(o => o.label).ToArray();
            data._optionLineIDs = options.ConvertAll(o => o.lineID).ToArray();
            data.lastOption = conversation.lastOption;
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<ConversationData>(stringData) is not { } data)
            return;
        // The saved flag replaces the component's own before the test, so the record decides
        // whether it is applied.
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<Conversation>() is not { } conversation)
            return;
        List<ButtonDialog> options = conversation.options;
        for (int i = 0; i < options.Count; i++)
        {
            // With 3 saved states and 5 options, options 3 and 4 keep their present values.
            if (i < data._optionStates.Length)
                options[i].isOn = data._optionStates[i];
            if (i < data._optionLocks.Length)
                options[i].isLocked = data._optionLocks[i];
            if (i < data._optionChosens.Length)
                options[i].hasBeenChosen = data._optionChosens[i];
            if (i < data._optionLabels.Length)
                options[i].label = data._optionLabels[i] ?? "";
            if (i < data._optionLineIDs.Length)
                options[i].lineID = data._optionLineIDs[i];
        }
        conversation.lastOption = data.lastOption;
    }
}
