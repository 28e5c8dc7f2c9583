namespace Tale;

/// <summary>How a slot of a list shows its entry.</summary>
public enum ConversationDisplayType
{
    /// <summary>The label.</summary>
    TextOnly = 0,
    /// <summary>The icon.</summary>
    IconOnly = 1,
    /// <summary>Both.</summary>
    IconAndText = 2,
}
