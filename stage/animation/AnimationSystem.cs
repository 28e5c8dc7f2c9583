namespace Stage;

/// <summary>Moves every active animation component and animator on with the frame's scaled time, after the frame's routines.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly TickList<LegacyAnimation> _animations = new();
    private readonly TickList<Animator> _animators = new();

    /// <summary>The active animation components.</summary>
    public IReadOnlyList<LegacyAnimation> Animations => _animations.Items;

    /// <summary>The active state-machine animators.</summary>
    public IReadOnlyList<Animator> Animators => _animators.Items;

    internal void Register(LegacyAnimation animation) => _animations.Add(animation);

    internal void Unregister(LegacyAnimation animation) => _animations.Remove(animation);

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float delta = Time.Delta;
        _animations.Tick(delta, static (animation, d) => animation.Animate(d));
        _animators.Tick(delta, static (animator, d) => animator.Evaluate(d));
    }
}
