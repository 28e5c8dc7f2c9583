namespace Stage;

/// <summary>
/// A named row of clips in a <see cref="SequenceAsset"/>. Kinds of track with settings of their own derive from it and
/// are named in content with "$type".
/// </summary>
public class SequenceTrack
{
    /// <summary>The track's name.</summary>
    public string Name = "";

    /// <summary>The clips, in authored order.</summary>
    public List<SequenceClip?> Clips = new();
}
