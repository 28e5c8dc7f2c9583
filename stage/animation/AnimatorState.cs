namespace Stage;

/// <summary>A state of an animator layer: the clip it plays, how fast, whether it loops, and its ways out.</summary>
public sealed class AnimatorState
{
    /// <summary>The name it is played and reported by.</summary>
    public string Name = "";

    /// <summary>The clip played; a state without one poses nothing and counts as played through.</summary>
    public AnimationClip? Clip;

    /// <summary>Clips blended by parameters, played instead of <see cref="Clip"/> when set.</summary>
    public BlendTree? BlendTree;

    /// <summary>How fast the clip plays.</summary>
    public float Speed = 1f;

    /// <summary>Whether the clip starts again at its end rather than holding its last frame.</summary>
    public bool Loop;

    /// <summary>The transitions, tested in this order; the first that passes is taken.</summary>
    public List<AnimatorTransition> Transitions = new();
}
