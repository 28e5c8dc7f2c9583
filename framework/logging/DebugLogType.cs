namespace Tale;

/// <summary>The level of a log line.</summary>
public enum DebugLogType
{
    /// <summary>Information.</summary>
    Info = 0,
    /// <summary>A warning.</summary>
    Warning = 1,
    /// <summary>An error.</summary>
    Error = 2,
}
