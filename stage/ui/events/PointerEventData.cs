using System.Numerics;

namespace Stage;

/// <summary>
/// The state of one pointer (a mouse button or a finger) as the input module tracks it: where it is, what it is over,
/// what it pressed and what it drags. Positions are screen pixels with the origin bottom-left.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>Pointer data for <paramref name="eventSystem"/>.</summary>
    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    /// <summary>The pointer's id: -1, -2, -3 for the left, right and middle mouse buttons, the finger id for a touch.</summary>
    public int PointerId;

    /// <summary>The button the data is about.</summary>
    public PointerButton Button;

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position;

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta;

    /// <summary>Where the pointer was when it was last pressed.</summary>
    public Vector2 PressPosition;

    /// <summary>The wheel movement this frame.</summary>
    public Vector2 ScrollDelta;

    /// <summary>The topmost graphic under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast;

    /// <summary>The topmost graphic under the pointer when it was pressed.</summary>
    public RaycastResult PointerPressRaycast;

    /// <summary>The object the pointer is over (the one that took the enter event).</summary>
    public SceneObject? PointerEnter;

    /// <summary>The objects that heard the pointer enter, from the one under it up to the highest.</summary>
    public readonly List<SceneObject> Hovered = new();

    /// <summary>The object that took the press (its down handler, or the click handler when none has one).</summary>
    public SceneObject? PointerPress;

    /// <summary>The object that was under the pointer when it was pressed, handler or not.</summary>
    public SceneObject? RawPointerPress;

    /// <summary>The object that would take a click: the click handler found when the pointer was pressed.</summary>
    public SceneObject? PointerClick;

    /// <summary>The object being dragged (the drag handler found when the pointer was pressed).</summary>
    public SceneObject? PointerDrag;

    /// <summary>Whether a drag is under way (the pointer moved past the drag threshold while pressed).</summary>
    public bool Dragging;

    /// <summary>Whether releasing now still counts as a click.</summary>
    public bool EligibleForClick;

    /// <summary>Clicks in quick succession, counted from 1.</summary>
    public int ClickCount;

    /// <summary>The unscaled time of the last click.</summary>
    public float ClickTime;

    /// <summary>Whether drags start only after the drag threshold (set false to drag at once).</summary>
    public bool UseDragThreshold = true;

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Whether the wheel moved this frame.</summary>
    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    /// <summary>The camera of the canvas the pointer is over (null over an overlay).</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Canvas?.EventCamera;

    /// <summary>The camera of the canvas the pointer was over when pressed (null over an overlay).</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Canvas?.EventCamera;
}
