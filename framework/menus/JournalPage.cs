namespace Tale;

/// <summary>One page of a document or a journal.</summary>
public class JournalPage
{
    /// <summary>The translation line of the text; -1 for none.</summary>
    public int lineID = -1;
    /// <summary>The page's text.</summary>
    public string text = "";

    /// <summary>An empty page.</summary>
    public JournalPage() { }

    /// <summary>A copy of another page.</summary>
    public JournalPage(JournalPage journalPage)
    {
        lineID = journalPage.lineID;
        text = journalPage.text;
    }

    /// <summary>A page with a text and its translation line.</summary>
    public JournalPage(int lineID, string text)
    {
        this.lineID = lineID;
        this.text = text ?? "";
    }
}
