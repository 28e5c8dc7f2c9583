namespace Tale;

/// <summary>One use of an item, chosen by a cursor icon (items with several interactions).</summary>
public class InvInteraction : InvInteractionBase
{
    /// <summary>The cursor icon that chooses it.</summary>
    public CursorIcon icon = new();
    /// <summary>The use is switched off in every new stack of the item.</summary>
    public bool disabledOnStart;

    /// <summary>A use with the defaults.</summary>
    public InvInteraction() { }

    /// <summary>A use chosen by <paramref name="icon"/>, given an identifier among <paramref name="allInteractions"/>.</summary>
    public InvInteraction(CursorIcon icon, IEnumerable<InvInteraction>? allInteractions)
    {
        this.icon = icon ?? new CursorIcon();
        Upgrade(allInteractions);
    }
}
