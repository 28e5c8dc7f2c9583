using Stage;

namespace Tale;

/// <summary>One live spoken line. What the menus read of it is here; its timing, audio and tokens come with speech.</summary>
public class Speech
{
    /// <summary>The speaker; nothing for the narrator.</summary>
    public Char? speaker;
    /// <summary>The identifier of the line; -1 when it has none.</summary>
    public int LineID = -1;
    /// <summary>The text that subtitles show now.</summary>
    public string displayText = "";
    /// <summary>A background line: it does not belong to a cutscene.</summary>
    public bool isBackground;
    /// <summary>Speech audio was started for the line.</summary>
    public bool hasAudio;
    /// <summary>The line is still spoken.</summary>
    public bool isAlive = true;

    /// <summary>A live line of a speaker (nothing for narration) with its text.</summary>
    public Speech(Char? speaker, string text, bool isBackground = false)
    {
        this.speaker = speaker;
        displayText = text;
        this.isBackground = isBackground;
    }

    /// <summary>Whether the line animates its speaker now; a line lives as long as it animates here.</summary>
    public bool IsAnimating() => isAlive;

    /// <summary>The speaking character, or nothing for the narrator.</summary>
    public Char? GetSpeakingCharacter() => speaker;

    /// <summary>The speaker's name in a language; empty for narration.</summary>
    public string GetSpeaker(int languageNumber) => speaker.Exists() ? speaker.GetName(languageNumber) : "";

    /// <summary>The speaker's speech colour, white for narration.</summary>
    public Color GetColour() => Color.White;

    /// <summary>Whether a background line.</summary>
    public bool IsBackgroundSpeech() => isBackground;

    /// <summary>Whether a subtitle menu shows this line: a live line with text, passing the menu's speech filters.</summary>
    public bool MenuCanShow(Menu? menu)
    {
        if (!isAlive || displayText.Length == 0 || menu is null)
            return false;
        return HasConditions(menu.speechMenuLimit, menu.speechMenuType, menu.limitToCharacters);
    }

    /// <summary>Whether the line passes a menu's limit and speaker filters.</summary>
    public bool HasConditions(SpeechMenuLimit speechMenuLimit, SpeechMenuType speechMenuType, string limitToCharacters)
    {
        if ((speechMenuLimit == SpeechMenuLimit.BlockingOnly && isBackground) || (speechMenuLimit == SpeechMenuLimit.BackgroundOnly && !isBackground))
            return false;
        bool listed = speaker.Exists() && IsListed(limitToCharacters);
        return speechMenuType switch
        {
            SpeechMenuType.CharactersOnly => speaker.Exists(),
            SpeechMenuType.NarrationOnly => !speaker.Exists(),
            SpeechMenuType.SpecificCharactersOnly => listed,
            SpeechMenuType.AllExceptSpecificCharacters => speaker.Exists() && !listed,
            _ => true,
        };
    }

    private bool IsListed(string limitToCharacters)
    {
        string list = ";" + limitToCharacters + ";";
        return list.Contains(";" + speaker!.GetName(0) + ";", StringComparison.Ordinal) || (speaker.IsPlayer && list.Contains(";Player;", StringComparison.Ordinal));
    }
}
