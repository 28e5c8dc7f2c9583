using Stage;

namespace Tale;

/// <summary>One track of the music or ambience lists.</summary>
public class MusicStorage
{
    /// <summary>The track's identifier.</summary>
    public int ID;
    /// <summary>The track's clip.</summary>
    public AudioClip? audioClip;
    /// <summary>The track's own volume.</summary>
    public float relativeVolume = 1f;
    /// <summary>The mixer group the track plays through instead of the engine's.</summary>
    public AudioMixerGroup? overrideMixerGroup;
}
