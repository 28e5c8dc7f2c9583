namespace Tale;

/// <summary>The default labels of save slots, translatable: text 0 the save label, 1 the import label, 2 the autosave label.</summary>
public class SaveLabels : ITranslatable
{
    /// <summary>The label of a save slot, before its ID.</summary>
    public string defaultSaveLabel = "Save";
    /// <summary>Its translation line.</summary>
    public int saveLabelID = -1;
    /// <summary>The label of an import slot.</summary>
    public string defaultImportLabel = "Import";
    /// <summary>Its translation line.</summary>
    public int importLabelID = -1;
    /// <summary>The label of the autosave.</summary>
    public string defaultAutosaveLabel = "Autosave";
    /// <summary>Its translation line.</summary>
    public int autosaveLabelID = -1;

    /// <summary>The save label in the current language.</summary>
    public string SaveLabel => Translated(defaultSaveLabel, saveLabelID, "Save");

    /// <summary>The import label in the current language.</summary>
    public string ImportLabel => Translated(defaultImportLabel, importLabelID, "Import");

    /// <summary>The autosave label in the current language.</summary>
    public string AutosaveLabel => Translated(defaultAutosaveLabel, autosaveLabelID, "Autosave");

    private static string Translated(string text, int lineID, string fallback) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(text, lineID, Options.GetLanguage()) : fallback;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index switch
    {
        0 => defaultSaveLabel,
        1 => defaultImportLabel,
        2 => defaultAutosaveLabel,
        _ => "",
    };

    /// <inheritdoc />
    public int GetTranslationID(int index) => index switch
    {
        0 => saveLabelID,
        1 => importLabelID,
        2 => autosaveLabelID,
        _ => -1,
    };
}
