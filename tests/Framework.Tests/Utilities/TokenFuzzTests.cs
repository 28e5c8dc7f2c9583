using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Utilities;

/// <summary>
/// Token conversion and formulas against hostile text: tokens that name themselves, each other or nothing, broken
/// tokens and huge numbers. Nothing throws, conversion stays bounded, and a formula gives a finite number or 0.
/// </summary>
public sealed class TokenFuzzTests
{
    private static readonly string[] s_pieces =
    [
        "[var:", "[Var:", "[localvar:", "[param:", "[paramval:", "[paramlabel:", "[compvar:", "[token:", "[line:", "[item:", "[mood:",
        "]", ":", "1", "2", "3", "7", "9", "55", "-1", "2147483648", "55:2", "[var:19]", "[var:1", "[token:1]", "\ud800", " ",
    ];

    private static GVar Text(int id, string value) => new() { id = id, type = VariableType.String, textVal = value };

    [Fact]
    public void HostileTokensAreReplacedWithinBounds() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        world.References.speechManager!.lines.Add(new SpeechLine { lineID = 7, text = "[line:7][line:7]" });
        world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            var holder = new SceneObject("Chest");
            holder.AddComponent<ConstantID>().constantID = 55;
            holder.AddComponent<Variables>().vars.Add(Text(2, "[compvar:55:2]x"));
        });
        VuvuVevaraz.runtimeVariables!.globalVars.AddRange([Text(11, "[var:12]"), Text(12, "[var:11]"), Text(13, "[var:13]"), Text(19, "[var:19][var:19]")]);
        VuvuVevaraz.localVariables!.localVars.Add(Text(1, "[localvar:1]"));
        VuvuVevaraz.runtimeVariables.SetCustomToken(1, "[token:1][token:1]");
        VuvuVevaraz.runtimeVariables.TextEventTokenKeys = ["item", "", "mood"];
        List<ActionParameter> parameters =
        [
            new() { ID = 1, parameterType = ParameterType.String, stringValue = "[param:1][param:1]" },
            new() { ID = 2, parameterType = ParameterType.GlobalVariable, intValue = 9 },
        ];
        var hostile = new Hostile(1416);

        Fuzz.Each(1500, _ => hostile.Text("abc[]:0123456789", s_pieces, 12), text =>
        {
            string converted = TaleGame.ConvertTokens(text, 0, null, parameters);
            Assert.True(converted.Length <= 1 << 20, $"{converted.Length} characters");
        });
    });

    [Fact]
    public void HostileFormulasGiveAFiniteNumberOrZero() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        string[] pieces = ["(", ")", "-", "1e9", "99999999999999999999", ".", "%0", "/0", "^", "[var:1]", new string('(', 300), new string(')', 300), new string('-', 400)];
        var hostile = new Hostile(1417);

        Fuzz.Each(3000, _ => hostile.Text("0123456789.+-*/%() ", pieces, 20), formula =>
            Assert.True(double.IsFinite(TaleGame.CalculateFormula(formula))));
    });
}
