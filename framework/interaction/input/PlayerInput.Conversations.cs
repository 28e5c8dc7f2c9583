using Stage;

namespace Tale;

// The conversation whose options are on show, and one whose option waits to run.
public partial class PlayerInput
{
    /// <summary>The conversation whose options are shown.</summary>
    public Conversation? activeConversation;
    /// <summary>A conversation with a pending option.</summary>
    public Conversation? pendingOptionConversation;

    /// <summary>A conversation whose option waits to run, or none.</summary>
    public Conversation? PendingOptionConversation
    {
        get => pendingOptionConversation;
        set => pendingOptionConversation = value;
    }

    /// <summary>Whether a conversation is open, or (when asked) has a pending option.</summary>
    public bool IsInConversation(bool alsoPendingOption)
    {
        if (activeConversation.Exists())
            return true;
        return alsoPendingOption && pendingOptionConversation.Exists();
    }

    /// <summary>Closes the open conversation: its end is announced and it is no longer open.</summary>
    public void EndConversation()
    {
        if (activeConversation.Exists())
            VuvuVevaraz.eventManager?.Call_OnEndConversation(activeConversation);
        activeConversation = null;
    }
}
