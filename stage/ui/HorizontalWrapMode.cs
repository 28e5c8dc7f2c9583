namespace Stage;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them at blanks.</summary>
    Wrap,
    /// <summary>Lets them run past the edges.</summary>
    Overflow,
}
