namespace Reference;

/// <summary>
/// Writes docs/reference/, the reference of every class content can name, from the code:
/// <c>dotnet run --project tools/reference</c> (or with a folder to write elsewhere).
/// </summary>
public static class Program
{
    /// <summary>The command that writes the reference again, as the staleness check names it.</summary>
    public const string Command = "dotnet run --project tools/reference";

    /// <summary>Writes the reference into the repository's docs/reference/, or into the folder given.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["--help" or "-h"])
        {
            Console.WriteLine($"Usage: {Command} [-- FOLDER]   (default: docs/reference/ of the repository)");
            return args.Length > 1 ? 2 : 0;
        }
        string folder = args.Length == 1 ? Path.GetFullPath(args[0]) : Path.Combine(Repository.Root, ReferenceFolder.RelativePath);
        IReadOnlyDictionary<string, string> pages = ReferenceBook.Generate();
        ReferenceFolder.Write(folder, pages);
        Console.WriteLine($"Wrote {pages.Count} pages to {folder}.");
        return 0;
    }
}
