namespace Tale;

/// <summary>How a scene-object parameter is compared.</summary>
public enum SceneObjectCompareType
{
    /// <summary>With a scene object.</summary>
    SceneObject = 0,
    /// <summary>With a constant identifier.</summary>
    ConstantID = 1,
}
