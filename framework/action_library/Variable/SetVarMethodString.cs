namespace Tale;

/// <summary>Where the set action takes a text from.</summary>
public enum SetVarMethodString
{
    /// <summary>The text entered in the action.</summary>
    EnteredHere = 0,
    /// <summary>The text of a menu element.</summary>
    SetAsMenuElementText = 1,
    /// <summary>The current text with the entered one appended.</summary>
    CombinedWithOtherString = 2,
}
