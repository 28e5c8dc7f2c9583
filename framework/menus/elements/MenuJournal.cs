using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A single-slot element that shows one page at a time: of its own pages (added and removed by actions), of another
/// journal of the same menu shifted by a number of pages (a two-page spread), or of the document open now.
/// </summary>
public class MenuJournal : MenuElement, ITranslatable
{
    /// <summary>The linked canvas text.</summary>
    public Text? uiText;
    /// <summary>The pages; for <see cref="JournalType.DisplayActiveDocument"/> the open document's own list.</summary>
    public List<JournalPage> pages = new() { new JournalPage() };
    /// <summary>The number of authored pages.</summary>
    public int numPages = 1;
    /// <summary>The page shown, 1-based; 0 when the journal is empty.</summary>
    public int showPage = 1;
    /// <summary>A run-time copy starts at the authored page instead of page 1.</summary>
    public bool startFromPage;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>Run after a page is added.</summary>
    public ActionListAsset? actionListOnAddPage;
    /// <summary>Whose pages are shown.</summary>
    public JournalType journalType = JournalType.NewJournal;
    /// <summary>DisplayExistingJournal: pages after the other journal's shown page.</summary>
    public int pageOffset;
    /// <summary>DisplayExistingJournal: the other journal, in the same menu.</summary>
    public string otherJournalTitle = "";
    /// <summary>The text shown.</summary>
    [NonSerialized] public string fullText = "";
    /// <summary>DisplayExistingJournal: the journal found by <see cref="otherJournalTitle"/>.</summary>
    [NonSerialized] public MenuJournal? otherJournal;
    /// <summary>DisplayActiveDocument: the document shown.</summary>
    [NonSerialized] public Document? ownDocument;

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuJournal() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiText = null;
        pages = new List<JournalPage> { new JournalPage() };
        isVisible = true;
        isClickable = false;
        numSlots = 1;
        numPages = 1;
        showPage = 1;
        startFromPage = false;
        anchor = TextAnchor.MiddleCenter;
        SetSize(new Vector2(10f, 5f));
        textEffects = TextEffects.None;
        outlineSize = 2f;
        actionListOnAddPage = null;
        journalType = JournalType.NewJournal;
        pageOffset = 0;
        otherJournalTitle = "";
        fullText = "";
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuJournal();
        copy.CopyJournal(this, fromEditor, ignoreCanvasUI);
        return copy;
    }

    private void CopyJournal(MenuJournal journal, bool fromEditor, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiText = journal.uiText;
        pages = new List<JournalPage>(journal.pages.Count);
        foreach (JournalPage page in journal.pages)
            pages.Add(new JournalPage(page) { lineID = fromEditor ? -1 : page.lineID });
        numPages = journal.numPages;
        startFromPage = journal.startFromPage;
        showPage = startFromPage ? journal.showPage : 1;
        anchor = journal.anchor;
        textEffects = journal.textEffects;
        outlineSize = journal.outlineSize;
        actionListOnAddPage = journal.actionListOnAddPage;
        journalType = journal.journalType;
        pageOffset = journal.pageOffset;
        otherJournalTitle = journal.otherJournalTitle;
        fullText = "";
        Copy(journal);
    }

    /// <inheritdoc />
    public override void Initialise(Menu menu)
    {
        if (journalType == JournalType.DisplayExistingJournal)
            otherJournal = menu.GetElementWithName(otherJournalTitle) as MenuJournal;
        parentMenu = menu;
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners) => uiText = LinkUIElement<Text>(canvas);

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => uiText.Exists() ? uiText.RectTransform : null;

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(uiText, sceneObject, id);

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        if (journalType == JournalType.DisplayActiveDocument)
            LinkOpenDocument();
    }

    private void LinkOpenDocument()
    {
        if (VuvuVevaraz.runtimeDocuments is not { activeDocument: { } document } documents)
            return;
        ownDocument = document;
        pages = document.pages;
        showPage = documents.GetLastOpenPage(document);
    }

    /// <summary>A page's text in a language, by its translation line.</summary>
    public string TranslatePage(JournalPage page, int languageNumber) => Translate(page.text, page.lineID, languageNumber);

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (journalType == JournalType.DisplayExistingJournal && otherJournal is not null)
            fullText = TaleGame.ConvertTokens(OtherJournalPage(languageNumber), languageNumber);
        else
        {
            if (journalType == JournalType.DisplayActiveDocument && VuvuVevaraz.runtimeDocuments?.activeDocument is { } open && open != ownDocument)
                LinkOpenDocument();
            if (pages.Count == 0)
                fullText = "";
            else if (showPage >= 1 && showPage <= pages.Count)
                fullText = TaleGame.ConvertTokens(TranslatePage(pages[showPage - 1], languageNumber), languageNumber);
        }
        if (!uiText.Exists())
            return;
        UpdateUIElement(uiText);
        uiText.Value = fullText;
    }

    private string OtherJournalPage(int languageNumber)
    {
        int page = otherJournal!.showPage + pageOffset - 1;
        return page >= 0 && page < otherJournal.pages.Count ? TranslatePage(otherJournal.pages[page], languageNumber) : "";
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        if (journalType == JournalType.DisplayExistingJournal)
            return otherJournal is null ? "" : OtherJournalPage(languageNumber);
        return showPage >= 1 && showPage <= pages.Count ? TranslatePage(pages[showPage - 1], languageNumber) : "";
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index >= 0 && index < pages.Count ? pages[index].text : "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => index >= 0 && index < pages.Count ? pages[index].lineID : -1;

    /// <summary>The page shown, 1-based.</summary>
    public int GetCurrentPageNumber() => showPage;

    /// <summary>The number of pages.</summary>
    public int GetTotalNumberOfPages() => pages?.Count ?? 0;

    /// <summary>Turns <paramref name="amount"/> pages, wrapping round with <paramref name="doLoop"/>.</summary>
    public void Shift(Tale_ShiftInventory shiftType, bool doLoop, int amount)
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            TaleDebug.LogWarning("The journal '" + title + "' cannot be shifted - instead its linked journal (" + otherJournalTitle + ") must be shifted instead.");
            return;
        }
        showPage += shiftType == Tale_ShiftInventory.ShiftPrevious ? -amount : amount;
        int count = GetTotalNumberOfPages();
        if (showPage < 1)
            showPage = doLoop ? count : 1;
        else if (showPage > count)
            showPage = doLoop ? 1 : count;
        if (journalType == JournalType.DisplayActiveDocument)
            VuvuVevaraz.runtimeDocuments?.SetLastOpenPage(ownDocument, showPage);
        VuvuVevaraz.eventManager?.Call_OnMenuElementShift(this, shiftType);
    }

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        if (journalType == JournalType.DisplayExistingJournal || GetTotalNumberOfPages() == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? showPage != 1 : showPage < GetTotalNumberOfPages();
    }

    /// <summary>Adds a page at <paramref name="index"/> (-1 the end), keeping the page in view; with <paramref name="onlyAddNew"/> a page of a line already there is not added.</summary>
    public void AddPage(JournalPage newPage, bool onlyAddNew, int index = -1)
    {
        if (journalType == JournalType.DisplayActiveDocument)
        {
            TaleDebug.LogWarning("The journal '" + title + "' cannot be added to.");
            return;
        }
        if (journalType == JournalType.DisplayExistingJournal)
        {
            TaleDebug.LogWarning("The journal '" + title + "' cannot be added to - instead its linked journal (" + otherJournalTitle + ") must be modified instead.");
            return;
        }
        if (onlyAddNew && newPage.lineID >= 0 && pages.Exists(p => p.lineID == newPage.lineID))
            return;
        if (index >= 0 && index < pages.Count)
            pages.Insert(index, newPage);
        else
        {
            pages.Add(newPage);
            index = pages.Count - 1;
        }
        if (index < showPage || showPage == 0)
            showPage++;
        VuvuVevaraz.eventManager?.Call_OnModifyJournalPage(this, newPage, index, true);
        if (actionListOnAddPage.Exists())
            TaleGame.RunActionListAsset(actionListOnAddPage, (Conversation?)null);
    }

    /// <summary>Removes the page at <paramref name="index"/> (a negative index the last one), keeping the page in view.</summary>
    public void RemovePage(int index = -1)
    {
        if (RefusesRemoval() || pages.Count == 0)
            return;
        if (index < 0)
            index = pages.Count - 1;
        if (index >= pages.Count)
        {
            TaleDebug.LogWarning("The journal '" + title + "' cannot have it's " + index + " page removed, as it only has " + pages.Count + " pages!");
            return;
        }
        JournalPage removed = pages[index];
        if (removed.lineID == -1)
            TaleDebug.LogWarning("The removed Journal page has no ID number, and the change will not be included in save game files - this can be corrected by clicking 'Gather text' in the Speech Manager.");
        pages.RemoveAt(index);
        if (index < showPage)
            showPage--;
        VuvuVevaraz.eventManager?.Call_OnModifyJournalPage(this, removed, index, false);
    }

    /// <summary>Removes every page.</summary>
    public void RemoveAllPages()
    {
        if (RefusesRemoval() || pages.Count == 0)
            return;
        pages.Clear();
        showPage = 0;
    }

    // A linked journal's pages are its partner's, and a document reader's are the document's own: neither gives any up.
    private bool RefusesRemoval()
    {
        if (journalType == JournalType.DisplayExistingJournal)
            TaleDebug.LogWarning("The journal '" + title + "' cannot be modified - instead its linked journal (" + otherJournalTitle + ") must be modified instead.");
        else if (journalType == JournalType.DisplayActiveDocument)
            TaleDebug.LogWarning("The journal '" + title + "' cannot be removed from.");
        else
            return false;
        return true;
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawText(ZoomRect(relativeRect, zoom), fullText, style, anchor, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        string text = GetLabel(0, Options.GetLanguage());
        if (text.Length == 0 && backgroundTexture.Exists())
            AutoSize(backgroundTexture);
        else
            AutoSize(text);
    }
}

/// <summary>Whose pages a journal shows.</summary>
public enum JournalType
{
    /// <summary>Its own pages.</summary>
    NewJournal = 0,
    /// <summary>Another journal's pages, shifted by a number of pages.</summary>
    DisplayExistingJournal = 1,
    /// <summary>The open document's pages.</summary>
    DisplayActiveDocument = 2,
}
