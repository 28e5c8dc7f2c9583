using Stage;

namespace Tale;

// Speech audio and phoneme files, found by line in the voice language.
public partial class RuntimeLanguages
{
    /// <summary>The speech audio of a line in the voice language, or nothing (logged when it should exist but does not).</summary>
    public virtual AudioClip? GetSpeechAudioClip(int lineID, Char? speaker) => FindSpeechFile<AudioClip>(lineID, speaker, false);

    /// <summary>The phoneme file of a line in the voice language, found as its audio is but in the phoneme folder.</summary>
    public virtual TextAsset? GetSpeechLipsyncFile(int lineID, Char? speaker) => FindSpeechFile<TextAsset>(lineID, speaker, true);

    /// <summary>The line's own audio clip for a language: the original for language 0, else that language's; nothing when missing.</summary>
    public AudioClip? GetLineCustomAudioClip(int lineID, int language) =>
        GetSpeechLine(lineID) is { } line ? Custom(line.customAudioClip, line.customTranslationAudioClips, language) : null;

    /// <summary>The line's own phoneme file for a language: the original for language 0, else that language's; nothing when missing.</summary>
    public TextAsset? GetLineCustomLipsyncFile(int lineID, int language) =>
        GetSpeechLine(lineID) is { } line ? Custom(line.customLipsyncFile, line.customTranslationLipsyncFiles, language) : null;

    private static T? Custom<T>(T? original, List<T?> translations, int language) where T : class
    {
        if (language <= 0)
            return original;
        return language - 1 < translations.Count ? translations[language - 1] : null;
    }

    private T? DirectFile<T>(int lineID, int language, bool forLipsync) where T : EngineObject =>
        (forLipsync ? GetLineCustomLipsyncFile(lineID, language) : GetLineCustomAudioClip(lineID, language) as EngineObject) as T;

    private T? FindSpeechFile<T>(int lineID, Char? speaker, bool forLipsync) where T : EngineObject
    {
        SpeechManager? speech = VuvuVevaraz.speechManager;
        if (speech is null || !speech.IsTextTypeTranslatable(Tale_TextType.Speech))
            return null;
        int voiceLanguage = Options.GetVoiceLanguage();
        string languageName = voiceLanguage > 0 ? Options.GetVoiceLanguageName() : "";
        string kind = forLipsync ? "Lipsync" : "Audio";
        switch (speech.referenceSpeechFiles)
        {
            case ReferenceSpeechFiles.ByDirectReference:
            {
                int language = speech.translateAudio ? voiceLanguage : 0;
                T? direct = DirectFile<T>(lineID, language, forLipsync);
                // The run-time line keeps the original files of a translated voice only when they stand in for missing ones.
                return direct ?? (language > 0 && speech.fallbackAudio ? DirectFile<T>(lineID, 0, forLipsync) : null);
            }
            case ReferenceSpeechFiles.ByNamingConvention:
            {
                string path = speech.GetAutoAssetPathAndName(lineID, speaker, languageName, forLipsync);
                if (path.Length == 0)
                    return null;
                T? found = Resources.LoadIfPresent<T>(path);
                if (found is null && voiceLanguage > 0 && speech.fallbackAudio)
                {
                    string original = speech.GetAutoAssetPathAndName(lineID, speaker, "", forLipsync);
                    if (original.Length > 0)
                        found = Resources.LoadIfPresent<T>(original);
                }
                if (found is null)
                    TaleDebug.LogWarning(kind + " file 'Resources/" + path + "' not found in Resources folder.");
                return found;
            }
            case ReferenceSpeechFiles.ByAssetPack:
            {
                if (isLoadingBundle)
                {
                    TaleDebug.LogWarning("Cannot load " + kind.ToLowerInvariant() + " file from AssetPack as the AssetPack is still being loaded.");
                    return null;
                }
                string path = speech.GetAutoAssetPathAndName(lineID, speaker, languageName, forLipsync);
                string name = path[(path.LastIndexOf('/') + 1)..];
                AssetPack? pack = forLipsync ? currentLipsyncAssetPack : currentAudioAssetPack;
                if (pack is null)
                {
                    TaleDebug.LogWarning("Cannot load " + kind.ToLowerInvariant() + " file '" + name + "' from AssetPack as no AssetPack is currently loaded.");
                    return null;
                }
                T? found = name.Length > 0 ? pack.LoadAsset<T>(name) : null;
                if (found is null)
                    TaleDebug.LogWarning(kind + " file '" + name + "' not found in Asset Bundle '" + pack.Name + "'.");
                return found;
            }
            default:
                return null;
        }
    }
}
