using Stage;

namespace Tale;

/// <summary>The collected documents; lives on the persistent engine object.</summary>
public class RuntimeDocuments : Behaviour
{
    /// <summary>The open document; none when no document is open.</summary>
    public Document? activeDocument;

    /// <summary>Closes the open document.</summary>
    public virtual void CloseDocument()
    {
        if (activeDocument is null)
            return;
        VuvuVevaraz.eventManager?.Call_OnHandleDocument(activeDocument, false);
        activeDocument = null;
    }

    /// <summary>Clears the collected documents and the open-page record.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Empties the player's collected documents.</summary>
    public virtual void ClearCollection() { }

    /// <summary>Takes the player's documents from the record.</summary>
    public virtual void AssignPlayerDocuments(PlayerData playerData) { }
}
