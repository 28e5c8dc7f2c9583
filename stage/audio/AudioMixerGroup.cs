namespace Stage;

/// <summary>A channel of a mixer that sources play into; its volume (and its parents') scales theirs.</summary>
public sealed class AudioMixerGroup : Asset
{
    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer? AudioMixer;

    /// <summary>The group this one feeds, or null for the master group.</summary>
    public AudioMixerGroup? Parent;

    /// <summary>The volume in decibels (0 is unchanged).</summary>
    public float VolumeDb;

    /// <summary>The name of the mixer's exposed parameter that sets <see cref="VolumeDb"/>, or empty.</summary>
    public string VolumeParameter = "";

    /// <summary>The linear loudness of the group and all its parents.</summary>
    public float EffectiveVolume
    {
        get
        {
            float volume = 1f;
            int depth = 0;
            for (AudioMixerGroup? g = this; g is not null && depth < 64; g = g.Parent, depth++)
                volume *= Decibels.ToLinear(g.VolumeDb);
            return volume;
        }
    }
}
