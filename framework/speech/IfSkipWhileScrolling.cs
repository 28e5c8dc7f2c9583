namespace Tale;

/// <summary>What a skip does to a line that is still scrolling.</summary>
public enum IfSkipWhileScrolling
{
    /// <summary>Shows the text up to the next wait.</summary>
    DisplayFullText = 0,
    /// <summary>Jumps to the next wait token.</summary>
    SkipToNextWaitToken = 1,
    /// <summary>Ends the line.</summary>
    EndLine = 2,
    /// <summary>Ignores the skip until the scroll is complete.</summary>
    DoNothing = 3,
}
