/*
 * Exercises translated speech from table import to the text, clip or lip-sync file a line ends up
 * with. The settings are filled first, then the SpeechWorld is started, and in tests that look up
 * text or clips directly TransferFromManager hands the authored lines to the runtime languages
 * before they are queried. Language 0 is the authored text, so translation number n sits at
 * language n but at index n - 1 in arrays that hold translations alone. The chosen language lives
 * in the static Options.optionsData, which tests replace before they choose a language.
 */
using Stage;

namespace Tale.Tests.SpeechLines;

public sealed class TranslationTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private RuntimeLanguages Start()
    {
        _world.Settings.languages.Add("English");
        _world.Settings.lines.Add(new SpeechLine { lineID = 1, text = "Hello." });
        _world.Settings.lines.Add(new SpeechLine { lineID = 2, text = "Goodbye." });
        _world.Settings.lines.Add(new SpeechLine { lineID = 3, text = "Well." });
        _world.Start();
        RuntimeLanguages languages = VuvuVevaraz.runtimeLanguages!;
        languages.TransferFromManager();
        languages.LoadAssetPack(0);
        return languages;
    }

    [Fact]
    public void ATableWithBadRowsImportsTheGoodRowsAndLogsTheRest()
    {
        RuntimeLanguages languages = Start();
        var table = new TextAsset("french", string.Join("\n",
            "ID|Original|French",
            "1|Hello.|Bonjour.[break]Salut.",
            "x|Bad id|Mauvais",
            "44|Unknown|Inconnu",
            "2|Goodbye.|Au revoir.|extra",
            "3|Well.|Eh bien."));

        // The column number counts from zero: 0 is ID, 1 is Original and 2 is French.
        languages.ImportRuntimeTranslation(table, "French", 2);

        Assert.Equal(2, languages.Languages.Count);
        Assert.Equal("Bonjour.\nSalut.", languages.GetTranslation("Hello.", 1, 1));
        Assert.Equal("Goodbye.", languages.GetTranslation("Goodbye.", 2, 1));
        Assert.Equal("Eh bien.", languages.GetTranslation("Well.", 3, 1));
        Assert.Equal(3, _world.Warnings.Count(w => w.StartsWith("Error importing translation", StringComparison.Ordinal)));
    }

    [Fact]
    public void LanguageZeroIsTheAuthoredTextAndTheTwoLookupsFallBackDifferently()
    {
        RuntimeLanguages languages = Start();
        languages.ImportRuntimeTranslation(new TextAsset("french", "ID|Original|French\n1|Hello.|Bonjour."), "French", 2);

        Assert.Equal("Hello.", languages.GetTranslation("Hello.", 1, 0));
        Assert.Equal("Bonjour.", languages.GetTranslation("Hello.", 1, 1));
        // Language 5 does not exist. The lookup on the runtime languages answers with an empty
        // string, while the line's own lookup hands back the text it was given.
        Assert.Equal("", languages.GetTranslation("Hello.", 1, 5));
        Assert.Equal("Hello.", languages.GetSpeechLine(1)!.GetTranslation("Hello.", 5));
    }

    [Fact]
    public void ASpokenLineIsShownInTheChosenLanguage()
    {
        RuntimeLanguages languages = Start();
        languages.ImportRuntimeTranslation(new TextAsset("french", "ID|Original|French\n1|Hello.|Bonjour."), "French", 2);
        Options.optionsData = new OptionsData { language = 1 };

        // The translation is looked up first and passed in as the spoken text, so displayText
        // shows that it reaches the screen unchanged.
        Speech line = SpeechWorld.Dialog.StartDialog(null, languages.GetCurrentLanguageText(1), lineID: 1)!;

        Assert.Equal("Bonjour.", line.displayText);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Well.")]
    public void RowsThatLeaveOutTheirLastCellsAreReadByColumn(bool ignoreEmptyCells, string third)
    {
        RuntimeLanguages languages = Start();
        var table = new TextAsset("europe", string.Join("\n",
            "ID|Original|French|German",
            "1|Hello.|Bonjour.|Hallo.",
            "2|Goodbye.|Au revoir.",
            "3|Well."));

        languages.ImportRuntimeTranslation(table, "French", 2, ignoreEmptyCells);
        languages.ImportRuntimeTranslation(table, "German", 3, ignoreEmptyCells);

        Assert.Equal(["Bonjour.", "Au revoir.", third], [languages.GetTranslation("Hello.", 1, 1), languages.GetTranslation("Goodbye.", 2, 1), languages.GetTranslation("Well.", 3, 1)]);
        Assert.Equal("Hallo.", languages.GetTranslation("Hello.", 1, 2));
        Assert.Equal(ignoreEmptyCells ? "Goodbye." : "", languages.GetTranslation("Goodbye.", 2, 2));
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Error importing translation", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a custom name the file is the cleaned speaker name plus the line ID: "Mr. Smith: Jr"
    /// and 5 give "Mr_ Smith_ Jr5". A custom name keeps its dots and hyphens and gets no ID, but
    /// its slashes become underscores, so "../../secret" stays one file name. The language ".."
    /// becomes "__", and an empty language adds no folder.
    /// </summary>
    [Theory]
    [InlineData("Mr. Smith: Jr", "", "", "Speech/Mr_ Smith_ Jr/Mr_ Smith_ Jr5")]
    [InlineData("Guide", "guide-hello.v2", "Fran\u00e7ais-CA", "Speech/Fran\u00e7ais-CA/Guide/guide-hello.v2")]
    [InlineData("Guide", "../../secret", "..", "Speech/__/Guide/.._.._secret")]
    public void OnlyTheSpeakerFolderHasItsSpecialCharactersReplacedAndNoNameLeavesItsFolder(string owner, string customFilename, string language, string expected)
    {
        _world.Settings.referenceSpeechFiles = ReferenceSpeechFiles.ByNamingConvention;
        _world.Settings.placeAudioInSubfolders = true;
        _world.Settings.lines.Add(new SpeechLine { lineID = 5, owner = owner, text = "Hm.", customFilename = customFilename });

        Assert.Equal(expected, _world.Settings.GetAutoAssetPathAndName(5, null, language, false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheVoiceLanguageChangesALinePlaysThatLanguagesClip(bool separateVoice)
    {
        // The two clips have the same length, so the checks compare references to tell them apart.
        AudioClip english = SpeechWorld.Clip(2f), french = SpeechWorld.Clip(2f);
        _world.Settings.separateVoiceAndTextLanguages = separateVoice;
        _world.Settings.languages.AddRange(["English", "French"]);
        _world.Settings.lines.Add(new SpeechLine { lineID = 1, owner = "Guard", text = "Halt!", customAudioClip = english, customTranslationAudioClips = [french] });
        NPC guard = null!;
        // The speaker is created in the callback that runs during the start, and is captured here
        // for use afterwards.
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData();
        VuvuVevaraz.runtimeLanguages.LoadAssetPack(0);
        Assert.Same(english, SpeechWorld.Dialog.StartDialog(guard, "Halt!", lineID: 1)!.audioSource!.Clip);

        // Voice language 1 selects element 0 of customTranslationAudioClips, because the original
        // clip is kept in its own field. The switch must work whether or not voice and text
        // languages are separate.
        Options.SetVoiceLanguage(1);

        Assert.Same(french, SpeechWorld.Dialog.StartDialog(guard, "Halte !", lineID: 1)!.audioSource!.Clip);
    }

    /// <summary>
    /// In order: French has its own clip; it has none and no fallback, so the line is silent; it
    /// has none but falls back to English; audio is not translated, so English plays although a
    /// French clip exists.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "French")]
    [InlineData(true, false, false, null)]
    [InlineData(true, true, false, "English")]
    [InlineData(false, false, true, "English")]
    public void AFrenchVoiceSpeaksItsOwnClipTheOriginalWhenAudioIsNotTranslatedOrFallsBackOrNone(bool translateAudio, bool fallbackAudio, bool hasFrench, string? expected)
    {
        AudioClip english = new("English", 1000, 1, new float[2000]), french = new("French", 1000, 1, new float[2000]);
        _world.Settings.translateAudio = translateAudio;
        _world.Settings.fallbackAudio = fallbackAudio;
        _world.Settings.languages.AddRange(["English", "French"]);
        _world.Settings.lines.Add(new SpeechLine { lineID = 1, owner = "Guard", text = "Halt!", translationText = ["Halte !"], customAudioClip = english, customTranslationAudioClips = hasFrench ? [french] : [] });
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData();
        Options.SetLanguage(1);

        Speech line = SpeechWorld.Dialog.StartDialog(guard, "Halte !", lineID: 1)!;

        // A silent line is mapped to null before its audio source is touched, which lets one
        // comparison cover the silent case too.
        Assert.Equal(expected, line.hasAudio ? line.audioSource!.Clip!.Name : null);
    }

    [Fact]
    public void TheVoiceLanguagesPackIsLoadedAtStartAndAgainWhenTheLanguageChanges()
    {
        using var game = new TempGameFolder();
        game.Write("readme.txt", "packs of phoneme files");
        // Both packs hold the same file name, speaker "Guard" plus line ID 3, so only the contents
        // reveal which pack was read.
        game.Write("packs/English voices/Guard3.txt", "english");
        game.Write("packs/French voices/Guard3.txt", "french");
        _world.World.App.LoadProject(game.Root);
        _world.Settings.referenceSpeechFiles = ReferenceSpeechFiles.ByAssetPack;
        _world.Settings.lipSyncMode = LipSyncMode.ReadPapagayoFile;
        _world.Settings.languages.AddRange(["English", "French"]);
        _world.Settings.languageAudioAssetPacks.AddRange(["English voices", "French voices"]);
        _world.Settings.languageLipsyncAssetPacks.AddRange(["English voices", "French voices"]);
        _world.Settings.lines.Add(new SpeechLine { lineID = 3, owner = "Guard", text = "Halt!" });
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        // No test code calls LoadAssetPack here. The start and, later, SetLanguage must trigger
        // the loading themselves, and the frames stepped give it time to finish.
        _world.Step(2);
        RuntimeLanguages languages = VuvuVevaraz.runtimeLanguages!;
        Assert.Equal("English voices", languages.CurrentAudioAssetPack?.Name);
        Assert.Equal("english", languages.GetSpeechLipsyncFile(3, guard)?.Text);

        Options.SetLanguage(1);
        _world.Step(2);

        Assert.Equal("French voices", languages.CurrentAudioAssetPack?.Name);
        Assert.Equal("french", languages.GetSpeechLipsyncFile(3, guard)?.Text);
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("AssetPack", StringComparison.Ordinal));
    }
}
