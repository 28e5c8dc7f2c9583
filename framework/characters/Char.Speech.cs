using Stage;

namespace Tale;

// The character's name and the speech it is speaking.
public partial class Char
{
    /// <summary>The display name; the object's name when empty.</summary>
    public string speechLabel = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>The translation line of the name as shown now (a rename may change it).</summary>
    public int displayLineID = -1;
    /// <summary>The colour of the character's subtitles.</summary>
    public Color speechColor = Color.White;
    /// <summary>The line the character speaks now, if any.</summary>
    public Speech? activeSpeech;
    /// <summary>The character lip-syncs now.</summary>
    public bool isLipSyncing;

    // The name in the language it was last built for; rebuilt when the language changes.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private string cachedLabel = "";
#pragma warning restore IDE1006
    private int _cachedLanguage = -1;

    /// <summary>Whether the character speaks a line now.</summary>
    public bool isTalking => activeSpeech is not null;

    /// <summary>The display name in a language, the current one from a cache that follows language changes.</summary>
    public string GetName(int languageNumber = 0)
    {
        if (string.IsNullOrEmpty(speechLabel))
            return Name;
        if (languageNumber != Options.GetLanguage())
            return Translate(languageNumber);
        if (cachedLabel.Length == 0 || _cachedLanguage != languageNumber)
        {
            cachedLabel = Translate(languageNumber);
            _cachedLanguage = languageNumber;
        }
        return cachedLabel;
    }

    private string Translate(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(speechLabel, displayLineID >= 0 ? displayLineID : lineID, languageNumber) : speechLabel;

    /// <summary>Renames the character, with the translation line of the new name.</summary>
    public void SetName(string newName, int _lineID)
    {
        speechLabel = newName ?? "";
        displayLineID = _lineID;
        cachedLabel = "";
    }

    private void OnStartSpeech(Speech? speech)
    {
        if (speech is not null && speech.GetSpeakingCharacter() == this)
            activeSpeech = speech;
    }

    private void OnStopSpeech(Speech? speech)
    {
        if (speech is not null && speech.GetSpeakingCharacter() == this)
            activeSpeech = null;
    }

    private void OnChangeLanguage(int language) => cachedLabel = "";
}
