using Stage;

namespace Tale;

/// <summary>The speech settings and lines.</summary>
public class SpeechManager : Asset
{
}
