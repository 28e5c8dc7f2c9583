using Stage;

namespace Title;

/// <summary>One ending of the game: its title, picture, narration or music and text lines.</summary>
public class EndingData
{
    /// <summary>The ending's title.</summary>
    public string title = "";
    /// <summary>The Speech Manager line that translates <see cref="title"/>.</summary>
    public int titleLineID = -1;
    /// <summary>The ending's picture.</summary>
    public Sprite? icon;
    /// <summary>The ending's narration or music.</summary>
    public AudioClip? sound;
    /// <summary>The ending's text lines.</summary>
    public string[] contents = [];
    /// <summary>The Speech Manager lines that translate <see cref="contents"/>, line by line.</summary>
    public int[] lineIDs = [];

    /// <summary>The title in the current language.</summary>
    public string TranslatedTitle() => LineTranslation.Of(title, titleLineID);

    /// <summary>The lines in the current language.</summary>
    public string[] Translated() => LineTranslation.Of(contents, lineIDs);
}
