using System.Globalization;
using System.Text;

namespace Tale;

// The menus' four save texts: locks, which manually controlled menus are on, which elements are visible, and the
// journals' pages. Only the run-time copies of the authored menus take part.
public partial class PlayerMenus
{
    /// <summary>Writes the four menu texts into the main record.</summary>
    public MainData SaveMainData(MainData mainData)
    {
        mainData.menuLockData = CreateMenuLockData();
        mainData.menuVisibilityData = CreateMenuVisibilityData();
        mainData.menuElementVisibilityData = CreateMenuElementVisibilityData();
        mainData.menuJournalData = CreateMenuJournalData();
        return mainData;
    }

    /// <summary>Restores the menus from the main record: inventory boxes back at their start, then locks, visibility, element visibility and journals.</summary>
    public void LoadMainData(MainData mainData)
    {
        foreach (Menu menu in menus)
            foreach (MenuElement element in menu.elements)
                if (element is MenuInventoryBox box)
                    box.ResetOffset();
        AssignMenuLocks(mainData.menuLockData);
        AssignMenuVisibility(mainData.menuVisibilityData);
        AssignMenuElementVisibility(mainData.menuElementVisibilityData);
        AssignMenuJournals(mainData.menuJournalData);
    }

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string State(bool value) => value ? "True" : "False";

    private static void RemoveLast(StringBuilder text, char separator)
    {
        if (text.Length > 0 && text[^1] == separator)
            text.Length--;
    }

    /// <summary>Every menu's ID and lock state.</summary>
    public string CreateMenuLockData()
    {
        var text = new StringBuilder();
        foreach (Menu menu in menus)
            text.Append(Id(menu.ID)).Append(':').Append(State(menu.isLocked)).Append('|');
        RemoveLast(text, '|');
        return text.ToString();
    }

    /// <summary>
    /// Every manually controlled menu's ID and whether it is on. A menu with a Save list counts as off: the save is
    /// made from it while it is on, and loading that save would otherwise open it again.
    /// </summary>
    public string CreateMenuVisibilityData()
    {
        var text = new StringBuilder();
        foreach (Menu menu in menus)
            if (menu.IsManualControlled())
                text.Append(Id(menu.ID)).Append(':').Append(State(menu.IsEnabled() && !HoldsSaveList(menu))).Append('|');
        RemoveLast(text, '|');
        return text.ToString();
    }

    private static bool HoldsSaveList(Menu menu) => menu.elements.Exists(static e => e is MenuSavesList { saveListType: Tale_SaveListType.Save });

    /// <summary>For every menu with elements: its ID and each element's visibility token.</summary>
    public string CreateMenuElementVisibilityData()
    {
        var text = new StringBuilder();
        foreach (Menu menu in menus)
        {
            if (menu.elements.Count == 0)
                continue;
            text.Append(Id(menu.ID)).Append(':');
            foreach (MenuElement element in menu.elements)
                text.Append(element.GetVisibilitySaveData());
            RemoveLast(text, '+');
            text.Append('|');
        }
        RemoveLast(text, '|');
        return text.ToString();
    }

    /// <summary>For every journal: its menu's and its own ID, its pages' line IDs and the page shown.</summary>
    public string CreateMenuJournalData()
    {
        var text = new StringBuilder();
        foreach (Menu menu in menus)
            foreach (MenuElement element in menu.elements)
            {
                if (element is not MenuJournal journal)
                    continue;
                text.Append(Id(menu.ID)).Append(':').Append(Id(journal.ID)).Append(':');
                foreach (JournalPage page in journal.pages)
                    text.Append(Id(page.lineID)).Append('~');
                if (journal.pages.Count > 0)
                    RemoveLast(text, '~');
                text.Append(':').Append(Id(journal.showPage)).Append('|');
            }
        RemoveLast(text, '|');
        return text.ToString();
    }

    // Numbers and states are read leniently: what does not parse is 0 or false.
    private static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static bool ParseBool(string text) => bool.TryParse(text, out bool value) && value;

    /// <summary>Every menu with an ID of the text gets its lock state.</summary>
    public void AssignMenuLocks(string menuLockData)
    {
        if (string.IsNullOrEmpty(menuLockData))
            return;
        foreach (string entry in menuLockData.Split('|'))
        {
            string[] parts = entry.Split(':');
            int id = ParseInt(parts[0]);
            bool locked = parts.Length > 1 && ParseBool(parts[1]);
            foreach (Menu menu in menus)
                if (menu.ID == id)
                    menu.isLocked = locked;
        }
    }

    /// <summary>
    /// Manually controlled menus go on or off at once as saved; one that loading turns off goes off without its
    /// turn-off list, saying so when it had one and was on.
    /// </summary>
    public void AssignMenuVisibility(string menuVisibilityData)
    {
        if (string.IsNullOrEmpty(menuVisibilityData))
            return;
        foreach (string entry in menuVisibilityData.Split('|'))
        {
            string[] parts = entry.Split(':');
            int id = ParseInt(parts[0]);
            bool on = parts.Length > 1 && ParseBool(parts[1]);
            if (MenuWithID(id) is not { } menu || !menu.IsManualControlled())
                continue;
            if (!menu.ShouldTurnOffWhenLoading())
            {
                if (on)
                    menu.TurnOn(false);
                else
                    menu.TurnOff(false);
                continue;
            }
            bool wasOn = menu.IsEnabled();
            menu.ForceOff(true);
            if (wasOn && menu.actionListOnTurnOff is { } list)
                TaleDebug.LogWarning("The '" + menu.title + "' menu's 'ActionList On Turn Off' (" + list.Name + ") was not run because the menu was turned off as a result of loading.  The SavesList element's 'ActionList after loading' can be used to run the same Actions instead.");
        }
    }

    /// <summary>Every element of the text gets its visibility; each menu then refreshes its visible elements and lays itself out.</summary>
    public void AssignMenuElementVisibility(string menuElementVisibilityData)
    {
        if (string.IsNullOrEmpty(menuElementVisibilityData))
            return;
        foreach (string entry in menuElementVisibilityData.Split('|'))
        {
            string[] parts = entry.Split(':');
            if (MenuWithID(ParseInt(parts[0])) is not { } menu)
                continue;
            if (parts.Length > 1)
                foreach (string token in parts[1].Split('+'))
                {
                    string[] pair = token.Split('=');
                    int elementID = ParseInt(pair[0]);
                    bool visible = pair.Length > 1 && ParseBool(pair[1]);
                    foreach (MenuElement element in menu.elements)
                        if (element.ID == elementID)
                            element.IsVisible = visible;
                }
            menu.ResetVisibleElements();
            menu.Recalculate();
        }
    }

    /// <summary>
    /// Every journal of the text gets back its pages: by translation line (which must be a journal entry), or a saved
    /// text after "*". A journal with no valid page is left as it was.
    /// </summary>
    public void AssignMenuJournals(string menuJournalData)
    {
        if (string.IsNullOrEmpty(menuJournalData))
            return;
        foreach (string entry in menuJournalData.Split('|'))
        {
            string[] parts = entry.Split(':');
            if (parts.Length < 3 || MenuWithID(ParseInt(parts[0])) is not { } menu)
                continue;
            int elementID = ParseInt(parts[1]);
            MenuJournal? journal = null;
            foreach (MenuElement element in menu.elements)
                if (element is MenuJournal candidate && candidate.ID == elementID)
                {
                    journal = candidate;
                    break;
                }
            if (journal is null)
                continue;
            bool restored = false;
            foreach (string pageText in parts[2].Split('~'))
            {
                if (RestorePage(pageText) is not { } page)
                    continue;
                if (!restored)
                {
                    journal.pages = new List<JournalPage>();
                    journal.showPage = 1;
                    restored = true;
                }
                journal.pages.Add(page);
            }
            if (restored && parts.Length > 3)
            {
                int shown = int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 1;
                journal.showPage = Math.Clamp(shown, 1, journal.pages.Count);
            }
        }
    }

    private static JournalPage? RestorePage(string pageText)
    {
        int star = pageText.IndexOf('*');
        if (star >= 0)
            return new JournalPage(ParseInt(pageText[..star]), pageText[(star + 1)..]);
        if (!int.TryParse(pageText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int lineID) || lineID < 0)
            return null;
        if (VuvuVevaraz.speechManager?.GetLine(lineID) is not { textType: Tale_TextType.JournalEntry } line)
            return null;
        return new JournalPage(lineID, line.text);
    }

    private Menu? MenuWithID(int id)
    {
        foreach (Menu menu in menus)
            if (menu.ID == id)
                return menu;
        return null;
    }
}
