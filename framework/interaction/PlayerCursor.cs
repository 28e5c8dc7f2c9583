using Stage;

namespace Tale;

/// <summary>The cursor; on the game engine object.</summary>
public class PlayerCursor : Behaviour
{
    /// <summary>The chosen icon: an index into the cursor settings' icons; -1 for none or walking, -2 for an item.</summary>
    public int selectedCursor = -1;
    /// <summary>The menu inside which the cursor must stay; none to let it go anywhere.</summary>
    public Menu? limitCursorToMenu;

    /// <summary>The identifier of the chosen icon; -1 when none is chosen.</summary>
    public int GetSelectedCursorID()
    {
        List<CursorIcon>? icons = VuvuVevaraz.cursorManager?.cursorIcons;
        return icons is not null && selectedCursor >= 0 && selectedCursor < icons.Count && icons[selectedCursor] is { } icon ? icon.id : -1;
    }

    /// <summary>The chosen icon's index: -1 for none.</summary>
    public int GetSelectedCursor() => selectedCursor;

    /// <summary>Whether the cursor walks rather than uses an icon.</summary>
    public virtual bool IsInWalkMode() => selectedCursor == -1;

    /// <summary>Chooses no icon.</summary>
    public void ResetSelectedCursor() => selectedCursor = -1;

    /// <summary>The frame's cursor update.</summary>
    public virtual void UpdateCursor() { }

    /// <summary>Draws the cursor when it is drawn in software.</summary>
    public virtual void DrawCursor() { }
}
