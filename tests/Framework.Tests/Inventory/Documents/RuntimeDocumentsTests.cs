/*
 * Checks the player's document collection, the open document, the remembered pages, and how all
 * three are written to and read from the saved player data. Four documents are authored before the
 * scene starts, because those marked carryOnStart are collected at that point. Documents 3 and 6
 * are therefore held at the start of each test, and only 4 and 6 remember their page.
 */
namespace Tale.Tests.Inventory;

public sealed class RuntimeDocumentsTests : IDisposable
{
    private readonly InventoryWorld _world = new(manager =>
    {
        manager.documents.Add(new Document(3) { title = "Letter", carryOnStart = true, pages = [new(-1, "Dear"), new(-1, "Yours")] });
        manager.documents.Add(new Document(5) { title = "Map", binID = 2 });
        manager.documents.Add(new Document(4) { title = "Diary", rememberLastOpenPage = true });
        manager.documents.Add(new Document(6) { title = "Notes", rememberLastOpenPage = true, carryOnStart = true });
    });

    public void Dispose() => _world.Dispose();

    private static RuntimeDocuments Documents => VuvuVevaraz.runtimeDocuments!;

    private Document Doc(int id) => _world.Manager.GetDocument(id)!;

    [Fact]
    public void TheDocumentsMarkedToBeHeldAtTheStartAreCollected()
    {
        Assert.Equal([3, 6], Documents.GetCollectedDocumentIDs());
    }

    [Fact]
    public void OpeningADocumentClosesTheOpenOneFirstAndOpeningItAgainDoesNothing()
    {
        // Opened before listening begins, so its own opening event stays out of the expected list.
        Documents.OpenDocument(5);
        Func<IEnumerable<string>> events = _world.Listen("OnOpenDocument", "OnCloseDocument");
        _world.Recorder.Label(Doc(3), "3");
        _world.Recorder.Label(Doc(5), "5");

        Documents.OpenDocument(3);
        Documents.OpenDocument(3);
        // An unknown id neither closes document 3 nor raises an event.
        Documents.OpenDocument(99);

        Assert.Equal(["OnCloseDocument(5)", "OnOpenDocument(3)"], events());
        Assert.Same(Doc(3), Documents.ActiveDocument);
    }

    [Fact]
    public void OnlyADocumentThatRemembersItsPageReopensAtIt()
    {
        Documents.SetLastOpenPage(Doc(3), 2);
        Documents.SetLastOpenPage(Doc(4), 2);

        // Document 3 does not remember its page, so it answers 1, the first page, despite the call
        // above.
        Assert.Equal((1, 2), (Documents.GetLastOpenPage(Doc(3)), Documents.GetLastOpenPage(Doc(4))));
    }

    [Fact]
    public void APageIsTextOnlyWithinThePages()
    {
        // Page indexes count from 0 here, so with two pages both -1 and 2 fall outside and give an
        // empty text.
        Assert.Equal(("", "Yours", ""), (Doc(3).GetPageText(-1, 0), Doc(3).GetPageText(1, 0), Doc(3).GetPageText(2, 0)));
    }

    [Fact]
    public void ADocumentWithoutATitleIsUntitledFromThenOn()
    {
        var document = new Document(9);

        // Title is read before the field, since the placeholder has to be in the field once the
        // property has been asked for.
        Assert.Equal("(Untitled)", document.Title);
        Assert.Equal("(Untitled)", document.title);
    }

    [Fact]
    public void CollectedDocumentsCanBeListedByCategory()
    {
        Documents.AddToCollection(Doc(5));

        // Documents 3 and 6 are also held, but are not in category 2.
        Assert.Equal([5], Documents.GetCollectedDocumentIDs([2]));
    }

    [Fact]
    public void TheCollectionTheOpenDocumentAndThePagesComeBackFromTheRecord()
    {
        Documents.AddToCollection(Doc(4));
        Documents.SetLastOpenPage(Doc(4), 3);
        Documents.SetLastOpenPage(Doc(6), 1);
        Documents.OpenDocument(4);
        PlayerData saved = Documents.SavePlayerDocuments(new PlayerData());
        // Closing and clearing after the save means that whatever is found later must come from
        // the record. Ids are saved in the order collected, and pages as id:page pairs.
        Documents.CloseDocument();
        Documents.ClearCollection();

        Documents.AssignPlayerDocuments(saved);

        Assert.Equal((4, "3|6|4", "4:3|6:1"), (saved.activeDocumentID, saved.collectedDocumentData, saved.lastOpenDocumentPagesData));
        Assert.Equal([3, 6, 4], Documents.GetCollectedDocumentIDs());
        Assert.Same(Doc(4), Documents.ActiveDocument);
        Assert.Equal((3, 1), (Documents.GetLastOpenPage(Doc(4)), Documents.GetLastOpenPage(Doc(6))));
    }

    [Theory]
    [InlineData("3|5", "4:1|6:3", "3,5", "6:3", 0)]
    [InlineData("3||x|-2|5|99999999999", "", "3,5", "", 3)]
    [InlineData("", "4|6:x|:3|6:3:1|-1:4|6:3", "", "6:3", 5)]
    [InlineData("|||", "|", "", "", 0)]
    public void ADamagedRecordRestoresWhatItCanAndLogsTheRest(string collected, string pages, string ids, string kept, int warnings)
    {
        // The ids read replace the starting collection of 3 and 6. Empty parts are passed over
        // silently, while x, -2 and the number too large for an int each log a warning, giving 3.
        // For pages, a pair needs exactly two valid numbers, so five of the six parts in the third
        // case are logged.
        Documents.AssignPlayerDocuments(new PlayerData { collectedDocumentData = collected, lastOpenDocumentPagesData = pages });

        Assert.Equal(ids, string.Join(",", Documents.GetCollectedDocumentIDs()));
        // Reads the stored pages directly, because GetLastOpenPage answers 1 for a missing entry
        // too. That shows 4:1 is dropped without a warning, as page 1 is the default.
        Assert.Equal(kept, string.Join("|", Documents.lastOpenPages.Select(p => p.Key + ":" + p.Value)));
        Assert.Equal(warnings, _world.Warnings.Count(w => w.Contains("Skipped the saved", StringComparison.Ordinal)));
    }
}
