namespace Tale;

/// <summary>Why a character's head is turned.</summary>
public enum HeadFacing
{
    /// <summary>It is not turned.</summary>
    None = 0,
    /// <summary>Towards a hotspot.</summary>
    Hotspot = 1,
    /// <summary>By an action or script.</summary>
    Manual = 2,
}
