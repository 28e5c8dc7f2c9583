namespace Tale;

/// <summary>Moves the keyboard or controller selection to an element of an enabled menu.</summary>
public class ActionMenuSelect : Action
{
    /// <summary>The title of the menu.</summary>
    public string menuName = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuNameParameterID = -1;
    /// <summary>The title of the element.</summary>
    public string elementName = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementNameParameterID = -1;
    /// <summary>The slot selected.</summary>
    public int slotIndex;
    /// <summary>The Integer parameter that gives the slot; -1 none.</summary>
    public int slotIndexParameterID = -1;
    /// <summary>The menu's first visible element is selected instead.</summary>
    public bool selectFirstVisible;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Select element";

    /// <inheritdoc />
    public override string Description => "Selects an element within an enabled menu.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        slotIndex = AssignInteger(parameters, slotIndexParameterID, slotIndex);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (menuName.Length == 0 || PlayerMenus.GetMenuWithName(menuName) is not { } menu)
            return 0f;
        if (!selectFirstVisible)
        {
            if (elementName.Length > 0)
                menu.Select(elementName, slotIndex);
            return 0f;
        }
        if (menu.IsCanvasUI)
        {
            if (menu.GetObjectToSelect() is { } target)
                VuvuVevaraz.playerMenus?.SelectUIElement(target);
        }
        else if (menu.GetFirstVisibleElement() is { } first)
            menu.Select(first, 0);
        return 0f;
    }

    /// <summary>A new action that selects an element's slot; with no element, the menu's first visible one.</summary>
    public static ActionMenuSelect CreateNew(string menuName, string elementName, int slotIndex = 0)
    {
        ActionMenuSelect action = CreateNew<ActionMenuSelect>();
        action.menuName = menuName;
        action.elementName = elementName;
        action.slotIndex = slotIndex;
        action.selectFirstVisible = string.IsNullOrEmpty(elementName);
        return action;
    }
}
