using Stage;

namespace Tale;

/// <summary>The cursor settings asset.</summary>
public class CursorManager : Asset
{
    /// <summary>How the cursor is drawn.</summary>
    public CursorRendering cursorRendering = CursorRendering.Software;
}
