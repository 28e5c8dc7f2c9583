namespace Tale;

/// <summary>Sets which page of a journal is open.</summary>
public class ActionMenuJournal : Action
{
    /// <summary>The title of the menu.</summary>
    public string menuToChange = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuToChangeParameterID = -1;
    /// <summary>The title of the journal element.</summary>
    public string elementToChange = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementToChangeParameterID = -1;
    /// <summary>Which page is opened.</summary>
    public SetJournalPage setJournalPage = SetJournalPage.FirstPage;
    /// <summary>SetHere: the page, counted from 1.</summary>
    public int pageNumber;
    /// <summary>The Integer parameter that gives the page; -1 none.</summary>
    public int pageNumberParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Set Journal page";

    /// <inheritdoc />
    public override string Description => "Set which page of a Journal is currently open.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToChange = AssignString(parameters, menuToChangeParameterID, menuToChange);
        elementToChange = AssignString(parameters, elementToChangeParameterID, elementToChange);
        pageNumber = AssignInteger(parameters, pageNumberParameterID, pageNumber);
    }

    /// <inheritdoc />
    public override float Run()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(menuToChange, elementToChange);
        if (element is null)
        {
            LogWarning("Could not find menu element of name '" + elementToChange + "' inside '" + menuToChange + "'");
            return 0f;
        }
        if (element is not MenuJournal journal)
        {
            LogWarning(element.title + " is not a journal!");
            return 0f;
        }
        int count = journal.GetTotalNumberOfPages();
        if (count == 0)
            return 0f;
        journal.showPage = setJournalPage switch
        {
            SetJournalPage.FirstPage => 1,
            SetJournalPage.LastPage => count,
            _ => Math.Min(count, pageNumber),
        };
        return 0f;
    }

    /// <summary>A new action that opens page <paramref name="page"/>: 0 the first, -1 the last.</summary>
    public static ActionMenuJournal CreateNew(string menuName, string journalElementName, int page)
    {
        ActionMenuJournal action = CreateNew<ActionMenuJournal>();
        action.menuToChange = menuName;
        action.elementToChange = journalElementName;
        action.setJournalPage = page switch
        {
            0 => SetJournalPage.FirstPage,
            -1 => SetJournalPage.LastPage,
            _ => SetJournalPage.SetHere,
        };
        if (action.setJournalPage == SetJournalPage.SetHere)
            action.pageNumber = page;
        return action;
    }
}

/// <summary>Which page of a journal an action opens.</summary>
public enum SetJournalPage
{
    /// <summary>The first page.</summary>
    FirstPage = 0,
    /// <summary>The last page.</summary>
    LastPage = 1,
    /// <summary>A page given by number.</summary>
    SetHere = 2,
}
