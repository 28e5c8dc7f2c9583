using System.Text.Json;

namespace Stage;

/// <summary>A parsed content file; the memory the file was read into is pooled and given back when the document is disposed.</summary>
internal sealed class ContentDocument : IDisposable
{
    private readonly JsonDocument _document;
    private PooledBytes? _file;

    /// <param name="document">The parsed file.</param>
    /// <param name="file">The file's bytes, which the document reads from.</param>
    public ContentDocument(JsonDocument document, PooledBytes file)
    {
        _document = document;
        _file = file;
    }

    /// <summary>The file's root value.</summary>
    public JsonElement RootElement => _document.RootElement;

    /// <summary>Gives back the document's memory: no value read from it may be used afterwards.</summary>
    public void Dispose()
    {
        _document.Dispose();
        _file?.Return();
        _file = null;
    }
}
