using Stage;

namespace Tale;

/// <summary>The cursor; on the game engine object.</summary>
public class PlayerCursor : Behaviour
{
    /// <summary>The frame's cursor update.</summary>
    public virtual void UpdateCursor() { }

    /// <summary>Draws the cursor when it is drawn in software.</summary>
    public virtual void DrawCursor() { }

    /// <summary>The identifier of the selected icon; -1 when none.</summary>
    public virtual int GetSelectedCursorID() => -1;

    /// <summary>Selects no icon.</summary>
    public virtual void ResetSelectedCursor() { }
}
