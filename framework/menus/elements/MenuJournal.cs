namespace Tale;

/// <summary>
/// A menu element that shows pages, one at a time. The page list, the page shown and their changes are here; how the
/// journal draws and links to canvases and documents comes with the element kinds.
/// </summary>
public class MenuJournal : MenuElement
{
    /// <summary>The pages.</summary>
    public List<JournalPage> pages = new() { new JournalPage() };
    /// <summary>The page shown, 1-based; 0 when the journal is empty.</summary>
    public int showPage = 1;
    /// <summary>A run-time copy starts at the authored page instead of page 1.</summary>
    public bool startFromPage;
    /// <summary>Run after a page is added.</summary>
    public ActionListAsset? actionListOnAddPage;

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuJournal();
        copy.CopyJournal(this, fromEditor);
        return copy;
    }

    private void CopyJournal(MenuJournal journal, bool fromEditor)
    {
        pages = new List<JournalPage>(journal.pages.Count);
        foreach (JournalPage page in journal.pages)
            pages.Add(new JournalPage(page) { lineID = fromEditor ? -1 : page.lineID });
        startFromPage = journal.startFromPage;
        showPage = startFromPage ? journal.showPage : 1;
        actionListOnAddPage = journal.actionListOnAddPage;
        Copy(journal);
    }

    /// <summary>The page shown, 1-based.</summary>
    public int GetCurrentPageNumber() => showPage;

    /// <summary>The number of pages.</summary>
    public int GetTotalNumberOfPages() => pages?.Count ?? 0;

    /// <summary>Turns <paramref name="amount"/> pages, wrapping round with <paramref name="doLoop"/>.</summary>
    public void Shift(Tale_ShiftInventory shiftType, bool doLoop, int amount)
    {
        showPage += shiftType == Tale_ShiftInventory.ShiftPrevious ? -amount : amount;
        int count = GetTotalNumberOfPages();
        if (showPage < 1)
            showPage = doLoop ? count : 1;
        else if (showPage > count)
            showPage = doLoop ? 1 : count;
        VuvuVevaraz.eventManager?.Call_OnMenuElementShift(this, shiftType);
    }

    /// <inheritdoc />
    public override bool CanBeShifted(Tale_ShiftInventory shiftType)
    {
        if (GetTotalNumberOfPages() == 0)
            return false;
        return shiftType == Tale_ShiftInventory.ShiftPrevious ? showPage != 1 : showPage < GetTotalNumberOfPages();
    }

    /// <summary>Adds a page at <paramref name="index"/> (-1 the end), keeping the page in view; with <paramref name="onlyAddNew"/> a page of a line already there is not added.</summary>
    public void AddPage(JournalPage newPage, bool onlyAddNew, int index = -1)
    {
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
        if (actionListOnAddPage is not null)
            TaleGame.RunActionListAsset(actionListOnAddPage, (Conversation?)null);
    }

    /// <summary>Removes the page at <paramref name="index"/> (a negative index the last one), keeping the page in view.</summary>
    public void RemovePage(int index = -1)
    {
        if (pages.Count == 0)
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
        if (pages.Count == 0)
            return;
        pages.Clear();
        showPage = 0;
    }
}
