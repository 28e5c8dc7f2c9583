using System.Text;
using Stage;

namespace Tale;

// A stack's record in the inventory save text: item ":" count ":" properties ":" switched-off uses ":" switched-off
// combinations. Lists inside a field are joined by "#", and a property is its identifier "_" its value.
public partial class InvInstance
{
    /// <summary>The field written for an empty list.</summary>
    private const string EmptyField = "#";

    /// <summary>The record of a valid stack, without the slot separator; nothing for an invalid one.</summary>
    public static string GetSaveData(InvInstance? instance)
    {
        if (!IsValid(instance))
            return "";
        var text = new StringBuilder();
        text.Append(InvariantText.ToText(instance!.itemID)).Append(':').Append(InvariantText.ToText(instance.count)).Append(':');
        instance.AppendPropertyData(text);
        text.Append(':');
        AppendIDs(text, instance.disabledInteractionIDs);
        text.Append(':');
        AppendIDs(text, instance.disabledCombineIDs);
        return text.ToString();
    }

    private void AppendPropertyData(StringBuilder text)
    {
        int start = text.Length;
        foreach (InvVar invVar in invVars)
        {
            if (invVar is null)
                continue;
            if (invVar.type != VariableType.String)
                text.Append(InvariantText.ToText(invVar.id)).Append('_').Append(invVar.GetSaveValue());
            text.Append('#');
        }
        if (text.Length > start)
            text.Length--;
        if (text.Length == start)
            text.Append(EmptyField);
    }

    // Sorted, so that the same set always gives the same text.
    private static void AppendIDs(StringBuilder text, HashSet<int> ids)
    {
        if (ids.Count == 0)
        {
            text.Append(EmptyField);
            return;
        }
        int[] sorted = [.. ids];
        Array.Sort(sorted);
        for (int i = 0; i < sorted.Length; i++)
        {
            if (i > 0)
                text.Append('#');
            text.Append(InvariantText.ToText(sorted[i]));
        }
    }

    /// <summary>
    /// Reads the saved properties: each piece is a property identifier the stack has, "_" and its value. Pieces that do
    /// not read are skipped; false then.
    /// </summary>
    public bool LoadPropertyData(string? data)
    {
        if (string.IsNullOrEmpty(data) || data == EmptyField)
            return true;
        bool intact = true;
        foreach (string piece in data.Split('#'))
        {
            if (piece.Length == 0)
                continue;
            string[] parts = piece.Split('_');
            if (parts.Length != 2 || !InvariantText.TryParseInt(parts[0], out int propertyID) || propertyID < 0
                || GetProperty(propertyID) is not { } property || !property.LoadData(parts[1]))
                intact = false;
        }
        return intact;
    }

    /// <summary>Reads the saved switched-off uses, replacing those a new stack starts with; false when a piece did not read.</summary>
    public bool LoadDisabledInteractionData(string? data) => LoadDisabledIDs(data, disabledInteractionIDs);

    /// <summary>Reads the saved switched-off combinations, replacing those a new stack starts with; false when a piece did not read.</summary>
    public bool LoadDisabledCombineData(string? data) => LoadDisabledIDs(data, disabledCombineIDs);

    // The saved set is the whole set: adding it to the defaults would switch off again a use the player had switched on.
    private bool LoadDisabledIDs(string? data, HashSet<int> ids)
    {
        if (string.IsNullOrEmpty(data))
            return true;
        ids.Clear();
        bool intact = true;
        foreach (string piece in data.Split('#'))
        {
            if (piece.Length == 0)
                continue;
            if (InvariantText.TryParseInt(piece, out int id))
                ids.Add(id);
            else
                intact = false;
        }
        RecomputeEnabledInteractions();
        return intact;
    }
}
