using Stage;

namespace Tale;

/// <summary>
/// The speech settings: every translatable text of the game as a <see cref="SpeechLine"/>, the languages, how lines
/// scroll, last and are skipped, how their audio and lip-sync files are found, and how much speech lowers other sound.
/// Read-only while the game runs.
/// </summary>
public partial class SpeechManager : Asset
{
    /// <summary>Lines of characters scroll.</summary>
    public bool scrollSubtitles = true;
    /// <summary>Narration scrolls.</summary>
    public bool scrollNarration;
    /// <summary>How fast text scrolls.</summary>
    public float textScrollSpeed = 50f;
    /// <summary>The sound of scrolling text.</summary>
    public AudioClip? textScrollCLip;
    /// <summary>The sound of scrolling narration.</summary>
    public AudioClip? narrationTextScrollCLip;
    /// <summary>The scroll sound starts again for every revealed character.</summary>
    public bool playScrollAudioEveryCharacter = true;
    /// <summary>Where the scroll sound plays.</summary>
    public SpeechScrollAudioSource speechScrollAudioSource = SpeechScrollAudioSource.SFX;
    /// <summary>Extra seconds a waiting speech action waits after its line.</summary>
    public float waitTimeOffset;
    /// <summary>Lines stay until skipped or killed.</summary>
    public bool displayForever;
    /// <summary>Narration stays until skipped or killed.</summary>
    public bool displayNarrationForever;
    /// <summary>The talking animation goes on while a line that stays is shown.</summary>
    public bool playAnimationForever = true;
    /// <summary>Clicks skip speech.</summary>
    public bool canSkipWithMouseClicks = true;
    /// <summary>Seconds a line shows at least.</summary>
    public float minimumDisplayTime = 1f;
    /// <summary>Seconds of display per character.</summary>
    public float screenTimeFactor = 0.1f;
    /// <summary>Lines may be skipped in cutscenes.</summary>
    public bool allowSpeechSkipping;
    /// <summary>Background lines may be skipped.</summary>
    public bool allowGameplaySpeechSkipping;
    /// <summary>Seconds before a line can be skipped.</summary>
    public float skipThresholdTime;
    /// <summary>Kept for the authors; no effect while the game runs.</summary>
    public bool endScrollBeforeSkip;
    /// <summary>What a skip does while a line scrolls.</summary>
    public IfSkipWhileScrolling ifSkipWhileScrolling = IfSkipWhileScrolling.DisplayFullText;
    /// <summary>A scrolling line's time follows its length.</summary>
    public bool scrollingTextFactorsLength;
    /// <summary>A line with audio lasts as long as its audio.</summary>
    public bool syncSubtitlesToAudio;
    /// <summary>Kept for the authors; no effect while the game runs.</summary>
    public bool useAssetPacks;
    /// <summary>Speech audio is looked for by line.</summary>
    public bool searchAudioFiles = true;
    /// <summary>Kept for the authors; no effect while the game runs.</summary>
    public bool autoNameSpeechFiles = true;
    /// <summary>How speech audio and lip-sync files are found.</summary>
    public ReferenceSpeechFiles referenceSpeechFiles = ReferenceSpeechFiles.ByDirectReference;
    /// <summary>The resource folder of speech audio.</summary>
    public string autoSpeechFolder = "Speech";
    /// <summary>The resource folder of phoneme files.</summary>
    public string autoLipsyncFolder = "Lipsync";
    /// <summary>Subtitles show even when switched off in the options, for lines without audio.</summary>
    public bool forceSubtitles = true;
    /// <summary>Speech audio differs per voice language.</summary>
    public bool translateAudio = true;
    /// <summary>The voice language is chosen apart from the text language.</summary>
    public bool separateVoiceAndTextLanguages;
    /// <summary>A translated voice language without audio uses the original audio.</summary>
    public bool fallbackAudio;
    /// <summary>The last line's text stays in the subtitle labels after it ends.</summary>
    public bool keepTextInBuffer;
    /// <summary>New speech audio stops the audio of background lines.</summary>
    public bool relegateBackgroundSpeechAudio;
    /// <summary>Player lines use the player's own name.</summary>
    public bool usePlayerRealName;
    /// <summary>Shared player lines have one file per player.</summary>
    public bool separateSharedPlayerAudio;
    /// <summary>Speech files lie in one subfolder per speaker.</summary>
    public bool placeAudioInSubfolders;
    /// <summary>A speech action splits its text at line breaks.</summary>
    public bool separateLines;
    /// <summary>Seconds between the parts of a split text.</summary>
    public float separateLinePause = 1f;
    /// <summary>Each line clears the speaker's expression.</summary>
    public bool resetExpressionsEachLine = true;
    /// <summary>Every translatable text.</summary>
    public List<SpeechLine> lines = new();
    /// <summary>The labels the authors sort lines by; a line names one by its tag.</summary>
    public List<SpeechTag> speechTags = new();
    /// <summary>The language names; entry 0 is the language the game was written in.</summary>
    public List<string> languages = new();
    /// <summary>Whether each language reads right to left.</summary>
    public List<bool> languageIsRightToLeft = new();
    /// <summary>The pack of speech audio of each language.</summary>
    public List<string> languageAudioAssetPacks = new();
    /// <summary>The pack of phoneme files of each language.</summary>
    public List<string> languageLipsyncAssetPacks = new();
    /// <summary>Language 0 is not offered as a text language.</summary>
    public bool ignoreOriginalText;
    /// <summary>Share by which sound effects are lowered while speech audio plays.</summary>
    public float sfxDucking;
    /// <summary>Share by which music is lowered while speech audio plays.</summary>
    public float musicDucking;
    /// <summary>Where speakers' mouth shapes come from.</summary>
    public LipSyncMode lipSyncMode = LipSyncMode.Off;
    /// <summary>What lip sync drives.</summary>
    public LipSyncOutput lipSyncOutput = LipSyncOutput.Portrait;
    /// <summary>The mouth frames: frame n is entry n, one or more sounds separated by "/".</summary>
    public List<string> phonemes = new();
    /// <summary>How fast mouth shapes follow each other.</summary>
    public float lipSyncSpeed = 1f;
    /// <summary>Which kinds of text are translated.</summary>
    public Tale_TextTypeFlags translatableTextTypes = Tale_TextTypeFlags.All;

    /// <summary>Replaces the naming rule of speech files when set: (line, language, for lip sync) gives the path.</summary>
    [NonSerialized]
    public Func<SpeechLine, string, bool, string>? GetAutoAssetPathAndNameOverride;

    /// <summary>The first line with that identifier, or nothing.</summary>
    public SpeechLine? GetLine(int lineID)
    {
        foreach (SpeechLine line in lines)
            if (line is not null && line.lineID == lineID)
                return line;
        return null;
    }

    /// <summary>Whether texts of <paramref name="textType"/> are translated.</summary>
    public bool IsTextTypeTranslatable(Tale_TextType textType)
    {
        int bit = (int)textType;
        return bit is >= 0 and < 32 && ((int)translatableTextTypes & (1 << bit)) != 0;
    }

    /// <summary>Lip sync follows the audio rather than the text.</summary>
    public bool LipSyncingIsAudioBased() => lipSyncMode > LipSyncMode.FromSpeechText;

    /// <summary>Lip sync reads phoneme files.</summary>
    public bool UseFileBasedLipSyncing() => lipSyncMode is LipSyncMode.ReadPamelaFile or LipSyncMode.ReadSapiFile or LipSyncMode.ReadPapagayoFile;

    /// <summary>The speech audio folder with a "/" at its end; empty stays empty.</summary>
    public string AutoSpeechFolder => WithSlash(autoSpeechFolder);

    /// <summary>The phoneme folder with a "/" at its end; empty stays empty.</summary>
    public string AutoLipsyncFolder => WithSlash(autoLipsyncFolder);

    private static string WithSlash(string? folder)
    {
        if (string.IsNullOrEmpty(folder))
            return "";
        return folder.EndsWith('/') ? folder : folder + "/";
    }
}
