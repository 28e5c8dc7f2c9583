namespace Tale;

/// <summary>How a drag moves an object along its track.</summary>
public enum DragMovementCalculation
{
    /// <summary>The drag force is projected onto the track.</summary>
    DragVector = 0,
    /// <summary>The object follows the point of the track nearest the pointer on screen.</summary>
    CursorPosition = 1,
}
