using Stage;

namespace Tale;

/// <summary>One gathered text of the game with its line ID, its translations and its speech files.</summary>
public class SpeechLine
{
    /// <summary>The line is spoken by a player.</summary>
    public bool isPlayer;
    /// <summary>The line's identifier.</summary>
    public int lineID;
    /// <summary>The scene the text was gathered from.</summary>
    public string scene = "";
    /// <summary>The speaker's name; empty for narration.</summary>
    public string owner = "";
    /// <summary>The authored text (language 0).</summary>
    public string text = "";
    /// <summary>The authors' note on the line.</summary>
    public string description = "";
    /// <summary>What kind of text the line is.</summary>
    public Tale_TextType textType = Tale_TextType.Speech;
    /// <summary>The translations: entry i is language i + 1.</summary>
    public List<string> translationText = new();
    /// <summary>The line's own audio clip.</summary>
    public AudioClip? customAudioClip;
    /// <summary>The line's own phoneme file.</summary>
    public TextAsset? customLipsyncFile;
    /// <summary>Audio clips per translated voice language: entry i is language i + 1.</summary>
    public List<AudioClip?> customTranslationAudioClips = new();
    /// <summary>Phoneme files per translated voice language: entry i is language i + 1.</summary>
    public List<TextAsset?> customTranslationLipsyncFiles = new();
    /// <summary>The authors' tag of the line.</summary>
    public int tagID;
    /// <summary>The line is spoken only once in a game.</summary>
    public bool onlyPlaySpeechOnce;
    /// <summary>The line stays gathered when its source is gone.</summary>
    public bool alwaysRetainInSpeechManager;
    /// <summary>The file name of the line's speech files, replacing the speaker and ID.</summary>
    public string customFilename = "";

    /// <summary>An empty line.</summary>
    public SpeechLine() { }

    /// <summary>
    /// The run-time copy of <paramref name="line"/> for a voice language: every text; for voice language 0 the original
    /// files; for a translated one the original files only with <paramref name="fallbackAudio"/>, and, in lists of the
    /// same length, only that language's entry.
    /// </summary>
    public SpeechLine(SpeechLine line, int voiceLanguage, bool fallbackAudio)
    {
        isPlayer = line.isPlayer;
        lineID = line.lineID;
        scene = line.scene;
        owner = line.owner;
        text = line.text;
        description = line.description;
        textType = line.textType;
        translationText = new List<string>(line.translationText);
        tagID = line.tagID;
        onlyPlaySpeechOnce = line.onlyPlaySpeechOnce;
        alwaysRetainInSpeechManager = line.alwaysRetainInSpeechManager;
        customFilename = line.customFilename;
        if (voiceLanguage <= 0 || fallbackAudio)
        {
            customAudioClip = line.customAudioClip;
            customLipsyncFile = line.customLipsyncFile;
        }
        if (voiceLanguage <= 0)
            return;
        customTranslationAudioClips = OnlyEntry(line.customTranslationAudioClips, voiceLanguage - 1);
        customTranslationLipsyncFiles = OnlyEntry(line.customTranslationLipsyncFiles, voiceLanguage - 1);
    }

    private static List<T?> OnlyEntry<T>(List<T?> source, int index) where T : class
    {
        var copy = new List<T?>(source.Count);
        for (int i = 0; i < source.Count; i++)
            copy.Add(i == index ? source[i] : null);
        return copy;
    }

    /// <summary>
    /// The text in <paramref name="language"/>: <paramref name="originalText"/> for language 0; the translation for a
    /// later language, or, with a warning, <paramref name="originalText"/> when the line has none for it.
    /// </summary>
    public string GetTranslation(string originalText, int language)
    {
        if (language <= 0)
            return originalText;
        if (language - 1 < translationText.Count)
            return translationText[language - 1];
        TaleDebug.LogWarning("A translation is being requested that does not exist!");
        return originalText;
    }

    /// <summary>The speaker's name: the owner, or "Player" for a player line unless players speak under their own names.</summary>
    public string GetSpeakerName()
    {
        if (isPlayer && VuvuVevaraz.speechManager is not { usePlayerRealName: true })
            return "Player";
        return owner;
    }

    /// <summary>The line is speech of a player.</summary>
    public bool IsPlayerSpeech => isPlayer && textType == Tale_TextType.Speech;
}
