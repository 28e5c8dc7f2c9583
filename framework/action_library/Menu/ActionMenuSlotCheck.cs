namespace Tale;

/// <summary>Checks the number of slots an element shows.</summary>
public class ActionMenuSlotCheck : ActionCheck
{
    /// <summary>The title of the menu.</summary>
    public string menuToCheck = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuToCheckParameterID = -1;
    /// <summary>The title of the element.</summary>
    public string elementToCheck = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementToCheckParameterID = -1;
    /// <summary>The number the slots are compared with.</summary>
    public int numToCheck;
    /// <summary>The Integer parameter that gives the number; -1 none.</summary>
    public int numToCheckParameterID = -1;
    /// <summary>How the slots are compared with the number.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Check num slots";

    /// <inheritdoc />
    public override string Description => "Queries the number of slots on a given menu element.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToCheck = AssignString(parameters, menuToCheckParameterID, menuToCheck);
        elementToCheck = AssignString(parameters, elementToCheckParameterID, elementToCheck);
        numToCheck = AssignInteger(parameters, numToCheckParameterID, numToCheck);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (PlayerMenus.GetElementWithName(menuToCheck, elementToCheck) is not { } element)
            return false;
        int slots = element.GetNumSlots();
        return intCondition switch
        {
            IntCondition.EqualTo => slots == numToCheck,
            IntCondition.NotEqualTo => slots != numToCheck,
            IntCondition.LessThan => slots < numToCheck,
            _ => slots > numToCheck,
        };
    }

    /// <summary>A new check of an element's slot count.</summary>
    public static ActionMenuSlotCheck CreateNew(string menuName, string elementName, int numSlots, IntCondition condition = IntCondition.EqualTo)
    {
        ActionMenuSlotCheck action = CreateNew<ActionMenuSlotCheck>();
        action.menuToCheck = menuName;
        action.elementToCheck = elementName;
        action.numToCheck = numSlots;
        action.intCondition = condition;
        return action;
    }
}
