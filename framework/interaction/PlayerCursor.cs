using Stage;

namespace Tale;

/// <summary>The cursor; on the game engine object.</summary>
public class PlayerCursor : Behaviour
{
    /// <summary>The selected cursor icon's index: -1 for none (walk mode).</summary>
    public int selectedCursor = -1;

    /// <summary>The selected cursor icon's index: -1 for none.</summary>
    public int GetSelectedCursor() => selectedCursor;

    /// <summary>Whether the cursor walks rather than uses an icon.</summary>
    public virtual bool IsInWalkMode() => selectedCursor == -1;

    /// <summary>Selects no cursor icon.</summary>
    public void ResetSelectedCursor() => selectedCursor = -1;

    /// <summary>The frame's cursor update.</summary>
    public virtual void UpdateCursor() { }

    /// <summary>Draws the cursor when it is drawn in software.</summary>
    public virtual void DrawCursor() { }
}
