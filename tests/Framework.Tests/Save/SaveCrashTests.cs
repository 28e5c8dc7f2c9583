/*
 * Checks that a process killed while it writes a save leaves a complete save behind. The test
 * starts the bench program, which announces its writes on standard output, kills it at varying
 * moments and then reads the file. All runs use the same path, so each later run overwrites a save
 * that must itself survive if the new one is cut short.
 */
using System.Diagnostics;

namespace Tale.Tests.Save;

public sealed class SaveCrashTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taleworks-crash-" + Guid.NewGuid().ToString("N"));

    public SaveCrashTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The bench program beside this test assembly's build: same configuration, same framework.
    private static string ChildProgram()
    {
        string here = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the one holding the solution file. Running out
        // of parents leaves null, which the assertion reports.
        DirectoryInfo? root = new(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Taleworks.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        // The last two folder names are the build configuration and the framework. The trailing
        // separator is trimmed first, or the last part would be empty.
        string[] parts = here.TrimEnd(Path.DirectorySeparatorChar).Split(Path.DirectorySeparatorChar);
        string program = Path.Combine(root.FullName, "bench", "bin", parts[^2], parts[^1], "Bench.dll");
        Assert.True(File.Exists(program), "The bench program is not built: " + program);
        return program;
    }

    [Fact]
    public void AWriterKilledAtRandomPointsAlwaysLeavesTheOldOrTheNewSaveWhole()
    {
        string program = ChildProgram();
        string path = Path.Combine(_folder, "Crash_1.save");
        // The fixed seed repeats the same numbers in every test run, though the exact moment of
        // each kill still depends on the machine.
        var random = new Random(50);
        // Waiting for the second announcement lets the first write complete, so a whole save
        // exists before the random kills begin.
        RunAndKill(program, path, announcements: 2, spins: 0);
        AssertWhole(path, "the first save");
        for (int run = 0; run < 50; run++)
        {
            // Gives one to three announcements, as the upper bound is excluded, and up to 199,999
            // spins.
            RunAndKill(program, path, random.Next(1, 4), random.Next(200_000));
            AssertWhole(path, "run " + run);
        }
    }

    // Starts the child, lets it announce that many writes, spins a while into the last one, and kills it.
    private static void RunAndKill(string program, string path, int announcements, int spins)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--write-saves");
        start.ArgumentList.Add(path);
        using Process child = Process.Start(start)!;
        int announced = 0;
        // ReadLine gives null when the child closes its output, which ends the loop even if too
        // few writes were announced.
        while (announced < announcements && child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("writing ", StringComparison.Ordinal))
                announced++;
        for (; spins > 0; spins--)
            Thread.SpinWait(1);
        child.Kill(entireProcessTree: true);
        // Kill only requests the end. The file may be read once the process is really gone.
        child.WaitForExit();
    }

    // The file reads as one whole save: both parts decode and belong to the same version, with all its text.
    private static void AssertWhole(string path, string when)
    {
        Assert.True(SaveText.TryRead(File.ReadAllText(path), out SaveData? data, out List<SingleLevelData>? levels), when + ": the save is not whole");
        Assert.True(data.mainData.currentPlayerID >= 1, when);
        // The writer puts the same version number in both parts, so a mix of an old and a new save
        // shows up as a mismatch.
        Assert.Equal(data.mainData.currentPlayerID, levels.Single().sceneNumber);
        // The text is 1,048,576 characters long, so a cut-off write would be noticed by its
        // length.
        Assert.Equal(1 << 20, data.mainData.runtimeVariablesData.Length);
    }
}
