namespace Stage.Tests.Fuzzing;

/// <summary>
/// Feeds inputs to a reader one by one. No exception may escape the reader, and none may be caught and logged on the
/// way either (a log line holding a stack trace); a failure names the input that caused it.
/// </summary>
internal static class Fuzz
{
    public static void Each<T>(int count, Func<int, T> make, Action<T> read, Func<T, string>? show = null)
    {
        string? logged = null;
        void Watch(LogEntry entry)
        {
            if (logged is null && entry.Message.Contains("\n   at ", StringComparison.Ordinal))
                logged = entry.Message;
        }

        bool console = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.Written += Watch;
        try
        {
            for (int i = 0; i < count; i++)
            {
                T input = make(i);
                try
                {
                    read(input);
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"Input {i} made the reader throw: {Show(input, show)}", e);
                }
                if (logged is not null)
                    throw new InvalidOperationException($"Input {i} made the reader log an exception: {Show(input, show)}\n{logged}");
            }
        }
        finally
        {
            Log.Written -= Watch;
            Log.WriteToConsole = console;
        }
    }

    private static string Show<T>(T input, Func<T, string>? show)
    {
        string text = show is not null ? show(input) : input is byte[] bytes ? Convert.ToHexString(bytes) : input?.ToString() ?? "null";
        return text.Length > 2000 ? text[..2000] + "..." : text;
    }
}
