namespace Tale;

/// <summary>
/// The records of many recording components' texts, decoded ahead on worker threads while the main thread restores
/// the rest of a scene. While it is open, a component's load of one of these texts (the same text object) takes its
/// record instead of decoding the text again; each record is taken once, and a text that could not be read ahead, or
/// whose record is of another kind than asked for, is read as usual, with the usual log line.
/// </summary>
internal sealed class RecordsReadAhead : IDisposable
{
    // Fewer texts than this are decoded where they are loaded: starting workers would cost more than it saves.
    private const int MinimumTexts = 32;

    [ThreadStatic]
    private static RecordsReadAhead? s_open;

    private readonly string[] _texts;
    private readonly object?[] _records;
    private readonly Task _reading;
    private Dictionary<string, object>? _byText;
    private string? _problem;

    private RecordsReadAhead(string[] texts)
    {
        _texts = texts;
        _records = new object?[texts.Length];
        _reading = Task.Run(ReadAll);
    }

    private void ReadAll()
    {
        try
        {
            Parallel.For(0, _texts.Length, i => _records[i] = SaveRecords.ReadAny(_texts[i]));
        }
        catch (AggregateException e)
        {
            // Every text is then read where it is loaded.
            _problem = e.InnerException?.Message ?? e.Message;
        }
    }

    /// <summary>Starts decoding <paramref name="texts"/> for the loads on this thread until disposed; nothing when they are few or the save format is another.</summary>
    public static RecordsReadAhead? Open(List<string> texts)
    {
        if (texts.Count < MinimumTexts || s_open is not null || SaveSystem.FileFormatHandler.GetType() != typeof(FileFormatHandler_Binary))
            return null;
        return s_open = new RecordsReadAhead([.. texts]);
    }

    /// <summary>The record decoded ahead from this very text, when it is a <typeparamref name="T"/> and not taken yet.</summary>
    public static bool TryTake<T>(string text, out T? record) where T : class
    {
        record = null;
        if (s_open?.ByText() is not { } byText || !byText.TryGetValue(text, out object? found) || found.GetType() != typeof(T))
            return false;
        byText.Remove(text);
        record = (T)found;
        return true;
    }

    private Dictionary<string, object> ByText()
    {
        if (_byText is not null)
            return _byText;
        _reading.Wait();
        if (_problem is not null)
        {
            TaleDebug.LogWarning("Could not read the saved records ahead - " + _problem + ".");
            return _byText = new Dictionary<string, object>(ReferenceEqualityComparer.Instance);
        }
        _byText = new Dictionary<string, object>(_texts.Length, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < _texts.Length; i++)
            if (_records[i] is { } record)
                _byText.TryAdd(_texts[i], record);
        return _byText;
    }

    /// <summary>Closes the read-ahead (waiting for its workers); later loads decode their texts.</summary>
    public void Dispose()
    {
        if (s_open == this)
            s_open = null;
        _reading.Wait();
    }
}
