/*
 * Compares two ways in which SceneDocument.ParseFile can read the same bytes, whole or cut into
 * pieces, as steered by the static PieceBytes. ReadBothWays writes the bytes to a scene file, has
 * Read parse it once with each setting, and requires equal dumps and equal log lines. The tests
 * feed it tidy files, files with faults, deep nesting and random mutations. Where a layout is
 * meant to be cut, the test also checks that it was, since two whole reads would agree without
 * proving anything.
 */
using System.Text;
using System.Text.Json;
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>A scene file read in pieces reads exactly as it does whole: the same objects, the same root, the same log lines.</summary>
public sealed class SceneDocumentTests : IDisposable
{
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        // PieceBytes is static, so without this reset the size left by the last read would carry
        // over into other tests.
        SceneDocument.PieceBytes = 0;
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Holds a comma, quotes and a bracket that a search for cuts must pass over. The line break at
    /// its end keeps the text after it out of the comment.
    /// </summary>
    private const string LineComment = "// a, \"b\": ]\n";

    /// <summary>
    /// Commas, brackets, a brace and an escaped quote stand inside the names, where they must not
    /// be taken for structure.
    /// </summary>
    private const string Objects = """
        { "id": 1, "name": "A, [B]", "position": [0, 1, 2] }, { "id": 2, "parent": 1, "name": "q\"}" },
        { "name": "C", "components": [ { "$type": "Lamp", "On": true } ] }
        """;

    [Theory]
    [InlineData($$"""{ "objects": [ {{Objects}} ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}}, ], }""")]
    [InlineData($$"""{ "version": [1, {"a": "]"}], "objects": [ {{Objects}} ], "after": "x" }""")]
    [InlineData($$"""{ "objects": 1, "objects": [ {{Objects}} ] }""")]
    [InlineData($$"""{ "objects": [ { "a": 1 } /* , ] { */ , {{LineComment}} {{Objects}} ] } // end""")]
    [InlineData($$"""/* first */ { "objects": [ { "a": "x\\" }, {{Objects}} ] } """)]
    public void AWellLaidOutFileIsReadInPiecesAsItIsWhole(string text)
    {
        (string Dump, bool InPieces) pieces = ReadBothWays(Encoding.UTF8.GetBytes(text));

        Assert.True(pieces.InPieces);
    }

    // Laid out one object to a line, with traps for a guess taken from the layout: items of inner lists set in as far
    // as the objects, an object line in a comment, a second "objects" key.
    [Theory]
    [InlineData("{ \"objects\": [\n  { \"a\": 1 },\n  { \"b\": 2 },\n  { \"c\": 3 }\n] }")]
    [InlineData("{ \"objects\": [\n  { \"a\": 1 },\n  { \"b\": [\n  { \"c\": 2 },\n  { \"d\": 3 } ] },\n  { \"e\": 4 }\n] }")]
    [InlineData("{ \"objects\": [\n  { \"a\": 1 }\n  /* x },\n  { */ ,\n  { \"b\": 2 }\n] }")]
    [InlineData("{ \"objects\": [\n  { \"a\": 1 },\n  { \"b\": 2 }\n], \"objects\": [\n  { \"c\": 3 },\n  { \"d\": 4 }\n] }")]
    [InlineData("{ \"objects\": [\n\t{ \"a\": 1 } ,\r\n\t{ \"b\": 2 }\n]\n}\n")]
    public void AFileLaidOutOneObjectToALineIsReadInPiecesAsItIsWhole(string text) =>
        Assert.True(ReadBothWays(Encoding.UTF8.GetBytes(text)).InPieces);

    [Fact]
    public void CutsAreGuessedAtTheCommasBeforeLinesThatOpenAnObjectAsFarInAsTheFirst()
    {
        // The objects of the inner list are set in by four spaces and the outer ones by two, so
        // the comma between the inner ones is no cut.
        byte[] text = Encoding.UTF8.GetBytes("{ \"objects\": [\n  { \"a\": [\n    { },\n    { } ] },\n  { \"b\": 2 } ,\n  { }\n] }");
        var cuts = new List<int>();

        Assert.True(SceneCuts.TryGuess(text, 1, cuts, out int open, out int close));

        // These are the positions of the array's brackets: the text before "[" takes 13 bytes, and
        // "]" is followed by a space and a brace, which puts it three from the end.
        Assert.Equal((13, text.Length - 3), (open, close));
        // Each cut is the index of the comma itself, hence the + 1. The first search passes over
        // the inner list, where four spaces stand between the line break and the brace.
        Assert.Equal([text.AsSpan().IndexOf("},\n  {"u8) + 1, text.AsSpan().IndexOf(" ,\n"u8) + 1], cuts);
    }

    /// <summary>
    /// These cases leave open whether the file was cut. They ask only that ReadBothWays finds the
    /// same content and the same log lines.
    /// </summary>
    [Theory]
    [InlineData($$"""{ "objects": [ {{Objects}} ], "objects": 7 }""")]
    [InlineData($$"""{ "objects": [ 1 ], "objects": [ {{Objects}} ] }""")]
    [InlineData($$"""{ "obj\u0065cts": [ {{Objects}} ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}}, 7 ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}} ,, ] }""")]
    [InlineData($$"""{ "objects": [ , {{Objects}} ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}} { "x": 1 } ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}}, { "x": [1 } ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}} ] } x""")]
    [InlineData($$"""{ "objects": [ {{Objects}} ] """)]
    [InlineData($$"""{ "objects": [ {{Objects}}, { "x": "\ud800" } ] }""")]
    [InlineData($$"""{ "objects": [ {{Objects}} /* ] }""")]
    [InlineData("{ \"objects\": [ { \"a\": 1 }, // a\r { \"b\": 2 } ] }")]
    [InlineData("{ \"objects\": [ { \"a\": 1 }, // a\u2028 { \"b\": 2 } ] }")]
    [InlineData("[ { \"a\": 1 }, { \"b\": 2 } ]")]
    public void AFileThatIsNotLaidOutSoOrHasAFaultReadsAsItDoesWhole(string text) => ReadBothWays(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void ObjectsNestedToTheLimitReadInPiecesAsTheyDoWhole()
    {
        // The deep array already sits inside three levels: the file's object, the "objects" array
        // and one object. The depths therefore run from 127 to 130 in all, and an object parsed by
        // itself must meet the limit at the same point as in the whole file.
        foreach (int depth in new[] { 124, 125, 126, 127 })
        {
            string deep = new string('[', depth) + new string(']', depth);
            ReadBothWays(Encoding.UTF8.GetBytes($$"""{ "objects": [ { "a": 1 }, { "deep": {{deep}} }, { "b": 2 } ] }"""));
        }
    }

    /// <summary>
    /// Fragments that matter to the layout, handed to the text mutations. The lone surrogate at the
    /// end cannot be encoded, so GetBytes turns it into the replacement character.
    /// </summary>
    private static readonly string[] s_layoutPieces = ["//", "/*", "*/", "\n", "\r", ",", "[", "]", "{", "}", "\"", "\\", ":", "\"objects\":", "\u2028", " 7 ", "\ud800"];

    [Fact]
    public void HostileFilesReadInPiecesAsTheyDoWhole()
    {
        string seed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "game", "scenes", "Game.scene.json"));
        var hostile = new Hostile(1501);
        int inPieces = 0;

        // Even rounds change the text before it is encoded; odd rounds pass the seed through Json
        // and then change the encoded bytes.
        Fuzz.Each(1500, i => i % 2 == 0
            ? Encoding.UTF8.GetBytes(hostile.Mutate(seed, s_layoutPieces))
            : hostile.Mutate(Encoding.UTF8.GetBytes(hostile.Json(seed, ["objects", "components", "$type"]))), bytes =>
        {
            if (ReadBothWays(bytes).InPieces)
                inPieces++;
        });

        // Enough of them are cut for the comparison to mean something.
        Assert.InRange(inPieces, 100, 1500);
    }

    // Reads the file whole and in pieces (a piece for each object), checks that both agree, and gives what they read.
    private (string Dump, bool InPieces) ReadBothWays(byte[] bytes)
    {
        _game.WriteBytes("scenes/Hall.scene.json", bytes);
        string path = Path.Combine(_game.Root, "scenes", "Hall.scene.json");

        // A size far above that of the test files keeps this read in one piece.
        SceneDocument.PieceBytes = int.MaxValue / 4;
        (string Dump, bool InPieces, List<string> Lines) whole = Read(path);
        SceneDocument.PieceBytes = 1;
        (string Dump, bool InPieces, List<string> Lines) pieces = Read(path);

        // If the first read were cut too, both could share a mistake and still agree.
        Assert.False(whole.InPieces);
        Assert.Equal(whole.Lines, pieces.Lines);
        Assert.Equal(whole.Dump, pieces.Dump);
        return (pieces.Dump, pieces.InPieces);
    }

    private (string Dump, bool InPieces, List<string> Lines) Read(string path)
    {
        // Both reads log to the same list, so it is emptied first and copied on return.
        _log.Lines.Clear();
        using SceneDocument? document = SceneDocument.ParseFile(path, "scenes/Hall.scene.json");
        var dump = new StringBuilder();
        // When there is no document the dump stays empty, and the two reads are then compared by
        // their log lines.
        if (document?.RootElement.ValueKind == JsonValueKind.Object)
        {
            // "objects" is noted by name only, as its items are dumped one by one below from
            // Objects.
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                dump.Append(property.Name).Append('=').Append(property.NameEquals("objects") ? "" : property.Value.GetRawText()).Append('\n');
        }
        if (document?.HasObjects == true)
        {
            dump.Append(document.ObjectCount).Append(" objects\n");
            foreach (JsonElement json in document.Objects)
                dump.Append(json.GetRawText()).Append('\n');
        }
        return (dump.ToString(), document?.InPieces ?? false, [.. _log.Lines]);
    }
}
