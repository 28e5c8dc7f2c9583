using Stage;

namespace Tale;

/// <summary>Turns menus on or off, locks or unlocks them, shows or hides their elements, and adds or removes journal pages.</summary>
public class ActionMenuState : Action, ITranslatable
{
    /// <summary>What is changed.</summary>
    public enum MenuChangeType
    {
        /// <summary>Turns a manually controlled menu on.</summary>
        TurnOnMenu = 0,
        /// <summary>Turns a manually controlled or interaction menu off.</summary>
        TurnOffMenu = 1,
        /// <summary>Hides an element.</summary>
        HideMenuElement = 2,
        /// <summary>Shows an element.</summary>
        ShowMenuElement = 3,
        /// <summary>Turns the menu off and locks it.</summary>
        LockMenu = 4,
        /// <summary>Unlocks the menu (it stays off).</summary>
        UnlockMenu = 5,
        /// <summary>Adds a page to a journal.</summary>
        AddJournalPage = 6,
        /// <summary>Removes pages from a journal.</summary>
        RemoveJournalPage = 7,
    }

    /// <summary>Which journal pages are removed.</summary>
    public enum RemoveJournalPageMethod
    {
        /// <summary>One page.</summary>
        RemoveSinglePage = 0,
        /// <summary>Every page.</summary>
        RemoveAllPages = 1,
    }

    /// <summary>What is changed.</summary>
    public MenuChangeType changeType = MenuChangeType.TurnOnMenu;
    /// <summary>Which journal pages are removed.</summary>
    public RemoveJournalPageMethod removeJournalPageMethod = RemoveJournalPageMethod.RemoveSinglePage;
    /// <summary>The title of the menu.</summary>
    public string menuToChange = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuToChangeParameterID = -1;
    /// <summary>The title of the element.</summary>
    public string elementToChange = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementToChangeParameterID = -1;
    /// <summary>The page added.</summary>
    public string journalText = "";
    /// <summary>A page already in the journal is not added again.</summary>
    public bool onlyAddNewJournal;
    /// <summary>The menu turns on or off with its transition.</summary>
    public bool doFade;
    /// <summary>The translation line of the page added; -1 none.</summary>
    public int lineID = -1;
    /// <summary>Where the page is added, or which is removed; -1 the end for adding, the last page for removing.</summary>
    public int journalPageIndex = -1;
    /// <summary>The Integer parameter that gives the page index; -1 none.</summary>
    public int journalPageIndexParameterID = -1;
    /// <summary>The local variables used for the titles' tokens.</summary>
    [NonSerialized] public LocalVariables? localVariables;
    /// <summary>The menu's title with its tokens replaced.</summary>
    [NonSerialized] public string runtimeMenuToChange = "";
    /// <summary>The element's title with its tokens replaced.</summary>
    [NonSerialized] public string runtimeElementToChange = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Change state";

    /// <inheritdoc />
    public override string Description => "Provides various options to show and hide both menus and menu elements.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) =>
        localVariables = EngineVersionHandler.GetLocalVariablesOfSceneObject(actionList.SceneObject) ?? VuvuVevaraz.localVariables;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToChange = AssignString(parameters, menuToChangeParameterID, menuToChange);
        elementToChange = AssignString(parameters, elementToChangeParameterID, elementToChange);
        journalPageIndex = AssignInteger(parameters, journalPageIndexParameterID, journalPageIndex);
        int language = Options.GetLanguage();
        runtimeMenuToChange = TaleGame.ConvertTokens(menuToChange, language, localVariables, parameters);
        runtimeElementToChange = TaleGame.ConvertTokens(elementToChange, language, localVariables, parameters);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (PlayerMenus.GetMenuWithName(runtimeMenuToChange) is not { } menu)
            return 0f;
        isRunning = true;
        switch (changeType)
        {
            case MenuChangeType.TurnOnMenu:
                if (!menu.IsManualControlled())
                {
                    LogWarning("Can only turn on Menus with an Appear Type of Manual, OnInputKey, OnContainer or OnViewDocument - did you mean 'Unlock Menu'?");
                    return End();
                }
                return menu.TurnOn(doFade) ? WaitForTransition(menu) : End();
            case MenuChangeType.TurnOffMenu:
                if (!menu.IsManualControlled() && menu.appearType != AppearType.OnInteraction)
                {
                    LogWarning("Can only turn off Menus with an Appear Type of Manual, OnInputKey, OnContainer or OnViewDocument - did you mean 'Lock Menu'?");
                    return End();
                }
                return menu.TurnOff(doFade) ? WaitForTransition(menu) : End();
            case MenuChangeType.LockMenu:
                if (doFade)
                    menu.TurnOff(true);
                else
                    menu.ForceOff(false);
                menu.isLocked = true;
                return WaitForTransition(menu);
            default:
                RunInstant(menu);
                return End();
        }
    }

    // With a transition that the list waits for, the menu's fade time; else the action ends now.
    private float WaitForTransition(Menu menu) => doFade && willWait && menu.fadeSpeed > 0f ? menu.fadeSpeed : End();

    private float End()
    {
        isRunning = false;
        return 0f;
    }

    private void RunInstant(Menu menu)
    {
        switch (changeType)
        {
            case MenuChangeType.HideMenuElement or MenuChangeType.ShowMenuElement:
                if (menu.GetElementWithName(runtimeElementToChange) is not { } element)
                {
                    LogWarning("Could not find element of name '" + elementToChange + "' on menu '" + menuToChange + "'");
                    return;
                }
                if (changeType == MenuChangeType.HideMenuElement)
                {
                    element.IsVisible = false;
                    VuvuVevaraz.playerMenus?.DeselectInputBox(element);
                }
                else
                    element.IsVisible = true;
                menu.ResetVisibleElements();
                menu.Recalculate();
                VuvuVevaraz.playerMenus?.FindFirstSelectedElement();
                break;
            case MenuChangeType.UnlockMenu:
                menu.isLocked = false;
                break;
            case MenuChangeType.AddJournalPage:
                AddPage(menu);
                menu.Recalculate();
                break;
            case MenuChangeType.RemoveJournalPage:
                RemovePage(menu);
                menu.Recalculate();
                break;
        }
    }

    private MenuElement? FindElement(Menu menu)
    {
        MenuElement? element = menu.GetElementWithName(runtimeElementToChange);
        if (element is null)
            LogWarning("Could not find menu element of name '" + elementToChange + "' inside '" + menuToChange + "'");
        return element;
    }

    private MenuJournal? AsJournal(MenuElement element)
    {
        if (element is MenuJournal journal)
            return journal;
        LogWarning(element.title + " is not a journal!");
        return null;
    }

    private void AddPage(Menu menu)
    {
        if (FindElement(menu) is not { } element)
            return;
        if (journalText.Length == 0)
        {
            LogWarning("No journal text to add!");
            return;
        }
        if (AsJournal(element) is not { } journal)
            return;
        journal.AddPage(new JournalPage(lineID, journalText), onlyAddNewJournal, journalPageIndex);
        if (lineID == -1)
            LogWarning("The new Journal page has no ID number, and will not be included in save game files - this can be corrected by clicking 'Gather text' in the Speech Manager");
    }

    private void RemovePage(Menu menu)
    {
        if (FindElement(menu) is not { } element || AsJournal(element) is not { } journal)
            return;
        if (removeJournalPageMethod == RemoveJournalPageMethod.RemoveSinglePage)
            journal.RemovePage(journalPageIndex);
        else
            journal.RemoveAllPages();
    }

    /// <summary>A skipped list: menus change at once, without transitions.</summary>
    public override void Skip()
    {
        if (PlayerMenus.GetMenuWithName(runtimeMenuToChange) is not { } menu)
        {
            if (runtimeMenuToChange.Length > 0)
                LogWarning("Could not find menu of name '" + runtimeMenuToChange + "'");
            return;
        }
        switch (changeType)
        {
            case MenuChangeType.LockMenu:
                menu.isLocked = true;
                menu.ForceOff(false);
                break;
            case MenuChangeType.TurnOffMenu:
                if (menu.IsManualControlled() || menu.appearType == AppearType.OnInteraction)
                    menu.ForceOff(false);
                break;
            case MenuChangeType.TurnOnMenu:
                if (menu.IsManualControlled())
                    menu.TurnOn(false);
                break;
            default:
                RunInstant(menu);
                break;
        }
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => journalText;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>A new action that turns a menu on (or unlocks it when <paramref name="unlockMenu"/>).</summary>
    public static ActionMenuState CreateNew_TurnOnMenu(string menuToTurnOn, bool unlockMenu = false, bool doTransition = true, bool waitUntilFinish = false) =>
        New(unlockMenu ? MenuChangeType.UnlockMenu : MenuChangeType.TurnOnMenu, menuToTurnOn, doTransition, waitUntilFinish);

    /// <summary>A new action that turns a menu off (or locks it when <paramref name="lockMenu"/>).</summary>
    public static ActionMenuState CreateNew_TurnOffMenu(string menuToTurnOff, bool lockMenu = false, bool doTransition = true, bool waitUntilFinish = false) =>
        New(lockMenu ? MenuChangeType.LockMenu : MenuChangeType.TurnOffMenu, menuToTurnOff, doTransition, waitUntilFinish);

    /// <summary>A new action that shows or hides an element.</summary>
    public static ActionMenuState CreateNew_SetElementVisibility(string menuName, string elementToAffect, bool makeVisible)
    {
        ActionMenuState action = New(makeVisible ? MenuChangeType.ShowMenuElement : MenuChangeType.HideMenuElement, menuName, false, false);
        action.elementToChange = elementToAffect;
        return action;
    }

    /// <summary>A new action that adds a page to a journal.</summary>
    public static ActionMenuState CreateNew_AddJournalPage(string menuName, string journalElementName, string newPageText, int newPageTranslationID = -1,
        int pageIndexToInsertInto = -1, bool avoidDuplicates = true)
    {
        ActionMenuState action = New(MenuChangeType.AddJournalPage, menuName, false, false);
        action.elementToChange = journalElementName;
        action.journalText = newPageText;
        action.lineID = newPageTranslationID;
        action.journalPageIndex = pageIndexToInsertInto;
        action.onlyAddNewJournal = avoidDuplicates;
        return action;
    }

    /// <summary>A new action that removes pages from a journal.</summary>
    public static ActionMenuState CreateNew_RemoveJournalPage(string menuName, string journalElementName,
        RemoveJournalPageMethod removeJournalPageMethod = RemoveJournalPageMethod.RemoveSinglePage, int pageIndexToRemove = -1)
    {
        ActionMenuState action = New(MenuChangeType.RemoveJournalPage, menuName, false, false);
        action.elementToChange = journalElementName;
        action.removeJournalPageMethod = removeJournalPageMethod;
        action.journalPageIndex = pageIndexToRemove;
        return action;
    }

    private static ActionMenuState New(MenuChangeType type, string menuName, bool doTransition, bool waitUntilFinish)
    {
        ActionMenuState action = CreateNew<ActionMenuState>();
        action.changeType = type;
        action.menuToChange = menuName;
        action.doFade = doTransition;
        action.willWait = waitUntilFinish;
        return action;
    }
}
