namespace Tale;

/// <summary>An authored document the player can read.</summary>
public class Document
{
}
