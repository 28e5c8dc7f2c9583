namespace Tale;

/// <summary>The record of a sound object.</summary>
public class SoundData : RememberData
{
    /// <summary>The sound was playing.</summary>
    public bool isPlaying;
    /// <summary>The source looped.</summary>
    public bool isLooping;
    /// <summary>The play position in samples.</summary>
    public int samplePoint;
    /// <summary>The clip's asset reference.</summary>
    public string clipID = "";
    /// <summary>The sound's own volume.</summary>
    public float relativeVolume;
    /// <summary>The target volume.</summary>
    public float maxVolume;
    /// <summary>The applied volume.</summary>
    public float smoothVolume;
    /// <summary>Seconds left of a fade.</summary>
    public float fadeTime;
    /// <summary>The fade's whole length.</summary>
    public float originalFadeTime;
    /// <summary>0 for a fade in, 1 for a fade out.</summary>
    public int fadeType;
    /// <summary>The volume of a sound of the Other kind.</summary>
    public float otherVolume;
    /// <summary>The end of a relative-volume change.</summary>
    public float targetRelativeVolume;
    /// <summary>The start of a relative-volume change.</summary>
    public float originalRelativeVolume;
    /// <summary>Seconds left of a relative-volume change.</summary>
    public float relativeChangeTime;
    /// <summary>The change's whole length.</summary>
    public float originalRelativeChangeTime;
}
