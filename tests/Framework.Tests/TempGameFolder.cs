namespace Tale.Tests;

/// <summary>A game folder of its own in the temporary folder, written file by file and deleted afterwards.</summary>
internal sealed class TempGameFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "taleworks-game-" + Guid.NewGuid().ToString("N"));

    /// <summary>Writes <paramref name="text"/> to <paramref name="relative"/> below the folder, making folders as needed.</summary>
    public void Write(string relative, string text)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
