using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

/// <summary>Runs the built desktop program as a separate process.</summary>
internal static class DesktopProgram
{
    /// <summary>
    /// Long enough for a cold start and a long run (a conversation) on a slow software renderer of a busy machine; only a
    /// guard against a hung window.
    /// </summary>
    private static readonly TimeSpan s_guard = TimeSpan.FromMinutes(4);

    public static string Path => typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "DesktopProgram").Value!;

    public static (int ExitCode, string Output) Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>
    /// Runs the program with <paramref name="environment"/> added to its environment. Every run keeps its saves and
    /// preferences in a temporary folder of its own (<c>--data</c>, unless the test chose the data folder itself with
    /// <c>--data</c> or <c>XDG_DATA_HOME</c>), and the player's own data folder as the program finds it is an empty
    /// temporary folder too: a run that writes into it fails, so no test ever touches the real one.
    /// </summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string sandbox = Directory.CreateTempSubdirectory("taleworks-run-").FullName;
        try
        {
            string playerData = System.IO.Path.Combine(sandbox, "player");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["XDG_DATA_HOME"] = playerData;
            foreach ((string name, string value) in environment)
                start.Environment[name] = value;
            start.ArgumentList.Add(Path);
            if (!args.Contains("--data") && !environment.ContainsKey("XDG_DATA_HOME"))
            {
                start.ArgumentList.Add("--data");
                start.ArgumentList.Add(System.IO.Path.Combine(sandbox, "data"));
            }
            foreach (string a in args)
                start.ArgumentList.Add(a);
            (int exitCode, string output) = Run(start);
            if (!environment.ContainsKey("XDG_DATA_HOME") && Directory.Exists(playerData))
                throw new InvalidOperationException($"The run wrote into the player's own data folder:\n{output}");
            return (exitCode, output);
        }
        finally
        {
            Directory.Delete(sandbox, recursive: true);
        }
    }

    private static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_guard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The desktop program did not exit.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
