using System.Text;
using Stage;

namespace Tale;

/// <summary>The registry of running copies of action-list assets; lives on the persistent engine object.</summary>
public class ActionListAssetManager : Behaviour
{
    /// <summary>The entries of running copies.</summary>
    public List<ActiveList> activeLists = new();

    /// <summary>The entries.</summary>
    public List<ActiveList> ActiveLists => activeLists;

    /// <summary>Registers a running copy; a single-instance asset (or a skip) first ends its earlier copies.</summary>
    public void AddToList(RuntimeActionList runtimeActionList, ActionListAsset? actionListAsset, bool addToSkipQueue, int _startIndex, bool removeMultipleInstances = false)
    {
        if (actionListAsset is not null && (!actionListAsset.canRunMultipleInstances || removeMultipleInstances))
        {
            for (int i = activeLists.Count - 1; i >= 0; i--)
            {
                ActiveList entry = activeLists[i];
                if (!entry.IsFor(actionListAsset))
                    continue;
                activeLists.RemoveAt(i);
                entry.Reset(false);
            }
        }
        bool queued = VuvuVevaraz.actionListManager?.CanAddToSkipQueue(runtimeActionList, addToSkipQueue) ?? addToSkipQueue;
        activeLists.Add(new ActiveList(runtimeActionList, queued, _startIndex));
    }

    /// <summary>Adds a loaded entry.</summary>
    public void AddToList(ActiveList activeList) => activeLists.Add(activeList);

    /// <summary>Whether some copy of the asset runs.</summary>
    public bool IsListRunning(ActionListAsset? actionListAsset) =>
        actionListAsset is not null && activeLists.Exists(entry => entry.IsFor(actionListAsset) && entry.IsRunning());

    /// <summary>The number of running copies of the asset.</summary>
    public int GetNumInstances(ActionListAsset? actionListAsset)
    {
        int count = 0;
        foreach (ActiveList entry in activeLists)
            if (entry.IsFor(actionListAsset) && entry.IsRunning())
                count++;
        return count;
    }

    /// <summary>Stops every copy of the asset and drops it from the skip queue.</summary>
    public void DestroyAssetList(ActionListAsset? asset)
    {
        foreach (ActiveList entry in activeLists.ToArray())
            if (entry.IsFor(asset))
                entry.Reset(true);
    }

    /// <summary>
    /// Ends the running copies of the asset, except the one whose list holds <paramref name="_action"/>, and returns how
    /// many ended; a multi-instance asset ends only one unless <paramref name="forceEndAll"/> is set.
    /// </summary>
    public int EndAssetList(ActionListAsset? asset, Action? _action, bool forceEndAll)
    {
        int ended = 0;
        if (asset is null)
            return 0;
        foreach (ActiveList entry in activeLists.ToArray())
        {
            if (!entry.IsFor(asset) || !entry.IsRunning())
                continue;
            if (_action is not null && entry.actionList!.actions.Contains(_action))
                continue;
            entry.ClearNecessity();
            End(entry);
            if (entry.IsRunning())
            {
                TaleDebug.LogWarning("Ended asset " + asset.Name + ", but ActiveList data is retained.", asset);
                continue;
            }
            ended++;
            if (asset.canRunMultipleInstances && !forceEndAll)
                break;
        }
        PurgeLists();
        return ended;
    }

    /// <summary>Ends the entry of a running copy.</summary>
    public void EndAssetList(RuntimeActionList runtimeActionList)
    {
        if (activeLists.Find(entry => entry.IsFor(runtimeActionList)) is { } found)
            End(found);
    }

    /// <summary>Every entry for the asset stores the resume positions.</summary>
    public void AssignResumeIndices(ActionListAsset? actionListAsset, int[] resumeIndices)
    {
        foreach (ActiveList entry in activeLists)
            if (entry.IsFor(actionListAsset))
                entry.SetResumeIndices(resumeIndices);
    }

    /// <summary>Pauses every copy of the asset, keeping its parameter values in the entry; the copies are returned.</summary>
    public RuntimeActionList[] Pause(ActionListAsset? actionListAsset)
    {
        var paused = new List<RuntimeActionList>();
        foreach (ActiveList entry in activeLists.ToArray())
        {
            if (!entry.IsFor(actionListAsset) || entry.actionList is not RuntimeActionList copy || !copy.Exists())
                continue;
            copy.Pause();
            entry.UpdateParameterData();
            paused.Add(copy);
        }
        return paused.ToArray();
    }

    /// <summary>Resumes the asset's paused entries in new copies, or runs it from the start when there are none.</summary>
    public void Resume(ActionListAsset? actionListAsset, bool rerunPausedActions)
    {
        if (actionListAsset is null || (IsListRunning(actionListAsset) && !actionListAsset.canRunMultipleInstances))
            return;
        bool resumed = false;
        // The copies are counted once and then as they start, so resuming many copies stays linear.
        int running = GetNumInstances(actionListAsset);
        foreach (ActiveList entry in activeLists.FindAll(entry => entry.IsFor(actionListAsset) && !entry.IsRunning()))
        {
            var holder = new SceneObject(running > 0 ? actionListAsset.Name + " " + InvariantText.ToText(running) : actionListAsset.Name);
            RuntimeActionList copy = holder.AddComponent<RuntimeActionList>();
            copy.DownloadActions(actionListAsset, entry.conversationOnEnd, entry.startIndex, false, entry.inSkipQueue, true);
            entry.Resume(copy, rerunPausedActions);
            if (entry.IsRunning())
                running++;
            resumed = true;
            if (!actionListAsset.canRunMultipleInstances)
                return;
        }
        if (!resumed)
        {
            TaleDebug.LogWarning("No resume data found for '" + actionListAsset.Name + "' - running from start.", actionListAsset);
            TaleGame.RunActionListAsset(actionListAsset, null, 0, false, true);
        }
    }

    /// <summary>Drops the entries no longer needed.</summary>
    public void PurgeLists() => activeLists.RemoveAll(entry => !entry.IsNecessary());

    /// <summary>The entries' saved records joined by "|"; running entries and empty records write nothing.</summary>
    public string GetSaveData()
    {
        PurgeLists();
        var text = new StringBuilder();
        foreach (ActiveList entry in activeLists)
        {
            string record = entry.GetSaveData(null);
            if (record.Length == 0)
                continue;
            if (text.Length > 0)
                text.Append('|');
            text.Append(record);
        }
        return text.ToString();
    }

    /// <summary>Replaces the entries by those of a saved text.</summary>
    public void LoadData(string? _data)
    {
        activeLists.Clear();
        if (string.IsNullOrEmpty(_data))
            return;
        new SavedListsReading().ReadAll(_data, null);
    }

    /// <summary>Draws the running assets in the status window.</summary>
    public virtual void DrawStatus()
    {
        if (!activeLists.Exists(entry => entry.IsRunning()))
            return;
        GuiLayout.Label("ActionList Assets running:");
        foreach (ActiveList entry in activeLists)
            if (entry.IsRunning() && entry.actionList is { } list)
                GuiLayout.Button(list.Name);
    }

    private static void End(ActiveList entry)
    {
        if (VuvuVevaraz.actionListManager is { } manager)
            manager.EndList(entry);
        else
            entry.Reset(false);
    }
}
