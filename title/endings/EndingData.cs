using Stage;

namespace Title;

/// <summary>One ending of the game: its title, picture, narration or music and text lines.</summary>
public class EndingData
{
    /// <summary>The ending's title.</summary>
    public string title = "";
    /// <summary>The ending's picture.</summary>
    public Sprite? icon;
    /// <summary>The ending's narration or music.</summary>
    public AudioClip? sound;
    /// <summary>The ending's text lines.</summary>
    public string[] contents = [];
}
