using Stage;

namespace Tale;

/// <summary>
/// A readable item of the story: a title, an optional picture and pages. Its text 0 is the title and text k (1 and
/// up) page k - 1.
/// </summary>
public class Document : ITranslatable
{
    /// <summary>The document's identifier.</summary>
    public int ID;
    /// <summary>The title.</summary>
    public string title = "";
    /// <summary>The translation line of the title.</summary>
    public int titleLineID = -1;
    /// <summary>The document reopens at the page shown last.</summary>
    public bool rememberLastOpenPage;
    /// <summary>The player holds the document when a game starts.</summary>
    public bool carryOnStart;
    /// <summary>The picture shown with the document.</summary>
    public Texture2D? texture;
    /// <summary>The pages.</summary>
    public List<JournalPage> pages = new();
    /// <summary>The document's category.</summary>
    public int binID;

    /// <summary>A document with the defaults.</summary>
    public Document() { }

    /// <summary>A new document with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public Document(int[]? idArray) => ID = UniqueID.Next(idArray, 0);

    /// <summary>A new document with the given identifier.</summary>
    public Document(int ID) => this.ID = ID;

    /// <summary>The title; an empty title becomes "(Untitled)" from then on.</summary>
    public string Title
    {
        get
        {
            if (string.IsNullOrEmpty(title))
                title = "(Untitled)";
            return title;
        }
    }

    /// <summary>The title in a language.</summary>
    public string GetTitleText(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(title, titleLineID, languageNumber) : title;

    /// <summary>The text of the page with that index (counted from 0) in a language; empty for an index out of range.</summary>
    public string GetPageText(int pageIndex, int languageNumber)
    {
        if (pageIndex < 0 || pageIndex >= pages.Count || pages[pageIndex] is not { } page)
            return "";
        return VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(page.text, page.lineID, languageNumber) : page.text;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index)
    {
        if (index == 0)
            return title;
        return index >= 1 && index - 1 < pages.Count && pages[index - 1] is { } page ? page.text : "";
    }

    /// <inheritdoc />
    public int GetTranslationID(int index)
    {
        if (index == 0)
            return titleLineID;
        return index >= 1 && index - 1 < pages.Count && pages[index - 1] is { } page ? page.lineID : -1;
    }

    /// <summary>The kind of the document's texts.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.Document;
}
