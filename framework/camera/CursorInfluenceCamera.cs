using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A game camera whose view leans towards the cursor.</summary>
public class CursorInfluenceCamera : _Camera
{
    /// <summary>The view leans towards the cursor.</summary>
    public bool followCursor;
    /// <summary>How far the view leans per unit of cursor offset, across (x) and up (y).</summary>
    public Vector2 cursorInfluence = new(0.3f, 0.1f);
    /// <summary>The horizontal cursor offset is clamped into <see cref="limitCursorInfluenceX"/>.</summary>
    public bool constrainCursorInfluenceX;
    /// <summary>The horizontal limits (minimum, maximum).</summary>
    public Vector2 limitCursorInfluenceX;
    /// <summary>The vertical cursor offset is clamped into <see cref="limitCursorInfluenceY"/>.</summary>
    public bool constrainCursorInfluenceY;
    /// <summary>The vertical limits (minimum, maximum).</summary>
    public Vector2 limitCursorInfluenceY;
    /// <summary>How fast the lean follows the cursor.</summary>
    public float followCursorSpeed = 3f;
    /// <summary>The view leans during cutscenes too.</summary>
    public bool cursorInfluenceDuringCutscenes;
    /// <summary>The current, smoothed lean.</summary>
    public Vector2 actualCursorOffset;

    /// <summary>The lean towards the cursor, eased towards its new value during gameplay (and cutscenes when asked).</summary>
    public override Vector2 CreateRotationOffset()
    {
        if (!followCursor)
            return Vector2.Zero;
        if (VuvuVevaraz.stateHandler is { } handler
            && (handler.IsInGameplay() || (cursorInfluenceDuringCutscenes && handler.IsInCutscene())))
        {
            Vector2 pointer = VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero;
            int halfWidth = Math.Max(TaleScreen.width / 2, 1), halfHeight = Math.Max(TaleScreen.height / 2, 1);
            var n = new Vector2(pointer.X / halfWidth - 1f, pointer.Y / halfHeight - 1f);
            // Only inside the circle of radius 1.4 are the limits applied; the screen's corners pass unclamped.
            if (n.LengthSquared() < 1.96f)
            {
                if (constrainCursorInfluenceX)
                    n.X = MathX.Clamp(n.X, limitCursorInfluenceX.X, limitCursorInfluenceX.Y);
                if (constrainCursorInfluenceY)
                    n.Y = MathX.Clamp(n.Y, limitCursorInfluenceY.X, limitCursorInfluenceY.Y);
            }
            var wanted = new Vector2(n.X * cursorInfluence.X, n.Y * cursorInfluence.Y);
            actualCursorOffset = Vector2.Lerp(actualCursorOffset, wanted, MathX.Clamp01(Time.Delta * followCursorSpeed));
        }
        return actualCursorOffset;
    }
}
