namespace Stage;

/// <summary>The face of a text outside its tags.</summary>
public enum FontStyle
{
    /// <summary>Upright, regular weight.</summary>
    Normal,
    /// <summary>Bold.</summary>
    Bold,
    /// <summary>Italic.</summary>
    Italic,
    /// <summary>Bold and italic.</summary>
    BoldAndItalic,
}
