using Stage;

namespace Tale.Tests.Utilities;

public sealed class TokenTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<ActionParameter> _parameters =
    [
        new() { ID = 0, label = "Thing", parameterType = ParameterType.String, stringValue = "rope" },
        new() { ID = 1, label = "Which", parameterType = ParameterType.GlobalVariable, intValue = 2 },
        new() { ID = 2, label = "Weight", parameterType = ParameterType.Float, floatValue = 2.5f },
    ];

    public TokenTests()
    {
        _world.References.speechManager!.lines.Add(new SpeechLine { lineID = 7, text = "Hello", translationText = { "Hallo" } });
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            var holder = new SceneObject("Chest");
            holder.AddComponent<ConstantID>().constantID = 55;
            holder.AddComponent<Variables>().vars.Add(new GVar { id = 2, type = VariableType.Integer, val = 9 });
        });
        VuvuVevaraz.runtimeVariables!.globalVars.AddRange(
        [
            Text(1, "[var:2]"),
            new GVar { id = 2, label = "Count", type = VariableType.Integer, val = 42 },
            Text(3, "loop[var:3]"),
            new GVar { id = 4, type = VariableType.Float, floatVal = 1.5f },
            new GVar { id = 5, type = VariableType.Boolean, val = 1 },
            Text(6, "[var:7]"),
            Text(7, "[var:6]"),
            Text(8, "[item:key]"),
            Text(9, "[var:9][var:9]"),
        ]);
        VuvuVevaraz.localVariables!.localVars.Add(Text(1, "Lamp"));
        VuvuVevaraz.runtimeVariables.SetCustomToken(3, "custom");
        VuvuVevaraz.runtimeVariables.TextEventTokenKeys = ["item", "", "mood"];
    }

    public void Dispose()
    {
        EventManager.OnRequestTextTokenReplacement -= AnswerItem;
        _world.Dispose();
    }

    private static GVar Text(int id, string value) => new() { id = id, type = VariableType.String, textVal = value };

    private static string AnswerItem(string key, string value) => key == "item" ? "brass " + value : "calm";

    [Theory]
    [InlineData("Say [line:7].", "Say Hello.")]
    [InlineData("[param:0] [param:2] [param:1]", "rope 2.5 2")]
    [InlineData("[paramval:1] [paramval:0]", "42 rope")]
    [InlineData("[paramlabel:1] [paramlabel:0]", "Count rope")]
    [InlineData("[param:9]", "[param:9]")]
    [InlineData("[var:2] [Var:4] [var:5]", "42 1.5 True")]
    [InlineData("[var: +2 ]", "42")]
    [InlineData("[localvar:1]", "Lamp")]
    [InlineData("[compvar:55:2]", "9")]
    [InlineData("[compvar:0:2] [compvar:55:3] [compvar:56:2]", "[compvar:0:2] [compvar:55:3] [compvar:56:2]")]
    [InlineData("[token:3]", "custom")]
    [InlineData("[var:2] and [var:2]", "42 and 42")]
    [InlineData("[var:2] then [var:4]", "42 then 1.5")]
    [InlineData("[var:1]", "42")]
    [InlineData("[paramval:1] is [var:1]", "42 is 42")]
    [InlineData("[var:x] [var:2]", "[var:x] [var:2]")]
    [InlineData("[var:] [var:99]", "[var:] [var:99]")]
    [InlineData("[var:2", "[var:2")]
    [InlineData("", "")]
    public void TokensOfEveryKindAreReplaced(string text, string expected) =>
        Assert.Equal(expected, TaleGame.ConvertTokens(text, 0, null, _parameters));

    [Fact]
    public void ParameterTokensStayWithoutAParameterListAndLinesFollowTheLanguage()
    {
        Assert.Equal("[param:0]", TaleGame.ConvertTokens("[param:0]"));
        Options.optionsData!.language = 1;
        Assert.Equal("Hallo", TaleGame.ConvertTokens("[line:7]"));
    }

    [Theory]
    [InlineData(true, "[item:key] [mood:low] [item:]", "brass key calm [item:]")]
    [InlineData(false, "[item:key] [mood:low]", " ")]
    public void TextEventTokensAreAnsweredOnceByTheEventHub(bool subscribed, string text, string expected)
    {
        if (subscribed)
            EventManager.OnRequestTextTokenReplacement += AnswerItem;

        Assert.Equal(expected, TaleGame.ConvertTokens(text));
        // A value that the passes produce is not asked about again.
        Assert.Equal("[item:key]", TaleGame.ConvertTokens("[var:8]"));
    }

    [Theory]
    [InlineData("[var:3]")]
    [InlineData("[var:6]")]
    [InlineData("[var:9]")]
    public void AValueHoldingItsOwnTokenStopsAndWarnsOnce(string text)
    {
        string first = TaleGame.ConvertTokens(text);
        TaleGame.ConvertTokens(text);

        Assert.Contains("[var:", first);
        Assert.True(first.Length <= 2 * 65536);
        Assert.Single(_world.Messages(LogLevel.Warning), m => m.StartsWith("Stopped replacing the tokens of '" + text + "'"));
    }

    [Fact]
    public void AnEndlessTextWarnedAboutInOneGameIsWarnedAboutInTheNext()
    {
        TaleGame.ConvertTokens("[var:3]");
        _world.Dispose();
        using var next = new TaleWorld();
        next.Load("Room", _ => TaleWorld.AddGameEngine());
        VuvuVevaraz.runtimeVariables!.globalVars.Add(Text(3, "loop[var:3]"));

        TaleGame.ConvertTokens("[var:3]");

        Assert.Single(next.Messages(LogLevel.Warning), m => m.StartsWith("Stopped replacing the tokens of '[var:3]'"));
    }
}
