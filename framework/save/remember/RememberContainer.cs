/*
 * Saves a container's inventory as text and, on loading, builds a new collection from the record
 * and puts it in place of the container's own. Records that still list item IDs go through
 * OlderForm instead.
 */
namespace Tale;

/// <summary>Records a container's items.</summary>
public class RememberContainer : Remember
{
    /// <inheritdoc />
    public override string SaveData() =>
        Save(new ContainerData { collectionData = GetComponent<Container>() is { } container ? container.InvCollection.GetSaveData() : "" });

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Load<ContainerData>(stringData) is not { } data || GetComponent<Container>() is not { } container)
            return;
        InvCollection collection = string.IsNullOrEmpty(data._linkedIDs) ? InvCollection.LoadData(data.collectionData) : OlderForm(data, this);
        // The slot limit and categories come from the container, not the record, so they must be
        // set again on each new collection.
        collection.maxSlots = container.maxSlots;
        collection.limitToCategoryIDs = container.limitToCategory ? container.categoryIDs : null;
        container.InvCollection = collection;
    }

    // Item IDs and counts paired by index.
    private static InvCollection OlderForm(ContainerData data, RememberContainer owner)
    {
        var numbers = new SavedNumbers();
        int[] ids = numbers.Ints("item IDs", data._linkedIDs);
        int[] counts = numbers.Ints("item counts", data._counts);
        numbers.Report(owner);
        var instances = new List<InvInstance?>();
        // Three IDs with two counts give at most two items; pairs that make no valid instance are
        // dropped, closing the gap.
        for (int i = 0; i < ids.Length && i < counts.Length; i++)
        {
            var instance = new InvInstance(ids[i], counts[i]);
            if (InvInstance.IsValid(instance))
                instances.Add(instance);
        }
        return new InvCollection(instances);
    }
}
