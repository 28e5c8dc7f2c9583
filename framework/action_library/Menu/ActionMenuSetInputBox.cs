namespace Tale;

/// <summary>Replaces the text of a text-entry element.</summary>
public class ActionMenuSetInputBox : Action
{
    /// <summary>Where the new text comes from.</summary>
    public enum SetMenuInputBoxSource
    {
        /// <summary>The action's own text.</summary>
        EnteredHere = 0,
        /// <summary>A global String variable.</summary>
        FromGlobalVariable = 1,
    }

    /// <summary>The title of the menu.</summary>
    public string menuName = "";
    /// <summary>The String parameter that gives the menu's title; -1 none.</summary>
    public int menuNameParameterID = -1;
    /// <summary>The title of the text-entry element.</summary>
    public string elementName = "";
    /// <summary>The String parameter that gives the element's title; -1 none.</summary>
    public int elementNameParameterID = -1;
    /// <summary>EnteredHere: the new text.</summary>
    public string newLabel = "";
    /// <summary>The String parameter that gives the new text; -1 none.</summary>
    public int newLabelParameterID = -1;
    /// <summary>Where the new text comes from.</summary>
    public SetMenuInputBoxSource setMenuInputBoxSource = SetMenuInputBoxSource.EnteredHere;
    /// <summary>FromGlobalVariable: the variable.</summary>
    public int varID;
    /// <summary>The parameter that gives the variable; -1 none.</summary>
    public int varParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Menu;

    /// <inheritdoc />
    public override string Title => "Set Input box text";

    /// <inheritdoc />
    public override string Description => "Replaces the text within an Input box element.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        newLabel = AssignString(parameters, newLabelParameterID, newLabel);
        varID = AssignVariableID(parameters, varParameterID, varID);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (menuName.Length == 0 || elementName.Length == 0)
            return 0f;
        if (PlayerMenus.GetElementWithName(menuName, elementName) is not MenuInput input)
        {
            LogWarning("Cannot find Element '" + elementName + "' within Menu '" + menuName + "'");
            return 0f;
        }
        input.SetLabel(setMenuInputBoxSource == SetMenuInputBoxSource.EnteredHere ? newLabel : GlobalVariables.GetStringValue(varID, true, 0));
        return 0f;
    }

    /// <summary>A new action that sets a text-entry element's text.</summary>
    public static ActionMenuSetInputBox CreateNew_SetDirectly(string menuName, string inputBoxElementName, string newText)
    {
        ActionMenuSetInputBox action = CreateNew<ActionMenuSetInputBox>();
        action.menuName = menuName;
        action.elementName = inputBoxElementName;
        action.newLabel = newText;
        action.setMenuInputBoxSource = SetMenuInputBoxSource.EnteredHere;
        return action;
    }

    /// <summary>A new action that gives a text-entry element a global String variable's value.</summary>
    public static ActionMenuSetInputBox CreateNew_SetFromVariable(string menuName, string inputBoxElementName, int globalStringVariableID)
    {
        ActionMenuSetInputBox action = CreateNew<ActionMenuSetInputBox>();
        action.menuName = menuName;
        action.elementName = inputBoxElementName;
        action.varID = globalStringVariableID;
        action.setMenuInputBoxSource = SetMenuInputBoxSource.FromGlobalVariable;
        return action;
    }
}
