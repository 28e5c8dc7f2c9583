namespace Tale;

/// <summary>The record of a moveable or draggable object: its pose, the end values of running moves and its place on a track.</summary>
public class MoveableData : RememberData
{
    /// <summary>The draggable is on.</summary>
    public bool isOn;
    /// <summary>The constant identifier of the track the draggable is on; 0 for none.</summary>
    public int trackID;
    /// <summary>The position along the track.</summary>
    public float trackValue;
    /// <summary>Full turns on a hinge track.</summary>
    public int revolutions;
    /// <summary>The world position.</summary>
    public float LocX, LocY, LocZ;
    /// <summary>The rotation is stored as Euler angles in <see cref="RotX"/>..<see cref="RotZ"/>, else as a rotation in <see cref="RotW"/>..<see cref="RotZ"/>.</summary>
    public bool doEulerRotation;
    /// <summary>The rotation: Euler angles (x, y, z) or a rotation (w, x, y, z).</summary>
    public float RotW, RotX, RotY, RotZ;
    /// <summary>The local scale.</summary>
    public float ScaleX, ScaleY, ScaleZ;
    /// <summary>The moves were in world space.</summary>
    public bool inWorldSpace;
}
