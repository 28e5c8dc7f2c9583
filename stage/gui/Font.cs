namespace Stage;

/// <summary>A TrueType font file. The desktop loads it from <see cref="Path"/>; headless measuring ignores the face.</summary>
public sealed class Font : Asset
{
    /// <summary>A font read from a file.</summary>
    public Font(string path, string name = "")
    {
        Path = path;
        Name = name.Length > 0 ? name : System.IO.Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>The font file.</summary>
    public string Path { get; }
}
