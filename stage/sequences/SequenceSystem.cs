namespace Stage;

/// <summary>Moves every playing sequence director on once a frame, after the frame's routines and the animators, so that sequences have the last word on what they drive.</summary>
public sealed class SequenceSystem : EngineSystem
{
    private readonly TickList<SequenceDirector> _directors = new();

    /// <summary>After the animation system, which takes the default turn.</summary>
    public override int Order => 100;

    /// <summary>The active directors.</summary>
    public IReadOnlyList<SequenceDirector> Directors => _directors.Items;

    internal void Register(SequenceDirector director) => _directors.Add(director);

    internal void Unregister(SequenceDirector director) => _directors.Remove(director);

    /// <inheritdoc />
    protected internal override void Animate() => _directors.Tick(Time.UnscaledDelta, static (director, unscaled) => director.Advance(Time.Delta, unscaled));
}
