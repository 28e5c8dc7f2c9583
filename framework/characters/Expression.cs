namespace Tale;

/// <summary>A facial expression of a character.</summary>
public class Expression
{
}
