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

    /// <summary>The action is running.</summary>
    public bool isRunning;
    /// <summary>The output taken when the action last ran normally; -10 for none.</summary>
    public int lastRunOutput = -10;

    /// <summary>Runs the action; the wait before it runs again, 0 when done.</summary>
    public virtual float Run() => 0f;

    /// <summary>Takes the values of the list's parameters in place of the authored fields.</summary>
    public virtual void AssignValues(List<ActionParameter>? parameters) => AssignValues();

    /// <summary>Takes the authored values.</summary>
    public virtual void AssignValues() { }

    /// <summary>Records the output taken.</summary>
    public virtual void SetLastResult(int index) => lastRunOutput = index;
}
