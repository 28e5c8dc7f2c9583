using Stage;

namespace Tale;

/// <summary>The catalogue entry of one action kind.</summary>
public class ActionType
{
    /// <summary>The action's class name without the namespace.</summary>
    public string fileName = "";
    /// <summary>The category.</summary>
    public ActionCategory category;
    /// <summary>The title.</summary>
    public string title = "";
    /// <summary>The description.</summary>
    public string description = "";
    /// <summary>The kind may be chosen.</summary>
    public bool isEnabled;
    /// <summary>The kind's colour in the list editor.</summary>
    public Color color = Color.White;

    /// <summary>An empty entry.</summary>
    public ActionType() { }

    /// <summary>An enabled, white entry read from an action of the kind.</summary>
    public ActionType(string fileName, Action newAction)
    {
        this.fileName = fileName;
        category = newAction.Category;
        title = newAction.Title;
        description = newAction.Description;
        isEnabled = true;
        color = Color.White;
    }

    /// <summary>A copy of another entry.</summary>
    public ActionType(ActionType _actionType)
    {
        fileName = _actionType.fileName;
        category = _actionType.category;
        title = _actionType.title;
        description = _actionType.description;
        isEnabled = _actionType.isEnabled;
        color = _actionType.color;
    }

    /// <summary>The other entry exists and has the same description, title and category.</summary>
    public bool IsMatch(ActionType? _actionType) =>
        _actionType is not null && description == _actionType.description && title == _actionType.title && category == _actionType.category;

    /// <summary>The category and title; for sorting, custom kinds come last.</summary>
    public string GetFullTitle(bool forSorting = false) =>
        forSorting && category == ActionCategory.Custom ? "ZZ" + title : category + ": " + title;
}
