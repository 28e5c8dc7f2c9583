namespace Stage;

/// <summary>One track of a sequence as a director plays it: its mixer, its inputs and the check of its binding.</summary>
internal sealed class SequenceTrackPlayback(SequenceTrack track, int index, SequenceMixer mixer, SequenceInput[] inputs)
{
    private bool _reported;

    public readonly SequenceTrack Track = track;

    /// <summary>The track's index in the asset's track list, which is also its binding's index.</summary>
    public readonly int Index = index;

    public readonly SequenceMixer Mixer = mixer;
    public readonly SequenceInput[] Inputs = inputs;

    /// <summary>
    /// The object the track drives this frame, as its <see cref="SequenceTrack.BindingType"/>; false (logged once until the
    /// binding is good again) when it is bound to an object that no longer exists or lacks the kind it needs.
    /// </summary>
    public bool TryBind(SequenceDirector director, out EngineObject? bound)
    {
        bound = director.GetBinding(Index);
        string? problem = null;
        if (bound is not null && !bound.Exists())
            problem = "is bound to an object that no longer exists";
        else if (Track.BindingType is { } type && (bound = BoundObject.As(bound, type) as EngineObject) is null)
            problem = $"needs a binding to a {type.Name}";
        if (problem is null)
        {
            _reported = false;
            return true;
        }
        if (!_reported)
        {
            _reported = true;
            Log.Warning($"Sequence director '{director.Name}': the track '{Track.Name}' {problem}, so it is skipped.", director);
        }
        return false;
    }
}
