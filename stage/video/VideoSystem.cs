namespace Stage;

/// <summary>Moves every active video player on with the frame's scaled time (real time for a full-screen movie), after the frame's routines.</summary>
public sealed class VideoSystem : EngineSystem
{
    private readonly TickList<VideoPlayer> _players = new();

    /// <summary>The active video players.</summary>
    public IReadOnlyList<VideoPlayer> Players => _players.Items;

    internal void Register(VideoPlayer player) => _players.Add(player);

    internal void Unregister(VideoPlayer player) => _players.Remove(player);

    /// <inheritdoc />
    protected internal override void Animate() =>
        _players.Tick(Time.Delta, static (player, d) => player.Advance(player._runsOnRealTime ? Time.UnscaledDelta : d));
}
