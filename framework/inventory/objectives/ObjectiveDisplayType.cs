namespace Tale;

/// <summary>Which objectives a list shows, by the type of their state.</summary>
public enum ObjectiveDisplayType
{
    /// <summary>All of them.</summary>
    All = 0,
    /// <summary>Those under way.</summary>
    ActiveOnly = 1,
    /// <summary>Those reached.</summary>
    CompleteOnly = 2,
    /// <summary>Those failed.</summary>
    FailedOnly = 3,
}
