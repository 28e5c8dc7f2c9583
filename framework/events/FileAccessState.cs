namespace Tale;

/// <summary>The stage of a file operation that the hub reports.</summary>
public enum FileAccessState
{
    /// <summary>Before the operation.</summary>
    Before = 0,
    /// <summary>After it succeeded.</summary>
    After = 1,
    /// <summary>After it failed.</summary>
    Fail = 2,
}
