namespace Tale;

/// <summary>One options profile.</summary>
public class OptionsData
{
    /// <summary>Voice language index.</summary>
    public int voiceLanguage;
    /// <summary>Subtitles are shown.</summary>
    public bool showSubtitles;
    /// <summary>Sound-effect volume.</summary>
    public float sfxVolume = 0.9f;
    /// <summary>Music volume.</summary>
    public float musicVolume = 0.6f;
    /// <summary>Speech volume.</summary>
    public float speechVolume = 1f;
    /// <summary>The saved text of the options-linked global variables.</summary>
    public string linkedVariables = "";
}
