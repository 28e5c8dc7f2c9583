using System.Numerics;
using Stage;

namespace Tale;

// The raw reads, each through its replaceable reader when one is installed.
public partial class PlayerInput
{
    /// <summary>
    /// Whether the named button went down this frame; false for an empty name. A simulated press of that name counts
    /// too, once, whatever reader is installed (a menu's simulated press must reach the game under any reader). An
    /// unknown name reads as not pressed and, with <paramref name="showError"/>, is reported at each read.
    /// </summary>
    public bool InputGetButtonDown(string axis, bool showError = false)
    {
        if (string.IsNullOrEmpty(axis))
            return false;
        if (ConsumeSimulatedButton(axis))
            return true;
        if (InputGetButtonDownDelegate is { } reader)
            return reader(axis);
        if (showError)
            WarnIfUnknown(axis);
        return Input.GetButtonDown(axis, warnIfUnknown: false);
    }

    /// <summary>Whether the named button was let go this frame.</summary>
    public bool InputGetButtonUp(string axis)
    {
        if (string.IsNullOrEmpty(axis))
            return false;
        return InputGetButtonUpDelegate is { } reader ? reader(axis) : Input.GetButtonUp(axis, warnIfUnknown: false);
    }

    /// <summary>Whether the named button is held (a simulated press of that name counts while it lasts).</summary>
    public bool InputGetButton(string axis, bool showError = false)
    {
        if (string.IsNullOrEmpty(axis))
            return false;
        if (IsSimulating(SimulateInputType.Button, axis))
            return true;
        if (InputGetButtonDelegate is { } reader)
            return reader(axis);
        if (showError)
            WarnIfUnknown(axis);
        return Input.GetButton(axis, warnIfUnknown: false);
    }

    /// <summary>The value of the named axis; a simulated value of that name while it lasts, whatever reader is installed.</summary>
    public float InputGetAxis(string axis)
    {
        if (string.IsNullOrEmpty(axis))
            return 0f;
        if (IsSimulating(SimulateInputType.Axis, axis))
            return menuButtonValue;
        return InputGetAxisDelegate is { } reader ? reader(axis) : Input.GetAxis(axis, warnIfUnknown: false);
    }

    /// <summary>The value of the named axis without smoothing (the axis reader when one is installed).</summary>
    public float InputGetAxisRaw(string axis)
    {
        if (string.IsNullOrEmpty(axis))
            return 0f;
        if (IsSimulating(SimulateInputType.Axis, axis))
            return menuButtonValue;
        return InputGetAxisDelegate is { } reader ? reader(axis) : Input.GetAxisRaw(axis, warnIfUnknown: false);
    }

    /// <summary>Whether any key or button is held.</summary>
    public bool InputAnyKey() => Input.AnyKey;

    /// <summary>Whether any key or button went down this frame.</summary>
    public bool InputAnyKeyDown() => Input.AnyKeyDown;

    private static void WarnIfUnknown(string axis)
    {
        if (!StageApp.Current.GetSystem<InputSystem>().IsDefined(axis))
            TaleDebug.LogWarning("Cannot find Input button '" + axis + "' - please define it in the project's input settings.");
    }

    /// <summary>Whether mouse button <paramref name="button"/> went down this frame.</summary>
    public bool InputGetMouseButtonDown(int button) =>
        InputGetMouseButtonDownDelegate is { } reader ? reader(button) : Input.GetMouseButtonDown(button);

    /// <summary>Whether mouse button <paramref name="button"/> is held.</summary>
    public bool InputGetMouseButton(int button) =>
        InputGetMouseButtonDelegate is { } reader ? reader(button) : Input.GetMouseButton(button);

    /// <summary>The pointer position: the locked position (the screen centre) while the cursor is locked.</summary>
    public Vector2 InputMousePosition(bool _cursorIsLocked)
    {
        if (InputMousePositionDelegate is { } reader)
            return reader(_cursorIsLocked);
        return _cursorIsLocked ? LockedCursorPosition : Input.MousePosition;
    }

    /// <summary>The look input: the free-aim reader, else with a locked cursor the cursor axes times <paramref name="scaleFactor"/>, else zero.</summary>
    public Vector2 InputGetFreeAim(bool _cursorIsLocked, float scaleFactor = 1f)
    {
        if (InputGetFreeAimDelegate is { } reader)
            return reader(_cursorIsLocked);
        if (!_cursorIsLocked)
            return Vector2.Zero;
        return new Vector2(InputGetAxis("CursorHorizontal"), InputGetAxis("CursorVertical")) * scaleFactor;
    }

    /// <summary>The number of touches.</summary>
    public int InputTouchCount() => InputTouchCountDelegate is { } reader ? reader() : Input.TouchCount;

    /// <summary>The position of touch <paramref name="index"/>.</summary>
    public Vector2 InputTouchPosition(int index)
    {
        if (InputTouchPositionDelegate is { } reader)
            return reader(index);
        return index < Input.TouchCount ? Input.GetTouch(index).Position : Vector2.Zero;
    }

    /// <summary>The movement of touch <paramref name="index"/> this frame.</summary>
    public Vector2 InputTouchDeltaPosition(int index)
    {
        if (InputTouchDeltaPositionDelegate is { } reader)
            return reader(index);
        return index < Input.TouchCount ? Input.GetTouch(index).DeltaPosition : Vector2.Zero;
    }

    /// <summary>The phase of touch <paramref name="index"/>.</summary>
    public TouchPhase InputTouchPhase(int index)
    {
        if (InputGetTouchPhaseDelegate is { } reader)
            return reader(index);
        return index < Input.TouchCount ? Input.GetTouch(index).Phase : TouchPhase.Ended;
    }
}
