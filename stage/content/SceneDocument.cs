using System.Text.Json;

namespace Stage;

/// <summary>
/// A parsed scene file: its root and the objects of its "objects" array. The objects of a large file are parsed in
/// pieces side by side: the text is cut between objects (see <see cref="SceneCuts"/>), each piece is parsed as an array
/// of its own, and the rest of the text with an empty "objects" array. Together the pieces are the whole text, so they
/// are all valid exactly when it is; when one is not (or the text cannot be cut), the text is parsed whole, and reads
/// or fails, with the same log line, as it would have anyway.
/// </summary>
internal sealed class SceneDocument : IDisposable
{
    private const int DefaultPieceBytes = 256 * 1024;

    private static readonly JsonDocumentOptions s_pieceOptions = ContentJson.DocumentOptions with
    {
        // A piece's objects sit one level higher than in the file.
        MaxDepth = ContentJson.DocumentOptions.MaxDepth - 1,
    };

    [ThreadStatic]
    private static int s_pieceBytes;

    private readonly ContentDocument? _whole;
    private readonly List<(JsonDocument Document, PooledBytes Text)> _pieces = new();

    private SceneDocument(ContentDocument? whole) => _whole = whole;

    /// <summary>
    /// The fewest bytes of objects a piece holds (on this thread; 256 KB unless set, for tests); a file whose objects do not
    /// fill two pieces is parsed whole.
    /// </summary>
    internal static int PieceBytes
    {
        get => s_pieceBytes > 0 ? s_pieceBytes : DefaultPieceBytes;
        set => s_pieceBytes = value;
    }

    /// <summary>True when the objects were parsed in pieces.</summary>
    internal bool InPieces => _whole is null;

    /// <summary>The file's root value (with an empty "objects" array when the objects were parsed in pieces).</summary>
    public JsonElement RootElement => _whole?.RootElement ?? _pieces[0].Document.RootElement;

    /// <summary>True when the root is an object whose "objects" is an array.</summary>
    public bool HasObjects =>
        RootElement.ValueKind == JsonValueKind.Object && RootElement.TryGetProperty("objects"u8, out JsonElement objects) && objects.ValueKind == JsonValueKind.Array;

    /// <summary>How many objects the file holds (when it <see cref="HasObjects"/>).</summary>
    public int ObjectCount
    {
        get
        {
            if (_whole is not null)
                return _whole.RootElement.GetProperty("objects"u8).GetArrayLength();
            int count = 0;
            for (int i = 1; i < _pieces.Count; i++)
                count += _pieces[i].Document.RootElement.GetArrayLength();
            return count;
        }
    }

    /// <summary>The objects of the file in order (when it <see cref="HasObjects"/>).</summary>
    public IEnumerable<JsonElement> Objects
    {
        get
        {
            if (_whole is not null)
            {
                foreach (JsonElement json in _whole.RootElement.GetProperty("objects"u8).EnumerateArray())
                    yield return json;
                yield break;
            }
            for (int i = 1; i < _pieces.Count; i++)
                foreach (JsonElement json in _pieces[i].Document.RootElement.EnumerateArray())
                    yield return json;
        }
    }

    /// <summary>The parsed file, or null and a log line when it is missing, unreadable or malformed.</summary>
    public static SceneDocument? ParseFile(string fullPath, string source)
    {
        if (!ContentJson.TryReadFile(fullPath, source, out PooledBytes file))
            return null;
        ReadOnlyMemory<byte> text = ContentJson.Readable(file.Memory, source);
        if (text.Length >= 2 * PieceBytes && TryParseInPieces(text.Span) is { } pieces)
        {
            file.Return();
            return pieces;
        }
        JsonDocument? whole = ContentJson.ParseReadable(text, source);
        if (whole is not null)
            return new SceneDocument(new ContentDocument(whole, file));
        file.Return();
        return null;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _whole?.Dispose();
        foreach ((JsonDocument document, PooledBytes text) in _pieces)
        {
            document.Dispose();
            text.Return();
        }
        _pieces.Clear();
    }

    // The rest of the text and the pieces of objects, each copied out and parsed side by side; null when the text cannot
    // be cut or a piece is not valid. Cuts guessed from the layout are tried first, as they cost next to nothing; when
    // the parser does not bear them out, the text is followed to find cuts that are sure.
    private static SceneDocument? TryParseInPieces(ReadOnlySpan<byte> json)
    {
        var cuts = new List<int>();
        if (SceneCuts.TryGuess(json, PieceBytes, cuts, out int open, out int close) && TryParsePieces(json, cuts, open, close, guessed: true) is { } document)
            return document;
        cuts.Clear();
        if (!SceneCuts.TryFind(json, PieceBytes, cuts, out open, out close) || cuts.Count == 0)
            return null;
        return TryParsePieces(json, cuts, open, close, guessed: false);
    }

    private static SceneDocument? TryParsePieces(ReadOnlySpan<byte> json, List<int> cuts, int open, int close, bool guessed)
    {
        var texts = new PooledBytes[cuts.Count + 2];
        texts[0] = PooledBytes.Join(json[..(open + 1)], json[close..]);
        int start = open + 1;
        for (int i = 0; i <= cuts.Count; i++)
        {
            int end = i < cuts.Count ? cuts[i] : close;
            texts[i + 1] = PooledBytes.Join("["u8, json[start..end], "]"u8);
            start = end + 1;
        }
        var parsed = new JsonDocument?[texts.Length];
        Parallel.For(0, texts.Length, i => parsed[i] = TryParse(texts[i], i == 0 ? ContentJson.DocumentOptions : s_pieceOptions));

        var document = new SceneDocument(null);
        for (int i = 0; i < texts.Length; i++)
            if (parsed[i] is { } piece)
                document._pieces.Add((piece, texts[i]));
            else
                texts[i].Return();
        if (document._pieces.Count == texts.Length && (!guessed || HoldsOnlyTheEmptyObjects(document._pieces[0].Document.RootElement)))
            return document;
        document.Dispose();
        return null;
    }

    // The rest of a text cut by guess: its root names "objects" once, as the empty array the objects were cut out of.
    private static bool HoldsOnlyTheEmptyObjects(JsonElement root)
    {
        int count = 0;
        foreach (JsonProperty property in root.EnumerateObject())
            if (property.NameEquals("objects"u8) && (++count > 1 || property.Value.ValueKind != JsonValueKind.Array || property.Value.GetArrayLength() != 0))
                return false;
        return count == 1;
    }

    private static JsonDocument? TryParse(PooledBytes text, JsonDocumentOptions options)
    {
        try
        {
            return JsonDocument.Parse(text.Memory, options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
