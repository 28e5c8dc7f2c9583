using Stage;

namespace Tale;

public partial class SaveSystem
{
    /// <summary>Lists the active profile's slots found on disk, newest first when the settings ask, with their stored labels.</summary>
    public void GatherSaveFiles()
    {
        _slotsGathered = true;
        foundSaveFiles = SaveFileHandler.GatherSaveFiles(Options.GetActiveProfileID());
        if (VuvuVevaraz.settingsManager is { orderSavesByUpdateTime: true })
            foundSaveFiles.Sort(static (a, b) => a.updatedTime.CompareTo(b.updatedTime));
        ApplyStoredLabels();
    }

    private bool _slotsGathered;

    // The profile's labels replace those of the first slots with their IDs.
    private void ApplyStoredLabels()
    {
        if (Options.optionsData is not { saveFileNames.Length: > 0 } options)
            return;
        foreach (string entry in options.saveFileNames.Split(pipe))
        {
            string[] parts = entry.Split(colon);
            if (parts.Length < 2 || !InvariantText.TryParseInt(parts[0], out int id))
                continue;
            for (int i = 0; i < foundSaveFiles.Count && i < MAX_SAVES; i++)
                if (foundSaveFiles[i].saveID == id)
                {
                    var labelled = new SaveFile(foundSaveFiles[i]);
                    labelled.SetLabel(parts[1]);
                    foundSaveFiles[i] = labelled;
                }
        }
    }

    /// <summary>The number of found slots, with or without the autosave.</summary>
    public int GetNumSaves(bool includeAutoSaves = true) =>
        includeAutoSaves ? foundSaveFiles.Count : foundSaveFiles.FindAll(static f => !f.IsAutoSave).Count;

    /// <summary>The found slot with that ID, or nothing.</summary>
    public SaveFile? GetSaveFile(int saveID) => foundSaveFiles.Find(f => f.saveID == saveID);

    // The ID of a list position, or -1 outside the list.
    private int IDAt(int elementSlot) => elementSlot >= 0 && elementSlot < foundSaveFiles.Count ? foundSaveFiles[elementSlot].saveID : -1;

    /// <summary>The number of found slots.</summary>
    public static int GetNumSlots() => VuvuVevaraz.saveSystem?.foundSaveFiles.Count ?? 0;

    /// <summary>Whether a found slot has the ID (of the list position when <paramref name="useSaveID"/> is false).</summary>
    public static bool DoesSaveExist(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return false;
        int id = useSaveID ? saveID : saveSystem.IDAt(elementSlot);
        return saveSystem.GetSaveFile(id) is not null;
    }

    /// <summary>Whether a found slot has the ID.</summary>
    public static bool DoesSaveExist(int saveID) => DoesSaveExist(0, saveID, true);

    /// <summary>
    /// The label of a slot by ID or list position; empty when there is none or no save system, "Save game file" before
    /// the slots were ever gathered.
    /// </summary>
    public static string GetSaveSlotLabel(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return "";
        if (!saveSystem._slotsGathered)
            return "Save game file";
        return saveSystem.SlotOf(elementSlot, saveID, useSaveID)?.label ?? "";
    }

    /// <summary>The picture of a slot by ID or list position, or nothing.</summary>
    public static Texture2D? GetSaveSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        VuvuVevaraz.saveSystem?.SlotOf(elementSlot, saveID, useSaveID)?.screenShot;

    private SaveFile? SlotOf(int elementSlot, int saveID, bool useSaveID)
    {
        if (useSaveID)
            return GetSaveFile(saveID);
        return elementSlot >= 0 && elementSlot < foundSaveFiles.Count ? foundSaveFiles[elementSlot] : null;
    }

    /// <summary>Deletes the slot with that ID.</summary>
    public static void DeleteSave(int saveID) => VuvuVevaraz.saveSystem?.DeleteSave(0, saveID, true);

    /// <summary>Deletes a slot by ID or list position; the profile forgets it and the menus are recalculated.</summary>
    public void DeleteSave(int elementSlot, int saveID, bool useSaveID)
    {
        int id = useSaveID ? saveID : IDAt(elementSlot);
        foreach (SaveFile saveFile in foundSaveFiles.FindAll(f => f.saveID == id))
            SaveFileHandler.Delete(saveFile);
        GatherSaveFiles();
        foundSaveFiles.RemoveAll(f => f.saveID == id);
        if (Options.optionsData is { } options)
        {
            List<int> previous = options.GetPreviousSaveIDs();
            previous.RemoveAll(p => p == id);
            if (options.lastSaveID == id)
            {
                options.lastSaveID = previous.Count > 0 ? previous[^1] : -1;
                if (previous.Count > 0)
                    previous.RemoveAt(previous.Count - 1);
            }
            options.SetPreviousSaveIDs(previous);
        }
        Options.UpdateSaveLabels(foundSaveFiles);
        VuvuVevaraz.playerMenus?.RecalculateAll();
    }

    /// <summary>Relabels the slot at a list position; an empty label does nothing.</summary>
    public static void RenameSave(string newLabel, int listIndex)
    {
        if (string.IsNullOrEmpty(newLabel) || VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        saveSystem.GatherSaveFiles();
        if (listIndex < 0 || listIndex >= saveSystem.foundSaveFiles.Count)
            return;
        var labelled = new SaveFile(saveSystem.foundSaveFiles[listIndex]);
        labelled.SetLabel(newLabel);
        saveSystem.foundSaveFiles[listIndex] = labelled;
        Options.UpdateSaveLabels(saveSystem.foundSaveFiles);
    }

    /// <summary>Relabels the first slot with that ID.</summary>
    public static void RenameSaveByID(string newLabel, int saveID)
    {
        if (string.IsNullOrEmpty(newLabel) || VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        saveSystem.GatherSaveFiles();
        RenameSave(newLabel, saveSystem.foundSaveFiles.FindIndex(f => f.saveID == saveID));
    }

    /// <summary>Loads a slot by ID or list position; false when it cannot be found.</summary>
    public static bool LoadGame(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return false;
        if (!useSaveID)
        {
            if (elementSlot < 0 || elementSlot >= saveSystem.foundSaveFiles.Count)
                TaleDebug.LogWarning("Can't select save slot " + InvariantText.ToText(elementSlot) + " because only "
                    + InvariantText.ToText(saveSystem.foundSaveFiles.Count) + " have been found!");
            else
                saveID = saveSystem.foundSaveFiles[elementSlot].saveID;
        }
        if (saveSystem.GetSaveFile(saveID) is { } found)
        {
            saveSystem.LoadSaveGame(found);
            return true;
        }
        if (saveID < 0 && useSaveID && SaveFileHandler.GetSaveFile(saveID, Options.GetActiveProfileID()) is { } direct)
        {
            saveSystem.LoadSaveGame(direct);
            return true;
        }
        TaleDebug.LogWarning("Could not load game: file with ID " + InvariantText.ToText(saveID) + " does not exist.");
        return false;
    }

    /// <summary>Loads the slot with that ID.</summary>
    public static bool LoadGame(int saveID) => LoadGame(0, saveID, true);

    /// <summary>Loads the autosave; logged when there is none.</summary>
    public static void LoadAutoSave()
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        if (saveSystem.GetSaveFile(0) is { } autosave)
            saveSystem.LoadSaveGame(autosave);
        else
            TaleDebug.LogWarning("Could not load autosave - file does not exist.");
    }

    /// <summary>Loads the profile's last save; false when there is none.</summary>
    public static bool ContinueGame()
    {
        int last = Options.optionsData?.lastSaveID ?? -1;
        return last >= 0 && LoadGame(0, last, true);
    }

    /// <summary>Reads a slot and restores it.</summary>
    public void LoadSaveGame(SaveFile? saveFile)
    {
        if (saveFile is null)
            return;
        requestedLoad = new SaveFile(saveFile);
        if (SaveFileHandler.GetType() != typeof(SaveFileHandler_SystemFile))
        {
            ReceiveDataToLoad(saveFile, SaveFileHandler.Load(saveFile, true));
            return;
        }
        // The usual store's file is read from its bytes, without making its text.
        LoadedSave loaded = SaveFileHandler_SystemFile.Read(saveFile, true, static bytes =>
            SaveText.TryRead(bytes, out SaveData? data, out List<SingleLevelData>? levels) ? new LoadedSave(true, data, levels) : new LoadedSave(true, null, null),
            new LoadedSave(false, null, null));
        ReceiveRecordsToLoad(saveFile, loaded);
    }

    // What a slot's file gave: whether there was any, and its records when they could be read.
    private readonly record struct LoadedSave(bool HadData, SaveData? SaveData, List<SingleLevelData>? Levels);

    /// <summary>
    /// Restores a slot's text: the records are replaced, running lists end, and the game changes to the saved scene
    /// or restores in place. A text that cannot be read restores nothing and reports the load as failed.
    /// </summary>
    public void ReceiveDataToLoad(SaveFile saveFile, string saveFileContents)
    {
        bool hadData = !string.IsNullOrEmpty(saveFileContents);
        ReceiveRecordsToLoad(saveFile, hadData && SaveText.TryRead(saveFileContents, out SaveData? data, out List<SingleLevelData>? levels)
            ? new LoadedSave(true, data, levels) : new LoadedSave(hadData, null, null));
    }

    private void ReceiveRecordsToLoad(SaveFile saveFile, LoadedSave save)
    {
        if (requestedLoad is null || requestedLoad.saveID != saveFile.saveID || requestedLoad.profileID != saveFile.profileID)
            return;
        requestedLoad = null;
        EventManager? events = VuvuVevaraz.eventManager;
        if (save is not { SaveData: { } loaded, Levels: { } levels })
        {
            if (save.HadData)
                TaleDebug.LogWarning("Could not load game: file with ID " + InvariantText.ToText(saveFile.saveID) + " is damaged - " + SaveRecords.LastProblem + ".");
            events?.Call_OnLoad(FileAccessState.Fail, saveFile.saveID);
            return;
        }
        events?.Call_OnLoad(FileAccessState.Before, saveFile.saveID, saveFile);
        saveData = loaded;
        if (activeSelectiveLoad.loadSceneObjects && VuvuVevaraz.levelStorage is { } levelStorage)
            levelStorage.allLevelData = levels;
        KillActionLists();

        bool byName = VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;
        PlayerData? playerData = GetPlayerData(CurrentPlayerID);
        string sceneName = playerData?.currentSceneName ?? "";
        int sceneIndex = playerData?.currentScene ?? -1;
        bool elsewhere = byName ? sceneName != SceneChanger.CurrentSceneName : sceneIndex != SceneChanger.CurrentSceneIndex;
        bool reload = VuvuVevaraz.settingsManager?.reloadSceneWhenLoading == true;
        if ((reload || (elsewhere && activeSelectiveLoad.loadScene)) && VuvuVevaraz.sceneChanger is { } changer)
        {
            if (reload)
                VuvuVevaraz.mainCamera?.FadeOut(0f, true, CameraFadePauseBehaviour.Cancel);
            loadingGame = LoadingGame.InNewScene;
            bool started = byName ? changer.ChangeScene(sceneName, false, reload, false) : changer.ChangeScene(sceneIndex, false, reload, false);
            if (started)
                return;
            TaleDebug.LogWarning("Could not open the saved scene " + (byName ? "'" + sceneName + "'" : InvariantText.ToText(sceneIndex)) + " - the game is restored in the open scene.");
        }

        if (VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow })
            VuvuVevaraz.PreparePlayer();
        loadingGame = LoadingGame.InSameScene;
        foreach (Sound sound in EngineObject.FindAll<Sound>())
            if (sound.soundType != SoundType.Music && sound.AudioSource is { Loop: false } source)
                source.Stop();
        InitAfterLoad();
    }
}
