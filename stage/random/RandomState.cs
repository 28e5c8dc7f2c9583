namespace Stage;

/// <summary>The app's shared random sequence behind <see cref="Rng"/>; every new app starts from seed 0, so runs repeat unless reseeded.</summary>
public sealed class RandomState : EngineSystem
{
    /// <summary>The generator.</summary>
    public RandomSource Source { get; } = new(0);
}
