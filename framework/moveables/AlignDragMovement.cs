namespace Tale;

/// <summary>The plane a MoveAlongPlane drag pushes along.</summary>
public enum AlignDragMovement
{
    /// <summary>The camera's view plane.</summary>
    AlignToCamera = 0,
    /// <summary>An authored plane.</summary>
    AlignToPlane = 1,
}
