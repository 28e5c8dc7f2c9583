using System.Buffers;
using System.Text.Json;

namespace Stage;

/// <summary>A parsed content file; the memory the file was read into is pooled and given back when the document is disposed.</summary>
internal sealed class ContentDocument : IDisposable
{
    private readonly JsonDocument _document;
    private byte[]? _pooled;

    /// <param name="document">The parsed file.</param>
    /// <param name="pooled">The pooled memory the document reads from, or null when it was not pooled.</param>
    public ContentDocument(JsonDocument document, byte[]? pooled)
    {
        _document = document;
        _pooled = pooled;
    }

    /// <summary>The file's root value.</summary>
    public JsonElement RootElement => _document.RootElement;

    /// <summary>Gives back the document's memory: no value read from it may be used afterwards.</summary>
    public void Dispose()
    {
        _document.Dispose();
        if (_pooled is not null)
            ArrayPool<byte>.Shared.Return(_pooled);
        _pooled = null;
    }
}
