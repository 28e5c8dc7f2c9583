namespace Tale;

/// <summary>
/// The main save record: the global game state. A value record, written inline in <see cref="SaveData"/>; each
/// subsystem's <c>SaveMainData</c> takes it by value and returns the updated copy. Members are in stream order. A new
/// record is zeroed: every number 0, every flag false, every text and the list null, until a save step fills them.
/// </summary>
public struct MainData
{
    /// <summary>The active player's identifier.</summary>
    public int currentPlayerID;
    /// <summary>The game's time scale.</summary>
    public float timeScale;
    /// <summary>Build index of the scene active before the last change.</summary>
    public int previousSceneIndex;
    /// <summary>Name of that scene.</summary>
    public string previousSceneName;
    /// <summary>The saved text of the global variables that are not options-linked.</summary>
    public string runtimeVariablesData;
    /// <summary>The saved text of the custom tokens.</summary>
    public string customTokenData;
    /// <summary>Which menus are locked: menu ID ":" True/False, joined by "|".</summary>
    public string menuLockData;
    /// <summary>Which manually controlled menus are on: menu ID ":" True/False, joined by "|".</summary>
    public string menuVisibilityData;
    /// <summary>Which elements are visible: menu ID ":" element ID "=" True/False joined by "+", entries joined by "|".</summary>
    public string menuElementVisibilityData;
    /// <summary>The journals' pages: menu ID ":" element ID ":" line IDs joined by "~" ":" shown page, joined by "|".</summary>
    public string menuJournalData;
    /// <summary>Constant ID of the active arrow prompt; 0 for none.</summary>
    public int activeArrows;
    /// <summary>Constant ID of the open conversation; 0 for none.</summary>
    public int activeConversation;
    /// <summary>The selected item's identifier.</summary>
    public int selectedInventoryID;
    /// <summary>The selected item is held to be given.</summary>
    public bool isGivingItem;
    /// <summary>The system switches.</summary>
    public bool cursorIsOff, inputIsOff, interactionIsOff, menuIsOff, movementIsOff, cameraIsOff, triggerIsOff, playerIsOff;
    /// <summary>Keyboard control of menus during gameplay.</summary>
    public bool canKeyboardControlMenusDuringGameplay;
    /// <summary>The cursor toggle state; no save step writes it.</summary>
    public int toggleCursorState;
    /// <summary>The music queue and the previous one.</summary>
    public string musicQueueData, lastMusicQueueData;
    /// <summary>The music's playback position and the previous one.</summary>
    public int musicTimeSamples, lastMusicTimeSamples;
    /// <summary>Older music positions.</summary>
    public string oldMusicTimeSamples;
    /// <summary>The ambience queue and the previous one.</summary>
    public string ambienceQueueData, lastAmbienceQueueData;
    /// <summary>The ambience's playback position and the previous one.</summary>
    public int ambienceTimeSamples, lastAmbienceTimeSamples;
    /// <summary>Older ambience positions.</summary>
    public string oldAmbienceTimeSamples;
    /// <summary>The settings' movement method.</summary>
    public int movementMethod;
    /// <summary>The saved text of the running copies of action-list assets.</summary>
    public string activeAssetLists;
    /// <summary>The active inputs' states.</summary>
    public string activeInputsData;
    /// <summary>The spoken-line record.</summary>
    public string spokenLinesData;
    /// <summary>The objectives shared by all players as objective ":" state, joined with "|".</summary>
    public string globalObjectivesData;
    /// <summary>Records of recording components on objects that survive scene changes (not on players).</summary>
    public List<ScriptData>? persistentScriptData;
}
