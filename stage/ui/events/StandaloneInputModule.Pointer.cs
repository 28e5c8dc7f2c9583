using System.Numerics;

namespace Stage;

// The pointer half of the module: the mouse's three buttons and the touches, hover, press, click, drag and drop.
public partial class StandaloneInputModule
{
    /// <summary>Two clicks closer than this (unscaled seconds) count as a double click.</summary>
    private const float DoubleClickTime = 0.3f;

    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<int> _endedTouches = new();
    private MousePointerState? _mouse;

    /// <summary>Whether the pointer with that id is over a pointer-target graphic.</summary>
    public bool IsPointerOverElement(int pointerId) =>
        _pointers.TryGetValue(pointerId, out PointerEventData? data) && data.PointerEnter.Exists();

    /// <summary>The pointer data of an id, made when <paramref name="create"/> and missing; true when it was made now.</summary>
    protected bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (_pointers.TryGetValue(id, out PointerEventData? found))
        {
            data = found;
            return false;
        }
        data = new PointerEventData(EventSystem ?? throw new InvalidOperationException("The input module has no event system.")) { PointerId = id };
        if (create)
            _pointers[id] = data;
        return true;
    }

    /// <summary>
    /// The mouse's state this frame: the pointer's position, movement, wheel and hit for the primary button, copied to
    /// the other two, and what each button did.
    /// </summary>
    protected virtual MousePointerState GetMousePointerEventData(int id)
    {
        bool created = GetPointerData(LeftMouseId, out PointerEventData left, true);
        left.Reset();
        Vector2 position = PointerPosition();
        left.Delta = created ? Vector2.Zero : position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        left.PointerCurrentRaycast = Raycast(left);

        GetPointerData(RightMouseId, out PointerEventData right, true);
        CopyFromTo(left, right);
        right.Button = PointerButton.Right;
        GetPointerData(MiddleMouseId, out PointerEventData middle, true);
        CopyFromTo(left, middle);
        middle.Button = PointerButton.Middle;

        _mouse ??= new MousePointerState
        {
            Left = new MouseButtonState { Data = left },
            Right = new MouseButtonState { Data = right },
            Middle = new MouseButtonState { Data = middle },
        };
        _mouse.Left.State = ButtonState(0);
        _mouse.Right.State = ButtonState(1);
        _mouse.Middle.State = ButtonState(2);
        return _mouse;
    }

    /// <summary>Where the mouse pointer is this frame, in screen pixels.</summary>
    protected virtual Vector2 PointerPosition() => Input.MousePosition;

    /// <summary>What the mouse button did this frame: 0 the primary, 1 the secondary, 2 the middle one.</summary>
    protected virtual FramePressState ButtonState(int button)
    {
        bool down = Input.GetMouseButtonDown(button), up = Input.GetMouseButtonUp(button);
        return down && up ? FramePressState.PressedAndReleased : down ? FramePressState.Pressed : up ? FramePressState.Released : FramePressState.NotChanged;
    }

    /// <summary>Copies position, movement, wheel and hit from one pointer's data to another's.</summary>
    protected static void CopyFromTo(PointerEventData from, PointerEventData to)
    {
        to.Reset();
        to.Position = from.Position;
        to.Delta = from.Delta;
        to.ScrollDelta = from.ScrollDelta;
        to.PointerCurrentRaycast = from.PointerCurrentRaycast;
        to.PointerEnter = from.PointerEnter;
    }

    /// <summary>The topmost pointer-target graphic under the pointer, or an empty result.</summary>
    protected RaycastResult Raycast(PointerEventData data)
    {
        StageApp.Current.GetSystem<UiSystem>().Raycast(data.Position, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    /// <summary>Processes the mouse: hover and presses of the primary button, then the other two, drags and the wheel.</summary>
    protected void ProcessMouseEvent(int id = 0)
    {
        MousePointerState mouse = GetMousePointerEventData(id);
        MouseButtonState left = mouse.Left;
        ProcessMousePress(left);
        ProcessMove(left.Data);
        ProcessDrag(left.Data);
        ProcessMousePress(mouse.Right);
        ProcessDrag(mouse.Right.Data);
        ProcessMousePress(mouse.Middle);
        ProcessDrag(mouse.Middle.Data);
        if (left.Data.IsScrolling)
            UiEvents.ExecuteHierarchy(left.Data.PointerCurrentRaycast.GameObject, left.Data, UiEvents.Scroll);
    }

    /// <summary>Processes the touches of this frame; false when there are none (the mouse is processed then).</summary>
    protected bool ProcessTouchEvents()
    {
        int count = Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            bool created = GetPointerData(touch.FingerId, out PointerEventData data, true);
            data.Reset();
            data.Delta = created ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            data.Button = PointerButton.Left;
            data.PointerCurrentRaycast = Raycast(data);
            bool pressed = touch.Phase == TouchPhase.Began;
            bool released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (pressed)
                HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.GameObject);
            ProcessPress(data, pressed, released);
            if (released)
            {
                HandlePointerExitAndEnter(data, null);
                _endedTouches.Add(touch.FingerId);
                continue;
            }
            ProcessMove(data);
            ProcessDrag(data);
        }
        foreach (int finger in _endedTouches)
            _pointers.Remove(finger);
        _endedTouches.Clear();
        return count > 0;
    }

    /// <summary>Sends the press and release events of one mouse button.</summary>
    protected void ProcessMousePress(MouseButtonState button) =>
        ProcessPress(button.Data, button.PressedThisFrame, button.ReleasedThisFrame);

    /// <summary>Sends the enter and exit events when the object under the pointer changed.</summary>
    protected void ProcessMove(PointerEventData data) => HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.GameObject);

    private void ProcessPress(PointerEventData data, bool pressed, bool released)
    {
        EventSystem? events = EventSystem;
        SceneObject? current = data.PointerCurrentRaycast.GameObject;
        if (pressed && events is not null)
        {
            data.EligibleForClick = true;
            data.Dragging = false;
            data.UseDragThreshold = true;
            data.PressPosition = data.Position;
            data.PointerPressRaycast = data.PointerCurrentRaycast;
            DeselectIfSelectionChanged(events, current, data);
            SceneObject? press = UiEvents.ExecuteHierarchy(current, data, UiEvents.PointerDown);
            SceneObject? click = UiEvents.GetEventHandler<IPointerClickHandler>(current);
            press ??= click;
            float now = Time.UnscaledNow;
            data.ClickCount = click is not null && click == _lastClick && now - data.ClickTime < DoubleClickTime ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            data.PointerPress = press;
            data.RawPointerPress = current;
            data.PointerClick = click;
            data.PointerDrag = UiEvents.GetEventHandler<IDragHandler>(current);
            if (data.PointerDrag is not null)
                UiEvents.Execute(data.PointerDrag, data, UiEvents.InitializePotentialDrag);
        }
        if (released && events is not null)
        {
            UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
            SceneObject? click = UiEvents.GetEventHandler<IPointerClickHandler>(current);
            if (data.EligibleForClick && click is not null && click == data.PointerClick)
            {
                events.Report(data.Button switch { PointerButton.Left => "Click", PointerButton.Right => "Right click", _ => "Middle click" }, click);
                _lastClick = click;
                UiEvents.Execute(click, data, UiEvents.PointerClick);
            }
            if (data.Dragging && current is not null)
                UiEvents.ExecuteHierarchy(current, data, UiEvents.Drop);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerClick = null;
            if (data.Dragging && data.PointerDrag is not null)
                UiEvents.Execute(data.PointerDrag, data, UiEvents.EndDrag);
            data.Dragging = false;
            data.PointerDrag = null;
        }
    }

    private SceneObject? _lastClick;

    /// <summary>A press on something that is not the selected object (or below it) clears the selection.</summary>
    private static void DeselectIfSelectionChanged(EventSystem events, SceneObject? current, BaseEventData data)
    {
        SceneObject? handler = UiEvents.GetEventHandler<ISelectHandler>(current);
        if (handler != events.CurrentSelectedObject)
            events.SetSelectedObject(null, data);
    }

    /// <summary>Starts the drag once the pressed pointer has moved far enough, then sends the drag events while it moves.</summary>
    protected void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.PointerDrag.Exists() || EventSystem is not { } events)
            return;
        if (!data.Dragging)
        {
            float threshold = events.PixelDragThreshold;
            if (data.UseDragThreshold && (data.Position - data.PressPosition).LengthSquared() < threshold * threshold)
                return;
            UiEvents.Execute(data.PointerDrag, data, UiEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.IsPointerMoving)
            return;
        if (data.PointerPress != data.PointerDrag)
        {
            // Dragging something else (a scroll view under a button) takes the press away from what was pressed.
            UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        UiEvents.Execute(data.PointerDrag, data, UiEvents.Drag);
    }

    /// <summary>Sends exit to the objects the pointer left and enter to the ones it came over, up to the first they share.</summary>
    protected static void HandlePointerExitAndEnter(PointerEventData data, SceneObject? target)
    {
        if (target == data.PointerEnter && target.Exists())
            return;
        SceneObject? common = CommonRoot(data.PointerEnter, target);
        // The objects left hear it from the one under the pointer upwards.
        for (int i = 0; i < data.Hovered.Count;)
        {
            SceneObject hovered = data.Hovered[i];
            if (common is not null && hovered.Exists() && common.Transform.IsChildOf(hovered.Transform))
            {
                i++;
                continue;
            }
            data.Hovered.RemoveAt(i);
            UiEvents.Execute(hovered, data, UiEvents.PointerExit);
        }
        data.PointerEnter = target;
        if (target is null)
            return;
        int insertAt = 0;
        for (Transform? t = target.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            UiEvents.Execute(t.SceneObject, data, UiEvents.PointerEnter);
            data.Hovered.Insert(insertAt++, t.SceneObject);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (!a.Exists() || !b.Exists())
            return null;
        for (Transform? t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t))
                return t.SceneObject;
        return null;
    }
}
