namespace Stage;

/// <summary>Moves every active video player on with the frame's scaled time, after the frame's routines.</summary>
public sealed class VideoSystem : EngineSystem
{
    private readonly List<VideoPlayer> _players = new();
    private readonly List<VideoPlayer> _walk = new();

    /// <summary>The active video players.</summary>
    public IReadOnlyList<VideoPlayer> Players => _players;

    internal void Register(VideoPlayer player)
    {
        if (!_players.Contains(player))
            _players.Add(player);
    }

    internal void Unregister(VideoPlayer player) => _players.Remove(player);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        float delta = Time.Delta;
        _walk.Clear();
        _walk.AddRange(_players);
        foreach (VideoPlayer player in _walk)
            if (player.IsActiveAndEnabled)
                player.Advance(delta);
    }
}
