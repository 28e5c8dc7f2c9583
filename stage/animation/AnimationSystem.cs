namespace Stage;

/// <summary>Moves every active animation component on with the frame's scaled time, after the frame's routines.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<LegacyAnimation> _animations = new();
    private readonly List<LegacyAnimation> _walk = new();

    /// <summary>The active animation components.</summary>
    public IReadOnlyList<LegacyAnimation> Animations => _animations;

    internal void Register(LegacyAnimation animation)
    {
        if (!_animations.Contains(animation))
            _animations.Add(animation);
    }

    internal void Unregister(LegacyAnimation animation) => _animations.Remove(animation);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float delta = Time.Delta;
        _walk.Clear();
        _walk.AddRange(_animations);
        foreach (LegacyAnimation animation in _walk)
            if (animation.IsActiveAndEnabled)
                animation.Animate(delta);
    }
}
