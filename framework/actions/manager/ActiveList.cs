using Stage;

namespace Tale;

/// <summary>The entry of one started list in a list manager: what a later resume, skip or save needs of it.</summary>
public partial class ActiveList
{
    /// <summary>The list (for an asset: its running copy); may be gone.</summary>
    public ActionList? actionList;
    /// <summary>The asset, for entries of running copies.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The action the list started from.</summary>
    public int startIndex;
    /// <summary>The list belongs to the cutscene that a skip ends.</summary>
    public bool inSkipQueue;
    /// <summary>The list is running.</summary>
    public bool isRunning;
    /// <summary>Positions to resume from after a pause.</summary>
    public int[] resumeIndices = [];
    /// <summary>The conversation to start when the list ends.</summary>
    public Conversation? conversationOnEnd;
    /// <summary>The list's parameter values as text.</summary>
    public string parameterData = "";
    /// <summary>The game was paused when the entry was made.</summary>
    public bool gamePausedWhenStarted;

    /// <summary>An empty entry, as restored from a save.</summary>
    public ActiveList() : this(VuvuVevaraz.stateHandler?.IsPaused() == true)
    {
    }

    /// <summary>An empty entry made while the game is (or is not) paused, for restoring many at once.</summary>
    internal ActiveList(bool gamePausedWhenStarted) => this.gamePausedWhenStarted = gamePausedWhenStarted;

    /// <summary>The entry of <paramref name="list"/>, running from <paramref name="startIndex"/>.</summary>
    public ActiveList(ActionList list, bool inSkipQueue, int startIndex) : this()
    {
        actionList = list;
        conversationOnEnd = list.conversation;
        actionListAsset = list is RuntimeActionList copy ? copy.assetSource : null;
        this.inSkipQueue = inSkipQueue;
        this.startIndex = startIndex;
        isRunning = true;
    }

    /// <summary>Whether this is the entry of <paramref name="list"/>.</summary>
    public bool IsFor(ActionList? list) => list is not null && actionList == list;

    /// <summary>Whether this is the entry of a running copy of <paramref name="asset"/>.</summary>
    public bool IsFor(ActionListAsset? asset) => asset is not null && actionListAsset == asset;

    /// <summary>The list exists and runs.</summary>
    public bool IsRunning() => actionList.Exists() && isRunning;

    /// <summary>The entry must be kept: running, queued, or holding resume positions.</summary>
    public bool IsNecessary() => IsRunning() || inSkipQueue || resumeIndices.Length > 0;

    /// <summary>Forgets the resume positions.</summary>
    public void ClearNecessity() => resumeIndices = [];

    /// <summary>Neither running nor queued.</summary>
    public bool CanResetSkipVars() => !isRunning && !inSkipQueue;

    /// <summary>A blocking asset allowed to run on under pause menus, started while the game was paused.</summary>
    public bool CanUnfreezePauseMenus() =>
        actionListAsset is { unfreezePauseMenus: true, actionListType: ActionListType.PauseGameplay } && gamePausedWhenStarted;

    /// <summary>Stops the list; with <paramref name="removeFromSkipQueue"/> it also leaves the skip queue.</summary>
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

    /// <summary>The conversation to start when the list ends.</summary>
    public Conversation? GetConversationOnEnd() => conversationOnEnd;

    /// <summary>Starts the conversation to follow and forgets it.</summary>
    public void RunConversation()
    {
        Conversation? conversation = conversationOnEnd;
        conversationOnEnd = null;
        if (conversation.Exists())
            conversation.Interact();
    }

    /// <summary>
    /// Completes a queued list at once, its remaining actions skipped. For an asset, its copies are ended first and a
    /// new copy is skipped through from the start position, with the conversation to follow.
    /// </summary>
    public void Skip()
    {
        if (!inSkipQueue)
            return;
        if (actionListAsset is not null)
        {
            // Ending the asset's copies resets this entry too; it stays queued and running as it was.
            bool wasQueued = inSkipQueue;
            bool wasRunning = isRunning;
            VuvuVevaraz.actionListAssetManager?.DestroyAssetList(actionListAsset);
            inSkipQueue = wasQueued;
            isRunning = wasRunning;
            actionList = TaleGame.SkipActionListAsset(actionListAsset, startIndex, conversationOnEnd);
        }
        else if (actionList.Exists())
            actionList.Skip(startIndex);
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
        gamePausedWhenStarted = VuvuVevaraz.stateHandler?.IsPaused() == true;
    }

    /// <summary>For a running entry, a button with the list's name in the status window.</summary>
    public void ShowGUI()
    {
        if (IsRunning())
            GuiLayout.Button(actionList!.SceneObject.Name);
    }
}
