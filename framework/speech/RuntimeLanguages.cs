using System.Collections;
using Stage;

namespace Tale;

/// <summary>
/// The languages and the run-time lines; lives on the persistent engine object. It copies the language list of the
/// speech settings, keeps every translatable line by ID, answers translations, finds speech audio and phoneme files,
/// imports languages from text tables, remembers the spoken-once lines for the save and knows each language's direction.
/// Language 0 is the text as authored; languages 1 and up index the translations.
/// </summary>
public partial class RuntimeLanguages : Behaviour
{
    /// <summary>The run-time copy of every translatable line, by line ID.</summary>
    public Dictionary<int, SpeechLine> speechLinesDictionary = new();
    /// <summary>The languages in index order; language 0 is the authored one.</summary>
    public List<Language> Languages = new();
    /// <summary>The pack of speech audio of each language.</summary>
    public List<string> languageAudioAssetPacks = new();
    /// <summary>The pack of phoneme files of each language.</summary>
    public List<string> languageLipsyncAssetPacks = new();
    /// <summary>The IDs of the lines that may be spoken only once and were.</summary>
    public List<int> spokenOnceSpeechLineIDs = new();
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private AssetPack? currentAudioAssetPack;
    private string currentAudioAssetPackName = "";
    private AssetPack? currentLipsyncAssetPack;
    private string currentLipsyncAssetPackName = "";
    private bool isLoadingBundle;
#pragma warning restore IDE1006
    private Routine? _packLoading;

    /// <summary>A pack of speech files is being loaded.</summary>
    public bool IsLoadingBundle => isLoadingBundle;

    /// <summary>The loaded pack of speech audio, if any.</summary>
    public AssetPack? CurrentAudioAssetPack => currentAudioAssetPack;

    /// <summary>The loaded pack of phoneme files, if any.</summary>
    public AssetPack? CurrentLipsyncAssetPack => currentLipsyncAssetPack;

    /// <summary>Takes the languages from the speech manager.</summary>
    public virtual void OnInitPersistentEngine() => TransferFromManager();

    /// <summary>Copies the four language lists of the speech settings.</summary>
    public void TransferFromManager()
    {
        if (VuvuVevaraz.speechManager is not { } speech)
            return;
        Languages = new List<Language>(speech.languages.Count);
        for (int i = 0; i < speech.languages.Count; i++)
            Languages.Add(new Language
            {
                name = speech.languages[i] ?? "",
                isRightToLeft = i < speech.languageIsRightToLeft.Count && speech.languageIsRightToLeft[i],
            });
        languageAudioAssetPacks = new List<string>(speech.languageAudioAssetPacks);
        languageLipsyncAssetPacks = new List<string>(speech.languageLipsyncAssetPacks);
    }

    /// <summary>
    /// Builds the line dictionary for a voice language (every call under direct references, else only while it is
    /// empty); with asset packs, starts loading that language's packs, stopping any earlier loading.
    /// </summary>
    public virtual void LoadAssetPack(int language)
    {
        SpeechManager? speech = VuvuVevaraz.speechManager;
        if (speech is null)
            return;
        if (speech.referenceSpeechFiles == ReferenceSpeechFiles.ByDirectReference || speechLinesDictionary.Count == 0)
            BuildDictionary(speech, language);
        if (speech.referenceSpeechFiles != ReferenceSpeechFiles.ByAssetPack)
            return;
        if (_packLoading is not null)
            StopRoutine(_packLoading);
        _packLoading = StartRoutine(LoadPacks(speech, language));
    }

    private void BuildDictionary(SpeechManager speech, int voiceLanguage)
    {
        speechLinesDictionary.Clear();
        foreach (SpeechLine line in speech.lines)
            if (line is not null && speech.IsTextTypeTranslatable(line.textType))
                speechLinesDictionary.TryAdd(line.lineID, new SpeechLine(line, voiceLanguage, speech.fallbackAudio));
    }

    // The dictionary is built by the options at start; code that translates before then finds it empty and builds it.
    private Dictionary<int, SpeechLine> Lines
    {
        get
        {
            if (speechLinesDictionary.Count == 0 && VuvuVevaraz.speechManager is { lines.Count: > 0 } speech)
                BuildDictionary(speech, Options.GetVoiceLanguage());
            return speechLinesDictionary;
        }
    }

    private IEnumerator LoadPacks(SpeechManager speech, int language)
    {
        isLoadingBundle = true;
        int entry = speech.translateAudio ? language : 0;
        AssetPack? oldAudio = currentAudioAssetPack, oldLipsync = currentLipsyncAssetPack;
        string audioName = PackName(languageAudioAssetPacks, entry);
        var audio = new PackLoad(audioName, oldAudio, currentAudioAssetPackName);
        yield return audio.Run();
        AssetPack? lipsyncPack = oldLipsync;
        string lipsyncName = currentLipsyncAssetPackName;
        if (speech.UseFileBasedLipSyncing())
        {
            lipsyncName = PackName(languageLipsyncAssetPacks, entry);
            if (lipsyncName.Length > 0 && lipsyncName == audioName)
                lipsyncPack = audio.Pack;
            else
            {
                var lipsync = new PackLoad(lipsyncName, oldLipsync, currentLipsyncAssetPackName);
                yield return lipsync.Run();
                lipsyncPack = lipsync.Pack;
            }
        }
        currentAudioAssetPack = audio.Pack;
        currentAudioAssetPackName = audio.Pack is null ? "" : audioName;
        currentLipsyncAssetPack = lipsyncPack;
        currentLipsyncAssetPackName = lipsyncPack is null ? "" : lipsyncName;
        foreach (AssetPack? old in new[] { oldAudio, oldLipsync })
            if (old is not null && old != currentAudioAssetPack && old != currentLipsyncAssetPack)
                old.Unload();
        isLoadingBundle = false;
        _packLoading = null;
        VuvuVevaraz.eventManager?.Call_OnLoadSpeechAssetPack(language);
    }

    private static string PackName(List<string> names, int entry) => entry >= 0 && entry < names.Count ? names[entry] ?? "" : "";

    // A pack of another name replaces the loaded one; an empty name gives none; the same name keeps the loaded one.
    private sealed class PackLoad(string name, AssetPack? current, string currentName)
    {
        public AssetPack? Pack { get; private set; }

        public IEnumerator Run()
        {
            if (name == currentName && current is { IsUnloaded: false })
            {
                Pack = current;
                yield break;
            }
            if (name.Length == 0)
                yield break;
            AssetPackRequest request = AssetPack.LoadAsync(name);
            yield return request;
            Pack = request.Pack;
            if (Pack is null)
                TaleDebug.LogWarning("Failed to load AssetPack '" + AssetPack.Folder + "/" + name + "'");
        }
    }

    /// <summary>
    /// Records a spoken-once line: true for a negative ID or a line that may be spoken again; false when it was
    /// spoken before.
    /// </summary>
    public bool MarkLineAsSpoken(int lineID)
    {
        if (lineID < 0)
            return true;
        if (spokenOnceSpeechLineIDs.Contains(lineID))
            return false;
        if (GetSpeechLine(lineID) is { onlyPlaySpeechOnce: true })
            spokenOnceSpeechLineIDs.Add(lineID);
        return true;
    }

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

    /// <summary>Whether the language reads right to left; an index outside the list gives language 0's flag.</summary>
    public bool LanguageReadsRightToLeft(int language)
    {
        if (Languages.Count == 0)
            Languages.Add(new Language());
        if (language < 0 || language >= Languages.Count)
            language = 0;
        return Languages[language]?.isRightToLeft ?? false;
    }

    /// <summary>Whether the language of that name reads right to left; an unknown name gives language 0's flag.</summary>
    public bool LanguageReadsRightToLeft(string languageName)
    {
        int index = Languages.FindIndex(l => l is not null && l.name == languageName);
        return LanguageReadsRightToLeft(index < 0 ? 0 : index);
    }
}
