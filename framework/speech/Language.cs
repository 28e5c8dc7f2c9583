namespace Tale;

/// <summary>One language the game can be shown in.</summary>
public class Language
{
    /// <summary>The language's name.</summary>
    public string name = "";
    /// <summary>Texts in this language read from right to left.</summary>
    public bool isRightToLeft;
}
