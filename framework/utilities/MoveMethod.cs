namespace Tale;

/// <summary>The shape of a timed change's progress.</summary>
public enum MoveMethod
{
    /// <summary>Progress in proportion to time.</summary>
    Linear = 0,
    /// <summary>Eased in and out along half a cosine wave.</summary>
    Smooth = 1,
    /// <summary>The same shape as <see cref="Smooth"/>.</summary>
    Curved = 2,
    /// <summary>Starts slowly and ends at full speed.</summary>
    EaseIn = 3,
    /// <summary>Starts at full speed and ends slowly.</summary>
    EaseOut = 4,
    /// <summary>Follows an authored curve.</summary>
    CustomCurve = 5,
}
