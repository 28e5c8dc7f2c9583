using Stage;

namespace Tale;

// The list that started the conversation: taken over by an action standing in for the options, or continued when the
// conversation ends.
public partial class Conversation
{
    /// <summary>Set when an action took over the options: the list and the action's index to continue at.</summary>
    [NonSerialized] public ActiveList? overrideActiveList;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private ActiveList? onFinishActiveList;
#pragma warning restore IDE1006

    /// <inheritdoc cref="HasActionListOverride" />
    private bool HasOverride => overrideActiveList is not null;

    /// <summary>
    /// Starts the conversation from <paramref name="actionConversation"/> of <paramref name="actionList"/>: an action that
    /// overrides the options takes them over (a choice continues the list at that action); a waiting one has the list go
    /// on from its first output once the conversation ends.
    /// </summary>
    public void Interact(ActionList? actionList, ActionConversation? actionConversation)
    {
        overrideActiveList = null;
        if (actionList is not null)
        {
            onFinishActiveList = null;
            int index = actionConversation is null ? -1 : actionList.actions.IndexOf(actionConversation);
            if (index >= 0)
            {
                if (actionConversation!.overrideOptions)
                    overrideActiveList = new ActiveList(actionList, false, index);
                else if (actionConversation.willWait && VuvuVevaraz.settingsManager is not { allowGameplayDuringConversations: true })
                    onFinishActiveList = ContinuationAfter(actionList, actionConversation, index);
            }
        }
        Start();
    }

    // Where the list goes on after the action, by its first output.
    private static ActiveList? ContinuationAfter(ActionList actionList, ActionConversation action, int index)
    {
        ActionEnd ending = action.endings.Count > 0 ? action.endings[0] : new ActionEnd();
        switch (ending.resultAction)
        {
            case ResultAction.Continue:
                return index + 1 < actionList.actions.Count ? new ActiveList(actionList, false, index + 1) : null;
            case ResultAction.Skip:
                return new ActiveList(actionList, false, ending.skipAction);
            case ResultAction.RunCutscene when actionList is RuntimeActionList:
                return ending.linkedAsset is null ? null : new ActiveList { actionListAsset = ending.linkedAsset };
            case ResultAction.RunCutscene:
                return ending.linkedCutscene.Exists() ? new ActiveList(ending.linkedCutscene!, false, 0) : null;
            default:
                return null;
        }
    }

    // Runs the recorded list from its index; an asset runs again from there, and its new running copy is recorded.
    private static void Continue(ActiveList entry)
    {
        if (entry.actionListAsset is not null)
        {
            if (TaleGame.RunActionListAsset(entry.actionListAsset, entry.startIndex, true) is { } copy)
                entry.actionList = copy;
        }
        else if (entry.actionList.Exists())
            entry.actionList!.RunFromIndex(entry.startIndex);
    }

    private void OnEndConversation(Conversation conversation)
    {
        if (conversation != this)
            return;
        ActiveList? next = onFinishActiveList;
        onFinishActiveList = null;
        if (next is not null)
            Continue(next);
    }

    private void OnFinishLoading()
    {
        overrideActiveList = null;
        onFinishActiveList = null;
    }
}
