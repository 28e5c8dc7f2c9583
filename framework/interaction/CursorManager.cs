using Stage;

namespace Tale;

/// <summary>The cursor settings asset.</summary>
public class CursorManager : Asset
{
    /// <summary>How the cursor is drawn.</summary>
    public CursorRendering cursorRendering = CursorRendering.Software;
    /// <summary>With a software cursor, the system cursor may still be locked.</summary>
    public bool lockSystemCursor = true;
    /// <summary>The identifier of the icon that examines.</summary>
    public int lookCursor_ID;
    /// <summary>The hotspot label starts with the interaction's label.</summary>
    public bool addHotspotPrefix;
    /// <summary>The interaction icons.</summary>
    public List<CursorIcon> cursorIcons = new();

    /// <summary>The first icon with the identifier, or none.</summary>
    public CursorIcon? GetCursorIconFromID(int id)
    {
        foreach (CursorIcon icon in cursorIcons)
            if (icon is not null && icon.id == id)
                return icon;
        return null;
    }
}
