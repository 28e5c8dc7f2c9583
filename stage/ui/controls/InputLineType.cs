namespace Stage;

/// <summary>What Enter does in an <see cref="InputField"/>.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,
    /// <summary>Several lines (breaks come only from the text given); Enter submits.</summary>
    MultiLineSubmit,
    /// <summary>Several lines; Enter starts a new line.</summary>
    MultiLineNewline,
}
