namespace Tale;

/// <summary>A facial expression of a character.</summary>
public class Expression
{
    /// <summary>The expression's identifier.</summary>
    public int ID;
    /// <summary>The expression's label.</summary>
    public string label = "";
}
