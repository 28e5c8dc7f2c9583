namespace Tale;

// The variable text of saves and profiles.
public partial class SaveSystem
{
    /// <summary>Reads a saved variables text into the global variables in place, then uploads them all; nothing for no text.</summary>
    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
        if (runtimeVariablesData is null || VuvuVevaraz.runtimeVariables is not { } runtime)
            return;
        runtime.ClearSpeechLog();
        UnloadVariablesData(runtimeVariablesData, true, runtime.globalVars, fromOptions);
        GlobalVariables.UploadAll();
    }

    /// <summary>The saved text of a list of variables.</summary>
    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location) =>
        VariableSaveText.Write(vars, isOptionsData, location);

    /// <summary>Reads a saved variables text into the variables (in place) or into copies of them (returned).</summary>
    public static List<GVar>? UnloadVariablesData(string? data, bool updateExistingVars, List<GVar>? existingVars, bool fromOptions = false) =>
        VariableSaveText.Read(data, existingVars, updateExistingVars, fromOptions);

    /// <summary>Copies of the global variables with a save file's values; nothing, logged, when the file cannot be read.</summary>
    public static List<GVar>? ExtractSaveFileVariables(SaveFile saveFile)
    {
        string text = SaveFileHandler.Load(saveFile, false);
        if (text.Length == 0 || !SaveText.TryRead(text, out SaveData? data, out _))
        {
            TaleDebug.LogWarning("Cannot extract variable data from save file ID = " + Stage.InvariantText.ToText(saveFile.saveID));
            return null;
        }
        return UnloadVariablesData(data.mainData.runtimeVariablesData, false, GlobalVariables.GetAllVars());
    }
}
