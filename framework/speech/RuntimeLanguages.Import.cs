using Stage;

namespace Tale;

// Languages made or filled while the game runs, from translation tables.
public partial class RuntimeLanguages
{
    /// <summary>
    /// Adds a language (or updates the direction of one of that name) and fills its translations from column
    /// <paramref name="newTextColumn"/> of a "|" table: a header row, then rows of a line ID and texts, "[break]" for a
    /// line break. The table is read by column: a row that leaves out its trailing empty cells has them empty. Rows
    /// that cannot be read (an ID that is no number or no known line, more fields than the header) are logged and passed
    /// over; the others are imported.
    /// </summary>
    public void ImportRuntimeTranslation(TextAsset? textAsset, string languageName, int newTextColumn, bool ignoreEmptyCells = false, bool isRTL = false)
    {
        if (textAsset is null || string.IsNullOrEmpty(textAsset.Text))
            return;
        if (newTextColumn < 1)
        {
            TaleDebug.LogWarning("Error importing language from " + textAsset.Name + " - newTextColumn must be greater than zero, as the first column is reserved for ID numbers.");
            return;
        }
        languageName ??= "";
        int language = Languages.FindIndex(l => l is not null && l.name == languageName);
        if (language < 0)
        {
            CreateLanguage(languageName, isRTL);
            language = Languages.Count - 1;
            TaleDebug.Log("Created new language " + languageName);
        }
        else
        {
            Languages[language].isRightToLeft = isRTL;
            TaleDebug.Log("Updated language " + languageName);
        }
        ProcessTranslationFile(textAsset.Text, language, newTextColumn, ignoreEmptyCells);
    }

    private void ProcessTranslationFile(string text, int language, int newTextColumn, bool ignoreEmptyCells)
    {
        List<string[]> rows = CSVReader.ReadRows(text, CSVReader.csvFormat);
        int columns = 0;
        foreach (string[] row in rows)
            columns = Math.Max(columns, row.Length);
        if (columns < newTextColumn + 1)
        {
            TaleDebug.LogWarning("Cannot import translation file, as it does not have enough columns - searching for column index " + newTextColumn);
            return;
        }
        int headerLength = rows[0].Length;
        for (int r = 1; r < rows.Count; r++)
        {
            string[] row = rows[r];
            string idCell = row[0];
            if (idCell.Length == 0)
                continue;
            if (!InvariantText.TryParseInt(idCell, out int lineID))
            {
                TaleDebug.LogWarning("Error importing translation (ID:" + idCell + ") on row #" + r + ".");
                continue;
            }
            // A "|" inside a text moves every later field: the row cannot be trusted.
            if (row.Length > headerLength)
            {
                TaleDebug.LogWarning("Error importing translation (ID:" + idCell + ") on row #" + r + ": it has " + row.Length + " fields where the header has " + headerLength + ".");
                continue;
            }
            if (!Lines.TryGetValue(lineID, out SpeechLine? line))
            {
                TaleDebug.LogWarning("Error importing translation (ID:" + idCell + ") on row #" + r + ": no line has that ID.");
                continue;
            }
            string translation = newTextColumn < row.Length ? row[newTextColumn].Replace("[break]", "\n") : "";
            if (translation.Length == 0 && ignoreEmptyCells)
                continue;
            SetTranslation(line, language, translation);
        }
    }

    /// <summary>Appends a language; every known line gets a translation for it equal to its authored text.</summary>
    public void CreateLanguage(string name, bool isRTL)
    {
        if (Languages.Count == 0)
            Languages.Add(new Language());
        Languages.Add(new Language { name = name ?? "", isRightToLeft = isRTL });
        int language = Languages.Count - 1;
        foreach (SpeechLine line in Lines.Values)
            SetTranslation(line, language, line.text);
    }

    /// <summary>Sets a line's translation for a language above 0; an unknown line changes nothing.</summary>
    public void UpdateRuntimeTranslation(int lineID, int languageIndex, string text)
    {
        if (languageIndex < 1)
        {
            TaleDebug.LogWarning("The language index must be greater than zero.");
            return;
        }
        if (Lines.TryGetValue(lineID, out SpeechLine? line))
            SetTranslation(line, languageIndex, text ?? "");
    }

    // Translations missing before the language's own entry are filled with the authored text.
    private static void SetTranslation(SpeechLine line, int language, string text)
    {
        while (line.translationText.Count < language)
            line.translationText.Add(line.text);
        line.translationText[language - 1] = text;
    }
}
