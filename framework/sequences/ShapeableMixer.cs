using Stage;

namespace Tale;

/// <summary>
/// A shapeable track's mixer: the active clips' keys of one shape group, each at its clip's weight × intensity; clips of
/// two groups cannot blend, and only the last is driven.
/// </summary>
public class ShapeableMixer : SequenceMixer
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>An active clip of the frame.</summary>
    public readonly record struct ClipInfo(int groupID, int keyID, int intensity, float weight, double localTime, double duration)
    {
        /// <summary>The key's weight: the clip's weight × intensity, the fraction dropped.</summary>
        public int Value => (int)(weight * intensity);
    }

    private Shapeable? _shapeable;
#pragma warning restore IDE1006

    /// <summary>The group last driven.</summary>
    public int groupID;

    /// <summary>Hands the group of the last active clip its keys for the frame.</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        if (!IsPlaying)
            return;
        _shapeable ??= BoundObject.As<Shapeable>(boundObject);
        if (_shapeable is not { } shapeable)
            return;
        ActiveInputs active = ActiveInputs.Scan<ShapeableClipBehaviour>(this);
        ClipInfo? first = active.Count > 0 ? Info(active.First) : null, last = active.Count > 0 ? Info(active.Last) : null;
        groupID = last?.groupID ?? 0;
        bool blend = active.Count == 2;
        // Clips of two groups never blend: the first's key would be driven inside the other group. A first clip
        // without intensity changes nothing that shows, so it passes without a warning.
        if (blend && first!.Value.groupID != last!.Value.groupID)
        {
            if (first.Value.intensity >= 1)
                TaleDebug.LogWarning("Mismatching shape group IDs - cannot blend between them in Timeline");
            blend = false;
        }
        if (shapeable.GetGroup(groupID) is not { } group)
            return;
        if (blend)
            group.SetTimelineOverride(first!.Value.keyID, first.Value.Value, last!.Value.keyID, last.Value.Value);
        else
            group.SetTimelineOverride(last?.keyID ?? 0, last?.Value ?? 0);
    }

    /// <summary>The group last driven gets its own blending back.</summary>
    public override void OnSequenceStop()
    {
        if (_shapeable.Exists())
            _shapeable!.GetGroup(groupID)?.ReleaseTimelineOverride();
    }

    private ClipInfo Info(int input)
    {
        ShapeableClipBehaviour behaviour = GetInput<ShapeableClipBehaviour>(input)!;
        return new(behaviour.groupID, behaviour.keyID, behaviour.intensity, GetInputWeight(input), GetInputTime(input), GetInputDuration(input));
    }
}
