using Stage;

namespace Tale;

public partial class SaveSystem
{
    /// <summary>Lists another product's saves that may be imported; only those whose Boolean <paramref name="boolID"/> is on (-1: all).</summary>
    public static void GatherImportFiles(string productName, string saveFilename, int boolID)
    {
        if (VuvuVevaraz.saveSystem is { } saveSystem)
            saveSystem.foundImportFiles = SaveFileHandler.GatherImportFiles(Options.GetActiveProfileID(), boolID, productName, saveFilename);
    }

    /// <summary>The number of importable saves found.</summary>
    public static int GetNumImportSlots() => VuvuVevaraz.saveSystem?.foundImportFiles.Count ?? 0;

    /// <summary>The label of an importable save by ID or list position; empty when there is none, "Save game file" without a save system.</summary>
    public static string GetImportSlotLabel(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem)
            return "Save game file";
        return saveSystem.ImportOf(elementSlot, saveID, useSaveID)?.label ?? "";
    }

    /// <summary>The picture of an importable save by ID or list position, or nothing.</summary>
    public static Texture2D? GetImportSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        VuvuVevaraz.saveSystem?.ImportOf(elementSlot, saveID, useSaveID)?.screenShot;

    /// <summary>Whether an importable save has the ID (of the list position when <paramref name="useSaveID"/> is false).</summary>
    public static bool DoesImportExist(int elementSlot, int saveID, bool useSaveID) =>
        VuvuVevaraz.saveSystem?.ImportOf(elementSlot, saveID, useSaveID) is not null;

    /// <summary>Takes over the global variables of an importable save; an unreadable file reports the import as failed.</summary>
    public static void ImportGame(int elementSlot, int saveID, bool useSaveID)
    {
        if (VuvuVevaraz.saveSystem is not { } saveSystem || saveSystem.ImportOf(elementSlot, saveID, useSaveID) is not { } file)
            return;
        EventManager? events = VuvuVevaraz.eventManager;
        string text = SaveFileHandler.Load(file, true);
        if (string.IsNullOrEmpty(text) || !SaveText.TryRead(text, out SaveData? imported, out _))
        {
            events?.Call_OnImport(FileAccessState.Fail);
            return;
        }
        events?.Call_OnImport(FileAccessState.Before);
        saveSystem.saveData = imported;
        saveSystem.KillActionLists();
        AssignVariables(imported.mainData.runtimeVariablesData);
        events?.Call_OnImport(FileAccessState.After);
    }

    private SaveFile? ImportOf(int elementSlot, int saveID, bool useSaveID)
    {
        if (useSaveID)
            return foundImportFiles.Find(f => f.saveID == saveID);
        return elementSlot >= 0 && elementSlot < foundImportFiles.Count ? foundImportFiles[elementSlot] : null;
    }
}
