using Stage;

namespace Tale;

/// <summary>What a track-position check tests.</summary>
public enum TrackCheckMethod
{
    /// <summary>The position along the track against a value.</summary>
    PositionValue = 0,
    /// <summary>Whether the position lies in a snap region.</summary>
    WithinTrackRegion = 1,
}
