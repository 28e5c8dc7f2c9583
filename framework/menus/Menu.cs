namespace Tale;

/// <summary>A live menu.</summary>
public class Menu
{
    /// <summary>The menu's name, by which it is found.</summary>
    public string title = "";
    /// <summary>The menu's elements.</summary>
    public List<MenuElement> elements = new();

    /// <summary>Whether the menu is on.</summary>
    public virtual bool IsOn() => false;

    /// <summary>Whether the menu pauses the game while on.</summary>
    public virtual bool IsBlocking() => false;

    /// <summary>Turns the menu on when it is marked to show at start.</summary>
    public virtual void EnableOnStart() { }

    /// <summary>Lays the menu out again after what it shows has changed.</summary>
    public virtual void Recalculate() { }

    /// <summary>The first element with that name, or nothing.</summary>
    public MenuElement? GetElementWithName(string menuElementName)
    {
        foreach (MenuElement element in elements)
            if (element is not null && element.title == menuElementName)
                return element;
        return null;
    }
}
