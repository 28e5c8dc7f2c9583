using Stage;

namespace Tale;

/// <summary>The collected documents; lives on the persistent engine object.</summary>
public class RuntimeDocuments : Behaviour
{
    /// <summary>Clears the collected documents and the open-page record.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Empties the player's collected documents.</summary>
    public virtual void ClearCollection() { }

    /// <summary>Takes the player's documents from the record.</summary>
    public virtual void AssignPlayerDocuments(PlayerData playerData) { }
}
