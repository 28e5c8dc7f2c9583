using System.Numerics;
using Stage;

namespace Tale;

// Touches as the click model: a touch clicks, holds and drags; two touches right-click. With an offset (draggable)
// cursor the finger pushes the cursor instead, and a short tap clicks where the cursor is.
public partial class PlayerInput
{
    /// <summary>How long the current touch has lasted (seconds); -1 for one frame after a short tap ended.</summary>
    public float touchTime;
    /// <summary>The longest touch (seconds) that still counts as a tap of an offset cursor.</summary>
    public float touchThreshold = 0.2f;

    private void ReadTouches(SettingsManager settings, StateHandler handler)
    {
        cursorIsLocked = forceGameplayCursor switch
        {
            ForceGameplayCursor.KeepUnlocked => false,
            ForceGameplayCursor.KeepLocked => true,
            _ => toggleCursorOn,
        };
        EngineVersionHandler.CursorLock = cursorIsLocked;

        int count = InputTouchCount();
        bool dragCursor = settings.CanDragCursor();
        if (cursorIsLocked)
            mousePosition = LockedCursorPosition;
        else if (count > 0 && !dragCursor)
            mousePosition = InputTouchPosition(0);
        else if (count == 1 && touchTime > touchThreshold && InputTouchPhase(0) == TouchPhase.Moved)
            mousePosition = Vector2.Clamp(mousePosition + InputTouchDeltaPosition(0), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

        if (count > 0 && InputTouchPhase(0) == TouchPhase.Began)
            dragStartPosition = GetInvertedMouse();
        // Until a touch of the offset cursor outlasts a tap, it drags nothing: the drag starts where the cursor then is.
        if (dragCursor && count > 0 && touchTime < touchThreshold)
            dragStartPosition = GetInvertedMouse();

        ReadTouchClicks(settings, handler, count, dragCursor);
        RememberClick();

        if (dragCursor)
        {
            if (count > 0)
                touchTime += Time.UnscaledDelta;
            else
                touchTime = touchTime > 0f && touchTime < touchThreshold ? -1f : 0f;
        }

        UpdateDragVector();
        freeAim = GetSmoothFreeAim(TouchFreeAim(settings));
    }

    private void ReadTouchClicks(SettingsManager settings, StateHandler handler, int count, bool dragCursor)
    {
        if (mouseState == MouseState.Normal)
            dragState = DragState.None;
        bool complexDrags = settings.IsFirstPersonDragComplex();
        if (count == 1 && InputTouchPhase(0) == TouchPhase.Began && (!dragCursor || handler.gameState == GameState.Cutscene))
        {
            if (mouseState == MouseState.Normal)
                Press();
        }
        else if (dragCursor && count == 0 && touchTime < 0f)
            Press();
        else if (count == 2 && InputTouchPhase(1) == TouchPhase.Began)
        {
            mouseState = MouseState.RightClick;
            if (complexDrags)
                dragStartPosition = GetInvertedMouse();
        }
        else if (count == 1 && InputTouchPhase(0) is TouchPhase.Moved or TouchPhase.Stationary)
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }
        else if (count == 2 && complexDrags && InputTouchPhase(0) is TouchPhase.Moved or TouchPhase.Stationary)
        {
            mouseState = MouseState.HeldDown;
            dragState = DragState.Player;
        }
        else
            Release();
    }

    // The free-aim reader (locked while the player is dragged), else the drag of the player: across only when one
    // touch both moves and turns in first person.
    private Vector2 TouchFreeAim(SettingsManager settings)
    {
        if (InputGetFreeAimDelegate is { } reader)
            return reader(dragState == DragState.Player);
        if (dragState != DragState.Player)
            return Vector2.Zero;
        return settings.IsFirstPersonDragMovement()
            ? new Vector2(dragVector.X * settings.freeAimTouchSpeed, 0f)
            : new Vector2(dragVector.X, -dragVector.Y) * settings.freeAimTouchSpeed;
    }
}
