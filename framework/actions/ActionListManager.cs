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

    /// <summary>Whether <paramref name="actionList"/> is running.</summary>
    public bool IsListRunning(ActionList? actionList)
    {
        foreach (ActiveList entry in activeLists)
            if (entry.actionList == actionList && entry.IsRunning())
                return true;
        return false;
    }

    /// <summary>Ends the running lists that belong to the scene with that build index.</summary>
    public virtual void KillAllFromScene(int sceneIndex) { }

    /// <summary>Ends the running lists that belong to the scene with that name.</summary>
    public virtual void KillAllFromScene(string sceneName) { }
}
