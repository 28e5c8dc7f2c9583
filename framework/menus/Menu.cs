namespace Tale;

/// <summary>A live menu.</summary>
public class Menu
{
    /// <summary>The menu's elements.</summary>
    public List<MenuElement> elements = new();

    /// <summary>Whether the menu is on.</summary>
    public virtual bool IsOn() => false;

    /// <summary>Whether the menu pauses the game while on.</summary>
    public virtual bool IsBlocking() => false;

    /// <summary>Turns the menu on when it is marked to show at start.</summary>
    public virtual void EnableOnStart() { }
}
