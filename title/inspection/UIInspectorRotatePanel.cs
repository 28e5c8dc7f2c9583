using System.Numerics;
using Stage;

namespace Title;

/// <summary>The rotating close-up view: its touch pad turns the inspected object; a tap on a clue runs the clue's use.</summary>
public class UIInspectorRotatePanel : Behaviour
{
    /// <summary>The touch mark.</summary>
    public Image? touchPoint;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        CustomDragRotate.OnRotateDelegate += CustomGetAxis;
        if (touchPoint is not null)
            touchPoint.Color = new Color(1f, 1f, 1f, 0f);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => CustomDragRotate.OnRotateDelegate -= CustomGetAxis;

    /// <summary>The rotate pad's axes.</summary>
    public Vector2 CustomGetAxis() => new(VirtualAxes.GetAxis("RotateHorizontal"), VirtualAxes.GetAxis("RotateVertical"));

    /// <summary>The end of a touch: a clue under it runs its use (a miss runs nothing), then the mark shows.</summary>
    public void OnPointerUp()
    {
        InspectorTouch.ClueAt(InspectorTouch.Pointer)?.RunUseInteraction(-1);
        InspectorTouch.ShowMark(touchPoint, InspectorTouch.Pointer);
    }
}
