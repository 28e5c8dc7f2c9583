namespace Tale;

/// <summary>One element of a menu.</summary>
public class MenuElement
{
}
