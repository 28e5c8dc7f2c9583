using Stage;

namespace Tale;

/// <summary>Checks whether a menu is on or locked, or whether an element of it is visible.</summary>
public class ActionMenuCheck : ActionCheck
{
    /// <summary>What is checked.</summary>
    public enum MenuCheckType
    {
        /// <summary>The menu is fully shown.</summary>
        MenuIsVisible = 0,
        /// <summary>The menu is locked.</summary>
        MenuIsLocked = 1,
        /// <summary>The element is visible.</summary>
        ElementIsVisible = 2,
    }

    /// <summary>What is checked.</summary>
    public MenuCheckType checkType = MenuCheckType.MenuIsVisible;
    /// <summary>The title of the menu.</summary>
    public string menuToCheck = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuToCheckParameterID = -1;
    /// <summary>The title of the element.</summary>
    public string elementToCheck = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementToCheckParameterID = -1;
    /// <summary>The local variables used for the titles' tokens.</summary>
    [NonSerialized] public LocalVariables? localVariables;
    /// <summary>The menu's title with its tokens replaced.</summary>
    [NonSerialized] public string _menuToCheck = "";
    /// <summary>The element's title with its tokens replaced.</summary>
    [NonSerialized] public string _elementToCheck = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Check state";

    /// <inheritdoc />
    public override string Description => "Queries the visibility of menu elements, and the enabled or locked state of menus.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) =>
        localVariables = EngineVersionHandler.GetLocalVariablesOfSceneObject(actionList.SceneObject) ?? VuvuVevaraz.localVariables;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToCheck = AssignString(parameters, menuToCheckParameterID, menuToCheck);
        elementToCheck = AssignString(parameters, elementToCheckParameterID, elementToCheck);
        int language = Options.GetLanguage();
        _menuToCheck = TaleGame.ConvertTokens(menuToCheck, language, localVariables, parameters);
        _elementToCheck = TaleGame.ConvertTokens(elementToCheck, language, localVariables, parameters);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (PlayerMenus.GetMenuWithName(_menuToCheck) is not { } menu)
            return false;
        return checkType switch
        {
            MenuCheckType.MenuIsVisible => menu.IsVisible(),
            MenuCheckType.MenuIsLocked => menu.isLocked,
            _ => menu.GetElementWithName(_elementToCheck) is { IsVisible: true },
        };
    }

    /// <summary>A new check that the menu is fully shown.</summary>
    public static ActionMenuCheck CreateNew_MenuIsOn(string menuName) => New(MenuCheckType.MenuIsVisible, menuName, "");

    /// <summary>A new check that the menu is locked.</summary>
    public static ActionMenuCheck CreateNew_MenuIsLocked(string menuName) => New(MenuCheckType.MenuIsLocked, menuName, "");

    /// <summary>A new check that an element of the menu is visible.</summary>
    public static ActionMenuCheck CreateNew_ElementIsVisible(string menuName, string elementName) => New(MenuCheckType.ElementIsVisible, menuName, elementName);

    private static ActionMenuCheck New(MenuCheckType type, string menuName, string elementName)
    {
        ActionMenuCheck action = CreateNew<ActionMenuCheck>();
        action.checkType = type;
        action.menuToCheck = menuName;
        action.elementToCheck = elementName;
        return action;
    }
}
