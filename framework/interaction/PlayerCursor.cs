using Stage;

namespace Tale;

/// <summary>The cursor; on the game engine object.</summary>
public class PlayerCursor : Behaviour
{
    /// <summary>The frame's cursor update.</summary>
    public virtual void UpdateCursor() { }

    /// <summary>Draws the cursor when it is drawn in software.</summary>
    public virtual void DrawCursor() { }
}
