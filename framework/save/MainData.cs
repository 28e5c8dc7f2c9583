namespace Tale;

/// <summary>The main save record.</summary>
public class MainData
{
    /// <summary>The active player's identifier.</summary>
    public int currentPlayerID;
    /// <summary>Cursor system off.</summary>
    public bool cursorIsOff;
    /// <summary>Input system off.</summary>
    public bool inputIsOff;
    /// <summary>Interaction system off.</summary>
    public bool interactionIsOff;
    /// <summary>Menu system off.</summary>
    public bool menuIsOff;
    /// <summary>Movement system off.</summary>
    public bool movementIsOff;
    /// <summary>Camera system off.</summary>
    public bool cameraIsOff;
    /// <summary>Trigger system off.</summary>
    public bool triggerIsOff;
    /// <summary>Player system off.</summary>
    public bool playerIsOff;
    /// <summary>Build index of the scene active before the last change.</summary>
    public int previousSceneIndex = -1;
    /// <summary>Name of that scene.</summary>
    public string previousSceneName = "";

    /// <summary>The selected item's identifier; -1 for none.</summary>
    public int selectedInventoryID = -1;
    /// <summary>The selected item is held to be given.</summary>
    public bool isGivingItem;
    /// <summary>The objectives shared by all players as objective ":" state, joined with "|".</summary>
    public string globalObjectivesData = "";

    /// <summary>The saved text of the global variables that are not options-linked.</summary>
    public string runtimeVariablesData = "";
    /// <summary>The saved text of the custom tokens.</summary>
    public string customTokenData = "";
    /// <summary>Which menus are locked: menu ID ":" True/False, joined by "|".</summary>
    public string menuLockData = "";
    /// <summary>Which manually controlled menus are on: menu ID ":" True/False, joined by "|".</summary>
    public string menuVisibilityData = "";
    /// <summary>Which elements are visible: menu ID ":" element ID "=" True/False joined by "+", entries joined by "|".</summary>
    public string menuElementVisibilityData = "";
    /// <summary>The journals' pages: menu ID ":" element ID ":" line IDs joined by "~" ":" shown page, joined by "|".</summary>
    public string menuJournalData = "";
    /// <summary>The saved text of the running copies of action-list assets.</summary>
    public string activeAssetLists = "";
    /// <summary>The music queue and the previous one.</summary>
    public string musicQueueData = "", lastMusicQueueData = "";
    /// <summary>The music's playback position and the previous one.</summary>
    public int musicTimeSamples, lastMusicTimeSamples;
    /// <summary>Older music positions.</summary>
    public string oldMusicTimeSamples = "";
    /// <summary>The ambience queue and the previous one.</summary>
    public string ambienceQueueData = "", lastAmbienceQueueData = "";
    /// <summary>The ambience's playback position and the previous one.</summary>
    public int ambienceTimeSamples, lastAmbienceTimeSamples;
    /// <summary>Older ambience positions.</summary>
    public string oldAmbienceTimeSamples = "";
    /// <summary>The spoken-line record.</summary>
    public string spokenLinesData = "";
}
