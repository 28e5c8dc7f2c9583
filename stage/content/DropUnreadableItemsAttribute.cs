namespace Stage;

/// <summary>
/// Marks a list field whose items that cannot be read from content (an unknown or refused class, a value of the wrong
/// kind) are dropped, each with one log line that says so, instead of kept in their place as the item type's default;
/// a list that ends up empty says so too. When the object holding the field is an <see cref="IDroppedItemsListener"/>,
/// it is told which items were dropped, so that it can mend indices that counted them.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DropUnreadableItemsAttribute : Attribute
{
}
