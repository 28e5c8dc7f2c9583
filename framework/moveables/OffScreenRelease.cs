namespace Tale;

/// <summary>Which point of a held draggable must stay on screen for it to remain held.</summary>
public enum OffScreenRelease
{
    /// <summary>The grab point.</summary>
    GrabPoint = 0,
    /// <summary>The object's position.</summary>
    TransformCentre = 1,
    /// <summary>None: going off screen never lets go.</summary>
    DoNotRelease = 2,
}
