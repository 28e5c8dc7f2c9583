using System.Runtime.InteropServices;
using System.Text.Json;

namespace Stage;

/// <summary>
/// The component classes one content file names, each name resolved once for the file through <see cref="TypeCatalog"/>
/// (which logs a name it refuses, every time it is met); a name already resolved is found by its bytes, without making
/// text of it.
/// </summary>
internal sealed class ComponentTypes
{
    // A file names few classes, so they are looked through in turn.
    private readonly List<(byte[] Name, Type Type)> _known = new();

    /// <summary>The class a JSON string names if content may make it a component; else null and a log line naming <paramref name="where"/>.</summary>
    public Type? Resolve<TPlace>(JsonElement className, TPlace where) where TPlace : struct
    {
        ReadOnlySpan<byte> written = JsonMarshal.GetRawUtf8Value(className)[1..^1];
        // A name written with escapes is resolved from its text each time.
        bool escaped = written.Contains((byte)'\\');
        if (!escaped)
            foreach ((byte[] name, Type known) in _known)
                if (written.SequenceEqual(name))
                    return known;
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        // The place is made into text only for the log line.
        if (!TypeCatalog.TryResolve(ContentValues.TextOf(className, buffer).ToString(), typeof(Component), out Type? type, out string problem, out string hint))
        {
            Log.Error($"{where}: {problem}.{hint}");
            return null;
        }
        if (!escaped)
            _known.Add((written.ToArray(), type!));
        return type;
    }
}
