namespace Stage;

/// <summary>An object that hears which items of its <see cref="DropUnreadableItemsAttribute"/> lists were dropped as it was read.</summary>
public interface IDroppedItemsListener
{
    /// <summary>
    /// The items at <paramref name="indices"/> (their places in the content, ascending) of the field named
    /// <paramref name="field"/> could not be read; the field holds the others, in order.
    /// </summary>
    void OnItemsDropped(string field, IReadOnlyList<int> indices);
}
