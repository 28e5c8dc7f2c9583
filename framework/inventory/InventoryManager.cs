using Stage;

namespace Tale;

/// <summary>The authored items, documents and objectives.</summary>
public class InventoryManager : Asset
{
    /// <summary>The authored items.</summary>
    public List<InvItem> items = new();
    /// <summary>The authored documents.</summary>
    public List<Document> documents = new();

    /// <summary>The first item with that identifier, or nothing.</summary>
    public InvItem? GetItem(int _id) => items.Find(item => item is not null && item.id == _id);

    /// <summary>The first document with that identifier, or nothing.</summary>
    public Document? GetDocument(int ID) => documents.Find(document => document is not null && document.ID == ID);
}
