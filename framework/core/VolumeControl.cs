namespace Tale;

/// <summary>How the volumes of sound kinds are controlled.</summary>
public enum VolumeControl
{
    /// <summary>By the volume of each audio source.</summary>
    AudioSources = 0,
    /// <summary>By exposed parameters of mixer groups.</summary>
    AudioMixerGroups = 1,
}
