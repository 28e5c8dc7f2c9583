using Stage;

namespace Tale;

/// <summary>
/// The per-scene registry of started scene lists, on the game engine object. It answers whether a list runs and
/// whether gameplay is blocked (the Cutscene state), skips the cutscene, writes the autosave after a list, and
/// saves and restores the entries that still need restoring.
/// </summary>
public partial class ActionListManager : Behaviour
{
    /// <summary>Cleared when the skip data is reset.</summary>
    public bool ignoreNextConversationSkip;
    /// <summary>A variable changed; the scene's variable-change list runs at the next return to gameplay.</summary>
    public bool playCutsceneOnVarChange;
    /// <summary>An autosave waits for gameplay to resume.</summary>
    public bool saveAfterCutscene;
    /// <summary>The player that was active when the skip queue began.</summary>
    public int playerIDOnStartQueue;
    /// <summary>No player was active when the skip queue began.</summary>
    public bool noPlayerOnStartQueue;
    /// <summary>The entries of started lists.</summary>
    public List<ActiveList> activeLists = new();

    private static readonly List<ActiveList> s_noEntries = new();

    /// <summary>The entries of started lists.</summary>
    public List<ActiveList> ActiveLists => activeLists;

    private static List<ActiveList> AssetEntries => VuvuVevaraz.actionListAssetManager?.activeLists ?? s_noEntries;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnEndActionList += OnEndActionList;
        EventManager.OnEnterGameState += OnEnterGameState;
        EventManager.OnManuallyTurnTaleOff += KillAllLists;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnEndActionList -= OnEndActionList;
        EventManager.OnEnterGameState -= OnEnterGameState;
        EventManager.OnManuallyTurnTaleOff -= KillAllLists;
    }

    /// <summary>Registers <paramref name="list"/> as running from <paramref name="startIndex"/>, replacing its older entries.</summary>
    public void AddToList(ActionList list, bool addToSkipQueue, int startIndex)
    {
        for (int i = activeLists.Count - 1; i >= 0; i--)
            if (activeLists[i].IsFor(list))
                activeLists.RemoveAt(i);
        bool queued = CanAddToSkipQueue(list, addToSkipQueue);
        activeLists.Add(new ActiveList(list, queued, startIndex));
    }

    /// <summary>Adds a restored entry.</summary>
    public void AddToList(ActiveList activeList) => activeLists.Add(activeList);

    /// <summary>Whether an entry exists for <paramref name="list"/> (for a running copy, in the asset manager).</summary>
    public bool IsListRegistered(ActionList? list)
    {
        if (list is null)
            return false;
        List<ActiveList> entries = list is RuntimeActionList ? AssetEntries : activeLists;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].IsFor(list))
                return true;
        return false;
    }

    /// <summary>Whether an entry for <paramref name="list"/> is running (for a running copy, in the asset manager).</summary>
    public bool IsListRunning(ActionList? list)
    {
        if (list is null)
            return false;
        List<ActiveList> entries = list is RuntimeActionList ? AssetEntries : activeLists;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].IsFor(list) && entries[i].IsRunning())
                return true;
        return false;
    }

    /// <summary>Ends the first entry of <paramref name="list"/>; nothing when it has none.</summary>
    public void EndList(ActionList? list)
    {
        for (int i = 0; i < activeLists.Count; i++)
            if (activeLists[i].IsFor(list))
            {
                EndList(activeLists[i]);
                return;
            }
    }

    /// <summary>Ends an entry (it stays until purged) and starts the conversation set to follow.</summary>
    public void EndList(ActiveList activeList)
    {
        activeList.Reset(false);
        if (activeList.GetConversationOnEnd() is not null)
        {
            ResetSkipVars(false);
            activeList.RunConversation();
        }
    }

    /// <summary>Stores the resume positions with every entry of <paramref name="list"/>.</summary>
    public void AssignResumeIndices(ActionList list, int[] indices)
    {
        for (int i = 0; i < activeLists.Count; i++)
            if (activeLists[i].IsFor(list))
                activeLists[i].SetResumeIndices(indices);
    }

    /// <summary>Resumes a paused list from its entry's positions; a list without an entry simply runs.</summary>
    public void Resume(ActionList? list, bool rerunPausedActions)
    {
        if (list is null || IsListRunning(list))
            return;
        for (int i = 0; i < activeLists.Count; i++)
            if (activeLists[i].IsFor(list))
            {
                activeLists[i].Resume(null, rerunPausedActions);
                return;
            }
        list.Interact();
    }

    /// <summary>
    /// Whether a running list of type PauseGameplay blocks gameplay, not counting the list that holds
    /// <paramref name="_actionToIgnore"/>; with <paramref name="showSaveDebug"/> the blocking list is named in a warning.
    /// </summary>
    public bool IsGameplayBlocked(Action? _actionToIgnore = null, bool showSaveDebug = false)
    {
        if (Blocking(activeLists, _actionToIgnore) is { } own)
        {
            if (showSaveDebug)
                TaleDebug.LogWarning("Cannot save at this time - the ActionList '" + own.actionList!.SceneObject.Name + "' is blocking gameplay.", own.actionList);
            return true;
        }
        if (Blocking(AssetEntries, _actionToIgnore) is { } asset)
        {
            if (showSaveDebug)
                TaleDebug.LogWarning("Cannot save at this time - the ActionListAsset '" + asset.actionList!.SceneObject.Name + "' is blocking gameplay.", asset.actionList);
            return true;
        }
        return false;
    }

    private static ActiveList? Blocking(List<ActiveList> entries, Action? actionToIgnore)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            ActiveList entry = entries[i];
            if (!entry.IsRunning() || entry.actionList!.actionListType != ActionListType.PauseGameplay)
                continue;
            if (actionToIgnore is not null && entry.actionList.actions.Contains(actionToIgnore))
                continue;
            return entry;
        }
        return null;
    }

    /// <summary>Whether a running blocking asset may run on under pause menus (it was started while the game was paused).</summary>
    public bool IsGameplayBlockedAndUnfrozen() => AnyUnfrozen(activeLists) || AnyUnfrozen(AssetEntries);

    private static bool AnyUnfrozen(List<ActiveList> entries)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].CanUnfreezePauseMenus() && entries[i].IsRunning())
                return true;
        return false;
    }

    /// <summary>Whether gameplay is blocked by a cutscene that the player may skip.</summary>
    public bool IsInSkippableCutscene()
    {
        if (!IsGameplayBlocked())
            return false;
        if (HasSkipQueue())
            return true;
        for (int i = 0; i < activeLists.Count; i++)
            if (activeLists[i].IsRunning() && activeLists[i].actionList!.IsSkippable())
                return true;
        List<ActiveList> assets = AssetEntries;
        for (int i = 0; i < assets.Count; i++)
            if (assets[i].IsRunning() && assets[i].actionListAsset is { isSkippable: true, actionListType: ActionListType.PauseGameplay })
                return true;
        return false;
    }

    /// <summary>Whether a running entry of either manager is queued.</summary>
    internal bool HasSkipQueue() => AnyQueued(activeLists) || AnyQueued(AssetEntries);

    private static bool AnyQueued(List<ActiveList> entries)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].IsRunning() && entries[i].inSkipQueue)
                return true;
        return false;
    }

    /// <summary>
    /// Whether a starting list joins the skip queue: never unless skippable and blocking; always when it begins the
    /// queue (the active player is noted then); otherwise as its starter asked.
    /// </summary>
    internal bool CanAddToSkipQueue(ActionList actionList, bool originalValue)
    {
        if (!actionList.IsSkippable())
            return false;
        if (HasSkipQueue())
            return originalValue;
        if (VuvuVevaraz.player is { } player)
        {
            playerIDOnStartQueue = player.ID;
            noPlayerOnStartQueue = false;
        }
        else
        {
            noPlayerOnStartQueue = true;
        }
        return true;
    }

    /// <summary>Whether the skip data of <paramref name="list"/> may be reset: its entry is neither running nor queued.</summary>
    public bool CanResetSkipVars(ActionList list)
    {
        if (list is RuntimeActionList copy)
        {
            List<ActiveList> assets = AssetEntries;
            for (int i = 0; i < assets.Count; i++)
                if (assets[i].IsFor(list) || assets[i].IsFor(copy.assetSource))
                    return assets[i].CanResetSkipVars();
            return true;
        }
        for (int i = 0; i < activeLists.Count; i++)
            if (activeLists[i].IsFor(list))
                return activeLists[i].CanResetSkipVars();
        return true;
    }

    /// <summary>Marks that a variable changed, so that the scene's variable-change list runs at the next return to gameplay.</summary>
    public void VariableChanged() => playCutsceneOnVarChange = true;

    /// <summary>Ends every list of both managers.</summary>
    public void KillAllLists()
    {
        for (int i = 0; i < activeLists.Count; i++)
            activeLists[i].Reset(true);
        List<ActiveList> assets = AssetEntries;
        for (int i = 0; i < assets.Count; i++)
            assets[i].Reset(true);
    }

    /// <summary>Ends every list of the scene's manager, when there is one.</summary>
    public static void KillAll() => VuvuVevaraz.actionListManager?.KillAllLists();

    /// <summary>Ends every scene list whose object lies in the scene with build index <paramref name="sceneIndex"/>.</summary>
    public void KillAllFromScene(int sceneIndex) => KillAllFromScene(scene => scene.BuildIndex == sceneIndex);

    /// <summary>Ends every scene list whose object lies in the scene named <paramref name="sceneName"/>.</summary>
    public void KillAllFromScene(string sceneName) => KillAllFromScene(scene => scene.Name == sceneName);

    private void KillAllFromScene(Func<Scene, bool> inScene)
    {
        for (int i = 0; i < activeLists.Count; i++)
        {
            ActiveList entry = activeLists[i];
            if (entry.actionList.Exists() && entry.actionListAsset is null && inScene(entry.actionList.SceneObject.Scene))
                entry.Reset(true);
        }
    }

    /// <summary>Draws the running lists in the status window.</summary>
    public virtual void DrawStatus()
    {
        bool anyRunning = false;
        for (int i = 0; i < activeLists.Count && !anyRunning; i++)
            anyRunning = activeLists[i].IsRunning();
        if (!anyRunning)
            return;
        GuiLayout.Label("ActionLists running:");
        for (int i = 0; i < activeLists.Count; i++)
            activeLists[i].ShowGUI();
    }
}
