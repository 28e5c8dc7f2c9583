namespace Tale;

/// <summary>Which log lines the logger writes.</summary>
public enum ShowDebugLogs
{
    /// <summary>Every line.</summary>
    Always = 0,
    /// <summary>Warnings and errors only.</summary>
    OnlyWarningsOrErrors = 1,
    /// <summary>No line.</summary>
    Never = 2,
}
