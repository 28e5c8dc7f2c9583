namespace Tale;

/// <summary>Adds a document to the player's collection, removes it, or removes them all.</summary>
public class ActionDocumentCollection : Action
{
    /// <summary>What is done to the collection.</summary>
    public enum DocumentCollectionMethod
    {
        /// <summary>The document is added.</summary>
        Add = 0,
        /// <summary>The document is removed.</summary>
        Remove = 1,
        /// <summary>Every document is removed.</summary>
        Clear = 2,
    }

    /// <summary>The document.</summary>
    public int documentID;
    /// <summary>The Document parameter that supplies the document; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>What is done to the collection.</summary>
    public DocumentCollectionMethod documentCollectionMethod = DocumentCollectionMethod.Add;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Document;

    /// <inheritdoc />
    public override string Title => "Add or remove";

    /// <inheritdoc />
    public override string Description => "Adds or removes a document from the player's collection, or removes all of them.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => documentID = AssignDocumentID(parameters, parameterID, documentID);

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.runtimeDocuments is not { } documents || VuvuVevaraz.inventoryManager?.GetDocument(documentID) is not { } document)
            return 0f;
        switch (documentCollectionMethod)
        {
            case DocumentCollectionMethod.Add:
                documents.AddToCollection(document);
                break;
            case DocumentCollectionMethod.Remove:
                documents.RemoveFromCollection(document);
                break;
            default:
                documents.ClearCollection();
                break;
        }
        return 0f;
    }

    /// <summary>A new change of the player's collection.</summary>
    public static ActionDocumentCollection CreateNew(int documentID, DocumentCollectionMethod method)
    {
        ActionDocumentCollection action = CreateNew<ActionDocumentCollection>();
        action.documentID = documentID;
        action.documentCollectionMethod = method;
        return action;
    }
}
