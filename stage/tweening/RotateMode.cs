namespace Stage;

/// <summary>How a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation, never more than half a turn.</summary>
    Fast,
    /// <summary>Angle by angle from the start to the end Euler angles, so that 360 is a full turn.</summary>
    FastBeyond360,
}
