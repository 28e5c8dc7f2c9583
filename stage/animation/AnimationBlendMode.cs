namespace Stage;

/// <summary>How an animation state combines with the others.</summary>
public enum AnimationBlendMode
{
    /// <summary>Shares the pose by weight with the other states; higher layers take their share first.</summary>
    Blend,
    /// <summary>Adds its change since the clip's first frame, scaled by its weight, on top of the blended pose.</summary>
    Additive,
}
