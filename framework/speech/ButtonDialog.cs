namespace Tale;

/// <summary>One dialogue option of a conversation. What the dialogue list reads of it is here; the rest comes with conversations.</summary>
public class ButtonDialog
{
    /// <summary>The text shown.</summary>
    public string label = "";
    /// <summary>The translation line of <see cref="label"/>.</summary>
    public int lineID = -1;
    /// <summary>The icon shown.</summary>
    public CursorIconBase cursorIcon = new();
    /// <summary>Whether the option is offered.</summary>
    public bool isOn = true;
    /// <summary>The option's identifier within its conversation.</summary>
    public int ID = 1;
    /// <summary>Whether the option has been chosen before.</summary>
    public bool hasBeenChosen;

    /// <summary>Whether the option shows in the list.</summary>
    public bool CanShow() => isOn;
}
