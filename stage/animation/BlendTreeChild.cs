using System.Numerics;

namespace Stage;

/// <summary>One clip of a <see cref="BlendTree"/> with the parameter value (1D) or point (2D) where it plays alone.</summary>
public sealed class BlendTreeChild
{
    /// <summary>The clip.</summary>
    public AnimationClip? Clip;

    /// <summary>Where on a 1D tree's parameter the clip plays alone.</summary>
    public float Threshold;

    /// <summary>Where on a 2D tree's parameter plane the clip plays alone.</summary>
    public Vector2 Position;
}
