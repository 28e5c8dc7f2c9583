namespace Stage;

/// <summary>
/// An authored sequence: a length in seconds and named tracks of timed clips. It is data only; what a track
/// drives is decided by whoever plays the sequence.
/// </summary>
public sealed class SequenceAsset : Asset
{
    /// <summary>The length of the sequence in seconds.</summary>
    public double Duration;

    /// <summary>The tracks, in authored order (track indices count in this order).</summary>
    public List<SequenceTrack?> Tracks = new();

    /// <summary>The first track named <paramref name="name"/>, or null.</summary>
    public SequenceTrack? FindTrack(string name)
    {
        foreach (SequenceTrack? track in Tracks)
            if (track is not null && track.Name == name)
                return track;
        return null;
    }
}
