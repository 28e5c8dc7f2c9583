using System.Text.RegularExpressions;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.SpeechLines;

/// <summary>
/// Translation tables against hostile text: both dialects read without throwing, the standard dialect splits lines
/// exactly as its quote rule says, and tables built to cost time or memory are read in one pass or refused.
/// </summary>
public sealed partial class TranslationTableFuzzTests : IDisposable
{
    private static readonly string[] s_pieces = ["|", ",", "\"", "\"\"", "\n", "\r\n", "\r", "1", "2", "[break]", "{{{$$}}}", "Hello.", "", "\0", "\ud800"];
    private readonly SpeechWorld _world = new();
    private CSVFormat _format = CSVReader.csvFormat;

    public void Dispose()
    {
        CSVReader.csvFormat = _format;
        _world.Dispose();
    }

    // The separator rule as a pattern: a comma followed by an even number of quotes up to the end of the line.
    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex Separator();

    private RuntimeLanguages Start()
    {
        _world.Settings.languages.Add("English");
        _world.Settings.lines.Add(new SpeechLine { lineID = 1, text = "Hello." });
        _world.Settings.lines.Add(new SpeechLine { lineID = 2, text = "Goodbye." });
        _world.Start();
        RuntimeLanguages languages = VuvuVevaraz.runtimeLanguages!;
        languages.TransferFromManager();
        return languages;
    }

    [Theory]
    [InlineData(CSVFormat.Legacy)]
    [InlineData(CSVFormat.Standard)]
    public void HostileTablesReadAndImportWithoutThrowing(CSVFormat format) => SmallStack.Run(() =>
    {
        RuntimeLanguages languages = Start();
        CSVReader.csvFormat = format;
        var hostile = new Hostile(4711 + (int)format);
        string valid = format == CSVFormat.Legacy ? "ID|Original|French\n1|Hello.|Bonjour.\n2|Goodbye.|Au revoir." : "ID,Original,French\n1,\"Hello, you.\",Bonjour.\n2,Goodbye.,\"Au \"\"revoir\"\".\"";

        int column = 0;
        Fuzz.Each(3000, i => i % 2 == 0 ? hostile.Mutate(valid, s_pieces) : hostile.Text("|,\"\n12ab", s_pieces, 40), text =>
        {
            column++;
            string[,] grid = CSVReader.SplitCsvGrid(text);
            List<string[]> rows = CSVReader.ReadRows(text, format);
            Assert.True(grid.Length == 0 || grid.GetLength(1) == rows.Count + 1);
            languages.ImportRuntimeTranslation(new TextAsset("t", text), "French", 1 + column % 4, ignoreEmptyCells: column % 3 == 0);
        });
    });

    [Fact]
    public void StandardLinesSplitWhereTheQuoteRuleSays()
    {
        var hostile = new Hostile(90210);
        Fuzz.Each(5000, _ => hostile.Text("ab,\" ", [",\"", "\"\"", "\",\""], 30), line =>
        {
            string expected = string.Join("\u0001", Array.ConvertAll(Separator().Split(line), Unquote));
            List<string[]> rows = CSVReader.ReadRows(line + "\n" + line, CSVFormat.Standard);
            if (line.Length > 0)
                Assert.Equal([expected, expected], rows.Select(fields => string.Join("\u0001", fields)));
        });
    }

    private static string Unquote(string field) =>
        field.Length >= 2 && field[0] == '"' && field[^1] == '"' ? field[1..^1].Replace("\"\"", "\"") : field;

    [Fact]
    public void ALongLineOfQuotedCommasIsReadInOnePass()
    {
        string line = string.Concat(Enumerable.Repeat(",\"", 30_000));

        List<string[]> rows = CSVReader.ReadRows(line + "\n" + line, CSVFormat.Standard);

        Assert.Equal(2, rows.Count);
        Assert.Equal(Separator().Split(line).Length, rows[1].Length);
    }

    [Fact]
    public void AGridTooLargeToHoldIsRefusedWithOneWarning()
    {
        CSVReader.csvFormat = CSVFormat.Legacy;
        string table = new string('|', 1000) + new string('\n', 50_000);

        string[,] grid = CSVReader.SplitCsvGrid(table);

        Assert.Empty(grid);
        Assert.Single(_world.Warnings, w => w.StartsWith("Cannot read the table as a grid", StringComparison.Ordinal));
    }

    [Fact]
    public void AColumnPastAShortHeaderIsWarnedAndImportsNothingFromTheLongRows()
    {
        RuntimeLanguages languages = Start();
        CSVReader.csvFormat = CSVFormat.Legacy;

        languages.ImportRuntimeTranslation(new TextAsset("short", "ID\n1|Hello.|Bonjour.|Salut.\n2"), "French", 3);

        Assert.Equal("Hello.", languages.GetTranslation("Hello.", 1, 1));
        Assert.Single(_world.Warnings, w => w.StartsWith("Error importing translation (ID:1)", StringComparison.Ordinal));
    }
}
