using System.Text;
using Stage;

namespace Tale;

// The inventory save text: one record per slot, in slot order, joined by "|". A hole is saved only where items can
// be reordered, and holes are not restored: the loaded items lie in consecutive slots.
public partial class InvCollection
{
    /// <summary>The record of a hole.</summary>
    private const string HoleRecord = "-1:0:_:_:_";
    private const string What = "inventory slot";

    /// <summary>The collection as save text; empty for an empty collection.</summary>
    public string GetSaveData()
    {
        bool saveHoles = VuvuVevaraz.settingsManager is { canReorderItems: true };
        var text = new StringBuilder();
        foreach (InvInstance? instance in invInstances)
        {
            if (InvInstance.IsValid(instance))
                text.Append(InvInstance.GetSaveData(instance)).Append('|');
            else if (saveHoles)
                text.Append(HoleRecord).Append('|');
        }
        if (text.Length > 0)
            text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// A collection built from its save text. Records that do not read, name unknown items or hold no items are
    /// skipped with a log line; what reads is restored.
    /// </summary>
    public static InvCollection LoadData(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return new InvCollection();
        var loaded = new List<InvInstance?>();
        foreach (string record in data.Split('|'))
        {
            if (record.Length == 0)
                continue;
            string[] fields = record.Split(':');
            if (!InvariantText.TryParseInt(fields[0], out int itemID) || itemID < -1)
            {
                DamagedSaveText.Skipped(What, record, "it names no item");
                continue;
            }
            if (itemID == -1)
                continue;
            bool intact = fields.Length == 5 && InvariantText.TryParseInt(fields[1], out _);
            int count = fields.Length > 1 ? InvariantText.ParseInt(fields[1], 0) : 0;
            var instance = new InvInstance(itemID, count);
            intact &= instance.LoadPropertyData(Field(fields, 2));
            intact &= instance.LoadDisabledInteractionData(Field(fields, 3));
            intact &= instance.LoadDisabledCombineData(Field(fields, 4));
            if (!InvInstance.IsValid(instance))
                DamagedSaveText.Skipped(What, record, instance.invItem is null ? "no item has that ID" : "it holds no items");
            else if (!intact)
                DamagedSaveText.PartlyRestored(What, record);
            loaded.Add(instance);
        }
        return new InvCollection(loaded);
    }

    private static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : "";
}
