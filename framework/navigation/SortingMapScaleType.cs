namespace Tale;

/// <summary>How a sorting map's scale runs between its bands.</summary>
public enum SortingMapScaleType
{
    /// <summary>Linearly from band to band.</summary>
    Linear = 0,
    /// <summary>Along a curve over the whole map.</summary>
    AnimationCurve = 1,
}
