namespace Tale;

/// <summary>A menu element showing inventory slots.</summary>
public class MenuInventoryBox : MenuElement
{
    /// <summary>The scroll offset.</summary>
    public int offset;

    /// <summary>Scrolls back to the start.</summary>
    public void ResetOffset() => offset = 0;
}
