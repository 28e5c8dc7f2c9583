using Stage;

namespace Tale;

/// <summary>The speech settings and lines.</summary>
public class SpeechManager : Asset
{
    /// <summary>The authored lines.</summary>
    public List<SpeechLine> lines = new();

    /// <summary>The first line with that identifier, or nothing.</summary>
    public SpeechLine? GetLine(int lineID)
    {
        foreach (SpeechLine line in lines)
            if (line is not null && line.lineID == lineID)
                return line;
        return null;
    }
}
