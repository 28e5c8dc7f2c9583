using Stage;

namespace Tale;

/// <summary>The catalogue of action kinds, the default kind for new actions and the list editor's preferences.</summary>
public class ActionsManager : Asset
{
    private const string Namespace = "Tale.";

    /// <summary>List-editor preference.</summary>
    public bool displayActionsInInspector = true;
    /// <summary>List-editor preference.</summary>
    public DisplayActionsInEditor displayActionsInEditor = DisplayActionsInEditor.ArrangedVertically;
    /// <summary>List-editor preference.</summary>
    public bool allowMultipleActionListWindows;
    /// <summary>List-editor preference.</summary>
    public ActionListEditorScrollWheel actionListEditorScrollWheel = ActionListEditorScrollWheel.PansWindow;
    /// <summary>List-editor preference.</summary>
    public bool invertPanning;
    /// <summary>List-editor preference.</summary>
    public bool focusOnPastedActions = true;
    /// <summary>List-editor preference.</summary>
    public float panSpeed = 1f;
    /// <summary>List-editor preference.</summary>
    public bool autoPanNearWindowEdge = true;
    /// <summary>Legacy: the index of the default kind in <see cref="AllActions"/>; -1 once converted.</summary>
    public int defaultClass;
    /// <summary>The class name of the default kind.</summary>
    public string defaultClassName = "";
    /// <summary>The catalogue.</summary>
    public List<ActionType> AllActions = new();

    /// <summary>The class name of the default kind; empty (and an error) without a manager or a default.</summary>
    public static string GetDefaultAction()
    {
        if (TaleGame.GetReferences() is null || VuvuVevaraz.actionsManager is not { } manager)
        {
            TaleDebug.LogError("Cannot create Action - no Actions Manager found.");
            return "";
        }
        manager.Upgrade();
        if (manager.defaultClassName.Length > 0)
            return manager.defaultClassName;
        TaleDebug.LogError("Cannot create default Action - no default set.");
        return "";
    }

    /// <summary>Converts the legacy default index into a class name, or takes the first kind.</summary>
    public void Upgrade()
    {
        if (defaultClass >= 0 && defaultClass < AllActions.Count)
        {
            defaultClassName = AllActions[defaultClass].fileName;
            defaultClass = -1;
        }
        if (string.IsNullOrEmpty(defaultClassName) && AllActions.Count > 0)
        {
            defaultClassName = AllActions[0].fileName;
            defaultClass = -1;
        }
    }

    /// <summary>The catalogue index of the action's kind, else <see cref="defaultClass"/>.</summary>
    public int GetActionTypeIndex(Action? _action)
    {
        if (_action is null)
        {
            TaleDebug.LogWarning("Null Action found.  Was an Action class deleted?");
            return defaultClass;
        }
        string className = ClassName(_action);
        int index = AllActions.FindIndex(type => type.fileName == className);
        return index >= 0 ? index : defaultClass;
    }

    /// <summary>The catalogue entry of the action's kind, or nothing.</summary>
    public ActionType? GetActionType(Action? _action)
    {
        if (_action is null)
        {
            TaleDebug.LogWarning("Null Action found.  Was an Action class deleted?");
            return null;
        }
        string className = ClassName(_action);
        return AllActions.Find(type => type.fileName == className);
    }

    /// <summary>The action's label: its kind's full title, else its own category and title.</summary>
    public string GetActionTypeLabel(Action? _action)
    {
        if (_action is null)
            return "";
        int index = GetActionTypeIndex(_action);
        if (index >= 0 && index < AllActions.Count && AllActions[index].fileName == ClassName(_action))
            return AllActions[index].GetFullTitle();
        return _action.Category + ": " + _action.Title;
    }

    /// <summary>The class name of kind <paramref name="i"/>.</summary>
    public string GetActionName(int i) => i >= 0 && i < AllActions.Count ? AllActions[i].fileName : "";

    /// <summary>Whether a kind has that class name, with or without the namespace.</summary>
    public bool DoesActionExist(string _name) => AllActions.Exists(type => type.fileName == _name || Namespace + type.fileName == _name);

    /// <summary>The number of kinds.</summary>
    public int GetActionsSize() => AllActions.Count;

    /// <summary>Every kind's title, in order.</summary>
    public string[] GetActionTitles() => AllActions.Select(type => type.title).ToArray();

    /// <summary>The category of kind <paramref name="number"/>, else ActionList.</summary>
    public ActionCategory GetActionCategory(int number) => number >= 0 && number < AllActions.Count ? AllActions[number].category : ActionCategory.ActionList;

    /// <summary>The kinds of a category, in catalogue order.</summary>
    public ActionType[] GetActionTypesInCategory(ActionCategory category) => AllActions.Where(type => type.category == category).ToArray();

    /// <summary>The titles of the enabled kinds of a category.</summary>
    public string[] GetActionSubCategories(ActionCategory _category) => Enabled(_category).Select(type => type.title).ToArray();

    /// <summary>The catalogue index of the enabled kind at that position among the enabled kinds of the category; -1 when none.</summary>
    public int GetEnabledActionTypeIndex(ActionCategory _category, int subCategoryIndex)
    {
        ActionType[] enabled = Enabled(_category).ToArray();
        return subCategoryIndex >= 0 && subCategoryIndex < enabled.Length ? AllActions.IndexOf(enabled[subCategoryIndex]) : -1;
    }

    /// <summary>The position of the action's kind among the enabled kinds of its category; 0 (and a warning) when missing or disabled.</summary>
    public int GetActionSubCategory(Action _action)
    {
        ActionType? type = GetActionType(_action);
        int position = type is { isEnabled: true } ? Enabled(type.category).ToList().IndexOf(type) : -1;
        if (position >= 0)
            return position;
        TaleDebug.LogWarning("Error building Action " + ClassName(_action));
        return 0;
    }

    /// <summary>Whether kind <paramref name="index"/> is enabled.</summary>
    public bool IsActionTypeEnabled(int index) => index >= 0 && index < AllActions.Count && AllActions[index].isEnabled;

    /// <summary>The colour of the action's kind, white when not found.</summary>
    public Color GetActionTypeColor(Action _action) => GetActionType(_action)?.color ?? Color.White;

    private IEnumerable<ActionType> Enabled(ActionCategory category) => AllActions.Where(type => type.category == category && type.isEnabled);

    private static string ClassName(Action action) => (action.GetType().FullName ?? "").Replace(Namespace, "");
}
