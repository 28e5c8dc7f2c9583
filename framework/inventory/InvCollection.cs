namespace Tale;

/// <summary>A collection of item slots.</summary>
public class InvCollection
{
    /// <summary>Builds a collection from its saved text.</summary>
    public static InvCollection LoadData(string? data) => new();
}
