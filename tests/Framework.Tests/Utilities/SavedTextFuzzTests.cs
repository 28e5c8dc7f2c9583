using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Utilities;

/// <summary>
/// The saved-text codec against hostile texts: every text reads back as written, none breaks the separators around
/// it, and what the old way of writing read back correctly still reads (and is written) the same.
/// </summary>
public sealed class SavedTextFuzzTests
{
    private static readonly string[] s_pieces = ["*", "|", ":", "PIPE", "COLON", "STAR", "PARAM_SEP", "{PARAM_SEP}", "*PIPE*", "*COLON*", "*STAR*", "*PARAM_SEP*", "**", "a"];

    // How texts were written and read before escape tokens inside a text were escaped.
    private static string OldWrite(string text) => text.Replace("|", "*PIPE*").Replace(":", "*COLON*");

    private static string OldRead(string text) => text.Replace("*PIPE*", "|").Replace("*COLON*", ":");

    private static string OldWriteParameter(string text) => OldWrite(text).Replace("{PARAM_SEP}", "*PARAM_SEP*");

    private static string OldReadParameter(string text) => OldRead(text.Replace("*PARAM_SEP*", "{PARAM_SEP}"));

    [Fact]
    public void EveryTextReadsBackAsWrittenAndOldTextsReadAsBefore()
    {
        var hostile = new Hostile(1410);
        var parameter = new ActionParameter { parameterType = ParameterType.String };

        Fuzz.Each(5000, _ => hostile.Text("*|:ab", s_pieces, 10), text =>
        {
            string saved = TaleGame.PrepareStringForSaving(text);
            Assert.Equal(text, TaleGame.PrepareStringForLoading(saved));
            Assert.DoesNotContain('|', saved);
            Assert.DoesNotContain(':', saved);

            parameter.stringValue = text;
            string parameterSaved = parameter.GetSaveData();
            parameter.LoadData(parameterSaved);
            Assert.Equal(text, parameter.stringValue);
            Assert.DoesNotContain("{PARAM_SEP}", parameterSaved);

            // What the old way read back correctly reads the same and is written the same, unless it held "*STAR*".
            if (text.Contains("*STAR*"))
                return;
            if (OldRead(OldWrite(text)) == text)
            {
                Assert.Equal(text, TaleGame.PrepareStringForLoading(OldWrite(text)));
                Assert.Equal(OldWrite(text), saved);
            }
            if (OldReadParameter(OldWriteParameter(text)) == text)
            {
                parameter.LoadData(OldWriteParameter(text));
                Assert.Equal(text, parameter.stringValue);
                Assert.Equal(OldWriteParameter(text), parameterSaved);
            }
        });
    }
}
