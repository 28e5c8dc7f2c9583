namespace Tale;

/// <summary>One options profile.</summary>
public class OptionsData
{
    /// <summary>Subtitles are shown.</summary>
    public bool showSubtitles;
    /// <summary>The saved text of the options-linked global variables.</summary>
    public string linkedVariables = "";
}
