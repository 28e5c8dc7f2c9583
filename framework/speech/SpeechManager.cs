using Stage;

namespace Tale;

/// <summary>The speech settings and lines.</summary>
public class SpeechManager : Asset
{
    /// <summary>The authored lines.</summary>
    public List<SpeechLine> lines = new();
    /// <summary>Speech audio is translated with the languages.</summary>
    public bool translateAudio;
    /// <summary>Voice and text languages are chosen apart.</summary>
    public bool separateVoiceAndTextLanguages;
    /// <summary>The authored text is not offered as a language.</summary>
    public bool ignoreOriginalText;
    /// <summary>Subtitles show for lines without audio even when switched off in the options.</summary>
    public bool forceSubtitles = true;
    /// <summary>The last line's text stays in the subtitle labels after it ends.</summary>
    public bool keepTextInBuffer;
    /// <summary>The language names; index 0 is the authored language.</summary>
    public List<string> languages = new();
    /// <summary>Per language, whether its texts read right to left.</summary>
    public List<bool> languageIsRightToLeft = new();

    /// <summary>The first line with that identifier, or nothing.</summary>
    public SpeechLine? GetLine(int lineID)
    {
        foreach (SpeechLine line in lines)
            if (line is not null && line.lineID == lineID)
                return line;
        return null;
    }
}
