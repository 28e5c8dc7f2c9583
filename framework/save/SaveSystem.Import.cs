using Stage;

namespace Tale;

public partial class SaveSystem
{
    /// <summary>Lists another product's saves that may be imported; only those whose Boolean <paramref name="boolID"/> is on (-1: all).</summary>
    public static void GatherImportFiles(string productName, string saveFilename, int boolID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        saveSystem._importsGathered = true;
        saveSystem.foundImportFiles = SaveFileHandler.GatherImportFiles(Options.GetActiveProfileID(), boolID, productName, saveFilename);
    }

    private bool _importsGathered;

    /// <summary>The number of importable saves found.</summary>
    public static int GetNumImportSlots() => VuvuVevaraz.saveSystem?.foundImportFiles.Count ?? 0;

    /// <summary>
    /// The label of an importable save by ID or list position; empty when there is none or no save system, "Save game
    /// file" before the imports were ever gathered.
    /// </summary>
    public static string GetImportSlotLabel(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return "";
        if (!saveSystem._importsGathered)
            return "Save game file";
        return saveSystem.ImportOf(elementSlot, saveID, useSaveID)?.label ?? "";
    }

    /// <summary>The picture of an importable save by ID or list position, or nothing.</summary>
    public static Texture2D? GetImportSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        VuvuVevaraz.saveSystem?.ImportOf(elementSlot, saveID, useSaveID)?.screenShot;

    /// <summary>Whether an importable save has the ID (of the list position when <paramref name="useSaveID"/> is false).</summary>
    public static bool DoesImportExist(int elementSlot, int saveID, bool useSaveID) =>
        VuvuVevaraz.saveSystem?.ImportOf(elementSlot, saveID, useSaveID) is not null;

    /// <summary>Takes over the global variables of an importable save, by ID or list position; nothing for an ID below 0.</summary>
    public static void ImportGame(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        if (!useSaveID)
            saveID = elementSlot >= 0 && elementSlot < saveSystem.foundImportFiles.Count ? saveSystem.foundImportFiles[elementSlot].saveID : -1;
        if (saveID < 0 || saveSystem.ImportOf(0, saveID, true) is not { } file)
            return;
        saveSystem.requestedImport = new SaveFile(file);
        saveSystem.ReceiveDataToImport(file, SaveFileHandler.Load(file, true));
    }

    /// <summary>
    /// Takes over the global variables of the import a read was waiting for: its main record becomes the held one, running
    /// lists end and its variables are assigned. A text for another slot is ignored; one that is empty or cannot be
    /// read reports the import as failed.
    /// </summary>
    public void ReceiveDataToImport(SaveFile saveFile, string saveFileContents)
    {
        if (requestedImport is null || requestedImport.saveID != saveFile.saveID || requestedImport.profileID != saveFile.profileID)
            return;
        requestedImport = null;
        EventManager? events = VuvuVevaraz.eventManager;
        if (string.IsNullOrEmpty(saveFileContents) || !SaveText.TryRead(saveFileContents, out SaveData? imported, out _))
        {
            events?.Call_OnImport(FileAccessState.Fail);
            return;
        }
        events?.Call_OnImport(FileAccessState.Before);
        saveData = imported;
        KillActionLists();
        AssignVariables(imported.mainData.runtimeVariablesData);
        events?.Call_OnImport(FileAccessState.After);
    }

    /// <summary>
    /// Whether a save text may be imported: its global variable <paramref name="boolID"/> holds 1 (any save for an ID
    /// below 0). A text that cannot be read never qualifies.
    /// </summary>
    public static bool DoImportCheck(string saveFileContents, int boolID)
    {
        if (string.IsNullOrEmpty(saveFileContents) || !SaveText.TryRead(saveFileContents, out SaveData? data, out _))
            return false;
        if (boolID < 0)
            return true;
        string wanted = InvariantText.ToText(boolID);
        foreach (string entry in (data.mainData.runtimeVariablesData ?? "").Split(pipe))
        {
            string[] parts = entry.Split(colon);
            if (parts.Length >= 2 && parts[0] == wanted)
                return parts[1] == "1";
        }
        return false;
    }

    private SaveFile? ImportOf(int elementSlot, int saveID, bool useSaveID)
    {
        if (useSaveID)
            return foundImportFiles.Find(f => f.saveID == saveID);
        return elementSlot >= 0 && elementSlot < foundImportFiles.Count ? foundImportFiles[elementSlot] : null;
    }
}
