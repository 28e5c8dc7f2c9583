using Stage;

namespace Tale;

/// <summary>The cursor settings asset.</summary>
public class CursorManager : Asset
{
    /// <summary>How the cursor is drawn.</summary>
    public CursorRendering cursorRendering = CursorRendering.Software;
    /// <summary>The cursor is kept within the screen (and the aspect borders).</summary>
    public bool keepCursorWithinScreen;
    /// <summary>With a software cursor, the system cursor may still be locked.</summary>
    public bool lockSystemCursor = true;
    /// <summary>The identifier of the icon that examines.</summary>
    public int lookCursor_ID;
}
