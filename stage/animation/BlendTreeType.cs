namespace Stage;

/// <summary>How a blend tree turns its parameters into the shares of its clips.</summary>
public enum BlendTreeType
{
    /// <summary>One float parameter; the two clips whose thresholds enclose its value share the pose linearly.</summary>
    Simple1D,
    /// <summary>Two float parameters as a point; clips placed at points share the pose by gradient bands around each point.</summary>
    Cartesian2D,
}
