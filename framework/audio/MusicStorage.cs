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

    /// <summary>A track with ID 0.</summary>
    public MusicStorage() { }

    /// <summary>
    /// A new track for a list whose tracks have the IDs <paramref name="idArray"/>: the ID counts up from 0 past each
    /// element equal to it, in the array's order, so a sorted array gives the first free ID.
    /// </summary>
    public MusicStorage(int[] idArray)
    {
        foreach (int id in idArray)
            if (id == ID)
                ID++;
    }
}
