namespace Tale;

/// <summary>At which level a comment action logs its text.</summary>
public enum TaleLogType
{
    /// <summary>Not at all.</summary>
    No = 0,
    /// <summary>As information.</summary>
    AsInfo = 1,
    /// <summary>As a warning.</summary>
    AsWarning = 2,
    /// <summary>As an error.</summary>
    AsError = 3,
}
