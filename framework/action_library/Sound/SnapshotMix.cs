using Stage;

namespace Tale;

/// <summary>One snapshot of a weighted mix, with its weight.</summary>
public class SnapshotMix
{
    /// <summary>The snapshot.</summary>
    public AudioMixerSnapshot? snapshot;
    /// <summary>Its weight in the mix.</summary>
    public float weight = 1f;
}
