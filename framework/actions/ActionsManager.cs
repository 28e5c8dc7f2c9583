using Stage;

namespace Tale;

/// <summary>The catalogue of action kinds.</summary>
public class ActionsManager : Asset
{
    /// <summary>The label of an action's kind: its category and title; empty for nothing.</summary>
    public string GetActionTypeLabel(Action? action) => action is null ? "" : action.Category + ": " + action.Title;
}
