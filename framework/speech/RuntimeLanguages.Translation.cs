using Stage;

namespace Tale;

// Translations of texts by their line IDs.
public partial class RuntimeLanguages
{
    /// <summary>The run-time line with that ID, or nothing.</summary>
    public SpeechLine? GetSpeechLine(int lineID) => Lines.GetValueOrDefault(lineID);

    /// <summary>
    /// <paramref name="originalText"/> in <paramref name="language"/> by its line: the text itself for language 0, an
    /// empty text or a line that is not known; empty, with a warning, when the line has no translation for it.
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
        if (!Lines.TryGetValue(lineID, out SpeechLine? line))
        {
            if (VuvuVevaraz.speechManager?.GetLine(lineID) is null)
                TaleDebug.LogWarning("Cannot find translation for '" + originalText + "' because it's Line ID (" + lineID + ") was not found in the Speech Manager.");
            return originalText;
        }
        if (language - 1 >= line.translationText.Count)
        {
            TaleDebug.LogWarning("A translation is being requested that does not exist!");
            return "";
        }
        return line.translationText[language - 1];
    }

    /// <summary>As <see cref="GetTranslation(string?, int, int)"/>, but a text of a type the speech settings do not translate is given unchanged.</summary>
    public string GetTranslation(string? originalText, int lineID, int language, Tale_TextType textType)
    {
        if (VuvuVevaraz.speechManager is { } speech && !speech.IsTextTypeTranslatable(textType))
            return originalText ?? "";
        return GetTranslation(originalText, lineID, language);
    }

    /// <summary>The <paramref name="index"/>-th text of <paramref name="translatable"/> in the current text language.</summary>
    public string GetTranslatableText(ITranslatable? translatable, int index = 0)
    {
        if (translatable is null)
            return "";
        return GetTranslation(translatable.GetTranslatableString(index), translatable.GetTranslationID(index), Options.GetLanguage());
    }

    /// <summary>The text of a line in the current language; empty when it has none.</summary>
    public string GetCurrentLanguageText(int lineID)
    {
        int language = Options.GetLanguage();
        if (lineID < 0 || language < 0)
            return "";
        if (!Lines.TryGetValue(lineID, out SpeechLine? line))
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

    /// <summary>A copy of the translations of a line, one per language above 0; nothing for line −1 or an unknown line.</summary>
    public virtual string[]? GetTranslations(int lineID)
    {
        if (lineID == -1 || !Lines.TryGetValue(lineID, out SpeechLine? line))
            return null;
        return line.translationText.ToArray();
    }
}
