using Stage;

namespace Tale;

/// <summary>The languages; lives on the persistent engine object.</summary>
public class RuntimeLanguages : Behaviour
{
    /// <summary>The languages in index order; language 0 is the authored one.</summary>
    public List<Language> Languages = new();

    /// <summary>Takes the languages from the speech manager.</summary>
    public virtual void OnInitPersistentEngine()
    {
        if (VuvuVevaraz.speechManager is not { } speech || speech.languages.Count == 0)
            return;
        Languages = speech.languages.Select((name, i) => new Language
        {
            name = name,
            isRightToLeft = i < speech.languageIsRightToLeft.Count && speech.languageIsRightToLeft[i],
        }).ToList();
    }

    /// <summary>The IDs of the lines that may be spoken only once and were.</summary>
    public List<int> spokenOnceSpeechLineIDs = new();

    /// <summary>Writes the spoken-once lines into the main record, joined with ":".</summary>
    public MainData SaveMainData(MainData mainData)
    {
        mainData.spokenLinesData = string.Join(":", spokenOnceSpeechLineIDs.ConvertAll(static id => InvariantText.ToText(id)));
        return mainData;
    }

    /// <summary>Reads the spoken-once lines back; entries that are no number of 0 or more are skipped.</summary>
    public void LoadMainData(MainData mainData)
    {
        spokenOnceSpeechLineIDs.Clear();
        if (string.IsNullOrEmpty(mainData.spokenLinesData))
            return;
        foreach (string entry in mainData.spokenLinesData.Split(':'))
            if (InvariantText.TryParseInt(entry, out int id) && id >= 0)
                spokenOnceSpeechLineIDs.Add(id);
    }

    /// <summary>The text of a speech line in the current language; empty when it has none.</summary>
    public string GetCurrentLanguageText(int lineID)
    {
        int language = Options.GetLanguage();
        if (lineID < 0 || language < 0)
            return "";
        SpeechLine? line = VuvuVevaraz.speechManager?.GetLine(lineID);
        if (line is null)
        {
            TaleDebug.LogWarning("Cannot find translation for line ID " + lineID + " because it was not found in the Speech Manager.");
            return "";
        }
        if (language == 0)
            return line.text;
        if (language - 1 >= line.translationText.Count)
        {
            TaleDebug.LogWarning("A translation is being requested that does not exist!");
            return "";
        }
        return line.translationText[language - 1];
    }

    /// <summary>Whether the language reads right to left; an index outside the list gives language 0's flag.</summary>
    public bool LanguageReadsRightToLeft(int language)
    {
        if (Languages.Count == 0)
            Languages.Add(new Language());
        if (language < 0 || language >= Languages.Count)
            language = 0;
        return Languages[language].isRightToLeft;
    }

    /// <summary>The translations of a speech line, one per language above 0; nothing for an unknown line.</summary>
    public virtual string[]? GetTranslations(int lineID) => null;

    /// <summary>
    /// <paramref name="originalText"/> in <paramref name="language"/> by its speech line: the text itself for language 0,
    /// an empty text or a line that is not known; empty when the line has no translation for that language.
    /// </summary>
    public string GetTranslation(string? originalText, int lineID, int language)
    {
        originalText ??= "";
        if (originalText.Length == 0 || language == 0)
            return originalText;
        if (language < 0 || lineID == -1)
        {
            TaleDebug.Log("Cannot find translation for '" + originalText + "' because the text has not been added to the Speech Manager.");
            return originalText;
        }
        SpeechLine? line = VuvuVevaraz.speechManager?.GetLine(lineID);
        if (line is null)
            return originalText;
        if (language - 1 >= line.translationText.Count)
        {
            TaleDebug.LogWarning("A translation is being requested that does not exist!");
            return "";
        }
        return line.translationText[language - 1];
    }
}
