/*
 * Checks that texts follow the chosen language, both in a LineText on the canvas and in a
 * soliloquy's data. The constructor fills the speech manager with two lines and two languages,
 * then hands them to the runtime languages that the lookups use. Language 0 is the line's own
 * text, and language 1 is the first entry of its translations.
 */
using Stage;
using Tale;

namespace Title.Tests.Speech;

/// <summary>Canvas texts and the title's own data shown in the current language by their lines.</summary>
public sealed class LineTextTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public LineTextTests()
    {
        VuvuVevaraz.speechManager!.lines.Add(new SpeechLine { lineID = 7, text = "Your name", translationText = ["Votre nom"] });
        VuvuVevaraz.speechManager.lines.Add(new SpeechLine { lineID = 8, text = "Where am I?", translationText = ["Où suis-je ?"] });
        VuvuVevaraz.speechManager.languages = ["English", "Français"];
        // The lines and languages must all be in the manager by now, since this passes them on to
        // the runtime languages.
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        VuvuVevaraz.runtimeLanguages.LoadAssetPack(0);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ATextFollowsTheLanguageAsItChangesAndBack()
    {
        var label = new SceneObject("Heading");
        label.AddComponent<RectTransform>();
        Text text = label.AddComponent<Text>();
        text.Value = "Your name";
        label.AddComponent<LineText>().lineID = 7;
        _world.Step();
        Assert.Equal("Your name", text.Value);

        Options.SetLanguage(1);
        // The label takes up the new language when a frame runs, not within SetLanguage.
        _world.Step();
        Assert.Equal("Votre nom", text.Value);

        Options.SetLanguage(0);
        _world.Step();
        Assert.Equal("Your name", text.Value);
    }

    [Theory]
    [InlineData(0, "Where am I?|Think.")]
    [InlineData(1, "Où suis-je ?|Think.")]
    public void AThoughtsLinesAreShownByTheirLinesAndALineWithoutOneAsItStands(int language, string shown)
    {
        Options.SetLanguage(language);

        // There are two contents but one line ID, so "Think." has no line to look up and stays as
        // it stands in both languages.
        string[] lines = new SoliloquyData { contents = ["Where am I?", "Think."], lineIDs = [8] }.Translated();

        Assert.Equal(shown, string.Join('|', lines));
    }
}
