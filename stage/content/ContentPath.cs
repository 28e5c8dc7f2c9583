using System.IO.Enumeration;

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
        if (path.AsSpan().IndexOfAny(s_invalidChars) >= 0)
        {
            problem = $"the content path '{path}' is refused: it holds a character no path may hold.";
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

    /// <summary>
    /// The full path of a normalized relative path under <paramref name="root"/>, or null when it would leave the root,
    /// also by way of a symbolic link: links are followed, and must lead to a place inside the root.
    /// </summary>
    public static string? Full(string root, string relative)
    {
        string full = Path.GetFullPath(Path.Combine(root, relative));
        return IsInside(root, full) && LeadsInside(root, full) ? full : null;
    }

    /// <summary>
    /// Every file below <paramref name="folder"/> and its subfolders. Folders reached through a link are not entered, so
    /// no link can lead the walk outside or round in a loop; a file reached through a link is checked when it is loaded.
    /// </summary>
    public static IEnumerable<string> FilesBelow(string folder) =>
        new FileSystemEnumerable<string>(folder, static (ref FileSystemEntry entry) => entry.ToFullPath(), new EnumerationOptions { RecurseSubdirectories = true })
        {
            ShouldIncludePredicate = static (ref FileSystemEntry entry) => !entry.IsDirectory,
            ShouldRecursePredicate = static (ref FileSystemEntry entry) => (entry.Attributes & FileAttributes.ReparsePoint) == 0,
        };

    private static bool IsInside(string root, string full)
    {
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal);
    }

    // Only when some part below the root is a link is the whole path resolved; most paths cost one look per part.
    private static bool LeadsInside(string root, string full)
    {
        string current = root;
        foreach (string part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            if (!TryLinkTarget(current, out string? target))
                return false;
            if (target is not null)
                return RealPath(root) is { } realRoot && RealPath(full) is { } real && (real == realRoot || IsInside(realRoot, real));
        }
        return true;
    }

    // More links than this on one path are taken for a loop.
    private const int MaxLinks = 40;

    /// <summary>The path with every link on the way replaced by where it leads; null for a loop of links or a path that cannot be examined.</summary>
    private static string? RealPath(string path)
    {
        var parts = new Stack<string>();
        string current = Push(parts, path);
        int links = 0;
        while (parts.Count > 0)
        {
            string part = parts.Pop();
            if (part is "" or ".")
                continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Combine(current, part);
            if (!TryLinkTarget(next, out string? target))
                return null;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
                return null;
            current = Push(parts, Path.IsPathRooted(target) ? target : Path.Combine(current, target));
        }
        return current;
    }

    // Pushes the parts of a full path so that the first is on top, and gives its root.
    private static string Push(Stack<string> parts, string path)
    {
        string root = Path.GetPathRoot(path) ?? "";
        string[] split = path[root.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]);
        for (int i = split.Length - 1; i >= 0; i--)
            parts.Push(split[i]);
        return root;
    }

    // The text of the link at the path, or null when it is no link (or does not exist); false when it cannot be examined.
    private static bool TryLinkTarget(string path, out string? target)
    {
        try
        {
            target = new FileInfo(path).LinkTarget;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            target = null;
            return false;
        }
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
