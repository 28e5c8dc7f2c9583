namespace Tale;

/// <summary>What follows a dialogue option's list.</summary>
public enum ConversationAction
{
    /// <summary>The same conversation opens again.</summary>
    ReturnToConversation = 0,
    /// <summary>The conversation ends.</summary>
    Stop = 1,
    /// <summary>Another conversation opens.</summary>
    RunOtherConversation = 2,
}
