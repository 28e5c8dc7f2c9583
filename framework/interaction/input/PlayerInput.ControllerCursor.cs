using System.Numerics;
using Stage;

namespace Tale;

// The cursor moved by keys or a controller, and where a locked cursor sits.
public partial class PlayerInput
{
    /// <summary>How fast keys or a controller move the cursor.</summary>
    public float cursorMoveSpeed = 4f;
    /// <summary>The cursor position moved by keys or a controller (screen pixels, origin bottom left).</summary>
    public Vector2 xboxCursor;
    /// <summary>Where a locked cursor sits instead of the screen centre, while <see cref="overrideLockedCursorPosition"/>.</summary>
    public Vector2 lockedCursorPositionOverride;
    /// <summary>A locked cursor sits at <see cref="lockedCursorPositionOverride"/>.</summary>
    public bool overrideLockedCursorPosition;

    /// <summary>Where a locked cursor sits: the override when one is set, else the screen centre.</summary>
    public virtual Vector2 LockedCursorPosition =>
        overrideLockedCursorPosition ? lockedCursorPositionOverride : new Vector2(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Makes a locked cursor sit at <paramref name="position"/> (screen pixels).</summary>
    public void OverrideLockedCursorPosition(Vector2 position)
    {
        lockedCursorPositionOverride = position;
        overrideLockedCursorPosition = true;
    }

    /// <summary>Puts a locked cursor back at the screen centre.</summary>
    public void ReleaseLockedCursorPositionOverride() => overrideLockedCursorPosition = false;

    /// <summary>Places the keys-and-controller cursor, and the pointer too unless the cursor is locked.</summary>
    public virtual void SetSimulatedCursorPosition(Vector2 position)
    {
        xboxCursor = position;
        if (!cursorIsLocked)
            mousePosition = position;
    }

    // A locked cursor sits at its locked position; a free one moves by the cursor axes, scaled by the frame's real time
    // and (when the settings ask) the size of the playable screen, and stays on the screen.
    private Vector2 ReadControllerPointer(SettingsManager settings)
    {
        if (cursorIsLocked)
            return LockedCursorPosition;
        float scale = settings.scaleCursorSpeedWithScreen && VuvuVevaraz.mainCamera is { } camera
            ? 0.5f * camera.PlayableScreenDiagonalLength
            : 300f;
        var move = new Vector2(InputGetAxis("CursorHorizontal"), InputGetAxis("CursorVertical"));
        xboxCursor += move * (cursorMoveSpeed * Time.UnscaledDelta * scale);
        xboxCursor = Vector2.Clamp(xboxCursor, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        return xboxCursor;
    }
}
