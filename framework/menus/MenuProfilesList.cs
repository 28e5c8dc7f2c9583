namespace Tale;

/// <summary>A menu element listing option profiles.</summary>
public class MenuProfilesList : MenuElement
{
    /// <summary>The list position of the first shown profile.</summary>
    public int offset;
    /// <summary>The active profile is listed.</summary>
    public bool showActive = true;
    /// <summary>The element shows one fixed profile only.</summary>
    public bool fixedOption;
}
