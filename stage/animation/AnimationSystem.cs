namespace Stage;

/// <summary>Moves every active animation component and animator on with the frame's scaled time, after the frame's routines.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<LegacyAnimation> _animations = new();
    private readonly List<LegacyAnimation> _walk = new();
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _animatorWalk = new();

    /// <summary>The active animation components.</summary>
    public IReadOnlyList<LegacyAnimation> Animations => _animations;

    internal void Register(LegacyAnimation animation)
    {
        if (!_animations.Contains(animation))
            _animations.Add(animation);
    }

    internal void Unregister(LegacyAnimation animation) => _animations.Remove(animation);

    /// <summary>The active state-machine animators.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float delta = Time.Delta;
        _walk.Clear();
        _walk.AddRange(_animations);
        foreach (LegacyAnimation animation in _walk)
            if (animation.IsActiveAndEnabled)
                animation.Animate(delta);
        _animatorWalk.Clear();
        _animatorWalk.AddRange(_animators);
        foreach (Animator animator in _animatorWalk)
            if (animator.IsActiveAndEnabled)
                animator.Evaluate(delta);
    }
}
