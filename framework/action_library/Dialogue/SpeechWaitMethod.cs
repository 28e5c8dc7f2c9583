namespace Tale;

/// <summary>What a wait-for-speech action waits for.</summary>
public enum SpeechWaitMethod
{
    /// <summary>A line of the speaker (narration without one).</summary>
    Speaker = 0,
    /// <summary>A line of a line ID.</summary>
    LineID = 1,
    /// <summary>Any line.</summary>
    AnySpeech = 2,
}
