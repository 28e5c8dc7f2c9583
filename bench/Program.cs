using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>Runs the benchmarks chosen on the command line.</summary>
public static class Program
{
    /// <summary>Entry point: <c>dotnet run -c Release --project bench -- --filter '*'</c>; with the save writer's switch, the crash test's child.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveWriterChild.Switch)
            return SaveWriterChild.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
