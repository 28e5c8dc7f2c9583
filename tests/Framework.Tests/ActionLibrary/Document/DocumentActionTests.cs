/*
 * Runs the actions that open, collect and check documents against an inventory world holding
 * documents 3 and 5. Tests about waiting put the action in a Cutscene before a Count action and
 * step the world; the others call AssignValues and Run on the action directly. Results are read
 * from the runtime documents and from the static Runs, which the constructor clears by way of
 * Trace.
 */
using Tale.Tests.Actions;
using Tale.Tests.Inventory;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class DocumentActionTests : IDisposable
{
    private readonly InventoryWorld _world = new(manager =>
    {
        manager.documents.Add(new Document(3) { title = "Letter" });
        manager.documents.Add(new Document(5) { title = "Map" });
    });

    /// <summary>
    /// Field initialisers run before this body, so the trace is emptied once the world is built and
    /// each test starts with no recorded runs.
    /// </summary>
    public DocumentActionTests() => Trace.Clear();

    public void Dispose() => _world.Dispose();

    private static RuntimeDocuments Documents => VuvuVevaraz.runtimeDocuments!;

    /// <summary>
    /// Adds the document to the collection as well as opening it, so tests can tell "collected"
    /// from "still open".
    /// </summary>
    private static ActionDocumentOpen OpenAndWait(int documentID)
    {
        ActionDocumentOpen open = ActionDocumentOpen.CreateNew(documentID, addToCollection: true);
        open.willWait = true;
        return open;
    }

    [Fact]
    public void AnOpeningThatWaitsHoldsTheListUntilTheDocumentIsClosed()
    {
        Cutscene list = Add<Cutscene>("Read", OpenAndWait(3), Count("after"));

        list.Interact();
        _world.Step(5);
        Assert.Empty(Runs);
        Assert.True(Documents.DocumentIsInCollection(3));

        Documents.CloseDocument();
        _world.Step(2);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AnOpeningThatWaitsEndsWhenAnotherDocumentOpensInItsPlace()
    {
        Cutscene list = Add<Cutscene>("Read", OpenAndWait(3), Count("after"));

        list.Interact();
        _world.Step(2);
        // Document 3 is never closed by hand here; replacing it as the active document is enough
        // to end the wait.
        Documents.OpenDocument(5);
        _world.Step(2);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void ASkippedOpeningThatWaitsLeavesTheDocumentCollectedButClosed()
    {
        Cutscene list = Add<Cutscene>("Read", OpenAndWait(3), Count("after"));

        list.Skip();

        Assert.Null(Documents.ActiveDocument);
        Assert.True(Documents.DocumentIsInCollection(3));
        // Count records "skip" instead of "run" when the list is skipped, so this also shows that
        // the skip went past the opening without waiting.
        Assert.Equal(["skip after"], Runs);
    }

    /// <summary>
    /// Document 3 is already held at the start. Clearing with ID 5 empties the collection although
    /// 5 is not in it, while the unknown ID 99 leaves it alone, so even Clear depends on the ID
    /// being known to the manager.
    /// </summary>
    [Theory]
    [InlineData(ActionDocumentCollection.DocumentCollectionMethod.Add, 5, "3,5")]
    [InlineData(ActionDocumentCollection.DocumentCollectionMethod.Remove, 3, "")]
    [InlineData(ActionDocumentCollection.DocumentCollectionMethod.Clear, 5, "")]
    [InlineData(ActionDocumentCollection.DocumentCollectionMethod.Clear, 99, "3")]
    [InlineData(ActionDocumentCollection.DocumentCollectionMethod.Add, 99, "3")]
    public void TheCollectionChangesOnlyForAKnownDocument(ActionDocumentCollection.DocumentCollectionMethod method, int documentID, string collected)
    {
        Documents.AddToCollection(_world.Manager.GetDocument(3));
        ActionDocumentCollection change = ActionDocumentCollection.CreateNew(documentID, method);

        change.AssignValues(null);
        change.Run();

        Assert.Equal(collected, string.Join(",", Documents.GetCollectedDocumentIDs()));
    }

    [Fact]
    public void ACheckStopsTheListWhenTheDocumentIsNotHeld()
    {
        Cutscene list = Add<Cutscene>("Check", ActionDocumentCheck.CreateNew(3), Count("held"));
        list.actions[0]!.Upgrade();

        // The first run stops at the check and records nothing; the second, with the document
        // held, gets through. The single entry in Runs therefore comes from the second run.
        list.Interact();
        _world.Step(2);
        Documents.AddToCollection(_world.Manager.GetDocument(3));
        list.Interact();
        _world.Step(2);

        Assert.Equal(["run held"], Runs);
    }

    [Fact]
    public void ADocumentParameterNamesTheDocument()
    {
        ActionDocumentOpen open = ActionDocumentOpen.CreateNew(3);
        // The parameter with ID 2 overrides the fixed document 3 with its value 5. AssignValues
        // has to come before Run, since it is what resolves the parameter.
        open.parameterID = 2;

        open.AssignValues([new ActionParameter(2) { parameterType = ParameterType.Document, intValue = 5 }]);
        open.Run();

        Assert.Equal(5, Documents.ActiveDocument!.ID);
    }
}
