namespace Tale;

/// <summary>The flavour of translation tables.</summary>
public enum CSVFormat
{
    /// <summary>Comma-separated.</summary>
    Standard = 0,
    /// <summary>The older flavour.</summary>
    Legacy = 1,
}
