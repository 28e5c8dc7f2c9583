using Stage;

namespace Tale;

/// <summary>Opens a container, so that its menus show it; or shows it in a given item box.</summary>
public class ActionContainerOpen : Action
{
    /// <summary>The container opened last is opened again.</summary>
    public bool useActive;
    /// <summary>The SceneObject parameter that supplies the container; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The constant identifier of the container's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The container.</summary>
    public Container? container;
    /// <summary>The container opened in this run.</summary>
    [NonSerialized]
    public Container? runtimeContainer;
    /// <summary>The container is shown in a given item box instead of being opened.</summary>
    public bool setElement;
    /// <summary>The menu holding that box.</summary>
    public string menuName = "";
    /// <summary>The box.</summary>
    public string containerElementName = "";
    /// <summary>The String parameter that supplies the menu's name; -1 for none.</summary>
    public int menuParameterID = -1;
    /// <summary>The String parameter that supplies the box's name; -1 for none.</summary>
    public int elementParameterID = -1;
    /// <summary>The local variables whose tokens the names may hold: those of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>The box found in this run.</summary>
    [NonSerialized]
    public MenuInventoryBox? runtimeInventoryBox;

    // The names of this run, with parameters and tokens applied; the authored names stay as written for later runs.
    private string _menuName = "";
    private string _elementName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Container;

    /// <inheritdoc />
    public override string Title => "Open";

    /// <inheritdoc />
    public override string Description => "Opens a chosen Container, causing any Menu of Appear type: On Container to open. To close the Container, simply close the Menu.";

    // Opening a container ends the list: the container's menu takes over.
    /// <inheritdoc />
    public override int NumSockets => SetsElement ? 1 : 0;

    private bool SetsElement => setElement && !useActive;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeContainer = useActive ? VuvuVevaraz.playerInput?.activeContainer : AssignFile(parameters, parameterID, constantID, container);
        runtimeInventoryBox = null;
        _menuName = menuName;
        _elementName = containerElementName;
        if (!SetsElement || string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(containerElementName))
            return;
        int language = Options.GetLanguage();
        _menuName = TaleGame.ConvertTokens(AssignString(parameters, menuParameterID, menuName), language, localVariables, parameters);
        _elementName = TaleGame.ConvertTokens(AssignString(parameters, elementParameterID, containerElementName), language, localVariables, parameters);
        runtimeInventoryBox = PlayerMenus.GetElementWithName(_menuName, _elementName) as MenuInventoryBox;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeContainer.Exists() || !runtimeContainer.Enabled || !runtimeContainer.SceneObject.ActiveInHierarchy)
            return 0f;
        if (!SetsElement)
            runtimeContainer.Interact();
        else if (runtimeInventoryBox is null)
            LogWarning("Could not find an InventoryBox element '" + _elementName + "' in Menu '" + _menuName + "'");
        else
            runtimeInventoryBox.OverrideContainer = runtimeContainer;
        return 0f;
    }

    /// <summary>A new opening of the container.</summary>
    public static ActionContainerOpen CreateNew(Container? containerToOpen)
    {
        ActionContainerOpen action = CreateNew<ActionContainerOpen>();
        action.container = containerToOpen;
        return action;
    }
}
