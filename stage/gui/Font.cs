namespace Stage;

/// <summary>A TrueType font held as the bytes of its file. The desktop draws with it; headless measuring ignores the face.</summary>
public sealed class Font : Asset
{
    private readonly byte[] _data;

    /// <summary>A font from the bytes of a TrueType file.</summary>
    public Font(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Name = name;
        _data = data;
    }

    /// <summary>The bytes of the font file.</summary>
    public ReadOnlySpan<byte> Data => _data;

    /// <summary>A font from the bytes of a TrueType file (the content loader for ".ttf"), or null when they are not one.</summary>
    public static Font? FromBytes(byte[] data, string name)
    {
        if (data.Length < 4 || !(data[0] == 0 && data[1] == 1 && data[2] == 0 && data[3] == 0) && !(data[0] == 't' && data[1] == 'r' && data[2] == 'u' && data[3] == 'e'))
        {
            Log.Error($"The font '{name}' is not a TrueType file.");
            return null;
        }
        return new Font(name, data);
    }

    /// <summary>A font read from a file, or null (and a log line) when it cannot be read.</summary>
    public static Font? FromFile(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path), System.IO.Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The font file '{path}' cannot be read: {e.Message}");
            return null;
        }
    }
}
