using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>Runs the benchmarks chosen on the command line.</summary>
public static class Program
{
    /// <summary>
    /// Entry point: <c>dotnet run -c Release --project bench -- --filter '*'</c>; with the save writer's switch, the crash
    /// test's child. Exits with 1 when a benchmark failed to set up or to run, so that a broken one fails the build.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveWriterChild.Switch)
            return SaveWriterChild.Run(args);
        List<Summary> summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToList();
        List<string> failed = summaries
            .SelectMany(summary => summary.Reports)
            .Where(report => !report.Success || report.ResultStatistics is null)
            .Select(report => report.BenchmarkCase.DisplayInfo)
            .Concat(summaries.Where(summary => summary.HasCriticalValidationErrors).Select(summary => summary.Title))
            .ToList();
        foreach (string name in failed)
            Console.Error.WriteLine($"Benchmark failed: {name}");
        return failed.Count == 0 ? 0 : 1;
    }
}
