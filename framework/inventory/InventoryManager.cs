using Stage;

namespace Tale;

/// <summary>The authored items, documents and objectives.</summary>
public class InventoryManager : Asset
{
}
