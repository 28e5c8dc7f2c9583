namespace Tale;

/// <summary>How much of a stack is taken in hand when it is selected.</summary>
public enum ItemStackingMode
{
    /// <summary>The whole stack.</summary>
    All = 0,
    /// <summary>One item.</summary>
    Single = 1,
    /// <summary>One item, and one more each time the stack is selected again.</summary>
    Stack = 2,
}
