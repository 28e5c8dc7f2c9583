using System.Runtime.InteropServices;
using System.Text.Json;

namespace Stage;

/// <summary>
/// The name of a property of parsed content, compared with names given as UTF-8 without making it into text: as written
/// in the file, or (for a name written with escapes) as it reads.
/// </summary>
internal readonly ref struct PropertyName
{
    private readonly JsonProperty _property;
    private readonly ReadOnlySpan<byte> _written;
    private readonly bool _escaped;

    public PropertyName(JsonProperty property)
    {
        _property = property;
        _written = JsonMarshal.GetRawUtf8PropertyName(property);
        _escaped = _written.Contains((byte)'\\');
    }

    /// <summary>True when the name reads as <paramref name="utf8"/>.</summary>
    public bool Is(ReadOnlySpan<byte> utf8) => _escaped ? _property.NameEquals(utf8) : _written.SequenceEqual(utf8);
}
