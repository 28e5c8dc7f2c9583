namespace Stage;

/// <summary>How serious a line of the engine log is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary information.</summary>
    Info,
    /// <summary>Something odd that did not stop the work.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>One line written to the engine log.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The text of the line.</param>
/// <param name="Context">The object the line is about, if any.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, EngineObject? Context);

/// <summary>The engine log: every line goes to the listeners of <see cref="Written"/> and, unless switched off, to the console.</summary>
public static class Log
{
    /// <summary>The engine log switch: when false, nothing is written anywhere.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether lines are also written to the console (standard error).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Raised for every line written while the log is enabled.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Writes an information line.</summary>
    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Writes an exception as an error line.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message, EngineObject? context = null)
    {
        if (!Enabled)
            return;
        if (WriteToConsole)
            Console.Error.WriteLine(context is null ? $"[{level}] {message}" : $"[{level}] {message} ({context.Name})");
        Written?.Invoke(new LogEntry(level, message, context));
    }
}
