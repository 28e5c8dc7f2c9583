namespace Stage;

/// <summary>Paths of content files, always relative to the game folder and never leaving it.</summary>
internal static class ContentPath
{
    private static readonly char[] s_invalidChars = Path.GetInvalidPathChars();

    /// <summary>
    /// <paramref name="path"/> with '/' separators, or null (and a log line) when it is empty, holds a character no
    /// path may hold (such as NUL), is rooted, or has an empty, "." or ".." part.
    /// </summary>
    public static string? Normalize(string? path, string where)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error($"{where}: a content path is empty.");
            return null;
        }
        if (path.AsSpan().IndexOfAny(s_invalidChars) >= 0)
        {
            Log.Error($"{where}: the content path '{path}' is refused: it holds a character no path may hold.");
            return null;
        }
        string relative = path.Replace('\\', '/');
        if (Path.IsPathRooted(relative) || relative.Contains(':'))
        {
            Log.Error($"{where}: the content path '{path}' is refused: it must be relative to the game folder.");
            return null;
        }
        foreach (string part in relative.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                Log.Error($"{where}: the content path '{path}' is refused: it must stay inside the game folder.");
                return null;
            }
        }
        return relative;
    }

    /// <summary>The full path of a normalized relative path under <paramref name="root"/>, or null when it would leave the root.</summary>
    public static string? Full(string root, string relative)
    {
        string full = Path.GetFullPath(Path.Combine(root, relative));
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The path of <paramref name="full"/> relative to <paramref name="root"/>, with '/' separators.</summary>
    public static string Relative(string root, string full) => Path.GetRelativePath(root, full).Replace('\\', '/');

    /// <summary>The file name without its content extension (".asset.json", ".object.json", ".scene.json" or the last extension).</summary>
    public static string NameOf(string path)
    {
        string file = path[(path.LastIndexOf('/') + 1)..];
        foreach (string compound in CompoundExtensions)
            if (file.EndsWith(compound, StringComparison.OrdinalIgnoreCase))
                return file[..^compound.Length];
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>The content extension of <paramref name="path"/>, lower case: a compound one such as ".asset.json", or the last one.</summary>
    public static string ExtensionOf(string path)
    {
        foreach (string compound in CompoundExtensions)
            if (path.EndsWith(compound, StringComparison.OrdinalIgnoreCase))
                return compound;
        return Path.GetExtension(path).ToLowerInvariant();
    }

    private static readonly string[] CompoundExtensions = [".asset.json", ".object.json", ".scene.json"];
}
