using Stage;

namespace Title;

/// <summary>
/// An on-screen pad: a drag across it gives its movement of the frame, times <see cref="sensitivity"/>, as two virtual
/// axes (the look pad's "CursorHorizontal" and "CursorVertical", the rotate pad's "RotateHorizontal" and
/// "RotateVertical").
/// </summary>
public class TouchPad : Behaviour, IDragHandler, IEndDragHandler
{
    /// <summary>The axis of the sideways movement.</summary>
    public string horizontalAxis = "CursorHorizontal";
    /// <summary>The axis of the up and down movement.</summary>
    public string verticalAxis = "CursorVertical";
    /// <summary>Axis units per pixel of movement; the mouse's look axes use the same.</summary>
    public float sensitivity = 0.1f;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        VirtualAxes.Nudge(horizontalAxis, eventData.Delta.X * sensitivity);
        VirtualAxes.Nudge(verticalAxis, eventData.Delta.Y * sensitivity);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => Release();

    /// <inheritdoc />
    protected override void OnDeactivate() => Release();

    private void Release()
    {
        VirtualAxes.Release(horizontalAxis);
        VirtualAxes.Release(verticalAxis);
    }
}
