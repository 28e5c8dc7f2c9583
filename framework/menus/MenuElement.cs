namespace Tale;

/// <summary>One element of a menu.</summary>
public class MenuElement
{
    /// <summary>The element's name, by which it is found.</summary>
    public string title = "";
}
