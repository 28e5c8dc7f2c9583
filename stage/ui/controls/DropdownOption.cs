namespace Stage;

/// <summary>One choice of a <see cref="Dropdown"/>: its text and, if any, its picture.</summary>
public sealed class DropdownOption
{
    /// <summary>The text shown.</summary>
    public string Text = "";

    /// <summary>The picture shown, or null.</summary>
    public Sprite? Image;
}
