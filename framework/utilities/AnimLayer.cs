namespace Tale;

/// <summary>The body layers that legacy animation clips play on.</summary>
public enum AnimLayer
{
    /// <summary>The whole body.</summary>
    Base = 0,
    /// <summary>The upper body.</summary>
    UpperBody = 1,
    /// <summary>The left arm.</summary>
    LeftArm = 2,
    /// <summary>The right arm.</summary>
    RightArm = 3,
    /// <summary>The neck.</summary>
    Neck = 4,
    /// <summary>The head.</summary>
    Head = 5,
    /// <summary>The face.</summary>
    Face = 6,
    /// <summary>The mouth.</summary>
    Mouth = 7,
}
