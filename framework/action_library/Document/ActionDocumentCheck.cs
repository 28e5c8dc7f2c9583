namespace Tale;

/// <summary>Tests whether the player holds a document.</summary>
public class ActionDocumentCheck : ActionCheck
{
    /// <summary>The document.</summary>
    public int documentID;
    /// <summary>The Document parameter that supplies the document; -1 for none.</summary>
    public int parameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Document;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Checks to see if a particular Document is in the Player's possession.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => documentID = AssignDocumentID(parameters, parameterID, documentID);

    /// <inheritdoc />
    public override bool CheckCondition() => VuvuVevaraz.runtimeDocuments?.DocumentIsInCollection(documentID) ?? false;

    /// <summary>A new test of whether the player holds the document.</summary>
    public static ActionDocumentCheck CreateNew(int documentID)
    {
        ActionDocumentCheck action = CreateNew<ActionDocumentCheck>();
        action.documentID = documentID;
        return action;
    }
}
