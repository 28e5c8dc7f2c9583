namespace Stage;

/// <summary>A playing clip the pose mixer samples: its clip, layer, share of the pose, blending and the transforms it may drive.</summary>
internal interface IPoseSource
{
    /// <summary>The clip sampled.</summary>
    AnimationClip Clip { get; }

    /// <summary>The layer; higher layers take their share of the pose first.</summary>
    int Layer { get; }

    /// <summary>The share of the pose this frame, 0..1.</summary>
    float PoseWeight { get; }

    /// <summary>How the clip combines with the others.</summary>
    AnimationBlendMode BlendMode { get; }

    /// <summary>Whether the clip may drive <paramref name="target"/>.</summary>
    bool Drives(Transform target);
}
