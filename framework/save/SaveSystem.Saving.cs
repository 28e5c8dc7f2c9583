using System.Collections;
using Stage;

namespace Tale;

public partial class SaveSystem
{
    /// <summary>Saves into slot element <paramref name="elementSlot"/>'s ID (or <paramref name="saveID"/>); a slot that is not found makes a new save.</summary>
    public static void SaveGame(int elementSlot, int saveID, bool useSaveID, bool overwriteLabel, string newLabel)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        if (!useSaveID)
            saveID = elementSlot >= 0 && elementSlot < saveSystem.foundSaveFiles.Count ? saveSystem.foundSaveFiles[elementSlot].saveID : -1;
        if (saveID == -1)
            SaveNewGame(overwriteLabel, newLabel);
        else
            saveSystem.SaveSaveGame(saveID, overwriteLabel, newLabel);
    }

    /// <summary>Saves into <paramref name="saveID"/>; -1 makes a new save.</summary>
    public static void SaveGame(int saveID, bool overwriteLabel = true, string newLabel = "") => SaveGame(0, saveID, true, overwriteLabel, newLabel);

    /// <summary>Saves into the next free ID.</summary>
    public static void SaveNewGame(bool overwriteLabel = true, string newLabel = "")
    {
        if (VuvuVevaraz.saveSystem is { } saveSystem)
            saveSystem.SaveSaveGame(saveSystem.NewSaveID(), overwriteLabel, newLabel);
    }

    /// <summary>Saves into slot 0 as the autosave; nothing without a save system.</summary>
    public static void SaveAutoSave() => VuvuVevaraz.saveSystem?.SaveSaveGame(0, true, "");

    /// <summary>
    /// The ID of a new save: 1 with no slots; else the first ID missing from the run of consecutive IDs from the lowest
    /// found one, or the highest + 1. IDs below the lowest found one are never reused.
    /// </summary>
    public int NewSaveID()
    {
        if (foundSaveFiles.Count == 0)
            return 1;
        var ids = foundSaveFiles.ConvertAll(static f => f.saveID);
        ids.Sort();
        int expected = ids[0];
        foreach (int id in ids)
        {
            if (id > expected)
                return expected;
            expected = id + 1;
        }
        return expected;
    }

    /// <summary>Saves the game into <paramref name="saveID"/>: refused at the slot limit unless the slot exists.</summary>
    public virtual void SaveSaveGame(int saveID, bool overwriteLabel = true, string newLabel = "")
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        EventManager? events = VuvuVevaraz.eventManager;
        if (settings is not null && foundSaveFiles.Count >= settings.maxSaves && !foundSaveFiles.Exists(f => f.saveID == saveID))
        {
            TaleDebug.LogWarning("Cannot save - maximum number of save files has already been reached.");
            events?.Call_OnSave(FileAccessState.Fail, saveID);
            return;
        }
        events?.Call_OnSave(FileAccessState.Before, saveID);
        try
        {
            VuvuVevaraz.levelStorage?.StoreAllOpenLevelData();
        }
        catch (Exception e)
        {
            FailToRecord(saveID, e, null);
            return;
        }
        if (settings is { saveWithThreading: true } && (VuvuVevaraz.runtimeVariables is null || VuvuVevaraz.stateHandler is null
            || VuvuVevaraz.runtimeInventory is null || VuvuVevaraz.runtimeLanguages is null || VuvuVevaraz.playerMenus is null
            || VuvuVevaraz.sceneChanger is null))
        {
            Log.Warning("Cannot save using threading - not all Persistent components found.");
            events?.Call_OnSave(FileAccessState.Fail, saveID);
            return;
        }
        StartRoutine(PrepareSaveRoutine(saveID, overwriteLabel, newLabel));
    }

    private IEnumerator PrepareSaveRoutine(int saveID, bool overwriteLabel, string newLabel)
    {
        while (loadingGame != LoadingGame.No)
        {
            TaleDebug.Log("Delaying request to save due to the game currently loading.");
            yield return Wait.EndOfFrame;
        }
        string label = overwriteLabel ? (!string.IsNullOrEmpty(newLabel) ? newLabel : SaveFileHandler.GetDefaultSaveLabel(saveID)) : "";
        int profileID = Options.GetActiveProfileID();
        // The file's name is settled here, on the main thread, so that a write on a worker touches nothing else.
        var saveFile = new SaveFile(saveID, profileID, label, SaveFileHandler_SystemFile.FileName(saveID, profileID), null, "");

        if (TakesScreenshot(saveID))
        {
            isTakingSaveScreenshot = true;
            VuvuVevaraz.playerMenus?.PreScreenshotBackup();
            yield return Wait.EndOfFrame;
            if (GetScreenshotTexture() is { } picture)
            {
                saveFile.screenShot = picture;
                SaveFileHandler.SaveScreenshot(saveFile);
                saveFile.screenShot = null;
            }
            VuvuVevaraz.playerMenus?.PostScreenshotBackup();
            isTakingSaveScreenshot = false;
        }

        RecordAndWrite(saveFile);
    }

    // Records the players, the input, the lists and the persistent objects, and starts the write.
    private void RecordAndWrite(SaveFile saveFile)
    {
        SaveOperation? operation = null;
        try
        {
            SaveCurrentPlayerData();
            SaveNonPlayerData(false);
            if (VuvuVevaraz.playerInput is { } input)
                saveData.mainData = input.SaveMainData(saveData.mainData);
            saveData.mainData.activeAssetLists = VuvuVevaraz.actionListAssetManager?.GetSaveData() ?? "";
            if (VuvuVevaraz.levelStorage is { } levels)
                saveData.mainData = levels.SavePersistentData(saveData.mainData);

            operation = SceneObject.AddComponent<SaveOperation>();
            saveOperation = operation;
            operation.BeginOperation(saveData, saveFile);
        }
        catch (Exception e)
        {
            FailToRecord(saveFile.saveID, e, operation);
        }
    }

    // A save that throws while the game is recorded writes nothing and ends as failed, so no one waits on it for ever.
    private void FailToRecord(int saveID, Exception e, SaveOperation? operation)
    {
        TaleDebug.LogError("Cannot save - the game could not be recorded: " + e);
        if (operation is not null)
        {
            if (saveOperation == operation)
                saveOperation = null;
            EngineObject.Destroy(operation);
        }
        VuvuVevaraz.eventManager?.Call_OnSave(FileAccessState.Fail, saveID);
    }

    private static bool TakesScreenshot(int saveID) => VuvuVevaraz.settingsManager?.saveScreenshots switch
    {
        SaveScreenshots.Always => true,
        SaveScreenshots.ExceptWhenAutosaving => saveID != 0,
        _ => false,
    };

    /// <summary>Fills the rest of the main record and builds the save text: the main part, the divider, the scenes' part.</summary>
    public static string BuildSaveText(SaveData data)
    {
        if (VuvuVevaraz.stateHandler is { } handler)
            data.mainData = handler.SaveMainData(data.mainData);
        if (VuvuVevaraz.settingsManager is { } settings)
        {
            data.mainData.movementMethod = (int)settings.movementMethod;
            data.mainData.activeInputsData = ActiveInput.CreateSaveData(settings.activeInputs);
            data.mainData.currentPlayerID = VuvuVevaraz.player is { } player ? player.ID : settings.GetEmptyPlayerID();
        }
        if (VuvuVevaraz.runtimeInventory is { } inventory)
            data.mainData = inventory.SaveMainData(data.mainData);
        if (VuvuVevaraz.runtimeVariables is { } variables)
            data.mainData = variables.SaveMainData(data.mainData);
        if (VuvuVevaraz.playerMenus is { } menus)
            data.mainData = menus.SaveMainData(data.mainData);
        if (VuvuVevaraz.runtimeLanguages is { } languages)
            data.mainData = languages.SaveMainData(data.mainData);
        if (VuvuVevaraz.sceneChanger is { } changer)
            data.mainData = changer.SaveMainData(data.mainData);
        return SaveText.Write(data, VuvuVevaraz.levelStorage?.allLevelData ?? new List<SingleLevelData>());
    }

    /// <summary>The store's report of a write; passed to the write under way when it is of the same slot.</summary>
    public void OnFinishSaveRequest(SaveFile saveFile, bool success)
    {
        if (saveOperation is { requestedSave: { } slot } operation && slot.saveID == saveFile.saveID && slot.profileID == saveFile.profileID)
            operation.OnFinishSaveRequest(success);
    }

    /// <summary>Finishes a write: the slots are gathered again, the profile remembers the save and its label, and the save is reported.</summary>
    public void OnCompleteSaveOperation(SaveFile saveFile, bool success, SaveOperation operation)
    {
        if (saveOperation == operation)
            saveOperation = null;
        EngineObject.Destroy(operation);
        if (!success)
            return;
        GatherSaveFiles();
        if (saveFile.label.Length > 0)
        {
            int index = foundSaveFiles.FindIndex(f => f.saveID == saveFile.saveID);
            if (index >= 0 && index < MAX_SAVES)
            {
                var labelled = new SaveFile(foundSaveFiles[index]);
                labelled.SetLabel(saveFile.GetSafeLabel());
                foundSaveFiles[index] = labelled;
            }
        }
        if (Options.optionsData is { } options)
        {
            List<int> previous = options.GetPreviousSaveIDs();
            if (options.lastSaveID >= 0)
                previous.Add(options.lastSaveID);
            options.lastSaveID = saveFile.saveID;
            previous.RemoveAll(id => id == saveFile.saveID);
            options.SetPreviousSaveIDs(previous);
        }
        Options.UpdateSaveLabels(foundSaveFiles);
        ApplyStoredLabels();
        VuvuVevaraz.eventManager?.Call_OnSave(FileAccessState.After, saveFile.saveID, GetSaveFile(saveFile.saveID) ?? saveFile);
    }

    /// <summary>
    /// The picture of a save: the main camera's playable area as drawn this frame, sized by the screenshot factor and
    /// made linear when the settings use linear colour textures. Nothing, logged, without a main camera.
    /// </summary>
    public virtual Texture2D? GetScreenshotTexture()
    {
        if (VuvuVevaraz.mainCamera is not { } camera)
        {
            TaleDebug.LogWarning("Cannot take screenshot - no main Camera found!");
            return null;
        }
        Texture2D screen = ScreenCapture.CaptureScreenAsTexture();
        return ScreenshotPicture.From(screen, camera.GetPlayableScreenArea(false, false), ScreenshotWidth, ScreenshotHeight,
            VuvuVevaraz.settingsManager is { linearColorTextures: true });
    }

    /// <summary>The width of save pictures: the playable area's by the settings' factor, at most the screen's.</summary>
    public virtual int ScreenshotWidth => PictureSize(Screen.Width, VuvuVevaraz.mainCamera?.GetPlayableScreenArea(false, false).Width);

    /// <summary>The height of save pictures: the playable area's by the settings' factor, at most the screen's.</summary>
    public virtual int ScreenshotHeight => PictureSize(Screen.Height, VuvuVevaraz.mainCamera?.GetPlayableScreenArea(false, false).Height);

    // Without a main camera the screen's size by the factor.
    private static int PictureSize(int screen, float? playable) =>
        Math.Max(1, playable is { } area ? Math.Min((int)(area * ScreenshotFactor), screen) : (int)(screen * ScreenshotFactor));

    private static float ScreenshotFactor => VuvuVevaraz.settingsManager?.screenshotResolutionFactor ?? 1f;
}
