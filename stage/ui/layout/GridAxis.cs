namespace Stage;

/// <summary>Whether a grid fills rows first or columns first.</summary>
public enum GridAxis
{
    /// <summary>Along a row, then the next row.</summary>
    Horizontal,
    /// <summary>Down a column, then the next column.</summary>
    Vertical,
}
