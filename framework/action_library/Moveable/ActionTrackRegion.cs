using Stage;

namespace Tale;

/// <summary>Enables or disables a snap region of a drag track.</summary>
public class ActionTrackRegion : Action
{
    /// <summary>The track.</summary>
    public DragTrack? track;
    /// <summary>The constant identifier of the track's object; 0 for none.</summary>
    public int trackConstantID;
    /// <summary>The track in this run.</summary>
    [NonSerialized]
    public DragTrack? runtimeTrack;
    /// <summary>The region.</summary>
    public int trackRegionID;
    /// <summary>The Integer parameter that supplies the region; -1 for none.</summary>
    public int trackRegionParameterID = -1;
    /// <summary>The region is enabled (else disabled).</summary>
    public bool enable = true;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Moveable;

    /// <inheritdoc />
    public override string Title => "Toggle track region";

    /// <inheritdoc />
    public override string Description => "Enables or disables a Track's snap region.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeTrack = AssignFile(trackConstantID, track);
        trackRegionID = AssignInteger(parameters, trackRegionParameterID, trackRegionID);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (runtimeTrack.Exists() && runtimeTrack.GetSnapData(trackRegionID) is { } region)
            region.IsEnabled = enable;
        return 0f;
    }

    /// <summary>A new change of region <paramref name="regionID"/> of <paramref name="track"/>.</summary>
    public static ActionTrackRegion CreateNew(DragTrack? track, int regionID, bool enable)
    {
        ActionTrackRegion action = CreateNew<ActionTrackRegion>();
        action.track = track;
        action.trackRegionID = regionID;
        action.enable = enable;
        return action;
    }
}
