namespace Stage;

/// <summary>A stored set of group volumes of a mixer that it can move to over time.</summary>
public sealed class AudioMixerSnapshot : Asset
{
    /// <summary>The mixer the snapshot belongs to.</summary>
    public AudioMixer? AudioMixer;

    /// <summary>Group volumes in decibels, by group name; groups not listed keep their volume.</summary>
    public Dictionary<string, float> GroupVolumes = new(StringComparer.Ordinal);

    /// <summary>Moves the mixer to this snapshot over <paramref name="timeToReach"/> real seconds.</summary>
    public void TransitionTo(float timeToReach) => AudioMixer?.TransitionToSnapshots([this], [1f], timeToReach);
}
