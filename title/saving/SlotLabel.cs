using Tale;

namespace Title;

/// <summary>A save slot's label as the grids show it: the name, then the save time in parentheses in a smaller size.</summary>
public static class SlotLabel
{
    /// <summary>The format of a label split at its first "(".</summary>
    public const string SplitFormat = "{0}<size=18>{1}</size>";

    /// <summary>The framework's label of slot <paramref name="saveID"/>, split for showing.</summary>
    public static string Of(int saveID) => Split(SaveSystem.GetSaveSlotLabel(saveID, saveID, true));

    /// <summary>Everything from the first "(" on set in the smaller size; a label without "(" is kept whole.</summary>
    public static string Split(string label)
    {
        int bracket = label.IndexOf('(', StringComparison.Ordinal);
        return bracket < 0 ? label : string.Format(System.Globalization.CultureInfo.InvariantCulture, SplitFormat, label[..bracket], label[bracket..]);
    }
}
