using System.Numerics;

namespace Stage;

/// <summary>A navigation event: the axes read and the direction they make.</summary>
public sealed class AxisEventData : BaseEventData
{
    /// <summary>Axis event data for <paramref name="eventSystem"/>.</summary>
    public AxisEventData(EventSystem eventSystem) : base(eventSystem) { }

    /// <summary>The horizontal and vertical axis values.</summary>
    public Vector2 MoveVector;

    /// <summary>The direction of the move.</summary>
    public MoveDirection MoveDir = MoveDirection.None;
}
