namespace Desktop;

/// <summary>
/// Counts the error lines written to the engine log from its making to its disposal, so that a counted or headless
/// run of a game whose content has faults ends with a failing exit code.
/// </summary>
internal sealed class LoggedErrors : IDisposable
{
    /// <summary>The exit code of a counted or headless run that logged errors.</summary>
    public const int ExitCode = 3;

    public LoggedErrors() => Stage.Log.Written += Tally;

    /// <summary>The error lines logged so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// <paramref name="exitCode"/>, or <see cref="ExitCode"/> with one line on the error stream when the run went well
    /// but logged errors.
    /// </summary>
    public int Judge(int exitCode)
    {
        if (exitCode != 0 || Count == 0)
            return exitCode;
        Console.Error.WriteLine(Count == 1 ? "The run logged an error." : $"The run logged {Count} errors.");
        return ExitCode;
    }

    public void Dispose() => Stage.Log.Written -= Tally;

    private void Tally(Stage.LogEntry entry)
    {
        if (entry.Level == Stage.LogLevel.Error)
            Count++;
    }
}
