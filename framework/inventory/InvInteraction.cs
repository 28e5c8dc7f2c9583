namespace Tale;

/// <summary>One use of an item, chosen by a cursor icon.</summary>
public class InvInteraction
{
    /// <summary>The list run.</summary>
    public ActionListAsset? actionList;
    /// <summary>The cursor icon that chooses it.</summary>
    public CursorIcon icon = new();
}
