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

    /// <summary>Runs the program with <paramref name="environment"/> added to its environment.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        start.ArgumentList.Add(Path);
        foreach (string a in args)
            start.ArgumentList.Add(a);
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
