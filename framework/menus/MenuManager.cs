using Stage;

namespace Tale;

/// <summary>The authored menus.</summary>
public class MenuManager : Asset
{
    /// <summary>Base drawing depth of the framework's menus.</summary>
    public int globalDepth;
}
