using Stage;

namespace Tale;

/// <summary>The entry of one started list in a list manager.</summary>
public class ActiveList
{
    /// <summary>The list (for an asset: its running copy); may be gone.</summary>
    public ActionList? actionList;
    /// <summary>The asset, for entries of running copies.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The list is running.</summary>
    public bool isRunning;
    /// <summary>The game was paused when the entry was made.</summary>
    public bool gamePausedWhenStarted;

    /// <summary>The list exists and runs.</summary>
    public bool IsRunning() => actionList.Exists() && isRunning;

    /// <summary>A blocking asset allowed to run on under pause menus, started while the game was paused.</summary>
    public bool CanUnfreezePauseMenus() =>
        actionListAsset is { unfreezePauseMenus: true, actionListType: ActionListType.PauseGameplay } && gamePausedWhenStarted;

    /// <summary>The action the list started from.</summary>
    public int startIndex;
    /// <summary>The list belongs to the cutscene that a skip ends.</summary>
    public bool inSkipQueue;
    /// <summary>Positions to resume from after a pause.</summary>
    public int[] resumeIndices = [];
    /// <summary>The conversation to start when the list ends.</summary>
    public Conversation? conversationOnEnd;
    /// <summary>The list's parameter values as text.</summary>
    public string parameterData = "";

    /// <summary>An empty entry.</summary>
    public ActiveList() { }

    /// <summary>The running entry of a started list.</summary>
    public ActiveList(ActionList list, bool inSkipQueue, int startIndex)
    {
        actionList = list;
        conversationOnEnd = list.conversation;
        actionListAsset = list is RuntimeActionList copy ? copy.assetSource : null;
        this.startIndex = startIndex;
        this.inSkipQueue = inSkipQueue;
        isRunning = true;
    }

    /// <summary>The entry is for that list.</summary>
    public bool IsFor(ActionList? list) => list is not null && actionList == list;

    /// <summary>The entry is for a copy of that asset.</summary>
    public bool IsFor(ActionListAsset? asset) => asset is not null && actionListAsset == asset;

    /// <summary>The entry must be kept.</summary>
    public bool IsNecessary() => IsRunning() || inSkipQueue || resumeIndices.Length > 0;

    /// <summary>Forgets the resume positions.</summary>
    public void ClearNecessity() => resumeIndices = [];

    /// <summary>Stops the list; a running copy destroys its object.</summary>
    public void Reset(bool removeFromSkipQueue)
    {
        isRunning = false;
        if (actionList.Exists())
        {
            actionList.ResetList();
            (actionList as RuntimeActionList)?.DestroySelf();
        }
        if (removeFromSkipQueue)
            inSkipQueue = false;
    }

    /// <summary>Keeps a copy of the positions.</summary>
    public void SetResumeIndices(int[] indices) => resumeIndices = (int[])indices.Clone();

    /// <summary>Takes the list's parameter values as text.</summary>
    public void UpdateParameterData()
    {
        if (actionList.Exists())
            parameterData = actionList.GetParameterData();
    }

    /// <summary>Resumes the list, or the given running copy, from the stored positions.</summary>
    public void Resume(RuntimeActionList? runtimeActionList = null, bool rerunPausedActions = false)
    {
        if (runtimeActionList is not null)
        {
            actionList = runtimeActionList;
            isRunning = true;
        }
        if (actionList.Exists())
            actionList.Resume(startIndex, resumeIndices, parameterData, rerunPausedActions);
    }

    /// <summary>The entry's saved record; empty while it runs.</summary>
    public string GetSaveData(SubScene? subScene)
    {
        if (IsRunning())
            return "";
        string key = actionListAsset is not null ? TaleGame.PrepareStringForSaving(actionListAsset.Name) : "";
        string parameters = actionList.Exists() ? actionList.GetParameterData() : parameterData;
        return string.Join(":", key, string.Join("]", resumeIndices), startIndex, inSkipQueue ? 1 : 0, isRunning ? 1 : 0, "", parameters);
    }

    /// <summary>Reads a saved record of an asset entry into the asset manager.</summary>
    public void LoadData(string text, SubScene? subScene)
    {
        if (string.IsNullOrEmpty(text))
            return;
        string[] fields = text.Split(':');
        if (fields.Length < 7)
            return;
        var positions = new List<int>();
        foreach (string part in fields[1].Split(']'))
            if (Stage.InvariantText.TryParseInt(part, out int position) && position >= 0)
                positions.Add(position);
        resumeIndices = positions.ToArray();
        Stage.InvariantText.TryParseInt(fields[2], out startIndex);
        inSkipQueue = fields[3] == "1";
        isRunning = fields[4] == "1";
        parameterData = fields[6];
        string name = TaleGame.PrepareStringForLoading(fields[0]);
        foreach (ActionListAsset asset in FindAll<ActionListAsset>())
            if (asset.Name == name)
            {
                actionListAsset = asset;
                VuvuVevaraz.actionListAssetManager?.AddToList(this);
                return;
            }
    }

    private static List<T> FindAll<T>() where T : class => EngineObject.FindAll<T>();
}
