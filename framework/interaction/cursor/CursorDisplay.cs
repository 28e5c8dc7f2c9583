namespace Tale;

/// <summary>When the main cursor is shown.</summary>
public enum CursorDisplay
{
    /// <summary>Always.</summary>
    Always = 0,
    /// <summary>Only while paused.</summary>
    OnlyWhenPaused = 1,
    /// <summary>Never.</summary>
    Never = 2,
}
