namespace Reference;

/// <summary>The repository the tool was built in: the folder above it that holds Taleworks.slnx.</summary>
internal static class Repository
{
    private const string SolutionFile = "Taleworks.slnx";

    /// <summary>The repository's root folder.</summary>
    public static string Root => RootAbove(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds {SolutionFile}.");

    /// <summary>The nearest folder at or above <paramref name="path"/> that holds the solution, or null.</summary>
    public static string? RootAbove(string path)
    {
        for (DirectoryInfo? dir = new(path); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                return dir.FullName;
        return null;
    }
}
