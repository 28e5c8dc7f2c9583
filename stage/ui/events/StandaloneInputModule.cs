using System.Numerics;

namespace Stage;

/// <summary>
/// The input module of an <see cref="EventSystem"/> (on the same object): each frame it sends the update event to the
/// selected object, then, unless that used it, navigation from the named axes and then submit and cancel from the named
/// buttons, and then the pointer events of the touches, or of the mouse when there are none. Subclasses may change how
/// a frame is processed and where the mouse's state comes from.
/// </summary>
/// <remarks>
/// Axes and buttons that the project does not define fall back to the arrow keys and the gamepad's pad and left stick
/// (navigation), Return and the gamepad's south button (submit), Escape and the east button (cancel).
/// </remarks>
public partial class StandaloneInputModule : Behaviour
{
    /// <summary>The pointer id of the primary mouse button.</summary>
    public const int LeftMouseId = -1;

    /// <summary>The pointer id of the secondary mouse button.</summary>
    public const int RightMouseId = -2;

    /// <summary>The pointer id of the middle mouse button.</summary>
    public const int MiddleMouseId = -3;

    private int _consecutiveMoves;
    private float _lastMoveTime;
    private Vector2 _lastMove;
    private AxisEventData? _axisData;

    /// <summary>The named axis read for left and right navigation.</summary>
    public string HorizontalAxis = "Horizontal";

    /// <summary>The named axis read for up and down navigation.</summary>
    public string VerticalAxis = "Vertical";

    /// <summary>The named button that submits.</summary>
    public string SubmitButton = "Submit";

    /// <summary>The named button that cancels.</summary>
    public string CancelButton = "Cancel";

    /// <summary>How many navigation moves a held direction makes per second after the first repeat.</summary>
    public float InputActionsPerSecond = 10f;

    /// <summary>How long a held direction waits, in unscaled seconds, before it repeats.</summary>
    public float RepeatDelay = 0.5f;

    /// <summary>The event system on the same object.</summary>
    protected EventSystem? EventSystem => GetComponent<EventSystem>();

    /// <summary>Processes one frame of input; called by the event system at the start of the frame.</summary>
    public virtual void Process()
    {
        if (EventSystem is not { } events)
            return;
        bool used = SendUpdateEventToSelectedObject();
        if (events.SendNavigationEvents)
        {
            if (!used)
                used = SendMoveEventToSelectedObject();
            if (!used)
                SendSubmitEventToSelectedObject();
        }
        if (ProcessesPointer && !ProcessTouchEvents())
            ProcessMouseEvent();
    }

    /// <summary>Whether this frame's touches and mouse are processed, after the selected object's events; always here.</summary>
    protected virtual bool ProcessesPointer => true;

    /// <summary>Sends the update event to the selected object; true when a handler used it.</summary>
    protected bool SendUpdateEventToSelectedObject()
    {
        if (EventSystem is not { CurrentSelectedObject: { } selected } events)
            return false;
        BaseEventData data = events.BaseData();
        UiEvents.Execute(selected, data, UiEvents.UpdateSelected);
        return data.Used;
    }

    /// <summary>Sends a navigation move to the selected object when a direction is newly held or repeats; true when a handler used it.</summary>
    protected bool SendMoveEventToSelectedObject()
    {
        if (EventSystem is not { } events)
            return false;
        float now = Time.UnscaledNow;
        Vector2 move = RawMove();
        if (move == Vector2.Zero)
        {
            _consecutiveMoves = 0;
            _lastMove = Vector2.Zero;
            return false;
        }
        bool similar = Vector2.Dot(move, _lastMove) > 0f;
        if (similar)
        {
            float wait = _consecutiveMoves == 1 ? RepeatDelay : 1f / MathF.Max(InputActionsPerSecond, 1e-3f);
            if (now < _lastMoveTime + wait)
                return false;
        }
        _axisData ??= new AxisEventData(events);
        _axisData.Reset();
        _axisData.MoveVector = move;
        _axisData.MoveDir = DirectionOf(move);
        if (_axisData.MoveDir != MoveDirection.None && events.CurrentSelectedObject is { } selected)
            UiEvents.Execute(selected, _axisData, UiEvents.Move);
        _consecutiveMoves = similar ? _consecutiveMoves + 1 : 1;
        _lastMoveTime = now;
        _lastMove = move;
        return _axisData.Used;
    }

    /// <summary>Sends submit and cancel to the selected object when their buttons went down; true when a handler used one.</summary>
    protected bool SendSubmitEventToSelectedObject()
    {
        if (EventSystem is not { CurrentSelectedObject: { } selected } events)
            return false;
        BaseEventData data = events.BaseData();
        if (ButtonDown(SubmitButton, Key.Return, Key.KeypadEnter, GamepadButton.South))
        {
            events.Report("Submit", selected);
            UiEvents.Execute(selected, data, UiEvents.Submit);
        }
        if (ButtonDown(CancelButton, Key.Escape, Key.Escape, GamepadButton.East))
        {
            events.Report("Cancel", selected);
            UiEvents.Execute(selected, data, UiEvents.Cancel);
        }
        return data.Used;
    }

    private static MoveDirection DirectionOf(Vector2 move)
    {
        if (MathF.Abs(move.X) < 0.5f && MathF.Abs(move.Y) < 0.5f)
            return MoveDirection.None;
        if (MathF.Abs(move.X) > MathF.Abs(move.Y))
            return move.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return move.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    private Vector2 RawMove() => new(
        Axis(HorizontalAxis, Key.RightArrow, Key.LeftArrow, GamepadButton.DPadRight, GamepadButton.DPadLeft, GamepadAxis.LeftX),
        Axis(VerticalAxis, Key.UpArrow, Key.DownArrow, GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadAxis.LeftY));

    private static float Axis(string name, Key positive, Key negative, GamepadButton padPositive, GamepadButton padNegative, GamepadAxis stick)
    {
        InputSystem input = StageApp.Current.GetSystem<InputSystem>();
        if (!string.IsNullOrEmpty(name) && input.IsDefined(name))
            return input.GetAxisRaw(name);
        float keys = (input.GetKey(positive) || Input.GetGamepadButton(padPositive) ? 1f : 0f) - (input.GetKey(negative) || Input.GetGamepadButton(padNegative) ? 1f : 0f);
        return keys != 0f ? keys : Input.GetGamepadAxis(stick);
    }

    private static bool ButtonDown(string name, Key key, Key altKey, GamepadButton pad)
    {
        InputSystem input = StageApp.Current.GetSystem<InputSystem>();
        if (!string.IsNullOrEmpty(name) && input.IsDefined(name))
            return input.GetButtonDown(name);
        return input.GetKeyDown(key) || input.GetKeyDown(altKey) || Input.GetGamepadButtonDown(pad);
    }
}
