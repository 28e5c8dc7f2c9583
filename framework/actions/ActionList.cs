using Stage;

namespace Tale;

/// <summary>An authored list of actions in a scene.</summary>
public class ActionList : Behaviour
{
    /// <summary>Whether the list blocks gameplay while it runs.</summary>
    public ActionListType actionListType = ActionListType.PauseGameplay;
    /// <summary>The list's actions.</summary>
    public List<Action> actions = new();

    /// <summary>Starts the list.</summary>
    public virtual void Interact() { }

    /// <summary>Stops the list at once.</summary>
    public virtual void Kill() { }
}
