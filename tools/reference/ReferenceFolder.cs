namespace Reference;

/// <summary>The folder the reference lives in: writing it, and telling how it differs from what the code makes.</summary>
public static class ReferenceFolder
{
    /// <summary>The reference's place in the repository.</summary>
    public const string RelativePath = "docs/reference";

    /// <summary>Writes <paramref name="pages"/> (by path below the folder) and removes the pages there that are no longer made.</summary>
    public static void Write(string folder, IReadOnlyDictionary<string, string> pages)
    {
        foreach (string stale in PagesIn(folder).Where(p => !pages.ContainsKey(p)))
            File.Delete(Path.Combine(folder, stale));
        foreach ((string page, string text) in pages)
        {
            string path = Path.Combine(folder, page);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>The pages of <paramref name="folder"/> that are missing, differ from <paramref name="pages"/> or are no longer made, in path order.</summary>
    public static IReadOnlyList<string> Differences(string folder, IReadOnlyDictionary<string, string> pages)
    {
        var differences = new List<string>();
        foreach ((string page, string text) in pages.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            string path = Path.Combine(folder, page);
            if (!File.Exists(path))
                differences.Add($"{page} is missing");
            else if (File.ReadAllText(path).ReplaceLineEndings("\n") != text)
                differences.Add($"{page} differs");
        }
        foreach (string stale in PagesIn(folder).Where(p => !pages.ContainsKey(p)))
            differences.Add($"{stale} is no longer made");
        return differences;
    }

    /// <summary>
    /// Null when <paramref name="folder"/> holds exactly <paramref name="pages"/>; otherwise what differs and the command
    /// that writes the reference again.
    /// </summary>
    public static string? Staleness(string folder, IReadOnlyDictionary<string, string> pages)
    {
        IReadOnlyList<string> differences = Differences(folder, pages);
        return differences.Count == 0
            ? null
            : $"{RelativePath}/ is not what the code makes ({string.Join("; ", differences)}). Write it again with `{Program.Command}` and commit it.";
    }

    // The Markdown pages below the folder by their '/'-separated path, in path order.
    private static IEnumerable<string> PagesIn(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*.md", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
