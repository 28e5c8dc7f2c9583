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
        Assert.Equal("", languages.GetTranslation("Hello.", 1, 5));
        Assert.Equal("Hello.", languages.GetSpeechLine(1)!.GetTranslation("Hello.", 5));
    }

    [Fact]
    public void ASpokenLineIsShownInTheChosenLanguage()
    {
        RuntimeLanguages languages = Start();
        languages.ImportRuntimeTranslation(new TextAsset("french", "ID|Original|French\n1|Hello.|Bonjour."), "French", 2);
        Options.optionsData = new OptionsData { language = 1 };

        Speech line = SpeechWorld.Dialog.StartDialog(null, languages.GetCurrentLanguageText(1), lineID: 1)!;

        Assert.Equal("Bonjour.", line.displayText);
    }
}
