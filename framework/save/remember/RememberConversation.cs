/*
 * Flattens a conversation's options into parallel lists joined by "|", one per recorded property,
 * and writes them back by position. The entry at index i in each list belongs to option i, so the
 * order of the options is what ties a record to the conversation. Both methods call the serializer
 * directly, and therefore set and take over savePrevented themselves.
 */
namespace Tale;

/// <summary>Records the object's conversation: each option's switches, whether it was chosen, its label, and the last option run.</summary>
public class RememberConversation : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new ConversationData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<Conversation>() is { } conversation)
        {
            List<ButtonDialog> options = conversation.options;
            data._optionStates = Join(options, o => o.isOn ? "True" : "False");
            data._optionLocks = Join(options, o => o.isLocked ? "True" : "False");
            data._optionChosens = Join(options, o => o.hasBeenChosen ? "True" : "False");
            // The label is free text, and a raw "|" in it would be split on loading and shift the
            // labels of later options, so it is prepared first and turned back in LoadData.
            data._optionLabels = Join(options, o => TaleGame.PrepareStringForSaving(o.label));
            data._optionLineIDs = Join(options, o => Stage.InvariantText.ToText(o.lineID));
            data.lastOption = conversation.lastOption;
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<ConversationData>(stringData) is not { } data)
            return;
        // The flag is taken over before the check for a conversation, so it follows the record
        // even when nothing else is restored.
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<Conversation>() is not { } conversation)
            return;
        List<ButtonDialog> options = conversation.options;
        string[] states = Split(data._optionStates), locks = Split(data._optionLocks), chosens = Split(data._optionChosens);
        string[] labels = Split(data._optionLabels), lineIDs = Split(data._optionLineIDs);
        // Each list is checked for length by itself. With four options and three saved states, the
        // fourth option keeps its current switch, and surplus entries are ignored.
        for (int i = 0; i < options.Count; i++)
        {
            if (i < states.Length)
                options[i].isOn = states[i] == "True";
            if (i < locks.Length)
                options[i].isLocked = locks[i] == "True";
            if (i < chosens.Length)
                options[i].hasBeenChosen = chosens[i] == "True";
            if (i < labels.Length)
                options[i].label = TaleGame.PrepareStringForLoading(labels[i]);
            if (i < lineIDs.Length)
                options[i].lineID = Stage.InvariantText.ParseInt(lineIDs[i], options[i].lineID);
        }
        conversation.lastOption = data.lastOption;
    }

    private static string Join(List<ButtonDialog> options, Func<ButtonDialog, string> entry) => string.Join("|", options.ConvertAll(o => entry(o)));

    /// <summary>
    /// Splitting an empty text would give one empty entry, which would read as not "True" and
    /// switch the first option off; an empty array leaves it untouched.
    /// </summary>
    private static string[] Split(string text) => string.IsNullOrEmpty(text) ? [] : text.Split('|');
}
