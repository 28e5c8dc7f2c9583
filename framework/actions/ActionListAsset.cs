using Stage;

namespace Tale;

/// <summary>An action list stored as an asset.</summary>
public class ActionListAsset : Asset
{
    /// <summary>The actions, in order; entries may be null.</summary>
    public List<Action?> actions = new();
    /// <summary>The asset may be skipped (only when it also blocks gameplay).</summary>
    public bool isSkippable = true;
    /// <summary>Whether the running copy blocks gameplay.</summary>
    public ActionListType actionListType = ActionListType.PauseGameplay;
    /// <summary>A blocking copy keeps running while pause menus are on.</summary>
    public bool unfreezePauseMenus = true;
    /// <summary>The asset has parameters.</summary>
    public bool useParameters;
    /// <summary>The default parameters.</summary>
    public List<ActionParameter> parameters = new();

    /// <summary>The run-time parameters.</summary>
    public List<ActionParameter> GetParameters() => parameters;

    /// <summary>Runs the list.</summary>
    public virtual void Interact() { }
}
