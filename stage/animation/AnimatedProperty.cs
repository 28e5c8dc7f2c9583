namespace Stage;

/// <summary>The value a clip curve drives: a transform value in the local space of its target, or a user-interface value of it.</summary>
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
    /// <summary>The alpha of the target's canvas group, or of its graphic's colour when it has no group.</summary>
    Alpha,
    /// <summary>The red of the target's graphic colour.</summary>
    ColorR,
    /// <summary>The green of the target's graphic colour.</summary>
    ColorG,
    /// <summary>The blue of the target's graphic colour.</summary>
    ColorB,
    /// <summary>The alpha of the target's graphic colour.</summary>
    ColorA,
}
