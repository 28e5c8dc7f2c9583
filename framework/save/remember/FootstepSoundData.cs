namespace Tale;

/// <summary>The record of footstep sounds: the asset references of the walking and running clips, joined by "|".</summary>
public class FootstepSoundData : RememberData
{
    /// <summary>The walking clips.</summary>
    public string walkSounds = "";
    /// <summary>The running clips.</summary>
    public string runSounds = "";
}
