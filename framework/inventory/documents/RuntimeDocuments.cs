using System.Text;
using Stage;

namespace Tale;

/// <summary>
/// The documents the player has collected, the one open, and the page each was last read at. Lives on the persistent
/// engine object; each player keeps his own in his save record.
/// </summary>
public class RuntimeDocuments : Behaviour
{
    /// <summary>The open document; nothing when none is open.</summary>
    public Document? activeDocument;
    /// <summary>The collected documents' identifiers, in the order they were collected.</summary>
    public List<int> collectedDocuments = new();
    /// <summary>Per document identifier, the page (counted from 1) it was last read at.</summary>
    public Dictionary<int, int> lastOpenPages = new();

    /// <summary>The open document.</summary>
    public Document? ActiveDocument => activeDocument;

    /// <summary>Starts a game's documents: none open, only those marked to be held at the start collected.</summary>
    public virtual void OnInitPersistentEngine()
    {
        activeDocument = null;
        collectedDocuments.Clear();
        lastOpenPages.Clear();
        if (VuvuVevaraz.inventoryManager is not { } manager)
        {
            TaleDebug.LogError("No Inventory Manager found - please use the Taleworks window to create one.");
            return;
        }
        foreach (Document document in manager.documents)
            if (document is { carryOnStart: true })
                AddToCollection(document);
    }

    /// <summary>Opens a document, closing the one open before; nothing for the document already open.</summary>
    public void OpenDocument(Document? document)
    {
        if (document is null || document == activeDocument)
            return;
        CloseDocument();
        activeDocument = document;
        VuvuVevaraz.eventManager?.Call_OnHandleDocument(document, true);
    }

    /// <summary>Opens the document with that identifier; nothing for a negative or unknown one.</summary>
    public void OpenDocument(int documentID)
    {
        if (documentID >= 0)
            OpenDocument(VuvuVevaraz.inventoryManager?.GetDocument(documentID));
    }

    /// <summary>Closes the open document.</summary>
    public void CloseDocument()
    {
        if (activeDocument is not { } closing)
            return;
        VuvuVevaraz.eventManager?.Call_OnHandleDocument(closing, false);
        activeDocument = null;
    }

    /// <summary>Whether the document with that identifier is collected.</summary>
    public bool DocumentIsInCollection(int ID) => collectedDocuments.Contains(ID);

    /// <summary>Collects a document.</summary>
    public void AddToCollection(Document? document)
    {
        if (document is not null && !collectedDocuments.Contains(document.ID))
            collectedDocuments.Add(document.ID);
        PlayerMenus.ResetInventoryBoxes();
    }

    /// <summary>Gives a collected document up; an open one stays open.</summary>
    public void RemoveFromCollection(Document? document)
    {
        if (document is not null)
            collectedDocuments.Remove(document.ID);
        PlayerMenus.ResetInventoryBoxes();
    }

    /// <summary>Gives up every collected document; an open one stays open.</summary>
    public virtual void ClearCollection()
    {
        collectedDocuments.Clear();
        PlayerMenus.ResetInventoryBoxes();
    }

    /// <summary>The collected identifiers in order; with categories given, only those of documents in them.</summary>
    public int[] GetCollectedDocumentIDs(int[]? limitToCategoryIDs = null)
    {
        if (limitToCategoryIDs is not { Length: > 0 })
            return collectedDocuments.ToArray();
        var found = new List<int>();
        foreach (int id in collectedDocuments)
            if (id >= 0 && VuvuVevaraz.inventoryManager?.GetDocument(id) is { } document && Array.IndexOf(limitToCategoryIDs, document.binID) >= 0)
                found.Add(id);
        return found.ToArray();
    }

    /// <summary>The page (counted from 1) to open the document at: the one remembered, for a document that remembers; else 1.</summary>
    public int GetLastOpenPage(Document? document) =>
        document is { rememberLastOpenPage: true } && lastOpenPages.TryGetValue(document.ID, out int page) ? page : 1;

    /// <summary>Remembers the page a document is at, for a document that remembers it.</summary>
    public void SetLastOpenPage(Document? document, int page)
    {
        if (document is { rememberLastOpenPage: true })
            lastOpenPages[document.ID] = page;
    }

    /// <summary>Writes the open document, the collection and the remembered pages into the player's record.</summary>
    public PlayerData SavePlayerDocuments(PlayerData playerData)
    {
        playerData.activeDocumentID = activeDocument?.ID ?? -1;
        playerData.collectedDocumentData = string.Join("|", collectedDocuments.Select(InvariantText.ToText));
        var pages = new StringBuilder();
        foreach ((int id, int page) in lastOpenPages)
        {
            if (pages.Length > 0)
                pages.Append('|');
            pages.Append(InvariantText.ToText(id)).Append(':').Append(InvariantText.ToText(page));
        }
        playerData.lastOpenDocumentPagesData = pages.ToString();
        return playerData;
    }

    /// <summary>
    /// Takes the player's documents from his record: the collection and the remembered pages are replaced (pieces
    /// that do not read are skipped with a log line), then the saved open document is opened.
    /// </summary>
    public virtual void AssignPlayerDocuments(PlayerData playerData)
    {
        collectedDocuments.Clear();
        foreach (string piece in Pieces(playerData.collectedDocumentData))
        {
            if (InvariantText.TryParseInt(piece, out int id) && id >= 0)
            {
                if (!collectedDocuments.Contains(id))
                    collectedDocuments.Add(id);
            }
            else
                DamagedSaveText.Skipped("collected document", piece, "it is no document ID");
        }
        lastOpenPages.Clear();
        foreach (string piece in Pieces(playerData.lastOpenDocumentPagesData))
        {
            string[] parts = piece.Split(':');
            if (parts.Length == 2 && InvariantText.TryParseInt(parts[0], out int id) && id >= 0 && InvariantText.TryParseInt(parts[1], out int page))
            {
                // Page 1 is where every document opens anyway.
                if (page >= 2)
                    lastOpenPages[id] = page;
            }
            else
                DamagedSaveText.Skipped("document page", piece, "it is no document ID and page");
        }
        PlayerMenus.ResetInventoryBoxes();
        OpenDocument(playerData.activeDocumentID);
    }

    private static IEnumerable<string> Pieces(string? data) =>
        string.IsNullOrEmpty(data) ? [] : data.Split('|').Where(static piece => piece.Length > 0);
}
