namespace Tale;

/// <summary>One step of an action list.</summary>
public abstract class Action
{
    /// <summary>The kind's category.</summary>
    public ActionCategory category = ActionCategory.Custom;
    /// <summary>The kind's title.</summary>
    public string title = "Untitled";

    /// <summary>The kind's category.</summary>
    public virtual ActionCategory Category => category;
    /// <summary>The kind's title.</summary>
    public virtual string Title => title;
}
