/*
 * Compares generated reference pages with folders on disk. The pages are made once for the class,
 * while xUnit builds a new instance for each test, so each one gets an empty temporary folder that
 * Dispose deletes. One test reads the committed folder instead and changes nothing there.
 */
namespace Reference.Tests;

public sealed class ReferenceFolderTests : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> s_pages = ReferenceBook.Generate();
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-reference-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheCommittedReferenceIsWhatTheCodeMakes()
    {
        string? staleness = ReferenceFolder.Staleness(Path.Combine(Repository.Root, ReferenceFolder.RelativePath), s_pages);

        // The staleness text doubles as the failure message, so a failing run names the stale
        // pages and the command to run.
        Assert.True(staleness is null, staleness);
    }

    [Fact]
    public void AStaleReferenceIsFoundPageByPageAndTheMessageSaysHowToWriteItAgain()
    {
        ReferenceFolder.Write(_folder, s_pages);
        Assert.Null(ReferenceFolder.Staleness(_folder, s_pages));
        File.AppendAllText(Path.Combine(_folder, "framework", "scenes.md"), "A hand-written line.\n");
        File.Delete(Path.Combine(_folder, "stage", "rendering.md"));
        File.WriteAllText(Path.Combine(_folder, "framework", "gone.md"), "# An old page\n");

        string? staleness = ReferenceFolder.Staleness(_folder, s_pages);

        // The comparison is ordered: the changed page, then the missing one, then the extra one.
        // Names use forward slashes on every platform.
        Assert.Equal(["framework/scenes.md differs", "stage/rendering.md is missing", "framework/gone.md is no longer made"],
            ReferenceFolder.Differences(_folder, s_pages));
        Assert.NotNull(staleness);
        Assert.Contains("framework/scenes.md differs", staleness);
        Assert.EndsWith("Write it again with `dotnet run --project tools/reference` and commit it.", staleness);
    }

    [Fact]
    public void WritingTheReferenceAgainRemovesThePagesNoLongerMade()
    {
        // This page is not among the generated ones, so Write has to delete it.
        File.WriteAllText(Path.Combine(_folder, "old.md"), "# Old\n");

        ReferenceFolder.Write(_folder, s_pages);

        Assert.False(File.Exists(Path.Combine(_folder, "old.md")));
        Assert.Empty(ReferenceFolder.Differences(_folder, s_pages));
    }
}
