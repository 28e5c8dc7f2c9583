namespace Stage;

/// <summary>Paths of content files, always relative to the game folder and never leaving it.</summary>
internal static class ContentPath
{
    /// <summary>
    /// <paramref name="path"/> with '/' separators, or null (and a log line) when it is empty, rooted,
    /// or has an empty, "." or ".." part.
    /// </summary>
    public static string? Normalize(string? path, string where)
    {
        if (TryNormalize(path, out string? relative, out string? problem))
            return relative;
        Log.Error($"{where}: {problem}");
        return null;
    }

    /// <summary>The check of <see cref="Normalize"/> without the log line: false with the problem when the path is refused.</summary>
    public static bool TryNormalize(string? path, out string? relative, out string? problem)
    {
        relative = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            problem = "a content path is empty.";
            return false;
        }
        string candidate = path.Replace('\\', '/');
        if (Path.IsPathRooted(candidate) || candidate.Contains(':'))
        {
            problem = $"the content path '{path}' is refused: it must be relative to the game folder.";
            return false;
        }
        foreach (string part in candidate.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                problem = $"the content path '{path}' is refused: it must stay inside the game folder.";
                return false;
            }
        }
        relative = candidate;
        problem = null;
        return true;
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
        foreach (string compound in s_compoundExtensions)
            if (file.EndsWith(compound, StringComparison.OrdinalIgnoreCase))
                return file[..^compound.Length];
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>The content extension of <paramref name="path"/>, lower case: a compound one such as ".asset.json", or the last one.</summary>
    public static string ExtensionOf(string path)
    {
        foreach (string compound in s_compoundExtensions)
            if (path.EndsWith(compound, StringComparison.OrdinalIgnoreCase))
                return compound;
        return Path.GetExtension(path).ToLowerInvariant();
    }

    private static readonly string[] s_compoundExtensions = [".asset.json", ".object.json", ".scene.json"];
}
