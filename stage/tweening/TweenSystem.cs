namespace Stage;

/// <summary>Moves every running tween on after the frame's routines: by the frame's game time, or its unscaled time for unscaled tweens.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _walk = new();

    /// <summary>The tweens running by themselves (not those inside sequences).</summary>
    public IReadOnlyList<Tween> Tweens => _tweens;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        if (_tweens.Count == 0)
            return;
        float scaled = Time.Delta, unscaled = Time.UnscaledDelta;
        _walk.Clear();
        _walk.AddRange(_tweens);
        foreach (Tween tween in _walk)
            tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <inheritdoc />
    protected internal override void Shutdown() => _tweens.Clear();
}
