/*
 * Tests how a menu journal pages through its text: turning by button or by script, adding and
 * removing pages, following a linked journal and reading an open document. A test hands a journal
 * to Open, which puts it in a menu with Back and Next buttons, starts the world and shows the
 * menu. The test then acts on the live journal and steps the world before it checks the text.
 * Runtime state reached through VuvuVevaraz is touched only after Open has started the world.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class JournalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the pages,
    /// documents or warnings of another through this field.
    /// </summary>
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// These rectangles are relative to the menu, which Open places at (100, 100). Moving either
    /// one means changing the click points in the tests too.
    /// </summary>
    private static readonly Rect s_back = new(20, 20, 80, 40);
    private static readonly Rect s_next = new(300, 20, 80, 40);
    private static readonly Rect s_page = new(20, 80, 360, 100);

    /// <summary>
    /// Page IDs count from 1 in the order of the texts, so they differ from the zero-based indexes
    /// that AddPage and RemovePage take.
    /// </summary>
    private static MenuJournal Diary(params string[] texts) =>
        new() { title = "Diary", pages = texts.Select((t, i) => new JournalPage(i + 1, t)).ToList() };

    /// <summary>
    /// The button finds its journal by title, so the title set here must match the one Diary gives;
    /// the loop flag belongs to the button and not to the journal.
    /// </summary>
    private static MenuButton Turn(string title, Tale_ShiftInventory direction, bool loop)
    {
        MenuButton button = MenuWorld.Button(title, Tale_ButtonClickType.OffsetJournal);
        button.inventoryBoxTitle = "Diary";
        button.shiftInventory = direction;
        button.loopJournal = loop;
        return button;
    }

    /// <summary>
    /// The order of elements matters: the buttons take indexes 0 and 1, the journal is read back
    /// from index 2, and extra elements start at index 3, where the linked-journal tests look for
    /// theirs. The menu has to be added before Start, and it can be looked up as live only
    /// afterwards.
    /// </summary>
    private (Menu Menu, MenuJournal Journal) Open(MenuShow show, MenuJournal diary, bool loop = false, params (MenuElement, Rect)[] more)
    {
        (MenuElement, Rect)[] elements = [(Turn("Back", Tale_ShiftInventory.ShiftPrevious, loop), s_back), (Turn("Next", Tale_ShiftInventory.ShiftNext, loop), s_next), (diary, s_page), .. more];
        _world.Add(show, "Book", new Rect(100, 100, 400, 300), elements);
        _world.Start();
        Menu book = MenuWorld.Live("Book");
        book.TurnOn(false);
        _world.Step();
        return (book, (MenuJournal)book.elements[2]);
    }

    /// <summary>
    /// A canvas journal is read from its text component and a drawn one from the text it holds for
    /// drawing, so one expectation serves both kinds.
    /// </summary>
    private static string Shown(MenuShow show, MenuJournal journal) => show == MenuShow.Canvas ? journal.uiText!.Value : journal.fullText;

    [Theory]
    [InlineData(MenuShow.Drawn, false, "One")]
    [InlineData(MenuShow.Canvas, false, "One")]
    [InlineData(MenuShow.Drawn, true, "Three")]
    [InlineData(MenuShow.Canvas, true, "Three")]
    public void TurningBackFromTheFirstPageLoopsToTheLastOnlyWhenTheButtonLoops(MenuShow show, bool loop, string expected)
    {
        (_, MenuJournal journal) = Open(show, Diary("One", "Two", "Three"), loop);
        Assert.Equal("One", Shown(show, journal));

        // This is the centre of Back on screen: 100 + 20 + 80 / 2 = 160 across and 100 + 20 + 40 /
        // 2 = 140 down.
        _world.Click(160, 140);
        _world.Step();

        Assert.Equal(expected, Shown(show, journal));
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void TheNextButtonTurnsToTheNextPageAndStopsAtTheLast(MenuShow show)
    {
        (_, MenuJournal journal) = Open(show, Diary("One", "Two"));

        _world.Click(440, 140);
        // The first click reaches page 2 of 2; this one has nowhere to go, because the button does
        // not loop.
        _world.Click(440, 140);
        _world.Step();

        Assert.Equal(2, journal.showPage);
        Assert.Equal("Two", Shown(show, journal));
    }

    [Fact]
    public void AddingAPageBeforeTheShownOneKeepsItInView()
    {
        (_, MenuJournal journal) = Open(MenuShow.Drawn, Diary("One", "Two", "Three"));
        // Shifting by 2 goes from page 1 to page 3, "Three"; showPage counts from 1.
        journal.Shift(Tale_ShiftInventory.ShiftNext, false, 2);

        // Inserting at index 0 moves "Three" from third to fourth place, so showPage must rise
        // from 3 to 4 to keep the same text in view.
        journal.AddPage(new JournalPage(9, "Zero"), false, 0);
        _world.Step();

        Assert.Equal(4, journal.showPage);
        Assert.Equal("Three", journal.fullText);
    }

    [Fact]
    public void AnEmptyJournalShowsTheFirstPageAddedAndAddsALineOnlyOnceWhenAskedTo()
    {
        (_, MenuJournal journal) = Open(MenuShow.Drawn, Diary("Old"));
        journal.RemoveAllPages();
        // Zero means that no page is shown, as the first page is number 1.
        Assert.Equal(0, journal.showPage);

        journal.AddPage(new JournalPage(5, "New"), true);
        // With the last argument true, a page whose ID is already present is not added again, so
        // the total stays at 1.
        journal.AddPage(new JournalPage(5, "New"), true);
        _world.Step();

        Assert.Equal(1, journal.GetTotalNumberOfPages());
        Assert.Equal("New", journal.fullText);
    }

    [Fact]
    public void RemovingTheShownPageOrOneBeforeItTurnsBackAPage()
    {
        (_, MenuJournal journal) = Open(MenuShow.Drawn, Diary("One", "Two", "Three"));
        journal.Shift(Tale_ShiftInventory.ShiftNext, false, 2);

        // Page 3 of 3 is shown. Dropping index 0 leaves "Two" and "Three", so showPage falls to 2
        // while the text stays the same.
        journal.RemovePage(0);
        _world.Step();
        Assert.Equal((2, "Three"), (journal.showPage, journal.fullText));

        // Index 1 is now the shown page itself, so the view falls back to page 1, "Two".
        journal.RemovePage(1);
        _world.Step();
        Assert.Equal((1, "Two"), (journal.showPage, journal.fullText));
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ALinkedJournalShowsThePageAfterItsPartnersAndNothingAfterTheLast(MenuShow show)
    {
        // With an offset of 1 the linked journal shows its partner's page plus one: page 2 while
        // Diary is at page 1, and nothing once Diary reaches page 2 of 2.
        var right = new MenuJournal { title = "Right", journalType = JournalType.DisplayExistingJournal, otherJournalTitle = "Diary", pageOffset = 1 };
        (Menu book, MenuJournal journal) = Open(show, Diary("One", "Two"), false, (right, new Rect(20, 200, 360, 60)));
        var linked = (MenuJournal)book.elements[3];
        Assert.Equal("Two", Shown(show, linked));

        journal.Shift(Tale_ShiftInventory.ShiftNext, false, 1);
        _world.Step();

        Assert.Equal("", Shown(show, linked));
        // A linked journal takes its position from its partner, so shifting it directly only logs
        // a warning.
        linked.Shift(Tale_ShiftInventory.ShiftNext, false, 1);
        Assert.Contains("The journal 'Right' cannot be shifted - instead its linked journal (Diary) must be shifted instead.", _world.Warnings);
    }

    [Fact]
    public void ADocumentReaderShowsTheOpenDocumentAtItsLastOpenPage()
    {
        var document = new Document { ID = 3, title = "Letter", rememberLastOpenPage = true, pages = [new JournalPage(-1, "Dear"), new JournalPage(-1, "Yours")] };
        _world.World.References.inventoryManager!.documents.Add(document);
        var reader = new MenuJournal { title = "Diary", journalType = JournalType.DisplayActiveDocument };
        (Menu book, MenuJournal journal) = Open(MenuShow.Drawn, reader);
        VuvuVevaraz.runtimeDocuments!.OpenDocument(document);
        // The menu was already on when the document was opened, so it is turned off and on again
        // to show the reader afresh.
        book.TurnOff(false);
        book.TurnOn(false);
        _world.Step();
        Assert.Equal("Dear", journal.fullText);

        // The new page must be stored with the document to survive the reopening; the stored
        // number counts from 1, so "Yours" is page 2.
        journal.Shift(Tale_ShiftInventory.ShiftNext, false, 1);
        book.TurnOff(false);
        book.TurnOn(false);
        _world.Step();

        Assert.Equal("Yours", journal.fullText);
        Assert.Equal(2, VuvuVevaraz.runtimeDocuments.GetLastOpenPage(document));
    }

    [Fact]
    public void ALinkedJournalRefusesChangesAndAJournalRefusesRemovingAPageItDoesNotHave()
    {
        var right = new MenuJournal { title = "Right", journalType = JournalType.DisplayExistingJournal, otherJournalTitle = "Diary" };
        (Menu book, MenuJournal journal) = Open(MenuShow.Drawn, Diary("One", "Two"), false, (right, new Rect(20, 200, 360, 60)));
        var linked = (MenuJournal)book.elements[3];

        linked.AddPage(new JournalPage(9, "Nine"), false);
        linked.RemovePage(0);
        linked.RemoveAllPages();
        // Index 5 is past the end of a two-page journal, so the call warns and leaves both pages
        // in place.
        journal.RemovePage(5);

        Assert.Contains("The journal 'Right' cannot be added to - instead its linked journal (Diary) must be modified instead.", _world.Warnings);
        // RemovePage and RemoveAllPages share this message, hence two; AddPage has wording of its
        // own.
        Assert.Equal(2, _world.Warnings.Count(w => w == "The journal 'Right' cannot be modified - instead its linked journal (Diary) must be modified instead."));
        Assert.Contains("The journal 'Diary' cannot have it's 5 page removed, as it only has 2 pages!", _world.Warnings);
        Assert.Equal(2, journal.GetTotalNumberOfPages());
    }

    [Fact]
    public void RemovingAPageWithoutALineWarnsThatSavesMissItAndRemovesItAllTheSame()
    {
        MenuJournal diary = Diary("One");
        // An ID of -1 marks a page without a speech line. It is placed last because RemovePage
        // without an index takes the last page.
        diary.pages.Add(new JournalPage(-1, "Loose"));
        (_, MenuJournal journal) = Open(MenuShow.Drawn, diary);

        journal.RemovePage();

        Assert.Equal(1, journal.GetTotalNumberOfPages());
        Assert.Contains("The removed Journal page has no ID number, and the change will not be included in save game files - this can be corrected by clicking 'Gather text' in the Speech Manager.", _world.Warnings);
    }

    // The reader shows the document's own pages: taking pages away would take them from the document itself.
    [Fact]
    public void ADocumentReaderCannotBeAddedToNorTakePagesFromTheDocument()
    {
        var document = new Document { ID = 3, title = "Letter", pages = [new JournalPage(-1, "Dear"), new JournalPage(-1, "Yours")] };
        _world.World.References.inventoryManager!.documents.Add(document);
        (Menu book, MenuJournal journal) = Open(MenuShow.Drawn, new MenuJournal { title = "Diary", journalType = JournalType.DisplayActiveDocument });
        VuvuVevaraz.runtimeDocuments!.OpenDocument(document);
        book.TurnOff(false);
        book.TurnOn(false);

        journal.AddPage(new JournalPage(1, "One"), false);
        journal.RemovePage(0);
        journal.RemoveAllPages();

        Assert.Contains("The journal 'Diary' cannot be added to.", _world.Warnings);
        // One warning comes from RemovePage and one from RemoveAllPages.
        Assert.Equal(2, _world.Warnings.Count(w => w == "The journal 'Diary' cannot be removed from."));
        Assert.Equal(["Dear", "Yours"], document.pages.Select(p => p.text));
    }
}
