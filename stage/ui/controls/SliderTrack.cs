using System.Numerics;

namespace Stage;

/// <summary>What sliders and scroll bars share: turning a direction into an axis, and a pointer into a place along a rectangle.</summary>
internal static class SliderTrack
{
    public static int Axis(SliderDirection direction) => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets a rectangle's anchors along the direction's axis to run from <paramref name="from"/> to <paramref name="to"/> (0..1, before reversing).</summary>
    public static void SetSpan(RectTransform rect, SliderDirection direction, float from, float to)
    {
        int axis = Axis(direction);
        if (Reversed(direction))
            (from, to) = (1f - to, 1f - from);
        Vector2 min = rect.AnchorMin, max = rect.AnchorMax;
        min[axis] = from;
        max[axis] = to;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    /// <summary>Where a screen point lies along the direction in a rectangle, 0..1 (unclamped), or null when the plane cannot be reached.</summary>
    public static float? Place(RectTransform area, SliderDirection direction, Vector2 screenPoint, float grabOffset)
    {
        if (!area.ScreenPointToLocalPoint(screenPoint, out Vector2 local))
            return null;
        int axis = Axis(direction);
        Rect r = area.Rect;
        float size = axis == 0 ? r.Width : r.Height;
        if (size <= 0f)
            return null;
        float t = (local[axis] - grabOffset - (axis == 0 ? r.X : r.Y)) / size;
        return Reversed(direction) ? 1f - t : t;
    }

    /// <summary>How a navigation direction moves along the track: +1, -1, or 0 when it is across it.</summary>
    public static int Step(SliderDirection direction, MoveDirection move)
    {
        int axis = Axis(direction);
        int sign = move switch
        {
            MoveDirection.Right when axis == 0 => 1,
            MoveDirection.Left when axis == 0 => -1,
            MoveDirection.Up when axis == 1 => 1,
            MoveDirection.Down when axis == 1 => -1,
            _ => 0,
        };
        return Reversed(direction) ? -sign : sign;
    }
}
