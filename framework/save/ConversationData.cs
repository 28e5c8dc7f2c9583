namespace Tale;

/// <summary>The record of a conversation's options.</summary>
public class ConversationData : RememberData
{
    /// <summary>Whether each option is on.</summary>
    public bool[] _optionStates = [];
    /// <summary>Whether each option is locked.</summary>
    public bool[] _optionLocks = [];
    /// <summary>Whether each option has been chosen.</summary>
    public bool[] _optionChosens = [];
    /// <summary>The index of the last option run.</summary>
    public int lastOption = -1;
    /// <summary>Each option's label.</summary>
    public string[] _optionLabels = [];
    /// <summary>Each option's translation line.</summary>
    public int[] _optionLineIDs = [];
}
