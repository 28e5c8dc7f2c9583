namespace Stage;

/// <summary>
/// A named row of clips in a <see cref="SequenceAsset"/>. Kinds of track with settings of their own derive from it and
/// are named in content with "$type"; a kind that drives something makes its own mixer in <see cref="CreateTrackMixer"/>.
/// A plain track drives nothing, but its clips' behaviours are still played.
/// </summary>
public class SequenceTrack
{
    private static int s_nextId;

    /// <summary>The track's name.</summary>
    public string Name = "";

    /// <summary>The clips, in authored order; each one that is set is one input of the track's mixer, in this order.</summary>
    public List<SequenceClip?> Clips = new();

    /// <summary>A number unique to this track for the life of the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>
    /// The kind of object the track drives: a director skips the track (with one log line) while its binding is not,
    /// or has no, such object. Null (the default) for tracks that work without a binding; they are given whatever is bound.
    /// </summary>
    public virtual Type? BindingType => null;

    /// <summary>
    /// Makes the mixer that combines the track's clips each frame; <paramref name="inputCount"/> is the number of its
    /// inputs, one per clip. The default mixer does nothing. Called once when a director prepares its sequence, before
    /// its clips' <see cref="SequencePayload.CreateClip"/>, so a track may write settings into its clips first.
    /// </summary>
    public virtual SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new();
}
