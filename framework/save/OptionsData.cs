namespace Tale;

/// <summary>One options profile.</summary>
public class OptionsData
{
    /// <summary>The text language index (0: the language the game was written in).</summary>
    public int language;
    /// <summary>The voice language index.</summary>
    public int voiceLanguage;
    /// <summary>Subtitles are shown.</summary>
    public bool showSubtitles;
    /// <summary>The sound-effect volume.</summary>
    public float sfxVolume = 0.9f;
    /// <summary>The music volume.</summary>
    public float musicVolume = 0.6f;
    /// <summary>The speech volume.</summary>
    public float speechVolume = 1f;
    /// <summary>The saved text of the options-linked global variables.</summary>
    public string linkedVariables = "";
}
