/*
 * Runs 3000 generated texts through the variable reader and writer and through the custom tokens,
 * all within one loaded world. The same list of locals serves each round, so values left by one
 * text are the starting state for the next. A round reads the text in place and into copies,
 * checks that writing is stable, then stores exact values and tokens and reads those back.
 */
using System.Numerics;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.GameVariables;

/// <summary>
/// Saved variables and custom tokens against hostile text: anything reads without throwing, and what was read is
/// written and read again the same.
/// </summary>
public sealed class SavedVariablesFuzzTests
{
    private static readonly string[] s_pieces =
    [
        "|", ":", ",", "0", "1", "2", "3", "4", "5", "6", "7", "-1", "2147483648", "1e39", "NaN", "-0", "1.0000001", "0.1",
        "*PIPE*", "*COLON*", "*STAR*", "*", "Lamp", "Crate", "[var:1]", "[token:1]", "\ud800", "\0", " ",
    ];

    /// <summary>
    /// Gives one variable per type, with its position as id, so a short "number:value" text has a
    /// good chance of hitting one.
    /// </summary>
    private static List<GVar> EveryType() =>
        Enum.GetValues<VariableType>().Select((type, i) => new GVar { id = i, label = type.ToString(), type = type, popUps = ["A", "B"] }).ToList();

    [Fact]
    public void HostileVariableAndTokenTextsReadAndReadBackTheSame() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine().GetComponent<LocalVariables>()!.localVars.AddRange(EveryType());
            // Gives a saved scene object something to find: a text with the value 3 can resolve to
            // this lamp by its constant ID.
            new SceneObject("Lamp").AddComponent<ConstantID>().constantID = 3;
        });
        world.App.Step(1, 0.02f);
        List<GVar> locals = VuvuVevaraz.localVariables!.localVars;
        RuntimeVariables runtime = VuvuVevaraz.runtimeVariables!;
        var hostile = new Hostile(1412);
        string valid = VariableSaveText.Write(locals, false, VariableLocation.Local);

        // Every third text is a damaged form of valid save text; the others are assembled from
        // loose characters and pieces.
        Fuzz.Each(3000, i => i % 3 == 0 ? hostile.Mutate(valid, s_pieces) : hostile.Text("0123456789|:,.-", s_pieces, 16), text =>
        {
            VariableSaveText.Read(text, locals, updateInPlace: true, fromOptions: false);
            List<GVar> copies = VariableSaveText.Read(text, locals, updateInPlace: false, fromOptions: true)!;
            Assert.Equal(locals.Count, copies.Count);
            // The hostile text itself need not be in written form, so the comparison is between
            // two writings with a read in between.
            string written = VariableSaveText.Write(locals, false, VariableLocation.Local);
            VariableSaveText.Read(written, locals, updateInPlace: true, fromOptions: false);
            Assert.Equal(written, VariableSaveText.Write(locals, false, VariableLocation.Local));

            // Numbers and texts set by the game read back exactly.
            GVar number = locals.First(v => v.type == VariableType.Float), vector = locals.First(v => v.type == VariableType.Vector3), line = locals.First(v => v.type == VariableType.String);
            float f = hostile.AnyFloat();
            (number.floatVal, vector.vector3Val, line.textVal) = (f, new Vector3(hostile.AnyFloat(), f, -f), text);
            VariableSaveText.Read(VariableSaveText.Write(locals, false, VariableLocation.Local), locals, updateInPlace: true, fromOptions: false);
            // Ordinary float comparison takes 0 and -0 as equal, so the numbers are compared
            // through Hostile.Bits.
            Assert.Equal((Hostile.Bits(f), Hostile.Bits(-f), text), (Hostile.Bits(number.floatVal), Hostile.Bits(vector.vector3Val.Z), line.textVal));

            runtime.AssignCustomTokensFromString(text);
            string tokens = runtime.GetCustomTokensAsString();
            runtime.AssignCustomTokensFromString(tokens);
            Assert.Equal(tokens, runtime.GetCustomTokensAsString());
            // Nothing is asserted about the result; the call only has to return without throwing.
            runtime.ConvertCustomTokens(text + "[token:1][token:0]");
        });
    });
}
