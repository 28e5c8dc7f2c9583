namespace Desktop.Window;

/// <summary>Writes a Stage texture as a PNG file.</summary>
internal static class PngFile
{
    public static void Write(Stage.Texture2D texture, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, texture.EncodeToPng());
    }
}
