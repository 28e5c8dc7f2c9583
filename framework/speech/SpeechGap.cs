namespace Tale;

/// <summary>A point of a speech line's text where it pauses, changes the speaker's expression or raises a token event.</summary>
public struct SpeechGap
{
    /// <summary>Index in the plain text at which the gap acts.</summary>
    public int characterIndex;
    /// <summary>Seconds to pause; -1 for an indefinite pause or an expression change; 0 for an event token.</summary>
    public float waitTime;
    /// <summary>"[wait]": the pause lasts until the player skips.</summary>
    public bool pauseIsIndefinite;
    /// <summary>Expression to set on the speaker; -1 for none.</summary>
    public int expressionID;
    /// <summary>Key of an event token; empty otherwise.</summary>
    public string tokenKey;
    /// <summary>Value of an event token; empty otherwise.</summary>
    public string tokenValue;

    /// <summary>An expression change at <paramref name="characterIndex"/>.</summary>
    public SpeechGap(int characterIndex, int expressionID) : this(characterIndex, -1f, false, expressionID, "", "") { }

    /// <summary>A pause at <paramref name="characterIndex"/>, indefinite or not.</summary>
    public SpeechGap(int characterIndex, bool pauseIsIndefinite) : this(characterIndex, -1f, pauseIsIndefinite, -1, "", "") { }

    /// <summary>A timed pause at <paramref name="characterIndex"/>.</summary>
    public SpeechGap(int characterIndex, float waitTime) : this(characterIndex, waitTime, false, -1, "", "") { }

    /// <summary>An event token at <paramref name="characterIndex"/>.</summary>
    public SpeechGap(int characterIndex, string tokenKey, string tokenValue) : this(characterIndex, 0f, false, -1, tokenKey, tokenValue) { }

    private SpeechGap(int characterIndex, float waitTime, bool pauseIsIndefinite, int expressionID, string tokenKey, string tokenValue)
    {
        this.characterIndex = characterIndex;
        this.waitTime = waitTime;
        this.pauseIsIndefinite = pauseIsIndefinite;
        this.expressionID = expressionID;
        this.tokenKey = tokenKey ?? "";
        this.tokenValue = tokenValue ?? "";
    }

    /// <summary>Raises the token event for the line, when the token has a value.</summary>
    public readonly void CallEvent(Speech speech)
    {
        if (!string.IsNullOrEmpty(tokenValue))
            VuvuVevaraz.eventManager?.Call_OnSpeechToken(speech, tokenKey, tokenValue);
    }
}
