using Stage;

namespace Tale;

/// <summary>The per-scene registry of running action lists.</summary>
public class ActionListManager : Behaviour
{
    /// <summary>The entries of started lists.</summary>
    public List<ActiveList> activeLists = new();

    /// <summary>Whether a running list of either manager blocks gameplay, ignoring the list that holds <paramref name="_actionToIgnore"/>.</summary>
    public bool IsGameplayBlocked(Action? _actionToIgnore = null, bool showSaveDebug = false)
    {
        if (Blocks(activeLists, _actionToIgnore))
            return true;
        return VuvuVevaraz.actionListAssetManager is { } assets && Blocks(assets.activeLists, _actionToIgnore);
    }

    /// <summary>Whether a running entry of either manager may run on under pause menus.</summary>
    public bool IsGameplayBlockedAndUnfrozen()
    {
        foreach (ActiveList entry in activeLists)
            if (entry.CanUnfreezePauseMenus() && entry.IsRunning())
                return true;
        if (VuvuVevaraz.actionListAssetManager is { } assets)
            foreach (ActiveList entry in assets.activeLists)
                if (entry.CanUnfreezePauseMenus() && entry.IsRunning())
                    return true;
        return false;
    }

    private static bool Blocks(List<ActiveList> entries, Action? actionToIgnore)
    {
        foreach (ActiveList entry in entries)
        {
            if (!entry.IsRunning() || entry.actionList!.actionListType != ActionListType.PauseGameplay)
                continue;
            if (actionToIgnore is not null && entry.actionList.actions.Contains(actionToIgnore))
                continue;
            return true;
        }
        return false;
    }

    /// <summary>Draws the running lists in the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>Registers a started list in place of its earlier entries.</summary>
    public void AddToList(ActionList list, bool addToSkipQueue, int startIndex)
    {
        activeLists.RemoveAll(entry => entry.IsFor(list));
        activeLists.Add(new ActiveList(list, CanAddToSkipQueue(list, addToSkipQueue), startIndex));
    }

    /// <summary>Whether an entry (for a running copy: of the asset manager) is for the list.</summary>
    public bool IsListRegistered(ActionList? list)
    {
        List<ActiveList>? entries = list is RuntimeActionList ? VuvuVevaraz.actionListAssetManager?.activeLists : activeLists;
        return entries is not null && entries.Exists(entry => entry.IsFor(list));
    }

    /// <summary>Whether a running entry is for the list.</summary>
    public bool IsListRunning(ActionList? list)
    {
        List<ActiveList>? entries = list is RuntimeActionList ? VuvuVevaraz.actionListAssetManager?.activeLists : activeLists;
        return entries is not null && entries.Exists(entry => entry.IsFor(list) && entry.IsRunning());
    }

    /// <summary>Ends the first entry for the list.</summary>
    public void EndList(ActionList list)
    {
        List<ActiveList>? entries = list is RuntimeActionList ? VuvuVevaraz.actionListAssetManager?.activeLists : activeLists;
        if (entries?.Find(entry => entry.IsFor(list)) is { } found)
            EndList(found);
    }

    /// <summary>Ends an entry.</summary>
    public void EndList(ActiveList entry) => entry.Reset(false);

    /// <summary>Stores the resume positions with the list's entries.</summary>
    public void AssignResumeIndices(ActionList list, int[] indices)
    {
        foreach (ActiveList entry in activeLists)
            if (entry.IsFor(list))
                entry.SetResumeIndices(indices);
    }

    /// <summary>Whether a started list joins the skip queue.</summary>
    internal bool CanAddToSkipQueue(ActionList list, bool originalValue) => list.IsSkippable() && originalValue;
}
