namespace Tale;

/// <summary>Opens a document, so that its menus show it; waits, when asked, until it is closed.</summary>
public class ActionDocumentOpen : Action
{
    /// <summary>The document.</summary>
    public int documentID;
    /// <summary>The Document parameter that supplies the document; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The document is collected too.</summary>
    public bool addToCollection;
    /// <summary>The document opened in this run.</summary>
    [NonSerialized]
    public Document? runtimeDocument;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Document;

    /// <inheritdoc />
    public override string Title => "Open";

    /// <inheritdoc />
    public override string Description => "Opens a document, causing any Menu of 'Appear type: On View Document' to open.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        documentID = AssignDocumentID(parameters, parameterID, documentID);
        runtimeDocument = VuvuVevaraz.inventoryManager?.GetDocument(documentID);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (runtimeDocument is null || VuvuVevaraz.runtimeDocuments is not { } documents)
            return 0f;
        if (isRunning)
        {
            // Waiting ends once the document is closed, or another has opened in its place.
            if (documents.ActiveDocument == runtimeDocument)
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        if (addToCollection)
            documents.AddToCollection(runtimeDocument);
        documents.OpenDocument(runtimeDocument);
        if (!willWait)
            return 0f;
        isRunning = true;
        return defaultPauseTime;
    }

    /// <summary>Collects the document when asked; opens it, unless the action waits, in which case it ends closed.</summary>
    public override void Skip()
    {
        if (runtimeDocument is null || VuvuVevaraz.runtimeDocuments is not { } documents)
            return;
        if (addToCollection)
            documents.AddToCollection(runtimeDocument);
        if (!willWait)
            documents.OpenDocument(runtimeDocument);
        else if (documents.ActiveDocument == runtimeDocument)
            documents.CloseDocument();
    }

    /// <summary>A new opening of the document, collecting it when asked.</summary>
    public static ActionDocumentOpen CreateNew(int documentID, bool addToCollection = false)
    {
        ActionDocumentOpen action = CreateNew<ActionDocumentOpen>();
        action.documentID = documentID;
        action.addToCollection = addToCollection;
        return action;
    }
}
