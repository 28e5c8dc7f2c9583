namespace Tale;

/// <summary>The record of a conversation's options; each list is its entries joined by "|".</summary>
public class ConversationData : RememberData
{
    /// <summary>Whether each option is on ("True" or "False").</summary>
    public string _optionStates = "";
    /// <summary>Whether each option is locked.</summary>
    public string _optionLocks = "";
    /// <summary>Whether each option has been chosen.</summary>
    public string _optionChosens = "";
    /// <summary>The index of the last option run.</summary>
    public int lastOption = -1;
    /// <summary>Each option's label, escaped for saving.</summary>
    public string _optionLabels = "";
    /// <summary>Each option's translation line.</summary>
    public string _optionLineIDs = "";
}
