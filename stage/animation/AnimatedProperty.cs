namespace Stage;

/// <summary>The transform value a clip curve drives, in the local space of its target.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, x.</summary>
    PositionX,
    /// <summary>Local position, y.</summary>
    PositionY,
    /// <summary>Local position, z.</summary>
    PositionZ,
    /// <summary>Local rotation about x, in degrees.</summary>
    RotationX,
    /// <summary>Local rotation about y, in degrees.</summary>
    RotationY,
    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,
    /// <summary>Local scale, x.</summary>
    ScaleX,
    /// <summary>Local scale, y.</summary>
    ScaleY,
    /// <summary>Local scale, z.</summary>
    ScaleZ,
}
