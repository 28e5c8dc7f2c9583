using System.Numerics;
using Stage;

namespace Title;

/// <summary>
/// The on-screen movement stick: pressed and dragged, it gives its offset from its centre, within <see cref="radius"/>,
/// as the virtual axes "Horizontal" and "Vertical" (-1 to 1), and moves its knob there.
/// </summary>
public class OnScreenStick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float radius = 80f;
    /// <summary>The knob's rectangle, moved with the pointer.</summary>
    public RectTransform? knob;
    /// <summary>The axis of the sideways movement.</summary>
    public string horizontalAxis = "Horizontal";
    /// <summary>The axis of the forward movement.</summary>
    public string verticalAxis = "Vertical";

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Centre();

    /// <inheritdoc />
    protected override void OnDeactivate() => Centre();

    private void Follow(Vector2 pointer)
    {
        float scale = MathF.Max(Transform.LossyScale.X, 0.0001f) * MathF.Max(radius, 0.0001f);
        Vector2 offset = (pointer - new Vector2(Transform.Position.X, Transform.Position.Y)) / scale;
        if (offset.LengthSquared() > 1f)
            offset = Vector2.Normalize(offset);
        VirtualAxes.Hold(horizontalAxis, offset.X);
        VirtualAxes.Hold(verticalAxis, offset.Y);
        if (knob is not null)
            knob.AnchoredPosition = offset * radius;
    }

    private void Centre()
    {
        VirtualAxes.Release(horizontalAxis);
        VirtualAxes.Release(verticalAxis);
        if (knob is not null)
            knob.AnchoredPosition = Vector2.Zero;
    }
}
