using Stage;

namespace Tale;

/// <summary>The framework's logger: every line goes to the engine log with the framework's tail.</summary>
public static class TaleDebug
{
    /// <summary>The tail of every line the framework writes.</summary>
    public const string hr = "\n\n -> Tale debug logger";

    /// <summary>Writes an information line.</summary>
    public static void Log(string message, EngineObject? context = null) => Stage.Log.Info(message + hr, context);

    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(string message, EngineObject? context = null) => Stage.Log.Warning(message + hr, context);

    /// <summary>Writes an error line.</summary>
    public static void LogError(string message, EngineObject? context = null) => Stage.Log.Error(message + hr, context);
}
