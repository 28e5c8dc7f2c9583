using Stage;

namespace Tale;

/// <summary>The registry of running copies of action-list assets; lives on the persistent engine object.</summary>
public class ActionListAssetManager : Behaviour
{
    /// <summary>The entries of running copies.</summary>
    public List<ActiveList> activeLists = new();

    /// <summary>Draws the running assets in the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>Adds a restored entry.</summary>
    public void AddToList(ActiveList activeList) => activeLists.Add(activeList);
}
