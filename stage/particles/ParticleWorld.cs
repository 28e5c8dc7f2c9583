namespace Stage;

/// <summary>Moves every active particle system on with the frame's scaled time, in the animation slot of the frame.</summary>
public sealed class ParticleWorld : EngineSystem
{
    private readonly TickList<ParticleSystem> _systems = new();

    /// <summary>The active particle systems, for drawing.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems.Items;

    internal void Register(ParticleSystem system) => _systems.Add(system);

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    /// <inheritdoc />
    protected internal override void Animate() => _systems.Tick(Time.Delta, static (system, delta) => system.Simulate(delta));
}
