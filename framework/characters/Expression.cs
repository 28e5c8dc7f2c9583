namespace Tale;

/// <summary>A named variant of a character's face and portrait.</summary>
public class Expression
{
    /// <summary>The identifier that stands for no expression at all.</summary>
    public const int NoneID = 99;

    /// <summary>The expression's identifier.</summary>
    public int ID;
    /// <summary>The expression's label.</summary>
    public string label = "New expression";
    /// <summary>The portrait shown with it.</summary>
    public CursorIconBase portraitIcon = new();

    /// <summary>An expression to be filled from content.</summary>
    public Expression() { }

    /// <summary>A new expression whose identifier is free among <paramref name="idArray"/>, walked in order.</summary>
    public Expression(int[] idArray) => ID = IdentifierPicker.Next(idArray);
}
