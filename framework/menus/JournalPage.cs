namespace Tale;

/// <summary>One page of a journal or document: its translation line and its text.</summary>
public class JournalPage
{
    /// <summary>The translation line; -1 when none.</summary>
    public int lineID = -1;
    /// <summary>The page's text.</summary>
    public string text = "";

    /// <summary>An empty page.</summary>
    public JournalPage()
    {
    }

    /// <summary>A page with a translation line and a text.</summary>
    public JournalPage(int lineID, string text)
    {
        this.lineID = lineID;
        this.text = text;
    }

    /// <summary>A copy of another page.</summary>
    public JournalPage(JournalPage journalPage) : this(journalPage.lineID, journalPage.text)
    {
    }
}
