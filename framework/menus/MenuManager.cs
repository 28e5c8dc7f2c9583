using Stage;

namespace Tale;

/// <summary>The authored menus.</summary>
public class MenuManager : Asset
{
    /// <summary>Base drawing depth of the framework's menus.</summary>
    public int globalDepth;
    /// <summary>Text outlines and shadows scale with the safe area rather than keeping their pixel size.</summary>
    public bool scaleTextEffects;
}
