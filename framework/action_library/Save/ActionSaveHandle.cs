namespace Tale;

/// <summary>Saves or loads the game, and waits until the save system reports that it finished or failed.</summary>
public class ActionSaveHandle : Action
{
    /// <summary>What to do.</summary>
    public SaveHandling saveHandling = SaveHandling.LoadGame;
    /// <summary>How the save is named.</summary>
    public SelectSaveType selectSaveType = SelectSaveType.SetSlotIndex;
    /// <summary>The slot position or save ID.</summary>
    public int saveIndex;
    /// <summary>The Integer parameter that supplies <see cref="saveIndex"/>; -1 for none.</summary>
    public int saveIndexParameterID = -1;
    /// <summary>The global String variable with a custom label.</summary>
    public int varID;
    /// <summary>The global Integer variable with a slot position.</summary>
    public int slotVarID;
    /// <summary>The menu of the saves list.</summary>
    public string menuName = "";
    /// <summary>The saves list element.</summary>
    public string elementName = "";
    /// <summary>The save's label is written.</summary>
    public bool updateLabel;
    /// <summary>The label comes from <see cref="varID"/>.</summary>
    public bool customLabel;
    /// <summary>Only part of the save is loaded.</summary>
    public bool doSelectiveLoad;
    /// <summary>What a selective load restores.</summary>
    public SelectiveLoad selectiveLoad = new();
    /// <summary>The save system has reported.</summary>
    [NonSerialized]
    public bool recievedCallback;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Save;

    /// <inheritdoc />
    public override string Title => "Save or load";

    /// <inheritdoc />
    public override string Description => "Saves and loads save-game files.";

    private bool IsSaving => saveHandling is SaveHandling.OverwriteExistingSave or SaveHandling.SaveNewGame;

    /// <inheritdoc />
    public override int NumSockets => IsSaving ? 1 : 0;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => saveIndex = AssignInteger(parameters, saveIndexParameterID, saveIndex);

    /// <inheritdoc />
    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            recievedCallback = false;
            if (!Perform())
                Finish();
            return isRunning ? defaultPauseTime : 0f;
        }
        if (!recievedCallback)
            return defaultPauseTime;
        isRunning = false;
        return 0f;
    }

    // Starts the operation; false when it ends at once.
    private bool Perform()
    {
        Unsubscribe();
        if (IsSaving)
        {
            EventManager.OnFinishSaving += OnSaved;
            EventManager.OnFailSaving += OnFailed;
        }
        else
        {
            EventManager.OnFinishLoading += OnLoaded;
            EventManager.OnFailLoading += OnFailed;
            if (doSelectiveLoad && VuvuVevaraz.saveSystem is { } system)
                system.SetSelectiveLoadOptions(selectiveLoad);
        }

        string label = "";
        if (customLabel && selectSaveType != SelectSaveType.Autosave
            && (saveHandling == SaveHandling.SaveNewGame || (saveHandling == SaveHandling.OverwriteExistingSave && updateLabel)))
        {
            if (GlobalVariables.GetVariable(varID) is not { } labelVariable)
            {
                LogWarning("Could not " + saveHandling + " - no variable found.");
                return false;
            }
            label = labelVariable.GetValue(Options.GetLanguage());
        }

        if (saveHandling == SaveHandling.ContinueFromLastSave)
            return SaveSystem.ContinueGame();

        int index = saveIndex;
        if (saveHandling is SaveHandling.LoadGame or SaveHandling.OverwriteExistingSave && selectSaveType == SelectSaveType.SlotIndexFromVariable)
        {
            if (GlobalVariables.GetVariable(slotVarID) is not { } slotVariable)
            {
                LogWarning("Could not get save slot index - no variable found.");
                return false;
            }
            index = slotVariable.IntegerValue;
        }

        // A new save always takes a new ID, whichever save is chosen.
        if (selectSaveType == SelectSaveType.Autosave && saveHandling != SaveHandling.SaveNewGame)
        {
            if (saveHandling == SaveHandling.LoadGame)
            {
                if (!SaveSystem.DoesSaveExist(0))
                {
                    LogWarning("Could not load autosave - file does not exist.");
                    return false;
                }
                SaveSystem.LoadAutoSave();
                return true;
            }
            if (SavingLocked())
                return false;
            SaveSystem.SaveGame(0, true, "");
            return true;
        }

        if (selectSaveType is SelectSaveType.SetSlotIndex or SelectSaveType.SlotIndexFromVariable)
            index = SaveSlotPositions.OfSave(menuName, elementName, index);

        if (IsSaving)
        {
            if (SavingLocked())
                return false;
            if (saveHandling == SaveHandling.SaveNewGame)
                SaveSystem.SaveNewGame(updateLabel, label);
            else if (selectSaveType == SelectSaveType.SetSaveID)
                SaveSystem.SaveGame(0, saveIndex, true, updateLabel, label);
            else
                SaveSystem.SaveGame(index, IDAt(index), true, updateLabel, label);
            return true;
        }
        return selectSaveType == SelectSaveType.SetSaveID ? SaveSystem.LoadGame(0, saveIndex, true) : SaveSystem.LoadGame(index, -1, false);
    }

    // The ID of the save at a position among the found saves; the position itself when out of range.
    private static int IDAt(int position) =>
        VuvuVevaraz.saveSystem is { } system && position >= 0 && position < system.foundSaveFiles.Count ? system.foundSaveFiles[position].saveID : position;

    private bool SavingLocked() => VuvuVevaraz.playerMenus?.IsSavingLocked(this) == true;

    private void OnSaved(SaveFile? saveFile) => Received();

    private void OnLoaded() => Received();

    private void OnFailed(int saveID) => Received();

    private void Received()
    {
        Unsubscribe();
        recievedCallback = true;
    }

    private void Finish()
    {
        Unsubscribe();
        isRunning = false;
    }

    private void Unsubscribe()
    {
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnFailed;
        EventManager.OnFinishLoading -= OnLoaded;
        EventManager.OnFailLoading -= OnFailed;
    }

    /// <inheritdoc />
    public override void Reset(ActionList actionList)
    {
        Unsubscribe();
        base.Reset(actionList);
    }

    /// <summary>A new action that saves into a new slot, with the label of a global String variable when one is given.</summary>
    public static ActionSaveHandle CreateNew_SaveNew(int labelGlobalStringVariableID = -1)
    {
        ActionSaveHandle action = CreateNew<ActionSaveHandle>();
        action.saveHandling = SaveHandling.SaveNewGame;
        action.customLabel = labelGlobalStringVariableID >= 0;
        action.updateLabel = action.customLabel;
        action.varID = labelGlobalStringVariableID;
        return action;
    }

    /// <summary>A new action that saves into or loads a save ID.</summary>
    public static ActionSaveHandle CreateNew_SaveOrLoadByID(SaveHandling handling, int saveID)
    {
        ActionSaveHandle action = CreateNew<ActionSaveHandle>();
        action.saveHandling = handling;
        action.selectSaveType = SelectSaveType.SetSaveID;
        action.saveIndex = saveID;
        return action;
    }

    /// <summary>A new action that continues from the last save.</summary>
    public static ActionSaveHandle CreateNew_ContinueLast()
    {
        ActionSaveHandle action = CreateNew<ActionSaveHandle>();
        action.saveHandling = SaveHandling.ContinueFromLastSave;
        return action;
    }
}
