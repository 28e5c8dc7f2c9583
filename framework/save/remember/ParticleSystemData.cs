namespace Tale;

/// <summary>The record of a particle system: playing or paused, and how far into its cycle.</summary>
public class ParticleSystemData : RememberData
{
    /// <summary>The system was paused.</summary>
    public bool isPaused;
    /// <summary>The system was playing.</summary>
    public bool isPlaying;
    /// <summary>Its time into the cycle, in seconds.</summary>
    public float currentTime;
}
